using Doorman.Engine;

namespace Doorman.Game.Menus;

/// <summary>The end of an Endless run: the days survived.</summary>
public sealed class EndlessResultsPanel : Component
{
    public PanelGroup? Group { get; set; }
    /// <summary>How many times the panel has been shown in this scene: each showing records the run.</summary>
    public int TimesShown { get; private set; }

    public bool IsVisible => Group is { IsVisible: true };

    public void SetVisible(bool visible)
    {
        Group?.SetVisible(visible);
        if (visible) TimesShown++;
    }
}
