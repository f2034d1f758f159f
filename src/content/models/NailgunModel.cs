namespace Morvantic.Content;

/// <summary>
/// The nailgun in hand, in view-model units (barrels along +z): a squat receiver with a carry handle, four
/// barrels around a spindle that spin inside a ribbed shroud, a drum of nails on the left (or, on the
/// sawblade launcher, a blade standing in a slotted housing on top), a grip where the revolver's hand
/// holds it, a glowing strip in the variant's colour and a heat screen on the back. It is broader and
/// boxier than the revolver, so that the two never share an outline.
/// </summary>
public static class NailgunModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0xA8B0B6);
    static readonly Color DarkSteel = Color.Hex(0x545A62);
    static readonly Color Brass = Color.Hex(0xC8A050);
    static readonly Color Bore = Color.Hex(0x101214);

    /// <summary>Where the barrel cluster turns, and how far from its axis each barrel lies.</summary>
    public static readonly Vector3 BarrelAxis = new(0f, 0.03f, 0.2f);
    public const float BarrelOffset = 0.034f;
    public const float BarrelLength = 0.34f;
    public const int BarrelCount = 4;

    /// <summary>The drum's centre, and the launcher's blade.</summary>
    public static readonly Vector3 DrumCentre = new(-0.095f, 0.02f, 0.02f);
    public static readonly Vector3 BladeCentre = new(0f, 0.13f, 0.05f);

    /// <summary>The heat screen on the back of the receiver, facing the player.</summary>
    public static readonly Vector3 ScreenCentre = new(0.035f, 0.085f, -0.135f);

    public static Material Metal => RevolverModel.Metal;
    public static Material Dark => RevolverModel.Dark;
    public static Material Grip => grip.Value;

    static readonly Lazy<Material> grip = new(() => new Material("Lit", Color.Hex(0x3A3A40)) { name = "Nailgun grip" });

    /// <summary>The barrels' glow: the gun fades its alpha with the heat.</summary>
    public static Material HeatGlow(Color colour) => new("Lit", colour) { name = "Barrel heat", unlit = true, blend = BlendMode.Additive, emission = colour };

    static readonly Lazy<Mesh> body = new(() => BuildBody(saw: false));
    static readonly Lazy<Mesh> sawBody = new(() => BuildBody(saw: true));
    static readonly Lazy<Mesh> barrels = new(BuildBarrels);
    static readonly Lazy<Mesh> barrelHeat = new(BuildBarrelHeat);
    static readonly Lazy<Mesh> drum = new(BuildDrum);
    static readonly Lazy<Mesh> blade = new(() => BuildBlade(0.085f, 0.008f, 16, "Launcher blade"));
    static readonly Lazy<Mesh> strip = new(() => new MeshBuilder { tileSize = TextureTile }.BevelBox(new Vector3(0.012f, 0.02f, 0.2f), 0.004f).Build("Nailgun strip"));

    public static Mesh Body => body.Value;
    public static Mesh SawBody => sawBody.Value;
    public static Mesh Barrels => barrels.Value;
    public static Mesh BarrelHeat => barrelHeat.Value;
    public static Mesh Drum => drum.Value;
    public static Mesh Blade => blade.Value;
    public static Mesh Strip => strip.Value;

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    static Quaternion AlongX => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>The muzzle of barrel i, in the cluster's own space.</summary>
    public static Vector3 Muzzle(int i)
    {
        var angle = i * MathF.Tau / BarrelCount + MathF.PI / 4f;
        return new Vector3(MathF.Cos(angle) * BarrelOffset, MathF.Sin(angle) * BarrelOffset, BarrelLength / 2f + 0.01f);
    }

    // Slot 0 the steel, slot 1 the grip, slot 2 the dark bores and vents.
    static Mesh BuildBody(bool saw)
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.13f, 0.13f, 0.3f), 0.018f, MeshBuilder.At(new Vector3(0f, 0.02f, -0.02f)), Steel);
        b.BevelBox(new Vector3(0.1f, 0.04f, 0.26f), 0.01f, MeshBuilder.At(new Vector3(0f, -0.06f, 0f)), DarkSteel);
        // The shroud around the barrels, ribbed so that its spin reads against any wall.
        b.Cylinder(0.068f, 0.16f, 12, smooth: false, at: MeshBuilder.At(BarrelAxis + new Vector3(0f, 0f, -0.03f), AlongZ), color: DarkSteel);
        for (var i = 0; i < 3; i++)
            b.Torus(0.07f, 0.008f, 14, 6, at: MeshBuilder.At(BarrelAxis + new Vector3(0f, 0f, -0.08f + i * 0.05f), AlongZ), color: Steel);
        b.Torus(0.06f, 0.012f, 14, 6, at: MeshBuilder.At(BarrelAxis + new Vector3(0f, 0f, 0.185f), AlongZ), color: DarkSteel);
        if (!saw)
        {
            // The carry handle, which gives the gun its hump.
            b.BevelBox(new Vector3(0.03f, 0.025f, 0.2f), 0.008f, MeshBuilder.At(new Vector3(0f, 0.145f, -0.02f)), DarkSteel);
            b.BevelBox(new Vector3(0.03f, 0.06f, 0.025f), 0.006f, MeshBuilder.At(new Vector3(0f, 0.11f, 0.07f)), DarkSteel);
            b.BevelBox(new Vector3(0.03f, 0.06f, 0.025f), 0.006f, MeshBuilder.At(new Vector3(0f, 0.11f, -0.11f)), DarkSteel);
            b.Cylinder(0.03f, 0.03f, 10, at: MeshBuilder.At(DrumCentre + new Vector3(0.035f, 0f, 0f), AlongX), color: DarkSteel);
        }
        else
        {
            // The blade's cradle: a post it turns on and a guard ring round its teeth, tipped up as the blade is.
            b.Cylinder(0.018f, 0.07f, 8, at: MeshBuilder.At(BladeCentre - new Vector3(0f, 0.035f, 0f)), color: DarkSteel);
            b.Torus(0.1f, 0.008f, 18, 6, smooth: false, at: MeshBuilder.At(BladeCentre - new Vector3(0f, 0.012f, 0f), Pitch(-25f)), color: Brass);
            b.BevelBox(new Vector3(0.05f, 0.02f, 0.12f), 0.006f, MeshBuilder.At(new Vector3(0f, 0.09f, -0.03f)), DarkSteel);
        }
        b.BevelBox(new Vector3(0.05f, 0.05f, 0.06f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.02f, -0.19f)), DarkSteel);
        b.Torus(0.04f, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, -0.1f, 0.0f), AlongX), color: DarkSteel);
        b.Material(1);
        b.TaperedBox(new Vector2(0.074f, 0.1f), new Vector2(0.07f, 0.085f), 0.22f, new Vector2(0f, 0.03f), 0.016f, MeshBuilder.At(new Vector3(0f, -0.15f, -0.1f), Pitch(-18f)), Color.White);
        b.Material(0);
        b.BevelBox(new Vector3(0.08f, 0.03f, 0.11f), 0.01f, MeshBuilder.At(new Vector3(0f, -0.27f, -0.14f), Pitch(-18f)), DarkSteel);
        b.Material(2);
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(0.004f, 0.05f, 0.012f), MeshBuilder.At(new Vector3(0.066f, 0.03f, -0.1f + i * 0.03f)), Bore);
        return b.Build(saw ? "Sawblade launcher body" : "Nailgun body");
    }

    // Built round the cluster's own axis, so that it spins on the spot.
    static Mesh BuildBarrels()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.014f, BarrelLength + 0.02f, 8, at: MeshBuilder.At(Vector3.Zero, AlongZ), color: DarkSteel);
        for (var i = 0; i < BarrelCount; i++)
        {
            var tip = Muzzle(i);
            var at = new Vector3(tip.X, tip.Y, 0f);
            b.Cylinder(0.016f, BarrelLength, 8, at: MeshBuilder.At(at, AlongZ), color: Steel);
        }
        for (var k = 0; k < 2; k++)
            b.Cylinder(0.055f, 0.02f, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.05f + k * 0.14f), AlongZ * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f)), color: DarkSteel);
        b.Material(1);
        for (var i = 0; i < BarrelCount; i++)
            b.Cylinder(0.009f, 0.01f, 6, at: MeshBuilder.At(Muzzle(i) - new Vector3(0f, 0f, 0.005f), AlongZ), color: Bore);
        return b.Build("Nailgun barrels");
    }

    static Mesh BuildBarrelHeat()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < BarrelCount; i++)
        {
            var tip = Muzzle(i);
            b.Cylinder(0.019f, 0.12f, 8, at: MeshBuilder.At(new Vector3(tip.X, tip.Y, BarrelLength / 2f - 0.06f), AlongZ));
        }
        return b.Build("Nailgun barrel heat");
    }

    // A drum of nails, its axis across the gun, with brass nail heads round its face.
    static Mesh BuildDrum()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.085f, 0.05f, 16, smooth: false, at: MeshBuilder.At(Vector3.Zero, AlongX), color: Steel);
        b.Cylinder(0.09f, 0.008f, 16, smooth: false, at: MeshBuilder.At(new Vector3(-0.026f, 0f, 0f), AlongX), color: DarkSteel);
        b.Cylinder(0.03f, 0.012f, 8, at: MeshBuilder.At(new Vector3(-0.032f, 0f, 0f), AlongX), color: DarkSteel);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            b.Cylinder(0.008f, 0.006f, 6, at: MeshBuilder.At(new Vector3(-0.03f, MathF.Sin(angle) * 0.062f, MathF.Cos(angle) * 0.062f), AlongX), color: Brass);
        }
        return b.Build("Nail drum");
    }

    /// <summary>A circular saw in the xz plane: a flat disc with raked teeth and a hub.</summary>
    public static Mesh BuildBlade(float radius, float thickness, int teeth, string name)
    {
        var outline = new Vector2[teeth * 2];
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var b2 = a + MathF.Tau / teeth * 0.7f;
            outline[i * 2] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            outline[i * 2 + 1] = new Vector2(MathF.Cos(b2), MathF.Sin(b2)) * radius * 0.78f;
        }
        var b = new MeshBuilder { tileSize = radius };
        b.Extrude(outline, thickness, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)), color: Steel);
        b.Cylinder(radius * 0.3f, thickness * 1.8f, 10, smooth: false, color: DarkSteel);
        b.Cylinder(radius * 0.1f, thickness * 2.4f, 6, color: Brass);
        return b.Build(name);
    }
}
