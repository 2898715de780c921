/*
 * Plays a removal from the phone call to the raised shutter and checks the staging's moments,
 * lights and sounds at each stage. CallTheService brings a visitor to the door, switches the alarm
 * on and dials; each test then runs the clock until the service answers or the moment it needs is
 * reached. The moments seen are Idle, Arriving, Parked, MenOut, Struggle, Leaving and Idle again.
 * AssertNothingLeft is the common check that the staging is at rest, before the answer and after
 * the shutter has gone up.
 */
using System.Globalization;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;
using Moment = Doorman.Game.Booth.RemovalStaging.Moment;

namespace Doorman.Tests.Game;

/// <summary>The removal seen and heard through the shutter, on the game clock, and gone once the shutter is up.</summary>
public class RemovalStagingTests
{
    private const string Dialogue = "Panels/Dialogue/";

    /// <summary>
    /// The clips PlayingNow looks for. A staging sound missing from this list could keep playing
    /// without AssertNothingLeft noticing.
    /// </summary>
    private static readonly string[] StagingClips =
        [ClipNames.VanArrive, ClipNames.VanIdle, ClipNames.VanLeave, ClipNames.VanDoor, ClipNames.VanSlam, ClipNames.RemovalSteps, ClipNames.Struggle];

    /// <summary>
    /// Read through Desk on each use, so a test that changes scene must first keep its own
    /// reference.
    /// </summary>
    private static RemovalStaging Staging => Desk.RemovalStaging!;

