using Doorman.Engine;

namespace Doorman.Tests.Game;

/// <summary>A network that is always there, so the connection watch never ends a long test run; nothing leaves the machine.</summary>
internal sealed class AlwaysUpHttp : IHttpClient
{
    public int Gets { get; private set; }

    public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default)
    {
        Gets++;
        return Task.FromResult(new HttpResult(HttpOutcome.Success, 200, ""));
    }

    public HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) =>
        new(HttpOutcome.Success, 200, "");

    public Task<HttpResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout,
        int maxReplyBytes, CancellationToken ct = default) =>
        Task.FromResult(new HttpResult(HttpOutcome.Success, 200, ""));
}
