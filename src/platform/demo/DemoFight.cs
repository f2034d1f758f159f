/*
 * Builds a crowd of moving objects in the current world with a single call to Add. Bobbing and
 * Circling then move them by rewriting their transforms on each Update, while the sparks stay
 * where they are put. A figure is an empty root whose parts hang below it, so moving the root
 * carries them along. Places and colours come from the loop index, not from chance, so equal
 * counts give the same scene.
 */
namespace Morvantic.Platform;

/// <summary>
/// Fills the demo room with what a fight adds: jointed figures that turn and bob every frame, glowing
/// sparks that face the camera, and trails behind flying things. Measures how the renderer holds up when
/// most of what it draws moves.
/// </summary>
public static class DemoFight
{
    sealed class Bobbing : Behaviour
    {
        /// <summary>
        /// Seconds run so far plus the start value, used both as the yaw in radians and, tripled,
        /// as the angle of the bob.
        /// </summary>
        public float phase;

        protected override void Update()
        {
            phase += Time.DeltaTime;
            var p = Transform.Position;
            // Height swings between 1 and 2 about every 2.1 seconds; X and Z are read back, so the
            // figure stays on its spot.
            Transform.Position = new Vector3(p.X, 1.5f + MathF.Sin(phase * 3) * 0.5f, p.Z);
            Transform.Rotation = Quaternion.CreateFromYawPitchRoll(phase, 0, 0);
        }
    }

    sealed class Circling : Behaviour
    {
        public float angle, radius = 10, height = 6;

        protected override void Update()
        {
            // Two radians a second, whatever the radius: a lap takes about 3.1 seconds, and outer
            // objects fly faster while the spacing in angle holds.
            angle += Time.DeltaTime * 2;
            Transform.Position = new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
        }
    }

    public static void Add(int figures = 40, int sparks = 150, int trails = 10)
    {
        // Three kinds of figure, each of six differently shaped parts: eighteen meshes in all.
        var kinds = new (Mesh mesh, Vector3 offset, Vector3 size)[3][];
        var looks = new[] { new Color(0.7f, 0.2f, 0.2f), new Color(0.3f, 0.6f, 0.3f), new Color(0.5f, 0.5f, 0.7f) };
        var materials = looks.Select(c => new Material("Lit", c) { name = "Figure" }).ToArray();
        for (var k = 0; k < 3; k++)
        {
            // Each call to Box makes a new mesh of the same unit cube; the parts get their
            // different shapes from the size, applied as scale.
            kinds[k] =
            [
                (DemoRoom.Box(), new Vector3(0, 0, 0), new Vector3(1, 1.4f, 0.6f)),
                (DemoRoom.Box(), new Vector3(0, 1.1f, 0), new Vector3(0.6f, 0.6f, 0.6f)),
                (DemoRoom.Box(), new Vector3(-0.7f, 0.1f, 0), new Vector3(0.3f, 1.1f, 0.3f)),
                (DemoRoom.Box(), new Vector3(0.7f, 0.1f, 0), new Vector3(0.3f, 1.1f, 0.3f)),
                (DemoRoom.Box(), new Vector3(-0.3f, -1.2f, 0), new Vector3(0.35f, 1.1f, 0.35f)),
                (DemoRoom.Box(), new Vector3(0.3f, -1.2f, 0), new Vector3(0.35f, 1.1f, 0.35f)),
            ];
        }
        var eye = new Material("Lit", Color.Black) { name = "Eye", emission = new Color(2, 0.3f, 0.1f) };
        for (var i = 0; i < figures; i++)
        {
            var k = i % 3;
            var root = new GameObject("Figure");
            var angle = i * MathF.Tau / figures;
            root.Transform.Position = new Vector3(MathF.Cos(angle) * 18, 1.5f, MathF.Sin(angle) * 18);
            // Starting phases one radian apart keep neighbours from bobbing and turning in step.
            root.AddComponent<Bobbing>().phase = i;
            foreach (var (mesh, offset, size) in kinds[k]) Part(root, mesh, materials[k], offset, size);
            // The head reaches z 0.3 and the eye spans 0.285 to 0.335, so it shows in front of the
            // face.
            Part(root, kinds[k][1].mesh, eye, new Vector3(0, 1.2f, 0.31f), new Vector3(0.4f, 0.1f, 0.05f));
        }

        var sparkLook = new Material("Particle", Color.White) { name = "Spark", blend = BlendMode.Additive, emission = new Color(1, 0.6f, 0.2f) };
        for (var i = 0; i < sparks; i++)
        {
            var go = new GameObject("Spark");
            // Multiplying by 37 and 53, which share no factor with 60, scatters the sparks over
            // whole steps from -30 to 29; spark 1 lands at (7, 2, 23).
            go.Transform.Position = new Vector3((i * 37 % 60) - 30, 1 + i % 7, (i * 53 % 60) - 30);
            var s = go.AddComponent<SpriteRenderer>();
            s.sharedMaterials = [sparkLook];
            s.size = new Vector2(0.4f, 0.4f);
            s.color = new Color(1, 0.5f + (i % 3) * 0.2f, 0.2f);
        }

        var trailLook = new Material("Unlit", Color.White) { name = "Trail", blend = BlendMode.Additive, emission = new Color(0.3f, 0.8f, 2f) };
        for (var i = 0; i < trails; i++)
        {
            var go = new GameObject("Projectile");
            var c = go.AddComponent<Circling>();
            c.angle = i * MathF.Tau / trails;
            c.radius = 8 + i;
            var t = go.AddComponent<TrailRenderer>();
            t.sharedMaterials = [trailLook];
            t.time = 0.4f;
        }
    }

    /// <summary>
    /// Offset and size are in the root's space. The scale sits on the part alone, so it stretches
    /// neither the root nor the other parts.
    /// </summary>
    static void Part(GameObject root, Mesh mesh, Material material, Vector3 offset, Vector3 size)
    {
        var go = new GameObject("Part");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = [material];
    }
}
