using Doorman.Engine;

namespace Doorman.Desktop.Input;

/// <summary>What one typed character amounts to: text to insert, an editing key, or nothing.</summary>
public readonly record struct TypedInput(string? Text, Key? Key)
{
    public static readonly TypedInput None = new(null, null);
    public bool IsNone => Text == null && Key == null;
}
