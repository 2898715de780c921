namespace Doorman.Game.Translation;

/// <summary>
/// The service's reply, field for field as its JSON names them. The client reads only
/// <see cref="errorCode"/> and <see cref="translation"/>; the rest is there for callers.
/// </summary>
public sealed class Response
{
    public List<string>? returnPhrase { get; init; }
    public string? query { get; init; }
    /// <summary>A decimal integer as text; "0" is success.</summary>
    public string? errorCode { get; init; }
    public string? l { get; init; }
    public string? tSpeakUrl { get; init; }
    public List<Web>? web { get; init; }
    public string? requestId { get; init; }
    public List<string?>? translation { get; init; }
    public URL? dict { get; init; }
    public URL? webdict { get; init; }
    public Basic? basic { get; init; }
    public bool isWord { get; init; }
    public string? speakUrl { get; init; }
}
