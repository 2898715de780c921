using System.Numerics;

namespace Doorman.Engine;

public enum ShapeKind
{
    /// <summary>An axis-aligned rectangle (in the object's own space) of <see cref="Shape.Size"/> centred on <see cref="Shape.Offset"/>.</summary>
    Rect,
    /// <summary>An ellipse filling the same box as <see cref="Rect"/>.</summary>
    Ellipse,
    /// <summary>A simple polygon (convex or not, no self-intersection) through <see cref="Shape.Points"/>, offset by <see cref="Shape.Offset"/>.</summary>
    Polygon,
    /// <summary>An open polyline through <see cref="Shape.Points"/> of width <see cref="Shape.Thickness"/>.</summary>
    Line,
    /// <summary>A texture stretched over the box of <see cref="Rect"/>.</summary>
    Texture,
    /// <summary>
    /// A soft light in the ellipse's box: <see cref="Shape.Fill"/> at the centre, fading smoothly to nothing at
    /// the edge. One layer in place of stacked discs, so it shows no rings and costs one fill.
    /// </summary>
    Glow,
}

/// <summary>
/// One vector part of a drawing: a sprite is a list of these, drawn in order. Coordinates are in the
/// owning object's local space (world units for world sprites, design pixels for UI images).
/// </summary>
public sealed class Shape
{
    public ShapeKind Kind { get; init; }
    public string? Name { get; init; }
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Rotation of the shape about its own centre, degrees counter-clockwise in world space.</summary>
    public float Rotation { get; set; }
    public Color Fill { get; set; } = Color.White;
    /// <summary>When set on a <see cref="ShapeKind.Rect"/>, the colour at the bottom edge (a vertical gradient from <see cref="Fill"/> at the top).</summary>
    public Color? FillBottom { get; set; }
    public Vector2[] Points { get; init; } = [];
    public float Thickness { get; set; } = 1f;
    /// <summary>For <see cref="ShapeKind.Texture"/>: the name of a <see cref="TextureData"/> registered with the renderer.</summary>
    public string? Texture { get; init; }
    public bool Visible { get; set; } = true;

    public static Shape Rect(Vector2 size, Color fill, Vector2 offset = default, string? name = null) =>
        new() { Kind = ShapeKind.Rect, Size = size, Fill = fill, Offset = offset, Name = name };

    public static Shape Gradient(Vector2 size, Color top, Color bottom, Vector2 offset = default, string? name = null) =>
        new() { Kind = ShapeKind.Rect, Size = size, Fill = top, FillBottom = bottom, Offset = offset, Name = name };

    public static Shape Ellipse(Vector2 size, Color fill, Vector2 offset = default, string? name = null) =>
        new() { Kind = ShapeKind.Ellipse, Size = size, Fill = fill, Offset = offset, Name = name };

    public static Shape Glow(Vector2 size, Color centre, Vector2 offset = default, string? name = null) =>
        new() { Kind = ShapeKind.Glow, Size = size, Fill = centre, Offset = offset, Name = name };

    public static Shape Polygon(Color fill, params Vector2[] points) =>
        new() { Kind = ShapeKind.Polygon, Fill = fill, Points = points };

    public static Shape Line(Color fill, float thickness, params Vector2[] points) =>
        new() { Kind = ShapeKind.Line, Fill = fill, Thickness = thickness, Points = points };

    public static Shape Image(string texture, Vector2 size, Vector2 offset = default, string? name = null) =>
        new() { Kind = ShapeKind.Texture, Texture = texture, Size = size, Offset = offset, Name = name, Fill = Color.White };

    public Shape Clone() => new()
    {
        Kind = Kind, Name = Name, Offset = Offset, Size = Size, Rotation = Rotation, Fill = Fill, FillBottom = FillBottom,
        Points = (Vector2[])Points.Clone(), Thickness = Thickness, Texture = Texture, Visible = Visible,
    };
}
