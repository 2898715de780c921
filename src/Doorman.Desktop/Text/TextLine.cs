namespace Doorman.Desktop.Text;

/// <summary>One laid-out line: a range of the text (trailing spaces and the newline left out) and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public int End => Start + Length;
}
