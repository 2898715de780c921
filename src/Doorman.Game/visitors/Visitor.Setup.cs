/*
 * Prepares a visitor before it walks up. Setup copies the resident's profile into the visit, rolls
 * which papers are held back, and for a doppelganger lets ApplyDoppelgangerVariant choose a
 * variant, whose Apply overwrites some of those genuine values. The order matters, because every
 * falsification falls back to the value already there. Stamp and date settings are pushed to
 * document panels that outlive the visitor. SetSopple and ResumeSopple step through the variants
 * on the figure alone, leaving the papers untouched.
 */
using System.Globalization;
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

// Set-up: the resident's papers copied into the visit, what is held back, and the doppelganger's disguise.
public sealed partial class Visitor
{
    /// <summary>
    /// Event visitors and ghosts keep their template's values, but a null profile throws for them
    /// too.
    /// </summary>
    public void Setup(bool isDoppelganger, bool onTodayList, ResidentProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        _ = onTodayList;
        AtDoor = false;
        if (IsEventVisitor || IsGhost) return;
        ResidentName = profile.AssetName;
        FirstName = profile.firstName;
        LastName = profile.lastName;
        IdNumber = profile.idNumber;
        IdDate = profile.idDate;
        Apartment = ApartmentLabel(ResidentName, profile.floor, profile.room);
        IdPhoto = profile.idPhoto;
        EntryPhoto = profile.requestPhoto;
        // One chance in six for each paper, rolled separately. The flags are only ever raised, so
        // a template that already holds a paper back keeps doing so.
        if (Random.Range(0, 6) == 0) IdHeldBack = true;
        if (Random.Range(0, 6) == 0) EntryHeldBack = true;
        // Hidden one time in five, which changes the answer to the question about looks.
        LookDetail?.SetActive(Random.Range(0, 5) != 0);
        EntryReason = Pick(EntryReasons, "");
        if (isDoppelganger)
        {
            ApplyDoppelgangerVariant(Random.Value() > 0.666f);
            return;
        }
        // The document panels are shared between visitors: a genuine visitor puts them back as they should be.
        ShowsIdDate = true;
        ShowsStamp = true;
        AltStamp = false;
        ApplyToPanels();
    }

    /// <summary>
    /// The zeros are fixed text, not padding: floor 2, room 3 gives "F02-03".
    /// </summary>
    public static string ApartmentLabel(string residentName, int floor, int room) => residentName switch
    {
        "Visitor42" => "42",
        "VisitorPeach" => "Peach",
        "VisitorNurse" => "DCLXVI",
        _ => "F0" + floor.ToString(CultureInfo.InvariantCulture) + "-0" + room.ToString(CultureInfo.InvariantCulture),
    };

    public void ApplyDoppelgangerVariant(bool late)
    {
        // Set before the range check, so the visitor counts as a doppelganger even when no variant
        // can be applied.
        IsDoppelganger = true;
        int index;
        // The upper bound is exclusive: 3 and 6 give variants 3, 4 or 5. The random-field variant
        // gets its own even chance below, but only in Arcade and when not late.
        if (late) index = Random.Range(LateVariantLow, LateVariantHigh);
        else if (Random.Value() > 0.5f && GameData.CurrentMode == GameMode.Arcade) index = RandomFieldVariant;
        else index = Random.Range(VariantLow, VariantHigh);
        VariantIndex = index;
        // The content check keeps the ranges inside the list; a broken template leaves the papers genuine.
        if (index < 0 || index >= Variants.Count)
        {
            Log.Warning($"{ResidentName}: variant {index} is not in its {Variants.Count} variants");
            return;
        }
        Apply(Variants[index], index);
    }

