namespace Doorman.Game.Translation;

/// <summary>A link of a reply (its dictionary pages).</summary>
public sealed class URL
{
    public string? url { get; init; }
}
