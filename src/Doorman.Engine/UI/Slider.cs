using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// A horizontal slider over the owner's width. <see cref="Fill"/> (if any) is stretched from the left
/// edge to the value and <see cref="Handle"/> (if any) sits on it. Pressing or dragging sets the value.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public SceneObject? Fill { get; set; }
    public SceneObject? Handle { get; set; }
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Setting it (by code or by the pointer) clamps it and tells the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
        Layout();
    }

    protected internal override void Awake() => Layout();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    public override void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 designPoint)
    {
        if (!Interactable) return;
        var local = Engine.Current.Drawer.DesignToLocal(Owner, designPoint);
        var w = Owner.Size.X;
        if (w <= 0f) return;
        var t = Math.Clamp((local.X + w / 2f) / w, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void Layout()
    {
        if (Owner == null) return;
        var w = Owner.Size.X;
        var x = -w / 2f + w * NormalizedValue;
        if (Fill != null)
        {
            Fill.Size = new Vector2(w * NormalizedValue, Fill.Size.Y);
            Fill.LocalPosition = new Vector2(-w / 2f + Fill.Size.X / 2f, Fill.LocalPosition.Y);
        }
        if (Handle != null) Handle.LocalPosition = new Vector2(x, Handle.LocalPosition.Y);
    }
}
