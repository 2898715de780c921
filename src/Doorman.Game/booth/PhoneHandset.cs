using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>
/// The desk phone's handset: on its cradle while the phone is down, lifted off it and tilted (the coiled cord
/// hanging from the body to the mouthpiece) while a call is up. Moves the phone's own named shapes on the game
/// clock; nothing is made while it moves.
/// </summary>
public sealed class PhoneHandset : Component
{
    public const int CordPoints = 12;
    public const float LiftSeconds = 0.14f, PutDownSeconds = 0.12f;
    /// <summary>Where the lifted handset hangs over its cradle (world units) and how far it tilts (degrees).</summary>
    public static readonly Vector2 Lifted = new(0.3f, 0.55f);
    public const float LiftedTilt = -14f;

    private static readonly string[] PartNames = ["Handset", "Earpiece", "Mouthpiece", "HandsetGlint"];
    private static readonly Vector2 Pivot = new(0, 0.3f);
    /// <summary>Where the cord leaves the phone's body.</summary>
    private static readonly Vector2 CordFoot = new(0.58f, -0.2f);

    private Shape[] _parts = [];
    private Vector2[] _rest = [];
    private Shape? _cord;
    private bool _up;

    /// <summary>0 on the cradle, 1 lifted.</summary>
    public float Raised { get; private set; }
    public bool IsLifted => _up;

    protected override void Awake()
    {
        var r = Owner.Require<SpriteRenderer>();
        var parts = new List<Shape>();
        foreach (var name in PartNames)
            parts.Add(r.Part(name) ?? throw new InvalidOperationException($"{Owner.Path}: the phone has no \"{name}\" to lift"));
        _parts = [.. parts];
        _rest = [.. _parts.Select(p => p.Offset)];
        _cord = r.Part("Cord");
        Apply();
    }

    public void Lift(bool up) => _up = up;

    protected override void Update(float deltaTime)
    {
        var target = _up ? 1f : 0f;
        if (Raised == target) return;
        Raised = _up ? MathF.Min(1f, Raised + deltaTime / LiftSeconds) : MathF.Max(0f, Raised - deltaTime / PutDownSeconds);
        Apply();
    }

    private void Apply()
    {
        var k = Easing.Apply(Ease.OutQuad, Raised);
        var degrees = LiftedTilt * k;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var shift = Lifted * k;
        for (var i = 0; i < _parts.Length; i++)
        {
            var d = _rest[i] - Pivot;
            _parts[i].Offset = Pivot + shift + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            _parts[i].Rotation = degrees;
        }
        if (_cord == null) return;
        // From the body's side to the mouthpiece, sagging while the handset is up, curled in small loops.
        var end = _parts[2].Offset + new Vector2(0.05f, -0.1f);
        var points = _cord.Points;
        var sag = 0.06f + 0.22f * k;
        for (var i = 0; i < points.Length; i++)
        {
            var s = i / (float)(points.Length - 1);
            var p = Vector2.Lerp(CordFoot, end, s);
            points[i] = p + new Vector2(0.1f * MathF.Sin(s * MathF.PI), -sag * MathF.Sin(s * MathF.PI) + 0.025f * MathF.Sin(s * 30f));
        }
    }
}
