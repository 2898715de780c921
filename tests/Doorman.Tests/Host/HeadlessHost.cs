using System.Numerics;
using Doorman.Engine;

namespace Doorman.Tests.Host;

using Engine = Doorman.Engine.Engine;

/// <summary>
/// Drives the engine without a window: a null renderer, the null audio device, an in-memory store and
/// a seeded random source; time moves only in fixed frames. Objects are found by their path of names
/// and pressed through the same pointer path the window uses, so a test clicks what a player could.
/// </summary>
public sealed class HeadlessHost
{
    public const float Frame = 1f / 60f;

    private HeadlessHost(Engine engine, bool draws)
    {
        Engine = engine;
        _draws = draws;
    }

    // With the null renderer nobody reads a frame's draw list, so stepping builds none; pointer hits
    // walk the scene itself. A test that hands in a renderer to look at the frames gets every one drawn.
    private readonly bool _draws;

    public Engine Engine { get; }
    public KeyValueStore Store => Engine.Store;
    public NullAudioDevice Audio => (NullAudioDevice)Engine.Audio.Device;
    public Scene Scene => Engine.Scenes.Active;

    /// <summary>A fresh engine with scenes registered by <paramref name="register"/>, optionally loading one.</summary>
    public static HeadlessHost Create(Action<Engine>? register = null, string? scene = null, int seed = 1,
        KeyValueStore? store = null, Localization? localization = null, Resources? resources = null, IHttpClient? http = null,
        Settings? settings = null, IRenderer? renderer = null)
    {
        var engine = new Engine(new EngineOptions
        {
            Renderer = renderer ?? new NullRenderer(),
            AudioDevice = new NullAudioDevice(),
            Store = store ?? KeyValueStore.InMemory(),
            Localization = localization,
            Resources = resources,
            Http = http,
            Settings = settings,
            Random = new SeededRandom(seed),
        });
        register?.Invoke(engine);
        var host = new HeadlessHost(engine, draws: renderer != null);
        if (scene != null) host.Load(scene);
        return host;
    }

    /// <summary>Loads a scene now and draws once, so hit-testing sees it as a player would.</summary>
    public Scene Load(string scene)
    {
        var s = Engine.Scenes.LoadImmediately(scene);
        Engine.Draw();
        return s;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Frame);
            if (_draws) Engine.Draw();
        }
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="timeout"/> seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float timeout, string? what = null)
    {
        var frames = (int)MathF.Ceiling(timeout / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"not within {timeout} s of game time: {what ?? "condition"}");
    }

    // --- finding ---------------------------------------------------------------------------------

    public SceneObject? TryFind(string path) => Scene.Find(path) ?? Engine.Scenes.KeptScene.Find(path);

    public SceneObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException($"no object \"{path}\"; roots: {string.Join(", ", Scene.Roots.Select(r => r.Name))}");

    public T Get<T>(string path) where T : class => Find(path).Require<T>();

    public Label Label(string path) => Get<Label>(path);

    public string Text(string path) => Label(path).PlainText;

    // --- the pointer -------------------------------------------------------------------------------

    public Vector2 CenterOf(string path) => Engine.Drawer.ScreenCenter(Find(path));

    /// <summary>Presses and releases on the object's centre, a frame apart. Fails when something else is on top there.</summary>
    public void Click(string path)
    {
        var o = Find(path);
        var p = Engine.Drawer.ScreenCenter(o);
        EnsureReachable(o, p, path);
        ClickAt(p);
    }

    public void ClickAt(Vector2 designPoint)
    {
        Engine.Input.PointerDown(designPoint);
        Step();
        Engine.Input.PointerUp(designPoint);
        Step();
    }

    /// <summary>Presses on the object, moves in <paramref name="steps"/> frames to <paramref name="to"/> (design pixels) and releases there.</summary>
    public void Drag(string path, Vector2 to, int steps = 10)
    {
        var o = Find(path);
        var from = Engine.Drawer.ScreenCenter(o);
        EnsureReachable(o, from, path);
        DragPoints(from, to, steps);
    }

    public void DragPoints(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Engine.Input.PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        if (!release) return;
        Engine.Input.PointerUp(to);
        Step();
    }

    public void Type(string text)
    {
        Engine.Input.TypeText(text);
        Step();
    }

    public void PressKey(Key key)
    {
        Engine.Input.PressKey(key);
        Step();
    }

    /// <summary>Whether a press on the object's centre would reach it (nothing drawn over it takes the touch).</summary>
    public bool IsReachable(string path)
    {
        var o = Find(path);
        return Reaches(o, Engine.Drawer.ScreenCenter(o));
    }

    private bool Reaches(SceneObject o, Vector2 p)
    {
        var hit = Engine.Drawer.HitTest(p);
        if (hit == null) return false;
        // Pressing a button's caption presses the button: compare who would handle the touch.
        var wanted = HandlerOf(o);
        if (wanted != null) return HandlerOf(hit) == wanted;
        for (var h = hit; h != null; h = h.Parent)
            if (h == o) return true;
        return false;
    }

    private static SceneObject? HandlerOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.Get<IPointerHandler>() != null) return o;
        return null;
    }

    private void EnsureReachable(SceneObject o, Vector2 p, string path)
    {
        if (Reaches(o, p)) return;
        var top = Engine.Drawer.HitTest(p);
        throw new InvalidOperationException($"\"{path}\" cannot be pressed at {p}: {(top == null ? "nothing takes the touch there" : "covered by " + top.Path)}");
    }
}
