using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.State;
using Doorman.Game.Visitors;

namespace Doorman.Game.Booth;

/// <summary>
/// What the doorman sees and hears of the removal through the lowered shutter: the van's headlights
/// sweeping across the slats as it pulls in, its beacon turning, the men's shadows going to the door,
/// the struggle, and the van pulling away as the shutter goes up. It starts when the service answers
/// for a visitor at the door, steps on with the service's lines, and is over, every light and sound
/// of it, once the shutter is up. Its motion runs on its own game-clock time; nothing is made per frame.
/// </summary>
public sealed class RemovalStaging : Component
{
    public enum Moment { Idle, Arriving, Parked, MenOut, Struggle, Dragging, Loaded, Leaving }

    public const float ArriveSeconds = 2.8f;
    public const float WalkSeconds = 1.0f;
    public const float StruggleSeconds = RemovalSounds.StruggleSeconds;
    public const float DragSeconds = 1.6f;
    public const float DoorToStepsSeconds = 0.35f;
    /// <summary>Without a second line to wait for, the men get out this long after the answer.</summary>
    public const float MenOutLatest = 5f;
    public const float IdleVolume = 0.7f, StepsVolume = 0.8f;

    // Shutter-local places (the shutter's centre is 1.8 above the street's middle when it is down).
    private const float GroundY = -4.4f;
    private const float VanX = -3.4f, VanDoorX = -2.5f, VisitorX = 0f;
    private const float HeadY = -3.1f, BeaconY = -1.4f;
    private const float ParkedHeadX = 1.6f, StartHeadX = -14f, GoneHeadX = 15f;
    private const int Rows = 11;
    private const float FirstRowY = -4.1f, RowStep = 0.6f;

    private static readonly string[] Clips =
        [ClipNames.VanArrive, ClipNames.VanIdle, ClipNames.VanLeave, ClipNames.VanDoor, ClipNames.VanSlam, ClipNames.RemovalSteps, ClipNames.Struggle];

    private readonly Shape[] _headStrips = new Shape[Rows], _beaconStrips = new Shape[Rows];
    private readonly Figure[] _figures = [new(capped: true), new(capped: true), new(capped: false)];
    private Shape _headWash = null!, _headLeft = null!, _headRight = null!, _beaconWash = null!;
    private SceneObject _lights = null!, _slats = null!, _shadows = null!;

    private DialogueBox? _box;
    private bool _wasTyping, _slammed, _idling, _stepping, _dark;
    private float _t, _momentAt, _leaveFrom, _headX, _headLevel, _beaconLevel, _beaconPhase, _shadowLevel;
    private Color _headColour, _beaconColour;

    public Moment Now { get; private set; }

    /// <summary>The service's lines seen typing so far.</summary>
    public int LinesSeen { get; private set; }

    /// <summary>How strongly the headlights fall on the shutter, 0 to 1.</summary>
    public float HeadlightLevel => Now == Moment.Idle ? 0f : _headLevel;

    public bool LightsShown => _lights.ActiveSelf;

    /// <summary>The staging's layers, under the shutter so that they move with it.</summary>
    public static RemovalStaging Attach(SceneObject shutter)
    {
        var root = new SceneObject("Removal", shutter);
        var lights = Layer(root, "Lights", 501);
        var slats = Layer(root, "Slats", 502);
        var shadows = Layer(root, "Shadows", 503);
        return root.Add<RemovalStaging>(s =>
        {
            s._lights = lights.Owner;
            s._slats = slats.Owner;
            s._shadows = shadows.Owner;
            s.Build(lights.Shapes, slats.Shapes, shadows.Shapes);
        });
    }

    private static SpriteRenderer Layer(SceneObject root, string name, int order) =>
        new SceneObject(name, root).Add<SpriteRenderer>(r => r.SortingOrder = order);

