namespace Doorman.Engine;

/// <summary>
/// Game time. <see cref="Time"/> advances by the frame length times <see cref="TimeScale"/>;
/// everything the game schedules runs on it. Nothing in the game reads the wall clock.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }
    /// <summary>Unscaled seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Scaled length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long Frame { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
        Frame++;
    }
}

/// <summary>
/// Turns wall time handed in by a window into fixed frames: the desktop loop calls
/// <see cref="Accumulate"/> with the real time that passed and steps the engine once per frame it returns.
/// After a long stall only <see cref="MaxCatchUpFrames"/> frames are run and the rest is dropped.
/// </summary>
public sealed class FixedStep
{
    private double _accumulated;

    public FixedStep(float frameSeconds = 1f / 60f, int maxCatchUpFrames = 5)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        MaxCatchUpFrames = Math.Max(1, maxCatchUpFrames);
    }

    public float FrameSeconds { get; }
    public int MaxCatchUpFrames { get; }
    /// <summary>Time dropped so far because the loop fell too far behind.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>How many fixed frames to run for this much real time.</summary>
    public int Accumulate(double realSeconds)
    {
        if (realSeconds > 0) _accumulated += realSeconds;
        // A hair of slack: a float frame length is never exactly 1/60, and a frame's worth must run a frame.
        var frames = (int)((_accumulated + 1e-6) / FrameSeconds);
        if (frames > MaxCatchUpFrames)
        {
            DroppedSeconds += (frames - MaxCatchUpFrames) * (double)FrameSeconds;
            frames = MaxCatchUpFrames;
            _accumulated = 0;
            return frames;
        }
        _accumulated = Math.Max(0, _accumulated - frames * (double)FrameSeconds);
        return frames;
    }
}
