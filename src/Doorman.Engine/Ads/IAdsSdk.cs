namespace Doorman.Engine.Ads;

/// <summary>
/// The mobile ads network as the game uses it: consent, initialisation, interstitial, rewarded and banner
/// ads, and the ad inspector. Completions and events are delivered on the game's frame, never on another thread.
/// </summary>
public interface IAdsSdk
{
    IConsentFacility Consent { get; }

    /// <summary>Tells the mediation adapter whether the player has consented.</summary>
    void SetMediationHasUserConsent(bool consent);

    /// <summary>Whether the app pauses while an ad has it in the background (a phone platform's switch).</summary>
    void SetAppPauseOnBackground(bool pause);

    /// <summary>Whether events reach the game on its frame; the game always asks for that.</summary>
    void SetRaiseAdEventsOnMainThread(bool onMainThread);

    /// <summary>Initialises once; the completion receives the status, or null when it failed.</summary>
    void Initialize(Action<InitializationStatus?> completion);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Opens the network's inspector; the completion receives an error, or null when it opened.</summary>
    void OpenAdInspector(Action<AdError?> completion);
}
