/*
 * Plays the part of an ads network by means of a queue of delayed actions and one set of prebuilt
 * screens. Initialize and the load calls post their answers to the queue, and Update delivers
 * those that are due before it moves the ad on the screen forward. Ads, banners and the consent
 * object are given this network and use its internal methods to put their screens up and take them
 * down. Showing ties the two halves together: the click handlers and the per-frame update act on
 * whichever ad it holds. View must be set before Awake runs.
 */
using Doorman.Engine;
using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>
/// The ads network the game runs against: everything happens on this machine. It shows a consent form, house
/// ads of our own world as interstitials, a rewarded spot and a banner, drawn over the game in its own canvas,
/// and answers loads after a while, or not at all without fill. It keeps time in real seconds, so a game that
/// stands still behind an ad does not hold the ad up, and it answers only on the game's frame.
/// </summary>
public sealed class LocalAdNetwork : Component, IAdsSdk
{
    public const string AdapterName = "LocalHouseAds";
    /// <summary>
    /// Must match the number of posters in View.Creatives; a creative number without a poster would
    /// put up the veil with no card on it.
    /// </summary>
    public const int InterstitialCreatives = 3;
    public const int CanvasOrder = 1000;

    /// <summary>
    /// Waiting answers, each with the real seconds it still has to wait, in the order they were
    /// posted.
    /// </summary>
    private readonly List<(float Left, Action Action)> _posts = new();
    private LocalConsent? _consent;
    /// <summary>
    /// Moves on with each filled interstitial load, not with each showing, so successive loads get
    /// posters 0, 1, 2, 0 and so on.
    /// </summary>
    private int _nextCreative;
    /// <summary>
    /// Counts for interstitials only; a rewarded ad keeps its own time in Played.
    /// </summary>
    private float _shownSeconds;

    // Set up by the scene.
    public LocalAdNetworkSettings Settings { get; set; } = new();
    public HouseAdView View { get; set; } = null!;

    /// <summary>
    /// Made on first use, so it can be asked for before Awake has run, and the same object is
    /// returned from then on.
    /// </summary>
    public LocalConsent Consent => _consent ??= new LocalConsent(this);
    IConsentFacility IAdsSdk.Consent => Consent;

    /// <summary>
    /// This and the next two hold what the game last set; nothing in this class acts on them.
    /// </summary>
    public bool MediationHasUserConsent { get; private set; }
    public bool AppPauseOnBackground { get; private set; } = true;
    public bool EventsOnMainThread { get; private set; }
    public bool Initialized { get; private set; }

    /// <summary>The full-screen ad on the screen now, if any.</summary>
    public LocalFullScreenAd? Showing { get; private set; }
    public LocalBanner? BannerShown { get; private set; }

    protected override void Awake()
    {
        if (View == null) throw new InvalidOperationException("the local ads network was made without its screens");
        Owner.KeepAcrossLoads();
        View.Accept.OnClick.AddListener(() => Consent.Answered(true));
        View.Decline.OnClick.AddListener(() => Consent.Answered(false));
        // The buttons outlive the ads, so each handler looks up Showing at the moment of the
        // press. The cast gives null when no ad or one of the other kind is up, and the press then
        // does nothing.
        View.InterstitialClose.OnClick.AddListener(() => (Showing as LocalInterstitial)?.Close());
        View.InterstitialPicture.OnClick.AddListener(() => (Showing as LocalInterstitial)?.Click());
        View.RewardedClose.OnClick.AddListener(() => (Showing as LocalRewarded)?.Close());
        View.RewardedPicture.OnClick.AddListener(() => (Showing as LocalRewarded)?.Click());
        View.BannerPicture.OnClick.AddListener(() => BannerShown?.Click());
        View.InspectorClose.OnClick.AddListener(() => View.Inspector.SetActive(false));
    }

    /// <summary>Runs the action on the frame after that many real seconds.</summary>
    public void Post(float seconds, Action action) => _posts.Add((MathF.Max(0f, seconds), action));

    protected override void Update(float deltaTime)
    {
        var dt = Doorman.Engine.Engine.Current.Clock.UnscaledDeltaTime;
        if (_posts.Count > 0)
        {
            // What a delivery posts in turn waits for the next frame.
            var due = new List<Action>();
            var keep = new List<(float, Action)>();
            foreach (var (left, action) in _posts)
            {
                // With 0.05 seconds left and frames of 0.02, an action is kept twice and runs on
                // the third frame. A wait of zero is due at the next pass.
                if (left - dt <= 0f) due.Add(action);
                else keep.Add((left - dt, action));
            }
            // The queue is rebuilt before any action runs, because an action may call Post, and
            // adding to a list while it is being enumerated throws.
            _posts.Clear();
            _posts.AddRange(keep);
            foreach (var action in due) action();
        }
        UpdateShowing(dt);
    }

