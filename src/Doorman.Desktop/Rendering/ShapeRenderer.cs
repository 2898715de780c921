/*
 * Draws each shape by building one matrix from its rotation, offset and the window transform, then
 * writing vertices and triangles for its kind into a shared batch. Each primitive first reserves
 * room, which may flush what is queued, and adds the returned base index to its own vertex
 * numbers. What is written stays queued until the texture changes, the batch fills up or its owner
 * flushes it. Triangulations and unit circles are kept between frames, while positions are
 * transformed afresh on every draw.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Doorman.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Doorman.Desktop.Rendering;

/// <summary>Turns the engine's vector shapes into triangles in window pixels.</summary>
internal sealed class ShapeRenderer
{
    /// <summary>
    /// Triangle indices for one polygon, held with the very array they were computed from so that a
    /// replaced array can be noticed.
    /// </summary>
    private sealed class Triangulation
    {
        public required Vector2[] Points;
        public required int[] Indices;
    }

    private readonly PrimitiveBatch _batch;
    private readonly TextureCache _textures;
    /// <summary>
    /// The batch compares textures by reference to choose its untextured effect, so this should be
    /// the same instance the batch was built with.
    /// </summary>
    private readonly Texture2D _white;
    /// <summary>
    /// Keyed weakly by shape instance: an entry does not keep its shape alive and goes away with
    /// it.
    /// </summary>
    private readonly ConditionalWeakTable<Shape, Triangulation> _triangulations = new();
    /// <summary>
    /// Names already warned about, so a missing texture drawn every frame logs once.
    /// </summary>
    private readonly HashSet<string> _missingTextures = new(StringComparer.Ordinal);
    private readonly List<int> _scratch = new();

    public ShapeRenderer(PrimitiveBatch batch, TextureCache textures, Texture2D white)
    {
        _batch = batch;
        _textures = textures;
        _white = white;
        _textures.Register(GlowTexture);
    }

    /// <summary>
    /// White light falling off from the centre as (1 - r^2)^2, which has no edge and no kink. A light dither
    /// breaks up the steps a faint glow would otherwise show in an 8-bit frame.
    /// </summary>
    internal static readonly TextureData GlowTexture = MakeGlow(128);

    private static TextureData MakeGlow(int size)
    {
        var rgba = new byte[size * size * 4];
        uint state = 2166136261;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Samples at the pixel's centre, mapped to -1..1: at size 128, x = 0 gives about
            // -0.992 and x = 127 about 0.992, so the glow is symmetric.
            var fx = (x + 0.5f) / size * 2f - 1f;
            var fy = (y + 0.5f) / size * 2f - 1f;
            var k = MathF.Max(0f, 1f - (fx * fx + fy * fy));
            // A fixed seed and wrapping uint arithmetic give the same noise on every run; only the
            // top byte is used, spread over -0.75..0.75 alpha steps.
            state = state * 1664525 + 1013904223;
            var dither = ((state >> 24) / 255f - 0.5f) * 1.5f;
            // Outside the circle alpha is exactly 0 with no dither, or the quad's corners would
            // show specks. The clamp keeps the dithered value within a byte.
            var a = k <= 0f ? 0f : Math.Clamp(k * k * 255f + dither, 0f, 255f);
            var i = (y * size + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)MathF.Round(a);
        }
        return new TextureData("shape-glow", size, size, rgba);
    }

    /// <param name="localToDesign">The command's transform (its handedness tells which way is up).</param>
    /// <param name="toWindow">The same followed by design-to-window.</param>
    public void Draw(Shape s, in Matrix3x2 localToDesign, in Matrix3x2 toWindow, Color tint)
    {
        // World space is y-up and gets flipped on the way to the screen; UI space is y-down already.
        // Either way "up" and "counter-clockwise" are meant as seen on screen.
        var yUp = localToDesign.GetDeterminant() < 0f;
        // A positive angle turns clockwise where y points down, so it is negated there to look
        // counter-clockwise in both spaces.
        var radians = s.Rotation * (MathF.PI / 180f) * (yUp ? 1f : -1f);
        // Row vectors apply left to right: the shape turns about its own centre, then moves by its
        // offset. Swapped, the rotation would swing the offset round too.
        var m = Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(s.Offset) * toWindow;
        var fill = Premultiply(s.Fill.Multiply(tint));
        // Fully transparent premultiplied colour leaves every pixel as it was: nothing to fill.
        var bottom = s.Kind == ShapeKind.Rect && s.FillBottom is { } fb ? Premultiply(fb.Multiply(tint)) : fill;
        // Both ends are tested because a gradient may fade from nothing to a visible colour.
        if (fill.A == 0 && bottom.A == 0) return;
        switch (s.Kind)
        {
            case ShapeKind.Rect:
                Quad(_white, m, s.Size, yUp, fill, bottom);
                break;
            case ShapeKind.Texture:
                if (s.Texture == null) break;
                var tex = _textures.Get(s.Texture);
                if (tex != null) Quad(tex, m, s.Size, yUp, fill, fill);
                else if (_missingTextures.Add(s.Texture)) Log.Warning($"no texture named \"{s.Texture}\" is registered");
                break;
            case ShapeKind.Ellipse:
                Ellipse(m, s.Size, fill);
                break;
            case ShapeKind.Glow:
                if (_textures.Get(GlowTexture.Name) is { } glow) Quad(glow, m, s.Size, yUp, fill, fill);
                break;
            case ShapeKind.Polygon:
                Polygon(s, m, fill);
                break;
            case ShapeKind.Line:
                Polyline(s.Points, s.Thickness / 2f, m, fill);
                break;
        }
    }

    /// <summary>A plain axis-aligned rectangle given in window pixels.</summary>
    public void FillWindowRect(float x, float y, float width, float height, Color color)
    {
        var c = Premultiply(color);
        var b = _batch.Reserve(_white, 4, 6);
        _batch.Vertex(x, y, c);
        _batch.Vertex(x + width, y, c);
        _batch.Vertex(x + width, y + height, c);
        _batch.Vertex(x, y + height, c);
        _batch.Triangle(b, b + 1, b + 2);
        _batch.Triangle(b, b + 2, b + 3);
    }

    /// <summary>
    /// The blend adds colour channels without scaling them by alpha, so they must carry it already:
    /// red 255 at alpha 51 becomes 51.
    /// </summary>
    private static XnaColor Premultiply(Color c) =>
        new(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);

    /// <summary>
    /// The rectangle is centred on the local origin. Its first two corners are the ones seen on top
    /// and take v = 0, which keeps pictures upright and gradients running downwards in either
    /// space.
    /// </summary>
    private void Quad(Texture2D texture, in Matrix3x2 m, Vector2 size, bool yUp, XnaColor top, XnaColor bottom)
    {
        var hx = size.X / 2f;
        var hy = yUp ? size.Y / 2f : -size.Y / 2f; // the edge that shows at the top
        var b = _batch.Reserve(texture, 4, 6);
        Emit(new Vector2(-hx, hy), m, top, 0f, 0f);
        Emit(new Vector2(hx, hy), m, top, 1f, 0f);
        Emit(new Vector2(hx, -hy), m, bottom, 1f, 1f);
        Emit(new Vector2(-hx, -hy), m, bottom, 0f, 1f);
        _batch.Triangle(b, b + 1, b + 2);
        _batch.Triangle(b, b + 2, b + 3);
    }

    private void Ellipse(in Matrix3x2 m, Vector2 size, XnaColor color)
    {
        var rx = size.X / 2f;
        var ry = size.Y / 2f;
        // Enough segments that each is a few window pixels long.
        var pixels = MathF.Max(rx * Axis(m.M11, m.M12), ry * Axis(m.M21, m.M22));
        // A radius of 20 pixels has a rim of about 125.7, giving 32 segments. The upper limit of
        // 256 is also the last slot of the circle cache, so the two must change together.
        var segments = Math.Clamp((int)MathF.Ceiling(2f * MathF.PI * pixels / 4f), 16, 256);
        var circle = UnitCircle(segments);
        var b = _batch.Reserve(_white, segments + 1, segments * 3);
        Emit(Vector2.Zero, m, color);
        for (var i = 0; i < segments; i++)
        {
            var p = circle[i];
            Emit(new Vector2(p.X * rx, p.Y * ry), m, color);
            // A fan round the centre vertex b; the modulo joins the last rim point back to the
            // first.
            _batch.Triangle(b, b + 1 + i, b + 1 + (i + 1) % segments);
        }
    }

    // Points on the unit circle for each segment count, worked out once: ellipses scale them.
    private readonly Vector2[]?[] _circles = new Vector2[]?[257];

    /// <summary>
    /// Takes a count of at most 256. The returned array is the cached one, so callers must only
    /// read it.
    /// </summary>
    private Vector2[] UnitCircle(int segments)
    {
        if (_circles[segments] is { } done) return done;
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * (2f * MathF.PI / segments);
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return _circles[segments] = points;
    }

    private void Polygon(Shape s, in Matrix3x2 m, XnaColor color)
    {
        var points = s.Points;
        // Under three points there is no area, and a primitive must fit whole in one batch.
        if (points.Length < 3 || points.Length > PrimitiveBatch.MaxVertices) return;
        // The array is compared by reference: a newly assigned one is triangulated again, the same
        // one keeps its indices.
        if (!_triangulations.TryGetValue(s, out var t) || t.Points != points)
        {
            _scratch.Clear();
            EarClipper.Triangulate(points, _scratch);
            // Copied out because the scratch list is cleared for the next polygon.
            t = new Triangulation { Points = points, Indices = _scratch.ToArray() };
            _triangulations.AddOrUpdate(s, t);
        }
        if (t.Indices.Length == 0) return;
        var b = _batch.Reserve(_white, points.Length, t.Indices.Length);
        foreach (var p in points) Emit(p, m, color);
        for (var i = 0; i < t.Indices.Length; i += 3)
            _batch.Triangle(b + t.Indices[i], b + t.Indices[i + 1], b + t.Indices[i + 2]);
    }

    /// <summary>A strip two vertices wide along the points, mitred at the joints (mitres are capped so sharp turns do not spike).</summary>
    private void Polyline(Vector2[] points, float half, in Matrix3x2 m, XnaColor color)
    {
        var n = points.Length;
        if (n < 2 || half <= 0f || n * 2 > PrimitiveBatch.MaxVertices) return;
        var b = _batch.Reserve(_white, n * 2, (n - 1) * 6);
        for (var i = 0; i < n; i++)
        {
            var into = i > 0 ? Direction(points[i - 1], points[i]) : Vector2.Zero;
            var outOf = i < n - 1 ? Direction(points[i], points[i + 1]) : Vector2.Zero;
            // The ends of the line and repeated points lack a direction on one side and borrow the
            // other. If both are missing, the offset is zero and the joint has no width.
            if (into == Vector2.Zero) into = outOf;
            if (outOf == Vector2.Zero) outOf = into;
            var normalIn = new Vector2(-into.Y, into.X);
            var normalOut = new Vector2(-outOf.Y, outOf.X);
            var miter = normalIn + normalOut;
            // On a full reversal the two normals cancel out, and normalising their sum would be
            // meaningless, so the outgoing one is used.
            miter = miter.LengthSquared() < 1e-6f ? normalOut : Vector2.Normalize(miter);
            // Dividing by this cosine keeps the strip's width through a bend: a right angle gives
            // 0.707, so half = 2 reaches 2.83. The floor of 0.25 caps the reach at four times
            // half.
            var cos = MathF.Max(Vector2.Dot(miter, normalOut), 0.25f);
            var offset = miter * (half / cos);
            Emit(points[i] + offset, m, color);
            Emit(points[i] - offset, m, color);
            if (i == 0) continue;
            // Point i owns vertices b + 2i and b + 2i + 1; p is the previous point's pair, joined
            // to this one by two triangles.
            var p = b + (i - 1) * 2;
            _batch.Triangle(p, p + 1, p + 3);
            _batch.Triangle(p, p + 3, p + 2);
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        // Points closer than a millionth of a unit count as one, since normalising a zero vector
        // gives NaN.
        var d = to - from;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>
    /// Length of a transformed unit axis, that is window pixels per local unit, whatever the
    /// rotation.
    /// </summary>
    private static float Axis(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>
    /// Call only after reserving, and exactly as often as vertices were reserved: a vertex's index
    /// is simply its place in the order of calls.
    /// </summary>
    private void Emit(Vector2 p, in Matrix3x2 m, XnaColor color, float u = 0f, float v = 0f)
    {
        var w = Vector2.Transform(p, m);
        _batch.Vertex(w.X, w.Y, color, u, v);
    }
}
