namespace Morvantic.Content;

/// <summary>
/// The railcannon in hand, in view-model units (about a unit long, barrel along +z): a heavy receiver with a
/// battery pack behind, two rails with coil collars between them, a charge band along the top that glows
/// with the charge, five pips on the left flank, and a muzzle of the variant's own shape: open rails for
/// the electric gun, a drill bit for the screwdriver, a fanged maw for the malicious gun.
/// </summary>
public static class RailcannonModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0x9AA2AC);
    static readonly Color DarkSteel = Color.Hex(0x4A5058);
    static readonly Color Black = Color.Hex(0x16181C);
    static readonly Color Brass = Color.Hex(0xC09040);

    /// <summary>Where the shot leaves, in the gun's space.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.02f, 0.95f);

    /// <summary>Where the five pips sit, from the first charge step to the last.</summary>
    public static Vector3 PipAt(int i) => new(-0.1f, 0.04f, 0.0f + i * 0.07f);

    /// <summary>The slot of the body's glowing charge band.</summary>
    public const int BandSlot = 2;

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    static readonly Lazy<Mesh> electric = new(() => BuildBody(Railcannon.Electric));
    static readonly Lazy<Mesh> screwdriver = new(() => BuildBody(Railcannon.Screwdriver));
    static readonly Lazy<Mesh> malicious = new(() => BuildBody(Railcannon.Malicious));
    static readonly Lazy<Mesh> pip = new(() => new MeshBuilder { tileSize = 0.1f }.Cylinder(0.018f, 0.03f, 6, smooth: false, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: Color.White).Build("Railcannon pip"));
    static readonly Lazy<Mesh> bit = new(BuildBit);
    static readonly Lazy<Mesh> orb = new(() => new MeshBuilder().Sphere(0.05f, 10, 8).Build("Railcannon orb"));

    public static Mesh Body(int variation) => variation switch
    {
        Railcannon.Screwdriver => screwdriver.Value,
        Railcannon.Malicious => malicious.Value,
        _ => electric.Value,
    };

    public static Mesh Pip => pip.Value;
    public static Mesh Bit => bit.Value;
    public static Mesh Orb => orb.Value;

    // Slot 0 the plated steel, slot 1 the dark parts, slot 2 the charge band.
    static Mesh BuildBody(int variation)
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.18f, 0.2f, 0.44f), 0.025f, MeshBuilder.At(new Vector3(0f, 0f, 0.1f)), Steel);
        b.BevelBox(new Vector3(0.16f, 0.16f, 0.18f), 0.03f, MeshBuilder.At(new Vector3(0f, 0.01f, -0.19f)), DarkSteel);
        b.TaperedBox(new Vector2(0.07f, 0.09f), new Vector2(0.065f, 0.08f), 0.2f, new Vector2(0f, 0.03f), 0.012f, MeshBuilder.At(new Vector3(0f, -0.16f, -0.02f), Pitch(-15f)), DarkSteel);
        b.Torus(0.045f, 0.008f, 12, 6, at: MeshBuilder.At(new Vector3(0f, -0.1f, 0.09f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: DarkSteel);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(0.045f, 0.08f, 0.62f), 0.01f, MeshBuilder.At(new Vector3(side * 0.06f, 0.02f, 0.6f)), Steel);
        for (var i = 0; i < 4; i++)
            b.Torus(0.095f, 0.024f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0.42f + i * 0.13f), AlongZ), color: variation == Railcannon.Malicious ? Black : Brass);
        b.Material(1);
        b.Cylinder(0.02f, 0.62f, 8, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0.6f), AlongZ), color: Black);
        b.BevelBox(new Vector3(0.1f, 0.03f, 0.12f), 0.006f, MeshBuilder.At(new Vector3(0f, 0.095f, -0.05f)), Black);
        b.BevelBox(new Vector3(0.02f, 0.05f, 0.03f), 0.004f, MeshBuilder.At(new Vector3(0f, 0.125f, 0.28f)), Black);
        switch (variation)
        {
            case Railcannon.Screwdriver:
                b.Cylinder(0.06f, 0.08f, 10, 0.045f, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0.9f), AlongZ), color: DarkSteel);
                break;
            case Railcannon.Malicious:
                b.Cylinder(0.09f, 0.12f, 8, 0.06f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0.92f), AlongZ), color: Black);
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.PI / 3f;
                    b.Cone(0.015f, 0.06f, 4, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.07f, 0.02f + MathF.Sin(a) * 0.07f, 0.99f), AlongZ), color: Color.Hex(0xE0D8C0));
                }
                break;
            default:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    b.TaperedBox(new Vector2(0.03f, 0.05f), new Vector2(0.012f, 0.03f), 0.08f, at: MeshBuilder.At(new Vector3(side * 0.05f, 0.02f, 0.95f), AlongZ), color: DarkSteel);
                break;
        }
        b.Material(BandSlot);
        b.BevelBox(new Vector3(0.06f, 0.014f, 0.4f), 0.004f, MeshBuilder.At(new Vector3(0f, 0.106f, 0.12f)), Color.White);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(0.008f, 0.04f, 0.12f), 0.002f, MeshBuilder.At(new Vector3(side * 0.083f, 0f, -0.19f)), Color.White);
        return b.Build("Railcannon " + variation);
    }

    // A three-fluted drill bit, for the screwdriver's muzzle and its shot.
    static Mesh BuildBit()
    {
        var b = new MeshBuilder { tileSize = 0.2f };
        for (var i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI * 2f / 3f);
            for (var k = 0; k < 5; k++)
                b.TaperedBox(new Vector2(0.05f - k * 0.008f, 0.012f), new Vector2(0.04f - k * 0.008f, 0.01f), 0.05f,
                    at: MeshBuilder.At(new Vector3(0f, 0f, k * 0.05f), turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 0.5f) * AlongZ), color: Color.Hex(0xD0D8E0));
        }
        b.Cone(0.02f, 0.06f, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.27f), AlongZ), color: Color.Hex(0xE8ECF0));
        return b.Build("Drill bit");
    }

    public static Material Metal => RevolverModel.Metal;
    public static Material Dark => RevolverModel.Dark;

    /// <summary>The band's base material: a dim glass that the gun lights with its charge.</summary>
    public static Material Band(Color colour) => new("Lit", colour * 0.2f) { name = "Charge band", emission = colour * 0.15f };
}
