/*
 * Builds the achievement pictures as lists of shapes in which a later shape covers an earlier one.
 * Unlocked and Locked both lay down three discs for the medallion and then add the drawing that
 * Emblem picks by id; Locked recolours that drawing through Iron and puts the padlock on top. The
 * drawings use pixels round the centre with y growing downwards, and are put together with the
 * short helpers from Rect to Ring. Digits42 and PeachFruit also pass through Scaled, so one
 * drawing serves both as a full emblem and as the small picture on a Door.
 */
using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The pictures of the achievement tiles: a drawn emblem per achievement on a brass medallion, and its
/// locked look, the same emblem cast in dull iron behind a padlock. Drawn in a 96 px box around the centre.
/// </summary>
public static class AchievementEmblems
{
    /// <summary>
    /// Only the medallion's discs are derived from this. The emblems are written in fixed pixels
    /// for a 96 px box, so changing the number alone would resize the discs and leave the drawings
    /// as they are.
    /// </summary>
    public const float Size = 96f;

    /// <summary>
    /// The shared palette. Iron sorts these colours by brightness for the locked look, so making
    /// one lighter or darker can move it to the other iron tone.
    /// </summary>
    private static readonly Color Paper = Color.FromHex("#eadfc4");
    private static readonly Color Bone = Color.FromHex("#d6ccb4");
    private static readonly Color Brass = Color.FromHex("#c9a24d");
    private static readonly Color DarkBrass = Color.FromHex("#7a5f2a");
    private static readonly Color Ink = Color.FromHex("#17141b");
    private static readonly Color Teal = Color.FromHex("#5fa3a0");
    private static readonly Color Green = Color.FromHex("#74b06a");
    private static readonly Color Violet = Color.FromHex("#8d72bd");
    private static readonly Color Steel = Color.FromHex("#7d93a8");
    private static readonly Color Rose = Color.FromHex("#c7798a");
    private static readonly Color PeachSkin = Color.FromHex("#eba27c");
    private static readonly Color Wood = Color.FromHex("#6b4a32");
    private static readonly Color Manila = Color.FromHex("#c8a868");
    private static readonly Color Night = Color.FromHex("#2b3444");

    /// <summary>
    /// The two tones that a locked emblem is reduced to; Iron picks between them.
    /// </summary>
    private static readonly Color IronLight = Color.FromHex("#5d5863");
    private static readonly Color IronDark = Color.FromHex("#26232b");

    /// <summary>The achievement's emblem on its medallion.</summary>
    public static List<Shape> Unlocked(string id)
    {
        // Three discs of 96, 90 and 82 px, largest first, leave a dark rim 3 px wide, a brass ring
        // 4 px wide and a dark face for the emblem.
        var shapes = new List<Shape>
        {
            Shape.Ellipse(new Vector2(Size, Size), DarkBrass),
            Shape.Ellipse(new Vector2(Size - 6, Size - 6), Brass),
            Shape.Ellipse(new Vector2(Size - 14, Size - 14), Color.FromHex("#1d1a22")),
        };
        shapes.AddRange(Emblem(id));
        return shapes;
    }

    /// <summary>The same emblem in two tones of iron, with a padlock over its lower edge.</summary>
    public static List<Shape> Locked(string id)
    {
        // The same three diameters as in Unlocked, so a tile keeps its outline when its
        // achievement is earned.
        var shapes = new List<Shape>
        {
            Shape.Ellipse(new Vector2(Size, Size), Color.FromHex("#1a181d")),
            Shape.Ellipse(new Vector2(Size - 6, Size - 6), Color.FromHex("#3a3640")),
            Shape.Ellipse(new Vector2(Size - 14, Size - 14), Color.FromHex("#141217")),
        };
        foreach (var s in Emblem(id))
        {
            // The recolouring goes on a clone, which keeps the shape's kind, place and points;
            // only the fills are replaced.
            var c = s.Clone();
            c.Fill = Iron(s.Fill);
            // A shape with no bottom colour is left without one, so a flat fill stays flat.
            if (s.FillBottom is { } bottom) c.FillBottom = Iron(bottom);
            shapes.Add(c);
        }
        // Added last so that it covers the emblem, and after the loop so that its own greys don't
        // pass through Iron.
        shapes.AddRange(Padlock(new Vector2(26, 26)));
        return shapes;
    }

