using System.Collections.Concurrent;

namespace Morvantic.Content;

/// <summary>
/// Paints the particle sprites once each, on first use, and hands out materials that draw with them. The
/// sprites are pale, so that each particle's own colour over its life tints them; their edges fade to
/// nothing, so that no particle shows the square it is drawn on. Rows count from the bottom, and a
/// stretched particle's head is at the top.
/// </summary>
public static class ParticleSprites
{
    const int Side = 32;
    const int PuffSide = 64;

    // A wave is drawn many units across, so it takes more pixels for its rim to stay a soft band.
    const int WaveSide = 128;

    static readonly ConcurrentDictionary<ParticleSprite, MadeOnce<Texture2D>> painted = new();

    public static Texture2D Get(ParticleSprite sprite) =>
        painted.GetOrAdd(sprite, s => new MadeOnce<Texture2D>(() => Paint(s))).Value;

    /// <summary>
    /// A material of its own that draws particles as <paramref name="sprite"/>, blended as asked: unlit, as what
    /// glows is, except for smoke and dust laid over what lies behind, which take the room's light
    /// (<see cref="LitMaterial"/>).
    /// </summary>
    public static Material Material(string name, ParticleSprite sprite, BlendMode blend) =>
        blend == BlendMode.Transparent && sprite is ParticleSprite.Smoke or ParticleSprite.Dust ? LitMaterial(name, sprite)
            : new("Lit", Color.White) { name = name, unlit = true, blend = blend, mainTexture = Get(sprite) };

    /// <summary>
    /// A material that draws particles as <paramref name="sprite"/>, blended over what lies behind and lit by the
    /// scene's lights from whichever side they stand: smoke and dust, which take the room's light rather than
    /// showing their own colour in the dark.
    /// </summary>
    public static Material LitMaterial(string name, ParticleSprite sprite)
    {
        var material = new Material("Lit", Color.White) { name = name, blend = BlendMode.Transparent, mainTexture = Get(sprite) };
        material.EnableKeyword(Engine.Material.Scatter);
        return material;
    }

    /// <summary>Gives a particle renderer a material of that sprite, blended as asked.</summary>
    public static ParticleRenderer Look(ParticleRenderer renderer, string name, ParticleSprite sprite, BlendMode blend)
    {
        renderer.sharedMaterials = [Material(name, sprite, blend)];
        return renderer;
    }

    static Texture2D Paint(ParticleSprite sprite) => sprite switch
    {
        ParticleSprite.Glow => Painted("Glow sprite", Side, Side, Glow),
        ParticleSprite.Spark => Painted("Spark sprite", Side / 2, Side * 2, Spark),
        ParticleSprite.Smoke => Painted("Smoke sprite", PuffSide, PuffSide, (u, v) => Puff(u, v, seed: 3, grain: 0.15f)),
        ParticleSprite.Dust => Painted("Dust sprite", Side, Side, (u, v) => Puff(u, v, seed: 8, grain: 0.55f)),
        ParticleSprite.Flame => Painted("Flame sprite", Side, Side * 2, Flame),
        ParticleSprite.Drop => Painted("Drop sprite", Side, Side, Drop),
        ParticleSprite.Chunk => Painted("Chunk sprite", Side, Side, Chunk),
        ParticleSprite.Flare => Painted("Flare sprite", PuffSide, PuffSide, Flare),
        ParticleSprite.Bolt => Painted("Bolt sprite", PuffSide, PuffSide * 4, Bolt),
        ParticleSprite.Wave => Painted("Wave sprite", WaveSide, WaveSide, Wave),
        ParticleSprite.Wake => Painted("Wake sprite", Side * 2, Side / 2, Wake),
        _ => throw new ArgumentOutOfRangeException(nameof(sprite), sprite, null),
    };

