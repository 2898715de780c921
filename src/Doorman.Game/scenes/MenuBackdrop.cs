using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The menu's night street, as shapes around the centre of a 1280x720 screen (y down): a wet sky, the
/// apartment block with a few lit windows, the lit front door, a streetlight with its halo; the rain and the
/// street's passing lights are set moving by <see cref="NightMotion"/>.
/// </summary>
public static class MenuBackdrop
{
    public const string GlassTexture = "menu-door-glass";

    private static TextureData? _glass;

    public static List<Shape> Build()
    {
        var shapes = new List<Shape>
        {
            Shape.Gradient(new Vector2(1280, 720), Color.FromHex("#04050a"), Color.FromHex("#241b2c"), name: "Sky"),
            Shape.Glow(new Vector2(1000, 320), Color.FromHex("#2a1d2ca0"), new Vector2(-120, 330), "Haze"),
            // The block: a stepped roof line and a recessed entrance make it concave.
            Shape.Polygon(Color.FromHex("#07060a"),
                new(320, 360), new(320, -150), new(370, -150), new(370, -210), new(450, -210), new(450, -170),
                new(500, -170), new(500, -250), new(580, -250), new(580, -120), new(640, -120), new(640, 360),
                new(520, 360), new(520, 150), new(380, 150), new(380, 360)),
        };
        AddWindows(shapes);
        shapes.Add(Shape.Gradient(new Vector2(140, 210), Color.FromHex("#3b2a1c"), Color.FromHex("#120c08"), new Vector2(450, 255), "DoorFrame"));
        shapes.Add(Shape.Image(GlassTexture, new Vector2(56, 80), new Vector2(450, 215)));
        shapes.Add(Shape.Rect(new Vector2(170, 6), Color.FromHex("#d9a85a"), new Vector2(450, 148), "DoorLight"));
        // A passing car's headlights, swept along the block and the street by the menu's motion; dark at rest.
        shapes.Add(Shape.Glow(new Vector2(560, 320), Color.FromHex("#e9e2cc26"), new Vector2(0, 170), "Sweep"));
        AddStreetlight(shapes);
        shapes.Add(Shape.Gradient(new Vector2(1280, 40), Color.FromHex("#121016"), Color.FromHex("#050407"), new Vector2(0, 340), "Street"));
        shapes.Add(Shape.Glow(new Vector2(460, 44), Color.FromHex("#e9e2cc3a"), new Vector2(0, 336), "SweepWash"));
        shapes.Add(Shape.Glow(new Vector2(360, 34), Color.FromHex("#f3c97a30"), new Vector2(-370, 336), "Pool"));
        return shapes;
    }

    /// <summary>The door's frosted pane, registered with the renderer under <see cref="GlassTexture"/>.</summary>
    public static TextureData Glass => _glass ??= MakeGlass();

    private static void AddWindows(List<Shape> shapes)
    {
        var lit = Color.FromHex("#c9a24d");
        var dark = Color.FromHex("#17151d");
        var warmRows = new[] { "010", "001", "100", "000" };
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 3; col++)
        {
            var on = warmRows[row][col] == '1';
            var at = new Vector2(370 + col * 85, -100 + row * 55);
            shapes.Add(Shape.Rect(new Vector2(40, 28), on ? lit.WithAlpha(200) : dark, at));
        }
    }

    private static void AddStreetlight(List<Shape> shapes)
    {
        var pole = Color.FromHex("#0e0d12");
        // The lamp's light fading out into the rain.
        shapes.Add(Shape.Glow(new Vector2(600, 600), Color.FromHex("#f3c97a4c"), new Vector2(-370, -60), "Halo"));
        shapes.Add(Shape.Glow(new Vector2(300, 640), Color.FromHex("#f3c97a1c"), new Vector2(-370, 150), "Cone"));
        shapes.Add(Shape.Line(pole, 8f, new(-470, 340), new(-470, -90), new(-455, -110), new(-420, -118), new(-380, -112)));
        shapes.Add(Shape.Ellipse(new Vector2(44, 16), Color.FromHex("#fbe3a8"), new Vector2(-370, -58), "Lamp"));
    }

    private static TextureData MakeGlass()
    {
        const int w = 32, h = 48;
        var rgba = new byte[w * h * 4];
        uint state = 777;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            state = state * 1664525 + 1013904223;
            var grain = (int)(state >> 27);
            // Warm light from inside, brightest at the middle of the pane, with a frosted grain.
            var fx = (x - w / 2f) / (w / 2f);
            var fy = (y - h / 2f) / (h / 2f);
            var light = Math.Clamp(1f - (fx * fx + fy * fy) * 0.6f, 0f, 1f);
            var i = (y * w + x) * 4;
            rgba[i] = (byte)Math.Min(255, 150 + light * 90 + grain);
            rgba[i + 1] = (byte)Math.Min(255, 100 + light * 70 + grain);
            rgba[i + 2] = (byte)(40 + light * 30);
            rgba[i + 3] = 230;
        }
        return new TextureData(GlassTexture, w, h, rgba);
    }
}