    /// <summary>
    /// Alpha is carried over, so see-through parts such as the magnifier's lens stay see-through
    /// when locked.
    /// </summary>
    private static Color Iron(Color c)
    {
        // Weighted brightness from 0 to 1, green counting most. Ink comes to about 0.08 and Night
        // to 0.20, so both turn dark; Wood, at about 0.32, only just counts as light.
        var light = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f > 0.3f;
        return (light ? IronLight : IronDark) with { A = c.A };
    }

    /// <summary>
    /// The shackle is an arc from 180 to 360 degrees, which is the upper half because y grows
    /// downwards. The smaller, darker plate leaves a 2 px border on the body, and a dot with a bar
    /// below it makes the keyhole.
    /// </summary>
    private static IEnumerable<Shape> Padlock(Vector2 at) =>
    [
        Ring(at + new Vector2(0, -7), 7, 3.5f, Color.FromHex("#8a8490"), 180, 360),
        Shape.Rect(new Vector2(22, 17), Color.FromHex("#8a8490"), at + new Vector2(0, 3)),
        Shape.Rect(new Vector2(18, 13), Color.FromHex("#5b5660"), at + new Vector2(0, 3)),
        Shape.Ellipse(new Vector2(5, 5), Color.FromHex("#1a181d"), at + new Vector2(0, 1)),
        Shape.Rect(new Vector2(2, 5), Color.FromHex("#1a181d"), at + new Vector2(0, 5)),
    ];

    /// <summary>Every achievement has a drawing of its own; an id without one is a fault in the sheet.</summary>
    public static IEnumerable<Shape> Emblem(string id) => id switch
    {
        "Catch_Doppel" => CatchDoppel(),
        "42" => FortyTwo(),
        "Peach" => PeachFruit(Vector2.Zero, 1f),
        "Unlikely" => Cards(),
        "Visitor_42" => Door(Digits42(new Vector2(0, -16), 0.36f)),
        "Visitor_Peach" => Door(PeachFruit(new Vector2(0, -14), 0.36f)),
        "Visitor_Nurse" => NurseCap(),
        "Haunted" => Ghost(),
        "7_DAYS" => Calendar(7, 7),
        "15_DAYS" => Calendar(15, 5),
        "Chester_Quiz" => Newspaper(false),
        "Evil_Chester" => Newspaper(true),
        "FINAL_3" => Building([0, 3, 5, 6, 10], false),
        "FINAL_5" => Building([], true),
        "FINAL_1" => Grin(),
        "FINAL_4" => Flower(),
        "FINAL_2" => Skull(),
        "S_Rank" => Star(),
        "F_Rank" => CrackedBadge(),
        "Nightmare" => Eye(),
        "Entity" => Entity(),
        "Kill" => CrossedResident(),
        "Be_Kill" => Maw(),
        "Alive" => Heartbeat(),
        "No_Folders" => NoFolder(),
        "40_Days" => Hourglass(),
        "100_Doppels" => Masks(),
        "100_Runs" => DoormanCap(),
        "All" => Crown(),
        _ => throw new ArgumentException($"no emblem is drawn for the achievement \"{id}\"", nameof(id)),
    };

    // --- small drawing helpers --------------------------------------------------------------------

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Unlike the helpers below, this one takes a rotation, in degrees, for the tilted cards and
    /// newspaper.
    /// </summary>
    private static Shape Rect(float w, float h, float x, float y, Color c, float rotation = 0f) =>
        new() { Kind = ShapeKind.Rect, Size = V(w, h), Offset = V(x, y), Fill = c, Rotation = rotation };

    private static Shape Oval(float w, float h, float x, float y, Color c) => Shape.Ellipse(V(w, h), c, V(x, y));

