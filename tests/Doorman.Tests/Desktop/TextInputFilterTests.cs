/*
 * Feeds TextInputFilter one UTF-16 char at a time and checks whether it answers with text, a key
 * or nothing. The filter remembers a first surrogate half between calls, so the tests on halves
 * feed one instance in order.
 */
using Doorman.Desktop.Input;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Desktop;

public class TextInputFilterTests
{
    [Theory]
    [InlineData('a', "a", null)]
    [InlineData('é', "é", null)]
    [InlineData('门', "门", null)]
    [InlineData('한', "한", null)]
    [InlineData('\b', null, Key.Backspace)]
    [InlineData('\r', null, Key.Enter)]
    [InlineData('\n', null, Key.Enter)]
    [InlineData('\t', null, Key.Tab)]
    [InlineData('\u0001', null, null)]
    [InlineData('\u001b', null, null)]
    [InlineData('\u007f', null, null)]
    public void Characters_become_text_keys_or_nothing(char c, string? text, Key? key)
    {
        var typed = new TextInputFilter().Feed(c);
        Assert.Equal(new TypedInput(text, key), typed);
    }

    [Fact]
    public void A_character_in_two_halves_is_passed_on_whole()
    {
        var filter = new TextInputFilter();
        var emoji = "😀";
        // The emoji is two chars, high half then low half; the first alone yields nothing yet.
        Assert.True(filter.Feed(emoji[0]).IsNone);
        Assert.Equal(emoji, filter.Feed(emoji[1]).Text);
    }

    [Fact]
    public void Stray_halves_are_dropped_without_eating_the_next_character()
    {
        var filter = new TextInputFilter();
        var emoji = "😀";
        Assert.True(filter.Feed(emoji[1]).IsNone);
        // This high half is left waiting; the 'x' that follows must replace it and still come
        // through.
        Assert.True(filter.Feed(emoji[0]).IsNone);
        Assert.Equal("x", filter.Feed('x').Text);
    }
}
