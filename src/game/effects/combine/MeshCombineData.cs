namespace VarnoMeshCombine;

/// <summary>One sub-mesh waiting to be combined: its set's holder, its renderer and its texture.</summary>
public sealed class MeshCombineData(GameObject parent, MeshRenderer meshRenderer, MeshRenderer meshFilter, Texture2D? texture, int subMeshIndex)
{
    public GameObject Parent = parent;
    public MeshRenderer MeshRenderer = meshRenderer;

    /// <summary>The renderer that holds the mesh; one component in this engine holds both.</summary>
    public MeshRenderer MeshFilter = meshFilter;
    public Texture2D? Texture = texture;
    public int SubMeshIndex = subMeshIndex;
}
