/*
 * Fills and shows one card: Show writes the given portrait and texts into whichever widgets are
 * assigned, and Hide only makes the card transparent. Visibility is held solely in the alpha of
 * the page group, so a card without a page counts as hidden.
 */
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>One resident card of the directory: portrait, full name, ID line, occupation and note.</summary>
public sealed class Family
{
    public const string IdLabelKey = "FamilyIdLabel";

    public PanelGroup? page { get; set; }
    public LookPicture? familySize { get; set; }
    public Label? nextString { get; set; }
    public Label? familyId { get; set; }
    public Label? occupaString { get; set; }
    public Label? canApp { get; set; }

    public bool IsShown => page is { Alpha: > 0f };

    /// <summary>
    /// Name and ID number are printed as given; occupation and note arrive as keys and go through
    /// localization.
    /// </summary>
    public void Show(Look? portrait, string name, string idNumber, string occupationKey, string noteKey)
    {
        if (page != null) page.Alpha = 1f;
        familySize?.Show(portrait);
        if (nextString != null) nextString.Text = name;
        if (familyId != null) familyId.Text = GameData.Localize(IdLabelKey) + "\n" + idNumber;
        if (occupaString != null) occupaString.Text = GameData.Localize(occupationKey);
        if (canApp != null) canApp.Text = GameData.Localize(noteKey);
    }

    public void Hide()
    {
        // Portrait and texts stay in place until the next Show overwrites them.
        if (page != null) page.Alpha = 0f;
    }
}