    private void UpdateShowing(float dt)
    {
        switch (Showing)
        {
            case LocalInterstitial:
                _shownSeconds += dt;
                // Rounding up keeps the count from reading 0 while the player still waits: with 5
                // seconds to wait and 3.2 gone, 1.8 are left and the label says 2. At zero the
                // label gives way to the close button.
                var left = Settings.CloseSeconds - _shownSeconds;
                View.InterstitialClose.Owner.SetActive(left <= 0f);
                View.CloseIn.Owner.SetActive(left > 0f);
                if (left > 0f) View.CloseIn.Text = GameText("Ad_CloseIn") + " " + (int)MathF.Ceiling(left);
                break;
            case LocalRewarded rewarded:
                rewarded.Play(dt);
                // A reward time of zero counts as fully played, which avoids dividing by it. At
                // 7.5 of 30 seconds the bar is a quarter full and the note says 23.
                var share = Settings.RewardSeconds <= 0f ? 1f : Math.Clamp(rewarded.Played / Settings.RewardSeconds, 0f, 1f);
                View.SetProgress(share);
                View.RewardNote.Text = rewarded.Granted
                    ? GameText("Ad_RewardEarned")
                    : GameText("Ad_RewardIn") + " " + (int)MathF.Ceiling(Settings.RewardSeconds - rewarded.Played);
                break;
        }
    }

    private static string GameText(string key) => Doorman.Engine.Engine.Current.Localization.Get(key);

    // --- IAdsSdk ----------------------------------------------------------------------------------

    public void SetMediationHasUserConsent(bool consent) => MediationHasUserConsent = consent;

    public void SetAppPauseOnBackground(bool pause) => AppPauseOnBackground = pause;

    public void SetRaiseAdEventsOnMainThread(bool onMainThread) => EventsOnMainThread = onMainThread;

    public void Initialize(Action<InitializationStatus?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        // Having no fill is not a failed start: the completion still gets a status, with the
        // adapter not ready, and it is the loads that then fail.
        var state = Settings.Fill == LocalAdFill.None ? AdapterState.NotReady : AdapterState.Ready;
        Post(Settings.LoadSeconds, () =>
        {
            Initialized = true;
            completion(new InitializationStatus([new(AdapterName, state)]));
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        Post(Settings.LoadSeconds, () =>
        {
            // Checked on delivery, not when the load is asked for, so a change of fill or an
            // initialisation during the wait still counts. FailOpen gets its ad here like All.
            if (!Initialized || Settings.Fill == LocalAdFill.None) completion(null, NoFill());
            else completion(new LocalInterstitial(this, adUnitId, _nextCreative++ % InterstitialCreatives), null);
        });
    }

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        Post(Settings.LoadSeconds, () =>
        {
            if (!Initialized || Settings.Fill == LocalAdFill.None) completion(null, NoFill());
            else completion(new LocalRewarded(this, adUnitId), null);
        });
    }

    private AdError NoFill() => new(Initialized ? "No fill." : "The network has not been initialised.");

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new LocalBanner(this, adUnitId, size, position);

    public void OpenAdInspector(Action<AdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        View.InspectorText.Text = $"{AdapterName}: {(Initialized ? "initialised" : "not initialised")}\n" +
                                  $"Fill: {Settings.Fill}\nConsent: {Consent.ConsentStatus}";
        View.Inspector.SetActive(true);
        // Reports success on a later pass of Update, never from inside this call, and does not
        // wait for the inspector to be closed.
        Post(0f, () => completion(null));
    }

    // --- the screens ------------------------------------------------------------------------------

    internal void ShowConsentForm(bool show)
    {
        View.ConsentForm.SetActive(show);
        if (show) Doorman.Engine.Engine.Current.Input.SetFocus(null);
    }

    /// <summary>
    /// Only switches screens on, so an ad of the other kind has to be taken down first.
    /// </summary>
    internal void PutUp(LocalFullScreenAd ad)
    {
        Showing = ad;
        _shownSeconds = 0f;
        Doorman.Engine.Engine.Current.Input.SetFocus(null);
        if (ad is LocalInterstitial)
        {
            for (var i = 0; i < View.Creatives.Count; i++) View.Creatives[i].SetActive(i == ad.Creative);
            View.Interstitial.SetActive(true);
        }
        else View.Rewarded.SetActive(true);
        // Sets the countdown or the progress at once, so the first picture doesn't show what the
        // previous ad left behind.
        UpdateShowing(0f);
    }

    internal void TakeDown(LocalFullScreenAd ad)
    {
        // An ad that is no longer the one showing can't take down its successor.
        if (Showing != ad) return;
        Showing = null;
        View.Interstitial.SetActive(false);
        View.Rewarded.SetActive(false);
    }

    /// <summary>
    /// The strip belongs to the banner that asked last. If A is shown and then B, hiding A changes
    /// nothing, and hiding B clears the strip without bringing A back.
    /// </summary>
    internal void ShowBanner(LocalBanner banner, bool show)
    {
        if (show) BannerShown = banner;
        else if (BannerShown == banner) BannerShown = null;
        View.Banner.SetActive(BannerShown != null);
    }
}
