using System.Collections;

namespace Doorman.Engine;

/// <summary>What a routine can yield besides null (which waits one frame).</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Waits until the condition holds (checked at once, then once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    internal abstract bool KeepWaiting(double now);
    internal virtual void Begin(double now) { }

    private sealed class WaitSeconds(float seconds) : Wait
    {
        private double _until;
        internal override void Begin(double now) => _until = now + seconds;
        internal override bool KeepWaiting(double now) => now < _until;
    }

    private sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override bool KeepWaiting(double now) => !condition();
    }
}

/// <summary>A running routine; stop it, or let its owner's destruction stop it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;

    internal Routine(SceneObject owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public SceneObject Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine; returns false once it has finished or been stopped.</summary>
    internal bool Step(double now)
    {
        if (!IsRunning) return false;
        if (Owner.IsDestroyed) { IsRunning = false; return false; }
        if (_wait != null)
        {
            if (_wait.KeepWaiting(now)) return true;
            _wait = null;
        }
        while (_stack.Count > 0 && IsRunning)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true; // next frame
                case Wait w:
                    w.Begin(now);
                    if (!w.KeepWaiting(now)) continue;
                    _wait = w;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"a routine on {Owner.Path} yielded {top.Current.GetType().Name}; yield null, a Wait or a nested routine");
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs routines once a frame, after the components' updates.</summary>
public sealed class RoutineRunner
{
    private readonly FrameClock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _started = new();

    internal RoutineRunner(FrameClock clock) => _clock = clock;

    public int Count => _routines.Count + _started.Count;

    /// <summary>Starts a routine owned by an object: it runs its first step at once and stops with the object.</summary>
    public Routine Start(SceneObject owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed) { r.Stop(); return r; }
        if (r.Step(_clock.Time)) _started.Add(r);
        return r;
    }

    internal void Run()
    {
        var now = _clock.Time;
        for (var i = 0; i < _routines.Count; i++) _routines[i].Step(now);
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_started.Count > 0)
        {
            // Routines started during this frame already ran their first step; they go on next frame.
            _routines.AddRange(_started);
            _started.Clear();
        }
    }

    internal void OnObjectDestroyed(SceneObject o)
    {
        foreach (var r in _routines) if (r.Owner == o) r.Stop();
        foreach (var r in _started) if (r.Owner == o) r.Stop();
    }
}
