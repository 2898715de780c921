/*
 * Brings visitors on one at a time and counts how each visit ends. CallNextVisitor, reached when
 * the countdown runs out, takes a name from the queue, and SpawnVisitor makes that figure the
 * CurrentVisitor on whom the other methods act. ArmCountdown travels along as the callback of the
 * walk inside and restarts the gap before the next visitor. A removal goes through RemoveVisitor,
 * the host's comment and then the check on removed innocents.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.Content;
using Doorman.Game.Menus;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.DayLoop;

// One visitor after another: who comes, let in or removed, and what each outcome counts.
public sealed partial class GameController
{
    public const string GhostName = "Ghost";
    public const float HostCommentDelay = 2f;
    public const float HauntedPopupDelay = 2f;
    public const float GameOverGrowSeconds = 0.8f;

    /// <summary>The looks the visitors' figures are built from; set by the scene.</summary>
    public LookLibrary? Looks { get; set; }

    public Visitor? CurrentVisitor { get; set; }

    partial void CallNextVisitor()
    {
        if (VisitorQueue.Count == 0)
        {
            EndDay();
            return;
        }
        // Tested before PopQueue, so the queued visitors wait until the third admitted ghost
        // clears GhostMode.
        if (GhostMode)
        {
            SpawnVisitor(GhostName);
            return;
        }
        var name = PopQueue();
        var store = Doorman.Engine.Engine.Current.Store;
        // Each skip uses up one entry, so the repeated call stops at another visitor or, once the
        // queue is empty, at EndDay.
        if (name == GameData.QuizVisitorName && GameData.GetInt(SaveKeys.QuizWon(GameData.CurrentMode), 0) == 1)
        {
            // The quiz is already won in this mode: the next one comes at once.
            CallNextVisitor();
            return;
        }
        SpawnVisitor(name);
    }

    /// <summary>Called when the countdown runs out; public for the booth and the tests.</summary>
    public void CallNext() => CallNextVisitor();

    /// <summary>
    /// The host is placed at the door and gets no walk or countdown here; others start from
    /// SpawnAnchor. An unknown name or missing Looks is logged and leaves CurrentVisitor as it was.
    /// </summary>
    public void SpawnVisitor(string name)
    {
        var profile = GameData.FindResident(name);
        var isHost = name.Contains(HostName, StringComparison.Ordinal);
        if (profile == null || Looks == null)
        {
            Log.Error(name + "不存在");
            return;
        }
        DeskController.Instance?.ChecklistItem?.SetClickable(false);
        var parent = isHost ? DoorAnchor : SpawnAnchor;
        var visitor = VisitorFactory.Create(profile, Looks, parent ?? Owner);
        CurrentVisitor = visitor;
        visitor.Setup(NextIsDoppelganger, NextIsUnlisted, profile);
        if (!isHost)
            visitor.WalkToDoor(DoorAnchor?.X ?? 0f, () => visitor.WalkInside(EntranceAnchor?.X ?? 0f, ArmCountdown, false));
        // PopQueue set these for this visitor alone; left set, they would mark the next one too.
        NextIsDoppelganger = false;
        NextIsUnlisted = false;
    }

    /// <summary>
    /// Acts only on a visitor who has reached the door and is no event visitor. The outcome is not
    /// counted here.
    /// </summary>
    public void AdmitVisitor()
    {
        var v = CurrentVisitor;
        if (v == null || v.IsDestroyed) return;
        if (!v.AtDoor || v.IsEventVisitor) return;
        GameUiManager.Instance?.DialogueBox?.Close();
        v.WalkInside(EntranceAnchor?.X ?? 0f, ArmCountdown, true);
    }

    /// <summary>
    /// The order of the cases matters: ghosts and card players return before the counters of
    /// innocents and doppelgangers are touched. RemovalCalled then splits the rest: a removed
    /// doppelganger is caught, a removed innocent is held against the player, a doppelganger let in
    /// is recorded for the day's end, and an innocent let in changes nothing.
    /// </summary>
    public void RecordVisitorOutcome(bool isDoppelganger)
    {
        var v = CurrentVisitor;
        if (v == null) return;
        var campaign = GameData.CurrentMode == GameMode.Campaign;
        if (v.IsGhost)
        {
            if (RemovalCalled) return;
            GhostAdmissions++;
            if (GhostAdmissions != 3) return;
            GhostMode = false;
            GameData.GrantAchievement("Haunted", popupDelay: HauntedPopupDelay);
            return;
        }
        if (v.PlaysCards) return;
        if (RemovalCalled)
        {
            if (isDoppelganger)
            {
                DoppelgangersCaught++;
                if (campaign) GameData.SetCampaignCaptured(GameData.GetCampaignCaptured() + 1);
                return;
            }
            GameData.RemovedInnocents.Add(v.ResidentName == "VisitorNurse" ? "Nurse" : v.FirstName);
            InnocentsRemoved++;
            if (!campaign) return;
            GameData.SetCampaignKilled(GameData.GetCampaignKilled() + 1);
            GameData.AddToCampaignKillList(v.ResidentName);
            return;
        }
        if (!isDoppelganger) return;
        var details = v.VariantIndex >= 0 && v.VariantIndex < v.Variants.Count ? v.Variants[v.VariantIndex].doppelDetails ?? "" : "";
        GameData.LetInDoppelgangers.Add(new EnterDoppelDetails { charDataName = v.ResidentName, characterName = v.FirstName, details = details });
        DoppelgangersLetIn++;
        if (campaign) GameData.SetCampaignLetIn(GameData.GetCampaignLetIn() + 1);
    }

    /// <summary>
    /// The outcome is recorded first, while CurrentVisitor is still the one being removed and
    /// RemovalCalled is still set; SpawnVisitor then puts the host in that place.
    /// </summary>
    public void RemoveVisitor()
    {
        var v = CurrentVisitor;
        if (v == null || v.IsDestroyed) return;
        RecordVisitorOutcome(v.IsDoppelganger);
        v.Despawn();
        SpawnVisitor(HostName);
        var host = CurrentVisitor;
        var lines = host?.Get<BriefingLines>();
        DeskController.Instance?.ToggleAlarm();
        DeskController.Instance?.HideDocuments();
        GameUiManager.Instance?.PhonePanel?.SetOpen(false);
        // Cleared only after the outcome is recorded; if it stayed set, the next doppelganger let
        // in would be counted as caught.
        RemovalCalled = false;
        if (CardGameOffered && host != null)
        {
            host.Revealed = true;
            lines?.ApplyAlteredLook();
        }
        Doorman.Engine.Engine.Current.Timers.RunAfter(HostCommentDelay, () =>
        {
            var said = (CardGameOffered ? lines?.CardGameRemovalLines : lines?.RemovalLines) ?? new List<string>();
            GameUiManager.Instance?.DialogueBox?.ShowLines(said, AfterHostComment, true, false);
        }, Owner);
    }

    private void AfterHostComment()
    {
        if (CurrentVisitor is { IsDestroyed: false } host) host.WalkAway();
        var mode = GameData.CurrentMode;
        if (InnocentsRemoved == 0 || mode is not (GameMode.Nightmare or GameMode.Endless)) return;
        // The visible warning doubles as the memory of the first innocent. When a doppelganger is
        // removed after that, the count is still 1 and the warning is already active, so the
        // method stops at the test for 2.
        if (InnocentWarning is { ActiveSelf: false })
        {
            InnocentWarning.SetActive(true);
            AudioManager.Instance?.PlaySound("WarningSound");
            return;
        }
        if (InnocentsRemoved < 2) return;
        LoseRun(mode);
    }

    /// <summary>The second innocent removed: the game-over mark grows over the screen, then the results.</summary>
    private void LoseRun(GameMode mode)
    {
        // Runs when the mark has finished growing, or at once if the scene has no mark. The
        // Endless streak is reset here because this path does not go through EndDay.
        void results()
        {
            var ui = GameUiManager.Instance;
            if (mode == GameMode.Nightmare) ui?.ResultsPanel?.SetVisible(true);
            else
            {
                GameData.SetEndlessDay(0);
                ui?.EndlessResultsPanel?.SetVisible(true);
            }
        }
        AudioManager.Instance?.PlaySound("GameOverSound1");
        AudioManager.Instance?.PlaySound("GameOverSound2");
        if (InnocentGameOver == null)
        {
            results();
            return;
        }
        InnocentGameOver.SetActive(true);
        InnocentGameOver.TweenScale(10f, GameOverGrowSeconds).OnComplete(results);
    }

    public void AskInspectionQuestions(bool idProblem, bool appearanceProblem, bool entryRequestProblem, bool todayListProblem)
    {
        var v = CurrentVisitor;
        if (v == null || v.IsDestroyed) return;
        v.BuildAnswer(Visitor.TopicClear);
        if (v.IsGhost) v.BuildAnswer(Visitor.TopicGreeting);
        else
        {
            // Stays true while no new answer is given, and then brings the filler answer. With
            // just an ID problem that was answered before, the filler is given; if that problem is
            // still unanswered, its own answer replaces the filler.
            var nothingNew = true;
            if (idProblem && !v.IdAnswered) { v.BuildAnswer(Visitor.TopicId); nothingNew = false; }
            if (appearanceProblem && !v.LooksAnswered) { v.BuildAnswer(Visitor.TopicLooks); nothingNew = false; }
            if (entryRequestProblem && !v.EntryAnswered) { v.BuildAnswer(Visitor.TopicEntry); nothingNew = false; }
            if (todayListProblem && !v.TodayListAnswered) v.BuildAnswer(Visitor.TopicTodayList);
            else if (nothingNew) v.BuildAnswer(Visitor.TopicNothingNew);
        }
        GameUiManager.Instance?.DialogueBox?.ShowLines(v.AnswerLines.ToList(), null, true, false);
    }

    public void SmallTalk()
    {
        var v = CurrentVisitor;
        if (v == null || v.IsDestroyed) return;
        v.BuildAnswer(Visitor.TopicClear);
        v.BuildAnswer(Visitor.TopicAllClear);
        // The box gets a copy, so building the next answer does not alter the list it was given.
        GameUiManager.Instance?.DialogueBox?.ShowLines(v.AnswerLines.ToList(), null, true, false);
    }
}
