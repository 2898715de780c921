/*
 * Checks the panel that closes an Endless day: the run's current and best day, the lifetime
 * totals, and the buttons that play on, go to the menu or open the records. EndedDay does the
 * shared work. It stores the day and best before the scene starts, sets tonight's counters after
 * the first step, ends the day and waits for the panel. The stored values have to be in place
 * before the start, and the counters before EndDay, because the outcome is worked out from them.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class EndlessResultsTests
{
    private const string Panel = "Panels/EndlessResults";

    /// <summary>An Endless scene on the given stored day and best, with tonight's counters; the day then ends.</summary>
    private static HeadlessHost EndedDay(int day, int best, int caught = 0, int letIn = 0, int removed = 0)
    {
        var game = Start(GameMode.Endless, before: s =>
        {
            s.SetInt("EndlessDay", day);
            s.SetInt("EndlessBestDay", best);
            // Starts above zero, so that a total which is overwritten can be told from one that is
            // added to.
            s.SetInt("DoppelCatch", 10);
        });
        game.Step();
        C.DoppelgangersCaught = caught;
        C.DoppelgangersLetIn = letIn;
        C.InnocentsRemoved = removed;
        C.EndDay();
        game.RunFor(1.6f);
        return game;
    }

    /// <summary>
    /// One removal is forgiven but two lose the run, as the last row shows with nobody let in. A
    /// lost run shows day 0.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0, 0, "5", "5")] // a clean day that beats the best: both show the new day
    [InlineData(2, 6, 0, 1, "3", "6")] // one removal is forgiven: the day counts, the best stays
    [InlineData(4, 6, 1, 0, "0", "6")] // a doppelganger inside: the run is lost, the best is kept
    [InlineData(4, 6, 0, 2, "0", "6")]
    public void The_day_end_shows_the_current_and_the_best_day(int day, int best, int letIn, int removed, string current, string shownBest)
    {
        var game = EndedDay(day, best, letIn: letIn, removed: removed);

        Assert.True(Ui.EndlessResultsPanel!.IsVisible);
        Assert.Equal(current, game.Text($"{Panel}/Current/Day"));
        Assert.Equal(shownBest, game.Text($"{Panel}/Best/Day"));
    }

    [Fact]
    public void Opening_adds_the_days_counters_to_the_lifetime_totals_once()
    {
        var game = EndedDay(1, 1, caught: 3, letIn: 1, removed: 2);
        // 10 stored plus 3 caught tonight. The other two totals have no stored value and start
        // from 0.
        Assert.Equal(13, game.Store.GetInt("DoppelCatch", 0));
        Assert.Equal(1, game.Store.GetInt("DoppelLetIn", 0));
        Assert.Equal(2, game.Store.GetInt("KillNei", 0));

        // The visitor's side may end the same lost day again.
        Ui.EndlessResultsPanel!.SetVisible(true);
        // A second opening raises TimesShown but must not add the counters again, which would give
        // 16 here.
        Assert.Equal(13, game.Store.GetInt("DoppelCatch", 0));
        Assert.Equal(2, game.Store.GetInt("KillNei", 0));
        Assert.Equal(2, Ui.EndlessResultsPanel.TimesShown);
    }

    [Fact]
    public void Play_on_reloads_the_game_scene_and_the_run_goes_on_from_the_new_day()
    {
        var game = EndedDay(2, 2);
        // Kept because Ui refers to the new scene's manager after the reload; the wait below ends
        // when the two differ.
        var before = Ui;
        game.Click($"{Panel}/PlayOn");
        Assert.False(before.EndlessResultsPanel!.IsVisible);
        game.RunUntil(() => GameUiManager.Instance != null && GameUiManager.Instance != before, 2, "the next day's scene");

        Assert.Equal("GameScene", game.Scene.Name);
        // Day 2 ended with nothing let in or removed, so the stored day moved on to 3.
        Assert.Equal(3, GameData.GetEndlessDay());
        Assert.False(Ui.EndlessResultsPanel!.IsVisible);
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the next day starts");
    }

    [Fact]
    public void Menu_returns_to_the_menu_scene()
    {
        var game = EndedDay(2, 2);
        game.Click($"{Panel}/Menu");
        Assert.False(Ui.EndlessResultsPanel!.IsVisible);
        game.RunUntil(() => game.Scene.Name == "MenuScene", 2, "the menu");
    }

    [Theory]
    [InlineData("LetInList", true)]
    [InlineData("RemovedList", false)]
    public void The_list_buttons_open_the_records_on_their_list(string button, bool kind)
    {
        var game = EndedDay(2, 2);
        // Filled after the day has ended, so the rows must be built when the button is clicked.
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { characterName = "Erin", details = "Details_Eyes" });
        GameData.RemovedInnocents.Add("Sharon");
        game.Click($"{Panel}/{button}");
        game.RunFor(0.6f);

        var records = Ui.RecordsPanel!;
        Assert.True(records.IsVisible);
        Assert.Equal(kind, records.ShownKind);
        // Single also fails if the panel holds a second row, even a hidden one.
        Assert.Equal(kind ? "* Erin: " + GameData.Localize("Details_Eyes") : "* Sharon", records.Rows.Single().Text);
    }
}
