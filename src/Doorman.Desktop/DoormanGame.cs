using System.Diagnostics;
using Doorman.Desktop.Audio;
using Doorman.Desktop.Hosting;
using Doorman.Desktop.Input;
using Doorman.Desktop.Rendering;
using Doorman.Desktop.Text;
using Doorman.Engine;
using Doorman.Game.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineCore = Doorman.Engine.Engine;

namespace Doorman.Desktop;

/// <summary>
/// The window. Builds the engine with the desktop's renderer, sound and input, loads the first scene,
/// and each tick feeds real time to the engine and draws its frame.
/// </summary>
public sealed class DoormanGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Task<Booted> _booting;
    private EngineCore? _engine;
    private MonoGameRenderer? _renderer;
    private MonoGameAudioDevice? _audio;
    private WindowInput? _input;
    private LateWork<Doorman.Game.Content.ContentCatalog>? _catalog;
    private StartupData? _data;
    private int _framesDrawn;
    private bool _reportedFirstFrame;
    private readonly FramePacer? _pacer;
    private readonly FrameStats _frameStats = new();

    public DoormanGame(LaunchOptions options, StartupPaths paths)
    {
        _options = options;
        _booting = StartupData.LoadAsync(paths).ContinueWith(t => Boot(t.GetAwaiter().GetResult(), options),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Vsync paces normal play; a screenshot or start-up run should go as fast as it can.
            SynchronizeWithVerticalRetrace = !options.FixedFrames && !options.ExitAfterFirstFrame,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        // Frames are paced here, not by MonoGame's fixed step, so the engine still sees real time.
        if (!options.FixedFrames && !options.ExitAfterFirstFrame) _pacer = new FramePacer(0);
        IsMouseVisible = true;
        Window.Title = "Doorman";
        Window.AllowUserResizing = true;
    }

    /// <summary>What Main returns: 0, or 1 after <see cref="Failure"/> was set.</summary>
    public int ExitCode => Failure == null ? 0 : 1;
    public string? Failure { get; private set; }

    /// <summary>What the worker made while the window opened.</summary>
    private sealed record Booted(StartupData Data, EngineCore Engine, LateRenderer Renderer, MonoGameAudioDevice Audio);

    /// <summary>
    /// The engine and the boot scene, made on the worker once the start-up data is read, while the main
    /// thread opens the window: neither needs the GL device, which the window's renderer brings later.
    /// </summary>
    private static Booted Boot(StartupData data, LaunchOptions options)
    {
        var renderer = new LateRenderer(data.Fonts);
        // Opened once the first frame is up, with the catalogue and the sounds begun.
        var audio = new MonoGameAudioDevice();
        var engine = new EngineCore(new EngineOptions
        {
            Renderer = renderer,
            AudioDevice = audio,
            Store = data.Store,
            Localization = data.Localization,
            Resources = data.Resources,
            Settings = data.Settings,
        });
        renderer.Viewport = engine.Viewport;
        engine.Viewport.Resize(options.Width, options.Height);
        Doorman.Game.Scenes.GameContent.Use(data.Catalog);
        BootScene.UseClips(data.Clips);
        GameScenes.RegisterAll(engine);
        if (options.Mode is { } mode) Doorman.Game.State.GameData.CurrentMode = mode;
        if (options.Scene is { } scene) GoOnAfterBoot(engine, scene);
        engine.Scenes.LoadImmediately(GameScenes.First);
        return new Booted(data, engine, renderer, audio);
    }

    protected override void LoadContent()
    {
        var booted = _booting.GetAwaiter().GetResult();
        var data = booted.Data;
        var adapter = GraphicsDevice.Adapter.Description;
        _renderer = new MonoGameRenderer(GraphicsDevice, data.Fonts, MultiSampling.SamplesFor(adapter));
        _engine = booted.Engine;
        _renderer.Viewport = _engine.Viewport;
        booted.Renderer.Attach(_renderer);
        _audio = booted.Audio;
        _data = data;
        _catalog = data.Catalog;
        if (!_options.FixedFrames)
        {
            _input = new WindowInput(_engine, Window);
            Window.ClientSizeChanged += OnClientSizeChanged;
        }
        Log.Info($"started: content {data.Resources.Root}, store {data.Store.FilePath}, window {_options.Width}x{_options.Height}, graphics {adapter}");
    }

    /// <summary>Once boot has handed over to the menu, goes on to the scene asked for on the command line.</summary>
    private static void GoOnAfterBoot(EngineCore engine, string scene)
    {
        void onLoaded(Scene loaded)
        {
            if (loaded.Name == GameScenes.First) return;
            engine.Scenes.SceneLoaded -= onLoaded;
            if (loaded.Name != scene) engine.Scenes.LoadScene(scene);
        }
        engine.Scenes.SceneLoaded += onLoaded;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0 || _engine == null) return;
        if (b.Width != _graphics.PreferredBackBufferWidth || b.Height != _graphics.PreferredBackBufferHeight)
        {
            _graphics.PreferredBackBufferWidth = b.Width;
            _graphics.PreferredBackBufferHeight = b.Height;
            _graphics.ApplyChanges();
        }
        _engine.Viewport.Resize(b.Width, b.Height);
    }

    protected override void Update(GameTime gameTime)
    {
        // A content fault found after the window opened ends the program as one found before it would.
        if (_catalog is { Completion.IsCompleted: true } done)
        {
            _catalog = null;
            done.Completion.GetAwaiter().GetResult();
        }
        var engine = _engine!;
        if (_options.FixedFrames)
        {
            engine.Step(engine.Loop.FrameSeconds);
        }
        else
        {
            _input?.Poll(IsActive);
            engine.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // The screenshot's frame is kept off screen to be saved; the others are drawn as in play.
        _renderer!.KeepFrame = _options.FixedFrames && _framesDrawn + 1 >= _options.Frames;
        _engine!.Draw();
        _renderer.Present();
        base.Draw(gameTime);
        _framesDrawn++;
        if (_options.FixedFrames) _frameStats.FrameEnded(_framesDrawn, _options.Frames);
        if (_options.FixedFrames && _framesDrawn >= _options.Frames)
        {
            try
            {
                _renderer.SaveScreenshot(_options.ScreenshotPath!);
                Log.Info($"screenshot of frame {_framesDrawn} saved to {_options.ScreenshotPath}");
            }
            catch (Exception ex)
            {
                Failure = $"could not save the screenshot to {_options.ScreenshotPath}: {ex.Message}";
            }
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_pacer != null)
        {
            // Frames are polled at up to 60 a second, so this many is at least the idle time.
            var idle = _input != null && _input.FramesSinceInput > FramePacer.IdleAfterSeconds * 60;
            var wait = _pacer.FrameEnded(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, IsActive, idle);
            if (wait > 0.0002) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        if (_data is { } data && !_options.ExitAfterFirstFrame)
        {
            // The first frame is up: what it did not need starts now, before anything can play or a night begin.
            _data = null;
            data.Catalog.Begin();
            data.Clips.Begin();
            _audio?.Open();
        }
        if (!_options.ExitAfterFirstFrame || _reportedFirstFrame) return;
        _reportedFirstFrame = true;
        var started = Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        Console.Out.WriteLine(FormattableString.Invariant($"first-frame-ms {ms:F1}"));
        Console.Out.Flush();
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Frames write what they stored as they end; this catches a change made between frames.
        _engine?.Store.Flush();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _engine?.Store.Flush();
        _renderer?.Dispose();
        _audio?.Dispose();
        base.UnloadContent();
    }
}
