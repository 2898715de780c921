using System.Numerics;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>
/// Sets the night moving: falling rain, the streetlight's stutter, a car's lights going by, fog drifting on
/// the bad nights, water running down the booth's glass, and over the booth a soft vignette and a film grain.
/// Every shape is made here once; the motion components only move them. What moves all the time is drawn
/// apart from the street's still picture, so the renderer can keep that picture from frame to frame.
/// </summary>
public static class NightMotion
{
    public const int FogOrder = -95, RainOrder = 450, PassingOrder = -90, GlassOrder = 539, VignetteOrder = 695, GrainOrder = 696;

    /// <summary>The view of the booth in world units, a little over, so nothing shows an edge.</summary>
    private static readonly Vector2 ViewHalf = new(7.6f, 4.3f);

    /// <summary>The street as seen from the booth, under <paramref name="world"/>; <paramref name="backdrop"/> carries the street's drawing.</summary>
    public static void Street(SceneObject world, SceneObject backdrop)
    {
        var bad = GameData.UsesNightmareFolder(GameData.CurrentMode);
        var street = backdrop.Require<SpriteRenderer>().Shapes;
        backdrop.Add<StreetLightMotion>(m => { m.Shapes = street; m.Unsteady = bad; m.Crackles = true; });
        if (bad)
        {
            var fog = new SceneObject("Fog", world);
            var fogShapes = fog.Add<SpriteRenderer>(r => { r.SortingOrder = FogOrder; r.Shapes.AddRange(StreetBackdrop.DriftingFog()); }).Shapes;
            fog.Add<FogDrift>(f => { f.Shapes = fogShapes; f.Sway = 1.8f; f.Period = 60f; });
        }

        var cars = new SceneObject("PassingLight", world);
        var carShapes = cars.Add<SpriteRenderer>(r => r.SortingOrder = PassingOrder).Shapes;
        var beam = Shape.Glow(new Vector2(6.5f, 4.2f), Color.FromHex(bad ? "#b8c0c824" : "#e9e2cc3a"), new Vector2(0, 0.2f), "Sweep");
        var wash = Shape.Glow(new Vector2(6f, 1.1f), Color.FromHex(bad ? "#b8c0c834" : "#e9e2cc4c"), new Vector2(0, StreetBackdrop.GroundY - 0.5f), "SweepWash");
        carShapes.Add(beam);
        carShapes.Add(wash);
        cars.Add<PassingLights>(p =>
        {
            (p.Beam, p.Wash, p.Reach, p.PassSeconds) = (beam, wash, 14f, 3.4f);
            (p.MinGap, p.MaxGap) = bad ? (25f, 50f) : (12f, 28f);
        });

        var rain = new SceneObject("Rain", world);
        var rainShapes = rain.Add<SpriteRenderer>(r => r.SortingOrder = RainOrder).Shapes;
        rain.Add<RainMotion>(m => m.Build(rainShapes, new Vector2(-8.5f, -3.4f), new Vector2(8.5f, 4.6f), new Vector2(-0.15f, -1f), 4242,
            bad ? BadRain : Rain));

        var glass = new SceneObject("GlassRain", world);
        var glassShapes = glass.Add<SpriteRenderer>(r => r.SortingOrder = GlassOrder).Shapes;
        glass.Add<GlassRunnels>(g => g.Build(glassShapes, new Vector2(-6.3f, -2.9f), new Vector2(6.3f, 3.35f), bad ? 10 : 14, 0x61A5));

        var vignette = new SceneObject("Vignette", world);
        vignette.Add<SpriteRenderer>(r => { r.SortingOrder = VignetteOrder; r.Shapes.AddRange(Vignette(bad ? 0xc0 : 0x90)); });
        var grain = new SceneObject("FilmGrain", world);
        var grainShapes = grain.Add<SpriteRenderer>(r => r.SortingOrder = GrainOrder).Shapes;
        grain.Add<FilmGrain>(g => g.Build(grainShapes, ViewHalf, bad ? 280 : 200, 0.02f, bad ? 0.3f : 0.22f));

        new SceneObject("StreetSounds", world).Add<StreetSounds>(s => (s.RainVolume, s.HumVolume) = (bad ? 0.35f : 0.55f, 0.08f));
    }

