using Doorman.Desktop;
using Doorman.Desktop.Hosting;

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"doorman: {e.Message}");
    return 2;
}

try
{
    using var game = new DoormanGame(options, args);
    game.Run();
    if (game.Failure != null) Console.Error.WriteLine($"doorman: {game.Failure}");
    return game.ExitCode;
}
catch (Exception e)
{
    Console.Error.WriteLine($"doorman: {e}");
    return 1;
}
