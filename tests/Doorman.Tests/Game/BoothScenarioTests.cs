/*
 * Plays complete Arcade days through the drawn controls, from the first visitor to the results
 * panel. The main loop waits for each visitor at the door, has Inspect question them, read their
 * papers and ring their flat, then hands them to Remove or LetIn. Each helper must leave the desk
 * unlocked with papers and phone put away, because the next click depends on it. The day's queue
 * is copied at the start and compared with the counters at the end.
 */
using System.Globalization;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>A whole Arcade day played as a player plays it: every step a click or a drag on something drawn.</summary>
public class BoothScenarioTests
{
    private const string Items = "Booth/Desk/";
    private const string Checklist = "Panels/Checklist/Sheet/";
    private const string Directory = "Panels/Directory/Sheet/";

    /// <summary>
    /// The seeds vary the day drawn; the flag chooses whether doppelgangers are taken away or let
    /// in, so both sides of the count are covered.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(11, true)]
    [InlineData(5, false)]
    public void A_whole_Arcade_day_is_played_by_clicks_and_drags(int seed, bool removeDoppelgangers)
    {
        // The quiz is won in this mode, so the news quiz visitor (who needs typing) is passed over.
        var game = Start(GameMode.Arcade, seed, contentRoot: DayLoopHost.FullCastFixture(), before: s => s.SetInt("ArcadeBa", 1));
        game.RunUntil(() => C.VisitorQueue.Count > 0, 3, "the day is drawn");
        // Copied now because the queue empties as the day goes on, and the totals are needed at
        // the end.
        var queued = C.VisitorQueue.ToList();
        var doppelgangers = queued.Count(n => n.EndsWith("_Doppel", StringComparison.Ordinal));
        // Leaves out the quiz visitor, so the number can be compared with the visitors the loop
        // handles.
        var ordinary = queued.Count(n => n != GameData.QuizVisitorName);
        Assert.True(doppelgangers > 0, "the day brings a doppelganger to catch");
        UntilBriefed(game);

        var seen = 0;
        Visitor? last = null;
        while (true)
        {
            // The visitor just dealt with may still be current, so it is compared with last to
            // avoid handling it twice. Event visitors are passed over, and the end of the day also
            // ends the wait.
            game.RunUntil(() => C.DayEnded || (C.CurrentVisitor is { AtDoor: true, IsEventVisitor: false } v && v != last && !Desk.InputLocked),
                40, "the next visitor at the door");
            if (C.DayEnded) break;
            var visitor = C.CurrentVisitor!;
            last = visitor;
            seen++;
            Inspect(game, visitor);
            // Residents are let in whatever the flag says, which is why InnocentsRemoved must stay
            // 0.
            if (removeDoppelgangers && visitor.IsDoppelganger) Remove(game, visitor);
            else LetIn(game, visitor);
        }

        Assert.Equal(ordinary, seen);
        // With two doppelgangers in the queue, a removing run must give 2 caught and 0 let in, and
        // the other run the reverse.
        Assert.Equal(removeDoppelgangers ? doppelgangers : 0, C.DoppelgangersCaught);
        Assert.Equal(removeDoppelgangers ? 0 : doppelgangers, C.DoppelgangersLetIn);
        Assert.Equal(removeDoppelgangers ? 0 : doppelgangers, GameData.LetInDoppelgangers.Count);
        Assert.Equal(0, C.InnocentsRemoved);
        Assert.Empty(C.VisitorQueue);
        game.RunUntil(() => Ui.ResultsPanel!.IsVisible, 10, "the results are shown");
        Assert.Equal(1, Ui.ResultsPanel!.TimesShown);
    }

