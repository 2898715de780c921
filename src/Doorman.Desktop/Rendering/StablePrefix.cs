using System.Numerics;
using Doorman.Engine;

namespace Doorman.Desktop.Rendering;

/// <summary>
/// Finds the leading draw commands that have not changed for a few frames, so they can be drawn once
/// into a kept picture and copied from it, instead of being filled again every frame. A night's street and
/// the menu's skyline come first in their draw lists and seldom change; what moves (a visitor, the rain, a
/// dialogue) comes after them. The longest later run that holds still (the booth's walls and desk) is
/// planned as a kept layer the same way.
/// </summary>
internal sealed class StablePrefix
{
    /// <summary>What a command draws, as values: a shape's properties can change while the command's reference stays.</summary>
    private struct Snapshot
    {
        public DrawKind Kind;
        public Matrix3x2 Transform;
        public Color Tint;
        public Shape? Shape;
        public ShapeKind ShapeKind;
        public Vector2 Offset, Size;
        public float Rotation, Thickness;
        public Color Fill;
        public Color? FillBottom;
        public Vector2[]? Points;
        public int PointsHash;
        public int TextureVersion;
        public string? Text;
        public TextRun[]? Runs;
        public int RunCount, RunsHash, VisibleCharacters;
        public float FontSize, LineSpacing;
        public FontFace Font;
        public Vector2 BoxSize;
        public HAlign HAlign;
        public VAlign VAlign;
        public bool Wrap, Clipped;
        public Vector4 Clip;
    }

    private readonly Func<string, int> _textureVersion;
    private Snapshot[] _last = new Snapshot[256];
    // Frames each command has stayed as it is, by its place in the list.
    private int[] _age = new int[256];
    private int _lastCount;
    private int _heldLength = -1;
    private int _heldFrames;

    /// <param name="textureVersion">The version of a named texture's pixels (a texture redrawn in place changes what it shows).</param>
    public StablePrefix(Func<string, int> textureVersion) => _textureVersion = textureVersion;

    /// <summary>Frames a prefix must stay the same before it is worth keeping.</summary>
    public int FramesToSettle { get; init; } = 3;

    /// <summary>Fewer leading commands than this are not worth a kept picture.</summary>
    public int MinimumLength { get; init; } = 8;

    /// <summary>Commands in the kept picture; 0 when there is none.</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// Looks at this frame's commands. Returns how many leading ones come from the kept picture (0: draw them
    /// all); <paramref name="rebuild"/> says the picture must be drawn again from those commands first.
    /// </summary>
    public int Next(DrawList frame, out bool rebuild)
    {
        var items = frame.Items;
        if (_last.Length < items.Length)
        {
            Array.Resize(ref _last, Math.Max(items.Length, _last.Length * 2));
            Array.Resize(ref _age, _last.Length);
        }
        var same = 0;
        var comparing = true;
        for (var i = 0; i < items.Length; i++)
        {
            var now = Take(in items[i]);
            var unchanged = i < _lastCount && Equal(in now, in _last[i]);
            _age[i] = unchanged ? _age[i] + 1 : 0;
            if (comparing && unchanged) same++;
            else comparing = false;
            _last[i] = now;
        }
        _lastCount = items.Length;
        var prefix = PlanPrefix(same, out rebuild);
        PlanLayer(items.Length, Math.Max(prefix, same));
        return prefix;
    }

    /// <summary>First command of the kept layer (a later run that holds still, drawn once over a clear picture); 0 with none.</summary>
    public int LayerStart { get; private set; }

    /// <summary>One past the layer's last command; 0 with no layer.</summary>
    public int LayerEnd { get; private set; }

    /// <summary>The layer must be drawn again from its commands this frame.</summary>
    public bool RebuildLayer { get; private set; }

    /// <summary>A later run shorter than this is not worth a layer: compositing one costs a window of blending.</summary>
    public int LayerMinimumLength { get; init; } = 24;

