using Doorman.Engine;

namespace Doorman.Game.Ads.StandIn;

/// <summary>The local network's behaviour, from settings.json or DOORMAN_ variables; by default it fills every load.</summary>
public sealed record LocalAdNetworkSettings
{
    public LocalAdFill Fill { get; init; } = LocalAdFill.All;
    /// <summary>How long a load (and the start-up) takes to answer.</summary>
    public float LoadSeconds { get; init; } = 0.8f;
    /// <summary>How long an interstitial stays up before its close button appears.</summary>
    public float CloseSeconds { get; init; } = 3f;
    /// <summary>How long the rewarded spot plays before it grants its reward.</summary>
    public float RewardSeconds { get; init; } = 5f;

    public static LocalAdNetworkSettings From(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var d = new LocalAdNetworkSettings();
        var fill = settings.Get("AdNetworkFill", "all").Trim().ToLowerInvariant() switch
        {
            "all" or "" => LocalAdFill.All,
            "none" or "nofill" or "no-fill" or "offline" => LocalAdFill.None,
            "failopen" or "fail-open" or "fail_open" => LocalAdFill.FailOpen,
            _ => Unknown(),
        };
        return new LocalAdNetworkSettings
        {
            Fill = fill,
            LoadSeconds = AdsSettings.Number(settings, "AdNetworkLoadSeconds", d.LoadSeconds),
            CloseSeconds = AdsSettings.Number(settings, "AdNetworkCloseSeconds", d.CloseSeconds),
            RewardSeconds = AdsSettings.Number(settings, "AdNetworkRewardSeconds", d.RewardSeconds),
        };

        static LocalAdFill Unknown()
        {
            Log.Warning("The AdNetworkFill setting is not all, none or failopen; every load is filled.");
            return LocalAdFill.All;
        }
    }
}
