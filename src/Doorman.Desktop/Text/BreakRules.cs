namespace Doorman.Desktop.Text;

/// <summary>
/// Where a line may end. Latin and Korean text breaks at spaces; Chinese and Japanese, written without
/// spaces, may break between any two characters, except that closing punctuation and small kana never
/// start a line and opening brackets never end one.
/// </summary>
public static class BreakRules
{
    private const string NoLineStart = "、。，．・：；？！）」』】〕〉》”’ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜,.!?;:)]}%";
    private const string NoLineEnd = "（「『【〔〈《“‘([{¿¡";

    public static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    /// <summary>Code points between which a break is allowed with no space: Han, kana and CJK punctuation.</summary>
    public static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF      // radicals
            or >= 0x3000 and <= 0x30FF     // CJK punctuation, hiragana, katakana
            or >= 0x3400 and <= 0x4DBF     // extension A
            or >= 0x4E00 and <= 0x9FFF     // unified ideographs
            or >= 0xF900 and <= 0xFAFF     // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF     // full-width forms
            or >= 0x20000 and <= 0x3FFFF;  // the supplementary ideograph planes

    /// <summary>Whether a line may end just before index <paramref name="i"/> (0 &lt; i &lt; text.Length).</summary>
    public static bool CanBreakBefore(string text, int i)
    {
        if (!IsCharBoundary(text, i)) return false;
        var prev = text[i - 1];
        var next = text[i];
        if (IsSpace(next)) return false;
        if (IsSpace(prev)) return true;
        if (!IsIdeographic(CodePointBefore(text, i)) && !IsIdeographic(CodePointAt(text, i))) return false;
        return NoLineStart.IndexOf(next) < 0 && NoLineEnd.IndexOf(prev) < 0;
    }

    /// <summary>Whether index <paramref name="i"/> lies between two code points (not inside a surrogate pair).</summary>
    public static bool IsCharBoundary(string text, int i) =>
        i <= 0 || i >= text.Length || !char.IsLowSurrogate(text[i]) || !char.IsHighSurrogate(text[i - 1]);

    private static int CodePointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];

    private static int CodePointBefore(string text, int i) =>
        char.IsLowSurrogate(text[i - 1]) && i >= 2 && char.IsHighSurrogate(text[i - 2])
            ? char.ConvertToUtf32(text[i - 2], text[i - 1])
            : text[i - 1];
}
