/*
 * Drives the ads controller through consent, initialisation, loading, showing and closing, with a
 * scripted network that answers only when the test tells it to. The constructor boots a headless
 * host whose scene holds the controller. Most tests then call Ready to reach the state where ads
 * are loaded, run game time to move the pacing counter, and raise ad events by hand. Results are
 * read from the network's recorded calls, the captured log and the controller's own state. Load
 * requests stay open until a Fill call answers them, so a slot that was shown stays empty until
 * the test fills it.
 */
using Doorman.Engine;
using Doorman.Engine.Ads;
using Doorman.Game.Ads;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game.Ads;

/// <summary>The ads controller against a network the test plays by hand, in game time.</summary>
public sealed class AdsControllerTests : IDisposable
{
    /// <summary>
    /// Written out here rather than read from the settings, so the tests also pin the default unit
    /// ids.
    /// </summary>
    private const string Unit0 = "doorman-house/interstitial-0", Unit1 = "doorman-house/interstitial-1", Unit2 = "doorman-house/interstitial-2";
    private const string Rewarded = "doorman-house/rewarded";

    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is in place before the
    /// controller writes its first line.
    /// </summary>
    private readonly ServicesLogCapture _log = new();
    private readonly ScriptedAdsSdk _sdk = new();
    private readonly HeadlessHost _host;

    public AdsControllerTests()
    {
        GameData.ResetForTests();
        _host = HeadlessHost.Create(e =>
        {
            e.Scenes.Register("Boot", _ => AdsHost.AddController(_sdk));
            e.Scenes.Register("Next", _ => new SceneObject("Nothing"));
        });
        // Loading and one step bring the controller through its start, so every test begins with
        // the set-up calls recorded and a consent request pending.
        _host.Load("Boot");
        _host.Step();
    }

    public void Dispose() => _log.Dispose();

    private static GoogleMobileAdsController2 Ads => GoogleMobileAdsController2._instance;

    private List<string> Messages => _log.Lines.Select(l => l.Message).ToList();

    /// <summary>
    /// Filtered from the recorded calls in the order they were made. Tests clear Calls first when
    /// they want to see only the loads that follow.
    /// </summary>
    private List<string> Loads => _sdk.Calls.Where(c => c.StartsWith("load", StringComparison.Ordinal)).ToList();

    /// <summary>Consent, initialisation and every first load answered: all three slots and the rewarded ad hold an ad.</summary>
    private (List<FakeInterstitial> Slots, FakeRewarded Rewarded) Ready()
    {
        _sdk.Allow();
        var ads = _sdk.FillInterstitials();
        var rewarded = _sdk.FillRewarded()!;
        // The first loads are forgotten here, so that Loads afterwards holds only reloads. Callers
        // pick an ad by its UnitId rather than by its place in the list.
        _sdk.Calls.Clear();
        return (ads, rewarded);
    }

    [Fact]
    public void Start_sets_the_network_up_and_loads_nothing_before_consent_and_initialisation()
    {
        // The whole list is compared, so an extra call, a missing one or a changed order fails the
        // test.
        Assert.Equal(["mediation consent True", "pause on background False", "main thread True"], _sdk.Calls);
        Assert.Single(_sdk.ConsentFake.Pending);

        _sdk.ConsentFake.CanRequestAds = true;
        _sdk.ConsentFake.ConsentStatus = ConsentStatus.Obtained;
        _sdk.ConsentFake.CompleteAll(null);
        Assert.Contains("Google Mobile Ads consent updated: Obtained", Messages);
        Assert.Contains("Google Mobile Ads Initializing.", Messages);
        Assert.Equal(GoogleMobileAdsController2.InitState.Started, GoogleMobileAdsController2.initState);
        // Consent starts the initialisation but no load; loads wait until the network reports that
        // it is done.
        Assert.Empty(Loads);

        _sdk.CompleteInit(new InitializationStatus([new("Local", AdapterState.Ready), new("Other", AdapterState.NotReady)]));
        Assert.Equal(["Adapter Local is Ready", "Adapter Other is NotReady"], Messages.Where(m => m.StartsWith("Adapter", StringComparison.Ordinal)));
        // Slots are requested from 2 down to 0 and the rewarded ad last.
        Assert.Equal(["load interstitial " + Unit2, "load interstitial " + Unit1, "load interstitial " + Unit0, "load rewarded " + Rewarded], Loads);
    }

