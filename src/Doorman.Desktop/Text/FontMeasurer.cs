using System.Text;
using FontStashSharp;

namespace Doorman.Desktop.Text;

/// <summary>Measures ranges with one font, scaled to the caller's units; reuses one buffer so it allocates nothing.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    private readonly StringBuilder _buffer = new(256);

    public SpriteFontBase? Font { get; set; }
    /// <summary>Caller units per font pixel.</summary>
    public float Unit { get; set; } = 1f;

    public float Measure(string text, int start, int length)
    {
        if (Font == null || length <= 0) return 0f;
        _buffer.Clear().Append(text, start, length);
        return Font.MeasureString(_buffer, null, 0f, 0f, FontSystemEffect.None, 0).X * Unit;
    }
}
