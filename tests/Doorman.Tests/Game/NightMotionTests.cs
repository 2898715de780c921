/*
 * Boots a headless game per test, steps it frame by frame and reads live components at paths such
 * as World/Rain to check how they move. The usual course is to start in a mode, note offsets, a
 * fill or a level, step or run until a condition holds, then compare. The mode decides what is
 * there: Nightmare has fog and an unsteady lamp, Arcade has neither. Sound is checked by counting
 * playing clips, and the menu case boots through MenuHost instead. Loops written as 60 * n take
 * sixty frames to a game second.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>The street's motion in the booth and the menu: all of it on the game clock, none of it outliving its scene.</summary>
public sealed class NightMotionTests
{
    /// <summary>
    /// ToArray reads the offsets now. A lazy Select would read them only at the comparison, after
    /// the frames had moved the shapes.
    /// </summary>
    private static Vector2[] Offsets(IReadOnlyList<Shape> shapes) => shapes.Select(s => s.Offset).ToArray();

    [Fact]
    public void Rain_falls_with_the_frames_each_layer_at_its_pace_and_wraps_inside_its_box()
    {
        var game = Start(GameMode.Arcade);
        var rain = game.Get<RainMotion>("World/Rain");
        var before = Offsets(rain.Drops);

        // Undoing the wrap below works only while a streak travels less than half the box, so the
        // number of frames must stay small.
        game.Step(3);

        var after = Offsets(rain.Drops);
        var box = rain.Max - rain.Min;
        var travel = new float[before.Length];
        for (var i = 0; i < before.Length; i++)
        {
            Assert.InRange(after[i].X, rain.Min.X, rain.Max.X);
            Assert.InRange(after[i].Y, rain.Min.Y, rain.Max.Y);
            // A streak that left the box came back in at the far side: undo the wrap to see how far it went.
            var step = after[i] - before[i];
            // In a box 10 high, a fall from -4 that wraps to 4 shows a step of +8. That is over
            // half the box, so 10 comes off and leaves the true fall of -2. Y needs only this one
            // case because rain falls towards lower Y, while X can wrap at either side.
            if (step.Y > box.Y / 2f) step.Y -= box.Y;
            if (step.X > box.X / 2f) step.X -= box.X;
            else if (step.X < -box.X / 2f) step.X += box.X;
            // With Direction of unit length, a dot product above 0.999 allows about 2.6 degrees of
            // deviation. A streak that stood still fails as well: normalizing a zero step gives
            // NaN, which is not greater than anything.
            Assert.True(Vector2.Dot(Vector2.Normalize(step), rain.Direction) > 0.999f, $"drop {i} moved {step}");
            travel[i] = step.Length();
        }
        // The first streaks are the far fine rain, the last the heavy near ones: the near ones fall faster.
        var far = travel.Take(20).Average();
        var near = travel.TakeLast(10).Average();
        Assert.True(near > far * 1.5f, $"near {near} against far {far}");
    }

    [Fact]
    public void The_same_night_rains_the_same_way_frame_for_frame()
    {
        // Boots a new game on each call, with the same seed, and joins rain and bead offsets into
        // one array. The arrays are compared without a tolerance, so motion taken from the wall
        // clock or an unseeded source would break the match.
        Vector2[] Run()
        {
            var game = Start(GameMode.Arcade, seed: 5);
            game.Step(240);
            return Offsets(game.Get<RainMotion>("World/Rain").Drops).Concat(Offsets(game.Get<GlassRunnels>("World/GlassRain").Beads)).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Water_on_the_glass_runs_down_in_slides_and_starts_again_near_the_top()
    {
        var game = Start(GameMode.Arcade);
        var glass = game.Get<GlassRunnels>("World/GlassRain");
        var lowest = new float[glass.Beads.Count];
        var restarts = 0;
        var previous = Offsets(glass.Beads);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            game.Step();
            for (var i = 0; i < glass.Beads.Count; i++)
            {
                var y = glass.Beads[i].Offset.Y;
                Assert.InRange(y, glass.Min.Y, glass.Max.Y);
                // Beads run towards lower Y, so a Y above the last frame's is taken as a bead put
                // back to start again. A slide or a pause leaves Y lower or equal and is not
                // counted.
                if (y > previous[i].Y) restarts++;
                previous[i] = glass.Beads[i].Offset;
            }
        }
        Assert.True(restarts > 0, "no bead reached the sill in forty seconds");
    }

    [Theory]
    [InlineData(GameMode.Arcade, false)]
    [InlineData(GameMode.Campaign, false)]
    [InlineData(GameMode.Nightmare, true)]
    [InlineData(GameMode.Endless, true)]
    public void The_streetlight_stutters_with_a_crackle_and_comes_back_to_full_light(GameMode mode, bool badNight)
    {
        var game = Start(mode);
        var lamp = game.Get<StreetLightMotion>("World/Backdrop");
        var halo = game.Get<SpriteRenderer>("World/Backdrop").Part("Halo")!;
        // Read before the first stutter, this fill is the reference both for the dimming and for
        // the exact return to full light.
        var drawn = halo.Fill;
        Assert.Equal(badNight, lamp.Unsteady);

        game.RunUntil(() => lamp.Flickering, 10, "the lamp stutters");
        Assert.True(PlayingCount(ClipNames.LampCrackle) == 1, "no crackle with the stutter");
        // Starts at full light, so the range check after the loop passes only if some frame of the
        // stutter dimmed the lamp to half or less.
        var darkest = 1f;
        while (lamp.Flickering)
        {
            game.Step();
            darkest = MathF.Min(darkest, lamp.Level);
            Assert.True(halo.Fill.A <= drawn.A);
        }
        Assert.InRange(darkest, 0f, 0.5f);

        // Back to its full, steady light: the halo exactly as drawn, and it holds still until the next stutter.
        Assert.Equal(1f, lamp.Level);
        Assert.Equal(drawn, halo.Fill);
        // Stops with the next stutter still ahead, so the fill is compared again late in the
        // steady stretch.
        game.RunUntil(() => lamp.NextFlickerIn < 0.5f, 20, "the next stutter nears");
        Assert.Equal(drawn, halo.Fill);
    }

    [Fact]
    public void A_bad_night_lamp_stutters_more_often_than_a_calm_one()
    {
        int Stutters(GameMode mode)
        {
            var game = Start(mode);
            var lamp = game.Get<StreetLightMotion>("World/Backdrop");
            var count = 0;
            var was = false;
            for (var frame = 0; frame < 60 * 60; frame++)
            {
                game.Step();
                // Counts only the change from steady to flickering, so a stutter lasting many
                // frames counts once. Frames reading off, on, on, off, on give 2.
                if (lamp.Flickering && !was) count++;
                was = lamp.Flickering;
            }
            return count;
        }

        var calm = Stutters(GameMode.Arcade);
        var bad = Stutters(GameMode.Nightmare);
        // The lower bound keeps the ratio below from being met against zero. With 5 calm stutters,
        // the bad night needs at least 11.
        Assert.InRange(calm, 2, 12);
        Assert.True(bad > calm * 2, $"Nightmare {bad} stutters a minute against Arcade {calm}");
    }

    [Fact]
    public void A_bad_nights_fog_drifts_slowly_over_the_street_and_a_calm_night_has_none()
    {
        var calm = Start(GameMode.Arcade);
        Assert.Null(calm.TryFind("World/Fog"));

        var game = Start(GameMode.Nightmare);
        var bank = game.Get<SpriteRenderer>("World/Fog").Part("FogBank")!;
        var drift = game.Get<FogDrift>("World/Fog");
        // Taken before any step, as the middle of the drift. Sway bounds the distance to either
        // side, so the whole path may be up to twice Sway wide.
        var rest = bank.Offset;
        var xs = new List<float>();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            game.Step();
            xs.Add(bank.Offset.X);
            Assert.Equal(rest.Y, bank.Offset.Y);
            Assert.InRange(bank.Offset.X - rest.X, -drift.Sway, drift.Sway);
        }
        Assert.True(xs.Max() - xs.Min() > drift.Sway / 2f, "the fog stood still");
        // Slowly: never more than a hair a frame.
        for (var i = 1; i < xs.Count; i++) Assert.True(MathF.Abs(xs[i] - xs[i - 1]) < 0.01f);
    }

    [Fact]
    public void A_car_going_by_sweeps_its_light_across_the_street_and_is_gone()
    {
        var game = Start(GameMode.Arcade);
        var car = game.Get<PassingLights>("World/PassingLight");
        Assert.False(car.Beam.Visible);

        game.RunUntil(() => car.Passing, 30, "a car passes");
        var xs = new List<float>();
        while (car.Passing)
        {
            // Recorded before the step, so each sample belongs to a frame in which the car is
            // still passing; the frame that ends the pass is left out.
            xs.Add(car.Beam.Offset.X);
            game.Step();
        }

        Assert.False(car.Beam.Visible);
        Assert.False(car.Wash.Visible);
        // All the way across, one way, at a steady run.
        Assert.True(Math.Abs(xs[^1] - xs[0]) > car.Reach, $"it went from {xs[0]} to {xs[^1]}");
        var way = MathF.Sign(xs[^1] - xs[0]);
        // The sign must match on each frame, so standing still fails too: no movement gives a sign
        // of 0.
        for (var i = 1; i < xs.Count; i++) Assert.True(MathF.Sign(xs[i] - xs[i - 1]) == way);
        // After the pass NextIn must hold a new wait. The lower bound is 0.1 looser than MinGap,
        // which tolerates a countdown that has already begun.
        Assert.InRange(car.NextIn, car.MinGap - 0.1f, car.MaxGap);
    }

    [Fact]
    public void The_booth_hears_the_rain_and_the_lamp_and_a_scene_load_silences_them()
    {
        var game = Start(GameMode.Nightmare);
        // The references are gathered before the load, because afterwards the booth's objects can
        // no longer be looked up by path to ask whether they were destroyed.
        var moving = new Component[]
        {
            game.Get<RainMotion>("World/Rain"), game.Get<GlassRunnels>("World/GlassRain"), game.Get<StreetLightMotion>("World/Backdrop"),
            game.Get<PassingLights>("World/PassingLight"), game.Get<FilmGrain>("World/FilmGrain"), game.Get<FogDrift>("World/Fog"),
        };
        game.Step();
        Assert.Equal(1, PlayingCount(ClipNames.RainGlass));
        Assert.Equal(1, PlayingCount(ClipNames.LampHum));

        game.Load("MenuScene");
        game.Step(2);

        Assert.False(Playing(ClipNames.RainGlass));
        Assert.False(Playing(ClipNames.LampHum));
        Assert.All(moving, c => Assert.True(c.IsDestroyed, $"{c.GetType().Name} outlived the booth"));
    }

    [Fact]
    public void The_booths_motion_allocates_nothing_frame_after_frame()
    {
        var game = Start(GameMode.Nightmare);
        Component[] moving =
        [
            game.Get<RainMotion>("World/Rain"), game.Get<GlassRunnels>("World/GlassRain"), game.Get<StreetLightMotion>("World/Backdrop"),
            game.Get<PassingLights>("World/PassingLight"), game.Get<FilmGrain>("World/FilmGrain"), game.Get<FogDrift>("World/Fog"),
        ];
        // The index depends on the order of the array above; moving the lamp there means changing
        // it here.
        var lamp = (StreetLightMotion)moving[2];
        game.Step(2);

        // A minute of frames: stutters, a car or two and beads that reach the sill all come round in it. Only the
        // frame a stutter starts may allocate, and that is the sound system starting the crackle, not the motion.
        var allocating = new List<string>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var was = lamp.Flickering;
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Update is called directly instead of stepping the game, so the bytes counted on this
            // thread come from these components alone. The report string is built after the count
            // is read and does not add to it.
            foreach (var c in moving) c.Update(HeadlessHost.Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The only frame excused is one that begins steady and ends flickering. Bytes on later
            // frames of the same stutter are still reported.
            if (bytes > 0 && (was || !lamp.Flickering)) allocating.Add($"frame {frame}: {bytes} bytes");
        }

        Assert.Empty(allocating);
    }

    [Fact]
    public void The_menus_street_moves_too_and_its_lamp_stutters()
    {
        var host = MenuHost.Boot();
        var rain = host.Get<RainMotion>("Menu/Backdrop");
        var lamp = host.Get<StreetLightMotion>("Menu/Backdrop");
        var before = Offsets(rain.Drops);

        host.RunUntil(() => lamp.Flickering, 10, "the menu's lamp stutters");

        Assert.NotEqual(before, Offsets(rain.Drops));
        // The lamp is flickering at this point, so the missing crackle comes from Crackles being
        // off in the menu and not from a lack of stutters.
        Assert.False(lamp.Crackles);
        Assert.False(Playing(ClipNames.LampCrackle));
        Assert.False(Playing(ClipNames.RainGlass));
    }
}
