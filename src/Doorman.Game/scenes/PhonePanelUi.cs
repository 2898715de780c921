using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>
/// The rotary phone, large: a black dial with nine finger holes round a paper centre, the brass finger
/// stop at the lower right, the number dialled so far and the hang-up button.
/// </summary>
public static class PhonePanelUi
{
    public const float DialRadius = 170f, HoleRadius = 122f, HoleSize = 50f;
    /// <summary>Where the finger stop sits, clockwise from the right on screen.</summary>
    public const float StopScreenAngle = 20f;

    public static PhonePanel Build(SceneObject root)
    {
        var panel = Panel(root, "Phone", new Vector2(560, 530), Color.FromHex("#1b1512"));
        var sheet = panel.Find("Sheet")!;
        var body = new SceneObject("Body", sheet) { Size = new Vector2(520, 490) };
        body.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Rect(new Vector2(520, 490), Color.FromHex("#241c17"))]; });
        var number = Text(sheet, "Number", new Vector2(0, -232), new Vector2(300, 44), 34f, Paper, FontFace.Mono, HAlign.Center);
        var line = Text(sheet, "Line", new Vector2(0, -200), new Vector2(420, 26), 19f, Color.FromHex("#c9b98f"), FontFace.Sans, HAlign.Center);
        var centre = new Vector2(0, -8);
        var ring = new SceneObject("DialBase", sheet) { LocalPosition = centre, Size = new Vector2(2 * DialRadius + 20, 2 * DialRadius + 20) };
        ring.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = BaseShapes(); });
        var dial = new SceneObject("Dial", sheet) { LocalPosition = centre, Size = new Vector2(2 * DialRadius, 2 * DialRadius), LocalRotation = PhonePanel.RestAngle };
        dial.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Ellipse(new Vector2(2 * DialRadius), Color.FromHex("#0d0b0a")), Shape.Ellipse(new Vector2(2 * DialRadius - 10), Color.FromHex("#171311"))]; });
        var hints = new SceneObject[10];
        for (var d = 1; d <= 9; d++) Hole(dial, ring, d, hints);
        Stop(sheet, centre);
        var hangUp = Button(sheet, "HangUp", new Vector2(0, 228), new Vector2(200, 48), "Phone_HangUp", Color.FromHex("#5b1f22"), Paper);
        return panel.Add<PhonePanel>(p =>
        {
            p.Panel = panel.Get<PanelGroup>();
            p.Dial = dial;
            p.NumberText = number;
            p.LineText = line;
            p.HangUpButton = hangUp;
            p.DigitSounds = Enumerable.Range(1, 9).Select(ClipNames.DialDigit).ToList();
            // The spring-back takes as long as the digit's pulses sound, so dial and clicks end together.
            p.ReturnSpeeds = Enumerable.Range(1, 9).Select(d => (PhonePanel.RestAngle - RotaryDialHole.StopFor(d)) / DialSounds.ReturnSeconds(d)).ToList();
            p.call3Obj = hints[3];
            p.call1Obj = hints[1];
            p.call2Obj = hints[2];
        });
    }

    private static List<Shape> BaseShapes()
    {
        var shapes = new List<Shape> { Shape.Ellipse(new Vector2(2 * DialRadius + 20), Color.FromHex("#8a8478")), Shape.Ellipse(new Vector2(2 * DialRadius + 10), Paper) };
        return shapes;
    }

    /// <summary>A hole of the dial and, on the fixed plate under it, its number (read through the hole at rest) and its tutorial hint.</summary>
    private static void Hole(SceneObject dial, SceneObject plate, int digit, SceneObject[] hints)
    {
        // At rest the hole must reach the stop after turning the dial down to its stop angle.
        var local = (StopScreenAngle + RotaryDialHole.StopFor(digit)) * MathF.PI / 180f;
        var at = new Vector2(MathF.Cos(local), MathF.Sin(local)) * HoleRadius;
        var hole = new SceneObject("Hole" + digit, dial) { LocalPosition = Rotate(at, PhonePanel.RestAngle), Size = new Vector2(HoleSize, HoleSize) };
        hole.Add<Image>(i => i.Shapes = [Shape.Ellipse(new Vector2(HoleSize), Color.FromHex("#6d675c")), Shape.Ellipse(new Vector2(HoleSize - 6), Paper.WithAlpha(235))]);
        hole.Add<RotaryDialHole>(h => h.Digit = digit);
        Text(hole, "Digit", Vector2.Zero, new Vector2(HoleSize, HoleSize), 26f, Ink, FontFace.Serif, HAlign.Center).Text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hint = new SceneObject("Hint" + digit, plate) { LocalPosition = at * 1.55f, Size = new Vector2(60, 60) };
        hint.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Ellipse(new Vector2(60), Brass.WithAlpha(200)), Shape.Polygon(Ink, -at * 0.12f, new Vector2(-8, 8), new Vector2(8, -8))]; });
        hint.SetActive(false);
        if (digit <= 3) hints[digit] = hint;
    }

    /// <summary>A point of the dial's own frame, where it shows with the dial at its angle (counter-clockwise degrees).</summary>
    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        // The dial is drawn turned by its angle; its children are placed in its frame, so undo the turn.
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    private static void Stop(SceneObject sheet, Vector2 centre)
    {
        var a = StopScreenAngle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var stop = new SceneObject("FingerStop", sheet) { LocalPosition = centre + dir * (DialRadius + 4), Size = new Vector2(20, 20) };
        stop.Add<Image>(i => { i.RaycastTarget = false; i.Shapes = [Shape.Line(Brass, 8f, -dir * 46, dir * 6)]; });
    }
}
