namespace Morvantic.Engine;

/// <summary>Something a scene adds to every mesh, such as a link or a carving obstacle.</summary>
interface INavMeshFeature
{
    void Attach(NavMeshData data);
    void Detach(NavMeshData data);
}
