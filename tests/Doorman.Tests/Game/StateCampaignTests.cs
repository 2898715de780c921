/*
 * Checks how campaign progress moves between memory and the key-value store. The day and the
 * counters are stored as soon as they are set, but the kill list lives in memory and is written
 * only when SetCampaignDay stores it with the new day. RestoreCampaignKillList reads it back, and
 * only past day 1. Calling StateTestHost.Start again with the same store plays the part of a
 * restart.
 */
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateCampaignTests
{
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "Sharon" }, "Sharon")]
    [InlineData(new[] { "Sharon", "Erin", "Vicky" }, "Sharon_Erin_Vicky")]
    public void The_kill_list_is_stored_joined_by_underscores_with_the_next_day(string[] names, string stored)
    {
        var host = StateTestHost.Start();
        foreach (var name in names) Assert.True(GameData.AddToCampaignKillList(name));

        Assert.Equal(stored, GameData.JoinCampaignKillList());
        // Adding and joining names must not touch the store; the SetCampaignDay call below is what
        // writes the key.
        Assert.False(host.Store.HasKey("CampaginBeKillList"));
        GameData.SetCampaignDay(2);

        // The default "absent" tells a stored empty string, expected in the first row, from a key
        // that was never written.
        Assert.Equal(stored, host.Store.GetString("CampaginBeKillList", "absent"));
        Assert.Equal(2, host.Store.GetInt("CampaignDay"));
    }

    /// <summary>
    /// Doubled, leading and trailing underscores yield no empty names, a repeated name is kept once
    /// at its first place, and on day 1 the stored text is ignored.
    /// </summary>
    [Theory]
    [InlineData(3, "Sharon__Erin", new[] { "Sharon", "Erin" })]
    [InlineData(2, "_Sharon_Erin_", new[] { "Sharon", "Erin" })]
    [InlineData(5, "Sharon_Erin_Sharon", new[] { "Sharon", "Erin" })]
    [InlineData(3, "", new string[0])]
    [InlineData(1, "Sharon_Erin", new string[0])]
    public void Restoring_splits_the_stored_list_past_day_1_only(int day, string stored, string[] restored)
    {
        var host = StateTestHost.Start();
        host.Store.SetInt("CampaignDay", day);
        host.Store.SetString("CampaginBeKillList", stored);

        GameData.RestoreCampaignKillList();

        Assert.Equal(restored, GameData.CampaignKillList);
        Assert.Equal(restored.Length, GameData.CampaignKillListCount);
    }

    [Fact]
    public void A_name_already_on_the_list_is_not_added_again()
    {
        StateTestHost.Start();
        Assert.True(GameData.AddToCampaignKillList("Sharon"));
        Assert.True(GameData.AddToCampaignKillList("Erin"));

        Assert.False(GameData.AddToCampaignKillList("Sharon"));

        // The refused repeat does not move Sharon to the end, so Erin remains the last name.
        Assert.Equal(["Sharon", "Erin"], GameData.CampaignKillList);
        Assert.True(GameData.CampaignKillListContains("Erin"));
        Assert.False(GameData.CampaignKillListContains("Vicky"));
        Assert.Equal("Erin", GameData.LastInCampaignKillList);
    }

    [Fact]
    public void Clearing_the_list_changes_memory_only()
    {
        var host = StateTestHost.Start();
        GameData.AddToCampaignKillList("Sharon");
        GameData.SetCampaignDay(2);

        GameData.ClearCampaignKillList();

        Assert.Empty(GameData.CampaignKillList);
        // SetCampaignDay(2) stored this copy, and clearing the list in memory leaves it there.
        Assert.Equal("Sharon", host.Store.GetString("CampaginBeKillList"));
        // With no names left there is no last one, so callers must check the list before asking
        // for it.
        Assert.Throws<InvalidOperationException>(() => GameData.LastInCampaignKillList);
    }

    [Fact]
    public void Resetting_the_campaign_returns_to_day_1_with_zero_counters_and_nobody_dead()
    {
        var host = StateTestHost.Start();
        GameData.AddToCampaignKillList("Sharon");
        // Every value is moved off its starting point first, so the reset has something to undo.
        GameData.SetCampaignDay(5);
        GameData.SetCampaignCaptured(3);
        GameData.SetCampaignLetIn(2);
        GameData.SetCampaignKilled(1);
        GameData.SetOldBeKill(1);

        GameData.ResetCampaign();

        Assert.Equal(1, GameData.GetCampaignDay());
        Assert.Equal(0, GameData.GetCampaignCaptured());
        Assert.Equal(0, GameData.GetCampaignLetIn());
        Assert.Equal(0, GameData.GetCampaignKilled());
        Assert.Equal(0, GameData.GetOldBeKill());
        Assert.Empty(GameData.CampaignKillList);
        // The list key is overwritten with an empty string, not removed, or the default would come
        // back.
        Assert.Equal("", host.Store.GetString("CampaginBeKillList", "absent"));
        Assert.Equal(1, host.Store.GetInt("CampaignDay"));
        // The default of -1 would show a key that was never written. The spellings are the stored
        // key names, so changing one would lose the values already saved under it.
        foreach (var key in new[] { "CampaginCaptrued", "CampaginLetIn", "CampaginKilled", "OldBeKill" })
            Assert.Equal(0, host.Store.GetInt(key, -1));
    }

    [Fact]
    public void A_quit_in_mid_day_keeps_the_raised_counters_but_the_kill_list_of_the_day_before()
    {
        // Both starts share this store; it is all that survives the restart.
        var store = Doorman.Engine.KeyValueStore.InMemory();
        StateTestHost.Start(store);
        GameData.AddToCampaignKillList("Sharon");
        GameData.SetCampaignDay(2);
        GameData.SetCampaignKilled(1);
        // Day 2: Erin is removed, then the game is closed before the day ends.
        GameData.SetCampaignKilled(GameData.GetCampaignKilled() + 1);
        // No SetCampaignDay follows, so Erin is only in memory and is lost at the restart below.
        GameData.AddToCampaignKillList("Erin");

        StateTestHost.Start(store);
        GameData.RestoreCampaignKillList();

        Assert.Equal(2, GameData.GetCampaignDay());
        // The counter went from 1 to 2 and was stored at once, so after a mid-day quit it can
        // exceed the number of names restored.
        Assert.Equal(2, GameData.GetCampaignKilled());
        Assert.Equal(["Sharon"], GameData.CampaignKillList);
    }
}
