/*
 * Draws the booth, the things on its desk and the tutorial's hand as lists of shapes, where a
 * later shape covers an earlier one. Desk, Frame, MarkedGlass and Gloom are laid out in the
 * booth's own coordinates. The desk's things come through Item, which turns a name into a
 * position, a size and shapes drawn round the thing's own centre. Most of those pass through
 * Finished for the common shadow and edge light, while the lamp and the phone bring their own. The
 * methods keep no state beyond the shared colours.
 */
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>The booth's drawings in world units (y up): warm wood, paper, brass and bakelite; red only on the alarm.</summary>
public static class BoothArt
{
    private static readonly Color Paper = Color.FromHex("#e4d9bd"), PaperShade = Color.FromHex("#b9ad8f");
    private static readonly Color Ink = Color.FromHex("#3a3128"), Brass = Color.FromHex("#b08d4f");
    private static readonly Color Bakelite = Color.FromHex("#141110"), Manila = Color.FromHex("#c2a468");

    /// <summary>
    /// Both are see-through, so the wood and the thing's own colour show beneath them. EdgeLight is
    /// also used directly for raised parts that Finished doesn't reach: the folder's tab, the
    /// lamp's foot and the clipboard's clip.
    /// </summary>
    private static readonly Color ItemShadow = Color.FromHex("#00000050"), EdgeLight = Color.FromHex("#fff0d048");

    /// <summary>
    /// The finish every thing on the desk shares with the papers: a shadow cast down and to the right on the wood,
    /// and the lamp's light along its top edge.
    /// </summary>
    private static List<Shape> Finished(Vector2 size, List<Shape> shapes)
    {
        // Goes in at index 0 so that it lies beneath everything else. It is 0.05 larger than the
        // thing and moved by 0.04, so it shows 0.065 beyond the right and lower edges and stays
        // hidden at the left and top. The list passed in is changed and handed back, not copied.
        shapes.Insert(0, Shape.Rect(size + new Vector2(0.05f, 0.05f), ItemShadow, new Vector2(0.04f, -0.04f), "Shadow"));
        // Added last, over the thing's own shapes. Half its height of 0.018 is taken off, so its
        // upper side meets the thing's top edge exactly, and it stops 0.02 short of either side.
        shapes.Add(Shape.Rect(new Vector2(size.X - 0.04f, 0.018f), EdgeLight, new Vector2(0, size.Y / 2 - 0.009f), "EdgeLight"));
        return shapes;
    }

    /// <summary>
    /// The board reaches from y = -4.275 to -2.925. The lighter strip along its edge takes its
    /// height from BoothDesk.DeskTopY, so a change there moves the strip but not the board. The two
    /// glows come last so that they also warm the edge and the grain.
    /// </summary>
    public static List<Shape> Desk() =>
    [
        Shape.Gradient(new Vector2(20, 1.35f), Color.FromHex("#5a3e27"), Color.FromHex("#24180f"), new Vector2(0, -3.6f), "Wood"),
        Shape.Rect(new Vector2(20, 0.08f), Color.FromHex("#9a7a52"), new Vector2(0, BoothDesk.DeskTopY), "Edge"),
        Shape.Rect(new Vector2(20, 0.03f), Color.FromHex("#1a110a"), new Vector2(0, -3.3f), "Grain1"),
        Shape.Rect(new Vector2(20, 0.02f), Color.FromHex("#1a110a80"), new Vector2(0, -3.85f), "Grain2"),
        // The desk lamp's warm pool on the wood.
        Shape.Glow(new Vector2(8.5f, 2.0f), Color.FromHex("#e8b86048"), new Vector2(-1.6f, -3.45f), "LampPool"),
        Shape.Glow(new Vector2(4.4f, 1.2f), Color.FromHex("#f0c87050"), new Vector2(-1.8f, -3.5f), "LampPoolCore"),
    ];

