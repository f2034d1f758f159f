using Morvantic;
using Quillfen.Rendering;

namespace MORVANTIC.Cheats;

/// <summary>
/// Draws what a wall jump worked with: the balls on the line to the wall, the triangles of a non-convex wall
/// it tested, and the point it found. Each shape goes after three seconds, and all of them go with the cheat.
/// </summary>
public sealed class NonConvexJumpDebug : SwitchCheat<NonConvexJumpDebug>
{
    public const string BallName = "jump debug ball";
    public const string TriName = "jump debug tri";
    const float Lifetime = 3f;
    const float PlaneLift = 0.02f;
    const int BallRings = 6;
    const int BallSegments = 8;

    public static bool Active { get => On; set => Force(value); }

    readonly List<GameObject> _debugObjects = [];

    static readonly Lazy<Mesh> ballMesh = new(BuildBall);

    public override string LongName => "Non Convex Jump Debug";
    public override string Identifier => "morvantic.debug.non-convex-jump-debug";
    public override string? Icon => null;

    public override void Disable()
    {
        base.Disable();
        Reset();
    }

    /// <summary>Removes every shape drawn so far.</summary>
    public static void Reset()
    {
        if (Last is not { } last) return;
        foreach (var shape in last._debugObjects)
            if (shape.Exists()) Obj.Destroy(shape);
        last._debugObjects.Clear();
    }

    /// <summary>A tested triangle in a colour, lifted a little off its plane so that it shows over the wall.</summary>
    public static void CreateTri(System.Numerics.Plane plane, Triangle<System.Numerics.Vector3> triangle, Morvantic.Engine.Color color)
    {
        var mesh = new Mesh
        {
            name = TriName,
            vertices = [triangle.Index0, triangle.Index1, triangle.Index2],
            subMeshes = [[0, 1, 2]],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var shape = Shape(TriName, mesh, color);
        shape.Transform.Position = plane.Normal * PlaneLift;
    }

    /// <summary>A ball of the colour, <paramref name="size"/> across, at a point.</summary>
    public static void CreateBall(Morvantic.Engine.Color color, System.Numerics.Vector3 position, float size)
    {
        var shape = Shape(BallName, ballMesh.Value, color);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = new System.Numerics.Vector3(size);
    }

    // A shape without collider, so that it never stands in the way of what it shows.
    static GameObject Shape(string name, Mesh mesh, Morvantic.Engine.Color color)
    {
        var shape = new GameObject(name);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterials = [new Material("Lit", color) { name = name, unlit = true }];
        shape.AddComponent<RemoveOnTime>().time = Lifetime;
        LastOrNew()._debugObjects.Add(shape);
        return shape;
    }

    // A sphere one unit across, in rings from pole to pole.
    static Mesh BuildBall()
    {
        var vertices = new List<System.Numerics.Vector3>();
        for (var ring = 0; ring <= BallRings; ring++)
        {
            var polar = MathF.PI * ring / BallRings;
            for (var segment = 0; segment <= BallSegments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / BallSegments;
                vertices.Add(0.5f * new System.Numerics.Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)));
            }
        }
        var indices = new List<int>();
        const int row = BallSegments + 1;
        for (var ring = 0; ring < BallRings; ring++)
            for (var segment = 0; segment < BallSegments; segment++)
            {
                var a = ring * row + segment;
                var b = a + row;
                indices.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        var mesh = new Mesh { name = BallName, vertices = [.. vertices], subMeshes = [[.. indices]] };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