    /// <summary>Questions the visitor, reads both papers, looks the flat up and rings it.</summary>
    internal static void Inspect(HeadlessHost game, Visitor visitor)
    {
        // A doppelganger is looked up in the same way, so the flat rung later is that of the
        // resident whose name it bears.
        var profile = GameData.FindResident(visitor.ResidentName)!;

        // Asking about both papers makes a resident hand over any it held back.
        game.Click(Items + "Checklist");
        Assert.True(Ui.InspectionChecklist!.IsOpen);
        game.Click(Checklist + "IdProblem");
        game.Click(Checklist + "EntryRequestProblem");
        // Read before confirming, since the answer can change these flags and the check below
        // needs to know which papers were held back.
        var (idHeld, entryHeld) = (visitor.IdHeldBack, visitor.EntryHeldBack);
        game.Click(Checklist + "Confirm");
        Assert.False(Ui.InspectionChecklist.IsOpen);
        if (!visitor.IsDoppelganger)
        {
            // A paper held back is handed over when asked about; one already shown is answered for.
            Assert.True(idHeld ? !visitor.IdHeldBack : visitor.IdAnswered, "the ID was asked about");
            Assert.True(entryHeld ? !visitor.EntryHeldBack : visitor.EntryAnswered, "the entry request was asked about");
        }

        // Shown is read after the questions, so a paper just handed over is included. A
        // doppelganger may show none, and ReadPaper then returns at once.
        ReadPaper(game, "IdCard", Desk.IdCardItem!.Shown, visitor);
        ReadPaper(game, "EntryRequest", Desk.EntryRequestItem!.Shown, visitor);
        if (!visitor.IsDoppelganger)
        {
            Assert.True(Desk.IdCardItem!.Shown, "a resident shows the ID when asked");
            Assert.True(Desk.EntryRequestItem!.Shown, "a resident shows the entry request when asked");
        }

        var number = profile.phoneNumber.ToString(CultureInfo.InvariantCulture);
        game.Click(Items + "Folder" + profile.floor);
        game.Click(Directory + "Room" + profile.room);
        Assert.Equal(number, game.Text(Directory + "PhoneNumber"));
        // The check reads three name cards, so with more than three residents in the flat the name
        // might not be among them. Inactive cards are left out.
        if (GameData.ResidentsAt(profile.floor, profile.room).Count() <= 3)
            Assert.Contains(profile.firstName + " " + profile.lastName,
                Enumerable.Range(1, 3).Select(i => game.Find(Directory + "Card" + i)).Where(c => c.ActiveInHierarchy).Select(c => game.Text(c.Path + "/Name")));
        game.Click(Directory + "Close");
        Assert.False(Ui.ResidentDirectoryPanel!.IsOpen);

        game.Click(Items + "Phone");
        Assert.True(Phone.IsActive);
        Dial(game, number);
        // The last digit shows once the dial has sprung back.
        game.RunUntil(() => game.Text("Panels/Phone/Sheet/Number") == number, 3, "the whole number is shown");
        // Once the number goes out, the line says what it is doing, for a player with the sound off.
        game.RunUntil(() => Phone.LineState != "", 2, "the line rings");
        Assert.Equal(GameData.Localize(Phone.LineState), game.Text("Panels/Phone/Sheet/Line"));
        // Nothing clicks the hang-up here: the call has to end by itself and release the desk.
        game.RunUntil(() => !Phone.IsActive, 40, "the flat answers and the phone is put down");
        Assert.False(Desk.InputLocked);
    }

    private static void ReadPaper(HeadlessHost game, string paper, bool onDesk, Visitor visitor)
    {
        // A paper that is not on the desk offers nothing to click.
        if (!onDesk) return;
        game.Click(Items + paper);
        var sheet = "Panels/" + paper + "/Sheet/";
        Assert.True(game.Find("Panels/" + paper).Get<Doorman.Engine.PanelGroup>()!.BlocksTouches, paper + " is open");
        Assert.True(Desk.InputLocked, "an open paper holds the desk");
        Assert.Equal(visitor.FirstName, game.Text(sheet + "FirstName"));
        Assert.Equal(visitor.LastName, game.Text(sheet + "LastName"));
        // Has to close before returning, or the lock would stop the next click on the desk.
        game.Click(sheet + "Close");
        Assert.False(Desk.InputLocked);
    }

    internal static void Remove(HeadlessHost game, Visitor visitor)
    {
        // The alarm comes before the call, and while it is on the door control is off the desk, so
        // the visitor cannot be let in meanwhile.
        game.Click(Items + "AlarmSwitch");
        Assert.True(Desk.AlarmOn);
        Assert.False(Desk.OpenDoorItem!.Shown);
        game.Click(Items + "Phone");
        Dial(game, GameData.RemovalServiceNumber.ToString(CultureInfo.InvariantCulture));
        game.RunUntil(() => visitor.IsDestroyed, 40, "the removal service takes the visitor away");
        Assert.False(Desk.AlarmOn);
        Assert.False(Phone.IsActive);
        // After the last visitor no countdown need follow, so the end of the day is accepted as
        // well.
        game.RunUntil(() => C.CountdownArmed || C.DayEnded, 30, "the host has commented and left");
    }

    internal static void LetIn(HeadlessHost game, Visitor visitor)
    {
        game.Click(Items + "OpenDoor");
        Assert.True(Desk.DoorOpen);
        game.RunUntil(() => visitor.IsDestroyed, 5, "the visitor walks in");
        // Shut again, or the next visitor would walk straight in unchecked.
        game.Click(Items + "CloseDoor");
        Assert.False(Desk.DoorOpen);
    }
}
