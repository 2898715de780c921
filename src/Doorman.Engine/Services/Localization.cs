using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Json;

namespace Doorman.Engine;

/// <summary>
/// Phrase tables for the six languages. A missing phrase shows its key, never another language's
/// text, so a gap in a translation is visible on screen.
/// </summary>
public sealed class Localization
{
    public const string DefaultLanguage = "English";

    public static IReadOnlyList<string> Languages { get; } =
        ["Chinese", "English", "Japanese", "Korean", "Portuguese", "Spanish"];

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, Dictionary<string, string>> tables;
    private string current = DefaultLanguage;

    private Localization(Dictionary<string, Dictionary<string, string>> tables) => this.tables = tables;

    public event Action? LanguageChanged;

    public string CurrentLanguage
    {
        get => current;
        set
        {
            if (!IsLanguage(value))
                throw new ArgumentException($"Unknown language \"{value}\"; expected one of {string.Join(", ", Languages)}.", nameof(value));
            if (value == current)
                return;
            current = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>
    /// Loads, for every language, <c>&lt;Language&gt;.json</c> from <paramref name="langDirectory"/> and then
    /// every <c>*.json</c> in the folder <c>&lt;Language&gt;/</c> beside it (file-name order), so that each part of
    /// the game can keep its phrases in a file of its own. A key given in two files is an error.
    /// </summary>
    public static Localization Load(string langDirectory)
    {
        ArgumentNullException.ThrowIfNull(langDirectory);
        // The languages are read side by side; a fault is reported as reading them in turn would find it first.
        var read = new Dictionary<string, string>[Languages.Count];
        var faults = new Exception?[Languages.Count];
        Parallel.For(0, Languages.Count, i =>
        {
            try
            {
                read[i] = LoadLanguage(langDirectory, Languages[i]);
            }
            catch (Exception e)
            {
                faults[i] = e;
            }
        });
        foreach (var fault in faults)
            if (fault != null) ExceptionDispatchInfo.Throw(fault);
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        for (var i = 0; i < Languages.Count; i++) tables[Languages[i]] = read[i];
        return new Localization(tables);
    }

    private static Dictionary<string, string> LoadLanguage(string langDirectory, string language)
    {
        var table = LoadTable(Path.Combine(langDirectory, language + ".json"));
        var folder = Path.Combine(langDirectory, language);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                foreach (var (key, phrase) in LoadTable(file))
                    if (!table.TryAdd(key, phrase))
                        throw new ContentException(file, key, "key given in another phrase file of this language too");
            }
        }
        return table;
    }

    /// <summary>Builds from tables in memory; languages left out have no phrases.</summary>
    public static Localization FromTables(Dictionary<string, Dictionary<string, string>> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var copy = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in Languages)
            copy[language] = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (language, table) in tables)
        {
            if (!IsLanguage(language))
                throw new ArgumentException($"Unknown language \"{language}\".", nameof(tables));
            copy[language] = new Dictionary<string, string>(table, StringComparer.Ordinal);
        }
        return new Localization(copy);
    }

    /// <summary>The language of the player's system, when it is one of ours; else English.</summary>
    public static string SystemLanguage() => LanguageFor(CultureInfo.CurrentUICulture);

    public static string LanguageFor(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => "Chinese",
        "en" => "English",
        "ja" => "Japanese",
        "ko" => "Korean",
        "pt" => "Portuguese",
        "es" => "Spanish",
        _ => DefaultLanguage,
    };

    public string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return tables[current].TryGetValue(key, out var phrase) ? phrase : key;
    }

    /// <summary>The phrase with each <c>{token}</c> replaced; tokens not given are left as written.</summary>
    public string Get(string key, IReadOnlyDictionary<string, string> tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        return Replace(Get(key), tokens);
    }

    public string Get(string key, params (string Token, string Value)[] tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (token, value) in tokens)
            map[token] = value;
        return Replace(Get(key), map);
    }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return tables[current].ContainsKey(key);
    }

    /// <summary>The keys of one language, in ordinal order.</summary>
    public IReadOnlyList<string> Keys(string language)
    {
        if (!IsLanguage(language))
            throw new ArgumentException($"Unknown language \"{language}\".", nameof(language));
        return tables[language].Keys.Order(StringComparer.Ordinal).ToList();
    }

    private static bool IsLanguage(string? name) => name is not null && Languages.Contains(name);

    // One pass, so a value that itself contains "{x}" (a player's name, say) is not expanded again.
    private static string Replace(string phrase, IReadOnlyDictionary<string, string> tokens)
    {
        if (tokens.Count == 0 || !phrase.Contains('{'))
            return phrase;
        var sb = new StringBuilder(phrase.Length);
        var i = 0;
        while (i < phrase.Length)
        {
            var open = phrase.IndexOf('{', i);
            var close = open < 0 ? -1 : phrase.IndexOf('}', open + 1);
            if (close < 0)
                break;
            var nextOpen = phrase.IndexOf('{', open + 1, close - open - 1);
            if (nextOpen >= 0)
            {
                // "{a{b}": only the innermost brace can start a token.
                sb.Append(phrase, i, nextOpen - i);
                i = nextOpen;
                continue;
            }
            sb.Append(phrase, i, open - i);
            var name = phrase.Substring(open + 1, close - open - 1);
            sb.Append(tokens.TryGetValue(name, out var value) ? value : phrase.Substring(open, close - open + 1));
            i = close + 1;
        }
        sb.Append(phrase, i, phrase.Length - i);
        return sb.ToString();
    }

    private static Dictionary<string, string> LoadTable(string file)
    {
        if (!File.Exists(file))
            throw new ContentException(file, null, "phrase file not found");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllBytes(file), ReadOptions);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, null, $"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentException(file, null, "expected an object of key -> phrase");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new ContentException(file, entry.Name, $"expected a string, found {entry.Value.ValueKind}");
                if (!table.TryAdd(entry.Name, entry.Value.GetString()!))
                    throw new ContentException(file, entry.Name, "key given twice");
            }
            return table;
        }
    }
}
