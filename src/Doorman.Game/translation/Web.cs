namespace Doorman.Game.Translation;

/// <summary>One web phrase of a reply and its meanings.</summary>
public sealed class Web
{
    public string? key { get; init; }
    public List<string>? value { get; init; }
}
