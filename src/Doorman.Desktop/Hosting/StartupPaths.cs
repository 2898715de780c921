using Doorman.Engine;

namespace Doorman.Desktop.Hosting;

/// <summary>
/// Where the content, the progress and the log are, worked out from the options and the environment
/// before any window opens, so that a wrong value ends the program with one line that names it.
/// </summary>
public sealed record StartupPaths(string ContentRoot, string StoreFile, string LogFile)
{
    /// <exception cref="ArgumentException">A --store or DOORMAN_ value that is no path.</exception>
    /// <exception cref="ContentException">No content folder, or DOORMAN_CONTENT names none.</exception>
    public static StartupPaths Resolve(LaunchOptions options, Func<string, string?>? env = null, string? programDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var content = Resources.FindContentRoot(env ?? Environment.GetEnvironmentVariable, programDirectory ?? AppContext.BaseDirectory);
        var store = DataPaths.StoreFileFrom(options.StorePath, env);
        return new StartupPaths(content, store, DataPaths.LogFileBeside(store, env));
    }
}
