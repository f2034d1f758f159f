namespace Morvantic.Content;

/// <summary>
/// The impact hammer in hand, barrel along +z: a long shaft from a gloved grip to a motor block, a piston
/// rail that carries the heavy head (which the swing pulls back), a round speed dial with a needle on top,
/// and the pump lamp at the rail's side. Nothing in the arsenal is as blunt.
/// </summary>
public static class HammerModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0xA8ACB2);
    static readonly Color DarkSteel = Color.Hex(0x44484E);
    static readonly Color Brass = Color.Hex(0xC8A050);

    /// <summary>Where the head rests on its rail, and the dial's middle.</summary>
    public static readonly Vector3 HeadRest = new(0f, 0.02f, 0.5f);
    public static readonly Vector3 DialCentre = new(0f, 0.13f, 0.02f);
    public static readonly Vector3 LampAt = new(0.075f, 0.05f, 0.2f);

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static readonly Lazy<Mesh> frame = new(BuildFrame);
    static readonly Lazy<Mesh> head = new(BuildHead);
    static readonly Lazy<Mesh> dial = new(BuildDial);
    static readonly Lazy<Mesh> needle = new(() => new MeshBuilder { tileSize = 0.05f }.Box(new Vector3(0.004f, 0.003f, 0.03f), MeshBuilder.At(new Vector3(0f, 0f, 0.015f)), Color.Hex(0xF04030)).Build("Hammer needle"));
    static readonly Lazy<Mesh> lamp = new(() => new MeshBuilder { tileSize = 0.05f }.Sphere(0.016f, 10, 8).Build("Hammer lamp"));

    public static Mesh Frame => frame.Value;
    public static Mesh Head => head.Value;
    public static Mesh Dial => dial.Value;
    public static Mesh Needle => needle.Value;
    public static Mesh Lamp => lamp.Value;

    // Slot 0 steel, slot 1 the wooden grip, slot 2 brass fittings.
    static Mesh BuildFrame()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.028f, 0.55f, 10, at: MeshBuilder.At(new Vector3(0f, -0.03f, 0.12f), AlongZ), color: DarkSteel);
        b.BevelBox(new Vector3(0.13f, 0.14f, 0.2f), 0.02f, MeshBuilder.At(new Vector3(0f, 0.03f, 0.02f)), Steel);
        b.Cylinder(0.05f, 0.16f, 12, at: MeshBuilder.At(new Vector3(0f, 0.03f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: DarkSteel);
        b.BevelBox(new Vector3(0.05f, 0.03f, 0.44f), 0.008f, MeshBuilder.At(new Vector3(0f, 0.02f, 0.32f)), DarkSteel);
        b.BevelBox(new Vector3(0.02f, 0.06f, 0.44f), 0.006f, MeshBuilder.At(new Vector3(0.035f, 0.02f, 0.32f)), Steel);
        b.BevelBox(new Vector3(0.02f, 0.06f, 0.44f), 0.006f, MeshBuilder.At(new Vector3(-0.035f, 0.02f, 0.32f)), Steel);
        for (var i = 0; i < 4; i++)
            b.BevelBox(new Vector3(0.142f, 0.012f, 0.018f), 0.004f, MeshBuilder.At(new Vector3(0f, 0.07f - i * 0.03f, -0.08f)), DarkSteel);
        b.Material(1);
        b.TaperedBox(new Vector2(0.07f, 0.09f), new Vector2(0.065f, 0.08f), 0.22f, new Vector2(0f, 0.02f), 0.016f,
            MeshBuilder.At(new Vector3(0f, -0.15f, -0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f)), Color.White);
        b.Material(2);
        b.Torus(0.034f, 0.008f, 12, 5, at: MeshBuilder.At(new Vector3(0f, -0.03f, 0.38f), AlongZ), color: Brass);
        b.Torus(0.034f, 0.008f, 12, 5, at: MeshBuilder.At(new Vector3(0f, -0.03f, -0.12f), AlongZ), color: Brass);
        return b.Build("Hammer frame");
    }

    // The head: a heavy striking block with a wide face and a flared rear, built about its own centre.
    static Mesh BuildHead()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.2f, 0.17f, 0.16f), 0.025f, color: Steel);
        b.BevelBox(new Vector3(0.22f, 0.19f, 0.03f), 0.01f, MeshBuilder.At(new Vector3(0f, 0f, 0.09f)), DarkSteel);
        b.TaperedBox(new Vector2(0.16f, 0.13f), new Vector2(0.09f, 0.08f), 0.06f, at: MeshBuilder.At(new Vector3(0f, 0f, -0.11f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)), color: DarkSteel);
        for (var i = -1; i <= 1; i++)
            b.BevelBox(new Vector3(0.012f, 0.2f, 0.1f), 0.004f, MeshBuilder.At(new Vector3(i * 0.07f, 0f, 0f)), DarkSteel);
        return b.Build("Hammer head");
    }

    // The speed dial: a brass bezel around a face whose glow (slot 1) shows the tier.
    static Mesh BuildDial()
    {
        var b = new MeshBuilder { tileSize = 0.05f };
        b.Cylinder(0.05f, 0.02f, 16, color: DarkSteel);
        b.Torus(0.05f, 0.007f, 16, 5, at: MeshBuilder.At(new Vector3(0f, 0.01f, 0f)), color: Brass);
        b.Material(1);
        b.Cylinder(0.043f, 0.004f, 16, at: MeshBuilder.At(new Vector3(0f, 0.011f, 0f)), color: Color.White);
        return b.Build("Hammer dial");
    }
}
