/*
 * Checks how the dialogue box types, holds, skips and replaces lines, and how the visitor's body,
 * mouth and voice follow it. Each test starts from a quiet box with a visitor at the door, calls
 * ShowLines with a completion that counts its runs, and advances game time in small steps. The
 * waits add up the box's own timing: 0.1 s before a line, a delay for each character, then 2 s of
 * hold. They land just before or just after a change, so altering one of those times shifts most
 * of the checks.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class DialogueBoxTests
{
    private static DialogueBox Box => Ui.DialogueBox!;

    /// <summary>The game scene with the first visitor at the door and its greeting cut short, so the box is free.</summary>
    private static HeadlessHost Quiet(string language = "English")
    {
        var game = Start(GameMode.Arcade, seed: 3, contentRoot: FullCastFixture(), language: language);
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false }, 40, "the first visitor at the door");
        Box.Close();
        // Gives whatever the closed greeting still has pending time to run out, so that it cannot
        // disturb the conversation under test.
        game.RunFor(0.2f);
        return game;
    }

    /// <summary>
    /// The typing times come from 40 characters at 0.03 s each, 1.2 s, or at 0.06 s each, 2.4 s,
    /// for Japanese, Chinese and Korean.
    /// </summary>
    [Theory]
    [InlineData("English", 1.2f)]
    [InlineData("Portuguese", 1.2f)]
    [InlineData("Japanese", 2.4f)]
    [InlineData("Chinese", 2.4f)]
    [InlineData("Korean", 2.4f)]
    public void A_forty_character_line_types_at_the_languages_speed_then_holds_two_seconds(string language, float typing)
    {
        var game = Quiet(language);
        var line = new string('x', 40);
        var done = 0;
        Box.ShowLines([line], () => done++, true, false);
        Assert.Equal("", game.Text("Panels/Dialogue/Text"));
        // Stops 0.05 s before the last character is due, so the line is nearly complete but the
        // visitor must still be talking.
        game.RunFor(0.1f + typing - 0.05f);
        Assert.InRange(Box.Text!.VisibleCharacters, 30, 39);
        Assert.Equal("Talk", C.CurrentVisitor!.BodyAnimator!.CurrentState);
        game.RunFor(0.1f);
        Assert.Equal(line, game.Text("Panels/Dialogue/Text"));
        // A finished line reads -1 here, not its length of 40.
        Assert.Equal(-1, Box.Text.VisibleCharacters);
        Assert.Equal("Idle", C.CurrentVisitor.BodyAnimator.CurrentState);
        // The clock now stands at typing + 2.05 s, and the hold ends at typing + 2.1 s. The
        // completion must therefore wait for the next 0.1 s step.
        game.RunFor(1.9f);
        Assert.Equal(0, done);
        Assert.True(Box.Group!.IsVisible);
        game.RunFor(0.1f);
        Assert.Equal(1, done);
        Assert.False(Box.Group.IsVisible);
    }

    [Fact]
    public void Three_lines_follow_one_another_and_the_completion_runs_once_after_the_last_hold()
    {
        var game = Quiet();
        var done = 0;
        Box.ShowLines(["one", "two", "six"], () => done++, true, false);
        // Each line: 0.1 s, 3 characters at 0.03 s, 2 s held.
        game.RunFor(2.35f);
        // Each line takes 0.1 + 0.09 + 2 = 2.19 s, so the second starts at 2.19 s and the third at
        // 4.38 s. The checks at 2.35 s and 4.7 s fall just inside them.
        Assert.Equal("two", Box.Text!.Text);
        game.RunFor(2.35f);
        Assert.Equal("six", Box.Text.Text);
        // This reaches 6.5 s, just short of the end of the third hold at 6.57 s; the next step
        // passes it.
        game.RunFor(1.8f);
        Assert.Equal(0, done);
        game.RunFor(0.2f);
        Assert.Equal(1, done);
        game.RunFor(5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Skip_hides_the_box_releases_the_desk_drops_the_rest_and_completes_once()
    {
        var game = Quiet();
        var done = 0;
        // Locked by hand so that the release by the skip can be seen.
        Desk.InputLocked = true;
        Box.ShowLines(["one", "two", "six"], () => done++, true, false);
        game.RunFor(2.35f);
        Assert.Equal("two", Box.Text!.Text);
        game.Click("Panels/Dialogue/Skip");
        Assert.False(Desk.InputLocked);
        Assert.False(Box.Group!.IsVisible);
        Assert.False(Box.SkipButton!.ActiveSelf);
        Assert.Equal(1, done);
        // Longer than the rest of the conversation would have taken, so a dropped line that still
        // ran would change the text or the count.
        game.RunFor(7f);
        Assert.Equal(1, done);
        Assert.Equal("two", Box.Text.Text);
        Assert.Equal("Close", C.CurrentVisitor!.MouthAnimator!.CurrentState);
    }

    [Fact]
    public void A_new_conversation_first_closes_the_running_one_so_only_one_types_and_one_voice_runs()
    {
        var game = Quiet();
        var first = 0;
        var second = 0;
        Box.ShowLines([new string('a', 60)], () => first++, true, false);
        game.RunFor(0.5f);
        Box.ShowLines(["bbb"], () => second++, true, false);
        // The replaced conversation completes at once, inside the second ShowLines call, without
        // any time passing.
        Assert.Equal(1, first);
        game.RunFor(0.3f);
        Assert.Equal("bbb", Box.Text!.Text);
        Assert.True(Box.Group!.IsVisible, "the old hold does not hide the new line");
        Assert.True(Box.SkipButton!.ActiveSelf, "the new conversation has its skip");
        // The new line ends after 2.19 s and 2.3 s have now passed. The old completion must stay
        // at one run.
        game.RunFor(2f);
        Assert.Equal(1, second);
        Assert.Equal(1, first);
    }

    [Fact]
    public void A_completion_that_starts_a_conversation_keeps_that_conversations_skip()
    {
        var game = Quiet();
        var second = 0;
        // The second conversation starts while the first is still finishing. If the first cleared
        // the skip action after running its completion, it would wipe out the one just set.
        Box.ShowLines(["one"], () => Box.ShowLines(["two"], () => second++, true, false), true, false);
        game.RunFor(2.35f);
        Assert.Equal("two", Box.Text!.Text);
        Assert.NotNull(Box.SkipAction);
        Box.Close();
        Assert.Equal(1, second);
    }

    [Fact]
    public void An_empty_list_ends_at_once_and_runs_its_completion()
    {
        Quiet();
        var done = 0;
        // The completion runs within the call, so no game time is needed before the check.
        Box.ShowLines([], () => done++, true, false);
        Assert.Equal(1, done);
        Assert.False(Box.IsRunning);
    }

    [Fact]
    public void Closing_twice_runs_the_skip_once_and_a_missing_key_types_as_itself()
    {
        var game = Quiet();
        var done = 0;
        Box.ShowLines(["No_Such_Key"], () => done++, true, false);
        // The key has 11 characters, so 0.1 + 0.33 s types it in full, with 0.02 s to spare.
        game.RunFor(0.1f + 11 * 0.03f + 0.02f);
        Assert.Equal("No_Such_Key", Box.Text!.Text);
        Box.Close();
        Box.Close();
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_skips_late_stop_does_not_put_a_walking_visitor_back_in_its_idle_pose()
    {
        var game = Quiet();
        var visitor = C.CurrentVisitor!;
        Box.ShowLines(["a long enough line to be talking"], null, true, false);
        game.RunFor(0.3f);
        Box.Close();
        // Admitted with no time between, so a stop that arrives after the close meets a visitor
        // who is already walking.
        C.AdmitVisitor();
        game.RunFor(0.2f);
        Assert.Equal("Walk", visitor.BodyAnimator!.CurrentState);
        Assert.Equal("Close", visitor.MouthAnimator!.CurrentState);
    }

    [Fact]
    public void A_question_during_the_greeting_keeps_its_own_talk_past_the_greetings_late_stop()
    {
        var game = Quiet();
        var visitor = C.CurrentVisitor!;
        Box.ShowLines(["a greeting that is still being typed"], null, true, false);
        game.RunFor(0.3f);
        Box.ShowLines(["an answer that is still being typed, too"], null, true, false);
        // Long enough for the first line's late stop to arrive, yet the 40-character answer needs
        // 1.2 s and is still being typed.
        game.RunFor(0.3f);
        Assert.Equal("Talk", visitor.BodyAnimator!.CurrentState);
        Assert.Equal("Talking", visitor.MouthAnimator!.CurrentState);
        Assert.True(visitor.VoiceTimer is { IsCancelled: false });
    }
}
