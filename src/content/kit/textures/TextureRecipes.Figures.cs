namespace Morvantic.Content;

// The materials that enemies and bosses are painted in, each a small tiling patch in one colour.
public static partial class TextureRecipes
{
    const uint Soot = 0x0C0A0C;

    /// <summary>A figure's sheet: its four patches painted and laid side by side.</summary>
    public static Texture2D Figure(FigureSheet sheet, int seed = 1)
    {
        const int half = FigureSheet.Side / 2;
        var texture = new Texture2D(FigureSheet.Side, FigureSheet.Side) { name = sheet.name + " sheet", filterMode = FilterMode.Point, wrapMode = WrapMode.Clamp };
        foreach (var slot in Enum.GetValues<FigureSlot>())
        {
            var patch = Patch(sheet[slot], seed + (int)slot * 17, half);
            var area = FigureSheet.Area(slot);
            var (left, bottom) = ((int)(area.x * FigureSheet.Side), (int)(area.y * FigureSheet.Side));
            // Both keep their rows from the bottom up, as the sheet's regions are counted.
            for (var y = 0; y < half; y++)
                Array.Copy(patch.Pixels, y * half * 4, texture.Pixels, ((bottom + y) * FigureSheet.Side + left) * 4, half * 4);
        }
        texture.Apply();
        return texture;
    }

    public static Texture2D Patch(FigurePatch patch, int seed = 1, int size = 32) => patch.material switch
    {
        FigureMaterial.DeadFlesh => DeadFlesh(patch.colour, seed, size),
        FigureMaterial.Meat => Flesh(Palettes.Foundation with { flesh = Ramp.Around(patch.colour), sinew = Ramp.Through(Soot, Ramp.Mix(patch.colour, Soot, 0.6f), Ramp.Mix(patch.colour, Soot, 0.35f), 3) }, seed, size),
        FigureMaterial.Rags => Rags(patch.colour, seed, size),
        FigureMaterial.Bone => Bone(patch.colour, seed, size),
        FigureMaterial.Plate => Plate(patch.colour, seed, size),
        FigureMaterial.Machine => Casing(patch.colour, seed, size),
        FigureMaterial.Stone => CarvedStone(patch.colour, seed, size),
        FigureMaterial.Gilt => Gilt(patch.colour, seed, size),
        FigureMaterial.Lacquer => Lacquer(patch.colour, seed, size),
        _ => throw new ArgumentOutOfRangeException(nameof(patch), patch.material, null),
    };

