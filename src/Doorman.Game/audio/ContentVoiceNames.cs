using System.Text.Json;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Audio;

/// <summary>
/// Every voice clip name the resident folders ask for, so the bank can make each one. It reads any
/// "VolumeClip" wherever it sits in a file, so a voice added to a new kind of record is found too.
/// </summary>
public static class ContentVoiceNames
{
    public const string Field = nameof(TalkVoice.VolumeClip);

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The names in both resident folders under <paramref name="resources"/>; none without content.</summary>
    public static SortedSet<string> Read(Resources? resources)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        if (resources == null) return names;
        foreach (var folder in new[] { GameData.DataFolder, GameData.NightmareFolder })
        {
            // A missing folder is the content check's to report; here it only has no voices.
            if (!resources.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(resources.FullPath(folder), "*.json").Order(StringComparer.Ordinal))
                Collect(file, names);
        }
        return names;
    }

    private static void Collect(string file, SortedSet<string> names)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), Options);
            Walk(doc.RootElement, names);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, null, e.Message, e);
        }
    }

    private static void Walk(JsonElement e, SortedSet<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    if (p.NameEquals(Field) && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } name) names.Add(name);
                    else Walk(p.Value, names);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(item, names);
                break;
        }
    }
}
