using Doorman.Engine;
using Doorman.Engine.Ads;
using Doorman.Game.Ads;

namespace Doorman.Tests.Game.Ads;

/// <summary>Puts an ads controller over a given network into a host's first scene, as the boot scene does.</summary>
internal static class AdsHost
{
    public static GoogleMobileAdsController2 AddController(IAdsSdk sdk, AdsSettings? config = null) =>
        new SceneObject("AdsController").Add<GoogleMobileAdsController2>(c =>
        {
            c.Sdk = sdk;
            c.Config = config ?? new AdsSettings { LogMessages = true };
        });

    public static GoogleMobileAdsController2 Ads => GoogleMobileAdsController2._instance;
}
