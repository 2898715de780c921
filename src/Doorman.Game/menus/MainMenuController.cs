using System.Collections;
using Doorman.Engine;
using Doorman.Game.Booth;

namespace Doorman.Game.Menus;

/// <summary>
/// The menu scene's one controller: the three main buttons open their panels, and the return-to-menu
/// notice is shown when the game scene gave up on the network.
/// </summary>
public sealed class MainMenuController : Component
{
    public const float NoticeSeconds = 3f;

    /// <summary>The controller of the loaded menu scene; null once that scene has unloaded, so nobody calls into a dead menu.</summary>
    public static MainMenuController? Instance { get; internal set; }

    public ModeSelectPanel? ModeSelectPanel { get; set; }
    public SettingsPanel? SettingsPanel { get; set; }
    public Button? PlayButton { get; set; }
    public Button? SettingsButton { get; set; }
    public StatisticsPanel? StatisticsPanel { get; set; }
    public Button? StatisticsButton { get; set; }
    public SceneObject? Notice { get; set; }

    protected override void Awake()
    {
        Instance = this;
        PlayButton?.OnClick.AddListener(() => ModeSelectPanel?.SetVisible(true));
        SettingsButton?.OnClick.AddListener(() => SettingsPanel?.SetVisible(true));
        StatisticsButton?.OnClick.AddListener(() => StatisticsPanel?.SetVisible(true));
    }

    protected override void Start() => Ads.GoogleMobileAdsController2._instance.ShowAd();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowNotice()
    {
        Notice?.SetActive(true);
        Doorman.Engine.Engine.Current.Routines.Start(Owner, HideNoticeAfterDelay());
    }

    private IEnumerator HideNoticeAfterDelay()
    {
        yield return Wait.Seconds(NoticeSeconds);
        Notice?.SetActive(false);
    }

}
