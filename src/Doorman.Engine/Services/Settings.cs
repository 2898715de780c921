using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Doorman.Engine;

/// <summary>
/// Settings a publisher or player changes without a rebuild (addresses, keys). A JSON object file,
/// overridden by DOORMAN_&lt;NAME&gt; environment variables. Values may be secrets: they are never logged.
/// </summary>
public sealed class Settings
{
    public const string EnvironmentPrefix = "DOORMAN_";
    public const string DefaultFileName = "settings.json";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, string> fileValues;
    private readonly Func<string, string?> env;

    private Settings(Dictionary<string, string> fileValues, Func<string, string?> env)
    {
        this.fileValues = fileValues;
        this.env = env;
    }

    /// <summary>
    /// Reads <paramref name="settingsFile"/> (default: settings.json in the data folder; missing is fine)
    /// and takes overrides from <paramref name="env"/> (default: the process environment).
    /// </summary>
    public static Settings Load(string? settingsFile = null, Func<string, string?>? env = null)
    {
        var file = settingsFile ?? Path.Combine(DataPaths.DataDirectory(env), DefaultFileName);
        return new Settings(ReadFile(file), env ?? Environment.GetEnvironmentVariable);
    }

    /// <summary>Settings from values in memory, with no environment overrides.</summary>
    public static Settings FromValues(IEnumerable<KeyValuePair<string, string>> values) =>
        new(new Dictionary<string, string>(values, StringComparer.OrdinalIgnoreCase), _ => null);

    /// <summary>The environment variable that overrides <paramref name="name"/>: ProbeUrl -> DOORMAN_PROBEURL.</summary>
    public static string VariableFor(string name) => EnvironmentPrefix + name.ToUpperInvariant();

    public string Get(string name, string defaultValue) => TryGet(name, out var value) ? value : defaultValue;

    /// <summary>An environment variable that is set, even to "", wins over the file.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        value = env(VariableFor(name));
        if (value is not null)
            return true;
        return fileValues.TryGetValue(name, out value);
    }

    private static Dictionary<string, string> ReadFile(string file)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {file} could not be read and was ignored: {e.GetType().Name}");
            return values;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings file {file} is not a JSON object and was ignored.");
                return values;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
                Add(values, file, entry);
            return values;
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text around the error, which may be a secret.
            Log.Warning($"Settings file {file} is not valid JSON (line {e.LineNumber + 1}) and was ignored.");
            return new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        }
    }

    private static void Add(Dictionary<string, string> values, string file, JsonProperty entry)
    {
        switch (entry.Value.ValueKind)
        {
            case JsonValueKind.String:
                values[entry.Name] = entry.Value.GetString()!;
                break;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                values[entry.Name] = entry.Value.GetRawText();
                break;
            case JsonValueKind.Null:
                break;
            default:
                Log.Warning($"Setting {entry.Name} in {file} is not a plain value and was ignored.");
                break;
        }
    }
}
