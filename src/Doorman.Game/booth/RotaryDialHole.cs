using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Booth;

/// <summary>
/// One finger hole of the dial. Dragging it turns the dial by the change of the pointer's angle around
/// the dial's centre, so the dial stays under the finger at any frame rate; it stops at the hole's
/// finger stop and at rest. Letting go dials the hole's digit.
/// </summary>
public sealed class RotaryDialHole : Component, IPointerHandler
{
    public const float FirstStop = 315f, StopStep = 34.375f;
    private const float CentreDeadZone = 1e-5f;

    private float? lastPointerAngle;

    public int Digit { get; set; }
    public string DragSound { get; set; } = ClipNames.DialDrag;
    public float StopAngle { get; private set; }
    public bool DragSoundPlayed { get; private set; }

    public static float StopFor(int digit) => FirstStop - StopStep * (digit - 1);

    protected override void Start() => StopAngle = StopFor(Digit);

    private static PhonePanel? Phone => GameUiManager.Instance?.PhonePanel;

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        DragSoundPlayed = false;
        lastPointerAngle = PointerAngle(e.Position);
    }

    void IPointerHandler.OnDrag(PointerEvent e)
    {
        var phone = Phone;
        if (phone == null || phone.DialBusy) return;
        if (!DragSoundPlayed)
        {
            DragSoundPlayed = true;
            AudioManager.Instance?.PlaySound(DragSound);
        }
        var angle = PointerAngle(e.Position);
        if (angle == null || lastPointerAngle == null)
        {
            lastPointerAngle = angle;
            return;
        }
        // Screen angles grow clockwise (y down); the dial's angle falls as it turns clockwise.
        var turn = Wrap(angle.Value - lastPointerAngle.Value);
        lastPointerAngle = angle;
        phone.DialAngle = Math.Clamp(phone.DialAngle - turn, StopAngle, PhonePanel.RestAngle);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        lastPointerAngle = null;
        if (Phone is { DialBusy: false } phone) phone.OnDigitReleased(Digit);
    }

    /// <summary>The pointer's angle around the dial's centre in degrees, or none right on the centre.</summary>
    private static float? PointerAngle(Vector2 p)
    {
        var dial = Phone?.Dial;
        if (dial == null) return null;
        var d = p - Doorman.Engine.Engine.Current.Drawer.ScreenCenter(dial);
        if (d.Length() <= CentreDeadZone) return null;
        return MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }

    private static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
