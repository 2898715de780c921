using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>The doorman's booth: the fifteen desk items, the alarm, the shutter, the door and the card table.</summary>
public sealed partial class DeskController : Component
{
    public const int ItemCount = 15;

    public static DeskController? Instance { get; internal set; }

    /// <summary>The alarm is on: the next-visitor countdown stands still and the removal service answers.</summary>
    public bool AlarmOn { get; set; }
    public bool FolderOpened { get; set; }
    public string IdleLightState { get; set; } = "Default";
    public string AlarmLightState { get; set; } = "Flash";

    /// <summary>The fifteen items in the order of their listeners: deck, toggle A/B, alarm, phone, open/close door, checklist, entry request, ID card, today's list, extra item, folders 1-3.</summary>
    public DeskItem?[] Items { get; } = new DeskItem?[ItemCount];
    public List<Animator> Lights { get; } = new();
    public SceneObject? DeskDecor { get; set; }
    public SceneObject? CardTable { get; set; }
    public SceneObject? QuizTrophy { get; set; }
    public SceneObject? QuizRewardEffect { get; set; }
    public List<SceneObject> DayMarks { get; } = new();
    public SceneObject? TutorialHand { get; set; }
    /// <summary>The ambience the mode asks for, chosen at creation.</summary>
    public string AmbienceClip { get; private set; } = ClipNames.AmbienceCalm;

    public DeskItem? DeckItem => Items[0];
    public DeskItem? ToggleAItem => Items[1];
    public DeskItem? ToggleBItem => Items[2];
    public DeskItem? AlarmItem => Items[3];
    public DeskItem? PhoneItem => Items[4];
    public DeskItem? OpenDoorItem => Items[5];
    public DeskItem? CloseDoorItem => Items[6];
    public DeskItem? ChecklistItem { get => Items[7]; set => Items[7] = value; }
    public DeskItem? EntryRequestItem { get => Items[8]; set => Items[8] = value; }
    public DeskItem? IdCardItem { get => Items[9]; set => Items[9] = value; }
    public DeskItem? TodayListItem => Items[10];
    public DeskItem? ExtraItem => Items[11];

    protected override void Awake() => Instance = this;

    /// <summary>Wires the items once the scene has set them; the scene calls it after building the desk.</summary>
    public void Wire()
    {
        Action[] handlers =
        [
            OnDeckClicked, OnToggleAClicked, OnToggleBClicked, OnAlarmSwitchClicked, OnPhoneClicked, OnOpenDoorClicked,
            OnCloseDoorClicked, OnChecklistClicked, OnEntryRequestClicked, OnIdCardClicked, OnTodayListClicked,
            OnExtraItemClicked, () => OnFolderClicked(1), () => OnFolderClicked(2), () => OnFolderClicked(3),
        ];
        for (var i = 0; i < ItemCount; i++) Items[i]?.Clicked.AddListener(handlers[i]);
        CardTable?.SetActive(false);
        AmbienceClip = GameData.UsesNightmareFolder(GameData.CurrentMode) ? ClipNames.AmbienceDark : ClipNames.AmbienceCalm;
        AudioManager.Instance?.PlaySound(AmbienceClip, true, 0.5f);
        QuizTrophy?.SetActive(GameData.GetInt(SaveKeys.QuizWon(GameData.CurrentMode), 0) == 1);
    }

    protected override void OnDisable()
    {
        // The scene is closing: nothing of the booth may keep sounding into the next one.
        var audio = AudioManager.Instance;
        audio?.StopSound(ClipNames.Siren);
        audio?.StopSound(AmbienceClip);
        audio?.StopSound(ClipNames.BusyTone);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
