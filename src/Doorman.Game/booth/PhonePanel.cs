using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

/// <summary>The rotary phone: the dial, the number dialled so far and the hang-up button; it also runs the phone tutorial.</summary>
public sealed partial class PhonePanel : Component
{
    public const float RestAngle = 359f;

    public PanelGroup? Panel { get; set; }
    public Button? HangUpButton { get; set; }
    public SceneObject? Dial { get; set; }
    public Label? NumberText { get; set; }
    /// <summary>What the line is doing, in words, for a player who cannot hear it.</summary>
    public Label? LineText { get; set; }
    /// <summary>The phrase key of the line's state: ringing, busy, no answer, answered; empty when idle.</summary>
    public string LineState { get; private set; } = "";
    /// <summary>By digit value - 1.</summary>
    public List<string> DigitSounds { get; set; } = new();
    /// <summary>Degrees per second of the spring-back after each digit, by digit value - 1.</summary>
    public List<float> ReturnSpeeds { get; set; } = new();
    public SceneObject? call3Obj { get; set; }
    public SceneObject? call1Obj { get; set; }
    public SceneObject? call2Obj { get; set; }

    public bool DialBusy { get; private set; }
    public List<int> Digits { get; } = new();
    public int DialledNumber { get; private set; }
    public TimerHandle? HintTimer { get; private set; }
    /// <summary>Counts the openings, so that a late callback can tell whether the phone it meant is still the one on the desk.</summary>
    public int Opening { get; private set; }

    public bool IsActive => Panel is { BlocksTouches: true };

    /// <summary>The dial's turn in degrees, 359 at rest, smaller while a hole is pulled round.</summary>
    public float DialAngle
    {
        get => Dial?.LocalRotation ?? RestAngle;
        set { if (Dial != null) Dial.LocalRotation = value; }
    }

    /// <summary>The desk phone's handset, lifted while this panel is up; the scene sets it.</summary>
    public PhoneHandset? Handset { get; set; }

    protected override void Start() => HangUpButton?.OnClick.AddListener(OnHangUpClicked);

    public void SetOpen(bool open)
    {
        if (open) Open();
        else Close();
    }

    private void Open()
    {
        Opening++;
        Panel?.SetVisible(true);
        Ads.GoogleMobileAdsController2._instance.ShowAd();
        AudioManager.Instance?.PlaySound(ClipNames.PhonePickUp);
        Handset?.Lift(true);
        if (HangUpButton != null) HangUpButton.Interactable = true;
        DialBusy = false;
        Digits.Clear();
        if (NumberText != null) NumberText.Text = "";
        ShowLine("");
        DialledNumber = 0;
        if (Dial != null) Doorman.Engine.Engine.Current.Tweens.KillAll(Dial);
        DialAngle = RestAngle;
        HideHints();
        if (TutorialRunning)
        {
            DeskController.Instance?.TutorialHand?.SetActive(false);
            RestartHintTimer();
        }
    }

    private void Close()
    {
        Panel?.SetVisible(false);
        HideHints();
        if (TutorialRunning) DeskController.Instance?.TutorialHand?.SetActive(true);
        AudioManager.Instance?.PlaySound(ClipNames.PhoneHangUp);
        Handset?.Lift(false);
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        if (GameController.Instance is { } c)
        {
            c.RemovalCalled = false;
            // A call of a phone that is put down rings, answers and busies no more.
            c.CancelCall();
        }
    }

    public void OnHangUpClicked()
    {
        AudioManager.Instance?.StopSound(ClipNames.BusyTone);
        SetOpen(false);
    }

    public void ShowLine(string key)
    {
        LineState = key;
        if (LineText != null) LineText.Text = key.Length == 0 ? "" : GameData.Localize(key);
    }

    /// <summary>The hang-up button during a call: greyed out while it rings or is answered.</summary>
    public void SetHangUpEnabled(bool enabled)
    {
        if (HangUpButton != null) HangUpButton.Interactable = enabled;
    }

    private static bool TutorialRunning => DeskController.Instance is { AlarmOn: true } && !GameData.IsTutorialFinished();
}
