using System.Diagnostics;
using System.Globalization;

namespace Doorman.Desktop.Hosting;

/// <summary>
/// For a run of a fixed number of frames (the screenshot option): the main thread's CPU, the wall time and the
/// bytes allocated per frame over the second half of the run, printed when the run ends. The benchmarks read
/// it; the first half (start-up, the first visitor's arrival, JIT) is left out.
/// </summary>
internal sealed class FrameStats
{
    private long _bytes;
    private double _cpu;
    private long _ticks;
    private int _from;

    public void FrameEnded(int frame, int last)
    {
        if (frame == last / 2)
        {
            _from = frame;
            _bytes = GC.GetAllocatedBytesForCurrentThread();
            _cpu = ThreadCpuSeconds();
            _ticks = Stopwatch.GetTimestamp();
            return;
        }
        if (frame != last || _from == 0) return;
        var frames = frame - _from;
        var cpuMs = (ThreadCpuSeconds() - _cpu) * 1000.0 / frames;
        var wallMs = Stopwatch.GetElapsedTime(_ticks).TotalMilliseconds / frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _bytes) / (double)frames;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame-stats frames {frames} main-thread-cpu-ms {cpuMs:F2} wall-ms {wallMs:F2} allocated-bytes {bytes:F0}"));
        Console.Out.Flush();
    }

    // User and system time of the calling thread, from /proc (Linux); NaN elsewhere.
    private static double ThreadCpuSeconds()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime are fields 14 and 15 of the line, 12 and 13 after the command name.
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return ticks / 100.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return double.NaN;
        }
    }
}
