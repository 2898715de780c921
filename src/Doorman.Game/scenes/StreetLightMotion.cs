using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Scenes;

/// <summary>
/// The streetlight is old: now and then it stutters, its halo, cone and pool dropping to nothing and back for
/// a few frames, with a crackle from the lamp, before it settles at full light again. On a bad night it
/// stutters more often and for longer. Between stutters it holds perfectly still, so the street behind it
/// stays one kept picture for the renderer. All of it on the game clock, from a fixed seed.
/// </summary>
public sealed class StreetLightMotion : Component
{
    /// <summary>The parts that carry the light, by name; any that a drawing lacks are left out.</summary>
    public static readonly string[] LightNames = ["Halo", "Cone", "Pool"];
    public const string LampName = "Lamp";

    private static readonly Color DeadLamp = Color.FromHex("#4a4f55");

    private readonly List<Shape> _lights = new();
    private readonly List<Color> _lit = new();
    private Shape? _lamp;
    private Color _lampLit;
    private MotionRandom _random;
    private float _flickerLeft;
    private float _stepLeft;
    private float _stepLevel = 1f;
    private float _shown = 1f;

    /// <summary>The drawing whose lamp this is; its parts are looked up when the scene starts, once its look is set.</summary>
    public List<Shape> Shapes { get; set; } = new();
    public uint Seed { get; set; } = 0x1A4B;
    /// <summary>A bad night's lamp: less steady, more often out.</summary>
    public bool Unsteady { get; set; }
    /// <summary>Whether a stutter is heard (the booth hears its lamp; the menu's is too far off).</summary>
    public bool Crackles { get; set; }
    /// <summary>The lamp is out in the street: its crackle is heard through the glass, under the booth's own sounds.</summary>
    public float CrackleVolume { get; set; } = 0.4f;

    /// <summary>How much of its light the lamp gives this frame, 1 at full.</summary>
    public float Level { get; private set; } = 1f;
    public bool Flickering => _flickerLeft > 0f;
    /// <summary>Seconds of steady light left before the next stutter.</summary>
    public float NextFlickerIn { get; private set; }

    protected override void Awake()
    {
        _random = new MotionRandom(Seed);
        // The first stutter comes soon enough to be seen, later ones at the lamp's own pace.
        NextFlickerIn = _random.Range(3f, 6f);
    }

    protected override void Start()
    {
        foreach (var s in Shapes)
        {
            if (s.Name == LampName) (_lamp, _lampLit) = (s, s.Fill);
            else if (Array.IndexOf(LightNames, s.Name) >= 0)
            {
                _lights.Add(s);
                _lit.Add(s.Fill);
            }
        }
    }

    protected override void Update(float deltaTime) => Advance(deltaTime);

    public void Advance(float seconds)
    {
        if (_flickerLeft > 0f)
        {
            _flickerLeft -= seconds;
            _stepLeft -= seconds;
            if (_flickerLeft <= 0f) NextFlickerIn = Unsteady ? _random.Range(1.5f, 6f) : _random.Range(6f, 16f);
            else if (_stepLeft <= 0f)
            {
                // A few frames at a time, out, half, or back on, as a failing tube catches and drops.
                _stepLeft = _random.Range(0.03f, 0.09f);
                var r = _random.Unit();
                _stepLevel = r < 0.45f ? _random.Range(0.05f, 0.25f) : r < 0.75f ? _random.Range(0.4f, 0.7f) : 1f;
            }
        }
        else
        {
            NextFlickerIn -= seconds;
            if (NextFlickerIn <= 0f) BeginFlicker();
        }
        Level = Flickering ? _stepLevel : 1f;
        if (Level != _shown) Apply();
    }

    private void BeginFlicker()
    {
        _flickerLeft = Unsteady ? _random.Range(0.4f, 1.4f) : _random.Range(0.2f, 0.6f);
        _stepLeft = 0f;
        if (Crackles) AudioManager.Instance?.PlaySound(ClipNames.LampCrackle, false, CrackleVolume);
    }

    private void Apply()
    {
        _shown = Level;
        for (var i = 0; i < _lights.Count; i++)
            _lights[i].Fill = _lit[i].WithAlpha((byte)MathF.Round(_lit[i].A * Level));
        if (_lamp != null) _lamp.Fill = Color.Lerp(DeadLamp, _lampLit, Level);
    }
}
