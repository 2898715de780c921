namespace Doorman.Engine;

/// <summary>
/// Where the game keeps what belongs to the player: progress, log, settings.
/// Every lookup has an overload that takes the environment as a function, so the rules can be
/// checked without touching the process environment or the real user folder.
/// </summary>
public static class DataPaths
{
    public const string AppFolderName = "Doorman";
    public const string StoreOption = "--store";
    public const string StoreVariable = "DOORMAN_STORE";
    public const string LogVariable = "DOORMAN_LOG";
    public const string StoreFileName = "progress.json";
    public const string LogFileName = "doorman.log";

    private static readonly Lazy<string> Created = new(() =>
    {
        var dir = UserDataDirectoryFrom(Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A home that cannot be written is no reason not to play: the store and the log say so when they write.
        }
        return dir;
    });

    /// <summary>The player's data folder, created the first time it is asked for.</summary>
    public static string UserDataDirectory => Created.Value;

    /// <summary>The data folder the given environment points to; does not create it.</summary>
    public static string UserDataDirectoryFrom(Func<string, string?> env)
    {
        ArgumentNullException.ThrowIfNull(env);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, AppFolderName);

        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);

        var home = env("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The progress file: <c>--store FILE</c>, then DOORMAN_STORE, then the data folder.</summary>
    public static string StoreFile(string[] args) => StoreFile(args, null);

    /// <summary>As <see cref="StoreFile(string[])"/> with an injected environment (null = the process's).</summary>
    public static string StoreFile(string[] args, Func<string, string?>? env)
    {
        ArgumentNullException.ThrowIfNull(args);
        var fromArgs = StoreFromArgs(args);
        if (fromArgs is not null)
            return Path.GetFullPath(fromArgs);
        var fromEnv = (env ?? Environment.GetEnvironmentVariable)(StoreVariable);
        if (!string.IsNullOrEmpty(fromEnv))
            return Path.GetFullPath(fromEnv);
        return Path.Combine(DataDirectory(env), StoreFileName);
    }

    /// <summary>
    /// The progress file for a <c>--store</c> value (null when none was given): that file, then
    /// DOORMAN_STORE, then the data folder. A value that is no path at all is an error that names its source.
    /// </summary>
    public static string StoreFileFrom(string? option, Func<string, string?>? env)
    {
        if (option is not null)
            return FullPath(option, StoreOption);
        var fromEnv = (env ?? Environment.GetEnvironmentVariable)(StoreVariable);
        if (!string.IsNullOrEmpty(fromEnv))
            return FullPath(fromEnv, StoreVariable);
        return Path.Combine(DataDirectory(env), StoreFileName);
    }

    /// <summary>The log file: DOORMAN_LOG, else doorman.log beside <paramref name="storeFile"/>, the progress in use.</summary>
    public static string LogFileBeside(string storeFile, Func<string, string?>? env)
    {
        ArgumentException.ThrowIfNullOrEmpty(storeFile);
        var fromEnv = (env ?? Environment.GetEnvironmentVariable)(LogVariable);
        if (!string.IsNullOrEmpty(fromEnv))
            return FullPath(fromEnv, LogVariable);
        // A folder given as the store keeps no progress; its parent is no place for a log either.
        var dir = Directory.Exists(storeFile) ? null : Path.GetDirectoryName(storeFile);
        return string.IsNullOrEmpty(dir) ? Path.Combine(DataDirectory(env), LogFileName) : Path.Combine(dir, LogFileName);
    }

    private static string FullPath(string value, string source)
    {
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"{source} is not a usable file path: \"{value}\"");
        }
    }

    /// <summary>The log file: DOORMAN_LOG, else doorman.log in the data folder.</summary>
    public static string LogFile => LogFileFrom(null);

    public static string LogFileFrom(Func<string, string?>? env)
    {
        var fromEnv = (env ?? Environment.GetEnvironmentVariable)(LogVariable);
        if (!string.IsNullOrEmpty(fromEnv))
            return Path.GetFullPath(fromEnv);
        return Path.Combine(DataDirectory(env), LogFileName);
    }

    // The process environment goes through the creating property; an injected one never creates anything.
    internal static string DataDirectory(Func<string, string?>? env) =>
        env is null ? UserDataDirectory : UserDataDirectoryFrom(env);

    private static string? StoreFromArgs(string[] args)
    {
        string? found = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == StoreOption)
            {
                // A dangling option is a mistake; silently using the real progress file would be worse.
                if (i + 1 >= args.Length || string.IsNullOrEmpty(args[i + 1]))
                    throw new ArgumentException($"{StoreOption} needs a file path.", nameof(args));
                found = args[++i];
            }
            else if (arg.StartsWith(StoreOption + "=", StringComparison.Ordinal))
            {
                found = arg[(StoreOption.Length + 1)..];
                if (found.Length == 0)
                    throw new ArgumentException($"{StoreOption} needs a file path.", nameof(args));
            }
        }
        return found;
    }
}
