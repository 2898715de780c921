namespace Doorman.Engine;

/// <summary>A scene load that finishes on a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    /// <summary>0 when asked, 0.9 once the old scene is about to go, 1 when the new one has loaded.</summary>
    public float Progress { get; internal set; }
    public event Action<Scene>? Completed;
    internal void Complete(Scene s)
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(s);
    }
}

/// <summary>
/// Builds scenes by name from registered builders. A load replaces the active scene: its objects are
/// destroyed, timers started in it are cancelled, and objects kept across loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;
    private SceneLoadOperation? _pendingAsync;
    private int _asyncFramesLeft;
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        KeptScene = new Scene("Kept", isKept: true);
        Active = new Scene("Empty");
    }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene KeptScene { get; }
    public Scene Active { get; private set; }
    public bool IsLoading => _pendingLoad != null || _pendingAsync != null;

    /// <summary>Raised after a scene has been built, woken and started. A handler may remove itself.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => _building ?? Active;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        EnsureKnown(name);
        _pendingLoad = name;
    }

    /// <summary>Loads the scene over the next frames; the current scene keeps running until then.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        EnsureKnown(name);
        _pendingAsync = new SceneLoadOperation(name);
        _asyncFramesLeft = 1;
        return _pendingAsync;
    }

    /// <summary>Loads a scene now. For start-up and tests; game code asks with <see cref="LoadScene"/>.</summary>
    public Scene LoadImmediately(string name)
    {
        EnsureKnown(name);
        _pendingLoad = null;
        return DoLoad(name);
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named \"{name}\" is registered", nameof(name));
    }

    /// <summary>Called by the engine at the end of each frame.</summary>
    internal void ProcessPending()
    {
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            // An immediate load overrides an async one still waiting.
            _pendingAsync = null;
            DoLoad(name);
            return;
        }
        if (_pendingAsync != null)
        {
            if (_asyncFramesLeft-- > 0)
            {
                _pendingAsync.Progress = 0.9f;
                return;
            }
            var op = _pendingAsync;
            _pendingAsync = null;
            var scene = DoLoad(op.SceneName);
            op.Complete(scene);
        }
    }

    private Scene DoLoad(string name)
    {
        var old = Active;
        old.UnloadAll();
        _engine.OnSceneUnloaded(old);

        var scene = new Scene(name);
        Active = scene;
        _building = scene;
        _engine.Components.BeginBatch();
        try
        {
            _builders[name](scene);
        }
        finally
        {
            _building = null;
            _engine.Components.EndBatch();
        }
        _engine.Components.RunStarts();
        SceneLoaded?.Invoke(scene);
        return scene;
    }
}
