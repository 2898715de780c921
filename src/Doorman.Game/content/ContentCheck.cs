using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Content;

/// <summary>Checks on one content file; every failure names the file and the field.</summary>
internal sealed class ContentCheck
{
    public ContentCheck(string file) => File = file;

    public string File { get; }

    public ContentException Fail(string field, string problem) => new(File, field, problem);

    public void That(bool ok, string field, string problem)
    {
        if (!ok) throw Fail(field, problem);
    }

    public List<T> List<T>(List<T>? list, string field) => list ?? throw Fail(field, "must be a list, not null");

    /// <summary>A phrase key or a name: present and not blank.</summary>
    public string Text(string? text, string field)
    {
        That(!string.IsNullOrWhiteSpace(text), field, "must not be empty");
        return text!;
    }

    /// <summary>A list of phrase keys, none blank; <paramref name="required"/> asks for at least one.</summary>
    public List<string> Lines(List<string>? lines, string field, bool required = false)
    {
        var list = List(lines, field);
        That(!required || list.Count > 0, field, "must hold at least one line");
        for (var i = 0; i < list.Count; i++) Text(list[i], $"{field}[{i}]");
        return list;
    }

    public void Range(int value, int min, int max, string field) =>
        That(value >= min && value <= max, field, $"is {value}, must be {min} to {max}");

    public void Finite(float value, string field) => That(float.IsFinite(value), field, "must be a number");

    /// <summary>A voice: a clip name and a pitch above 0.</summary>
    public void Voice(TalkVoice? voice, string field)
    {
        That(voice is not null, field, "must not be null");
        Text(voice!.VolumeClip, field + ".VolumeClip");
        That(float.IsFinite(voice.Nextsize) && voice.Nextsize > 0, field + ".Nextsize", "must be a pitch above 0");
    }

    public void Voices(List<TalkVoice>? voices, string field, bool required)
    {
        var list = List(voices, field);
        That(!required || list.Count > 0, field, "must hold at least one voice");
        for (var i = 0; i < list.Count; i++) Voice(list[i], $"{field}[{i}]");
    }

    /// <summary>The name of a part of the look.</summary>
    public void Part(Look look, string? part, string field)
    {
        Text(part, field);
        That(look.FindPart(part!) is not null, field, $"look \"{look.Name}\" has no part \"{part}\"");
    }

    public void Parts(Look look, List<string>? parts, string field)
    {
        var list = List(parts, field);
        for (var i = 0; i < list.Count; i++) Part(look, list[i], $"{field}[{i}]");
    }
}
