/*
 * Builds the object tree that the local ads network puts on the screen, and hands it back as one
 * HouseAdView. Build makes the root canvas first, then each screen through small helpers: Screen
 * gives a full-size veil, Poster a card with art, and Text, Picture, CloseButton and FormButton
 * the parts on it. No click handler is attached here; LocalAdNetwork.Awake does that, and the
 * network later switches on the screens, which are made inactive. Positions are centres relative
 * to the parent, with y growing downwards, on a layout of 1280 by 720.
 */
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Ads.StandIn;

/// <summary>
/// The house ads of our own world, drawn as the rest of the game is: a locksmith, the corner tea stall and the
/// removal service as interstitials, the night watch guild as the rewarded spot, the locksmith's strip as the banner.
/// </summary>
public static class HouseAdArt
{
    public const string RootName = "AdNetwork";

    /// <summary>
    /// Besides being a colour, this is a switch: Poster compares the title colour with it to choose
    /// the colour of the body text.
    /// </summary>
    private static readonly Color Paper = Color.FromHex("#eadfc4");
    private static readonly Color Ink = Color.FromHex("#1d1a16");
    private static readonly Color Brass = Color.FromHex("#c9a24d");
    private static readonly Color Night = Color.FromHex("#0b0f17");
    private static readonly Color Muted = Color.FromHex("#a8987c");

    public static HouseAdView Build()
    {
        var root = new SceneObject(RootName);
        root.Add<Canvas>(c => c.SortOrder = LocalAdNetwork.CanvasOrder);

        var (consent, accept, decline) = ConsentForm(root);
        var interstitial = Screen(root, "Interstitial", Color.FromHex("#07090df6"));
        // The order matters: LocalAdNetwork.PutUp shows the poster whose index equals the ad's
        // creative number, so the list needs as many entries as
        // LocalAdNetwork.InterstitialCreatives.
        var creatives = new List<SceneObject> { Locksmith(interstitial), TeaStall(interstitial), RemovalService(interstitial) };
        // One click area serves all three posters, so the network needs a single handler whichever
        // poster is up.
        var picture = Picture(interstitial);
        Tag(interstitial);
        var close = CloseButton(interstitial);
        // Shares its corner with the close button: this label spans x 410 to 630 and the button
        // 490 to 630. They would overlap if both were active, so the network shows one or the
        // other.
        var closeIn = Text(interstitial, "CloseIn", new Vector2(520, -320), new Vector2(220, 40), null, 20f, Muted, HAlign.Right);

        var rewarded = Screen(root, "Rewarded", Color.FromHex("#07090df6"));
        Guild(rewarded);
        var rewardedPicture = Picture(rewarded);
        Tag(rewarded);
        var rewardedClose = CloseButton(rewarded);
        // Used for the bar and again as the view's ProgressWidth; SetProgress works out the fill
        // from the latter, so the two must stay equal.
        const float barWidth = 640f;
        var bar = new SceneObject("Progress", rewarded) { LocalPosition = new Vector2(0, 290), Size = new Vector2(barWidth, 10) };
        bar.Add<Image>(i => { i.Color = Color.FromHex("#2a2530"); i.RaycastTarget = false; });
        // A child of the bar, so its position counts from the bar's centre. Width and x are only
        // starting values, replaced by SetProgress.
        var fill = new SceneObject("Fill", bar) { Size = new Vector2(0.01f, 10) };
        fill.Add<Image>(i => { i.Color = Brass; i.RaycastTarget = false; });
        var note = Text(rewarded, "Note", new Vector2(0, 250), new Vector2(800, 36), null, 22f, Paper);

        var (banner, bannerPicture) = Banner(root);
        var (inspector, inspectorText, inspectorClose) = Inspector(root);

        var view = new HouseAdView
        {
            Root = root, ConsentForm = consent, Accept = accept, Decline = decline,
            Interstitial = interstitial, Creatives = creatives, InterstitialPicture = picture, InterstitialClose = close, CloseIn = closeIn,
            Rewarded = rewarded, RewardedPicture = rewardedPicture, RewardedClose = rewardedClose, ProgressFill = fill, ProgressWidth = barWidth,
            RewardNote = note, Banner = banner, BannerPicture = bannerPicture,
            Inspector = inspector, InspectorText = inspectorText, InspectorClose = inspectorClose,
        };
        // Moves the fill from the bar's centre to its left end, x -320, before the screen is ever
        // shown.
        view.SetProgress(0f);
        return view;
    }

    // --- pieces -----------------------------------------------------------------------------------

