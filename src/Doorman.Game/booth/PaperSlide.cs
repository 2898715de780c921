using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Booth;

/// <summary>
/// A paper brought up off the desk and put back: opening, the sheet rises into place with a slight turn that
/// straightens as it lands, while the veil over the booth darkens; closing, it drops away and fades. The panel
/// takes touches from the moment it opens and lets them through the moment it closes, so the desk answers at
/// once; only the paper's motion takes its fraction of a second. The rise is short enough that a button on the
/// sheet stays under a finger pressed on it during the rise.
/// </summary>
public sealed class PaperSlide : Component
{
    public const float OpenSeconds = 0.24f, CloseSeconds = 0.18f;
    /// <summary>How far below its place (design pixels) the paper starts, and how far it turns (degrees).</summary>
    public const float Rise = 64f, Tilt = -2.5f;

    public PanelGroup? Group { get; set; }
    public SceneObject? Sheet { get; set; }
    /// <summary>The dimming over the booth, faded with the paper.</summary>
    public Image? Veil { get; set; }

    private Vector2 _rest;
    private float _restRotation;
    private Color _veil;
    private bool _open;

    /// <summary>0 put away, 1 in place.</summary>
    public float Progress { get; private set; }
    public bool Moving => _open ? Progress < 1f : Progress > 0f;

    protected override void Awake()
    {
        if (Sheet == null) throw new InvalidOperationException($"{Owner.Path}: a sliding paper needs its sheet");
        _rest = Sheet.LocalPosition;
        _restRotation = Sheet.LocalRotation;
        if (Veil != null) _veil = Veil.Color;
        Progress = Group is { IsVisible: true } ? 1f : 0f;
        _open = Progress > 0f;
        Apply();
    }

    public void SetOpen(bool open)
    {
        _open = open;
        if (Group != null)
        {
            Group.BlocksTouches = open;
            if (open) Group.Alpha = 1f;
        }
        Apply();
    }

    protected override void Update(float deltaTime)
    {
        if (!Moving) return;
        Progress = _open ? MathF.Min(1f, Progress + deltaTime / OpenSeconds) : MathF.Max(0f, Progress - deltaTime / CloseSeconds);
        Apply();
    }

    private void Apply()
    {
        if (Sheet == null) return;
        // One curve both ways: it lands softly, and leaves slowly then quicker, as a paper pulled away does.
        var placed = Easing.Apply(Ease.OutCubic, Progress);
        Sheet.LocalPosition = _rest + new Vector2(0, Rise * (1f - placed));
        Sheet.LocalRotation = _restRotation + Tilt * (1f - placed);
        Sheet.Opacity = MathF.Min(1f, Progress * 2.5f);
        if (Veil != null) Veil.Color = _veil.WithAlpha((byte)(_veil.A * Progress));
        if (Group != null && !_open && Progress <= 0f) Group.Alpha = 0f;
    }
}
