using System.Globalization;
using Doorman.Game.Scenes;

namespace Doorman.Desktop.Hosting;

/// <summary>
/// The command line. <c>--screenshot FILE --frames N</c> runs N frames of exactly 1/60 s and saves the
/// last one; <c>--size WxH</c> sets the window; <c>--exit-after-first-frame</c> reports start-up time;
/// <c>--store FILE</c> picks the progress file;
/// <c>--scene NAME</c> goes on to that scene once boot has handed over, <c>--mode MODE</c> plays it in that game mode.
/// </summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool SizeGiven { get; init; }
    public bool ExitAfterFirstFrame { get; init; }
    public string? Scene { get; init; }
    /// <summary>The progress file given with --store, or null for the usual one.</summary>
    public string? StorePath { get; init; }
    public Doorman.Game.State.GameMode? Mode { get; init; }

    /// <summary>Runs on game time alone, as fast as it can: screenshots must not depend on the machine's speed.</summary>
    public bool FixedFrames => ScreenshotPath != null;

    /// <exception cref="ArgumentException">With a message fit for the player's terminal.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var (name, inline) = Split(arg);
            string Value() => inline ?? (i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value"));
            switch (name)
            {
                case "--screenshot": o = o with { ScreenshotPath = NotEmpty(name, Value()) }; break;
                case "--frames": o = o with { Frames = PositiveInt(name, Value()) }; break;
                case "--size":
                    var (w, h) = Size(Value());
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--exit-after-first-frame": o = o with { ExitAfterFirstFrame = true }; break;
                case "--store": o = o with { StorePath = NotEmpty(name, Value()) }; break;
                case "--scene": o = o with { Scene = SceneName(Value()) }; break;
                case "--mode":
                    var mode = Value();
                    o = o with
                    {
                        Mode = Enum.TryParse<Doorman.Game.State.GameMode>(mode, false, out var m) && Enum.IsDefined(m)
                            ? m
                            : throw new ArgumentException($"--mode needs Arcade, Nightmare, Endless or Campaign, not \"{mode}\""),
                    };
                    break;
                default: throw new ArgumentException($"unknown option \"{arg}\"");
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o = o with { Frames = 1 };
        if (o.Frames > 0 && o.ScreenshotPath == null) throw new ArgumentException("--frames goes with --screenshot FILE");
        return o;
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    // Checked here, before the window opens, rather than when the menu hands over to it.
    private static string SceneName(string value) =>
        GameScenes.Playable.Contains(value)
            ? value
            : throw new ArgumentException($"--scene needs {string.Join(" or ", GameScenes.Playable)}, not \"{value}\"");

    private static string NotEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new ArgumentException($"{name} needs a value");

    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new ArgumentException($"{name} needs a whole number above 0, not \"{value}\"");

    private static (int W, int H) Size(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--size needs WIDTHxHEIGHT (64 to 16384 each), not \"{value}\"");
    }
}
