/*
 * Builds the gore meshes, materials and stain sheet in code on first use and then keeps them. The
 * public mesh and material members read private Lazy fields, whose factories run once, so all
 * callers share one object and a change to it shows everywhere. Because the factories run late,
 * the stain material can pull in the stain sheet when it is first asked for, whatever the order of
 * the fields. Lumps and stains draw from fixed seeds, so they come out alike on each run.
 */
namespace Morvantic.Content;

/// <summary>
/// The chunks a body comes apart into, in world units: a lobed brain, a curved shard of skull with its
/// socket, an eyeball with its iris, a jaw with teeth, and knotted lumps of meat; and the flat stain quad.
/// </summary>
public static class GoreModels
{
    /// <summary>
    /// World units covered by one texture repeat; sharing it keeps the grain of the chunks at a
    /// like density whatever their size.
    /// </summary>
    const float Tile = 0.3f;

    static readonly Color Meat = Color.Hex(0x8E1C1C);
    static readonly Color DarkMeat = Color.Hex(0x5A0E10);
    static readonly Color Brainpink = Color.Hex(0xD98A8A);
    static readonly Color Bone = Color.Hex(0xE8DCC0);
    static readonly Color Iris = Color.Hex(0x3A7A9A);

    /// <summary>Four splash shapes side by side; each stain shows one of them.</summary>
    public const int StainVariants = 4;
    /// <summary>
    /// The sheet is 256 by 64 pixels, and variant v fills u from v / 4 to (v + 1) / 4, so variant 2
    /// lies between 0.5 and 0.75.
    /// </summary>
    static readonly Lazy<Texture2D> StainTexture = new(BuildStainTexture);

    public static Material Flesh => flesh.Value;
    public static Material Wet => wet.Value;
    public static Material Blood => blood.Value;
    public static Material Stain => stain.Value;

    static readonly Lazy<Material> flesh = new(() => new Material("Lit", Color.White) { name = "Gore flesh", mainTexture = TextureLibrary.Get(Surface.Flesh, Palettes.Viscera, seed: 13) });
    static readonly Lazy<Material> wet = new(() => new Material("Lit", Color.White) { name = "Gore wet", emission = new Color(0.08f, 0.01f, 0.01f) });
    static readonly Lazy<Material> blood = new(() => new Material("Lit", Color.White) { name = "Blood", unlit = true, blend = BlendMode.Transparent, mainTexture = ParticleSprites.Get(ParticleSprite.Drop) });
    /// <summary>
    /// The sheet holds only light, nearly grey tones and alpha, so the red of a stain comes from
    /// this colour.
    /// </summary>
    static readonly Lazy<Material> stain = new(() => new Material("Lit", Color.Hex(0x6A0808)) { name = "Blood stain", blend = BlendMode.Transparent, mainTexture = StainTexture.Value });

    /// <summary>
    /// Lobe centres 0.14 apart with radii of 0.16 overlap, which leaves a groove down the middle
    /// and not a gap.
    /// </summary>
    static readonly Lazy<Mesh> brain = new(() => new MeshBuilder { tileSize = Tile }
        .Sphere(0.16f, 7, 5, at: MeshBuilder.At(new Vector3(-0.07f, 0f, 0f), 0f, new Vector3(1f, 0.8f, 1.3f)), color: Brainpink)
        .Sphere(0.16f, 7, 5, at: MeshBuilder.At(new Vector3(0.07f, 0f, 0f), 0f, new Vector3(1f, 0.8f, 1.3f)), color: Brainpink)
        .Cylinder(0.05f, 0.12f, 6, at: MeshBuilder.At(new Vector3(0f, -0.14f, -0.08f)), color: Meat)
        .Build("Gib brain"));

    static readonly Lazy<Mesh> skull = new(() => new MeshBuilder { tileSize = Tile }
        .TaperedBox(new Vector2(0.3f, 0.22f), new Vector2(0.22f, 0.12f), 0.07f, bevel: 0.02f, color: Bone)
        .Ring(0.05f, 0.075f, 0.08f, 8, at: MeshBuilder.At(new Vector3(0.05f, 0.02f, 0.02f)), color: Bone)
        .Box(new Vector3(0.2f, 0.015f, 0.12f), MeshBuilder.At(new Vector3(0f, -0.01f, 0f)), DarkMeat)
        .Build("Gib skull"));

