/*
 * Counts how often the game asks the ads controller for an interstitial while a player opens and
 * closes things at the desk, in the menu and on the results panel. The tests click through the
 * real UI and compare the controller's request counter before and after. An ask is counted whether
 * or not an ad appears, so no ad has to be loaded or due.
 */
using Doorman.Game.Ads;
using Doorman.Game.Booth;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game.Ads;

/// <summary>Every moment of the game that asks for an interstitial asks exactly once, and closing asks nothing.</summary>
public sealed class AdMomentsTests
{
    /// <summary>
    /// Read from the current controller instance at each call. The desk tests compare it with a
    /// value taken after the briefing, so asks made while the game starts don't count.
    /// </summary>
    private static int Asked => GoogleMobileAdsController2._instance.Requests;

    [Theory]
    [InlineData("Booth/Desk/IdCard", "Panels/IdCard/Sheet/Close")]
    [InlineData("Booth/Desk/EntryRequest", "Panels/EntryRequest/Sheet/Close")]
    [InlineData("Booth/Desk/TodayList", "Panels/TodayList/Sheet/Close")]
    [InlineData("Booth/Desk/Phone", "Panels/Phone/Sheet/HangUp")]
    [InlineData("Booth/Desk/Folder1", "Panels/Directory/Sheet/Close")]
    [InlineData("Booth/Desk/Checklist", "Panels/Checklist/Sheet/Cancel")]
    [InlineData("Panels/PauseButton", "Panels/Pause/Sheet/Resume")]
    [InlineData("Booth/Desk/AlarmSwitch", "Booth/Desk/AlarmSwitch")]
    [InlineData("Booth/Desk/OpenDoor", "Booth/Desk/CloseDoor")]
    public void Each_moment_asks_once_and_its_close_asks_nothing(string open, string close)
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // These desk items are put into a usable state by hand, so that every row can click its
        // item without waiting for a visitor to bring it.
        Desk.IdCardItem!.SetShown(true);
        Desk.EntryRequestItem!.SetShown(true);
        Desk.ChecklistItem!.SetClickable(true);
        var before = Asked;

        game.Click(open);
        // Opening the door asks nothing; closing it is the moment.
        var opened = open == "Booth/Desk/OpenDoor" ? 0 : 1;
        // For the door the count goes +0 on opening and +1 on closing; for the other rows it goes
        // +1 on opening and stays there.
        Assert.Equal(before + opened, Asked);
        game.Click(close);
        Assert.Equal(before + 1, Asked);
        // A further second catches an ask that comes late or is repeated after the close.
        game.RunFor(1f);
        Assert.Equal(before + 1, Asked);
    }

    [Fact]
    public void The_house_rules_sheet_asks_nothing()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var before = Asked;
        game.Click("Booth/Desk/HouseRules");
        game.Click("Panels/HouseRules/Sheet/Close");
        Assert.Equal(before, Asked);
    }

    [Fact]
    public void The_menu_asks_each_time_it_starts_and_the_results_of_an_Arcade_night_ask_once()
    {
        var game = MenuHost.Boot(http: new AlwaysUpHttp());
        // The running total is checked from here on: 1 for the menu's start, 2 after the results,
        // 3 when the menu starts again.
        Assert.Equal(1, Asked);

        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/Arcade");
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day has started");
        game.RunUntil(() => !Desk.InputLocked && game.IsReachable("Booth/Desk/OpenDoor"), 60, "the desk is free");
        game.Click("Booth/Desk/OpenDoor");
        Assert.Equal(1, Asked);
        var results = Ui.ResultsPanel!;
        game.RunUntil(() => results.IsVisible, 600, "the results panel");
        // The wait is long enough for an ask that follows the panel with a delay, and shows that
        // the open panel doesn't ask again.
        game.RunFor(6f);
        Assert.Equal(2, Asked);

        game.Click("Panels/Results/Menu");
        game.Step();
        Assert.Equal("MenuScene", game.Scene.Name);
        Assert.Equal(3, Asked);
    }
}
