namespace Doorman.Desktop.Hosting;

/// <summary>
/// Keeps the window from drawing faster than the display shows. While vertical sync holds the loop,
/// frames already come one refresh apart and the pacer never waits; once frames keep coming well
/// faster than that (vsync off, forced off by the driver, a virtual screen), it waits out the rest of
/// each refresh. While the window is in the background it draws a few frames a second only, and while
/// nobody touches it, 24 a second (film rate).
/// Times are in seconds from any steady clock; the caller does the sleeping.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames in a row that must come too fast before the pacer steps in.</summary>
    public const int FastFramesToEngage = 30;

    /// <summary>Frame rate while the window is inactive or minimised.</summary>
    public const double BackgroundRate = 15.0;

    /// <summary>Frame rate once nobody has touched the mouse or the keys for a while: the night still moves, at less cost.</summary>
    public const double IdleRate = 24.0;

    /// <summary>Seconds without input after which the window counts as idle.</summary>
    public const double IdleAfterSeconds = 10.0;

    private readonly double _interval;
    private double _last = double.NaN;
    private double _deadline = double.NaN;
    private int _fastInARow;

    /// <param name="refreshRate">The display's refresh rate; 0 or less (unknown) means 60.</param>
    public FramePacer(double refreshRate)
    {
        _interval = 1.0 / (refreshRate > 0 ? refreshRate : 60.0);
    }

    public double Interval => _interval;

    /// <summary>True once frames were seen coming faster than the display: the pacer holds them back from then on.</summary>
    public bool Engaged { get; private set; }

    /// <summary>Called as a frame ends; returns how long to wait before the next one starts (0: go on at once).</summary>
    /// <param name="idle">Nothing was touched for <see cref="IdleAfterSeconds"/>: frames come at <see cref="IdleRate"/> at most.</param>
    public double FrameEnded(double now, bool active, bool idle = false)
    {
        var slow = !active || idle;
        var interval = !active ? 1.0 / BackgroundRate : idle ? Math.Max(_interval, 1.0 / IdleRate) : _interval;
        if (!double.IsNaN(_last) && !Engaged)
        {
            // A frame at under three quarters of a refresh is one vsync did not hold back.
            if (now - _last < _interval * 0.75)
            {
                if (++_fastInARow >= FastFramesToEngage) Engaged = true;
            }
            else _fastInARow = 0;
        }
        _last = now;
        if (!Engaged && !slow)
        {
            _deadline = double.NaN;
            return 0;
        }
        // Deadlines step by whole intervals so the rate holds on average; a frame that ran late starts
        // the count again from now instead of hurrying to catch up.
        _deadline = double.IsNaN(_deadline) ? now + interval : _deadline + interval;
        if (_deadline < now) _deadline = now;
        if (_deadline > now + interval) _deadline = now + interval;
        var wait = _deadline - now;
        return wait;
    }
}
