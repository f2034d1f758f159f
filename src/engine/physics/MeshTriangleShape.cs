using Jitter2.Collision.Shapes;

namespace Morvantic.Engine;

/// <summary>One triangle of a mesh collider, in its body's frame; Jitter's edge filter knows its neighbours.</summary>
sealed class MeshTriangleShape(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public readonly Collider collider = collider;

    /// <summary>What the tree's pair test needs of the collider and its body (see <see cref="PhysicsWorld.MarkPairing(Collider)"/>).</summary>
    public int pairing;
}
