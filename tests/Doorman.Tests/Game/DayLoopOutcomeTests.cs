/*
 * Checks what follows when a visitor is admitted or removed, and when a day or a run ends. Some
 * tests set the controller's state and call RecordVisitorOutcome, CallNext or EndDay directly;
 * others start a day, replace its queue and play visitors through the door with NextAtDoor and
 * Remove. Results are read from the controller, from GameData and from the store, which outlives
 * the scene. Many effects are delayed, so the clock is run to just before and just after the
 * moment. Start resets GameData, so its values are set after that call, while stored values are
 * written before it.
 */
using Doorman.Engine;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class DayLoopOutcomeTests
{
    /// <summary>A visitor created as the game creates it, before the booth has started the day.</summary>
    private static Visitor Spawn(string name, bool doppelganger)
    {
        // The flag has to be set first, because SpawnVisitor reads it while creating the visitor
        // and then clears it.
        C.NextIsDoppelganger = doppelganger;
        C.SpawnVisitor(name);
        return C.CurrentVisitor!;
    }

    // mode, visitor, doppelganger, removed; caught, innocents removed, let in, name recorded as removed, ghost admissions
    [Theory]
    [InlineData(GameMode.Arcade, "Sharon", true, true, 1, 0, 0, null, 0)]
    [InlineData(GameMode.Arcade, "Sharon", false, true, 0, 1, 0, "Sharon", 0)]
    [InlineData(GameMode.Arcade, "Sharon", true, false, 0, 0, 1, null, 0)]
    [InlineData(GameMode.Arcade, "Sharon", false, false, 0, 0, 0, null, 0)]
    [InlineData(GameMode.Campaign, "Erin", false, true, 0, 1, 0, "Erin", 0)]
    [InlineData(GameMode.Campaign, "Erin", true, true, 1, 0, 0, null, 0)]
    [InlineData(GameMode.Campaign, "Erin", true, false, 0, 0, 1, null, 0)]
    [InlineData(GameMode.Nightmare, "VisitorNurse", false, true, 0, 1, 0, "Nurse", 0)]
    [InlineData(GameMode.Nightmare, "Visitor42", false, true, 0, 1, 0, "Forty", 0)]
    [InlineData(GameMode.Nightmare, "Ghost", false, false, 0, 0, 0, null, 1)]
    [InlineData(GameMode.Nightmare, "Ghost", false, true, 0, 0, 0, null, 0)]
    [InlineData(GameMode.Nightmare, "Clownba", false, true, 0, 0, 0, null, 0)]
    [InlineData(GameMode.Nightmare, "Clownba", false, false, 0, 0, 0, null, 0)]
    [InlineData(GameMode.Endless, "Yog_Sothoth", true, true, 1, 0, 0, null, 0)]
    [InlineData(GameMode.Endless, "Orcus_Dis Pater", false, true, 0, 1, 0, "Orcus", 0)]
    [InlineData(GameMode.Endless, "Yog_Sothoth", true, false, 0, 0, 1, null, 0)]
    public void Each_outcome_counts_what_its_kind_of_visitor_counts(GameMode mode, string name, bool doppelganger, bool removed,
        int caught, int innocents, int letIn, string? removedName, int ghostAdmissions)
    {
        Start(mode);
        var v = Spawn(name, doppelganger);
        // RemovalCalled tells a removal from an admission. A doppelganger is caught when removed
        // and let in when admitted; a resident counts only when removed. The ghost counts only
        // when admitted, and Clownba in neither case.
        C.RemovalCalled = removed;
        C.RecordVisitorOutcome(v.IsDoppelganger);

        Assert.Equal(caught, C.DoppelgangersCaught);
        Assert.Equal(innocents, C.InnocentsRemoved);
        Assert.Equal(letIn, C.DoppelgangersLetIn);
        Assert.Equal(ghostAdmissions, C.GhostAdmissions);
        // Innocents are recorded by first name, not by the name they were spawned with: Orcus_Dis
        // Pater becomes Orcus and Visitor42 becomes Forty.
        Assert.Equal(removedName is null ? [] : [removedName], GameData.RemovedInnocents);
        Assert.Equal(letIn, GameData.LetInDoppelgangers.Count);
        if (letIn > 0)
        {
            var record = GameData.LetInDoppelgangers[0];
            Assert.Equal(name, record.charDataName);
            Assert.Equal(v.FirstName, record.characterName);
            Assert.Equal(v.Variants[v.VariantIndex].doppelDetails, record.details);
        }
        // The campaign figures are kept apart from the day's counts and move only in Campaign. An
        // innocent removed there also joins the kill list, which later draws leave out.
        var campaign = mode == GameMode.Campaign;
        Assert.Equal(campaign ? caught : 0, GameData.GetCampaignCaptured());
        Assert.Equal(campaign ? innocents : 0, GameData.GetCampaignKilled());
        Assert.Equal(campaign ? letIn : 0, GameData.GetCampaignLetIn());
        Assert.Equal(campaign && innocents > 0, GameData.CampaignKillListContains(name));
    }

    [Fact]
    public void A_doppelganger_let_in_records_the_first_name_it_showed_and_its_variants_details()
    {
        // This script leads to variant 0, which shows Sheron for Sharon. As the two names differ,
        // a mix-up of the record's fields would show.
        Start(GameMode.Arcade, random: new ScriptedRandom([1, 1, 1, 0, 0]).ThenValues(0.1f, 0.1f, 0.9f));
        var v = Spawn("Sharon", true);
        Assert.Equal(0, v.VariantIndex);
        Assert.Equal("Sheron", v.FirstName);
        C.RecordVisitorOutcome(true);
        var record = Assert.Single(GameData.LetInDoppelgangers);
        Assert.Equal(("Sharon", "Sheron", "Doppel_WrongName"), (record.charDataName, record.characterName, record.details));
    }

    [Fact]
    public void The_ghost_let_in_three_times_ends_ghost_mode_and_unlocks_Haunted_with_its_popup_two_seconds_later()
    {
        var game = Start(GameMode.Nightmare);
        C.GhostMode = true;
        for (var i = 0; i < 3; i++)
        {
            Spawn("Ghost", false);
            // Checked before the admission is recorded, so ghost mode is seen to last through the
            // first two and to fall only with the third.
            Assert.True(C.GhostMode);
            C.RecordVisitorOutcome(false);
        }
        Assert.False(C.GhostMode);
        Assert.True(GameData.IsAchievementUnlocked("Haunted"));
        // The achievement is unlocked before the clock moves; the popup alone waits, and 1.9 s and
        // 2.1 s lie on either side of its two seconds.
        game.RunFor(1.9f);
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
        game.RunFor(0.2f);
        Assert.True(Ui.AchievementPopup.ActiveSelf);
    }

    [Fact]
    public void Haunted_already_unlocked_shows_no_popup()
    {
        var store = KeyValueStore.InMemory();
        var game = Start(GameMode.Nightmare, store: store);
        // Granted after Start, which would otherwise reset it. The 2.5 s run below goes past the
        // moment at which a new achievement would show its popup.
        GameData.GrantAchievement("Haunted", popup: false);
        C.GhostMode = true;
        for (var i = 0; i < 3; i++)
        {
            Spawn("Ghost", false);
            C.RecordVisitorOutcome(false);
        }
        game.RunFor(2.5f);
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
    }

    [Fact]
    public void With_the_ghost_day_and_an_empty_queue_the_countdown_ends_the_day()
    {
        var game = Start(GameMode.Nightmare);
        // The clock has not moved, so no day has been drawn and the queue is empty. Ghost mode
        // alone must not keep the day going.
        C.GhostMode = true;
        C.CallNext();
        Assert.True(C.DayEnded);
        Assert.True(Ui.ResultsPanel!.IsVisible);
        game.RunFor(0.1f);
        Assert.True(C.GhostMode, "ending the day leaves ghost mode as it was");
    }

    [Theory]
    [InlineData(new[] { "Babbie", "Yog_Sothoth" }, "Yog_Sothoth")]
    [InlineData(new[] { "Babbie" }, null)]
    public void A_quiz_won_in_this_mode_passes_its_visitor_over(string[] queue, string? next)
    {
        var store = KeyValueStore.InMemory();
        // The stored 1 marks the quiz as won in Endless. CallNext then drops Babbie and, within
        // the same call, goes on to the next entry or ends the day if there is none.
        store.SetInt("EndlessBa", 1);
        Start(GameMode.Endless, store: store);
        C.VisitorQueue.AddRange(queue);
        C.CallNext();
        if (next == null) Assert.True(C.DayEnded);
        else Assert.Equal("Yog", C.CurrentVisitor!.FirstName);
        Assert.Empty(C.VisitorQueue);
    }

    // --- removals that end a run -------------------------------------------------------------------

    /// <summary>The day started by the booth, with the queue replaced by the given names.</summary>
    private static HeadlessHost DayWith(GameMode mode, KeyValueStore? store, params string[] queue)
    {
        var game = Start(mode, store: store);
        if (mode == GameMode.Campaign) C.StartDay();
        else game.RunFor(0.55f);
        // The day's own draw may have turned ghost mode on in Nightmare. Clearing it and the queue
        // leaves the given names to come; the host is at the door already and is not part of the
        // queue.
        C.GhostMode = false;
        C.VisitorQueue.Clear();
        C.VisitorQueue.AddRange(queue);
        return game;
    }

    private static Visitor NextAtDoor(HeadlessHost game, Visitor? last = null)
    {
        // The host is a CurrentVisitor too, so event visitors are passed over. Giving last keeps
        // the visitor just dealt with from being taken for the next one.
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } v && v != last, 30, "the next visitor at the door");
        return C.CurrentVisitor!;
    }

    /// <summary>The alarm, the call to 3312, the removal; then the host's comment up to its end.</summary>
    private static void Remove(HeadlessHost game)
    {
        Desk.ToggleAlarm();
        // Has to stand before RemoveVisitor, because the outcome is counted as a removal only
        // while this is set.
        C.RemovalCalled = true;
        C.RemoveVisitor();
        // The host has taken the visitor's place by now, so CurrentVisitor is read again. Her
        // walking off marks the end of her comment.
        var host = C.CurrentVisitor!;
        Assert.True(host.IsEventVisitor);
        game.RunUntil(() => host.Walking || host.IsDestroyed, 20, "the host has commented");
    }

    [Theory]
    [InlineData(GameMode.Nightmare)]
    [InlineData(GameMode.Endless)]
    public void The_second_innocent_removed_ends_the_run_after_a_warning_at_the_first(GameMode mode)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("EndlessDay", 4);
        // An innocent, a doppelganger, an innocent, and one more who must never be called. The
        // doppelganger in between shows that only innocents count towards the two.
        var game = DayWith(mode, store, "Yog_Sothoth", "Yog_Sothoth_Doppel", "Orcus_Dis Pater", "Yog_Sothoth");

        NextAtDoor(game);
        Remove(game);
        Assert.True(C.InnocentWarning!.ActiveSelf);
        Assert.True(Playing("WarningSound"));
        Assert.False(C.InnocentGameOver!.ActiveSelf);

        var doppelganger = NextAtDoor(game);
        Assert.True(doppelganger.IsDoppelganger);
        Remove(game);
        Assert.Equal(1, C.DoppelgangersCaught);
        Assert.False(C.InnocentGameOver.ActiveSelf, "a doppelganger removed changes nothing");

        // The doppelganger is passed as last, so the wait ends with Orcus, the second innocent.
        NextAtDoor(game, doppelganger);
        Remove(game);
        Assert.Equal(2, C.InnocentsRemoved);
        Assert.Equal(["Yog", "Orcus"], GameData.RemovedInnocents);
        Assert.True(C.InnocentGameOver.ActiveSelf);
        Assert.True(Playing("GameOverSound1"));
        Assert.True(Playing("GameOverSound2"));
        // Counted from the end of the host's comment, the results come between 0.7 and 0.9 s, when
        // the game-over object has reached a scale of 10. Until then neither panel may be open.
        game.RunFor(0.7f);
        Assert.False(Ui.ResultsPanel!.IsVisible || Ui.EndlessResultsPanel!.IsVisible);
        game.RunFor(0.2f);
        Assert.Equal(10f, C.InnocentGameOver.LocalScale.X, 2);
        if (mode == GameMode.Nightmare) Assert.True(Ui.ResultsPanel.IsVisible);
        else
        {
            Assert.True(Ui.EndlessResultsPanel!.IsVisible);
            // Losing the run takes the stored day from 4 back to 0. The default of -1 tells a
            // written 0 from a missing key.
            Assert.Equal(0, store.GetInt("EndlessDay", -1));
        }
        // The end of the host's walk arms the countdown on an ordinary day. Twelve seconds leave
        // time for that walk, after which the fourth name must still be waiting.
        game.RunFor(12f);
        Assert.False(C.CountdownArmed, "the host's walk away does not call another visitor");
        Assert.Single(C.VisitorQueue);
    }

    [Theory]
    [InlineData(GameMode.Arcade, "Sharon", "Erin")]
    [InlineData(GameMode.Campaign, "Sharon", "Erin")]
    public void Outside_Nightmare_and_Endless_innocent_removals_only_count(GameMode mode, string first, string second)
    {
        // The third entry proves that the day goes on after two innocents. In Campaign Sharon is
        // on the kill list by then, and her queued entry still comes to the door.
        var game = DayWith(mode, null, first, second, first);
        NextAtDoor(game);
        Remove(game);
        var last = NextAtDoor(game);
        Remove(game);
        Assert.Equal(2, C.InnocentsRemoved);
        Assert.False(C.InnocentWarning!.ActiveSelf);
        Assert.False(C.InnocentGameOver!.ActiveSelf);
        NextAtDoor(game, last);
        Assert.Equal(mode == GameMode.Campaign, GameData.CampaignKillListContains(second));
    }

    [Fact]
    public void Removing_the_card_visitor_counts_nothing_and_the_host_comments_in_her_altered_look()
    {
        // Removed where it was created; the booth's start of the day (0.5 s) brings no line before 2.5 s.
        var game = Start(GameMode.Nightmare);
        C.CardGameOffered = true;
        C.SpawnVisitor("Clownba");
        // The steps of Remove are written out, because that helper waits until the host has
        // finished and her line has to be read while it is still in the box.
        Desk.ToggleAlarm();
        C.RemovalCalled = true;
        C.RemoveVisitor();
        var host = C.CurrentVisitor!;
        Assert.True(host.Revealed);
        Assert.False(host.Part("Badge")!.ActiveSelf);
        Assert.True(host.Part("StainedBadge")!.ActiveSelf);
        game.RunFor(2.2f);
        Assert.Equal(GameData.Localize("Lisa_Removal_Cards"), Ui.DialogueBox!.Text!.Text);
        Assert.Equal(0, C.InnocentsRemoved + C.DoppelgangersCaught);
    }

    // --- the end of the day -------------------------------------------------------------------------

    [Fact]
    public void A_campaign_day_with_a_doppelganger_let_in_kills_everyone_of_its_flat_and_reloads_the_scene()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", 3);
        var game = Start(GameMode.Campaign, store: store);
        // The figure may rise only by one: of the two in the flat Sharon is on the list already,
        // so 2 + 1 = 3 is expected, with Erin added behind her.
        GameData.SetCampaignKilled(2);
        GameData.AddToCampaignKillList("Sharon");
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { charDataName = "Erin", characterName = "Erin", details = "" });
        // C looks up the current instance at each use, so this controller is kept to tell the
        // reloaded scene from the present one. The reload comes between 1.4 and 1.7 s, but the
        // store is up to date as soon as EndDay returns.
        var first = C;

        C.EndDay();

        // Erin and Sharon share flat F02-03; Sharon was dead already.
        Assert.Equal(["Sharon", "Erin"], GameData.CampaignKillList);
        Assert.Equal(3, store.GetInt("CampaginKilled", 0));
        Assert.Equal(4, store.GetInt("CampaignDay", 0));
        Assert.Equal("Sharon_Erin", store.GetString("CampaginBeKillList", ""));
        game.RunFor(1.4f);
        Assert.Same(first, C);
        game.RunFor(0.3f);
        Assert.NotSame(first, C);
        Assert.Equal("GameScene", game.Scene.Name);
    }

    [Fact]
    public void A_campaign_day_without_a_doppelganger_let_in_kills_nobody_and_still_advances()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", 2);
        var game = Start(GameMode.Campaign, store: store);
        var first = C;
        // With nobody let in there are no deaths, yet the day goes from 2 to 3 and the scene is
        // reloaded all the same.
        C.EndDay();
        Assert.Empty(GameData.CampaignKillList);
        Assert.Equal(0, GameData.GetCampaignKilled());
        Assert.Equal(3, store.GetInt("CampaignDay", 0));
        game.RunFor(1.7f);
        Assert.NotSame(first, C);
    }

    // stored day, stored best, let in, innocents removed; new day, new best, achievement unlocked
    [Theory]
    [InlineData(6, 6, 0, 1, 7, 7, "7_DAYS")]
    [InlineData(6, 9, 0, 0, 7, 9, null)]
    [InlineData(14, 14, 0, 0, 15, 15, "15_DAYS")]
    [InlineData(7, 7, 0, 0, 8, 8, null)]
    [InlineData(15, 15, 0, 0, 16, 16, null)]
    [InlineData(0, 0, 0, 0, 1, 1, null)]
    [InlineData(6, 6, 1, 0, 0, 6, null)]
    [InlineData(6, 6, 0, 2, 0, 6, null)]
    public void Endless_advances_or_resets_its_day_keeps_the_best_and_marks_the_seventh_and_fifteenth(
        int day, int best, int letIn, int innocents, int newDay, int newBest, string? achievement)
    {
        // One doppelganger let in or two innocents removed put the day back to 0 and keep the
        // best; a single innocent does not. An achievement needs day 7 or 15 to be a new best as
        // well: going from 6 to 7 earns it with a best of 6, but not with a best of 9.
        var store = KeyValueStore.InMemory();
        store.SetInt("EndlessDay", day);
        store.SetInt("EndlessBestDay", best);
        var game = Start(GameMode.Endless, store: store);
        // The booth's start of the day has raised the shutter.
        game.RunFor(1.7f);
        // EndDay chooses between advancing and resetting from these two counts, so they are set
        // right before it, once the start of the day is over.
        C.DoppelgangersLetIn = letIn;
        C.InnocentsRemoved = innocents;

        C.EndDay();

        Assert.Equal(newDay, store.GetInt("EndlessDay", -1));
        Assert.Equal(newBest, store.GetInt("EndlessBestDay", -1));
        // The stored days change at once, the rest follows in steps: the shutter is down by 1.45
        // s, the panel opens by 1.55 s, and the achievement comes after that, by 2.05 s.
        game.RunFor(1.45f);
        Assert.False(Ui.EndlessResultsPanel!.IsVisible);
        Assert.Equal(DeskController_ShutterDownY, Desk.Shutter!.LocalPosition.Y, 2);
        game.RunFor(0.1f);
        Assert.True(Ui.EndlessResultsPanel.IsVisible);
        Assert.False(GameData.IsAchievementUnlocked("7_DAYS") || GameData.IsAchievementUnlocked("15_DAYS"));
        game.RunFor(0.5f);
        foreach (var id in new[] { "7_DAYS", "15_DAYS" }) Assert.Equal(id == achievement, GameData.IsAchievementUnlocked(id));
        Assert.Equal(achievement != null, Ui.AchievementPopup!.ActiveSelf);
        Assert.False(Ui.ResultsPanel!.IsVisible);
    }

    /// <summary>
    /// Taken from DeskController itself, so the check follows a change of the shutter's closed
    /// height.
    /// </summary>
    private const float DeskController_ShutterDownY = Doorman.Game.Booth.DeskController.ShutterDownY;

    [Fact]
    public void An_Endless_achievement_already_unlocked_shows_no_popup()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("EndlessDay", 6);
        store.SetInt("EndlessBestDay", 6);
        var game = Start(GameMode.Endless, store: store);
        GameData.GrantAchievement("7_DAYS", popup: false);
        C.EndDay();
        // A newly earned achievement has shown its popup by 2.05 s, as the test above proves, so
        // 2.1 s is late enough to find none.
        game.RunFor(2.1f);
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.Arcade, 0)]
    [InlineData(GameMode.Nightmare, 0)]
    [InlineData(GameMode.Arcade, 2)]
    public void Arcade_and_Nightmare_show_the_results_at_once_or_after_the_killed_overlay(GameMode mode, int letIn)
    {
        var game = Start(mode);
        // With nobody let in, the results open within EndDay. With two let in, the killed overlay
        // stands in their place and gives way to them between 2.45 and 2.55 s.
        C.DoppelgangersLetIn = letIn;
        C.EndDay();
        Assert.Equal(letIn == 0, Ui.ResultsPanel!.IsVisible);
        Assert.Equal(letIn > 0, Ui.KilledOverlay!.Group!.IsVisible);
        game.RunFor(2.45f);
        Assert.Equal(letIn == 0, Ui.ResultsPanel.IsVisible);
        game.RunFor(0.1f);
        Assert.True(Ui.ResultsPanel.IsVisible);
        Assert.False(Ui.KilledOverlay.Group.IsVisible);
        // Catches a panel that opens at once and then a second time when the overlay's delay has
        // passed.
        Assert.Equal(1, Ui.ResultsPanel.TimesShown);
    }

    [Theory]
    [InlineData(GameMode.Arcade)]
    [InlineData(GameMode.Nightmare)]
    [InlineData(GameMode.Endless)]
    [InlineData(GameMode.Campaign)]
    public void A_day_ends_at_most_once_per_scene(GameMode mode)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("EndlessDay", 3);
        store.SetInt("CampaignDay", 2);
        var game = Start(mode, store: store);
        C.EndDay();
        game.RunFor(1f);
        // The card visitor's own countdown, after a won match, finds the queue empty too.
        C.VisitorQueue.Clear();
        // An empty queue makes CallNext end the day, so this and the next line are two more
        // attempts to end it, one second after the first.
        C.CallNext();
        C.EndDay();
        // Campaign stops at 1.4 s in all, because its scene is reloaded by 1.7 s and C would then
        // be another controller. The other modes run on for 3 s, long enough for a second panel to
        // show itself.
        game.RunFor(0.4f);
        if (mode != GameMode.Campaign) game.RunFor(3f);

        switch (mode)
        {
            case GameMode.Endless:
                // One ending takes the stored day from 3 to 4, and Campaign's from 2 to 3; a
                // second one would count the day twice.
                Assert.Equal(4, store.GetInt("EndlessDay", 0));
                Assert.Equal(1, Ui.EndlessResultsPanel!.TimesShown);
                break;
            case GameMode.Campaign:
                Assert.Equal(3, store.GetInt("CampaignDay", 0));
                break;
            default:
                Assert.Equal(1, Ui.ResultsPanel!.TimesShown);
                break;
        }
    }
}
