using System.Numerics;

namespace Doorman.Engine;

/// <summary>
/// The design resolution letterboxed into the window: the whole design area is visible, scaled
/// uniformly and centred, with bars on the long sides.
/// </summary>
public sealed class Viewport
{
    public Viewport(int designWidth = 1280, int designHeight = 720)
    {
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Resize(designWidth, designHeight);
    }

    public int DesignWidth { get; }
    public int DesignHeight { get; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>Where design (0, 0) lands in the window.</summary>
    public Vector2 Offset { get; private set; }

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min((float)WindowWidth / DesignWidth, (float)WindowHeight / DesignHeight);
        Offset = new Vector2((WindowWidth - DesignWidth * Scale) / 2f, (WindowHeight - DesignHeight * Scale) / 2f);
    }

    public Vector2 WindowToDesign(Vector2 window) => (window - Offset) / Scale;

    public Vector2 DesignToWindow(Vector2 design) => design * Scale + Offset;

    /// <summary>Design pixels to window pixels, for a renderer.</summary>
    public Matrix3x2 DesignToWindowMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);
}
