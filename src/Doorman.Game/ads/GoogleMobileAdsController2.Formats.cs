/*
 * Loads, shows and replaces three interstitials, a rewarded ad and a banner. A full-screen request
 * lets go of the held ad, takes a new number and starts a load; the answer either stores the ad
 * and attaches its events or schedules a retry. When such an ad closes or fails to open, the game
 * resumes and a successor is requested. The reward action waits in buyAction from SetADBuy until
 * it is earned or dropped. FullScreenAdShowing is shared by both kinds, so a rewarded ad is not
 * started over an interstitial.
 */
using Doorman.Engine.Ads;

namespace Doorman.Game.Ads;

// The three interstitial slots, the rewarded ad and the banner, with the messages of their events.
public sealed partial class GoogleMobileAdsController2
{
    public const int SlotCount = 3;

    /// <summary>
    /// Null means the slot is empty; an ad is stored here only after a load without error.
    /// </summary>
    private readonly IInterstitialAd?[] _slots = new IInterstitialAd?[SlotCount];
    /// <summary>
    /// True from a request until its own answer arrives, which keeps a retry from starting a second
    /// load.
    /// </summary>
    private readonly bool[] _slotLoading = new bool[SlotCount];
    // A load answered after a newer request of the same slot is stale; its ad is let go.
    private readonly int[] _slotRequest = new int[SlotCount];
    private RetryWait[]? _slotRetry;
    private RetryWait? _rewardedRetryWait;
    private RetryWait? _initRetryWait;
    private int _rewardedRequest;
    private bool _rewardedLoading;
    /// <summary>
    /// Whether the current showing has already given its reward. Cleared before each show and again
    /// on closing.
    /// </summary>
    private bool _rewardEarned;

    /// <summary>
    /// Made on first use, since a field initialiser cannot capture this instance. Config is passed
    /// as a function and so is read when that function is called.
    /// </summary>
    private RetryWait[] SlotRetry => _slotRetry ??= [new(() => Config), new(() => Config), new(() => Config)];
    private RetryWait RewardedRetry => _rewardedRetryWait ??= new(() => Config);
    private RetryWait _initRetry => _initRetryWait ??= new(() => Config);

    public IInterstitialAd? interstitialAd0 => _slots[0];
    public IInterstitialAd? interstitialAd1 => _slots[1];
    public IInterstitialAd? interstitialAd2 => _slots[2];
    public IRewardedAd? rewardedAd { get; private set; }
    public IBannerView? bannerView { get; private set; }

    /// <summary>Whether a rewarded ad could be shown now: the offer is made only then, so that its button does something.</summary>
    public bool RewardedReady => rewardedAd != null && !FullScreenAdShowing && rewardedAd.CanShowAd();

    public bool IsSlotLoading(int n) => _slotLoading[n];
    public bool IsRewardedLoading => _rewardedLoading;
    public RetryWait RetryOfSlot(int n) => SlotRetry[n];
    public RetryWait RewardedRetryWait => RewardedRetry;
    public RetryWait InitRetryWait => _initRetry;

    // --- interstitials ----------------------------------------------------------------------------

    public void RequestInterstitial0() => RequestInterstitial(0);
    public void RequestInterstitial1() => RequestInterstitial(1);
    public void RequestInterstitial2() => RequestInterstitial(2);

    public void DestroyAd0() => DestroyAd(0);
    public void DestroyAd1() => DestroyAd(1);
    public void DestroyAd2() => DestroyAd(2);

    private string UnitIdOf(int n) => n switch { 0 => interstitialUnitId0, 1 => interstitialUnitId1, _ => interstitialUnitId2 };

    private void RequestInterstitial(int n)
    {
        // The old ad goes even when loading is not allowed, so the slot is then empty and no retry
        // is scheduled here.
        if (_slots[n] != null) DestroyAd(n);
        if (!CanLoadAds) return;
        // If requests 4 and 5 are both out, the answer to 4 finds 5 here, destroys its ad and
        // returns. It leaves the loading flag alone, because that now belongs to request 5.
        var request = ++_slotRequest[n];
        _slotLoading[n] = true;
        Sdk.LoadInterstitial(UnitIdOf(n), new AdRequest(), (ad, error) =>
        {
            if (IsDestroyed || request != _slotRequest[n])
            {
                ad?.Destroy();
                return;
            }
            _slotLoading[n] = false;
            // An ad that arrives together with an error counts as a failure and is destroyed
            // below.
            if (ad != null && error == null)
            {
                _slots[n] = ad;
                SlotRetry[n].Succeeded();
                AttachInterstitialEvents(ad);
                return;
            }
            ad?.Destroy();
            // Offline or without fill the slot is tried again later, not left empty for the launch.
            SlotRetry[n].Schedule(this, () =>
            {
                // Another request may have filled the slot or be loading it by the time the wait
                // ends; requesting again would destroy that ad or make its load stale.
                if (_slots[n] == null && !_slotLoading[n]) RequestInterstitial(n);
            });
        });
    }

