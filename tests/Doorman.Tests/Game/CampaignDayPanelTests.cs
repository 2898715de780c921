/*
 * Drives the campaign day panel by clicks in a headless booth and checks what it shows and what it
 * does to the saved campaign. Each test calls CampaignScene, which seeds a store, starts the
 * booth, restores the kill list and opens the panel again. The test then clicks controls by path
 * and reads the outcome through Ui, C and GameData. Those are static and shared between tests, so
 * the scene has to be built before anything is read from them.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class CampaignDayPanelTests
{
    /// <summary>
    /// Builds the state for one night: told is the number of deaths already reported, killed the
    /// full list in order of death. The notice covers the difference, so told 1 with two names
    /// leaves one death to tell.
    /// </summary>
    private static HeadlessHost CampaignScene(int day, int told = 0, params string[] killed)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("CampaignDay", day);
        // Names are joined with an underscore, so Sharon and Erin are stored as Sharon_Erin. The
        // key must keep this spelling, or the restore below would not find the list.
        store.SetString("CampaginBeKillList", string.Join("_", killed));
        store.SetInt("OldBeKill", told);
        GameData.ResetForTests();
        var game = Start(GameMode.Campaign, store: store);
        GameData.RestoreCampaignKillList();
        // The booth opened the panel at its start, before the restore above: open it as a new scene would.
        Ui.CampaignDayPanel!.SetVisible(true);
        game.Step();
        return game;
    }

    [Fact]
    public void The_first_night_offers_no_continue_and_a_new_campaign_only_after_confirming()
    {
        var game = CampaignScene(1);
        Assert.Equal("1", game.Text("Panels/CampaignDay/Sheet/Day"));
        Assert.False(game.Get<Button>("Panels/CampaignDay/Sheet/Continue").Interactable);
        Assert.False(Ui.CampaignDayPanel!.KillNotice!.IsVisible);
        // Clicking the disabled button must have no effect: the panel stays open and no visitor is
        // queued.
        game.Click("Panels/CampaignDay/Sheet/Continue");
        Assert.True(Ui.CampaignDayPanel.IsVisible);
        Assert.Empty(C.VisitorQueue);

        // The first try answers No, which may close only the confirmation box; the second answers
        // Yes and starts the day.
        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        game.Click("Panels/CampaignDay/Confirm/Box/No");
        Assert.True(Ui.CampaignDayPanel.IsVisible);
        Assert.False(Ui.CampaignDayPanel.ConfirmPanel!.IsVisible);

        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        game.Click("Panels/CampaignDay/Confirm/Box/Yes");
        Assert.False(Ui.CampaignDayPanel.IsVisible);
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day starts at once");
    }

    [Fact]
    public void On_the_first_night_the_way_to_the_door_looks_disabled_and_a_new_campaign_loses_nothing()
    {
        var game = CampaignScene(1);
        Assert.Equal(GameData.Localize("CampaignDay_Continue"), game.Text("Panels/CampaignDay/Sheet/Continue/Caption"));
        var dim = game.Get<Label>("Panels/CampaignDay/Sheet/Continue/Caption").Color;
        var lit = game.Get<Label>("Panels/CampaignDay/Sheet/NewCampaign/Caption").Color;
        // Compares brightness as the sum of the three colour channels. If the lit caption sums to
        // 3, the dimmed one must stay below 1.5.
        Assert.True(dim.R + dim.G + dim.B < (lit.R + lit.G + lit.B) / 2, "the disabled caption is dimmed");

        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        Assert.Equal(GameData.Localize("CampaignDay_ConfirmFresh"), game.Text("Panels/CampaignDay/Confirm/Box/Text"));
        Assert.Equal(GameData.Localize("CampaignDay_Begin"), game.Text("Panels/CampaignDay/Confirm/Box/Yes/Caption"));
    }

    [Fact]
    public void Later_nights_warn_that_the_campaign_will_be_lost()
    {
        var game = CampaignScene(3);
        Assert.True(game.Get<Button>("Panels/CampaignDay/Sheet/Continue").Interactable);
        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        Assert.Equal(GameData.Localize("CampaignDay_Confirm"), game.Text("Panels/CampaignDay/Confirm/Box/Text"));
        Assert.Equal(GameData.Localize("CampaignDay_Yes"), game.Text("Panels/CampaignDay/Confirm/Box/Yes/Caption"));
    }

    /// <summary>
    /// Four residents are dead in each case, so told and newly add up to four.
    /// </summary>
    [Theory]
    [InlineData(0, 4)] // four deaths in one night: all four are counted and named
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void The_notice_counts_and_names_everyone_who_died_since_the_last_one(int told, int newly)
    {
        string[] dead = ["Sharon", "Erin", "Natasha", "Sarah"];
        var game = CampaignScene(5, told, dead);
        var panel = Ui.CampaignDayPanel!;

        // One death has its own sentence; more than one uses a text whose {0} is replaced by the
        // number.
        var expected = newly == 1 ? GameData.Localize("CampaignDay_Killed")
            : GameData.Localize("CampaignDay_KilledMany").Replace("{0}", newly.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, game.Text("Panels/CampaignDay/Sheet/KillNotice/Text"));
        // The filter keeps the order of dead, so the comparison also proves that victims already
        // told are left out. With told at 2, Skip(2) expects Natasha and Sarah.
        var named = dead.Where(n => panel.VictimName!.Text.Contains(GameData.FindResident(n)!.firstName, StringComparison.Ordinal)).ToList();
        Assert.Equal(dead.Skip(4 - newly), named);
        // Sarah is last in the list, so the portrait is hers however many deaths are new.
        Assert.Equal(GameData.FindResident("Sarah")!.idPhoto, panel.VictimPortrait!.LookName);
    }

    [Fact]
    public void A_death_since_the_last_night_is_told_once_with_the_last_victims_photo()
    {
        var game = CampaignScene(4, 1, "Sharon", "Erin");
        var panel = Ui.CampaignDayPanel!;
        Assert.True(panel.KillNotice!.IsVisible);
        // The notice takes the place of the day display, which is faded out rather than closed.
        Assert.Equal(0f, panel.DayGroup!.Alpha);
        // Showing the notice raises the told count from 1 to 2, the length of the kill list. That
        // is why the second opening below finds nothing new and brings the day display back.
        Assert.Equal(2, GameData.GetOldBeKill());
        Assert.Equal(GameData.FindResident("Erin")!.idPhoto, panel.VictimPortrait!.LookName);
        Assert.Contains(GameData.FindResident("Erin")!.firstName, panel.VictimName!.Text);
        Assert.True(game.Get<Button>("Panels/CampaignDay/Sheet/Continue").Interactable);

        panel.SetVisible(true);
        Assert.False(panel.KillNotice.IsVisible);
        Assert.Equal(1f, panel.DayGroup.Alpha);
    }

    [Fact]
    public void Continuing_starts_the_day_with_fresh_run_records()
    {
        var game = CampaignScene(3);
        // A leftover entry is added so that the clearing done by Continue can be seen.
        GameData.RemovedInnocents.Add("Nurse");
        game.Click("Panels/CampaignDay/Sheet/Continue");
        Assert.False(Ui.CampaignDayPanel!.IsVisible);
        Assert.Empty(GameData.RemovedInnocents);
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day starts");
        Assert.Equal(3, GameData.GetCampaignDay());
    }

    [Fact]
    public void A_new_campaign_on_night_five_resets_everything_and_starts_the_first_night_at_once()
    {
        var game = CampaignScene(5, 1, "Sharon");
        // Gives the counter a value other than zero, so that the check for 0 proves a reset.
        GameData.SetCampaignKilled(1);
        game.Click("Panels/CampaignDay/Sheet/NewCampaign");
        game.Click("Panels/CampaignDay/Confirm/Box/Yes");
        Assert.Equal(1, GameData.GetCampaignDay());
        Assert.Equal(0, GameData.GetCampaignKilled());
        Assert.Equal(0, GameData.CampaignKillListCount);
        // The fallback x differs from the expected value, so a missing key would fail here: the
        // reset has to write the entry.
        Assert.Equal("", game.Store.GetString("CampaginBeKillList", "x"));
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the first night starts");
    }

    [Fact]
    public void The_menu_button_leaves_the_campaign_as_it_is()
    {
        var game = CampaignScene(2);
        game.Click("Panels/CampaignDay/Sheet/Menu");
        Assert.Equal("MenuScene", game.Scene.Name);
        Assert.Equal(2, GameData.GetCampaignDay());
    }
}
