using Doorman.Game.Audio;
using Doorman.Game.DayLoop;

namespace Doorman.Game.Booth;

// What a touch on each desk item does; every item that opens a panel locks the desk first.
public sealed partial class DeskController
{
    /// <summary>The card game's hand takes the drawn card; set by the card game panel when it exists.</summary>
    public Action? DeckDrawn { get; set; }

    public void OnDeckClicked()
    {
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        DeckDrawn?.Invoke();
        InputLocked = true;
        DeckItem?.SetClickable(false);
    }

    public void OnToggleAClicked()
    {
        AudioManager.Instance?.PlaySound(ClipNames.Toggle);
        ToggleAItem?.SetShown(false);
        ToggleBItem?.SetShown(true);
    }

    public void OnToggleBClicked()
    {
        AudioManager.Instance?.PlaySound(ClipNames.Toggle);
        ToggleAItem?.SetShown(true);
        ToggleBItem?.SetShown(false);
    }

    public void OnAlarmSwitchClicked() => ToggleAlarm();

    public void OnPhoneClicked()
    {
        InputLocked = true;
        GameUiManager.Instance?.PhonePanel?.SetOpen(true);
    }

    public void OnOpenDoorClicked()
    {
        var audio = AudioManager.Instance;
        audio?.PlaySound(ClipNames.DoorOpen);
        audio?.StopSound(ClipNames.DoorClose);
        DoorOpen = true;
        OpenDoorItem?.SetShown(false);
        CloseDoorItem?.SetShown(true);
        SwingDoor(true);
        GameController.Instance?.AdmitVisitor();
    }

    public void OnCloseDoorClicked()
    {
        var audio = AudioManager.Instance;
        audio?.PlaySound(ClipNames.DoorClose);
        audio?.StopSound(ClipNames.DoorOpen);
        DoorOpen = false;
        OpenDoorItem?.SetShown(true);
        CloseDoorItem?.SetShown(false);
        SwingDoor(false);
        Ads.GoogleMobileAdsController2._instance.ShowAd();
    }

    /// <summary>The longer of the door's swings (opening): by then it stands where the button left it.</summary>
    public const float DoorSwingSeconds = Scenes.DoorSwing.OpenSeconds, DoorOpenWidth = Scenes.DoorSwing.OpenWidth;

    /// <summary>The front door in the street swings open or shut, in step with its sound.</summary>
    private void SwingDoor(bool open) => EntranceDoor?.Require<Scenes.DoorSwing>().Swing(open);

    public void OnChecklistClicked()
    {
        InputLocked = true;
        GameUiManager.Instance?.InspectionChecklist?.SetVisible(true);
    }

    public void OnEntryRequestClicked()
    {
        InputLocked = true;
        GameUiManager.Instance?.EntryRequestPanel?.SetOpen(true);
    }

    public void OnIdCardClicked()
    {
        InputLocked = true;
        GameUiManager.Instance?.IdCardPanel?.SetOpen(true);
    }

    public void OnTodayListClicked()
    {
        InputLocked = true;
        GameUiManager.Instance?.TodayListPanel?.SetOpen(true);
    }

    /// <summary>The extra item only locks the desk; the scene adds the house-rules sheet, whose close unlocks it.</summary>
    public void OnExtraItemClicked() => InputLocked = true;

    public void OnFolderClicked(int floor)
    {
        InputLocked = true;
        FolderOpened = true;
        GameUiManager.Instance?.ResidentDirectoryPanel?.SetVisible(true, floor);
    }
}
