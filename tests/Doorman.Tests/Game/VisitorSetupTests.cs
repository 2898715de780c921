/*
 * Checks what Visitor.Setup makes of a resident's profile: genuine papers, or a doppelganger's
 * variant with its false fields, answer lines, photos and body parts. Make creates and sets up a
 * visitor under a ScriptedRandom, and SharonDoppel builds on it to reach a chosen variant. The
 * scripts depend on the order in which Setup draws, so a draw added or moved there upsets many
 * tests at once. Variants are replaced with SetVariant before the visitor is made. The ID card and
 * entry panels are shared between visitors, and several tests look at what Setup leaves on them.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class VisitorSetupTests
{
    /// <summary>
    /// These are property names of Visitor, looked up at run time by Lines. Renaming a property
    /// there still compiles but breaks the tests that use this list.
    /// </summary>
    private static readonly string[] DoppelLists =
    [
        "DoppelIdHandoverLines", "DoppelIdLines", "DoppelLooksLines", "DoppelEntryHandoverLines", "DoppelOffListLines",
        "DoppelOnListLines", "DoppelAllClearLines", "DoppelNoLookDetailLines", "DoppelNoSecondDetailLines",
    ];

    /// <summary>
    /// Text fields that can be compared with SharonPapers by name; the photos and the greeting are
    /// checked separately.
    /// </summary>
    private static readonly string[] Papers = ["FirstName", "LastName", "IdNumber", "IdDate", "Apartment", "EntryReason"];

    /// <summary>Sharon's genuine papers, by field.</summary>
    private static readonly Dictionary<string, string> SharonPapers = new()
    {
        ["FirstName"] = "Sharon", ["LastName"] = "Miller", ["IdNumber"] = "4471-0931", ["IdDate"] = "1987-03-04",
        ["Apartment"] = "F02-03", ["EntryReason"] = "Reason_Home",
    };

    private static string Paper(Visitor v, string field) => (string)typeof(Visitor).GetProperty(field)!.GetValue(v)!;

    private static List<string> Lines(Visitor v, string list) => (List<string>)typeof(Visitor).GetProperty(list)!.GetValue(v)!;

    /// <summary>A visitor of the profile, created and set up as the controller does, drawing from <paramref name="random"/>.</summary>
    private static Visitor Make(string name, bool doppelganger, ScriptedRandom random)
    {
        var profile = GameData.FindResident(name)!;
        // Set before Create, so that creation and setup both draw from the script.
        Doorman.Engine.Engine.Current.Random = random;
        var v = VisitorFactory.Create(profile, C.Looks!, C.SpawnAnchor!);
        v.Setup(doppelganger, false, profile);
        return v;
    }

    /// <summary>Sharon's doppelganger with nothing held back, the earring on, the first entry reason and the given variant.</summary>
    private static Visitor SharonDoppel(int variant, params int[] more)
    {
        // The first four integers hand over both documents, put the earring on and pick the first
        // reason. Variant 3 is reached by 0.9, which selects the late range. Variant 2 takes 0.1
        // and then 0.9, which selects the random-field variant with no range draw, so there is no
        // fifth integer. Any other variant takes 0.1 twice and is then drawn from the normal
        // range.
        var random = variant switch
        {
            3 => new ScriptedRandom([1, 1, 1, 0, 3]).ThenValues(0.9f),
            2 => new ScriptedRandom([1, 1, 1, 0]).ThenValues(0.1f, 0.9f),
            _ => new ScriptedRandom([1, 1, 1, 0, variant]).ThenValues(0.1f, 0.1f),
        };
        // The extra integers answer the draws made after the variant, such as the k of the
        // random-field variant.
        random.Then(more);
        var v = Make("Sharon", true, random);
        // If the script no longer fits the order of draws, the test stops here with a clear cause.
        Assert.Equal(variant, v.VariantIndex);
        return v;
    }

    /// <summary>
    /// Setup reads the variant from the profile, so this has to be called before the visitor is
    /// made.
    /// </summary>
    private static void SetVariant(int index, PlayerDic variant) => GameData.FindResident("Sharon")!.visitorTemplate.Variants[index] = variant;

    // mode, the value that picks the late range, the value that picks the random-field variant, the range draw; the variant and the range drawn from
    [Theory]
    [InlineData(GameMode.Arcade, 0.9f, 0f, 3, 3, 3, 4)]
    [InlineData(GameMode.Arcade, 0.667f, 0f, 3, 3, 3, 4)]
    [InlineData(GameMode.Arcade, 0.666f, 0.6f, null, 2, 0, 6)]
    [InlineData(GameMode.Arcade, 0.1f, 0.5f, 1, 1, 0, 2)]
    [InlineData(GameMode.Arcade, 0.1f, 0.2f, 0, 0, 0, 2)]
    [InlineData(GameMode.Campaign, 0.1f, 0.9f, 0, 0, 0, 2)]
    [InlineData(GameMode.Campaign, 0.1f, 0.9f, 1, 1, 0, 2)]
    [InlineData(GameMode.Campaign, 1f, 0f, 3, 3, 3, 4)]
    public void The_variant_comes_from_the_late_range_the_random_field_variant_or_the_normal_range(GameMode mode, float late, float branch,
        int? range, int expected, int min, int maxExclusive)
    {
        Start(mode);
        // The late range is taken at 0.667 but not at 0.666, so its threshold lies between them.
        // In Arcade a second value of 0.6 then selects the random-field variant, while 0.5 stays
        // with the normal range. In Campaign even 0.9 stays with the normal range.
        var random = new ScriptedRandom([1, 1, 1, 0]).ThenValues(late, branch);
        // The row without a range value is the random-field variant, which is chosen without a
        // range draw.
        if (range is { } r) random.Then(r);
        var v = Make("Sharon", true, random);

        Assert.True(v.IsDoppelganger);
        Assert.Equal(expected, v.VariantIndex);
        // The draw after the papers' four: the variant's range, or the random field's k for the random-field variant.
        Assert.Equal((min, maxExclusive), (random.Draws[4].Min, random.Draws[4].MaxExclusive));
    }

    [Theory]
    [InlineData(GameMode.Nightmare)]
    [InlineData(GameMode.Endless)]
    public void Outside_Arcade_the_random_field_variant_comes_only_by_the_range_and_still_falsifies_a_field(GameMode mode)
    {
        Start(mode);
        // Yog_Sothoth's one variant is its random-field variant; k = 5 falsifies the first name.
        var v = Make("Yog_Sothoth", true, new ScriptedRandom([1, 1, 0, 0, 5]).ThenValues(0.1f, 0.9f));
        // Yog_Sothoth has no earring draw, so the script reads: two documents, the reason, variant
        // 0, then k = 5.
        Assert.Equal(0, v.VariantIndex);
        Assert.Equal("Erinn", v.FirstName);

        // Quachil_Uttaus draws in 7..8, away from its random-field variant 0: nothing is falsified.
        var q = Make("Quachil_Uttaus", true, new ScriptedRandom([1, 1, 0, 7]).ThenValues(0.1f, 0.9f));
        Assert.Equal(7, q.VariantIndex);
        Assert.Equal(("Quachil", "Uttaus", "0000-0017", "F01-01"), (q.FirstName, q.LastName, q.IdNumber, q.Apartment));
    }

    [Theory]
    [InlineData("playerNub", "DoppelIdHandoverLines")]
    [InlineData("noName", "DoppelIdLines")]
    [InlineData("appText", "DoppelLooksLines")]
    [InlineData("doName", "DoppelEntryHandoverLines")]
    [InlineData("text_long", "DoppelOffListLines")]
    [InlineData("name_Text", "DoppelOnListLines")]
    [InlineData("allText", "DoppelAllClearLines")]
    [InlineData("darkHat", "DoppelNoLookDetailLines")]
    [InlineData("chenEntry", "DoppelNoSecondDetailLines")]
    [InlineData("earText", null)]
    public void Each_line_list_of_the_variant_fills_its_own_answer(string field, string? list)
    {
        Start(GameMode.Arcade);
        // Only one list is filled, so a list that lands in the wrong answer, or in two of them, is
        // noticed.
        var variant = new PlayerDic();
        typeof(PlayerDic).GetField(field)!.SetValue(variant, new List<string> { "Line_A", "Line_B" });
        SetVariant(0, variant);
        var v = SharonDoppel(0);

        // In the earText row the expected list is null, so no name matches and all nine lists must
        // be empty.
        foreach (var name in DoppelLists) Assert.Equal(name == list ? ["Line_A", "Line_B"] : [], Lines(v, name));
    }

    // variant field set, paper field changed, value shown
    [Theory]
    [InlineData("sizelong", "Greeting", "Sharon_Doppel_Looks")]
    [InlineData("runHide", "IdPhoto", "Resident_Scar")]
    [InlineData("list_Today", "EntryPhoto", "Resident_NoHair")]
    [InlineData("text_No", "IdNumber", "4471-0932")]
    [InlineData("text_Time", "IdDate", "1987-13-04")]
    [InlineData("text_liarOff", "EntryReason", "Reason_Visit")]
    public void Each_paper_flag_of_the_variant_changes_its_field_and_only_that(string field, string changed, string value)
    {
        Start(GameMode.Arcade);
        var variant = new PlayerDic();
        var f = typeof(PlayerDic).GetField(field)!;
        // The value follows the field's type: true for a flag, 0 for a number, the text for
        // anything else. Only the sizelong row expects that text back, as the greeting.
        f.SetValue(variant, f.FieldType == typeof(bool) ? true : f.FieldType == typeof(int) ? 0 : "Sharon_Doppel_Looks");
        SetVariant(0, variant);
        var v = SharonDoppel(0);

        Assert.Equal(value, (string?)typeof(Visitor).GetProperty(changed)!.GetValue(v));
        // Reason_Home is the expected reason in the other rows because SharonDoppel scripts 0 for
        // the reason draw.
        foreach (var paper in Papers.Where(p => p != changed)) Assert.Equal(SharonPapers[paper], Paper(v, paper));
        if (changed != "Greeting") Assert.Equal("Sharon_Greeting", v.Greeting);
        if (changed != "IdPhoto") Assert.Equal("Resident", v.IdPhoto);
        if (changed != "EntryPhoto") Assert.Equal("Resident", v.EntryPhoto);
        Assert.False(v.Revealed);
    }

    [Fact]
    public void A_variant_with_nothing_set_is_a_doppelganger_with_genuine_papers()
    {
        Start(GameMode.Arcade);
        SetVariant(0, new PlayerDic());
        // Hidden beforehand, so that finding the date shown at the end proves Setup switched it
        // on.
        Ui.IdCardPanel!.SetDateShown(false);
        var v = SharonDoppel(0);

        Assert.True(v.IsDoppelganger);
        foreach (var paper in Papers) Assert.Equal(SharonPapers[paper], Paper(v, paper));
        Assert.Equal(("Resident", "Resident", "Sharon_Greeting"), (v.IdPhoto, v.EntryPhoto, v.Greeting));
        Assert.False(v.IdHeldBack || v.EntryHeldBack || v.Revealed);
        Assert.All(DoppelLists, l => Assert.Empty(Lines(v, l)));
        Assert.True(Ui.IdCardPanel.DateText!.Owner.ActiveSelf);
        Assert.True(Ui.EntryRequestPanel!.Stamp!.ActiveSelf);
        Assert.Equal(Ui.EntryRequestPanel.StandardStamp, Ui.EntryRequestPanel.CurrentStamp);
    }

    [Theory]
    [InlineData(0.9f, "Sheron", "Miller")]
    [InlineData(0.5f, "Sharon", "Wolfe")]
    public void A_false_name_is_the_first_or_the_last_by_an_even_chance(float value, string first, string last)
    {
        Start(GameMode.Arcade);
        // The two values of 0.1 lead to the normal range and variant 0, and the third decides
        // which name is false: 0.9 changes the first name, 0.5 the last.
        var v = Make("Sharon", true, new ScriptedRandom([1, 1, 1, 0, 0]).ThenValues(0.1f, 0.1f, value));
        Assert.Equal(0, v.VariantIndex);
        Assert.Equal((first, last), (v.FirstName, v.LastName));
    }

    [Theory]
    [InlineData(0, "IdDate", "1987-13-04")]
    [InlineData(1, "Apartment", "F02-04")]
    [InlineData(2, "LastName", "Wolfe")]
    [InlineData(3, "EntryReason", "Reason_Visit")]
    [InlineData(4, "IdNumber", "4471-0932")]
    [InlineData(5, "FirstName", "Sheron")]
    public void The_random_field_variant_falsifies_the_one_field_that_k_names(int k, string field, string value)
    {
        Start(GameMode.Arcade);
        // k is the fifth integer drawn, straight after the four for the papers. With k = 1, for
        // example, the flat changes from F02-03 to F02-04 and the other five fields stay genuine.
        var v = SharonDoppel(2, k);
        Assert.Equal(value, Paper(v, field));
        foreach (var paper in Papers.Where(p => p != field)) Assert.Equal(SharonPapers[paper], Paper(v, paper));
    }

    [Fact]
    public void The_document_flags_write_the_shared_panels_and_a_genuine_visitor_puts_them_back()
    {
        Start(GameMode.Arcade);
        // Three flags at once: the date hidden, the stamp hidden, and the standard stamp exchanged
        // for another.
        SetVariant(0, new PlayerDic { hideNot = true, showEntry = true, text_Logo = true });
        SharonDoppel(0);
        var entry = Ui.EntryRequestPanel!;
        Assert.False(Ui.IdCardPanel!.DateText!.Owner.ActiveSelf);
        Assert.False(entry.Stamp!.ActiveSelf);
        // Only membership is checked, not which of the alternatives was taken.
        Assert.Contains(entry.CurrentStamp, entry.AlternativeStamps);

        // What a doppelganger wrote on the shared panels stays there until another visitor is set
        // up, so a genuine one has to restore all three settings or would look false.
        Make("Sharon", false, new ScriptedRandom([1, 1, 1, 0]));
        Assert.True(Ui.IdCardPanel.DateText.Owner.ActiveSelf);
        Assert.True(entry.Stamp.ActiveSelf);
        Assert.Equal(entry.StandardStamp, entry.CurrentStamp);
    }

    [Fact]
    public void The_variant_switches_body_parts_on_and_off_and_a_part_named_Mouth_with_an_animator_becomes_the_mouth()
    {
        Start(GameMode.Arcade);
        // Parts in pickAll are switched on and those in DaseObj off. MouthGrin is listed as well,
        // and must not end up as the mouth in place of the part named exactly Mouth.
        SetVariant(0, new PlayerDic { pickAll = ["MouthGrin", "Scar", "Mouth"], DaseObj = ["Hair"] });
        var profile = GameData.FindResident("Sharon")!;
        Doorman.Engine.Engine.Current.Random = new ScriptedRandom([1, 1, 1, 0, 0]).ThenValues(0.1f, 0.1f);
        var v = VisitorFactory.Create(profile, C.Looks!, C.SpawnAnchor!);
        // Cleared between Create and Setup, which is why Make is not used: an animator already set
        // at creation would satisfy the last check by itself.
        v.MouthAnimator = null;
        v.Setup(true, false, profile);

        Assert.True(v.Part("Scar")!.ActiveSelf);
        Assert.False(v.Part("Hair")!.ActiveSelf);
        Assert.Same(v.Part("Mouth")!.Get<Animator>(), v.MouthAnimator);
    }

    [Fact]
    public void A_variant_with_IdLit_holds_both_documents_back_and_is_revealed_from_the_start()
    {
        Start(GameMode.Arcade);
        // The script draws 1 for both documents, which alone would hand them over, so holding them
        // back comes from the variant.
        var v = SharonDoppel(3);
        Assert.True(v.IdHeldBack);
        Assert.True(v.EntryHeldBack);
        Assert.True(v.Revealed);
        Assert.Equal("Resident_NoHair", v.EntryPhoto);
        Assert.Equal("Resident", v.IdPhoto);
    }

    // id draw, entry draw, earring draw, reason draw; held back, earring on, reason
    [Theory]
    [InlineData(0, 0, 0, 0, true, true, false, "Reason_Home")]
    [InlineData(5, 1, 4, 1, false, false, true, "Reason_Groceries")]
    [InlineData(1, 0, 1, 1, false, true, true, "Reason_Groceries")]
    [InlineData(0, 5, 3, 0, true, false, true, "Reason_Home")]
    public void A_resident_copies_its_papers_and_holds_each_document_back_one_time_in_six(int idDraw, int entryDraw, int lookDraw,
        int reasonDraw, bool idHeld, bool entryHeld, bool lookOn, string reason)
    {
        Start(GameMode.Arcade);
        // The draws come in the order ID, entry request, earring, reason. A 0 holds a document
        // back while 1 and 5 hand it over; for the earring 0 leaves it off and 1, 3 and 4 put it
        // on.
        var random = new ScriptedRandom([idDraw, entryDraw, lookDraw, reasonDraw]);
        var v = Make("Sharon", false, random);

        // Pins the order and the range of each draw, on which the other scripts here rely; 0 to 6
        // with 6 excluded gives the one chance in six.
        Assert.Equal([(0, 6), (0, 6), (0, 5), (0, 2)], random.Draws.Select(d => (d.Min, d.MaxExclusive)));
        Assert.Equal((idHeld, entryHeld, lookOn), (v.IdHeldBack, v.EntryHeldBack, v.LookDetail!.ActiveSelf));
        Assert.Equal(reason, v.EntryReason);
        Assert.Equal("Sharon", v.ResidentName);
        Assert.False(v.IsDoppelganger);
        // The entry reason is left out because it comes from a draw and not from the papers.
        foreach (var paper in Papers.Where(p => p != "EntryReason")) Assert.Equal(SharonPapers[paper], Paper(v, paper));
    }

    /// <summary>
    /// An ordinary name is labelled from the numbers, each padded to two digits, so floor 1 and
    /// room 4 give F01-04. Names starting with Visitor ignore both numbers and show what follows
    /// that prefix, except VisitorNurse, which has a label of its own.
    /// </summary>
    [Theory]
    [InlineData("Visitor42", 0, 0, "42")]
    [InlineData("VisitorPeach", 0, 0, "Peach")]
    [InlineData("VisitorNurse", 0, 0, "DCLXVI")]
    [InlineData("Sharon", 1, 4, "F01-04")]
    [InlineData("Erin", 2, 3, "F02-03")]
    public void The_apartment_label_names_the_flat_or_the_special_visitors_own(string name, int floor, int room, string label) =>
        Assert.Equal(label, Visitor.ApartmentLabel(name, floor, room));

    [Theory]
    [InlineData("Visitor42", "42")]
    [InlineData("VisitorNurse", "DCLXVI")]
    [InlineData("Quachil_Uttaus", "F01-01")]
    public void Set_up_labels_the_special_visitors_by_their_name(string name, string label)
    {
        Start(GameMode.Nightmare);
        // The static method's labels must also reach the Apartment field by way of Setup.
        Assert.Equal(label, Make(name, false, new ScriptedRandom()).Apartment);
    }

    [Theory]
    [InlineData(GameMode.Arcade, "Babbie")]
    [InlineData(GameMode.Nightmare, "Ghost")]
    [InlineData(GameMode.Nightmare, "Clownba")]
    [InlineData(GameMode.Nightmare, "Lisa")]
    public void An_event_visitor_or_the_ghost_has_no_papers_holds_nothing_back_and_leaves_the_panels_alone(GameMode mode, string name)
    {
        Start(mode);
        // Hidden beforehand: Setup of a visitor with papers would show the date again, so finding
        // it still hidden proves the panel was not touched.
        Ui.IdCardPanel!.SetDateShown(false);
        var random = new ScriptedRandom();
        var v = Make(name, false, random);

        // Such a visitor takes nothing from the random source, so it does not shift the draws of
        // those who follow.
        Assert.Empty(random.Draws);
        Assert.Equal("", v.ResidentName);
        Assert.Equal("", v.FirstName);
        Assert.Equal("", v.Apartment);
        Assert.False(v.IdHeldBack || v.EntryHeldBack);
        Assert.False(Ui.IdCardPanel.DateText!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_preview_cycles_through_the_variants_undoing_each_one()
    {
        Start(GameMode.Arcade);
        var v = Make("Sharon", false, new ScriptedRandom([1, 1, 1, 0]));
        var scar = v.Part("Scar")!;
        var hair = v.Part("Hair")!;

        v.SetSopple(); // variant 0 switches nothing
        Assert.Equal((0, 1), (v.PreviewedVariant, v.NextPreviewVariant));
        v.SetSopple(); // variant 1 shows the scar
        Assert.True(scar.ActiveSelf);
        v.SetSopple(); // variant 2: the scar goes again
        Assert.False(scar.ActiveSelf);
        v.SetSopple(); // variant 3 hides the hair
        Assert.False(hair.ActiveSelf);
        // Sharon has four variants, 0 to 3, so the one after 3 wraps round to 0.
        Assert.Equal((3, 0), (v.PreviewedVariant, v.NextPreviewVariant));
        v.SetSopple(); // back to variant 0
        Assert.True(hair.ActiveSelf);
        Assert.Equal(0, v.PreviewedVariant);

        // Shows variant 1 again, so that there is a visible change for ResumeSopple to undo.
        v.SetSopple();
        Assert.True(scar.ActiveSelf);
        // Undoes the variant on show and sets the index to -1, which stands for no preview; a
        // second call with nothing to undo must leave it at -1.
        v.ResumeSopple();
        Assert.False(scar.ActiveSelf);
        Assert.Equal(-1, v.PreviewedVariant);
        v.ResumeSopple();
        Assert.Equal(-1, v.PreviewedVariant);
    }
}
