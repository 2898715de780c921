/*
 * Redirects the process-wide Log sink into Lines for as long as an instance lives; because Log is
 * shared, nested captures must be disposed in reverse order.
 */
using Doorman.Engine;

namespace Doorman.Tests.Engine;

/// <summary>Captures log lines and puts Log's static switches back as they were.</summary>
public sealed class ServicesLogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these three read the old settings
    /// before it overwrites them.
    /// </summary>
    private readonly bool enabled = Log.Enabled;
    private readonly LogLevel minimum = Log.MinimumLevel;
    private readonly Action<LogLevel, string>? sink = Log.Sink;

    public ServicesLogCapture()
    {
        Log.Enabled = true;
        Log.MinimumLevel = LogLevel.Debug;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public List<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    public void Dispose()
    {
        Log.CloseFile();
        Log.Enabled = enabled;
        Log.MinimumLevel = minimum;
        Log.Sink = sink;
    }
}
