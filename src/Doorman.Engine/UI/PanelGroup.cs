namespace Doorman.Engine;

/// <summary>
/// A panel's group: its opacity (the owner's <see cref="SceneObject.Opacity"/>, which everything under
/// it multiplies) and whether anything under it takes touches.
/// </summary>
public sealed class PanelGroup : Component
{
    public float Alpha
    {
        get => Owner.Opacity;
        set => Owner.Opacity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, touches pass through this group and all of its children as if they were not there.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Shown: opacity 1 and taking touches. Hidden: opacity 0 and touch-transparent.</summary>
    public void SetVisible(bool visible)
    {
        Alpha = visible ? 1f : 0f;
        BlocksTouches = visible;
    }

    public bool IsVisible => BlocksTouches && Alpha > 0f;
}
