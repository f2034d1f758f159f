/*
 * Checks fonts in two parts: how atlases are drawn, shared and let go, and how text is measured
 * and laid out. Font calls the function given to it to draw an atlas for a pixel size, so the
 * tests pass functions that count or block. The layout tests use Sample, whose advances are simple
 * fractions of the size, and work out the expected pixels by hand. Measured widths add up
 * advances, while quads start at the glyph's image, which for 'A' lies one pixel further right.
 */
namespace Morvantic.Tests.Engine;

public class FontTests
{
    /// <summary>A font of four characters whose advances at a size are the size divided by 2, 3 and 4; 'V' and 'A' kern.</summary>
    static Font Sample() => new("Sample", ['A', 'V', ' ', '?'], '?', size =>
    {
        // The divisions are of whole numbers. At 12 pixels the advances are 'A' 6, 'V' 4, space 3
        // and '?' 7, and a line is 14 high; at 24 they are 12, 8, 6 and 13. Only 'A' followed by
        // 'V' is in the kerning table, not 'V' followed by 'A'.
        var glyphs = new Dictionary<int, GlyphImage>
        {
            ['A'] = new(new RectInt(0, 0, 4, 6), 1, 6, size / 2),
            ['V'] = new(new RectInt(4, 0, 4, 6), 0, 6, size / 3),
            [' '] = new(default, 0, 0, size / 4),
            ['?'] = new(new RectInt(8, 0, 3, 6), 0, 6, size / 2 + 1),
        };
        return new FontAtlas(size, new Texture2D(16, 8), size, size + 2, glyphs);
    }, new() { [('A', 'V')] = -0.25f });