    /// <summary>A texture painted pixel by pixel from its centre coordinates, -1 to 1 across and up.</summary>
    static Texture2D Painted(string name, int width, int height, Func<float, float, Color> paint)
    {
        var texture = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Clamp };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, paint((x + 0.5f) / width * 2f - 1f, (y + 0.5f) / height * 2f - 1f));
        // The outermost pixels are clear whatever the shape, so that bilinear sampling never smears an edge.
        for (var x = 0; x < width; x++) (texture.Pixels[x * 4 + 3], texture.Pixels[((height - 1) * width + x) * 4 + 3]) = (0, 0);
        for (var y = 0; y < height; y++) (texture.Pixels[y * width * 4 + 3], texture.Pixels[(y * width + width - 1) * 4 + 3]) = (0, 0);
        texture.Apply();
        return texture;
    }

    static float Fade(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float Radius(float u, float v) => MathF.Sqrt(u * u + v * v);

    // A hot heart inside a wide halo, so that a small mote still reads as a point of light.
    static Color Glow(float u, float v)
    {
        var r = Radius(u, v);
        var halo = MathF.Pow(Fade(1f, 0f, r), 2.2f);
        var heart = Fade(0.35f, 0f, r);
        return Color.White.WithAlpha(Math.Clamp(halo * 0.75f + heart * 0.5f, 0f, 1f));
    }

    // Narrow across, white-hot at the head and thinning to nothing along the tail.
    static Color Spark(float u, float v)
    {
        var along = (v + 1f) / 2f;
        var tail = along < 0.82f ? MathF.Pow(along / 0.82f, 1.6f) : Fade(1f, 0.82f, along);
        var width = 0.25f + 0.75f * tail;
        var across = MathF.Exp(-u * u / (0.12f * width));
        return Color.White.WithAlpha(Math.Clamp(across * tail * 1.2f, 0f, 1f));
    }

    // Drawn along a trail's ribbon: its head at the left, where the shot is, and across it from edge to edge.
    static Color Wake(float u, float v)
    {
        var along = (u + 1f) / 2f;
        var width = 1f - 0.6f * along;
        var across = MathF.Exp(-v * v / (0.16f * width * width));
        return Color.White.WithAlpha(Math.Clamp(across * (1f - 0.5f * along), 0f, 1f));
    }

    // A soft round puff broken into lumps by noise, paler on its upper side as if lit from above.
    static Color Puff(float u, float v, int seed, float grain)
    {
        var (s, t) = ((u + 1f) / 2f, (v + 1f) / 2f);
        var lumps = Noise.Fbm(s, t, 4, 3, seed);
        var r = Radius(u, v) + (lumps - 0.5f) * 0.55f;
        var body = Fade(1f, 0.15f, r);
        var speck = 1f - grain + grain * Noise.Fbm(s, t, 16, 2, seed + 5);
        var shade = 0.72f + 0.2f * v + 0.16f * (lumps - 0.5f);
        return new Color(shade, shade, shade * 0.98f, Math.Clamp(body * speck * 0.95f, 0f, 1f));
    }

    // A teardrop: a round, hot belly low down, drawn up into tongues that waver and thin away at the top.
    static Color Flame(float u, float v)
    {
        var (s, t) = ((u + 1f) / 2f, (v + 1f) / 2f);
        var rise = Math.Clamp((t - 0.04f) / 0.92f, 0f, 1f);
        var lick = (Noise.Fbm(s * 0.5f, t * 1.5f, 3, 3, 21) - 0.5f) * 0.9f * rise * rise;
        var belly = MathF.Sqrt(MathF.Sin(MathF.PI * 0.5f * MathF.Min(1f, 0.04f + rise / 0.25f)));
        var width = MathF.Max(0.02f, 0.85f * belly * MathF.Pow(1f - rise, 0.8f));
        var across = MathF.Abs(u - lick) / width;
        var tongues = 0.65f + 0.35f * Noise.Fbm(s, t * 2f, 4, 2, 27);
        var body = Fade(1f, 0.3f, across) * Fade(1f, 0.45f, rise) * tongues;
        var core = Fade(0.7f, 0f, across) * Fade(0.7f, 0.15f, rise);
        // Yellow-white at the heart, warming toward the edges, and never toward pink: the blue goes first.
        var hot = 0.8f + 0.2f * core;
        return new Color(1f, hot, hot * (0.55f + 0.35f * core), Math.Clamp(body * (0.75f + 0.45f * core), 0f, 1f));
    }

    // A bead of liquid: full in its middle, darker towards a crisp rim, with a gleam high on one side.
    static Color Drop(float u, float v)
    {
        var r = Radius(u, v);
        var edge = Fade(0.92f, 0.78f, r);
        var body = 0.55f + 0.45f * (1f - r * r);
        var gleam = Fade(0.3f, 0.05f, Radius(u + 0.32f, v - 0.34f));
        var tone = Math.Clamp(body + gleam * 0.6f, 0f, 1f);
        return new Color(tone, tone, tone, edge);
    }

    // A flake of seven uneven corners, with a lit face and a shaded one split across it, and a dark edge.
    static Color Chunk(float u, float v)
    {
        const int Corners = 7;
        var angle = MathF.Atan2(v, u);
        var step = MathF.Tau / Corners;
        var i = (int)MathF.Floor((angle + MathF.PI) / step);
        var f = (angle + MathF.PI) / step - i;
        float Reach(int k) => 0.6f + 0.35f * Noise.Hash(((k % Corners) + Corners) % Corners, 4, 31);
        var reach = Reach(i) + (Reach(i + 1) - Reach(i)) * f;
        var r = Radius(u, v);
        var inside = Fade(reach, reach - 0.08f, r);
        var lit = u * 0.4f + v * 0.9f > 0.05f;
        var tone = (lit ? 0.95f : 0.55f) - Fade(reach - 0.2f, reach, r) * 0.25f;
        return new Color(tone, tone, tone, inside);
    }

    // A burst of six rays about a white core, the rays thinning outward.
    static Color Flare(float u, float v)
    {
        var r = Radius(u, v);
        var angle = MathF.Atan2(v, u);
        var rays = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 24f) * Fade(1f, 0.1f, r);
        var core = MathF.Pow(Fade(0.55f, 0f, r), 1.5f);
        var halo = Fade(0.9f, 0f, r) * 0.25f;
        return Color.White.WithAlpha(Math.Clamp(core + rays * 0.8f + halo, 0f, 1f));
    }

    // A bolt that zig-zags down from the top edge, with a fork breaking off to each side part-way down. Each
    // stroke is a hot core inside a glow that spreads wider than it, so the sky round it seems to light up.
    static Color Bolt(float u, float v)
    {
        var down = (1f - v) / 2f;
        var trunk = Stroke(u, down, BoltPath(down, 0), 0.12f);
        var leftFork = down > 0.3f ? Stroke(u, down, BoltPath(down, 1) - (down - 0.3f) * 0.9f, 0.09f) * Fade(0.75f, 0.32f, down) : 0f;
        var rightFork = down > 0.55f ? Stroke(u, down, BoltPath(down, 2) + (down - 0.55f) * 1.1f, 0.08f) * Fade(0.9f, 0.57f, down) : 0f;
        var light = MathF.Max(trunk, MathF.Max(leftFork, rightFork));
        // The bolt thins out towards its foot, and the whole picture fades at its sides and ends.
        var ends = Fade(0f, 0.04f, down) * Fade(1f, 0.9f, down);
        var white = Math.Clamp(light * 1.4f - 0.5f, 0f, 1f);
        return new Color(0.75f + 0.25f * white, 0.8f + 0.2f * white, 1f, Math.Clamp(light * ends, 0f, 1f));
    }

    // A bright front just inside the rim that falls away softly on both sides, with a faint wash of stirred-up
    // grit trailing behind it, broken by noise round the ring so that it never reads as a drawn circle.
    static Color Wave(float u, float v)
    {
        const float Front = 0.84f;
        var r = Radius(u, v);
        var angle = (MathF.Atan2(v, u) + MathF.PI) / MathF.Tau;
        var lumps = Noise.Fbm(angle * 4f, r * 2f, 4, 3, 71);
        var ahead = r - Front;
        var crest = MathF.Exp(-ahead * ahead / (ahead > 0f ? 0.0018f : 0.0065f));
        var wash = Fade(0.25f, Front, r) * Fade(1f, Front, r) * 0.3f;
        var body = (crest * (0.7f + 0.5f * lumps) + wash * lumps) * Fade(1f, 0.94f, r);
        var white = Math.Clamp(crest * 1.3f - 0.4f, 0f, 1f);
        return new Color(0.85f + 0.15f * white, 0.82f + 0.18f * white, 0.78f + 0.22f * white, Math.Clamp(body, 0f, 1f));
    }

    // The stroke's sideways place at a height: a sum of sharp zig-zags, the kink of each its own.
    static float BoltPath(float down, int seed)
    {
        var x = 0f;
        for (var octave = 0; octave < 3; octave++)
        {
            var steps = 6 << octave;
            var at = down * steps;
            var i = (int)MathF.Floor(at);
            var f = at - i;
            var a = Noise.Hash(i, seed, 61 + octave) - 0.5f;
            var b = Noise.Hash(i + 1, seed, 61 + octave) - 0.5f;
            x += (a + (b - a) * f) * 0.5f / (1 << octave);
        }
        return x * 0.5f;
    }

    static float Stroke(float u, float down, float centre, float width)
    {
        var d = MathF.Abs(u - centre);
        var core = Fade(width, width * 0.3f, d);
        var glow = MathF.Exp(-d * d / (width * width * 12f)) * 0.6f;
        return core + glow * (1f - 0.3f * down);
    }
}
