/*
 * Checks the statistics card, the achievements sheet that slides over it, the tile tooltips and
 * the granting of achievements. Most tests prepare a store, boot the menu on it and click their
 * way in, since the menu reads counters and grants "All" as it loads. The sheet is reached only
 * through the card, and while down it covers the card, so it has to be closed first. The last test
 * plays a whole night to show that the game scene writes what these panels read.
 */
using System.Globalization;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.Menus;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class MenuStatisticsTests
{
    private static AchievementsPanel Sheet(HeadlessHost host) => host.Get<AchievementsPanel>("Achievements");

    private static string TilePath(string id) => "Achievements/Sheet/Tiles/" + id;

    private static int AchievementSounds() => DayLoopHost.PlayingCount(ClipNames.Achievement);

    /// <summary>A store holding every achievement but "All", less the ones named.</summary>
    private static KeyValueStore Holding(params string[] except)
    {
        // "All" is left out because the menu is to grant it by itself; storing it here would hide
        // whether that happened.
        var store = KeyValueStore.InMemory();
        foreach (var id in GameData.AchievementIds.Where(id => id != AchievementsPanel.AllId && !except.Contains(id)))
            store.SetInt("Achievement_" + id, 1);
        return store;
    }

    private static HeadlessHost OpenStatistics(KeyValueStore? store = null)
    {
        var host = MenuHost.Boot(store);
        // No time needs to run after this click, as the card appears at once, unlike the sliding
        // sheet.
        host.Click("Menu/Statistics");
        return host;
    }

    [Fact]
    public void The_statistics_button_shows_every_stored_counter_at_once_and_counters_never_stored_read_0()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("DoppelCatch", 12);
        store.SetInt("TimesSurvived", 3);
        store.SetInt("Rank_S", 1);
        store.SetInt("Rank_F", 40);

        var host = OpenStatistics(store);

        Assert.True(host.Get<PanelGroup>("Statistics").IsVisible);
        var expected = new Dictionary<string, string>
        {
            ["DoppelCatch"] = "12", ["DoppelLetIn"] = "0", ["KillNei"] = "0", ["TimesKilled"] = "0", ["TimesSurvived"] = "3",
            ["Rank_S"] = "1", ["Rank_A"] = "0", ["Rank_B"] = "0", ["Rank_C"] = "0", ["Rank_D"] = "0", ["Rank_E"] = "0", ["Rank_F"] = "40",
        };
        // Both sides are sorted, so only the set of keys counts. A counter added to the panel
        // fails here until it gets a row above.
        Assert.Equal(expected.Keys.Order(), StatisticsPanel.CounterKeys.Order());
        foreach (var (key, value) in expected) Assert.Equal(value, host.Text($"Statistics/Card/{key}/Value"));

        host.Click("Statistics/Card/Close");
        Assert.False(host.Get<PanelGroup>("Statistics").IsVisible);
        Assert.True(host.IsReachable("Menu/Play"));
    }

    [Fact]
    public void The_counters_are_read_once_per_load_of_the_menu_not_at_each_opening()
    {
        var host = OpenStatistics();
        host.Click("Statistics/Card/Close");
        // Written while the menu is already loaded: reopening the card must still show 0, and only
        // a new load of the scene brings the 7.
        host.Store.SetInt("KillNei", 7);

        host.Click("Menu/Statistics");
        Assert.Equal("0", host.Text("Statistics/Card/KillNei/Value"));

        host.Load(MenuScene.Name);
        host.Step();
        // The card has not been opened since the load, so its texts are filled in while it is
        // still hidden.
        Assert.Equal("7", host.Text("Statistics/Card/KillNei/Value"));
    }

    [Fact]
    public void The_sheet_slides_down_over_the_statistics_and_either_close_button_sends_it_back()
    {
        var host = OpenStatistics();
        var sheet = host.Find("Achievements/Sheet");
        Assert.Equal(AchievementsPanel.HiddenY, sheet.LocalPosition.Y);

        // Both passes use the same sheet, so the second one also shows that it can be opened again
        // after closing.
        foreach (var close in new[] { "Achievements/Sheet/Close", "Achievements/Sheet/CloseCorner" })
        {
            host.Click("Statistics/Card/Achievements");
            host.RunFor(AchievementsPanel.SlideSeconds);
            Assert.Equal(AchievementsPanel.ShownY, sheet.LocalPosition.Y, 1);
            Assert.True(host.Get<PanelGroup>("Achievements").BlocksTouches);
            Assert.False(host.IsReachable("Statistics/Card/Close"), "the sheet covers the card");

            host.Click(close);
            host.RunFor(AchievementsPanel.SlideSeconds);
            Assert.Equal(AchievementsPanel.HiddenY, sheet.LocalPosition.Y, 1);
            Assert.False(host.Get<PanelGroup>("Achievements").BlocksTouches);
            Assert.True(host.IsReachable("Statistics/Card/Close"));
        }
    }

    [Fact]
    public void Every_achievement_has_a_tile_whose_picture_follows_the_store_and_whose_emblem_is_its_own()
    {
        // With Kill missing, All is not granted either, so the loop below meets both locked and
        // unlocked tiles.
        var host = MenuHost.Boot(Holding(except: ["Kill"]));
        var tiles = Sheet(host).Tiles;

        // Compares the order as well as the ids, so a missing, extra or misplaced tile fails.
        Assert.Equal(GameData.AchievementIds, tiles.Select(t => t.Id));
        foreach (var tile in tiles)
        {
            var expected = tile.IsUnlocked ? AchievementEmblems.Unlocked(tile.Id) : AchievementEmblems.Locked(tile.Id);
            Assert.Equal(Signature(expected), Signature(tile.Image!.Shapes));
        }
        Assert.False(Sheet(host).Tiles.Single(t => t.Id == "Kill").IsUnlocked);

        // The shapes of every emblem, colours left out: no two achievements share a drawing.
        var drawings = GameData.AchievementIds.Select(id => Outline(AchievementEmblems.Emblem(id))).ToList();
        // Distinct shortens the list if two outlines are equal, so equal counts mean that each
        // drawing is its own.
        Assert.Equal(drawings.Count, drawings.Distinct().Count());
        Assert.All(GameData.AchievementIds, id => Assert.NotEqual(Signature(AchievementEmblems.Unlocked(id)), Signature(AchievementEmblems.Locked(id))));
        Assert.Throws<ArgumentException>(() => AchievementEmblems.Emblem("Nope").ToList());
    }

    /// <summary>
    /// Writes shapes out as text so that two drawings can be compared by value. The points are
    /// joined one by one, because a collection placed in the string directly would print as its
    /// type name. The fill is included, so pictures that differ only in colour count as different.
    /// </summary>
    private static string Signature(IEnumerable<Shape> shapes) =>
        string.Join(";", shapes.Select(s => $"{s.Kind}{s.Offset}{s.Size}{s.Fill}{string.Join(",", s.Points)}"));

    /// <summary>
    /// Leaves the fill out and takes the rotation in, so recolouring an emblem does not make it a
    /// new drawing, but turning a shape does.
    /// </summary>
    private static string Outline(IEnumerable<Shape> shapes) =>
        string.Join(";", shapes.Select(s => $"{s.Kind}{s.Offset}{s.Size}{s.Rotation}{string.Join(",", s.Points)}"));

    [Fact]
    public void Holding_a_tile_shows_its_description_beside_it_until_the_button_is_let_go()
    {
        var host = OpenStatistics();
        host.Click("Statistics/Card/Achievements");
        host.RunFor(AchievementsPanel.SlideSeconds);
        var panel = Sheet(host);
        var tooltip = host.Get<PanelGroup>("Achievements/Sheet/Tooltip");
        var at = host.CenterOf(TilePath("Haunted"));

        // Pressed and released by separate calls, because Click would give no moment in between at
        // which to look at the tooltip.
        host.Engine.Input.PointerDown(at);
        host.Step();

        Assert.True(panel.TooltipShown);
        Assert.Equal(1f, tooltip.Alpha);
        Assert.Equal(GameData.Localize("Haunted_Info"), host.Text("Achievements/Sheet/Tooltip/Box/Text"));
        // The box is placed on the tile's own Anchor child, which is what keeps it clear of the
        // tile.
        Assert.Equal(host.Find(TilePath("Haunted") + "/Anchor").Position, host.Find("Achievements/Sheet/Tooltip/Box").Position);
        Assert.True(host.IsReachable(TilePath("Haunted")), "the tooltip does not cover the tile it explains");

        host.Engine.Input.PointerUp(at);
        host.Step();
        Assert.False(panel.TooltipShown);
        Assert.Equal(0f, tooltip.Alpha);
    }

    [Fact]
    public void A_second_press_while_a_tooltip_shows_leaves_the_first_and_either_release_hides_it()
    {
        var host = OpenStatistics();
        host.Click("Statistics/Card/Achievements");
        host.RunFor(AchievementsPanel.SlideSeconds);
        var panel = Sheet(host);
        var first = panel.Tiles.Single(t => t.Id == "Alive");
        var second = panel.Tiles.Single(t => t.Id == "FINAL_2");
        var box = host.Find("Achievements/Sheet/Tooltip/Box");

        // The first pass lets go of the first tile and the second pass of the other. The second
        // tile is thus still unreleased when the next pass begins, and pressing the first must
        // show its tooltip all the same.
        foreach (var letGo in new[] { first, second })
        {
            first.Press();
            second.Press();
            Assert.Equal(GameData.Localize("Alive_Info"), host.Text("Achievements/Sheet/Tooltip/Box/Text"));
            Assert.Equal(first.Anchor!.Position, box.Position);

            letGo.Release();
            Assert.False(panel.TooltipShown);
        }
    }

    [Fact]
    public void Every_tooltip_stands_inside_the_sheet()
    {
        var host = OpenStatistics();
        host.Click("Statistics/Card/Achievements");
        host.RunFor(AchievementsPanel.SlideSeconds);
        var sheet = host.Find("Achievements/Sheet");
        var box = host.Find("Achievements/Sheet/Tooltip/Box");

        foreach (var tile in Sheet(host).Tiles)
        {
            tile.Press();
            var offset = box.Position - sheet.Position;
            // The box fits when the distance between the centres plus half the box is at most half
            // the sheet. With a sheet 1000 wide and a box 200 wide, the centre may stand up to 400
            // to either side.
            Assert.True(Math.Abs(offset.X) + box.Size.X / 2 <= sheet.Size.X / 2, $"{tile.Id}: the tooltip leaves the sheet sideways");
            Assert.True(Math.Abs(offset.Y) + box.Size.Y / 2 <= sheet.Size.Y / 2, $"{tile.Id}: the tooltip leaves the sheet");
            tile.Release();
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void All_is_granted_only_when_every_other_achievement_is_held(int missing, bool granted)
    {
        // Take(1) leaves out the first id and Take(0) none. The first id must not be "All", which
        // Holding omits anyway, or nothing would really be missing.
        var store = Holding(except: GameData.AchievementIds.Take(missing).ToArray());

        var host = MenuHost.Boot(store);

        Assert.Equal(granted, GameData.IsAchievementUnlocked("All"));
        Assert.Equal(granted, host.Find("Achievements/AllUnlocked").ActiveSelf);
        // The sound goes with the grant: one when "All" is given during this boot, none otherwise.
        Assert.Equal(granted ? 1 : 0, AchievementSounds());
    }

    [Fact]
    public void The_All_popup_shows_once_for_three_seconds_is_not_restarted_and_later_loads_grant_nothing()
    {
        // Holding has everything but "All", so the boot itself makes the grant and raises the
        // popup.
        var host = MenuHost.Boot(Holding());
        var popup = host.Find("Achievements/AllUnlocked");
        Assert.True(popup.ActiveSelf);
        Assert.Equal(1, AchievementSounds());

        host.RunFor(2f);
        var started = host.Audio.Started;
        // Asked for again 2 s in, while the popup is up. The unchanged count of started sounds
        // shows that the request was ignored and not replayed.
        Sheet(host).ShowAllUnlockedPopup();
        Assert.Equal(started, host.Audio.Started);
        // Brings the total to 3.05 s. Had the request at 2 s restarted the timer, the popup would
        // stay until 5 s and the next assertion would fail.
        host.RunFor(AchievementsPanel.AllPopupSeconds - 2f + 0.05f);
        Assert.False(popup.ActiveSelf, "the second request did not extend it");

        // "All" is in the store by now, so this load has nothing to grant and neither popup nor
        // sound may come.
        host.Load(MenuScene.Name);
        host.RunFor(0.5f);
        Assert.False(host.Find("Achievements/AllUnlocked").ActiveSelf);
        Assert.Equal(0, AchievementSounds());
    }

    [Fact]
    public void Every_achievement_has_a_title_and_a_description_in_every_language()
    {
        // Reads the shipped phrases directly, with no game booted, as only the presence of keys
        // matters.
        var localization = Localization.Load(MenuHost.Content.FullPath("lang"));
        var keys = GameData.AchievementIds.SelectMany(id => new[] { GameData.AchievementTitleKey(id), GameData.AchievementInfoKey(id) })
            .Concat(SaveKeys.RankLetters.Select(l => "Statistics_Rank_" + l)).ToList();
        foreach (var language in Localization.Languages)
        {
            var have = localization.Keys(language).ToHashSet(StringComparer.Ordinal);
            Assert.All(keys, key => Assert.True(have.Contains(key), $"{language} has no phrase for {key}"));
        }
    }

    [Fact]
    public void An_id_that_is_not_one_of_the_29_is_an_error_in_tests_and_a_logged_error_in_play()
    {
        var host = StateTestHost.Start();
        // The trailing space is the point: ids are matched exactly, and the message quotes the id
        // so that the space can be seen.
        var e = Assert.Throws<ArgumentException>(() => GameData.GrantAchievement("Alive "));
        Assert.Contains("\"Alive \"", e.Message);

        // The flag is static and other tests rely on it being on, so the finally block sets it
        // back whatever happens.
        GameData.ThrowOnUnknownAchievement = false;
        try
        {
            using var log = new ServicesLogCapture();
            Assert.False(GameData.GrantAchievement("100_doppels"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"100_doppels\"", StringComparison.Ordinal));
            // The refused id must leave no trace in the store, not even under a key of its own.
            Assert.Equal(0, host.Store.GetInt("Achievement_100_doppels", 0));
        }
        finally
        {
            GameData.ThrowOnUnknownAchievement = true;
        }
    }

    [Fact]
    public void From_the_menu_through_a_night_to_the_statistics_and_a_held_tile_by_clicks()
    {
        // The connection watch of the game scene needs an answer, or it could give up and return
        // to the menu in the middle of the night.
        var game = MenuHost.Boot(http: new AlwaysUpHttp());
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/Arcade");
        game.RunUntil(() => GameController.Instance!.VisitorQueue.Count > 0, 3, "the day has started");
        // Waits for both the lock and the button: a click on a door button that is locked or
        // covered would not open the door.
        game.RunUntil(() => !DeskController.Instance!.InputLocked && game.IsReachable("Booth/Desk/OpenDoor"), 60, "the desk is free");
        game.Click("Booth/Desk/OpenDoor");
        game.RunUntil(() => GameUiManager.Instance!.ResultsPanel!.IsVisible, 600, "the results panel");
        // Read before the Menu click, while the game scene and its controller are still there. It
        // must be above 0, or the comparison with the card would also pass for a counter that was
        // never written.
        var letIn = GameController.Instance!.DoppelgangersLetIn;
        Assert.True(letIn > 0);
        game.Click("Panels/Results/Menu");
        game.Step();

        game.Click("Menu/Statistics");
        Assert.Equal(letIn.ToString(CultureInfo.InvariantCulture), game.Text("Statistics/Card/DoppelLetIn/Value"));
        // The night ended with the player's death, counted once on a store that started empty.
        Assert.Equal("1", game.Text("Statistics/Card/TimesKilled/Value"));

        game.Click("Statistics/Card/Achievements");
        game.RunFor(AchievementsPanel.SlideSeconds);
        var tile = Sheet(game).Tiles.Single(t => t.Id == "Be_Kill");
        Assert.Equal(Signature(AchievementEmblems.Unlocked("Be_Kill")), Signature(tile.Image!.Shapes));
        var at = game.CenterOf(TilePath("Be_Kill"));
        // Held down across a step, as the tooltip shows only until the release.
        game.Engine.Input.PointerDown(at);
        game.Step();
        Assert.Equal(GameData.Localize("Be_Kill_Info"), game.Text("Achievements/Sheet/Tooltip/Box/Text"));
        game.Engine.Input.PointerUp(at);
        game.Step();

        // The sheet goes first, since it covers the card's Close button.
        game.Click("Achievements/Sheet/Close");
        game.RunFor(AchievementsPanel.SlideSeconds);
        game.Click("Statistics/Card/Close");
        Assert.True(game.IsReachable("Menu/Play"));
    }
}
