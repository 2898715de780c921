namespace Doorman.Engine;

/// <summary>What an engine is built with. Anything left null gets its headless stand-in.</summary>
public sealed class EngineOptions
{
    public IRenderer? Renderer { get; init; }
    public IAudioDevice? AudioDevice { get; init; }
    public KeyValueStore? Store { get; init; }
    public Localization? Localization { get; init; }
    public Resources? Resources { get; init; }
    public IHttpClient? Http { get; init; }
    public Settings? Settings { get; init; }
    public IRandomSource? Random { get; init; }
    public int DesignWidth { get; init; } = 1280;
    public int DesignHeight { get; init; } = 720;
    public float FrameSeconds { get; init; } = 1f / 60f;
    public int MaxCatchUpFrames { get; init; } = 5;
}

/// <summary>
/// The runtime: clock, scenes, components, timers, routines, tweens, input, audio and drawing, and the
/// platform services. One engine runs at a time (<see cref="Current"/>); a new one replaces it.
///
/// A frame (<see cref="Step"/>): the clock advances; input is delivered; components that have not
/// started yet start; every active component updates; background work that has ended is handed back;
/// timers, routines, tweens and animators run;
/// audio advances; a scene load asked for during the frame happens last; what was stored is written.
/// </summary>
public sealed class Engine
{
    private static Engine? _current;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _current = this;
        Clock = new FrameClock();
        Loop = new FixedStep(options.FrameSeconds, options.MaxCatchUpFrames);
        Components = new ComponentRegistry();
        Scenes = new SceneManager(this);
        Timers = new TimerQueue(Clock, () => Scenes.Active);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenRunner(() => Scenes.Active);
        Handoff = new FrameHandoff();
        Viewport = new Viewport(options.DesignWidth, options.DesignHeight);
        Renderer = options.Renderer ?? new NullRenderer();
        Input = new InputSystem(this);
        Audio = new AudioSystem(options.AudioDevice ?? new NullAudioDevice());
        Store = options.Store ?? KeyValueStore.InMemory();
        Localization = options.Localization ?? Localization.FromTables(new Dictionary<string, Dictionary<string, string>>());
        Resources = options.Resources;
        Http = options.Http ?? new HttpService();
        Settings = options.Settings ?? Settings.FromValues([]);
        Random = options.Random ?? new SeededRandom();
        Drawer = new SceneDrawer(this);
    }

    /// <summary>The running engine. Throws when none has been made.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("no engine is running");

    public static Engine? CurrentOrNull => _current;

    public FrameClock Clock { get; }
    public FixedStep Loop { get; }
    public ComponentRegistry Components { get; }
    public SceneManager Scenes { get; }
    public TimerQueue Timers { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public FrameHandoff Handoff { get; }
    public Viewport Viewport { get; }
    public IRenderer Renderer { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public KeyValueStore Store { get; }
    public Localization Localization { get; }
    public Resources? Resources { get; }
    public IHttpClient Http { get; }
    public Settings Settings { get; }
    public IRandomSource Random { get; set; }
    public SceneDrawer Drawer { get; }

    /// <summary>Runs one frame of the given length in real seconds (scaled by the clock's time scale).</summary>
    public void Step(float seconds)
    {
        // Everything the frame stores reaches the file in one write when the frame ends (a scene
        // load asked for in the frame included): a dragged slider or a burst of counters costs one.
        using var writes = Store.DeferWrites();
        Clock.Advance(seconds);
        Tweens.BeginFrame();
        var dt = Clock.DeltaTime;
        Input.Process();
        Components.RunStarts();
        Components.UpdateAll(dt);
        Handoff.Run();
        Timers.Run();
        Routines.Run();
        Tweens.Run(dt);
        Audio.Advance(dt, Clock.UnscaledDeltaTime);
        Scenes.ProcessPending();
        Components.RunStarts();
    }

    /// <summary>Feeds wall time from a window loop; runs as many fixed frames as are due (capped). Returns how many ran.</summary>
    public int Advance(double realSeconds)
    {
        var frames = Loop.Accumulate(realSeconds);
        for (var i = 0; i < frames; i++) Step(Loop.FrameSeconds);
        return frames;
    }

    /// <summary>Builds the frame's draw list and hands it to the renderer.</summary>
    public void Draw()
    {
        var list = Drawer.Build();
        Renderer.Render(list);
    }

    /// <summary>Shortcut for <see cref="TimerQueue.RunAfter"/>.</summary>
    public static TimerHandle RunAfter(float seconds, Action action, SceneObject? owner = null) =>
        Current.Timers.RunAfter(seconds, action, owner);

    internal void OnObjectDestroyed(SceneObject o)
    {
        Components.MarkDirty();
        Timers.OnObjectDestroyed(o);
        Routines.OnObjectDestroyed(o);
        Input.OnObjectDestroyed(o);
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        Timers.OnSceneUnloaded(scene);
        Tweens.OnSceneUnloaded(scene);
    }
}
