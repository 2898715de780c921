namespace Doorman.Engine;

/// <summary>
/// The root of screen UI. Everything under it is in design pixels, origin at the top left of the
/// design area, y down; a child's position is the centre of its rectangle. Canvases draw above the
/// world, in <see cref="SortOrder"/>, and take the pointer before it.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    protected internal override void Awake() => Owner.InvalidateUiCache();
}
