/*
 * Checks which part of a frame can be kept as a finished picture. Each test builds draw lists from
 * the fields below, alters a field between frames and passes every list to StablePrefix.Next,
 * which compares it with what came before. The result is the number of leading commands kept and
 * whether their picture must be drawn anew. The later tests also cover the layer, a still range
 * behind a moving command. xUnit makes a new instance for each test case, so changes to the fields
 * do not leak.
 */
using System.Numerics;
using Doorman.Desktop.Rendering;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Desktop;

public class StablePrefixTests
{
    private const int Length = 12;

    private readonly Shape[] _shapes = Enumerable.Range(0, Length)
        .Select(i => Shape.Line(Color.White, 1f, new Vector2(i, 0), new Vector2(i, 1)))
        .ToArray();
    /// <summary>
    /// A texture's content can change while its command stays the same; the version number is what
    /// gives that away.
    /// </summary>
    private readonly Dictionary<string, int> _versions = new() { ["wall"] = 0 };
    private string _text = "Evening.";
    private int _visible = -1;
    private Color _tint = Color.White;

    /// <summary>
    /// Small limits keep the tests short: three unchanged frames to settle, and at least four
    /// commands for a prefix or a layer. A texture name without an entry has version -1.
    /// </summary>
    private StablePrefix NewPrefix() => new(name => _versions.GetValueOrDefault(name, -1)) { FramesToSettle = 3, MinimumLength = 4, LayerMinimumLength = 4 };

    // Eleven shapes (the last one textured) and a line of text last, as a scene walk would list them.
    private DrawList Frame()
    {
        var list = new DrawList();
        for (var i = 0; i < Length - 1; i++)
        {
            // Add returns a reference into the list, so the assignments below fill in the stored
            // command itself.
            ref var c = ref list.Add();
            c.Kind = DrawKind.Shape;
            c.Shape = _shapes[i];
            c.Transform = Matrix3x2.Identity;
            c.Tint = i == 5 ? _tint : Color.White;
        }
        ref var t = ref list.Add();
        t.Kind = DrawKind.Text;
        t.Text = _text;
        t.VisibleCharacters = _visible;
        t.FontSize = 20;
        return list;
    }

    private static (int Kept, bool Rebuild) Step(StablePrefix p, DrawList f)
    {
        var kept = p.Next(f, out var rebuild);
        return (kept, rebuild);
    }

    [Fact]
    public void A_frame_that_holds_still_is_kept_once_it_settles_and_drawn_again_only_once()
    {
        var p = NewPrefix();
        var steps = Enumerable.Range(0, 6).Select(_ => Step(p, Frame())).ToList();
        // Frame 0 has nothing to compare with; frames 1-3 settle; frame 4 builds the picture; frame 5 reuses it.
        Assert.All(steps.Take(4), s => Assert.Equal((0, false), s));
        Assert.Equal((Length, true), steps[4]);
        Assert.Equal((Length, false), steps[5]);
    }

