namespace Doorman.Engine.Ads;

/// <summary>An ad that covers the whole screen while it is up. Its events arrive on the game's frame.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    /// <summary>The ad could not be put up; the error may be null.</summary>
    event Action<AdError?>? FullScreenContentFailed;

    /// <summary>Whether it can be shown now (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    /// <summary>Releases it in the network; it can no longer be shown.</summary>
    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows it; <paramref name="onReward"/> is called once the player has watched it to its end.</summary>
    void Show(Action<Reward> onReward);
}
