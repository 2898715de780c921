using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>A house spot that plays to its end before it grants its reward; closed earlier, it grants nothing.</summary>
public sealed class LocalRewarded(LocalAdNetwork network, string adUnitId)
    : LocalFullScreenAd(network, adUnitId, 0), IRewardedAd
{
    public const double RewardAmount = 1;
    public const string RewardType = "SettledVisitor";

    private Action<Reward>? _onReward;

    /// <summary>Seconds it has played.</summary>
    public float Played { get; private set; }
    public bool Granted { get; private set; }

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        _onReward = onReward;
        Open();
    }

    /// <summary>Called by the network each frame it is on the screen, in real (unscaled) seconds.</summary>
    public void Play(float seconds)
    {
        if (!IsShowing || Granted) return;
        Played += seconds;
        if (Played < Network.Settings.RewardSeconds) return;
        Granted = true;
        var grant = _onReward;
        _onReward = null;
        Network.Post(0f, () => grant?.Invoke(new Reward(RewardAmount, RewardType)));
    }

    public override void Close()
    {
        _onReward = null;
        base.Close();
    }
}
