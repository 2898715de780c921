/*
 * Drives the static Log through its level filter, sink and file, with ServicesLogCapture reading
 * back what reached the sink. Log's settings are shared by the whole process, so each test starts
 * with a new capture that lets all levels through, and Dispose undoes its changes. A failing file
 * or sink must not throw into the calling code.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesLogTests : IDisposable
{
    private readonly ServicesTempDirectory temp = new();
    private readonly ServicesLogCapture log = new();

    public void Dispose()
    {
        // The capture goes first because it closes the log file, which may lie inside the
        // temporary folder.
        log.Dispose();
        temp.Dispose();
    }

    private static void WriteOneOfEach()
    {
        Log.Debug("d");
        Log.Info("i");
        Log.Warning("w");
        Log.Error("e");
    }

    [Theory]
    [InlineData(LogLevel.Debug, "d,i,w,e")]
    [InlineData(LogLevel.Info, "i,w,e")]
    [InlineData(LogLevel.Warning, "w,e")]
    [InlineData(LogLevel.Error, "e")]
    public void Lines_below_the_minimum_level_are_dropped(LogLevel minimum, string expected)
    {
        Log.MinimumLevel = minimum;

        WriteOneOfEach();

        Assert.Equal(expected, string.Join(",", log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void The_sink_gets_the_level_with_each_message()
    {
        WriteOneOfEach();

        Assert.Equal([LogLevel.Debug, LogLevel.Info, LogLevel.Warning, LogLevel.Error], log.Lines.Select(l => l.Level));
    }

    [Fact]
    public void Disabled_logging_writes_nothing_anywhere()
    {
        var file = temp.File("game.log");
        // Opened before logging is switched off, to show that the switch also silences a file
        // already open.
        Assert.True(Log.OpenFile(file));
        Log.Enabled = false;

        WriteOneOfEach();

        Assert.Empty(log.Lines);
        Assert.Equal("", File.ReadAllText(file));
    }

    [Fact]
    public void The_file_gets_one_tagged_line_per_message_and_is_appended_to()
    {
        // The logs folder does not exist yet, so OpenFile has to create it.
        var file = temp.File("logs/game.log");
        Assert.True(Log.OpenFile(file));
        Log.Info("first");
        Log.CloseFile();
        Log.Info("not in the file");
        Assert.True(Log.OpenFile(file));
        Log.Warning("second");
        Log.Error("third");
        Log.CloseFile();

        Assert.Equal(["[INFO] first", "[WARN] second", "[ERROR] third"], File.ReadAllLines(file));
        Assert.Null(Log.FilePath);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_reported_not_thrown()
    {
        var opened = Log.OpenFile(temp.Path); // a folder, not a file

        Assert.False(opened);
        Assert.Null(Log.FilePath);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_file_that_fails_on_write_is_dropped_silently()
    {
        const string full = "/dev/full"; // accepts opening, fails every write
        // Platforms without this device, such as Windows, skip the check.
        if (!File.Exists(full))
            return;
        Assert.True(Log.OpenFile(full));

        Log.Info("one");
        Log.Info("two");

        Assert.Null(Log.FilePath);
        // Exactly two messages: losing the file adds no warning of its own.
        Assert.Equal(["one", "two"], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_throwing_sink_does_not_reach_the_caller()
    {
        Log.Sink = (_, _) => throw new InvalidOperationException("sink broke");

        // Returning without an exception is the whole check.
        Log.Error("still fine");
    }
}
