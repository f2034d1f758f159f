namespace Morvantic.Engine;

/// <summary>Bakes from the meshes that renderers draw, in their world placement.</summary>
public sealed class MeshRendererSources : NavMeshComponentSources<MeshRenderer>
{
    protected override NavMeshGeometry Geometry => NavMeshGeometry.RenderMeshes;

    protected override bool Includes(MeshRenderer r) => r.mesh is not null;

    protected override void Add(MeshRenderer r, NavMeshSource into, int area) => into.AddMesh(r.mesh!, r.Transform.LocalToWorldMatrix, area);
}
