using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Content;
using Doorman.Game.Scenes;

namespace Doorman.Game.Visitors;

/// <summary>
/// What keeps a figure at the door alive between its lines: a slow breath that lifts the chest, shoulders
/// and head by a few hundredths of a unit (the legs stay planted), and a blink every few seconds. It moves
/// the parts' own objects, so the body animator's poses of the figure still apply on top, and it puts every
/// part back exactly where the look placed it between breaths and blinks. Photos are drawn from the look,
/// not from the figure, so nothing here changes what a player compares. A revealed doppelganger neither
/// breathes nor blinks.
/// </summary>
public sealed class IdleMotion : Component
{
    /// <summary>Highest lift of the upper body at the top of a breath, in world units.</summary>
    public const float BreathLift = 0.022f;
    public const float BreathSeconds = 3.8f;
    /// <summary>How long the eyes are shut (closing and opening included).</summary>
    public const float BlinkSeconds = 0.12f;
    public const float MinBlinkGap = 3f, MaxBlinkGap = 6f;
    /// <summary>What is left of an eye's height at the bottom of a blink.</summary>
    private const float ShutEye = 0.08f;

    private SceneObject? _figure;
    private Animator? _body;
    private SceneObject[] _lifted = [];
    private Vector2[] _liftedRest = [];
    private SceneObject? _chest;
    private Vector2 _chestRest, _chestScale = Vector2.One;
    private float _chestHeight = 1f, _chestFoot;
    private SceneObject[] _eyes = [];
    private Vector2[] _eyeScale = [];
    private SceneObject[] _lids = [];
    private Vector2[] _lidRest = [];
    private float _lidDrop;

    // The figure's own sequence: drawing from the game's source would shift every later draw of the night.
    private MotionRandom _random = new(1);
    private float _time, _phase, _nextBlink, _blinkAt = -1f;

    /// <summary>Seconds into the current blink, or below zero while the eyes are open.</summary>
    public float BlinkTime => _blinkAt;
    public bool EyesShut => _blinkAt >= 0f;
    /// <summary>How far up the breath has the upper body now, in world units.</summary>
    public float Lift { get; private set; }

    /// <summary>Finds the parts to move under a built figure; the seed makes each figure's blinks its own but repeatable.</summary>
    public void Bind(Look look, SceneObject figure, IReadOnlyDictionary<string, SceneObject> parts, uint seed)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(parts);
        _figure = figure;
        _random = new MotionRandom(seed);
        var body = look.FindPart("Body");
        var (foot, height) = body != null ? Extent(body) : (0f, 0f);
        var waist = body == null ? 1f : (body.Offset is { Length: 2 } bo ? bo[1] : 0f) + foot;
        var lifted = new List<SceneObject>();
        foreach (var part in look.AllParts)
        {
            if (part.Parent != null || !parts.TryGetValue(part.Name, out var o)) continue;
            if (part == body && height > 0f)
            {
                // The chest swells from the waist: its top rises with the shoulders, its foot stays on the hips.
                _chest = o;
                _chestHeight = height;
                _chestFoot = foot;
                continue;
            }
            if (o.LocalPosition.Y > waist) lifted.Add(o);
        }
        _lifted = [.. lifted];
        _liftedRest = [.. _lifted.Select(o => o.LocalPosition)];
        if (_chest != null) { _chestRest = _chest.LocalPosition; _chestScale = _chest.LocalScale; }

        var eyes = new List<SceneObject>();
        foreach (var name in (string[])["EyeLeft", "EyeRight", "OddEyes"])
            if (parts.TryGetValue(name, out var o)) eyes.Add(o);
        _eyes = [.. eyes];
        _eyeScale = [.. _eyes.Select(o => o.LocalScale)];
        var lids = new List<SceneObject>();
        foreach (var name in (string[])["LidLeft", "LidRight"])
            if (parts.TryGetValue(name, out var o)) lids.Add(o);
        _lids = [.. lids];
        _lidRest = [.. _lids.Select(o => o.LocalPosition)];
        // The lid comes down to the middle of the eye, where its arch reads as a shut eye.
        var eye = look.FindPart("EyeLeft");
        _lidDrop = eye?.Size is { Length: 2 } es ? es[1] * 0.55f : 0.04f;
        _phase = _random.Unit() * BreathSeconds;
        _nextBlink = MinBlinkGap * 0.5f + _random.Unit() * (MaxBlinkGap - MinBlinkGap);
    }

    protected override void Awake() => _body = _figure?.Get<Animator>();

    protected override void Update(float deltaTime)
    {
        _time += deltaTime;
        if (Still)
        {
            Rest();
            return;
        }
        var breath = 0.5f - 0.5f * MathF.Cos((_time + _phase) * MathF.Tau / BreathSeconds);
        Lift = BreathLift * breath;
        for (var i = 0; i < _lifted.Length; i++) _lifted[i].LocalPosition = _liftedRest[i] + new Vector2(0, Lift);
        if (_chest != null)
        {
            var swell = 1f + Lift / _chestHeight;
            _chest.LocalScale = new Vector2(_chestScale.X, _chestScale.Y * swell);
            _chest.LocalPosition = _chestRest + new Vector2(0, _chestFoot * (1f - swell));
        }
        Blink(deltaTime);
    }

    /// <summary>Where a part's shape ends below its own position, and how tall it is (0 for a group).</summary>
    internal static (float Foot, float Height) Extent(LookPart part)
    {
        if (part.Size is { Length: 2 } size) return (-size[1] / 2f, size[1]);
        if (part.Points is not { Length: > 0 } points) return (0f, 0f);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var p in points)
        {
            low = MathF.Min(low, p[1]);
            high = MathF.Max(high, p[1]);
        }
        return (low, high - low);
    }

    private void Blink(float deltaTime)
    {
        if (_blinkAt < 0f)
        {
            _nextBlink -= deltaTime;
            if (_nextBlink > 0f) return;
            _blinkAt = 0f;
        }
        else _blinkAt += deltaTime;
        if (_blinkAt >= BlinkSeconds)
        {
            _blinkAt = -1f;
            _nextBlink = MinBlinkGap + _random.Unit() * (MaxBlinkGap - MinBlinkGap);
            ShowEyes(0f);
            return;
        }
        // Down fast, a moment shut, up a little slower.
        var u = _blinkAt / BlinkSeconds;
        ShowEyes(u < 0.3f ? u / 0.3f : u < 0.5f ? 1f : 1f - (u - 0.5f) / 0.5f);
    }

    private void ShowEyes(float shut)
    {
        for (var i = 0; i < _eyes.Length; i++)
            _eyes[i].LocalScale = new Vector2(_eyeScale[i].X, _eyeScale[i].Y * (1f - (1f - ShutEye) * shut));
        for (var i = 0; i < _lids.Length; i++) _lids[i].LocalPosition = _lidRest[i] - new Vector2(0, _lidDrop * shut);
    }

    private bool Still => _body?.CurrentState is { } state && state.StartsWith("Doppel", StringComparison.Ordinal);

    /// <summary>Every moved part back where the look puts it.</summary>
    private void Rest()
    {
        if (Lift == 0f && _blinkAt < 0f) return;
        Lift = 0f;
        _blinkAt = -1f;
        for (var i = 0; i < _lifted.Length; i++) _lifted[i].LocalPosition = _liftedRest[i];
        if (_chest != null) { _chest.LocalScale = _chestScale; _chest.LocalPosition = _chestRest; }
        ShowEyes(0f);
    }

    protected override void OnDisable() => Rest();
}
