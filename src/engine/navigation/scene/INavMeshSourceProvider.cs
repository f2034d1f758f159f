namespace Morvantic.Engine;

/// <summary>
/// Hands a surface the triangles to bake from: colliders and drawn meshes are two providers, and other
/// geometry joins them in <see cref="NavMeshSurface.providers"/>.
/// </summary>
public interface INavMeshSourceProvider
{
    void Collect(NavMeshSurface surface, NavMeshSource into);
}
