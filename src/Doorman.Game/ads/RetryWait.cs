using Doorman.Engine;

namespace Doorman.Game.Ads;

/// <summary>A growing wait before something that failed is tried again: the first wait, then twice as long each time, up to the most.</summary>
public sealed class RetryWait(Func<AdsSettings> settings)
{
    private TimerHandle? _pending;

    public int Failures { get; private set; }

    public bool IsPending => _pending is { IsPending: true };

    /// <summary>The wait the next failure will get.</summary>
    public float NextWait
    {
        get
        {
            var s = settings();
            return MathF.Min(s.RetrySeconds * MathF.Pow(2f, Math.Min(Failures, 20)), MathF.Max(s.RetrySeconds, s.RetryMaxSeconds));
        }
    }

    /// <summary>Runs <paramref name="retry"/> after the wait, on a timer of the controller's object, so it outlives scene loads. One at a time.</summary>
    public void Schedule(Component owner, Action retry)
    {
        if (IsPending) return;
        var wait = NextWait;
        Failures++;
        _pending = Doorman.Engine.Engine.Current.Timers.RunAfter(wait, () =>
        {
            _pending = null;
            retry();
        }, owner.Owner);
    }

    public void Succeeded()
    {
        Failures = 0;
        _pending?.Cancel();
        _pending = null;
    }
}
