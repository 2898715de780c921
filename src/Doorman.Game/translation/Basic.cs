namespace Doorman.Game.Translation;

/// <summary>The dictionary entry of a reply to a single word.</summary>
public sealed class Basic
{
    public string? phonetic { get; init; }
    public List<string>? explains { get; init; }
}