    private void Build(List<Shape> lights, List<Shape> slats, List<Shape> shadows)
    {
        // A wash on the steel, the two lamps' hot spots, and the beacon's sweep.
        _headWash = Shape.Glow(new Vector2(10f, 5.5f), Color.Transparent, new Vector2(0, HeadY + 0.6f), "HeadWash");
        _headLeft = Shape.Glow(new Vector2(4.2f, 2.2f), Color.Transparent, new Vector2(0, HeadY), "HeadLeft");
        _headRight = Shape.Glow(new Vector2(4.2f, 2.2f), Color.Transparent, new Vector2(0, HeadY), "HeadRight");
        _beaconWash = Shape.Glow(new Vector2(5.5f, 4.2f), Color.Transparent, new Vector2(0, BeaconY), "BeaconWash");
        lights.AddRange([_headWash, _headLeft, _headRight, _beaconWash]);
        // The light that gets through the gaps between the slats: a bright thread in each.
        for (var i = 0; i < Rows; i++)
        {
            var y = FirstRowY + i * RowStep;
            _headStrips[i] = Shape.Glow(new Vector2(7.5f, 0.1f), Color.Transparent, new Vector2(0, y), "HeadGap" + i);
            _beaconStrips[i] = Shape.Glow(new Vector2(5f, 0.1f), Color.Transparent, new Vector2(0, y), "BeaconGap" + i);
            slats.Add(_headStrips[i]);
            slats.Add(_beaconStrips[i]);
        }
        foreach (var f in _figures) f.Build(shadows);
        SetLayers(false);
    }

    private void SetLayers(bool on)
    {
        _lights.SetActive(on);
        _slats.SetActive(on);
        _shadows.SetActive(on);
    }

    // --- the moments the removal already has -------------------------------------------------------

    /// <summary>The service has answered for the visitor at the door: the van is on its way.</summary>
    public void Begin()
    {
        Stop();
        _dark = GameData.CurrentMode is GameMode.Nightmare or GameMode.Endless;
        _headColour = _dark ? Color.FromHex("#c4dcd2") : Color.FromHex("#f6ecd0");
        _beaconColour = _dark ? Color.FromHex("#6f8aff") : Color.FromHex("#ffa22e");
        _box = GameUiManager.Instance?.DialogueBox;
        _wasTyping = false;
        LinesSeen = 0;
        _t = 0f;
        _headX = StartHeadX;
        _beaconPhase = 0f;
        foreach (var f in _figures) f.Hide();
        SetLayers(true);
        Enter(Moment.Arriving);
        Play(ClipNames.VanArrive, false, 1f);
        Apply(0f);
    }

    /// <summary>The shutter is going up: the doors slam and the van pulls away while it rises; then nothing is left.</summary>
    public void Leave()
    {
        if (Now is Moment.Idle or Moment.Leaving) return;
        StopClip(ref _idling, ClipNames.VanIdle);
        StopClip(ref _stepping, ClipNames.RemovalSteps);
        Audio?.StopSound(ClipNames.Struggle);
        Audio?.StopSound(ClipNames.VanArrive);
        if (!_slammed && Now != Moment.Arriving) Slam();
        Play(ClipNames.VanLeave, false, 1f);
        _leaveFrom = _headX;
        Enter(Moment.Leaving);
    }

