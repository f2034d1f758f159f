namespace Morvantic.Engine;

/// <summary>
/// A provider that bakes one kind of component of the surface's objects: those on its layers, not walkers or
/// obstacles, not left out by a modifier, with the area a modifier gives them.
/// </summary>
public abstract class NavMeshComponentSources<T> : INavMeshSourceProvider where T : Component
{
    readonly List<T> found = [];

    protected abstract NavMeshGeometry Geometry { get; }

    protected abstract bool Includes(T component);

    protected abstract void Add(T component, NavMeshSource into, int area);

    public void Collect(NavMeshSurface surface, NavMeshSource into)
    {
        if (surface.useGeometry != Geometry) return;
        found.Clear();
        surface.Gather(found);
        foreach (var c in found)
        {
            if (!Includes(c) || (surface.layerMask & (1 << c.GameObject.Layer)) == 0 || surface.Ignores(c.GameObject)) continue;
            if (NavMeshModifier.AreaFor(c.GameObject, surface.defaultArea) is not { } area) continue;
            Add(c, into, area);
        }
    }
}