    /// <summary>The menu's street: its drawing is the <see cref="Image"/> on <paramref name="backdrop"/>, in pixels around the screen's centre.</summary>
    public static void Menu(SceneObject backdrop)
    {
        var shapes = backdrop.Require<Image>().Shapes;
        backdrop.Add<StreetLightMotion>(m => { m.Shapes = shapes; m.Seed = 0x3E17; });
        backdrop.Add<PassingLights>(p =>
        {
            p.Beam = Named(shapes, "Sweep");
            p.Wash = Named(shapes, "SweepWash");
            (p.Reach, p.PassSeconds, p.MinGap, p.MaxGap) = (950f, 3.6f, 10f, 24f);
        });
        backdrop.Add<RainMotion>(m => m.Build(shapes, new Vector2(-660, -380), new Vector2(660, 380), new Vector2(0.22f, 1f), 12345, MenuRain));
    }

    // Far fine rain, a middle layer, and a few heavy streaks close to the glass.
    private static readonly RainLayer[] Rain =
    [
        new(100, 0.16f, 0.012f, Color.FromHex("#9fb0c41c"), 6f),
        new(55, 0.34f, 0.018f, Color.FromHex("#a8b8cc28"), 9.5f),
        new(20, 0.7f, 0.03f, Color.FromHex("#b8c8dc34"), 14f),
    ];

    // Thinner on a bad night, and colder.
    private static readonly RainLayer[] BadRain =
    [
        new(100, 0.16f, 0.012f, Color.FromHex("#8f98a818"), 5.5f),
        new(45, 0.34f, 0.018f, Color.FromHex("#9aa2b024"), 9f),
        new(14, 0.7f, 0.03f, Color.FromHex("#a8b0bc30"), 13f),
    ];

    // In screen pixels (y down).
    private static readonly RainLayer[] MenuRain =
    [
        new(120, 12f, 1f, Color.FromHex("#8a94b01e"), 520f),
        new(70, 24f, 1.5f, Color.FromHex("#8a94b02a"), 820f),
        new(20, 50f, 2.5f, Color.FromHex("#9aa4c036"), 1250f),
    ];

    /// <summary>
    /// The view's edges darkened towards the frame: four soft bands (the side ones turned on end), lightest
    /// at the bottom so the desk stays clear. Edges only, so the middle of the view costs nothing.
    /// </summary>
    public static List<Shape> Vignette(int edgeAlpha)
    {
        var dark = new Color(0, 0, 0, (byte)edgeAlpha);
        var clear = new Color(0, 0, 0, 0);
        var low = new Color(0, 0, 0, (byte)(edgeAlpha * 2 / 3));
        return
        [
            // Thin at the top, where the streetlight hangs just under the frame.
            Shape.Gradient(new Vector2(ViewHalf.X * 2f, 0.8f), low, clear, new Vector2(0, ViewHalf.Y - 0.4f), "VignetteTop"),
            Shape.Gradient(new Vector2(ViewHalf.X * 2f, 0.9f), clear, low, new Vector2(0, -ViewHalf.Y + 0.45f), "VignetteBottom"),
            new() { Kind = ShapeKind.Rect, Size = new Vector2(ViewHalf.Y * 2f, 1.6f), Fill = dark, FillBottom = clear, Rotation = 90f, Offset = new Vector2(-ViewHalf.X + 0.8f, 0), Name = "VignetteLeft" },
            new() { Kind = ShapeKind.Rect, Size = new Vector2(ViewHalf.Y * 2f, 1.6f), Fill = dark, FillBottom = clear, Rotation = -90f, Offset = new Vector2(ViewHalf.X - 0.8f, 0), Name = "VignetteRight" },
        ];
    }

    private static Shape Named(List<Shape> shapes, string name) =>
        shapes.Find(s => s.Name == name) ?? throw new InvalidOperationException($"the menu's street has no \"{name}\"");
}