    /// <summary>The booth's inside round the window: dark wainscot walls, the sill, the mullion and a film of cold on the glass.</summary>
    public static List<Shape> Frame() =>
    [
        Shape.Rect(new Vector2(1.0f, 8.6f), Color.FromHex("#21170f"), new Vector2(-7.0f, 0f)),
        Shape.Rect(new Vector2(1.0f, 8.6f), Color.FromHex("#21170f"), new Vector2(7.0f, 0f)),
        Shape.Rect(new Vector2(16, 0.75f), Color.FromHex("#21170f"), new Vector2(0, 3.85f)),
        Shape.Rect(new Vector2(0.12f, 7.4f), Color.FromHex("#3a2a1c"), new Vector2(-6.45f, 0.2f)),
        Shape.Rect(new Vector2(0.12f, 7.4f), Color.FromHex("#3a2a1c"), new Vector2(6.45f, 0.2f)),
        Shape.Rect(new Vector2(13, 0.1f), Color.FromHex("#3a2a1c"), new Vector2(0, 3.45f)),
        Shape.Gradient(new Vector2(12.8f, 6.3f), Color.FromHex("#9ab0c00c"), Color.FromHex("#9ab0c004"), new Vector2(0, 0.3f), "Glass"),
        Shape.Line(Color.FromHex("#ffffff10"), 0.05f, new Vector2(-6f, 3.2f), new Vector2(-3.8f, 0.6f)),
        Shape.Line(Color.FromHex("#ffffff0a"), 0.08f, new Vector2(4.6f, 3.2f), new Vector2(6.2f, 1.2f)),
    ];

    /// <summary>What a Nightmare night leaves on the booth's glass: smeared hand prints, scratches, a thin frost of grime.</summary>
    public static List<Shape> MarkedGlass() =>
    [
        Shape.Gradient(new Vector2(12.8f, 6.3f), Color.FromHex("#1a0c0c30"), Color.FromHex("#05040418"), new Vector2(0, 0.3f), "Grime"),
        .. HandPrint(new Vector2(-5.1f, 1.6f), 8f),
        .. HandPrint(new Vector2(5.3f, 0.4f), -14f),
        Shape.Line(Color.FromHex("#c8d4dc14"), 0.03f, new Vector2(-5.0f, 1.1f), new Vector2(-4.8f, -0.6f), new Vector2(-4.9f, -1.5f)),
        Shape.Line(Color.FromHex("#c8d4dc12"), 0.03f, new Vector2(-4.7f, 1.15f), new Vector2(-4.5f, -0.2f)),
        Shape.Line(Color.FromHex("#c8d4dc10"), 0.025f, new Vector2(3.6f, 2.9f), new Vector2(4.4f, 2.2f), new Vector2(4.9f, 2.25f)),
        Shape.Line(Color.FromHex("#c8d4dc10"), 0.025f, new Vector2(3.7f, 2.75f), new Vector2(4.5f, 2.05f)),
    ];

