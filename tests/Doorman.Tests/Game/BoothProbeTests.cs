/*
 * Checks how probe results add up: a failure or a time-out raises the count, a success clears it,
 * and four failures in a row leave for the menu. Most tests put HeldHttp in place of the network,
 * so the test decides when and how each request ends while the game clock runs. One test repeats
 * the sequence over real local connections, and the last two cover which addresses may be probed
 * at all.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

public class BoothProbeTests
{
    /// <summary>Answers each GET only when the test says so, and counts them.</summary>
    private sealed class HeldHttp : IHttpClient
    {
        /// <summary>
        /// Calls[i] belongs to probe i + 1 and stays pending until the test sets its result.
        /// </summary>
        public List<TaskCompletionSource<HttpResult>> Calls { get; } = new();
        public List<string> Urls { get; } = new();

        /// <summary>
        /// The time-out and the token are ignored on purpose of the double: a request never ends by
        /// itself, so only the game's own time-out can turn it into a failure.
        /// </summary>
        public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken ct = default)
        {
            Urls.Add(url);
            var tcs = new TaskCompletionSource<HttpResult>();
            Calls.Add(tcs);
            return tcs.Task;
        }

        /// <summary>
        /// Probing needs GET alone, so a form post from it would surface as an exception.
        /// </summary>
        public HttpResult PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout) => throw new NotSupportedException();

        public Task<HttpResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout,
            int maxReplyBytes, CancellationToken ct = default) => throw new NotSupportedException();
    }

    [Fact]
    public void One_probe_at_a_time_and_one_that_hangs_past_its_time_out_is_a_failure()
    {
        var http = new HeldHttp();
        var game = Start(GameMode.Arcade, http: http);
        game.RunFor(15.05f);
        Assert.Single(http.Calls);
        // The probe began about 0.05 s ago, so this stops some 0.15 s before its time-out, with
        // nothing counted yet.
        game.RunFor(GameUiManager.ProbeTimeout - 0.2f);
        Assert.Single(http.Calls);
        Assert.Equal(0, Ui.ProbeFailures);
        // Now about 0.15 s past the time-out: the failure is counted, but no new request follows
        // at once.
        game.RunFor(0.3f);
        Assert.Equal(1, Ui.ProbeFailures);
        Assert.Single(http.Calls);
        game.RunFor(15.05f);
        Assert.Equal(2, http.Calls.Count);
        // The body is arbitrary, because the outcome alone makes the probe a success.
        http.Calls[1].SetResult(new HttpResult(HttpOutcome.Success, 200, "anything"));
        game.Step();
        Assert.Equal(0, Ui.ProbeFailures);
    }

    [Fact]
    public void Four_failures_in_a_row_return_to_the_menu_and_no_probe_runs_after_it()
    {
        var http = new HeldHttp();
        var game = Start(GameMode.Arcade, http: http);
        for (var i = 0; i < 4; i++)
        {
            game.RunUntil(() => http.Calls.Count == i + 1, 20, "probe " + (i + 1));
            // Alternates HTTP and network errors, which must add to the same run of failures.
            http.Calls[i].SetResult(new HttpResult(i % 2 == 0 ? HttpOutcome.HttpError : HttpOutcome.NetworkError, 404, ""));
            game.Step();
        }
        game.Step(2);
        Assert.Equal("MenuScene", game.Scene.Name);
        // Long enough for two more 15 s waits, so a probe that outlived the scene would show as a
        // fifth call.
        game.RunFor(40f);
        Assert.Equal(4, http.Calls.Count);
    }

    [Fact]
    public void Three_failures_then_a_success_keep_the_run()
    {
        var http = new HeldHttp();
        var game = Start(GameMode.Arcade, http: http);
        for (var i = 0; i < 7; i++)
        {
            game.RunUntil(() => http.Calls.Count == i + 1, 20, "probe " + (i + 1));
            // Only the fourth answer succeeds, so the count runs 1, 2, 3, 0, 1, 2, 3. Six failures
            // in all, yet never four in a row.
            http.Calls[i].SetResult(i == 3 ? new HttpResult(HttpOutcome.Success, 200, "") : new HttpResult(HttpOutcome.HttpError, 500, ""));
            game.Step();
        }
        Assert.Equal("GameScene", game.Scene.Name);
        Assert.Equal(3, Ui.ProbeFailures);
    }

    [Fact]
    public void Against_a_local_server_the_counter_fails_hangs_and_recovers()
    {
        using var failing = ServicesTestServer.Answering(500, "no");
        using var silent = ServicesTestServer.Silent();
        using var fine = ServicesTestServer.Answering(200, "ok");
        var url = failing.Url;
        // The lambda reads the local url each time it is asked, so assigning url later redirects
        // the next probe without a restart.
        var settings = Settings.Load(Path.Combine(Path.GetTempPath(), "no-such-settings.json"), n => n == Settings.VariableFor("ProbeUrl") ? url : null);
        var game = Start(GameMode.Arcade, http: new HttpService(), settings: settings);
        void Probe()
        {
            game.RunUntil(() => Ui.PendingProbe != null, 20, "a probe starts");
            // Waits for the loopback answer itself, not for time; a silent server is left to the game's time-out.
            if (url != silent.Url) Ui.PendingProbe!.Wait(TimeSpan.FromSeconds(20));
            // The limit has to exceed the time-out, since the silent server's probe ends only when
            // the game gives up on it.
            game.RunUntil(() => Ui.PendingProbe == null, GameUiManager.ProbeTimeout + 1, "the probe is counted");
        }
        Probe();
        Assert.Equal(1, Ui.ProbeFailures);
        url = silent.Url;
        Probe();
        Assert.Equal(2, Ui.ProbeFailures);
        url = fine.Url;
        Probe();
        Assert.Equal(0, Ui.ProbeFailures);
    }

    /// <summary>
    /// HTTPS passes for an outside host, plain HTTP only for loopback. Another scheme, a user name
    /// and password in the address, or text that is no address are refused.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/", true)]
    [InlineData("http://127.0.0.1:8080/x", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("not a url", false)]
    public void The_probe_address_is_https_or_loopback_http_only(string url, bool allowed) =>
        Assert.Equal(allowed, ProbeAddress.IsAllowed(url));

    [Fact]
    public void A_disallowed_probe_address_is_never_fetched_and_counts_as_a_failure()
    {
        var http = new HeldHttp();
        Start(GameMode.Arcade, http: http, settings: Settings.FromValues([new("ProbeUrl", "http://example.com/")]));
        // Called directly, so there is no interval to wait out. The address is refused before the
        // client is reached, and the failure is counted within the call.
        Ui.ProbeConnection();
        Assert.Empty(http.Urls);
        Assert.Equal(1, Ui.ProbeFailures);
        Assert.Equal(ProbeAddress.Default, ProbeAddress.Resolve(Settings.FromValues([])));
    }
}
