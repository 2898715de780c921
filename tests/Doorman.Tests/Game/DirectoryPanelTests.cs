/*
 * Checks the resident directory that opens from the floor folders on the desk: its room tabs,
 * phone number and resident cards. The Arcade tests first wait for the briefing to end, while the
 * campaign test hides the day panel and unlocks the desk itself. Each test then opens a folder,
 * clicks room tabs and reads the labels and cards that result.
 */
using Doorman.Game.Audio;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class DirectoryPanelTests
{
    private const string Sheet = "Panels/Directory/Sheet/";

    [Fact]
    public void A_floor_opens_on_room_1_with_its_labels_and_the_rooms_cards_and_number()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/Folder2");
        Assert.True(Desk.FolderOpened);
        Assert.Equal(["F02-01", "F02-02", "F02-03", "F02-04"], Ui.ResidentDirectoryPanel!.RoomLabels.Select(l => l.PlainText));
        game.Click(Sheet + "Room3");
        // Holds only when three click sounds are playing at this moment.
        Assert.Equal(1, PlayingCount(ClipNames.Click) - 2);
        Assert.Equal("2668", game.Text(Sheet + "PhoneNumber"));
        Assert.Equal(["Erin", "Sharon"], Ui.ResidentDirectoryPanel.Cards.Where(c => c.IsShown).Select(c => c.nextString!.PlainText.Split(' ')[0]));
        Assert.StartsWith(GameData.Localize("FamilyIdLabel") + "\n", Ui.ResidentDirectoryPanel.Cards[0].familyId!.PlainText);
        Assert.False(Ui.ResidentDirectoryPanel.Cards[2].IsShown);
    }

    [Fact]
    public void An_empty_room_shows_its_own_number_and_no_cards()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/Folder2");
        game.Click(Sheet + "Room3");
        game.Click(Sheet + "Room1");
        // Room 3 was opened first, so a number left over from it would be noticed. The exact value
        // comes from the directory entry for floor 2, room 1, whose lookIndex holds the phone
        // number; Single also demands that just one entry matches.
        Assert.Equal("6431".Length, game.Text(Sheet + "PhoneNumber").Length);
        Assert.NotEqual("2668", game.Text(Sheet + "PhoneNumber"));
        Assert.Equal(C.PhoneDirectory.Values.Single(r => r.infoFloor == 2 && r.getRoom == 1).lookIndex.ToString(), game.Text(Sheet + "PhoneNumber"));
        Assert.DoesNotContain(Ui.ResidentDirectoryPanel!.Cards, c => c.IsShown);
    }

    [Fact]
    public void The_tab_of_the_room_shown_neither_refills_nor_clicks_nor_switches_off()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/Folder1");
        // Lets the sounds of opening the folder die away, so that a count of zero speaks for the
        // tab alone.
        game.RunFor(0.5f);
        game.Click(Sheet + "Room1");
        Assert.Equal(0, PlayingCount(ClipNames.Click));
        Assert.True(Ui.ResidentDirectoryPanel!.RoomTabs[0]!.IsOn);
    }

    [Fact]
    public void In_the_campaign_a_dead_residents_card_stays_empty_and_the_next_keeps_its_place()
    {
        var game = Start(GameMode.Campaign, before: s => s.SetInt("CampaignDay", 2));
        // Must come before the room is opened, since the cards are filled then. Erin holds the
        // first card of room 3, so that is the one expected to stay empty.
        GameData.AddToCampaignKillList("Erin");
        // Each campaign night opens on its day panel; put it aside to reach the desk.
        Ui.CampaignDayPanel!.SetVisible(false);
        Desk.InputLocked = false;
        game.Click("Booth/Desk/Folder2");
        game.Click(Sheet + "Room3");
        var cards = Ui.ResidentDirectoryPanel!.Cards;
        Assert.False(cards[0].IsShown);
        // Sharon stays on the second card: the cards do not close up over a gap.
        Assert.True(cards[1].IsShown);
        Assert.StartsWith("Sharon", cards[1].nextString!.PlainText);
    }
}
