using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>Fog that drifts: the named banks sway slowly to and fro along the street, each at its own pace.</summary>
public sealed class FogDrift : Component
{
    public static readonly string[] FogNames = ["Fog", "GroundFog", "FogBank"];

    private readonly List<Shape> _banks = new();
    private readonly List<Vector2> _rest = new();
    private float _clock;

    public List<Shape> Shapes { get; set; } = new();
    /// <summary>How far a bank strays from where it was drawn, in the owner's units.</summary>
    public float Sway { get; set; } = 1f;
    /// <summary>Seconds for the slowest bank to drift out and back.</summary>
    public float Period { get; set; } = 40f;

    protected override void Start()
    {
        foreach (var s in Shapes)
            if (Array.IndexOf(FogNames, s.Name) >= 0)
            {
                _banks.Add(s);
                _rest.Add(s.Offset);
            }
    }

    protected override void Update(float deltaTime)
    {
        _clock += deltaTime;
        for (var i = 0; i < _banks.Count; i++)
        {
            // Each further bank a little quicker and out of step with the one before.
            var phase = _clock * MathF.Tau / (Period / (1f + 0.37f * i)) + i * 1.7f;
            _banks[i].Offset = _rest[i] + new Vector2(Sway * MathF.Sin(phase), 0);
        }
    }
}
