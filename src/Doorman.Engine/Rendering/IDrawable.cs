using System.Numerics;

namespace Doorman.Engine;

/// <summary>A component that puts commands in the frame's draw list.</summary>
public interface IDrawable
{
    /// <param name="toDesign">The owner's local space to design pixels.</param>
    /// <param name="opacity">The owner's opacity multiplied down the hierarchy.</param>
    void Draw(DrawList list, in Matrix3x2 toDesign, float opacity);
}

/// <summary>A world drawable; lower orders draw first, ties in scene order.</summary>
public interface ISortedDrawable : IDrawable
{
    int SortingOrder { get; }
}

/// <summary>Something the pointer can land on.</summary>
public interface IHitTarget
{
    /// <summary>Whether the point, in the owner's local space, is on this target.</summary>
    bool HitTest(Vector2 localPoint);
}

public static class DrawHelpers
{
    /// <summary>Adds a shape command, skipping invisible ones.</summary>
    public static void AddShape(this DrawList list, Shape shape, in Matrix3x2 toDesign, Color tint)
    {
        if (!shape.Visible || tint.A == 0 || shape.Fill.A == 0) return;
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Shape;
        cmd.Shape = shape;
        cmd.Transform = toDesign;
        cmd.Tint = tint;
    }

    /// <summary>Whether a local point lies in a rectangle of the given size centred on the origin.</summary>
    public static bool InCenteredRect(Vector2 p, Vector2 size, Vector2 offset = default) =>
        MathF.Abs(p.X - offset.X) <= size.X / 2f && MathF.Abs(p.Y - offset.Y) <= size.Y / 2f;
}
