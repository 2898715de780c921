namespace Doorman.Engine;

/// <summary>The little HTTP the game needs; network trouble is a result, never an exception.</summary>
public interface IHttpClient
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default);

    /// <summary>A GET that only wants to know whether the page answers: the body is not read, the result's is empty.</summary>
    Task<HttpResult> GetStatusAsync(string url, TimeSpan timeout, CancellationToken ct = default) => GetAsync(url, timeout, ct);

    /// <summary>Blocks until done: posts <paramref name="fields"/> as a UTF-8 url-encoded form.</summary>
    HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);
}
