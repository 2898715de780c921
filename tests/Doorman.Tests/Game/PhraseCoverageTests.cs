/*
 * Gathers the phrase keys the game needs from two places and checks them against the language
 * tables. SourceRoot finds the game's sources above the test binaries, and CodeKeys runs two
 * regexes over them, returning the keys together with the joined source text. The test merges
 * those keys with the ones from the Data and Nightmare content, looks each up in every language,
 * then holds the languages to one common key set. The joined text is used again at the end, to
 * list English keys that nothing mentions.
 */
using System.Text.RegularExpressions;
using Doorman.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Doorman.Tests.Game;

/// <summary>
/// Every phrase the game can show exists in all six languages: the keys the shipped content of both
/// resident folders names, and the interface keys the code names. Keys that nothing names are listed, not failed.
/// </summary>
public partial class PhraseCoverageTests(ITestOutputHelper output)
{
    // Interface keys in the code are literals with these prefixes, or literals given to a label's Key.
    private static readonly string[] UiPrefixes =
    [
        "Booth_", "Checklist_", "Dialogue_", "Directory_", "EntryRequest_", "IdCard_", "HouseRules_", "Menu_", "Mode_",
        "Pause_", "Phone_", "Quiz_", "Result_", "Results_", "Settings_", "TodayList_", "EndlessResults_", "Ending_",
        "Innocent_", "Achievement_", "Achievements_", "Statistics_", "Records_", "CampaignSummary_", "CampaignDay_", "CardGame_",
        "Stamp_", "Ad_", "Offer_",
    ];

    /// <summary>
    /// The literal needs a letter or digit after an underscore and before the closing quote. A bare
    /// "Booth_" that code joins to a suffix is therefore not taken for a key, and neither is an
    /// interpolated literal with a brace in it.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Za-z0-9]*_[A-Za-z0-9_]*[A-Za-z0-9])\"")]
    private static partial Regex PrefixedLiteral();

    /// <summary>
    /// Needs no underscore or known prefix, so it finds keys such as ResultKilledLabel. It has no
    /// word boundary either: a name that merely ends in Key matches too.
    /// </summary>
    [GeneratedRegex("Key\\s*=\\s*\"([A-Za-z0-9_]+)\"")]
    private static partial Regex KeyAssignment();

    private static string SourceRoot()
    {
        // Parent is null at the drive's root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var src = Path.Combine(dir.FullName, "src", "Doorman.Game");
            if (Directory.Exists(src)) return src;
        }
        throw new InvalidOperationException("the game's sources are not above the test directory");
    }

    private static (SortedSet<string> Keys, string AllText) CodeKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var all = new System.Text.StringBuilder();
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj would otherwise add its own literals to the keys.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            all.Append(text);
            foreach (Match m in PrefixedLiteral().Matches(text))
                if (UiPrefixes.Any(p => m.Groups[1].Value.StartsWith(p, StringComparison.Ordinal))) keys.Add(m.Groups[1].Value);
            foreach (Match m in KeyAssignment().Matches(text)) keys.Add(m.Groups[1].Value);
        }
        keys.Remove("Language"); // the store key of the chosen language, not a phrase
        return (keys, all.ToString());
    }

    [Fact]
    public void Every_language_has_every_phrase_that_the_content_and_the_code_name()
    {
        var root = Resources.FindContentRoot();
        var localization = Localization.Load(Path.Combine(root, "lang"));
        var contentKeys = ShippedContent.PhraseKeysOf("Data");
        contentKeys.UnionWith(ShippedContent.PhraseKeysOf("Nightmare"));
        var (codeKeys, source) = CodeKeys();
        var needed = new SortedSet<string>(contentKeys.Concat(codeKeys), StringComparer.Ordinal);
        needed.Remove("...");

        var missing = new List<string>();
        foreach (var language in Localization.Languages)
        {
            var have = localization.Keys(language).ToHashSet(StringComparer.Ordinal);
            missing.AddRange(needed.Where(k => !have.Contains(k)).Select(k => $"{language}: {k}"));
        }
        // The message is cut to 60 entries, but the count covers them all.
        Assert.True(missing.Count == 0, "phrases missing:\n" + string.Join("\n", missing.Take(60)));

        // The loop above lets a language hold extra keys. This one compares whole key lists, so a
        // key added to one table alone fails even when nothing names it.
        var english = localization.Keys("English");
        foreach (var language in Localization.Languages)
            Assert.Equal(english, localization.Keys(language));

        // The plain text search spares keys that the regexes pass over, for instance a literal
        // with an unlisted prefix.
        var unused = english.Where(k => !needed.Contains(k) && !source.Contains(k, StringComparison.Ordinal)).ToList();
        output.WriteLine($"{unused.Count} phrase keys that neither the content nor the code names:");
        foreach (var k in unused) output.WriteLine("  " + k);
    }
}
