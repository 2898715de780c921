/*
 * Drives the frame pacer with a simulated clock, so no test really sleeps. Run advances the clock
 * by each frame's work, reports the end of the frame and then adds the wait the pacer asked for,
 * as an obedient game loop would. The tests compare those waits with the refresh, background and
 * idle intervals.
 */
using Doorman.Desktop.Hosting;
using Xunit;

namespace Doorman.Tests.Desktop;

public class FramePacerTests
{
    private const double Refresh = 1.0 / 60.0;

    /// <summary>Frames ending every <paramref name="work"/> seconds plus whatever the pacer asked to wait; returns the waits.</summary>
    private double _now;

    /// <summary>
    /// The clock carries over from one call to the next, so a test can chain phases against the
    /// same pacer without time jumping back.
    /// </summary>
    private List<double> Run(FramePacer pacer, int frames, double work, bool active = true, bool idle = false)
    {
        ref var now = ref _now;
        var waits = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            now += work;
            var wait = pacer.FrameEnded(now, active, idle);
            waits.Add(wait);
            now += wait;
        }
        return waits;
    }

    [Fact]
    public void Frames_held_by_vsync_are_never_delayed()
    {
        var pacer = new FramePacer(60);
        var waits = Run(pacer, 600, Refresh);
        Assert.False(pacer.Engaged);
        Assert.All(waits, w => Assert.Equal(0, w));
    }

    [Fact]
    public void A_loop_running_flat_out_is_held_to_the_refresh_rate_once_it_is_seen()
    {
        var pacer = new FramePacer(60);
        var waits = Run(pacer, 600, 0.002);
        // The frames up to engagement are left out, since the pacer first has to see a run of fast
        // ones. After that the wait is 16.67 - 2 = 14.67 ms.
        Assert.True(pacer.Engaged);
        // From then on each frame (2 ms of work) waits out the rest of its refresh.
        Assert.All(waits.Skip(FramePacer.FastFramesToEngage + 1), w => Assert.Equal(Refresh - 0.002, w, 6));
    }

    [Fact]
    public void A_few_fast_frames_between_slow_ones_do_not_engage_it()
    {
        var pacer = new FramePacer(60);
        for (var round = 0; round < 20; round++)
        {
            // Each run of fast frames stops two short of the threshold, and the full-length frame
            // after it has to break the count.
            Run(pacer, FramePacer.FastFramesToEngage - 2, 0.002);
            Run(pacer, 1, Refresh);
        }
        Assert.False(pacer.Engaged);
    }

    [Fact]
    public void A_frame_that_runs_late_is_not_followed_by_a_burst()
    {
        var pacer = new FramePacer(60);
        Run(pacer, 100, 0.002);
        // A half-second stall covers 30 refreshes. The late frame gets no wait, but the ones after
        // it must wait as usual instead of rushing to catch up.
        _now += 0.5;
        Assert.Equal(0, pacer.FrameEnded(_now, true));
        var next = Run(pacer, 5, 0.002);
        Assert.All(next, w => Assert.Equal(Refresh - 0.002, w, 6));
    }

    [Fact]
    public void In_the_background_it_draws_a_few_frames_a_second_even_under_vsync()
    {
        var pacer = new FramePacer(60);
        var waits = Run(pacer, 100, Refresh, active: false);
        var interval = 1.0 / FramePacer.BackgroundRate;
        // The work already took one refresh, so only the rest of the background interval is
        // waited. The first wait is not checked.
        Assert.All(waits.Skip(1), w => Assert.Equal(interval - Refresh, w, 6));
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.002)]
    public void Left_untouched_it_draws_at_the_idle_rate_under_vsync_or_not_and_at_full_rate_once_touched(double work)
    {
        var pacer = new FramePacer(60);
        Run(pacer, 60, work);
        var idle = Run(pacer, 60, work, idle: true);
        Assert.All(idle.Skip(1), w => Assert.Equal(1.0 / FramePacer.IdleRate - work, w, 6));
        // Once touched, no frame waits longer than a refresh, and the refresh rate holds again.
        var touched = Run(pacer, 40, work);
        Assert.All(touched, w => Assert.True(w <= Refresh));
        // With 2 ms of work this expects 14.67 ms again; with work of a full refresh nothing is
        // left to wait, so zero.
        Assert.All(touched.Skip(FramePacer.FastFramesToEngage + 1), w => Assert.Equal(Math.Max(0, Refresh - work), w, 6));
    }

    /// <summary>
    /// Zero and negative rates fall back to 60; a usable one is taken as it is, so 144 gives about
    /// 6.94 ms.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0 / 60)]
    [InlineData(-1, 1.0 / 60)]
    [InlineData(144, 1.0 / 144)]
    public void An_unknown_refresh_rate_means_sixty(double rate, double interval)
    {
        Assert.Equal(interval, new FramePacer(rate).Interval, 9);
    }
}