    /// <summary>A visitor at the door, the alarm on, 3312 dialled by hand: the service is about to answer.</summary>
    /// <param name="night">The mode the staging dresses for; the day itself is an Arcade day of the fixture's cast.</param>
    private static (HeadlessHost Game, Visitor Visitor) CallTheService(GameMode night = GameMode.Arcade)
    {
        var game = Start(GameMode.Arcade, contentRoot: DayLoopHost.FullCastFixture(), before: s =>
        {
            s.SetInt("TutrialFinish", 1);
            s.SetInt("ArcadeBa", 1);
        });
        UntilBriefed(game);
        // Waits for an ordinary visitor with a name and for the desk to accept input, because the
        // clicks that follow need both.
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, ResidentName: not "", IsEventVisitor: false } && !Desk.InputLocked, 40, "a visitor at the door");
        var visitor = C.CurrentVisitor!;
        // The mode changes only once the visitor is at the door, so the day is drawn as Arcade and
        // the staging alone sees the other mode.
        GameData.CurrentMode = night;
        game.Click("Booth/Desk/AlarmSwitch");
        game.Click("Booth/Desk/Phone");
        Dial(game, GameData.RemovalServiceNumber.ToString(CultureInfo.InvariantCulture));
        return (game, visitor);
    }

    private static List<string> PlayingNow() => StagingClips.Where(Playing).ToList();

    /// <summary>
    /// Checks state, lights and sound separately, since a clip can outlast a moment that has
    /// already returned to Idle.
    /// </summary>
    private static void AssertNothingLeft()
    {
        Assert.Equal(Moment.Idle, Staging.Now);
        Assert.False(Staging.LightsShown);
        Assert.Equal(0f, Staging.HeadlightLevel);
        Assert.Empty(PlayingNow());
    }

    [Fact]
    public void The_van_comes_with_the_service_line_the_men_with_the_next_and_all_of_it_goes_with_the_shutter()
    {
        var (game, visitor) = CallTheService();

        // Ringing: nothing behind the shutter yet.
        game.RunFor(1f);
        AssertNothingLeft();

        game.RunUntil(() => C.RemovalCalled, 8, "the service answers");
        Assert.Equal(Moment.Arriving, Staging.Now);
        Assert.True(Staging.LightsShown);
        Assert.True(Playing(ClipNames.VanArrive));
        // The lights grow in while the first line is still typing.
        game.RunUntil(() => Staging.HeadlightLevel > 0.5f, 1.5f, "the headlights on the slats");
        // A tween still in place shows that the line is being typed, so the headlights passed half
        // strength without waiting for it to finish.
        Assert.NotNull(Ui.DialogueBox!.TypingTween);
        Assert.Equal(1, Staging.LinesSeen);

        game.RunUntil(() => Staging.Now == Moment.Parked, RemovalStaging.ArriveSeconds + 0.1f, "the van stops");
        Assert.True(Playing(ClipNames.VanIdle));

        // The men get out as the second line begins.
        game.RunUntil(() => Staging.LinesSeen == 2, 10, "the service's second line");
        // The step gives the staging a frame to act on the new line before its moment is read.
        game.Step();
        Assert.Equal(Moment.MenOut, Staging.Now);
        Assert.True(Playing(ClipNames.VanDoor));
        // The steps start DoorToStepsSeconds after the door; the extra 0.1 s carries the clock
        // past that point.
        game.RunFor(RemovalStaging.DoorToStepsSeconds + 0.1f);
        Assert.True(Playing(ClipNames.RemovalSteps));

        game.RunUntil(() => visitor.IsDestroyed, 10, "the visitor is taken");
        Assert.Equal(Moment.Leaving, Staging.Now);
        Assert.True(Playing(ClipNames.VanLeave));
        Assert.False(Playing(ClipNames.VanIdle));
        Assert.False(Playing(ClipNames.RemovalSteps));

        // The van leaves while the shutter rises, so the staging may be at rest only after
        // ShutterSeconds; two more frames allow for rounding to whole frames.
        game.RunFor(DeskController.ShutterSeconds + 2 * HeadlessHost.Frame);
        AssertNothingLeft();
        // The visitor may be a doppelganger or a resident, so the sum is checked: whichever it
        // was, one removal is counted once.
        Assert.Equal(1, C.DoppelgangersCaught + C.InnocentsRemoved);
    }

    /// <summary>
    /// The two waits lie on either side of the van's stop: 0.5 s after the answer it is still
    /// arriving, at 3.0 s it is parked. A change to the arrival time has to stay between them or
    /// these rows fail.
    /// </summary>
    [Theory]
    [InlineData(0.5f, Moment.Arriving)]
    [InlineData(3.0f, Moment.Parked)]
    public void Skipping_the_service_s_lines_sends_the_van_away_with_the_shutter(float after, Moment expected)
    {
        var (game, visitor) = CallTheService();
        game.RunUntil(() => C.RemovalCalled, 8, "the service answers");
        game.RunFor(after);
        Assert.Equal(expected, Staging.Now);
        game.Click(Dialogue + "Skip");
        // No frame is run after the click, so the skip itself must take the visitor and start the
        // departure.
        Assert.True(visitor.IsDestroyed);
        Assert.Equal(Moment.Leaving, Staging.Now);
        Assert.False(Playing(ClipNames.VanArrive));
        game.RunFor(DeskController.ShutterSeconds + 2 * HeadlessHost.Frame);
        AssertNothingLeft();
    }

    [Theory]
    [InlineData(3.5f)]
    [InlineData(5f)]
    public void A_scene_load_in_the_middle_of_a_removal_leaves_nothing_running(float after)
    {
        var (game, _) = CallTheService();
        game.RunUntil(() => C.RemovalCalled, 8, "the service answers");
        game.RunFor(after);
        // Kept from before the load, so that the old scene's staging can be examined after its
        // scene has gone.
        var staging = Staging;
        Assert.NotEqual(Moment.Idle, staging.Now);
        Assert.NotEmpty(PlayingNow());

        game.Load("MenuScene");
        game.Step();
        Assert.Empty(PlayingNow());
        Assert.Equal(Moment.Idle, staging.Now);
        // Five more seconds would bring out a delayed sound that had outlived the scene.
        game.RunFor(5f);
        Assert.Empty(PlayingNow());
    }

    [Fact]
    public void In_Nightmare_the_lights_of_a_parked_van_do_not_hold_steady()
    {
        var levels = new Dictionary<GameMode, HashSet<byte>>();
        foreach (var mode in new[] { GameMode.Arcade, GameMode.Nightmare })
        {
            var (game, _) = CallTheService(mode);
            game.RunUntil(() => Staging.Now == Moment.Parked, 12, "the van stops");
            // One strip of light stands for the lamps; its fill alpha, a byte, is sampled on each
            // frame.
            var strip = game.Find("World/Shutter/Removal/Slats").Require<SpriteRenderer>().Shapes.First(s => s.Name == "HeadGap2");
            var seen = new HashSet<byte>();
            // Stops early if the van leaves the Parked moment, because other moments may light the
            // strip differently.
            for (var i = 0; i < 60 && Staging.Now == Moment.Parked; i++)
            {
                game.Step();
                seen.Add(strip.Fill.A);
            }
            levels[mode] = seen;
        }
        // A single distinct alpha means the light held still for all the sampled frames.
        Assert.Single(levels[GameMode.Arcade]);
        Assert.True(levels[GameMode.Nightmare].Count > 3, "the lamps stutter");
        Assert.True(levels[GameMode.Nightmare].Max() <= levels[GameMode.Arcade].Single(), "and burn no brighter");
    }

    [Fact]
    public void A_steady_frame_of_the_staging_allocates_nothing()
    {
        var (game, _) = CallTheService();
        game.RunUntil(() => Staging.Now == Moment.Struggle, 20, "the struggle");
        Component staging = Staging;
        // One update before the count begins keeps any first-call allocation out of the
        // measurement.
        staging.Update(HeadlessHost.Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Half frames make the 60 updates cover the time of 30 frames, which helps the struggle
        // last through the measurement. The last assertion confirms that it did.
        for (var i = 0; i < 60; i++) staging.Update(HeadlessHost.Frame / 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Moment.Struggle, Staging.Now);
    }
}
