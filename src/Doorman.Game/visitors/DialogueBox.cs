using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

/// <summary>
/// The one box that shows every spoken line: typed a character at a time while the speaker's voice
/// runs, held for 2 s, then the next line; the caller's completion runs after the last. Skipping cuts
/// the conversation short and still completes it.
/// </summary>
public sealed class DialogueBox : Component
{
    public const float HoldSeconds = 2f;
    public const float TypingDelay = 0.1f;
    public const float DelayedStopSeconds = 0.1f;

    public PanelGroup? Group { get; set; }
    public SceneObject? SkipButton { get; set; }
    public Label? Text { get; set; }

    private float _secondsPerCharacter = -1f;
    public Action? SkipAction { get; private set; }
    public TimerHandle? HoldTimer { get; private set; }
    public Tween? TypingTween { get; private set; }

    /// <summary>A conversation has started and neither finished nor been closed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Fixed at first use; a language change later in the scene is not picked up.</summary>
    public float SecondsPerCharacter
    {
        get
        {
            if (_secondsPerCharacter >= 0f) return _secondsPerCharacter;
            var language = GameData.GetLocalization().CurrentLanguage;
            _secondsPerCharacter = language is "Chinese" or "Japanese" or "Korean" ? 0.06f : 0.03f;
            return _secondsPerCharacter;
        }
    }

    private bool SkipShown => SkipButton is { ActiveSelf: true };

    protected override void Awake()
    {
        SkipButton?.Get<Button>()?.OnClick.AddListener(OnSkipClicked);
        SkipButton?.SetActive(false);
    }

    protected override void OnDisable()
    {
        HoldTimer?.Cancel();
        HoldTimer = null;
        TypingTween?.Kill();
        TypingTween = null;
        IsRunning = false;
    }

    public void ShowLines(IReadOnlyList<string> lines, Action? onDone, bool charTalk, bool Dial_Tone)
    {
        ArgumentNullException.ThrowIfNull(lines);
        // Two conversations in one box would type over each other and leave two voices running.
        if (IsRunning) Close();
        IsRunning = true;
        Continue(lines, onDone, charTalk, Dial_Tone);
    }

    private void Continue(IReadOnlyList<string> lines, Action? onDone, bool charTalk, bool dialTone)
    {
        SkipAction = null;
        if (!SkipShown) ChooseSkip(onDone, charTalk, dialTone);
        if (lines.Count == 0)
        {
            // Nothing to say (a variant without lines for a topic): the conversation is over at once.
            Finish(onDone);
            return;
        }
        var rest = lines.Skip(1).ToList();
        Action next = rest.Count > 0 ? () => Continue(rest, onDone, charTalk, dialTone) : () => Finish(onDone);
        ShowLine(lines[0], next, charTalk, dialTone);
    }

    private void Finish(Action? onDone)
    {
        // Cleared first: a completion that starts a new conversation keeps that conversation's skip.
        SkipAction = null;
        IsRunning = false;
        onDone?.Invoke();
    }

    private void ChooseSkip(Action? onDone, bool charTalk, bool dialTone)
    {
        var v = GameController.Instance?.CurrentVisitor;
        var offered = GameController.Instance is { CardGameOffered: true };
        if (v is { IsQuizVisitor: true } || v is { PlaysCards: true } && !offered) return;
        SkipButton?.SetActive(true);
        var immediate = v is { PlaysCards: true };
        SkipAction = () =>
        {
            IsRunning = false;
            if (charTalk)
            {
                var speaker = GameController.Instance?.CurrentVisitor;
                if (immediate) speaker?.StopTalking();
                else
                {
                    // A talk begun meanwhile (the next conversation) is not the one this stop was for.
                    var talk = speaker?.TalksStarted;
                    GameData.RunAfter(DelayedStopSeconds, () =>
                    {
                        if (speaker is { IsDestroyed: false } && speaker.TalksStarted == talk) speaker.StopTalking();
                    });
                }
            }
            else if (!dialTone) GameController.Instance?.StopPhoneVoiceLoop();
            onDone?.Invoke();
        };
    }

    public void ShowLine(string key, Action next, bool charTalk, bool Dial_Tone)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (Group is { BlocksTouches: false }) SetVisible(true);
        var text = GameData.Localize(key);
        var seconds = SecondsPerCharacter * text.Length;
        var speaker = charTalk ? GameController.Instance?.CurrentVisitor : null;
        if (charTalk) speaker?.StartTalking(seconds);
        else if (!Dial_Tone) GameController.Instance?.PlayPhoneVoiceLoop();
        if (Text == null) return;
        Text.Text = "";
        TypingTween = Text.TweenReveal(text, seconds).SetEase(Ease.Linear).SetDelay(TypingDelay).OnComplete(() =>
        {
            TypingTween = null;
            if (charTalk) speaker?.StopTalking();
            else if (!Dial_Tone) GameController.Instance?.StopPhoneVoiceLoop();
            var v = GameController.Instance?.CurrentVisitor;
            if (v is { IsQuizVisitor: true } || v is { PlaysCards: true } && GameController.Instance is { CardGameOffered: false })
            {
                next();
                return;
            }
            HoldTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(HoldSeconds, () =>
            {
                HoldTimer = null;
                SetVisible(false);
                next();
            }, Owner);
        });
    }

    public void Close()
    {
        HoldTimer?.Cancel();
        HoldTimer = null;
        TypingTween?.Kill();
        TypingTween = null;
        SetVisible(false);
        IsRunning = false;
        var skip = SkipAction;
        SkipAction = null;
        skip?.Invoke();
    }

    public void SetVisible(bool visible)
    {
        Group?.SetVisible(visible);
        if (!visible) SkipButton?.SetActive(false);
    }

    public void OnSkipClicked()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        SkipButton?.SetActive(false);
        Close();
    }
}
