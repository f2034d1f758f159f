/*
 * Checks the glyphs of GameFont.Font by reading pixels back from the atlas it gives for a size.
 * Alphas turns a glyph's rectangle into a row-by-row list of alpha bytes, and the other helpers
 * build on it: Ink sums them into a coverage figure, Counters flood-fills them to count enclosed
 * holes. The tests use these to compare glyphs with each other or with fixed limits, not with
 * stored images.
 */
namespace Morvantic.Tests.Content;

public class GameFontTests
{
    /// <summary>
    /// The second argument of Range is a count, so this gives 0x20 to 0x7E and 0xA0 to 0xFF,
    /// skipping the control characters between them.
    /// </summary>
    static IEnumerable<int> Latin1Printable() => Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0));

    [Fact]
    public void Every_printable_latin1_character_has_a_glyph_with_ink()
    {
        var atlas = GameFont.Font.Atlas(12);
        var missing = Latin1Printable().Where(c => !GameFont.Font.HasGlyph(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.Empty(missing);

        // The space and the no-break space are left out because they are rightly empty.
        var blank = Latin1Printable().Where(c => c is not (' ' or 0xA0)).Where(c => Ink(atlas, c) == 0).Select(c => $"U+{c:X4}").ToList();
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData('A', 'Á')]
    [InlineData('e', 'ë')]
    [InlineData('C', 'Ç')]
    [InlineData('O', 'Ø')]
    [InlineData('i', 'î')]
    [InlineData('n', 'ñ')]
    public void An_accented_letter_carries_more_ink_than_its_base(char letter, char accented)
    {
        var atlas = GameFont.Font.Atlas(24);
        // The 5% margin keeps a few differing soft pixels from passing for an accent.
        Assert.True(Ink(atlas, accented) > Ink(atlas, letter) * 1.05f, $"{accented} looks like {letter}");
    }

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(36)]
    public void Straight_letters_are_drawn_in_whole_pixels(int size)
    {
        // Letters of only upright and level strokes must have no soft pixel at all: the grid snaps them.
        var atlas = GameFont.Font.Atlas(size);
        foreach (var c in "EFHILT[]")
        {
            atlas.TryGetGlyph(c, out var glyph);
            foreach (var alpha in Alphas(atlas, glyph)) Assert.True(alpha is 0 or 255, $"'{c}' at {size} px has a pixel of {alpha}");
        }
    }

    [Fact]
    public void Digits_share_one_advance_so_counters_do_not_jitter()
    {
        var atlas = GameFont.Font.Atlas(24);
        // A digit without a glyph yields -1, which differs from a real advance and so makes a
        // second distinct value.
        var advances = "0123456789".Select(c => atlas.TryGetGlyph(c, out var g) ? g.advance : -1).Distinct();
        Assert.Single(advances);
    }

    [Fact]
    public void The_percent_sign_keeps_its_two_rings_open_at_every_screen_size()
    {
        // With solid dots in place of rings it read as a slash and a full stop in small slider labels.
        foreach (var size in Enumerable.Range(12, 13))
        {
            // Range(12, 13) runs from 12 to 24 px.
            var atlas = GameFont.Font.Atlas(size);
            atlas.TryGetGlyph('%', out var glyph);
            Assert.True(Counters(atlas, glyph) == 2, $"'%' at {size} px has {Counters(atlas, glyph)} closed counters");
        }
    }

    /// <summary>Regions of background that the glyph's ink closes in (four-connected, not reaching the edge).</summary>
    static int Counters(FontAtlas atlas, GlyphImage glyph)
    {
        var (w, h) = (glyph.pixels.width, glyph.pixels.height);
        // Pixels at least half opaque count as ink, so a soft edge of 127 is background and 128 is
        // wall.
        var ink = Alphas(atlas, glyph).Select(a => a >= 128).ToArray();
        var seen = new bool[ink.Length];
        var counters = 0;
        // Each unseen background pixel starts one flood fill that takes in its whole region.
        // Pixels are marked as they are pushed, so none is stacked twice.
        for (var start = 0; start < ink.Length; start++)
        {
            if (ink[start] || seen[start]) continue;
            var open = false;
            var stack = new Stack<int>([start]);
            seen[start] = true;
            while (stack.TryPop(out var i))
            {
                var (x, y) = (i % w, i / w);
                // A region touching the border of the glyph's rectangle is outside the shape. The
                // fill still runs to its end, so that the rest of the region is not counted later
                // as a new one.
                open |= x == 0 || y == 0 || x == w - 1 || y == h - 1;
                // Without diagonal steps, two ink pixels that touch only at a corner still close a
                // ring.
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    var n = ny * w + nx;
                    if (ink[n] || seen[n]) continue;
                    seen[n] = true;
                    stack.Push(n);
                }
            }
            if (!open) counters++;
        }
        return counters;
    }

    /// <summary>
    /// Soft pixels count by their share, so two at half alpha weigh about as much as one solid
    /// pixel. A missing glyph counts as no ink.
    /// </summary>
    static float Ink(FontAtlas atlas, int c) => atlas.TryGetGlyph(c, out var glyph) ? Alphas(atlas, glyph).Sum(a => a / 255f) : 0f;

    /// <summary>
    /// The order matters to Counters, which takes index i as column i % w and row i / w.
    /// </summary>
    static IEnumerable<byte> Alphas(FontAtlas atlas, GlyphImage glyph)
    {
        var p = glyph.pixels;
        for (var y = p.y; y < p.y + p.height; y++)
        {
            for (var x = p.x; x < p.x + p.width; x++) yield return (byte)MathF.Round(atlas.texture.GetPixel(x, y).a * 255f);
        }
    }
}
