/*
 * Draws up a day's visitors and opens the day with the host's briefing. StartDay rolls the
 * numbers, and the draw methods fill one list per kind of visitor. ShuffleQueue merges these into
 * VisitorQueue, where a name suffix marks unlisted residents and doppelgangers; PopQueue later
 * turns that suffix into a flag for SpawnVisitor. Listed residents must be drawn and marked out
 * before the unlisted ones, who are picked from those still at home.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.DayLoop;

// The day's start: who comes today, in what order, and the host's briefing.
public sealed partial class GameController
{
    public const float BriefingDelay = 2f;
    public const string HostName = "Lisa";
    public const string CardVisitorName = "Clownba";
    public const string UnlistedMarker = "_Today", DoppelMarker = "_Doppel";

    /// <summary>Which of the cast may come home unlisted, with the partner who must be at home: indices into the cast.</summary>
    public static IReadOnlyList<(int Resident, int Partner)> UnlistedPairs { get; } =
    [
        (0, 1), (3, 7), (4, 5), (5, 4), (8, 9), (9, 8), (10, 11), (11, 10), (12, 13), (13, 12), (17, 16), (18, 19), (19, 18),
    ];

    private static IRandomSource Random => Doorman.Engine.Engine.Current.Random;

    public void StartDay()
    {
        var mode = GameData.CurrentMode;
        // The upper bound is exclusive, so the chance is one in eleven, and it counts in Nightmare
        // alone.
        GhostMode = Random.Range(0, 11) == 0 && mode == GameMode.Nightmare;
        BackHomeToday.Clear();
        var r = Random.Range(ResidentsMin, ResidentsMaxExclusive);
        var q = Random.Range(QuizVisitorsMin, QuizVisitorsMaxExclusive);
        var d = Random.Range(DoppelgangersMin, DoppelgangersMaxExclusive);
        if (mode == GameMode.Campaign)
        {
            var k = GameData.CampaignKillListCount;
            // With twenty on the kill list nobody is left to draw, so the closing speaker replaces
            // the queue and the briefing.
            if (k >= 20)
            {
                GameData.AddFinishedCampaignToLifetime();
                SpawnFinaleSpeaker(FinaleSpeakerKind.Doppelganger);
                return;
            }
            // Halved, then capped at the living: a roll of 7 gives 3, but with 18 dead only 2.
            // Without the cap DrawVisitors could search forever for another distinct living name.
            r = Math.Min(r / 2, 20 - k);
            q = 0;
        }
        if (mode == GameMode.Endless) q = 0;
        DrawVisitors(r, 0);
        MarkResidentsOut(DrawnResidents);
        DrawUnlistedResidents();
        DrawVisitors(q, 1);
        DrawVisitors(d, 2);
        ShuffleQueue();
        GameUiManager.Instance?.TodayListPanel?.Build(TodayList);
        SpawnVisitor(HostName);
        // Held here because CurrentVisitor may be someone else when the timer fires.
        var host = CurrentVisitor;
        Doorman.Engine.Engine.Current.Timers.RunAfter(BriefingDelay, () => Brief(host), Owner);
    }

    private void Brief(Visitors.Visitor? host)
    {
        var lines = host?.Get<Visitors.BriefingLines>()?.GetDayStartLines() ?? new List<string>();
        GameUiManager.Instance?.DialogueBox?.ShowLines(lines, () =>
        {
            if (DeskController.Instance is { } desk) desk.InputLocked = false;
            if (host is { IsDestroyed: false }) host.WalkAway();
        }, true, false);
    }

    /// <summary>
    /// Kind 0 adds residents, 1 quiz visitors, any other value doppelgangers. Only residents must
    /// be distinct; a doppelganger may share its name with a drawn resident or with another
    /// doppelganger.
    /// </summary>
    public void DrawVisitors(int count, int kind)
    {
        var cast = GameData.CurrentCast;
        var mode = GameData.CurrentMode;
        var added = 0;
        while (added < count)
        {
            switch (kind)
            {
                case 0:
                    // In Nightmare the first resident drawn is one of three special visitors,
                    // whose flag sends later passes to the ordinary cast. It counts towards the
                    // total: a count of 5 gives one special visitor and four cast members.
                    if (mode == GameMode.Nightmare && !Visitor42Queued && !VisitorPeachQueued && !VisitorNurseQueued)
                    {
                        var special = GameData.SpecialVisitorNames[Random.Range(0, 3)];
                        if (special == "Visitor42") Visitor42Queued = true;
                        else if (special == "VisitorPeach") VisitorPeachQueued = true;
                        else VisitorNurseQueued = true;
                        DrawnResidents.Add(special);
                        ResidentsDrawn++;
                        added++;
                        break;
                    }
                    var name = DrawLiving(cast, mode);
                    if (DrawnResidents.Contains(name)) continue;
                    DrawnResidents.Add(name);
                    ResidentsDrawn++;
                    added++;
                    break;
                case 1:
                    DrawnQuizVisitors.Add(GameData.QuizVisitorName);
                    added++;
                    break;
                default:
                    DrawnDoppelgangers.Add(DrawLiving(cast, mode) + DoppelMarker);
                    DoppelgangersDrawn++;
                    added++;
                    break;
            }
        }
    }

    /// <summary>A name of the cast; in Campaign never one on the kill list (the caller caps the count at the living).</summary>
    private static string DrawLiving(IReadOnlyList<string> cast, GameMode mode)
    {
        var name = cast[Random.Range(0, cast.Count)];
        while (mode == GameMode.Campaign && GameData.CampaignKillListContains(name)) name = cast[Random.Range(0, cast.Count)];
        return name;
    }

    public void MarkResidentsOut(List<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        // Copied before the clearing, since names may be TodayList or OutToday itself.
        var copy = names.ToList();
        TodayList.Clear();
        OutToday.Clear();
        TodayList.AddRange(copy);
        OutToday.AddRange(copy);
        foreach (var name in OutToday)
        {
            AtHomePool.Remove(name);
            UnlistedPool.Remove(name);
        }
    }

    public void DrawUnlistedResidents()
    {
        var living = 20 - GameData.CampaignKillListCount;
        if (GameData.CurrentMode == GameMode.Campaign && ResidentsDrawn == living) return;
        // This is a number of attempts, as AddUnlistedResident may turn some down. With 17 dead
        // and 2 residents drawn, living is 3 and a roll of 3 is cut to 1.
        var n = Math.Min(Random.Range(UnlistedAttemptsMin, UnlistedAttemptsMaxExclusive), living - ResidentsDrawn);
        for (var i = 0; i < n; i++)
        {
            // The pool's size only bounds which rows can come up; the rows are not its members.
            var row = UnlistedPool.Count == 0 ? 0 : Random.Range(0, UnlistedPool.Count);
            AddUnlistedResident(UnlistedPairs[row].Resident, UnlistedPairs[row].Partner);
        }
    }

    /// <summary>
    /// Both partners must still be at home. A success takes the resident out of AtHomePool, so the
    /// mirrored pair then fails: after (4, 5), the pair (5, 4) is refused. The name goes to
    /// OutToday but not to TodayList, which leaves the resident unlisted.
    /// </summary>
    public void AddUnlistedResident(int resident, int partner)
    {
        var cast = GameData.CurrentCast;
        var b = cast[resident];
        if (!AtHomePool.Contains(b) || !AtHomePool.Contains(cast[partner])) return;
        if (GameData.CampaignKillListContains(b)) return;
        DrawnUnlisted.Add(b + UnlistedMarker);
        OutToday.Add(b);
        AtHomePool.Remove(b);
        ResidentsDrawn++;
        UnlistedPool.Remove(b);
    }

    public void ShuffleQueue()
    {
        var work = DrawnResidents.Concat(DrawnQuizVisitors).Concat(DrawnDoppelgangers).Concat(DrawnUnlisted).ToList();
        var count = work.Count;
        for (var i = 0; i < count; i++)
        {
            var pick = Random.Range(0, work.Count);
            VisitorQueue.Add(work[pick]);
            work.RemoveAt(pick);
        }
        // Added after the shuffle so that the card visitor comes last.
        if (GameData.CurrentMode == GameMode.Nightmare) VisitorQueue.Add(CardVisitorName);
    }

    /// <summary>
    /// Needs a non-empty queue, which CallNextVisitor checks first. Sharon_Doppel sets
    /// NextIsDoppelganger and returns Sharon; an entry without a suffix sets no flag.
    /// </summary>
    public string PopQueue()
    {
        var entry = VisitorQueue[0];
        VisitorQueue.RemoveAt(0);
        if (entry.Contains(UnlistedMarker, StringComparison.Ordinal))
        {
            NextIsUnlisted = true;
            return entry.Replace(UnlistedMarker, "", StringComparison.Ordinal);
        }
        if (entry.Contains(DoppelMarker, StringComparison.Ordinal))
        {
            NextIsDoppelganger = true;
            return entry.Replace(DoppelMarker, "", StringComparison.Ordinal);
        }
        return entry;
    }
}