    [Fact]
    public async Task A_size_being_drawn_on_a_worker_holds_up_neither_other_sizes_nor_draws_twice()
    {
        using var release = new ManualResetEventSlim();
        var draws = new Dictionary<int, int>();
        var font = new Font("Slow", ['?'], '?', size =>
        {
            // Locked because the function runs on several pool threads at once and a Dictionary
            // does not allow that.
            lock (draws) draws[size] = draws.GetValueOrDefault(size) + 1;
            if (size == 90) release.Wait();
            return new FontAtlas(size, new Texture2D(4, 4), size, size, new Dictionary<int, GlyphImage> { ['?'] = new(default, 0, 0, 1) });
        });
        var large = Task.Run(() => font.Atlas(90));
        var again = Task.Run(() => font.Atlas(90));
        // Waits until size 90 is really being drawn, so that size 12 is asked for while the other
        // is held.
        SpinWait.SpinUntil(() => { lock (draws) return draws.ContainsKey(90); });

        var small = Task.Run(() => font.NearestAtlas(12).pixelSize);

        // The ten-second delay turns a font that blocks here into a failed test instead of a hang.
        Assert.Same(small, await Task.WhenAny(small, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(12, await small);
        release.Set();
        // Both callers get the one atlas, whichever came first.
        Assert.Same(await large, await again);
        Assert.Equal(1, draws[90]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_session_through_every_size_keeps_a_bounded_set_of_atlases_and_the_ones_in_use(int everyNth)
    {
        var draws = 0;
        var font = new Font("Counted", ['?'], '?', size =>
        {
            draws++;
            return new FontAtlas(size, new Texture2D(size * 4, size * 4), size, size, new Dictionary<int, GlyphImage> { ['?'] = new(default, 0, 0, 1) });
        });
        var title = font.Atlas(40);
        // With everyNth 1 the title is asked for at each step, with 3 only at sizes divisible by
        // 3, so it must outlast the steps between.
        for (var size = Font.MinPixelSize; size <= Font.MaxPixelSize; size++)
        {
            // The title is drawn every frame while a tween passes through every other size.
            if (size % everyNth == 0) Assert.Same(title, font.Atlas(40));
            font.NearestAtlas(size);
            // A quarter of a pixel more rounds back to the same size, so this must not cost a
            // second drawing.
            font.Atlas(size + 0.25f);
            Assert.InRange(font.AtlasCount, 1, Font.KeptAtlases);
        }
        Assert.Same(title, font.Atlas(40));
        // Each size is drawn once on its way through; only one that was let go is drawn again.
        var before = draws;
        // The smallest size was passed first and has long been let go, so asking for it costs
        // exactly one more drawing.
        font.Atlas(Font.MinPixelSize);
        Assert.Equal(before + 1, draws);
    }

    [Theory]
    [InlineData("AVA", 12f)]
    [InlineData("A V?", 24f)]
    [InlineData("VAA\tA", 12f)]
    [InlineData("A\u4E00A", 12f)]
    public void A_string_measures_the_sum_of_its_advances_and_kerning(string text, float size)
    {
        var font = Sample();
        var atlas = font.Atlas(size);
        var expected = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // A tab counts as four spaces and an unknown character as the fallback. At 12 pixels
            // the advances of "VAA\tA" come to 4 + 6 + 6 + 12 + 6 = 34.
            var c = text[i] == '\t' ? ' ' : font.HasGlyph(text[i]) ? text[i] : font.fallback;
            atlas.TryGetGlyph(c, out var glyph);
            expected += glyph.advance * (text[i] == '\t' ? 4 : 1);
            // Kerning is looked up by the characters of the text, not by the fallback drawn for
            // them, and does not reach across a tab.
            if (i > 0 && text[i] != '\t' && text[i - 1] != '\t') expected += font.Kerning(text[i - 1], text[i], atlas.pixelSize);
        }

        var size2 = font.MeasureString(text, size);

        Assert.Equal(expected, size2.X);
        Assert.Equal(atlas.lineHeight, size2.Y);
    }

    [Fact]
    public void Lines_measure_as_the_widest_and_stack_by_line_height()
    {
        var font = Sample();
        // Three 'A' make 18, and the newline at the end opens a third, empty line: 3 * 14 = 42.
        Assert.Equal(new Vector2(12 / 2 * 3, (12 + 2) * 3), font.MeasureString("A\nAAA\n", 12));
    }

    /// <summary>
    /// "AA AA" is 12 + 3 + 12 = 27, which still fits a width of exactly 27 but not 26.9. Spaces at
    /// a break do not count towards the width. A word of six 'A' in 20 pixels breaks after three,
    /// as a fourth would reach 24.
    /// </summary>
    [Theory]
    [InlineData("AA AA AA", 30f, 27, 2)]
    [InlineData("AA AA AA", 27f, 27, 2)]
    [InlineData("AA AA AA", 26.9f, 12, 3)]
    [InlineData("AA   AA", 20f, 12, 2)]
    [InlineData("AAAAAA", 20f, 18, 2)]
    [InlineData("AA \nAA AA", 100f, 27, 2)]
    public void Lines_past_the_width_break_at_the_last_space_or_inside_a_word_too_long(string text, float maxWidth, int widest, int lines)
    {
        // At 12 px an 'A' is 6 pixels and a space 3.
        Assert.Equal(new Vector2(widest, lines * 14), Sample().MeasureString(text, 12, maxWidth));
    }

    [Fact]
    public void Aligned_lines_sit_within_the_widest_one()
    {
        var quads = new List<GlyphQuad>();
        Sample().Layout("A\nAAA", 12, Vector2.Zero, quads, align: 0.5f);
        // The single 'A' sits in the middle of the three below it (its image starts one pixel into its advance).
        Assert.Equal(6 + 1, quads[0].rect.x);
        Assert.Equal(0 + 1, quads[1].rect.x);
        Assert.Equal(quads[0].rect.y + 14, quads[1].rect.y);
    }

    [Fact]
    public void Text_laid_out_without_wrapping_keeps_to_one_line_and_still_aligns_in_its_box()
    {
        var quads = new List<GlyphQuad>();
        // "AA AA" is 27 pixels; in a 20-pixel box it runs past the right edge by 7 when right-aligned.
        Sample().Layout("AA AA", 12, Vector2.Zero, quads, maxWidth: 20f, align: 1f, wrap: false);
        // Five characters but four quads, because the space draws nothing.
        Assert.Equal(4, quads.Count);
        Assert.All(quads, q => Assert.Equal(quads[0].rect.y, q.rect.y));
        Assert.Equal(-7 + 1, quads[0].rect.x);
    }

    [Fact]
    public void A_size_between_atlases_scales_the_nearest_one()
    {
        var font = Sample();
        var exact = font.MeasureString("AVA", 12f);
        // The atlas of 12 serves 12.4 as well, and its whole measure is scaled, not rounded again
        // glyph by glyph.
        Assert.Equal(exact * (12.4f / 12f), font.MeasureString("AVA", 12.4f));
    }

    [Fact]
    public void Laid_out_glyphs_stand_on_the_baseline_and_end_where_the_measure_says()
    {
        var font = Sample();
        var quads = new List<GlyphQuad>();
        var origin = new Vector2(10, 20);
        var atlas = font.Layout("AV A\u4E00", 24, origin, quads);

        // The space draws nothing; the unknown character draws the fallback.
        Assert.Equal([0, 1, 3, 4], quads.Select(q => q.index));
        // The sample's images are 6 high and start 6 above the baseline, so their lower edges lie
        // on it.
        Assert.All(quads, q => Assert.Equal(origin.Y + atlas.ascent, q.rect.YMax));
        atlas.TryGetGlyph('A', out var a);
        Assert.Equal(origin.X + a.left, quads[0].rect.x);
        // 'V' follows 'A' pulled in by the kerning.
        Assert.Equal(origin.X + a.advance + font.Kerning('A', 'V', 24), quads[1].rect.x);
        atlas.TryGetGlyph('?', out var fallback);
        Assert.Equal(atlas.UvOf(fallback), quads[3].uv);
        // Going back from the image to the glyph's start and adding its advance gives the end of
        // the line, which must agree with the measure.
        Assert.Equal(origin.X + font.MeasureString("AV A\u4E00", 24).X, quads[3].rect.x - fallback.left + fallback.advance);
    }
}
