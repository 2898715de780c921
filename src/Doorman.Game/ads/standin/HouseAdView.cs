/*
 * Carries the finished screens from HouseAdArt.Build to LocalAdNetwork, which attaches the click
 * handlers and switches the screens on and off; the only logic of its own is the placing of the
 * progress bar's fill.
 */
using Doorman.Engine;

namespace Doorman.Game.Ads.StandIn;

/// <summary>The local network's screens, built once: the consent form, the interstitial, the rewarded spot, the banner and the inspector.</summary>
public sealed class HouseAdView
{
    public required SceneObject Root { get; init; }
    public required SceneObject ConsentForm { get; init; }
    public required Button Accept { get; init; }
    public required Button Decline { get; init; }
    public required SceneObject Interstitial { get; init; }
    /// <summary>
    /// Indexed by an interstitial's creative number, so the order is part of the contract.
    /// </summary>
    public required List<SceneObject> Creatives { get; init; }
    public required Button InterstitialPicture { get; init; }
    public required Button InterstitialClose { get; init; }
    public required Label CloseIn { get; init; }
    public required SceneObject Rewarded { get; init; }
    public required Button RewardedPicture { get; init; }
    public required Button RewardedClose { get; init; }
    public required SceneObject ProgressFill { get; init; }
    public required float ProgressWidth { get; init; }
    public required Label RewardNote { get; init; }
    public required SceneObject Banner { get; init; }
    public required Button BannerPicture { get; init; }
    public required SceneObject Inspector { get; init; }
    public required Label InspectorText { get; init; }
    public required Button InspectorClose { get; init; }

    /// <summary>
    /// Objects are placed by their centre, so the fill has to move as it widens to keep its left
    /// end still. With a width of 640 and a share of 0.25 it is 160 wide at x -240, spanning -320
    /// to -160.
    /// </summary>
    public void SetProgress(float share)
    {
        var w = ProgressWidth * Math.Clamp(share, 0f, 1f);
        ProgressFill.Size = new System.Numerics.Vector2(MathF.Max(w, 0.01f), ProgressFill.Size.Y);
        ProgressFill.LocalPosition = new System.Numerics.Vector2(-ProgressWidth / 2 + w / 2, ProgressFill.LocalPosition.Y);
    }
}
