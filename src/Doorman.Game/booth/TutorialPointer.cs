using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>The tutorial's hand taps at what it points to: down quickly, a short hold, back up slowly, once a second.</summary>
public sealed class TutorialPointer : Component
{
    public const float TapSeconds = 1f, Reach = 0.12f;

    private Vector2 _rest;
    private bool _placed;
    private float _time;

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
        Owner.LocalPosition = _rest;
    }

    protected override void Update(float deltaTime)
    {
        _time = (_time + deltaTime) % TapSeconds;
        var u = _time / TapSeconds;
        // 0..0.2 press, 0.2..0.35 held, then rise.
        var press = u < 0.2f ? Easing.Apply(Ease.InQuad, u / 0.2f) : u < 0.35f ? 1f : 1f - Easing.Apply(Ease.InOutSine, (u - 0.35f) / 0.65f);
        Owner.LocalPosition = _rest - new Vector2(0, Reach * press);
    }
}
