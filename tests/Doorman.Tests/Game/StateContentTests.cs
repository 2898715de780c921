/*
 * Checks how JSON content files become the game's catalog, and how damaged ones are refused. The
 * first tests load the fixture or the shipped folder unchanged and pin counts, names, look parts,
 * cards and phrases. Most of the others copy the fixture into a temporary directory, damage one
 * thing there, load it again and expect a ContentException that points at the fault. Two tables,
 * BrokenFiles and MissingStates, feed theories of that kind. Their edits go through Set, which
 * follows a path text into the parsed JSON, while ReplaceFirst edits raw text for damage that a
 * parsed tree cannot hold.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class StateContentTests
{
    [Fact]
    public void The_fixture_content_loads_whole()
    {
        // The fixture holds only some of the residents that a day can queue, so it loads only with
        // partialWorld: true. Without it the same folder is refused, as the test of the lacking
        // world below shows.
        var catalog = ContentCatalog.Load(new Resources(StateTestHost.FixtureRoot), partialWorld: true);

        // Sequence equality compares order as well as content, so this also pins that residents
        // come out sorted by name.
        Assert.Equal(["Babbie", "Erin", "Lisa", "Natasha", "Sarah", "Sharon"], catalog.DataResidents.Select(p => p.AssetName));
        Assert.Contains(catalog.NightmareResidents, p => p.AssetName == "Orcus_Dis Pater");
        Assert.Equal(13, catalog.DataPhoneRecords.Count);
        Assert.Equal(13, catalog.NightmarePhoneRecords.Count);
        var sharon = catalog.DataResidents.Single(p => p.AssetName == "Sharon").visitorTemplate;
        Assert.Equal("Earring", sharon.LookDetail);
        Assert.Equal(["Scar"], sharon.Variants[1].pickAll);
        Assert.True(sharon.Variants[3].IdLit);
        Assert.Equal(1.1f, sharon.VoiceClips[0].Nextsize);
        Assert.Equal("I already answered your question.", sharon.AlreadyAnsweredLine);
    }

    [Fact]
    public void The_shipped_content_loads_whole()
    {
        // Climbs from the folder of the test binary until a directory holds Doorman.slnx, so the
        // depth of the build output does not matter. At the root of the drive Parent is null,
        // which ends the loop, and the assertion then fails in place of a null dereference.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Doorman.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);

        // No partialWorld here, so the shipped folder must also pass the check that the names a
        // day can queue have a profile.
        var catalog = ContentCatalog.Load(new Resources(Path.Combine(dir.FullName, "content")));

        Assert.Contains(catalog.DataResidents, p => p.AssetName == "Lisa");
        Assert.Contains(catalog.NightmareResidents, p => p.AssetName == "Clownba");
        Assert.Equal(53, catalog.Cards.Count);
    }

    [Fact]
    public void A_copy_look_takes_its_base_s_parts_with_some_switched()
    {
        var looks = LookLibrary.Load(new Resources(StateTestHost.FixtureRoot));

        var plain = looks.Get("Resident");
        var scar = looks.Get("Resident_Scar");
        var bald = looks.Get("Resident_NoHair");

        // A copy keeps the base's part names in the same order, and the switches change only
        // visibility. Scar is hidden on the base and shown on Resident_Scar; Hair is shown on the
        // base and hidden on Resident_NoHair.
        Assert.Equal(plain.AllParts.Select(p => p.Name), scar.AllParts.Select(p => p.Name));
        Assert.False(plain.FindPart("Scar")!.Visible);
        Assert.True(scar.FindPart("Scar")!.Visible);
        Assert.False(bald.FindPart("Hair")!.Visible);
        Assert.True(plain.FindPart("Hair")!.Visible);
        Assert.Equal(["Idle", "Walk", "Talk", "Doppel_Idle"], bald.AnimatorStates);
        Assert.True(plain.IsAnimated("Mouth"));
        Assert.Equal(["Close"], plain.FindPart("MouthClosed")!.States);
    }

    [Fact]
    public void The_deck_is_one_card_per_rank_and_suit_and_one_special()
    {
        StateTestHost.Start();
        var cards = CardDeck.Load(new Resources(StateTestHost.FixtureRoot), LookLibrary.Load(new Resources(StateTestHost.FixtureRoot)));

        Assert.Equal(53, cards.Count);
        var special = Assert.Single(cards, c => c.isSpecial);
        Assert.Equal("CardSpecial", special.face);
        // 53 cards less the one special leave 52, and 52 distinct pairs among them mean that no
        // pair of rank and suit occurs twice.
        Assert.Equal(52, cards.Where(c => !c.isSpecial).Select(c => (c.rank, c.suit)).Distinct().Count());
        // The numeric value of the rank enum doubles as the card's value, so renumbering CardRank
        // would break this.
        Assert.All(cards.Where(c => !c.isSpecial), c => Assert.Equal((int)c.rank, c.value));
        // Values above 10 are the ranks 11 to 14, in four suits each: 4 x 4 = 16.
        Assert.Equal(16, cards.Count(c => !c.isSpecial && c.value > 10));
        // The load order is fixed as well: the deck begins with the two of clubs.
        Assert.Equal(CardRank.Val_2, cards[0].rank);
        Assert.Equal(CardSuit.Clubs, cards[0].suit);
    }

    [Fact]
    public void Every_phrase_key_of_the_fixture_has_a_phrase_in_every_language()
    {
        var keys = PhraseKeys.Of(ContentCatalog.Load(new Resources(StateTestHost.FixtureRoot), partialWorld: true));
        var localization = Localization.Load(Path.Combine(StateTestHost.FixtureRoot, "lang"));

        Assert.Contains("Sharon_Doppel_Looks", keys);
        Assert.Contains("Lisa_Campaign_7", keys);
        Assert.Contains("Quiz_2b", keys);
        // Each collected key is looked up in every language below, so spoken text that is no key,
        // like the dots of an unanswered call, must stay out or it would demand a translation.
        Assert.DoesNotContain("...", keys);
        Assert.DoesNotContain("Sheron", keys);
        foreach (var language in Localization.Languages)
        {
            var have = localization.Keys(language).ToHashSet();
            // The check runs one way only: a language may hold phrases that no content asks for,
            // but a key without a phrase fails.
            Assert.DoesNotContain(keys, k => !have.Contains(k));
        }
    }

    /// <summary>
    /// Each row makes a single edit to a fixture that otherwise loads, so the failure comes from
    /// that edit. Values are JSON text, so a string carries its own quotes. The last column mostly
    /// repeats the path. It differs where the new value is acceptable by itself but clashes with
    /// something else: room 3 written to record [2] of phone/Nightmare.json is reported at
    /// [11].getRoom, and turning isQuizVisitor off is reported at newsQuiz.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        // file, where, new JSON value, the field the message must name
        { "Data/Sharon.json", "floor", "7", "floor" },
        { "Data/Sharon.json", "visitorTemplate.hairColour", "\"red\"", "hairColour" },
        { "Data/Sharon.json", "visitorTemplate.variants[1].pickAll[0]", "\"Hat\"", "visitorTemplate.variants[1].pickAll[0]" },
        { "Data/Sharon.json", "visitorTemplate.variantHigh", "5", "visitorTemplate.variantHigh" },
        { "Data/Sharon.json", "visitorTemplate.lateVariantLow", "4", "visitorTemplate.lateVariantLow" },
        { "Data/Sharon.json", "visitorTemplate.randomFieldVariant", "4", "visitorTemplate.randomFieldVariant" },
        { "Data/Sharon.json", "visitorTemplate.variants[1].runHide", "1", "visitorTemplate.variants[1].runHide" },
        { "Data/Sharon.json", "visitorTemplate.falseFirstNames", "[]", "visitorTemplate.falseFirstNames" },
        { "Data/Sharon.json", "visitorTemplate.entryReasons", "[]", "visitorTemplate.entryReasons" },
        { "Data/Sharon.json", "visitorTemplate.namedLineLists[3].name", "\"id_ok\"", "visitorTemplate.namedLineLists[3].name" },
        { "Data/Sharon.json", "visitorTemplate.revealRules[0].audioNumber[0]", "9", "visitorTemplate.revealRules[0].audioNumber[0]" },
        { "Data/Sharon.json", "visitorTemplate.lookDetail", "\"Monocle\"", "visitorTemplate.lookDetail" },
        { "Data/Sharon.json", "visitorTemplate.look", "\"Nobody\"", "visitorTemplate.look" },
        { "Data/Sharon.json", "visitorTemplate.voiceClips", "[]", "visitorTemplate.voiceClips" },
        { "Data/Sharon.json", "idPhoto", "\"Nobody\"", "idPhoto" },
        { "Data/Sharon.json", "phoneNumber", "4122", "phoneNumber" },
        { "Data/Erin.json", "visitorTemplate.variants", "[]", "visitorTemplate.variants" },
        { "Data/Lisa.json", "visitorTemplate.briefingLines.campaignDayLines", "[]", "visitorTemplate.briefingLines.campaignDayLines" },
        { "Data/Babbie.json", "visitorTemplate.newsQuiz.items[0].newsList[0]", "\"Blood red\"", "visitorTemplate.newsQuiz.items[0].newsList[0]" },
        { "Data/Babbie.json", "visitorTemplate.isQuizVisitor", "false", "visitorTemplate.newsQuiz" },
        { "Nightmare/Clownba.json", "visitorTemplate.cardOpponent.sadFace", "\"Frown\"", "visitorTemplate.cardOpponent.sadFace" },
        { "Data/Lisa.json", "visitorTemplate.briefingLines", "null", "visitorTemplate.briefingLines" },
        { "looks/Resident.json", "parts[7].states[0]", "\"Shouting\"", "parts[7].states[0]" },
        { "looks/Resident.json", "parts[3].parent", "\"Hat\"", "parts[3].parent" },
        { "looks/Resident.json", "parts[0].fill", "\"blue\"", "parts[0].fill" },
        { "looks/Resident.json", "parts[1].shape", "\"star\"", "parts[1].shape" },
        { "looks/Resident.json", "parts[2].size", "[1, 0]", "parts[2].size" },
        { "looks/Resident.json", "parts[4].name", "\"Hair\"", "parts[4].name" },
        { "looks/Resident_Scar.json", "show[0]", "\"Tattoo\"", "show[0]" },
        { "phone/Data.json", "[7].nextFood[1].likeAt[0]", "\"Sarah\"", "[7].nextFood[1].likeAt[0]" },
        { "phone/Data.json", "[1].lookIndex", "9999", "[1].lookIndex" },
        { "phone/Data.json", "[0].nextFood", "[]", "[0].nextFood" },
        { "phone/Nightmare.json", "[2].getRoom", "3", "[11].getRoom" },
        { "CardData/Hearts_12.json", "value", "11", "value" },
        { "CardData/Special.json", "isSpecial", "false", "value" },
        { "CardData/Spades_14.json", "suit", "\"Hearts\"", "rank" },
        { "CardData/Clubs_05.json", "suit", "\"Cups\"", "suit" },
        { "CardData/Clubs_05.json", "rank", "5", "rank" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_stops_loading_with_its_name_and_field(string file, string where, string value, string field)
    {
        // The edit goes into a private copy, which leaves the shared fixture as it was for other
        // tests; the directory is disposed of when the test ends.
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        var path = Path.Combine(temp.Path, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // Parsing the text "null" gives a C# null, which Set stores as a JSON null. The
        // briefingLines row of Lisa relies on that.
        Set(root, where, JsonNode.Parse(value));
        File.WriteAllText(path, root.ToJsonString());

        // Throws accepts exactly ContentException, so another exception type escaping from the
        // loader fails the test.
        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        // The rows write paths with forward slashes; GetFullPath turns them into the platform's
        // form before the comparison.
        Assert.Equal(Path.GetFullPath(path), e.File);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void A_missing_phone_book_is_named()
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        File.Delete(Path.Combine(temp.Path, "phone", "Nightmare.json"));

        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        Assert.Contains(Path.Combine("phone", "Nightmare.json"), e.Message);
        Assert.Contains("not found", e.Message);
    }

    [Fact]
    public void A_campaign_resident_may_not_have_an_underscore_in_its_name()
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        // Only the file name changes, so the name itself must be what is refused. The rule is for
        // the campaign's Data folder: Nightmare residents such as Quachil_Uttaus do carry an
        // underscore.
        File.Move(Path.Combine(temp.Path, "Data", "Natasha.json"), Path.Combine(temp.Path, "Data", "Nata_sha.json"));

        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        Assert.Contains("Nata_sha.json", e.Message);
        Assert.Contains("\"_\"", e.Message);
    }

    /// <summary>
    /// The file changed is a look, but the file named is the resident that needs the missing state.
    /// Without "Doppel_Idle" the Data residents still pass and the error first shows at
    /// Quachil_Uttaus in Nightmare; without "Walk" it already shows at Babbie, the first resident
    /// in Data.
    /// </summary>
    public static TheoryData<string, string, string, string, string> MissingStates => new()
    {
        // file changed, where, new JSON value, the file the message names, what it says
        { "looks/Clown.json", "animator", "[\"Idle\", \"Walk\", \"Talk\"]", "Nightmare/Clownba.json", "no animator state \"Laugh\"" },
        { "looks/Clown.json", "parts[6].animator", "[\"Close\", \"Talking\", \"Close_Doppel\", \"Doppel_Talking\", \"Angry\"]", "Nightmare/Clownba.json", "no state \"Sad\"" },
        { "looks/Resident.json", "animator", "[\"Idle\", \"Walk\", \"Talk\"]", "Nightmare/Quachil_Uttaus.json", "\"Doppel_Idle\"" },
        { "looks/Resident.json", "animator", "[\"Idle\", \"Talk\"]", "Data/Babbie.json", "no animator state \"Walk\"" },
    };

    [Theory]
    [MemberData(nameof(MissingStates))]
    public void A_look_without_a_state_the_game_plays_on_it_stops_loading(string file, string where, string value, string named, string says)
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        var path = Path.Combine(temp.Path, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        Set(root, where, JsonNode.Parse(value));
        File.WriteAllText(path, root.ToJsonString());

        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        // Here the expected file comes from the named column, not from the file that was edited.
        Assert.Equal(Path.GetFullPath(Path.Combine(temp.Path, named)), e.File);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_world_that_lacks_a_name_a_day_can_queue_stops_loading_and_lists_the_names()
    {
        // The fixture is a small world: as the game's own content it would stall a day at its first missing name.
        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(StateTestHost.FixtureRoot)));

        // No single file is at fault when names are missing, so the exception carries the folder.
        Assert.Equal(Path.GetFullPath(Path.Combine(StateTestHost.FixtureRoot, "Data")), e.File);
        // Two absent names in one message show that the check gathers them before it throws, while
        // Sharon, who has a file, is not listed.
        Assert.Contains("\"Rachel\"", e.Message);
        Assert.Contains("\"Katherine\"", e.Message);
        Assert.DoesNotContain("\"Sharon\"", e.Message);
    }

    [Fact]
    public void The_Nightmare_world_needs_its_specials_the_card_player_and_the_ghost()
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        File.Delete(Path.Combine(temp.Path, "Nightmare", "Ghost.json"));
        var resources = new Resources(temp.Path);
        var looks = LookLibrary.Load(resources);
        // A full load of this fixture would already stop at the names missing from Data, so the
        // Nightmare folder is loaded and checked directly. Looks come first because residents
        // refer to them. This load has to succeed even without Ghost.json, since only
        // CheckQueueNames below is expected to throw.
        var nightmare = ResidentFolder.Load(resources, GameData.NightmareFolder, looks);

        var e = Assert.Throws<ContentException>(() => ResidentFolder.CheckQueueNames(resources, GameData.NightmareFolder, nightmare));

        Assert.Contains("\"Ghost\"", e.Message);
        Assert.Contains("\"VisitorPeach\"", e.Message);
        Assert.DoesNotContain("\"Visitor42\"", e.Message);
        Assert.DoesNotContain("\"Clownba\"", e.Message);
    }

    /// <summary>
    /// The copies differ from Sharon.json only by letter case or by a space before the extension,
    /// and both still count as the same resident.
    /// </summary>
    [Theory]
    [InlineData("sharon.json")]
    [InlineData("Sharon .json")]
    public void Two_files_for_one_resident_name_stop_loading(string copy)
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        File.Copy(Path.Combine(temp.Path, "Data", "Sharon.json"), Path.Combine(temp.Path, "Data", copy));

        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        Assert.Contains("defined twice", e.Message);
        Assert.Contains("Sharon", e.Message);
    }

    /// <summary>
    /// A parsed tree cannot hold one key twice, so these rows edit raw text. The second row repeats
    /// the same value, which shows that a repeated key is refused even when both values agree.
    /// </summary>
    [Theory]
    [InlineData("Data/Sharon.json", "\"floor\": 2,", "\"floor\": 2, \"floor\": 3,")]
    [InlineData("phone/Data.json", "\"lookIndex\": 2668,", "\"lookIndex\": 2668, \"lookIndex\": 2668,")]
    [InlineData("looks/Resident.json", "\"name\": \"Body\",", "\"name\": \"Body\", \"name\": \"Torso\",")]
    public void A_key_written_twice_in_one_object_stops_loading(string file, string once, string twice)
    {
        using var temp = new ServicesTempDirectory();
        StateTestHost.CopyFixture(temp.Path);
        var path = Path.Combine(temp.Path, file);
        var text = File.ReadAllText(path);
        // Guards the edit: if the fixture's spacing or value changes, the test stops here with a
        // clear message before ReplaceFirst searches for text that is not there.
        Assert.Contains(once, text);
        File.WriteAllText(path, ReplaceFirst(text, once, twice));

        var e = Assert.Throws<ContentException>(() => ContentCatalog.Load(new Resources(temp.Path), partialWorld: true));

        Assert.Equal(Path.GetFullPath(path), e.File);
        Assert.Contains("duplicate", e.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Needs a text that contains what, because an index of -1 would make the range throw. Only the
    /// first match changes: in "a1a", replacing "a" with "b" finds index 0 and gives "b1a".
    /// </summary>
    private static string ReplaceFirst(string text, string what, string with)
    {
        var i = text.IndexOf(what, StringComparison.Ordinal);
        return text[..i] + with + text[(i + what.Length)..];
    }

    // "a.b[1].c" walks objects by name and arrays by index; the last step is set (or added).
    private static void Set(JsonNode root, string where, JsonNode? value)
    {
        // Group 1 catches a name and group 2 the digits in brackets; dots match neither and drop
        // out. "parts[7].states[0]" becomes "parts", 7, "states", 0, where the boxed type, string
        // or int, later tells an object step from an array step.
        var steps = Regex.Matches(where, @"([^.\[\]]+)|\[(\d+)\]").Select(m => m.Groups[1].Success ? (object)m.Groups[1].Value : int.Parse(m.Groups[2].Value)).ToList();
        var node = root;
        // Stops one step early because a JSON value is replaced through its parent. A name that is
        // missing on the way gives null, so a wrong path throws on the next step and edits
        // nothing.
        for (var i = 0; i < steps.Count - 1; i++)
            node = steps[i] is int index ? node[index]! : node[(string)steps[i]]!;
        // An index must already exist in the array, whereas a name that is absent is added to the
        // object.
        if (steps[^1] is int last) node[last] = value;
        else node[(string)steps[^1]] = value;
    }
}
