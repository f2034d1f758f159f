namespace Morvantic.Engine;

/// <summary>
/// Hands a surface the triangles to bake from. Meshes of renderers are one provider; colliders add another
/// through <see cref="NavMeshSurface.providers"/>.
/// </summary>
public interface INavMeshSourceProvider
{
    void Collect(NavMeshSurface surface, NavMeshSource into);
}
