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

    /// <summary>A cube of the content kit: 24 vertices in one sub-mesh.</summary>
    protected static Mesh Cube(float size = 1f) => new MeshBuilder().Box(new Vector3(size, size, size)).Build("Cube");

    protected void Run(float seconds) => world.Run(seconds, Frame);

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Frame);
    }
}