    /// <summary>
    /// Quarter turns about X swing the cylinders from Y onto Z, so the iris and pupil face +Z and
    /// the nerve tapers away towards -Z. The pupil is centred 0.005 further out and is 0.004
    /// thicker than the iris, so its face is not buried in it.
    /// </summary>
    static readonly Lazy<Mesh> eye = new(() => new MeshBuilder { tileSize = Tile }
        .Sphere(0.09f, 8, 6, color: Color.Hex(0xF2EEE6))
        .Cylinder(0.045f, 0.02f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 0.085f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Iris)
        .Cylinder(0.018f, 0.024f, 6, at: MeshBuilder.At(new Vector3(0f, 0f, 0.09f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.Hex(0x101010))
        .Cylinder(0.02f, 0.12f, 5, topRadius: 0.005f, at: MeshBuilder.At(new Vector3(0f, 0f, -0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)), color: Meat)
        .Build("Gib eye"));

    static readonly Lazy<Mesh> jaw = new(BuildJaw);

    static readonly Lazy<Mesh>[] lumps =
    [
        new(() => Lump(0.22f, 21)),
        new(() => Lump(0.3f, 22)),
        new(() => Lump(0.18f, 23)),
    ];

    static readonly Lazy<Mesh> droplet = new(() => new MeshBuilder().Sphere(0.05f, 5, 4, color: Color.White).Build("Blood droplet"));
    // The quad's faces run over one whole repeat, 0 to 1, so that a stain's variant is one cell of the sheet and
    // not the halves of two neighbours.
    static readonly Lazy<Mesh> stainQuad = new(() => new MeshBuilder { tileSize = 1.6f, uvOffset = new Vector2(0.5f, 0.5f) }.Box(new Vector3(1.6f, 1.6f, 0.01f)).Build("Blood stain"));

    public static Mesh Brain => brain.Value;
    public static Mesh Skull => skull.Value;
    public static Mesh Eye => eye.Value;
    public static Mesh Jaw => jaw.Value;
    /// <summary>
    /// The index wraps: with three lumps, k = 4 gives lump 1. A C# remainder keeps its sign, so k
    /// must not be negative; -1 would index outside the array.
    /// </summary>
    public static Mesh Lumps(int k) => lumps[k % lumps.Length].Value;
    public static int LumpCount => lumps.Length;
    public static Mesh Droplet => droplet.Value;
    public static Mesh StainQuad => stainQuad.Value;

    static Mesh BuildJaw()
    {
        var b = new MeshBuilder { tileSize = Tile };
        // One closed horseshoe: the first six points run left to right along the outer edge, the
        // last six come back right to left along the inner one. Keep that order, or the outline
        // crosses itself.
        Span<Vector2> outline =
        [
            new(-0.14f, 0f), new(-0.12f, 0.1f), new(-0.05f, 0.16f), new(0.05f, 0.16f), new(0.12f, 0.1f), new(0.14f, 0f),
            new(0.1f, 0f), new(0.08f, 0.09f), new(0.03f, 0.12f), new(-0.03f, 0.12f), new(-0.08f, 0.09f), new(-0.1f, 0f),
        ];
        b.Extrude(outline, 0.05f, color: Bone);
        for (var k = 0; k < 6; k++)
        {
            // Angles run from 36 to 144 degrees in steps of 21.6, evenly about the middle at 90.
            // The first tooth lands near (0.081, 0.089), close to the inner edge of the bone.
            var a = MathF.PI * (0.2f + k * 0.12f);
            var at = new Vector3(MathF.Cos(a) * 0.1f, MathF.Sin(a) * 0.1f + 0.03f, 0.04f);
            b.Cylinder(0.012f, 0.04f, 4, topRadius: 0.004f, at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        }
        return b.Build("Gib jaw");
    }

    // A knot of meat: a few squashed, offset blobs with a shard of bone through them.
    static Mesh Lump(float size, int seed)
    {
        // Each blob takes three draws for its scale and then three for its offset, and the bone
        // takes the last one. Adding or reordering draws reshapes the lumps even though their
        // seeds stay the same.
        var rng = new Random(seed);
        float R() => (float)rng.NextDouble() * 2f - 1f;
        var b = new MeshBuilder { tileSize = Tile };
        for (var k = 0; k < 3; k++)
        {
            // R() lies between -1 and 1, so width and depth scale by 0.7 to 1.3 but height only by
            // 0.5 to 0.9.
            var scale = new Vector3(1f + R() * 0.3f, 0.7f + R() * 0.2f, 1f + R() * 0.3f);
            b.Sphere(size * (0.5f + k * 0.12f), 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(R(), R(), R()) * size * 0.35f, 0f, scale), color: k == 1 ? DarkMeat : Meat);
        }
        b.Cylinder(size * 0.1f, size * 1.2f, 5, topRadius: size * 0.04f, smooth: false,
            at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 0.3f, R())), 1.2f)), color: Bone);
        return b.Build("Gib lump");
    }

    // Pools as one field of blobs, so that a splash and its drops run together at their edges like liquid:
    // thin, brighter red at the rim, thick and dark in the middle, with a gleam where the light catches it.
    static Texture2D BuildStainTexture()
    {
        const int cell = 64;
        var texture = new Texture2D(cell * StainVariants, cell) { name = "Blood stains", filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Clamp };
        // One generator runs through the variants in turn, so an extra draw in one stain also
        // changes those after it.
        var rng = new Random(77);
        for (var v = 0; v < StainVariants; v++)
        {
            var blobs = new List<(float x, float y, float r)> { (cell / 2f, cell / 2f, cell * (0.2f + v * 0.025f)) };
            for (var k = 0; k < 3; k++)
            {
                var a = (float)rng.NextDouble() * MathF.Tau;
                var d = cell * (0.06f + (float)rng.NextDouble() * 0.1f);
                blobs.Add((cell / 2f + MathF.Cos(a) * d, cell / 2f + MathF.Sin(a) * d, cell * (0.1f + (float)rng.NextDouble() * 0.06f)));
            }
            // Drops sit 17.9 to 27.5 pixels from the centre with radii up to 3.5, so they reach
            // about 31 pixels at most and stay inside the 32 of the half cell.
            for (var k = 0; k < 6 + v; k++)
            {
                var a = (float)rng.NextDouble() * MathF.Tau;
                var d = cell * (0.28f + (float)rng.NextDouble() * 0.15f);
                blobs.Add((cell / 2f + MathF.Cos(a) * d, cell / 2f + MathF.Sin(a) * d, cell * (0.02f + (float)rng.NextDouble() * 0.035f)));
            }
            var (gx, gy) = (cell * 0.4f, cell * 0.58f);
            for (var y = 0; y < cell; y++)
                for (var x = 0; x < cell; x++)
                {
                    var field = 0f;
                    // A lone blob adds exactly 1 at its own radius and less beyond it.
                    // Contributions sum, so a point 1.4 radii from two equal blobs gets about 0.51
                    // from each and counts as filled, which joins them. The floor of 0.5 prevents
                    // a division by zero at a blob's centre.
                    foreach (var (bx, by, br) in blobs) field += br * br / MathF.Max(0.5f, (x - bx) * (x - bx) + (y - by) * (y - by));
                    // Opacity ramps from 0 at a field of 0.85 to full at 1.15, which softens the
                    // rim.
                    var edge = Math.Clamp((field - 0.85f) / 0.3f, 0f, 1f);
                    var depth = Math.Clamp((field - 1f) / 3f, 0f, 1f);
                    // Weighting y by 4 halves the height of the gleam, giving an ellipse about 5.8
                    // pixels to each side and 2.9 up and down.
                    var gleam = MathF.Max(0f, 1f - MathF.Sqrt((x - gx) * (x - gx) + (y - gy) * (y - gy) * 4f) / (cell * 0.09f));
                    var tone = Math.Clamp(1f - 0.45f * depth + gleam * gleam * 0.9f, 0f, 1f);
                    // The clear border, one pixel wide, keeps bilinear sampling from bleeding one
                    // variant into the next at a cell's edge.
                    texture.SetPixel(v * cell + x, y, x == 0 || y == 0 || x == cell - 1 || y == cell - 1 ? Color.Clear : new Color(tone, tone * 0.92f, tone * 0.92f, edge * (0.75f + 0.2f * depth)));
                }
        }
        texture.Apply();
        return texture;
    }
}
