using Doorman.Desktop.Text;
using Xunit;

namespace Doorman.Tests.Desktop;

public class LineBreakerTests
{
    private static List<TextLine> Break(string text, float maxWidth, bool wrap = true)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, maxWidth, wrap, new CodePointMeasurer(), lines);
        return lines;
    }

    private static string Joined(string text, List<TextLine> lines) =>
        string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length)));

    [Theory]
    // Latin text wraps at spaces; the spaces at the break belong to neither line.
    [InlineData("the quick brown fox", 100f, "the quick|brown fox")]
    [InlineData("aaa    bbb", 50f, "aaa|bbb")]
    [InlineData("fits on one line", 1000f, "fits on one line")]
    // A word longer than the line is cut between characters.
    [InlineData("abcdefghijkl", 50f, "abcde|fghij|kl")]
    [InlineData("go abcdefgh x", 50f, "go|abcde|fgh x")]
    // Newlines always break, empty lines included; a Windows line end is one break.
    [InlineData("ab\ncd", 1000f, "ab|cd")]
    [InlineData("ab\n\ncd", 1000f, "ab||cd")]
    [InlineData("ab\r\ncd", 1000f, "ab|cd")]
    // Chinese breaks between characters, but a closing mark never starts a line.
    [InlineData("今晚门外是谁？", 60f, "今晚门|外是|谁？")]
    [InlineData("今夜、ドアの前", 40f, "今|夜、|ドア|の前")]
    // Korean has spaces and breaks only there.
    [InlineData("오늘 밤 문 앞에", 50f, "오늘 밤|문 앞에")]
    // Mixed scripts: a Latin word stays whole next to Chinese.
    [InlineData("门卫doorman今晚", 100f, "门卫|doorman今|晚")]
    // Characters beyond the basic plane come as surrogate pairs and are never split.
    [InlineData("𠀀𠀁𠀂", 40f, "𠀀𠀁|𠀂")]
    [InlineData("ab😀cd", 25f, "ab|😀c|d")]
    public void Wraps_at_the_last_break_that_fits(string text, float maxWidth, string expected)
    {
        var lines = Break(text, maxWidth);
        Assert.Equal(expected, Joined(text, lines));
        foreach (var line in lines)
        {
            var shown = text.Substring(line.Start, line.Length);
            Assert.Equal(CodePointMeasurer.Width(shown), line.Width);
            // Only a single character too wide for any line may overflow.
            Assert.True(line.Width <= maxWidth || shown.EnumerateRunes().Count() == 1, $"\"{shown}\" overflows");
        }
    }

    [Theory]
    [InlineData("the quick brown fox", "the quick brown fox")]
    [InlineData("one\ntwo  ", "one|two")]
    public void Without_wrapping_only_newlines_break(string text, string expected)
    {
        Assert.Equal(expected, Joined(text, Break(text, 30f, wrap: false)));
    }

    [Fact]
    public void A_box_of_no_width_does_not_wrap()
    {
        Assert.Single(Break("a b c d", 0f));
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        Assert.Empty(Break("", 100f));
    }
}
