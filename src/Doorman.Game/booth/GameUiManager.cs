using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Menus;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>The one way to the game scene's panels, and the achievement popup.</summary>
public sealed class GameUiManager : Component
{
    public const float AchievementPopupSeconds = 3f;

    public static GameUiManager? Instance { get; internal set; }

    public DialogueBox? DialogueBox { get; set; }
    public KilledOverlay? KilledOverlay { get; set; }
    public IdCardPanel? IdCardPanel { get; set; }
    public EntryRequestPanel? EntryRequestPanel { get; set; }
    public PhonePanel? PhonePanel { get; set; }
    public TodayListPanel? TodayListPanel { get; set; }
    public ResultsPanel? ResultsPanel { get; set; }
    public EndlessResultsPanel? EndlessResultsPanel { get; set; }
    /// <summary>Hidden at start.</summary>
    public SceneObject? AchievementPopup { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A second achievement within the popup's time neither shows again nor extends it.</summary>
    public void ShowAchievementPopup()
    {
        if (AchievementPopup == null || AchievementPopup.ActiveSelf) return;
        AudioManager.Instance?.PlaySound("AchievementSound");
        AchievementPopup.SetActive(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(AchievementPopupSeconds, HideAchievementPopup, Owner);
    }

    public void HideAchievementPopup() => AchievementPopup?.SetActive(false);

    /// <summary>Releases the desk and closes the open document panels; the dialogue box and result panels stay.</summary>
    public void CloseAllPanels()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        if (EntryRequestPanel is { IsOpen: true }) EntryRequestPanel.SetOpen(false);
        if (IdCardPanel is { IsOpen: true }) IdCardPanel.SetOpen(false);
        if (PhonePanel is { IsOpen: true }) PhonePanel.SetOpen(false);
        if (TodayListPanel is { IsOpen: true }) TodayListPanel.SetOpen(false);
    }
}
