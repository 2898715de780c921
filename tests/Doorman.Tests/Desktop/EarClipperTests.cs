/*
 * Checks the ear clipper by geometry rather than by expected index lists, so any valid
 * triangulation passes. Each outline is triangulated, and the triangles must have area, have their
 * centres inside and add up to the area of the outline. The helpers at the end compute triangle
 * area and point containment independently of EarClipper, which is used only for the triangulation
 * and the signed area.
 */
using System.Numerics;
using Doorman.Desktop.Rendering;
using Xunit;

namespace Doorman.Tests.Desktop;

public class EarClipperTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "L", [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "star", Star(5, 10f, 4f) },
        { "comb", [new(0, 0), new(7, 0), new(7, 4), new(6, 4), new(6, 1), new(5, 1), new(5, 4), new(4, 4), new(4, 1), new(3, 1), new(3, 4), new(2, 4), new(2, 1), new(1, 1), new(1, 4), new(0, 4)] },
        // The menu's apartment block: a stepped roof and a recessed door.
        { "block", [new(320, 360), new(320, -150), new(370, -150), new(370, -210), new(450, -210), new(450, -170), new(500, -170), new(500, -250), new(580, -250), new(580, -120), new(640, -120), new(640, 360), new(520, 360), new(520, 150), new(380, 150), new(380, 360)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Concave_polygons_are_covered_exactly_by_triangles_inside_them(string name, Vector2[] polygon)
    {
        // Each outline runs in both windings, so the clipper may not depend on clockwise or
        // anticlockwise input.
        foreach (var points in new[] { polygon, polygon.Reverse().ToArray() })
        {
            var indices = new List<int>();
            var count = EarClipper.Triangulate(points, indices);

            // n - 2 at most: fewer when clipping leaves three points in a row, which are dropped.
            Assert.InRange(count, 1, points.Length - 2);
            Assert.Equal(count * 3, indices.Count);
            // The signed area changes sign with the winding, so only its size is compared. The L,
            // for example, is 4 x 1 plus 1 x 2, or 6 either way.
            var area = MathF.Abs(EarClipper.SignedArea(points));
            var covered = 0f;
            for (var i = 0; i < indices.Count; i += 3)
            {
                Vector2 a = points[indices[i]], b = points[indices[i + 1]], c = points[indices[i + 2]];
                var t = TriangleArea(a, b, c);
                Assert.True(t > 0f, $"{name}: triangle {i / 3} is degenerate");
                // The centroid stands for the whole triangle here; one that bridges a notch of the
                // comb would have its centre in the gap.
                Assert.True(Inside(points, (a + b + c) / 3f), $"{name}: triangle {i / 3} lies outside the outline");
                covered += t;
            }
            // Triangles inside the outline that add up to its area cover it without overlap.
            Assert.Equal(area, covered, area * 1e-4f);
        }
    }

    [Fact]
    public void Collinear_points_are_dropped_rather_than_made_into_slivers()
    {
        // A 2 x 2 square with an extra point in the middle of its bottom and top edges, so the
        // area stays 4.
        Vector2[] square = [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(1, 2), new(0, 2)];
        var indices = new List<int>();
        var count = EarClipper.Triangulate(square, indices);

        var covered = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var t = TriangleArea(square[indices[i]], square[indices[i + 1]], square[indices[i + 2]]);
            Assert.True(t > 0f);
            covered += t;
        }
        Assert.Equal(4f, covered, 4);
        // Two triangles if both midpoints are dropped, four (6 - 2) if both end up as corners of
        // proper triangles.
        Assert.InRange(count, 2, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Fewer_than_three_points_or_no_area_give_no_triangles(int n)
    {
        var indices = new List<int>();
        // The generated points lie on the x axis; the next call has enough points, but they are on
        // one diagonal and enclose nothing.
        Assert.Equal(0, EarClipper.Triangulate(Enumerable.Range(0, n).Select(i => new Vector2(i, 0)).ToArray(), indices));
        Assert.Equal(0, EarClipper.Triangulate([new(0, 0), new(1, 1), new(2, 2)], indices));
        Assert.Empty(indices);
    }

    /// <summary>
    /// Alternates outer and inner radius at equal angles. Five tips give ten points 36 degrees
    /// apart, starting at (10, 0).
    /// </summary>
    private static Vector2[] Star(int tips, float outer, float inner) =>
        Enumerable.Range(0, tips * 2).Select(i =>
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = i * MathF.PI / tips;
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }).ToArray();

    /// <summary>
    /// Half the cross product of two edges, made positive so that the winding does not matter.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;

    /// <summary>
    /// Even-odd test: a ray to the right of the point flips the result at each edge it crosses.
    /// Starting j at the last point includes the closing edge.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // An edge counts only when its ends fall on different sides of the ray's height. That
            // skips horizontal edges, so the division below cannot be by zero, and counts a shared
            // corner consistently.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y)
                && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        }
        return inside;
    }
}
