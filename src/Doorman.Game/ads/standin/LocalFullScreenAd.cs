using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>A house ad of the local network that covers the screen: loaded once, shown once, then spent.</summary>
public abstract class LocalFullScreenAd(LocalAdNetwork network, string adUnitId, int creative) : IFullScreenAd
{
    protected enum Phase { Loaded, Showing, Spent, Destroyed }

    protected LocalAdNetwork Network { get; } = network;
    public string AdUnitId { get; } = adUnitId;
    /// <summary>Which of the house ads it shows.</summary>
    public int Creative { get; } = creative;
    protected Phase State { get; set; } = Phase.Loaded;

    public bool IsDestroyed => State == Phase.Destroyed;
    public bool IsShowing => State == Phase.Showing;

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError?>? FullScreenContentFailed;

    public bool CanShowAd() => State == Phase.Loaded;

    public void Destroy()
    {
        if (State == Phase.Destroyed) return;
        var wasShowing = State == Phase.Showing;
        State = Phase.Destroyed;
        if (wasShowing) Network.TakeDown(this);
    }

    /// <summary>Puts the ad up, or reports why it cannot be; everything is told on a later frame.</summary>
    protected bool Open()
    {
        if (State != Phase.Loaded)
        {
            Network.Post(0f, () => FullScreenContentFailed?.Invoke(new AdError("The ad has already been shown or was destroyed.")));
            return false;
        }
        State = Phase.Spent;
        if (Network.Settings.Fill == LocalAdFill.FailOpen || Network.Showing != null)
        {
            var why = Network.Showing != null ? "Another ad is on the screen." : "The house ad could not be put on the screen.";
            Network.Post(0f, () => FullScreenContentFailed?.Invoke(new AdError(why)));
            return false;
        }
        State = Phase.Showing;
        Network.PutUp(this);
        Network.Post(0f, () =>
        {
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            // House ads earn nothing, but the network reports every impression's value.
            Paid?.Invoke(new AdValue(0, "USD"));
        });
        return true;
    }

    /// <summary>The player pressed the ad's picture: counted, and nothing leaves the game.</summary>
    public void Click() => Network.Post(0f, () => Clicked?.Invoke());

    /// <summary>The player closed it.</summary>
    public virtual void Close()
    {
        if (State != Phase.Showing) return;
        State = Phase.Spent;
        Network.TakeDown(this);
        Network.Post(0f, () => FullScreenContentClosed?.Invoke());
    }
}
