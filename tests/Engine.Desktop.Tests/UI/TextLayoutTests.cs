/*
 * Checks how text is cut into placed pieces, by reading the layout's output instead of drawn
 * pixels. MakeText resets the runtime and builds a text of size 20, Lay builds a new layout for it
 * in a box at scale 1, and Lines counts the rows that result. The fonts belong to the test
 * instance and are released in Dispose, but making them needs the shared window to be open first.
 */
using Engine.Desktop.UI;
using Engine.UI;

namespace Engine.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class TextLayoutTests : IDisposable
{
    private readonly UIFonts fonts = new();

    /// <summary>Fonts are rasterised into textures, so the tests need the window's graphics context.</summary>
    public TextLayoutTests(WindowFixture window) => _ = window.Host;

    private static Text MakeText(string value, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        Runtime.Reset();
        var text = new GameObject("Text").AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        text.Alignment = alignment;
        return text;
    }

    private TextLayout Lay(Text text, float width, float height)
    {
        var layout = new TextLayout();
        layout.Build(text, fonts, width, height, 1f);
        return layout;
    }

    /// <summary>
    /// Pieces on one row share the same Y offset, so the distinct Y values give the row count
    /// however many words or style runs a row holds.
    /// </summary>
    private static int Lines(TextLayout layout) => layout.Pieces.Select(p => p.Offset.Y).Distinct().Count();

    [WindowFact]
    public void Wrapping_breaks_at_words_and_overflow_keeps_one_line()
    {
        var text = MakeText("one two three four five six");
        var wrapped = Lay(text, 90f, 500f);
        Assert.True(Lines(wrapped) >= 3, Lines(wrapped) + " lines");
        Assert.All(wrapped.Pieces, p => Assert.True(p.Offset.X < 90f));

        // The box stays 90 wide, so only the overflow mode can account for the drop to one row.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, Lines(Lay(text, 90f, 500f)));

        text.Value = "first\nsecond";
        Assert.Equal(2, Lines(Lay(text, 500f, 500f)));
    }

    [WindowFact]
    public void Truncating_drops_lines_that_do_not_fit_and_alignment_places_the_block()
    {
        var text = MakeText("a\nb\nc\nd", TextAnchor.LowerRight);
        // A row is about 20 high, so 45 holds two rows (40) but not a third (60).
        Assert.Equal(2, Lines(Lay(text, 200f, 45f)));
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(4, Lines(Lay(text, 200f, 45f)));

        var right = Lay(MakeText("x", TextAnchor.MiddleRight), 200f, 100f);
        var piece = Assert.Single(right.Pieces);
        Assert.InRange(piece.Offset.X, 180f, 200f);
        // One row of 20 centred in a height of 100 starts at (100 - 20) / 2 = 40.
        Assert.Equal(40f, piece.Offset.Y, 1);
    }

    [WindowFact]
    public void Rich_text_runs_keep_their_colour_bold_and_size()
    {
        var layout = Lay(MakeText("<b>HP</b> <color=#ff0000><size=30>12</size></color>"), 400f, 100f);
        Assert.Contains(layout.Pieces, p => p.Text == "HP" && p.Bold && p.PixelSize == 20);
        Assert.Contains(layout.Pieces, p => p.Text == "12" && p.PixelSize == 30 && p.Color == Color.Red);
    }

    public void Dispose()
    {
        fonts.Dispose();
        Runtime.Reset();
    }
}