    /// <summary>Everything off at once: lights hidden, the staging's sounds stopped.</summary>
    public void Stop()
    {
        var audio = Audio;
        if (audio != null)
            foreach (var clip in Clips) audio.StopSound(clip);
        _idling = _stepping = _slammed = false;
        _box = null;
        Now = Moment.Idle;
        if (_lights != null) SetLayers(false);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    // --- motion --------------------------------------------------------------------------------------

    protected override void Update(float deltaTime)
    {
        if (Now == Moment.Idle) return;
        _t += deltaTime;
        var typing = _box is { TypingTween: not null };
        if (typing && !_wasTyping) LinesSeen++;
        _wasTyping = typing;
        var since = _t - _momentAt;
        switch (Now)
        {
            case Moment.Arriving when since >= ArriveSeconds:
                Enter(Moment.Parked);
                _idling = true;
                Play(ClipNames.VanIdle, true, IdleVolume);
                break;
            case Moment.Parked when LinesSeen >= 2 || _t >= MenOutLatest:
                Enter(Moment.MenOut);
                Play(ClipNames.VanDoor, false, 1f);
                break;
            case Moment.MenOut when !_stepping && since >= DoorToStepsSeconds && since < DoorToStepsSeconds + WalkSeconds:
                _stepping = true;
                Play(ClipNames.RemovalSteps, true, StepsVolume);
                break;
            case Moment.MenOut when since >= DoorToStepsSeconds + WalkSeconds:
                StopClip(ref _stepping, ClipNames.RemovalSteps);
                Enter(Moment.Struggle);
                Play(ClipNames.Struggle, false, 1f);
                break;
            case Moment.Struggle when since >= StruggleSeconds:
                Enter(Moment.Dragging);
                _stepping = true;
                Play(ClipNames.RemovalSteps, true, StepsVolume * 0.8f);
                break;
            case Moment.Dragging when since >= DragSeconds:
                StopClip(ref _stepping, ClipNames.RemovalSteps);
                Slam();
                Enter(Moment.Loaded);
                break;
            case Moment.Leaving when since >= DeskController.ShutterSeconds:
                Stop();
                return;
        }
        Apply(deltaTime);
    }

    private void Enter(Moment moment)
    {
        Now = moment;
        _momentAt = _t;
    }

    /// <summary>Lays out every light and shadow for the current moment and time.</summary>
    private void Apply(float deltaTime)
    {
        var since = _t - _momentAt;
        // A bad night: the lamps stutter and the beacon labours.
        var unsteady = !_dark ? 1f : Flicker(_t * 6f) > 0.8f ? 0.35f : 0.8f + 0.2f * Flicker(_t * 17f);
        var engine = Now is Moment.Arriving or Moment.Leaving ? 0f : 0.02f * MathF.Sin(_t * 150f);
        switch (Now)
        {
            case Moment.Arriving:
            {
                var x = Math.Clamp(since / ArriveSeconds, 0f, 1f);
                // It swings in past the window and pulls back to the kerb as it stops.
                var sweep = EaseOut(x);
                _headX = StartHeadX + (ParkedHeadX + 2.2f - StartHeadX) * sweep - 2.2f * Smooth(Math.Clamp((x - 0.7f) / 0.3f, 0f, 1f));
                _headLevel = Smooth(Math.Clamp(x / 0.35f, 0f, 1f)) * (1f - 0.25f * Smooth(Math.Clamp((x - 0.6f) / 0.4f, 0f, 1f)));
                _beaconLevel = Smooth(Math.Clamp(x / 0.5f, 0f, 1f));
                break;
            }
            case Moment.Leaving:
            {
                var x = Math.Clamp(since / DeskController.ShutterSeconds, 0f, 1f);
                _headX = _leaveFrom + (GoneHeadX - _leaveFrom) * x * x;
                _headLevel = 0.75f * (1f - x);
                _beaconLevel = 1f - x;
                break;
            }
            default:
                _headX = ParkedHeadX;
                _headLevel = 0.75f;
                _beaconLevel = 1f;
                break;
        }
        var spin = _dark ? 5.5f + 3f * Flicker(_t * 0.9f) : 7.5f;
        _beaconPhase += spin * deltaTime;
        var facing = MathF.Max(0f, MathF.Cos(_beaconPhase));
        var flash = facing * facing * _beaconLevel * unsteady;
        var beaconX = VanX + 0.3f + 5.5f * MathF.Sin(_beaconPhase);
        var head = _headLevel * unsteady * (_dark ? 0.9f : 1f);

        var hx = _headX + engine;
        _headWash.Offset = new Vector2(hx - 1f, HeadY + 0.6f + engine);
        _headWash.Fill = _headColour.WithOpacity(0.16f * head);
        _headLeft.Offset = new Vector2(hx - 0.9f, HeadY + engine);
        _headRight.Offset = new Vector2(hx + 0.9f, HeadY + engine);
        _headLeft.Fill = _headRight.Fill = _headColour.WithOpacity(0.22f * head);
        _beaconWash.Offset = new Vector2(beaconX, BeaconY);
        _beaconWash.Fill = _beaconColour.WithOpacity((_dark ? 0.42f : 0.3f) * flash);
        for (var i = 0; i < Rows; i++)
        {
            var y = FirstRowY + i * RowStep;
            var dh = (y - HeadY) / 1.5f;
            var db = (y - BeaconY) / 1.7f;
            _headStrips[i].Offset = new Vector2(hx, y);
            _headStrips[i].Fill = _headColour.WithOpacity(0.85f * head * MathF.Exp(-dh * dh));
            _beaconStrips[i].Offset = new Vector2(beaconX, y);
            _beaconStrips[i].Fill = _beaconColour.WithOpacity(0.8f * flash * MathF.Exp(-db * db));
        }
        // Shadows show only where the light falls: the lamps and the beacon's passing sweep.
        _shadowLevel = Math.Clamp(0.6f * head + 0.3f * flash, 0f, 0.8f);
        StageFigures(since);
    }

    /// <summary>Where the two men and the one at the door stand, walk and fight at this moment.</summary>
    private void StageFigures(float since)
    {
        Figure a = _figures[0], b = _figures[1], v = _figures[2];
        var jitter = _dark ? 0.08f * Flicker(_t * 23f) : 0f;
        var stretch = _dark ? 1.12f : 1f;
        switch (Now)
        {
            case Moment.Arriving:
            case Moment.Parked:
                // Only the one at the door, standing still in the lamps.
                a.Hide();
                b.Hide();
                v.Pose(VisitorX + jitter, 0f, 0, 0f, 0f, stretch, _shadowLevel);
                break;
            case Moment.MenOut:
            {
                var walk = Math.Clamp((since - DoorToStepsSeconds) / WalkSeconds, 0f, 1f);
                var moving = walk > 0f && walk < 1f;
                var step = since * 9f;
                a.Pose(Lerp(VanDoorX, VisitorX + 0.9f, walk), moving ? step : 0f, 0, 0f, 0f, stretch * 1.05f, _shadowLevel);
                b.Pose(Lerp(VanDoorX - 0.4f, VisitorX - 0.95f, walk), moving ? step + 1.5f : 0f, 0, 0f, 0f, stretch, _shadowLevel);
                v.Pose(VisitorX + jitter, 0f, 0, 0f, 0f, stretch, _shadowLevel);
                break;
            }
            case Moment.Struggle:
            {
                // Grabbed from both sides, it throws itself about; at each boom it is slammed against the shutter.
                var thrash = MathF.Sin(since * 13f) * 0.22f + MathF.Sin(since * 7.3f + 1f) * 0.12f;
                var slammed = Bump(since, 0.35f, 0.25f) + 0.7f * Bump(since, 1.1f, 0.25f);
                a.Pose(VisitorX + 0.8f - 0.15f * thrash, since * 4f, -1, -10f + 40f * thrash, -8f * thrash, stretch * 1.05f, _shadowLevel);
                b.Pose(VisitorX - 0.85f - 0.1f * thrash, since * 5f + 2f, 1, -10f - 35f * thrash, 6f * thrash, stretch, _shadowLevel);
                v.Pose(VisitorX + thrash + jitter, 0f, thrash > 0f ? 1 : -1, 30f + 120f * MathF.Abs(thrash), 14f * thrash,
                    stretch * (1f + 0.2f * slammed), Math.Min(1f, _shadowLevel * (1f + 0.25f * slammed)));
                break;
            }
            case Moment.Dragging:
            {
                var x = Math.Clamp(since / DragSeconds, 0f, 1f);
                var shift = (VanDoorX - VisitorX) * Smooth(x);
                var step = since * 7f;
                a.Pose(VisitorX + 0.6f + shift, step, -1, -15f, 6f, stretch * 1.05f, _shadowLevel);
                b.Pose(VisitorX - 0.65f + shift, step + 1.5f, 1, -15f, -6f, stretch, _shadowLevel);
                // Sagging between them, its feet dragging.
                v.Pose(VisitorX + shift + jitter, 0f, 0, 0f, -22f + 6f * MathF.Sin(since * 5f), stretch * 0.9f, _shadowLevel);
                break;
            }
            case Moment.Leaving:
            {
                var fade = Math.Clamp(1f - since / 0.2f, 0f, 1f);
                foreach (var f in _figures) f.Fade(fade * _shadowLevel);
                break;
            }
            default:
                a.Hide();
                b.Hide();
                v.Hide();
                break;
        }
    }

    private void Slam()
    {
        _slammed = true;
        Play(ClipNames.VanSlam, false, 1f);
    }

    private static AudioManager? Audio => AudioManager.Instance;

    private void Play(string clip, bool loop, float volume)
    {
        var audio = Audio;
        if (audio == null) return;
        // A lower, sicker engine on a bad night (the pitched call plays at full volume). Not the pull-away:
        // slowed, it would outlast the shutter's rise and be cut off.
        if (_dark && clip is ClipNames.VanArrive or ClipNames.VanIdle)
        {
            audio.PlaySound(clip, 0.86f, loop);
            return;
        }
        audio.PlaySound(clip, loop, volume);
    }

    private static void StopClip(ref bool playing, string clip)
    {
        if (!playing) return;
        playing = false;
        Audio?.StopSound(clip);
    }

    // --- little curves ------------------------------------------------------------------------------

    private static float Lerp(float a, float b, float x) => a + (b - a) * x;

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x) * (1f - x);

