using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Booth;

/// <summary>
/// The steel shutter's weight, on the game clock. Coming down it falls faster and faster, runs a little past
/// its stop as the slats close up, bounces once with a rattle of the slats and lies still before its
/// <see cref="DeskController.ShutterSeconds"/> are over; going up it starts heavily and slows into its box.
/// Either way it is exactly at its place when those seconds end, where the desk's timings expect it.
/// </summary>
public sealed class ShutterMotion : Component
{
    /// <summary>Seconds after the start of a descent when the shutter reaches its stop (and the rattle starts).</summary>
    public const float ImpactSeconds = 0.56f;
    /// <summary>Seconds after the start of a descent when it lies still.</summary>
    public const float SettledSeconds = 0.96f;
    /// <summary>How far past its stop the shutter runs as the slats close up, and how high it bounces back (world units).</summary>
    public const float Overshoot = 0.09f, Bounce = 0.14f;
    /// <summary>After the impact: the overshoot's end, and the bounce's landing (where the rattle's second knock is).</summary>
    public const float OvershootSeconds = 0.1f, BounceSeconds = 0.34f;
    private const float RattleSeconds = 0.4f, SlatJitter = 0.014f;

    private Shape[] _slats = [];
    private float[] _slatRest = [];
    private uint _seed = 0x5A77u;

    private float _from, _to, _elapsed = float.MaxValue;
    private bool _down, _rattled;

    public bool Moving => _elapsed < DeskController.ShutterSeconds;
    /// <summary>Whether the current descent has hit the stop (its rattle has played).</summary>
    public bool Landed => _down && _rattled;

    protected override void Awake()
    {
        var slats = new List<Shape>();
        foreach (var s in Owner.Require<SpriteRenderer>().Shapes)
            if (s.Name != "Steel") slats.Add(s);
        _slats = [.. slats];
        _slatRest = [.. _slats.Select(s => s.Offset.Y)];
    }

    /// <summary>Sends the shutter to <paramref name="y"/> from wherever it is now; lower means down.</summary>
    public void MoveTo(float y)
    {
        _from = Owner.LocalPosition.Y;
        _to = y;
        _down = y < _from;
        _rattled = false;
        _elapsed = 0f;
        RestSlats();
    }

    protected override void Update(float deltaTime)
    {
        if (!Moving) return;
        _elapsed = MathF.Min(_elapsed + deltaTime, DeskController.ShutterSeconds);
        var t = _elapsed;
        float y;
        if (!_down) y = _from + (_to - _from) * Easing.Apply(Ease.InOutCubic, t / DeskController.ShutterSeconds);
        else if (t < ImpactSeconds) y = _from + (_to - _from) * Easing.Apply(Ease.InQuad, t / ImpactSeconds);
        else
        {
            if (!_rattled) Rattle();
            y = _to + Settle(t - ImpactSeconds);
            Jitter(t - ImpactSeconds);
        }
        if (!Moving) y = _to;
        Owner.LocalPosition = new Vector2(Owner.LocalPosition.X, y);
    }

    /// <summary>
    /// The shutter's height over its stop after the impact: a little past it (below) as the slats close up, one
    /// bounce up and down again, a last small give, then exactly nothing.
    /// </summary>
    public static float Settle(float since)
    {
        const float span = SettledSeconds - ImpactSeconds;
        if (since <= 0f || since >= span) return 0f;
        if (since < OvershootSeconds) return -Overshoot * MathF.Sin(MathF.PI * since / OvershootSeconds);
        if (since < BounceSeconds)
        {
            var u = (since - OvershootSeconds) / (BounceSeconds - OvershootSeconds);
            return Bounce * 4f * u * (1f - u);
        }
        return -0.015f * MathF.Sin(MathF.PI * (since - BounceSeconds) / (span - BounceSeconds));
    }

    private void Rattle()
    {
        _rattled = true;
        var audio = AudioManager.Instance;
        // The roll stops where the shutter does: what follows is its landing.
        audio?.StopSound(ClipNames.Shutter);
        audio?.PlaySound(ClipNames.ShutterRattle);
    }

    private void Jitter(float since)
    {
        if (since >= RattleSeconds)
        {
            RestSlats();
            return;
        }
        var amount = SlatJitter * (1f - since / RattleSeconds);
        for (var i = 0; i < _slats.Length; i++)
            _slats[i].Offset = new Vector2(_slats[i].Offset.X, _slatRest[i] + amount * (Next01() * 2f - 1f));
    }

    private void RestSlats()
    {
        for (var i = 0; i < _slats.Length; i++) _slats[i].Offset = new Vector2(_slats[i].Offset.X, _slatRest[i]);
    }

    // The rattle's own little generator: the game's random source must not be drawn on for looks alone.
    private float Next01()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed >> 8) / 16777216f;
    }
}
