using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The entry request: name, flat, reason, and the building's stamp (or a wrong one, or none).</summary>
public sealed class EntryRequestPanel : Component
{
    public PanelGroup? Group { get; set; }
    public Label? NameText { get; set; }
    public Label? ApartmentText { get; set; }
    public Label? ReasonText { get; set; }
    public Image? Stamp { get; set; }
    public Color StandardStamp { get; set; } = Color.FromHex("#8e2a2a");
    public List<Color> AlternativeStamps { get; set; } = new();
    public Color CurrentStamp { get; private set; }

    public bool IsOpen => Group is { BlocksTouches: true };

    public void SetOpen(bool open) => Group?.SetVisible(open);

    public void SetStampShown(bool shown) => Stamp?.Owner.SetActive(shown);

    /// <summary>True picks one of the alternative stamps at random, false the standard one.</summary>
    public void SetStamp(bool alternative)
    {
        CurrentStamp = alternative && AlternativeStamps.Count > 0
            ? AlternativeStamps[Doorman.Engine.Engine.Current.Random.Range(0, AlternativeStamps.Count)]
            : StandardStamp;
        if (Stamp != null) Stamp.Color = CurrentStamp;
    }

    public void Fill(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (NameText != null) NameText.Text = visitor.FirstName + " " + visitor.LastName;
        if (ApartmentText != null) ApartmentText.Text = visitor.Apartment;
        if (ReasonText != null) ReasonText.Text = GameData.Localize(visitor.EntryReason);
    }
}
