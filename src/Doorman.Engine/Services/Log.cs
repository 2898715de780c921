using System.Text;

namespace Doorman.Engine;

/// <summary>
/// The game's log: stderr, an optional file and an optional sink. Logging never throws; a file
/// that stops accepting writes is dropped so the game keeps running.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;

    /// <summary>Turns every output off (release builds).</summary>
    public static bool Enabled { get; set; } = true;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>What reaches stderr as well; the file and the sink get everything from <see cref="MinimumLevel"/> up.</summary>
    public static LogLevel ConsoleMinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Receives every line that passes the filters, besides stderr and the file.</summary>
    public static Action<LogLevel, string>? Sink { get; set; }

    /// <summary>The open log file, or null.</summary>
    public static string? FilePath { get; private set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Appends to <paramref name="path"/> from now on. False (and a warning) when it can't be opened.</summary>
    public static bool OpenFile(string path)
    {
        string? failure = null;
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                var full = Path.GetFullPath(path);
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir))
                    Directory.CreateDirectory(dir);
                var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                FilePath = full;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                failure = $"Log file {path} could not be opened: {e.Message}";
            }
        }
        if (failure is not null)
            Warning(failure);
        return failure is null;
    }

    public static void CloseFile()
    {
        lock (Gate)
            CloseFileLocked();
    }

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled || level < MinimumLevel)
            return;
        message ??= "";
        var line = $"[{Tag(level)}] {message}";
        lock (Gate)
        {
            try
            {
                if (level >= ConsoleMinimumLevel)
                    Console.Error.WriteLine(line);
            }
            catch (Exception)
            {
                // A closed stderr must not stop the game.
            }

            if (file is not null)
            {
                try
                {
                    file.WriteLine(line);
                }
                catch (Exception)
                {
                    CloseFileLocked();
                }
            }

            try
            {
                Sink?.Invoke(level, message);
            }
            catch (Exception)
            {
                // A broken sink is the caller's bug, not a reason to crash the caller of Log.
            }
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };

    private static void CloseFileLocked()
    {
        var old = file;
        file = null;
        FilePath = null;
        try
        {
            old?.Dispose();
        }
        catch (Exception)
        {
            // Flushing a failed file fails again; it is already dropped.
        }
    }
}
