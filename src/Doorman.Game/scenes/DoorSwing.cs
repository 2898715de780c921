using System.Numerics;
using Doorman.Engine;
using Doorman.Game.State;

namespace Doorman.Game.Scenes;

/// <summary>
/// The building's front door on its hinge, moved on the game clock in step with its sounds: opening, the
/// latch clicks first and the leaf swings in slowly with the hinge's creak; shutting, it gathers speed into
/// the slam and gives a little rebound against the frame. The leaf narrows towards the hinge as it turns
/// (the object's own width, 1 shut), darkens as it turns away from the door lamp, shows its edge, and the
/// hall's light spills out onto the pavement while it stands open.
/// </summary>
public sealed class DoorSwing : Component
{
    /// <summary>Seconds from the button to the door standing open: the latch, then the swing with the creak.</summary>
    public const float OpenSeconds = 0.8f;
    /// <summary>Seconds from the button to the slam (where the shutting clip slams), and to the rebound's end.</summary>
    public const float SlamSeconds = 0.32f, ShutSeconds = 0.44f;
    public const float LatchSeconds = 0.08f;
    /// <summary>The leaf's width seen from the booth when it stands open.</summary>
    public const float OpenWidth = 0.12f;
    private const float Rebound = 0.05f;
    private const float LeafWidth = 2.1f, Thickness = 0.09f;
    private static readonly Color EdgeColour = Color.FromHex("#6b5438");

    private static readonly float OpenAngle = MathF.Acos(OpenWidth);

    private Shape? _shade, _edge;
    private SceneObject? _spill;
    private readonly List<Shape> _spillShapes = new();
    private Color[] _spillFull = [];

    private bool _opening;
    private float _from, _elapsed = float.MaxValue;

    /// <summary>0 shut, 1 open (the angle's share), on the game clock.</summary>
    public float Openness { get; private set; }
    /// <summary>The leaf's width now: 1 shut, <see cref="OpenWidth"/> open.</summary>
    public float Width => Owner.LocalScale.X;
    public bool Moving => _elapsed < (_opening ? OpenSeconds : ShutSeconds);
    /// <summary>Whether the hall's light shows on the pavement.</summary>
    public bool Spilling => _spillShapes.Count > 0 && _spillShapes[0].Visible;

    /// <summary>The door, its shading and the spill of the hall's light, in front of the hall and behind every visitor.</summary>
    public static SceneObject Build(SceneObject world)
    {
        var haunted = GameData.CurrentMode is GameMode.Nightmare or GameMode.Endless;
        var hall = Color.FromHex(haunted ? "#7f9a6a" : "#e0b060");
        var spill = new SceneObject("DoorSpill", world) { LocalPosition = new Vector2(StreetBackdrop.EntranceX, StreetBackdrop.GroundY) };
        spill.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 49;
            r.Shapes.Add(Shape.Glow(new Vector2(4.2f, 1.1f), hall.WithAlpha(70), new Vector2(-0.3f, -0.35f), "Pool"));
            r.Shapes.Add(Shape.Glow(new Vector2(2.6f, 4.4f), hall.WithAlpha(40), new Vector2(0, 1.9f), "Doorway"));
        });
        var door = new SceneObject("EntranceDoor", world) { LocalPosition = new Vector2(StreetBackdrop.EntranceX - 1.05f, StreetBackdrop.GroundY + 1.9f) };
        door.Add<SpriteRenderer>(r =>
        {
            r.SortingOrder = 50;
            r.Shapes.AddRange(StreetBackdrop.DoorLeaf(haunted));
            r.Shapes.Add(Shape.Rect(new Vector2(2.1f, 3.8f), Color.FromHex("#00000000"), new Vector2(1.05f, 0), "Shade"));
            // The leaf's thickness, lit by the hall: shown only once it turns.
            r.Shapes.Add(Shape.Rect(new Vector2(0.01f, 3.8f), EdgeColour, new Vector2(LeafWidth, 0), "Edge"));
        });
        door.Add<DoorSwing>(d => d._spill = spill);
        return door;
    }

    protected override void Awake()
    {
        var r = Owner.Require<SpriteRenderer>();
        _shade = r.Part("Shade");
        _edge = r.Part("Edge");
        if (_spill?.Get<SpriteRenderer>() is { } s)
        {
            _spillShapes.AddRange(s.Shapes);
            _spillFull = [.. _spillShapes.Select(x => x.Fill)];
        }
        Apply(0f);
    }

    /// <summary>Starts the door towards open or shut from wherever it is now.</summary>
    public void Swing(bool open)
    {
        _opening = open;
        _from = Openness;
        _elapsed = 0f;
    }

    protected override void Update(float deltaTime)
    {
        if (!Moving) return;
        _elapsed += deltaTime;
        Apply(_opening ? OpeningAt(_elapsed) : ShuttingAt(_elapsed));
    }

    private float OpeningAt(float t)
    {
        if (t <= LatchSeconds) return _from;
        var u = MathF.Min(1f, (t - LatchSeconds) / (OpenSeconds - LatchSeconds));
        return _from + (1f - _from) * Easing.Apply(Ease.OutCubic, u);
    }

    private float ShuttingAt(float t)
    {
        if (t < SlamSeconds) return _from * (1f - Easing.Apply(Ease.InQuad, t / SlamSeconds));
        // Off the frame and back once.
        var u = MathF.Min(1f, (t - SlamSeconds) / (ShutSeconds - SlamSeconds));
        return Rebound * _from * MathF.Sin(u * MathF.PI);
    }

    private void Apply(float openness)
    {
        Openness = openness;
        var angle = openness * OpenAngle;
        var (sin, cos) = MathF.SinCos(angle);
        Owner.LocalScale = new Vector2(openness >= 1f ? OpenWidth : cos, 1f);
        // Turned away from the lamp the leaf falls into its own shadow; its lit edge shows as it turns.
        if (_shade != null) _shade.Fill = new Color(0, 0, 0, (byte)(150 * sin));
        if (_edge != null)
        {
            // The edge's own width does not narrow with the leaf: it grows as the leaf turns, undoing the leaf's squeeze.
            var w = Thickness * sin / MathF.Max(Owner.LocalScale.X, 0.05f);
            _edge.Size = new Vector2(w, _edge.Size.Y);
            _edge.Offset = new Vector2(LeafWidth - w / 2f, 0);
            _edge.Visible = openness > 0.02f;
        }
        for (var i = 0; i < _spillShapes.Count; i++)
        {
            _spillShapes[i].Fill = _spillFull[i].WithAlpha((byte)(_spillFull[i].A * MathF.Min(1f, openness * 1.2f)));
            _spillShapes[i].Visible = openness > 0.01f;
        }
    }
}
