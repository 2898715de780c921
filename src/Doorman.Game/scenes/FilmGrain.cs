using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// A faint film grain over the booth: a few hundred specks, light and dark, each a pixel or two, thrown to new
/// places a couple of dozen times a second so the grain crawls like film. Specks rather than a full-view
/// noise layer, which would cost the renderer as much again as the rest of the frame.
/// </summary>
public sealed class FilmGrain : Component
{
    public const float FramesPerSecond = 24f;

    private readonly List<Shape> _specks = new();
    private MotionRandom _random = new(0x6A41);
    private Vector2 _half;
    private float _untilNext;

    public IReadOnlyList<Shape> Specks => _specks;

    /// <summary>Scatters <paramref name="count"/> specks of at most <paramref name="opacity"/> over the box centred on the owner.</summary>
    public FilmGrain Build(List<Shape> into, Vector2 halfExtent, int count, float speck, float opacity)
    {
        _half = halfExtent;
        for (var i = 0; i < count; i++)
        {
            var light = i % 2 == 0;
            var strength = opacity * _random.Range(0.35f, 1f);
            var colour = (light ? Color.FromHex("#e8e4dc") : Color.FromHex("#000000")).WithOpacity(strength);
            var size = speck * _random.Range(0.6f, 1.3f);
            var s = Shape.Rect(new Vector2(size, size), colour);
            into.Add(s);
            _specks.Add(s);
        }
        Scatter();
        return this;
    }

    protected override void Update(float deltaTime)
    {
        _untilNext -= deltaTime;
        if (_untilNext > 0f) return;
        _untilNext += 1f / FramesPerSecond;
        if (_untilNext < 0f) _untilNext = 1f / FramesPerSecond;
        Scatter();
    }

    private void Scatter()
    {
        foreach (var s in _specks) s.Offset = new Vector2(_random.Range(-_half.X, _half.X), _random.Range(-_half.Y, _half.Y));
    }
}
