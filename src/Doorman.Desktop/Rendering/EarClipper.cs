using System.Numerics;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// Triangulates a simple polygon (convex or concave, either winding) by clipping ears. Collinear and
/// repeated points are dropped rather than turned into slivers. O(n²), which is fine for hand-made
/// outlines: the renderer does it once per shape and keeps the result.
/// </summary>
public static class EarClipper
{
    private const float Epsilon = 1e-9f;

    /// <summary>Appends triangles as triples of indices into <paramref name="points"/>; returns how many.</summary>
    public static int Triangulate(ReadOnlySpan<Vector2> points, List<int> indices)
    {
        var n = points.Length;
        if (n < 3) return 0;
        var ring = new List<int>(n);
        for (var i = 0; i < n; i++) ring.Add(i);
        var winding = MathF.Sign(SignedArea(points));
        if (winding == 0) return 0;

        var triangles = 0;
        var misses = 0;
        var at = 0;
        while (ring.Count > 3)
        {
            var count = ring.Count;
            var ip = ring[(at + count - 1) % count];
            var ic = ring[at % count];
            var inx = ring[(at + 1) % count];
            var turn = Cross(points[ip], points[ic], points[inx]) * winding;
            if (MathF.Abs(turn) <= Epsilon)
            {
                // A straight (or doubled-back) corner adds no area; drop the point.
                ring.RemoveAt(at % count);
                misses = 0;
                continue;
            }
            if (turn > 0 && IsEar(points, ring, ip, ic, inx))
            {
                indices.Add(ip);
                indices.Add(ic);
                indices.Add(inx);
                triangles++;
                ring.RemoveAt(at % count);
                misses = 0;
                continue;
            }
            at = (at + 1) % count;
            if (++misses > count)
            {
                // Only a self-intersecting outline gets here; fan what is left rather than loop forever.
                for (var k = 1; k + 1 < ring.Count; k++)
                {
                    indices.Add(ring[0]);
                    indices.Add(ring[k]);
                    indices.Add(ring[k + 1]);
                    triangles++;
                }
                return triangles;
            }
        }
        if (MathF.Abs(Cross(points[ring[0]], points[ring[1]], points[ring[2]])) > Epsilon)
        {
            indices.Add(ring[0]);
            indices.Add(ring[1]);
            indices.Add(ring[2]);
            triangles++;
        }
        return triangles;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> ring, int ip, int ic, int inx)
    {
        Vector2 a = points[ip], b = points[ic], c = points[inx];
        foreach (var k in ring)
        {
            if (k == ip || k == ic || k == inx) continue;
            var p = points[k];
            // A point on the ear's edge also blocks it: clipping there would cut the outline.
            if (p == a || p == b || p == c) continue;
            if (InTriangle(p, a, b, c)) return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }
}
