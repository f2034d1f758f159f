namespace Morvantic.Content;

/// <summary>
/// The punching arms in view-model units, fist along +z: a riveted bracer strapped over the sleeve, with two
/// glowing bands in the arm's colour, and a gloved fist with jointed fingers and a steel knuckle plate. Sleeve
/// and glove are the player's own, as on every gun. The standard arm is lean; the heavy arm is a bulkier
/// gauntlet with three pistons along the forearm and a blunt ram over the knuckles.
/// </summary>
public static class ArmModel
{
    const float TextureTile = 0.4f;

    static readonly Color Plate = Color.Hex(0xA8B0BA);
    static readonly Color DarkPlate = Color.Hex(0x5A626C);
    static readonly Color Knuckle = Color.Hex(0xC8CED6);

    /// <summary>Where the fist sits on the forearm, and where the fist's centre lies in front of the wrist.</summary>
    public static readonly Vector3 Wrist = new(0f, 0f, 0.08f);

    public static readonly Vector3 FistCentre = new(0f, 0f, 0.08f);

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Material Metal => metal.Value;
    public static Material Glove => RevolverModel.Glove;
    public static Material Sleeve => RevolverModel.Sleeve;

    static readonly Lazy<Material> metal = new(() => new Material("Lit", Color.White) { name = "Arm plate", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Palettes.Foundation, seed: 17) });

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

    static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    // Slot 0 the plate, slot 1 the sleeve, slot 2 the glow, slot 3 the leather of the straps.
    static Mesh Forearm(bool heavy)
    {
        var k = heavy ? 1.3f : 1f;
        var b = new MeshBuilder { tileSize = TextureTile };
        var (front, back) = (-0.08f + 0.12f * k, -0.08f - 0.12f * k);
        b.BevelBox(new Vector3(0.15f, 0.13f, 0.24f) * k, 0.03f, MeshBuilder.At(new Vector3(0f, 0f, -0.08f)), Plate);
        b.TaperedBox(new Vector2(0.12f, 0.03f) * k, new Vector2(0.09f, 0.02f) * k, 0.2f, at: MeshBuilder.At(new Vector3(0f, 0.07f * k, -0.1f), Pitch(90f)), color: DarkPlate);
        // Rims at both ends of the bracer, so that the plate reads as a shell over the arm and not a block.
        foreach (var z in (ReadOnlySpan<float>)[front - 0.012f, back + 0.012f])
            b.BevelBox(new Vector3(0.162f, 0.142f, 0.024f) * k, 0.008f, MeshBuilder.At(new Vector3(0f, 0f, z)), DarkPlate);
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < 3; i++)
                b.Cylinder(0.009f * k, 0.012f, 6, at: MeshBuilder.At(new Vector3(side * 0.077f * k, 0.03f * k, back + (0.05f + i * 0.07f) * k), Roll(90f)), color: Knuckle);
        if (heavy)
        {
            for (var i = -1; i <= 1; i++)
            {
                b.Cylinder(0.022f, 0.3f, 8, at: MeshBuilder.At(new Vector3(i * 0.05f, 0.12f, -0.12f), AlongZ), color: DarkPlate);
                b.Cylinder(0.014f, 0.12f, 8, at: MeshBuilder.At(new Vector3(i * 0.05f, 0.12f, 0.07f), AlongZ), color: Knuckle);
                b.Torus(0.026f, 0.005f, 8, 4, at: MeshBuilder.At(new Vector3(i * 0.05f, 0.12f, 0.02f), AlongZ), color: Knuckle);
            }
            b.BevelBox(new Vector3(0.2f, 0.05f, 0.05f), 0.012f, MeshBuilder.At(new Vector3(0f, 0.12f, -0.27f)), DarkPlate);
        }
        // Buckles of the straps that hold the bracer on.
        foreach (var z in (ReadOnlySpan<float>)[-0.13f * k, -0.04f * k])
            b.BevelBox(new Vector3(0.02f, 0.03f, 0.026f) * k, 0.004f, MeshBuilder.At(new Vector3(-0.086f * k, -0.02f * k, z)), Knuckle);
        b.Material(1);
        // The sleeve runs back and down from the bracer, so that the upper arm leaves the view below it.
        ArmTextures.FoldedSleeve(b, 0.08f * k, 0.066f * k, 0.6f, MeshBuilder.At(new Vector3(0f, -0.15f * k, -0.16f - 0.3f * k), Pitch(60f)));
        b.Material(2);
        b.Torus(0.08f * k, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0f, 0.035f), AlongZ), color: Color.White);
        b.Torus(0.083f * k, 0.006f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0f, -0.19f), AlongZ), color: Color.White);
        b.Material(3);
        foreach (var z in (ReadOnlySpan<float>)[-0.13f * k, -0.04f * k])
            b.BevelBox(new Vector3(0.158f, 0.138f, 0.02f) * k, 0.006f, MeshBuilder.At(new Vector3(0f, 0f, z)), Color.White);
        return b.Build(heavy ? "Heavy forearm" : "Standard forearm");
    }

    // A left fist, palm down: four fingers curled in two joints, the thumb across the front on the right, a
    // knuckle plate on top, a riveted back plate and the glove's cuff. Slot 0 the glove, slot 1 the steel, slot 2 the glow.
    static Mesh Fist(bool heavy)
    {
        var k = heavy ? 1.5f : 1.25f;
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.13f, 0.1f, 0.11f) * k, 0.025f, MeshBuilder.At(new Vector3(0f, 0f, 0.05f) * k), Color.White);
        b.Cylinder(0.066f * k, 0.05f, 10, topRadius: 0.06f * k, at: MeshBuilder.At(new Vector3(0f, 0f, -0.012f) * k, AlongZ), color: Color.Hex(0xC8C8C8));
        for (var i = 0; i < 4; i++)
        {
            var x = (-0.048f + i * 0.032f) * k;
            var shade = i % 2 == 0 ? Color.White : Color.Hex(0xE2E2E2);
            b.BevelBox(new Vector3(0.029f, 0.048f, 0.046f) * k, 0.011f, MeshBuilder.At(new Vector3(x, -0.005f * k, 0.118f * k), Pitch(15f)), shade);
            // The second joint folds down under the first, the way a clenched fist hides its nails.
            b.BevelBox(new Vector3(0.027f, 0.04f, 0.034f) * k, 0.01f, MeshBuilder.At(new Vector3(x, -0.045f * k, 0.122f * k), Pitch(75f)), Color.Hex(0xD4D4D4));
        }
        var thumbTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f);
        b.BevelBox(new Vector3(0.035f, 0.03f, 0.06f) * k, 0.01f, MeshBuilder.At(new Vector3(0.06f, -0.035f, 0.075f) * k, thumbTurn), Color.White);
        b.BevelBox(new Vector3(0.03f, 0.028f, 0.04f) * k, 0.009f, MeshBuilder.At(new Vector3(0.035f, -0.05f, 0.115f) * k, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.2f)), Color.Hex(0xE2E2E2));
        b.Material(1);
        var plate = heavy ? new Vector3(0.19f, 0.08f, 0.07f) : new Vector3(0.14f, 0.03f, 0.045f);
        b.BevelBox(plate, heavy ? 0.02f : 0.01f, MeshBuilder.At(new Vector3(0f, heavy ? 0.02f : 0.045f, heavy ? 0.18f : 0.12f)), Knuckle);
        b.BevelBox(new Vector3(0.11f, 0.022f, 0.09f) * k, 0.008f, MeshBuilder.At(new Vector3(0f, 0.055f, 0.04f) * k), DarkPlate);
        for (var i = 0; i < 4; i++)
            b.Cylinder(0.006f * k, 0.008f, 6, at: MeshBuilder.At(new Vector3((i % 2 == 0 ? -0.042f : 0.042f) * k, 0.068f * k, (i < 2 ? 0.008f : 0.072f) * k)), color: Knuckle);
        b.Material(2);
        b.BevelBox(new Vector3(0.06f, 0.008f, 0.03f) * k, 0.003f, MeshBuilder.At(new Vector3(0f, 0.068f, 0.04f) * k), Color.White);
        return b.Build(heavy ? "Heavy fist" : "Standard fist");
    }
}
