namespace Morvantic.Engine;

/// <summary>Draws a mesh at its object's transform, with a material for each sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    internal override Mesh? CurrentMesh => mesh;
}
