using System.Diagnostics;
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Game;

namespace Doorman.Bench;

/// <summary>
/// One seeded Arcade night over the shipped content, headless, played to its end by the tests' own player:
/// the soak's unit. Prints the time and frames of each night after eight nights of warm-up, and the median.
/// </summary>
public static class DayBench
{
    public static void Run(int nights = 9)
    {
        var root = Resources.FindContentRoot();
        // The game's own log, as the window keeps it: warnings and worse.
        Log.MinimumLevel = LogLevel.Warning;
        // The JIT takes the first nights of a process to settle on its optimised code (a second or so of
        // play); what is measured is a night after that, as the soak and the tests' long runs see it.
        for (var seed = 101; seed <= 108; seed++) Night(root, seed, null);
        // The content is read and checked once per process, at start-up; the nights measured reuse it.
        var catalog = GameContent.Catalog;
        var times = new List<double>();
        for (var seed = 1; seed <= nights; seed++)
        {
            var gcs = GC.CollectionCount(0);
            var jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
            var (ms, startMs, frames, bytes) = Night(root, seed, catalog);
            times.Add(ms);
            Console.WriteLine($"night {seed}: {frames} frames in {ms:0.0} ms ({ms * 1000.0 / frames:0.0} us a frame, {bytes / frames} bytes allocated a frame, {GC.CollectionCount(0) - gcs} collections); the scene's start {startMs:0.0} ms; jitted {System.Runtime.JitInfo.GetCompiledMethodCount() - jitted}");
        }
        times.Sort();
        Console.WriteLine($"headless-night-median-ms {times[times.Count / 2]:0.0}");
    }

    private static (double Ms, double StartMs, int Frames, long Bytes) Night(string root, int seed, ContentCatalog? catalog)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("ArcadeBa", 1);
        store.SetInt("TutrialFinish", 1);
        var start = Stopwatch.StartNew();
        var game = DayLoopHost.Start(GameMode.Arcade, seed, root, store, catalog: catalog);
        var startMs = start.Elapsed.TotalMilliseconds;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        var outcome = SeededDay.PlayToTheEnd(game);
        var ms = sw.Elapsed.TotalMilliseconds;
        return (ms, startMs, outcome.Frames, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
