namespace Morvantic.Content;

/// <summary>
/// The revolver in hand, in view-model units (the gun is about half a unit long, barrel along +z): a bevelled
/// frame with a top rib and underlug, a fluted six-shot cylinder, a hammer that pivots at its foot, a wooden
/// grip, a glowing strip in the variant's colour, and the gloved hand and sleeved forearm holding it.
/// </summary>
public static class RevolverModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0xB8C0C8);
    static readonly Color DarkSteel = Color.Hex(0x6A727C);
    static readonly Color Bore = Color.Hex(0x101214);

    /// <summary>Where the hammer pivots and the cylinder turns, in the frame's space.</summary>
    public static readonly Vector3 HammerPivot = new(0f, 0.055f, -0.115f);
    public static readonly Vector3 CylinderCentre = new(0f, 0.01f, 0.035f);

    /// <summary>The muzzle, where beams are drawn from.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.035f, 0.43f);

    public static Material Metal => metal.Value;
    public static Material Wood => wood.Value;
    public static Material Dark => dark.Value;
    public static Material Glove => glove.Value;
    public static Material Sleeve => sleeve.Value;

    static readonly Lazy<Material> metal = new(() => new Material("Lit", Color.White) { name = "Gun metal", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Palettes.Foundation, seed: 7) });
    static readonly Lazy<Material> wood = new(() => new Material("Lit", Color.Hex(0xC89A70)) { name = "Grip wood", mainTexture = TextureLibrary.Get(Surface.Wood, Palettes.Foundation, seed: 3) });
    static readonly Lazy<Material> dark = new(() => new Material("Lit", Color.Hex(0x202226)) { name = "Gun bore" });
    static readonly Lazy<Material> glove = new(() => new Material("Lit", Color.White) { name = "Glove", mainTexture = ArmTextures.GloveTexture });
    static readonly Lazy<Material> sleeve = new(() => new Material("Lit", Color.White) { name = "Sleeve", mainTexture = ArmTextures.SleeveTexture });

    /// <summary>A glowing material in a variant's colour, for the strip the weapon icon tints.</summary>
    public static Material Glow(Color colour) => new("Lit", colour * 0.4f) { name = "Variant glow", emission = colour * 1.6f };

    static readonly Lazy<Mesh> frame = new(BuildFrame);
    static readonly Lazy<Mesh> cylinder = new(BuildCylinder);
    static readonly Lazy<Mesh> hammer = new(BuildHammer);
    static readonly Lazy<Mesh> strip = new(() => new MeshBuilder { tileSize = TextureTile }.BevelBox(new Vector3(0.098f, 0.014f, 0.13f), 0.004f).Build("Revolver strip"));
    static readonly Lazy<Mesh> arm = new(BuildArm);
    static readonly Lazy<Mesh> screen = new(() => new MeshBuilder { tileSize = 0.05f }.Box(new Vector3(0.004f, 0.045f, 0.08f)).Build("Revolver screen"));

    public static Mesh Frame => frame.Value;
    public static Mesh Cylinder => cylinder.Value;
    public static Mesh Hammer => hammer.Value;
    public static Mesh Strip => strip.Value;
    public static Mesh Arm => arm.Value;
    public static Mesh Screen => screen.Value;

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    // Slot 0 the steel, slot 1 the grip, slot 2 the dark bore and screws.
    static Mesh BuildFrame()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.085f, 0.12f, 0.2f), 0.014f, MeshBuilder.At(new Vector3(0f, 0f, 0.02f)), Steel);
        b.Cylinder(0.03f, 0.3f, 10, at: MeshBuilder.At(new Vector3(0f, 0.035f, 0.27f), AlongZ), color: Steel);
        b.BevelBox(new Vector3(0.032f, 0.026f, 0.31f), 0.006f, MeshBuilder.At(new Vector3(0f, 0.07f, 0.27f)), DarkSteel);
        b.BevelBox(new Vector3(0.046f, 0.04f, 0.2f), 0.01f, MeshBuilder.At(new Vector3(0f, -0.008f, 0.3f)), DarkSteel);
        b.TaperedBox(new Vector2(0.012f, 0.03f), new Vector2(0.008f, 0.012f), 0.028f, at: MeshBuilder.At(new Vector3(0f, 0.095f, 0.405f)), color: DarkSteel);
        b.Torus(0.031f, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0.035f, 0.42f), AlongZ), color: DarkSteel);
        b.BevelBox(new Vector3(0.07f, 0.07f, 0.07f), 0.012f, MeshBuilder.At(new Vector3(0f, 0.03f, -0.1f)), Steel);
        b.BevelBox(new Vector3(0.02f, 0.018f, 0.06f), 0.004f, MeshBuilder.At(new Vector3(0f, 0.075f, -0.08f)), DarkSteel);
        b.Torus(0.04f, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, -0.085f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: DarkSteel);
        b.TaperedBox(new Vector2(0.012f, 0.018f), new Vector2(0.012f, 0.012f), 0.05f, new Vector2(0f, 0.01f), at: MeshBuilder.At(new Vector3(0f, -0.085f, 0.025f)), color: DarkSteel);
        b.Material(1);
        b.TaperedBox(new Vector2(0.074f, 0.1f), new Vector2(0.07f, 0.085f), 0.22f, new Vector2(0f, 0.03f), 0.016f, MeshBuilder.At(new Vector3(0f, -0.15f, -0.1f), Pitch(-18f)), Color.White);
        b.Material(0);
        b.BevelBox(new Vector3(0.08f, 0.03f, 0.11f), 0.01f, MeshBuilder.At(new Vector3(0f, -0.27f, -0.14f), Pitch(-18f)), DarkSteel);
        b.Material(2);
        b.Cylinder(0.017f, 0.02f, 8, at: MeshBuilder.At(Muzzle + new Vector3(0f, 0f, 0.002f), AlongZ), color: Bore);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(0.008f, 0.006f, 6, at: MeshBuilder.At(new Vector3(side * 0.043f, -0.02f, -0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: Bore);
        return b.Build("Revolver frame");
    }

    // Six flutes and six chambers, built around the cylinder's own centre so that it turns on the spot.
    static Mesh BuildCylinder()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.056f, 0.1f, 12, smooth: false, at: MeshBuilder.At(Vector3.Zero, AlongZ), color: Steel);
        b.Cylinder(0.06f, 0.012f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.048f), AlongZ), color: DarkSteel);
        b.Material(2);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            b.Cylinder(0.014f, 0.012f, 6, at: MeshBuilder.At(around * 0.034f + new Vector3(0f, 0f, 0.046f), AlongZ), color: Bore);
            b.BevelBox(new Vector3(0.012f, 0.012f, 0.07f), 0.003f, MeshBuilder.At(around * 0.055f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)), Bore);
        }
        return b.Build("Revolver cylinder");
    }

    // Built above its pivot, so that a turn about x at the pivot cocks and drops it.
    static Mesh BuildHammer()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.022f, 0.05f, 0.028f), 0.005f, MeshBuilder.At(new Vector3(0f, 0.025f, 0f)), DarkSteel);
        b.TaperedBox(new Vector2(0.024f, 0.03f), new Vector2(0.03f, 0.02f), 0.02f, new Vector2(0f, -0.018f), at: MeshBuilder.At(new Vector3(0f, 0.055f, -0.01f)), color: Steel);
        return b.Build("Revolver hammer");
    }

    // The hand wraps the grip; the forearm runs back and down out of view. Slot 0 the glove, slot 1 the sleeve.
    static Mesh BuildArm()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.11f, 0.13f, 0.11f), 0.03f, MeshBuilder.At(new Vector3(0.004f, -0.15f, -0.11f), Pitch(-18f)), Color.White);
        b.BevelBox(new Vector3(0.03f, 0.035f, 0.09f), 0.012f, MeshBuilder.At(new Vector3(-0.05f, -0.07f, -0.02f), Pitch(-10f)), Color.White);
        for (var i = 0; i < 3; i++)
            b.BevelBox(new Vector3(0.03f, 0.03f, 0.05f), 0.01f, MeshBuilder.At(new Vector3(-0.035f + i * 0.002f, -0.12f - i * 0.034f, -0.02f - i * 0.01f), Pitch(-18f)), Color.Hex(0xD0D0D0));
        b.Material(1);
        ArmTextures.FoldedSleeve(b, 0.08f, 0.062f, 0.55f, MeshBuilder.At(new Vector3(0.01f, -0.4f, -0.39f), Pitch(52f)));
        return b.Build("Revolver arm");
    }
}
