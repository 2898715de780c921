/*
 * Plays the rewarded ad offer inside a headless Arcade night and checks what a granted, abandoned
 * or late reward does to the visitor at the door. Each test begins with Night, which puts in a
 * scripted ads SDK that fills loads at once, and then calls WaitForOffer to reach a visitor of the
 * wanted kind. From there the ad is played by hand: a click on the watch button, then its opened,
 * reward and closed events in the order the test wants. Outcomes are read from the desk, the day's
 * counters and the visitor itself.
 */
using Doorman.Game.Ads;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game.Ads;

/// <summary>The rewarded ad offer in a real Arcade night, the ad played by hand.</summary>
public sealed class RewardedOfferTests
{
    private const string Offer = "Offer/Card/";

    private static GoogleMobileAdsController2 Ads => GoogleMobileAdsController2._instance;
    private static RewardedAdOffer OfferPanel => Ui.RewardedAdOffer!;

    /// <summary>
    /// The store gets the key that the quiz reward writes for Arcade, so the night starts with that
    /// quiz already won. Allow only answers callbacks that are already pending, so it has to follow
    /// Start.
    /// </summary>
    private static HeadlessHost Night(int seed = 3)
    {
        var sdk = new ScriptedAdsSdk { AutoFill = true };
        var game = Start(GameMode.Arcade, seed, contentRoot: DayLoopHost.FullCastFixture(), before: s => s.SetInt("ArcadeBa", 1), ads: sdk);
        sdk.Allow();
        // No interstitial comes between these steps.
        Ads.time_interval = int.MaxValue;
        UntilBriefed(game);
        return game;
    }

    /// <summary>Lets visitors in until one of the wanted kind stands at the door, and waits until the offer is made.</summary>
    private static Visitor WaitForOffer(HeadlessHost game, bool doppelganger)
    {
        Visitor? last = null;
        while (true)
        {
            // The comparison with last keeps a visitor who was just let in, but may still stand at
            // the door, from being taken for the next one.
            game.RunUntil(() => C.CurrentVisitor is { AtDoor: true } v && v != last && RewardedAdOffer.IsOrdinary(v) && !Desk.InputLocked,
                60, "the next visitor at the door");
            var visitor = C.CurrentVisitor!;
            last = visitor;
            if (visitor.IsDoppelganger == doppelganger) break;
            // Visitors of the other kind are let in as soon as they arrive, before the wait for an
            // offer has run out.
            Assert.False(OfferPanel.IsVisible);
            BoothScenarioTests.LetIn(game, visitor);
        }
        // The two runs straddle the threshold: the first stops one second short of it and the
        // second ends half a second past it.
        game.RunFor(RewardedAdOffer.WaitBeforeOffer - 1f);
        Assert.False(OfferPanel.IsVisible, "not before the visitor has waited");
        game.RunFor(1.5f);
        Assert.True(OfferPanel.IsVisible);
        Assert.True(game.IsReachable(Offer + "Watch"));
        return last;
    }

    /// <summary>Presses watch and plays the rewarded ad to its reward and its close.</summary>
    private static void Watch(HeadlessHost game, bool toTheEnd = true)
    {
        // The ad is fetched before the click, so the reference stays on the one being shown even
        // if the controller lets go of it. The cast holds because the scripted SDK hands out
        // FakeRewarded objects.
        var ad = (FakeRewarded)Ads.rewardedAd!;
        game.Click(Offer + "Watch");
        Assert.Equal(1, ad.Shows);
        ad.RaiseOpened();
        // The reward comes between the opened and closed events. Leaving it out plays an ad that
        // was closed early.
        if (toTheEnd) ad.Grant();
        ad.RaiseClosed();
    }

