/*
 * Checks the desk checklist, where each section can be marked as a problem or as fine, and the
 * marks decide whether a confirm button appears and what it says. AtDoor starts an arcade day,
 * waits for a visitor and opens the list; the tests then click marks and read the state from
 * Ui.InspectionChecklist.
 */
using Doorman.Game.State;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class ChecklistTests
{
    private const string Sheet = "Panels/Checklist/Sheet/";

    private static Doorman.Tests.Host.HeadlessHost AtDoor()
    {
        var game = Start(GameMode.Arcade, contentRoot: DayLoopHost.FullCastFixture(), before: s => s.SetInt("ArcadeBa", 1));
        // The visitor must be waiting, the desk unlocked and the dialogue over before the
        // checklist is clicked.
        game.RunUntil(() => C.CurrentVisitor is { AtDoor: true, ResidentName: not "" } && !Desk.InputLocked && !Ui.DialogueBox!.IsRunning, 40, "a visitor waits");
        game.Click("Booth/Desk/Checklist");
        return game;
    }

    /// <summary>
    /// One problem is enough for the ask caption, but the all-clear needs all four sections marked.
    /// In the last case the second click takes the TodayList mark off again, leaving three, so no
    /// button is shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { "IdProblem", "IdOk" }, "ChecklistAskLabel")]
    [InlineData(new[] { "IdOk", "AppearanceOk", "EntryRequestOk", "TodayListOk" }, "ChecklistAllClearLabel")]
    [InlineData(new[] { "IdOk", "AppearanceOk", "EntryRequestOk" }, null)]
    [InlineData(new[] { "IdOk", "AppearanceOk", "EntryRequestOk", "TodayListProblem", "TodayListProblem" }, null)]
    public void The_confirm_button_follows_the_marks(string[] clicks, string? caption)
    {
        var game = AtDoor();
        Assert.False(Ui.InspectionChecklist!.ConfirmShown);
        foreach (var c in clicks) game.Click(Sheet + c);
        Assert.Equal(caption != null, Ui.InspectionChecklist.ConfirmShown);
        if (caption != null) Assert.Equal(GameData.Localize(caption), game.Text(Sheet + "Confirm/Caption"));
    }

    [Fact]
    public void Asking_passes_only_the_marked_problems_and_closes()
    {
        var game = AtDoor();
        game.Click(Sheet + "IdProblem");
        // Marking the same section as fine afterwards does not remove the problem mark.
        game.Click(Sheet + "IdOk");
        Assert.Equal((true, false, false, false), (Ui.InspectionChecklist!.IdProblem, Ui.InspectionChecklist.AppearanceProblem,
            Ui.InspectionChecklist.EntryRequestProblem, Ui.InspectionChecklist.TodayListProblem));
        game.Click(Sheet + "Confirm");
        Assert.False(Ui.InspectionChecklist!.IsOpen);
        Assert.False(Desk.InputLocked);
    }

    [Fact]
    public void With_the_visitor_gone_the_confirm_stays_hidden_and_asks_nobody()
    {
        var game = AtDoor();
        game.Click(Sheet + "AppearanceProblem");
        C.CurrentVisitor!.AtDoor = false;
        // No mark was clicked since the visitor left, so the button has to be refreshed by hand.
        Ui.InspectionChecklist!.RefreshConfirm();
        Assert.False(Ui.InspectionChecklist.ConfirmShown);
        // Called directly because the hidden button cannot be clicked: Confirm must itself refuse
        // when nobody is at the door.
        Ui.InspectionChecklist.Confirm();
        Assert.False(C.CurrentVisitor.LooksAnswered);
        Assert.False(Ui.DialogueBox!.IsRunning);
    }

    [Fact]
    public void Every_opening_starts_clear()
    {
        var game = AtDoor();
        game.Click(Sheet + "IdProblem");
        game.Click(Sheet + "Cancel");
        // Cancel only closes the list, so the marks are checked after it has been opened again.
        game.Click("Booth/Desk/Checklist");
        Assert.False(Ui.InspectionChecklist!.IdProblem);
        Assert.All(Ui.InspectionChecklist.ProblemToggles, t => Assert.False(t!.IsOn));
        Assert.False(Ui.InspectionChecklist.ConfirmShown);
    }
}