    private static Shape Poly(Color c, params Vector2[] points) => Shape.Polygon(c, points);

    private static Shape Stroke(Color c, float thickness, params Vector2[] points) => Shape.Line(c, thickness, points);

    /// <summary>An arc from <paramref name="from"/> to <paramref name="to"/> degrees (0 to the right, clockwise on screen).</summary>
    private static Shape Ring(Vector2 centre, float radius, float thickness, Color c, float from = 0f, float to = 360f)
    {
        // 28 steps need 29 points, since both ends are included. On a full circle the last point
        // falls on the first and closes the ring, with a corner about every 12.9 degrees.
        const int steps = 28;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Interpolates in degrees and then converts to radians. From 180 to 360, step 14 gives
            // 270 degrees, the topmost point.
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Shape.Line(c, thickness, points);
    }

    /// <summary>
    /// Shrinks or moves a whole drawing. The position goes into the offset alone and the points are
    /// only scaled, so it is not counted twice; the rotation needs no change under an even scale.
    /// </summary>
    private static IEnumerable<Shape> Scaled(IEnumerable<Shape> shapes, Vector2 at, float scale)
    {
        // This is an iterator, so the copies are made when the caller walks the result. Only the
        // properties listed here reach the copy. Thickness never drops below 1: the peach's 2.5 px
        // crease at scale 0.36 would be 0.9 and becomes 1.
        foreach (var s in shapes)
            yield return new Shape
            {
                Kind = s.Kind, Offset = at + s.Offset * scale, Size = s.Size * scale, Rotation = s.Rotation, Fill = s.Fill,
                FillBottom = s.FillBottom, Thickness = MathF.Max(1f, s.Thickness * scale), Points = s.Points.Select(p => p * scale).ToArray(),
            };
    }

    // --- the emblems ------------------------------------------------------------------------------

    private static IEnumerable<Shape> CatchDoppel() =>
    [
        Oval(34, 44, -8, -4, Paper),
        Oval(9, 11, -15, -10, Ink), Oval(9, 11, -1, -10, Ink),
        Stroke(Ink, 2.5f, V(-21, 6), V(-14, 11), V(-6, 9), V(2, 12)),
        Oval(26, 26, 12, 12, Color.FromHex("#9fc3d466")),
        Ring(V(12, 12), 13, 4f, Brass),
        Stroke(Brass, 6f, V(21, 21), V(31, 31)),
    ];

    /// <summary>
    /// The 4 takes two strokes and the 2 takes one. At scale 1 they span x from -26 to 29 and y
    /// from -20 to 20, round the point passed in.
    /// </summary>
    private static IEnumerable<Shape> Digits42(Vector2 at, float scale) => Scaled(
    [
        Stroke(Paper, 6f, V(-10, -20), V(-26, 6), V(-2, 6)),
        Stroke(Paper, 6f, V(-8, -12), V(-8, 20)),
        Stroke(Paper, 6f, V(4, -12), V(10, -19), V(21, -19), V(27, -12), V(27, -4), V(4, 19), V(29, 19)),
    ], at, scale);

    private static IEnumerable<Shape> FortyTwo()
    {
        // The specks and the thin arc over the top, from 200 to 330 degrees, come first so that
        // the digits lie over them.
        var shapes = new List<Shape>
        {
            Oval(3, 3, -28, -22, Paper), Oval(2, 2, 24, -28, Paper), Oval(3, 3, 30, 10, Paper), Oval(2, 2, -30, 20, Paper),
            Ring(V(0, 0), 36, 1.5f, Steel, 200, 330),
        };
        shapes.AddRange(Digits42(V(0, 2), 1f));
        return shapes;
    }