    [Fact]
    public void A_watched_ad_lets_a_waiting_resident_in_and_the_offer_comes_once_a_night()
    {
        var game = Night();
        var visitor = WaitForOffer(game, doppelganger: false);
        // A resident let in by the ad must move none of these three counters, so they are compared
        // as one tuple.
        var counts = (C.DoppelgangersCaught, C.InnocentsRemoved, C.DoppelgangersLetIn);
        Watch(game);

        Assert.False(OfferPanel.IsVisible);
        Assert.False(Desk.AlarmOn);
        game.RunUntil(() => visitor.IsDestroyed, 10, "the resident walks in");
        Assert.Equal(counts, (C.DoppelgangersCaught, C.InnocentsRemoved, C.DoppelgangersLetIn));
        Assert.False(C.RemovalCalled);

        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true } v && v != visitor && RewardedAdOffer.IsOrdinary(v), 60, "the next visitor");
        // This visitor waits five seconds longer than the first offer needed, so a second offer
        // would have had time to appear.
        game.RunFor(RewardedAdOffer.WaitBeforeOffer + 5f);
        Assert.False(OfferPanel.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_ad_has_a_waiting_doppelganger_taken_away_by_the_removal_service(bool alarmAlreadyOn)
    {
        var game = Night();
        var visitor = WaitForOffer(game, doppelganger: true);
        if (alarmAlreadyOn) game.Click("Booth/Desk/AlarmSwitch");
        Assert.Equal(alarmAlreadyOn, Desk.AlarmOn);
        // Taken after the optional alarm click, so a request caused by that click is not counted
        // against the ad.
        var asked = Ads.Requests;
        var caught = C.DoppelgangersCaught;

        Watch(game);
        Assert.False(OfferPanel.IsVisible);
        Assert.True(Desk.AlarmOn);
        Assert.True(Desk.InputLocked);
        // Switching the alarm on is a moment that asks for an interstitial; one already on is not switched again.
        Assert.Equal(asked + (alarmAlreadyOn ? 0 : 1), Ads.Requests);

        // The removal call is pinned to its delay from both sides, 0.1 s before and 0.1 s after.
        game.RunFor(RewardedAdOffer.RemovalCallDelay - 0.1f);
        Assert.False(C.RemovalCalled);
        game.RunFor(0.2f);
        Assert.True(C.RemovalCalled);
        Assert.True(Ui.DialogueBox!.IsRunning);

        game.RunUntil(() => visitor.IsDestroyed, 40, "the removal service takes the visitor away");
        Assert.Equal(caught + 1, C.DoppelgangersCaught);
        Assert.Equal(0, C.InnocentsRemoved);
        Assert.False(Desk.AlarmOn);
        Assert.False(Desk.InputLocked);
    }

    [Fact]
    public void An_ad_closed_before_its_end_settles_nothing_and_the_close_button_only_hides_the_offer()
    {
        var game = Night();
        var visitor = WaitForOffer(game, doppelganger: true);
        Watch(game, toTheEnd: false);
        Assert.True(OfferPanel.IsVisible);
        // Time passes so that a settlement arriving late would still be seen by the checks below.
        game.RunFor(3f);
        Assert.False(Desk.AlarmOn);
        Assert.False(visitor.IsDestroyed);

        game.Click(Offer + "Close");
        Assert.False(OfferPanel.IsVisible);
        Assert.False(Desk.AlarmOn);
        Assert.False(Desk.InputLocked);
        Assert.True(visitor.AtDoor);
    }

    [Fact]
    public void A_reward_after_the_visitor_has_gone_settles_nobody()
    {
        var game = Night();
        var visitor = WaitForOffer(game, doppelganger: true);
        var ad = (FakeRewarded)Ads.rewardedAd!;
        var caught = C.DoppelgangersCaught;
        game.Click(Offer + "Watch");
        // The door opens before the ad has played: the doppelganger walks in.
        C.AdmitVisitor();
        game.RunUntil(() => visitor.IsDestroyed, 10, "the visitor walks in");
        Assert.False(OfferPanel.IsVisible);
        // The ad runs its full course with a granted reward, but the visitor it was meant for is
        // already destroyed.
        ad.RaiseOpened();
        ad.Grant();
        ad.RaiseClosed();
        game.RunFor(2f);
        Assert.False(Desk.AlarmOn);
        Assert.False(C.RemovalCalled);
        Assert.Equal(caught, C.DoppelgangersCaught);
    }
}