    /// <summary>A quick rise and fall centred on <paramref name="at"/>.</summary>
    private static float Bump(float t, float at, float width)
    {
        var d = (t - at) / width;
        return MathF.Exp(-d * d * 4f);
    }

    /// <summary>Smooth value noise in 0..1, the same for the same time on every run.</summary>
    private static float Flicker(float x)
    {
        var i = MathF.Floor(x);
        var f = x - i;
        var a = Hash((int)i);
        var b = Hash((int)i + 1);
        return a + (b - a) * Smooth(f);
    }

    private static float Hash(int n)
    {
        var h = (uint)n * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>One shadow on the slats, soft-edged: head (a cap on the men), shoulders, body, two legs and a reaching arm.</summary>
    private sealed class Figure
    {
        private static readonly Color Shade = new(4, 4, 8);
        private readonly bool _capped;
        private Shape _head = null!, _cap = null!, _shoulders = null!, _body = null!, _legL = null!, _legR = null!, _arm = null!;

        public Figure(bool capped) => _capped = capped;

        public void Build(List<Shape> into)
        {
            _legL = Shape.Glow(new Vector2(0.4f, 1.7f), Color.Transparent, default, "Leg");
            _legR = Shape.Glow(new Vector2(0.4f, 1.7f), Color.Transparent, default, "Leg");
            _body = Shape.Glow(new Vector2(1.05f, 2.0f), Color.Transparent, default, "Body");
            _shoulders = Shape.Glow(new Vector2(1.45f, 0.75f), Color.Transparent, default, "Shoulders");
            _arm = Shape.Glow(new Vector2(1.15f, 0.28f), Color.Transparent, default, "Arm");
            _head = Shape.Glow(new Vector2(0.58f, 0.7f), Color.Transparent, default, "Head");
            _cap = Shape.Glow(new Vector2(0.85f, 0.26f), Color.Transparent, default, "Cap");
            into.AddRange([_legL, _legR, _body, _shoulders, _arm, _head, _cap]);
            Hide();
        }

        /// <summary>
        /// Stands the figure at <paramref name="x"/>: <paramref name="step"/> drives the legs (0 stands
        /// still); the arm reaches out to <paramref name="side"/> (-1 left, 1 right, 0 hangs it), raised by
        /// <paramref name="reach"/> degrees; <paramref name="lean"/> tilts the body.
        /// </summary>
        public void Pose(float x, float step, int side, float reach, float lean, float scale, float level)
        {
            var swing = step == 0f ? 0f : MathF.Sin(step);
            var bob = step == 0f ? 0f : 0.05f * MathF.Abs(MathF.Cos(step));
            var legY = GroundY + 0.85f * scale;
            _legL.Offset = new Vector2(x - 0.15f + 0.2f * swing, legY + bob);
            _legR.Offset = new Vector2(x + 0.15f - 0.2f * swing, legY + bob);
            var bodyY = GroundY + 2.3f * scale + bob;
            var tilt = lean * MathF.PI / 180f;
            var up = new Vector2(-MathF.Sin(tilt), MathF.Cos(tilt));
            _body.Offset = new Vector2(x, bodyY);
            _body.Rotation = lean;
            _shoulders.Offset = new Vector2(x, bodyY) + up * 0.75f * scale;
            _shoulders.Rotation = lean;
            _head.Offset = new Vector2(x, bodyY) + up * 1.35f * scale;
            _cap.Offset = _head.Offset + up * 0.24f * scale;
            _cap.Rotation = lean;
            _arm.Offset = new Vector2(x + 0.5f * side, bodyY) + up * 0.55f * scale;
            _arm.Rotation = reach * side;
            _arm.Visible = side != 0;
            _legL.Size = _legR.Size = new Vector2(0.4f, 1.7f * scale);
            _body.Size = new Vector2(1.05f, 2.0f * scale);
            Fade(level);
        }

        public void Fade(float level)
        {
            var fill = Shade.WithOpacity(Math.Clamp(level, 0f, 1f));
            var shown = level > 0.01f;
            _head.Fill = _cap.Fill = _shoulders.Fill = _body.Fill = _legL.Fill = _legR.Fill = _arm.Fill = fill;
            _head.Visible = _shoulders.Visible = _body.Visible = _legL.Visible = _legR.Visible = shown;
            _cap.Visible = shown && _capped;
            _arm.Visible &= shown;
        }

        public void Hide() => Fade(0f);
    }
}
