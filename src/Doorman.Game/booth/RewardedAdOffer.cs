using Doorman.Engine;
using Doorman.Game.Ads;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>
/// Offers a rewarded ad while an ordinary visitor waits at the door: watched to its end, it settles that visitor
/// the right way (a resident walks in, a doppelganger is taken away by the removal service). Offered once a night,
/// after the visitor has stood at the door for a while, and only when an ad is ready to play.
/// </summary>
public sealed class RewardedAdOffer : Component
{
    public const float WaitBeforeOffer = 25f;
    public const float RemovalCallDelay = 1f;
    public const int RemovalAnswer = 1;

    private static readonly string[] NeverOffered = [GameController.HostName, GameData.QuizVisitorName, "Clownba", "Ghost", .. GameData.SpecialVisitorNames];

    // Set up by the scene.
    public PanelGroup? Panel { get; set; }
    public Button? WatchButton { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>The visitor the offer was made for; a reward settles this one or nobody.</summary>
    public Visitor? OfferedVisitor { get; private set; }
    public bool OfferedTonight { get; private set; }
    public bool IsVisible => Panel is { IsVisible: true };

    private Visitor? _waiting;
    private float _waited;

    protected override void Awake()
    {
        WatchButton?.OnClick.AddListener(WatchAd);
        CloseButton?.OnClick.AddListener(OnCloseClicked);
    }

    public void SetVisible(bool visible) => Panel?.SetVisible(visible);

    public void WatchAd()
    {
        OfferedVisitor = GameController.Instance?.CurrentVisitor;
        GoogleMobileAdsController2._instance.SetADBuy(OnRewarded);
    }

    public void OnCloseClicked() => SetVisible(false);

    /// <summary>Who may be offered: an ordinary visitor, never the host, the quiz visitor, the card player, a ghost or a special guest.</summary>
    public static bool IsOrdinary(Visitor v) =>
        !v.IsEventVisitor && !v.IsQuizVisitor && !v.IsGhost && !v.PlaysCards &&
        !NeverOffered.Any(n => v.ResidentName.StartsWith(n, StringComparison.Ordinal));

    private static bool StillAtDoor(Visitor? v) =>
        v is { IsDestroyed: false, AtDoor: true } && GameController.Instance is { } c && c.CurrentVisitor == v;

    protected override void Update(float deltaTime)
    {
        var visitor = GameController.Instance?.CurrentVisitor;
        if (IsVisible && !StillAtDoor(OfferedVisitor))
        {
            // The visitor it was made for has gone: the offer goes with them.
            SetVisible(false);
            return;
        }
        if (OfferedTonight) return;
        if (visitor is not { AtDoor: true } || !IsOrdinary(visitor))
        {
            _waiting = null;
            return;
        }
        if (visitor != _waiting)
        {
            _waiting = visitor;
            _waited = 0f;
        }
        _waited += deltaTime;
        if (_waited < WaitBeforeOffer || DeskController.Instance is not { InputLocked: false }) return;
        if (!GoogleMobileAdsController2._instance.RewardedReady) return;
        OfferedTonight = true;
        OfferedVisitor = visitor;
        SetVisible(true);
    }

    public void OnRewarded()
    {
        var controller = GameController.Instance;
        var desk = DeskController.Instance;
        var visitor = controller?.CurrentVisitor;
        // A reward that arrives for someone else, or for nobody, settles nothing.
        if (controller == null || desk == null || visitor != OfferedVisitor || !StillAtDoor(visitor))
        {
            SetVisible(false);
            return;
        }
        if (!visitor!.IsDoppelganger)
        {
            controller.AdmitVisitor();
            SetVisible(false);
            return;
        }
        SetVisible(false);
        var alarmWasOn = desk.AlarmOn;
        desk.InputLocked = true;
        if (!alarmWasOn) desk.ToggleAlarm();
        GameData.RunAfter(RemovalCallDelay, () => StartRemovalCall(visitor));
    }

    public void StartRemovalCall(Visitor visitor)
    {
        var controller = GameController.Instance;
        var desk = DeskController.Instance;
        if (controller == null || desk == null) return;
        if (!StillAtDoor(visitor))
        {
            desk.InputLocked = false;
            return;
        }
        controller.RemovalCalled = true;
        var record = controller.PhoneDirectory[GameData.RemovalServiceNumber];
        var lines = RemovalAnswer < record.nextFood.Count ? record.nextFood[RemovalAnswer].callInfo.ToList() : [];
        var box = GameUiManager.Instance?.DialogueBox ?? throw new InvalidOperationException("the game scene has no dialogue box");
        box.ShowLines(lines, OnRemovalCallDone, true, false);
        desk.RemovalStaging?.Begin();
    }

    public void OnRemovalCallDone()
    {
        GameController.Instance?.RemoveVisitor();
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
    }
}
