using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The entry request: names, flat, reason, photo, and the building's stamp (or a wrong one, or none).</summary>
public sealed class EntryRequestPanel : PaperPanel
{
    public Label? FirstNameText { get; set; }
    public Label? LastNameText { get; set; }
    public Label? ApartmentText { get; set; }
    public Label? ReasonText { get; set; }
    public LookPicture? Photo { get; set; }
    public SceneObject? Stamp { get; set; }
    public Label? StampWord { get; set; }
    public StampDesign StandardStamp { get; set; } = new(Color.FromHex("#8e2a2a"), "Stamp_Approved");
    public List<StampDesign> AlternativeStamps { get; set; } = new();
    public StampDesign CurrentStamp { get; private set; } = new(Color.FromHex("#8e2a2a"), "Stamp_Approved");

    public void SetStampShown(bool shown) => Stamp?.SetActive(shown);

    /// <summary>True picks one of the alternative stamps at random, false the standard one. With no alternatives the standard one stays.</summary>
    public void SetStamp(bool alternative)
    {
        CurrentStamp = alternative && AlternativeStamps.Count > 0
            ? AlternativeStamps[Doorman.Engine.Engine.Current.Random.Range(0, AlternativeStamps.Count)]
            : StandardStamp;
        if (Stamp?.Get<Image>() is { } ring) ring.Color = CurrentStamp.Ink;
        if (StampWord != null)
        {
            // The stamp speaks the player's language; a wrong one is wrong in that language too.
            StampWord.Text = State.GameData.Localize(CurrentStamp.Word);
            StampWord.Color = CurrentStamp.Ink;
        }
    }

    public void Fill(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (FirstNameText != null) FirstNameText.Text = visitor.FirstName;
        if (LastNameText != null) LastNameText.Text = visitor.LastName;
        if (ApartmentText != null) ApartmentText.Text = visitor.Apartment;
        if (ReasonText != null) ReasonText.Text = GameData.Localize(visitor.EntryReason);
        ShowLook(Photo, visitor.EntryPhoto);
    }
}
