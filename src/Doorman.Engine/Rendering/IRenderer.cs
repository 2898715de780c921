using System.Numerics;

namespace Doorman.Engine;

/// <summary>What the engine needs from whatever puts pixels on a screen.</summary>
public interface IRenderer
{
    /// <summary>Draws one frame. The list is only valid during the call.</summary>
    void Render(DrawList frame);

    /// <summary>Makes a texture known by name; called again when its <see cref="TextureData.Version"/> changes.</summary>
    void RegisterTexture(TextureData texture);

    /// <summary>
    /// Size in design pixels of a single line of text (no wrapping). Used for layout; the null renderer
    /// answers with a fixed advance so that headless layouts are stable.
    /// </summary>
    Vector2 MeasureText(string text, FontFace font, float size);

    /// <summary>
    /// How many lines the text takes when wrapped to <paramref name="maxWidth"/> design pixels. This estimate
    /// counts each paragraph's single-line width in box widths; a renderer with real fonts breaks lines as it draws them.
    /// </summary>
    int CountLines(string text, FontFace font, float size, float maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
            lines += maxWidth <= 0f ? 1 : Math.Max(1, (int)MathF.Ceiling(MeasureText(paragraph, font, size).X / maxWidth));
        return lines;
    }
}

/// <summary>A renderer that draws nothing: the headless test host and benchmarks use it.</summary>
public sealed class NullRenderer : IRenderer
{
    public int FramesRendered { get; private set; }
    public int LastCommandCount { get; private set; }
    public Dictionary<string, TextureData> Textures { get; } = new();

    public void Render(DrawList frame)
    {
        FramesRendered++;
        LastCommandCount = frame.Count;
    }

    public void RegisterTexture(TextureData texture) => Textures[texture.Name] = texture;

    public Vector2 MeasureText(string text, FontFace font, float size) => new(text.Length * size * 0.5f, size * 1.2f);
}
