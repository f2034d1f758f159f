namespace Morvantic.Engine;

public enum NavMeshGeometry
{
    /// <summary>The solid colliders: what bodies stand on.</summary>
    PhysicsColliders,

    /// <summary>The meshes that renderers draw.</summary>
    RenderMeshes,
}
