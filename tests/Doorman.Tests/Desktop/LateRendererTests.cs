/*
 * Covers the renderer that stands in until the window's own exists. Before Attach it measures text
 * from the fonts, stores registered textures and refuses to draw; Attach hands the stored textures
 * to the inner renderer, and later calls go straight through. The first test checks each side of
 * that switch with a recording renderer, and the second boots the real game across it.
 */
using System.Numerics;
using Doorman.Desktop.Rendering;
using Doorman.Desktop.Text;
using Doorman.Engine;
using Doorman.Game.Scenes;
using Doorman.Game.State;
using Doorman.Tests.Host;
using Xunit;

namespace Doorman.Tests.Desktop;

public class LateRendererTests
{
    /// <summary>
    /// Shared by both tests; it reads the game's real fonts and language files, so the content root
    /// must be found.
    /// </summary>
    private static readonly Resources Content = new(Resources.FindContentRoot());

    /// <summary>Writes down what reaches it.</summary>
    private sealed class Recorder : IRenderer
    {
        public readonly List<string> Textures = new();
        public int Frames;
        public void Render(DrawList frame) => Frames++;
        public void RegisterTexture(TextureData texture) => Textures.Add(texture.Name);
        public Vector2 MeasureText(string text, FontFace font, float size) => new(1234f, 1f);
    }

    /// <summary>
    /// One pixel of four bytes; the tests look only at the name.
    /// </summary>
    private static TextureData Texture(string name) => new(name, 1, 1, [1, 2, 3, 4]);

    [Fact]
    public void Before_the_window_renderer_exists_text_is_measured_with_the_fonts_and_textures_wait_for_it()
    {
        using var fonts = new FontLibrary(Content.ReadAllBytes);
        using var window = new MeasuringRenderer(Content);
        var late = new LateRenderer(fonts);
        const string line = "¿Quién llama? 门卫 a la puerta del edificio, de noche";

        // Layout done before the window exists must not shift later, so measures and line counts
        // have to equal those of MeasuringRenderer. The line mixes Latin and Chinese to exercise
        // both scripts.
        Assert.Equal(window.MeasureText(line, FontFace.Serif, 24f), late.MeasureText(line, FontFace.Serif, 24f));
        Assert.Equal(window.CountLines(line, FontFace.Sans, 20f, 180f), late.CountLines(line, FontFace.Sans, 20f, 180f));
        Assert.True(late.CountLines(line, FontFace.Sans, 20f, 180f) > 1);
        Assert.Throws<InvalidOperationException>(() => late.Render(new DrawList()));

        late.RegisterTexture(Texture("a"));
        late.RegisterTexture(Texture("b"));
        late.RegisterTexture(Texture("a"));
        var inner = new Recorder();
        late.Attach(inner);
        late.RegisterTexture(Texture("c"));

        // Registration order is kept and the repeated "a" is passed on twice, not merged; "c" came
        // after Attach and follows directly.
        Assert.Equal(["a", "b", "a", "c"], inner.Textures);
        // The recorder's fixed width of 1234 shows that measuring now goes to the inner renderer.
        Assert.Equal(1234f, late.MeasureText(line, FontFace.Serif, 24f).X);
        late.Render(new DrawList());
        Assert.Equal(1, inner.Frames);
        // Attaching works once; a second renderer is refused.
        Assert.Throws<InvalidOperationException>(() => late.Attach(new Recorder()));
    }

    [Fact]
    public void The_boot_scene_made_before_the_window_renderer_exists_goes_on_to_the_menu_once_it_is_attached()
    {
        // The game's data is static, so whatever an earlier test left behind must be cleared
        // first.
        GameData.ResetForTests();
        using var fonts = new FontLibrary(Content.ReadAllBytes);
        var late = new LateRenderer(fonts);
        var engine = new Doorman.Engine.Engine(new EngineOptions
        {
            Renderer = late,
            AudioDevice = new NullAudioDevice(),
            Store = KeyValueStore.InMemory(),
            Localization = Localization.Load(Content.FullPath("lang")),
            Resources = Content,
        });
        // The engine takes the renderer in its options, so the renderer is made first and can only
        // get the viewport afterwards.
        late.Viewport = engine.Viewport;
        GameScenes.RegisterAll(engine);
        // The scene is built while nothing is attached, so the textures it registers have to wait
        // for Attach. Drawing starts only after that, as Render would throw before.
        engine.Scenes.LoadImmediately(GameScenes.First);

        var inner = new Recorder();
        late.Attach(inner);
        for (var i = 0; i < 3; i++)
        {
            engine.Step(1f / 60f);
            engine.Draw();
        }

        Assert.Equal(GameScenes.Menu, engine.Scenes.Active.Name);
        Assert.Equal(3, inner.Frames);
        Assert.Contains(MenuBackdrop.Glass.Name, inner.Textures);
    }
}
