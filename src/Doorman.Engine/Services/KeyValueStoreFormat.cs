/*
 * Converts a KeyValueStoreData to UTF-8 JSON bytes and back, leaving the file itself to
 * KeyValueStore. On reading, TryParse has Fill walk the top-level properties and hand each to
 * CheckVersion or ReadSection, which checks entries with a reader for the section's type. Those
 * three helpers return null when all is well and a problem text otherwise, and the first problem
 * ends the read. What Serialize writes must stay readable by these checks, because KeyValueStore
 * moves a rejected file aside and starts empty.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Doorman.Engine;

/// <summary>
/// Reads and writes <c>{"version":1,"int":{},"float":{},"string":{}}</c>. Reading is strict: anything
/// unexpected means the file is damaged, and a damaged file must not be half-trusted.
/// </summary>
internal static class KeyValueStoreFormat
{
    /// <summary>
    /// Written by Serialize and demanded by CheckVersion, so raising it makes files saved under the
    /// old number count as damaged.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII phrases readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Parses the file's bytes; on failure returns null and says why.</summary>
    public static KeyValueStoreData? TryParse(byte[] bytes, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var data = new KeyValueStoreData();
            // Fill may have added entries before it met a problem, so the partly filled data is
            // dropped rather than returned.
            problem = Fill(doc.RootElement, data) ?? "";
            return problem.Length == 0 ? data : null;
        }
        catch (JsonException e)
        {
            problem = $"not JSON ({e.Message})";
            return null;
        }
    }

    public static byte[] Serialize(KeyValueStoreData data)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered output into the stream;
        // ToArray before that could return truncated JSON.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("int");
            foreach (var key in Sorted(data.Ints.Keys))
                w.WriteNumber(key, data.Ints[key]);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var key in Sorted(data.Floats.Keys))
                WriteFloat(w, key, data.Floats[key]);
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var key in Sorted(data.Strings.Keys))
                w.WriteString(key, data.Strings[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Dictionary order is not guaranteed, so sorting makes equal data give equal bytes whatever
    /// order the keys were set in.
    /// </summary>
    private static IEnumerable<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal);

    // JSON has no NaN or infinity; they are stored as the names float.ToString gives them.
    private static void WriteFloat(Utf8JsonWriter w, string key, float value)
    {
        if (float.IsFinite(value))
            w.WriteNumber(key, value);
        else
            w.WriteString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string? Fill(JsonElement root, KeyValueStoreData data)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        // The version may stand anywhere in the object, so its absence is known only after the
        // loop. Absent sections are accepted and stay empty.
        var sawVersion = false;
        foreach (var section in root.EnumerateObject())
        {
            var problem = section.Name switch
            {
                "version" => CheckVersion(section.Value, ref sawVersion),
                "int" => ReadSection(section, data, data.Ints, ReadInt),
                "float" => ReadSection(section, data, data.Floats, ReadFloat),
                "string" => ReadSection(section, data, data.Strings, ReadString),
                _ => $"unknown section \"{section.Name}\"",
            };
            if (problem is not null)
                return problem;
        }
        return sawVersion ? null : "no version";
    }

    private static string? CheckVersion(JsonElement value, ref bool sawVersion)
    {
        if (sawVersion)
            return "version given twice";
        sawVersion = true;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var v) && v == Version
            ? null
            : $"version is not {Version}";
    }

    /// <summary>
    /// Func cannot declare an out parameter, hence a delegate of its own for the three readers.
    /// </summary>
    private delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>
    /// Looks for the key in all three sections, not just the target: "hp" under "int" and again
    /// under "float" is refused. This upholds the one-section-per-key rule that KeyValueStore.Set
    /// keeps by removing a key before storing it.
    /// </summary>
    private static string? ReadSection<T>(JsonProperty section, KeyValueStoreData data, Dictionary<string, T> target, ValueReader<T> read)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
            return $"section \"{section.Name}\" is not an object";
        if (target.Count > 0)
            return $"section \"{section.Name}\" given twice";
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (!read(entry.Value, out var value))
                return $"\"{entry.Name}\" in \"{section.Name}\" has the wrong type";
            // Checked before adding, so a duplicate inside one section is caught as well.
            if (data.Contains(entry.Name))
                return $"\"{entry.Name}\" appears more than once";
            target.Add(entry.Name, value);
        }
        return null;
    }

    /// <summary>
    /// TryGetInt32 refuses fractions and numbers out of range, so 1.5 or 2147483648 marks the file
    /// as damaged instead of being rounded or clipped.
    /// </summary>
    private static bool ReadInt(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static bool ReadFloat(JsonElement e, out float value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Number)
            return e.TryGetSingle(out value);
        // The counterpart of WriteFloat's names, matched exactly: "nan" is refused. Anything but a
        // string becomes null here and falls to the default case.
        switch (e.ValueKind == JsonValueKind.String ? e.GetString() : null)
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    private static bool ReadString(JsonElement e, out string value)
    {
        // GetString would return null for a JSON null, so the kind is tested first and null is
        // refused like any other wrong type.
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return e.ValueKind == JsonValueKind.String;
    }
}
