/*
 * Checks how HttpService turns the ways a request can end into an HttpResult, using a
 * ServicesTestServer that answers, drops the connection or stays silent. Call gives GET and POST
 * one awaitable shape, so the same theories cover both. Failures on the wire come back as results,
 * while bad arguments and caller cancellation are expected to throw.
 */
using System.Text;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesHttpTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(2);
    private readonly HttpService http = new();

    /// <summary>
    /// PostForm is synchronous, so the POST branch blocks until its result is ready; only the GET
    /// branch awaits.
    /// </summary>
    private async Task<HttpResult> Call(string method, string url, TimeSpan timeout) => method == "GET"
        ? await http.GetAsync(url, timeout)
        : http.PostForm(url, [new("a", "1")], timeout);

    [Theory]
    [InlineData("GET", 200, "the door is open", HttpOutcome.Success)]
    [InlineData("POST", 201, "created", HttpOutcome.Success)]
    [InlineData("GET", 204, "", HttpOutcome.Success)]
    [InlineData("GET", 404, "no such page", HttpOutcome.HttpError)]
    [InlineData("POST", 404, "no such page", HttpOutcome.HttpError)]
    [InlineData("GET", 500, "broken", HttpOutcome.HttpError)]
    [InlineData("POST", 503, "busy", HttpOutcome.HttpError)]
    public async Task An_answer_gives_its_status_and_body(string method, int status, string body, HttpOutcome expected)
    {
        using var server = ServicesTestServer.Answering(status, body);

        var result = await Call(method, server.Url, Generous);

        // An error status still keeps its code and body. One comparison covers all three, relying
        // on HttpResult comparing by value.
        Assert.Equal(new HttpResult(expected, status, body), result);
        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.Equal(method, request.Method);
        Assert.Equal("/path?q=1", request.Target);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task A_closed_port_is_a_network_error(string method)
    {
        var result = await Call(method, ServicesTestServer.ClosedPortUrl(), Generous);

        Assert.Equal(new HttpResult(HttpOutcome.NetworkError, 0, ""), result);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task A_dropped_connection_is_a_network_error(string method)
    {
        using var server = ServicesTestServer.Dropping();

        var result = await Call(method, server.Url, Generous);

        Assert.Equal(HttpOutcome.NetworkError, result.Outcome);
        Assert.Equal(0, result.Status);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task A_server_that_never_answers_is_a_timeout(string method)
    {
        using var server = ServicesTestServer.Silent();

        // The server never replies, so only the timeout can end the call; a short one keeps the
        // test quick.
        var result = await Call(method, server.Url, TimeSpan.FromMilliseconds(200));

        Assert.Equal(new HttpResult(HttpOutcome.Timeout, 0, ""), result);
    }

    [Fact]
    public async Task Cancelling_the_caller_token_throws_instead_of_reporting_a_timeout()
    {
        using var server = ServicesTestServer.Silent();
        using var cts = new CancellationTokenSource();
        // Cancelled before the call, so the test does not race the timeout. ThrowsAnyAsync also
        // accepts subclasses such as TaskCanceledException.
        cts.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => http.GetAsync(server.Url, Generous, cts.Token));
    }

    [Fact]
    public void PostForm_sends_the_fields_url_encoded_as_utf8()
    {
        using var server = ServicesTestServer.Answering(200, "ok");
        KeyValuePair<string, string>[] fields =
        [
            new("name", "Ana María"),
            new("note", "a&b=c+d%"),
            new("門", "番 夜"),
            new("empty", ""),
        ];

        var result = http.PostForm(server.Url, fields, Generous);

        Assert.Equal(HttpOutcome.Success, result.Outcome);
        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        var body = Encoding.ASCII.GetString(request.Body);
        // The round trip through Decode would also accept %20 for a space, so this pins the plus
        // sign and the UTF-8 bytes C3 AD for í.
        Assert.Contains("name=Ana+Mar%C3%ADa", body);
        Assert.Equal(fields, Decode(body));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("127.0.0.1:80/no-scheme")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Only_http_and_https_are_accepted(string url)
    {
        // The task is discarded, so the check passes only if GetAsync throws during the call
        // itself, not through the task it returns.
        Assert.Throws<ArgumentException>(() => { _ = http.GetAsync(url, Generous); });
        Assert.Throws<ArgumentException>(() => http.PostForm(url, [], Generous));
    }

    [Fact]
    public void A_time_out_must_be_positive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = http.GetAsync("http://127.0.0.1/", TimeSpan.Zero); });
        Assert.Throws<ArgumentOutOfRangeException>(() => http.PostForm("http://127.0.0.1/", [], TimeSpan.FromSeconds(-1)));
    }

    /// <summary>
    /// Splits before unescaping, so an encoded &amp; or = inside a value is not taken for a
    /// separator; "empty=" still gives two parts.
    /// </summary>
    private static KeyValuePair<string, string>[] Decode(string body) => body.Split('&')
        .Select(pair => pair.Split('='))
        .Select(kv => new KeyValuePair<string, string>(Unescape(kv[0]), Unescape(kv[1])))
        .ToArray();

    /// <summary>
    /// Plus signs go first: "c%2Bd" must become "c+d", and unescaping before the replacement would
    /// turn it into "c d".
    /// </summary>
    private static string Unescape(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
}
