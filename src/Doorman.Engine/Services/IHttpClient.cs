namespace Doorman.Engine;

/// <summary>The little HTTP the game needs; network trouble is a result, never an exception.</summary>
public interface IHttpClient
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default);

    /// <summary>Blocks until done: posts <paramref name="fields"/> as a UTF-8 url-encoded form.</summary>
    HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);
}
