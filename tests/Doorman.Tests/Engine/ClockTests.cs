/*
 * Checks how real time becomes fixed frames of 1/60 second, first in FixedStep alone and then
 * through the engine's clock.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public class ClockTests
{
    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.001, 0)]
    [InlineData(0.05, 3)]
    [InlineData(10.0, 5)] // a long stall: capped, the rest dropped
    public void The_fixed_step_loop_runs_whole_frames_with_a_cap_on_catching_up(double real, int frames)
    {
        var loop = new FixedStep(1f / 60f, maxCatchUpFrames: 5);
        Assert.Equal(frames, loop.Accumulate(real));
    }

    [Fact]
    public void Leftover_time_carries_into_the_next_frame_but_a_stall_does_not()
    {
        var loop = new FixedStep(1f / 60f, 5);
        Assert.Equal(0, loop.Accumulate(0.01));
        // 0.01 + 0.01 holds one frame of 0.0167 and leaves 0.0033 over.
        Assert.Equal(1, loop.Accumulate(0.01));
        // Five frames use 0.083 of the second; the other 0.92 is dropped, so the next 0.001 yields
        // no frame.
        Assert.Equal(5, loop.Accumulate(1.0));
        Assert.Equal(0, loop.Accumulate(0.001));
        Assert.True(loop.DroppedSeconds > 0.8);
    }

    [Fact]
    public void The_engine_clock_scales_delta_time_but_counts_frames_and_real_time_apart()
    {
        var engine = new Doorman.Engine.Engine();
        engine.Scenes.Register("S", _ => { });
        engine.Scenes.LoadImmediately("S");
        engine.Clock.TimeScale = 0.5f;
        // 0.05 seconds is three frames; at half scale, each adds 1/120 to Time but 1/60 to
        // UnscaledTime.
        Assert.Equal(3, engine.Advance(0.05));
        Assert.Equal(3, engine.Clock.Frame);
        Assert.Equal(0.025, engine.Clock.Time, 4);
        Assert.Equal(0.05, engine.Clock.UnscaledTime, 4);
        Assert.Equal(1f / 120f, engine.Clock.DeltaTime, 5);
    }
}
