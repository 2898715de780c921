using System.Text.Json.Serialization;

namespace Doorman.Game.Content;

/// <summary>
/// A picture made of named parts: a visitor's figure, a photo, a card face. A look can also be
/// another look with some parts switched on or off (an alternative photo), so both are drawn from
/// the same parts and differ exactly where the disguise does.
/// </summary>
public sealed class Look
{
    /// <summary>The look this one copies; its parts and animator come from there.</summary>
    [JsonPropertyName("base")] public string? Base { get; init; }
    /// <summary>With a base: parts switched on in the copy.</summary>
    [JsonPropertyName("show")] public List<string>? Show { get; init; }
    /// <summary>With a base: parts switched off in the copy.</summary>
    [JsonPropertyName("hide")] public List<string>? Hide { get; init; }
    /// <summary>The states of the figure's own animator; the first is the one a still picture shows.</summary>
    [JsonPropertyName("animator")] public List<string>? Animator { get; init; }
    [JsonPropertyName("parts")] public List<LookPart>? Parts { get; init; }

    /// <summary>The file name without ".json".</summary>
    [JsonIgnore] public string Name { get; internal set; } = "";

    /// <summary>The parts in drawing order, with a base's parts already copied in.</summary>
    [JsonIgnore] public IReadOnlyList<LookPart> AllParts { get; internal set; } = [];

    /// <summary>The figure's animator states (a base's, for a copy); empty when it has none.</summary>
    [JsonIgnore] public IReadOnlyList<string> AnimatorStates { get; internal set; } = [];

    public LookPart? FindPart(string name)
    {
        foreach (var part in AllParts)
            if (part.Name == name) return part;
        return null;
    }

    /// <summary>Whether the named part carries an animator.</summary>
    public bool IsAnimated(string part) => FindPart(part)?.Animator is { Count: > 0 };
}
