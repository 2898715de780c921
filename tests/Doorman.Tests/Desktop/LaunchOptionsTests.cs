/*
 * Checks the command line parser: the defaults, both ways of writing a value ("--size 1024x768"
 * and "--size=1024x768"), and the refusal of malformed input. Each line is split at single spaces
 * before parsing, so the values in these cases contain none.
 */
using Doorman.Desktop.Hosting;
using Xunit;

namespace Doorman.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void No_options_is_a_normal_run_in_a_1280_by_720_window()
    {
        var o = LaunchOptions.Parse([]);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.FixedFrames);
        Assert.False(o.ExitAfterFirstFrame);
    }

    /// <summary>
    /// The second case gives no frame count and expects 1. A screenshot path alone is enough to
    /// turn on FixedFrames.
    /// </summary>
    [Theory]
    [InlineData("--screenshot /tmp/a.png --frames 120 --store s.json --size 1920x1080", "/tmp/a.png", 120, 1920, 1080)]
    [InlineData("--size=1024x768 --screenshot=shot.png", "shot.png", 1, 1024, 768)]
    public void Screenshot_runs_read_their_file_frames_and_size(string line, string path, int frames, int w, int h)
    {
        var o = LaunchOptions.Parse(line.Split(' '));
        Assert.Equal(path, o.ScreenshotPath);
        Assert.Equal(frames, o.Frames);
        Assert.Equal((w, h), (o.Width, o.Height));
        Assert.True(o.FixedFrames);
    }

    /// <summary>
    /// Covers a frame count without a screenshot, values that are missing or empty, numbers that
    /// are zero or unreadable, sizes that are incomplete or too small, an unknown option and scene
    /// names that are not accepted, "Boot" among them.
    /// </summary>
    [Theory]
    [InlineData("--frames 10")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot a.png --frames 0")]
    [InlineData("--screenshot a.png --frames many")]
    [InlineData("--size 1280")]
    [InlineData("--size 10x10")]
    [InlineData("--fullscreen")]
    [InlineData("--store=")]
    [InlineData("--store")]
    [InlineData("--scene NoSuchScene")]
    [InlineData("--scene=")]
    [InlineData("--scene Boot")]
    public void Mistakes_are_refused_with_a_message(string line)
    {
        // Assert.Throws accepts this exact type only, so a derived exception such as
        // ArgumentNullException would fail the test.
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Theory]
    [InlineData("--store=s.json --scene=GameScene", "s.json", "GameScene")]
    [InlineData("--scene MenuScene --store /tmp/p.json", "/tmp/p.json", "MenuScene")]
    public void The_store_and_the_scene_are_taken_as_given(string line, string store, string scene)
    {
        var o = LaunchOptions.Parse(line.Split(' '));
        Assert.Equal(store, o.StorePath);
        Assert.Equal(scene, o.Scene);
    }
}
