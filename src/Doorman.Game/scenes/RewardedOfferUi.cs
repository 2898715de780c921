/*
 * Builds the offer card and wires it to the component that runs it. The card gets its PanelGroup
 * first and is hidden at once, then its drawing, texts and two buttons, and last a RewardedAdOffer
 * that receives the group and both buttons. That component is also stored on the GameUiManager, so
 * building has the side effect of setting the manager's RewardedAdOffer.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;

namespace Doorman.Game.Scenes;

/// <summary>
/// The rewarded ad offer: a small brass-edged card over the street, on a canvas of its own beneath the panels,
/// so an opened paper lies over it and takes the touches as it does over the desk.
/// </summary>
public static class RewardedOfferUi
{
    public const string RootName = "Offer";
    /// <summary>
    /// Must stay below the sort order of the panels' canvas, or the card would cover an opened
    /// paper.
    /// </summary>
    public const int CanvasOrder = -1;

    private static readonly Color Paper = Color.FromHex("#eadfc4");
    private static readonly Color Muted = Color.FromHex("#a8987c");
    private static readonly Color Brass = Color.FromHex("#c9a24d");

    public static RewardedAdOffer Build(GameUiManager ui)
    {
        var root = new SceneObject(RootName);
        root.Add<Canvas>(c => c.SortOrder = CanvasOrder);
        var size = new Vector2(360, 210);
        var card = new SceneObject("Card", root) { LocalPosition = new Vector2(1080, 330), Size = size };
        var group = card.Add<PanelGroup>();
        group.SetVisible(false);
        // Drawn back to front. The shadow is 372 by 224, shifted by (5, 7), so it shows 11 past
        // the right edge and 14 past the bottom; the dark face is 4 smaller than the brass,
        // leaving a 2 wide rim.
        card.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(size + new Vector2(12, 14), Color.FromHex("#00000070"), new Vector2(5, 7)),
            Shape.Rect(size, Brass),
            Shape.Rect(size - new Vector2(4, 4), Color.FromHex("#15121a")),
        ]);
        Text(card, "Title", new Vector2(0, -72), new Vector2(320, 36), "Offer_Title", 24f, Paper, FontFace.Serif);
        Text(card, "Body", new Vector2(0, -14), new Vector2(320, 76), "Offer_Body", 17f, Muted);
        // The buttons span -170 to -6 and 12 to 168, within the card's half width of 180.
        var watch = Button(card, "Watch", new Vector2(-88, 66), new Vector2(164, 44), "Offer_Watch", Color.FromHex("#2c3a2a"));
        var close = Button(card, "Close", new Vector2(90, 66), new Vector2(156, 44), "Offer_Close", Color.FromHex("#2a2530"));
        var offer = card.Add<RewardedAdOffer>(o =>
        {
            o.Panel = group;
            o.WatchButton = watch;
            o.CloseButton = close;
        });
        ui.RewardedAdOffer = offer;
        return offer;
    }

    private static void Text(SceneObject parent, string name, Vector2 at, Vector2 size, string key, float fontSize, Color colour,
        FontFace font = FontFace.Sans) =>
        new SceneObject(name, parent) { LocalPosition = at, Size = size }.Add<Label>(l =>
        {
            l.Key = key;
            l.FontSize = fontSize;
            l.Color = colour;
            l.HAlign = HAlign.Center;
            l.Font = font;
        });

    private static Button Button(SceneObject parent, string name, Vector2 at, Vector2 size, string key, Color face)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        o.Add<Image>(i => i.Shapes = [Shape.Rect(size, Color.FromHex("#6d5b3e")), Shape.Rect(size - new Vector2(4, 4), face)]);
        var b = o.Add<Button>();
        // The click sound is attached here for both buttons; without an AudioManager the press is
        // silent but still works.
        b.OnClick.AddListener(() => Audio.AudioManager.Instance?.PlaySound(Audio.ClipNames.Click));
        Text(o, "Caption", Vector2.Zero, size, key, 19f, Paper);
        return b;
    }
}
