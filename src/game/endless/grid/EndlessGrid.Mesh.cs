namespace Morvantic;

public sealed partial class EndlessGrid
{
    public const string CombinedName = "Combined Static Mesh";

    public GameObject? combinedGridStaticObject;
    public MeshRenderer? combinedGridStaticMeshRenderer;
    public Mesh? combinedGridStaticMesh;
    readonly List<Mesh> combinedTempMeshes = [];
    readonly List<Material?> combinedTempMaterials = [];
    readonly List<CombineInstance> combinedTempInstances = [];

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
        if (cubes.Length == 0) return;
        MakeCombinedObject();
        combinedTempMaterials.Clear();
        combinedTempMaterials.AddRange(cubes[0][0].meshRenderer.sharedMaterials);
        combinedTempMeshes.Clear();
        for (var i = 0; i < combinedTempMaterials.Count; i++)
        {
            combinedTempInstances.Clear();
            foreach (var row in cubes)
                foreach (var cube in row)
                {
                    if (cube.Mesh is not { } mesh || i >= mesh.SubMeshCount) continue;
                    combinedTempInstances.Add(new CombineInstance(mesh, i, cube.Transform.LocalToWorldMatrix));
                    cube.meshRenderer.Enabled = false;
                }
            // The stairs are drawn in the columns' second material, the top they stand on.
            if (i == 1) AddStairs();
            combinedTempMeshes.Add(MeshMerge.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(combinedTempInstances)));
        }
        combinedTempInstances.Clear();
        foreach (var part in combinedTempMeshes) combinedTempInstances.Add(new CombineInstance(part, 0, Matrix4x4.Identity));
        var combined = MeshMerge.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(combinedTempInstances), mergeSubMeshes: false, useMatrices: false, CombinedName);
        combinedGridStaticMesh = combined;
        combinedGridStaticMeshRenderer!.mesh = combined;
        combinedGridStaticMeshRenderer.sharedMaterials = [.. combinedTempMaterials];
        combinedGridStaticMeshRenderer.Enabled = true;
        combinedTempMeshes.Clear();
        combinedTempInstances.Clear();
    }

    void AddStairs()
    {
        foreach (var placed in spawnedPrefabs)
        {
            if (!placed.Exists() || placed.GetComponent<EndlessStairs>() is not { } stairs) continue;
            AddPart(stairs.ActivateFirst, stairs.PrimaryMeshRenderer);
            AddPart(stairs.ActivateSecond, stairs.SecondaryMeshRenderer);
        }
    }

    void AddPart(bool used, MeshRenderer? part)
    {
        if (!used || !part.Exists() || part.mesh is not { } mesh) return;
        combinedTempInstances.Add(new CombineInstance(mesh, 0, part.Transform.LocalToWorldMatrix));
        part.Enabled = false;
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
