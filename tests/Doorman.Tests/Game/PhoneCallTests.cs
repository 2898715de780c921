/*
 * Places calls on the booth's phone and follows them through the ringing to an answer, a busy tone
 * or an early hang-up. Briefed supplies a booth past its briefing; a test then arranges who is
 * home, picks up the phone and dials, mostly through DialNumber and once on the dial itself. Waits
 * are measured against the ring, which is over by 6.55 seconds, so a wait of 6.6 or 7 seconds
 * lands after it. Results are read from the playing clips, the dialogue text and the phone's own
 * state.
 */
using Doorman.Game.Audio;
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class PhoneCallTests
{
    /// <summary>
    /// The stored flags clear the way for free dialling: TutrialFinish keeps the tutorial from
    /// restricting the digits, and ArcadeBa marks the quiz as won so its visitor is passed over.
    /// The keys must be spelled just as the game reads them. With fullCast the content comes from
    /// the full-cast fixture.
    /// </summary>
    private static Doorman.Tests.Host.HeadlessHost Briefed(bool fullCast = false)
    {
        var game = Start(GameMode.Arcade, contentRoot: fullCast ? DayLoopHost.FullCastFixture() : null, before: s =>
        {
            s.SetInt("TutrialFinish", 1);
            s.SetInt("ArcadeBa", 1);
        });
        UntilBriefed(game);
        return game;
    }

    [Fact]
    public void A_number_out_of_service_rings_then_busies_and_hangs_up_by_itself()
    {
        var game = Briefed();
        game.Click("Booth/Desk/Phone");
        C.DialNumber(9999);
        game.RunFor(6.45f);
        Assert.True(Playing(ClipNames.PhoneRing) || !Playing(ClipNames.BusyTone));
        // Brings the call to 6.55 seconds, by when the busy tone must be heard. Another 6.5
        // seconds must see the tone end, the phone close and the desk come free.
        game.RunFor(0.1f);
        Assert.True(Playing(ClipNames.BusyTone));
        Assert.True(Phone.HangUpButton!.Interactable);
        game.RunFor(6.5f);
        Assert.False(Playing(ClipNames.BusyTone));
        Assert.False(Phone.IsActive);
        Assert.False(Desk.InputLocked);
    }

    [Fact]
    public void A_busy_close_never_closes_a_phone_picked_up_again()
    {
        var game = Briefed();
        game.Click("Booth/Desk/Phone");
        C.DialNumber(9999);
        // At 7 seconds the tone is playing and its automatic close is still to come, due by about
        // 13 seconds after dialling. The second wait reaches 14, so a close left over from the
        // first call would shut the phone picked up again.
        game.RunFor(7f);
        game.Click("Panels/Phone/Sheet/HangUp");
        Assert.False(Playing(ClipNames.BusyTone));
        game.Click("Booth/Desk/Phone");
        game.RunFor(7f);
        Assert.True(Phone.IsActive);
    }

    [Fact]
    public void A_call_put_down_while_it_rings_is_never_answered()
    {
        var game = Briefed();
        game.Click("Booth/Desk/Phone");
        C.DialNumber(GameData.RemovalServiceNumber);
        // The hang-up button does not respond during the ringing, so the call is cut by closing
        // the panels.
        Ui.CloseAllPanels();
        game.RunFor(7f);
        Assert.False(Ui.DialogueBox!.IsRunning);
        Assert.Null(C.CallTimer);
    }

    [Theory]
    [InlineData(false, "Removal_NoVisitor")]
    [InlineData(true, "Removal_Coming_1")]
    public void The_removal_service_comes_only_with_the_alarm_on_and_a_visitor_at_the_door(bool alarm, string firstLine)
    {
        var game = Briefed(fullCast: true);
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, ResidentName: not "" }, 30, "a visitor at the door");
        var visitor = C.CurrentVisitor!;
        // Unlocked directly, so that the switch and the phone can be clicked while the visitor is
        // still waiting.
        Desk.InputLocked = false;
        if (alarm) game.Click("Booth/Desk/AlarmSwitch");
        game.Click("Booth/Desk/Phone");
        Dial(game, "3312");
        game.RunUntil(() => game.Text("Panels/Dialogue/Text") == GameData.Localize(firstLine), 12, "the service speaks");
        Assert.Equal(alarm, C.RemovalCalled);
        game.RunUntil(() => !Phone.IsActive, 30, "the call ends");
        // Either sign counts as removal, since the visitor may have left the door without being
        // destroyed yet. With the alarm off, the visitor must still be standing there.
        Assert.Equal(alarm, visitor.IsDestroyed || !visitor.AtDoor);
        Assert.False(C.RemovalCalled);
    }

    [Theory]
    [InlineData(new string[0], new string[0], "Phone_2668_Both")]
    [InlineData(new[] { "Erin" }, new string[0], "Phone_2668_Sharon")]
    [InlineData(new[] { "Sharon" }, new[] { "Sharon" }, "Phone_2668_Both")]
    public void A_flat_answers_by_who_is_home_and_who_is_out(string[] outToday, string[] backHome, string expected)
    {
        var game = Briefed();
        // Both names leave all three lists first, so the day's own draw cannot affect the answer.
        // Moving Erin out then leaves Sharon to answer alone, while Sharon listed as both out and
        // back home counts as home and gives the answer for both.
        foreach (var list in new[] { C.AtHomePool, C.OutToday, C.BackHomeToday }) list.RemoveAll(n => n is "Erin" or "Sharon");
        C.AtHomePool.AddRange(["Erin", "Sharon"]);
        foreach (var n in outToday) { C.AtHomePool.Remove(n); C.OutToday.Add(n); }
        C.BackHomeToday.AddRange(backHome);
        game.Click("Booth/Desk/Phone");
        C.DialNumber(2668);
        game.RunFor(6.6f);
        game.RunUntil(() => game.Text("Panels/Dialogue/Text") == GameData.Localize(expected), 10, "the flat answers");
        Assert.False(Playing(ClipNames.BusyTone));
    }

    [Fact]
    public void A_flat_whose_answer_is_silence_gives_the_busy_tone_and_hangs_up()
    {
        var game = Briefed();
        C.AtHomePool.Remove("Natasha");
        C.OutToday.Add("Natasha");
        game.Click("Booth/Desk/Phone");
        C.DialNumber(1425);
        game.RunFor(6.6f);
        Assert.True(Playing(ClipNames.BusyTone));
        Assert.True(Phone.HangUpButton!.Interactable);
        // Playing is passed as the predicate, so this fails if any of the phone voices is heard.
        Assert.DoesNotContain(ClipNames.PhoneVoices, Playing);
        game.RunFor(6.6f);
        Assert.False(Phone.IsActive);
    }

    [Theory]
    [InlineData(9999, false, "Phone_Line_Busy")]
    [InlineData(1425, true, "Phone_Line_NoAnswer")]
    [InlineData(3312, false, "Phone_Line_Answered")]
    public void The_phone_shows_in_words_what_the_line_is_doing(int number, bool natashaOut, string after)
    {
        var game = Briefed();
        if (natashaOut)
        {
            C.AtHomePool.Remove("Natasha");
            C.OutToday.Add("Natasha");
        }
        game.Click("Booth/Desk/Phone");
        Assert.Equal("", game.Text("Panels/Phone/Sheet/Line"));
        C.DialNumber(number);
        // No frame runs between dialling and these checks, so the line must show the ringing at
        // once.
        Assert.Equal("Phone_Line_Ringing", Phone.LineState);
        Assert.Equal(GameData.Localize("Phone_Line_Ringing"), game.Text("Panels/Phone/Sheet/Line"));
        game.RunFor(6.6f);
        Assert.Equal(after, Phone.LineState);
        Assert.Equal(GameData.Localize(after), game.Text("Panels/Phone/Sheet/Line"));

        // Picked up again, the line starts idle.
        Ui.CloseAllPanels();
        game.Click("Booth/Desk/Phone");
        Assert.Equal("", Phone.LineState);
    }
}
