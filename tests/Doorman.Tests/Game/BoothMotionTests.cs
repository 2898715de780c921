/*
 * Plays the booth's door, shutter, papers, handset, tutorial hand and achievement slip in a
 * headless game and reads where they stand between frames. Each test starts its own Arcade game
 * with Start; those that use the desk then wait in UntilBriefed, because a click made earlier
 * would meet a locked desk. Motion is set off by a click or a direct call, and Step or RunFor
 * moves the clock. The expected times and distances come from the components' own constants, so
 * retuning a motion moves its checks along with it. The last two tests take several moving things
 * together, one for allocation and one for teardown.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>The booth's things in motion, timed on the game clock against what the desk and the sounds expect.</summary>
public class BoothMotionTests
{
    /// <summary>
    /// The length of one step in seconds. Waits are padded or cut by a frame or two because a click
    /// spends time of its own before the next wait begins.
    /// </summary>
    private const float Frame = Doorman.Tests.Host.HeadlessHost.Frame;

    [Fact]
    public void The_front_door_waits_for_its_latch_swings_open_with_its_creak_and_shuts_on_the_slam()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var door = game.Get<DoorSwing>("World/EntranceDoor");
        Assert.False(door.Spilling);

        game.Click("Booth/Desk/OpenDoor");
        Assert.True(Playing(ClipNames.DoorOpen));
        // Stops two frames short of the latch, as the click has already used some of that time, so
        // the door must still be at its full width of 1.
        game.RunFor(DoorSwing.LatchSeconds - 2 * Frame);
        Assert.Equal(1f, door.Width, 3);
        // With the wait before it this adds up to OpenSeconds / 2 - 2 * Frame, about the middle of
        // the swing, where the width must be clear of both ends.
        game.RunFor(DoorSwing.OpenSeconds / 2 - DoorSwing.LatchSeconds);
        Assert.InRange(door.Width, DoorSwing.OpenWidth + 0.1f, 0.95f);
        Assert.True(door.Spilling, "the hall's light spills out while the door stands open");
        // The three waits come to OpenSeconds - Frame, and the frame spent on the click makes up
        // the rest, so the door has just reached its open width.
        game.RunFor(DoorSwing.OpenSeconds / 2 + Frame);
        Assert.Equal(DoorSwing.OpenWidth, door.Width, 4);
        Assert.False(door.Moving);

        game.Click("Booth/Desk/CloseDoor");
        Assert.True(Playing(ClipNames.DoorClose));
        // Half the time to the slam: the door must be on its way, neither still open nor already
        // in its frame.
        game.RunFor(DoorSwing.SlamSeconds / 2);
        Assert.InRange(door.Width, DoorSwing.OpenWidth + 0.05f, 0.99f);
        // On the slam it meets the frame, gives a hair and comes to rest.
        game.RunFor(DoorSwing.SlamSeconds / 2 + 2 * Frame);
        Assert.InRange(door.Width, 0.99f, 1f);
        // Together the waits since the click make ShutSeconds + 2 * Frame, so the small give after
        // the slam has had time to die out.
        game.RunFor(DoorSwing.ShutSeconds - DoorSwing.SlamSeconds);
        Assert.Equal(1f, door.Width, 4);
        Assert.False(door.Spilling);
    }

    [Fact]
    public void A_door_shut_halfway_through_its_opening_swings_back_from_where_it_is()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var door = game.Get<DoorSwing>("World/EntranceDoor");
        game.Click("Booth/Desk/OpenDoor");
        game.RunFor(DoorSwing.OpenSeconds / 2);
        // Width shrinks from 1 towards OpenWidth as the door opens. This value lies in between,
        // and the closing has to start from it rather than jump to the fully open width.
        var halfway = door.Width;

        game.Click("Booth/Desk/CloseDoor");
        // The press itself takes a frame of the opening.
        Assert.InRange(door.Width, halfway - 0.08f, halfway + 0.05f);
        game.RunFor(DoorSwing.ShutSeconds);
        Assert.Equal(1f, door.Width, 4);
    }

    [Fact]
    public void Coming_down_the_shutter_falls_runs_past_its_stop_bounces_once_with_a_rattle_and_lies_still_by_its_second()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var shutter = Desk.Shutter!;
        var motion = shutter.Require<ShutterMotion>();
        const float down = DeskController.ShutterDownY;

        game.Click("Booth/Desk/AlarmSwitch");
        var heights = new List<(float T, float Y, bool Rattle)>();
        for (var t = 0f; t < DeskController.ShutterSeconds + 0.3f; t += Frame)
        {
            // The sample is taken before the step, so the first entry shows the shutter as the
            // click left it.
            heights.Add((t, shutter.LocalPosition.Y, Playing(ClipNames.ShutterRattle)));
            game.Step();
        }

        // Cut two frames before the impact, so that the time the click used up cannot bring the
        // landing into the falling samples.
        var falling = heights.Where(h => h.T < ShutterMotion.ImpactSeconds - 2 * Frame).ToList();
        Assert.All(falling.Zip(falling.Skip(1)), p => Assert.True(p.Second.Y < p.First.Y, $"still falling at {p.Second.T:0.00} s"));
        Assert.All(falling, h => Assert.False(h.Rattle, "the rattle waits for the landing"));
        var landed = heights.Where(h => h.T > ShutterMotion.ImpactSeconds && h.T < ShutterMotion.SettledSeconds).ToList();
        // Only 80 per cent of the overshoot is asked for, since samples one frame apart can miss
        // the lowest point itself. The bounce below gets the same allowance.
        Assert.True(landed.Min(h => h.Y) < down - ShutterMotion.Overshoot * 0.8f, "it runs past its stop");
        Assert.True(landed.Max(h => h.Y) > down + ShutterMotion.Bounce * 0.8f, "it bounces");
        // One bounce: a single stretch above its stop by more than a hair.
        var above = landed.Select(h => h.Y > down + 0.01f).ToList();
        // Counts the changes from not above to above. Flags of false, false, true, true, false
        // give 1, while a second bounce would add another false-to-true pair and give 2.
        Assert.Equal(1, above.Zip(above.Skip(1)).Count(p => !p.First && p.Second));
        // The second sample past the impact is used, which leaves the sound a frame to start in.
        Assert.True(landed[1].Rattle, "the rattle starts on the landing");
        Assert.False(Playing(ClipNames.Shutter), "the roll ends where the shutter lands");
        // Half a frame of slack keeps the sample at ShutterSeconds in the check even if the summed
        // float time falls just short of it.
        Assert.All(heights.Where(h => h.T >= DeskController.ShutterSeconds - Frame / 2), h => Assert.Equal(down, h.Y, 4));
        Assert.False(motion.Moving);
    }

    [Fact]
    public void Going_up_the_shutter_starts_heavily_slows_into_its_box_and_is_up_by_its_second()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var shutter = Desk.Shutter!;
        Desk.ToggleAlarm();
        game.RunFor(DeskController.ShutterSeconds + 0.1f);

        // Called directly instead of clicked, so no frame passes and the first height in the list
        // is the shutter still at rest.
        Desk.ToggleAlarm();
        var ys = new List<float> { shutter.LocalPosition.Y };
        for (var t = 0f; t < DeskController.ShutterSeconds; t += Frame)
        {
            game.Step();
            ys.Add(shutter.LocalPosition.Y);
        }

        // Turns heights into the distance covered per frame: heights 0, 1, 3 would give steps 1,
        // 2.
        var steps = ys.Zip(ys.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, s => Assert.True(s >= 0f, "it only rises"));
        var fastest = steps.Max();
        // The second and the last-but-one steps must each be under a quarter of the fastest, which
        // a rise at constant speed would fail.
        Assert.True(steps[1] < fastest / 4 && steps[^2] < fastest / 4, "it eases out of its rest and into its box");
        Assert.False(Playing(ClipNames.ShutterRattle));
        // One more frame covers the rounding of the summed time before the end height is compared.
        game.Step();
        Assert.Equal(DeskController.ShutterUpY, shutter.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_paper_rises_into_place_and_drops_away_while_the_panel_takes_and_frees_touches_at_once()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // Puts the card on the desk directly, so the click below has something to hit without a
        // visitor handing it over.
        Desk.IdCardItem!.SetShown(true);
        var group = game.Get<PanelGroup>("Panels/IdCard");
        var sheet = game.Find("Panels/IdCard/Sheet");
        // Where the paper lies when it is up: put away, it waits lower down, unseen.
        var rest = sheet.LocalPosition - new Vector2(0, PaperSlide.Rise);

        game.Click("Booth/Desk/IdCard");
        Assert.True(group.IsVisible);
        Assert.True(sheet.LocalPosition.Y > rest.Y + 10f, "still on its way up");
        // The sheet is tilted while it travels and must be straight again once it is in place.
        Assert.NotEqual(0f, sheet.LocalRotation);
        game.RunFor(PaperSlide.OpenSeconds);
        Assert.Equal(rest, sheet.LocalPosition);
        Assert.Equal(0f, sheet.LocalRotation);
        Assert.Equal(1f, sheet.Opacity);

        game.Click("Panels/IdCard/Sheet/Close");
        Assert.False(group.IsVisible);
        Assert.False(Desk.InputLocked);
        // Closing has two stages: the panel gives up touches at once, while its alpha is still 1
        // and fades only during CloseSeconds. Tying input to alpha would keep the desk blocked for
        // that time.
        Assert.Equal(1f, group.Alpha);
        Assert.True(game.IsReachable("Booth/Desk/IdCard"), "the desk answers while the paper goes");
        game.RunFor(PaperSlide.CloseSeconds);
        Assert.Equal(0f, group.Alpha);

        // Opened again, it comes back to the same place.
        game.Click("Booth/Desk/IdCard");
        game.RunFor(PaperSlide.OpenSeconds);
        // A slide that took its start from wherever the sheet was last left would end off by some
        // distance here.
        Assert.Equal(rest, sheet.LocalPosition);
    }

    [Fact]
    public void The_handset_is_off_its_cradle_while_the_phone_is_up_and_back_on_it_after_the_hang_up()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var handset = Desk.PhoneItem!.Owner.Require<PhoneHandset>();
        var shape = Desk.PhoneItem.Owner.Require<SpriteRenderer>().Part("Handset")!;
        // Read before the lift, as the reference both for the height gained and for the exact
        // return.
        var cradle = shape.Offset;

        game.Click("Booth/Desk/Phone");
        game.RunFor(PhoneHandset.LiftSeconds);
        Assert.True(handset.IsLifted);
        Assert.True(shape.Offset.Y > cradle.Y + PhoneHandset.Lifted.Y * 0.9f);
        Assert.Equal(PhoneHandset.LiftedTilt, shape.Rotation, 3);

        game.Click("Panels/Phone/Sheet/HangUp");
        game.RunFor(PhoneHandset.PutDownSeconds);
        Assert.False(handset.IsLifted);
        // Compared without a tolerance, because a small error left after each call would let the
        // handset drift off its cradle.
        Assert.Equal(cradle, shape.Offset);
        Assert.Equal(0f, shape.Rotation);
    }

    [Fact]
    public void The_tutorial_hand_taps_at_the_phone_and_comes_back_to_where_it_points_from()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var hand = Desk.TutorialHand!;
        var rest = hand.LocalPosition;
        hand.SetActive(true);
        var lowest = rest.Y;
        for (var t = 0f; t < TutorialPointer.TapSeconds; t += Frame)
        {
            game.Step();
            lowest = MathF.Min(lowest, hand.LocalPosition.Y);
            Assert.True(hand.LocalPosition.Y <= rest.Y + 1e-4f, "it never rises above where it points from");
        }
        // Two decimals are enough, since the lowest point may fall between two sampled frames.
        Assert.Equal(rest.Y - TutorialPointer.Reach, lowest, 2);

        // Leaves the hand a few frames into a further tap, so hiding and showing it has to restore
        // the resting place, not resume from where it stopped.
        game.Step(7);
        hand.SetActive(false);
        hand.SetActive(true);
        Assert.Equal(rest, hand.LocalPosition);
    }

    [Fact]
    public void The_achievement_slip_slides_in_each_time_it_shows_and_settles_where_it_was_put()
    {
        // Runs on the real content folder instead of the fixture, and needs no briefing because
        // nothing on the desk is touched.
        var game = Start(GameMode.Arcade, contentRoot: Resources.FindContentRoot());
        var popup = Ui.AchievementPopup!;
        var place = popup.LocalPosition;

        GameData.GrantAchievement("Catch_Doppel");
        game.Step();
        Assert.True(popup.LocalPosition.X > place.X + 10f);
        game.RunFor(NoticeSlide.Seconds);
        Assert.Equal(place, popup.LocalPosition);
        Assert.Equal(1f, popup.Opacity);
        // Counted on top of the slide's own time, so the slip has been up for at least its full
        // showing when it must be gone.
        game.RunFor(GameUiManager.AchievementPopupSeconds);
        Assert.False(popup.ActiveSelf);

        GameData.GrantAchievement("Unlikely");
        game.Step();
        Assert.True(popup.LocalPosition.X > place.X + 10f, "the second showing slides in too");
    }

    [Fact]
    public void Once_in_motion_the_booth_moves_without_allocating_a_byte_per_frame()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        Desk.IdCardItem!.SetShown(true);
        // These are updated by hand below, without the engine's loop, so the bytes measured belong
        // to their own Update calls.
        var parts = new List<Component>
        {
            game.Get<DoorSwing>("World/EntranceDoor"), Desk.Shutter!.Require<ShutterMotion>(),
            game.Get<PaperSlide>("Panels/IdCard"), Desk.PhoneItem!.Owner.Require<PhoneHandset>(),
            Desk.TutorialHand!.Require<TutorialPointer>(), Ui.AchievementPopup!.Require<NoticeSlide>(),
        };
        var figure = C.CurrentVisitor!.Owner.Require<Doorman.Game.Visitors.IdleMotion>();
        parts.Add(figure);
        Desk.TutorialHand.SetActive(true);
        Ui.AchievementPopup.SetActive(true);

        void SetAllMoving()
        {
            Desk.OnOpenDoorClicked();
            Desk.LowerShutter();
            Ui.IdCardPanel!.SetOpen(true);
            Ui.PhonePanel!.Handset!.Lift(true);
        }
        // A warm-up round: whatever is allocated on starting or on a first Update happens here,
        // before measuring. The second call then sets things moving again for the measured frames.
        SetAllMoving();
        foreach (var p in parts) p.Update(Frame);
        SetAllMoving();
        // Every frame of it, but the one the shutter lands on: its rattle is the sound system's to start.
        var shutter = Desk.Shutter.Require<ShutterMotion>();
        var blinked = false;
        var allocating = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            // If this differs after the update, the shutter landed in that frame and its
            // allocation is left out.
            var landed = shutter.Landed;
            // The counter covers this thread only, so work on other threads cannot show up as the
            // booth's.
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var p in parts) p.Update(Frame);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            blinked |= figure.EyesShut;
            // Adding to the list may itself allocate, which does no harm because the frame's
            // figure has already been taken.
            if (used != 0 && landed == shutter.Landed) allocating.Add(frame);
        }
        Assert.Empty(allocating);
        Assert.True(blinked, "ten seconds held a blink");
    }

    [Fact]
    public void Nothing_of_the_booth_s_motion_runs_on_after_the_scene_is_left()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        var door = game.Get<DoorSwing>("World/EntranceDoor");
        var shutter = Desk.Shutter!.Require<ShutterMotion>();
        var slide = game.Get<PaperSlide>("Panels/IdCard");
        game.Click("Booth/Desk/OpenDoor");
        Desk.ToggleAlarm();
        Ui.IdCardPanel!.SetOpen(true);
        game.Step(3);
        // All three must be in mid-motion when the scene goes, or the checks below would pass
        // without proving anything.
        Assert.True(door.Moving && shutter.Moving && slide.Moving);

        game.Load("MenuScene");
        game.Step(2);

        Assert.True(door.IsDestroyed && shutter.IsDestroyed && slide.IsDestroyed);
        // The menu scene BoothHost registers holds one bare object, so a tween or timer still
        // counted here would not be the menu's.
        Assert.Equal(0, game.Engine.Tweens.Count);
        Assert.Equal(0, game.Engine.Timers.PendingCount);
    }
}
