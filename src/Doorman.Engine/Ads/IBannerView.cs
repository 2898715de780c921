namespace Doorman.Engine.Ads;

/// <summary>A strip ad at the edge of the screen. Its events arrive on the game's frame.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError?>? LoadFailed;
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;

    AdSize Size { get; }
    AdPosition Position { get; }
    /// <summary>What the network said about the last load, or null before one answered.</summary>
    string? ResponseInfo { get; }

    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}
