/*
 * Writes integers and a kill list straight into the store, as a hand edit would, and checks what
 * GameData makes of them. A value outside the key's range must read as the default with a single
 * warning, while a playable one must come back unchanged and in silence. Most cases call a
 * GameData getter through a delegate after the host has started; the last test starts a whole
 * Campaign game on an impossible day and looks at the desk and the achievements.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>Hand-edited numbers that no play can give are read as the key's default, once said, never acted on.</summary>
public sealed class StoredRangeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the warning counts below belong to that case
    /// alone.
    /// </summary>
    private readonly ServicesLogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Flags are read as 1 or 0 so that they fit the same delegate as the counters. The readers are
    /// delegates because they may run only after the test has stored its value.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> OutOfRange => new()
    {
        // key, stored value, how the game reads it, what it must read
        { "CampaignDay", -3, GameData.GetCampaignDay, 1 },
        { "CampaignDay", 0, GameData.GetCampaignDay, 1 },
        { "CampaignDay", 99999, GameData.GetCampaignDay, 1 },
        { "CampaginCaptrued", -1, GameData.GetCampaignCaptured, 0 },
        { "CampaginLetIn", -7, GameData.GetCampaignLetIn, 0 },
        { "CampaginKilled", int.MinValue, GameData.GetCampaignKilled, 0 },
        { "OldBeKill", -2, GameData.GetOldBeKill, 0 },
        { "EndlessDay", -5, GameData.GetEndlessDay, 0 },
        { "EndlessBestDay", -5, () => GameData.GetInt("EndlessBestDay", 0), 0 },
        { "TutrialFinish", 2, () => GameData.IsTutorialFinished() ? 1 : 0, 0 },
        { "Achievement_FINAL_5", 7, () => GameData.IsAchievementUnlocked("FINAL_5") ? 1 : 0, 0 },
        { "Run", -100, () => GameData.AddInt("Run", 1, 0), 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_no_play_gives_reads_as_the_default_with_one_warning(string key, int stored, Func<int> read, int expected)
    {
        var host = StateTestHost.Start();
        host.Store.SetInt(key, stored);

        Assert.Equal(expected, read());
        // The second read shows that the warning is not repeated. Reading "Run" also changes it:
        // the first AddInt takes -100 as 0 and returns 1, the second returns 2, so 1 is taken off
        // before comparing.
        Assert.Equal(expected, read() - (key == "Run" ? 1 : 0));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains($"\"{key}\"", warning);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), warning);
    }

    /// <summary>
    /// Day 8 is one past the seven day marks on the desk and still counts as playable.
    /// </summary>
    public static TheoryData<string, int, Func<int>> PlayableValues => new()
    {
        { "CampaignDay", 1, GameData.GetCampaignDay },
        { "CampaignDay", 7, GameData.GetCampaignDay },
        { "CampaignDay", 8, GameData.GetCampaignDay },
        { "CampaginCaptrued", 41, GameData.GetCampaignCaptured },
        { "CampaginKilled", 20, GameData.GetCampaignKilled },
        { "EndlessDay", 250, GameData.GetEndlessDay },
        { "TutrialFinish", 1, () => GameData.IsTutorialFinished() ? 1 : 0 },
        { "KillDoppel", 123456, () => GameData.GetInt("KillDoppel", 0) },
        { "ArcadeBa", 1, () => GameData.GetInt(SaveKeys.QuizWon(GameMode.Arcade), 0) },
    };

    [Theory]
    [MemberData(nameof(PlayableValues))]
    public void Every_value_play_can_give_is_kept_as_it_is(string key, int stored, Func<int> read)
    {
        var host = StateTestHost.Start();
        host.Store.SetInt(key, stored);

        Assert.Equal(stored, read());
        Assert.Empty(log.Warnings);
        // Reading must not rewrite or remove the key; the default of -1 would show if it were
        // gone.
        Assert.Equal(stored, host.Store.GetInt(key, -1));
    }

    /// <summary>
    /// Names are separated by underscores and a repeated one is kept at its first place only. One
    /// unknown name rejects the whole list, so "Sharon_Nobody" does not restore Sharon either.
    /// </summary>
    [Theory]
    [InlineData("Sharon_Erin", new[] { "Sharon", "Erin" }, false)]
    [InlineData("Sharon_Nobody", new string[0], true)]
    [InlineData("Erin_Sharon_Erin", new[] { "Erin", "Sharon" }, false)]
    public void A_kill_list_that_names_a_stranger_restores_nobody(string stored, string[] expected, bool warned)
    {
        var host = StateTestHost.Start();
        host.Store.SetInt("CampaignDay", 3);
        host.Store.SetString("CampaginBeKillList", stored);

        GameData.RestoreCampaignKillList();

        Assert.Equal(expected, GameData.CampaignKillList);
        Assert.Equal(warned ? 1 : 0, log.Warnings.Count);
        // Even a rejected list stays in the store as it was.
        Assert.Equal(stored, host.Store.GetString("CampaginBeKillList", ""));
    }

    [Fact]
    public void A_hand_edited_day_far_past_the_last_neither_ends_the_campaign_nor_grants_its_ending()
    {
        var game = Start(GameMode.Campaign, before: s => s.SetInt("CampaignDay", 99999));

        Assert.Equal(1, GameData.GetCampaignDay());
        // Only the first of the seven marks is lit, which agrees with the day read as 1.
        Assert.Equal([true, false, false, false, false, false, false], Desk.DayMarks.Select(m => m.ActiveSelf));
        Assert.Equal(0, game.Store.GetInt("Achievement_FINAL_5", 0));
        Assert.Equal(0, game.Store.GetInt("DoppelCatch", 0));
    }
}
