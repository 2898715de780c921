using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Steps every running tween once a frame. A tween made during a frame, before or in the tween pass, was
/// made after that frame's time had passed, so it starts stepping on the next frame; one made between
/// frames (or after the pass) steps on the next frame too. Either way a tween of d seconds ends exactly
/// d seconds of game time after it was made.
/// </summary>
public sealed class TweenRunner
{
    private readonly Func<Scene?> _activeScene;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private bool _beforePass;

    internal TweenRunner(Func<Scene?> activeScene) => _activeScene = activeScene;

    public int Count => _running.Count + _added.Count;

    /// <summary>A tween of anything: <paramref name="begin"/> records the start value, <paramref name="apply"/> sets the eased value.</summary>
    public Tween Create(SceneObject? target, float duration, Action<Tween> begin, Action<Tween, float> apply)
    {
        var t = new Tween(target, duration, begin, apply, target == null ? _activeScene() : null);
        if (target is { IsDestroyed: true }) t.Kill();
        else if (_beforePass) _added.Add(t);
        else _running.Add(t);
        return t;
    }

    /// <summary>A plain number from one value to another, handed to <paramref name="apply"/> each frame.</summary>
    public Tween Value(float from, float to, float duration, Action<float> apply, SceneObject? target = null) =>
        Create(target, duration, static _ => { }, (_, e) => apply(from + (to - from) * e));

    /// <summary>The frame's time has passed and its tween pass is still to come.</summary>
    internal void BeginFrame() => _beforePass = true;

    internal void Run(float dt)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++) _running[i].Step(dt);
        _beforePass = false;
        _running.RemoveAll(static t => !t.IsActive);
        if (_added.Count > 0)
        {
            foreach (var t in _added) if (t.IsActive) _running.Add(t);
            _added.Clear();
        }
    }

    /// <summary>Kills every tween on an object (without completing them, unless asked).</summary>
    public int KillAll(SceneObject target, bool complete = false)
    {
        var victims = _running.Concat(_added).Where(t => t.Target == target && t.IsActive).ToList();
        foreach (var t in victims) t.Kill(complete);
        return victims.Count;
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        foreach (var t in _running) if (t.Target == null && t.Scene == scene) t.Kill();
        foreach (var t in _added) if (t.Target == null && t.Scene == scene) t.Kill();
    }
}

/// <summary>The tweens the game uses, on any scene object.</summary>
public static class TweenExtensions
{
    private static TweenRunner Runner => Engine.Current.Tweens;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Moves the world position (canvas position for UI).</summary>
    public static Tween TweenMove(this SceneObject o, Vector2 to, float duration) =>
        Runner.Create(o, duration, t => t.StartVector = o.Position, (t, e) => o.Position = Vector2.Lerp(t.StartVector, to, e));

    public static Tween TweenMoveX(this SceneObject o, float x, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.Position.X, (t, e) => o.X = Lerp(t.StartValue, x, e));

    public static Tween TweenMoveY(this SceneObject o, float y, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.Position.Y, (t, e) => o.Y = Lerp(t.StartValue, y, e));

    public static Tween TweenLocalMove(this SceneObject o, Vector2 to, float duration) =>
        Runner.Create(o, duration, t => t.StartVector = o.LocalPosition, (t, e) => o.LocalPosition = Vector2.Lerp(t.StartVector, to, e));

    public static Tween TweenLocalMoveX(this SceneObject o, float x, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.LocalPosition.X,
            (t, e) => o.LocalPosition = o.LocalPosition with { X = Lerp(t.StartValue, x, e) });

    public static Tween TweenLocalMoveY(this SceneObject o, float y, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.LocalPosition.Y,
            (t, e) => o.LocalPosition = o.LocalPosition with { Y = Lerp(t.StartValue, y, e) });

    public static Tween TweenScale(this SceneObject o, Vector2 to, float duration) =>
        Runner.Create(o, duration, t => t.StartVector = o.LocalScale, (t, e) => o.LocalScale = Vector2.Lerp(t.StartVector, to, e));

    public static Tween TweenScale(this SceneObject o, float to, float duration) => o.TweenScale(new Vector2(to), duration);

    /// <summary>Fades the object's own opacity (and so everything under it).</summary>
    public static Tween TweenFade(this SceneObject o, float to, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.Opacity, (t, e) => o.Opacity = Lerp(t.StartValue, to, e));

    /// <summary>Turns the local rotation to an angle in degrees.</summary>
    public static Tween TweenRotate(this SceneObject o, float toDegrees, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.LocalRotation, (t, e) => o.LocalRotation = Lerp(t.StartValue, toDegrees, e));

    /// <summary>Turns the local rotation by an amount in degrees, added to the rotation it has when the tween begins.</summary>
    public static Tween TweenRotateBy(this SceneObject o, float byDegrees, float duration) =>
        Runner.Create(o, duration, t => t.StartValue = o.LocalRotation, (t, e) => o.LocalRotation = t.StartValue + byDegrees * e);

    /// <summary>Types a label's text out from empty to whole; colour markup is honoured and never shown half-typed.</summary>
    public static Tween TweenReveal(this Label label, string text, float duration) =>
        Runner.Create(label.Owner, duration, _ =>
        {
            label.Text = text;
            label.VisibleCharacters = 0;
        }, (_, e) => label.VisibleCharacters = e >= 1f ? -1 : (int)MathF.Floor(label.PlainText.Length * e));
}
