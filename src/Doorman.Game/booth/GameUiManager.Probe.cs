using Doorman.Engine;

namespace Doorman.Game.Booth;

// The connection watch: a page is fetched every 15 s; four failures in a row give up the run.
// One probe at a time, and a probe that has not answered within its time-out is a failure,
// so a dead network is always counted and requests never pile up.
public sealed partial class GameUiManager
{
    public const float ProbeInterval = 15f;
    public const float ProbeTimeout = 10f;
    public const int ProbeFailuresToReturn = 4;
    public const string MenuSceneName = "MenuScene";

    private CancellationTokenSource? probeCancel;
    private string? probeUrl;
    private float probeAge;

    public float ProbeClock { get; private set; }
    public int ProbeFailures { get; private set; }
    /// <summary>The request in flight, if any; tests wait on it before stepping on.</summary>
    public Task<HttpResult>? PendingProbe { get; private set; }
    /// <summary>Set once the return to the menu has been asked for: no probe runs after it.</summary>
    public bool Returning { get; private set; }

    protected override void Update(float deltaTime)
    {
        if (Returning) return;
        if (PendingProbe != null)
        {
            probeAge += deltaTime;
            if (PendingProbe.IsCompleted) FinishProbe(PendingProbe);
            else if (probeAge >= ProbeTimeout) FinishProbe(null);
            return;
        }
        ProbeClock += deltaTime;
        if (ProbeClock >= ProbeInterval)
        {
            ProbeClock = 0f;
            ProbeConnection();
        }
    }

    /// <summary>Starts one probe of the configured page; an address that is not allowed counts as a failure.</summary>
    public void ProbeConnection()
    {
        if (Returning || PendingProbe != null) return;
        var engine = Doorman.Engine.Engine.Current;
        var url = ProbeAddress.Resolve(engine.Settings);
        if (url == null)
        {
            CountProbe(false, "the ProbeUrl setting is not an address that may be probed");
            return;
        }
        probeCancel = new CancellationTokenSource();
        probeAge = 0f;
        probeUrl = url;
        try
        {
            // Only the status counts: the body is never read, however much of it the server sends.
            PendingProbe = engine.Http.GetStatusAsync(url, TimeSpan.FromSeconds(ProbeTimeout), probeCancel.Token);
        }
        catch (ArgumentException)
        {
            StopProbe();
            CountProbe(false, "the ProbeUrl setting is not an address that may be probed");
        }
    }

    /// <summary>Ends the probe in flight; <paramref name="done"/> is null when it ran out of time.</summary>
    private void FinishProbe(Task<HttpResult>? done)
    {
        var url = probeUrl;
        StopProbe();
        if (done is { IsCompletedSuccessfully: true, Result.Succeeded: true })
        {
            CountProbe(true, "");
            return;
        }
        var cause = done switch
        {
            null => FormattableString.Invariant($"no answer within {ProbeTimeout:0} s"),
            { IsCompletedSuccessfully: true } => Cause(done.Result),
            _ => "the request failed",
        };
        CountProbe(false, $"{url}: {cause}");
    }

    private static string Cause(HttpResult result) => result.Outcome switch
    {
        HttpOutcome.HttpError => $"the server answered {result.Status}",
        HttpOutcome.NetworkError => "the server could not be reached",
        HttpOutcome.Timeout => "no answer in time",
        _ => result.Outcome.ToString(),
    };

    private void CountProbe(bool succeeded, string cause)
    {
        if (succeeded)
        {
            ProbeFailures = 0;
            return;
        }
        ProbeFailures++;
        Log.Warning($"Connection probe failed ({ProbeFailures} in a row, {ProbeFailuresToReturn} give up the run): {cause}.");
        if (ProbeFailures < ProbeFailuresToReturn) return;
        Log.Info($"No connection after {ProbeFailuresToReturn} probes in a row; the run is given up and the game returns to the menu.");
        Returning = true;
        var scenes = Doorman.Engine.Engine.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoadedAfterReturn;
        scenes.LoadScene(MenuSceneName);
    }

    private void StopProbe()
    {
        probeCancel?.Cancel();
        probeCancel?.Dispose();
        probeCancel = null;
        PendingProbe = null;
    }

    /// <summary>Outlives the game scene: it uses nothing of it and removes itself from the scene manager.</summary>
    public static void OnSceneLoadedAfterReturn(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Doorman.Engine.Engine.Current.Scenes.SceneLoaded -= OnSceneLoadedAfterReturn;
        // Only the controller of the menu that has just loaded counts, never one left from an earlier menu.
        if (scene.Name == MenuSceneName && Menus.MainMenuController.Instance is { IsDestroyed: false } menu && menu.Owner.Scene == scene)
            menu.ShowNotice();
    }
}