    private void PlanLayer(int count, int from)
    {
        RebuildLayer = false;
        if (LayerEnd > 0)
        {
            // Kept while every command in it is as it was, and the leading part has not grown into it.
            var holds = LayerStart >= from && LayerEnd <= count;
            for (var i = LayerStart; holds && i < LayerEnd; i++) holds = _age[i] > 0;
            if (holds) return;
            LayerStart = LayerEnd = 0;
        }
        // The longest run after the leading part that has held still for a few frames.
        int bestStart = 0, bestLength = 0;
        for (var i = from; i < count;)
        {
            if (_age[i] < FramesToSettle)
            {
                i++;
                continue;
            }
            var start = i;
            while (i < count && _age[i] >= FramesToSettle) i++;
            if (i - start > bestLength)
            {
                bestStart = start;
                bestLength = i - start;
            }
        }
        if (bestLength < LayerMinimumLength) return;
        LayerStart = bestStart;
        LayerEnd = bestStart + bestLength;
        RebuildLayer = true;
    }

    private int PlanPrefix(int same, out bool rebuild)
    {
        rebuild = false;
        // A prefix is kept once it has held its length for a few frames; a kept one that has since grown
        // (what moved over it has settled) is drawn again at its new length.
        if (same == _heldLength) _heldFrames++;
        else
        {
            _heldLength = same;
            _heldFrames = 0;
        }
        var settled = same >= MinimumLength && _heldFrames >= FramesToSettle;
        if (Kept > 0 && same >= Kept && !(settled && same > Kept)) return Kept;
        Kept = 0;
        if (!settled) return 0;
        Kept = same;
        rebuild = true;
        return Kept;
    }

    /// <summary>Drops the kept picture (the window's size changed, or the picture was lost).</summary>
    public void Forget()
    {
        Kept = 0;
        LayerStart = LayerEnd = 0;
        RebuildLayer = false;
        _lastCount = 0;
        _heldLength = -1;
        _heldFrames = 0;
    }

    private Snapshot Take(in DrawCommand c)
    {
        var s = new Snapshot
        {
            Kind = c.Kind, Transform = c.Transform, Tint = c.Tint, Shape = c.Shape, Text = c.Text, Runs = c.Runs,
            RunCount = c.RunCount, VisibleCharacters = c.VisibleCharacters, FontSize = c.FontSize, LineSpacing = c.LineSpacing,
            Font = c.Font, BoxSize = c.BoxSize, HAlign = c.HAlign, VAlign = c.VAlign, Wrap = c.Wrap, Clipped = c.Clipped, Clip = c.Clip,
        };
        if (c.Shape is { } shape)
        {
            s.ShapeKind = shape.Kind;
            s.Offset = shape.Offset;
            s.Size = shape.Size;
            s.Rotation = shape.Rotation;
            s.Thickness = shape.Thickness;
            s.Fill = shape.Fill;
            s.FillBottom = shape.FillBottom;
            s.Points = shape.Points;
            s.PointsHash = Hash(shape.Points);
            s.TextureVersion = shape.Texture == null ? 0 : _textureVersion(shape.Texture);
        }
        if (c.Runs != null) s.RunsHash = Hash(c.Runs, c.RunCount);
        return s;
    }

    private static int Hash(TextRun[] runs, int count)
    {
        var h = count;
        for (var i = 0; i < Math.Min(count, runs.Length); i++) h = h * 31 + runs[i].GetHashCode();
        return h;
    }

    private static int Hash(Vector2[] points)
    {
        var h = points.Length;
        foreach (var p in points) h = h * 31 + p.GetHashCode();
        return h;
    }

    private static bool Equal(in Snapshot a, in Snapshot b) =>
        a.Kind == b.Kind && a.Transform == b.Transform && a.Tint == b.Tint && ReferenceEquals(a.Shape, b.Shape)
        && a.ShapeKind == b.ShapeKind && a.Offset == b.Offset && a.Size == b.Size && a.Rotation == b.Rotation
        && a.Thickness == b.Thickness && a.Fill == b.Fill && a.FillBottom == b.FillBottom
        && ReferenceEquals(a.Points, b.Points) && a.PointsHash == b.PointsHash && a.TextureVersion == b.TextureVersion
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && ReferenceEquals(a.Runs, b.Runs) && a.RunsHash == b.RunsHash
        && a.RunCount == b.RunCount && a.VisibleCharacters == b.VisibleCharacters && a.FontSize == b.FontSize
        && a.LineSpacing == b.LineSpacing && a.Font == b.Font && a.BoxSize == b.BoxSize && a.HAlign == b.HAlign
        && a.VAlign == b.VAlign && a.Wrap == b.Wrap && a.Clipped == b.Clipped && a.Clip == b.Clip;
}
