/*
 * Opening through SetVisible stores the floor, relabels the rooms and selects room 1, either
 * directly or by switching on the first tab. Later tab changes arrive at OnRoomTab, which keeps
 * one tab lit and passes a new room to ShowRoom. ShowRoom fills the cards from Floor and Room, so
 * Floor must be set before it runs.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>The building's register: one floor per folder, one room per tab, a card per resident and the flat's number.</summary>
public sealed class ResidentDirectoryPanel : Component
{
    /// <summary>
    /// Rooms are numbered 1 to 4, while RoomTabs is indexed from 0, so room r uses tab r - 1.
    /// </summary>
    public const int Rooms = 4;

    public PanelGroup? Panel { get; set; }
    public Label? FloorText { get; set; }
    public List<Button> CloseButtons { get; } = new();
    public Toggle?[] RoomTabs { get; } = new Toggle?[Rooms];
    public List<Label> RoomLabels { get; } = new();
    public Label? PhoneText { get; set; }
    public List<Family> Cards { get; } = new();

    public int Floor { get; private set; }
    public int Room { get; private set; }

    public bool IsOpen => Panel is { BlocksTouches: true };

    protected override void Start()
    {
        foreach (var b in CloseButtons) b.OnClick.AddListener(OnCloseClicked);
        for (var i = 0; i < Rooms; i++)
        {
            // Each listener needs its own copy: capturing i would give them all its final value,
            // 4.
            var room = i + 1;
            RoomTabs[i]?.OnValueChanged.AddListener(on => OnRoomTab(room, on));
        }
    }

    public void SetVisible(bool visible, int floor)
    {
        Panel?.SetVisible(visible);
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        // Closing stops here, so Floor and Room keep their last values and the floor argument is
        // ignored.
        if (!visible) return;
        Ads.GoogleMobileAdsController2._instance.ShowAd();
        Floor = floor;
        if (FloorText != null) FloorText.Text = floor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LabelRooms(floor);
        // With the first tab already on, ShowRoom is called directly, because OnRoomTab skips a
        // room equal to Room even when the floor has changed.
        if (RoomTabs[0] is { IsOn: true } || RoomTabs[0] == null) ShowRoom(1);
        else RoomTabs[0]!.IsOn = true;
    }

    public void LabelRooms(int floor)
    {
        // Floor 3 at index 1 gives "F03-02".
        for (var i = 0; i < RoomLabels.Count; i++) RoomLabels[i].Text = "F0" + floor + "-0" + (i + 1);
    }

    /// <summary>The tabs are one group: turning one on turns the others off, and the tab shown cannot be turned off.</summary>
    public void OnRoomTab(int room, bool on)
    {
        if (!on)
        {
            // Relit without notifying, so this handler is not entered again.
            if (room == Room) RoomTabs[room - 1]?.SetIsOnWithoutNotify(true);
            return;
        }
        for (var i = 0; i < Rooms; i++)
            if (i != room - 1) RoomTabs[i]?.SetIsOnWithoutNotify(false);
        if (Room == room) return;
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        ShowRoom(room);
    }

    public void ShowRoom(int room)
    {
        Room = room;
        foreach (var card in Cards) card.Hide();
        // The room's own number comes from the phone records, so an empty flat never shows its neighbour's.
        if (PhoneText != null) PhoneText.Text = RoomNumber(Floor, room);
        var looks = GameController.Instance?.Looks;
        var i = 0;
        foreach (var p in GameData.ResidentsAt(Floor, room))
        {
            // Residents beyond the available cards are left out.
            if (i >= Cards.Count) break;
            // With several residents, the last one's number stays.
            if (PhoneText != null) PhoneText.Text = p.phoneNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var portrait = p.portrait != null && looks != null && looks.Contains(p.portrait) ? looks.Get(p.portrait) : null;
            Cards[i].Show(portrait, p.firstName + " " + p.lastName, p.idNumber, p.occupation, p.directoryNote);
            // A hidden resident still uses up a card, so those after keep their places.
            if (GameData.CurrentMode == GameMode.Campaign && GameData.CampaignKillListContains(p.AssetName)) Cards[i].Hide();
            i++;
        }
    }

    /// <summary>
    /// Takes the first matching record's lookIndex, passing over the removal service; no directory
    /// or no match gives an empty text.
    /// </summary>
    private static string RoomNumber(int floor, int room)
    {
        var book = GameController.Instance?.PhoneDirectory;
        var record = book?.Values.FirstOrDefault(r => r.infoFloor == floor && r.getRoom == room && r.lookIndex != GameData.RemovalServiceNumber);
        return record == null ? "" : record.lookIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnCloseClicked()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        SetVisible(false, -1);
    }
}
