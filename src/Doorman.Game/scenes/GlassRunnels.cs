using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// Water on the booth's window: beads that cling, then let go and run down the glass in short slides,
/// each leaving a thin wet trail behind it, and start again near the top once they reach the sill.
/// </summary>
public sealed class GlassRunnels : Component
{
    public const float TrailMax = 1.4f;

    private readonly List<Shape> _beads = new();
    private readonly List<Shape> _trails = new();
    private float[] _hold = [];
    private float[] _slide = [];
    private float[] _speed = [];
    private MotionRandom _random;

    /// <summary>The pane the water runs down, in the owner's space (y up).</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    public IReadOnlyList<Shape> Beads => _beads;

    /// <summary>Lays <paramref name="count"/> runnels and a scatter of still droplets over the pane into <paramref name="into"/>.</summary>
    public GlassRunnels Build(List<Shape> into, Vector2 min, Vector2 max, int count, uint seed)
    {
        Min = min;
        Max = max;
        _random = new MotionRandom(seed);
        var still = Color.FromHex("#c8d6e014");
        for (var i = 0; i < count * 2; i++)
        {
            var d = _random.Range(0.02f, 0.04f);
            // A pixel or three across: a square reads as a round drop at that size, at a fraction of its cost.
            into.Add(Shape.Rect(new Vector2(d, d * 1.15f), still, new Vector2(_random.Range(min.X, max.X), _random.Range(min.Y, max.Y))));
        }
        _hold = new float[count];
        _slide = new float[count];
        _speed = new float[count];
        for (var i = 0; i < count; i++)
        {
            var trail = Shape.Gradient(new Vector2(0.022f, 0f), Color.FromHex("#c8d6e000"), Color.FromHex("#c8d6e026"));
            var bead = Shape.Ellipse(new Vector2(0.055f, 0.07f), Color.FromHex("#d4e0e850"));
            into.Add(trail);
            into.Add(bead);
            _trails.Add(trail);
            _beads.Add(bead);
            Restart(i, _random.Range(min.Y, max.Y));
        }
        return this;
    }

    protected override void Update(float deltaTime) => Advance(deltaTime);

    public void Advance(float seconds)
    {
        for (var i = 0; i < _beads.Count; i++)
        {
            if (_hold[i] > 0f)
            {
                _hold[i] -= seconds;
                continue;
            }
            var bead = _beads[i];
            var fall = _speed[i] * seconds;
            var p = bead.Offset - new Vector2(0, fall);
            var trail = _trails[i];
            var length = MathF.Min(TrailMax, trail.Size.Y + fall);
            if (p.Y < Min.Y)
            {
                Restart(i, _random.Range(Max.Y - 1.2f, Max.Y));
                continue;
            }
            bead.Offset = p;
            trail.Size = new Vector2(trail.Size.X, length);
            trail.Offset = p + new Vector2(0, length / 2f);
            _slide[i] -= seconds;
            if (_slide[i] <= 0f) Cling(i);
        }
    }

    // A fresh bead high on the pane, its trail not yet begun.
    private void Restart(int i, float y)
    {
        var at = new Vector2(_random.Range(Min.X, Max.X), y);
        _beads[i].Offset = at;
        _trails[i].Size = new Vector2(_trails[i].Size.X, 0f);
        _trails[i].Offset = at;
        Cling(i);
    }

    // It stops where it is for a while, gathers water, and goes again a little faster or slower.
    private void Cling(int i)
    {
        _hold[i] = _random.Range(0.3f, 3.5f);
        _slide[i] = _random.Range(0.15f, 0.9f);
        _speed[i] = _random.Range(0.5f, 1.6f);
    }
}
