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
