using System.Numerics;
using Doorman.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Doorman.Desktop.Text;

/// <summary>
/// Draws text commands with FontStashSharp: lays them out in the label's box (cached), picks the font at
/// the size the text really has on screen, and draws each coloured piece up to the typing reveal.
/// </summary>
internal sealed class TextRenderer
{
    private readonly record struct LayoutKey(
        string Text, TextRun[]? Runs, int RunCount, FontFace Face, int PixelSize, float FontSize, float MaxWidth, bool Wrap);

    private const int EvictAfterFrames = 120;

    private readonly FontLibrary _fonts;
    private readonly FontMeasurer _measurer = new();
    private readonly Dictionary<LayoutKey, TextLayout> _layouts = new();
    private int _frame;

    public TextRenderer(FontLibrary fonts) => _fonts = fonts;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        foreach (var (key, layout) in _layouts)
            if (_frame - layout.LastUsedFrame > EvictAfterFrames) _layouts.Remove(key);
    }

    /// <summary>Single-line size in design pixels, measured with the font that would draw it at this scale.</summary>
    public Vector2 Measure(string text, FontFace face, float size, float viewportScale)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, size * 1.2f);
        var px = PixelSize(size, viewportScale);
        var font = _fonts.Get(face, px);
        _measurer.Font = font;
        _measurer.Unit = size / px;
        return new Vector2(_measurer.Measure(text, 0, text.Length), font.LineHeight * size / px);
    }

    /// <summary>Lines the text takes in a box <paramref name="maxWidth"/> wide, broken as a draw would break them.</summary>
    public int CountLines(string text, FontFace face, float size, float maxWidth, float viewportScale)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return 0;
        var px = PixelSize(size, viewportScale);
        _measurer.Font = _fonts.Get(face, px);
        _measurer.Unit = size / px;
        _countLines.Clear();
        LineBreaker.Break(text, maxWidth, true, _measurer, _countLines);
        return _countLines.Count;
    }

    private readonly List<TextLine> _countLines = new();

    public void Draw(SpriteBatch batch, in DrawCommand cmd, in Matrix3x2 designToWindow)
    {
        var text = cmd.Text;
        if (string.IsNullOrEmpty(text) || cmd.FontSize <= 0f || cmd.VisibleCharacters == 0) return;
        var m = cmd.Transform * designToWindow;
        var kx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var ky = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (kx <= 1e-6f || ky <= 1e-6f) return;
        var px = PixelSize(cmd.FontSize, kx);
        var font = _fonts.Get(cmd.Font, px);
        var unit = cmd.FontSize / px;
        var layout = Layout(cmd, font, px, unit);
        if (layout.Lines.Count == 0) return;

        var box = cmd.BoxSize;
        var lineHeight = cmd.FontSize * cmd.LineSpacing;
        var blockHeight = layout.Lines.Count * lineHeight;
        var top = cmd.VAlign switch
        {
            VAlign.Top => -box.Y / 2f,
            VAlign.Bottom => box.Y / 2f - blockHeight,
            _ => -blockHeight / 2f,
        };
        // FontStashSharp draws a line from its top; centre the font's own line height in the line's slot.
        top += (lineHeight - font.LineHeight * unit) / 2f;
        var rotation = MathF.Atan2(m.M12, m.M11);
        var scale = new XnaVector2(cmd.FontSize * kx / px, cmd.FontSize * ky / px);
        var visible = cmd.VisibleCharacters < 0 ? int.MaxValue : cmd.VisibleCharacters;

        foreach (var piece in layout.Pieces)
        {
            if (piece.Start >= visible) break;
            var length = Math.Min(piece.Length, visible - piece.Start);
            var line = layout.Lines[piece.Line];
            var left = cmd.HAlign switch
            {
                HAlign.Left => -box.X / 2f,
                HAlign.Right => box.X / 2f - line.Width,
                _ => -line.Width / 2f,
            };
            var at = Vector2.Transform(new Vector2(left + piece.X, top + piece.Line * lineHeight), m);
            var c = piece.Color.Multiply(cmd.Tint);
            if (c.A == 0) continue;
            var color = new XnaColor(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);
            font.DrawText(batch, new StringSegment(text, piece.Start, length), new XnaVector2(at.X, at.Y), color,
                rotation, XnaVector2.Zero, scale, 0f, 0f, 0f, TextStyle.None, FontSystemEffect.None, 0);
        }
    }

    private TextLayout Layout(in DrawCommand cmd, SpriteFontBase font, int px, float unit)
    {
        // A hair of slack so text measured to exactly the box width does not wrap on rounding.
        var maxWidth = cmd.Wrap ? cmd.BoxSize.X + 0.01f : 0f;
        var key = new LayoutKey(cmd.Text!, cmd.Runs, cmd.RunCount, cmd.Font, px, cmd.FontSize, maxWidth, cmd.Wrap);
        if (!_layouts.TryGetValue(key, out var layout))
        {
            _measurer.Font = font;
            _measurer.Unit = unit;
            layout = new TextLayout();
            var runs = cmd.Runs == null ? ReadOnlySpan<TextRun>.Empty : cmd.Runs.AsSpan(0, Math.Min(cmd.RunCount, cmd.Runs.Length));
            layout.Build(cmd.Text!, runs, maxWidth, cmd.Wrap, _measurer);
            _layouts[key] = layout;
        }
        layout.LastUsedFrame = _frame;
        return layout;
    }

    private static int PixelSize(float size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));
}
