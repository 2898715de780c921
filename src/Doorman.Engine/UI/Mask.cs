using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Shows what lies under its object only inside the object's rectangle (a photo's frame, a list's
/// window); touches outside it do not reach its children. Nested masks clip to their overlap.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>The rectangle in design pixels (x, y, width, height) for the object's transform.</summary>
    internal static Vector4 RectOf(SceneObject o, in Matrix3x2 toDesign)
    {
        var h = o.Size / 2f;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), toDesign);
        var b = Vector2.Transform(new Vector2(h.X, h.Y), toDesign);
        var c = Vector2.Transform(new Vector2(-h.X, h.Y), toDesign);
        var d = Vector2.Transform(new Vector2(h.X, -h.Y), toDesign);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Z, b.X + b.Z);
        var y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    internal static bool Contains(Vector4 r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X <= r.X + r.Z && p.Y <= r.Y + r.W;
}
