/*
 * Reads a phone directory and checks it in two stages. Load checks the records by themselves,
 * through CheckRecords and Answer; CheckAgainst then compares them with the residents of the same
 * folder. That order matters, because CheckAgainst reads records, answers and name lists without
 * testing them for null and counts on one number per flat. The removal service's record belongs to
 * no flat, so both stages leave it out of the flat checks.
 */
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>A mode's phone directory: the file "phone/&lt;folder&gt;.json", one record per number in service.</summary>
public static class PhoneBook
{
    public const string Folder = "phone";

    public static string PathOf(string residentFolder) => $"{Folder}/{residentFolder}.json";

    /// <summary>The records of the directory that goes with a resident folder, checked on their own.</summary>
    public static List<playCall> Load(Resources resources, string residentFolder)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var path = PathOf(residentFolder);
        var records = resources.LoadOne<List<playCall>>(path);
        CheckRecords(new ContentCheck(resources.FullPath(path)), records);
        return records;
    }

    /// <summary>
    /// Checks the directory against the folder's residents: answers name only residents of the flat
    /// they ring, and every resident shows the number that rings its flat.
    /// </summary>
    public static void CheckAgainst(Resources resources, string residentFolder, List<playCall> records, IReadOnlyList<ResidentProfile> profiles)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var check = new ContentCheck(resources.FullPath(PathOf(residentFolder)));
        for (var r = 0; r < records.Count; r++)
        {
            var record = records[r];
            // Floor and room of this record are never range-checked, so they must not be used to
            // look up residents.
            if (record.lookIndex == GameData.RemovalServiceNumber) continue;
            // The names of the residents in this record's flat. If nobody lives there the set is
            // empty, and any name in an answer is refused.
            var flat = profiles.Where(p => p.floor == record.infoFloor && p.room == record.getRoom).Select(p => p.AssetName).ToHashSet();
            for (var a = 0; a < record.nextFood.Count; a++)
            {
                var field = $"[{r}].nextFood[{a}]";
                Names(check, record.nextFood[a].likeAt, flat, record, field + ".likeAt");
                Names(check, record.nextFood[a].outLike, flat, record, field + ".outLike");
            }
        }
        // A resident with floor 0 and room 0 has no flat to ring and is skipped. One zero is not
        // enough: floor 0 with room 2 is still checked.
        foreach (var p in profiles.Where(p => p.floor != 0 || p.room != 0))
        {
            // The removal service is excluded because its unchecked floor and room could happen to
            // match a flat. CheckRecords allows one number per flat, so the first match is the
            // sole one.
            var number = records.First(r => r.infoFloor == p.floor && r.getRoom == p.room && r.lookIndex != GameData.RemovalServiceNumber).lookIndex;
            // A mismatch is reported against the resident's own file, not the directory, hence the
            // separate ContentCheck.
            if (p.phoneNumber != number)
                throw new ContentCheck(resources.FullPath($"{residentFolder}/{p.AssetName}.json")).Fail("phoneNumber",
                    $"is {p.phoneNumber}, but {number} is the number that rings flat {p.floor}-{p.room} in {PathOf(residentFolder)}");
        }
    }

    private static void CheckRecords(ContentCheck check, List<playCall> records)
    {
        var numbers = new HashSet<int>();
        var flats = new HashSet<(int, int)>();
        for (var r = 0; r < records.Count; r++)
        {
            var field = $"[{r}]";
            var record = records[r] ?? throw check.Fail(field, "must not be null");
            check.That(GameData.ValidPhoneNumbers.Contains(record.lookIndex), field + ".lookIndex", $"{record.lookIndex} is not a number in service");
            // Add returns false for a number already in the set, so this both tests and records
            // it; the flats below work the same way.
            check.That(numbers.Add(record.lookIndex), field + ".lookIndex", $"{record.lookIndex} is given twice");
            check.That(record.photoNo is not null, field + ".photoNo", "must be a text or \"\"");
            var answers = check.List(record.nextFood, field + ".nextFood");
            for (var a = 0; a < answers.Count; a++) Answer(check, answers[a], $"{field}.nextFood[{a}]");
            if (record.lookIndex == GameData.RemovalServiceNumber)
            {
                // The two answers are picked by position, so their order in the file matters.
                check.That(answers.Count >= 2, field + ".nextFood", "the removal service needs its two answers: 0 without a visitor to take, 1 with one");
                continue;
            }
            // With floors 1 to 3 and rooms 1 to 4 there are at most 12 flats. A record for a flat
            // may have an empty answer list.
            check.Range(record.infoFloor, 1, 3, field + ".infoFloor");
            check.Range(record.getRoom, 1, 4, field + ".getRoom");
            check.That(flats.Add((record.infoFloor, record.getRoom)), field + ".getRoom",
                $"flat {record.infoFloor}-{record.getRoom} already has a number");
        }
        // Together with the two checks on lookIndex above, this leaves exactly one record for each
        // number in service. An empty directory fails here, with the missing numbers listed.
        var missing = GameData.ValidPhoneNumbers.Where(n => !numbers.Contains(n)).ToList();
        check.That(missing.Count == 0, "lookIndex", $"no record for {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Checks one answer: it needs at least one line to say, while both name lists may be empty but
    /// not null.
    /// </summary>
    private static void Answer(ContentCheck check, LikeText? answer, string field)
    {
        check.That(answer is not null, field, "must not be null");
        check.Lines(answer!.callInfo, field + ".callInfo", required: true);
        var home = check.Lines(answer.likeAt, field + ".likeAt");
        var away = check.Lines(answer.outLike, field + ".outLike");
        // Answers are matched as sets, so a repeated name could never match.
        check.That(home.Distinct().Count() == home.Count, field + ".likeAt", "names a resident twice");
        check.That(away.Distinct().Count() == away.Count, field + ".outLike", "names a resident twice");
        // Someone named in both lists would make a condition that cannot hold.
        check.That(!home.Intersect(away).Any(), field + ".outLike", "a resident cannot be at home and out at once");
    }

    /// <summary>
    /// Checks that the names belong to the flat's residents, comparing asset names with case. The
    /// record serves just to word the message.
    /// </summary>
    private static void Names(ContentCheck check, List<string> names, HashSet<string> flat, playCall record, string field)
    {
        for (var i = 0; i < names.Count; i++)
            check.That(flat.Contains(names[i]), $"{field}[{i}]",
                $"\"{names[i]}\" does not live in flat {record.infoFloor}-{record.getRoom}, which {record.lookIndex} rings");
    }
}
