/*
 * Checks the shipped phrase files against the resident folders that use their keys. Expected keys
 * come from ShippedContent and wording from the files under lang, so a key added on one side alone
 * fails for each language that lacks it. The file tests also keep the split: data.json holds the
 * Data folder's keys, and the nightmare files hold only what Data does not already use. The last
 * two tests compare the wording itself, where two keys must not read the same.
 */
using System.Text.Json;
using Doorman.Engine;
using Doorman.Game.State;
using Xunit;

namespace Doorman.Tests.Game;

public sealed class ShippedContentPhraseTests
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so this reset runs before each theory row
    /// and keeps static GameData from carrying over.
    /// </summary>
    public ShippedContentPhraseTests() => GameData.ResetForTests();

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in Localization.Languages) data.Add(language);
        return data;
    }

    public static TheoryData<string, string> FoldersAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var folder in new[] { GameData.DataFolder, GameData.NightmareFolder })
            foreach (var language in Localization.Languages) data.Add(folder, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(FoldersAndLanguages))]
    public void Every_phrase_key_of_a_resident_folder_has_a_phrase(string folder, string language)
    {
        var have = ShippedContent.Phrases().Keys(language).ToHashSet();

        // The missing keys are collected first, so a failure lists them all instead of stopping at
        // the first.
        var missing = ShippedContent.PhraseKeysOf(folder).Where(k => !have.Contains(k)).ToList();

        Assert.Equal([], missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_Nightmare_phrase_files_hold_exactly_the_keys_only_the_Nightmare_folder_uses(string language)
    {
        // The keys may be spread over several nightmare files, so their union is compared, not any
        // single file.
        var files = Directory.EnumerateFiles(Path.Combine(ShippedContent.Root, "lang", language), "nightmare*.json");
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
            Assert.All(file, kv => Assert.False(string.IsNullOrWhiteSpace(kv.Value), kv.Key));
            keys.UnionWith(file.Keys);
        }

        var own = ShippedContent.PhraseKeysOf(GameData.NightmareFolder);
        // Removes in place the keys Data also uses. They are worded in data.json, so a nightmare
        // file that repeats one fails the comparison below.
        own.ExceptWith(ShippedContent.DataPhraseKeys());
        Assert.Equal(own, keys);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_Data_phrase_file_holds_exactly_the_keys_the_Data_folder_uses(string language)
    {
        // Its own file per language, so translators can replace it whole.
        var path = Path.Combine(ShippedContent.Root, "lang", language, "data.json");
        var file = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;

        // Sorting the keys ordinally makes their order in the file irrelevant; a missing or extra
        // key still fails.
        Assert.Equal(ShippedContent.DataPhraseKeys(), file.Keys.Order(StringComparer.Ordinal));
        Assert.All(file, kv => Assert.False(string.IsNullOrWhiteSpace(kv.Value), kv.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_stamps_are_worded_in_each_language_and_the_misspelt_one_is_really_misspelt(string language)
    {
        var phrases = ShippedContent.Phrases();
        phrases.CurrentLanguage = "English";
        var english = phrases.Get("Stamp_Approved");
        // Get follows CurrentLanguage, so the English wording had to be read before this switch.
        phrases.CurrentLanguage = language;
        var approved = phrases.Get("Stamp_Approved");

        Assert.NotEqual(approved, phrases.Get("Stamp_Misspelt"));
        Assert.NotEqual(approved, phrases.Get("Stamp_Checked"));
        // In the English row both strings come from the same lookup, so they are bound to be
        // equal.
        if (language != "English") Assert.NotEqual(english, approved);
    }

    [Fact]
    public void A_doppelganger_never_says_exactly_what_its_resident_says()
    {
        // It sounds almost right; a word-for-word copy would make its answers no clue at all.
        var phrases = ShippedContent.Phrases();
        foreach (var p in ShippedContent.Cast)
        {
            var t = p.visitorTemplate;
            // Holds the resident's wording, not its keys, so a variant line under a different key
            // still counts as a copy when the text matches.
            var own = t.NamedLineLists.SelectMany(l => l.playList).Concat(t.AllClearLines).Concat(t.IdHandoverLines)
                .Concat(t.EntryHandoverLines).Concat(t.PartnerHomeLines).Concat(t.PartnerAwayLines).Append(t.Greeting)
                .Select(k => phrases.Get(k)).ToHashSet();
            foreach (var v in t.Variants)
            {
                var copied = v.noName.Concat(v.appText).Concat(v.name_Text).Concat(v.text_long).Concat(v.allText)
                    .Concat(v.playerNub).Concat(v.doName).Concat(v.darkHat).Where(k => own.Contains(phrases.Get(k)));
                Assert.Empty(copied);
            }
        }
    }
}
