/*
 * Moves a visitor through its visit: WalkToDoor ends in ArriveAtDoor or passes on through an open
 * door, the greeting plays, and WalkInside or WalkAway finishes with Despawn. Each walk is a tween
 * whose completion callback runs the next step, so control returns here between frames. Walking,
 * AtDoor, the walk tween and the voice timer are shared by these steps. Talking is a separate
 * chain of timed voice clips, which has to be stopped before the visitor goes.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

// At the door: the walks, the greeting, talking with a voice, and leaving.
public sealed partial class Visitor
{
    /// <summary>
    /// The same time for any distance, so speed follows from the distance: 8.5 units take 1.5 s,
    /// about 5.7 units a second.
    /// </summary>
    public const float WalkSeconds = 1.5f;
    public const float WalkAwayX = -8.5f;
    public const float KilledOverlayDelay = 2.5f;
    public const float ResultsDelay = 5f;
    public const string Footsteps = "FootstepsSound";

    /// <summary>
    /// Kept so that a new walk or Despawn can end the one under way.
    /// </summary>
    private Tween? _walk;

    /// <summary>One disguise of one resident stands at the door in the figure's doppelganger idle.</summary>
    public const string DoppelIdleResident = "Quachil_Uttaus";
    public const int DoppelIdleVariant = 8;

    public string IdleState => ResidentName == DoppelIdleResident && VariantIndex == DoppelIdleVariant ? "Doppel_Idle" : "Idle";

    /// <summary>
    /// Only the mouth depends on Arcade mode; the choice of voice clips looks at Revealed alone.
    /// </summary>
    private bool DoppelMouth => Revealed && GameData.CurrentMode == GameMode.Arcade;

    /// <summary>
    /// Quiz and card visitors lock the desk before the first step, so it takes no input during the
    /// approach.
    /// </summary>
    public void WalkToDoor(float doorX, Action passOn)
    {
        if (IsQuizVisitor || PlaysCards)
        {
            GameUiManager.Instance?.CloseAllPanels();
            if (DeskController.Instance is { } desk) desk.InputLocked = true;
        }
        StartWalkSound();
        Walk(doorX + DoorOffset, () => OnArrived(passOn));
    }

    private void OnArrived(Action passOn)
    {
        // A missing desk counts as a closed door. When passing on, the footsteps and Walking stay
        // on, which is what WalkInside expects with restartWalk false.
        if (IsEventVisitor || DeskController.Instance is not { DoorOpen: true }) ArriveAtDoor();
        else passOn();
    }

    public void ArriveAtDoor()
    {
        AudioManager.Instance?.StopSound(Footsteps);
        Walking = false;
        // Held-back papers are left off the desk until an answer hands them over. Event visitors
        // show none.
        if (!IsEventVisitor) DeskController.Instance?.ShowDocuments(this, !IdHeldBack, !EntryHeldBack);
        AtDoor = true;
        Body(IdleState);
        if (GameController.Instance is { CardGameOffered: true } && PlaysCards)
        {
            // Back after a refusal: the match begins without a greeting.
            Companion?.BeginCardGame();
            return;
        }
        // Topic 0 is the greeting. In Arcade a reveal rule for it can already expose a
        // doppelganger here.
        BuildAnswer(0);
        GameUiManager.Instance?.DialogueBox?.ShowLines(AnswerLines, OnGreetingFinished, true, false);
    }

    private void OnGreetingFinished()
    {
        if (IsEventVisitor)
        {
            if (IsQuizVisitor) GameData.RunAfter(2f, StartQuiz);
            else if (PlaysCards)
            {
                Grant("Unlikely");
                // The invitation is made once: setting CardGameOffered sends the next arrival of a
                // card player straight to BeginCardGame.
                if (GameController.Instance is { CardGameOffered: false } c)
                {
                    c.CardGameOffered = true;
                    if (DeskController.Instance is { } desk) desk.InputLocked = true;
                    var panel = GameUiManager.Instance?.CardGamePanel;
                    panel?.SetActive(true);
                    panel?.SetInvitationVisible(true);
                }
            }
        }
        if (ResidentName == "Sharon" && VariantIndex == 7 && IsDoppelganger) Grant("42");
        else if (ResidentName == "Erin" && VariantIndex == 3 && IsDoppelganger) Grant("Peach");
    }

    /// <summary>The quiz questions come with the news quiz visitor's own component.</summary>
    public void StartQuiz() => Owner.Get<NewsQuizVisitor>()?.AskCurrentQuestion();

    /// <summary>Counts the talks begun, so that a late stop can tell it belongs to an earlier one.</summary>
    public int TalksStarted { get; private set; }

    /// <summary>
    /// TalkTime is only stored here; the talk lasts until StopTalking is called.
    /// </summary>
    public void StartTalking(float talkTime)
    {
        TalksStarted++;
        TalkTime = talkTime;
        Log.Debug("TalkTime  " + talkTime);
        PlayNextVoiceClip();
        Body("Talk");
        MouthAnimator?.CrossFade(DoppelMouth ? "Doppel_Talking" : "Talking", 0f);
        if (TalkAnimator != null) TalkAnimator.Enabled = true;
    }

    /// <summary>
    /// Schedules itself again after each clip until StopVoice cancels the timer. Revealed is read
    /// anew each time, so a reveal in mid-talk changes the voice from the next clip on.
    /// </summary>
    public void PlayNextVoiceClip()
    {
        if (IsDestroyed) return;
        var clips = Revealed ? DoppelVoiceClips : VoiceClips;
        if (clips.Count == 0) return;
        CurrentVoice = clips[Random.Range(0, clips.Count)];
        var audio = AudioManager.Instance;
        audio?.PlaySound(CurrentVoice.VolumeClip, CurrentVoice.Nextsize, false);
        // The clip's own length, whatever the pitch; a clip the manager lacks is skipped after a beat.
        var length = audio?.GetClipLength(CurrentVoice.VolumeClip) ?? 0f;
        // A clip of 1.2 s brings the next after 1.2 s, one of length 0 after 0.25 s.
        VoiceTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(length > 0f ? length : 0.25f, PlayNextVoiceClip, Owner);
    }

    /// <summary>
    /// Cancels the next clip only; one already playing runs out. Calling it again does no harm.
    /// </summary>
    public void StopVoice()
    {
        VoiceTimer?.Cancel();
        VoiceTimer = null;
    }

    public void StopTalking()
    {
        // Comes before the destroyed check, so the timer is cancelled even when the figure is
        // gone.
        StopVoice();
        if (IsDestroyed) return;
        // A stop that comes late (the skip's 0.1 s) must not freeze a figure that has started walking.
        if (!Walking) Body(IdleState);
        MouthAnimator?.CrossFade(DoppelMouth ? "Close_Doppel" : "Close", 0f);
        if (TalkAnimator != null) TalkAnimator.Enabled = false;
    }

    public void WalkInside(float targetX, Action then, bool restartWalk)
    {
        var controller = GameController.Instance;
        controller?.RecordVisitorOutcome(IsDoppelganger);
        // PartnerIsHome reads this list, so a resident let in changes what its partner says later
        // that day.
        if (!IsDoppelganger && !IsGhost) controller?.BackHomeToday.Add(ResidentName);
        DeskController.Instance?.HideDocuments();
        AtDoor = false;
        // From a standstill the sound and pose must be started; a visitor already walking needs
        // only the flag.
        if (restartWalk) StartWalkSound();
        else Walking = true;
        Walk(targetX, () => OnWalkedInside(then));
    }

    private void OnWalkedInside(Action then)
    {
        AudioManager.Instance?.StopSound(Footsteps);
        Walking = false;
        Body(IdleState);
        var mode = GameData.CurrentMode;
        // The pattern covers both modes and the count applies to both. With one doppelganger let
        // in, Endless starts the death and never calls then; Arcade always calls it.
        if (mode is GameMode.Nightmare or GameMode.Endless && GameController.Instance is { DoppelgangersLetIn: >= 1 }) StartKillSequence(mode);
        else then();
        if (ResidentName == "Visitor42") Grant("Visitor_42");
        else if (ResidentName == "VisitorPeach") Grant("Visitor_Peach");
        else if (ResidentName == "VisitorNurse") Grant("Visitor_Nurse");
        Despawn();
    }

    /// <summary>The doorman's death: on timers of their own, since the visitor is gone right after.</summary>
    private static void StartKillSequence(GameMode mode)
    {
        // Both delays count from now, so the overlay shows from 2.5 s to 5 s, then gives way to
        // the results.
        GameData.RunAfter(KilledOverlayDelay, () => GameUiManager.Instance?.KilledOverlay?.SetVisible(true));
        GameData.RunAfter(ResultsDelay, () =>
        {
            var ui = GameUiManager.Instance;
            ui?.KilledOverlay?.SetVisible(false);
            if (mode == GameMode.Nightmare) ui?.ResultsPanel?.SetVisible(true);
            else
            {
                GameData.SetEndlessDay(0);
                ui?.EndlessResultsPanel?.SetVisible(true);
            }
        });
    }

    public void WalkAway()
    {
        // Stopped first, so the idle pose it sets is at once replaced by the walk.
        StopTalking();
        StartWalkSound();
        AtDoor = false;
        Walk(WalkAwayX, OnWalkedAway);
    }

    private void OnWalkedAway()
    {
        var c = GameController.Instance;
        if (GameData.CurrentMode is GameMode.Nightmare or GameMode.Endless)
        {
            // In these two modes the countdown is armed with 0 or 1 innocents removed, but not
            // with 2; other modes arm it regardless.
            if (c is { InnocentsRemoved: <= 1 }) c.ArmCountdown();
        }
        else c?.ArmCountdown();
        AudioManager.Instance?.StopSound(Footsteps);
        Walking = false;
        Body(IdleState);
        Despawn();
    }

    public void Despawn()
    {
        // No voice plays on after its visitor is gone.
        StopVoice();
        _walk?.Kill();
        if (!Owner.IsDestroyed) Owner.Destroy();
    }

    /// <summary>
    /// Covers a visitor destroyed by something other than Despawn.
    /// </summary>
    protected override void OnDestroy() => StopVoice();

    private void StartWalkSound()
    {
        AudioManager.Instance?.PlaySound(Footsteps, true);
        Walking = true;
        Body("Walk");
    }

    private void Walk(float x, Action done)
    {
        // Ends the earlier walk, so two tweens never pull the visitor to different places.
        _walk?.Kill();
        _walk = Owner.TweenMoveX(x, WalkSeconds).SetEase(Ease.Linear).OnComplete(done);
    }

    private void Body(string state) => BodyAnimator?.CrossFade(state, 0f);

    private static void Grant(string achievement) => GameData.GrantAchievement(achievement);
}