    /// <summary>
    /// Each number is the index of the command that the change touches, and so the most that may
    /// still be kept in front of it.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "offset moved in place", 3 },
        { "fill changed in place", 2 },
        { "points moved in place", 7 },
        { "tint", 5 },
        { "texture redrawn", 10 },
        { "text", 11 },
        { "typing reveal", 11 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_drops_the_kept_picture_at_once_and_the_part_before_it_is_kept_after_settling(string change, int at)
    {
        var p = NewPrefix();
        // Replaces the last shape, so command 10 depends on the version of "wall".
        _shapes[10] = new Shape { Kind = ShapeKind.Texture, Texture = "wall", Size = Vector2.One };
        // Frames 0 to 4 are just enough to settle and build the picture of all twelve commands.
        for (var i = 0; i < 5; i++) Step(p, Frame());
        Assert.Equal(Length, p.Kept);

        switch (change)
        {
            case "offset moved in place": _shapes[3].Offset += new Vector2(0.1f, 0); break;
            case "fill changed in place": _shapes[2].Fill = Color.Black; break;
            case "points moved in place": _shapes[7].Points[1] = new Vector2(9, 9); break;
            case "tint": _tint = Color.Black; break;
            case "texture redrawn": _versions["wall"]++; break;
            case "text": _text = "Evening!"; break;
            case "typing reveal": _visible = 3; break;
        }
        // The frame with the change must not show the old picture, so nothing is kept, not even
        // the unchanged commands before it.
        Assert.Equal((0, false), Step(p, Frame()));

        // The same change every frame: only the commands before it settle.
        var steps = new List<(int, bool)>();
        for (var i = 0; i < 5; i++)
        {
            // Each branch makes a value that differs from the previous frame's; colours switch
            // between two values, since setting the same one again would count as holding still.
            if (change == "offset moved in place") _shapes[3].Offset += new Vector2(0.1f, 0);
            if (change == "typing reveal") _visible++;
            if (change == "texture redrawn") _versions["wall"]++;
            if (change == "text") _text += ".";
            if (change == "tint") _tint = _tint == Color.Black ? Color.White : Color.Black;
            if (change == "fill changed in place") _shapes[2].Fill = _shapes[2].Fill == Color.Black ? Color.White : Color.Black;
            if (change == "points moved in place") _shapes[7].Points[1] += Vector2.One;
            steps.Add(Step(p, Frame()));
        }
        // A tint change at 5 keeps commands 0 to 4. An offset change at 3 leaves only three, under
        // the minimum, so 0.
        var expected = at >= 4 ? at : 0; // fewer than four unchanged commands are not worth keeping
        Assert.Equal(expected, steps[^1].Item1);
        // At no point may the changing command itself be part of the kept picture, not even while
        // things settle.
        Assert.DoesNotContain(steps, s => s.Item1 > at);
    }

    [Fact]
    public void A_kept_part_grows_again_when_what_moved_after_it_settles()
    {
        var p = NewPrefix();
        for (var i = 0; i < 8; i++)
        {
            // Shape 6 moves in every frame, so commands 0 to 5 settle and six are kept.
            _shapes[6].Offset += Vector2.One;
            Step(p, Frame());
        }
        Assert.Equal(6, p.Kept);
        var steps = Enumerable.Range(0, 6).Select(_ => Step(p, Frame())).ToList();
        Assert.Contains((Length, true), steps);
        Assert.Equal((Length, false), steps[^1]);
        // Growing from six commands to twelve costs one rebuild; it must not creep forward command
        // by command.
        Assert.Single(steps, s => s.Item2);
    }

    [Fact]
    public void A_frame_with_commands_added_or_removed_is_compared_only_as_far_as_it_matches()
    {
        var p = NewPrefix();
        for (var i = 0; i < 5; i++) Step(p, Frame());
        var shorter = new DrawList();
        for (var i = 0; i < 3; i++)
        {
            ref var c = ref shorter.Add();
            c.Kind = DrawKind.Shape;
            c.Shape = _shapes[i];
            c.Transform = Matrix3x2.Identity;
            c.Tint = Color.White;
        }
        // Only three commands match the previous frame, which is below the minimum of four, so the
        // kept picture is dropped.
        Assert.Equal((0, false), Step(p, shorter));
        Assert.Equal(0, p.Kept);
        // After Forget the next frame has nothing to be compared with and counts as a first one.
        p.Forget();
        Assert.Equal((0, false), Step(p, Frame()));
    }

    [Fact]
    public void What_holds_still_after_a_moving_command_is_kept_as_a_layer_until_something_in_it_changes()
    {
        var p = NewPrefix();
        var layers = new List<(int Start, int End, bool Rebuild)>();
        // Moves shape 2 and records the layer after each step. LayerEnd is exclusive: (3, 12)
        // covers commands 3 to 11.
        void Frame2() { _shapes[2].Offset += Vector2.One; Step(p, Frame()); layers.Add((p.LayerStart, p.LayerEnd, p.RebuildLayer)); }
        for (var i = 0; i < 6; i++) Frame2();
        // Two commands before the moving one are too few to keep; the nine after it make the layer.
        Assert.Equal(0, p.Kept);
        Assert.Equal((3, Length, false), layers[^1]);
        // Six frames, one rebuild: the moving shape in front does not force the layer to be drawn
        // again.
        Assert.Single(layers, l => l.Rebuild);

        // A line that starts typing at the end: the layer is drawn again at once without it, and stays so
        // while the typing goes on.
        for (var i = 0; i < 4; i++)
        {
            _text += "!";
            Frame2();
        }
        // The text is command 11, so the layer shrinks to 3 to 10. Only the first of the four
        // frames rebuilds it; the others reuse it while the text keeps growing.
        Assert.Equal([(3, 11, true), (3, 11, false), (3, 11, false), (3, 11, false)], layers[^4..]);

        // A change inside the layer drops it.
        _shapes[6].Fill = Color.Black;
        Frame2();
        // Shape 6 lies within 3 to 10, so that range must not be reported once its fill has
        // changed.
        Assert.NotEqual((3, 11), (layers[^1].Start, layers[^1].End));
    }

    [Fact]
    public void A_layer_gives_way_when_the_part_before_it_stops_moving_and_is_kept_whole()
    {
        var p = NewPrefix();
        for (var i = 0; i < 6; i++)
        {
            _shapes[2].Offset += Vector2.One;
            Step(p, Frame());
        }
        Assert.Equal(3, p.LayerStart);
        // Nothing moves now, so by the last of these five frames the prefix covers all twelve
        // commands and is already being reused.
        var steps = Enumerable.Range(0, 5).Select(_ => Step(p, Frame())).ToList();
        Assert.Equal((Length, false), steps[^1]);
        // An end of 0 means that no layer is left; the whole frame is one kept picture.
        Assert.Equal(0, p.LayerEnd);
    }
}