    [Fact]
    public void Declined_consent_initialises_nothing_and_loads_nothing_however_long_the_game_asks()
    {
        // The status says Obtained, yet CanRequestAds is not switched on. It is that flag, not the
        // status, that lets the controller initialise.
        _sdk.ConsentFake.ConsentStatus = ConsentStatus.Obtained;
        _sdk.ConsentFake.CompleteAll("the form was dismissed");
        Assert.Contains("Failed to gather consent with error: the form was dismissed", Messages);

        _host.RunFor(120f);
        Ads.ShowAd();
        Ads.SetADBuy(() => { });
        Assert.DoesNotContain("initialize", _sdk.Calls);
        Assert.Empty(Loads);
        // An action handed over while no ad can be shown is not kept, so it can't run at some
        // later reward.
        Assert.Null(Ads.buyAction);
    }

    [Fact]
    public void A_failed_initialisation_is_logged_and_tried_again_after_a_growing_wait()
    {
        _sdk.ConsentFake.CanRequestAds = true;
        _sdk.ConsentFake.CompleteAll(null);
        // A null status is the network's way of reporting failure; the state goes back to None so
        // that another attempt can start.
        _sdk.CompleteInit(null);
        Assert.Contains("Google Mobile Ads initialization failed.", Messages);
        Assert.Equal(GoogleMobileAdsController2.InitState.None, GoogleMobileAdsController2.initState);

        // The first wait is about 5 seconds: nothing is pending at 4.9, one attempt is at 5.1.
        _host.RunFor(4.9f);
        Assert.Empty(_sdk.PendingInits);
        _host.RunFor(0.2f);
        Assert.Single(_sdk.PendingInits);

        _sdk.CompleteInit(null);
        // The second wait is about twice as long: still nothing after 9.8 seconds, one attempt
        // after 10.1.
        _host.RunFor(9.8f);
        Assert.Empty(_sdk.PendingInits);
        _host.RunFor(0.3f);
        Assert.Single(_sdk.PendingInits);

        // A status without an adapter list still counts as success. The four loads below are the
        // three slots and the rewarded ad.
        _sdk.CompleteInit(new InitializationStatus(null));
        Assert.Equal(GoogleMobileAdsController2.InitState.Done, GoogleMobileAdsController2.initState);
        Assert.Equal(4, Loads.Count);
    }

    [Fact]
    public void Nothing_is_shown_in_the_first_60_seconds_then_one_ad_per_90_seconds_of_play()
    {
        var (slots, _) = Ready();
        // By default the counter starts at 30 and an ad is due at 90. After 59.5 seconds it stands
        // near 89.5, which is too early; 0.6 seconds later it is near 90.1.
        _host.RunFor(59.5f);
        Ads.ShowAd();
        Assert.All(slots, s => Assert.Equal(0, s.Shows));

        _host.RunFor(0.6f);
        Ads.ShowAd();
        var slot2 = slots.Single(s => s.UnitId == Unit2);
        Assert.Equal(1, slot2.Shows);
        // The counter goes back to 0 when the ad opens, so the next ad needs the full 90 seconds
        // instead of 60.
        slot2.RaiseOpened();
        Assert.Equal(0f, Ads.adTimer);
        slot2.RaiseClosed();

        _host.RunFor(89.5f);
        Ads.ShowAd();
        // Slot 2 was used and its reload is unanswered, so slot 1 is next in line. It is held back
        // at 89.5 seconds and shown at 90.1.
        Assert.Equal(0, slots.Single(s => s.UnitId == Unit1).Shows);
        _host.RunFor(0.6f);
        Ads.ShowAd();
        Assert.Equal(1, slots.Single(s => s.UnitId == Unit1).Shows);
    }

