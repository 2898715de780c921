using System.Numerics;
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Game;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

/// <summary>
/// A window that is minimised, loses focus or is dragged hands the loop one long stretch of real time:
/// the game must move on by a few frames only, and keep what the player pressed.
/// </summary>
public sealed class WindowStallTests
{
    [Theory]
    [InlineData(3.0)]
    [InlineData(60.0)]
    [InlineData(3600.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_stall_moves_a_night_on_by_the_catch_up_cap_only(double stalledSeconds)
    {
        var game = BoothHost.Start(GameMode.Arcade);
        game.RunFor(2f);
        var before = game.Engine.Clock.Time;

        var frames = game.Engine.Advance(stalledSeconds);

        Assert.Equal(game.Engine.Loop.MaxCatchUpFrames, frames);
        Assert.Equal(before + frames * (double)game.Engine.Loop.FrameSeconds, game.Engine.Clock.Time, 6);
        Assert.Equal("GameScene", game.Scene.Name);
        Assert.Equal(1, game.Engine.Advance(1.0 / 60));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-5.0)]
    [InlineData(0.0)]
    public void Time_that_is_no_time_runs_no_frame(double seconds)
    {
        var engine = new Doorman.Engine.Engine();

        Assert.Equal(0, engine.Advance(seconds));
        Assert.Equal(1, engine.Advance(1.0 / 60));
    }

    [Fact]
    public void A_press_and_release_around_a_stall_are_one_click()
    {
        var clicks = 0;
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var ui = new SceneObject("UI");
            ui.Add<Canvas>();
            var button = new SceneObject("Ok", ui) { LocalPosition = new Vector2(640, 360), Size = new Vector2(200, 100) };
            button.Add<Image>();
            button.Add<Button>().OnClick.AddListener(() => clicks++);
        }), "S");
        var at = host.CenterOf("UI/Ok");

        host.Engine.Input.PointerDown(at);
        // Less than a frame of real time: no frame runs, the press waits for the next one.
        Assert.Equal(0, host.Engine.Advance(0.001));
        host.Engine.Input.PointerUp(at);
        host.Engine.Advance(30.0);
        host.Engine.Advance(1.0 / 60);

        Assert.Equal(1, clicks);
    }
}
