namespace Morvantic.Content;

/// <summary>
/// The punching arms in view-model units, fist along +z: a plated forearm with a bracer and two glowing
/// bands in the arm's colour, and a gloved fist with a steel knuckle plate. The standard arm is lean; the
/// heavy arm is a bulkier gauntlet with three pistons along the forearm and a blunt ram over the knuckles.
/// </summary>
public static class ArmModel
{
    const float TextureTile = 0.4f;

    static readonly Color Plate = Color.Hex(0xA8B0BA);
    static readonly Color DarkPlate = Color.Hex(0x5A626C);
    static readonly Color Leather = Color.Hex(0xB08A6C);
    static readonly Color Knuckle = Color.Hex(0xC8CED6);

    /// <summary>Where the fist sits on the forearm, and where the fist's centre lies in front of the wrist.</summary>
    public static readonly Vector3 Wrist = new(0f, 0f, 0.08f);

    public static readonly Vector3 FistCentre = new(0f, 0f, 0.08f);

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Material Metal => metal.Value;
    public static Material Glove => glove.Value;
    public static Material Sleeve => sleeve.Value;

    static readonly Lazy<Material> metal = new(() => new Material("Lit", Color.White) { name = "Arm plate", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Palettes.Foundation, seed: 17) });
    static readonly Lazy<Material> glove = new(() => new Material("Lit", Color.Hex(0xC09878)) { name = "Arm glove" });
    static readonly Lazy<Material> sleeve = new(() => new Material("Lit", Color.Hex(0x3A4250)) { name = "Arm sleeve" });

    /// <summary>The arm's glowing bands, in its variant's colour.</summary>
    public static Material Glow(Color colour) => new("Lit", colour * 0.4f) { name = "Arm glow", emission = colour * 1.1f };

    static readonly Lazy<Mesh> standardForearm = new(() => Forearm(heavy: false));
    static readonly Lazy<Mesh> heavyForearm = new(() => Forearm(heavy: true));
    static readonly Lazy<Mesh> standardFist = new(() => Fist(heavy: false));
    static readonly Lazy<Mesh> heavyFist = new(() => Fist(heavy: true));
    static readonly Lazy<Mesh> shell = new(() => new MeshBuilder { tileSize = 0.05f }
        .Cylinder(0.012f, 0.05f, 6, at: MeshBuilder.At(Vector3.Zero, AlongZ), color: Color.Hex(0xD8A848))
        .Cylinder(0.014f, 0.006f, 6, at: MeshBuilder.At(new Vector3(0f, 0f, -0.026f), AlongZ), color: Color.Hex(0x8A6A30))
        .Build("Arm shell"));

    public static Mesh ForearmOf(bool heavy) => heavy ? heavyForearm.Value : standardForearm.Value;

    public static Mesh FistOf(bool heavy) => heavy ? heavyFist.Value : standardFist.Value;

    public static Mesh Shell => shell.Value;

    // Slot 0 the plate, slot 1 the sleeve, slot 2 the glow.
    static Mesh Forearm(bool heavy)
    {
        var k = heavy ? 1.3f : 1f;
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.15f, 0.13f, 0.24f) * k, 0.03f, MeshBuilder.At(new Vector3(0f, 0f, -0.08f)), Plate);
        b.TaperedBox(new Vector2(0.12f, 0.03f) * k, new Vector2(0.09f, 0.02f) * k, 0.2f, at: MeshBuilder.At(new Vector3(0f, 0.07f * k, -0.1f), Pitch(90f)), color: DarkPlate);
        if (heavy)
        {
            for (var i = -1; i <= 1; i++)
            {
                b.Cylinder(0.022f, 0.3f, 8, at: MeshBuilder.At(new Vector3(i * 0.05f, 0.12f, -0.12f), AlongZ), color: DarkPlate);
                b.Cylinder(0.014f, 0.12f, 8, at: MeshBuilder.At(new Vector3(i * 0.05f, 0.12f, 0.07f), AlongZ), color: Knuckle);
            }
            b.BevelBox(new Vector3(0.2f, 0.05f, 0.05f), 0.012f, MeshBuilder.At(new Vector3(0f, 0.12f, -0.27f)), DarkPlate);
        }
        b.Material(1);
        // The sleeve runs back and down from the bracer, so that the upper arm leaves the view below it.
        b.Cylinder(0.08f * k, 0.6f, 10, topRadius: 0.066f * k, at: MeshBuilder.At(new Vector3(0f, -0.17f * k, -0.2f - 0.3f * k), Pitch(60f)), color: Color.White);
        b.Material(2);
        b.Torus(0.08f * k, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0f, 0.035f), AlongZ), color: Color.White);
        b.Torus(0.083f * k, 0.006f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0f, -0.19f), AlongZ), color: Color.White);
        return b.Build(heavy ? "Heavy forearm" : "Standard forearm");
    }

    // A left fist, palm down: four curled fingers, the thumb across the front on the right, a knuckle plate on top.
    // Slot 0 the glove, slot 1 the steel, slot 2 the glow.
    static Mesh Fist(bool heavy)
    {
        var k = heavy ? 1.5f : 1.25f;
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.13f, 0.1f, 0.11f) * k, 0.025f, MeshBuilder.At(new Vector3(0f, 0f, 0.05f) * k), Leather);
        for (var i = 0; i < 4; i++)
        {
            var x = (-0.048f + i * 0.032f) * k;
            b.BevelBox(new Vector3(0.029f, 0.05f, 0.05f) * k, 0.011f, MeshBuilder.At(new Vector3(x, -0.01f, 0.12f) * new Vector3(1f, k, k), Pitch(15f)), Leather);
        }
        b.BevelBox(new Vector3(0.035f, 0.03f, 0.075f) * k, 0.01f, MeshBuilder.At(new Vector3(0.058f, -0.035f, 0.09f) * k, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f)), Leather);
        b.Material(1);
        var plate = heavy ? new Vector3(0.19f, 0.08f, 0.07f) : new Vector3(0.14f, 0.03f, 0.045f);
        b.BevelBox(plate, heavy ? 0.02f : 0.01f, MeshBuilder.At(new Vector3(0f, heavy ? 0.02f : 0.045f, heavy ? 0.18f : 0.12f)), Knuckle);
        b.BevelBox(new Vector3(0.11f, 0.022f, 0.09f) * k, 0.008f, MeshBuilder.At(new Vector3(0f, 0.055f, 0.04f) * k), DarkPlate);
        b.Material(2);
        b.BevelBox(new Vector3(0.06f, 0.008f, 0.03f) * k, 0.003f, MeshBuilder.At(new Vector3(0f, 0.068f, 0.04f) * k), Color.White);
        return b.Build(heavy ? "Heavy fist" : "Standard fist");
    }
}
