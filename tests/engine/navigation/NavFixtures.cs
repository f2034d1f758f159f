namespace Morvantic.Engine.Tests;

/// <summary>Small worlds to bake: floors, slabs, ramps and walls as solid boxes.</summary>
static class NavFixtures
{
    public static NavMeshSource Floor(float size = 20f)
    {
        var source = new NavMeshSource();
        source.AddBox(new Vector3(0, -1, 0), new Vector3(size, 0, size));
        return source;
    }

    /// <summary>A ramp of the given slope along +x from (x, 0) up to a height, width along z from 0.</summary>
    public static void Ramp(NavMeshSource source, float x, float height, float degrees, float width)
    {
        var run = height / MathF.Tan(degrees * MathF.PI / 180f);
        source.AddQuad(new Vector3(x - run, 0, 0), new Vector3(x - run, 0, width), new Vector3(x, height, width), new Vector3(x, height, 0));
    }

    public static NavMeshData Bake(NavMeshSource source) => NavMeshBuilder.Build(new NavMeshBuildSettings(), source);

    public static NavMeshPath Path(NavMeshData data, Vector3 from, Vector3 to, int mask = NavMeshAreas.AllAreas)
    {
        var path = new NavMeshPath();
        new NavMeshQuery(data).CalculatePath(from, to, mask, path);
        return path;
    }

    /// <summary>Whether any stretch of the path passes closer than the distance to a point, on the ground.</summary>
    public static bool PassesNear(NavMeshPath path, Vector2 point, float distance)
    {
        var c = path.Corners;
        for (var i = 1; i < c.Length; i++)
        {
            var a = new Vector2(c[i - 1].X, c[i - 1].Z);
            var b = new Vector2(c[i].X, c[i].Z);
            var ab = b - a;
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.Distance(a + ab * t, point) < distance) return true;
        }
        return false;
    }
}
