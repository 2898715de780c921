using System.Numerics;

namespace Doorman.Engine;

/// <summary>A drawing in the world: vector shapes (and textures) in the owner's local world units.</summary>
public sealed class SpriteRenderer : Component, ISortedDrawable
{
    public List<Shape> Shapes { get; set; } = new();
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    public SpriteRenderer Add(Shape s)
    {
        Shapes.Add(s);
        return this;
    }

    /// <summary>The first shape with this name (looks are made of named parts).</summary>
    public Shape? Part(string name)
    {
        foreach (var s in Shapes) if (s.Name == name) return s;
        return null;
    }

    public void Draw(DrawList list, in Matrix3x2 toDesign, float opacity)
    {
        var tint = Color.WithOpacity(opacity);
        if (tint.A == 0) return;
        foreach (var s in Shapes) list.AddShape(s, toDesign, tint);
    }
}
