/*
 * Answers banner calls through the network's queue: Load reports its outcome after LoadSeconds,
 * and Show and Hide tell the network to display or remove the strip. Show does nothing until a
 * load has succeeded. After Destroy, Load, Show and Hide return at once.
 */
using Doorman.Engine.Ads;

namespace Doorman.Game.Ads.StandIn;

/// <summary>The local network's strip ad: loads after a while (or fails without fill), shown at the bottom of the screen.</summary>
public sealed class LocalBanner(LocalAdNetwork network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    /// <summary>
    /// Number of the latest load; a callback carrying an older number stays silent. With two quick
    /// Loads, the first callback holds 1, finds 2 here and returns, so one outcome is reported.
    /// </summary>
    private int _loads;

    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public string? ResponseInfo { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action<AdError?>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    // A strip ad of this network opens nothing full-screen.
    public event Action? FullScreenContentOpened { add { } remove { } }
    public event Action? FullScreenContentClosed { add { } remove { } }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        var load = ++_loads;
        network.Post(network.Settings.LoadSeconds, () =>
        {
            if (IsDestroyed || load != _loads) return;
            // Only None fails a banner; FailOpen still loads it.
            if (network.Settings.Fill == LocalAdFill.None)
            {
                ResponseInfo = "Local house ads: no fill for " + AdUnitId;
                LoadFailed?.Invoke(new AdError("No fill."));
                return;
            }
            IsLoaded = true;
            ResponseInfo = "Local house ads: banner for " + AdUnitId;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (IsDestroyed || !IsLoaded) return;
        // True again after Hide, so Show, Hide, Show reports two impressions, while repeating Show
        // on a visible banner reports one.
        var first = !IsShown;
        IsShown = true;
        network.ShowBanner(this, true);
        if (!first) return;
        network.Post(0f, () =>
        {
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD"));
        });
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        IsShown = false;
        network.ShowBanner(this, false);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Must come before IsDestroyed is set: Hide returns early on a destroyed banner, and the
        // network would never be told to remove the strip.
        Hide();
        IsDestroyed = true;
    }

    public void Click() => network.Post(0f, () => Clicked?.Invoke());
}
