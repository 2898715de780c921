/*
 * Stands in for the ads SDK, its consent facility and its ad objects, so that a test decides when
 * each asynchronous answer arrives. Initialisation and loads store their completion in a list, and
 * the test answers them later through Allow, CompleteInit, FillInterstitials or FillRewarded.
 * Consent requests wait in the same way in a list of their own. The ads and banners only count or
 * flag what is done to them, and their events fire when the test calls a Raise method, a reward
 * when it calls Grant.
 */
using Doorman.Engine.Ads;

namespace Doorman.Tests.Game.Ads;

/// <summary>
/// An ads network a test plays by hand: every call is recorded, and nothing answers until the test says so
/// (between frames, as the real network answers on the game's frame). With <see cref="AutoFill"/> loads are
/// filled at once with ads that can be shown.
/// </summary>
internal sealed class ScriptedAdsSdk : IAdsSdk
{
    public ScriptedConsent ConsentFake { get; } = new();
    public IConsentFacility Consent => ConsentFake;

    /// <summary>
    /// Entries are plain text in call order, such as "load rewarded " followed by the unit id, so a
    /// test can check both arguments and sequence. Consent requests are kept in
    /// ScriptedConsent.Pending instead.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<Action<InitializationStatus?>> PendingInits { get; } = new();
    public List<(string UnitId, Action<IInterstitialAd?, AdError?> Done)> InterstitialLoads { get; } = new();
    public List<(string UnitId, Action<IRewardedAd?, AdError?> Done)> RewardedLoads { get; } = new();
    public List<FakeBanner> Banners { get; } = new();
    /// <summary>
    /// Affects new loads only: those already pending stay pending, and initialisation and consent
    /// still wait for the test.
    /// </summary>
    public bool AutoFill { get; set; }

    public void SetMediationHasUserConsent(bool consent) => Calls.Add("mediation consent " + consent);
    public void SetAppPauseOnBackground(bool pause) => Calls.Add("pause on background " + pause);
    public void SetRaiseAdEventsOnMainThread(bool onMainThread) => Calls.Add("main thread " + onMainThread);

    public void Initialize(Action<InitializationStatus?> completion)
    {
        Calls.Add("initialize");
        PendingInits.Add(completion);
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        Calls.Add("load interstitial " + adUnitId);
        // With AutoFill the completion runs before this method returns and the ad is not listed
        // here, so a test has to pick it up from the code that received it.
        if (AutoFill) completion(new FakeInterstitial(adUnitId), null);
        else InterstitialLoads.Add((adUnitId, completion));
    }

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion)
    {
        Calls.Add("load rewarded " + adUnitId);
        if (AutoFill) completion(new FakeRewarded(adUnitId), null);
        else RewardedLoads.Add((adUnitId, completion));
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        Calls.Add("create banner " + adUnitId);
        // The banner does not keep its unit id; that is found only in the recorded call.
        var banner = new FakeBanner(size, position);
        Banners.Add(banner);
        return banner;
    }

    public void OpenAdInspector(Action<AdError?> completion)
    {
        Calls.Add("ad inspector");
        // Answers at once and without an error, whatever AutoFill says.
        completion(null);
    }

    /// <summary>Consent given and initialisation done with one ready adapter: the state every format needs.</summary>
    public void Allow(string adapter = "Local")
    {
        // The consent state is set before the callbacks run, so a callback that reads it sees
        // consent as given. Initialisation is completed last, so an Initialize call made from a
        // consent callback is already pending and is answered here too.
        ConsentFake.CanRequestAds = true;
        ConsentFake.ConsentStatus = ConsentStatus.Obtained;
        ConsentFake.CompleteAll(null);
        CompleteInit(new InitializationStatus([new(adapter, AdapterState.Ready)]));
    }

    public void CompleteInit(InitializationStatus? status)
    {
        // The list is copied and emptied before any callback runs. A callback that calls
        // Initialize again then adds to the empty list for a later answer, instead of changing a
        // list that is being walked.
        var pending = PendingInits.ToList();
        PendingInits.Clear();
        foreach (var done in pending) done(status);
    }

    /// <summary>Answers every pending interstitial load with an ad (or a failure); returns the ads by unit id.</summary>
    public List<FakeInterstitial> FillInterstitials(bool fail = false)
    {
        var loads = InterstitialLoads.ToList();
        InterstitialLoads.Clear();
        var ads = new List<FakeInterstitial>();
        foreach (var (unit, done) in loads)
        {
            // A failed load adds nothing to the result, so with fail set the returned list is
            // empty.
            if (fail) { done(null, new AdError("No fill.")); continue; }
            var ad = new FakeInterstitial(unit);
            ads.Add(ad);
            done(ad, null);
        }
        return ads;
    }

    /// <summary>
    /// Answers the pending rewarded loads and returns the last ad made, or null if nothing was
    /// pending or the loads were failed. With empty set and no error, the completion receives
    /// neither an ad nor an error.
    /// </summary>
    public FakeRewarded? FillRewarded(AdError? error = null, bool empty = false)
    {
        var loads = RewardedLoads.ToList();
        RewardedLoads.Clear();
        FakeRewarded? last = null;
        foreach (var (unit, done) in loads)
        {
            if (error != null || empty) { done(null, error); continue; }
            last = new FakeRewarded(unit);
            done(last, null);
        }
        return last;
    }
}

