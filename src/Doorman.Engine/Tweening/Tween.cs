namespace Doorman.Engine;

/// <summary>
/// A change of one value over time. The start value is read when the tween begins (after its delay),
/// so tweens queued behind one another chain naturally. A tween on an object dies, without completing,
/// when the object is destroyed; one without an object belongs to the active scene and dies with it.
/// </summary>
public sealed class Tween
{
    private readonly Action<Tween> _begin;
    private readonly Action<Tween, float> _apply;
    private double _elapsed;
    private bool _begun;

    internal Tween(SceneObject? target, float duration, Action<Tween> begin, Action<Tween, float> apply, Scene? scene)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        _begin = begin;
        _apply = apply;
        Scene = scene;
    }

    public SceneObject? Target { get; }
    internal Scene? Scene { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Where the value stood when the tween began; set by the tween's begin step.</summary>
    public float StartValue { get; set; }
    public System.Numerics.Vector2 StartVector { get; set; }

    private Action? _onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Runs once when the tween reaches its end (not when it is killed without completing).</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !(Target?.IsDestroyed ?? false))
        {
            if (!_begun) { _begun = true; _begin(this); }
            _apply(this, Easing.Apply(Ease, 1f));
            IsActive = false;
            IsComplete = true;
            _onComplete?.Invoke();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by dt; returns false when finished.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (Target is { IsDestroyed: true }) { IsActive = false; return false; }
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f) return true;
            dt = -Delay;
            Delay = 0f;
        }
        if (!_begun) { _begun = true; _begin(this); }
        _elapsed += dt;
        // Elapsed time is summed in double and given a hair of slack, so a 1.5 s tween ends on frame 90 at 60 fps.
        var t = Duration <= 0f || _elapsed >= Duration - 1e-6 ? 1f : (float)(_elapsed / Duration);
        _apply(this, Easing.Apply(Ease, t));
        if (t < 1f) return true;
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
        return false;
    }
}
