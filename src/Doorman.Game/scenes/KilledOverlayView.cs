using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Visitors;

namespace Doorman.Game.Scenes;

/// <summary>The killed overlay: red going to black, and two rows of teeth that close on the screen and bite.</summary>
public static class KilledOverlayView
{
    public const float BiteAt = 1.4f;
    public const float KilledLength = 2.2f;

    public static KilledOverlay Build(SceneObject root)
    {
        var o = new SceneObject("KilledOverlay", root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        var group = o.Add<PanelGroup>();
        group.SetVisible(false);
        o.Add<Image>(i => i.Shapes =
        [
            Shape.Gradient(new Vector2(1280, 720), Color.FromHex("#5a0408"), Color.FromHex("#050000")),
            Shape.Ellipse(new Vector2(900, 520), Color.FromHex("#00000090")),
        ]);
        var jaws = new SceneObject("Jaws", o) { Size = new Vector2(1280, 720) };
        Jaw(jaws, "Upper", -1);
        Jaw(jaws, "Lower", 1);
        var animator = o.Add<Animator>();
        animator.AddState("Default");
        var killed = animator.AddState("Killed").Show("Jaws").WithEvent(BiteAt, KilledOverlay.BiteEvent);
        killed.Loop = false;
        killed.Length = KilledLength;
        killed.Pose = static (overlay, t) =>
        {
            // The jaws creep in, then snap shut at the bite.
            var close = t < BiteAt ? 0.55f * t / BiteAt : 1f;
            var gap = 420f * (1f - close);
            if (overlay.Find("Jaws/Upper") is { } upper) upper.LocalPosition = new Vector2(0, -gap - 60f);
            if (overlay.Find("Jaws/Lower") is { } lower) lower.LocalPosition = new Vector2(0, gap + 60f);
        };
        animator.Play("Default");
        return o.Add<KilledOverlay>(k =>
        {
            k.Group = group;
            k.Animator = animator;
        });
    }

    /// <summary>A row of teeth along a dark gum; side -1 hangs from the top, 1 rises from the bottom.</summary>
    private static void Jaw(SceneObject jaws, string name, int side)
    {
        var jaw = new SceneObject(name, jaws) { LocalPosition = new Vector2(0, side * 480f), Size = new Vector2(1280, 120) };
        var shapes = new List<Shape> { Shape.Rect(new Vector2(1400, 140), Color.FromHex("#1a0204"), new Vector2(0, side * 70f)) };
        for (var i = 0; i < 16; i++)
        {
            // The rows are half a tooth apart, so that the bite interlocks.
            var x = -640f + 40f + i * 80f + (side > 0 ? 40f : 0f);
            shapes.Add(Shape.Polygon(Color.FromHex("#d9d2bf"), new Vector2(x - 34, 0), new Vector2(x + 34, 0), new Vector2(x, -side * 90f)));
        }
        jaw.Add<Image>(i => { i.Shapes = shapes; i.RaycastTarget = false; });
    }
}
