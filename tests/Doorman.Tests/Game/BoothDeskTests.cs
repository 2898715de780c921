/*
 * Works the booth desk in a headless scene and checks how its items, switches and panels affect
 * each other. A test starts a game mode, mostly waits with UntilBriefed, then clicks items by
 * their scene path or calls the desk directly, and lets time run past a delay before it looks at
 * the result. InputLocked is the shared gate: opening a panel sets it, closing the panel clears
 * it, and desk items ignore touches in between. Many waits sit just past the delay they check, so
 * changing a delay in the desk means changing them too.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class BoothDeskTests
{
    [Fact]
    public void An_Arcade_run_locks_the_desk_and_half_a_second_later_raises_the_shutter_and_starts_the_day()
    {
        var game = Start(GameMode.Arcade);
        Assert.True(Desk.InputLocked);
        Assert.Empty(C.VisitorQueue);
        // Just past the half second after which the day starts; the queue was still empty before
        // it.
        game.RunFor(0.55f);
        Assert.NotEmpty(C.VisitorQueue);
        Assert.All(Desk.Lights, l => Assert.Equal("Default", l.CurrentState));
        // This brings the run to 1.6 s in total, enough for the shutter to have finished its way
        // up.
        game.RunFor(1.05f);
        Assert.Equal(DeskController.ShutterUpY, Desk.Shutter!.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData("Booth/Desk/IdCard", "IdCard")]
    [InlineData("Booth/Desk/EntryRequest", "EntryRequest")]
    [InlineData("Booth/Desk/TodayList", "TodayList")]
    [InlineData("Booth/Desk/Checklist", "Checklist")]
    [InlineData("Booth/Desk/Folder2", "Directory")]
    [InlineData("Booth/Desk/HouseRules", "HouseRules")]
    [InlineData("Booth/Desk/Phone", "Phone")]
    public void Each_paper_item_opens_its_panel_locks_the_desk_and_its_close_unlocks_it(string item, string panel)
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // These three items depend on what the visitor hands over, so they are made usable by hand
        // to let every row click its item.
        Desk.IdCardItem!.SetShown(true);
        Desk.EntryRequestItem!.SetShown(true);
        Desk.ChecklistItem!.SetClickable(true);
        game.Click(item);
        Assert.True(Desk.InputLocked);
        Assert.True(game.Get<PanelGroup>("Panels/" + panel).IsVisible);
        // The directory clicks twice on its first opening: the folder, then the room 1 tab switching on.
        Assert.Equal(panel == "Directory" ? 2 : 1, PlayingCount(panel == "Phone" ? ClipNames.PhonePickUp : ClipNames.Click));

        // The button that closes a panel is named differently on the checklist and the phone.
        var close = panel switch { "Checklist" => "Cancel", "Phone" => "HangUp", _ => "Close" };
        game.Click("Panels/" + panel + "/Sheet/" + close);
        Assert.False(Desk.InputLocked);
        Assert.False(game.Get<PanelGroup>("Panels/" + panel).IsVisible);
    }

    [Fact]
    public void A_touch_on_the_locked_desk_does_nothing_and_writes_no_line()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // Opening this panel is what locks the desk for the touches that follow.
        game.Click("Booth/Desk/TodayList");
        using var log = new ServicesLogCapture();
        // The buttons are sent directly instead of through a screen click, so the lock itself has
        // to stop them and not the panel lying over them.
        Desk.PhoneItem!.SendBtn();
        Desk.AlarmItem!.SendBtn();
        Assert.False(Desk.AlarmOn);
        Assert.False(Phone.IsActive);
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("Click", StringComparison.Ordinal));
        // Only the flag is cleared while the panel stays open. The same call now works and writes
        // its line, which shows that the lock was what held it back.
        Desk.InputLocked = false;
        Desk.PhoneItem.SendBtn();
        Assert.Contains(log.Lines, l => l.Message == "ClickPhone");
    }

    [Fact]
    public void The_lamp_switch_flips_its_face_and_back_and_changes_nothing_else()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/LampOn");
        // The two faces are separate items that trade places, so exactly one is shown after each
        // click.
        Assert.False(Desk.ToggleAItem!.Shown);
        Assert.True(Desk.ToggleBItem!.Shown);
        game.Click("Booth/Desk/LampOff");
        Assert.True(Desk.ToggleAItem.Shown);
        Assert.False(Desk.ToggleBItem.Shown);
        Assert.False(Desk.InputLocked);
        Assert.False(Desk.AlarmOn);
    }

    [Fact]
    public void The_alarm_sounds_flashes_lowers_the_shutter_and_takes_the_papers_away_and_off_undoes_it()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/AlarmSwitch");
        Assert.True(Desk.AlarmOn);
        Assert.True(Playing(ClipNames.Siren));
        Assert.All(Desk.Lights, l => Assert.Equal("Flash", l.CurrentState));
        // While the alarm is on, both door items are hidden, whichever of them was showing before.
        Assert.False(Desk.OpenDoorItem!.Shown);
        Assert.False(Desk.CloseDoorItem!.Shown);
        Assert.False(Desk.TodayListItem!.Clickable);
        Assert.False(Desk.Items[12]!.Clickable);
        Assert.False(Desk.ChecklistItem!.Clickable);
        // The shutter is down after about a second, but the hand needs 3 s. It is still away at
        // 1.05 s and out at 3.05 s.
        game.RunFor(1.05f);
        Assert.Equal(DeskController.ShutterDownY, Desk.Shutter!.LocalPosition.Y, 3);
        Assert.False(Desk.TutorialHand!.ActiveSelf);
        game.RunFor(2f);
        Assert.True(Desk.TutorialHand.ActiveSelf, "the phone tutorial's hand after 3 s");

        game.Click("Booth/Desk/AlarmSwitch");
        Assert.False(Desk.AlarmOn);
        Assert.False(Playing(ClipNames.Siren));
        Assert.False(Desk.TutorialHand.ActiveSelf);
        Assert.True(Desk.OpenDoorItem.Shown);
        Assert.True(Desk.TodayListItem.Clickable);
        Assert.All(Desk.Lights, l => Assert.Equal("Default", l.CurrentState));
    }

    /// <summary>
    /// Each row keeps the hand away by one cause alone. In the first the tutorial is open but the
    /// alarm goes off after 1 s; in the second the alarm stays on but the tutorial is done. Both
    /// run to 3.5 s, past the 3 s delay.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_tutorial_hand_waits_3_s_and_stays_away_when_the_alarm_went_off_or_the_tutorial_is_done(bool tutorialDone, bool alarmStaysOn)
    {
        var game = Start(GameMode.Arcade, before: s => s.SetInt("TutrialFinish", tutorialDone ? 1 : 0));
        UntilBriefed(game);
        Desk.ToggleAlarm();
        game.RunFor(1f);
        if (!alarmStaysOn) Desk.ToggleAlarm();
        game.RunFor(2.5f);
        Assert.False(Desk.TutorialHand!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_door_lets_the_waiting_visitor_in_and_closing_shows_the_open_item_again()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/OpenDoor");
        Assert.True(Desk.DoorOpen);
        Assert.True(Playing(ClipNames.DoorOpen));
        Assert.True(Desk.CloseDoorItem!.Shown);
        game.Click("Booth/Desk/CloseDoor");
        Assert.False(Desk.DoorOpen);
        Assert.True(Desk.OpenDoorItem!.Shown);
        Assert.False(Playing(ClipNames.DoorOpen));
    }

    [Fact]
    public void The_front_door_in_the_street_is_seen_swinging_open_and_shut_with_the_buttons()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // The swing is drawn by narrowing the door: a horizontal scale of 1 is shut and
        // DoorOpenWidth is open.
        var door = game.Find("World/EntranceDoor");
        Assert.Equal(1f, door.LocalScale.X, 3);

        game.Click("Booth/Desk/OpenDoor");
        game.RunFor(DeskController.DoorSwingSeconds / 2);
        // Halfway through, the width must lie clearly between both ends, so a door that jumps
        // straight to its final width fails here.
        Assert.InRange(door.LocalScale.X, DeskController.DoorOpenWidth + 0.05f, 0.95f);
        // Another full swing makes one and a half in total, so the door has come to rest.
        game.RunFor(DeskController.DoorSwingSeconds);
        Assert.Equal(DeskController.DoorOpenWidth, door.LocalScale.X, 3);

        game.Click("Booth/Desk/CloseDoor");
        game.RunFor(DeskController.DoorSwingSeconds + 0.05f);
        Assert.Equal(1f, door.LocalScale.X, 3);
    }

    [Fact]
    public void After_an_alarm_the_open_door_item_shows_even_with_the_door_open()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/OpenDoor");
        // Switching the alarm on and off again brings back the open item without regard to the
        // door. The item shown is therefore no sign of whether the door is open.
        Desk.ToggleAlarm();
        Desk.ToggleAlarm();
        Assert.True(Desk.DoorOpen);
        Assert.True(Desk.OpenDoorItem!.Shown);
    }

    /// <summary>
    /// A ghost shows no papers even when it hands them over. The entry request also needs the ID
    /// card to be shown, so the second row expects neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, false, false, false)]
    public void ShowDocuments_shows_what_the_visitor_hands_over_unless_it_is_a_ghost(bool id, bool entry, bool ghost, bool idShown, bool alarm)
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var v = C.CurrentVisitor!;
        v.FirstName = "Erin";
        v.LastName = "Doe";
        v.IdNumber = "7781";
        C.GhostMode = ghost;
        if (alarm) Desk.ToggleAlarm();
        Desk.ShowDocuments(v, id, entry);
        Assert.Equal(idShown, Desk.IdCardItem!.Shown);
        Assert.Equal(idShown && entry, Desk.EntryRequestItem!.Shown);
        // The card panel is filled in every row, including those where the card item stays hidden.
        Assert.Equal("Erin", game.Text("Panels/IdCard/Sheet/FirstName"));
        Assert.Equal("7781", game.Text("Panels/IdCard/Sheet/Number"));
        Assert.True(Desk.ChecklistItem!.Clickable);
        Desk.HideDocuments();
        Assert.False(Desk.IdCardItem.Shown);
        Assert.False(Desk.EntryRequestItem.Shown);
        Assert.False(Desk.ChecklistItem.Clickable);
    }

    [Fact]
    public void An_empty_list_of_alternative_stamps_keeps_the_standard_stamp()
    {
        Start(GameMode.Arcade);
        var entry = Ui.EntryRequestPanel!;
        // With nothing to choose from, asking for an alternative must fall back to the standard
        // stamp.
        entry.AlternativeStamps.Clear();
        entry.SetStamp(true);
        Assert.Equal(entry.StandardStamp, entry.CurrentStamp);
    }

    [Fact]
    public void The_alternative_stamps_are_each_chosen()
    {
        Start(GameMode.Arcade);
        var entry = Ui.EntryRequestPanel!;
        var seen = new HashSet<StampDesign>();
        // Sixty draws give each design ample chance to turn up, and a much longer list would need
        // more. Comparing whole sets also fails if a stamp from outside the list appears.
        for (var i = 0; i < 60; i++)
        {
            entry.SetStamp(true);
            seen.Add(entry.CurrentStamp);
        }
        Assert.Equal(entry.AlternativeStamps.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(GameMode.Arcade, "Chester_Quiz")]
    [InlineData(GameMode.Nightmare, "Evil_Chester")]
    public void The_quiz_reward_stores_the_win_and_3_s_later_shows_the_trophy_and_unlocks(GameMode mode, string achievement)
    {
        var game = Start(mode);
        Desk.GrantQuizReward();
        // The win is stored at once under the mode's name plus "Ba", such as "ArcadeBa", while the
        // trophy and the achievement follow 3 s later.
        Assert.Equal(1, game.Store.GetInt(mode + "Ba", 0));
        Assert.True(Desk.QuizRewardEffect!.ActiveSelf);
        Assert.False(Desk.QuizTrophy!.ActiveSelf);
        game.RunFor(3.05f);
        Assert.False(Desk.QuizRewardEffect.ActiveSelf);
        Assert.True(Desk.QuizTrophy.ActiveSelf);
        Assert.True(game.Store.GetInt("Achievement_" + achievement, 0) == 1);
        Assert.True(Ui.AchievementPopup!.ActiveSelf);
    }

    [Fact]
    public void A_won_quiz_puts_the_trophy_on_the_desk_of_the_next_scene()
    {
        // This is the key the quiz reward writes in Endless mode, so the scene starts as if the
        // quiz had been won earlier.
        Start(GameMode.Endless, before: s => s.SetInt("EndlessBa", 1));
        Assert.True(Desk.QuizTrophy!.ActiveSelf);
    }

    [Fact]
    public void SetCardScore_writes_player_dash_opponent()
    {
        Start(GameMode.Arcade);
        // The label has to be in place before the table is set up, because the setup already
        // writes the opening score of 0-0 to it.
        Desk.ScoreText = new SceneObject("Score").Add<Label>();
        Desk.SetupCardTable();
        Assert.Equal("0-0", Desk.ScoreText.Text);
        Desk.SetCardScore(0, 2);
        Assert.Equal("0-2", Desk.ScoreText.Text);
    }

    [Fact]
    public void The_card_table_hides_the_desk_wood_and_the_other_items_and_leaves_the_deck_in_reach()
    {
        var game = Start(GameMode.Nightmare);
        game.Step();
        Desk.SetupCardTable();
        // The desk is unlocked and the deck made clickable by hand, so that neither the input lock
        // nor a disabled deck can decide what is reachable.
        Desk.InputLocked = false;
        Desk.DeckItem!.SetClickable(true);
        game.Step();

        Assert.False(game.Find("Booth/Desk/DeskTop").ActiveInHierarchy);
        Assert.True(game.IsReachable("Booth/Desk/Deck"));
        // The item's name is passed as the message, so a failure tells which item can still be
        // reached.
        Assert.All(Doorman.Game.Scenes.BoothDesk.ItemNames.Where(n => n != "Deck"), n => Assert.False(game.IsReachable("Booth/Desk/" + n), n));
    }
}
