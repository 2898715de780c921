using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

/// <summary>Whole days over the content the game ships, not the test fixture: the data and the code must agree.</summary>
public class ShippedContentDayTests
{
    private static string ShippedRoot => Resources.FindContentRoot();

    [Theory]
    [InlineData(GameMode.Arcade, 1)]
    [InlineData(GameMode.Arcade, 2)]
    [InlineData(GameMode.Arcade, 3)]
    [InlineData(GameMode.Arcade, 4)]
    [InlineData(GameMode.Arcade, 5)]
    [InlineData(GameMode.Arcade, 6)]
    [InlineData(GameMode.Arcade, 7)]
    [InlineData(GameMode.Arcade, 8)]
    [InlineData(GameMode.Arcade, 9)]
    [InlineData(GameMode.Arcade, 10)]
    [InlineData(GameMode.Campaign, 1)]
    [InlineData(GameMode.Nightmare, 1)]
    [InlineData(GameMode.Nightmare, 2)]
    [InlineData(GameMode.Nightmare, 3)]
    [InlineData(GameMode.Nightmare, 4)]
    [InlineData(GameMode.Nightmare, 5)]
    [InlineData(GameMode.Nightmare, 6)]
    [InlineData(GameMode.Nightmare, 7)]
    [InlineData(GameMode.Nightmare, 8)]
    [InlineData(GameMode.Nightmare, 9)]
    [InlineData(GameMode.Nightmare, 10)]
    [InlineData(GameMode.Endless, 1)]
    [InlineData(GameMode.Endless, 2)]
    [InlineData(GameMode.Endless, 3)]
    [InlineData(GameMode.Endless, 4)]
    [InlineData(GameMode.Endless, 5)]
    public void A_seeded_day_with_the_shipped_cast_runs_to_its_end(GameMode mode, int seed)
    {
        using var log = new Doorman.Tests.Engine.ServicesLogCapture();
        var store = KeyValueStore.InMemory();
        // The news quiz comes with its own work; with it won the quiz visitor is passed over.
        store.SetInt(mode + "Ba", 1);
        var game = Start(mode, seed, ShippedRoot, store);
        if (mode == GameMode.Campaign) Desk.StartDay(); // the campaign day panel starts it in the game

        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day's queue is drawn");
        var doppelgangers = C.VisitorQueue.Count(n => n.EndsWith("_Doppel", StringComparison.Ordinal));
        game.RunUntil(() => !Desk.InputLocked, 90, "the host's briefing ends");

        Visitor? last = null;
        var seen = 0;
        var called = new List<string>();
        while (!C.DayEnded)
        {
            game.RunUntil(() => C.DayEnded || Ui.CardGamePanel!.InvitationVisible
                || (C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } v && v != last), 40, "the next visitor at the door");
            if (C.DayEnded) break;
            if (Ui.CardGamePanel!.InvitationVisible)
            {
                WinTheCardMatch(game);
                break;
            }
            var v = C.CurrentVisitor!;
            last = v;
            seen++;
            called.Add(v.ResidentName);
            if (v.IsGhost)
            {
                C.AdmitVisitor();
                game.RunUntil(() => v.IsDestroyed, 4, "the ghost drifts in");
                continue;
            }
            // Every visitor of the shipped cast carries readable papers and a look.
            Assert.False(string.IsNullOrWhiteSpace(v.FirstName));
            Assert.NotNull(v.Owner.Find("Figure"));
            if (v.IsDoppelganger)
            {
                Desk.ToggleAlarm();
                C.RemovalCalled = true;
                C.RemoveVisitor();
                game.RunUntil(() => C.CountdownArmed || C.DayEnded, 30, "the host has commented and left");
            }
            else
            {
                C.AdmitVisitor();
                game.RunUntil(() => v.IsDestroyed, 4, "the visitor walks in");
            }
        }

        Assert.True(seen > 0);
        game.RunUntil(() => C.DayEnded, 30, "the day ends");
        Assert.Equal(doppelgangers, C.DoppelgangersCaught);
        if (mode == GameMode.Nightmare) Assert.Single(called, GameData.SpecialVisitorNames.Contains);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("不存在", StringComparison.Ordinal));
        Assert.Equal(0, C.InnocentsRemoved);
        Assert.Equal(0, C.DoppelgangersLetIn);
    }

    /// <summary>The card player's match, accepted and won in two rounds.</summary>
    private static void WinTheCardMatch(Doorman.Tests.Host.HeadlessHost game)
    {
        game.Click("Panels/CardGame/Invitation/Accept");
        game.RunUntil(() => Ui.CardGamePanel!.Hand.Count >= 4 && C.PlayerTurn, 60, "the first deal");
        C.EndRound(true);
        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel!.Hand.Count >= 4 && C.PlayerTurn, 60, "round 2 is dealt and the opponent has moved");
        C.EndRound(true);
        game.RunUntil(() => C.DayEnded, 60, "the card player leaves and the day ends");
    }
}
