using Doorman.Engine;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The ID card on the desk, opened large: the visitor's names, number, date and photo, as printed.</summary>
public sealed class IdCardPanel : PaperPanel
{
    public Label? FirstNameText { get; set; }
    public Label? LastNameText { get; set; }
    public Label? NumberText { get; set; }
    public Label? DateText { get; set; }
    public LookPicture? Photo { get; set; }

    /// <summary>A disguise may print no date.</summary>
    public void SetDateShown(bool shown) => DateText?.Owner.SetActive(shown);

    public void Fill(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (FirstNameText != null) FirstNameText.Text = visitor.FirstName;
        if (LastNameText != null) LastNameText.Text = visitor.LastName;
        if (NumberText != null) NumberText.Text = visitor.IdNumber;
        if (DateText != null) DateText.Text = visitor.IdDate;
        ShowLook(Photo, visitor.IdPhoto);
    }
}
