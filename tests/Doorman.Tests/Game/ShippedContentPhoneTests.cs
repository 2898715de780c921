/*
 * Checks the shipped phone book: each number belongs to the flat its residents show, and the
 * answers cover every state a day can leave that flat in. Records are joined to residents by floor
 * and room, then Days lists the possible states. Matches compares a state with the written
 * entries, while FindAnswer gives the lines a caller would hear. The removal service is kept out
 * of the flat tests by FlatRecords and has a test of its own.
 */
using Doorman.Game.Content;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ShippedContentPhoneTests
{
    /// <summary>
    /// Gone means that the resident appears in neither the home list nor the out list.
    /// </summary>
    private enum Whereabouts { Home, Out, Gone }

    public ShippedContentPhoneTests() => GameData.ResetForTests();

    private static IEnumerable<playCall> FlatRecords(string folder) =>
        ShippedContent.PhoneRecords(folder).Where(r => r.lookIndex != GameData.RemovalServiceNumber);

    /// <summary>
    /// The join uses floor and room, not the phone number, so it does not depend on the numbers
    /// that another test verifies.
    /// </summary>
    private static List<string> Flatmates(string folder, playCall record) =>
        ShippedContent.Residents(folder).Where(p => p.floor == record.infoFloor && p.room == record.getRoom).Select(p => p.AssetName).ToList();



    /// <summary>
    /// Every way a day can find the flat: each resident at home or out, and in the campaign also gone
    /// (killed residents are left out of both lists).
    /// </summary>
    private static IEnumerable<(List<string> Home, List<string> Out)> Days(List<string> residents, bool campaign)
    {
        // Two residents give 2 × 2 = 4 days outside the campaign and 3 × 3 = 9 in it.
        var states = campaign ? new[] { Whereabouts.Home, Whereabouts.Out, Whereabouts.Gone } : new[] { Whereabouts.Home, Whereabouts.Out };
        IEnumerable<Whereabouts[]> all = [[]];
        // Starts from one empty assignment and extends each by every state, so a[i] belongs to the
        // resident at position i. A flat without residents still yields one day, with both lists
        // empty.
        foreach (var _ in residents) all = all.SelectMany(a => states.Select(s => a.Append(s).ToArray()));
        foreach (var a in all)
            yield return (residents.Where((_, i) => a[i] == Whereabouts.Home).ToList(), residents.Where((_, i) => a[i] == Whereabouts.Out).ToList());
    }

    /// <summary>
    /// Order does not matter, but repeats do: an answer listing the same name twice equals a
    /// one-name list as a set, and only the count tells them apart.
    /// </summary>
    private static bool Matches(LikeText answer, List<string> home, List<string> away, bool flag) =>
        answer.takeInof == flag && answer.likeAt.ToHashSet().SetEquals(home) && answer.likeAt.Count == home.Count
        && answer.outLike.ToHashSet().SetEquals(away) && answer.outLike.Count == away.Count;

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_flat_number_rings_the_flat_its_residents_show(string folder)
    {
        // ToDictionary throws on a repeated key, so this line also proves that no number is used
        // by two records.
        var byNumber = ShippedContent.PhoneRecords(folder).ToDictionary(r => r.lookIndex);

        // Comparing both sides sorted catches a valid number without a record as well as a record
        // whose number is not valid.
        Assert.Equal(GameData.ValidPhoneNumbers.Order(), byNumber.Keys.Order());
        foreach (var p in ShippedContent.CastOf(folder))
        {
            var record = byNumber[p.phoneNumber];
            Assert.Equal((p.floor, p.room), (record.infoFloor, record.getRoom));
        }
        // Twelve flats, twelve numbers: everyone in a flat shares its one number.
        Assert.Equal(12, ShippedContent.CastOf(folder).Select(p => p.phoneNumber).Distinct().Count());
    }

    [Theory]
    [InlineData(GameData.DataFolder, false, false)]
    [InlineData(GameData.DataFolder, false, true)]
    [InlineData(GameData.DataFolder, true, false)]
    [InlineData(GameData.DataFolder, true, true)]
    [InlineData(GameData.NightmareFolder, false, false)]
    [InlineData(GameData.NightmareFolder, false, true)]
    public void Every_combination_a_day_can_produce_has_its_own_answer(string folder, bool campaign, bool flag)
    {
        foreach (var record in FlatRecords(folder))
        {
            var residents = Flatmates(folder, record);
            foreach (var (home, away) in Days(residents, campaign))
            {
                var where = $"{record.lookIndex} with [{string.Join(", ", home)}] home and [{string.Join(", ", away)}] out, flag {flag}";
                // Looks at the entries themselves, so an entry must be written for exactly this
                // state and flag.
                Assert.True(record.nextFood.Any(a => Matches(a, home, away, flag)), where + ": no answer");
                // Someone at home picks up.
                if (home.Count > 0) Assert.NotEqual([PhraseKeys.NobodyAnswers], record.FindAnswer(home, away, flag));
            }
        }
    }

    [Theory]
    [InlineData(GameData.DataFolder, false)]
    [InlineData(GameData.DataFolder, true)]
    [InlineData(GameData.NightmareFolder, false)]
    [InlineData(GameData.NightmareFolder, true)]
    public void A_call_tells_apart_who_is_at_home(string folder, bool flag)
    {
        // Nobody dies outside the campaign, so the Nightmare flats are only ever at home or out.
        var campaign = folder == GameData.DataFolder;
        foreach (var record in FlatRecords(folder))
        {
            // Days with nobody at home are left out, since no one is there to tell them apart. For
            // two residents in the campaign, 4 of the 9 days drop out and the other 5 must all
            // sound different. Joining the lines makes each whole answer comparable as one string.
            var answered = Days(Flatmates(folder, record), campaign)
                .Where(d => d.Home.Count > 0)
                .Select(d => string.Join("|", record.FindAnswer(d.Home, d.Out, flag)))
                .ToList();

            Assert.Equal(answered.Count, answered.Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void A_flatmate_says_what_a_flagged_resident_was_wearing_when_it_went_out(string folder)
    {
        foreach (var name in ShippedContent.FlaggedNamesOf(folder))
        {
            var p = ShippedContent.Resident(folder, name);
            var record = FlatRecords(folder).Single(r => r.lookIndex == p.phoneNumber);
            var flatmates = Flatmates(folder, record).Where(n => n != name).ToList();
            // Someone else has to live in the flat, or nobody could pick up and describe the one
            // who left.
            Assert.NotEmpty(flatmates);

            // Both calls describe the same state, so a difference between the answers can come
            // only from the flag.
            var plain = record.FindAnswer(flatmates, [name], flag: false);
            var flagged = record.FindAnswer(flatmates, [name], flag: true);

            Assert.NotEqual(plain, flagged);
            Assert.NotEqual([PhraseKeys.NobodyAnswers], flagged);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void The_removal_service_answers_differently_with_and_without_a_visitor_to_take(string folder)
    {
        // The service's two answers are read by position, not through FindAnswer, so entries 0 and
        // 1 must both exist. Single fails if the folder has no such record or more than one.
        var service = ShippedContent.PhoneRecords(folder).Single(r => r.lookIndex == GameData.RemovalServiceNumber);

        Assert.NotEmpty(service.nextFood[0].callInfo);
        Assert.NotEmpty(service.nextFood[1].callInfo);
        Assert.NotEqual(service.nextFood[0].callInfo, service.nextFood[1].callInfo);
    }
}
