namespace Doorman.Desktop.Text;

/// <summary>
/// Splits text into lines: at every newline, and (when wrapping) greedily at the last allowed break that
/// still fits the width. A word wider than the whole line is cut between characters so nothing overflows.
/// Spaces at a wrap point belong to neither line.
/// </summary>
public static class LineBreaker
{
    public static void Break(string text, float maxWidth, bool wrap, ITextMeasurer measure, List<TextLine> into)
    {
        into.Clear();
        if (text.Length == 0) return;
        var wrapping = wrap && maxWidth > 0f;
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            // A Windows line end leaves a '\r' before the '\n'; it is not part of the line.
            var contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wrapping) WrapParagraph(text, start, contentEnd, maxWidth, measure, into);
            else into.Add(Line(text, start, TrimEnd(text, start, contentEnd), measure));
            if (newline < 0) return;
            start = newline + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float maxWidth, ITextMeasurer measure, List<TextLine> into)
    {
        var lineStart = start;
        var first = true;
        while (first || lineStart < end)
        {
            if (!first) lineStart = SkipSpaces(text, lineStart, end);
            first = false;
            if (lineStart >= end)
            {
                // An empty paragraph (two newlines in a row) is still a line.
                into.Add(new TextLine(lineStart, 0, 0f));
                return;
            }

            TextLine? fit = null;
            var next = end;
            for (var i = lineStart + 1; i <= end; i++)
            {
                if (i < end && !BreakRules.CanBreakBefore(text, i)) continue;
                var line = Line(text, lineStart, TrimEnd(text, lineStart, i), measure);
                if (line.Width <= maxWidth)
                {
                    fit = line;
                    next = i;
                    if (i == end) break;
                    continue;
                }
                if (fit == null)
                {
                    fit = CutToWidth(text, lineStart, line.End, maxWidth, measure);
                    next = fit.Value.End;
                }
                break;
            }
            into.Add(fit!.Value);
            lineStart = next;
            if (next >= end) return;
        }
    }

    /// <summary>The longest run of whole characters from <paramref name="start"/> that fits; at least one.</summary>
    private static TextLine CutToWidth(string text, int start, int end, float maxWidth, ITextMeasurer measure)
    {
        var best = NextBoundary(text, start, end);
        var bestWidth = measure.Measure(text, start, best - start);
        for (var i = NextBoundary(text, best, end); i < end; i = NextBoundary(text, i, end))
        {
            var w = measure.Measure(text, start, i - start);
            if (w > maxWidth) break;
            best = i;
            bestWidth = w;
        }
        return new TextLine(start, best - start, bestWidth);
    }

    private static int NextBoundary(string text, int i, int end)
    {
        i++;
        while (i < end && !BreakRules.IsCharBoundary(text, i)) i++;
        return i;
    }

    private static TextLine Line(string text, int start, int end, ITextMeasurer measure) =>
        new(start, end - start, end > start ? measure.Measure(text, start, end - start) : 0f);

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && BreakRules.IsSpace(text[end - 1])) end--;
        return end;
    }

    private static int SkipSpaces(string text, int i, int end)
    {
        while (i < end && BreakRules.IsSpace(text[i])) i++;
        return i;
    }
}
