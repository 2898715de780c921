using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// One achievement on the sheet: its picture (the locked look until the achievement is stored as
/// unlocked), and a press that holds its description up in the sheet's tooltip until it is let go.
/// </summary>
public sealed class AchievementTile : Component, IPointerHandler, IHitTarget
{
    public string Id { get; set; } = "";
    /// <summary>Carries the locked look as built; the unlocked look replaces it.</summary>
    public Image? Image { get; set; }
    public List<Shape> UnlockedSprite { get; set; } = new();
    /// <summary>Where the tooltip stands for this tile.</summary>
    public SceneObject? Anchor { get; set; }

    /// <summary>A finger went down on the tile: its anchor and its description.</summary>
    public event Action<SceneObject, string>? Pressed;
    public event Action? Released;

    public bool IsUnlocked => GameData.IsAchievementUnlocked(Id);

    protected override void Start()
    {
        if (!GameData.IsKnownAchievement(Id)) throw new InvalidOperationException($"achievement tile \"{Owner.Name}\" carries the unknown id \"{Id}\"");
        if (Image == null) throw new InvalidOperationException($"achievement tile \"{Owner.Name}\" has no image");
        if (IsUnlocked) Image.Shapes = UnlockedSprite;
    }

    public bool HitTest(System.Numerics.Vector2 localPoint) => DrawHelpers.InCenteredRect(localPoint, Owner.Size);

    public void OnPointerDown(PointerEvent e) => Press();

    // The tile keeps the pointer until it is let go, wherever that is, so a tooltip never stays behind.
    public void OnPointerUp(PointerEvent e) => Release();

    public void Press() => Pressed?.Invoke(Anchor ?? Owner, GameData.Localize(GameData.AchievementInfoKey(Id)));

    public void Release() => Released?.Invoke();
}
