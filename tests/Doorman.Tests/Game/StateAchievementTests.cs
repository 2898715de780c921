/*
 * Checks the achievement ids and how GameData unlocks them. A grant writes 1 to the store under
 * "Achievement_" plus the id, and only that value reads back as unlocked. Tests begin with
 * StateTestHost.Start, whose Store lets them inspect or plant the raw value.
 */
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateAchievementTests
{
    [Fact]
    public void There_are_29_distinct_achievements_and_All_is_the_one_over_the_other_28()
    {
        Assert.Equal(29, GameData.AchievementIds.Count);
        Assert.Equal(29, GameData.AchievementIds.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("All", GameData.AchievementIds);
        Assert.Contains("100_Doppels", GameData.AchievementIds);
        Assert.Contains("FINAL_5", GameData.AchievementIds);
    }

    [Theory]
    [InlineData("Alive")]
    [InlineData("42")]
    [InlineData("100_Runs")]
    public void An_achievement_unlocks_once_and_stays_unlocked(string id)
    {
        var host = StateTestHost.Start();

        Assert.True(GameData.GrantAchievement(id));
        // The result tells whether the grant was new, so the repeat returns false while the stored
        // 1 stays.
        Assert.False(GameData.GrantAchievement(id));

        Assert.True(GameData.IsAchievementUnlocked(id));
        Assert.Equal(1, host.Store.GetInt("Achievement_" + id));
        // One grant must leave the other ids locked, "All" among them.
        Assert.All(GameData.AchievementIds.Where(other => other != id), other => Assert.False(GameData.IsAchievementUnlocked(other)));
    }

    [Fact]
    public void Only_a_stored_1_counts_as_unlocked()
    {
        var host = StateTestHost.Start();
        // A planted 2 reads as locked, so the grant below counts as new and overwrites it with 1.
        host.Store.SetInt("Achievement_Kill", 2);

        Assert.False(GameData.IsAchievementUnlocked("Kill"));
        Assert.True(GameData.GrantAchievement("Kill"));
        Assert.Equal(1, host.Store.GetInt("Achievement_Kill"));
    }
}
