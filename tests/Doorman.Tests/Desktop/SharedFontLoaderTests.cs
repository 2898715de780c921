/*
 * Checks that two font systems can use one loader and the same CJK font data, and that disposing
 * one system leaves the other able to measure text and load further glyphs.
 */
using Doorman.Desktop.Text;
using FontStashSharp;
using Xunit;

namespace Doorman.Tests.Desktop;

public class SharedFontLoaderTests
{
    private static byte[] Font(string file) => Doorman.Tests.Game.MenuHost.Content.ReadAllBytes(file);

    [Fact]
    public void A_face_shared_by_two_systems_keeps_working_for_one_when_the_other_is_disposed()
    {
        using var loader = new SharedFontLoader();
        var cjk = Font(FontLibrary.CjkFile);
        var first = new FontSystem(new FontSystemSettings { FontLoader = loader });
        first.AddFont(Font("fonts/DejaVuSans.ttf"));
        first.AddFont(cjk);
        using var second = new FontSystem(new FontSystemSettings { FontLoader = loader });
        second.AddFont(Font("fonts/DejaVuSerif.ttf"));
        second.AddFont(cjk);

        var before = second.GetFont(24).MeasureString("门卫");
        first.GetFont(24).MeasureString("门卫");
        // Disposed midway on purpose, after both systems have used the shared face; this is why
        // first has no using declaration.
        first.Dispose();

        // Glyphs the second system has not met yet still come from the shared face.
        Assert.Equal(before, second.GetFont(24).MeasureString("门卫"));
        // A new size and two characters not measured before, so the answer cannot come from glyphs
        // already loaded.
        Assert.True(second.GetFont(30).MeasureString("ドア문").X > 0);
    }
}
