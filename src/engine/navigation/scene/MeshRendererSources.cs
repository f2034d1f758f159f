namespace Morvantic.Engine;

/// <summary>Bakes from the meshes that renderers draw, in their world placement.</summary>
public sealed class MeshRendererSources : INavMeshSourceProvider
{
    readonly List<MeshRenderer> found = [];

    public void Collect(NavMeshSurface surface, NavMeshSource into)
    {
        found.Clear();
        if (surface.collectObjects == NavMeshCollectObjects.Children)
        {
            surface.GameObject.GetComponentsInChildren(found);
        }
        else if (surface.GameObject.Scene is { } scene)
        {
            foreach (var root in scene.Roots) root.GetComponentsInChildren(found);
        }
        foreach (var r in found)
        {
            if (r.mesh is null || (surface.layerMask & (1 << r.GameObject.Layer)) == 0) continue;
            if (NavMeshModifier.AreaFor(r.GameObject, surface.defaultArea) is not { } area) continue;
            into.AddMesh(r.mesh, r.Transform.LocalToWorldMatrix, area);
        }
    }
}