    private void Apply(PlayerDic v, int index)
    {
        // Both flags work in reverse: hideNot removes the date, and showEntry, despite its name,
        // removes the stamp.
        ShowsIdDate = !v.hideNot;
        ShowsStamp = !v.showEntry;
        AltStamp = v.text_Logo;
        ApplyToPanels();
        // An empty text keeps the template's greeting.
        if (!string.IsNullOrEmpty(v.sizelong)) Greeting = v.sizelong;
        Fill(DoppelIdHandoverLines, v.playerNub);
        Fill(DoppelIdLines, v.noName);
        Fill(DoppelLooksLines, v.appText);
        Fill(DoppelEntryHandoverLines, v.doName);
        Fill(DoppelOffListLines, v.text_long);
        Fill(DoppelOnListLines, v.name_Text);
        Fill(DoppelAllClearLines, v.allText);
        Fill(DoppelNoLookDetailLines, v.darkHat);
        Fill(DoppelNoSecondDetailLines, v.chenEntry);
        // Parts are shown here and hidden further down, so a part named in both lists ends up
        // hidden. Names not found on the figure are skipped.
        foreach (var name in v.pickAll)
        {
            var part = Part(name);
            if (part == null) continue;
            part.SetActive(true);
            // Talking must move the mouth that is now visible, so the disguise's animator takes
            // over.
            if (part.Name.Contains("Mouth", StringComparison.Ordinal) && part.Get<Animator>() is { } mouth) MouthAnimator = mouth;
        }
        if (ResidentName == "Christopher" && index == 1 && Part("Head")?.Get<Animator>() is { } head) head.Enabled = true;
        foreach (var name in v.DaseObj) Part(name)?.SetActive(false);
        // An index outside the list, such as -1, keeps the genuine photo.
        if (v.runHide >= 0 && v.runHide < AltIdPhotos.Count) IdPhoto = AltIdPhotos[v.runHide];
        if (v.list_Today >= 0 && v.list_Today < AltEntryPhotos.Count) EntryPhoto = AltEntryPhotos[v.list_Today];
        if (v.text_Name)
        {
            // Only one of the two names is falsified, so the other still matches the resident.
            if (Random.Value() > 0.5f) FirstName = Pick(FalseFirstNames, FirstName);
            else LastName = Pick(FalseLastNames, LastName);
        }
        if (v.text_No) IdNumber = Pick(FalseIdNumbers, IdNumber);
        if (v.text_Time) IdDate = Pick(FalseDates, IdDate);
        if (v.text_liarOff) EntryReason = Pick(FalseEntryReasons, EntryReason);
        if (v.IdLit)
        {
            // This disguise is revealed from the start, so RevealBy returns early and grants no
            // achievement for it.
            IdHeldBack = true;
            EntryHeldBack = true;
            Revealed = true;
        }
        // Comes last, so the one random falsehood is added to whatever the variant has already
        // changed.
        if (index == RandomFieldVariant) FalsifyOneField();
    }

    private void FalsifyOneField()
    {
        // Six equal chances, with 5 falling to the default. If the chosen list is empty, the
        // genuine value stays.
        switch (Random.Range(0, 6))
        {
            case 0: IdDate = Pick(FalseDates, IdDate); break;
            case 1: Apartment = Pick(FalseApartments, Apartment); break;
            case 2: LastName = Pick(FalseLastNames, LastName); break;
            case 3: EntryReason = Pick(FalseEntryReasons, EntryReason); break;
            case 4: IdNumber = Pick(FalseIdNumbers, IdNumber); break;
            default: FirstName = Pick(FalseFirstNames, FirstName); break;
        }
    }

    private static void Fill(List<string> target, List<string> lines)
    {
        // An empty list keeps the target's lines. Otherwise they are copied in, so the variant's
        // own list is not shared with the visit.
        if (lines.Count == 0) return;
        target.Clear();
        target.AddRange(lines);
    }

    /// <summary>A part of the figure by its name, anywhere under the visitor.</summary>
    public SceneObject? Part(string name) => Owner.FindDeep(name);

    private void ApplyToPanels()
    {
        var ui = GameUiManager.Instance;
        ui?.IdCardPanel?.SetDateShown(ShowsIdDate);
        ui?.EntryRequestPanel?.SetStampShown(ShowsStamp);
        ui?.EntryRequestPanel?.SetStamp(AltStamp);
    }

    // --- looking through the variants ---------------------------------------------------------------

    public void SetSopple()
    {
        if (Variants.Count == 0) return;
        // The previous preview is taken off first, so two variants never mix on the figure.
        UndoPreview();
        var n = NextPreviewVariant;
        var v = Variants[n];
        Log.Info(v.playerSize ?? "");
        foreach (var name in v.DaseObj) Part(name)?.SetActive(false);
        foreach (var name in v.pickAll) Part(name)?.SetActive(true);
        PreviewedVariant = n;
        // Wraps round: with three variants the calls show 0, 1, 2, then 0 again.
        NextPreviewVariant = n + 1 >= Variants.Count ? 0 : n + 1;
    }

    /// <summary>
    /// Ends the preview but keeps NextPreviewVariant, so stepping continues where it stopped.
    /// </summary>
    public void ResumeSopple()
    {
        if (PreviewedVariant < 0) return;
        UndoPreview();
        PreviewedVariant = -1;
    }

    /// <summary>
    /// Reverses the variant's lists instead of restoring a saved state: its hidden parts come back
    /// on and its shown parts go off, whatever they were before.
    /// </summary>
    private void UndoPreview()
    {
        if (PreviewedVariant < 0 || PreviewedVariant >= Variants.Count) return;
        var v = Variants[PreviewedVariant];
        foreach (var name in v.DaseObj) Part(name)?.SetActive(true);
        foreach (var name in v.pickAll) Part(name)?.SetActive(false);
    }
}
