using Doorman.Engine;

namespace Doorman.Desktop.Text;

/// <summary>
/// A text command broken into lines and coloured pieces, in the label's local units. Built when the
/// text, its runs, its size or its box change, then reused frame after frame.
/// </summary>
internal sealed class TextLayout
{
    public List<TextLine> Lines { get; } = new();
    public List<TextPiece> Pieces { get; } = new();
    public int LastUsedFrame { get; set; }

    public void Build(string text, ReadOnlySpan<TextRun> runs, float maxWidth, bool wrap, ITextMeasurer measure)
    {
        LineBreaker.Break(text, maxWidth, wrap, measure, Lines);
        Pieces.Clear();
        for (var li = 0; li < Lines.Count; li++)
        {
            var line = Lines[li];
            if (line.Length == 0) continue;
            if (runs.Length == 0)
            {
                Pieces.Add(new TextPiece(line.Start, line.Length, 0f, li, Color.White));
                continue;
            }
            foreach (var run in runs)
            {
                var a = Math.Max(run.Start, line.Start);
                var b = Math.Min(run.Start + run.Length, line.End);
                if (b <= a) continue;
                var x = a > line.Start ? measure.Measure(text, line.Start, a - line.Start) : 0f;
                Pieces.Add(new TextPiece(a, b - a, x, li, run.Color));
            }
        }
    }
}
