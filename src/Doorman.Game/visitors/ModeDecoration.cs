using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// Dresses a scene object for the game mode: in sprite mode it draws the picture of the current mode,
/// otherwise the object is there only in the darker modes, Nightmare and Endless.
/// </summary>
public sealed class ModeDecoration : Component
{
    public bool SpriteMode { get; set; }

    /// <summary>The renderer whose picture is set in sprite mode; the owner's when not given.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>One picture per mode, by the mode's value: Arcade, Nightmare, Endless, Campaign.</summary>
    public IReadOnlyList<Shape>[] Sprites { get; set; } = [];

    protected override void Awake() => Apply();

    public void Apply()
    {
        var mode = GameData.CurrentMode;
        if (!SpriteMode)
        {
            Owner.SetActive(mode is GameMode.Nightmare or GameMode.Endless);
            return;
        }
        var renderer = Renderer ?? Owner.Get<SpriteRenderer>();
        var index = (int)mode;
        if (renderer == null || index < 0 || index >= Sprites.Length) return;
        renderer.Shapes.Clear();
        renderer.Shapes.AddRange(Sprites[index]);
    }
}
