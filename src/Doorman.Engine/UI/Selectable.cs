using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Base of the pressable widgets: an interactable flag and a press state that tints the widget's own
/// <see cref="Image"/> (on the same object), so every press answers at once.
/// </summary>
public abstract class Selectable : Component, IPointerHandler, IHitTarget
{
    private bool _interactable = true;
    private Color? _baseColor;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Pressed = Pressed && value;
            ApplyTint();
        }
    }

    public bool Pressed { get; private set; }
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(128, 128, 128, 200);

    public virtual bool HitTest(Vector2 localPoint) => DrawHelpers.InCenteredRect(localPoint, Owner.Size);

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        Pressed = true;
        ApplyTint();
    }

    public virtual void OnDrag(PointerEvent e) { }

    public virtual void OnPointerUp(PointerEvent e)
    {
        Pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerClick(PointerEvent e) { }

    private void ApplyTint()
    {
        var img = Owner?.Get<Image>();
        if (img == null) return;
        _baseColor ??= img.Color;
        var c = _baseColor.Value;
        img.Color = !_interactable ? c.Multiply(DisabledTint) : Pressed ? c.Multiply(PressedTint) : c;
    }

    /// <summary>Call after changing the image's colour by hand, so the press tint starts from it.</summary>
    public void ResetTintBase() => _baseColor = null;
}
