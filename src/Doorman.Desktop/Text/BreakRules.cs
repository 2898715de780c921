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

    /// <summary>Characters between which a break is allowed with no space: Han, kana and CJK punctuation.</summary>
    public static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u2FFF'     // radicals
            or >= '\u3000' and <= '\u30FF'   // CJK punctuation, hiragana, katakana
            or >= '\u3400' and <= '\u4DBF'   // extension A
            or >= '\u4E00' and <= '\u9FFF'   // unified ideographs
            or >= '\uF900' and <= '\uFAFF'   // compatibility ideographs
            or >= '\uFF00' and <= '\uFFEF';  // full-width forms

    /// <summary>Whether a line may end just before index <paramref name="i"/> (0 &lt; i &lt; text.Length).</summary>
    public static bool CanBreakBefore(string text, int i)
    {
        var prev = text[i - 1];
        var next = text[i];
        if (char.IsLowSurrogate(next)) return false;
        if (IsSpace(next)) return false;
        if (IsSpace(prev)) return true;
        if (!IsIdeographic(prev) && !IsIdeographic(next) && !char.IsSurrogate(prev) && !char.IsSurrogate(next)) return false;
        // Supplementary-plane characters (rare Han) come as surrogate pairs: break around the pair, never inside.
        if (!IsIdeographic(prev) && !char.IsLowSurrogate(prev) && !IsIdeographic(next) && !char.IsHighSurrogate(next)) return false;
        return NoLineStart.IndexOf(next) < 0 && NoLineEnd.IndexOf(prev) < 0;
    }

    /// <summary>Whether index <paramref name="i"/> is between two text elements, so a forced break may go there.</summary>
    public static bool IsCharBoundary(string text, int i) =>
        i <= 0 || i >= text.Length || !char.IsLowSurrogate(text[i]) || !char.IsHighSurrogate(text[i - 1]);
}
