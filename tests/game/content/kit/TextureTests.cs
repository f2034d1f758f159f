/*
 * Checks the generated textures from the noise up: Noise, TexturePainter, the recipes in
 * TextureRecipes and the textures that TextureLibrary hands out. Much of it concerns tiling, where
 * Step measures how much two rows or columns differ and the seam is held against the steps inside.
 * Other tests compare pixels between textures, to show that patches land in the right place, that
 * a palette changes only colour, and that a sign's word is centred.
 */
namespace Morvantic.Tests.Content;

public class TextureTests
{
    public static TheoryData<string> NoiseKinds => ["value", "fbm", "cells"];

    [Theory]
    [MemberData(nameof(NoiseKinds))]
    public void Noise_repeats_exactly_one_tile_across(string kind)
    {
        // Each kind is wrapped to take only a position, so one loop serves them all. "cells" is
        // the default arm, so a new name in NoiseKinds needs its own arm here or it would test
        // cells again.
        Func<float, float, float> noise = kind switch
        {
            "value" => (u, v) => Noise.Value(u, v, 5, 3),
            "fbm" => (u, v) => Noise.Fbm(u, v, 3, 4, 3),
            _ => (u, v) => Noise.Cells(u, v, 4, 3, 0.9f).second,
        };
        for (var i = 0; i < 50; i++)
        {
            // Walks a slanted line through the tile. The remainder applies to the whole product,
            // so v starts over after i = 32 and stays below 1.
            var (u, v) = (i * 0.0173f, i * 0.0311f % 1f);
            Assert.Equal(noise(u, v), noise(u + 1f, v), 1e-4f);
            Assert.Equal(noise(u, v), noise(u, v + 1f), 1e-4f);
        }
    }

    [Fact]
    public void A_shape_painted_over_the_edge_comes_back_on_the_other_side()
    {
        var ramp = new Ramp(0x000000, 0xFFFFFF);
        // Dither is off so that the pixels are exactly the ramp's end colours and can be compared
        // for equality.
        var p = new TexturePainter(16, 16, 1) { dither = 0f };
        p.Fill(ramp, 0f);
        // Covers 14 to 17 on both axes, which on a 16-pixel tile means 14, 15, 0 and 1.
        p.Rect(14, 14, 4, 4, ramp, 1f);
        var t = p.Render("Corner");

        // Rows of a texture run from the bottom, so the painter's top row is the texture's last.
        foreach (var (x, row) in new[] { (15, 15), (0, 15), (15, 0), (0, 0), (1, 1) })
            Assert.Equal(Color.White, t.GetPixel(x, 15 - row));
        // The first pixel past the wrapped corner keeps the fill, so the shape came back at its
        // right size.
        Assert.Equal(Color.Black, t.GetPixel(2, 15 - 2));
    }

    /// <summary>
    /// Taken from the enum, so a new surface is tested without a change here.
    /// </summary>
    public static TheoryData<Surface> Surfaces => [.. Enum.GetValues<Surface>()];

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Every_surface_runs_on_across_its_edges_like_across_its_middle(Surface surface)
    {
        var t = TextureLibrary.Get(surface, Palettes.Foundation);
        Assert.Equal(FilterMode.Point, t.filterMode);

        // The step from the last column to the first must look like a step between neighbours inside.
        var widest = 0f;
        for (var x = 0; x + 1 < t.Width; x++) widest = MathF.Max(widest, Step(t, x, x + 1, columns: true));
        // The limit comes from the texture itself: a rough surface may have a rough seam, a smooth
        // one may not.
        Assert.InRange(Step(t, t.Width - 1, 0, columns: true), 0f, widest);
        widest = 0f;
        for (var y = 0; y + 1 < t.Height; y++) widest = MathF.Max(widest, Step(t, y, y + 1, columns: false));
        Assert.InRange(Step(t, t.Height - 1, 0, columns: false), 0f, widest);
    }

    public static TheoryData<FigureMaterial> FigureMaterials => [.. Enum.GetValues<FigureMaterial>()];

    [Theory]
    [MemberData(nameof(FigureMaterials))]
    public void Every_figure_material_tiles_and_has_lit_and_shadowed_faces(FigureMaterial material)
    {
        // Asks the recipe directly, with a fixed seed, so the limits below judge the same painting
        // on each run.
        var t = TextureRecipes.Patch(new FigurePatch(material, 0x808070), seed: 3, size: 32);
        var widest = 0f;
        for (var x = 0; x + 1 < t.Width; x++) widest = MathF.Max(widest, Step(t, x, x + 1, columns: true));
        Assert.InRange(Step(t, t.Width - 1, 0, columns: true), 0f, widest);

        // A painted material, not a flat fill: several shades, and its brightest faces well above its darkest.
        var lumas = Enumerable.Range(0, t.Width * t.Height).Select(i => t.GetPixel(i % t.Width, i / t.Width)).Select(c => 0.3f * c.r + 0.6f * c.g + 0.1f * c.b).ToList();
        Assert.True(lumas.Distinct().Count() >= 5, $"{material} has {lumas.Distinct().Count()} shades");
        // Lumas run from 0 to 1, so the lightest and darkest pixels must lie almost a third of the
        // full range apart.
        Assert.True(lumas.Max() - lumas.Min() > 0.3f, $"{material} spans {lumas.Min():0.00} to {lumas.Max():0.00}");
    }

