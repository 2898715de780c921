/*
 * Checks how start-up faults are reported, at two levels: some tests call StartupPaths and
 * StartupData directly, the others run the built program as a child process and judge its exit
 * status and stderr. GameStart prepares the child and skips the test when there is no build;
 * RunWindow adds the display check and runs the child to its exit. CopyContent supplies content
 * that a test may damage. xUnit makes a new instance of the class for each test case, so no two
 * cases share a temp directory.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Doorman.Desktop.Hosting;
using Doorman.Engine;
using Doorman.Tests.Engine;
using Xunit;

namespace Doorman.Tests.Desktop;

/// <summary>Bad options, environment values and content: one line that names them, exit status 2, no window.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly ServicesTempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Stands in for the process environment. Listed variables win, XDG_DATA_HOME otherwise points
    /// into the temp directory, and other names read as unset, so the settings of the machine
    /// running the tests do not reach path resolution.
    /// </summary>
    private Func<string, string?> Env(params (string Name, string Value)[] vars) => name =>
        vars.Any(v => v.Name == name) ? vars.First(v => v.Name == name).Value : name == "XDG_DATA_HOME" ? temp.File("xdg") : null;

    [Fact]
    public void A_content_variable_that_names_no_folder_is_named_in_the_error()
    {
        var e = Assert.Throws<ContentException>(() =>
            StartupPaths.Resolve(LaunchOptions.Parse([]), Env(("DOORMAN_CONTENT", "/nonexistent")), temp.Path));

        Assert.Contains("DOORMAN_CONTENT", e.Message);
        Assert.Contains("/nonexistent", e.Message);
    }

    [Fact]
    public void The_log_goes_beside_the_progress_file_that_is_in_use()
    {
        var store = temp.File("saves/mine.json");

        var paths = StartupPaths.Resolve(LaunchOptions.Parse(["--store", store]), Env(), AppContext.BaseDirectory);

        Assert.Equal(store, paths.StoreFile);
        // With no DOORMAN_LOG, the log takes the folder of the store file: saves/mine.json gives
        // saves/doorman.log.
        Assert.Equal(temp.File("saves/doorman.log"), paths.LogFile);
        // DOORMAN_LOG wins over the store's folder.
        Assert.Equal(temp.File("elsewhere.log"),
            StartupPaths.Resolve(LaunchOptions.Parse(["--store", store]), Env(("DOORMAN_LOG", temp.File("elsewhere.log"))), AppContext.BaseDirectory).LogFile);
        // "/" has no parent folder, so there is no place beside it for a log, and the XDG data
        // folder is expected instead.
        Assert.Equal(temp.File("xdg/Doorman/doorman.log"),
            StartupPaths.Resolve(LaunchOptions.Parse([]), Env(("DOORMAN_STORE", "/")), AppContext.BaseDirectory).LogFile);
    }

    [Fact]
    public async Task A_resident_without_a_floor_stops_start_up_saying_that_the_floor_is_missing()
    {
        var content = CopyContent();
        var file = Path.Combine(content, "Data", "Sharon.json");
        var resident = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // Remove returns false when the key is absent. The assert thus proves that the shipped
        // file had a floor and that the fault comes from this edit.
        Assert.True(resident.Remove("floor"));
        File.WriteAllText(file, resident.ToJsonString());
        var paths = new StartupPaths(content, temp.File("progress.json"), temp.File("doorman.log"));

        var data = await StartupData.LoadAsync(paths);
        // Log is static, so a file it held open would outlive this test.
        Log.CloseFile();
        // LoadAsync has already returned without throwing: the bad resident comes to light only
        // when the catalogue is begun and awaited.
        var e = await Assert.ThrowsAsync<ContentException>(() => data.Catalog.Begin());

        Assert.Equal(file, e.File);
        // The whole message is compared, so rewording it or changing the floor range of 1 to 3
        // means changing this line too.
        Assert.Equal($"{file}: floor: is missing (or 0), must be 1 to 3", e.Message);
    }

    public static TheoryData<string[], string, string> BadStarts => new()
    {
        // arguments; DOORMAN_CONTENT ("" for none); what the one line must name
        { ["--scene", "NoSuchScene"], "", "--scene" },
        { ["--store="], "", "--store" },
        { ["--size", "10x10"], "", "--size" },
        { ["--store", "/tmp/x.json", "--mode", "Tutorial"], "", "--mode" },
        { [], "/nonexistent", "DOORMAN_CONTENT" },
    };

    [SkippableTheory]
    [MemberData(nameof(BadStarts))]
    public void The_real_program_says_one_line_and_exits_with_2_before_any_window(string[] args, string content, string named)
    {
        // GameStart may skip the test here, before anything is started.
        var start = GameStart(args);
        // No display: a window that tried to open would fail with another message and status.
        start.Environment.Remove("DISPLAY");
        // The child inherits the environment of the test run, so a store set on the developer's
        // machine would otherwise reach it.
        start.Environment.Remove("DOORMAN_STORE");
        start.Environment["XDG_DATA_HOME"] = temp.File("xdg");
        if (content.Length > 0) start.Environment["DOORMAN_CONTENT"] = content;
        else start.Environment.Remove("DOORMAN_CONTENT");

        using var p = Process.Start(start)!;
        // Both pipes are read while the child runs. If they were read only after the wait, a child
        // that filled one would block on its write and never exit.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the program did not exit");

        // Dropping empty entries removes the piece after the final newline, so Single counts only
        // lines with text.
        var lines = stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("doorman: ", line);
        Assert.Contains(named, line);
        // The message belongs on stderr alone; stdout must stay empty.
        Assert.Equal("", stdout.Result);
        Assert.Equal(2, p.ExitCode);
    }

    [SkippableFact]
    public void With_a_folder_for_progress_the_game_says_once_that_it_keeps_none_and_plays_on()
    {
        // The store path names an existing folder, so no progress file can be written at that
        // path.
        var folder = Directory.CreateDirectory(temp.File("progress-folder")).FullName;
        var (code, stderr) = RunWindow(["--screenshot", temp.File("shot.png"), "--frames", "10", "--store", folder]);

        Assert.True(code == 0, $"the game exited with {code}: {stderr}");
        // Only warnings are counted, so other output on stderr does not fail the test, but a
        // warning repeated at each save would.
        var warning = Assert.Single(stderr.Split('\n'), l => l.StartsWith("[WARN]", StringComparison.Ordinal));
        Assert.Contains("progress will not be kept", warning);
        // .NET begins each stack trace line with "   at ", so this shows that no exception was
        // dumped.
        Assert.DoesNotContain("   at ", stderr);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.True(File.Exists(temp.File("shot.png")));
    }

    [SkippableFact]
    public void A_content_fault_found_after_the_window_opened_still_ends_the_game_with_one_line_and_2()
    {
        var content = CopyContent();
        var file = Path.Combine(content, "Data", "Sharon.json");
        var resident = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        Assert.True(resident.Remove("floor"));
        File.WriteAllText(file, resident.ToJsonString());

        // The residents are read once the first frame is up; the night asked for waits for them.
        var (code, stderr) = RunWindow(["--scene", "GameScene", "--screenshot", temp.File("shot.png"), "--frames", "600", "--store", temp.File("progress.json")], content);

        Assert.Equal(2, code);
        var line = Assert.Single(stderr.Split('\n'), l => l.StartsWith("doorman: ", StringComparison.Ordinal));
        Assert.Contains($"{file}: floor: is missing", line);
        Assert.DoesNotContain("   at ", stderr);
        // A missing screenshot shows that the fault ended the run before it could finish normally.
        Assert.False(File.Exists(temp.File("shot.png")));
    }

    /// <summary>The real program built beside the tests (skipped when it was not), with these arguments, run in the temp folder.</summary>
    private ProcessStartInfo GameStart(string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Doorman.dll");
        // Skip works by throwing, so callers need SkippableFact or SkippableTheory; under a plain
        // Fact this would count as a failure.
        Skip.IfNot(File.Exists(game), $"skipped: the game was not built beside the tests ({game})");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = temp.Path,
        };
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting
        // here.
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>The real game in a window (skipped without a display), to its exit: its status and what it wrote to stderr.</summary>
    private (int Code, string Stderr) RunWindow(string[] args, string? content = null)
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "skipped: no display (DISPLAY is not set); run the tests under xvfb-run to include the window test");
        var start = GameStart(args);
        // Selects OpenAL Soft's null output, so the game runs on machines without a sound device.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["XDG_DATA_HOME"] = temp.File("xdg");
        start.Environment.Remove("DOORMAN_LOG");
        if (content != null) start.Environment["DOORMAN_CONTENT"] = content;

        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        // Nobody looks at stdout, but it must still be drained or a full pipe would stall the
        // game.
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the game did not exit");
        return (p.ExitCode, stderr.Result);
    }

    /// <summary>The shipped content, fonts linked rather than copied.</summary>
    private string CopyContent()
    {
        // The lookup answers null for every variable, so the content is found from the test folder
        // and not through the environment.
        var from = Resources.FindContentRoot(_ => null, AppContext.BaseDirectory);
        var to = temp.File("content");
        // Only what lies inside subfolders is copied; files directly in the content root are left
        // out.
        foreach (var dir in Directory.EnumerateDirectories(from))
        {
            var target = Path.Combine(to, Path.GetFileName(dir));
            if (Path.GetFileName(dir) == "fonts")
            {
                // Folders come in no promised order, so fonts may be the first, before any copy
                // has created the parent that the link needs.
                Directory.CreateDirectory(to);
                // The link leads to the shipped fonts themselves, so a test must not write below
                // this folder.
                Directory.CreateSymbolicLink(target, dir);
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                // The path relative to dir keeps nested folders: Data/Sharon.json ends up as
                // content/Data/Sharon.json.
                var copy = Path.Combine(target, Path.GetRelativePath(dir, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
        return to;
    }
}
