/*
 * Checks that tweens move a property from its start to its target over game time, and how easing,
 * delay, Kill and scene loads affect them. Most tests take the small scene from Setup, start a
 * tween on its object, run a known amount of time on the headless host and compare the property
 * with a value worked out by hand. Linear easing is set where an intermediate value matters,
 * because the default ease would give a different number halfway.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// The parent sits at x = 10 and the object at local (1, 2), so its world position is (11, 2).
    /// Mixing up world and local coordinates therefore gives a wrong number.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Obj) Setup()
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var parent = new SceneObject("Parent") { LocalPosition = new Vector2(10, 0) };
            new SceneObject("Obj", parent) { LocalPosition = new Vector2(1, 2) };
        }), "S");
        return (host, host.Find("Parent/Obj"));
    }

    public static TheoryData<string> Kinds => new() { "moveX", "moveY", "move", "localMove", "scale", "fade", "rotate", "rotateBy" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_tween_ends_exactly_on_its_target_after_its_duration_and_completes_once(string kind)
    {
        var (host, o) = Setup();
        // A start other than zero separates the two rotation kinds: "rotate" ends at 359 itself,
        // "rotateBy" at 30 - 90 = -60.
        o.LocalRotation = 30f;
        Tween t = kind switch
        {
            "moveX" => o.TweenMoveX(-8.5f, 1.5f),
            "moveY" => o.TweenMoveY(4f, 1.5f),
            "move" => o.TweenMove(new Vector2(0f, 0f), 1.5f),
            "localMove" => o.TweenLocalMove(new Vector2(5f, 5f), 1.5f),
            "scale" => o.TweenScale(2f, 1.5f),
            "fade" => o.TweenFade(0f, 1.5f),
            "rotate" => o.TweenRotate(359f, 1.5f),
            _ => o.TweenRotateBy(-90f, 1.5f),
        };
        var completions = 0;
        t.SetEase(Ease.Linear).OnComplete(() => completions++);

        host.RunFor(0.75f);
        Assert.True(t.IsActive);
        Assert.Equal(0, completions);
        host.RunFor(0.75f);
        Assert.False(t.IsActive);
        Assert.Equal(1, completions);
        // Runs on past the end to show that the callback is not repeated.
        host.RunFor(1f);
        Assert.Equal(1, completions);

        switch (kind)
        {
            // The axis that is not tweened must keep its world value: y = 2 here, and x = 10 + 1 =
            // 11 for "moveY".
            case "moveX": Assert.Equal(-8.5f, o.Position.X, 4); Assert.Equal(2f, o.Position.Y, 4); break;
            case "moveY": Assert.Equal(4f, o.Position.Y, 4); Assert.Equal(11f, o.Position.X, 4); break;
            case "move": Assert.Equal(Vector2.Zero, o.Position); break;
            case "localMove": Assert.Equal(new Vector2(5f, 5f), o.LocalPosition); break;
            case "scale": Assert.Equal(new Vector2(2f), o.LocalScale); break;
            case "fade": Assert.Equal(0f, o.Opacity); break;
            case "rotate": Assert.Equal(359f, o.LocalRotation); break;
            default: Assert.Equal(-60f, o.LocalRotation, 4); break;
        }
    }

    [Fact]
    public void Halfway_through_a_linear_move_the_object_is_halfway()
    {
        var (host, o) = Setup();
        o.TweenLocalMoveX(7f, 1f).SetEase(Ease.Linear);
        host.RunFor(0.5f);
        // Halfway from 1 to 7 is 1 + 6 * 0.5 = 4.
        Assert.Equal(4f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Kill_without_completing_stops_in_place_and_kill_with_completing_jumps_to_the_end()
    {
        var (host, o) = Setup();
        var calls = new List<string>();
        var a = o.TweenLocalMoveX(7f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a"));
        host.RunFor(0.5f);
        a.Kill();
        host.RunFor(1f);
        Assert.Equal(4f, o.LocalPosition.X, 3);
        Assert.Empty(calls);

        var b = o.TweenScale(3f, 1f).OnComplete(() => calls.Add("b"));
        // Killed before any frame has run, yet the scale jumps to 3 and the callback runs inside
        // the call. The second Kill finds the tween finished and does nothing.
        b.Kill(complete: true);
        b.Kill(complete: true);
        Assert.Equal(new Vector2(3f), o.LocalScale);
        Assert.Equal(new[] { "b" }, calls);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_it_begins()
    {
        var (host, o) = Setup();
        o.TweenLocalMoveX(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunFor(0.25f);
        o.LocalPosition = new Vector2(0f, 0f); // moved by something else during the delay
        // At 0.75 s the delay has used 0.5 s and the tween is halfway through its own 0.5 s. From
        // the new start of 0 that gives 5; a start read at creation would give 1 + 9 * 0.5 = 5.5.
        host.RunFor(0.5f);
        Assert.Equal(5f, o.LocalPosition.X, 2);
        host.RunFor(0.3f);
        Assert.Equal(10f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_the_next_frame()
    {
        var (host, o) = Setup();
        var done = false;
        o.TweenRotateBy(0f, 0f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Even with no duration, completion waits for a frame, which leaves time to attach
        // OnComplete after the tween is created.
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Text_reveal_types_the_plain_text_and_never_shows_half_a_tag()
    {
        var (host, o) = Setup();
        var label = o.Add<Label>();
        var done = false;
        // Four plain characters in 0.4 s make one every 0.1 s; the tags take no time.
        label.TweenReveal("ab<color=#ff0000>cd</color>", 0.4f).SetEase(Ease.Linear).OnComplete(() => done = true);
        host.Step();
        Assert.Equal("abcd", label.PlainText);
        // One frame is about 0.017 s, too short for the first character.
        Assert.Equal(0, label.VisibleCharacters);
        host.RunFor(0.2f);
        Assert.Equal(2, label.VisibleCharacters);
        host.RunFor(0.2f);
        // A finished reveal leaves -1 here, not the full count of 4.
        Assert.Equal(-1, label.VisibleCharacters);
        Assert.True(done);
        Assert.Equal(2, label.Runs.Length);
        Assert.Equal(new Color(255, 0, 0), label.Runs[1].Color);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InExpo)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        // The range is wider than 0 to 1 because some eases overshoot on the way.
        Assert.InRange(Easing.Apply(ease, 0.5f), -0.5f, 1.5f);
    }

    [Fact]
    public void The_default_ease_is_used_unless_another_is_set()
    {
        var (host, o) = Setup();
        var t = o.TweenLocalMoveX(1f, 1f);
        Assert.Equal(Easing.Default, t.Ease);
        // Moved from 1 to 0 before the first frame. The tween takes its start at that frame, so x
        // runs from 0 to 1 and equals the eased fraction. With the start at 1 it would not move at
        // all.
        o.LocalPosition = Vector2.Zero;
        host.RunFor(0.5f);
        Assert.Equal(Easing.Apply(Easing.Default, 0.5f), o.LocalPosition.X, 2);
    }

    [Fact]
    public void A_tween_without_an_object_dies_with_its_scene()
    {
        var host = HeadlessHost.Create(e =>
        {
            e.Scenes.Register("A", _ => { });
            e.Scenes.Register("B", _ => { });
        }, "A");
        var last = 0f;
        host.Engine.Tweens.Value(0f, 1f, 1f, v => last = v).SetEase(Ease.Linear);
        host.RunFor(0.5f);
        host.Engine.Scenes.LoadScene("B");
        host.RunFor(1f);
        // The value stays where the load stopped it. One decimal of precision allows for a frame
        // more or less.
        Assert.Equal(0.5f, last, 1);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }
}