    [Fact]
    public void A_figure_sheet_holds_each_patch_in_its_own_quarter_and_is_painted_once()
    {
        var sheet = new FigureSheet("Test", new(FigureMaterial.DeadFlesh, 0x8E9A7C), new(FigureMaterial.Rags, 0x4A2A24), new(FigureMaterial.Bone, 0xD0C4A4), new(FigureMaterial.Machine, 0x5A6068));
        var t = TextureLibrary.Get(sheet);
        // `with { }` makes an equal copy, so the library has to find the painted sheet by its
        // value, not by reference.
        Assert.Same(t, TextureLibrary.Get(sheet with { }));
        Assert.Equal((FigureSheet.Side, FigureSheet.Side), (t.Width, t.Height));
        const int half = FigureSheet.Side / 2;
        foreach (var slot in Enum.GetValues<FigureSlot>())
        {
            // Paints the quarter again by itself. Seed and size must match those used for the
            // sheet: slot value 2, for example, takes seed 1 + 2 × 17 = 35.
            var patch = TextureRecipes.Patch(sheet[slot], 1 + (int)slot * 17, half);
            var area = FigureSheet.Area(slot);
            // An area is given in fractions of the sheet; times the side it becomes the pixel
            // where the quarter starts.
            var (left, bottom) = ((int)(area.x * FigureSheet.Side), (int)(area.y * FigureSheet.Side));
            // Coordinates count from the bottom, as pixel rows do: the region's corner pixel is the patch's corner pixel.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (half - 1, 0), (0, half - 1), (half - 1, half - 1), (7, 11)])
                Assert.Equal(patch.GetPixel(x, y), t.GetPixel(left + x, bottom + y));
        }
    }

    [Fact]
    public void A_palette_recolours_a_surface_without_moving_its_pattern()
    {
        var a = TextureRecipes.Brick(Palettes.Foundation);
        var b = TextureRecipes.Brick(Palettes.Viscera);
        var again = TextureRecipes.Brick(Palettes.Foundation);

        // Two paintings with one palette must agree pixel for pixel, otherwise the difference from
        // the other palette would prove nothing.
        Assert.Equal(a.Pixels, again.Pixels);
        Assert.NotEqual(a.Pixels, b.Pixels);
        // Where one has mortar the other has mortar too: the same pixels are the darkest in both.
        Assert.Equal(Darkest(a), Darkest(b));
    }

    [Theory]
    [InlineData("EXIT", 64, 24, 12)]
    [InlineData("DANGER", 96, 32, 16)]
    public void A_sign_lights_its_word_in_the_middle_of_its_face(string word, int width, int height, int pixelSize)
    {
        var (_, glow) = TextureRecipes.Sign(Palettes.Foundation, word, width, height, pixelSize);

        var lit = new List<(int x, int y)>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // A pixel is lit when any colour channel is above zero; alpha is ignored.
                if (glow.GetPixel(x, y).r + glow.GetPixel(x, y).g + glow.GetPixel(x, y).b > 0f) lit.Add((x, y));
            }
        }
        Assert.NotEmpty(lit);
        // Tests the middle of the lit extent, not the average of lit pixels, so the letters'
        // shapes do not matter. On a face 64 wide, columns 0 to 63 centre on 31.5 and the allowed
        // range is 30 to 33.
        Assert.InRange((lit.Min(p => p.x) + lit.Max(p => p.x)) / 2f, width / 2f - 2f, width / 2f + 1f);
        Assert.InRange((lit.Min(p => p.y) + lit.Max(p => p.y)) / 2f, height / 2f - 2f, height / 2f + 1f);
    }

    /// <summary>
    /// Averages the summed channel differences along the line, so the result runs from 0 to 4 and
    /// does not depend on the texture's size. With `columns` set, a and b are columns; otherwise
    /// rows.
    /// </summary>
    static float Step(Texture2D t, int a, int b, bool columns)
    {
        var sum = 0f;
        var n = columns ? t.Height : t.Width;
        for (var i = 0; i < n; i++)
        {
            var p = columns ? t.GetPixel(a, i) : t.GetPixel(i, a);
            var q = columns ? t.GetPixel(b, i) : t.GetPixel(i, b);
            sum += MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b) + MathF.Abs(p.a - q.a);
        }
        return sum / n;
    }

    /// <summary>
    /// Returns positions as y × width + x, so sets from two textures of the same size can be
    /// compared. The limit of 0.25 on the sum of red, green and blue is fixed, not relative to the
    /// texture's own darkest pixel.
    /// </summary>
    static HashSet<int> Darkest(Texture2D t)
    {
        var result = new HashSet<int>();
        for (var i = 0; i < t.Width * t.Height; i++)
        {
            var c = t.GetPixel(i % t.Width, i / t.Width);
            if (c.r + c.g + c.b < 0.25f) result.Add(i);
        }
        return result;
    }
}