    [Fact]
    public void Without_an_ad_the_counter_runs_on_and_only_slot_0_is_asked_for_again()
    {
        _sdk.Allow();
        _sdk.FillInterstitials(fail: true);
        _sdk.Calls.Clear();
        _host.RunFor(61f);
        // The failed loads have been tried again after their wait; they fail once more.
        _sdk.FillInterstitials(fail: true);
        _sdk.Calls.Clear();
        var before = Ads.adTimer;

        Ads.ShowAd();
        // An ask that finds all slots empty requests slot 0 alone; the other two are left to their
        // own retries.
        Assert.Equal(["load interstitial " + Unit0], Loads);
        Assert.True(Ads.adTimer >= before, "the counter was not reset: nothing was shown");

        // Single also proves that just one load was open. The counter is still past the interval,
        // so the new ad shows at once, without another wait.
        var ad = _sdk.FillInterstitials().Single();
        Ads.ShowAd();
        Assert.Equal(1, ad.Shows);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_slot_that_can_show_is_shown_and_only_it_is_loaded_again_when_closed(int ready)
    {
        var (slots, _) = Ready();
        var units = new[] { Unit0, Unit1, Unit2 };
        // Exactly one slot can show. With ready = 1, slot 2 is passed over although it holds an
        // ad, and slot 1 is shown.
        foreach (var s in slots) s.Ready = s.UnitId == units[ready];
        _host.RunFor(61f);
        Ads.ShowAd();
        var shown = slots.Single(s => s.Shows == 1);
        Assert.Equal(units[ready], shown.UnitId);

        shown.RaiseOpened();
        shown.RaiseClosed();
        Assert.Contains("Interstitial ad full screen content closed.", Messages);
        // The slots that were passed over keep their ads and are not requested again.
        Assert.Equal(["load interstitial " + units[ready]], Loads);
        Assert.True(shown.Destroyed);
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_is_destroyed_and_replaced_and_the_counter_is_kept()
    {
        var (slots, _) = Ready();
        _host.RunFor(61f);
        Ads.ShowAd();
        var slot2 = slots.Single(s => s.UnitId == Unit2);
        // A failure without an error object must not break the handler; the log line then ends
        // after the colon.
        slot2.RaiseFailed(null);

        Assert.Contains("Interstitial ad failed to open full screen content with error : ", Messages);
        Assert.True(slot2.Destroyed);
        Assert.Null(Ads.interstitialAd2);
        Assert.Equal(["load interstitial " + Unit2], Loads);
        // The opened event never came, so the counter was not reset: it stands near 91, and the
        // next ask is still due.
        Assert.True(Ads.adTimer > 60f);
        // The next ask may show another slot at once.
        Ads.ShowAd();
        Assert.Equal(1, slots.Single(s => s.UnitId == Unit1).Shows);
    }

    [Fact]
    public void Interstitial_events_write_their_lines()
    {
        var (slots, _) = Ready();
        var ad = slots[0];
        ad.RaisePaid(1200, "EUR");
        ad.RaiseClicked();
        ad.RaiseOpened();
        Assert.Contains("Interstitial ad paid 1200 EUR.", Messages);
        Assert.Contains("Interstitial ad was clicked.", Messages);
        Assert.Contains("Interstitial ad recorded an impression.", Messages);
        Assert.Contains("Interstitial ad full screen content opened.", Messages);
    }

    [Fact]
    public void A_rewarded_ad_that_is_not_ready_is_logged_and_loaded_and_a_failed_load_is_retried()
    {
        _sdk.Allow();
        _sdk.FillRewarded(new AdError("No fill."));
        Assert.Contains("Rewarded ad failed to load an ad with error : No fill.", Messages);
        _sdk.Calls.Clear();

        // Asking for a rewarded ad that isn't there starts a load at once, without waiting for the
        // retry of the failed one.
        Ads.ShowRewardedAd();
        Assert.Contains("Rewarded ad is not ready yet.", Messages);
        Assert.Equal(["load rewarded " + Rewarded], Loads);

        // Neither an ad nor an error comes back. This is logged as its own case and still leads to
        // a retry, seen here within 10.1 seconds.
        _sdk.FillRewarded(empty: true);
        Assert.Contains("Unexpected error: Rewarded load event fired with null ad and null error.", Messages);
        _sdk.Calls.Clear();
        _host.RunFor(10.1f);
        Assert.Equal(["load rewarded " + Rewarded], Loads);
    }

    [Fact]
    public void An_earned_reward_runs_the_kept_action_once_and_a_new_ad_is_loaded_when_it_closes()
    {
        var (_, rewarded) = Ready();
        var runs = 0;
        Ads.SetADBuy(() => runs++);
        Assert.Contains("Showing rewarded ad.", Messages);
        rewarded.RaiseOpened();
        rewarded.Grant(10, "coins");
        // The network grants twice, but the action was given up at the first grant, so runs stays
        // at 1.
        rewarded.Grant(10, "coins");
        Assert.Equal(1, runs);
        Assert.Contains("Rewarded ad granted a reward: 10 coins", Messages);
        // Earning the reward does not request a new ad; closing the ad does.
        Assert.Empty(Loads);

        rewarded.RaiseClosed();
        Assert.Equal(1, runs);
        Assert.Equal(["load rewarded " + Rewarded], Loads);
        Assert.Null(Ads.buyAction);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("failed")]
    [InlineData("scene load")]
    public void A_kept_action_without_a_reward_is_dropped_and_never_runs_later(string how)
    {
        var (_, rewarded) = Ready();
        var runs = 0;
        Ads.SetADBuy(() => runs++);
        switch (how)
        {
            case "closed":
                rewarded.RaiseOpened();
                rewarded.RaiseClosed();
                Assert.Equal(["load rewarded " + Rewarded], Loads);
                break;
            case "failed":
                rewarded.RaiseFailed(new AdError("busy"));
                Assert.Contains("Rewarded ad failed to open full screen content with error : busy", Messages);
                Assert.Equal(["load rewarded " + Rewarded], Loads);
                break;
            // The scene changes while the ad is still open, so neither a close nor a failure event
            // clears the action; the scene load has to.
            default:
                rewarded.RaiseOpened();
                _host.Load("Next");
                _host.Step();
                break;
        }
        Assert.Null(Ads.buyAction);
        // Both ways to the reward are tried after the drop: the network's grant and a direct call
        // of the callback. Neither may find an action to run.
        rewarded.Grant();
        Ads.ADSuccessCallBack("");
        Assert.Equal(0, runs);
    }

    [Fact]
    public void The_game_stands_still_behind_a_full_screen_ad_and_runs_on_when_it_closes()
    {
        var (slots, _) = Ready();
        _host.RunFor(61f);
        Ads.ShowAd();
        var ad = slots.Single(s => s.Shows == 1);
        ad.RaiseOpened();
        var time = _host.Engine.Clock.Time;
        var counter = Ads.adTimer;
        // The host runs frames for 5 seconds, but the game clock and the ad counter both stand
        // still, so time behind an ad doesn't count towards the next one.
        _host.RunFor(5f);
        Assert.Equal(time, _host.Engine.Clock.Time);
        Assert.Equal(counter, Ads.adTimer);

        ad.RaiseClosed();
        _host.RunFor(1f);
        Assert.Equal(1f, (float)(_host.Engine.Clock.Time - time), 1);
    }

    [Fact]
    public void The_banner_is_made_once_reused_by_a_second_load_shown_when_loaded_and_remade_by_create()
    {
        _sdk.Allow();
        Ads.LoadBannerAd();
        Ads.LoadBannerAd();
        var banner = Assert.Single(_sdk.Banners);
        // Both loads went to the same banner object; a second load does not build a second banner.
        Assert.Equal(2, banner.Loads);
        Assert.Equal(AdSize.Banner, banner.Size);
        Assert.Equal(AdPosition.Bottom, banner.Position);
        // No show call is made by the test: the loaded event alone brings the banner up.
        banner.RaiseLoaded();
        Assert.True(banner.Shown);
        banner.RaiseLoadFailed(null);
        Assert.Contains("Banner view failed to load an ad with error : ", Messages);
        banner.ResponseInfo = "served by Local";
        Ads.LogResponseInfo();
        Assert.Contains("served by Local", Messages);

        Ads.CreateBannerView();
        Assert.True(banner.Destroyed);
        // The count includes the destroyed banner, so 2 means exactly one new one was made.
        Assert.Equal(2, _sdk.Banners.Count);
    }

    [Fact]
    public void With_the_ads_log_switched_off_no_ads_message_is_written()
    {
        GameData.ResetForTests();
        var sdk = new ScriptedAdsSdk();
        // A second host is needed because the one from the constructor has its log switched on.
        // Loading its scene makes the new controller the current instance.
        var host = HeadlessHost.Create(e => e.Scenes.Register("Boot", _ => AdsHost.AddController(sdk, new AdsSettings { LogMessages = false })));
        host.Load("Boot");
        host.Step();
        // Lines from both start-ups are dropped, so only what follows is judged. The ask below
        // finds no filled ad, which is logged when the log is on.
        _log.Lines.Clear();
        sdk.Allow();
        GoogleMobileAdsController2._instance.ShowRewardedAd();
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Unit_ids_and_pacing_come_from_the_settings()
    {
        // Only some keys are given: unit 0 must keep its default beside the changed unit 1, and a
        // first timer of 0 must be taken as a value, not as missing.
        var config = AdsSettings.From(Settings.FromValues([new("AdInterstitialUnit1", "pub/7"), new("AdInterval", "45"), new("AdFirstTimer", "0"), new("AdLog", "off")]));
        Assert.Equal("pub/7", config.InterstitialUnitId1);
        Assert.Equal(Unit0, config.InterstitialUnitId0);
        Assert.Equal(45, config.Interval);
        Assert.Equal(0f, config.FirstAdTimer);
        Assert.False(config.LogMessages);
        var defaults = AdsSettings.From(Settings.FromValues([]));
        Assert.Equal((30f, 90), (defaults.FirstAdTimer, defaults.Interval));
        // Five distinct ids out of five: no two ad places share a default unit.
        Assert.Equal(5, new[] { defaults.InterstitialUnitId0, defaults.InterstitialUnitId1, defaults.InterstitialUnitId2, defaults.RewardedUnitId, defaults.BannerUnitId }.Distinct().Count());
    }
}
