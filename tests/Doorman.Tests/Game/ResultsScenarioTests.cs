/*
 * Plays one whole Arcade night through the clicks a player makes, then checks that the results
 * panel, the saved counters and the achievement agree with the controller's counts. The first test
 * is one ordered script: its waits bring the game to the state that the next click or check
 * depends on. The second test gathers the phrase keys of the results and pause panels from the
 * scene tree and looks each one up in every language.
 */
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ResultsScenarioTests
{
    [Fact]
    public void From_boot_by_clicks_to_the_menu_into_Arcade_through_a_night_to_the_results_and_back()
    {
        // The connection holds, so the watch never calls the night off.
        var game = MenuHost.Boot(http: new AlwaysUpHttp());
        Assert.Equal("MenuScene", game.Scene.Name);

        // "choose Arcade"
        game.Click("Menu/Play");
        // The extra 0.05 carries the clock past the end of the fade, so Arcade is not clicked
        // while the panel is still fading.
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/Arcade");
        Assert.Equal("GameScene", game.Scene.Name);
        Assert.Equal(GameMode.Arcade, GameData.CurrentMode);

        // "the host briefs, then the door stands open for everyone who comes"
        game.RunUntil(() => GameController.Instance!.VisitorQueue.Count > 0, 3, "the day has started");
        // An unlocked desk is not enough here: the button must also be reachable for the click
        // that follows.
        game.RunUntil(() => !DeskController.Instance!.InputLocked && game.IsReachable("Booth/Desk/OpenDoor"), 60, "the desk is free");
        game.Click("Booth/Desk/OpenDoor");
        Assert.True(DeskController.Instance!.DoorOpen);

        // "until the night is over"
        var results = GameUiManager.Instance!.ResultsPanel!;
        // No visitor is judged from here on. The open door carries the night to its end without
        // another click.
        game.RunUntil(() => results.IsVisible, 600, "the results panel");
        var c = GameController.Instance!;
        Assert.True(c.DayEnded);
        Assert.Equal(0, c.DoppelgangersCaught);
        Assert.True(c.DoppelgangersLetIn > 0, "with the door open every doppelganger walks in");
        var letter = game.Text("Panels/Results/RankGroup/Letter");
        Assert.Equal(results.Rank, letter);
        // Working the letter out again from the controller's counts ties the text on screen to the
        // rank formula, not just to the panel's own Rank property.
        Assert.Equal(ResultsPanel.LetterFor(ResultsPanel.RankValue(0, c.ResidentsDrawn, c.DoppelgangersLetIn, c.DoppelgangersDrawn)), letter);
        Assert.Equal(c.DoppelgangersLetIn.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("Panels/Results/LetIn"));
        // The counters are read with 0 as the default, so a night that saved nothing shows up as 0
        // against the expected 1.
        Assert.Equal(1, game.Store.GetInt("Run", 0));
        Assert.Equal(1, game.Store.GetInt("TimesKilled", 0));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Rank(letter), 0));
        Assert.True(GameData.IsAchievementUnlocked("Be_Kill"));
        Assert.True(results.KilledMark!.ActiveSelf);

        // "back to the menu"
        game.Click("Panels/Results/Menu");
        game.Step();
        Assert.Equal("MenuScene", game.Scene.Name);
        Assert.True(game.IsReachable("Menu/Play"));
    }

    [Fact]
    public void Every_text_of_the_results_and_pause_panels_has_a_phrase_in_every_language()
    {
        var game = MenuHost.Boot();
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/Arcade");
        // OfType drops labels whose key is null. The two outcome captions and the achievement
        // titles are added by name, so they are checked even if no label carries them when the
        // panels are walked.
        var keys = new[] { "Panels/Results", "Panels/Pause" }.SelectMany(p => Labels(game.Find(p)))
            .Select(l => l.Key).OfType<string>()
            .Concat([ResultsPanel.KilledLabelKey, ResultsPanel.SurvivedLabelKey])
            .Concat(GameData.AchievementIds.Select(GameData.AchievementTitleKey).Where(IsResultsAchievement))
            .Distinct().ToList();
        // Assert.All passes on an empty list, so this known key proves that the walk really found
        // labels.
        Assert.Contains("Result_Retry", keys);

        foreach (var language in Doorman.Engine.Localization.Languages)
        {
            var have = game.Engine.Localization.Keys(language).ToHashSet();
            Assert.All(keys, key => Assert.True(have.Contains(key), $"{language} has no phrase for {key}"));
        }
    }

    /// <summary>
    /// Both sides go through AchievementTitleKey, so the comparison holds whatever form the title
    /// keys take.
    /// </summary>
    private static bool IsResultsAchievement(string key) =>
        new[] { "Nightmare", "Entity", "S_Rank", "F_Rank", "Kill", "Be_Kill", "Alive", "No_Folders", "40_Days", "100_Doppels", "100_Runs" }
            .Any(id => key == GameData.AchievementTitleKey(id));

    /// <summary>
    /// Walks depth first, an object's own label before its children's. ActiveSelf is not consulted,
    /// so being switched off does not exclude a label.
    /// </summary>
    private static IEnumerable<Doorman.Engine.Label> Labels(Doorman.Engine.SceneObject o)
    {
        if (o.Get<Doorman.Engine.Label>() is { } label) yield return label;
        foreach (var child in o.Children)
            foreach (var l in Labels(child)) yield return l;
    }
}