    /// <summary>
    /// The crease, the stem and the flesh are placed round the same centre, so the fruit can be
    /// moved as one piece: full size for its own emblem, 0.36 for the door.
    /// </summary>
    private static IEnumerable<Shape> PeachFruit(Vector2 at, float scale) => Scaled(
    [
        Oval(46, 42, 0, 5, PeachSkin),
        Oval(20, 22, 9, 0, Color.FromHex("#f4bd9a")),
        Stroke(Color.FromHex("#b86a4e"), 2.5f, V(0, -14), V(-3, 4), V(0, 24)),
        Stroke(Wood, 3f, V(0, -14), V(2, -24)),
        Poly(Green, V(2, -20), V(14, -28), V(24, -22), V(12, -16)),
    ], at, scale);

    /// <summary>
    /// The paper card comes second and overlaps the darker one. Both pips follow the cards, and the
    /// ink one stays left of x = -8, where the upper card doesn't reach.
    /// </summary>
    private static IEnumerable<Shape> Cards() =>
    [
        Rect(30, 42, -9, 0, Color.FromHex("#c9c0ab"), -14),
        Rect(30, 42, 9, 2, Paper, 12),
        Poly(Rose, V(9, -10), V(17, 2), V(9, 14), V(1, 2)),
        Poly(Ink, V(-13, -12), V(-8, -5), V(-13, 1), V(-18, -5)),
    ];

    /// <summary>
    /// The caller places the plaque's picture itself, in emblem coordinates. The board for it is 22
    /// by 16 px round (-2, -15), which is why the pictures passed in are scaled to 0.36 and centred
    /// near y = -15.
    /// </summary>
    private static IEnumerable<Shape> Door(IEnumerable<Shape> plaque)
    {
        var shapes = new List<Shape>
        {
            Rect(44, 62, 0, 2, Color.FromHex("#3a2a1e")),
            Rect(38, 58, 0, 4, Wood),
            Poly(Color.FromHex("#f2d68a"), V(11, -25), V(19, -29), V(19, 33), V(11, 33)),
            Oval(5, 5, 6, 6, Brass),
            Rect(22, 16, -2, -15, Color.FromHex("#2a1d14")),
        };
        shapes.AddRange(plaque);
        return shapes;
    }

    /// <summary>
    /// Two bars with the same centre, 8 by 22 and 22 by 8, make the cross.
    /// </summary>
    private static IEnumerable<Shape> NurseCap() =>
    [
        Poly(Paper, V(-30, 10), V(-22, -16), V(22, -16), V(30, 10), V(18, 16), V(-18, 16)),
        Rect(60, 5, 0, 12, Color.FromHex("#b8b0a0")),
        Rect(8, 22, 0, -3, Teal), Rect(22, 8, 0, -3, Teal),
    ];

    /// <summary>
    /// The points run up the left side, over the head and down the right, then back along the hem,
    /// where y alternates between 28 and 20 to give the ragged edge.
    /// </summary>
    private static IEnumerable<Shape> Ghost() =>
    [
        Poly(Color.FromHex("#d9e2ecdd"), V(-22, 28), V(-24, -6), V(-18, -22), V(-8, -30), V(8, -30), V(18, -22), V(24, -6), V(22, 28),
            V(14, 20), V(7, 28), V(0, 20), V(-7, 28), V(-14, 20)),
        Oval(8, 12, -8, -8, Ink), Oval(8, 12, 8, -8, Ink),
        Oval(10, 14, 0, 10, Ink),
    ];

