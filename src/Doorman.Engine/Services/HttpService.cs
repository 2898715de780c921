using System.Text;

namespace Doorman.Engine;

/// <summary>
/// <see cref="IHttpClient"/> over one HttpClient shared by the whole game. The client has no
/// time-out of its own: every call brings one, because a probe and an upload need very different ones.
/// </summary>
public sealed class HttpService : IHttpClient
{
    /// <summary>The most of a body that is ever read: a server that sends more gets <see cref="HttpOutcome.TooLarge"/>.</summary>
    public const int MaxBodyBytes = 1024 * 1024;

    private static readonly HttpClient Shared = CreateClient();

    public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default)
    {
        // Checked outside the async part so a bad call fails at the call, not inside the task.
        var uri = CheckUrl(url);
        CheckTimeout(timeout);
        return GetCoreAsync(uri, timeout, readBody: true, ct);
    }

    public Task<HttpResult> GetStatusAsync(string url, TimeSpan timeout, CancellationToken ct = default)
    {
        var uri = CheckUrl(url);
        CheckTimeout(timeout);
        return GetCoreAsync(uri, timeout, readBody: false, ct);
    }

    private static async Task<HttpResult> GetCoreAsync(Uri uri, TimeSpan timeout, bool readBody, CancellationToken ct)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(ct);
        cts.CancelAfter(timeout);
        try
        {
            using var response = await Shared.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            // The body is left unread; on disposal the handler drains at most MaxResponseDrainSize and then drops the connection.
            if (!readBody)
                return Result(response, []);
            await using var body = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(body, MaxBodyBytes, cts.Token).ConfigureAwait(false);
            return bytes is null ? TooLarge(response) : Result(response, bytes);
        }
        catch (IOException) when (!ct.IsCancellationRequested)
        {
            // A connection dropped in the middle of the body.
            return new HttpResult(HttpOutcome.NetworkError, 0, "");
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            return new HttpResult(HttpOutcome.Timeout, 0, "");
        }
        catch (HttpRequestException)
        {
            return new HttpResult(HttpOutcome.NetworkError, 0, "");
        }
    }

    public HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        var uri = CheckUrl(url);
        ArgumentNullException.ThrowIfNull(fields);
        CheckTimeout(timeout);
        using var cts = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? ""))),
        };
        try
        {
            using var response = Shared.Send(request, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            using var body = response.Content.ReadAsStream(cts.Token);
            var bytes = ReadCapped(body);
            return bytes is null ? TooLarge(response) : Result(response, bytes);
        }
        catch (OperationCanceledException)
        {
            return new HttpResult(HttpOutcome.Timeout, 0, "");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            // IOException: the synchronous body read reports a dropped connection this way.
            return new HttpResult(HttpOutcome.NetworkError, 0, "");
        }
    }

    public Task<HttpResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout,
        int maxReplyBytes, CancellationToken ct = default)
    {
        var uri = CheckUrl(url);
        ArgumentNullException.ThrowIfNull(fields);
        CheckTimeout(timeout);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxReplyBytes);
        // The body is made now: the caller may reuse its list while the request is on its way.
        var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? "")).ToArray());
        return PostFormCoreAsync(uri, content, timeout, maxReplyBytes, ct);
    }

    private static async Task<HttpResult> PostFormCoreAsync(Uri uri, HttpContent content, TimeSpan timeout, int maxReplyBytes, CancellationToken ct)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(ct);
        cts.CancelAfter(timeout);
        using var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
        try
        {
            using var response = await Shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > maxReplyBytes)
                return new HttpResult(HttpOutcome.NetworkError, 0, "");
            var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var bytes = await ReadCappedAsync(stream, maxReplyBytes, cts.Token).ConfigureAwait(false);
                return bytes is null ? new HttpResult(HttpOutcome.NetworkError, 0, "") : Result(response, bytes);
            }
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            return new HttpResult(HttpOutcome.Timeout, 0, "");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return new HttpResult(HttpOutcome.NetworkError, 0, "");
        }
    }

    /// <summary>The whole body, or null as soon as it passes <paramref name="maxBytes"/> (the rest is never read).</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream body, int maxBytes, CancellationToken ct)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var room = maxBytes - (int)copy.Length;
            // One byte past the cap is asked for so that a body of exactly the cap is told from a longer one.
            var read = await body.ReadAsync(buffer.AsMemory(0, Math.Min(buffer.Length, room + 1)), ct).ConfigureAwait(false);
            if (read == 0) return copy.ToArray();
            if (read > room) return null;
            copy.Write(buffer, 0, read);
        }
    }

    private static byte[]? ReadCapped(Stream body)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = body.Read(buffer)) > 0)
        {
            if (copy.Length + n > MaxBodyBytes)
                return null;
            copy.Write(buffer, 0, n);
        }
        return copy.ToArray();
    }

    private static HttpResult TooLarge(HttpResponseMessage response) => new(HttpOutcome.TooLarge, (int)response.StatusCode, "");

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Pooled connections are renewed now and then so a changed DNS entry is picked up.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            // An unread body (a probe's) is drained only this far to keep the connection; beyond it the connection goes.
            MaxResponseDrainSize = 64 * 1024,
        };
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Doorman/1.0");
        return client;
    }

    private static HttpResult Result(HttpResponseMessage response, byte[] bytes)
    {
        var status = (int)response.StatusCode;
        var outcome = status is >= 200 and <= 299 ? HttpOutcome.Success : HttpOutcome.HttpError;
        return new HttpResult(outcome, status, Decode(bytes, response.Content.Headers.ContentType?.CharSet));
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                // An unknown charset is most likely UTF-8 mislabelled.
            }
        }
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static Uri CheckUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"Only http and https addresses are allowed: {url}", nameof(url));
        return uri;
    }

    private static void CheckTimeout(TimeSpan timeout)
    {
        if (timeout <= TimeSpan.Zero && timeout != System.Threading.Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "The time-out must be positive.");
    }
}
