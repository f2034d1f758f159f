namespace Morvantic.Content;

/// <summary>
/// The flying figures. The Drone is a gunmetal spindle with a single red eye, four swept fins and a
/// glowing thruster: a dart that reads at any distance. The Virtue is a tall robed angel without legs,
/// pale stone and gold, with a halo, folded wings and a cyan heart-light, whose arms rise to call the pillar.
/// </summary>
public static class FlyerModels
{
    public const string DroneModel = "drone";
    public const string VirtueBody = "Body";
    public const string VirtueHalo = VirtueBody + "/Halo";
    public const string VirtueArmL = VirtueBody + "/ArmL";
    public const string VirtueArmR = VirtueBody + "/ArmR";
    public const string VirtueWingL = VirtueBody + "/WingL";
    public const string VirtueWingR = VirtueBody + "/WingR";

    /// <summary>The Drone's casing, its red-painted band, the dark of its gun and thruster, and its fins.</summary>
    public static readonly FigureSheet DronePaint = new("Drone", new(FigureMaterial.Machine, 0x8C949E), new(FigureMaterial.Plate, 0xA0281C),
        new(FigureMaterial.Machine, 0x3A3E44), new(FigureMaterial.Plate, 0x4A4F57));

    /// <summary>The Virtue's pale marble, the grey stone of its robe's folds, its ivory feathers and its gold.</summary>
    public static readonly FigureSheet VirtuePaint = new("Virtue", new(FigureMaterial.Stone, 0xE6E0D2), new(FigureMaterial.Stone, 0xB8B2A6),
        new(FigureMaterial.Bone, 0xEAE2CC), new(FigureMaterial.Gilt, 0xD8A84A));

    static readonly Color Lit = Color.White;
    static readonly Color Shade = Color.Hex(0xC8C8C8);

