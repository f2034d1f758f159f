namespace Morvantic.Engine;

/// <summary>Bakes from the solid colliders of the scene: boxes, spheres, capsules and meshes. Triggers are left out.</summary>
public sealed class ColliderSources : INavMeshSourceProvider
{
    readonly List<Collider> found = [];

    public void Collect(NavMeshSurface surface, NavMeshSource into)
    {
        if (surface.useGeometry != NavMeshGeometry.PhysicsColliders) return;
        found.Clear();
        surface.Gather(found);
        foreach (var c in found)
        {
            if (c.isTrigger || !c.Enabled || (surface.layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (NavMeshModifier.AreaFor(c.GameObject, surface.defaultArea) is not { } area) continue;
            var m = c.Transform.LocalToWorldMatrix;
            switch (c)
            {
                case BoxCollider box:
                    into.AddBox(Matrix4x4.CreateTranslation(box.Center) * m, box.Size, area);
                    break;
                case SphereCollider sphere:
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
}
