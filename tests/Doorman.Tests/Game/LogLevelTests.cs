/*
 * Checks two sides of logging: a spoken line is recorded at debug level, and the terminal filters
 * by level while the log file does not. The tests change process-wide state, Console.Error and
 * Log.ConsoleMinimumLevel, so the fields keep the values found at the start and Dispose puts them
 * back. xUnit builds a new instance for each test, so the capture and the temp directory are not
 * shared.
 */
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Engine;
using Xunit;
using static Doorman.Tests.Game.BoothHost;

namespace Doorman.Tests.Game;

/// <summary>What reaches the player's terminal, and at which level the game's chatty lines go.</summary>
public sealed class LogLevelTests : IDisposable
{
    private readonly ServicesLogCapture log = new();
    private readonly ServicesTempDirectory temp = new();
    private readonly TextWriter stderr = Console.Error;
    private readonly LogLevel console = Log.ConsoleMinimumLevel;

    public void Dispose()
    {
        Console.SetError(stderr);
        Log.ConsoleMinimumLevel = console;
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void Each_spoken_line_logs_its_talk_time_at_debug()
    {
        Start(GameMode.Arcade);
        var profile = GameData.FindResident("Erin")!;
        var v = VisitorFactory.Create(profile, C.Looks!, C.SpawnAnchor!);
        v.Setup(false, false, profile);

        v.StartTalking(3f);

        var line = Assert.Single(log.Lines, l => l.Message.StartsWith("TalkTime", StringComparison.Ordinal));
        // The number is written without decimals, 3f as "3", after two spaces. Single also fails
        // if one call logs its talk time twice.
        Assert.Equal((LogLevel.Debug, "TalkTime  3"), line);
    }

    [Fact]
    public void The_terminal_gets_lines_from_its_own_level_up_and_the_file_gets_them_all()
    {
        var terminal = new StringWriter();
        Console.SetError(terminal);
        Log.ConsoleMinimumLevel = LogLevel.Info;
        var file = temp.File("doorman.log");
        Assert.True(Log.OpenFile(file));

        Log.Debug("TalkTime  2");
        Log.Info("started");
        // Closed before the read below, so that the file is complete and no longer held by the
        // log.
        Log.CloseFile();

        Assert.Equal(["[INFO] started"], terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["[DEBUG] TalkTime  2", "[INFO] started"], File.ReadAllLines(file));
    }
}
