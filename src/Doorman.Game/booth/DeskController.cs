using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>The doorman's booth: the desk items, the alarm, the shutter and the door. (The desk itself comes with the booth.)</summary>
public sealed partial class DeskController : Component
{
    public static DeskController? Instance { get; internal set; }

    /// <summary>The alarm is on: the next-visitor countdown stands still and the removal service answers.</summary>
    public bool AlarmOn { get; set; }

    protected override void Awake() => Instance = this;
}
