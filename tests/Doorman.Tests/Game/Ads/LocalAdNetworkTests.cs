/*
 * Runs the real ads controller against the local network in a scene that holds nothing but the
 * ads. Boot builds that scene the way the game does, with settings that can change how the network
 * fills its ads. Tests answer the consent form by clicking it, run time so that loads are
 * answered, and then check the controller's slots, the log and the objects on the screen. The
 * first step is needed before a test can click anything, and most tests must accept consent before
 * an ad can load.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Ads;
using Doorman.Game.Ads.StandIn;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game.Ads;

/// <summary>The local network under the real controller, without the rest of the game.</summary>
public sealed class LocalAdNetworkTests : IDisposable
{
    private const string Network = "AdNetwork/";
    private readonly ServicesLogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static HeadlessHost Boot(params KeyValuePair<string, string>[] settings)
    {
        GameData.ResetForTests();
        // The ads log is switched on for every test here, since many checks read its lines.
        var all = settings.Append(new("AdLog", "on")).ToArray();
        var host = HeadlessHost.Create(e => e.Scenes.Register("Boot", _ => BootScene.BuildAds(e)), settings: Settings.FromValues(all));
        host.Load("Boot");
        host.Step();
        return host;
    }

    private static GoogleMobileAdsController2 Ads => GoogleMobileAdsController2._instance;

    private List<string> Messages => _log.Lines.Select(l => l.Message).ToList();

    [Fact]
    public void A_declined_form_stops_ads_until_the_privacy_options_form_is_answered_again()
    {
        var host = Boot();
        host.Click(Network + "Consent/Card/Decline");
        host.RunFor(2f);
        // A refusal is an answer too, so the status is Obtained just as after accepting. The state
        // None below shows that ads stay off all the same.
        Assert.Contains("Google Mobile Ads consent updated: Obtained", Messages);
        Assert.Equal(GoogleMobileAdsController2.InitState.None, GoogleMobileAdsController2.initState);
        Assert.Null(Ads.interstitialAd0);

        Ads.OpenPrivacyOptions();
        // The form is back only after a frame has run, so the step must come before the check.
        host.Step();
        Assert.True(host.Find(Network + "Consent").ActiveSelf);
        host.Click(Network + "Consent/Card/Accept");
        host.RunFor(2f);
        Assert.Contains("Privacy form opened successfully.", Messages);
        Assert.Equal(GoogleMobileAdsController2.InitState.Done, GoogleMobileAdsController2.initState);
        Assert.Contains("Adapter " + LocalAdNetwork.AdapterName + " is Ready", Messages);
        Assert.NotNull(Ads.interstitialAd0);
        Assert.NotNull(Ads.rewardedAd);
    }

    [Fact]
    public void An_ad_that_fails_to_open_shows_nothing_and_its_slot_is_filled_again()
    {
        var host = Boot(new KeyValuePair<string, string>("AdNetworkFill", "failopen"));
        host.Click(Network + "Consent/Card/Accept");
        host.RunFor(2f);
        var first = Ads.interstitialAd2;
        Assert.NotNull(first);
        // Set far past the interval, so the ask below is due without running a minute of game
        // time.
        Ads.adTimer = 1000f;

        Ads.ShowAd();
        // The failure is reported by a later frame, not within ShowAd itself.
        host.Step(2);
        Assert.Contains("Interstitial ad failed to open full screen content with error : The house ad could not be put on the screen.", Messages);
        Assert.False(host.Find(Network + "Interstitial").ActiveSelf);
        Assert.Equal(1f, host.Engine.Clock.TimeScale);
        // Compared as a rounded whole number: two frames add only a few hundredths, while a reset
        // would bring it near 0.
        Assert.Equal(1000f, Ads.adTimer, 0);
        host.RunFor(1f);
        Assert.NotNull(Ads.interstitialAd2);
        // A different object proves that the failed ad was replaced and not just kept.
        Assert.NotSame(first, Ads.interstitialAd2);
    }

    [Fact]
    public void The_banner_sits_at_the_bottom_centre_once_loaded_and_counts_a_click()
    {
        var host = Boot();
        host.Click(Network + "Consent/Card/Accept");
        host.RunFor(2f);
        Ads.LoadBannerAd();
        // The load has been requested but not answered, so the banner stays hidden until time has
        // run.
        Assert.False(host.Find(Network + "Banner").ActiveSelf);
        host.RunFor(1f);
        var banner = host.Find(Network + "Banner");
        Assert.True(banner.ActiveSelf);
        Assert.Equal(new Vector2(320, 50), banner.Size);
        // The centre at 695 plus half the height of 50 gives 720, the bottom edge; 640 is the
        // middle of the width.
        Assert.Equal(new Vector2(640, 695), host.CenterOf(Network + "Banner"));
        host.Click(Network + "Banner");
        host.Step();
        Assert.Contains("Banner view was clicked.", Messages);
        Ads.HideBannerAd();
        // Hiding switches the object off without removing it, so the reference taken earlier can
        // still be read.
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void Without_fill_the_banner_fails_with_the_networks_error()
    {
        var host = Boot(new KeyValuePair<string, string>("AdNetworkFill", "none"));
        host.Click(Network + "Consent/Card/Accept");
        host.RunFor(2f);
        // Consent and initialisation went through; what fails is the load, and the banner object
        // stays hidden.
        Ads.LoadBannerAd();
        host.RunFor(1f);
        Assert.Contains("Banner view failed to load an ad with error : No fill.", Messages);
        Assert.False(host.Find(Network + "Banner").ActiveSelf);
        Assert.Contains("Adapter " + LocalAdNetwork.AdapterName + " is NotReady", Messages);
    }

    [Fact]
    public void The_ad_inspector_opens_and_closes()
    {
        var host = Boot();
        Ads.OpenAdInspector();
        host.Step(2);
        Assert.Contains("Opening ad Inspector.", Messages);
        Assert.Contains("Ad Inspector opened successfully.", Messages);
        Assert.True(host.Find(Network + "Inspector").ActiveSelf);
        host.Click(Network + "Inspector/Card/Close");
        Assert.False(host.Find(Network + "Inspector").ActiveSelf);
        // The consent form was never answered and is still waiting: with the inspector closed, its
        // button can be reached.
        Assert.True(host.IsReachable(Network + "Consent/Card/Accept"));
    }
}
