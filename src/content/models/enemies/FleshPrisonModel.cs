namespace Morvantic.Content;

/// <summary>
/// The prison of flesh, built at its true size: a swollen tower of raw meat three storeys high, caged in curved
/// ribs of pale bone and banded by two hoops of it, studded all over with staring eyes that glow bile-yellow, and
/// run through top to bottom by the bone it spins on, which stands in a fused mound of cartilage and roots at
/// the floor. Everything above the mound turns with the bone; the mound and its roots stay still.
/// </summary>
public static class FleshPrisonModel
{
    public const string Bone = "Bone";
    public const string Body = Bone + "/Body";
    public const string Mound = "Mound";

    /// <summary>The bone's height above the floor: the crown, where the shots, the rings and the beams all meet.</summary>
    public const float BoneHeight = 30f;

    /// <summary>The body's widest reach from its axis, and its height from the mound to its crown.</summary>
    public const float Radius = 13f;
    public const float Height = 36f;

    const float Tile = 11f;
    const int Round = 18;
    const int EyeCount = 28;

    /// <summary>Every so many eyes one is huge: those are its weak points.</summary>
    public const int BigEyeEvery = 5;

    public static readonly FigurePatch Meat = new(FigureMaterial.Meat, 0xA8384E);
    public static readonly FigurePatch Sinew = new(FigureMaterial.Meat, 0x6A2440);
    public static readonly FigurePatch BonePatch = new(FigureMaterial.Bone, 0xE2D6B8);
    public static readonly FigurePatch Sclera = new(FigureMaterial.Bone, 0xF2E8D4);

    /// <summary>The body's skin while it attacks or heals: the meat flushed and swollen, its veins lit.</summary>
    public static readonly FigurePatch Flushed = new(FigureMaterial.Meat, 0xE0506A);

    public static readonly Color EyeGlow = Color.Hex(0xE8E040);
    public static readonly Color AltEyeGlow = Color.Hex(0x60F0C0);

    /// <summary>The body's outline from the mound up, radius by height in the bone's frame: a squat bulb that narrows to its crown.</summary>
    static readonly Vector2[] Outline =
    [
        new(1.5f, -27f), new(6f, -25.5f), new(9.5f, -21f), new(12f, -14f), new(Radius, -7f), new(12.4f, -1f), new(10f, 3.5f), new(6.5f, 6.5f), new(3f, 8.2f), new(1.2f, 8.8f),
    ];

    const int MeatSlot = 0, SinewSlot = 1, BoneSlot = 2, ScleraSlot = 3, IrisSlot = 4;

    public static Material Tiled(string name, FigurePatch patch, int seed) => GiantModel.Tiled(name, patch, seed);

    /// <summary>The prison's materials by slot: meat, sinew, bone, the whites of its eyes, and their glowing irises.</summary>
    public static Material[] Materials(string name, Color glow) =>
    [
        Tiled(name + " meat", Meat, 61), Tiled(name + " sinew", Sinew, 62), Tiled(name + " bone", BonePatch, 63), Tiled(name + " eyes", Sclera, 64),
        new Material("Lit", glow) { name = name + " irises", unlit = true, emission = glow * 2.2f },
    ];

    public sealed record Figure(Transform bone, MeshRenderer body, GameObject mound, Vector3[] eyes);

    /// <summary>Builds the figure under <paramref name="root"/>, facing +z, and returns the spinning bone and the body's renderer.</summary>
    public static Figure Build(GameObject root, Material[] materials, int seed)
    {
        var bone = EnemyRig.Child(root.Transform, "Bone", new Vector3(0f, BoneHeight, 0f));
        // The bone spins about its own forward axis, which points straight up.
        bone.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        var bodyGo = EnemyRig.Child(bone.Transform, "Body", Vector3.Zero);
        bodyGo.Transform.Rotation = root.Transform.Rotation;
        var random = new Random(seed);
        var b = new MeshBuilder { tileSize = Tile };
        b.Material(MeatSlot).Lathe(Outline, Round, smooth: true, color: Color.White);
        Lobes(b, random);
        Ribs(b);
        Spindle(b);
        Thorns(b);
        Tendrils(b);
        var eyes = Eyes(b, random);
        var body = bodyGo.AddComponent<MeshRenderer>();
        body.mesh = b.Material(MeatSlot).Build("Flesh prison body");
        body.sharedMaterials = materials;
        var mound = MoundOf(root, materials);
        return new Figure(bone.Transform, body, mound, eyes);
    }

