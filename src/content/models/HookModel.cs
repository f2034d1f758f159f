namespace Morvantic.Content;

/// <summary>
/// The grappling hook in view-model units: the left forearm in its sleeve, a steel bracer with the winch
/// drum on its side and a nozzle at the wrist where the cable leaves, a gloved fist, and a green strip in
/// the hook's variant colour. The claw is a three-pronged grapnel built along +Y, the way it flies.
/// </summary>
public static class HookModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0xB0B8C0);
    static readonly Color DarkSteel = Color.Hex(0x585E66);
    static readonly Color Brass = Color.Hex(0xC89A48);

    /// <summary>Where the cable leaves the nozzle, in the arm's space.</summary>
    public static readonly Vector3 Nozzle = new(0.01f, -0.06f, 0.07f);

    public static Color VariantColour => ColorBlindSettings.VariationColor((int)WeaponVariant.GreenVariant);

    public static Material Glow => glow.Value;
    public static Material Cable => cable.Value;

    static readonly Lazy<Material> glow = new(() => RevolverModel.Glow(VariantColour));
    static readonly Lazy<Material> cable = new(() => new Material("Lit", Color.Hex(0x5A6058)) { name = "Hook cable" });
    static readonly Lazy<Mesh> arm = new(BuildArm);
    static readonly Lazy<Mesh> claw = new(BuildClaw);

    /// <summary>Slot 0 the glove, 1 the sleeve, 2 the steel, 3 the glow.</summary>
    public static Mesh Arm => arm.Value;

    /// <summary>Slot 0 the steel, 1 the glow.</summary>
    public static Mesh Claw => claw.Value;

    public static Material[] ArmMaterials => [RevolverModel.Glove, RevolverModel.Sleeve, RevolverModel.Metal, Glow];

    public static Material[] ClawMaterials => [RevolverModel.Metal, Glow];

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    static Quaternion AroundY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    static Mesh BuildArm()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        // The fist, knuckles forward under the bracer.
        b.BevelBox(new Vector3(0.11f, 0.12f, 0.12f), 0.03f, MeshBuilder.At(new Vector3(0f, -0.14f, -0.02f), Pitch(-12f)), Color.White);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.04f + i * 0.027f;
            b.BevelBox(new Vector3(0.026f, 0.03f, 0.04f), 0.009f, MeshBuilder.At(new Vector3(x, -0.1f, 0.045f), Pitch(-12f)), i % 2 == 0 ? Color.Hex(0xD0D0D0) : Color.Hex(0xE4E4E4));
            b.BevelBox(new Vector3(0.024f, 0.03f, 0.03f), 0.008f, MeshBuilder.At(new Vector3(x, -0.135f, 0.058f), Pitch(62f)), Color.Hex(0xC4C4C4));
        }
        b.BevelBox(new Vector3(0.03f, 0.028f, 0.055f), 0.009f, MeshBuilder.At(new Vector3(0.06f, -0.15f, 0.02f), AroundY(-30f)), Color.Hex(0xE4E4E4));
        b.Material(1);
        ArmTextures.FoldedSleeve(b, 0.082f, 0.064f, 0.6f, MeshBuilder.At(new Vector3(0f, -0.4f, -0.38f), Pitch(52f)));
        b.Material(2);
        // The bracer, its drum and the nozzle.
        b.BevelBox(new Vector3(0.15f, 0.13f, 0.24f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.09f, -0.16f), Pitch(-14f)), Steel);
        b.Cylinder(0.062f, 0.05f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0.095f, -0.08f, -0.16f), Roll(90f)), color: DarkSteel);
        b.Cylinder(0.03f, 0.06f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0.12f, -0.08f, -0.16f), Roll(90f)), color: Brass);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            b.BevelBox(new Vector3(0.012f, 0.02f, 0.02f), 0.003f, MeshBuilder.At(new Vector3(0.1f, -0.08f + MathF.Sin(a) * 0.066f, -0.16f + MathF.Cos(a) * 0.066f)), DarkSteel);
        }
        b.Cylinder(0.026f, 0.1f, 8, topRadius: 0.02f, at: MeshBuilder.At(new Vector3(0.01f, -0.06f, 0.0f), Pitch(90f)), color: DarkSteel);
        b.Torus(0.028f, 0.007f, 10, 6, at: MeshBuilder.At(new Vector3(0.01f, -0.06f, 0.05f), Pitch(90f)), color: Brass);
        b.BevelBox(new Vector3(0.17f, 0.03f, 0.04f), 0.008f, MeshBuilder.At(new Vector3(0f, -0.13f, -0.27f), Pitch(-14f)), DarkSteel);
        b.Material(3);
        b.BevelBox(new Vector3(0.018f, 0.01f, 0.16f), 0.003f, MeshBuilder.At(new Vector3(-0.035f, -0.022f, -0.17f), Pitch(-14f)), Color.White);
        b.Torus(0.064f, 0.004f, 12, 4, at: MeshBuilder.At(new Vector3(0.072f, -0.08f, -0.16f), Roll(90f)), color: Color.White);
        return b.Build("Hook arm");
    }

    static Mesh BuildClaw()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.Cylinder(0.05f, 0.5f, 8, smooth: false, color: Steel);
        b.Torus(0.08f, 0.022f, 10, 6, at: MeshBuilder.At(new Vector3(0f, -0.3f, 0f), Pitch(90f)), color: DarkSteel);
        b.Cone(0.1f, 0.22f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.33f, 0f)), color: Steel);
        for (var i = 0; i < 3; i++)
        {
            var around = AroundY(i * 120f);
            // Each prong leans out from the head and curls back toward the cable: a barb that bites.
            var outward = Vector3.Transform(Vector3.UnitX, around);
            var lean = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitZ, around), -0.7f);
            b.TaperedBox(new Vector2(0.07f, 0.05f), new Vector2(0.03f, 0.03f), 0.3f, at: MeshBuilder.At(outward * 0.11f + new Vector3(0f, 0.12f, 0f), lean * around), color: DarkSteel);
            b.Cone(0.035f, 0.1f, 6, smooth: false, at: MeshBuilder.At(outward * 0.2f + new Vector3(0f, -0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitZ, around), MathF.PI * 0.85f) * around), color: Steel);
        }
        b.Material(1);
        b.Torus(0.058f, 0.012f, 10, 4, at: MeshBuilder.At(new Vector3(0f, 0.05f, 0f)), color: Color.White);
        return b.Build("Hook claw");
    }
}