    /// <summary>
    /// Draws one stroke per day. Rows of five are also struck through, as in a tally; the single
    /// row of seven is not.
    /// </summary>
    private static IEnumerable<Shape> Calendar(int ticks, int perRow)
    {
        var shapes = new List<Shape>
        {
            Rect(54, 52, 0, 4, Paper),
            Rect(54, 12, 0, -16, Brass),
            Rect(4, 10, -15, -23, Ink), Rect(4, 10, 15, -23, Ink),
        };
        // Division rounded up: 15 ticks in fives give 3 rows, 7 in sevens give 1. A perRow of zero
        // would throw here.
        var rows = (ticks + perRow - 1) / perRow;
        for (var i = 0; i < ticks; i++)
        {
            var row = i / perRow;
            var col = i % perRow;
            // Spreads a row over 40 px from -20 to 20, so the step is 10 px for five ticks and
            // about 6.7 for seven. Max keeps a row of one from dividing by zero.
            var x = -20f + col * (40f / Math.Max(1, perRow - 1));
            // Centres the rows on y = 6 whatever their number: one row sits at 6, three at -5, 6
            // and 17.
            var y = 6f + (row - (rows - 1) / 2f) * 11f;
            shapes.Add(Stroke(Ink, 2.5f, V(x, y - 4), V(x, y + 4)));
        }
        // The slash spans the full row without looking at how many ticks are in it, so it fits
        // counts that are multiples of five.
        if (perRow == 5)
            for (var row = 0; row < rows; row++)
            {
                var y = 6f + (row - (rows - 1) / 2f) * 11f;
                shapes.Add(Stroke(Rose, 2f, V(-23, y + 3), V(23, y - 3)));
            }
        return shapes;
    }

    /// <summary>
    /// One sheet serves two achievements: the evil one darkens paper and ink and gets horns and a
    /// jagged mouth, the other a green tick. The text lines are strokes with the slope in their
    /// points, 4 px up over 36, to follow the sheet's tilt of -6 degrees.
    /// </summary>
    private static IEnumerable<Shape> Newspaper(bool evil)
    {
        var paper = evil ? Color.FromHex("#57505c") : Paper;
        var ink = evil ? Color.FromHex("#120f15") : Ink;
        var shapes = new List<Shape>
        {
            Rect(52, 40, -3, 4, paper, -6),
            Rect(40, 7, -4, -8, ink, -6),
            Stroke(ink, 2f, V(-24, 4), V(12, 0)), Stroke(ink, 2f, V(-23, 11), V(13, 7)), Stroke(ink, 2f, V(-22, 18), V(0, 16)),
        };
        if (evil)
        {
            shapes.Add(Poly(Violet, V(-20, -14), V(-26, -34), V(-12, -18)));
            shapes.Add(Poly(Violet, V(12, -18), V(24, -36), V(20, -14)));
            shapes.Add(Stroke(Violet, 3f, V(-18, 22), V(-8, 12), V(2, 24), V(12, 14), V(20, 24)));
        }
        else
        {
            shapes.Add(Stroke(Green, 6f, V(4, 16), V(14, 26), V(32, 0)));
        }
        return shapes;
    }

    /// <summary>
    /// The numbers in darkWindows count from 0 at the top left, along each row of three; an empty
    /// array leaves the whole house lit.
    /// </summary>
    private static IEnumerable<Shape> Building(int[] darkWindows, bool dawn)
    {
        var shapes = new List<Shape>();
        if (dawn)
        {
            // The morning behind the building, kept inside the medallion.
            shapes.Add(Oval(66, 30, 0, 20, Color.FromHex("#e9b96a55")));
            shapes.Add(Oval(44, 20, 0, 22, Color.FromHex("#f0c878aa")));
        }
        // The walls follow the dawn glow so that it shows only round their edges. The roof
        // overlaps them by 1 px, which leaves no gap.
        shapes.Add(Rect(44, 58, 0, 4, Night));
        shapes.Add(Poly(Night, V(-26, -24), V(0, -36), V(26, -24)));
        // Four rows of three. Index 5 is column 2 of row 1, at (14, -5). The last row ends at y =
        // 20.5, just above the door at 21, so a fifth would not fit.
        for (var i = 0; i < 12; i++)
        {
            var x = -14f + i % 3 * 14f;
            var y = -16f + i / 3 * 11f;
            var lit = !darkWindows.Contains(i);
            shapes.Add(Rect(8, 7, x, y, lit ? Color.FromHex("#f2d68a") : Color.FromHex("#0a0b10")));
        }
        shapes.Add(Rect(10, 12, 0, 27, dawn ? Color.FromHex("#f2d68a") : Color.FromHex("#0a0b10")));
        return shapes;
    }

