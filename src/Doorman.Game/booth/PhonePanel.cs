using Doorman.Engine;
using Doorman.Game.DayLoop;

namespace Doorman.Game.Booth;

/// <summary>The rotary phone. Hanging up ends a call to the removal service.</summary>
public sealed class PhonePanel : Component
{
    public PanelGroup? Group { get; set; }

    public bool IsOpen => Group is { BlocksTouches: true };

    public void SetOpen(bool open)
    {
        Group?.SetVisible(open);
        if (!open && GameController.Instance is { } c) c.RemovalCalled = false;
    }
}
