using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Scenes;

/// <summary>On its button's click: clicks, and fades the panel out (or back in). A hidden panel lets touches through.</summary>
public sealed class MenuPanelToggle : Component
{
    public const float FadeSeconds = 0.35f;

    public SceneObject? Panel { get; set; }
    public bool Shown { get; private set; } = true;

    protected override void Awake() => Owner.Require<Button>().OnClick.AddListener(Toggle);

    public void Toggle()
    {
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        if (Panel == null) return;
        Shown = !Shown;
        Panel.TweenFade(Shown ? 1f : 0f, FadeSeconds);
        var group = Panel.Get<PanelGroup>();
        if (group != null) group.BlocksTouches = Shown;
    }
}
