/*
 * Builds figures from the shipped looks in a bare scene and checks the breathing and blinking that
 * IdleMotion adds to them. Stand creates the host and hands back the figure's root, Part finds a
 * named piece of it, and each test then steps the game and compares positions and scales with
 * those noted before the first step. The theories run over the looks that FigureNames selects, so
 * they follow the catalog. The timing limits come from the constants of IdleMotion and the host's
 * frame length.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Game;

/// <summary>A figure at the door breathes and blinks, and always comes back to exactly the look it was drawn from.</summary>
public class VisitorIdleMotionTests
{
    private const float Frame = HeadlessHost.Frame;

    /// <summary>Every look that stands at the door with eyes of its own.</summary>
    private static IEnumerable<string> FigureNames() =>
        ShippedContent.Catalog.Looks.Looks.Where(l => l.Value.AnimatorStates.Contains("Idle") && l.Value.Base == null && l.Value.FindPart("EyeLeft") != null)
            .Select(l => l.Key).Order(StringComparer.Ordinal);

    /// <summary>
    /// One case per selected name, so a look added to the catalog with an Idle state, a left eye
    /// and no base is tested without a change here.
    /// </summary>
    public static TheoryData<string> Figures() => new(FigureNames());

    /// <summary>
    /// The root is caught when the scene's factory runs, which has to happen inside Create for it
    /// to be set on return. The name is not mere decoration: the moments of blinking depend on it.
    /// </summary>
    private static (HeadlessHost Game, SceneObject Root) Stand(Look look, string name = "Figure1")
    {
        SceneObject? root = null;
        var game = HeadlessHost.Create(e => e.Scenes.Register("Door", _ => root = LookBuilder.BuildFigure(look, new SceneObject("Door"), name)), "Door");
        return (game, root!);
    }

    /// <summary>
    /// Throws with the part's name, so a look lacking it fails here and not later on a null.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name) =>
        root.Find(LookBuilder.FigureName)!.FindDeep(name) ?? throw new InvalidOperationException("no part " + name);

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_figure_blinks_within_a_few_seconds_and_opens_its_eyes_exactly_as_they_were(string lookName)
    {
        var look = ShippedContent.Catalog.Looks.Get(lookName);
        var (game, root) = Stand(look);
        var motion = root.Require<IdleMotion>();
        var eye = Part(root, "EyeLeft");
        var eyeScale = eye.LocalScale;
        // Looks without a left lid skip the lid check, and the final comparison then sets null
        // against null.
        var lid = look.FindPart("LidLeft") != null ? Part(root, "LidLeft") : null;
        var lidAt = lid?.LocalPosition;

        game.RunUntil(() => motion.EyesShut, IdleMotion.MaxBlinkGap, lookName + " blinks");
        // Two fifths of the way through the blink the eye must be under 0.3 of its drawn height.
        game.RunFor(IdleMotion.BlinkSeconds * 0.4f);
        Assert.True(motion.EyesShut);
        Assert.True(eye.LocalScale.Y < eyeScale.Y * 0.3f, "the eye is shut");
        if (lid != null) Assert.True(lid.LocalPosition.Y < lidAt!.Value.Y, "the lid has come down");

        game.RunUntil(() => !motion.EyesShut, IdleMotion.BlinkSeconds, lookName + " opens its eyes");
        // Compared without tolerance, so any rounding left over from the blink would fail.
        Assert.Equal(eyeScale, eye.LocalScale);
        Assert.Equal(lidAt, lid?.LocalPosition);

        // The next blink comes after a gap of a few seconds, not at once and not never.
        var gap = 0f;
        // The limit ends the loop even if the eyes never shut, so such a figure fails the range
        // check instead of hanging the test.
        while (!motion.EyesShut && gap < IdleMotion.MaxBlinkGap + 0.1f)
        {
            game.Step();
            gap += Frame;
        }
        Assert.InRange(gap, IdleMotion.MinBlinkGap - Frame, IdleMotion.MaxBlinkGap + Frame);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_breath_lifts_the_head_and_shoulders_a_few_hundredths_and_leaves_what_is_below_the_waist_where_it_stands(string lookName)
    {
        var look = ShippedContent.Catalog.Looks.Get(lookName);
        var (game, root) = Stand(look);
        var head = Part(root, "Head");
        // What stands below the waist (legs, shoes, a parcel held low) stays where it is.
        var body = look.FindPart("Body")!;
        // A body without an offset counts as standing at 0. If the offset were 1.0 and Foot -0.4,
        // the waist would be 0.6 and a part at 0.5 would count as planted.
        var waist = (body.Offset?[1] ?? 0f) + IdleMotion.Extent(body).Foot;
        // Parts with a parent are left out, as their local position says nothing about whether the
        // parent moves.
        var planted = look.AllParts.Where(p => p.Parent == null && p.Name != "Body" && (p.Offset?[1] ?? 0f) <= waist)
            .Select(p => Part(root, p.Name)).ToList();
        var plantedAt = planted.Select(o => o.LocalPosition).ToList();
        float headAt = head.LocalPosition.Y, lowest = float.MaxValue, highest = float.MinValue;

        // A fifth more than one breath, so a full rise is seen.
        for (var t = 0f; t < IdleMotion.BreathSeconds * 1.2f; t += Frame)
        {
            game.Step();
            lowest = MathF.Min(lowest, head.LocalPosition.Y - headAt);
            highest = MathF.Max(highest, head.LocalPosition.Y - headAt);
            Assert.Equal(plantedAt, planted.Select(o => o.LocalPosition));
        }
        Assert.InRange(lowest, -1e-4f, 0.002f);
        // Sampling once a frame can miss the very top, so nine tenths of the lift is enough.
        Assert.InRange(highest, IdleMotion.BreathLift * 0.9f, IdleMotion.BreathLift + 1e-4f);
    }

    [Fact]
    public void A_figure_gone_wrong_stands_still_as_drawn_and_does_not_blink()
    {
        var look = ShippedContent.Catalog.Looks.Looks.Values.First(l => l.AnimatorStates.Contains("Doppel_Idle") && l.FindPart("EyeLeft") != null);
        var (game, root) = Stand(look);
        var motion = root.Require<IdleMotion>();
        var head = Part(root, "Head");
        var eye = Part(root, "EyeLeft");
        var (headAt, eyeScale) = (head.LocalPosition, eye.LocalScale);
        // Stops in the middle of a blink on purpose: the eyes are shut when the state changes and
        // must still come back to their drawn scale.
        game.RunUntil(() => motion.EyesShut, IdleMotion.MaxBlinkGap, "a blink");

        root.Find(LookBuilder.FigureName)!.Require<Animator>().Play("Doppel_Idle");
        game.Step();
        Assert.Equal(headAt, head.LocalPosition);
        Assert.Equal(eyeScale, eye.LocalScale);
        // Runs past the longest gap, so a blink still due would show up.
        for (var t = 0f; t < IdleMotion.MaxBlinkGap + 0.5f; t += Frame)
        {
            game.Step();
            Assert.False(motion.EyesShut);
        }
    }

    [Fact]
    public void The_same_figure_blinks_at_the_same_moments_every_night_and_two_figures_not_together()
    {
        var look = ShippedContent.Catalog.Looks.Get(FigureNames().First());
        // Each call builds a new game, so equal times must come from the name and not from state
        // carried over.
        float FirstBlink(string name)
        {
            var (game, root) = Stand(look, name);
            var motion = root.Require<IdleMotion>();
            var t = 0f;
            while (!motion.EyesShut) { game.Step(); t += Frame; }
            return t;
        }

        Assert.Equal(FirstBlink("Sharon"), FirstBlink("Sharon"));
        Assert.NotEqual(FirstBlink("Sharon"), FirstBlink("Erin"));
    }
}
