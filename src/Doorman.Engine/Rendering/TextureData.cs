namespace Doorman.Engine;

/// <summary>
/// Pixels made by the game (or read from a file under content/) that a renderer uploads once by name.
/// Straight-alpha RGBA, 4 bytes a pixel, rows top to bottom.
/// </summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"texture \"{name}\": {rgba.Length} bytes for {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    /// <summary>Bumped when the pixels change, so a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
