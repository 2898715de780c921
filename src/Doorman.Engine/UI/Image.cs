using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// A UI picture: a rectangle of the owner's size in <see cref="Graphic.Color"/>, a texture, or a list of
/// vector shapes (in pixels around the owner's centre). <see cref="Color"/> tints all of them.
/// </summary>
public sealed class Image : Graphic
{
    private readonly Shape _rect = Shape.Rect(Vector2.One, Color.White);

    /// <summary>When not empty, these are drawn instead of the plain rectangle.</summary>
    public List<Shape> Shapes { get; set; } = new();

    /// <summary>A registered texture stretched over the owner's rectangle.</summary>
    public string? Texture { get; set; }

    public override void Draw(DrawList list, in Matrix3x2 toDesign, float opacity)
    {
        var tint = Color.WithOpacity(opacity);
        if (tint.A == 0) return;
        if (Shapes.Count > 0)
        {
            foreach (var s in Shapes) list.AddShape(s, toDesign, tint);
            return;
        }
        if (Texture != null)
        {
            _textured ??= Shape.Image(Texture, Owner.Size);
            if (_textured.Texture != Texture) _textured = Shape.Image(Texture, Owner.Size);
            _textured.Size = Owner.Size;
            list.AddShape(_textured, toDesign, tint);
            return;
        }
        _rect.Size = Owner.Size;
        list.AddShape(_rect, toDesign, tint);
    }

    private Shape? _textured;
}
