namespace Doorman.Engine;

/// <summary>A pending one-shot action. Cancelling after it ran, or twice, does nothing.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double due, Action action, SceneObject? owner, Scene? scene)
    {
        Due = due;
        Action = action;
        Owner = owner;
        Scene = scene;
    }

    internal double Due { get; }
    internal Action Action { get; }
    internal SceneObject? Owner { get; }
    internal Scene? Scene { get; }

    public bool IsPending { get; internal set; } = true;
    public bool IsCancelled { get; private set; }

    public void Cancel()
    {
        if (!IsPending) return;
        IsPending = false;
        IsCancelled = true;
    }
}

/// <summary>
/// One-shot actions after a delay in scaled game time.
///
/// Across a scene load: a timer without an owner belongs to the scene that was active when it was
/// started, and the load cancels it (its scene's objects are gone, so there is nothing left for it to
/// act on). A timer with an owner lives exactly as long as its owner: it survives loads when the owner
/// is kept across loads, and is cancelled when the owner is destroyed.
/// </summary>
public sealed class TimerQueue
{
    private readonly FrameClock _clock;
    private readonly Func<Scene?> _activeScene;
    private readonly List<TimerHandle> _timers = new();
    private readonly List<TimerHandle> _due = new();

    internal TimerQueue(FrameClock clock, Func<Scene?> activeScene)
    {
        _clock = clock;
        _activeScene = activeScene;
    }

    public int PendingCount
    {
        get
        {
            var n = 0;
            foreach (var t in _timers) if (t.IsPending) n++;
            return n;
        }
    }

    public TimerHandle RunAfter(float seconds, Action action, SceneObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (float.IsNaN(seconds) || seconds < 0f) seconds = 0f;
        var handle = new TimerHandle(_clock.Time + seconds, action, owner, owner == null ? _activeScene() : null);
        if (owner is { IsDestroyed: true }) handle.Cancel();
        else _timers.Add(handle);
        return handle;
    }

    /// <summary>Runs every timer that is due, earliest first (ties in the order they were started).</summary>
    internal void Run()
    {
        var now = _clock.Time;
        _due.Clear();
        foreach (var t in _timers)
            if (t.IsPending && t.Due <= now) _due.Add(t);
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var t in _due)
        {
            if (!t.IsPending) continue; // cancelled by an earlier one
            if (t.Owner is { IsDestroyed: true }) { t.Cancel(); continue; }
            t.IsPending = false;
            t.Action();
        }
        _due.Clear();
        _timers.RemoveAll(static t => !t.IsPending);
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        foreach (var t in _timers)
            if (t.IsPending && t.Owner == null && t.Scene == scene) t.Cancel();
    }

    internal void OnObjectDestroyed(SceneObject o)
    {
        foreach (var t in _timers)
            if (t.IsPending && t.Owner == o) t.Cancel();
    }
}
