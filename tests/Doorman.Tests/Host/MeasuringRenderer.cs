using System.Numerics;
using Doorman.Desktop.Text;
using Doorman.Engine;

namespace Doorman.Tests.Host;

/// <summary>
/// Draws nothing, but measures and breaks text with the window's own fonts, so a headless scene lays text out
/// exactly as the window would at the design size.
/// </summary>
internal sealed class MeasuringRenderer : IRenderer, IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextRenderer _text;

    public MeasuringRenderer(Resources content)
    {
        _fonts = new FontLibrary(content.ReadAllBytes);
        _text = new TextRenderer(_fonts);
    }

    public void Render(DrawList frame) { }

    public void RegisterTexture(TextureData texture) { }

    public Vector2 MeasureText(string text, FontFace font, float size) => _text.Measure(text, font, size, 1f);

    public int CountLines(string text, FontFace font, float size, float maxWidth) => _text.CountLines(text, font, size, maxWidth, 1f);

    public void Dispose() => _fonts.Dispose();
}