    private static SceneObject Screen(SceneObject root, string name, Color veil)
    {
        // The root is given no position of its own, so (640, 360) is the middle of the layout.
        // Children of a screen then count from that middle: x runs from -640 to 640 and y from
        // -360 to 360.
        var o = new SceneObject(name, root) { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        // The veil takes every touch: while the ad is up nothing behind it can be pressed.
        o.Add<Image>(i => i.Color = veil);
        // Hidden until the network asks for it; an active veil would block the game's touches.
        o.SetActive(false);
        return o;
    }

    /// <summary>The ad's picture: pressing it is a click on the ad, and opens nothing.</summary>
    private static Button Picture(SceneObject screen)
    {
        // Covers x -430 to 430 and y -240 to 260, which takes in the 820 by 480 poster but stays
        // clear of the close button, whose lower edge is at y -296. A press on the button
        // therefore can't count as a click on the ad.
        var o = new SceneObject("Picture", screen) { LocalPosition = new Vector2(0, 10), Size = new Vector2(860, 500) };
        o.Add<Image>(i => i.Color = Color.FromHex("#00000000"));
        return o.Add<Button>();
    }

    /// <summary>
    /// Marks the screen as an ad in its top left corner, x -630 to -550, outside the picture's
    /// click area.
    /// </summary>
    private static void Tag(SceneObject screen)
    {
        var tag = new SceneObject("Tag", screen) { LocalPosition = new Vector2(-590, -330), Size = new Vector2(80, 30) };
        tag.Add<Image>(i => { i.Color = Brass; i.RaycastTarget = false; });
        Text(tag, "Caption", Vector2.Zero, tag.Size, "Ad_Tag", 18f, Ink);
    }

    private static Button CloseButton(SceneObject screen)
    {
        var o = new SceneObject("Close", screen) { LocalPosition = new Vector2(560, -320), Size = new Vector2(140, 48) };
        // Shapes are painted in list order: the second rectangle is 4 units smaller each way, so 2
        // units of the first remain visible on each side as a frame.
        o.Add<Image>(i => i.Shapes = [Shape.Rect(o.Size, Color.FromHex("#6d5b3e")), Shape.Rect(o.Size - new Vector2(4, 4), Color.FromHex("#15121a"))]);
        Text(o, "Caption", Vector2.Zero, o.Size, "Ad_Close", 22f, Paper);
        return o.Add<Button>();
    }

    /// <summary>
    /// With a null key the label's Key is left unset, because its text is written while the game
    /// runs; the countdown, the reward note and the inspector's text are made that way.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Vector2 at, Vector2 size, string? key, float fontSize, Color colour,
        HAlign align = HAlign.Center, FontFace font = FontFace.Sans) =>
        new SceneObject(name, parent) { LocalPosition = at, Size = size }.Add<Label>(l =>
        {
            if (key != null) l.Key = key;
            l.FontSize = fontSize;
            l.Color = colour;
            l.HAlign = align;
            l.Font = font;
        });

    /// <summary>A poster on the screen: a card with a picture above its title and line.</summary>
    private static SceneObject Poster(SceneObject screen, string name, Color card, Color titleColour, string titleKey, string bodyKey,
        List<Shape> art)
    {
        // No position is set, so the card sits in the middle of its screen unless the caller moves
        // it, as Guild does.
        var o = new SceneObject(name, screen) { Size = new Vector2(820, 480) };
        o.Add<Image>(i =>
        {
            // The card and its art let touches through, so that they reach the picture button of
            // the same screen.
            i.RaycastTarget = false;
            // The shadow comes first and the card covers most of it. Shifted by (6, 8) and 14
            // units larger, it shows 13 units on the right and 15 below, but only 1 on the left.
            i.Shapes = [Shape.Rect(new Vector2(834, 494), Color.FromHex("#00000080"), new Vector2(6, 8)), Shape.Rect(new Vector2(820, 480), card)];
        });
        new SceneObject("Art", o) { LocalPosition = new Vector2(0, -90) }.Add<Image>(i => { i.Shapes = art; i.RaycastTarget = false; });
        Text(o, "Title", new Vector2(0, 80), new Vector2(760, 70), titleKey, 46f, titleColour, font: FontFace.Serif);
        // A Paper title means a dark card, so the body takes the softer Muted; an Ink title, as on
        // the locksmith's light card, gets an Ink body.
        Text(o, "Body", new Vector2(0, 170), new Vector2(720, 100), bodyKey, 24f, titleColour == Paper ? Muted : Ink);
        return o;
    }

