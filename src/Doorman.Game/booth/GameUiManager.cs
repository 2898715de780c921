/*
 * Gives other code one static Instance through which it reaches the game scene's panels; Awake
 * sets it and OnDestroy clears it. The references may be null, and the methods here check them
 * before use. The achievement popup and the ending overlay use their own active state as the guard
 * against being shown twice, and leave their later steps to engine timers tied to Owner. Update
 * drives the connection probe, and destroying the component cancels a probe still in flight.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The one way to the game scene's panels, the achievement popup, the ending overlay and the connection watch.</summary>
public sealed partial class GameUiManager : Component
{
    public const float AchievementPopupSeconds = 3f;
    public const float EndingSecondSoundDelay = 1.5f;

    public static GameUiManager? Instance { get; internal set; }

    public InspectionChecklist? InspectionChecklist { get; set; }
    public DialogueBox? DialogueBox { get; set; }
    public EntryRequestPanel? EntryRequestPanel { get; set; }
    public ResidentDirectoryPanel? ResidentDirectoryPanel { get; set; }
    public IdCardPanel? IdCardPanel { get; set; }
    public PhonePanel? PhonePanel { get; set; }
    public TodayListPanel? TodayListPanel { get; set; }
    public ResultsPanel? ResultsPanel { get; set; }
    public QuizAnswerPanel? QuizAnswerPanel { get; set; }
    public CampaignDayPanel? CampaignDayPanel { get; set; }
    public KilledOverlay? KilledOverlay { get; set; }
    public EndlessResultsPanel? EndlessResultsPanel { get; set; }
    public RecordsPanel? RecordsPanel { get; set; }
    public CampaignSummaryPanel? CampaignSummaryPanel { get; set; }
    public HouseRulesPanel? HouseRulesPanel { get; set; }
    public CardGamePanel? CardGamePanel { get; set; }
    public RewardedAdOffer? RewardedAdOffer { get; set; }
    /// <summary>Hidden at start.</summary>
    public SceneObject? AchievementPopup { get; set; }
    /// <summary>The name of the achievement the popup shows.</summary>
    public Label? AchievementPopupTitle { get; set; }
    public SceneObject? EndingOverlay { get; set; }
    public PausePanel? PausePanel { get; set; }
    public Button? PauseButton { get; set; }

    protected override void Awake() => Instance = this;

    protected override void Start() => PauseButton?.OnClick.AddListener(OnPauseClicked);

    protected override void OnDestroy()
    {
        StopProbe();
        // If another manager has already registered itself in Awake, its registration must survive
        // the end of this one.
        if (Instance == this) Instance = null;
    }

    public void OnPauseClicked() => PausePanel?.SetVisible(true);

    /// <summary>A second achievement within the popup's time neither shows again, renames it nor extends it.</summary>
    public void ShowAchievementPopup(string id)
    {
        // Without a popup object the method ends here, so the sound is skipped too.
        if (AchievementPopup == null || AchievementPopup.ActiveSelf) return;
        if (AchievementPopupTitle != null) AchievementPopupTitle.Text = GameData.Localize(GameData.AchievementTitleKey(id));
        AudioManager.Instance?.PlaySound(ClipNames.Achievement);
        AchievementPopup.SetActive(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(AchievementPopupSeconds, HideAchievementPopup, Owner);
    }

    public void HideAchievementPopup() => AchievementPopup?.SetActive(false);

    public void ShowEndingOverlay()
    {
        // Nothing in this class switches the overlay off again, so repeated calls cannot restart
        // the sounds while it is up.
        if (EndingOverlay == null || EndingOverlay.ActiveSelf) return;
        AudioManager.Instance?.PlaySound(ClipNames.Ending1);
        // The audio manager is looked up when the timer fires, 1.5 s later, so one that has gone
        // by then is simply skipped.
        Doorman.Engine.Engine.Current.Timers.RunAfter(EndingSecondSoundDelay, () => AudioManager.Instance?.PlaySound(ClipNames.Ending2), Owner);
        EndingOverlay.SetActive(true);
    }

    /// <summary>Releases the desk and closes the open document panels; the dialogue box and result panels stay.</summary>
    public void CloseAllPanels()
    {
        // The desk is released even when no panel turns out to be open.
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        // The open check matters: SetVisible(false) plays the click sound even on a closed
        // checklist.
        if (InspectionChecklist is { IsOpen: true }) InspectionChecklist.SetVisible(false);
        if (EntryRequestPanel is { IsOpen: true }) EntryRequestPanel.SetOpen(false);
        // The second argument is the floor: the desk's folders pass 1 to 3 to open, and closing
        // passes -1, which matches none of them.
        if (ResidentDirectoryPanel is { IsOpen: true }) ResidentDirectoryPanel.SetVisible(false, -1);
        if (IdCardPanel is { IsOpen: true }) IdCardPanel.SetOpen(false);
        if (PhonePanel is { IsActive: true }) PhonePanel.SetOpen(false);
        if (TodayListPanel is { IsOpen: true }) TodayListPanel.SetOpen(false);
        if (HouseRulesPanel is { IsOpen: true }) HouseRulesPanel.SetOpen(false);
    }
}