    /// <summary>
    /// The teeth are bone-coloured strokes over the ink mouth, so they have to come after it.
    /// </summary>
    private static IEnumerable<Shape> Grin() =>
    [
        Oval(36, 54, 0, -2, Bone),
        Oval(11, 15, -8, -12, Ink), Oval(11, 15, 8, -12, Ink),
        Oval(3, 3, -8, -11, Color.FromHex("#e9e0c6")), Oval(3, 3, 8, -11, Color.FromHex("#e9e0c6")),
        Poly(Ink, V(-22, 4), V(-10, 10), V(10, 10), V(22, 4), V(14, 20), V(0, 24), V(-14, 20)),
        Stroke(Bone, 1.5f, V(-12, 12), V(-10, 19)), Stroke(Bone, 1.5f, V(-4, 11), V(-3, 22)),
        Stroke(Bone, 1.5f, V(4, 11), V(3, 22)), Stroke(Bone, 1.5f, V(12, 12), V(10, 19)),
    ];

    /// <summary>
    /// The stem comes first, so the blossom hides its upper end. The small flat oval at (14, 30) is
    /// a petal lying by the stem's foot.
    /// </summary>
    private static IEnumerable<Shape> Flower() =>
    [
        Stroke(Green, 3f, V(0, -4), V(-2, 14), V(2, 32)),
        Poly(Green, V(-1, 16), V(-16, 8), V(-20, 18), V(-6, 22)),
        Oval(16, 16, -7, -16, Rose), Oval(16, 16, 7, -16, Rose),
        Oval(16, 16, -6, -4, Rose), Oval(16, 16, 6, -4, Rose),
        Oval(14, 14, 0, -22, Rose),
        Oval(10, 10, 0, -11, Color.FromHex("#8e4a5a")),
        Oval(6, 3, 14, 30, Rose),
    ];

