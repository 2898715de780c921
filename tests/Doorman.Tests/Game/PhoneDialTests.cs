/*
 * Turns the booth's rotary dial by taps and by pointer paths, then checks the angle, the digits
 * taken and the call that follows. DialPoints supplies the finger's path for a hole, and DialDigit
 * dials one digit in full. Angles fall from PhonePanel.RestAngle towards the digit's stop and
 * climb back after release. Paths are fed one point per frame, with a step after each move. The
 * last tests cover the tutorial, which restricts the digits only while the alarm is on.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class PhoneDialTests
{
    /// <summary>
    /// Leaves the alarm off, so the digits are unrestricted even when tutorialDone is false.
    /// </summary>
    private static Doorman.Tests.Host.HeadlessHost OpenPhone(bool tutorialDone = true)
    {
        var game = Start(GameMode.Arcade, before: s => s.SetInt("TutrialFinish", tutorialDone ? 1 : 0));
        UntilBriefed(game);
        game.Click("Booth/Desk/Phone");
        return game;
    }

    [Fact]
    public void Tapping_four_holes_shows_the_number_and_places_the_call_a_quarter_second_later()
    {
        var game = OpenPhone();
        var shown = new List<string>();
        foreach (var d in new[] { 4, 2, 5, 8 })
        {
            game.Click(DialPath + "Hole" + d);
            Assert.Equal(1, PlayingCount(ClipNames.DialDigit(d)));
            shown.Add(game.Text("Panels/Phone/Sheet/Number"));
            // Longer than the quarter second between the last digit and the call, so after the
            // fourth pass the phone is already ringing.
            game.RunFor(0.3f);
        }
        Assert.Equal(["4", "42", "425", "4258"], shown);
        Assert.Equal(4258, Phone.DialledNumber);
        Assert.True(Playing(ClipNames.PhoneRing));
        Assert.False(Phone.HangUpButton!.Interactable);
        Assert.True(Phone.DialBusy);
    }

    /// <summary>
    /// Digit 1 has its stop at 315, so a pull towards 250 is held there, while one towards 330
    /// falls short of the stop and follows the finger. Digit 9 can turn as far as 40.
    /// </summary>
    [Theory]
    [InlineData(1, 250f, 315f)]
    [InlineData(1, 330f, 330f)]
    [InlineData(9, 10f, 40f)]
    public void Dragging_a_hole_turns_the_dial_with_the_finger_and_stops_at_its_stop(int digit, float towards, float expected)
    {
        var game = OpenPhone();
        var path = DialPoints(game, digit, PhonePanel.RestAngle - (PhonePanel.RestAngle - towards), 20);
        game.DragPoints(path[0], path[^1], 1, release: false);
        foreach (var p in path.Skip(1)) { game.Engine.Input.PointerMove(p); game.Step(); }
        Assert.Equal(expected, Phone.DialAngle, 1);
        // Back past the rest position: held at rest.
        foreach (var p in Enumerable.Reverse(path)) { game.Engine.Input.PointerMove(p); game.Step(); }
        // Carries on five path steps beyond the starting point, away from the pull, to ask for an
        // angle past rest.
        game.Engine.Input.PointerMove(path[0] + (path[0] - path[1]) * 5);
        game.Step();
        Assert.Equal(PhonePanel.RestAngle, Phone.DialAngle, 1);
    }

    [Fact]
    public void While_a_hole_is_pulled_round_every_drawn_frame_shows_it_under_the_finger()
    {
        var game = OpenPhone();
        var hole = game.Find(DialPath + "Hole5").Require<Image>().Shapes[0];
        var path = DialPoints(game, 5, 250f, 12);
        game.Engine.Input.PointerDown(path[0]);
        game.Step();
        foreach (var finger in path.Skip(1))
        {
            game.Engine.Input.PointerMove(finger);
            game.Step();
            // What the window would draw this frame, not the object's own numbers.
            var drawn = DrawnCentre(game.Engine.Drawer.Build(), hole);
            Assert.True(Vector2.Distance(drawn, finger) < 2f, $"the hole is drawn at {drawn}, the finger is at {finger}");
        }
        game.Engine.Input.PointerUp(path[^1]);
        game.Step();
    }

    /// <summary>
    /// Finds the shape by reference in the frame's draw list and puts its offset through the
    /// transform it is drawn with, which makes the result comparable with the finger's position. A
    /// shape that is not drawn throws, so it cannot pass as a point.
    /// </summary>
    private static Vector2 DrawnCentre(DrawList frame, Shape shape)
    {
        foreach (ref readonly var c in frame.Items)
            if (ReferenceEquals(c.Shape, shape)) return Vector2.Transform(shape.Offset, c.Transform);
        throw new InvalidOperationException("the hole is not drawn");
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_dial_ends_at_the_same_angle_for_the_same_finger_path_at_any_frame_rate(float frame)
    {
        var game = OpenPhone();
        var path = DialPoints(game, 5, 250f, 16);
        game.Engine.Input.PointerDown(path[0]);
        game.Engine.Step(frame);
        // Each rate gets the same points, one per frame, so only the elapsed time differs. A dial
        // that eased towards the finger over time would end at different angles.
        foreach (var p in path.Skip(1))
        {
            game.Engine.Input.PointerMove(p);
            game.Engine.Step(frame);
        }
        Assert.Equal(250f, Phone.DialAngle, 1);
    }

    [Fact]
    public void A_released_hole_springs_back_in_the_time_of_its_clicks()
    {
        var game = OpenPhone();
        DialDigit(game, 3);
        Assert.Equal(PhonePanel.RestAngle, Phone.DialAngle, 1);
        Assert.Equal([3], Phone.Digits);
        // The speeds are indexed by digit less one, so digit 3 is at 2. The angle from rest to
        // stop divided by this speed gives the seconds of the return, which must equal the length
        // of the clicks.
        var speed = Phone.ReturnSpeeds[2];
        Assert.Equal(DialSounds.ReturnSeconds(3), (PhonePanel.RestAngle - RotaryDialHole.StopFor(3)) / speed, 3);
    }

    [Fact]
    public void Under_the_tutorial_only_3_3_1_2_are_taken_and_the_hint_moves_from_hole_to_hole()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        // The alarm goes on before the phone is picked up, because with it off the tutorial
        // neither hints nor refuses digits.
        game.Click("Booth/Desk/AlarmSwitch");
        game.Click("Booth/Desk/Phone");
        Assert.False(Phone.call3Obj!.ActiveSelf);
        game.RunFor(3.05f);
        Assert.True(Phone.call3Obj.ActiveSelf);
        // A digit outside the lesson leaves no trace: it is not stored and makes no dialling
        // sound.
        DialDigit(game, 5);
        Assert.Empty(Phone.Digits);
        Assert.Equal(0, PlayingCount(ClipNames.DialDigit(5)));
        (int Digit, SceneObject? Next)[] steps = [(3, Phone.call3Obj), (3, Phone.call1Obj), (1, Phone.call2Obj)];
        // Each pair holds the digit to dial and the hint due about three seconds later; the first
        // 3 is followed by the same hint, as another 3 comes next. The closing 2 is dialled after
        // the loop because no hint follows it.
        foreach (var (digit, next) in steps)
        {
            DialDigit(game, digit);
            game.RunFor(3.1f);
            Assert.True(next!.ActiveSelf, "hint after " + digit);
        }
        DialDigit(game, 2);
        game.RunFor(1.2f);
        Assert.Equal(1, game.Store.GetInt("TutrialFinish", 0));
        Assert.Equal(3312, Phone.DialledNumber);
        // Waits out one more hint delay, so a hint still scheduled after the last digit would show
        // itself.
        game.RunFor(3.1f);
        Assert.False(Phone.call2Obj!.ActiveSelf);
    }

    [Fact]
    public void With_the_alarm_off_the_tutorial_stays_out_of_the_way()
    {
        var game = OpenPhone(tutorialDone: false);
        game.RunFor(3.1f);
        Assert.False(Phone.call3Obj!.ActiveSelf);
        // The same digit is refused in the test above, where the alarm is on.
        DialDigit(game, 5);
        Assert.Equal([5], Phone.Digits);
    }

    [Fact]
    public void Hanging_up_under_the_tutorial_brings_the_desk_hand_back()
    {
        var game = Start(GameMode.Arcade);
        UntilBriefed(game);
        game.Click("Booth/Desk/AlarmSwitch");
        game.Click("Booth/Desk/Phone");
        game.RunFor(3.1f);
        // The hand is hidden while the phone is open, so finding it active after the hang-up shows
        // that it was brought back.
        Assert.False(Desk.TutorialHand!.ActiveSelf);
        game.Click("Panels/Phone/Sheet/HangUp");
        Assert.True(Desk.TutorialHand.ActiveSelf);
        Assert.False(Desk.InputLocked);
    }
}
