using System.Numerics;

namespace Doorman.Engine;

/// <summary>A pointer event, in design pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject Target);

/// <summary>
/// Receives the pointer on its object. The object that took the press keeps the pointer until the
/// release (drags go to it wherever the pointer is); a click is a release over the object that was pressed.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnDrag(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerClick(PointerEvent e) { }
}

/// <summary>Receives typed text and editing keys while it has the keyboard focus.</summary>
public interface ITextInputHandler
{
    void OnTextInput(string text);
    void OnKey(Key key);
    void OnFocusChanged(bool focused);
}

public enum Key { Enter, Backspace, Delete, Escape, Left, Right, Home, End, Tab }