    /// <summary>The Drone's body under its root, facing +z; every part is on the "drone" child that rolls in the dive.</summary>
    public static MeshRenderer Drone(GameObject root, Material skin, Material glow, float size)
    {
        var model = EnemyRig.Child(root.Transform, DroneModel, Vector3.Zero);
        var b = FigureSheet.Builder();
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The spindle runs along the flight: blunt nose, fat middle, tapering tail.
        b.Within(FigureSlot.Skin).Lathe([new(0.05f, -0.9f), new(0.3f, -0.75f), new(0.55f, -0.3f), new(0.6f, 0.1f), new(0.45f, 0.5f), new(0.25f, 0.75f), new(0.2f, 0.8f)], 8, smooth: false,
            at: MeshBuilder.At(Vector3.Zero, along), color: Lit);
        b.Within(FigureSlot.Cloth).Torus(0.58f, 0.07f, 12, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.2f), along), color: Lit);
        b.Within(FigureSlot.Metal);
        for (var k = 0; k < 4; k++)
        {
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (45f + 90f * k) * MathX.Deg2Rad);
            var fin = Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(0f, 0.7f, -0.45f) * Matrix4x4.CreateFromQuaternion(roll);
            b.TaperedBox(new Vector2(0.08f, 0.7f), new Vector2(0.04f, 0.25f), 0.55f, topOffset: new Vector2(0f, -0.3f), bevel: 0.02f, at: fin, color: Lit);
        }
        b.Within(FigureSlot.Bone).Cylinder(0.28f, 0.18f, 8, topRadius: 0.2f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.75f), along), color: Lit);
        // Two stub guns under the eye: it reads as a thing that shoots.
        for (var side = -1; side <= 1; side += 2)
            b.Cylinder(0.07f, 0.5f, 6, smooth: false, at: MeshBuilder.At(new Vector3(side * 0.32f, -0.28f, -0.6f), along), color: Shade);
        b.Within(null).Material(1);
        b.Sphere(0.2f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.8f)), color: Color.White);
        b.Cylinder(0.17f, 0.05f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 0.86f), along), color: Color.White);
        var r = model.AddComponent<MeshRenderer>();
        r.mesh = b.Material(0).Build("Drone");
        r.sharedMaterials = [skin, glow];
        model.Transform.LocalScale = Vector3.One * size;
        // The eye looks forward: the spindle's nose is at −z in the builder, so the model turns about.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return r;
    }

    /// <summary>The Virtue's figure: a body that sways, arms, wings and a halo, each a bone its clips turn.</summary>
    public static GameObject Virtue(GameObject root, Material skin, Material glow, float size)
    {
        var robe = FigureSheet.Builder(1.5f)
            // A robe that narrows to a point below, a chest, shoulders and a hooded head.
            .Within(FigureSlot.Cloth).Lathe([new(0.02f, -2.4f), new(0.35f, -1.6f), new(0.6f, -0.6f), new(0.55f, 0.2f), new(0.7f, 0.7f), new(0.35f, 1.1f)], 10, smooth: false, color: Lit)
            .Within(FigureSlot.Metal).TaperedBox(new Vector2(1.3f, 0.45f), new Vector2(0.9f, 0.35f), 0.25f, bevel: 0.04f, at: MeshBuilder.At(new Vector3(0f, 0.85f, 0f)), color: Lit)
            // A gold sash down the front of the robe.
            .TaperedBox(new Vector2(0.24f, 0.08f), new Vector2(0.3f, 0.08f), 1.5f, at: MeshBuilder.At(new Vector3(0f, -0.25f, 0.56f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.05f)), color: Shade)
            .Within(FigureSlot.Skin).Lathe([new(0.2f, 0f), new(0.32f, 0.2f), new(0.3f, 0.5f), new(0.12f, 0.72f), new(0.02f, 0.76f)], 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.1f, 0f)), color: Lit);
        var body = Part(root, "Body", new Vector3(0f, 0f, 0f), skin, glow, robe
            .Within(null).Material(1)
            .Sphere(0.22f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.35f, 0.5f)), color: Color.White)
            .BevelBox(new Vector3(0.36f, 0.06f, 0.05f), 0.01f, MeshBuilder.At(new Vector3(0f, 1.45f, 0.27f)), Color.White)
            .Material(0));
        Part(body, "Halo", new Vector3(0f, 2.1f, -0.15f), skin, glow, new MeshBuilder().Material(1)
            .Torus(0.45f, 0.05f, 16, 4, smooth: false, color: Color.White).Material(0));
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = FigureSheet.Builder()
                .Within(FigureSlot.Skin).TaperedBox(new Vector2(0.16f), new Vector2(0.2f), 1.1f, bevel: 0.03f, at: MeshBuilder.At(new Vector3(0f, -0.55f, 0f)), color: Lit)
                .Within(FigureSlot.Metal).Cone(0.28f, 0.5f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, -1.25f, 0f)), color: Lit)
                .Within(null).Material(1).Sphere(0.1f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, -1.2f, 0.1f)), color: Color.White).Material(0);
            Part(body, side < 0 ? "ArmL" : "ArmR", new Vector3(side * 0.72f, 0.8f, 0f), skin, glow, arm);
            var wing = FigureSheet.Builder();
            for (var f = 0; f < 4; f++)
                wing.Within(f == 0 ? FigureSlot.Metal : FigureSlot.Bone).TaperedBox(new Vector2(0.06f, 0.32f), new Vector2(0.03f, 0.12f), 1.6f - 0.25f * f, bevel: 0.01f,
                    at: MeshBuilder.At(new Vector3(side * (0.15f + 0.2f * f), -0.2f * f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * (0.9f + 0.18f * f))), color: Lit);
            Part(body, side < 0 ? "WingL" : "WingR", new Vector3(side * 0.3f, 0.9f, -0.35f), skin, glow, wing);
        }
        body.Transform.LocalScale = Vector3.One * size;
        return body;
    }

    static GameObject Part(GameObject parent, string name, Vector3 at, Material skin, Material glow, MeshBuilder mesh)
    {
        var go = EnemyRig.Child(parent.Transform, name, at);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build(name);
        r.sharedMaterials = [skin, glow];
        return go;
    }
}
