using Doorman.Desktop;
using Doorman.Desktop.Hosting;
using Doorman.Engine;

// A player sees one line for every fault, never a stack trace. Mistakes in what the game was given
// (options, DOORMAN_ values, content) exit with 2, and are caught before the window opens where they can be.
// The terminal gets Info and above; the log file gets the debug lines too.
Log.ConsoleMinimumLevel = LogLevel.Info;
LaunchOptions options;
StartupPaths paths;
try
{
    options = LaunchOptions.Parse(args);
    paths = StartupPaths.Resolve(options);
}
catch (Exception e) when (e is ArgumentException or ContentException)
{
    return Fail(e.Message, 2);
}

try
{
    using var game = new DoormanGame(options, paths);
    game.Run();
    if (game.Failure != null) Console.Error.WriteLine($"doorman: {game.Failure}");
    return game.ExitCode;
}
catch (ContentException e)
{
    return Fail(e.Message, 2);
}
catch (Exception e)
{
    // The whole trace goes to the log file only, for whoever looks into it.
    Log.Write(LogLevel.Debug, $"unexpected fault: {e}");
    var where = Log.FilePath is { } file ? $"; details in {file}" : "";
    return Fail($"the game stopped on an unexpected fault ({e.GetType().Name}: {e.Message}){where}", 1);
}
finally
{
    Log.CloseFile();
}

static int Fail(string message, int code)
{
    // One line, whatever the message holds.
    Console.Error.WriteLine($"doorman: {message.ReplaceLineEndings(" ")}");
    return code;
}
