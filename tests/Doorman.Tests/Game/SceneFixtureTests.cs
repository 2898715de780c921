/*
 * Checks how the camera's size follows the screen and how the booth's decorations follow the game
 * mode. The bare camera tests build a one-object scene and feed CameraFitter a screen size through
 * a delegate, while the framing and dress tests start the full game scene. The sprite test again
 * uses a scene of its own, with one named shape for each mode.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Doorman.Tests.Host;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public sealed class SceneFixtureTests
{
    /// <summary>
    /// xUnit creates a new instance for every case, so each InlineData row starts from reset static
    /// game data.
    /// </summary>
    public SceneFixtureTests() => GameData.ResetForTests();

    /// <summary>
    /// Loading the scene is enough to fit the camera: no frame is stepped before it is handed back.
    /// </summary>
    private static Camera Fitted(Vector2 screen)
    {
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var o = new SceneObject("Camera");
            o.Add<Camera>();
            o.Add<CameraFitter>(f => f.ScreenSize = () => screen);
        }));
        host.Load("S");
        return host.Get<Camera>("Camera");
    }

    /// <summary>
    /// The rows at 16:9 and narrower share one half-width: 6.356 × 1920/1080, 8.475 × 1024/768 and
    /// 20.089 × 1080/1920 all come to about 11.3. At 2400 × 1080 that width would need a size of
    /// only 5.085, so the fixed 6.21 applies instead.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 6.356)]
    [InlineData(1024, 768, 8.475)]
    [InlineData(2400, 1080, 6.21)]
    [InlineData(2340, 1080, 6.21)]
    [InlineData(1080, 1920, 20.089)]
    public void The_camera_shows_the_booth_s_width_or_a_fixed_height(int w, int h, double size)
    {
        var camera = Fitted(new Vector2(w, h));

        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_change_of_more_than_a_pixel_refits_on_the_next_frame_and_one_pixel_does_not()
    {
        // The lambda below captures this variable, not its value, so each later assignment is what
        // the fitter reads next.
        var screen = new Vector2(1920, 1080);
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var o = new SceneObject("Camera");
            o.Add<Camera>();
            o.Add<CameraFitter>(f => f.ScreenSize = () => screen);
        }));
        host.Load("S");
        var camera = host.Get<Camera>("Camera");
        var fitted = camera.OrthographicSize;

        // Both sides move by exactly one pixel. A refit would give about 6.347 instead of 6.356,
        // so the exact comparison would notice it.
        screen = new Vector2(1921, 1079);
        host.Step();
        Assert.Equal(fitted, camera.OrthographicSize);

        screen = new Vector2(1024, 768);
        host.Step();
        Assert.Equal(8.475, camera.OrthographicSize, 3);

        // Minimised: nothing to fit, the last fit stays; restored, it fits again.
        screen = Vector2.Zero;
        host.Step();
        Assert.Equal(8.475, camera.OrthographicSize, 3);
        screen = new Vector2(1920, 1080);
        host.Step();
        Assert.Equal(fitted, camera.OrthographicSize);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(900, 1000)]
    public void In_the_game_scene_the_letterboxed_booth_keeps_its_framing_at_every_window_size(int w, int h)
    {
        var game = Start(GameMode.Nightmare);
        game.Engine.Viewport.Resize(w, h);
        game.Step(2);

        // The same constant is expected for every window, even the portrait 900 × 1000, so here
        // the size must not follow the window's shape as it does in the bare camera tests.
        Assert.Equal(Doorman.Game.Scenes.GameScene.CameraSize, game.Get<Camera>("Camera").OrthographicSize, 3);
    }

    [Theory]
    [InlineData(GameMode.Arcade, false)]
    [InlineData(GameMode.Nightmare, true)]
    [InlineData(GameMode.Endless, true)]
    [InlineData(GameMode.Campaign, false)]
    public void The_darker_dress_is_worn_only_in_Nightmare_and_Endless(GameMode mode, bool dark)
    {
        var game = Start(mode);
        game.Step();

        Assert.Equal(dark, game.Find("World/Gloom").ActiveSelf);
        Assert.Equal(dark, game.Find("World/MarkedGlass").ActiveSelf);
        var sky = game.Get<SpriteRenderer>("World/Backdrop").Shapes.Select(s => s.Name).ToList();
        Assert.Equal(dark, sky.Contains("Moon"));
        // The sky is expected in all four modes. It also shows that the backdrop has shapes, since
        // a missing moon alone would pass on an empty list.
        Assert.Contains("Sky", sky);
    }

    [Theory]
    [InlineData(GameMode.Arcade, "A")]
    [InlineData(GameMode.Nightmare, "N")]
    [InlineData(GameMode.Endless, "E")]
    [InlineData(GameMode.Campaign, "C")]
    public void A_decoration_in_sprite_mode_draws_the_picture_of_the_mode(GameMode mode, string picture)
    {
        // The mode has to be set before the load: no frame is stepped afterwards, so the
        // decoration chooses its picture while the scene loads.
        GameData.CurrentMode = mode;
        var host = HeadlessHost.Create(e => e.Scenes.Register("S", _ =>
        {
            var o = new SceneObject("Sign");
            o.Add<SpriteRenderer>();
            o.Add<ModeDecoration>(d =>
            {
                d.SpriteMode = true;
                // The order of this array matters: Arcade takes index 0, Nightmare 1, Endless 2
                // and Campaign 3. Each picture is a single rectangle whose name tells which one
                // was chosen.
                d.Sprites = new[] { "A", "N", "E", "C" }.Select(n => (IReadOnlyList<Shape>)[Shape.Rect(Vector2.One, Color.White, name: n)]).ToArray();
            });
        }));
        host.Load("S");

        Assert.Equal(picture, Assert.Single(host.Get<SpriteRenderer>("Sign").Shapes).Name);
        Assert.True(host.Find("Sign").ActiveSelf);
    }
}
