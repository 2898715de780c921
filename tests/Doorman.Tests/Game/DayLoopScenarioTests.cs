/*
 * Plays one Arcade day from the host's briefing to the results panel and checks its tallies
 * against the names that were queued at the start. Each pass of the loop waits for an ordinary
 * visitor at the door, then admits it or, in the removing runs, has a doppelganger taken away.
 * Time moves only while the test host runs the game, so each action is followed by a wait for its
 * effect.
 */
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class DayLoopScenarioTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(11, true)]
    public void A_whole_Arcade_day_counts_what_the_results_panel_reads(int seed, bool removeDoppelgangers)
    {
        var content = FullCastFixture();
        var store = Doorman.Engine.KeyValueStore.InMemory();
        // The quiz is won in this mode, so the news quiz visitor is passed over.
        store.SetInt("ArcadeBa", 1);
        var game = Start(GameMode.Arcade, seed, content, store);

        game.RunUntil(() => C.CurrentVisitor is { ResidentName: "" } && C.VisitorQueue.Count > 0, 3, "the host is at the door");
        // Copied now because the queue is empty by the end of the day, while the expected counts
        // are needed then.
        var queued = C.VisitorQueue.ToList();
        var doppelgangers = queued.Count(n => n.EndsWith("_Doppel", StringComparison.Ordinal));
        // The quiz visitor's name may be queued, but it is passed over, so counting it would make
        // the total one more than the visitors seen.
        var ordinary = queued.Count(n => n != GameData.QuizVisitorName);
        Assert.True(Desk.InputLocked, "the desk is locked while the host briefs");
        game.RunUntil(() => !Desk.InputLocked, 20, "the briefing ends");

        var seen = 0;
        Visitor? last = null;
        while (!C.DayEnded)
        {
            // Comparing with the last visitor keeps one that is still current from being handled
            // twice. Testing for the day's end as well lets the wait finish when nobody else
            // comes.
            game.RunUntil(() => C.DayEnded || (C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } v && v != last), 30, "the next visitor at the door");
            if (C.DayEnded) break;
            var v = C.CurrentVisitor!;
            last = v;
            seen++;
            Assert.Equal(v.ResidentName, game.Find("World/SpawnAnchor/" + v.ResidentName).Get<Visitor>()!.ResidentName);
            if (removeDoppelgangers && v.IsDoppelganger)
            {
                Desk.ToggleAlarm();
                C.RemovalCalled = true;
                C.RemoveVisitor();
                game.RunUntil(() => C.CountdownArmed, 20, "the host has commented and left");
                Assert.False(Desk.AlarmOn);
            }
            else
            {
                C.AdmitVisitor();
                game.RunUntil(() => v.IsDestroyed, 3, "the visitor walks in");
            }
        }

        Assert.Equal(ordinary, seen);
        Assert.Equal(removeDoppelgangers ? doppelgangers : 0, C.DoppelgangersCaught);
        Assert.Equal(removeDoppelgangers ? 0 : doppelgangers, C.DoppelgangersLetIn);
        Assert.Equal(removeDoppelgangers ? 0 : doppelgangers, GameData.LetInDoppelgangers.Count);
        Assert.Equal(0, C.InnocentsRemoved);
        Assert.Empty(C.VisitorQueue);
        if (removeDoppelgangers) Assert.True(Ui.ResultsPanel!.IsVisible, "nothing let in: the results at once");
        else
        {
            Assert.True(Ui.KilledOverlay!.Group!.IsVisible, "a doppelganger got in: the killed overlay first");
            // The results panel appears only after the overlay has gone, which 2.6 seconds must
            // cover.
            game.RunFor(2.6f);
            Assert.False(Ui.KilledOverlay.Group.IsVisible);
            Assert.True(Ui.ResultsPanel!.IsVisible);
        }
        Assert.Equal(1, Ui.ResultsPanel.TimesShown);
    }
}