    private void DestroyAd(int n)
    {
        var ad = _slots[n];
        if (ad == null) return;
        // Emptied before Destroy, so an event raised during it no longer finds the ad in a slot
        // and requests nothing.
        _slots[n] = null;
        ad.Destroy();
    }

    /// <summary>
    /// Gives -1 for an ad that has been replaced or destroyed, which callers take as no reload.
    /// </summary>
    private int SlotOf(IInterstitialAd ad)
    {
        for (var n = 0; n < SlotCount; n++)
            if (ReferenceEquals(_slots[n], ad)) return n;
        return -1;
    }

    /// <summary>
    /// Attach once for each ad, or every event is handled twice. The handlers hold the ad and look
    /// up its slot when the event comes, so a replaced ad does not reload a slot that now holds
    /// another.
    /// </summary>
    public void AttachInterstitialEvents(IInterstitialAd ad)
    {
        ad.Paid += v => Info($"Interstitial ad paid {v.Value} {v.CurrencyCode}.");
        ad.ImpressionRecorded += () => Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Info("Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () =>
        {
            Info("Interstitial ad full screen content opened.");
            // The pacing counter restarts when the ad is on the screen; the failure handler leaves
            // it alone. Rewarded ads do not reset it here.
            adTimer = 0f;
            FullScreenAdShowing = true;
            PauseGame();
        };
        ad.FullScreenContentClosed += () =>
        {
            Info("Interstitial ad full screen content closed.");
            FullScreenAdShowing = false;
            ResumeGame();
            // The request destroys the closed ad before loading the next, so the slot must be
            // looked up first.
            var n = SlotOf(ad);
            if (n >= 0) RequestInterstitial(n);
        };
        ad.FullScreenContentFailed += error =>
        {
            Error("Interstitial ad failed to open full screen content with error : " + TextOf(error));
            FullScreenAdShowing = false;
            ResumeGame();
            // An ad that would not open is spent: a fresh one takes its slot.
            var n = SlotOf(ad);
            if (n >= 0) RequestInterstitial(n);
        };
    }

    // --- the rewarded ad --------------------------------------------------------------------------

    public void initRewardedAd()
    {
        // Follows the same order as the interstitial request: let go, check permission, number the
        // request, load.
        if (rewardedAd != null) DestroyRewardAd();
        if (!CanLoadAds) return;
        var request = ++_rewardedRequest;
        _rewardedLoading = true;
        Sdk.LoadRewarded(rewardedUnitId, new AdRequest(), (ad, error) =>
        {
            if (IsDestroyed || request != _rewardedRequest)
            {
                ad?.Destroy();
                return;
            }
            _rewardedLoading = false;
            // Both failures are logged and go on to the release and the retry below; only a clean
            // answer returns early.
            if (error != null) Error("Rewarded ad failed to load an ad with error : " + TextOf(error));
            else if (ad == null) Error("Unexpected error: Rewarded load event fired with null ad and null error.");
            else
            {
                rewardedAd = ad;
                RewardedRetry.Succeeded();
                AttachRewardedEvents(ad);
                return;
            }
            ad?.Destroy();
            RewardedRetry.Schedule(this, () =>
            {
                // Skipped when an ad has been loaded, or is loading, since the retry was
                // scheduled.
                if (rewardedAd == null && !_rewardedLoading) initRewardedAd();
            });
        });
    }

    public void DestroyRewardAd()
    {
        var ad = rewardedAd;
        if (ad == null) return;
        // Cleared first, so the closing and failure handlers see that this ad is no longer current
        // and do not load again.
        rewardedAd = null;
        ad.Destroy();
    }

    public void AttachRewardedEvents(IRewardedAd ad)
    {
        ad.Paid += v => Info($"Rewarded ad paid {v.Value} {v.CurrencyCode}.");
        ad.ImpressionRecorded += () => Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Info("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () =>
        {
            Info("Rewarded ad full screen content opened.");
            FullScreenAdShowing = true;
            PauseGame();
        };
        ad.FullScreenContentClosed += () =>
        {
            Info("Rewarded ad full screen content closed.");
            FullScreenAdShowing = false;
            ResumeGame();
            // Closed before its end: the offer's action is dropped, never run later.
            if (!_rewardEarned) buyAction = null;
            _rewardEarned = false;
            // Only the current ad fetches its successor; one already replaced has had its request
            // made.
            if (ReferenceEquals(rewardedAd, ad)) initRewardedAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            Error("Rewarded ad failed to open full screen content with error : " + TextOf(error));
            FullScreenAdShowing = false;
            ResumeGame();
            // The player saw no ad, so the kept action must not remain for a later reward to run.
            buyAction = null;
            if (ReferenceEquals(rewardedAd, ad)) initRewardedAd();
        };
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd != null && !FullScreenAdShowing && rewardedAd.CanShowAd())
        {
            Info("Showing rewarded ad.");
            // A flag left set from an earlier showing would make OnRewardEarned ignore this one's
            // reward.
            _rewardEarned = false;
            // Set before Show, without waiting for the opened event, so a second call in between
            // cannot show the ad again. The closed and failed events clear it.
            FullScreenAdShowing = true;
            rewardedAd.Show(OnRewardEarned);
            return;
        }
        Error("Rewarded ad is not ready yet.");
        // Nothing is shown, so nothing must fire for this request later.
        buyAction = null;
        // Not while a full-screen ad is up, because a new request would destroy the rewarded ad
        // that may be showing.
        if (!_rewardedLoading && !FullScreenAdShowing) initRewardedAd();
    }

    /// <summary>Keeps the reward action, then shows the rewarded ad if it is ready.</summary>
    public void SetADBuy(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Stored before showing, so it is in place whenever the reward arrives. A new action
        // replaces one still waiting.
        buyAction = action;
        ShowRewardedAd();
    }

    /// <summary>Runs the kept action once and lets it go.</summary>
    public void ADSuccessCallBack(string _)
    {
        var action = buyAction;
        // Cleared before the call, so an action that itself calls SetADBuy keeps the new action it
        // stored.
        buyAction = null;
        action?.Invoke();
    }

    public void OnRewardEarned(Reward reward)
    {
        Info($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}");
        // A second reward callback in the same showing is logged but grants nothing.
        if (_rewardEarned) return;
        _rewardEarned = true;
        ADSuccessCallBack(reward.Type);
        // The next one is loaded when this one is closed: it is still on the screen now.
    }

    // --- the banner -------------------------------------------------------------------------------

    public void CreateBannerView()
    {
        // One banner exists at a time, and its handlers are attached once, when it is created.
        if (bannerView != null) DestroyBannerAd();
        bannerView = Sdk.CreateBanner(bannerUnitId, AdSize.Banner, AdPosition.Bottom);
        AttachBannerEvents(bannerView);
    }

    public void LoadBannerAd()
    {
        if (!CanLoadAds) return;
        // The view is made on the first permitted load and reused by later ones.
        if (bannerView == null) CreateBannerView();
        bannerView!.Load(new AdRequest());
    }

    public void delayShowBanner() => LoadBannerAd();

    public void ShowBannerAd() => bannerView?.Show();

    public void HideBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        var view = bannerView;
        if (view == null) return;
        bannerView = null;
        view.Destroy();
    }

