using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// Collects coloured, textured triangles in window pixels and draws them in as few calls as the
/// texture changes allow. The arrays grow once and are reused, so a warm frame allocates nothing.
/// Colours are premultiplied, to match the premultiplied textures and <see cref="BlendState.AlphaBlend"/>.
/// </summary>
internal sealed class PrimitiveBatch
{
    /// <summary>Most vertices one primitive may have: indices are 16-bit.</summary>
    public const int MaxVertices = short.MaxValue;

    private readonly GraphicsDevice _device;
    // Textured triangles go through the sprite batch's own effect: the driver compiles one program for text,
    // pictures and textured shapes alike.
    private readonly SpriteEffect _effect;
    // Plain colour for untextured shapes: the same result as sampling a white texel, at a fraction of
    // the cost on a software rasteriser.
    private readonly BasicEffect _colourOnly;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[8192];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;

    public PrimitiveBatch(GraphicsDevice device, Texture2D white)
    {
        _device = device;
        _white = white;
        _effect = new SpriteEffect(device);
        _colourOnly = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    }

    private readonly Texture2D _white;

    public int DrawCalls { get; private set; }

    public void Begin(int width, int height)
    {
        // The sprite effect maps the target's pixels itself (from the viewport, which is the target's size).
        _colourOnly.World = Matrix.Identity;
        _colourOnly.View = Matrix.Identity;
        _colourOnly.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        DrawCalls = 0;
    }

    /// <summary>Makes room for a primitive; returns the index its first vertex will have.</summary>
    public int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (texture != _texture || _vertexCount + vertices > MaxVertices) Flush();
        _texture = texture;
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Min(MaxVertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices)));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
        return _vertexCount;
    }

    public void Vertex(float x, float y, Color color, float u = 0f, float v = 0f) =>
        _vertices[_vertexCount++] = new VertexPositionColorTexture(new Vector3(x, y, 0f), color, new Vector2(u, v));

    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount++] = (short)a;
        _indices[_indexCount++] = (short)b;
        _indices[_indexCount++] = (short)c;
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        Effect effect = _texture == _white ? _colourOnly : _effect;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            if (effect == _effect) _device.Textures[0] = _texture;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }
}
