/*
 * Plays the booted game over the local ads network, from the consent form to a closed ad, through
 * clicks on the real UI. The network draws its forms and ads as objects under one root, so tests
 * find and click them by path like the rest of the game. Loads and events need frames to arrive,
 * which is why each step is followed by running the game. Each boot replaces the current
 * controller instance that the Ads property reads.
 */
using Doorman.Engine;
using Doorman.Game.Ads;
using Doorman.Game.Ads.StandIn;
using Doorman.Game.Menus;
using Xunit;

namespace Doorman.Tests.Game.Ads;

/// <summary>The real game over the local ads network, from the boot, as a player meets it.</summary>
public sealed class LocalAdNetworkScenarioTests
{
    private const string Network = "AdNetwork/";

    private static GoogleMobileAdsController2 Ads => GoogleMobileAdsController2._instance;

    [Fact]
    public void Consent_accepted_then_an_interstitial_after_90_seconds_is_shown_over_the_night_and_closed_by_its_button()
    {
        // The same store is handed to both boots, which is how the consent answer outlives the
        // first game.
        var store = KeyValueStore.InMemory();
        var game = MenuHost.Boot(store, new AlwaysUpHttp(), answerConsent: false);

        // "the consent form stands over the menu"
        Assert.True(game.Find(Network + "Consent").ActiveSelf);
        Assert.False(game.IsReachable("Menu/Play"));
        game.Click(Network + "Consent/Card/Accept");
        Assert.False(game.Find(Network + "Consent").ActiveSelf);
        Assert.Equal(LocalConsent.Accepted, store.GetString(LocalConsent.StoredAnswer));
        game.RunFor(2f);
        Assert.Equal(GoogleMobileAdsController2.InitState.Done, GoogleMobileAdsController2.initState);
        Assert.NotNull(Ads.interstitialAd0);
        Assert.NotNull(Ads.rewardedAd);

        // "after a minute and a half of the menu, into a night, and open the pause"
        game.RunFor(60f);
        // The counter started at 30 and about 62 seconds have run since the answer, so it is past
        // 90 and the next ask shows an ad.
        game.Click("Menu/Play");
        game.RunFor(ModeSelectPanel.FadeSeconds + 0.05f);
        game.Click("ModeSelect/Arcade");
        Assert.Equal("GameScene", game.Scene.Name);
        game.Click("Panels/PauseButton");
        Assert.True(game.Find(Network + "Interstitial").ActiveSelf);
        // The counter was reset when the ad opened; the small range leaves room for a few frames.
        Assert.InRange(Ads.adTimer, 0f, 0.05f);
        Assert.False(game.IsReachable("Panels/Pause/Sheet/Resume"), "the ad takes every touch");

        // "the night stands still behind the ad; its close button comes after a short wait"
        var time = game.Engine.Clock.Time;
        Assert.False(game.Find(Network + "Interstitial/Close").ActiveSelf);
        // The game clock stands still, yet the close button appears, so the ad's own wait does not
        // depend on game time.
        game.RunFor(3.1f);
        Assert.Equal(time, game.Engine.Clock.Time);
        Assert.True(game.Find(Network + "Interstitial/Close").ActiveSelf);
        game.Click(Network + "Interstitial/Close");
        Assert.False(game.Find(Network + "Interstitial").ActiveSelf);
        Assert.Equal(1f, game.Engine.Clock.TimeScale);
        Assert.False(Ads.FullScreenAdShowing);
        game.RunFor(1f);
        Assert.True(game.Engine.Clock.Time > time);
        Assert.True(game.IsReachable("Panels/Pause/Sheet/Resume"));

        // "the answer is remembered at the next launch"
        game = MenuHost.Boot(store, new AlwaysUpHttp(), answerConsent: false);
        Assert.False(game.Find(Network + "Consent").ActiveSelf);
        game.RunFor(2f);
        Assert.Equal(GoogleMobileAdsController2.InitState.Done, GoogleMobileAdsController2.initState);
    }

    [Fact]
    public void The_rewarded_spot_plays_to_its_end_before_it_rewards_and_without_fill_nothing_loads()
    {
        // This boot is given no store with an answer, so the consent form has to be accepted
        // first.
        var game = MenuHost.Boot(answerConsent: false);
        game.Click(Network + "Consent/Card/Accept");
        game.RunFor(2f);
        var runs = 0;
        Ads.SetADBuy(() => runs++);
        game.Step(2);
        Assert.True(game.Find(Network + "Rewarded").ActiveSelf);
        // The spot lasts between 4 and 5.2 seconds: no reward at 4, one at 5.2, before the player
        // closes it.
        game.RunFor(4f);
        Assert.Equal(0, runs);
        game.RunFor(1.2f);
        Assert.Equal(1, runs);
        game.Click(Network + "Rewarded/Close");
        Assert.False(game.Find(Network + "Rewarded").ActiveSelf);
        game.RunFor(1f);
        Assert.Equal(1, runs);
        // A replacement has been loaded within the second after closing.
        Assert.NotNull(Ads.rewardedAd);

        var offline = MenuHost.Boot(answerConsent: false, settings: Settings.FromValues([new("AdNetworkFill", "none")]));
        offline.Click(Network + "Consent/Card/Accept");
        offline.RunFor(3f);
        Assert.Null(Ads.interstitialAd0);
        Assert.Null(Ads.rewardedAd);
        // The network is set up and asked, but each load comes back without an ad, and the slot's
        // retry counts the failures.
        Assert.True(Ads.RetryOfSlot(0).Failures > 0);
    }
}