    /// <summary>
    /// A key lying on its side. The hole in its ring is an ellipse in the card's own colour, so it
    /// must change along with the card. The two teeth start at y 6, inside the shaft that reaches
    /// down to y 17, and so leave no gap.
    /// </summary>
    private static SceneObject Locksmith(SceneObject screen) => Poster(screen, "Locksmith", Paper, Ink, "Ad_House0_Title", "Ad_House0_Body",
    [
        Shape.Ellipse(new Vector2(150, 150), Brass, new Vector2(-150, 0)),
        Shape.Ellipse(new Vector2(70, 70), Paper, new Vector2(-150, 0)),
        Shape.Rect(new Vector2(300, 34), Brass, new Vector2(70, 0)),
        Shape.Rect(new Vector2(26, 60), Brass, new Vector2(160, 36)),
        Shape.Rect(new Vector2(26, 44), Brass, new Vector2(200, 28)),
        Shape.Line(Ink.WithAlpha(90), 3f, new Vector2(-75, -12), new Vector2(210, -12)),
    ]);

    /// <summary>
    /// A steaming cup, painted from back to front: the dark ellipse beneath it, the tapering cup,
    /// the band at its rim, the handle, and three lines of steam rising towards negative y.
    /// </summary>
    private static SceneObject TeaStall(SceneObject screen) => Poster(screen, "TeaStall", Color.FromHex("#2c1f17"), Paper, "Ad_House1_Title", "Ad_House1_Body",
    [
        Shape.Ellipse(new Vector2(360, 60), Color.FromHex("#1a120d"), new Vector2(0, 70)),
        Shape.Polygon(Paper, new Vector2(-90, -30), new Vector2(90, -30), new Vector2(70, 60), new Vector2(-70, 60)),
        Shape.Rect(new Vector2(180, 14), Color.FromHex("#8e5a2b"), new Vector2(0, -24)),
        Shape.Line(Paper, 10f, new Vector2(90, -10), new Vector2(125, 0), new Vector2(120, 30), new Vector2(82, 40)),
        Shape.Line(Muted.WithAlpha(160), 5f, new Vector2(-30, -50), new Vector2(-40, -80), new Vector2(-25, -110)),
        Shape.Line(Muted.WithAlpha(160), 5f, new Vector2(10, -50), new Vector2(0, -85), new Vector2(15, -120)),
        Shape.Line(Muted.WithAlpha(160), 5f, new Vector2(50, -50), new Vector2(40, -80), new Vector2(55, -108)),
    ]);

    /// <summary>
    /// A van in side view. The body ends at x 190 and the cab begins at x 180, both in one colour
    /// and both with their lower edge at y 65, so they read as one shape; the wheels come later in
    /// the list to lie over that edge.
    /// </summary>
    private static SceneObject RemovalService(SceneObject screen) => Poster(screen, "RemovalService", Color.FromHex("#12161f"), Paper, "Ad_House2_Title", "Ad_House2_Body",
    [
        Shape.Rect(new Vector2(420, 130), Color.FromHex("#3a4150"), new Vector2(-20, 0)),
        Shape.Rect(new Vector2(120, 90), Color.FromHex("#3a4150"), new Vector2(240, 20)),
        Shape.Rect(new Vector2(80, 44), Color.FromHex("#9fb4c8"), new Vector2(250, 0)),
        Shape.Ellipse(new Vector2(70, 70), Ink, new Vector2(-150, 70)),
        Shape.Ellipse(new Vector2(70, 70), Ink, new Vector2(200, 70)),
        Shape.Rect(new Vector2(200, 44), Color.FromHex("#8e2a2a"), new Vector2(-20, -10)),
        Shape.Rect(new Vector2(60, 18), Color.FromHex("#b8322e"), new Vector2(240, -34)),
    ]);

    /// <summary>
    /// A shield with an eye on it. The inner polygon repeats the card's colour, so only a brass rim
    /// is left of the outer one; the two colour values have to be changed together.
    /// </summary>
    private static void Guild(SceneObject screen)
    {
        var poster = Poster(screen, "Guild", Color.FromHex("#1b1a24"), Paper, "Ad_Rewarded_Title", "Ad_Rewarded_Body",
        [
            Shape.Polygon(Brass, new Vector2(0, -110), new Vector2(110, -70), new Vector2(95, 40), new Vector2(0, 110), new Vector2(-95, 40), new Vector2(-110, -70)),
            Shape.Polygon(Color.FromHex("#1b1a24"), new Vector2(0, -86), new Vector2(86, -54), new Vector2(74, 30), new Vector2(0, 86), new Vector2(-74, 30), new Vector2(-86, -54)),
            Shape.Ellipse(new Vector2(90, 56), Paper, new Vector2(0, -6)),
            Shape.Ellipse(new Vector2(36, 36), Ink, new Vector2(0, -6)),
        ]);
        // Raised by 40 so that the card ends at y 200. In the middle it would reach y 240 and run
        // into the note, which starts at y 232 above the progress bar.
        poster.LocalPosition = new Vector2(0, -40);
    }