    public void LogResponseInfo()
    {
        if (bannerView?.ResponseInfo is { } info) Info(info);
    }

    public void AttachBannerEvents(IBannerView view)
    {
        // Reads the field rather than the captured view, so a load that completes after
        // DestroyBannerAd shows nothing.
        view.Loaded += () => bannerView?.Show();
        // A failed banner load is only logged; unlike the other formats it schedules no retry
        // here.
        view.LoadFailed += error => Error("Banner view failed to load an ad with error : " + TextOf(error));
        view.Paid += v => Info($"Banner view paid {v.Value} {v.CurrencyCode}.");
        view.ImpressionRecorded += () => Info("Banner view recorded an impression.");
        view.Clicked += () => Info("Banner view was clicked.");
        view.FullScreenContentOpened += () => Info("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Info("Banner view full screen content closed.");
    }

    // --- the network's own screens ----------------------------------------------------------------

    public void OpenAdInspector()
    {
        Info("Opening ad Inspector.");
        Sdk.OpenAdInspector(error =>
        {
            if (error != null) Info("Ad Inspector failed to open with error: " + TextOf(error));
            else Info("Ad Inspector opened successfully.");
        });
    }

    public void OpenPrivacyOptions()
    {
        // Consent is checked again after the form whether or not it reported an error. If ads are
        // allowed, initialisation is started before the loads.
        _consentController.ShowPrivacyOptionsForm(error =>
        {
            if (error != null) Error("Failed to show consent privacy form with error: " + error);
            else Info("Privacy form opened successfully.");
            // A changed answer may now allow ads, or stop them.
            if (_consentController.CanRequestAds) { InitializeAds(); LoadAll(); }
        });
    }
}
