/*
 * Checks how a day's visitors are drawn, listed, shuffled into the queue and popped from it. The
 * random source is scripted: its integers are handed out in the order of the draws, and the range
 * of a draw is kept in Draws, so a test fixes what is drawn and sees which draws were made. The
 * first tests build a whole day, through StartDay in Campaign and through the clock elsewhere; the
 * later ones keep the clock still and call the controller's draw methods one by one. C, Ui and
 * Desk read static instances, so a scene has to be started before they are used.
 */
using Doorman.Engine;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class DayLoopDrawTests
{
    /// <summary>
    /// In the order of the draw from 0 to 2 that picks one of them. They do not come out of the
    /// at-home pool, so the pool counts below leave them aside.
    /// </summary>
    private static readonly string[] Specials = ["Visitor42", "VisitorPeach", "VisitorNurse"];

    /// <summary>The game scene with the day built: at 0.5 s by the booth, or by the campaign day panel's continue.</summary>
    private static HeadlessHost Day(GameMode mode, ScriptedRandom random, KeyValueStore? store = null, Action? beforeStart = null)
    {
        var game = Start(mode, store: store, random: random);
        // Start resets GameData, so a kill list has to be filled here: after Start, and before the
        // day is drawn from it.
        beforeStart?.Invoke();
        if (mode == GameMode.Campaign) C.StartDay();
        else game.RunFor(0.55f);
        return game;
    }

    // mode, ghost draw (0..10), r, q, d; then what the day holds.
    [Theory]
    [InlineData(GameMode.Arcade, 0, 7, 1, 6, 7, 1, 6, false)]
    [InlineData(GameMode.Arcade, 4, 4, 0, 4, 4, 0, 4, false)]
    [InlineData(GameMode.Nightmare, 0, 4, 1, 4, 4, 1, 4, true)]
    [InlineData(GameMode.Nightmare, 10, 7, 0, 5, 7, 0, 5, false)]
    [InlineData(GameMode.Endless, 0, 5, 1, 6, 5, 0, 6, false)]
    [InlineData(GameMode.Campaign, 0, 7, 1, 4, 3, 0, 4, false)]
    [InlineData(GameMode.Campaign, 0, 5, 1, 5, 2, 0, 5, false)]
    [InlineData(GameMode.Campaign, 0, 4, 0, 6, 2, 0, 6, false)]
    public void The_day_holds_what_its_mode_draws(GameMode mode, int ghostDraw, int r, int q, int d,
        int residents, int quiz, int doppelgangers, bool ghost)
    {
        // Campaign halves r with integer division, so 7 gives 3 residents and 5 gives 2. A q of 1
        // brings a quiz visitor in Arcade and Nightmare, while Endless and Campaign drop it.
        var random = new ScriptedRandom([ghostDraw, r, q, d]);
        Day(mode, random);
        var cast = GameData.CurrentCast;

        // The same four ranges come first in each mode, even where a result is dropped. Leaving
        // out an unused draw would shift the script for the draws after it.
        Assert.Equal([(0, 11), (4, 8), (0, 2), (4, 7)], random.Draws.Take(4).Select(x => (x.Min, x.MaxExclusive)));
        // A ghost draw of 0 turns ghost mode on in Nightmare and 10 does not; in the other modes a
        // 0 has no effect.
        Assert.Equal(ghost, C.GhostMode);
        Assert.Equal(residents, C.DrawnResidents.Count);
        Assert.Equal(residents, C.DrawnResidents.Distinct().Count());
        if (mode == GameMode.Nightmare)
        {
            // The special visitor is counted within r: with r = 4 the day has one special and
            // three of the cast, and one of the three queued flags goes with it.
            Assert.Contains(C.DrawnResidents[0], Specials);
            Assert.Single(C.DrawnResidents, n => Specials.Contains(n));
            Assert.Single(new[] { C.Visitor42Queued, C.VisitorPeachQueued, C.VisitorNurseQueued }, f => f);
            Assert.All(C.DrawnResidents.Skip(1), n => Assert.Contains(n, cast));
        }
        else Assert.All(C.DrawnResidents, n => Assert.Contains(n, cast));
        Assert.Equal(Enumerable.Repeat(GameData.QuizVisitorName, quiz), C.DrawnQuizVisitors);
        Assert.Equal(doppelgangers, C.DrawnDoppelgangers.Count);
        Assert.Equal(doppelgangers, C.DoppelgangersDrawn);
        // Doppelgangers may repeat a name, so they are checked against the cast but not for being
        // distinct, unlike the residents above.
        Assert.All(C.DrawnDoppelgangers, n => Assert.Contains(n[..^"_Doppel".Length], cast));
        Assert.InRange(C.DrawnUnlisted.Count, 0, 3);
        Assert.All(C.DrawnUnlisted, n => Assert.EndsWith("_Today", n));
        Assert.Equal(C.DrawnResidents.Count + C.DrawnUnlisted.Count, C.ResidentsDrawn);

        // The queue is a permutation of everything drawn, with the card visitor last in Nightmare only.
        var drawn = C.DrawnResidents.Concat(C.DrawnQuizVisitors).Concat(C.DrawnDoppelgangers).Concat(C.DrawnUnlisted).Order();
        var queue = mode == GameMode.Nightmare ? C.VisitorQueue.SkipLast(1) : C.VisitorQueue;
        // Sorting both sides compares them with their repeats, so an entry lost, added or doubled
        // by the shuffle fails while the order stays free.
        Assert.Equal(drawn, queue.Order());
        Assert.Equal(mode == GameMode.Nightmare, C.VisitorQueue[^1] == GameController.CardVisitorName);
        Assert.Equal(mode == GameMode.Nightmare ? 1 : 0, C.VisitorQueue.Count(n => n == GameController.CardVisitorName));

        var unlisted = C.DrawnUnlisted.Select(n => n[..^"_Today".Length]).ToList();
        // The list shows the drawn residents alone. The unlisted ones are out as well, but appear
        // only in OutToday, after the listed.
        Assert.Equal(C.DrawnResidents, C.TodayList);
        Assert.Equal(C.DrawnResidents.Concat(unlisted), C.OutToday);
        // A name needs a profile to get a row, and the fixture has none for part of the cast, so
        // the expected count goes through FindResident. Special visitors are on the list without a
        // row.
        Assert.Equal(C.TodayList.Count(n => GameData.FindResident(n) != null && !n.Contains("Visitor")), Ui.TodayListPanel!.ShownRows);
        Assert.All(C.OutToday, n => Assert.DoesNotContain(n, C.AtHomePool));
        // With four residents drawn in Nightmare, one of them special, and nobody unlisted, the
        // pool keeps 20 - 3 = 17.
        Assert.Equal(20 - C.OutToday.Count(n => !Specials.Contains(n)), C.AtHomePool.Count);
    }

    [Theory]
    [InlineData(GameMode.Arcade, "Lisa_Arcade_1")]
    [InlineData(GameMode.Nightmare, "Lisa_Nightmare_1")]
    [InlineData(GameMode.Campaign, "Lisa_Campaign_1")]
    public void The_host_stands_at_the_door_and_briefs_two_seconds_later_with_the_desk_locked(GameMode mode, string firstLine)
    {
        // One scripted value is enough, since the source still answers draws beyond its script and
        // nothing below looks at who was drawn.
        var game = Day(mode, new ScriptedRandom([1]));
        var host = C.CurrentVisitor!;
        Assert.Same(C.DoorAnchor, host.Owner.Parent);
        Assert.True(host.IsEventVisitor);
        Assert.Equal(0f, host.Owner.LocalPosition.X);
        // The host comes with the start of the day. In Arcade and Nightmare that was at 0.5 s and
        // the clock stands at 0.55 s, so 1.9 s more ends at 2.45 s, just short of the briefing at
        // 2.5 s; the next 0.2 s passes it.
        game.RunFor(1.9f);
        Assert.False(Ui.DialogueBox!.IsRunning);
        game.RunFor(0.2f);
        Assert.True(Ui.DialogueBox.IsRunning);
        game.RunFor(0.3f);
        Assert.Equal(Doorman.Game.State.GameData.Localize(firstLine), Ui.DialogueBox.Text!.Text);
        Assert.True(Desk.InputLocked);
        // Closing the dialogue sets off the rest in order: the desk is freed, the host walks, and
        // the end of her walk destroys her and arms the countdown.
        Ui.DialogueBox.Close();
        Assert.False(Desk.InputLocked, "the end of the briefing frees the desk");
        Assert.Equal("Walk", host.BodyAnimator!.CurrentState);
        game.RunFor(1.6f);
        Assert.True(host.IsDestroyed);
        Assert.True(C.CountdownArmed, "the end of her walk arms the countdown");
    }

    /// <summary>The cast in an order that leaves Sharon and then Erin to die last.</summary>
    private static IEnumerable<string> KillOrder => GameData.ResidentCast.Where(n => n is not ("Sharon" or "Erin")).Append("Sharon").Append("Erin");

    // names on the kill list, r drawn; residents drawn (r / 2 capped at the living)
    [Theory]
    [InlineData(18, 7, 2)]
    [InlineData(18, 4, 2)]
    [InlineData(19, 6, 1)]
    [InlineData(0, 7, 3)]
    [InlineData(0, 5, 2)]
    public void Campaign_draws_half_the_residents_at_most_the_living_and_no_quiz_visitor(int killed, int r, int expected)
    {
        // Here q = 1 must bring nobody and d = 5 is not halved. With 18 killed, 7 / 2 = 3 is cut
        // to the 2 living; with 19 killed, 6 / 2 = 3 is cut to 1.
        var random = new ScriptedRandom([1, r, 1, 5]);
        Day(GameMode.Campaign, random, beforeStart: () =>
        {
            // KillOrder keeps two names for the end, so 18 leave Sharon and Erin alive and 19
            // leave only Erin.
            foreach (var name in KillOrder.Take(killed)) GameData.AddToCampaignKillList(name);
        });
        var living = GameData.ResidentCast.Where(n => !GameData.CampaignKillListContains(n)).ToList();

        Assert.Equal(expected, C.DrawnResidents.Count);
        Assert.All(C.DrawnResidents, n => Assert.Contains(n, living));
        Assert.Empty(C.DrawnQuizVisitors);
        // The number of doppelgangers is not capped by the living, but their names are: with 19
        // dead, the five are five copies of Erin.
        Assert.Equal(5, C.DrawnDoppelgangers.Count);
        Assert.All(C.DrawnDoppelgangers, n => Assert.Contains(n[..^"_Doppel".Length], living));
        if (expected == living.Count)
        {
            // Every living resident is out already: the unlisted draw stops before drawing its attempts.
            Assert.Empty(C.DrawnUnlisted);
            Assert.DoesNotContain(random.Draws, x => x is { Min: 1, MaxExclusive: 4 });
        }
        Assert.All(C.DrawnUnlisted, n => Assert.Contains(n[..^"_Today".Length], living));
    }

    [Fact]
    public void A_campaign_with_everyone_dead_adds_its_counters_to_the_lifetime_totals_and_brings_the_finale_instead_of_a_day()
    {
        var store = KeyValueStore.InMemory();
        // Totals already stored must be added to, not overwritten: 5 + 3 caught gives 8 and 1 + 2
        // let in gives 3, while the killed start from nothing and reach 20.
        store.SetInt("DoppelCatch", 5);
        store.SetInt("DoppelLetIn", 1);
        var game = Start(GameMode.Campaign, store: store);
        foreach (var name in GameData.ResidentCast) GameData.AddToCampaignKillList(name);
        GameData.SetCampaignCaptured(3);
        GameData.SetCampaignLetIn(2);
        GameData.SetCampaignKilled(20);
        var template = new SceneObject("FinaleDoppelganger");
        template.SetActive(false);
        C.DoppelgangerSpeakerTemplate = template;
        var before = C.DoorAnchor!.Children.Count;

        C.StartDay();

        Assert.Equal(8, store.GetInt("DoppelCatch", 0));
        Assert.Equal(3, store.GetInt("DoppelLetIn", 0));
        Assert.Equal(20, store.GetInt("KillNei", 0));
        // One object more hangs at the door. It carries no Visitor, so CurrentVisitor and the
        // queue stay empty.
        Assert.Equal(before + 1, C.DoorAnchor.Children.Count);
        var speaker = C.DoorAnchor.Children[^1];
        Assert.Null(speaker.Get<Visitor>());
        Assert.Equal(System.Numerics.Vector2.Zero, speaker.LocalPosition);
        Assert.Null(C.CurrentVisitor);
        Assert.Empty(C.VisitorQueue);
        // Eight seconds go well past the booth's start at 0.5 s and the two seconds before a
        // briefing, so a day started after all would show here.
        game.RunFor(8f);
        Assert.False(Ui.DialogueBox!.IsRunning, "no host comes");
        Assert.False(C.CountdownArmed, "no visitor comes");
        Assert.Null(C.CurrentVisitor);
    }

    // --- the draws one by one, on the controller of a scene whose day has not started -----------

    private static HeadlessHost Idle(GameMode mode, ScriptedRandom random)
    {
        // Nothing steps the clock, so the booth's start of the day never comes.
        return Start(mode, random: random);
    }

    [Theory]
    [InlineData(0, "Visitor42")]
    [InlineData(1, "VisitorPeach")]
    [InlineData(2, "VisitorNurse")]
    public void In_Nightmare_the_first_resident_draw_is_the_special_visitor_and_only_the_first(int s, string special)
    {
        // After s comes 13 for Orcus_Dis Pater, 13 again, which is refused as already drawn, and
        // 17 for Yog_Sothoth. The fourth resident lies beyond the script, so only the count and
        // the flags speak for it.
        var random = new ScriptedRandom([s, 13, 13, 17]);
        Idle(GameMode.Nightmare, random);
        C.DrawVisitors(3, 0);
        C.DrawVisitors(1, 0);

        Assert.Equal([special, "Orcus_Dis Pater", "Yog_Sothoth"], C.DrawnResidents.Take(3));
        Assert.Equal(4, C.DrawnResidents.Count);
        Assert.Equal(4, C.ResidentsDrawn);
        Assert.Equal(s == 0, C.Visitor42Queued);
        Assert.Equal(s == 1, C.VisitorPeachQueued);
        Assert.Equal(s == 2, C.VisitorNurseQueued);
        Assert.Equal((0, 3), (random.Draws[0].Min, random.Draws[0].MaxExclusive));
    }

    [Fact]
    public void A_resident_drawn_twice_is_drawn_again_and_doppelgangers_may_repeat()
    {
        // Index 10 is Erin and 0 is Sharon. The first call takes 10, refuses the second 10 and
        // takes 0; the doppelganger call then takes 10 twice.
        var random = new ScriptedRandom([10, 10, 0, 10, 10]);
        Idle(GameMode.Arcade, random);
        C.DrawVisitors(2, 0);
        C.DrawVisitors(2, 2);
        // A count of zero or below draws nothing and leaves the lists and counters as they were.
        C.DrawVisitors(0, 1);
        C.DrawVisitors(-1, 2);

        Assert.Equal(["Erin", "Sharon"], C.DrawnResidents);
        Assert.Equal(2, C.ResidentsDrawn);
        Assert.Equal(["Erin_Doppel", "Erin_Doppel"], C.DrawnDoppelgangers);
        Assert.Equal(2, C.DoppelgangersDrawn);
        Assert.Empty(C.DrawnQuizVisitors);
    }

    [Fact]
    public void Campaign_draws_again_while_the_name_is_on_the_kill_list()
    {
        // With Sharon dead, 0 is refused twice before 10 gives Erin; in the doppelganger call 0 is
        // refused once more and 1 gives Sarah. The kill list thus filters both kinds.
        var random = new ScriptedRandom([0, 0, 10, 0, 1]);
        Idle(GameMode.Campaign, random);
        GameData.AddToCampaignKillList("Sharon");
        C.DrawVisitors(1, 0);
        C.DrawVisitors(1, 2);

        Assert.Equal(["Erin"], C.DrawnResidents);
        Assert.Equal(["Sarah_Doppel"], C.DrawnDoppelgangers);
    }

    [Fact]
    public void Marking_residents_out_lists_them_and_takes_them_out_of_both_pools_but_special_visitors_are_only_listed()
    {
        Idle(GameMode.Arcade, new ScriptedRandom());
        // Marking replaces the list and does not add to it, so a name left from before must be
        // gone afterwards.
        C.TodayList.Add("Stale");
        C.MarkResidentsOut(["Sharon", "Rachel", "Visitor42"]);

        Assert.Equal(["Sharon", "Rachel", "Visitor42"], C.TodayList);
        Assert.Equal(["Sharon", "Rachel", "Visitor42"], C.OutToday);
        Assert.DoesNotContain("Sharon", C.AtHomePool);
        Assert.DoesNotContain("Rachel", C.AtHomePool);
        Assert.DoesNotContain("Sharon", C.UnlistedPool);
        // Two of the twenty leave this pool, but the unlisted pool only goes from 13 to 12: Rachel
        // is not the resident of a row in the pair table, so she was not in it.
        Assert.Equal(18, C.AtHomePool.Count);
        Assert.Equal(12, C.UnlistedPool.Count);
    }

    // Each row of the pair table: the resident comes home unlisted when both are at home.
    [Theory]
    [InlineData(0, "Sharon")]
    [InlineData(1, "Agree")]
    [InlineData(2, "Vivian")]
    [InlineData(3, "Marie")]
    [InlineData(4, "Burgess")]
    [InlineData(5, "Heather")]
    [InlineData(6, "Erin")]
    [InlineData(7, "Reddy")]
    [InlineData(8, "Christopher")]
    [InlineData(9, "Natasha")]
    [InlineData(10, "Robert")]
    [InlineData(11, "Richard")]
    [InlineData(12, "Katherine")]
    public void An_unlisted_row_brings_its_resident_home_off_the_list(int row, string resident)
    {
        // One attempt, then its row. The row's range of 0 to 12 is the size of the untouched pool.
        var random = new ScriptedRandom([1, row]);
        Idle(GameMode.Arcade, random);
        C.DrawUnlistedResidents();

        Assert.Equal([resident + "_Today"], C.DrawnUnlisted);
        Assert.Equal([resident], C.OutToday);
        Assert.Empty(C.TodayList);
        Assert.DoesNotContain(resident, C.AtHomePool);
        Assert.DoesNotContain(resident, C.UnlistedPool);
        Assert.Equal(1, C.ResidentsDrawn);
        Assert.Equal((0, 13), (random.Draws[1].Min, random.Draws[1].MaxExclusive));
    }

    [Theory]
    [InlineData(GameMode.Nightmare, 1, "Dagda_Crom Cruach")]
    [InlineData(GameMode.Endless, 10, "Yog_Sothoth")]
    public void The_pair_table_reads_the_modes_cast(GameMode mode, int row, string resident)
    {
        // A row stands for a place in the current cast: row 1 is Agree in Arcade and Dagda_Crom
        // Cruach in Nightmare. Reordering a cast would therefore change the pairs.
        Idle(mode, new ScriptedRandom([1, row]));
        C.DrawUnlistedResidents();
        Assert.Equal([resident + "_Today"], C.DrawnUnlisted);
    }

    [Theory]
    [InlineData("Sharon")] // the resident is out already
    [InlineData("Sarah")] // the partner is out
    public void A_row_whose_resident_or_partner_is_out_adds_nobody_but_uses_up_its_attempt(string outAlready)
    {
        // Two attempts: row 0 pairs Sharon with Sarah and fails because one of them is out, then
        // row 2 brings Vivian. A failed row is not replaced by another draw, so the script is used
        // up exactly.
        var random = new ScriptedRandom([2, 0, 2]);
        Idle(GameMode.Arcade, random);
        C.MarkResidentsOut([outAlready]);
        C.DrawUnlistedResidents();

        Assert.Equal(["Vivian_Today"], C.DrawnUnlisted);
        Assert.Equal(0, random.IntsLeft);
        Assert.Equal(1, C.ResidentsDrawn);
    }

    [Fact]
    public void A_killed_resident_never_comes_home_unlisted_in_any_mode()
    {
        Idle(GameMode.Arcade, new ScriptedRandom([1, 0]));
        // The kill list is read in Arcade too. Sharon still counts as at home, so it is this list,
        // not the pool, that refuses row 0.
        GameData.AddToCampaignKillList("Sharon");
        C.DrawUnlistedResidents();
        Assert.Empty(C.DrawnUnlisted);
        Assert.Contains("Sharon", C.AtHomePool);
    }

    // names on the campaign kill list, residents drawn, attempts drawn; attempts made
    [Theory]
    [InlineData(13, 6, 3, 1)]
    [InlineData(14, 6, 3, 0)]
    [InlineData(0, 7, 3, 3)]
    [InlineData(10, 8, 2, 2)]
    public void In_Arcade_the_unlisted_attempts_are_capped_by_a_campaign_in_progress(int killed, int drawn, int attempts, int made)
    {
        // The cap is 20 less the killed less the residents drawn: 20 - 13 - 6 leaves 1 of 3
        // attempts, 20 - 14 - 6 leaves none, and 20 - 10 - 8 leaves both that were asked for.
        var random = new ScriptedRandom([attempts]);
        Idle(GameMode.Arcade, random);
        foreach (var name in GameData.ResidentCast.Reverse().Take(killed)) GameData.AddToCampaignKillList(name);
        C.ResidentsDrawn = drawn;
        C.DrawUnlistedResidents();

        // While the pool has members an attempt draws one row, whether or not it adds somebody, so
        // rows count attempts. Their number is drawn here even when the cap is zero, whereas
        // Campaign leaves before that draw.
        var rows = random.Draws.Skip(1).ToList();
        Assert.Equal(made, rows.Count);
        Assert.Equal((1, 4), (random.Draws[0].Min, random.Draws[0].MaxExclusive));
    }

    [Fact]
    public void The_rows_that_can_come_up_are_bounded_by_the_pools_size()
    {
        var random = new ScriptedRandom([3, 8, 2]);
        Idle(GameMode.Arcade, random);
        // Four names fewer leave 9 of 13. Christopher's coming home does not shrink the pool, as
        // he had left it already, so the second range is 9 again; Vivian's makes the third 8.
        foreach (var name in new[] { "Robert", "Richard", "Katherine", "Christopher" }) C.UnlistedPool.Remove(name);
        Assert.Equal(9, C.UnlistedPool.Count);
        C.DrawUnlistedResidents();

        // Row 8 is Christopher's, who is no longer in the pool but is at home: rows are not the pool's members.
        Assert.Equal((0, 9), (random.Draws[1].Min, random.Draws[1].MaxExclusive));
        Assert.Equal("Christopher_Today", C.DrawnUnlisted[0]);
        Assert.Equal((0, 9), (random.Draws[2].Min, random.Draws[2].MaxExclusive));
        Assert.Equal("Vivian_Today", C.DrawnUnlisted[1]);
        Assert.Equal((0, 8), (random.Draws[3].Min, random.Draws[3].MaxExclusive));
    }

    [Fact]
    public void An_empty_pool_always_tries_row_zero()
    {
        // Both attempts take row 0 without a draw: the first brings Sharon home and the second
        // finds her out. The one draw recorded is the number of attempts.
        var random = new ScriptedRandom([2]);
        Idle(GameMode.Arcade, random);
        C.UnlistedPool.Clear();
        C.DrawUnlistedResidents();
        Assert.Equal(["Sharon_Today"], C.DrawnUnlisted);
        Assert.Single(random.Draws);
    }

    [Theory]
    [InlineData(GameMode.Arcade, false)]
    [InlineData(GameMode.Nightmare, true)]
    public void The_shuffle_takes_the_drawn_lists_in_order_and_picks_uniformly_among_what_is_left(GameMode mode, bool clown)
    {
        // A pick is an index into what remains: after 3 and 0 have taken Sarah_Today and Erin, 1
        // means Sharon_Doppel, behind Babbie. The last entry is still drawn for, and Clownba is
        // appended without a draw.
        var random = new ScriptedRandom([3, 0, 1, 0]);
        Idle(mode, random);
        C.DrawnResidents.Add("Erin");
        C.DrawnQuizVisitors.Add("Babbie");
        C.DrawnDoppelgangers.Add("Sharon_Doppel");
        C.DrawnUnlisted.Add("Sarah_Today");
        C.ShuffleQueue();

        // Working list: Erin, Babbie, Sharon_Doppel, Sarah_Today; picks 3, 0, 1, 0.
        string[] expected = ["Sarah_Today", "Erin", "Sharon_Doppel", "Babbie"];
        Assert.Equal(clown ? [.. expected, "Clownba"] : expected, C.VisitorQueue);
        Assert.Equal([(0, 4), (0, 3), (0, 2), (0, 1)], random.Draws.Select(x => (x.Min, x.MaxExclusive)));
    }

    [Theory]
    [InlineData("Sharon_Today", "Sharon", true, false)]
    [InlineData("Sharon_Doppel", "Sharon", false, true)]
    [InlineData("Babbie", "Babbie", false, false)]
    [InlineData("Clownba", "Clownba", false, false)]
    [InlineData("Yan Luo_Wang Diyu_Doppel", "Yan Luo_Wang Diyu", false, true)]
    public void PopQueue_takes_the_front_entry_without_its_marker_and_flags_it(string entry, string name, bool unlisted, bool doppel)
    {
        Idle(GameMode.Arcade, new ScriptedRandom());
        // Names may hold underscores themselves, so only the marker at the end is cut and Yan
        // Luo_Wang Diyu stays whole.
        C.VisitorQueue.AddRange([entry, "Erin"]);

        Assert.Equal(name, C.PopQueue());
        Assert.Equal(unlisted, C.NextIsUnlisted);
        Assert.Equal(doppel, C.NextIsDoppelganger);
        Assert.Equal(["Erin"], C.VisitorQueue);
    }

    [Fact]
    public void The_flags_of_a_popped_entry_are_cleared_once_its_visitor_is_created()
    {
        Idle(GameMode.Arcade, new ScriptedRandom());
        C.VisitorQueue.Add("Sharon_Doppel");
        // PopQueue sets the flags and SpawnVisitor uses them up, so the two calls belong together
        // in this order.
        C.SpawnVisitor(C.PopQueue());
        Assert.True(C.CurrentVisitor!.IsDoppelganger);
        Assert.False(C.NextIsDoppelganger);
        Assert.False(C.NextIsUnlisted);
    }
}
