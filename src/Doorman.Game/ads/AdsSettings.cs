using System.Globalization;
using Doorman.Engine;

namespace Doorman.Game.Ads;

/// <summary>
/// What the publisher sets for ads: the five ad unit ids, the pacing, the retry waits, and whether the ads
/// messages are logged. Read once, from settings.json or DOORMAN_ variables, when the controller is made.
/// </summary>
public sealed record AdsSettings
{
    public string InterstitialUnitId0 { get; init; } = "doorman-house/interstitial-0";
    public string InterstitialUnitId1 { get; init; } = "doorman-house/interstitial-1";
    public string InterstitialUnitId2 { get; init; } = "doorman-house/interstitial-2";
    public string RewardedUnitId { get; init; } = "doorman-house/rewarded";
    public string BannerUnitId { get; init; } = "doorman-house/banner";
    /// <summary>Where the pacing counter starts at launch.</summary>
    public float FirstAdTimer { get; init; } = 30f;
    /// <summary>How far the counter must have run before an interstitial may be shown.</summary>
    public int Interval { get; init; } = 90;
    /// <summary>The first wait before a failed load or initialisation is tried again; each failure doubles it up to the most.</summary>
    public float RetrySeconds { get; init; } = 5f;
    public float RetryMaxSeconds { get; init; } = 120f;
    /// <summary>Whether the ads messages go to the log: on in debug builds unless set.</summary>
    public bool LogMessages { get; init; } = IsDebugBuild;

#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif

    public static AdsSettings From(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var d = new AdsSettings();
        return new AdsSettings
        {
            InterstitialUnitId0 = Text(settings, "AdInterstitialUnit0", d.InterstitialUnitId0),
            InterstitialUnitId1 = Text(settings, "AdInterstitialUnit1", d.InterstitialUnitId1),
            InterstitialUnitId2 = Text(settings, "AdInterstitialUnit2", d.InterstitialUnitId2),
            RewardedUnitId = Text(settings, "AdRewardedUnit", d.RewardedUnitId),
            BannerUnitId = Text(settings, "AdBannerUnit", d.BannerUnitId),
            FirstAdTimer = Number(settings, "AdFirstTimer", d.FirstAdTimer),
            Interval = (int)Number(settings, "AdInterval", d.Interval),
            RetrySeconds = MathF.Max(0.1f, Number(settings, "AdRetrySeconds", d.RetrySeconds)),
            RetryMaxSeconds = Number(settings, "AdRetryMaxSeconds", d.RetryMaxSeconds),
            LogMessages = Flag(settings, "AdLog", d.LogMessages),
        };
    }

    private static string Text(Settings s, string name, string fallback)
    {
        var v = s.Get(name, fallback).Trim();
        return v.Length > 0 ? v : fallback;
    }

    internal static float Number(Settings s, string name, float fallback)
    {
        if (!s.TryGet(name, out var raw)) return fallback;
        if (float.TryParse(raw.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0f) return v;
        Log.Warning($"The {name} setting is not a number of seconds and was not used.");
        return fallback;
    }

    internal static bool Flag(Settings s, string name, bool fallback)
    {
        if (!s.TryGet(name, out var raw)) return fallback;
        return raw.Trim().ToLowerInvariant() switch
        {
            "1" or "true" or "on" or "yes" => true,
            "0" or "false" or "off" or "no" => false,
            _ => fallback,
        };
    }
}