    /// <summary>Where the surface of the body lies at height <paramref name="y"/>, from the axis.</summary>
    public static float SurfaceAt(float y)
    {
        for (var k = 1; k < Outline.Length; k++)
        {
            if (y > Outline[k].Y) continue;
            var (a, c) = (Outline[k - 1], Outline[k]);
            return float.Lerp(a.X, c.X, Math.Clamp((y - a.Y) / (c.Y - a.Y), 0f, 1f));
        }
        return Outline[^1].X;
    }

    static Vector3 OnSurface(float angle, float y, float sink)
    {
        var r = SurfaceAt(y) - sink;
        return new Vector3(MathF.Sin(angle) * r, y, MathF.Cos(angle) * r);
    }

    // Swollen lobes of meat bulging between the ribs, darker sinew knotted in the folds between them.
    static void Lobes(MeshBuilder b, Random random)
    {
        for (var k = 0; k < 26; k++)
        {
            var angle = (k * 0.618034f % 1f) * MathF.Tau;
            var y = -22f + (k * 0.382f % 1f) * 27f;
            var size = 3.2f + random.NextSingle() * 3.2f;
            var at = OnSurface(angle, y, size * 0.3f);
            var slot = k % 4 == 0 ? SinewSlot : MeatSlot;
            b.Material(slot).Sphere(size, 9, 6, smooth: true,
                at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle), new Vector3(1f, 0.75f + random.NextSingle() * 0.5f, 0.7f)), color: Color.White);
        }
    }

    // Eight curved ribs that cage the body from the mound to the crown, and two hoops of bone about its middle.
    static void Ribs(MeshBuilder b)
    {
        b.Material(BoneSlot);
        for (var r = 0; r < 8; r++)
        {
            var angle = (r + 0.5f) / 8f * MathF.Tau;
            for (var k = 1; k < Outline.Length - 1; k++)
            {
                var from = OnSurface(angle, Outline[k - 1].Y, -0.9f);
                var to = OnSurface(angle, Outline[k].Y, -0.9f);
                var length = (to - from).Length();
                var turn = MathX.FromToRotation(Vector3.UnitY, to - from);
                var thick = k < 3 || k > 6 ? 0.8f : 1.15f;
                b.TaperedBox(new Vector2(thick * 1.3f, thick), new Vector2(thick * 1.3f, thick), length + 0.6f, bevel: 0.3f, at: MeshBuilder.At((from + to) / 2f, turn), color: Color.White);
            }
            // Knuckles where each rib meets a hoop.
            foreach (var y in (ReadOnlySpan<float>)[-14f, -1f])
                b.Sphere(1.3f, 8, 5, smooth: true, at: MeshBuilder.At(OnSurface(angle, y, -1f)), color: Color.White);
        }
        foreach (var y in (ReadOnlySpan<float>)[-14f, -1f])
            b.Torus(SurfaceAt(y) + 0.9f, 0.7f, 24, 6, smooth: true, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: Color.White);
    }

    // The bone it turns on: a knobbed shaft out of the crown, ending in a crest of spurs, and its foot in the mound.
    static void Spindle(MeshBuilder b)
    {
        b.Material(BoneSlot);
        b.Cylinder(1.6f, 12f, 10, topRadius: 1.1f, smooth: true, at: MeshBuilder.At(new Vector3(0f, 13f, 0f)), color: Color.White);
        b.Sphere(2.4f, 10, 7, smooth: true, at: MeshBuilder.At(new Vector3(0f, 19.5f, 0f), 0f, new Vector3(1f, 0.8f, 1f)), color: Color.White);
        for (var k = 0; k < 5; k++)
        {
            var turn = MathX.Euler(38f, k * 72f, 0f);
            b.Cone(0.8f, 5.5f, 6, smooth: false, at: Matrix4x4.CreateTranslation(0f, 2.6f, 0f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(0f, 19.5f, 0f), color: Color.White);
        }
        b.Cylinder(2f, 6f, 10, topRadius: 1.5f, smooth: true, at: MeshBuilder.At(new Vector3(0f, -28.5f, 0f)), color: Color.White);
    }

    // Staring eyes all over it, every one half sunk in a lid of sinew and turned outward, some the size of a man:
    // a white ball, a glowing iris and a black slit of a pupil.
    static Vector3[] Eyes(MeshBuilder b, Random random)
    {
        var eyes = new List<Vector3>();
        for (var k = 0; k < EyeCount; k++)
        {
            var angle = ((k * 0.7548777f) % 1f) * MathF.Tau + 0.3f;
            var y = -21f + ((k * 0.5698403f) % 1f) * 26f;
            var size = k % BigEyeEvery == 0 ? 3.6f : 1.6f + random.NextSingle() * 1.2f;
            var at = OnSurface(angle, y, size * 0.15f);
            var outward = new Vector3(at.X, 0f, at.Z).Normalized();
            var look = MathX.LookRotation(outward + new Vector3(0f, (random.NextSingle() - 0.5f) * 0.6f, 0f));
            var ahead = Vector3.Transform(Vector3.UnitZ, look);
            b.Material(SinewSlot).Torus(size * 0.92f, size * 0.3f, 14, 6, smooth: true,
                at: MeshBuilder.At(at + ahead * (size * 0.35f), look * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
            b.Material(ScleraSlot).Sphere(size, 12, 8, smooth: true, at: MeshBuilder.At(at, look), color: Color.White);
            b.Material(IrisSlot).Sphere(size * 0.52f, 10, 6, smooth: true, at: MeshBuilder.At(at + ahead * (size * 0.86f), look, new Vector3(1f, 1f, 0.36f)), color: Color.White);
            b.Material(SinewSlot).Sphere(size * 0.2f, 6, 4, smooth: true, at: MeshBuilder.At(at + ahead * (size * 1.02f), look, new Vector3(0.45f, 1.2f, 0.2f)), color: Color.Hex(0x303030));
            eyes.Add(at);
        }
        return [.. eyes];
    }

    // Thorns of bone jutting from the hoops, raked upward: the silhouette of a thing that must not be touched.
    static void Thorns(MeshBuilder b)
    {
        b.Material(BoneSlot);
        foreach (var (y, rake, count) in (ReadOnlySpan<(float, float, int)>)[(-14f, 0.35f, 12), (-1f, 0.6f, 10)])
            for (var k = 0; k < count; k++)
            {
                var yaw = (k + (y < -5f ? 0f : 0.5f)) / count * MathF.Tau;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - rake);
                var foot = OnSurface(yaw, y, -1.2f);
                var length = 4.5f + (k % 3) * 1.5f;
                b.Cone(0.9f, length, 6, smooth: false, at: Matrix4x4.CreateTranslation(0f, length / 2f - 0.5f, 0f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(foot), color: Color.White);
            }
    }

    // Tendrils of sinew hanging from under the body and trailing over the mound as it turns.
    static void Tendrils(MeshBuilder b)
    {
        b.Material(SinewSlot);
        for (var k = 0; k < 8; k++)
        {
            var yaw = (k + 0.25f) / 8f * MathF.Tau;
            var from = OnSurface(yaw, -22f, 1f);
            var to = new Vector3(MathF.Sin(yaw) * 12f, -27.5f, MathF.Cos(yaw) * 12f);
            var turn = MathX.FromToRotation(Vector3.UnitY, to - from);
            b.TaperedBox(new Vector2(1.3f, 1.1f), new Vector2(0.5f, 0.4f), (to - from).Length(), bevel: 0.3f, at: MeshBuilder.At((from + to) / 2f, turn), color: Color.White);
        }
    }

    // The still foot: a fused mound of sinew and cartilage with bone roots that splay out across the floor.
    static GameObject MoundOf(GameObject root, Material[] materials)
    {
        var go = EnemyRig.Child(root.Transform, Mound, Vector3.Zero);
        var b = new MeshBuilder { tileSize = Tile };
        b.Material(SinewSlot).Lathe([new(16f, 0f), new(14f, 1.6f), new(9f, 3.4f), new(4f, 4.4f), new(2.5f, 4.6f)], Round, smooth: true, color: Color.White);
        b.Material(BoneSlot).Torus(3f, 0.9f, 14, 6, smooth: true, at: MeshBuilder.At(new Vector3(0f, 4.4f, 0f)), color: Color.White);
        for (var k = 0; k < 9; k++)
        {
            var angle = k / 9f * MathF.Tau + 0.2f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var from = outward * 6f + Vector3.UnitY * 3f;
            var to = outward * (19f + (k % 3) * 2.5f) + Vector3.UnitY * 0.2f;
            var turn = MathX.FromToRotation(Vector3.UnitY, to - from);
            b.Material(BoneSlot).TaperedBox(new Vector2(1.6f, 1.2f), new Vector2(0.5f, 0.4f), (to - from).Length(), bevel: 0.25f, at: MeshBuilder.At((from + to) / 2f, turn), color: Color.White);
            b.Material(MeatSlot).Sphere(2.2f, 8, 5, smooth: true, at: MeshBuilder.At(outward * 9f + Vector3.UnitY * 2.2f, 0f, new Vector3(1.2f, 0.6f, 1f)), color: Color.White);
        }
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.Material(SinewSlot).Build("Flesh prison mound");
        r.sharedMaterials = materials;
        return go;
    }
}
