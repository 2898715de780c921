using Doorman.Engine;
using Doorman.Engine.Ads;

namespace Doorman.Game.Ads;

/// <summary>
/// The one ads controller of a launch, made by the boot scene and kept across loads: consent, the network's
/// initialisation, the pacing of interstitials, and the interstitial, rewarded and banner formats.
/// Everything it hears from the network arrives on the game's frame.
/// </summary>
public sealed partial class GoogleMobileAdsController2 : Component
{
    public enum InitState { None, Started, Done }

    private static GoogleMobileAdsController2? current;

    /// <summary>The controller of this launch. The boot scene makes it before anything can ask for an ad; asking earlier is a wiring fault.</summary>
    public static GoogleMobileAdsController2 _instance =>
        current ?? throw new InvalidOperationException("no ads controller: the boot scene makes it before any scene asks for an ad");

    /// <summary>Whether a controller has been made in this launch (for hosts that build a scene on its own).</summary>
    public static bool Exists => current is { IsDestroyed: false };

    /// <summary>Class-wide, so it outlives any one controller.</summary>
    public static InitState initState { get; internal set; }

    // Set up by the scene.
    public IAdsSdk Sdk { get; set; } = null!;
    public AdsSettings Config { get; set; } = new();

    public IConsentFacility _consentController => Sdk.Consent;

    public float adTimer;
    public int time_interval;
    public string interstitialUnitId0 = "", interstitialUnitId1 = "", interstitialUnitId2 = "", rewardedUnitId = "", bannerUnitId = "";

    /// <summary>The reward action kept by <see cref="SetADBuy"/>; run once by an earned reward, dropped otherwise.</summary>
    public Action? buyAction { get; private set; }

    /// <summary>Whether a full-screen ad is up; the game stands still and takes no input behind it.</summary>
    public bool FullScreenAdShowing { get; private set; }

    private float _resumeScale = 1f;

    internal static void ResetForTests()
    {
        current = null;
        initState = InitState.None;
    }

    protected override void Awake()
    {
        current = this;
        adTimer = Config.FirstAdTimer;
        time_interval = Config.Interval;
        interstitialUnitId0 = Config.InterstitialUnitId0;
        interstitialUnitId1 = Config.InterstitialUnitId1;
        interstitialUnitId2 = Config.InterstitialUnitId2;
        rewardedUnitId = Config.RewardedUnitId;
        bannerUnitId = Config.BannerUnitId;
        Owner.KeepAcrossLoads();
        Doorman.Engine.Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        if (Sdk == null) throw new InvalidOperationException("the ads controller was made without an ads network");
        Sdk.SetMediationHasUserConsent(true);
        Sdk.SetAppPauseOnBackground(false);
        Sdk.SetRaiseAdEventsOnMainThread(true);
        if (_consentController.CanRequestAds) InitializeAds();
        RequestConsent();
        // Nothing is loaded before initialisation has completed with consent; LoadAll runs then.
        LoadAll();
    }

    protected override void Update(float deltaTime) => adTimer += deltaTime;

    protected override void OnDestroy()
    {
        Doorman.Engine.Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        ResumeGame();
        if (current == this) current = null;
    }

    /// <summary>A kept reward action belongs to the scene that asked for it; it must never run against the next one.</summary>
    private void OnSceneLoaded(Scene scene) => buyAction = null;

    // --- start-up and consent ---------------------------------------------------------------------

    public void RequestConsent() => _consentController.GatherConsent(OnConsentGathered);

    public void OnConsentGathered(string? error)
    {
        if (error != null) Error("Failed to gather consent with error: " + error);
        else Info("Google Mobile Ads consent updated: " + _consentController.ConsentStatus);
        if (_consentController.CanRequestAds) InitializeAds();
    }

    public void InitializeAds()
    {
        if (initState != InitState.None) return;
        initState = InitState.Started;
        Info("Google Mobile Ads Initializing.");
        Sdk.Initialize(OnInitialized);
    }

    private void OnInitialized(InitializationStatus? status)
    {
        if (IsDestroyed) return;
        if (status == null)
        {
            Error("Google Mobile Ads initialization failed.");
            initState = InitState.None;
            // Tried again after a growing wait, not left dead for the launch.
            _initRetry.Schedule(this, () =>
            {
                if (_consentController.CanRequestAds) InitializeAds();
            });
            return;
        }
        if (status.AdapterStatusMap is { } map)
            foreach (var (name, state) in map) Info($"Adapter {name} is {state}");
        initState = InitState.Done;
        _initRetry.Succeeded();
        LoadAll();
    }

    /// <summary>Ads are asked of the network only once it has initialised and the player's consent allows it.</summary>
    public bool CanLoadAds => initState == InitState.Done && _consentController.CanRequestAds;

    /// <summary>The first loads, in the order slot 2, slot 1, slot 0, rewarded; a slot already held or loading is left alone.</summary>
    private void LoadAll()
    {
        if (!CanLoadAds) return;
        for (var n = SlotCount - 1; n >= 0; n--)
            if (_slots[n] == null && !_slotLoading[n]) RequestInterstitial(n);
        if (rewardedAd == null && !_rewardedLoading) initRewardedAd();
    }

    // --- pacing -----------------------------------------------------------------------------------

    /// <summary>Asks for an interstitial at a moment of the game; the pacing decides whether one is shown. The caller learns nothing.</summary>
    public void ShowAd()
    {
        Requests++;
        if (adTimer < time_interval || FullScreenAdShowing) return;
        foreach (var n in ShowOrder)
        {
            var ad = _slots[n];
            if (ad == null || !ad.CanShowAd()) continue;
            // The counter goes back to 0 when the ad is up (its opened event), not when the network merely refuses.
            FullScreenAdShowing = true;
            ad.Show();
            return;
        }
        if (!_slotLoading[0]) RequestInterstitial0();
    }

    private static readonly int[] ShowOrder = [2, 1, 0];

    /// <summary>How often the game has asked for an interstitial in this launch, shown or not.</summary>
    public int Requests { get; private set; }

    // --- the game behind a full-screen ad ---------------------------------------------------------

    private void PauseGame()
    {
        var engine = Doorman.Engine.Engine.Current;
        if (!_paused)
        {
            _resumeScale = engine.Clock.TimeScale;
            engine.Clock.TimeScale = 0f;
            _paused = true;
        }
        // Typed text must not reach a field behind the ad.
        engine.Input.SetFocus(null);
    }

    private void ResumeGame()
    {
        if (!_paused) return;
        _paused = false;
        if (Doorman.Engine.Engine.CurrentOrNull is { } engine) engine.Clock.TimeScale = _resumeScale;
    }

    private bool _paused;

    // --- the log ----------------------------------------------------------------------------------

    private void Info(string message)
    {
        if (Config.LogMessages) Log.Info(message);
    }

    private void Error(string message)
    {
        if (Config.LogMessages) Log.Error(message);
    }

    /// <summary>The error's text, or nothing when the network passed no error.</summary>
    private static string TextOf(AdError? error) => error?.ToString() ?? "";
}
