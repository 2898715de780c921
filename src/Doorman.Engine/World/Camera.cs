using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// The world's 2D camera: the owner's position is the centre of the view, <see cref="OrthographicSize"/>
/// is half the view's height in world units; the width follows the design aspect ratio.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit(Viewport v) => v.DesignHeight / (2f * OrthographicSize);

    /// <summary>World to design pixels (y flips: world y goes up, design y goes down).</summary>
    public Matrix3x2 WorldToDesign(Viewport v)
    {
        var ppu = PixelsPerUnit(v);
        var c = Owner.Position;
        return Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(ppu, -ppu)
               * Matrix3x2.CreateTranslation(v.DesignWidth / 2f, v.DesignHeight / 2f);
    }

    public Vector2 WorldToScreen(Vector2 world, Viewport v) => Vector2.Transform(world, WorldToDesign(v));

    public Vector2 ScreenToWorld(Vector2 design, Viewport v)
    {
        Matrix3x2.Invert(WorldToDesign(v), out var inv);
        return Vector2.Transform(design, inv);
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth(Viewport v) => OrthographicSize * v.DesignWidth / v.DesignHeight;
}
