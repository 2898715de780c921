namespace Doorman.Engine;

/// <summary>
/// Brings the end of background work (a network request) back to the game's frame: the action runs
/// on the frame, in the first frame after its task has ended, never on a pool thread. Work may be
/// handed over from any thread. It is not tied to a scene: a load does not drop it.
/// </summary>
public sealed class FrameHandoff
{
    private readonly object _gate = new();
    private readonly List<(Task Task, Action Then)> _waiting = new();
    private readonly List<(Task Task, Action Then)> _ended = new();

    internal FrameHandoff() { }

    public int PendingCount
    {
        get
        {
            lock (_gate) return _waiting.Count;
        }
    }

    /// <summary>Runs <paramref name="then"/> with the ended task (succeeded, faulted or cancelled) on a later frame.</summary>
    public void When<T>(Task<T> task, Action<Task<T>> then)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(then);
        lock (_gate) _waiting.Add((task, () => then(task)));
    }

    /// <summary>
    /// Ends when every task handed over so far has ended (never faults). Tests wait on it, then step a
    /// frame to see the actions run.
    /// </summary>
    public Task AllEnded()
    {
        Task[] tasks;
        lock (_gate) tasks = _waiting.Select(w => w.Task).ToArray();
        return Task.WhenAll(tasks).ContinueWith(static _ => { }, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    internal void Run()
    {
        lock (_gate)
        {
            // Taken in the order handed over; a task that ends while this runs waits for the next frame.
            var kept = 0;
            for (var i = 0; i < _waiting.Count; i++)
            {
                var w = _waiting[i];
                if (w.Task.IsCompleted) _ended.Add(w);
                else _waiting[kept++] = w;
            }
            _waiting.RemoveRange(kept, _waiting.Count - kept);
        }
        // Outside the lock: an action may hand over more work.
        var ran = 0;
        try
        {
            while (ran < _ended.Count) _ended[ran++].Then();
        }
        finally
        {
            if (ran < _ended.Count)
            {
                // An action threw: the ones after it run next frame rather than being lost.
                lock (_gate) _waiting.InsertRange(0, _ended.Skip(ran));
            }
            _ended.Clear();
        }
    }
}
