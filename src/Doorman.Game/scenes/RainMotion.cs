using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>One layer of rain: how many streaks, how long and thick, their colour, and how fast they fall.</summary>
public readonly record struct RainLayer(int Count, float Length, float Thickness, Color Colour, float Speed);

/// <summary>
/// Rain that falls: streaks laid out once over a box in the owner's space and moved each frame along one
/// slanted direction, each layer at its own speed, wrapping round the box so the rain never runs out. The
/// far layers are fine and slow, the near ones long and fast, which gives the street its depth.
/// </summary>
public sealed class RainMotion : Component
{
    private readonly List<Shape> _drops = new();
    private readonly List<float> _speeds = new();

    /// <summary>The box the streaks fall through and wrap round, in the owner's space.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>The way the rain falls (unit length): down the screen, a little across with the wind.</summary>
    public Vector2 Direction { get; private set; } = new(0, -1);

    public IReadOnlyList<Shape> Drops => _drops;

    /// <summary>Sets the box and the fall, then lays out each layer's streaks into <paramref name="into"/>, far layers first.</summary>
    public RainMotion Build(List<Shape> into, Vector2 min, Vector2 max, Vector2 direction, uint seed, params RainLayer[] layers)
    {
        Min = min;
        Max = max;
        Direction = Vector2.Normalize(direction);
        var random = new MotionRandom(seed);
        foreach (var layer in layers)
        {
            var tail = -Direction * layer.Length;
            for (var i = 0; i < layer.Count; i++)
            {
                var at = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
                var drop = Shape.Line(layer.Colour, layer.Thickness, Vector2.Zero, tail);
                drop.Offset = at;
                into.Add(drop);
                _drops.Add(drop);
                // A little spread within a layer, so its streaks do not move as one sheet.
                _speeds.Add(layer.Speed * random.Range(0.85f, 1.15f));
            }
        }
        return this;
    }

    protected override void Update(float deltaTime) => Advance(deltaTime);

    /// <summary>Moves every streak on by <paramref name="seconds"/> of fall.</summary>
    public void Advance(float seconds)
    {
        var size = Max - Min;
        for (var i = 0; i < _drops.Count; i++)
        {
            var p = _drops[i].Offset + Direction * (_speeds[i] * seconds);
            if (p.Y < Min.Y) p.Y += size.Y;
            else if (p.Y > Max.Y) p.Y -= size.Y;
            if (p.X < Min.X) p.X += size.X;
            else if (p.X > Max.X) p.X -= size.X;
            _drops[i].Offset = p;
        }
    }
}
