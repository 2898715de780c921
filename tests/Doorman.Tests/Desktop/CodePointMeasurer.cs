using System.Text;
using Doorman.Desktop.Text;

namespace Doorman.Tests.Desktop;

/// <summary>A stand-in font: 10 units a code point, 20 for Chinese and Japanese characters (they are full width).</summary>
internal sealed class CodePointMeasurer : ITextMeasurer
{
    public int Calls { get; private set; }

    public float Measure(string text, int start, int length)
    {
        Calls++;
        var width = 0f;
        foreach (var rune in text.AsSpan(start, length).EnumerateRunes())
            width += BreakRules.IsIdeographic(rune.Value) ? 20f : 10f;
        return width;
    }

    public static float Width(string s) => new CodePointMeasurer().Measure(s, 0, s.Length);
}
