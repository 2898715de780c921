using Doorman.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// The game's named textures on the GPU. Uploads lazily (the first draw that needs one, on the render
/// thread) and again whenever the data's version moves; pixels are premultiplied on the way up.
/// </summary>
internal sealed class TextureCache
{
    private sealed class Entry
    {
        public required TextureData Data;
        public Texture2D? Texture;
        public int UploadedVersion = -1;
        public int Registrations;
    }

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private byte[] _scratch = [];

    public TextureCache(GraphicsDevice device) => _device = device;

    public void Register(TextureData data)
    {
        if (_entries.TryGetValue(data.Name, out var e))
        {
            if (e.Data == data) return;
            e.Data = data;
            e.UploadedVersion = -1;
            e.Registrations++;
            return;
        }
        _entries[data.Name] = new Entry { Data = data };
    }

    /// <summary>Changes whenever a named texture's pixels may have (redrawn or registered anew); -1 when none is registered by that name.</summary>
    public int Version(string name) => _entries.TryGetValue(name, out var e) ? HashCode.Combine(e.Registrations, e.Data.Version) : -1;

    /// <summary>The texture for a name, uploaded if needed; null when no texture by that name is registered.</summary>
    public Texture2D? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var e)) return null;
        var data = e.Data;
        if (e.Texture != null && e.UploadedVersion == data.Version && e.Texture.Width == data.Width && e.Texture.Height == data.Height)
            return e.Texture;
        if (e.Texture == null || e.Texture.Width != data.Width || e.Texture.Height != data.Height)
        {
            e.Texture?.Dispose();
            e.Texture = new Texture2D(_device, data.Width, data.Height, false, SurfaceFormat.Color);
        }
        e.Texture.SetData(Premultiply(data.Rgba));
        e.UploadedVersion = data.Version;
        return e.Texture;
    }

    private byte[] Premultiply(byte[] rgba)
    {
        if (_scratch.Length != rgba.Length) _scratch = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            _scratch[i] = (byte)((rgba[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            _scratch[i + 3] = a;
        }
        return _scratch;
    }
}
