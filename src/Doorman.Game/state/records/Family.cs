using Doorman.Engine;

namespace Doorman.Game.State;

/// <summary>The elements of one resident card of the directory, wired up by the scene.</summary>
public sealed class Family
{
    /// <summary>The whole card; opacity 1 shows it.</summary>
    public PanelGroup? page;
    /// <summary>The portrait.</summary>
    public Image? familySize;
    /// <summary>The full name.</summary>
    public Label? nextString;
    /// <summary>The ID label and number.</summary>
    public Label? familyId;
    public Label? occupaString;
    /// <summary>The note at the bottom of the card.</summary>
    public Label? canApp;
}
