using Doorman.Engine;

namespace Doorman.Game.Menus;

/// <summary>Shows the toggle's "On" child while it is on and its "Off" child while it is off.</summary>
public sealed class OnOffLabel : Component
{
    private Toggle? toggle;
    private SceneObject? on;
    private SceneObject? off;

    protected override void Awake()
    {
        toggle = Owner.Get<Toggle>();
        on = Owner.Find("On");
        off = Owner.Find("Off");
        toggle?.OnValueChanged.AddListener(Refresh);
    }

    protected override void Start()
    {
        if (toggle != null) Refresh(toggle.IsOn);
    }

    public void Refresh(bool state)
    {
        on?.SetActive(state);
        off?.SetActive(!state);
    }
}
