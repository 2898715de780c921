namespace Doorman.Engine;

/// <summary>The little HTTP the game needs; network trouble is a result, never an exception.</summary>
public interface IHttpClient
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default);

    /// <summary>A GET that only wants to know whether the page answers: the body is not read, the result's is empty.</summary>
    Task<HttpResult> GetStatusAsync(string url, TimeSpan timeout, CancellationToken ct = default) => GetAsync(url, timeout, ct);

    /// <summary>Blocks until done: posts <paramref name="fields"/> as a UTF-8 url-encoded form.</summary>
    HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);

    /// <summary>
    /// Posts <paramref name="fields"/> as a UTF-8 url-encoded form without blocking the caller. No full
    /// answer within <paramref name="timeout"/> is a time-out; a reply longer than
    /// <paramref name="maxReplyBytes"/> is broken off unread and reported as a network error.
    /// </summary>
    Task<HttpResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout,
        int maxReplyBytes, CancellationToken ct = default);
}
