using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// Pointer and keyboard input. The window and the tests feed it the same way (<see cref="PointerDown"/>,
/// <see cref="PointerMove"/>, <see cref="PointerUp"/>, <see cref="TypeText"/>, <see cref="PressKey"/>);
/// events wait in a queue and are delivered at the start of the next frame, on the main thread.
/// Positions are in design pixels; the desktop converts window pixels through the viewport first.
/// </summary>
public sealed class InputSystem
{
    private enum Kind { Down, Move, Up, Text, Key }

    private readonly record struct Pending(Kind Kind, Vector2 Position, string? Text, Key Key);

    private readonly Engine _engine;
    private readonly Queue<Pending> _queue = new();
    private readonly List<IPointerHandler> _handlers = new();
    private SceneObject? _captured;
    private Vector2 _pressPosition;
    private Vector2 _last;

    internal InputSystem(Engine engine) => _engine = engine;

    public Vector2 PointerPosition => _last;
    public bool IsPointerDown { get; private set; }
    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? Captured => _captured;
    /// <summary>Who gets typed text; set by a click on an input field, cleared by a click elsewhere.</summary>
    public ITextInputHandler? Focus { get; private set; }

    public void PointerDown(Vector2 p) => _queue.Enqueue(new Pending(Kind.Down, p, null, default));
    public void PointerMove(Vector2 p) => _queue.Enqueue(new Pending(Kind.Move, p, null, default));
    public void PointerUp(Vector2 p) => _queue.Enqueue(new Pending(Kind.Up, p, null, default));
    public void TypeText(string text) => _queue.Enqueue(new Pending(Kind.Text, default, text, default));
    public void PressKey(Key key) => _queue.Enqueue(new Pending(Kind.Key, default, null, key));

    public void SetFocus(ITextInputHandler? handler)
    {
        if (Focus == handler) return;
        var old = Focus;
        Focus = handler;
        old?.OnFocusChanged(false);
        handler?.OnFocusChanged(true);
    }

    internal void Process()
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Kind)
            {
                case Kind.Down: Down(e.Position); break;
                case Kind.Move: Move(e.Position); break;
                case Kind.Up: Up(e.Position); break;
                case Kind.Text: if (e.Text != null) Focus?.OnTextInput(e.Text); break;
                case Kind.Key: Focus?.OnKey(e.Key); break;
            }
        }
    }

    private void Down(Vector2 p)
    {
        if (IsPointerDown) Up(_last);
        IsPointerDown = true;
        _last = p;
        _pressPosition = p;
        var hit = _engine.Drawer.HitTest(p);
        _captured = HandlerObject(hit);
        var focus = _captured?.Get<ITextInputHandler>();
        SetFocus(focus);
        if (_captured == null) return;
        foreach (var h in Handlers(_captured)) h.OnPointerDown(new PointerEvent(p, Vector2.Zero, p, _captured));
    }

    private void Move(Vector2 p)
    {
        var delta = p - _last;
        _last = p;
        if (!IsPointerDown || _captured == null || _captured.IsDestroyed || delta == Vector2.Zero) return;
        foreach (var h in Handlers(_captured)) h.OnDrag(new PointerEvent(p, delta, _pressPosition, _captured));
    }

    private void Up(Vector2 p)
    {
        if (!IsPointerDown) return;
        if (p != _last) Move(p);
        IsPointerDown = false;
        var target = _captured;
        _captured = null;
        if (target == null || target.IsDestroyed) return;
        var e = new PointerEvent(p, Vector2.Zero, _pressPosition, target);
        foreach (var h in Handlers(target)) h.OnPointerUp(e);
        if (target.IsDestroyed) return;
        if (HandlerObject(_engine.Drawer.HitTest(p)) == target)
            foreach (var h in Handlers(target)) h.OnPointerClick(e);
    }

    /// <summary>The hit object, or its nearest ancestor that handles the pointer.</summary>
    private static SceneObject? HandlerObject(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.Get<IPointerHandler>() != null) return o;
        return null;
    }

    private List<IPointerHandler> Handlers(SceneObject o)
    {
        _handlers.Clear();
        o.GetAll(_handlers);
        // Copy: a handler may destroy or change the object.
        return _handlers.Count == 0 ? _handlers : new List<IPointerHandler>(_handlers);
    }

    internal void OnObjectDestroyed(SceneObject o)
    {
        if (_captured == o) _captured = null;
        if (Focus is Component c && c.Owner == o) Focus = null;
    }
}
