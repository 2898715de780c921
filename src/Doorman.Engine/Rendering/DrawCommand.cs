using System.Numerics;

namespace Doorman.Engine;

public enum DrawKind : byte { Shape, Text }

public enum HAlign : byte { Left, Center, Right }

public enum VAlign : byte { Top, Middle, Bottom }

/// <summary>The typefaces the game ships: a proportional face and a typewriter face (both fall back to the CJK face).</summary>
public enum FontFace : byte { Sans, Mono, Serif }

/// <summary>One run of text in a single colour, after colour tags have been resolved.</summary>
public readonly record struct TextRun(int Start, int Length, Color Color);

/// <summary>
/// One thing to draw, in design-resolution pixels (origin top left, y down). Shapes carry the
/// transform from their local space to design pixels; text carries its box. Commands are kept in
/// order: later ones draw on top of earlier ones.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    /// <summary>Local space of the shape (or of the text box's centre) to design pixels.</summary>
    public Matrix3x2 Transform;
    /// <summary>Tint and opacity, already multiplied down the hierarchy; multiply every colour by it.</summary>
    public Color Tint;

    // Shape
    public Shape? Shape;

    // Text
    /// <summary>The text with markup removed; <see cref="Runs"/> index into it.</summary>
    public string? Text;
    public TextRun[]? Runs;
    public int RunCount;
    /// <summary>How many characters of <see cref="Text"/> are shown (a typing reveal); -1 for all.</summary>
    public int VisibleCharacters;
    public float FontSize;
    public FontFace Font;
    /// <summary>The text box, in the local space given by <see cref="Transform"/>, centred on the origin.</summary>
    public Vector2 BoxSize;
    public HAlign HAlign;
    public VAlign VAlign;
    public bool Wrap;
    public float LineSpacing;

    /// <summary>When <see cref="Clipped"/>, only what falls inside this rectangle of design pixels (x, y, width, height) shows.</summary>
    public bool Clipped;
    public Vector4 Clip;
}

/// <summary>The commands of one frame. Reused from frame to frame, so building it allocates nothing once warm.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }
    public Color ClearColor { get; set; } = Color.Black;
    public int DesignWidth { get; set; }
    public int DesignHeight { get; set; }

    public ref DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new IndexOutOfRangeException();
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        CurrentClip = null;
        // Drop references so shapes and strings of unloaded scenes can be collected.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>The clip rectangle given to commands added from now on (set by the scene walk for masks).</summary>
    public Vector4? CurrentClip { get; set; }

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var cmd = ref _items[Count++];
        cmd = default;
        if (CurrentClip is { } clip)
        {
            cmd.Clipped = true;
            cmd.Clip = clip;
        }
        return ref cmd;
    }
}
