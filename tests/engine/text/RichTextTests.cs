/*
 * Parses markup against a base style and checks both results: the text to show, with known tags
 * taken out, and the runs that style it.
 */
namespace Morvantic.Engine.Tests;

public class RichTextTests
{
    static readonly TextStyle Base = new(20f, Color.White, false, false);

    /// <summary>
    /// A colour that cannot be read leaves its opening and its closing tag in the text, while an
    /// unclosed known tag is dropped.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> text", "bold text")]
    [InlineData("a <wave>b</wave> c", "a <wave>b</wave> c")]
    [InlineData("<color=#zzz>x</color>", "<color=#zzz>x</color>")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4")]
    [InlineData("open <b>never closed", "open never closed")]
    [InlineData("stray </i> close", "stray </i> close")]
    public void Known_tags_style_the_text_and_unknown_ones_print_as_they_are(string markup, string shown)
    {
        var runs = new List<TextRun>();
        Assert.Equal(shown, RichText.Parse(markup, Base, runs));
    }

    [Fact]
    public void Nested_tags_give_runs_with_each_style_and_close_back_to_the_outer_one()
    {
        var runs = new List<TextRun>();
        var text = RichText.Parse("<size=200%>BIG <color=red><i>red</i></color></size> small", Base, runs);
        Assert.Equal("BIG red small", text);
        // Runs are start, length and style, counted in the shown text and not in the markup. 200%
        // of the base size 20 gives 40.
        Assert.Equal(
            [new TextRun(0, 4, Base with { size = 40 }), new TextRun(4, 3, Base with { size = 40, italic = true, color = Color.Hex(0xFF2020) }), new TextRun(7, 6, Base)],
            runs);
    }
}
