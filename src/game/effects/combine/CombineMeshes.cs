/*
 * Gathers one MeshCombineData per sub-mesh that passes the static, mesh, material and shader
 * checks, and leaves the merging to MeshCombineManager.Start; the manager must have set Instance
 * in its own Awake before this one runs.
 */
namespace VarnoMeshCombine;

/// <summary>Hands the scene's combiner every static, suitable sub-mesh below it, as one set, when it wakes.</summary>
public sealed class CombineMeshes : Behaviour
{
    protected override void Awake()
    {
        var manager = MeshCombineManager.Instance;
        var list = new List<MeshCombineData>();
        if (manager.Exists())
        {
            foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
            {
                if (!renderer.isStatic || manager.ProcessedMeshRenderers.Contains(renderer) || renderer.mesh is not { } mesh) continue;
                // Materials are matched to sub-meshes by index, so a renderer with unequal counts
                // is left out whole.
                if (mesh.SubMeshCount != renderer.sharedMaterials.Length) continue;
                for (var j = 0; j < mesh.SubMeshCount; j++)
                    if (renderer.sharedMaterials[j] is { } material && Array.IndexOf(manager.AllowedShadersToBatch, material.shader) >= 0)
                        list.Add(new MeshCombineData(GameObject, renderer, renderer, material.mainTexture, j));
            }
        }
        manager?.AddCombineDatas(list);
    }
}
