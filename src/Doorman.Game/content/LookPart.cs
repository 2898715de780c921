using System.Text.Json.Serialization;

namespace Doorman.Game.Content;

/// <summary>
/// One named part of a look: a simple shape (or, without a shape, a group that only holds other
/// parts), placed relative to its parent. A disguise switches parts on and off by name.
/// </summary>
public sealed record LookPart
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    /// <summary>An earlier part this one sits in; none for a part of the whole figure.</summary>
    [JsonPropertyName("parent")] public string? Parent { get; init; }
    /// <summary>"rect", "ellipse", "polygon", "line", or none for a group.</summary>
    [JsonPropertyName("shape")] public string? Shape { get; init; }
    /// <summary>[x, y] from the parent, y up.</summary>
    [JsonPropertyName("offset")] public float[]? Offset { get; init; }
    /// <summary>[width, height] of a rect or an ellipse.</summary>
    [JsonPropertyName("size")] public float[]? Size { get; init; }
    /// <summary>[[x, y], ...] of a polygon or a line, around the part's own position.</summary>
    [JsonPropertyName("points")] public float[][]? Points { get; init; }
    [JsonPropertyName("fill")] public string? Fill { get; init; }
    /// <summary>A rect's colour at its bottom edge (a vertical gradient from <see cref="Fill"/>).</summary>
    [JsonPropertyName("fillBottom")] public string? FillBottom { get; init; }
    /// <summary>A line's width.</summary>
    [JsonPropertyName("thickness")] public float? Thickness { get; init; }
    /// <summary>Degrees, counter-clockwise.</summary>
    [JsonPropertyName("rotation")] public float Rotation { get; init; }
    /// <summary>Whether the part shows before anything switches it.</summary>
    [JsonPropertyName("visible")] public bool Visible { get; init; } = true;
    /// <summary>The states of an animator on this part, which shows and hides the parts inside it.</summary>
    [JsonPropertyName("animator")] public List<string>? Animator { get; init; }
    /// <summary>The states of the parent's animator (the look's own for a top part) that show this part.</summary>
    [JsonPropertyName("states")] public List<string>? States { get; init; }
}
