/*
 * Turns the player's marks into questions for the visitor at the door. Listeners added in Start
 * copy each problem toggle into its flag and then recompute the confirm button; Confirm reads the
 * same flags and hands them to the GameController, or starts small talk. The desk locks itself
 * when it opens the checklist, so both Confirm and Cancel release that lock before closing through
 * SetVisible.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.DayLoop;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>
/// The four things to question the visitor about, each with an OK and a problem toggle. Confirm asks
/// about the marked problems, or gives the all-clear when all four are marked fine.
/// </summary>
public sealed class InspectionChecklist : Component
{
    public const string AskKey = "ChecklistAskLabel", AllClearKey = "ChecklistAllClearLabel";

    public PanelGroup? Group { get; set; }
    public Button? CancelButton { get; set; }
    public Button? ConfirmButton { get; set; }
    public Label? ConfirmLabel { get; set; }
    /// <summary>ID, appearance, entry request, today's list.</summary>
    public Toggle?[] OkToggles { get; } = new Toggle?[4];
    public Toggle?[] ProblemToggles { get; } = new Toggle?[4];

    public bool IdProblem { get; private set; }
    public bool AppearanceProblem { get; private set; }
    public bool EntryRequestProblem { get; private set; }
    public bool TodayListProblem { get; private set; }

    public bool IsOpen => Group is { BlocksTouches: true };
    public bool ConfirmShown => ConfirmButton != null && ConfirmButton.Owner.ActiveSelf;

    protected override void Start()
    {
        CancelButton?.OnClick.AddListener(Cancel);
        ConfirmButton?.OnClick.AddListener(Confirm);
        foreach (var ok in OkToggles) ok?.OnValueChanged.AddListener(_ => RefreshConfirm());
        for (var i = 0; i < ProblemToggles.Length; i++)
        {
            // The loop has a single i shared by all the listeners; without this copy each would
            // see its final value, 4, and set the today's list flag.
            var topic = i;
            ProblemToggles[i]?.OnValueChanged.AddListener(on =>
            {
                // The flag comes first, because RefreshConfirm reads the flags and not the
                // toggles.
                SetProblem(topic, on);
                RefreshConfirm();
            });
        }
    }

    private void SetProblem(int topic, bool on)
    {
        switch (topic)
        {
            case 0: IdProblem = on; break;
            case 1: AppearanceProblem = on; break;
            case 2: EntryRequestProblem = on; break;
            default: TodayListProblem = on; break;
        }
    }

    private bool AnyProblem => IdProblem || AppearanceProblem || EntryRequestProblem || TodayListProblem;

    /// <summary>Only a visitor standing at the door can be questioned; one that has gone in or been taken away cannot.</summary>
    private static Visitor? VisitorAtDoor =>
        GameController.Instance?.CurrentVisitor is { IsDestroyed: false, AtDoor: true } v ? v : null;

    public void RefreshConfirm()
    {
        var visitor = VisitorAtDoor;
        if (visitor == null || visitor.PlaysCards)
        {
            ShowConfirm(null);
            return;
        }
        // One problem outweighs any number of OK marks. With no problem, three OKs out of four
        // still hide the button, and so does a missing OK toggle, since null fails the test.
        if (AnyProblem) ShowConfirm(AskKey);
        else ShowConfirm(OkToggles.All(t => t is { IsOn: true }) ? AllClearKey : null);
    }

    private void ShowConfirm(string? key)
    {
        // A null key hides the button and leaves its old label text.
        ConfirmButton?.Owner.SetActive(key != null);
        if (key != null && ConfirmLabel != null) ConfirmLabel.Text = GameData.Localize(key);
    }

    public void SetVisible(bool show)
    {
        AudioManager.Instance?.PlaySound(ClipNames.Click);
        Group?.SetVisible(show);
        // Closing keeps the marks; they are cleared at the next opening.
        if (!show) return;
        foreach (var t in OkToggles) if (t != null) t.IsOn = false;
        // The problem flags are not reset directly; they change only through these toggles'
        // listeners.
        foreach (var t in ProblemToggles) if (t != null) t.IsOn = false;
        ShowConfirm(null);
        Ads.GoogleMobileAdsController2._instance.ShowAd();
    }

    public void Confirm()
    {
        // Released before the controller is called, so a lock set during that call stays in force.
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        var controller = GameController.Instance;
        // Checked again because the button is refreshed only when a toggle changes, and the
        // visitor may have left the door since.
        if (controller != null && VisitorAtDoor is { PlaysCards: false })
        {
            if (AnyProblem) controller.AskInspectionQuestions(IdProblem, AppearanceProblem, EntryRequestProblem, TodayListProblem);
            else if (OkToggles.All(t => t is { IsOn: true })) controller.SmallTalk();
        }
        SetVisible(false);
    }

    public void Cancel()
    {
        if (DeskController.Instance is { } desk) desk.InputLocked = false;
        SetVisible(false);
    }
}