    /// <summary>
    /// The form has no close button: its two answers are the only buttons made on it.
    /// </summary>
    private static (SceneObject, Button, Button) ConsentForm(SceneObject root)
    {
        var form = Screen(root, "Consent", Color.FromHex("#000000c8"));
        var card = new SceneObject("Card", form) { Size = new Vector2(700, 400) };
        card.Add<Image>(i => i.Shapes = [Shape.Rect(new Vector2(714, 414), Brass), Shape.Rect(new Vector2(700, 400), Color.FromHex("#15121a"))]);
        Text(card, "Title", new Vector2(0, -140), new Vector2(640, 60), "Ad_Consent_Title", 34f, Paper, font: FontFace.Serif);
        Text(card, "Body", new Vector2(0, -20), new Vector2(620, 170), "Ad_Consent_Body", 22f, Muted, HAlign.Left);
        // Both buttons are 240 wide and stand 150 from the middle, which leaves a gap of 60
        // between them, from x -30 to 30.
        var accept = FormButton(card, "Accept", new Vector2(-150, 140), "Ad_Consent_Accept", Color.FromHex("#2c3a2a"));
        var decline = FormButton(card, "Decline", new Vector2(150, 140), "Ad_Consent_Decline", Color.FromHex("#2a2530"));
        return (form, accept, decline);
    }

    /// <summary>
    /// A framed button for the consent form and the inspector; only the face colour, caption and
    /// place differ from one use to the next.
    /// </summary>
    private static Button FormButton(SceneObject parent, string name, Vector2 at, string key, Color face)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = new Vector2(240, 56) };
        o.Add<Image>(i => i.Shapes = [Shape.Rect(o.Size, Color.FromHex("#6d5b3e")), Shape.Rect(o.Size - new Vector2(4, 4), face)]);
        Text(o, "Caption", Vector2.Zero, o.Size, key, 24f, Paper);
        return o.Add<Button>();
    }

    /// <summary>
    /// Unlike the other pieces this is no Screen: it has no veil, so the game around the strip can
    /// still be played.
    /// </summary>
    private static (SceneObject, Button) Banner(SceneObject root)
    {
        var size = new Vector2(Engine.Ads.AdSize.Banner.Width, Engine.Ads.AdSize.Banner.Height);
        // Puts the strip's lower edge on the bottom of the layout whatever its height: a height of
        // 50 would give a centre at y 695 and an edge at 720.
        var o = new SceneObject("Banner", root) { LocalPosition = new Vector2(640, 720 - size.Y / 2), Size = size };
        o.Add<Image>(i => i.Shapes =
        [
            Shape.Rect(size, Brass),
            Shape.Rect(size - new Vector2(4, 4), Paper),
            Shape.Ellipse(new Vector2(26, 26), Brass, new Vector2(-136, 0)),
            Shape.Ellipse(new Vector2(10, 10), Paper, new Vector2(-136, 0)),
            Shape.Rect(new Vector2(26, 6), Brass, new Vector2(-112, 0)),
        ]);
        Text(o, "Text", new Vector2(18, 0), new Vector2(270, 44), "Ad_Banner_Text", 15f, Ink);
        var tag = new SceneObject("Tag", o) { LocalPosition = new Vector2(-135, -18), Size = new Vector2(46, 12) };
        tag.Add<Image>(i => { i.Color = Brass; i.RaycastTarget = false; });
        Text(tag, "Caption", Vector2.Zero, tag.Size, "Ad_Tag", 9f, Ink);
        // The button sits on the strip itself, so the whole banner is the click area.
        var button = o.Add<Button>();
        o.SetActive(false);
        return (o, button);
    }

    private static (SceneObject, Label, Button) Inspector(SceneObject root)
    {
        var screen = Screen(root, "Inspector", Color.FromHex("#000000c8"));
        var card = new SceneObject("Card", screen) { Size = new Vector2(560, 300) };
        card.Add<Image>(i => i.Shapes = [Shape.Rect(new Vector2(564, 304), Muted), Shape.Rect(new Vector2(560, 300), Night)]);
        Text(card, "Title", new Vector2(0, -110), new Vector2(500, 40), "Ad_Inspector_Title", 26f, Paper);
        // Fixed-width type for the status lines that OpenAdInspector writes each time it opens the
        // screen.
        var text = Text(card, "Text", new Vector2(0, 0), new Vector2(500, 140), null, 20f, Muted, HAlign.Left, FontFace.Mono);
        var close = FormButton(card, "Close", new Vector2(0, 110), "Ad_Close", Color.FromHex("#2a2530"));
        return (screen, text, close);
    }
}
