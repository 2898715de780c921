using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// A world rectangle that takes the pointer, for the owner's <see cref="IPointerHandler"/> components.
/// Its size defaults to the owner's <see cref="SceneObject.Size"/>. Higher <see cref="Order"/> is on top.
/// </summary>
public sealed class Collider : Component, IHitTarget
{
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public int Order { get; set; }

    public bool HitTest(Vector2 localPoint) =>
        DrawHelpers.InCenteredRect(localPoint, Size == Vector2.Zero ? Owner.Size : Size, Offset);
}
