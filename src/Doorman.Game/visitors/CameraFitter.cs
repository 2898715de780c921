using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Visitors;

/// <summary>
/// Keeps the whole booth in view whatever the screen's shape: narrow screens see the booth's full
/// width, wide ones a fixed height. Refits when the screen changes by more than a pixel.
/// </summary>
public sealed class CameraFitter : Component
{
    /// <summary>Half the width in world units that narrow screens must see.</summary>
    public float HalfWidth { get; set; } = 11.3f;

    /// <summary>The least half height in world units, reached on screens wider than <see cref="HalfWidth"/> / this.</summary>
    public float MinHalfHeight { get; set; } = 6.21f;

    /// <summary>
    /// The size in pixels of the area the camera draws into. By default that is the letterboxed design area of
    /// the window, which keeps the design's shape; a test or another viewport may give any size.
    /// </summary>
    public Func<Vector2>? ScreenSize { get; set; }

    public Camera? Camera { get; private set; }
    public float LastWidth { get; private set; }
    public float LastHeight { get; private set; }

    protected override void Start()
    {
        // The scene's main camera: the one on this object, else the first in the scene.
        Camera = Owner.Get<Camera>() ?? Owner.Scene?.FindComponent<Camera>();
        var size = Screen();
        LastWidth = size.X;
        LastHeight = size.Y;
        Fit();
    }

    protected override void Update(float dt)
    {
        var size = Screen();
        if (MathF.Abs(size.X - LastWidth) > 1f || MathF.Abs(size.Y - LastHeight) > 1f) Fit();
    }

    public void Fit()
    {
        var size = Screen();
        LastWidth = size.X;
        LastHeight = size.Y;
        // A minimised or not yet sized window has no shape to fit; keep what was there.
        if (Camera == null || size.X < 1f || size.Y < 1f) return;
        Camera.OrthographicSize = MathF.Max(HalfWidth / (size.X / size.Y), MinHalfHeight);
    }

    private Vector2 Screen()
    {
        if (ScreenSize != null) return ScreenSize();
        var v = Engine.Engine.Current.Viewport;
        return new Vector2(v.DesignWidth * v.Scale, v.DesignHeight * v.Scale);
    }
}
