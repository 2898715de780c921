/*
 * Checks when the achievement popup opens, what it names and how long it stays up, using a started
 * booth game. Each test grants through GameData, then reads the panel and its title from the
 * running UI. Game time moves only when the test runs the game, so the waits decide what the popup
 * shows. The grant and the popup are checked apart, as an achievement can be granted without being
 * shown.
 */
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class AchievementPopupTests
{
    [Fact]
    public void The_popup_names_the_achievement_just_granted_and_a_second_grant_within_its_time_changes_nothing()
    {
        var game = Start(GameMode.Arcade, contentRoot: Doorman.Engine.Resources.FindContentRoot());

        Assert.True(GameData.GrantAchievement("Catch_Doppel"));
        Assert.True(Ui.AchievementPopup!.ActiveSelf);
        Assert.Equal("Caught in the act", game.Text("Panels/AchievementPopup/Title"));
        Assert.Equal(1, PlayingCount(ClipNames.Achievement));

        game.RunFor(1f);
        Assert.True(GameData.GrantAchievement("Unlikely"));
        Assert.Equal("Caught in the act", game.Text("Panels/AchievementPopup/Title"));
        Assert.True(GameData.IsAchievementUnlocked("Unlikely"), "the grant stands though the popup is taken");

        // One second has already run, so this ends 0.05 seconds past the popup's full time,
        // counted from the first grant. Had the second grant restarted the time, the popup would
        // still be up.
        game.RunFor(GameUiManager.AchievementPopupSeconds - 1f + 0.05f);
        Assert.False(Ui.AchievementPopup.ActiveSelf);

        Assert.False(GameData.GrantAchievement("Catch_Doppel"), "held already");
        Assert.False(Ui.AchievementPopup.ActiveSelf);
        Assert.True(GameData.GrantAchievement("Peach", popup: false));
        Assert.False(Ui.AchievementPopup.ActiveSelf);
    }

    [Fact]
    public void A_delayed_popup_names_its_own_achievement_when_it_comes()
    {
        var game = Start(GameMode.Nightmare, contentRoot: Doorman.Engine.Resources.FindContentRoot());

        // The grant itself is immediate and returns true; only the popup waits.
        Assert.True(GameData.GrantAchievement("Haunted", popupDelay: 2f));
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
        game.RunFor(2.05f);
        Assert.True(Ui.AchievementPopup.ActiveSelf);
        Assert.Equal("Haunted", game.Text("Panels/AchievementPopup/Title"));
    }
}
