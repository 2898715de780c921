/*
 * Checks how the game controller sets up its pools and phone books on entering the scene, and how
 * it counts down the gap between visitors. Day resets the static GameData, picks the mode and
 * builds a scene holding just a desk and a controller; the tests then read the controller through
 * its static Instance. The mode and records must be set before the scene starts, because the
 * controller reads them as it comes up. Time moves only when a test runs or steps the host.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public class GameControllerTests
{
    private static HeadlessHost Day(GameMode mode, List<playCall>? records = null, List<playCall>? nightmare = null)
    {
        // The reset comes first so that it cannot undo the mode set next.
        GameData.ResetForTests();
        GameData.CurrentMode = mode;
        // This builder runs on each load of GameScene, so a reload makes new objects with the same
        // records.
        return HeadlessHost.Create(e => e.Scenes.Register("GameScene", _ =>
        {
            new SceneObject("Booth").Add<DeskController>();
            new SceneObject("GameController").Add<GameController>(c =>
            {
                c.PhoneRecords = records ?? new List<playCall>();
                c.NightmarePhoneRecords = nightmare ?? new List<playCall>();
            });
        }), "GameScene");
    }

    private static GameController C => GameController.Instance!;

    [Theory]
    [InlineData(GameMode.Arcade, false)]
    [InlineData(GameMode.Campaign, false)]
    [InlineData(GameMode.Nightmare, true)]
    [InlineData(GameMode.Endless, true)]
    public void Entering_the_scene_fills_the_pools_from_the_modes_tables(GameMode mode, bool otherCast)
    {
        Day(mode);
        var cast = otherCast ? GameData.NightmareCast : GameData.ResidentCast;
        Assert.Equal(cast, C.AtHomePool);
        // The two casts fill the unlisted pool differently: the residents' modes use the
        // controller's own list of names, the others take the first 13 of their cast.
        Assert.Equal(otherCast ? cast.Take(13) : C.ResidentUnlistedNames, C.UnlistedPool);
        Assert.Equal(20, C.AtHomePool.Count);
        Assert.Equal(13, C.UnlistedPool.Count);
        Assert.All(C.ResidentUnlistedNames, n => Assert.Contains(n, GameData.ResidentCast));
    }

    [Theory]
    [InlineData(GameMode.Arcade, 1111)]
    [InlineData(GameMode.Endless, 2222)]
    public void Both_phone_books_are_built_in_every_mode_and_the_directory_follows_the_mode(GameMode mode, int expected)
    {
        // 3312 stands in both tables, so the books must be kept apart; 1111 and 2222 each stand in
        // one, so finding it tells which book the directory uses.
        var day = new List<playCall> { new() { lookIndex = 1111 }, new() { lookIndex = 3312 } };
        var night = new List<playCall> { new() { lookIndex = 2222 }, new() { lookIndex = 3312 } };
        Day(mode, day, night);
        // Keys are sorted because a dictionary promises no order.
        Assert.Equal(new[] { 1111, 3312 }, C.PhoneBook.Keys.Order());
        Assert.Equal(new[] { 2222, 3312 }, C.NightmarePhoneBook.Keys.Order());
        Assert.True(C.PhoneDirectory.ContainsKey(expected));
    }

    [Fact]
    public void The_countdown_runs_out_after_five_seconds_and_does_not_carry_its_overshoot()
    {
        var host = Day(GameMode.Arcade);
        C.ShowBegin();
        Assert.True(C.CountdownArmed);
        Assert.Equal(GameController.VisitorGapSeconds, C.Countdown);
        // 4.9 s leaves about 0.1 s of the five-second gap, and the next 0.2 s crosses zero.
        host.RunFor(4.9f);
        Assert.True(C.CountdownArmed);
        host.RunFor(0.2f);
        Assert.False(C.CountdownArmed);
        var left = C.Countdown;
        // The value stops where the crossing frame left it, at or slightly below zero; it is not
        // set back to 0.
        Assert.True(left <= 0f && left > -0.02f);
        host.RunFor(1f);
        Assert.Equal(left, C.Countdown); // idle: nothing moves

        // A long frame with 0.1 s left: it runs out once and stays idle.
        C.ArmCountdown();
        C.Countdown = 0.1f;
        host.Engine.Step(0.3f);
        Assert.False(C.CountdownArmed);
        host.Engine.Step(0.3f);
        Assert.False(C.CountdownArmed);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_alarm_is_on()
    {
        var host = Day(GameMode.Arcade);
        C.ArmCountdown();
        host.RunFor(2f);
        DeskController.Instance!.AlarmOn = true;
        host.RunFor(30f);
        Assert.True(C.CountdownArmed);
        // 5 s less the 2 s run before the alarm; the 30 s under the alarm cost nothing. One
        // decimal is compared, as frame steps add up with small errors.
        Assert.Equal(3f, C.Countdown, 1);
        DeskController.Instance.AlarmOn = false;
        host.RunFor(2.9f);
        Assert.True(C.CountdownArmed);
        host.RunFor(0.2f);
        Assert.False(C.CountdownArmed);
    }

    [Fact]
    public void Arming_again_restarts_the_full_gap()
    {
        var host = Day(GameMode.Arcade);
        C.ArmCountdown();
        // About 1 s is left here. Had ShowBegin kept that remainder, the countdown would be over
        // long before the 4.9 s below.
        host.RunFor(4f);
        C.ShowBegin();
        // Exact equality works because no frame runs between arming and reading.
        Assert.Equal(5f, C.Countdown);
        host.RunFor(4.9f);
        Assert.True(C.CountdownArmed);
    }

    [Fact]
    public void Every_load_of_the_scene_starts_a_fresh_controller()
    {
        var host = Day(GameMode.Arcade);
        var first = C;
        // Leaves marks on the old controller that would show up if any of its state were carried
        // over.
        first.DoppelgangersCaught = 3;
        first.VisitorQueue.Add("Sharon");
        host.Engine.Scenes.LoadScene("GameScene");
        // Lets the load take effect. C looks up Instance anew each time, so only the variable
        // still holds the old controller.
        host.Step();
        Assert.NotSame(first, C);
        Assert.Equal(0, C.DoppelgangersCaught);
        Assert.Empty(C.VisitorQueue);
        Assert.Equal(20, C.AtHomePool.Count);
    }
}
