/*
 * Checks HttpService.PostFormAsync against local servers: what it sends, and how answers,
 * failures, timeouts, cancellation and oversized replies come back. Expected network trouble is
 * returned as an HttpResult, while bad arguments and a cancelled caller token throw. Most tests
 * use ServicesTestServer; EndlessServer speaks raw TCP, because it has to send a reply that states
 * no length and report how much it sent before the client left.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesHttpPostAsyncTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(5);
    private const int Cap = 64 * 1024;
    private readonly HttpService http = new();

    /// <summary>
    /// Sends the single field a=1; tests that care about the form's content call PostFormAsync
    /// themselves.
    /// </summary>
    private Task<HttpResult> Post(string url, TimeSpan? timeout = null, int cap = Cap) =>
        http.PostFormAsync(url, [new("a", "1")], timeout ?? Generous, cap);

    [Theory]
    [InlineData(200, "{\"errorCode\":\"0\"}", HttpOutcome.Success)]
    [InlineData(201, "created", HttpOutcome.Success)]
    [InlineData(404, "no such page", HttpOutcome.HttpError)]
    [InlineData(503, "busy", HttpOutcome.HttpError)]
    public async Task An_answer_gives_its_status_and_body(int status, string body, HttpOutcome expected)
    {
        using var server = ServicesTestServer.Answering(status, body);

        var result = await Post(server.Url);

        // The body is compared for error statuses too: a 503 still hands back its text, "busy".
        Assert.Equal(new HttpResult(expected, status, body), result);
        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.Equal("POST", request.Method);
        // The query in the address stays in the request target; the form fields travel only in the
        // body.
        Assert.Equal("/path?q=1", request.Target);
    }

    [Fact]
    public async Task The_fields_go_in_their_order_url_encoded_as_utf8_with_their_length()
    {
        using var server = ServicesTestServer.Answering(200, "ok");
        KeyValuePair<string, string>[] fields =
        [
            new("q", "Ana María & co = 1+1 夜"),
            new("from", "en"),
            new("empty", ""),
        ];

        await http.PostFormAsync(server.Url, fields, Generous, Cap);

        Assert.True(server.Requests.TryDequeue(out var request));
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        // The length counts encoded bytes, not the characters of the original values.
        Assert.Equal(request.Body.Length.ToString(), request.Headers["Content-Length"]);
        var body = Encoding.ASCII.GetString(request.Body);
        // A space becomes +, while a real + becomes %2B, and & and = are escaped so they cannot
        // split a field. The accented í takes two UTF-8 bytes, %C3%AD, and 夜 takes three. An empty
        // value keeps its name and equals sign.
        Assert.Equal("q=Ana+Mar%C3%ADa+%26+co+%3D+1%2B1+%E5%A4%9C&from=en&empty=", body);
    }

    [Fact]
    public async Task A_closed_port_and_a_dropped_connection_are_network_errors()
    {
        using var dropping = ServicesTestServer.Dropping();

        // No response arrived in either case, so the status is 0 and the body empty.
        Assert.Equal(new HttpResult(HttpOutcome.NetworkError, 0, ""), await Post(ServicesTestServer.ClosedPortUrl()));
        Assert.Equal(new HttpResult(HttpOutcome.NetworkError, 0, ""), await Post(dropping.Url));
    }

    [Fact]
    public async Task A_server_that_never_answers_is_a_timeout()
    {
        using var server = ServicesTestServer.Silent();

        // Kept short because the test waits the whole time; the server accepts no shortcut to an
        // answer.
        var result = await Post(server.Url, TimeSpan.FromMilliseconds(200));

        Assert.Equal(new HttpResult(HttpOutcome.Timeout, 0, ""), result);
    }

    /// <summary>
    /// 65536 characters pass and 65537 do not. Going over the cap is a NetworkError here, whereas
    /// GetAsync reports TooLarge for its own limit.
    /// </summary>
    [Theory]
    [InlineData(Cap, HttpOutcome.Success)]
    [InlineData(Cap + 1, HttpOutcome.NetworkError)]
    public async Task A_reply_may_be_as_long_as_the_cap_and_no_longer(int length, HttpOutcome expected)
    {
        using var server = ServicesTestServer.Answering(200, new string('x', length));

        var result = await Post(server.Url);

        Assert.Equal(expected, result.Outcome);
        Assert.Equal(expected == HttpOutcome.Success ? length : 0, result.Body.Length);
    }

    [Fact]
    public async Task An_endless_reply_without_a_length_is_broken_off_at_the_cap()
    {
        using var server = new EndlessServer();

        // The server sends chunks of 8192 bytes, so the first one already goes past the cap of
        // 1000.
        var result = await Post(server.Url, Generous, cap: 1000);

        Assert.Equal(new HttpResult(HttpOutcome.NetworkError, 0, ""), result);
        // The server stopped sending soon after the cap: the rest was never asked for.
        Assert.True(await server.Finished.WaitAsync(Generous) < 64L * 1024 * 1024);
    }

    [Fact]
    public async Task Cancelling_the_caller_token_throws_instead_of_reporting_a_timeout()
    {
        using var server = ServicesTestServer.Silent();
        using var cts = new CancellationTokenSource();
        // Cancelled before the call, so the result does not depend on timing. ThrowsAny also
        // accepts the derived TaskCanceledException.
        cts.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => http.PostFormAsync(server.Url, [], Generous, Cap, cts.Token));
    }

    [Fact]
    public void A_bad_call_fails_at_the_call()
    {
        // The returned task is dropped without being awaited, so only an exception thrown by the
        // call itself is seen. If the checks moved into an async body, the fault would stay in the
        // task and these asserts would fail.
        Assert.Throws<ArgumentException>(() => { _ = http.PostFormAsync("file:///etc/passwd", [], Generous, Cap); });
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = http.PostFormAsync("http://127.0.0.1/", [], TimeSpan.Zero, Cap); });
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = http.PostFormAsync("http://127.0.0.1/", [], Generous, 0); });
        Assert.Throws<ArgumentNullException>(() => { _ = http.PostFormAsync("http://127.0.0.1/", null!, Generous, Cap); });
    }

    /// <summary>Answers 200 with no length and sends until the client goes; says how much it sent.</summary>
    private sealed class EndlessServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port; Url reads the real one, which is known only
        /// after Start.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Keeps the waiting test from continuing inline inside Serve's finally block.
        /// </summary>
        private readonly TaskCompletionSource<long> finished = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public EndlessServer()
        {
            listener.Start();
            // Not awaited, so the constructor returns while Serve waits for a client. The listener
            // is already started, so a client that connects early is queued.
            _ = Serve();
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

        public Task<long> Finished => finished.Task;

        /// <summary>
        /// Stopping also breaks off a pending accept. Serve catches the exception that follows, and
        /// Finished still completes.
        /// </summary>
        public void Dispose() => listener.Stop();

        private async Task Serve()
        {
            long sent = 0;
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var seen = new List<byte>();
                var one = new byte[1];
                // Reads byte by byte up to the blank line that ends the headers, so the reply is
                // not sent before the request head is in.
                while (!(seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n'))
                {
                    // The client closed before its headers were complete; the finally block then
                    // reports 0 bytes sent.
                    if (await stream.ReadAsync(one) == 0) return;
                    seen.Add(one[0]);
                }
                // The form's own body is a few bytes and is not read: the client has sent it already.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"));
                var chunk = new byte[8192];
                Array.Fill(chunk, (byte)'x');
                // Normally a failed write ends the loop. The limit of 1 GiB ends it if the client
                // never leaves, and lies far above the 64 MiB the test accepts.
                while (sent < 1L << 30)
                {
                    await stream.WriteAsync(chunk);
                    // A finished write may have reached only the socket buffers, so the count can
                    // run ahead of what the client has read. The test's bound leaves room for
                    // that.
                    sent += chunk.Length;
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // The client went away, as it should.
            }
            finally
            {
                // Runs on every way out, the early return included, so a test waiting for Finished
                // gets a count.
                finished.TrySetResult(sent);
            }
        }
    }
}
