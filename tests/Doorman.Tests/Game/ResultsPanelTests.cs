/*
 * Opens the results panel on a run with chosen counters and checks what it shows, what it adds to
 * the store and which achievements it unlocks. Ready starts the game scene and writes the
 * counters; Show does the same and then opens the panel. Opening is what records the run, so
 * counters, earlier totals and desk state must be in place before SetVisible(true). Later openings
 * in the same scene show the panel but record nothing more.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class ResultsPanelTests
{
    /// <summary>
    /// The defaults describe a clean run, with nobody let in or removed and no card round lost, so
    /// a test names only what it changes. The residents and doppelgangers drawn are the divisors of
    /// the rank.
    /// </summary>
    private sealed record Run(int Caught = 0, int LetIn = 0, int Removed = 0, int Residents = 6, int Doppelgangers = 5, int CardRoundsLost = 0);

    /// <summary>The game scene before its day starts, with the run's counters as given; the panel is not open yet.</summary>
    private static HeadlessHost Ready(GameMode mode, Run run, Action<KeyValueStore>? before = null)
    {
        // Earlier totals go into the store through the callback, while the run's counters are
        // written after the first step, replacing whatever the start gave them.
        var game = Start(mode, before: before);
        game.Step();
        C.DoppelgangersCaught = run.Caught;
        C.DoppelgangersLetIn = run.LetIn;
        C.InnocentsRemoved = run.Removed;
        C.ResidentsDrawn = run.Residents;
        C.DoppelgangersDrawn = run.Doppelgangers;
        C.CardRoundsLost = run.CardRoundsLost;
        return game;
    }

    private static HeadlessHost Show(GameMode mode, Run run, Action<KeyValueStore>? before = null)
    {
        var game = Ready(mode, run, before);
        Ui.ResultsPanel!.SetVisible(true);
        return game;
    }

    /// <summary>
    /// A missing key reads as 0, so an expected 0 also covers a total that was never written.
    /// </summary>
    private static int Stored(HeadlessHost game, string key) => game.Store.GetInt(key, 0);

    /// <summary>
    /// The rank value is removed / residents plus let in / doppelgangers, and a lower value is
    /// better. 2/6 is about 0.333, under 0.34, and gives A; 4/6 is about 0.667, just under 0.67,
    /// and gives B; 6/6 + 5/5 = 2 gives F. With no doppelganger drawn and none let in, that share
    /// is 0, so 6/6 = 1.0 gives D.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, 5, "S")]
    [InlineData(0, 2, 6, 6, "A")]
    [InlineData(4, 0, 6, 6, "B")]
    [InlineData(1, 1, 6, 5, "B")]
    [InlineData(6, 5, 6, 5, "F")]
    [InlineData(6, 0, 6, 0, "D")]
    public void Arcade_shows_the_letter_counts_it_and_grants_S_and_F(int removed, int letIn, int residents, int doppelgangers, string letter)
    {
        var game = Show(GameMode.Arcade, new Run(LetIn: letIn, Removed: removed, Residents: residents, Doppelgangers: doppelgangers));
        var panel = Ui.ResultsPanel!;

        Assert.Equal(letter, panel.Rank);
        Assert.Equal(letter, game.Text("Panels/Results/RankGroup/Letter"));
        Assert.True(panel.RankGroup!.ActiveSelf);
        Assert.False(panel.VerdictText!.Owner.ActiveSelf);
        // Goes through all the letters, so a count added to a second letter would fail as well.
        foreach (var l in SaveKeys.RankLetters) Assert.Equal(l == letter ? 1 : 0, Stored(game, SaveKeys.Rank(l)));
        Assert.Equal(letter == "S", GameData.IsAchievementUnlocked("S_Rank"));
        Assert.Equal(letter == "F", GameData.IsAchievementUnlocked("F_Rank"));
    }

    /// <summary>
    /// Killed means a let-in or at least two removals. TimesKilled and TimesSurvived look only at
    /// let-ins, while LiveDay, the mark and the achievements follow the whole condition.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 1)]
    [InlineData(1, 0, true, 1, 0)]
    [InlineData(0, 1, false, 0, 1)]
    [InlineData(0, 2, true, 0, 1)] // killed by the removals, yet Arcade counts it survived: it looks at let-ins only
    public void Arcade_counts_survival_by_let_ins_and_killed_by_the_whole_condition(int letIn, int removed, bool killed, int timesKilled, int timesSurvived)
    {
        var game = Show(GameMode.Arcade, new Run(LetIn: letIn, Removed: removed));
        var panel = Ui.ResultsPanel!;

        Assert.Equal(timesKilled, Stored(game, SaveKeys.TimesKilled));
        Assert.Equal(timesSurvived, Stored(game, SaveKeys.TimesSurvived));
        Assert.Equal(killed, panel.Killed);
        Assert.Equal(killed, panel.KilledMark!.ActiveSelf);
        Assert.Equal(killed, GameData.IsAchievementUnlocked("Be_Kill"));
        Assert.Equal(!killed, GameData.IsAchievementUnlocked("Alive"));
        // With two removals the run adds to TimesSurvived but not to LiveDay, so the two totals
        // can drift apart.
        Assert.Equal(killed ? 0 : 1, Stored(game, SaveKeys.LiveDay));
        Assert.Equal(removed >= 1, GameData.IsAchievementUnlocked("Kill"));
    }

    /// <summary>
    /// One removal is forgiven and two kill; the same holds for lost card rounds. Entity comes with
    /// the second removal, Kill with the first. An id in neither array is not checked: the rows
    /// with two lost rounds or two removals say nothing of No_Folders.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false, new[] { "Nightmare", "Kill", "Alive", "No_Folders" }, new[] { "Entity", "Be_Kill" })]
    [InlineData(0, 0, 2, true, new[] { "Be_Kill" }, new[] { "Nightmare", "Kill", "Alive", "Entity" })]
    [InlineData(0, 1, 1, true, new[] { "Be_Kill" }, new[] { "Nightmare", "Alive", "No_Folders" })]
    [InlineData(2, 0, 0, true, new[] { "Entity", "Kill", "Be_Kill" }, new[] { "Nightmare", "Alive" })]
    public void Nightmare_gives_the_verdict_and_its_achievements(int removed, int letIn, int cardRoundsLost, bool killed, string[] granted, string[] notGranted)
    {
        var game = Show(GameMode.Nightmare, new Run(LetIn: letIn, Removed: removed, CardRoundsLost: cardRoundsLost));
        var panel = Ui.ResultsPanel!;

        // The key is compared instead of the text, so the check does not depend on the language.
        Assert.Equal(killed ? "ResultKilledLabel" : "ResultSurvivedLabel", panel.VerdictText!.Key);
        Assert.True(panel.VerdictText.Owner.ActiveSelf);
        Assert.False(panel.RankGroup!.ActiveSelf);
        Assert.Null(panel.Rank);
        Assert.Equal(killed ? 1 : 0, Stored(game, SaveKeys.TimesKilled));
        Assert.Equal(killed ? 0 : 1, Stored(game, SaveKeys.TimesSurvived));
        // Nightmare gives no letter, so none of the letter counts may rise.
        Assert.All(SaveKeys.RankLetters, l => Assert.Equal(0, Stored(game, SaveKeys.Rank(l))));
        Assert.All(granted, id => Assert.True(GameData.IsAchievementUnlocked(id), id));
        Assert.All(notGranted, id => Assert.False(GameData.IsAchievementUnlocked(id), id));
    }

    [Fact]
    public void The_run_is_added_to_the_lifetime_totals_and_shown_with_them()
    {
        // One removal is forgiven, so this run also counts as a day lived: LiveDay goes from 3 to
        // 4. The three catches raise both DoppelCatch, 10 to 13, and KillDoppel, 7 to 10, and the
        // removal takes KillNei from 2 to 3.
        var game = Show(GameMode.Arcade, new Run(Caught: 3, LetIn: 0, Removed: 1), store =>
        {
            store.SetInt("DoppelCatch", 10);
            store.SetInt("DoppelLetIn", 4);
            store.SetInt("KillNei", 2);
            store.SetInt("KillDoppel", 7);
            store.SetInt("Run", 5);
            store.SetInt("LiveDay", 3);
        });

        Assert.Equal(13, Stored(game, "DoppelCatch"));
        Assert.Equal(4, Stored(game, "DoppelLetIn"));
        Assert.Equal(3, Stored(game, "KillNei"));
        Assert.Equal(10, Stored(game, "KillDoppel"));
        Assert.Equal(6, Stored(game, "Run"));
        Assert.Equal(4, Stored(game, "LiveDay"));
        // Caught, LetIn and Removed show this run alone; the Total texts show the stored sums with
        // this run already added.
        Assert.Equal("3", game.Text("Panels/Results/Caught"));
        Assert.Equal("0", game.Text("Panels/Results/LetIn"));
        Assert.Equal("1", game.Text("Panels/Results/Removed"));
        Assert.Equal("6", game.Text("Panels/Results/TotalRun"));
        Assert.Equal("13", game.Text("Panels/Results/TotalDoppelCatch"));
        Assert.Equal("4", game.Text("Panels/Results/TotalLiveDay"));
    }

    /// <summary>
    /// LiveDay and Run grant only on the exact total: 39 + 1 = 40 unlocks, 40 + 1 = 41 does not.
    /// KillDoppel can rise by several at once and so grants from 100 upwards: 94 + 5 = 99 is short,
    /// while 95 + 5 = 100 and 98 + 5 = 103 both unlock.
    /// </summary>
    [Theory]
    [InlineData("LiveDay", 38, "40_Days", false)]
    [InlineData("LiveDay", 39, "40_Days", true)]
    [InlineData("LiveDay", 40, "40_Days", false)]
    [InlineData("Run", 98, "100_Runs", false)]
    [InlineData("Run", 99, "100_Runs", true)]
    [InlineData("Run", 100, "100_Runs", false)]
    [InlineData("KillDoppel", 94, "100_Doppels", false)]
    [InlineData("KillDoppel", 95, "100_Doppels", true)]
    [InlineData("KillDoppel", 98, "100_Doppels", true)] // 98 + 5 jumps past 100
    [InlineData("KillDoppel", 120, "100_Doppels", true)]
    public void The_milestones_are_granted_on_their_totals(string key, int before, string achievement, bool granted)
    {
        // A clean run that catches five: one more day alive, one more run, five more doppelgangers.
        Show(GameMode.Arcade, new Run(Caught: 5), store => store.SetInt(key, before));

        Assert.Equal(granted, GameData.IsAchievementUnlocked(achievement));
    }

    [Fact]
    public void A_folder_opened_in_the_run_withholds_No_Folders()
    {
        // Uses Ready, not Show, because the flag has to be set before the panel opens and hands
        // out achievements.
        var game = Ready(GameMode.Arcade, new Run());
        Desk.FolderOpened = true;
        Ui.ResultsPanel!.SetVisible(true);

        Assert.True(GameData.IsAchievementUnlocked("Alive"));
        Assert.False(GameData.IsAchievementUnlocked("No_Folders"));
        Assert.Equal(1, Stored(game, "Run"));
    }

    [Fact]
    public void Several_new_achievements_bring_one_popup_and_are_named_on_the_panel()
    {
        // One removal among two hundred residents still ranks S.
        var game = Show(GameMode.Arcade, new Run(Removed: 1, Residents: 200));
        // 1/200 is 0.005, below the 0.01 where A begins, so S_Rank and Kill can come from the same
        // run.
        var panel = Ui.ResultsPanel!;

        // The order counts: the popup shows the title of the first entry, and the panel's text
        // names the others too.
        Assert.Equal(["S_Rank", "Kill", "Alive", "No_Folders"], panel.NewAchievements);
        Assert.True(Ui.AchievementPopup!.ActiveSelf);
        Assert.Equal(GameData.Localize("AchievementTitle_S_Rank"), game.Text("Panels/AchievementPopup/Title"));
        // Four unlocks must start the achievement sound once, not four times.
        Assert.Equal(1, PlayingCount(ClipNames.Achievement));
        Assert.Contains(GameData.Localize("AchievementTitle_No_Folders"), game.Text("Panels/Results/Achievements"));
        Assert.False(panel.NoAchievementsMark!.ActiveSelf);
    }

    [Fact]
    public void A_run_that_unlocks_nothing_new_shows_no_popup()
    {
        // These three are what a clean Arcade run earns. If such a run came to unlock another, it
        // would have to be added here.
        var game = Show(GameMode.Arcade, new Run(), store =>
        {
            foreach (var id in new[] { "S_Rank", "Alive", "No_Folders" }) store.SetInt("Achievement_" + id, 1);
        });

        Assert.Empty(Ui.ResultsPanel!.NewAchievements);
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
        Assert.True(Ui.ResultsPanel.NoAchievementsMark!.ActiveSelf);
        Assert.Equal("", game.Text("Panels/Results/Achievements"));
    }

    [Fact]
    public void Showing_the_panel_again_records_the_run_only_once()
    {
        var game = Show(GameMode.Nightmare, new Run(Caught: 2, Removed: 1));
        Ui.ResultsPanel!.SetVisible(false);
        // Waits until the first popup's time is over, so one seen at the end could come only from
        // the second showing.
        game.RunFor(Doorman.Game.Booth.GameUiManager.AchievementPopupSeconds + 0.1f);
        Ui.ResultsPanel.SetVisible(true);

        // TimesShown counts both openings, whereas the stored totals below rise only with the
        // first.
        Assert.Equal(2, Ui.ResultsPanel.TimesShown);
        Assert.True(Ui.ResultsPanel.IsVisible);
        Assert.Equal(1, Stored(game, "Run"));
        Assert.Equal(1, Stored(game, "TimesSurvived"));
        Assert.Equal(1, Stored(game, "LiveDay"));
        Assert.Equal(2, Stored(game, "DoppelCatch"));
        Assert.Equal(2, Stored(game, "KillDoppel"));
        Assert.Equal(1, Stored(game, "KillNei"));
        Assert.False(Ui.AchievementPopup!.ActiveSelf, "nothing is new the second time");
    }

    [Fact]
    public void A_Nightmare_run_ended_by_a_let_in_and_then_by_the_day_is_recorded_once()
    {
        // The visitor's side opens the results 5 s after the let-in; the day's end may open them again.
        var game = Ready(GameMode.Nightmare, new Run(LetIn: 1));
        // Opened twice with no hiding between, unlike the test above, so the guard cannot rely on
        // the panel having been closed.
        Ui.ResultsPanel!.SetVisible(true);
        Ui.ResultsPanel.SetVisible(true);

        Assert.Equal(1, Stored(game, "TimesKilled"));
        Assert.Equal(1, Stored(game, "DoppelLetIn"));
        Assert.Equal(1, Stored(game, "Run"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_or_hiding_the_panel_switches_the_alarm_off(bool show)
    {
        // The panel is still closed here, so the false row hides one that was never shown, and
        // even that must switch the alarm off.
        Ready(GameMode.Arcade, new Run());
        Desk.ToggleAlarm();
        Assert.True(Desk.AlarmOn);

        Ui.ResultsPanel!.SetVisible(show);

        Assert.False(Desk.AlarmOn);
        Assert.Equal(show, Ui.ResultsPanel.IsVisible);
    }

    [Fact]
    public void Play_again_reloads_the_game_scene_and_the_menu_button_leaves_for_the_menu()
    {
        var game = Show(GameMode.Arcade, new Run());
        // Kept to show that Retry builds a new scene with its own interface, not the old one
        // reopened.
        var first = Ui;

        game.Click("Panels/Results/Retry");
        game.Step();
        Assert.Equal("GameScene", game.Scene.Name);
        Assert.NotSame(first, Ui);
        Assert.False(Ui.ResultsPanel!.IsVisible);

        // The reloaded scene starts with its panel hidden, so it is opened again before its menu
        // button is clicked.
        Ui.ResultsPanel.SetVisible(true);
        game.Click("Panels/Results/Menu");
        game.Step();
        Assert.Equal("MenuScene", game.Scene.Name);
    }
}
