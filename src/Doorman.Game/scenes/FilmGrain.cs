using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// A faint film grain over the booth: a small noise texture tiled over the view, the whole grid jumped to a
/// new place a couple of dozen times a second so the grain crawls like film and never sits still on the papers.
/// </summary>
public sealed class FilmGrain : Component
{
    public const string TextureName = "booth-grain";
    public const int TexturePixels = 128;
    public const float FramesPerSecond = 24f;

    private static TextureData? _texture;
    private readonly List<Shape> _tiles = new();
    private readonly List<Vector2> _home = new();
    private MotionRandom _random = new(0x6A41);
    private float _tile;
    private float _untilNext;

    /// <summary>The grain's pixels, registered with the renderer under <see cref="TextureName"/>.</summary>
    public static TextureData Texture => _texture ??= MakeTexture();

    public IReadOnlyList<Shape> Tiles => _tiles;

    /// <summary>Lays tiles of <paramref name="tile"/> units over the box centred on the owner, one tile spare on each side.</summary>
    public FilmGrain Build(List<Shape> into, Vector2 halfExtent, float tile, float opacity)
    {
        _tile = tile;
        var across = (int)MathF.Ceiling(halfExtent.X * 2f / tile) + 2;
        var down = (int)MathF.Ceiling(halfExtent.Y * 2f / tile) + 2;
        var tint = Color.White.WithOpacity(opacity);
        for (var y = 0; y < down; y++)
        for (var x = 0; x < across; x++)
        {
            var home = new Vector2(-halfExtent.X + (x - 0.5f) * tile, -halfExtent.Y + (y - 0.5f) * tile);
            var s = Shape.Image(TextureName, new Vector2(tile, tile), home);
            s.Fill = tint;
            into.Add(s);
            _tiles.Add(s);
            _home.Add(home);
        }
        return this;
    }

    protected override void Update(float deltaTime)
    {
        _untilNext -= deltaTime;
        if (_untilNext > 0f) return;
        _untilNext += 1f / FramesPerSecond;
        if (_untilNext < 0f) _untilNext = 1f / FramesPerSecond;
        var shift = new Vector2(_random.Unit() * _tile, _random.Unit() * _tile);
        for (var i = 0; i < _tiles.Count; i++) _tiles[i].Offset = _home[i] + shift;
    }

    private static TextureData MakeTexture()
    {
        const int n = TexturePixels;
        var rgba = new byte[n * n * 4];
        var random = new MotionRandom(0x6A42);
        for (var i = 0; i < n * n; i++)
        {
            // Light and dark specks in equal measure, most pixels clear: grain, not a grey veil.
            var r = random.Unit();
            var speck = r < 0.5f ? 0 : 255;
            var strength = MathF.Pow(random.Unit(), 4f);
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = (byte)speck;
            rgba[i * 4 + 3] = (byte)(strength * 255f);
        }
        return new TextureData(TextureName, n, n, rgba);
    }
}
