/*
 * Checks how TextLayout cuts text into lines and coloured pieces, each with its start, length, x
 * offset, line and colour.
 */
using Doorman.Desktop.Text;
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Desktop;

public class TextLayoutTests
{
    private static readonly Color Red = new(200, 0, 0);
    private static readonly Color Pale = new(230, 220, 200);

    [Fact]
    public void Coloured_runs_are_split_at_line_ends_and_placed_after_what_precedes_them_on_their_line()
    {
        // "red green blue", "red" coloured, wrapped after "red green".
        const string text = "red green blue";
        // Each run is start, length and colour: 0 to 3, then 11 more up to the end at 14.
        TextRun[] runs = [new(0, 3, Red), new(3, 11, Pale)];
        var layout = new TextLayout();
        // The expected offset of 30 after "red" means 10 a character: "red green" takes 90 and
        // fits in 95, the whole text would take 140.
        layout.Build(text, runs, 95f, wrap: true, new CodePointMeasurer());

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(
            [
                new TextPiece(0, 3, 0f, 0, Red),
                new TextPiece(3, 6, 30f, 0, Pale),   // " green": after "red"
                new TextPiece(10, 4, 0f, 1, Pale),   // "blue" starts the second line
            ],
            layout.Pieces);
    }

    [Fact]
    public void Text_without_runs_is_one_white_piece_a_line()
    {
        var layout = new TextLayout();
        layout.Build("ab\ncd", [], 0f, wrap: false, new CodePointMeasurer());
        // The newline at index 2 belongs to no piece, so the second line starts at 3.
        Assert.Equal([new TextPiece(0, 2, 0f, 0, Color.White), new TextPiece(3, 2, 0f, 1, Color.White)], layout.Pieces);
    }
}
