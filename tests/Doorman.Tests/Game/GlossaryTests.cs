using System.Text.RegularExpressions;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Game;

/// <summary>
/// Each language keeps a glossary beside its phrase files (content/lang/&lt;Language&gt;/glossary.md): the game's
/// own terms, the one word each is given, and the other renderings that must not come back. Every phrase of
/// the language, whichever file it lives in, is held to it.
/// </summary>
public partial class GlossaryTests
{
    /// <summary>One row of a glossary: the term, the word used for it, the words not to use, the keys let off.</summary>
    internal sealed record Entry(string Term, string Use, IReadOnlyList<string> Not, IReadOnlyList<string> Except)
    {
        public bool Excepts(string key) => Except.Any(e => e.EndsWith('*')
            ? key.StartsWith(e[..^1], StringComparison.Ordinal)
            : key == e);
    }

    /// <summary>The table rows of a glossary file: a header row, a rule row, then one row per term.</summary>
    internal static List<Entry> Parse(string text)
    {
        var rows = text.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith('|')).ToList();
        Assert.True(rows.Count > 2, "a glossary needs a header, a rule and at least one term");
        var entries = new List<Entry>();
        foreach (var row in rows.Skip(2))
        {
            var cells = row.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            Assert.True(cells.Length == 4, $"a glossary row has four cells (term, use, not, except): {row}");
            Assert.True(cells[0].Length > 0 && cells[1].Length > 0, $"a glossary row names its term and its word: {row}");
            entries.Add(new Entry(cells[0], cells[1], Split(cells[2], ';'), Split(cells[3], ',')));
        }
        return entries;
    }

    private static List<string> Split(string cell, char by) =>
        cell.Split(by).Select(s => s.Trim()).Where(s => s.Length > 0).ToList();

    /// <summary>
    /// Whether <paramref name="phrase"/> holds <paramref name="word"/>: a word in Latin letters only as a whole word
    /// and in any case ("Doble" but not "doblez"), a word with any Chinese, Japanese or Korean in it wherever it
    /// stands (particles and endings attach to it).
    /// </summary>
    internal static bool Holds(string phrase, string word)
    {
        var letters = word.Where(char.IsLetter).ToList();
        var latin = letters.Count > 0 && letters.All(c => c <= '\u024F');
        if (!latin) return phrase.Contains(word, StringComparison.Ordinal);
        var pattern = $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(word)}(?![\p{{L}}\p{{N}}])";
        return Regex.IsMatch(phrase, pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    /// <summary>Each phrase that uses a rendering its glossary rules out, as "key: word (term)".</summary>
    internal static List<string> Strays(IReadOnlyList<Entry> glossary, IEnumerable<KeyValuePair<string, string>> phrases)
    {
        var strays = new List<string>();
        foreach (var (key, phrase) in phrases)
            foreach (var entry in glossary)
            {
                if (entry.Excepts(key)) continue;
                foreach (var word in entry.Not.Where(w => Holds(phrase, w)))
                    strays.Add($"{key}: \"{word}\" ({entry.Term}, use \"{entry.Use}\") in \"{phrase}\"");
            }
        return strays;
    }

    private static string GlossaryFile(string language) => Path.Combine(ShippedContent.Root, "lang", language, "glossary.md");

    private static List<Entry> GlossaryOf(string language)
    {
        var file = GlossaryFile(language);
        Assert.True(File.Exists(file), $"{language} has no glossary beside its phrases ({file})");
        return Parse(File.ReadAllText(file));
    }

    private static List<KeyValuePair<string, string>> PhrasesOf(string language)
    {
        var localization = ShippedContent.Phrases();
        localization.CurrentLanguage = language;
        return localization.Keys(language).Select(k => new KeyValuePair<string, string>(k, localization.Get(k))).ToList();
    }

    public static TheoryData<string> Languages() => new(Localization.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_phrase_uses_another_rendering_of_a_term(string language)
    {
        var strays = Strays(GlossaryOf(language), PhrasesOf(language));
        Assert.True(strays.Count == 0, $"{language} phrases that leave its glossary:\n" + string.Join("\n", strays));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_glossary_covers_every_term_and_its_words_and_keys_are_real(string language)
    {
        var glossary = GlossaryOf(language);
        var phrases = PhrasesOf(language);
        var keys = phrases.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);

        var terms = glossary.Select(e => e.Term).ToList();
        Assert.Equal(terms.Distinct(StringComparer.Ordinal).Count(), terms.Count);
        var missing = GlossaryOf("English").Select(e => e.Term).Except(terms, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{language}'s glossary lacks: {string.Join(", ", missing)}");

        foreach (var entry in glossary)
        {
            // A word nobody uses is a typo in the table, and the check behind it would be empty.
            Assert.True(phrases.Any(p => p.Value.Contains(entry.Use, StringComparison.OrdinalIgnoreCase)),
                $"{language}: no phrase uses \"{entry.Use}\" for {entry.Term}");
            Assert.DoesNotContain(entry.Use, entry.Not);
            foreach (var key in entry.Except)
                Assert.True(key.EndsWith('*') ? keys.Any(k => k.StartsWith(key[..^1], StringComparison.Ordinal)) : keys.Contains(key),
                    $"{language}: the glossary lets off \"{key}\" for {entry.Term}, and there is no such phrase");
        }
    }

    [Fact]
    public void A_stray_rendering_is_found_as_a_whole_word_or_as_characters_and_a_listed_key_is_let_off()
    {
        var glossary = Parse("""
            | Term | Use | Not | Except |
            |---|---|---|---|
            | doppelganger | impostor | doble; dobles | Finale_* |
            | the desk | 门卫室 | 前台 | Job_Reddy |
            | directory | 주민 명부 | 입주자 명부 | |
            """);
        var phrases = new Dictionary<string, string>
        {
            ["A"] = "Dobles atrapados",
            ["B"] = "Un doblez en la tarjeta.",
            ["C"] = "Heather跟前台说了。",
            ["Job_Reddy"] = "夜班前台，阿登大酒店",
            ["Finale_Doble_1"] = "Un doble en la puerta.",
            ["D"] = "Impostores atrapados",
            ["E"] = "서류를 입주자 명부와 대조하세요.",
        };

        var strays = Strays(glossary, phrases);

        Assert.Equal(3, strays.Count);
        Assert.StartsWith("A: \"dobles\"", strays[0]);
        Assert.StartsWith("C: \"前台\"", strays[1]);
        Assert.StartsWith("E: \"입주자 명부\"", strays[2]);
    }
}