    /// <summary>Lumpy grey skin: bruised patches, dark veins, a stitched seam, open sores and pores.</summary>
    public static Texture2D DeadFlesh(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.25f, lightGain = 0.9f, cavityGain = 0.8f };
        var skin = Ramp.Around(colour);
        var bruise = Ramp.Around(Ramp.Mix(colour, 0x4A1838, 0.45f));
        var sore = Ramp.Through(0x1E0608, 0x6A1A20, 0xB84A48);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var lump = Noise.Fbm(u, v, 4, 3, seed);
                // Broad, soft bruises; thin veins a step darker than the skin round them.
                var bruised = Noise.Fbm(u, v, 2, 2, seed + 3) > 0.66f;
                var vein = MathF.Abs(Noise.Fbm(u, v, 2, 3, seed + 9) - 0.5f) < 0.01f;
                if (vein) p.Pixel(x, y, bruise, 1.7f, lump * 0.6f - 0.1f);
                else p.Pixel(x, y, bruised ? bruise : skin, 2f + (lump - 0.5f) * 0.9f, lump * 0.6f);
            }
        }
        p.Speckle(0.03f, -1f, 1);
        Seam(p, bruise, (int)(Noise.Hash(1, 2, seed) * size), size);
        var (cx, cy) = (Noise.Hash(0, 5, seed) * size, Noise.Hash(0, 6, seed) * size);
        p.Disc(cx, cy, 2.2f, skin, 2.8f, 0.6f);
        p.Disc(cx, cy, 1.2f, sore, 1.5f, -0.8f);
        return p.Render("Dead flesh");
    }

    /// <summary>Coarse weave with loose threads, stains, a sewn-on patch and tears through to the dark.</summary>
    public static Texture2D Rags(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.35f, lightGain = 1.2f };
        var cloth = Ramp.Around(colour);
        var dark = Ramp.Through(Soot, Ramp.Mix(colour, Soot, 0.8f), Ramp.Mix(colour, Soot, 0.6f), 3);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                // Threads run across in rows of their own shade, the warp showing faintly between.
                var over = y % 2 == 0;
                var thread = (Noise.Hash(0, y / 2, seed) - 0.5f) * 0.7f + (Noise.Hash(x / 2, 0, seed + 1) - 0.5f) * 0.25f;
                var stain = Noise.Fbm(u, v, 3, 2, seed + 4);
                var tear = Noise.Fbm(u, v, 4, 2, seed + 5);
                if (tear > 0.72f)
                {
                    p.Pixel(x, y, dark, 1f, -1.2f);
                    continue;
                }
                var frayed = tear > 0.68f && Noise.Hash(x, y, seed + 6) < 0.5f;
                var step = 2f + (over ? 0.15f : -0.15f) + thread - MathF.Max(0f, stain - 0.55f) * 5f + (frayed ? 1.5f : 0f);
                p.Pixel(x, y, cloth, step, over ? 0.3f : 0f);
            }
        }
        // A square of other cloth, sewn on with long stitches.
        var (px, py, side) = ((int)(Noise.Hash(2, 0, seed) * size), (int)(Noise.Hash(2, 1, seed) * size), size / 4 + 2);
        p.Rect(px, py, side, side, cloth, 1.2f, 0.5f, 1);
        for (var i = 0; i < side; i += 2)
        {
            foreach (var (sx, sy) in (ReadOnlySpan<(int, int)>)[(px + i, py), (px + i, py + side - 1), (px, py + i), (px + side - 1, py + i)])
                p.Pixel(sx, sy, cloth, 4f, 0.7f);
        }
        return p.Render("Rags");
    }

    /// <summary>Ringed bone or horn, crazed with cracks and pitted.</summary>
    public static Texture2D Bone(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.4f, lightGain = 1.4f };
        var bone = Ramp.Around(colour);
        var cells = Math.Max(2, size / 10);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var (near, second, _) = Noise.Cells(u, v, cells, seed, 0.9f);
                var ring = MathF.Sin((y + Noise.Fbm(u, v, 2, 2, seed + 2) * 6f) * MathF.PI / 3f);
                var rough = Noise.Fbm(u, v, 4, 3, seed + 1);
                if (second - near < 0.05f) p.Pixel(x, y, bone, 0.6f, -0.6f);
                else p.Pixel(x, y, bone, 2.2f + ring * 0.5f + (rough - 0.5f) * 1.4f, ring * 0.4f + rough);
            }
        }
        p.Speckle(0.04f, -1.5f, 3);
        return p.Render("Bone");
    }

    /// <summary>One bevelled armour plate on a dark seam: riveted, dented, its edges worn bright and its foot rusting.</summary>
    public static Texture2D Plate(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var metal = Ramp.Around(colour);
        var rust = Ramp.Through(0x2E160C, 0x7A3F18, 0xB06A2A);
        p.Fill(metal, 0f, -1f);
        // One seam, along the top and left: tiled, each plate meets the next across it.
        p.Rect(1, 1, size - 1, size - 1, metal, 2.2f, 1f, 3);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var h = p.Height(x, y);
                if (h > 0.2f && h < 0.95f && Noise.Hash(x, y, seed + 8) < 0.35f) p.AddTone(x, y, 1.5f);
            }
        }
        for (var r = 0; r < 4; r++) Rivet(p, metal, r % 2 == 0 ? 4 : size - 5, r < 2 ? 4 : size - 5);
        for (var d = 0; d < 2; d++) p.Disc(6 + Noise.Hash(d, 3, seed) * (size - 12), 6 + Noise.Hash(d, 4, seed) * (size - 12), 2.5f, metal, 1.8f, 0.3f, dome: true);
        p.Grain(0.9f, 4, 2, 5);
        Scratches(p, metal, 4, 4f, size);
        Rust(p, rust, 2, size - 9, size - 4, 7, seed);
        return p.Render("Armour plate");
    }

    /// <summary>A machine's casing: two panels on a seam, a vent, bolts, a marking stripe and oil run down from the seams.</summary>
    public static Texture2D Casing(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var metal = Ramp.Around(colour);
        var mark = Ramp.Around(0xC89A28);
        var half = size / 2;
        p.Fill(metal, 0f, -1f);
        p.Rect(1, 1, size - 1, half - 2, metal, 2.4f, 1f, 2);
        p.Rect(1, half, size - 1, half, metal, 2f, 1f, 2);
        // Vent slots in the lower panel, each a dark slit with a lit lip.
        for (var s = 0; s < 4; s++)
        {
            var y = half + 4 + s * 3;
            p.Rect(4, y, half - 6, 1, metal, 0f, -1f);
            p.Rect(4, y - 1, half - 6, 1, metal, 3.5f, 1f);
        }
        // A worn marking stripe along the top panel.
        for (var x = 3; x < size - 3; x++)
            for (var y = 4; y < 7; y++)
                if (Noise.Hash(x, y, seed + 2) > 0.2f) p.Pixel(x, y, mark, 1.8f + ((x + y) / 3 % 2 == 0 ? 0.6f : -0.4f), 1f);
        for (var b = 0; b < 3; b++) Rivet(p, metal, size - 6, half + 4 + b * 4);
        p.Grain(0.8f, 4, 2, 3);
        Scratches(p, metal, 3, 4f, size);
        // Oil runs down from under the seams.
        for (var k = 0; k < 3; k++)
        {
            var x = (int)(Noise.Hash(k, 9, seed) * size);
            var length = 4 + (int)(Noise.Hash(k, 10, seed) * 8);
            for (var y = 0; y < length; y++) p.AddTone(x, half + y, -1.2f);
        }
        return p.Render("Machine casing");
    }

    /// <summary>Carved stone, mottled, veined and cracked.</summary>
    public static Texture2D CarvedStone(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f, lightGain = 0.9f };
        var stone = Ramp.Around(colour);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var mottle = Noise.Fbm(u, v, 4, 3, seed);
                var vein = MathF.Abs(Noise.Fbm(u, v, 2, 3, seed + 4) - 0.5f);
                var step = vein < 0.015f ? 1.3f : vein < 0.03f ? 2.8f : 2.2f + (mottle - 0.5f) * 0.9f;
                p.Pixel(x, y, stone, step, mottle * 0.5f);
            }
        }
        // A crack wanders down from the top edge.
        var cx = (int)(Noise.Hash(3, 1, seed) * size);
        for (var y = 0; y < size * 2 / 3; y++)
        {
            cx += (int)MathF.Round((Noise.Hash(y, 2, seed) - 0.5f) * 2.4f);
            p.Pixel(cx, y, stone, 0f, -1.2f);
        }
        p.Speckle(0.03f, -1f, 2);
        return p.Render("Carved stone");
    }

    /// <summary>
    /// A lacquered shell: a broad gloss, crazed into small plates by a net of hairline cracks, with pits where
    /// the coat has flaked and patches rubbed dull by handling.
    /// </summary>
    public static Texture2D Lacquer(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.2f, lightGain = 1.1f, cavityGain = 0.5f };
        var coat = Ramp.Around(colour);
        // The craze: plates round points jittered in a wrapping grid, cracked where two plates meet.
        const int cells = 5;
        var pitch = size / (float)cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var (nearest, second, plate) = (float.MaxValue, float.MaxValue, 0);
                var (cx, cy) = ((int)(u * cells), (int)(v * cells));
                for (var j = -1; j <= 1; j++)
                {
                    for (var i = -1; i <= 1; i++)
                    {
                        var (gx, gy) = (Noise.Wrap(cx + i, cells), Noise.Wrap(cy + j, cells));
                        var px = (cx + i + 0.15f + 0.7f * Noise.Hash(gx, gy, seed)) * pitch;
                        var py = (cy + j + 0.15f + 0.7f * Noise.Hash(gy, gx, seed + 1)) * pitch;
                        var d = MathF.Sqrt((x + 0.5f - px) * (x + 0.5f - px) + (y + 0.5f - py) * (y + 0.5f - py));
                        if (d < nearest) (second, nearest, plate) = (nearest, d, gx + gy * cells);
                        else if (d < second) second = d;
                    }
                }
                var gloss = Noise.Fbm(u, v, 2, 2, seed + 3);
                var rubbed = Noise.Fbm(u, v, 3, 2, seed + 7) > 0.68f;
                // Each plate sits a hair apart from its neighbours, so the light picks them out one by one.
                var tilt = (Noise.Hash(plate, 3, seed) - 0.5f) * 0.35f;
                if (second - nearest < 0.6f) p.Pixel(x, y, coat, 1.9f, 0.15f);
                else p.Pixel(x, y, coat, (rubbed ? 2.2f : 2.9f) + (gloss - 0.5f) * 1.2f + tilt, 0.3f + gloss * 0.3f);
            }
        }
        // Pits where flakes of the coat have come away.
        p.Speckle(0.02f, -1.6f, 5);
        return p.Render("Lacquer");
    }

    /// <summary>Gold engraved in a lattice with a stud at each crossing, dark with tarnish in the grooves.</summary>
    public static Texture2D Gilt(uint colour, int seed = 1, int size = 32)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f, lightGain = 1.8f };
        var gold = Ramp.Around(colour);
        const int pitch = 8;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var groove = (x + y) % pitch == 0 || Noise.Wrap(x - y, pitch) == 0;
                var tarnish = Noise.Fbm(u, v, 4, 2, seed) > 0.62f ? -1f : 0f;
                p.Pixel(x, y, gold, groove ? 0.8f : 2.6f + tarnish, groove ? -0.6f : 0.4f);
            }
        }
        for (var j = 0; j < size; j += pitch)
            for (var i = 0; i < size; i += pitch)
                p.Disc(i + pitch / 2f, j + 0.5f, 1.4f, gold, 3.5f, 1f, dome: true);
        p.Grain(0.8f, 4, 2, 1);
        return p.Render("Gilt");
    }

    /// <summary>A stitched seam across a patch: a dark furrow crossed by thread every other pixel.</summary>
    static void Seam(TexturePainter p, Ramp dark, int y, int size)
    {
        for (var x = 0; x < size; x++)
        {
            var wobble = (int)MathF.Round(MathF.Sin(x * 0.45f) * 1.2f);
            p.Pixel(x, y + wobble, dark, 0.2f, -0.8f);
            if (x % 3 == 0)
            {
                p.Pixel(x, y + wobble - 1, dark, 3.5f, 0.6f);
                p.Pixel(x, y + wobble + 1, dark, 3.5f, 0.6f);
            }
        }
    }
}
