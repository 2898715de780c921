/*
 * Plays the day loop headless and checks what happens to a visitor between being called and being
 * destroyed: the walk to the door, the talking, being let in, and what a doppelganger let in leads
 * to. Most tests go through AfterBriefing, which brings the day to an armed countdown and swaps in
 * a chosen queue, and then through AtDoor, which steps until somebody stands there. Controller,
 * desk and panels are reached through the static members of DayLoopHost, so a game has to be
 * started before they are used. Durations are mostly checked by one run that stops just short of
 * the moment and another that passes it.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class VisitorDoorTests
{
    /// <summary>
    /// The day started and briefed, the host gone and the countdown running, with the queue replaced by
    /// the given names; draws from then on come from <paramref name="random"/> when given.
    /// </summary>
    private static HeadlessHost AfterBriefing(GameMode mode, KeyValueStore? store, ScriptedRandom? random, params string[] queue)
    {
        var game = Start(mode, store: store);
        // Campaign has its day started by an explicit call; the other modes only need 0.55 s to
        // run.
        if (mode == GameMode.Campaign) C.StartDay();
        else game.RunFor(0.55f);
        C.GhostMode = false;
        game.RunUntil(() => C.CountdownArmed, 20, "the host has briefed and gone");
        // Installed only after the briefing, so that draws made while the day starts cannot use up
        // scripted values meant for the visitors.
        if (random != null) Doorman.Engine.Engine.Current.Random = random;
        C.VisitorQueue.Clear();
        C.VisitorQueue.AddRange(queue);
        return game;
    }

    /// <summary>
    /// Passing the previous visitor as last keeps the wait from ending on that same object, because
    /// a visitor who was let in stays in C.CurrentVisitor until the next one is called.
    /// </summary>
    private static Visitor AtDoor(HeadlessHost game, Visitor? last = null)
    {
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true } v && v != last, 10, "a visitor at the door");
        return C.CurrentVisitor!;
    }

    [Fact]
    public void With_the_door_open_an_ordinary_visitor_walks_straight_in_and_the_next_comes_five_seconds_later()
    {
        var game = AfterBriefing(GameMode.Arcade, null, null, "Erin", "Sharon_Doppel", "Babbie");
        Desk.DoorOpen = true;
        game.RunUntil(() => C.CurrentVisitor is { IsEventVisitor: false }, 6, "Erin is called");
        var erin = C.CurrentVisitor!;
        // Gathered at each check of the condition, since a brief stop at the door would no longer
        // show once Erin is destroyed.
        var wasAtDoor = false;
        game.RunUntil(() =>
        {
            wasAtDoor |= erin.AtDoor;
            return erin.IsDestroyed;
        }, 3.2f, "Erin has walked in");

        Assert.False(wasAtDoor);
        Assert.Empty(erin.AnswerLines);
        Assert.False(Ui.DialogueBox!.IsRunning);
        Assert.False(Desk.IdCardItem!.Shown);
        Assert.Contains("Erin", C.BackHomeToday);
        Assert.True(C.CountdownArmed);
        // At 4.9 s Erin, though destroyed, is still the current visitor; at 5.1 s the next one has
        // replaced her, which puts the gap at five seconds.
        game.RunFor(4.9f);
        Assert.Same(erin, C.CurrentVisitor);
        game.RunFor(0.2f);
        var doppelganger = C.CurrentVisitor!;
        Assert.True(doppelganger.IsDoppelganger);

        game.RunUntil(() => doppelganger.IsDestroyed, 3.2f, "the doppelganger has walked in");
        Assert.Equal(1, C.DoppelgangersLetIn);
        Assert.Single(GameData.LetInDoppelgangers);
        // Letting in the double must not record the real resident as having come home.
        Assert.DoesNotContain("Sharon", C.BackHomeToday);

        // An event visitor still stops at the door and greets.
        var quiz = AtDoor(game);
        Assert.True(quiz.IsQuizVisitor);
        Assert.Equal(["Babbie_Greeting"], quiz.AnswerLines);
        Assert.True(Ui.DialogueBox.IsRunning);
        C.AdmitVisitor();
        Assert.False(quiz.IsDestroyed || quiz.Walking, "an event visitor is never let in");
    }

    [Fact]
    public void A_visitor_let_in_while_talking_stops_and_walks_in_with_its_footsteps()
    {
        var game = AfterBriefing(GameMode.Arcade, null, null, "Erin");
        var erin = AtDoor(game);
        // After 0.2 s the greeting is still going, so the visitor is let in in the middle of
        // talking.
        game.RunFor(0.2f);
        Assert.Equal("Talk", erin.BodyAnimator!.CurrentState);
        Assert.False(Playing("FootstepsSound"));
        C.AdmitVisitor();
        Assert.False(Ui.DialogueBox!.IsRunning);
        Assert.Equal("Walk", erin.BodyAnimator.CurrentState);
        Assert.True(Playing("FootstepsSound"));
        // Checked again after 0.3 s, because a talk loop left running could put the body back into
        // Talk or start another clip.
        game.RunFor(0.3f);
        Assert.Equal("Walk", erin.BodyAnimator.CurrentState);
        // No timer and a cancelled timer both mean that no further voice clip is due.
        Assert.True(erin.VoiceTimer is null or { IsCancelled: true });
        game.RunFor(1.3f);
        Assert.True(erin.IsDestroyed);
        Assert.False(Playing("FootstepsSound"));
        Assert.True(C.CountdownArmed);
    }

    [Theory]
    [InlineData(GameMode.Nightmare, "Yog_Sothoth_Doppel", true)]
    [InlineData(GameMode.Endless, "Yog_Sothoth_Doppel", true)]
    [InlineData(GameMode.Arcade, "Sharon_Doppel", false)]
    [InlineData(GameMode.Campaign, "Sharon_Doppel", false)]
    public void A_doppelganger_let_in_kills_the_doorman_in_Nightmare_and_Endless_and_is_only_counted_elsewhere(GameMode mode,
        string entry, bool kills)
    {
        var store = KeyValueStore.InMemory();
        // Starts at 5 so that the 0 expected in Endless proves a reset; the default of -1 used
        // when reading tells a stored 0 from a missing key.
        store.SetInt("EndlessDay", 5);
        // The entry is queued twice: where the doorman survives, the second one must come to the
        // door, and where he is killed it must stay in the queue.
        var game = AfterBriefing(mode, store, null, entry, entry);
        var v = AtDoor(game);
        C.AdmitVisitor();
        game.RunUntil(() => v.IsDestroyed, 1.6f, "inside");
        var overlay = Ui.KilledOverlay!.Group!;

        Assert.Equal(!kills, C.CountdownArmed);
        if (!kills)
        {
            Assert.NotSame(v, AtDoor(game, v));
            Assert.False(overlay.IsVisible);
            Assert.Equal(mode == GameMode.Campaign ? 1 : 0, GameData.GetCampaignLetIn());
            return;
        }
        // Counted from the moment the visitor is gone, the overlay is hidden at 2.45 s, visible at
        // 2.55 s and 4.95 s, and hidden again at 5.05 s. It therefore appears after about 2.5 s
        // and stays for about as long, and the results come only when it goes.
        game.RunFor(2.45f);
        Assert.False(overlay.IsVisible);
        game.RunFor(0.1f);
        Assert.True(overlay.IsVisible);
        game.RunFor(2.4f);
        Assert.True(overlay.IsVisible);
        Assert.False(Ui.ResultsPanel!.IsVisible || Ui.EndlessResultsPanel!.IsVisible);
        game.RunFor(0.1f);
        Assert.False(overlay.IsVisible);
        if (mode == GameMode.Nightmare) Assert.True(Ui.ResultsPanel.IsVisible);
        else
        {
            Assert.True(Ui.EndlessResultsPanel!.IsVisible);
            Assert.Equal(0, store.GetInt("EndlessDay", -1));
        }
        // Ten more seconds would be enough for another call, so the unchanged visitor and queue
        // show that the day has stopped.
        game.RunFor(10f);
        Assert.Same(v, C.CurrentVisitor);
        Assert.Single(C.VisitorQueue);
    }

    [Theory]
    [InlineData(8, "Doppel_Idle")]
    [InlineData(7, "Idle")]
    public void Quachil_Uttaus_idles_in_the_doppelganger_pose_only_with_variant_eight(int variant, string idle)
    {
        // The integers answer the draws of Setup in order: 1 and 1 hand over both documents, 0
        // picks the entry reason and the last is the variant. A value of 0.9 selects the late
        // range, which yields 8, while 0.1 stays with the normal range, which yields 7.
        var random = variant == 8 ? new ScriptedRandom([1, 1, 0, 8]).ThenValues(0.9f) : new ScriptedRandom([1, 1, 0, 7]).ThenValues(0.1f, 0.9f);
        var game = AfterBriefing(GameMode.Nightmare, null, random, "Quachil_Uttaus_Doppel");
        var v = AtDoor(game);
        Assert.Equal(variant, v.VariantIndex);
        // Arrival idles, and the greeting starts talking at once: the pose is seen when the greeting is typed.
        game.RunUntil(() => v.BodyAnimator!.CurrentState != "Talk", 5, "the greeting is typed");
        Assert.Equal(idle, v.BodyAnimator!.CurrentState);
        game.RunUntil(() => !Ui.DialogueBox!.IsRunning, 10, "the greeting ends");
        Assert.Equal(idle, v.BodyAnimator.CurrentState);
    }

    /// <summary>
    /// The visitor is revealed and has the doppelganger voice in both rows, so the mouth must
    /// depend on the mode as well as on being revealed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Arcade, "Doppel_Talking", "Close_Doppel")]
    [InlineData(GameMode.Campaign, "Talking", "Close")]
    public void A_revealed_doppelganger_talks_with_the_doppelganger_voice_and_in_Arcade_with_its_mouth(GameMode mode, string talking, string closed)
    {
        // Sharon's variant 3 is revealed from the start.
        var game = AfterBriefing(mode, null, new ScriptedRandom([1, 1, 1, 0, 3]).ThenValues(0.9f), "Sharon_Doppel");
        var v = AtDoor(game);
        Assert.True(v.Revealed);
        game.RunFor(0.05f);
        Assert.Equal(talking, v.MouthAnimator!.CurrentState);
        Assert.Equal("VoiceDoppel1", v.CurrentVoice!.VolumeClip);
        Assert.Contains(AudioManager_Busy(), s => s.Clip?.Name == "VoiceDoppel1" && Math.Abs(s.Pitch - 0.7f) < 1e-4f);
        game.RunUntil(() => v.MouthAnimator.CurrentState != talking, 5, "the greeting is typed");
        Assert.Equal(closed, v.MouthAnimator.CurrentState);
    }

    /// <summary>
    /// Gives access to clip, pitch and loop of the sources, where Playing answers only by clip
    /// name.
    /// </summary>
    private static List<AudioSource> AudioManager_Busy() => Doorman.Game.Audio.AudioManager.Instance!.BusySources;

    [Fact]
    public void A_voice_clip_at_pitch_two_still_waits_its_full_length_and_stopping_or_despawning_ends_the_loop()
    {
        var game = Start(GameMode.Arcade);
        var profile = GameData.FindResident("Erin")!;
        var v = VisitorFactory.Create(profile, C.Looks!, C.SpawnAnchor!);
        v.Setup(false, false, profile);
        // A single clip leaves the loop no choice of voice, and its Nextsize of 2 is what the
        // source must show as pitch.
        v.VoiceClips = [new TalkVoice { VolumeClip = "VoiceLow1", Nextsize = 2f }];

        v.StartTalking(3f);
        // Each clip started gets a new timer object, so comparing references tells whether the
        // loop has moved on.
        var first = v.VoiceTimer!;
        Assert.Contains(AudioManager_Busy(), s => s.Clip?.Name == "VoiceLow1" && s.Pitch == 2f);
        // The timer must last past 0.38 s and be replaced by 0.43 s. A wait divided by the pitch
        // would end at about 0.2 s and fail the first check.
        game.RunFor(0.38f);
        Assert.Same(first, v.VoiceTimer);
        game.RunFor(0.05f);
        Assert.NotSame(first, v.VoiceTimer);

        v.StopTalking();
        var stopped = v.VoiceTimer;
        game.RunFor(1f);
        Assert.False(Playing("VoiceLow1"));
        Assert.Same(stopped, v.VoiceTimer);

        v.StartTalking(3f);
        var pending = v.VoiceTimer!;
        // Despawning without StopTalking must cancel the pending timer itself, or the loop would
        // go on for a visitor who is gone.
        v.Despawn();
        Assert.True(pending.IsCancelled);
        game.RunFor(1f);
        Assert.False(Playing("VoiceLow1"));
    }

    [Fact]
    public void Walking_to_the_door_takes_one_and_a_half_seconds_and_the_walk_away_ends_off_the_street()
    {
        var game = AfterBriefing(GameMode.Arcade, null, null, "Erin");
        game.RunUntil(() => C.CurrentVisitor is { IsEventVisitor: false }, 6, "Erin is called");
        var erin = C.CurrentVisitor!;
        Assert.Equal("Walk", erin.BodyAnimator!.CurrentState);
        Assert.True(Playing("FootstepsSound"));
        // 1.45 s is just short of the walk's 1.5 s and 1.55 s just past it.
        game.RunFor(1.45f);
        Assert.False(erin.AtDoor);
        game.RunFor(0.1f);
        Assert.True(erin.AtDoor);
        Assert.Equal(C.DoorAnchor!.X + erin.DoorOffset, erin.Owner.X, 3);
        Assert.False(Playing("FootstepsSound"));

        // Nobody was admitted here, yet leaving must still arm the countdown, or no further
        // visitor would be called.
        erin.WalkAway();
        game.RunFor(1.55f);
        Assert.True(erin.IsDestroyed);
        Assert.True(C.CountdownArmed);
    }
}
