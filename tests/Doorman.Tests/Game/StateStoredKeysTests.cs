/*
 * Checks how saved progress moves between GameData and the key-value store. Some values are
 * cached: the first read takes them from the store, later reads come from the cache, and writes
 * through GameData update both. StateTestHost.Start sets up a fresh state, on a given store if one
 * is passed. The tests cover defaults, the spelling of keys, the agreement of cache and store, a
 * restart on the same file, and a reset that leaves the store alone.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateStoredKeysTests
{
    /// <summary>
    /// The readers are passed as delegates so that they run inside the test, after Start, and not
    /// while the table is built. Keys are spelt exactly as they are stored; a changed letter would
    /// cut the game off from progress already saved.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FreshValues => new()
    {
        { "CampaignDay", GameData.GetCampaignDay, 1 },
        { "CampaginCaptrued", GameData.GetCampaignCaptured, 0 },
        { "CampaginLetIn", GameData.GetCampaignLetIn, 0 },
        { "CampaginKilled", GameData.GetCampaignKilled, 0 },
        { "OldBeKill", GameData.GetOldBeKill, 0 },
        { "EndlessDay", GameData.GetEndlessDay, 0 },
    };

    [Theory]
    [MemberData(nameof(FreshValues))]
    public void A_fresh_store_gives_the_cached_values_their_defaults(string key, Func<int> read, int expected)
    {
        var host = StateTestHost.Start();

        Assert.Equal(expected, read());
        // Reading a default must not write it, so the key stays absent.
        Assert.False(host.Store.HasKey(key));
    }

    [Fact]
    public void A_fresh_store_gives_full_volumes_no_tutorial_no_achievement_and_zero_counters()
    {
        StateTestHost.Start();

        Assert.Equal(1f, GameData.GetSoundVolume());
        Assert.Equal(1f, GameData.GetMusicVolume());
        Assert.False(GameData.IsTutorialFinished());
        Assert.All(GameData.AchievementIds, id => Assert.False(GameData.IsAchievementUnlocked(id)));
        string[] counters =
        [
            "EndlessBestDay", "DoppelCatch", "DoppelLetIn", "KillNei", "TimesKilled", "TimesSurvived", "KillDoppel", "LiveDay", "Run",
            "Rank_S", "Rank_A", "Rank_B", "Rank_C", "Rank_D", "Rank_E", "Rank_F", "ArcadeBa", "NightmareBa", "EndlessBa", "CampaignBa",
        ];
        Assert.All(counters, key => Assert.Equal(0, GameData.GetInt(key, 0)));
        Assert.Empty(GameData.CampaignKillList);
    }

    [Fact]
    public void The_quiz_and_rank_keys_are_spelt_from_the_mode_and_the_letter()
    {
        // GetValues returns the modes in numeric order, so this pins the order of the enum along
        // with the key texts.
        Assert.Equal(["ArcadeBa", "NightmareBa", "EndlessBa", "CampaignBa"], Enum.GetValues<GameMode>().Select(SaveKeys.QuizWon));
        Assert.Equal(["Rank_S", "Rank_A", "Rank_B", "Rank_C", "Rank_D", "Rank_E", "Rank_F"], SaveKeys.RankLetters.Select(SaveKeys.Rank));
    }

    /// <summary>
    /// Each row pairs a key with its writer, its reader and a look at the raw cache. The last is a
    /// lambda so that it gives the cache at the moment of the call, not when the table was made.
    /// </summary>
    public static TheoryData<string, Action<int>, Func<int>, Func<int>> CachedValues => new()
    {
        { "CampaignDay", GameData.SetCampaignDay, GameData.GetCampaignDay, () => GameData.CampaignDayCache },
        { "CampaginCaptrued", GameData.SetCampaignCaptured, GameData.GetCampaignCaptured, () => GameData.CampaignCapturedCache },
        { "CampaginLetIn", GameData.SetCampaignLetIn, GameData.GetCampaignLetIn, () => GameData.CampaignLetInCache },
        { "CampaginKilled", GameData.SetCampaignKilled, GameData.GetCampaignKilled, () => GameData.CampaignKilledCache },
        { "OldBeKill", GameData.SetOldBeKill, GameData.GetOldBeKill, () => GameData.OldBeKillCache },
        { "EndlessDay", GameData.SetEndlessDay, GameData.GetEndlessDay, () => GameData.EndlessDayCache },
    };

    [Theory]
    [MemberData(nameof(CachedValues))]
    public void A_cached_value_is_read_once_and_every_write_keeps_cache_and_store_equal(
        string key, Action<int> write, Func<int> read, Func<int> cache)
    {
        var host = StateTestHost.Start();
        host.Store.SetInt(key, 4);
        // -1 marks a cache that has not been read yet. The 4 was put straight into the store, so
        // the first read can get it only from there.
        Assert.Equal(-1, cache());

        Assert.Equal(4, read());
        Assert.Equal(4, cache());
        // Zero is among the values because it is a real value and must not be taken for an unread
        // cache.
        foreach (var value in new[] { 5, 0, 9 })
        {
            write(value);
            Assert.Equal(value, cache());
            // The default of -99 matches none of the values written, so a key that never reached
            // the store fails here.
            Assert.Equal(value, host.Store.GetInt(key, -99));
            Assert.Equal(value, read());
        }
        // Served from the cache from now on: a write behind its back is not seen.
        host.Store.SetInt(key, 77);
        Assert.Equal(9, read());
    }

    [Fact]
    public void AddInt_on_a_fresh_store_stores_and_returns_the_sum()
    {
        var host = StateTestHost.Start();

        Assert.Equal(1, GameData.AddInt("Run", 1, 0));
        Assert.Equal(3, GameData.AddInt("Run", 2, 0));
        Assert.Equal(3, host.Store.GetInt("Run"));
        // The third argument is the starting value when the key is absent: 10 + 5 = 15. For "Run"
        // it counts only on the first call, 0 + 1 = 1; the second adds to what is stored, 1 + 2 =
        // 3.
        Assert.Equal(15, GameData.AddInt("KillDoppel", 5, 10));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_tutorial_counts_as_finished_only_when_the_stored_flag_is_1(int stored, bool finished)
    {
        // Only exactly 1 counts as finished; 2 is stored as given but still reads as unfinished.
        var host = StateTestHost.Start();

        GameData.SetTutorialFinished(stored);

        Assert.Equal(stored, host.Store.GetInt("TutrialFinish", -1));
        Assert.Equal(finished, GameData.IsTutorialFinished());
    }

    [Fact]
    public void Progress_set_through_the_game_state_survives_a_restart()
    {
        using var temp = new ServicesTempDirectory();
        // Both stores below open this one path, so whatever the second launch sees must have come
        // through the file.
        var file = temp.File("progress.json");
        StateTestHost.Start(KeyValueStore.Open(file));
        GameData.AddToCampaignKillList("Sharon");
        GameData.AddToCampaignKillList("Erin");
        GameData.SetCampaignDay(3);
        GameData.SetCampaignCaptured(2);
        GameData.SetCampaignLetIn(1);
        GameData.SetCampaignKilled(2);
        GameData.SetOldBeKill(1);
        GameData.SetEndlessDay(6);
        GameData.SetTutorialFinished(1);
        GameData.SetSoundVolume(0.25f);
        GameData.SetMusicVolume(0.5f);
        GameData.AddInt("Run", 4, 0);
        GameData.GrantAchievement("Alive", popup: false);

        // A new launch: a new store object on the same file, a new engine, the state as at process start.
        StateTestHost.Start(KeyValueStore.Open(file));
        // The kill list has to be restored by this call, while the values below are fetched by
        // their getters. Its order is compared too, Sharon before Erin as they were added.
        GameData.RestoreCampaignKillList();

        Assert.Equal(3, GameData.GetCampaignDay());
        Assert.Equal(["Sharon", "Erin"], GameData.CampaignKillList);
        Assert.Equal(2, GameData.GetCampaignCaptured());
        Assert.Equal(1, GameData.GetCampaignLetIn());
        Assert.Equal(2, GameData.GetCampaignKilled());
        Assert.Equal(1, GameData.GetOldBeKill());
        Assert.Equal(6, GameData.GetEndlessDay());
        Assert.True(GameData.IsTutorialFinished());
        Assert.Equal(0.25f, GameData.GetSoundVolume());
        Assert.Equal(0.5f, GameData.GetMusicVolume());
        Assert.Equal(4, GameData.GetInt("Run", 0));
        Assert.True(GameData.IsAchievementUnlocked("Alive"));
    }

    [Fact]
    public void Resetting_for_tests_forgets_the_caches_and_the_run_but_not_the_store()
    {
        var host = StateTestHost.Start();
        GameData.CurrentMode = GameMode.Endless;
        GameData.SetEndlessDay(4);
        GameData.RemovedInnocents.Add("Erin");
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { charDataName = "Sharon" });
        GameData.AddToCampaignKillList("Sharon");

        // Clears what lives in memory: mode, caches, the lists of the run and the residents. The
        // store keeps its 4, so with the cache back at -1 the next read of the endless day would
        // fetch it again.
        GameData.ResetForTests();

        Assert.Equal(GameMode.Arcade, GameData.CurrentMode);
        Assert.Equal(-1, GameData.EndlessDayCache);
        Assert.Empty(GameData.RemovedInnocents);
        Assert.Empty(GameData.LetInDoppelgangers);
        Assert.Empty(GameData.CampaignKillList);
        Assert.Empty(GameData.Residents);
        Assert.Equal(4, host.Store.GetInt("EndlessDay"));
    }
}
