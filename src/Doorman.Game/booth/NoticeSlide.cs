/*
 * Slides its owner in from 70 units to the side while fading it in, afresh on each enable. The
 * place it settles in is recorded once, by whichever of Awake and OnEnable runs first, and Apply
 * works out each position from that record.
 */
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>A notice that comes in from the side of the screen each time it shows, and settles where it was put.</summary>
public sealed class NoticeSlide : Component
{
    public const float Seconds = 0.3f, From = 70f;

    private Vector2 _rest;
    private bool _placed;
    private float _time = Seconds;

    public bool Moving => _time < Seconds;

    protected override void Awake() => Place();

    private void Place()
    {
        if (_placed) return;
        _placed = true;
        _rest = Owner.LocalPosition;
    }

    protected override void OnEnable()
    {
        Place();
        _time = 0f;
        Apply();
    }

    protected override void OnDisable()
    {
        _time = Seconds;
        Apply();
    }

    protected override void Update(float deltaTime)
    {
        if (!Moving) return;
        _time = MathF.Min(Seconds, _time + deltaTime);
        Apply();
    }

    private void Apply()
    {
        var k = Easing.Apply(Ease.OutBack, _time / Seconds);
        Owner.LocalPosition = _rest + new Vector2(From * (1f - k), 0);
        // Opacity runs three times as fast as the slide, so it is full after 0.1 of the 0.3
        // seconds.
        Owner.Opacity = MathF.Min(1f, _time / Seconds * 3f);
    }
}
