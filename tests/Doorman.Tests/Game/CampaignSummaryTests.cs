using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class CampaignSummaryTests
{
    private const string Sheet = "Panels/CampaignSummary/Sheet";

    /// <summary>A campaign past its seventh day with the given dead; the booth then decides the ending.</summary>
    private static HeadlessHost CampaignEnd(params string[] killed)
    {
        var game = Start(GameMode.Campaign, before: s =>
        {
            s.SetInt("CampaignDay", 8);
            s.SetInt("CampaginCaptrued", 5);
            s.SetInt("CampaginLetIn", 2);
            s.SetInt("CampaginKilled", killed.Length);
        });
        // The kill list is rebuilt after the start, and BeginRun follows it, because the ending
        // depends on who has died. Run earlier, it would decide on a list not yet filled.
        GameData.ClearCampaignKillList();
        foreach (var n in killed) GameData.AddToCampaignKillList(n);
        Desk.BeginRun();
        game.Step();
        return game;
    }

    /// <summary>
    /// No deaths give the mark and FINAL_5; one death is enough to lose the mark and get FINAL_3,
    /// the same as three.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "0", true, "FINAL_5")]
    [InlineData(new[] { "Sharon" }, "1", false, "FINAL_3")]
    [InlineData(new[] { "Sharon", "Erin", "Vicky" }, "3", false, "FINAL_3")]
    public void The_campaign_end_opens_the_summary_with_its_counters_and_the_spotless_mark(string[] killed, string killedText, bool spotless, string ending)
    {
        var game = CampaignEnd(killed);
        var panel = Ui.CampaignSummaryPanel!;

        Assert.True(panel.IsOpen);
        Assert.Equal("5", game.Text($"{Sheet}/Captured"));
        Assert.Equal("2", game.Text($"{Sheet}/LetIn"));
        Assert.Equal(killedText, game.Text($"{Sheet}/Killed"));
        Assert.Equal(spotless, panel.SpotlessMark!.ActiveSelf);
        Assert.True(GameData.IsAchievementUnlocked(ending));
    }

    [Fact]
    public void The_back_button_wipes_the_campaign_and_a_new_one_starts_on_day_one_with_zero_counters()
    {
        var game = CampaignEnd("Sharon", "Erin");
        game.Click($"{Sheet}/Back");

        // The wipe is complete as soon as the click returns, while the change to the menu may take
        // up to 2 seconds.
        Assert.False(Ui.CampaignSummaryPanel!.IsOpen);
        Assert.Equal(1, GameData.GetCampaignDay());
        Assert.Equal(0, GameData.CampaignKillListCount);
        game.RunUntil(() => game.Scene.Name == "MenuScene", 2, "the menu");

        game.Load("GameScene");
        game.Step();
        // Loading the scene replaces the panels, so they are read from Ui again instead of being
        // kept from before.
        Assert.True(Ui.CampaignDayPanel!.IsVisible);
        Assert.False(Ui.CampaignSummaryPanel!.IsOpen);
        Assert.Equal("1", game.Text("Panels/CampaignDay/Sheet/Day"));
        Assert.Equal(0, GameData.GetCampaignCaptured());
        Assert.Equal(0, GameData.GetCampaignLetIn());
        Assert.Equal(0, GameData.GetCampaignKilled());
    }

    [Fact]
    public void The_summary_starts_hidden_on_an_ordinary_campaign_day()
    {
        Start(GameMode.Campaign, before: s => s.SetInt("CampaignDay", 3)).Step();
        Assert.False(Ui.CampaignSummaryPanel!.IsOpen);
        // A hidden summary must also let touches through, or it would block the controls beneath
        // it.
        Assert.False(Ui.CampaignSummaryPanel.Group!.BlocksTouches);
    }
}
