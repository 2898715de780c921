using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>A full-screen house ad whose close button appears after a short wait.</summary>
public sealed class LocalInterstitial(LocalAdNetwork network, string adUnitId, int creative)
    : LocalFullScreenAd(network, adUnitId, creative), IInterstitialAd
{
    public void Show() => Open();
}
