/*
 * Runs the built game as a child process for 30 frames, then decodes the screenshot it saved and
 * samples its colours to tell a drawn menu from a blank window. Exit status is checked before the
 * image, so a crash is reported with the game's own stderr and not as a missing file.
 */
using System.Diagnostics;
using StbImageSharp;
using Xunit;

namespace Doorman.Tests.Desktop;

/// <summary>Starts the real game in a window and checks what it drew. Needs an X server (xvfb-run will do).</summary>
public class WindowSmokeTests
{
    [SkippableFact]
    public void The_game_opens_its_window_draws_the_menu_and_saves_a_screenshot()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "skipped: no display (DISPLAY is not set); run the tests under xvfb-run to include the window test");
        var game = Path.Combine(AppContext.BaseDirectory, "Doorman.dll");
        Skip.IfNot(File.Exists(game), $"skipped: the game was not built beside the tests ({game})");

        var dir = Directory.CreateTempSubdirectory("doorman-window-");
        try
        {
            var png = Path.Combine(dir.FullName, "menu.png");
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { "exec", game, "--screenshot", png, "--frames", "30", "--store", Path.Combine(dir.FullName, "progress.json") },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = dir.FullName,
            };
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var p = Process.Start(start)!;
            var stderr = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();
            Assert.True(p.WaitForExit(120_000), "the game did not exit after its screenshot");
            Assert.True(p.ExitCode == 0, $"the game exited with {p.ExitCode}: {stderr.Result}");

            // Asking for RGB fixes the data at three bytes a pixel, which the sampling below
            // relies on.
            var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var colours = new HashSet<int>();
            // Reads every 97th pixel, about 9,500 of the 921,600. As 97 shares no factor with the
            // width of 1280, the samples wander over all columns.
            for (var i = 0; i < image.Data.Length; i += 3 * 97)
                colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            Assert.True(colours.Count > 20, $"the screenshot looks blank ({colours.Count} colours)");
        }
        finally
        {
            // Runs after a failed assert too; both skips come before the folder is made.
            dir.Delete(recursive: true);
        }
    }
}
