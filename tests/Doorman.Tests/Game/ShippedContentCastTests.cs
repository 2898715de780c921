/*
 * Checks the shipped residents for consistency: a profile for every name a day can queue, shared
 * flats and partners, distinct looks, disguises that can come and be caught, false papers and
 * voices. Many tests run once for each resident folder and read the profiles through
 * ShippedContent, whose catalog is loaded once and shared, so they must not change it. Positions
 * matter: PairTable and PartnerIndex refer to places in the list from GameData.CastOf, so
 * reordering the cast breaks them.
 */
using System.Globalization;
using Doorman.Game.Audio;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ShippedContentCastTests
{
    public ShippedContentCastTests() => GameData.ResetForTests();

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_name_a_day_of_the_folder_s_modes_can_queue_has_a_profile(string folder)
    {
        var cast = GameData.CastOf(folder);
        // The partners are already in the cast and the set absorbs them, but indexing them here
        // also makes a pair that points past the end of the cast throw.
        var names = cast
            .Concat(ShippedContent.PairTable.SelectMany(r => new[] { cast[r.Resident], cast[r.Partner] }))
            .Append("Lisa").Append(GameData.QuizVisitorName)
            .Concat(folder == GameData.NightmareFolder ? ["Visitor42", "VisitorPeach", "VisitorNurse", "Clownba", "Ghost"] : [])
            .ToHashSet();

        var profiles = ShippedContent.Residents(folder).Select(p => p.AssetName).ToHashSet();

        // The check runs one way only: a profile that no name here asks for is allowed.
        Assert.DoesNotContain(names, n => !profiles.Contains(n));
        Assert.True(ShippedContent.Resident(folder, GameData.QuizVisitorName).visitorTemplate.IsQuizVisitor);
        // The two folders need different briefings from Lisa: exactly seven campaign days in one,
        // at least one Nightmare line in the other.
        if (folder == GameData.DataFolder)
            Assert.Equal(7, ShippedContent.Resident("Lisa").visitorTemplate.BriefingLines!.CampaignDayLines.Count);
        else
            Assert.NotEmpty(ShippedContent.Resident(folder, "Lisa").visitorTemplate.BriefingLines!.NightmareLines);
    }

    /// <summary>
    /// Crosses both folders with the 13 pairs, which gives 26 cases.
    /// </summary>
    public static TheoryData<string, int, int> PairRows()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var folder in new[] { GameData.DataFolder, GameData.NightmareFolder })
            foreach (var (resident, partner) in ShippedContent.PairTable) rows.Add(folder, resident, partner);
        return rows;
    }

    [Theory]
    [MemberData(nameof(PairRows))]
    public void Partners_of_the_unlisted_draw_share_a_flat_and_speak_of_each_other(string folder, int resident, int partner)
    {
        var cast = GameData.CastOf(folder);
        var r = ShippedContent.Resident(folder, cast[resident]);
        var p = ShippedContent.Resident(folder, cast[partner]);

        // A row is one-way. (0, 1) has no (1, 0) beside it, so the partner index of resident 1 is
        // not checked.
        Assert.Equal((p.floor, p.room), (r.floor, r.room));
        // A resident without its look detail explains it by where this partner is.
        Assert.Equal(partner, r.visitorTemplate.PartnerIndex);
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_one_of_the_twelve_flats_has_someone_and_only_the_cast_lives_in_them(string folder)
    {
        // The set merges flatmates into one entry. Three floors of four rooms make twelve flats,
        // so a count of 12 together with the range check means that none is empty.
        var flats = ShippedContent.CastOf(folder).Select(p => (p.floor, p.room)).ToHashSet();
        var others = ShippedContent.Residents(folder).Where(p => !GameData.CastOf(folder).Contains(p.AssetName));

        Assert.Equal(12, flats.Count);
        Assert.All(flats, f => Assert.True(f.floor is >= 1 and <= 3 && f.room is >= 1 and <= 4));
        // Floor 0 and room 0 mark a profile that lives in no flat.
        Assert.All(others, p => Assert.Equal((0, 0), (p.floor, p.room)));
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void The_twenty_are_told_apart_by_their_look_and_the_thing_they_carry(string folder)
    {
        var cast = ShippedContent.CastOf(folder).ToList();
        // A look without the named part, Head or Body, ends in an exception here instead of a
        // failed comparison.
        string Fill(ResidentProfile p, string part) => ShippedContent.Catalog.Looks.Get(p.visitorTemplate.Look).FindPart(part)!.Fill!;

        Assert.Equal(20, cast.Select(p => p.visitorTemplate.Look).Distinct().Count());
        // Distinct counts null as one value, so at most one of the twenty may go without a look
        // detail.
        Assert.Equal(20, cast.Select(p => p.visitorTemplate.LookDetail).Distinct().Count());
        // Skin and clothes together: no two of the twenty the same at a glance.
        Assert.Equal(20, cast.Select(p => (Fill(p, "Head"), Fill(p, "Body"))).Distinct().Count());
        Assert.Equal(20, cast.Select(p => p.idNumber).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void A_resident_s_own_pictures_agree_with_each_other(string folder)
    {
        foreach (var p in ShippedContent.CastOf(folder))
        {
            var t = p.visitorTemplate;
            // The portrait is the reference. Three comparisons against it are enough, because
            // pictures that equal the same set also equal each other. Visible leaves out the look
            // detail, so a difference there does not count.
            var portrait = ShippedContent.Visible(p.portrait!, t);

            Assert.True(portrait.SetEquals(ShippedContent.Visible(t.Look, t)), $"{p.AssetName}: the figure differs from the portrait");
            Assert.True(portrait.SetEquals(ShippedContent.Visible(p.idPhoto!, t)), $"{p.AssetName}: the ID photo differs from the portrait");
            Assert.True(portrait.SetEquals(ShippedContent.Visible(p.requestPhoto!, t)), $"{p.AssetName}: the entry photo differs from the portrait");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_disguise_can_be_caught_without_its_answers(string folder)
    {
        // Outside Arcade a copy answers exactly like its resident, so the papers, pictures or voice must give it away.
        var silent = ShippedContent.CastOf(folder)
            .SelectMany(p => Enumerable.Range(0, p.visitorTemplate.Variants.Count).Select(i => (p, i)))
            .Where(x => ShippedContent.TellWithoutAnswers(x.p, x.i) is null)
            .Select(x => $"{x.p.AssetName} disguise {x.i} \"{x.p.visitorTemplate.Variants[x.i].playerSize}\"");

        // Gathering the silent disguises first lets one failure name several of them, each with
        // its resident and index.
        Assert.Empty(silent);
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_resident_has_at_least_six_disguises_and_each_can_come(string folder)
    {
        foreach (var p in ShippedContent.CastOf(folder))
        {
            var t = p.visitorTemplate;
            // The upper bounds are exclusive: a low of 0 and a high of 5 give the indices 0 to 4.
            // The set absorbs overlaps between the two ranges and the random-field index.
            var reachable = Enumerable.Range(t.VariantLow, t.VariantHigh - t.VariantLow)
                .Concat(Enumerable.Range(t.LateVariantLow, t.LateVariantHigh - t.LateVariantLow))
                .Append(t.RandomFieldVariant).ToHashSet();

            Assert.True(t.Variants.Count >= 6, $"{p.AssetName} has {t.Variants.Count} disguises");
            // Works both ways. With six disguises the reachable indices must be exactly 0 to 5, so
            // one that never comes fails, and so does a range that runs past the list.
            Assert.Equal(Enumerable.Range(0, t.Variants.Count), reachable.Order());
        }
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void A_part_a_disguise_switches_was_not_already_so(string folder)
    {
        foreach (var p in ShippedContent.CastOf(folder))
        {
            var t = p.visitorTemplate;
            var look = ShippedContent.Catalog.Looks.Get(t.Look);
            foreach (var v in t.Variants)
            {
                // Parts in pickAll are switched on and those in DaseObj off, so a part already in
                // that state would change nothing to see. A part name that the look does not have
                // throws here.
                Assert.All(v.pickAll, part => Assert.False(look.FindPart(part)!.Visible, $"{p.AssetName}: {part} is already on"));
                Assert.All(v.DaseObj, part => Assert.True(look.FindPart(part)!.Visible, $"{p.AssetName}: {part} is already off"));
                // The resident goes without its look detail now and then; hiding it is no tell.
                Assert.DoesNotContain(t.LookDetail, v.DaseObj);
            }
        }
    }

    [Fact]
    public void In_Arcade_every_disguise_has_an_answer_for_every_question()
    {
        // Cast covers only the "Data" folder, so the Nightmare profiles are not held to this rule.
        foreach (var p in ShippedContent.Cast)
        {
            var t = p.visitorTemplate;
            for (var i = 0; i < t.Variants.Count; i++)
            {
                var v = t.Variants[i];
                var who = $"{p.AssetName} disguise {i}";
                Assert.True(v.noName.Count > 0, who + ": ID");
                Assert.True(v.appText.Count > 0, who + ": appearance");
                Assert.True(v.name_Text.Count > 0 && v.text_long.Count > 0, who + ": today's list");
                Assert.True(v.allText.Count > 0, who + ": all-clear");
                Assert.True(v.playerNub.Count > 0 && v.doName.Count > 0, who + ": held-back papers");
                // These answers are needed only where the template has the detail they are about.
                // A resident without one may leave the list empty.
                Assert.True(t.LookDetail is null || v.darkHat.Count > 0, who + ": appearance without its look detail");
                Assert.True(t.SecondLookDetail is null || v.chenEntry.Count > 0, who + ": appearance without its second detail");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void False_papers_really_are_false(string folder)
    {
        foreach (var p in ShippedContent.CastOf(folder))
        {
            var t = p.visitorTemplate;
            // Builds the apartment as the papers write it: floor 2, room 3 gives "F02-03".
            var apartment = $"F0{p.floor}-0{p.room}";

            // A false value equal to the resident's own would leave a disguise with nothing wrong
            // on that paper.
            Assert.DoesNotContain(p.firstName, t.FalseFirstNames);
            Assert.DoesNotContain(p.lastName, t.FalseLastNames);
            Assert.DoesNotContain(p.idNumber, t.FalseIdNumbers);
            Assert.DoesNotContain(apartment, t.FalseApartments);
            Assert.Empty(t.FalseEntryReasons.Intersect(t.EntryReasons));
            Assert.True(IsDate(p.idDate), $"{p.AssetName}: {p.idDate} is not a date");
            // Nothing on the desk records a birthday, so a false date must be one no calendar has.
            Assert.All(t.FalseDates, d => Assert.False(IsDate(d), $"{p.AssetName}: {d} is a real date"));
        }
    }

    [Theory]
    [InlineData("Sharon", 7)]
    [InlineData("Erin", 3)]
    public void The_disguises_an_achievement_waits_for_can_come(string name, int index)
    {
        var t = ShippedContent.Resident(name).visitorTemplate;

        // Only the early range counts here, and its high end is exclusive, hence the minus one. An
        // index reachable only through the late range would fail.
        Assert.InRange(index, t.VariantLow, t.VariantHigh - 1);
        Assert.NotEqual("", t.Variants[index].sizelong);
    }

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void Every_voice_is_one_the_sound_bank_makes(string folder)
    {
        foreach (var p in ShippedContent.Residents(folder))
        {
            // The resident's and the copy's voices obey the same rules: a clip from the known list
            // and a factor between 0.7 and 1.3, both ends included.
            var voices = p.visitorTemplate.VoiceClips.Concat(p.visitorTemplate.DoppelVoiceClips).ToList();
            Assert.All(voices, v => Assert.Contains(v.VolumeClip, ClipNames.Voices));
            Assert.All(voices, v => Assert.InRange(v.Nextsize, 0.7f, 1.3f));
        }
    }

    /// <summary>
    /// Accepts only the exact form with a day the calendar has: "2001-02-30" and "2001-2-3" are
    /// both refused, and so is null. The invariant culture keeps the result the same on every
    /// machine.
    /// </summary>
    private static bool IsDate(string? text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