    /// <summary>
    /// The jaw overlaps the cranium between y = 6 and 13, so the two read as one bone; the tooth
    /// lines run to the jaw's lower edge.
    /// </summary>
    private static IEnumerable<Shape> Skull() =>
    [
        Oval(46, 42, 0, -8, Bone),
        Rect(28, 16, 0, 14, Bone),
        Oval(13, 13, -10, -8, Ink), Oval(13, 13, 10, -8, Ink),
        Poly(Ink, V(0, 0), V(-4, 8), V(4, 8)),
        Stroke(Ink, 1.5f, V(-8, 12), V(-8, 22)), Stroke(Ink, 1.5f, V(-3, 12), V(-3, 22)),
        Stroke(Ink, 1.5f, V(3, 12), V(3, 22)), Stroke(Ink, 1.5f, V(8, 12), V(8, 22)),
    ];

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between radius 34 and 14 to make five points.
    /// Starting at -90 degrees puts the first tip on top, and the shift of 3 px centres the star,
    /// which then spans y from -31 to about 30.5.
    /// </summary>
    private static IEnumerable<Shape> Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? 34f : 14f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + V(0, 3);
        }
        return
        [
            Poly(Color.FromHex("#f0cf73"), points),
            Stroke(Ink, 4f, V(6, -6), V(2, -9), V(-4, -8), V(-6, -4), V(-3, 0), V(4, 3), V(6, 8), V(3, 12), V(-3, 12), V(-7, 9)),
        ];
    }

    /// <summary>
    /// The crack is the last stroke, so it cuts through the letter as well as the shield.
    /// </summary>
    private static IEnumerable<Shape> CrackedBadge() =>
    [
        Poly(Color.FromHex("#8f8a92"), V(-24, -24), V(24, -24), V(24, 2), V(0, 30), V(-24, 2)),
        Poly(Color.FromHex("#6b6670"), V(-19, -19), V(19, -19), V(19, 0), V(0, 23), V(-19, 0)),
        Stroke(Ink, 5f, V(6, -12), V(-6, -12), V(-6, 12)), Stroke(Ink, 5f, V(-6, 0), V(3, 0)),
        Stroke(Color.FromHex("#0b0a0d"), 2.5f, V(-2, -24), V(4, -10), V(-3, 2), V(6, 14), V(1, 28)),
    ];

    private static IEnumerable<Shape> Eye() =>
    [
        Poly(Paper, V(-34, 0), V(-18, -15), V(0, -20), V(18, -15), V(34, 0), V(18, 15), V(0, 20), V(-18, 15)),
        Oval(30, 30, 0, 0, Violet),
        Poly(Ink, V(0, -14), V(4, 0), V(0, 14), V(-4, 0)),
        Stroke(Ink, 2f, V(-28, -12), V(-32, -20)), Stroke(Ink, 2f, V(-12, -20), V(-14, -29)),
        Stroke(Ink, 2f, V(12, -20), V(14, -29)), Stroke(Ink, 2f, V(28, -12), V(32, -20)),
    ];

    /// <summary>
    /// The limbs start inside the body's oval and are drawn before it, so their roots are hidden.
    /// </summary>
    private static IEnumerable<Shape> Entity()
    {
        var shapes = new List<Shape>
        {
            Stroke(Color.FromHex("#0a090c"), 5f, V(-14, 14), V(-24, 26), V(-30, 24)),
            Stroke(Color.FromHex("#0a090c"), 5f, V(14, 14), V(22, 28), V(30, 26)),
            Stroke(Color.FromHex("#0a090c"), 5f, V(0, 18), V(2, 32)),
            Oval(56, 48, 0, -2, Color.FromHex("#0a090c")),
        };
        // Position and width of the eyes. For a width of 10 the eye is 10 by 7 px and its upright
        // pupil 3 by 6.
        foreach (var (x, y, s) in new[] { (-14f, -10f, 9f), (2f, -16f, 7f), (14f, -6f, 10f), (-4f, 2f, 8f), (-18f, 8f, 6f), (12f, 10f, 6f), (0f, -4f, 4f) })
        {
            shapes.Add(Oval(s, s * 0.7f, x, y, Color.FromHex("#e8d58a")));
            shapes.Add(Oval(s * 0.3f, s * 0.6f, x, y, Ink));
        }
        return shapes;
    }

    private static IEnumerable<Shape> CrossedResident() =>
    [
        Oval(24, 26, 0, -12, Steel),
        Poly(Steel, V(-24, 30), V(-20, 10), V(-8, 4), V(8, 4), V(20, 10), V(24, 30)),
        Stroke(Rose, 6f, V(-26, -26), V(26, 26)), Stroke(Rose, 6f, V(26, -26), V(-26, 26)),
    ];

    private static IEnumerable<Shape> Maw()
    {
        var shapes = new List<Shape> { Oval(62, 40, 0, 2, Color.FromHex("#5a1f2a")), Oval(50, 26, 0, 2, Color.FromHex("#0b080c")) };
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -20 to 20 in steps of 10 and a tooth is 10 px wide, so neighbours
            // touch. The upper tips end at y = 2 and the lower at 3, which leaves the jaws 1 px
            // apart.
            var x = -20f + i * 10f;
            shapes.Add(Poly(Bone, V(x - 5, -12), V(x + 5, -12), V(x, 2)));
            shapes.Add(Poly(Bone, V(x - 5, 16), V(x + 5, 16), V(x, 3)));
        }
        return shapes;
    }

    /// <summary>
    /// With y downwards, the -16 is the beat's peak and the 16 its dip; both stay within the
    /// screen's half height of 20.
    /// </summary>
    private static IEnumerable<Shape> Heartbeat() =>
    [
        Rect(62, 40, 0, 0, Color.FromHex("#0c1a12")),
        Stroke(Color.FromHex("#1e3a28"), 1f, V(-30, -8), V(30, -8)), Stroke(Color.FromHex("#1e3a28"), 1f, V(-30, 8), V(30, 8)),
        Stroke(Green, 3f, V(-30, 2), V(-14, 2), V(-9, -6), V(-4, 2), V(0, 2), V(4, -16), V(9, 16), V(13, 2), V(30, 2)),
    ];

    /// <summary>
    /// The slash runs 21 px each way from the ring's centre at (0, 2), about 29.7 px along the
    /// diagonal, so its ends meet the ring of radius 30.
    /// </summary>
    private static IEnumerable<Shape> NoFolder() =>
    [
        Poly(Color.FromHex("#a88a4e"), V(-26, -16), V(-10, -16), V(-6, -11), V(26, -11), V(26, 20), V(-26, 20)),
        Rect(52, 26, 0, 7, Manila),
        Rect(20, 6, -6, 4, Color.FromHex("#8d7140")),
        Ring(V(0, 2), 30, 5f, Rose),
        Stroke(Rose, 5f, V(-21, -19), V(21, 23)),
    ];

    /// <summary>
    /// The sand follows the see-through glass and so keeps its full colour. The falling stream ends
    /// at y = 16, inside the heap whose top is at 13.
    /// </summary>
    private static IEnumerable<Shape> Hourglass() =>
    [
        Rect(44, 5, 0, -28, Wood), Rect(44, 5, 0, 28, Wood),
        Poly(Color.FromHex("#cfd9de66"), V(-17, -25), V(17, -25), V(2, 0), V(17, 25), V(-17, 25), V(-2, 0)),
        Poly(Brass, V(-9, -12), V(9, -12), V(1, -1), V(-1, -1)),
        Stroke(Brass, 1.5f, V(0, -1), V(0, 16)),
        Poly(Brass, V(-15, 25), V(0, 13), V(15, 25)),
        Stroke(Wood, 3f, V(-20, -26), V(-20, 26)), Stroke(Wood, 3f, V(20, -26), V(20, 26)),
    ];

    private static IEnumerable<Shape> Masks()
    {
        var shapes = new List<Shape>();
        // Listed from back to front, dark to light: the bone mask in the middle overlaps the other
        // two. The features are offsets from a mask's centre, so they move with it.
        foreach (var (x, y, c) in new[] { (-14f, -8f, Color.FromHex("#6d6872")), (14f, -8f, Color.FromHex("#9a949e")), (0f, 6f, Bone) })
        {
            shapes.Add(Oval(30, 36, x, y, c));
            shapes.Add(Oval(8, 5, x - 6, y - 4, Ink));
            shapes.Add(Oval(8, 5, x + 6, y - 4, Ink));
            shapes.Add(Stroke(Ink, 2f, V(x - 6, y + 9), V(x, y + 11), V(x + 6, y + 9)));
        }
        return shapes;
    }

    /// <summary>
    /// A smaller oval in the cap's own blue turns the brass badge into a ring.
    /// </summary>
    private static IEnumerable<Shape> DoormanCap() =>
    [
        Poly(Color.FromHex("#2d3a5a"), V(-30, -12), V(-22, -22), V(22, -22), V(30, -12), V(24, 4), V(-24, 4)),
        Rect(48, 8, 0, 2, Brass),
        Poly(Ink, V(-26, 6), V(26, 6), V(18, 18), V(-18, 18)),
        Oval(12, 12, 0, -12, Brass),
        Oval(6, 6, 0, -12, Color.FromHex("#2d3a5a")),
    ];

    /// <summary>
    /// The brass band comes after the crown and covers its lower edge at y = 16; the three pearls
    /// sit 2 px above the crown's tips.
    /// </summary>
    private static IEnumerable<Shape> Crown() =>
    [
        Poly(Color.FromHex("#f0cf73"), V(-28, 16), V(-30, -16), V(-15, -2), V(0, -24), V(15, -2), V(30, -16), V(28, 16)),
        Rect(58, 8, 0, 18, Brass),
        Oval(7, 7, -30, -18, Paper), Oval(8, 8, 0, -26, Paper), Oval(7, 7, 30, -18, Paper),
        Oval(8, 8, 0, 4, Teal), Oval(6, 6, -16, 7, Violet), Oval(6, 6, 16, 7, Violet),
    ];
}
