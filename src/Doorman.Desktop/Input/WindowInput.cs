using Doorman.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Key = Doorman.Engine.Key;

namespace Doorman.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, typed text and editing keys to the engine. The left button is the pointer;
/// window pixels go through the viewport to design pixels. Keys are sent on the frame they go down.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (Keys Key, Key As)[] EditKeys =
    [
        (Keys.Escape, Key.Escape), (Keys.Left, Key.Left), (Keys.Right, Key.Right),
        (Keys.Home, Key.Home), (Keys.End, Key.End), (Keys.Delete, Key.Delete),
    ];

    private readonly Doorman.Engine.Engine _engine;
    private readonly TextInputFilter _filter = new();
    private KeyboardState _lastKeys;
    private bool _leftDown;
    private Point _lastMouse = new(int.MinValue, int.MinValue);
    private int _lastWheel;

    public WindowInput(Doorman.Engine.Engine engine, GameWindow window)
    {
        _engine = engine;
        window.TextInput += OnTextInput;
    }

    /// <summary>Frames polled since the mouse or a key last did anything.</summary>
    public int FramesSinceInput { get; private set; }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        FramesSinceInput = 0;
        var typed = _filter.Feed(e.Character);
        if (typed.Text != null) _engine.Input.TypeText(typed.Text);
        else if (typed.Key is { } key) _engine.Input.PressKey(key);
    }

    /// <summary>Reads the devices once a frame, before the engine steps.</summary>
    public void Poll(bool windowActive)
    {
        FramesSinceInput++;
        var keys = Keyboard.GetState();
        if (keys.GetPressedKeyCount() > 0) FramesSinceInput = 0;
        foreach (var (k, key) in EditKeys)
            if (keys.IsKeyDown(k) && !_lastKeys.IsKeyDown(k)) _engine.Input.PressKey(key);
        _lastKeys = keys;

        var mouse = Mouse.GetState();
        var design = _engine.Viewport.WindowToDesign(new System.Numerics.Vector2(mouse.X, mouse.Y));
        if (mouse.Position != _lastMouse || mouse.ScrollWheelValue != _lastWheel || mouse.LeftButton == ButtonState.Pressed)
        {
            FramesSinceInput = 0;
            _lastWheel = mouse.ScrollWheelValue;
        }
        if (mouse.Position != _lastMouse)
        {
            _lastMouse = mouse.Position;
            if (windowActive || _leftDown) _engine.Input.PointerMove(design);
        }
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (down == _leftDown) return;
        // A click that brings the window to the front does not count as a press in the game.
        if (down && !windowActive) return;
        _leftDown = down;
        if (down) _engine.Input.PointerDown(design);
        else _engine.Input.PointerUp(design);
    }
}
