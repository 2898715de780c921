/*
 * Checks how DataPaths chooses the progress file, the data folder and the log file from
 * command-line arguments and environment variables. Each test hands in its own variable lookup in
 * place of the real environment, with paths under one temporary root, and compares the path that
 * comes back. For the progress file the order is the --store option, then DOORMAN_STORE, then the
 * data folder.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public sealed class ServicesDataPathsTests
{
    // Every path is built under one fake root, so nothing here touches the real user folder.
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "doorman-paths");

    /// <summary>
    /// With no match FirstOrDefault gives a default tuple whose Value is null, so a name that is
    /// not listed reads as unset. A listed name may also carry null, with the same effect.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    private static string Under(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// The args column joins several arguments with '|'. When --store is given twice, the last one
    /// counts.
    /// </summary>
    [Theory]
    // args, DOORMAN_STORE, XDG_DATA_HOME, expected (all relative to Root)
    [InlineData("--store|cli.json", "env.json", "xdg", "cli.json")]
    [InlineData("--store=cli.json", "env.json", "xdg", "cli.json")]
    [InlineData("--fullscreen|--store|cli.json|--mute", "env.json", null, "cli.json")]
    [InlineData("--store|first.json|--store|last.json", null, null, "last.json")]
    [InlineData("", "env.json", "xdg", "env.json")]
    [InlineData("--mute", "", "xdg", "xdg/Doorman/progress.json")]
    [InlineData("", null, "xdg", "xdg/Doorman/progress.json")]
    public void Store_file_precedence(string args, string? storeVar, string? xdg, string expected)
    {
        // Only parts that contain ".json" are file names and move under Root; flags pass
        // unchanged. "--store|cli.json" becomes two arguments, "--store" and the full path of
        // cli.json.
        var argv = args.Length == 0 ? [] : args.Split('|').Select(a => a.Contains(".json") ? Swap(a) : a).ToArray();
        // Null stands for an unset variable and "" for one set to nothing. The empty value must
        // not go through Under, which would turn it into Root itself.
        var env = Env(
            ("DOORMAN_STORE", storeVar is null ? null! : storeVar.Length == 0 ? "" : Under(storeVar)),
            ("XDG_DATA_HOME", xdg is null ? null! : Under(xdg)),
            ("HOME", Under("home")));

        // GetFullPath also settles the separators, so the forward slashes in the expected column
        // match on Windows.
        Assert.Equal(Path.GetFullPath(Under(expected)), DataPaths.StoreFile(argv, env));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/xdg")]
    public void Without_a_usable_XDG_DATA_HOME_the_data_folder_is_under_home(string? xdg)
    {
        if (OperatingSystem.IsWindows())
            return; // Windows uses the roaming application data folder instead.
        // A relative XDG_DATA_HOME is passed as it is, without Under, and must be ignored just
        // like a null or empty one.
        var env = Env(("XDG_DATA_HOME", xdg!), ("HOME", Under("home")));

        Assert.Equal(Under("home/.local/share/Doorman"), DataPaths.UserDataDirectoryFrom(env));
        Assert.Equal(Under("home/.local/share/Doorman/progress.json"), DataPaths.StoreFile([], env));
    }

    [Fact]
    public void An_injected_environment_never_creates_the_folder()
    {
        // A fresh random name, so if the folder exists afterwards these calls created it.
        var xdg = Under(Guid.NewGuid().ToString("N"));

        DataPaths.StoreFile([], Env(("XDG_DATA_HOME", xdg)));
        DataPaths.LogFileFrom(Env(("XDG_DATA_HOME", xdg)));

        Assert.False(Directory.Exists(xdg));
    }

    /// <summary>
    /// The option as the last argument, with nothing after '=', and last behind another flag. Each
    /// must throw and not fall back to another location.
    /// </summary>
    [Theory]
    [InlineData("--store")]
    [InlineData("--store=")]
    [InlineData("--mute|--store")]
    public void A_store_option_without_a_file_is_rejected(string args)
    {
        Assert.Throws<ArgumentException>(() => DataPaths.StoreFile(args.Split('|'), Env()));
    }

    [Theory]
    [InlineData("my.log", "xdg", "my.log")]
    [InlineData(null, "xdg", "xdg/Doorman/doorman.log")]
    [InlineData("", "xdg", "xdg/Doorman/doorman.log")]
    public void Log_file_precedence(string? logVar, string xdg, string expected)
    {
        var env = Env(
            ("DOORMAN_LOG", logVar is null ? null! : logVar.Length == 0 ? "" : Under(logVar)),
            ("XDG_DATA_HOME", Under(xdg)));

        Assert.Equal(Path.GetFullPath(Under(expected)), DataPaths.LogFileFrom(env));
    }

    /// <summary>
    /// Keeps the option name and moves only the path behind '=', so "--store=cli.json" becomes
    /// "--store=" followed by the full path. A bare file name moves whole.
    /// </summary>
    private static string Swap(string arg) =>
        arg.StartsWith("--store=", StringComparison.Ordinal) ? "--store=" + Under(arg["--store=".Length..]) : Under(arg);
}
