using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// The speaker at the door that closes a campaign: it talks over its own voice loop while the dialogue box
/// types its lines, then shows the killed or the ending overlay, wipes the campaign, grants the ending and
/// returns to the menu.
/// </summary>
public sealed class CampaignFinaleSpeaker : Component
{
    public const float FinishDelay = 2.5f;
    public const float MenuAfterPopup = 3f;
    public const string MenuSceneName = "MenuScene";
    // A clip the bank lacks has no length; without a floor the loop would re-arm within the same frame.
    private const float ShortestVoice = 0.05f;

    public FinaleSpeakerKind Kind { get; set; }
    public Animator? BodyAnimator { get; set; }
    public Animator? MouthAnimator { get; set; }
    public List<TalkVoice> VoiceClips { get; set; } = new();
    public List<string> MonologueLines { get; set; } = new();
    public TalkVoice? CurrentVoice { get; private set; }
    public TimerHandle? VoiceTimer { get; private set; }

    /// <summary>The ending's achievement for each kind.</summary>
    public static string AchievementFor(FinaleSpeakerKind kind) => kind switch
    {
        FinaleSpeakerKind.Duvov => "FINAL_4",
        FinaleSpeakerKind.DDD => "FINAL_2",
        _ => "FINAL_1",
    };

    public void StartMonologue()
    {
        PlayVoiceLoop();
        Fade(BodyAnimator, "Talk");
        Fade(MouthAnimator, "Talking");
        var box = GameUiManager.Instance?.DialogueBox;
        if (box == null) OnMonologueDone();
        else box.ShowLines(MonologueLines, OnMonologueDone, charTalk: false, Dial_Tone: true);
    }

    public void PlayVoiceLoop()
    {
        if (VoiceClips.Count == 0) return;
        CurrentVoice = VoiceClips[Doorman.Engine.Engine.Current.Random.Range(0, VoiceClips.Count)];
        var audio = AudioManager.Instance;
        audio?.PlaySound(CurrentVoice.VolumeClip, CurrentVoice.Nextsize, false);
        var length = audio?.GetClipLength(CurrentVoice.VolumeClip) ?? 0f;
        VoiceTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(MathF.Max(length, ShortestVoice), PlayVoiceLoop, Owner);
    }

    public void StopVoiceLoop()
    {
        VoiceTimer?.Cancel();
        VoiceTimer = null;
    }

    public void OnMonologueDone()
    {
        StopVoiceLoop();
        Fade(BodyAnimator, "Idle");
        Fade(MouthAnimator, "Close");
        var ui = GameUiManager.Instance;
        if (Kind == FinaleSpeakerKind.DDD) ui?.ShowEndingOverlay();
        else ui?.KilledOverlay?.SetVisible(true);
        Doorman.Engine.Engine.Current.Timers.RunAfter(FinishDelay, FinishCampaign, Owner);
    }

    public void FinishCampaign()
    {
        GameData.ResetCampaign();
        var scenes = Doorman.Engine.Engine.Current.Scenes;
        if (GameData.GrantAchievement(AchievementFor(Kind)))
        {
            Doorman.Engine.Engine.Current.Timers.RunAfter(MenuAfterPopup, () => scenes.LoadSceneAsync(MenuSceneName), Owner);
            return;
        }
        scenes.LoadSceneAsync(MenuSceneName);
    }

    private static void Fade(Animator? animator, string state)
    {
        if (animator != null && animator.HasState(state)) animator.CrossFade(state, 0f);
    }
}
