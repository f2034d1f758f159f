namespace Morvantic.Tests;

/// <summary>A fresh world with the player's camera standing somewhere, for the components that face it or measure from it.</summary>
public abstract class ComponentTest : GameTest
{
    protected const float Frame = 1f / 60f;

    protected CameraController PlayerCamera(Vector3 at)
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Camera>();
        var controller = go.AddComponent<CameraController>();
        controller.Enabled = false;
        go.Transform.Position = at;
        return controller;
    }

    protected static GameObject Thing(string name, Vector3 at = default, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    protected static MeshRenderer Box(GameObject go, params Material[] materials)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Cube();
        r.sharedMaterials = materials.Length > 0 ? materials : [new Material("Lit", Color.White)];
        return r;
    }

    /// <summary>A unit cube of 24 vertices with one sub-mesh.</summary>
    protected static Mesh Cube(float size = 1f)
    {
        var h = size / 2f;
        var v = new List<Vector3>();
        var t = new List<int>();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var a = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var b = Vector3.Cross(n, a);
            var start = v.Count;
            v.AddRange([(n - a - b) * h, (n + a - b) * h, (n + a + b) * h, (n - a + b) * h]);
            t.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh { name = "Cube", vertices = [.. v], uv = new Vector2[v.Count], subMeshes = [[.. t]] };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    protected void Run(float seconds) => world.Run(seconds, Frame);

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }
}
