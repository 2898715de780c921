namespace Doorman.Engine;

/// <summary>
/// Work put off until the window has shown its first frame: it runs on a worker once <see cref="Begin"/>
/// is called, or at once when something needs its result first, so waiting on it never hangs.
/// <see cref="Completion"/> ends with it without starting it, for a frame that only looks.
/// </summary>
public sealed class LateWork<T>
{
    private readonly Func<T> _work;
    private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _begun;

    public LateWork(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work = work;
    }

    /// <summary>Work already done (tests, or a result at hand).</summary>
    public static LateWork<T> FromResult(T result)
    {
        var done = new LateWork<T>(() => result) { _begun = 1 };
        done._done.SetResult(result);
        return done;
    }

    public bool IsBegun => Volatile.Read(ref _begun) != 0;

    /// <summary>Ends (well or with the work's fault) when the work has ended; does not start it.</summary>
    public Task<T> Completion => _done.Task;

    /// <summary>Starts the work on a worker thread; later calls do nothing.</summary>
    public Task<T> Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 0)
        {
            Task.Run(() =>
            {
                try
                {
                    _done.SetResult(_work());
                }
                catch (Exception e)
                {
                    _done.SetException(e);
                }
            });
        }
        return _done.Task;
    }

    /// <summary>The result, waiting for it (and starting the work if nobody has): the work's fault is thrown here.</summary>
    public T Result => Begin().GetAwaiter().GetResult();
}