    /// <summary>A palm and four fingers pressed to the glass from outside, a little too long.</summary>
    private static IEnumerable<Shape> HandPrint(Vector2 at, float tilt)
    {
        // A very faint fill, shared by palm and fingers. The shapes overlap where the fingers
        // leave the palm, so the print is a little stronger there.
        var fill = Color.FromHex("#c8d4dc16");
        yield return new Shape { Kind = ShapeKind.Ellipse, Size = new Vector2(0.55f, 0.62f), Fill = fill, Offset = at, Rotation = tilt, Name = "Palm" };
        for (var i = 0; i < 4; i++)
        {
            // Fans the four fingers 18 degrees apart round the hand's own upward direction, with
            // tilt in degrees. An upright hand gets 63, 81, 99 and 117; a tilt of 8 gives 71 to
            // 125. The palm's Rotation uses the same tilt, so both turn together.
            var a = (tilt + 90f - 27f + i * 18f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The fingers start 0.3 from the centre, about at the palm's rim. The two in the
            // middle reach 0.9 and the outer two 0.78.
            yield return Shape.Line(fill, 0.09f, at + dir * 0.3f, at + dir * (0.78f + (i is 1 or 2 ? 0.12f : 0f)));
        }
    }

    /// <summary>Over the booth on a Nightmare night: the lamp burns low, the corners close in.</summary>
    public static List<Shape> Gloom() =>
    [
        Shape.Gradient(new Vector2(20, 9.2f), Color.FromHex("#00000060"), Color.FromHex("#0000002a"), new Vector2(0, 0), "Dark"),
        Shape.Glow(new Vector2(8.5f, 2.0f), Color.FromHex("#00000070"), new Vector2(-1.6f, -3.45f), "LowLamp"),
    ];

    /// <summary>
    /// At is the thing's centre in the booth, Size its extent, and Shapes are relative to At.
    /// LampOn and LampOff share place and size, as do OpenDoor and CloseDoor, so one can stand in
    /// for the other without a jump. Sizes are written both here and in the drawing methods and
    /// have to be changed together. The folder's floor is the last digit of its name, so "Folder2"
    /// gives 2.
    /// </summary>
    public static (Vector2 At, Vector2 Size, List<Shape> Shapes) Item(string name) => name switch
    {
        "Folder1" or "Folder2" or "Folder3" => Folder(name[^1] - '0'),
        "TodayList" => (new Vector2(-4.55f, -3.55f), new Vector2(0.8f, 1.0f), Sheet(new Vector2(0.8f, 1.0f), 7, clip: true)),
        "IdCard" => (new Vector2(-3.35f, -3.6f), new Vector2(1.0f, 0.64f), IdCard()),
        "EntryRequest" => (new Vector2(-2.15f, -3.55f), new Vector2(0.78f, 1.0f), Sheet(new Vector2(0.78f, 1.0f), 5, stamp: true)),
        "HouseRules" => (new Vector2(-0.95f, -3.7f), new Vector2(0.7f, 0.7f), Sheet(new Vector2(0.7f, 0.7f), 4, pinned: true)),
        "LampOn" => (new Vector2(0.35f, -3.3f), new Vector2(0.7f, 0.9f), Lamp(true)),
        "LampOff" => (new Vector2(0.35f, -3.3f), new Vector2(0.7f, 0.9f), Lamp(false)),
        "Deck" => (new Vector2(1.25f, -3.7f), new Vector2(0.5f, 0.7f), Finished(new Vector2(0.5f, 0.7f),
            [Shape.Rect(new Vector2(0.5f, 0.7f), Color.FromHex("#5b1f22")), Shape.Rect(new Vector2(0.42f, 0.62f), Color.FromHex("#7a3a30"))])),
        "Checklist" => (new Vector2(2.2f, -3.55f), new Vector2(0.8f, 1.05f), Clipboard()),
        "Phone" => (new Vector2(3.6f, -3.5f), new Vector2(1.3f, 0.9f), Phone()),
        "AlarmSwitch" => (new Vector2(5.05f, -3.45f), new Vector2(0.8f, 0.9f), AlarmSwitch()),
        "OpenDoor" => (new Vector2(6.25f, -3.5f), new Vector2(0.8f, 0.8f), DoorButton(Color.FromHex("#3f6a3a"), open: false)),
        "CloseDoor" => (new Vector2(6.25f, -3.5f), new Vector2(0.8f, 0.8f), DoorButton(Color.FromHex("#6a5a3a"), open: true)),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such desk item"),
    };

    /// <summary>
    /// The three folders lie one below the other, and all that differs between them is position and
    /// tab. The floor counts from 1.
    /// </summary>
    private static (Vector2, Vector2, List<Shape>) Folder(int floor)
    {
        // Floors 1, 2 and 3 come to (-6.5, -3.2), (-6.42, -3.56) and (-6.34, -3.92). The step of
        // 0.36 down is 0.02 more than a folder's height, so the covers don't overlap.
        var at = new Vector2(-6.5f + (floor - 1) * 0.08f, -3.2f - (floor - 1) * 0.36f);
        var size = new Vector2(1.1f, 0.34f);
        // The tab moves from -0.3 over 0 to 0.3, so the tabs are staggered and none hides behind
        // another. Its foot reaches 0.02 below the cover's top edge and is drawn before the cover,
        // which leaves no gap between them.
        var tab = new Vector2(-0.3f + (floor - 1) * 0.3f, 0.2f);
        return (at, size, Finished(size,
        [
            Shape.Rect(new Vector2(0.32f, 0.1f), Manila, tab),
            Shape.Rect(new Vector2(0.3f, 0.015f), EdgeLight, tab + new Vector2(0, 0.045f)),
            Shape.Rect(size, Manila),
            Shape.Rect(new Vector2(1.1f, 0.03f), Color.FromHex("#8a7040"), new Vector2(0, -0.15f)),
            Shape.Rect(new Vector2(0.16f, 0.16f), Ink, new Vector2(-0.4f, 0)),
            Shape.Rect(new Vector2(0.05f, 0.1f), Paper, new Vector2(-0.4f, 0)),
        ]));
    }

    /// <summary>
    /// The common paper for the day's list, the entry request and the house rules. The three flags
    /// are independent extras, and their marks have fixed sizes however large the sheet is.
    /// </summary>
    private static List<Shape> Sheet(Vector2 size, int lines, bool clip = false, bool stamp = false, bool pinned = false)
    {
        var s = new List<Shape> { Shape.Rect(size, Paper) };
        // The lines start at 0.32 of the height above the middle and go down by 0.11 of it. On a
        // sheet 1.0 high, seven lines end at -0.34; a ninth would land at -0.56, below the paper.
        // The shift to the left leaves the wider margin on the right.
        for (var i = 0; i < lines; i++)
            s.Add(Shape.Rect(new Vector2(size.X * 0.7f, 0.025f), Ink.WithAlpha(150), new Vector2(-size.X * 0.05f, size.Y * 0.32f - i * size.Y * 0.11f)));
        // Centred on the top edge, so half of the clip stands out above the paper.
        if (clip) s.Add(Shape.Rect(new Vector2(0.3f, 0.08f), Brass, new Vector2(0, size.Y / 2)));
        // Placed for the entry request: its fifth and last line is at -0.12 and the stamp begins
        // at -0.17. A sixth line would run under the stamp.
        if (stamp) s.Add(Shape.Ellipse(new Vector2(0.26f, 0.26f), Color.FromHex("#8e2a2a90"), new Vector2(0.18f, -0.3f)));
        if (pinned) s.Add(Shape.Ellipse(new Vector2(0.08f, 0.08f), Brass, new Vector2(0, size.Y / 2 - 0.06f)));
        return Finished(size, s);
    }

    /// <summary>
    /// The blue band's top is flush with the card, at 0.32, so the edge light from Finished falls
    /// on the band. The photo ends at 0.11, below the band's lower side at 0.20.
    /// </summary>
    private static List<Shape> IdCard() => Finished(new Vector2(1.0f, 0.64f),
    [
        Shape.Rect(new Vector2(1.0f, 0.64f), Color.FromHex("#ece4cf")),
        Shape.Rect(new Vector2(1.0f, 0.12f), Color.FromHex("#3f5466"), new Vector2(0, 0.26f)),
        Shape.Rect(new Vector2(0.28f, 0.34f), Color.FromHex("#9aa3a2"), new Vector2(-0.3f, -0.06f)),
        Shape.Ellipse(new Vector2(0.14f, 0.16f), Color.FromHex("#5d5447"), new Vector2(-0.3f, 0f)),
        Shape.Rect(new Vector2(0.48f, 0.03f), Ink, new Vector2(0.16f, 0.06f)),
        Shape.Rect(new Vector2(0.48f, 0.03f), Ink, new Vector2(0.16f, -0.06f)),
        Shape.Rect(new Vector2(0.36f, 0.03f), Ink, new Vector2(0.1f, -0.18f)),
    ]);

    /// <summary>
    /// Doesn't use Finished, whose rectangular shadow and straight light would follow the item's
    /// box and not the lamp's outline. It has an oval shadow under the foot and a strip of light on
    /// the foot instead.
    /// </summary>
    private static List<Shape> Lamp(bool on)
    {
        var s = new List<Shape>
        {
            Shape.Ellipse(new Vector2(0.66f, 0.12f), Color.FromHex("#00000060"), new Vector2(0.03f, -0.44f), "Shadow"),
            Shape.Rect(new Vector2(0.5f, 0.08f), Brass, new Vector2(0, -0.4f)),
            Shape.Rect(new Vector2(0.48f, 0.015f), EdgeLight, new Vector2(0, -0.365f)),
            Shape.Line(Brass, 0.05f, new Vector2(0, -0.38f), new Vector2(0.05f, 0.1f), new Vector2(-0.1f, 0.3f)),
            Shape.Polygon(Color.FromHex("#2c3a2a"), new Vector2(-0.35f, 0.2f), new Vector2(0.05f, 0.42f), new Vector2(0.12f, 0.25f), new Vector2(-0.28f, 0.05f)),
            Shape.Ellipse(new Vector2(0.1f, 0.1f), Brass, new Vector2(0.18f, -0.36f)),
        };
        // The glowing bulb is the only difference between the two states. It is added last, so it
        // lies over the shade's lower edge.
        if (on) s.Add(Shape.Ellipse(new Vector2(0.26f, 0.12f), Color.FromHex("#f6d28a"), new Vector2(-0.18f, 0.09f)));
        return s;
    }

    /// <summary>
    /// The four rows are 0.2 apart, at 0.22, 0.02, -0.18 and -0.38. A smaller paper square over the
    /// ink one leaves an outline 0.015 wide as an empty box. The sheet ends at -0.47, so a fifth
    /// row would fall off it.
    /// </summary>
    private static List<Shape> Clipboard() => Finished(new Vector2(0.8f, 1.05f),
    [
        Shape.Rect(new Vector2(0.8f, 1.05f), Color.FromHex("#6a4a2c")),
        Shape.Rect(new Vector2(0.66f, 0.86f), Paper, new Vector2(0, -0.04f)),
        Shape.Rect(new Vector2(0.34f, 0.1f), Color.FromHex("#8a8a8a"), new Vector2(0, 0.48f)),
        .. Enumerable.Range(0, 4).SelectMany(i => new[]
        {
            Shape.Rect(new Vector2(0.1f, 0.1f), Ink, new Vector2(-0.2f, 0.22f - i * 0.2f)),
            Shape.Rect(new Vector2(0.07f, 0.07f), Paper, new Vector2(-0.2f, 0.22f - i * 0.2f)),
            Shape.Rect(new Vector2(0.3f, 0.025f), Ink, new Vector2(0.08f, 0.22f - i * 0.2f)),
        }),
        Shape.Rect(new Vector2(0.34f, 0.015f), EdgeLight, new Vector2(0, 0.525f)),
    ]);

    /// <summary>
    /// The black bakelite phone: its body and dial, the cradle's two prongs, and the handset lying across them
    /// (its parts named, so that it can be lifted while a call is up) on a coiled cord.
    /// </summary>
    private static List<Shape> Phone() =>
    [
        Shape.Ellipse(new Vector2(1.5f, 0.26f), Color.FromHex("#00000060"), new Vector2(0.05f, -0.44f), "Shadow"),
        Shape.Polygon(Bakelite, new Vector2(-0.6f, -0.42f), new Vector2(0.6f, -0.42f), new Vector2(0.45f, 0.15f), new Vector2(-0.45f, 0.15f)),
        // The lamp's light along the body's top edge and down its left flank.
        Shape.Polygon(Color.FromHex("#ffffff1c"), new Vector2(-0.45f, 0.15f), new Vector2(0.45f, 0.15f), new Vector2(0.44f, 0.12f), new Vector2(-0.44f, 0.12f)),
        Shape.Polygon(Color.FromHex("#e8b86022"), new Vector2(-0.6f, -0.42f), new Vector2(-0.45f, 0.15f), new Vector2(-0.42f, 0.15f), new Vector2(-0.56f, -0.42f)),
        Shape.Ellipse(new Vector2(0.56f, 0.3f), Color.FromHex("#2a2522"), new Vector2(0, -0.14f)),
        Shape.Ellipse(new Vector2(0.22f, 0.12f), Paper, new Vector2(0, -0.14f)),
        Shape.Rect(new Vector2(0.08f, 0.14f), Bakelite, new Vector2(-0.4f, 0.2f), "ProngLeft"),
        Shape.Rect(new Vector2(0.08f, 0.14f), Bakelite, new Vector2(0.4f, 0.2f), "ProngRight"),
        new Shape { Kind = ShapeKind.Line, Fill = Color.FromHex("#1c1816"), Thickness = 0.045f, Points = new Vector2[Booth.PhoneHandset.CordPoints], Name = "Cord" },
        new Shape { Kind = ShapeKind.Rect, Size = new Vector2(1.3f, 0.2f), Fill = Bakelite, Offset = new Vector2(0, 0.3f), Name = "Handset" },
        new Shape { Kind = ShapeKind.Ellipse, Size = new Vector2(0.34f, 0.3f), Fill = Bakelite, Offset = new Vector2(-0.55f, 0.28f), Name = "Earpiece" },
        new Shape { Kind = ShapeKind.Ellipse, Size = new Vector2(0.34f, 0.3f), Fill = Bakelite, Offset = new Vector2(0.55f, 0.28f), Name = "Mouthpiece" },
        new Shape { Kind = ShapeKind.Rect, Size = new Vector2(1.0f, 0.03f), Fill = Color.FromHex("#ffffff28"), Offset = new Vector2(0, 0.37f), Name = "HandsetGlint" },
    ];

    /// <summary>The one red thing on the desk: a guarded toggle under a red cap.</summary>
    private static List<Shape> AlarmSwitch() => Finished(new Vector2(0.7f, 0.8f),
    [
        Shape.Rect(new Vector2(0.7f, 0.8f), Color.FromHex("#3a3f45")),
        Shape.Rect(new Vector2(0.6f, 0.7f), Color.FromHex("#23272c")),
        Shape.Ellipse(new Vector2(0.42f, 0.42f), Color.FromHex("#9a1c14"), new Vector2(0, 0.05f)),
        Shape.Ellipse(new Vector2(0.24f, 0.14f), Color.FromHex("#e05040"), new Vector2(-0.05f, 0.12f)),
        Shape.Rect(new Vector2(0.5f, 0.08f), Color.FromHex("#c9b24a"), new Vector2(0, -0.3f)),
    ]);

    /// <summary>
    /// The door button, with the door's state drawn on its face: a shut door on the green button that opens
    /// it, a door standing open (and a warning rim) on the amber one that shuts it again.
    /// </summary>
    private static List<Shape> DoorButton(Color face, bool open)
    {
        // The flag tells how the door stands, not what the button does: Item passes open: true for
        // CloseDoor, since that button is shown for a door that is open.
        var glyph = Color.FromHex("#e8dcc0d0");
        List<Shape> shapes =
        [
            Shape.Rect(new Vector2(0.8f, 0.8f), open ? Color.FromHex("#d08a30") : Brass),
            Shape.Rect(new Vector2(0.7f, 0.7f), Color.FromHex("#2a2420")),
            Shape.Ellipse(new Vector2(0.5f, 0.5f), face),
            Shape.Ellipse(new Vector2(0.2f, 0.12f), Color.FromHex("#ffffff30"), new Vector2(-0.08f, 0.13f)),
        ];
        // The finish is applied before the door is drawn, so the picture ends up on top of the
        // button's face and light.
        shapes = Finished(new Vector2(0.8f, 0.8f), shapes);
        if (open)
        {
            // The frame, and the leaf swung out towards the viewer.
            shapes.Add(Shape.Rect(new Vector2(0.18f, 0.28f), Color.FromHex("#1a1410"), new Vector2(0.03f, -0.01f)));
            // The leaf's right side matches the frame's left edge, x = -0.06 from -0.15 to 0.13.
            // Its free side at x = -0.15 is 0.04 taller at both ends, which makes it seem to come
            // forward.
            shapes.Add(Shape.Polygon(glyph, new Vector2(-0.06f, 0.13f), new Vector2(-0.15f, 0.17f), new Vector2(-0.15f, -0.19f), new Vector2(-0.06f, -0.15f)));
        }
        else
        {
            // The shut door fills the same 0.18 by 0.28 as the open frame, in the light colour,
            // with a dark dot for the knob.
            shapes.Add(Shape.Rect(new Vector2(0.18f, 0.28f), glyph, new Vector2(0, -0.01f)));
            shapes.Add(Shape.Ellipse(new Vector2(0.035f, 0.035f), Color.FromHex("#2a2420"), new Vector2(0.05f, -0.02f)));
        }
        return shapes;
    }

    /// <summary>
    /// Used by Hand: SkinLine for the outline and the creases, Skin for the filling and SkinShade,
    /// half transparent, for the shadow on the palm.
    /// </summary>
    private static readonly Color Skin = Color.FromHex("#e8cfae"), SkinShade = Color.FromHex("#c9a986"), SkinLine = Color.FromHex("#6a4a34");

    /// <summary>
    /// The tutorial's pointing hand, seen from the back, its index finger pointing down at what to press: a
    /// dark outline round every part so it reads over the desk and the street, the other fingers curled under,
    /// the thumb along the side, a shirt cuff and the sleeve of the doorman's uniform.
    /// </summary>
    public static List<Shape> Hand()
    {
        // The glow is the first shape, so the hand lies on it. The drawing is relative to the
        // hand's own origin, with the fingertip at about (-0.1, -0.41); whatever places the hand
        // has to allow for that distance.
        var s = new List<Shape> { Shape.Glow(new Vector2(0.9f, 1.2f), Color.FromHex("#f0d8a040"), new Vector2(-0.05f, 0.05f), "HandGlow") };
        // Outlines first, all of them, then the skin: the parts join without seams.
        Shape Finger(float x, float top, float bottom, float width, Color fill) =>
            new() { Kind = ShapeKind.Rect, Size = new Vector2(width, top - bottom), Fill = fill, Offset = new Vector2(x, (top + bottom) / 2) };
        // The same parts are drawn twice, first 0.035 larger in the outline colour and then at
        // their true size in skin, which leaves a rim about 0.0175 wide. A part added to the loop
        // gets its outline by using both fill and grow.
        foreach (var (fill, grow) in ((Color, float)[])[(SkinLine, 0.035f), (Skin, 0f)])
        {
            // Only the width grows here, as the height comes from top and bottom. The lower end
            // gets its rim from the oval that rounds it off, which grows in both directions.
            s.Add(Finger(-0.1f, 0.1f, -0.36f, 0.12f + grow, fill));
            s.Add(Shape.Ellipse(new Vector2(0.12f + grow, 0.1f + grow), fill, new Vector2(-0.1f, -0.36f)));
            // The thumb. With y up, -28 degrees leans its upper end towards the palm and its tip
            // outwards.
            s.Add(new Shape { Kind = ShapeKind.Ellipse, Size = new Vector2(0.12f + grow, 0.26f + grow), Fill = fill, Offset = new Vector2(-0.23f, 0.1f), Rotation = -28f });
            s.Add(Shape.Ellipse(new Vector2(0.44f + grow, 0.4f + grow), fill, new Vector2(0.02f, 0.16f)));
            // The three curled fingers are 0.085 apart but 0.12 wide, so they overlap into a row
            // that rises by 0.025 from one to the next.
            for (var i = 0; i < 3; i++)
                s.Add(Shape.Ellipse(new Vector2(0.12f + grow, 0.13f + grow), fill, new Vector2(0.03f + i * 0.085f, -0.01f + i * 0.025f)));
        }
        // From here on the details are drawn once. They have to follow the loop, or its skin pass
        // would paint over them.
        s.Add(Shape.Ellipse(new Vector2(0.34f, 0.22f), SkinShade.WithAlpha(120), new Vector2(0.06f, 0.05f), "PalmShade"));
        s.Add(Shape.Ellipse(new Vector2(0.2f, 0.12f), Color.FromHex("#fff2dc70"), new Vector2(-0.04f, 0.24f), "Highlight"));
        s.Add(Shape.Ellipse(new Vector2(0.07f, 0.06f), Color.FromHex("#f6e2d2"), new Vector2(-0.1f, -0.355f), "Nail"));
        s.Add(Shape.Line(SkinLine.WithAlpha(150), 0.018f, new Vector2(-0.14f, -0.12f), new Vector2(-0.06f, -0.12f)));
        s.Add(Shape.Line(SkinLine.WithAlpha(150), 0.018f, new Vector2(-0.02f, 0.05f), new Vector2(0.06f, 0.06f), new Vector2(0.14f, 0.09f)));
        // The cuff and the sleeve.
        s.Add(Shape.Rect(new Vector2(0.5f, 0.1f), SkinLine, new Vector2(0.02f, 0.37f)));
        s.Add(Shape.Rect(new Vector2(0.46f, 0.07f), Color.FromHex("#e6e0d2"), new Vector2(0.02f, 0.37f), "Cuff"));
        // Starts at y = 0.40, a little below the cuff's upper edge at 0.405, and covers it, so the
        // arm runs on without a gap. The button comes after the sleeve to stay visible.
        s.Add(Shape.Gradient(new Vector2(0.52f, 0.3f), Color.FromHex("#2f4152"), Color.FromHex("#3f5466"), new Vector2(0.02f, 0.55f), "Sleeve"));
        s.Add(Shape.Ellipse(new Vector2(0.07f, 0.07f), Brass, new Vector2(0.18f, 0.5f), "SleeveButton"));
        return s;
    }
}
