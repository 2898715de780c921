namespace Doorman.Desktop.Text;

/// <summary>Width of a range of a string on one line, in whatever unit the caller lays out in.</summary>
public interface ITextMeasurer
{
    float Measure(string text, int start, int length);
}
