using System.Numerics;

namespace Doorman.Engine;

/// <summary>Something drawn on a canvas with a colour; optionally a pointer target over its rectangle.</summary>
public abstract class Graphic : Component, IDrawable, IHitTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on it (and so be stopped by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public abstract void Draw(DrawList list, in Matrix3x2 toDesign, float opacity);

    public virtual bool HitTest(Vector2 localPoint) => RaycastTarget && DrawHelpers.InCenteredRect(localPoint, Owner.Size);
}
