/*
 * Runs the campaign's ending speakers in a headless game and checks what their monologues lead to:
 * the overlay, the reset of the campaign, the achievement and the way back to the menu. Spoken
 * seeds the saved progress, starts the scene and spawns one speaker; after that, time passes only
 * when a test runs the host, so each assert belongs to the moment reached by the runs above it.
 * GameData, C and Ui are reached statically and stand for the game started last, which is why a
 * scene must be started before they are read.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public sealed class FinaleSpeakerTests
{
    /// <summary>A campaign scene with progress to lose, and the speaker of the kind at the door.</summary>
    private static (HeadlessHost Game, CampaignFinaleSpeaker Speaker) Spoken(FinaleSpeakerKind kind, bool unlockedBefore = false)
    {
        // The callback seeds the store ahead of the scene, so the campaign opens with this
        // progress already in place.
        var game = Start(GameMode.Campaign, before: s =>
        {
            // Day 8 and 4 captured differ from the 1 and 0 a reset leaves, so the later asserts
            // cannot pass on untouched values.
            s.SetInt("CampaignDay", 8);
            s.SetInt("CampaginCaptrued", 4);
            // The key is built from the name the speaker itself gives for this kind, so the seeded
            // achievement is the one this ending would grant; 1 marks it as unlocked.
            if (unlockedBefore) s.SetInt("Achievement_" + CampaignFinaleSpeaker.AchievementFor(kind), 1);
        });
        GameData.AddToCampaignKillList("Sharon");
        game.Step();
        var speaker = C.SpawnFinaleSpeaker(kind)!.Require<CampaignFinaleSpeaker>();
        return (game, speaker);
    }

    /// <summary>
    /// Doppelganger and Duvov share the killed overlay, judged by its group's visibility; only DDD
    /// uses the ending overlay, judged by its active flag. The first two kinds therefore give the
    /// same answer here.
    /// </summary>
    private static bool Overlaid(FinaleSpeakerKind kind) =>
        kind == FinaleSpeakerKind.DDD ? Ui.EndingOverlay!.ActiveSelf : Ui.KilledOverlay!.Group!.IsVisible;

    [Theory]
    [InlineData(FinaleSpeakerKind.Doppelganger, "FINAL_1")]
    [InlineData(FinaleSpeakerKind.Duvov, "FINAL_4")]
    [InlineData(FinaleSpeakerKind.DDD, "FINAL_2")]
    public void A_new_ending_talks_shows_its_overlay_resets_the_campaign_grants_and_leaves_after_the_popup(FinaleSpeakerKind kind, string achievement)
    {
        var (game, speaker) = Spoken(kind);
        Assert.Equal(kind, speaker.Kind);
        Assert.Same(C.DoorAnchor, speaker.Owner.Parent);
        // The two runs bracket the pause before the first line: the box is still hidden at 0.9 s
        // and shown by 1.1 s.
        game.RunFor(0.9f);
        Assert.False(Ui.DialogueBox!.Group!.IsVisible);
        game.RunFor(0.2f);
        Assert.True(Ui.DialogueBox.Group.IsVisible);

        // Monologues differ in length, so this waits for the overlay itself; 60 is only the limit
        // after which the wait fails.
        game.RunUntil(() => Overlaid(kind), 60, "the monologue ends");
        Assert.Null(speaker.VoiceTimer);
        // Asks for the overlay this kind does not use: DDD checks the killed overlay through
        // Duvov, the others check the ending overlay through DDD.
        Assert.False(Overlaid(kind == FinaleSpeakerKind.DDD ? FinaleSpeakerKind.Duvov : FinaleSpeakerKind.DDD));
        // Progress must outlast the monologue: the reset comes only after FinishDelay, with the
        // overlay already up.
        Assert.Equal(8, GameData.GetCampaignDay());

        game.RunFor(CampaignFinaleSpeaker.FinishDelay + 0.05f);
        Assert.Equal(1, GameData.GetCampaignDay());
        Assert.Equal(0, GameData.GetCampaignCaptured());
        Assert.Equal(0, GameData.CampaignKillListCount);
        Assert.True(GameData.IsAchievementUnlocked(achievement));
        Assert.True(Ui.AchievementPopup!.ActiveSelf);
        // A newly granted achievement holds the scene open so the popup can be seen; the menu
        // follows after MenuAfterPopup.
        Assert.Equal("GameScene", game.Scene.Name);

        game.RunUntil(() => game.Scene.Name == "MenuScene", CampaignFinaleSpeaker.MenuAfterPopup + 0.2f, "the menu after the popup");
    }

    /// <summary>
    /// One kind for each of the two overlays.
    /// </summary>
    [Theory]
    [InlineData(FinaleSpeakerKind.Duvov)]
    [InlineData(FinaleSpeakerKind.DDD)]
    public void An_ending_unlocked_before_leaves_for_the_menu_at_once_without_a_popup(FinaleSpeakerKind kind)
    {
        var (game, _) = Spoken(kind, unlockedBefore: true);
        game.RunUntil(() => Overlaid(kind), 60, "the monologue ends");
        game.RunFor(CampaignFinaleSpeaker.FinishDelay + 0.05f);

        Assert.Equal(1, GameData.GetCampaignDay());
        // The pattern is also false when the manager or the popup is null, so this holds even if
        // the scene has already been left.
        Assert.False(GameUiManager.Instance is { AchievementPopup.ActiveSelf: true });
        game.RunUntil(() => game.Scene.Name == "MenuScene", 0.2f, "the menu at once");
    }

    [Fact]
    public void The_voice_loop_plays_one_clip_after_another_without_a_pause_until_the_monologue_ends()
    {
        var (game, speaker) = Spoken(FinaleSpeakerKind.Doppelganger);
        AudioManager.Instance!.ClipTable["TestVoice"] = AudioClip.Silent("TestVoice", 1.2f);
        // A single clip of known length replaces the speaker's own, before its first line, so the
        // timer's end can be worked out.
        speaker.VoiceClips = [new TalkVoice { VolumeClip = "TestVoice", Nextsize = 0.8f }];
        game.RunFor(1.05f);
        var first = speaker.VoiceTimer!;
        Assert.True(Playing("TestVoice"));

        // The voice starts by 1.05 s. Now, at 2.15 s, its timer still runs, though 0.8 s would
        // have ended by 1.85 s; by 2.3 s it is over. The wait thus follows the clip's 1.2 s, not
        // Nextsize.
        game.RunFor(1.1f);
        Assert.True(first.IsPending);
        game.RunFor(0.15f);
        Assert.False(first.IsPending);
        Assert.NotSame(first, speaker.VoiceTimer);
        Assert.True(speaker.VoiceTimer!.IsPending);

        // Called directly instead of playing the monologue out; it must drop the timer that is
        // still pending, or the loop would go on.
        speaker.OnMonologueDone();
        Assert.Null(speaker.VoiceTimer);
    }

    [Fact]
    public void The_scene_gives_each_kind_its_monologue_and_voice_and_the_speakers_stay_off_stage()
    {
        Start(GameMode.Campaign).Step();
        foreach (var (kind, template) in new[]
                 {
                     (FinaleSpeakerKind.Doppelganger, C.DoppelgangerSpeakerTemplate), (FinaleSpeakerKind.Duvov, C.DuvovSpeakerTemplate),
                     (FinaleSpeakerKind.DDD, C.DddSpeakerTemplate),
                 })
        {
            Assert.False(template!.ActiveInHierarchy);
            var s = template.Require<CampaignFinaleSpeaker>();
            Assert.Equal(kind, s.Kind);
            Assert.Equal(FinaleLines.Monologue(kind), s.MonologueLines);
            Assert.NotEmpty(s.VoiceClips);
        }
    }

    /// <summary>
    /// With the same day and the same deaths, the let-in count alone decides the speaker: 0 brings
    /// DDD, 1 brings Doppelganger.
    /// </summary>
    [Theory]
    [InlineData(0, "DDDSpeaker")]
    [InlineData(1, "DoppelgangerSpeaker")]
    public void A_campaign_scene_that_opens_past_day_7_with_a_massacre_brings_its_speaker_to_the_door(int letIn, string speaker)
    {
        var game = Start(GameMode.Campaign, before: s =>
        {
            s.SetInt("CampaignDay", 8);
            s.SetInt("CampaginLetIn", letIn);
            foreach (var i in Enumerable.Range(1, 15)) GameData.AddToCampaignKillList("Resident" + i);
        });
        game.Step(2);

        // Comparing the whole child list also proves that nobody else stands at the door.
        Assert.Equal([speaker], game.Find("World/DoorAnchor").Children.Select(c => c.Name));
        game.RunFor(1.1f);
        Assert.True(Ui.DialogueBox!.Group!.IsVisible);
    }

    [Fact]
    public void Every_monologue_line_and_voice_exists_in_the_shipped_content()
    {
        var localization = Localization.Load(Path.Combine(Resources.FindContentRoot(), "lang"));
        foreach (var kind in Enum.GetValues<FinaleSpeakerKind>())
        {
            foreach (var language in new[] { "Chinese", "English", "Japanese", "Korean", "Portuguese", "Spanish" })
            {
                localization.CurrentLanguage = language;
                // A phrase that comes back equal to its key counts as missing in that language.
                foreach (var key in FinaleLines.Monologue(kind)) Assert.NotEqual(key, localization.Get(key));
            }
            Assert.All(FinaleLines.Voices(kind), v => Assert.Contains(v.VolumeClip, ClipNames.Voices));
        }
    }
}
