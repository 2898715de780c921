using Doorman.Engine;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The ID card on the desk, opened large: the visitor's name, number and date.</summary>
public sealed class IdCardPanel : Component
{
    public PanelGroup? Group { get; set; }
    public Label? NameText { get; set; }
    public Label? NumberText { get; set; }
    public Label? DateText { get; set; }

    public bool IsOpen => Group is { BlocksTouches: true };

    public void SetOpen(bool open) => Group?.SetVisible(open);

    /// <summary>A disguise may print no date.</summary>
    public void SetDateShown(bool shown) => DateText?.Owner.SetActive(shown);

    public void Fill(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (NameText != null) NameText.Text = visitor.FirstName + " " + visitor.LastName;
        if (NumberText != null) NumberText.Text = visitor.IdNumber;
        if (DateText != null) DateText.Text = visitor.IdDate;
    }
}
