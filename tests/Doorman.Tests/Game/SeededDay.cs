/*
 * Drives the day loop from the drawn queue to the day's end and returns figures for the caller to
 * compare with the controller's. PlayToTheEnd waits for a visitor at the door, judges it by its
 * own flags and lets that verdict play out before it looks for the next. A card invitation passes
 * control to WinTheCardMatch, which plays on until the day has ended.
 */
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

/// <summary>
/// Plays a started day to its end as a player who always knows: copies are removed, residents and the ghost
/// let in, the card player's match accepted and won. The shipped-content days and the day benchmark play it.
/// </summary>
internal static class SeededDay
{
    /// <summary>
    /// Doppelgangers is counted from the queue as drawn, Seen from the visitors who reached the
    /// door, and Frames is the difference between two clock readings.
    /// </summary>
    public sealed record Outcome(int Doppelgangers, int Seen, List<string> Called, List<string> WithoutPapersOrLook, int Frames);

    public static Outcome PlayToTheEnd(HeadlessHost game)
    {
        var startFrame = game.Engine.Clock.Frame;
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day's queue is drawn");
        // Counted before anyone is judged. A queued copy is known by the suffix of its name.
        var doppelgangers = C.VisitorQueue.Count(n => n.EndsWith("_Doppel", StringComparison.Ordinal));
        game.RunUntil(() => !Desk.InputLocked, 90, "the host's briefing ends");

        Visitor? last = null;
        var seen = 0;
        var called = new List<string>();
        var unready = new List<string>();
        while (!C.DayEnded)
        {
            // Comparing with last keeps a visitor who has been judged but is still current from
            // being taken twice. DayEnded is part of the condition because there may be no next
            // visitor.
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
            // A ghost counts in Seen and Called but skips the check for papers and look.
            if (v.IsGhost)
            {
                C.AdmitVisitor();
                game.RunUntil(() => v.IsDestroyed, 4, "the ghost drifts in");
                continue;
            }
            // Every visitor carries readable papers and a look.
            if (string.IsNullOrWhiteSpace(v.FirstName) || v.Owner.Find("Figure") == null) unready.Add(v.ResidentName);
            if (v.IsDoppelganger)
            {
                Desk.ToggleAlarm();
                // Set directly, so the removal goes ahead without a phone call being played.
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
        game.RunUntil(() => C.DayEnded, 30, "the day ends");
        return new Outcome(doppelgangers, seen, called, unready, (int)(game.Engine.Clock.Frame - startFrame));
    }

    /// <summary>The card player's match, accepted and won in two rounds.</summary>
    private static void WinTheCardMatch(HeadlessHost game)
    {
        game.Click("Panels/CardGame/Invitation/Accept");
        game.RunUntil(() => Ui.CardGamePanel!.Hand.Count >= 4 && C.PlayerTurn, 60, "the first deal");
        C.EndRound(true);
        // The round number is needed: a hand of four on the player's turn also describes round 1,
        // so without it the wait could end too early.
        game.RunUntil(() => C.CardRound == 2 && Ui.CardGamePanel!.Hand.Count >= 4 && C.PlayerTurn, 60, "round 2 is dealt and the opponent has moved");
        C.EndRound(true);
        game.RunUntil(() => C.DayEnded, 60, "the card player leaves and the day ends");
    }
}
