using System.Numerics;
using Doorman.Desktop.Text;
using Doorman.Engine;
using Viewport = Doorman.Engine.Viewport;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// The engine's renderer from before the window's GL device exists, so the engine and the first scene can
/// be made on a worker while the window opens. It measures text with the fonts, as the window's renderer
/// would, and keeps the textures registered; once the window's renderer is made, it hands them over and
/// passes everything on to it.
/// </summary>
internal sealed class LateRenderer : IRenderer
{
    private readonly TextRenderer _text;
    private readonly List<TextureData> _textures = new();
    private IRenderer? _inner;

    public LateRenderer(FontLibrary fonts) => _text = new TextRenderer(fonts);

    /// <summary>The engine's viewport, whose scale text is measured at until the window's renderer takes over.</summary>
    public Viewport? Viewport { get; set; }

    public bool IsAttached => _inner != null;

    /// <summary>From now on <paramref name="inner"/> draws and measures; the textures registered so far go to it, in order.</summary>
    public void Attach(IRenderer inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        if (_inner != null) throw new InvalidOperationException("the window's renderer is attached already");
        foreach (var t in _textures) inner.RegisterTexture(t);
        _textures.Clear();
        _inner = inner;
    }

    public void Render(DrawList frame) =>
        (_inner ?? throw new InvalidOperationException("nothing can be drawn before the window's renderer exists")).Render(frame);

    public void RegisterTexture(TextureData texture)
    {
        if (_inner != null) _inner.RegisterTexture(texture);
        else _textures.Add(texture);
    }

    public Vector2 MeasureText(string text, FontFace font, float size) =>
        _inner?.MeasureText(text, font, size) ?? _text.Measure(text, font, size, Viewport?.Scale ?? 1f);

    public int CountLines(string text, FontFace font, float size, float maxWidth) =>
        _inner?.CountLines(text, font, size, maxWidth) ?? _text.CountLines(text, font, size, maxWidth, Viewport?.Scale ?? 1f);
}
