/*
 * Sends the connection probe through the real HTTP service to local servers that answer endlessly,
 * with an error or not at all, and checks both the failure count and the captured log. OneProbe
 * carries a single probe from its start to the moment the game counts it. Only the bad address
 * test uses a client that is always up, so that the address alone can cause its failures.
 */
using Doorman.Engine;
using Doorman.Game.Booth;
using Doorman.Game.State;
using Doorman.Tests.Engine;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>The connection watch against servers that misbehave, and what it tells the log.</summary>
public sealed class BoothProbeFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one reads only a capture of its own,
    /// closed again in Dispose.
    /// </summary>
    private readonly ServicesLogCapture log = new();

    public void Dispose() => log.Dispose();

    private static Settings ProbeAt(string url) => Settings.FromValues([new(ProbeAddress.SettingName, url)]);

    private static void OneProbe(HeadlessHost game)
    {
        game.RunUntil(() => Ui.PendingProbe != null, 20, "a probe starts");
        // Waits for the loopback answer itself, not for time.
        Ui.PendingProbe!.Wait(TimeSpan.FromSeconds(20));
        // The probe that completes the run of failures sends the game to the menu, where Instance
        // may be null; the null-conditional makes that count as finished too.
        game.RunUntil(() => GameUiManager.Instance?.PendingProbe == null, 2, "the probe is counted");
    }

    [Fact]
    public void A_page_with_an_endless_body_is_a_success_and_costs_no_memory()
    {
        using var server = new EndlessBodyServer();
        var game = Start(GameMode.Arcade, http: new HttpService(), settings: ProbeAt(server.Url));
        // Taken over all threads, since the reply may be read on another one than the test's.
        var before = GC.GetTotalAllocatedBytes(precise: true);

        OneProbe(game);

        Assert.Equal(0, Ui.ProbeFailures);
        // The body has no end, so a client that tried to store it would soon pass this 64 MB
        // limit.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 64L * 1024 * 1024);
    }

    [Fact]
    public void Each_failed_probe_is_one_warning_with_its_cause_and_the_return_is_told_at_info()
    {
        using var server = ServicesTestServer.Answering(503, "busy");
        var game = Start(GameMode.Arcade, http: new HttpService(), settings: ProbeAt(server.Url));

        for (var i = 0; i < GameUiManager.ProbeFailuresToReturn; i++) OneProbe(game);
        game.Step(2);

        Assert.Equal("MenuScene", game.Scene.Name);
        var warnings = log.Warnings.Where(w => w.Contains("probe", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal(GameUiManager.ProbeFailuresToReturn, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("503", w));
        Assert.Contains(server.Url, warnings[0]);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("returns to the menu"));
    }

    [Fact]
    public void A_probe_that_hangs_is_logged_as_no_answer()
    {
        using var silent = ServicesTestServer.Silent();
        var game = Start(GameMode.Arcade, http: new HttpService(), settings: ProbeAt(silent.Url));

        // OneProbe would block on the silent server, so the game clock runs instead, for one
        // interval, one time-out and a second to spare.
        game.RunUntil(() => Ui.ProbeFailures == 1, GameUiManager.ProbeInterval + GameUiManager.ProbeTimeout + 1, "the probe times out");

        Assert.Contains(log.Warnings, w => w.Contains("no answer within 10 s"));
    }

    [Fact]
    public void A_bad_probe_address_is_warned_about_once_however_many_probes_run()
    {
        // The Guid gives an address no other test has used, so a warning remembered from elsewhere
        // cannot hide this one.
        var game = Start(GameMode.Arcade, http: new AlwaysUpHttp(), settings: ProbeAt("http://not-loopback.example/" + Guid.NewGuid()));

        // Three intervals and a second: room for three probes, each of which fails but only the
        // first of which warns.
        game.RunFor(GameUiManager.ProbeInterval * 3 + 1);

        Assert.Equal(3, Ui.ProbeFailures);
        Assert.Single(log.Warnings, w => w.StartsWith("The ProbeUrl setting", StringComparison.Ordinal));
    }
}
