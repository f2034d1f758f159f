namespace Morvantic.Content;

/// <summary>
/// The rocket launcher on the shoulder, tube along +z: a fat tube with a flared, ribbed muzzle and a venting
/// rear cone, a pistol grip and fore grip under it, a clock dial on its left flank with a hand and a fill
/// bar, and the nose of the next rocket showing in the bore. The freeze variant wears frost fins, the
/// cannonball variant a wider, banded mouth.
/// </summary>
public static class RocketLauncherModel
{
    const float TextureTile = 0.4f;

    static readonly Color Olive = Color.Hex(0x5C6650);
    static readonly Color DarkSteel = Color.Hex(0x3C4046);
    static readonly Color Steel = Color.Hex(0x9CA4AC);
    static readonly Color Bore = Color.Hex(0x0C0D0E);

    public static readonly Vector3 Muzzle = new(0f, 0f, 0.62f);
    public static readonly Vector3 DialCentre = new(-0.1f, 0.01f, 0.05f);

    /// <summary>The left end of the dial's fill bar; the bar grows toward +z.</summary>
    public static readonly Vector3 BarStart = new(-0.093f, -0.05f, -0.03f);
    public const float BarLength = 0.16f;

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion AlongX => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    static readonly Lazy<Mesh>[] tubes = [new(() => BuildTube(0)), new(() => BuildTube(1)), new(() => BuildTube(2))];
    static readonly Lazy<Mesh> dial = new(BuildDial);
    static readonly Lazy<Mesh> hand = new(() => new MeshBuilder { tileSize = 0.05f }.Box(new Vector3(0.003f, 0.036f, 0.005f), MeshBuilder.At(new Vector3(0f, 0.018f, 0f)), Color.White).Build("Rocket launcher hand"));
    static readonly Lazy<Mesh> bar = new(() => new MeshBuilder { tileSize = 0.05f }.Box(new Vector3(0.004f, 0.014f, BarLength), MeshBuilder.At(new Vector3(0f, 0f, BarLength / 2f))).Build("Rocket launcher bar"));
    static readonly Lazy<Mesh> band = new(() => new MeshBuilder { tileSize = TextureTile }.Torus(0.082f, 0.008f, 16, 5, at: MeshBuilder.At(Vector3.Zero, AlongZ)).Build("Rocket launcher band"));

    public static Mesh Tube(int variation) => tubes[Math.Clamp(variation, 0, 2)].Value;
    public static Mesh Dial => dial.Value;
    public static Mesh Hand => hand.Value;
    public static Mesh Bar => bar.Value;
    public static Mesh Band => band.Value;

    // Slot 0 painted steel, slot 1 the grip, slot 2 the bore and the rocket's nose.
    static Mesh BuildTube(int variation)
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.075f, 0.78f, 16, at: MeshBuilder.At(new Vector3(0f, 0f, 0.22f), AlongZ), color: Olive);
        var mouth = variation == 1 ? 0.1f : 0.088f;
        b.Cylinder(mouth, 0.1f, 16, topRadius: 0.078f, at: MeshBuilder.At(new Vector3(0f, 0f, 0.57f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)), color: DarkSteel);
        for (var i = 0; i < (variation == 1 ? 4 : 2); i++)
            b.Torus(mouth + 0.004f, 0.007f, 16, 5, at: MeshBuilder.At(new Vector3(0f, 0f, 0.53f + i * 0.025f), AlongZ), color: Steel);
        b.Cylinder(0.07f, 0.12f, 16, topRadius: 0.095f, at: MeshBuilder.At(new Vector3(0f, 0f, -0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: DarkSteel);
        b.BevelBox(new Vector3(0.04f, 0.05f, 0.3f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.09f, 0.15f)), DarkSteel);
        b.BevelBox(new Vector3(0.03f, 0.05f, 0.05f), 0.008f, MeshBuilder.At(new Vector3(0f, 0.13f, 0.28f)), Steel);
        b.BevelBox(new Vector3(0.02f, 0.02f, 0.04f), 0.004f, MeshBuilder.At(new Vector3(0f, 0.12f, 0.0f)), Steel);
        b.BevelBox(new Vector3(0.03f, 0.11f, 0.16f), 0.012f, MeshBuilder.At(new Vector3(-0.085f, 0.0f, 0.05f)), DarkSteel);
        if (variation == 0)
            for (var i = 0; i < 4; i++)
            {
                var a = i * MathF.PI / 2f + MathF.PI / 4f;
                b.BevelBox(new Vector3(0.05f, 0.008f, 0.09f), 0.003f, MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.1f, MathF.Sin(a) * 0.1f, -0.17f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a)), Steel);
            }
        b.Torus(0.045f, 0.008f, 12, 6, at: MeshBuilder.At(new Vector3(0f, -0.12f, 0.03f), AlongX), color: DarkSteel);
        b.Material(1);
        b.TaperedBox(new Vector2(0.06f, 0.08f), new Vector2(0.055f, 0.07f), 0.17f, new Vector2(0f, 0.02f), 0.014f, MeshBuilder.At(new Vector3(0f, -0.16f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f)), Color.White);
        b.TaperedBox(new Vector2(0.05f, 0.06f), new Vector2(0.05f, 0.05f), 0.13f, at: MeshBuilder.At(new Vector3(0f, -0.14f, 0.3f)), color: Color.White);
        b.Material(2);
        b.Cylinder(mouth - 0.012f, 0.02f, 16, at: MeshBuilder.At(new Vector3(0f, 0f, 0.615f), AlongZ), color: Bore);
        b.Cone(0.05f, 0.08f, 12, at: MeshBuilder.At(new Vector3(0f, 0f, 0.57f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.Hex(0xB03020));
        return b.Build("Rocket launcher tube " + variation);
    }

    // A clock face on the flank (facing -x), white ticks on black; slot 1 the glowing face.
    static Mesh BuildDial()
    {
        var b = new MeshBuilder { tileSize = 0.05f };
        b.Cylinder(0.05f, 0.016f, 16, at: MeshBuilder.At(Vector3.Zero, AlongX), color: DarkSteel);
        b.Torus(0.05f, 0.006f, 16, 5, at: MeshBuilder.At(new Vector3(-0.008f, 0f, 0f), AlongX), color: Steel);
        b.Material(1);
        b.Cylinder(0.044f, 0.003f, 16, at: MeshBuilder.At(new Vector3(-0.009f, 0f, 0f), AlongX), color: Color.Hex(0x202020));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            b.Box(new Vector3(0.003f, i % 3 == 0 ? 0.012f : 0.006f, 0.003f), MeshBuilder.At(new Vector3(-0.011f, MathF.Cos(a) * 0.036f, MathF.Sin(a) * 0.036f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a)), Color.White);
        }
        return b.Build("Rocket launcher dial");
    }
}
