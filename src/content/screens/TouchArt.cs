namespace Morvantic.Content;

/// <summary>
/// The pictures of the touch controls, painted once in white and grey so that each control tints them:
/// a rimmed button, the stick's base with its four direction marks, and the stick's knob. Edges are
/// smoothed over one pixel and sampled smoothly, so the round shapes stay crisp at every size.
/// </summary>
public static class TouchArt
{
    // Large enough that the biggest button stays sharp on a 4K screen; mipmaps keep it clean when small.
    const int Side = 512;
    const float Unit = Side / 256f;
    const float Rim = 10f * Unit;

    static readonly PerWorld<(Texture2D button, Texture2D stickBase, Texture2D knob)?> painted = new();

    // A set painted ahead on the thread pool, taken by the first world that asks; textures are plain images.
    static MadeOnce<(Texture2D button, Texture2D stickBase, Texture2D knob)>? prepared;

    static (Texture2D button, Texture2D stickBase, Texture2D knob) Painted
    {
        get
        {
            ref var set = ref painted.Value;
            return set ??= Interlocked.Exchange(ref prepared, null) is { } ahead ? ahead.Value : PaintAll();
        }
    }

    /// <summary>Starts painting the pictures on the thread pool, so that placing the first touch layer need not.</summary>
    public static void Prepare() => (prepared ??= new(PaintAll)).Ahead();

    static (Texture2D, Texture2D, Texture2D) PaintAll() => (PaintButton(), PaintBase(), PaintKnob());

    /// <summary>A dark glassy disc with a bright rim and a lighter upper half, for every touch button.</summary>
    public static Texture2D Button => Painted.button;

    /// <summary>A ring with a faint inside and four chevrons that point where the stick can go.</summary>
    public static Texture2D StickBase => Painted.stickBase;

    /// <summary>A solid disc lit from above, with a dark rim, that the thumb pushes around.</summary>
    public static Texture2D Knob => Painted.knob;

    static Texture2D PaintButton() => Paint((d, x, y) =>
    {
        var inside = Coverage(Side / 2f - 2f * Unit - d);
        var rim = inside * Coverage(d - (Side / 2f - 2f * Unit - Rim));
        // Dark glass, so the caption reads over a bright room; lighter above the middle, as if lit from above.
        var glass = y > 0f ? 0.62f : 0.52f;
        var shade = MathX.Lerp(y > 0f ? 0.32f : 0.24f, 1f, rim);
        return new Color(shade, shade, shade, MathF.Max(rim, inside * glass));
    });

    static Texture2D PaintBase() => Paint((d, x, y) =>
    {
        var inside = Coverage(Side / 2f - 2f * Unit - d);
        var rim = inside * Coverage(d - (Side / 2f - 2f * Unit - Rim * 0.7f));
        var alpha = MathF.Max(rim, inside * 0.16f);
        alpha = MathF.Max(alpha, Chevron(x, y) * inside);
        return new Color(1f, 1f, 1f, alpha);
    });

    static Texture2D PaintKnob() => Paint((d, x, y) =>
    {
        var inside = Coverage(Side / 2f - 2f * Unit - d);
        var rimDark = Coverage(d - (Side / 2f - 2f * Unit - Rim * 1.4f));
        var light = 0.75f + 0.25f * MathX.Clamp01(y / (Side / 2f));
        var shade = MathX.Lerp(light, 0.45f, rimDark);
        return new Color(shade, shade, shade, inside * 0.92f);
    });

    // A mark near the rim in each of the four directions: a chevron pointing outwards.
    static float Chevron(float x, float y)
    {
        var best = 0f;
        for (var i = 0; i < 4; i++)
        {
            var (ax, ay) = i switch { 0 => (x, y), 1 => (-x, -y), 2 => (y, -x), _ => (-y, x) };
            // In this frame the chevron points along +y, its tip a little inside the rim.
            var tip = Side / 2f - 30f * Unit;
            var along = tip - ay;
            var across = MathF.Abs(ax);
            if (along < 0f || along > 40f * Unit) continue;
            var arm = MathF.Abs(along - across);
            best = MathF.Max(best, Coverage(5f * Unit - arm) * Coverage(22f * Unit - across) * 0.85f);
        }
        return best;
    }

    /// <summary>How much of a pixel lies inside an edge, from its signed distance in pixels.</summary>
    static float Coverage(float distanceInside) => MathX.Clamp01(distanceInside + 0.5f);

    static Texture2D Paint(Func<float, float, float, Color> shade)
    {
        var picture = new Texture2D(Side, Side) { filterMode = FilterMode.Bilinear, mipmaps = true, wrapMode = WrapMode.Clamp };
        for (var py = 0; py < Side; py++)
            for (var px = 0; px < Side; px++)
            {
                // Rows run from the bottom up, so +y is up in the picture as on the screen.
                var x = px + 0.5f - Side / 2f;
                var y = py + 0.5f - Side / 2f;
                picture.SetPixel(px, py, shade(MathF.Sqrt(x * x + y * y), x, y));
            }
        picture.Apply();
        return picture;
    }
}
