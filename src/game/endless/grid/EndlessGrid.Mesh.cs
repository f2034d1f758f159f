namespace Morvantic;

public sealed partial class EndlessGrid
{
    public const string CombinedName = "Combined Static Mesh";

    public GameObject? combinedGridStaticObject;
    public MeshRenderer? combinedGridStaticMeshRenderer;
    public Mesh? combinedGridStaticMesh;

    /// <summary>What one combining takes: a list of pieces for each material, and the materials.</summary>
    sealed record Combining(List<List<CombineInstance>> pieces, Material?[] materials, List<MeshRenderer> drawnAlone);

    /// <summary>Whether the grid is drawn as one mesh now.</summary>
    public bool IsCombined => combinedGridStaticMeshRenderer.Exists() && combinedGridStaticMeshRenderer.Enabled;

    /// <summary>Combines the grid only while nothing on it moves.</summary>
    public void TrySetupStaticGridMesh()
    {
        if (incompleteBlocks == 0 && incompletePrefabs == 0) SetupStaticGridMesh();
    }

    /// <summary>
    /// Draws the resting columns and stairs as one mesh with one part for each material of a column, and
    /// switches their own renderers off until the next layout moves them.
    /// </summary>
    public void SetupStaticGridMesh()
    {
        if (Gather() is { } combining) ShowCombined((Merge(combining), combining));
    }

    /// <summary>Gathers the resting grid now and merges it on the workers; <see cref="ShowCombined"/> takes the result.</summary>
    Task<(Mesh, Combining)>? CombineAhead() => Gather() is { } combining ? Task.Run(() => (Merge(combining), combining)) : null;

    Combining? Gather()
    {
        if (cubes.Length == 0) return null;
        var materials = cubes[0][0].meshRenderer.sharedMaterials;
        var pieces = new List<List<CombineInstance>>(materials.Length);
        var drawnAlone = new List<MeshRenderer>(ArenaCells + 2 * spawnedPrefabs.Count);
        for (var i = 0; i < materials.Length; i++)
        {
            var part = new List<CombineInstance>(ArenaCells);
            foreach (var row in cubes)
                foreach (var cube in row)
                {
                    if (cube.Mesh is not { } mesh || i >= mesh.SubMeshCount) continue;
                    part.Add(new CombineInstance(mesh, i, cube.Transform.LocalToWorldMatrix));
                    if (i == 0) drawnAlone.Add(cube.meshRenderer);
                }
            // The stairs are drawn in the columns' second material, the top they stand on.
            if (i == 1) AddStairs(part, drawnAlone);
            pieces.Add(part);
        }
        return new Combining(pieces, [.. materials], drawnAlone);
    }

    void AddStairs(List<CombineInstance> part, List<MeshRenderer> drawnAlone)
    {
        foreach (var placed in spawnedPrefabs)
        {
            if (!placed.Exists() || placed.GetComponent<EndlessStairs>() is not { } stairs) continue;
            AddPart(stairs.ActivateFirst, stairs.PrimaryMeshRenderer, part, drawnAlone);
            AddPart(stairs.ActivateSecond, stairs.SecondaryMeshRenderer, part, drawnAlone);
        }
    }

    static void AddPart(bool used, MeshRenderer? renderer, List<CombineInstance> part, List<MeshRenderer> drawnAlone)
    {
        if (!used || !renderer.Exists() || renderer.mesh is not { } mesh) return;
        part.Add(new CombineInstance(mesh, 0, renderer.Transform.LocalToWorldMatrix));
        drawnAlone.Add(renderer);
    }

    // Each material's pieces merge into one sub-mesh; the sub-meshes then join, already in place, into one mesh.
    static Mesh Merge(Combining combining)
    {
        var parts = new CombineInstance[combining.pieces.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = new CombineInstance(MeshMerge.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(combining.pieces[i])), 0, Matrix4x4.Identity);
        return MeshMerge.Combine(parts, mergeSubMeshes: false, useMatrices: false, CombinedName);
    }

    /// <summary>Puts a merged grid in place of its columns and stairs, unless they have begun to move again since.</summary>
    void ShowCombined((Mesh mesh, Combining combining) merged)
    {
        if (incompleteBlocks != 0 || incompletePrefabs != 0) return;
        MakeCombinedObject();
        combinedGridStaticMesh = merged.mesh;
        combinedGridStaticMeshRenderer!.mesh = merged.mesh;
        combinedGridStaticMeshRenderer.sharedMaterials = merged.combining.materials;
        combinedGridStaticMeshRenderer.Enabled = true;
        foreach (var renderer in merged.combining.drawnAlone)
            if (renderer.Exists()) renderer.Enabled = false;
    }

    void MakeCombinedObject()
    {
        if (combinedGridStaticObject.Exists()) return;
        var go = new GameObject(CombinedName) { Layer = Layers.Outdoors };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        combinedGridStaticObject = go;
        combinedGridStaticMeshRenderer = go.AddComponent<MeshRenderer>();
    }
}