/// <summary>
/// Holds consent requests until CompleteAll answers them. It starts with consent required and ads
/// not allowed, and CompleteAll does not change that, so a test sets the two properties itself
/// before completing.
/// </summary>
internal sealed class ScriptedConsent : IConsentFacility
{
    public bool CanRequestAds { get; set; }
    public ConsentStatus ConsentStatus { get; set; } = ConsentStatus.Required;
    /// <summary>
    /// Gathering consent and showing the privacy form share this list, so CompleteAll gives both
    /// the same answer.
    /// </summary>
    public List<Action<string?>> Pending { get; } = new();

    public void GatherConsent(Action<string?> completion) => Pending.Add(completion);

    public void ShowPrivacyOptionsForm(Action<string?> completion) => Pending.Add(completion);

    public void CompleteAll(string? error)
    {
        var pending = Pending.ToList();
        Pending.Clear();
        foreach (var done in pending) done(error);
    }
}

/// <summary>
/// Common part of the full-screen fakes: state a test can read and events it raises by hand.
/// Destroying an ad only sets a flag, so its events can still be raised afterwards to imitate a
/// late callback.
/// </summary>
internal abstract class FakeFullScreenAd(string unitId) : IFullScreenAd
{
    public string UnitId { get; } = unitId;
    public bool Ready { get; set; } = true;
    public int Shows { get; protected set; }
    public bool Destroyed { get; private set; }

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError?>? FullScreenContentFailed;

    /// <summary>
    /// Show in the derived classes clears Ready, so an ad reports itself as showable only until its
    /// first showing, unless a test sets Ready again.
    /// </summary>
    public bool CanShowAd() => Ready && !Destroyed;
    public void Destroy() => Destroyed = true;

    public void RaiseOpened()
    {
        // One call raises two events, the opening first and the impression second.
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
    }

    public void RaiseClosed() => FullScreenContentClosed?.Invoke();
    public void RaiseFailed(AdError? error) => FullScreenContentFailed?.Invoke(error);
    public void RaisePaid(long value, string currency) => Paid?.Invoke(new AdValue(value, currency));
    public void RaiseClicked() => Clicked?.Invoke();
}

internal sealed class FakeInterstitial(string unitId) : FakeFullScreenAd(unitId), IInterstitialAd
{
    public void Show()
    {
        // Showing raises no event; the test follows with RaiseOpened, RaiseClosed or RaiseFailed.
        Shows++;
        Ready = false;
    }
}

internal sealed class FakeRewarded(string unitId) : FakeFullScreenAd(unitId), IRewardedAd
{
    /// <summary>
    /// Null until Show is called, so a Grant before that does nothing. It is kept after a grant, so
    /// granting twice pays the reward twice.
    /// </summary>
    public Action<Reward>? OnReward { get; private set; }

    public void Show(Action<Reward> onReward)
    {
        Shows++;
        Ready = false;
        OnReward = onReward;
    }

    public void Grant(double amount = 1, string type = "SettledVisitor") => OnReward?.Invoke(new Reward(amount, type));
}

internal sealed class FakeBanner(AdSize size, AdPosition position) : IBannerView
{
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public string? ResponseInfo { get; set; }
    public int Loads { get; private set; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<AdError?>? LoadFailed;
    /// <summary>
    /// Empty accessors satisfy the interface but drop the handler. Of the banner's events only
    /// Loaded and LoadFailed can be raised.
    /// </summary>
    public event Action<AdValue>? Paid { add { } remove { } }
    public event Action? ImpressionRecorded { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? FullScreenContentOpened { add { } remove { } }
    public event Action? FullScreenContentClosed { add { } remove { } }

    public void Load(AdRequest request) => Loads++;
    public void Show() => Shown = true;
    public void Hide() => Shown = false;
    public void Destroy() => Destroyed = true;
    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseLoadFailed(AdError? error) => LoadFailed?.Invoke(error);
}
