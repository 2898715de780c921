using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// Now and then a car goes by out of sight: its headlights sweep across the street, a soft light moving
/// over the walls and a wash along the wet ground, rising and fading as it passes. Which way and when come
/// from a fixed seed on the game clock.
/// </summary>
public sealed class PassingLights : Component
{
    private Color _beamLit, _washLit;
    private Vector2 _beamAt, _washAt;
    private MotionRandom _random;
    private float _direction = 1f;

    public Shape Beam { get; set; } = null!;
    public Shape Wash { get; set; } = null!;
    /// <summary>How far either side of its resting place the light travels, in the owner's units.</summary>
    public float Reach { get; set; } = 16f;
    public float PassSeconds { get; set; } = 3.2f;
    public float MinGap { get; set; } = 12f;
    public float MaxGap { get; set; } = 28f;
    public uint Seed { get; set; } = 0xCA25;

    public bool Passing => Progress >= 0f;
    /// <summary>How far through its pass the car is, 0 to 1; below 0 while the street is empty.</summary>
    public float Progress { get; private set; } = -1f;
    public float NextIn { get; private set; }

    protected override void Awake()
    {
        _random = new MotionRandom(Seed);
        NextIn = _random.Range(4f, 9f);
    }

    protected override void Start()
    {
        (_beamLit, _beamAt) = (Beam.Fill, Beam.Offset);
        (_washLit, _washAt) = (Wash.Fill, Wash.Offset);
        Beam.Visible = Wash.Visible = false;
    }

    protected override void Update(float deltaTime) => Advance(deltaTime);

    public void Advance(float seconds)
    {
        if (Progress < 0f)
        {
            NextIn -= seconds;
            if (NextIn > 0f) return;
            Progress = 0f;
            _direction = _random.Unit() < 0.5f ? -1f : 1f;
            Beam.Visible = Wash.Visible = true;
        }
        else Progress += seconds / PassSeconds;
        if (Progress >= 1f)
        {
            Progress = -1f;
            NextIn = _random.Range(MinGap, MaxGap);
            Beam.Visible = Wash.Visible = false;
            return;
        }
        // Brightest mid-street, where the car faces the building; nothing at either end of the pass.
        var x = (Progress * 2f - 1f) * Reach * _direction;
        var strength = MathF.Sin(Progress * MathF.PI);
        strength *= strength;
        Beam.Offset = _beamAt + new Vector2(x, 0);
        Wash.Offset = _washAt + new Vector2(x * 1.15f, 0);
        Beam.Fill = _beamLit.WithOpacity(strength);
        Wash.Fill = _washLit.WithOpacity(strength);
    }
}
