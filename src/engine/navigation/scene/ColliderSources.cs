/*
 * Turns colliders into bake geometry: the inherited Collect gathers them, filters with Includes
 * and settles the area, then Add appends each one's shape, with its world matrix, to the source.
 */
namespace Morvantic.Engine;

/// <summary>Bakes from the solid colliders of the scene: boxes, spheres, capsules and meshes. Triggers are left out.</summary>
public sealed class ColliderSources : NavMeshComponentSources<Collider>
{
    protected override NavMeshGeometry Geometry => NavMeshGeometry.PhysicsColliders;

    protected override bool Includes(Collider c) => !c.isTrigger && c.Enabled;

    protected override void Add(Collider c, NavMeshSource into, int area)
    {
        var m = c.Transform.LocalToWorldMatrix;
        switch (c)
        {
            case BoxCollider box:
                // The left matrix applies first, so the centre offset is taken in local space
                // before m places the box.
                into.AddBox(Matrix4x4.CreateTranslation(box.Center) * m, box.Size, area);
                break;
            case SphereCollider sphere:
                // A capsule whose two ends coincide is a sphere.
                into.AddCapsule(m, sphere.Center, sphere.Center, sphere.Radius, area);
                break;
            case CapsuleCollider capsule:
                var (bottom, top) = capsule.Ends;
                into.AddCapsule(m, bottom, top, capsule.Radius, area);
                break;
            case MeshCollider mesh when mesh.SharedMesh is { } shared:
                into.AddMesh(shared, m, area);
                break;
        }
    }
}
