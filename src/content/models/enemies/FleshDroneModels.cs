namespace Morvantic.Content;

/// <summary>
/// The prison's drones. The flesh drone is a raw ball of meat the size of a man's torso, all one great lidded
/// eye, trailing three torn tendrils and ringed by a collar of bone; the skull drone is a horned, cracked skull
/// with shreds of meat still on it and its one socket burning. Both face +z, every part on the "drone" child.
/// </summary>
public static class FleshDroneModels
{
    public static readonly FigureSheet FleshPaint = new("Flesh drone", new(FigureMaterial.Meat, 0xB0405A), new(FigureMaterial.Meat, 0x6E2444),
        new(FigureMaterial.Bone, 0xE4D8BC), new(FigureMaterial.Bone, 0xF4ECD8));

    public static readonly FigureSheet SkullPaint = new("Skull drone", new(FigureMaterial.Bone, 0xD8CCA8), new(FigureMaterial.Meat, 0x7A2A40),
        new(FigureMaterial.Bone, 0xB0A482), new(FigureMaterial.Bone, 0x6A604C));

    static readonly Color Lit = Color.White;
    static readonly Color Shade = Color.Hex(0xC0C0C0);

    static readonly Quaternion Along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>The flesh drone; the second material is its eye's glow.</summary>
    public static MeshRenderer Flesh(GameObject root, Material skin, Material glow, float size)
    {
        var b = FigureSheet.Builder();
        b.Within(FigureSlot.Skin).Sphere(0.75f, 12, 9, smooth: true, at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1f, 0.92f, 1f)), color: Lit);
        // Swellings on the ball, and the heavy lids about the eye.
        for (var k = 0; k < 6; k++)
        {
            var a = k / 6f * MathF.Tau + 0.4f;
            var at = new Vector3(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.45f, -0.35f - 0.1f * (k % 2));
            b.Within(k % 2 == 0 ? FigureSlot.Cloth : FigureSlot.Skin).Sphere(0.32f, 8, 5, smooth: true, at: MeshBuilder.At(at, 0f, new Vector3(1f, 0.8f, 0.7f)), color: Shade);
        }
        b.Within(FigureSlot.Cloth).Torus(0.48f, 0.14f, 14, 6, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0f, 0.55f), Along), color: Lit);
        b.Within(FigureSlot.Metal).Sphere(0.46f, 10, 7, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0f, 0.42f)), color: Lit);
        // A collar of bone spurs round its middle.
        for (var k = 0; k < 7; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k / 7f * MathF.Tau) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
            b.Within(FigureSlot.Bone).Cone(0.1f, 0.55f, 5, smooth: false, at: Matrix4x4.CreateTranslation(0f, 0.78f, 0f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(0f, 0f, -0.05f), color: Lit);
        }
        // Three torn tendrils hanging behind and below.
        for (var k = 0; k < 3; k++)
        {
            var x = (k - 1) * 0.3f;
            b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.16f, 0.14f), new Vector2(0.04f, 0.04f), 0.9f + 0.2f * k, bevel: 0.03f,
                at: MeshBuilder.At(new Vector3(x, -0.75f, -0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI - 0.5f)), color: Shade);
        }
        b.Within(null).Material(1).Sphere(0.2f, 8, 6, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0f, 0.84f), 0f, new Vector3(1f, 1f, 0.5f)), color: Color.White);
        return Part(root, b, skin, glow, size, "Flesh drone");
    }

    /// <summary>The skull drone; the second material is its socket's glow.</summary>
    public static MeshRenderer Skull(GameObject root, Material skin, Material glow, float size)
    {
        var b = FigureSheet.Builder();
        // The cranium, the brow ridge, the jaw hanging half open, two curled horns.
        b.Within(FigureSlot.Skin).Sphere(0.72f, 12, 8, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0.12f, -0.05f), 0f, new Vector3(0.9f, 0.95f, 1.05f)), color: Lit);
        b.Within(FigureSlot.Bone).TaperedBox(new Vector2(1.05f, 0.22f), new Vector2(0.95f, 0.16f), 0.25f, bevel: 0.06f, at: MeshBuilder.At(new Vector3(0f, 0.24f, 0.55f), Along), color: Lit);
        b.Within(FigureSlot.Skin).TaperedBox(new Vector2(0.7f, 0.4f), new Vector2(0.55f, 0.3f), 0.55f, bevel: 0.06f, at: MeshBuilder.At(new Vector3(0f, -0.35f, 0.35f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f)), color: Shade);
        for (var t = -2; t <= 2; t++)
            b.Within(FigureSlot.Bone).TaperedBox(new Vector2(0.08f, 0.06f), new Vector2(0.05f, 0.04f), 0.16f, at: MeshBuilder.At(new Vector3(t * 0.11f, -0.12f, 0.62f)), color: Lit);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each horn is one chain from its root sunk in the cranium: a segment starts where the last one ends,
            // reaching back into it so that the curl stays closed, and turns further out and back than the last.
            var at = new Vector3(side * 0.45f, 0.5f, -0.1f);
            for (var k = 0; k < 4; k++)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * (0.5f + 0.45f * k)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f * k);
                var along = Vector3.Transform(Vector3.UnitY, turn);
                var (width, length) = (0.2f - 0.04f * k, 0.3f);
                var overlap = width * 0.5f;
                b.Within(FigureSlot.Metal).TaperedBox(new Vector2(width), new Vector2(width - 0.04f), length + overlap, bevel: 0.03f,
                    at: MeshBuilder.At(at + along * ((length - overlap) / 2f), turn), color: Lit);
                at += along * length;
            }
            // The empty socket: a dark ring of meat round it.
            b.Within(FigureSlot.Cloth).Torus(0.16f, 0.06f, 10, 5, smooth: true, at: MeshBuilder.At(new Vector3(side * 0.26f, 0.1f, 0.6f), Along), color: Shade);
        }
        // Shreds of meat still clinging at the back of the skull.
        for (var k = 0; k < 4; k++)
            b.Within(FigureSlot.Cloth).Sphere(0.22f, 7, 5, smooth: true, at: MeshBuilder.At(new Vector3((k - 1.5f) * 0.3f, -0.1f + 0.15f * (k % 2), -0.65f), 0f, new Vector3(1f, 0.6f, 0.6f)), color: Shade);
        b.Within(null).Material(1);
        for (var side = -1; side <= 1; side += 2)
            b.Sphere(side < 0 ? 0.14f : 0.09f, 8, 6, smooth: true, at: MeshBuilder.At(new Vector3(side * 0.26f, 0.1f, 0.58f)), color: Color.White);
        return Part(root, b, skin, glow, size, "Skull drone");
    }

    static MeshRenderer Part(GameObject root, MeshBuilder b, Material skin, Material glow, float size, string name)
    {
        var model = EnemyRig.Child(root.Transform, FlyerModels.DroneModel, Vector3.Zero);
        var r = model.AddComponent<MeshRenderer>();
        r.mesh = b.Material(0).Build(name);
        r.sharedMaterials = [skin, glow];
        model.Transform.LocalScale = Vector3.One * size;
        return r;
    }
}
