using Doorman.Engine;

namespace Doorman.Desktop.Input;

/// <summary>
/// Turns the window's typed characters into engine input. Any printable Unicode passes (a character
/// outside the basic plane arrives as two halves and is passed on whole); Backspace, Enter and Tab
/// become keys; other control characters are dropped.
/// </summary>
public sealed class TextInputFilter
{
    private char? _high;

    public TypedInput Feed(char c)
    {
        if (char.IsHighSurrogate(c))
        {
            _high = c;
            return TypedInput.None;
        }
        var high = _high;
        _high = null;
        if (char.IsLowSurrogate(c))
            return high is { } h ? new TypedInput(new string([h, c]), null) : TypedInput.None;
        return c switch
        {
            '\b' => new TypedInput(null, Key.Backspace),
            '\r' or '\n' => new TypedInput(null, Key.Enter),
            '\t' => new TypedInput(null, Key.Tab),
            _ when char.IsControl(c) => TypedInput.None,
            _ => new TypedInput(c.ToString(), null),
        };
    }
}
