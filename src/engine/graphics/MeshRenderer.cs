namespace Morvantic.Engine;

/// <summary>
/// Draws a mesh at its object's transform, with a material for each sub-mesh. Blend-shape weights bend a
/// copy of the mesh of this renderer's own, made again only when a weight or the mesh changes. Clips drive
/// a weight as the property "blendShape.NAME".
/// </summary>
public sealed class MeshRenderer : Renderer, IAnimatedProperties
{
    const string BlendShapePrefix = "blendShape.";

    public Mesh? mesh;

    [CloneKeep] float[] weights = [];
    Mesh? bent;
    Mesh? bentFrom;
    int bentVersion = -1;
    bool weightsChanged;

    /// <summary>Sets the weight of one of the mesh's blend shapes, from 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0) return;
        if (weights.Length <= index) Array.Resize(ref weights, index + 1);
        if (weights[index] == weight) return;
        weights[index] = weight;
        weightsChanged = true;
    }

    public float GetBlendShapeWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0f;

    int IAnimatedProperties.BindProperty(string property)
    {
        if (mesh is null || !property.StartsWith(BlendShapePrefix, StringComparison.Ordinal)) return -1;
        return mesh.blendShapes.FindIndex(b => b.name.AsSpan().SequenceEqual(property.AsSpan(BlendShapePrefix.Length)));
    }

    float IAnimatedProperties.GetProperty(int handle) => GetBlendShapeWeight(handle);

    void IAnimatedProperties.SetProperty(int handle, float value) => SetBlendShapeWeight(handle, value);

    internal override Mesh? CurrentMesh
    {
        get
        {
            if (mesh is null || mesh.blendShapes.Count == 0 || !AnyWeight()) return mesh;
            if (weightsChanged || !ReferenceEquals(bentFrom, mesh) || bentVersion != mesh.Version) Bend(mesh);
            return bent;
        }
    }

    bool AnyWeight()
    {
        foreach (var w in weights)
            if (w != 0) return true;
        return false;
    }

    void Bend(Mesh source)
    {
        bent ??= new Mesh();
        bent.name = source.name + " (bent)";
        if (bent.vertices.Length != source.vertices.Length) bent.vertices = new Vector3[source.vertices.Length];
        source.vertices.CopyTo(bent.vertices, 0);
        for (var s = 0; s < Math.Min(weights.Length, source.blendShapes.Count); s++)
        {
            var w = weights[s] / 100f;
            if (w == 0) continue;
            var deltas = source.blendShapes[s].deltaVertices;
            for (var v = 0; v < Math.Min(deltas.Length, bent.vertices.Length); v++) bent.vertices[v] += deltas[v] * w;
        }
        bent.normals = source.normals;
        bent.uv = source.uv;
        bent.colors = source.colors;
        bent.uv4 = source.uv4;
        bent.subMeshes = source.subMeshes;
        bent.RecalculateBounds();
        bentFrom = source;
        bentVersion = source.Version;
        weightsChanged = false;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        weightsChanged = true;
    }
}
