/*
 * Merges in two passes over the renderers on and below this object. The first groups usable
 * sub-meshes by material and merges each group; the second joins the groups without merging them,
 * so sub-mesh i draws with order[i]. SimpleMeshCombineManager calls CombineMeshes on queued
 * combiners, spaced over time.
 */
namespace Morvantic;

/// <summary>
/// Merges the meshes below it into one mesh with one sub-mesh per material, drawn from its own object,
/// for groups that may move; the merged children are removed if asked.
/// </summary>
public sealed class SimpleMeshCombiner : Behaviour
{
    public bool removeAllChildren = true;

    public void CombineMeshes()
    {
        var t = Transform;
        var (parent, position, rotation, scale) = (t.Parent, t.Position, t.Rotation, t.LocalScale);
        // With no parent, no offset and unit scale, a child's LocalToWorldMatrix is its matrix
        // relative to this object, so the merged vertices come out in this object's own space.
        t.SetParent(null, worldPositionStays: false);
        (t.Position, t.Rotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

        var byMaterial = new Dictionary<Material, List<CombineInstance>>();
        var order = new List<Material>();
        foreach (var filter in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (filter.mesh is not { } mesh) continue;
            if (filter.isStatic)
            {
                Log.Warning("cannot process static mesh " + filter.GameObject.name);
                continue;
            }
            if (filter.sharedMaterials.Length == 0) continue;
            for (var j = 0; j < mesh.SubMeshCount && j < filter.sharedMaterials.Length; j++)
            {
                if (filter.sharedMaterials[j] is not { } material) continue;
                if (!byMaterial.TryGetValue(material, out var list))
                {
                    byMaterial[material] = list = [];
                    // A dictionary promises no order, so this list fixes which sub-mesh goes with
                    // which material.
                    order.Add(material);
                }
                list.Add(new CombineInstance(mesh, j, filter.Transform.LocalToWorldMatrix));
            }
        }
        var final = new CombineInstance[order.Count];
        for (var i = 0; i < order.Count; i++)
            final[i] = new CombineInstance(MeshMerge.Combine(byMaterial[order[i]].ToArray()), 0, Matrix4x4.Identity);
        var merged = MeshMerge.Combine(final, mergeSubMeshes: false, useMatrices: false, GameObject.name + " (Combined)");

        // Removal takes whole child objects, with whatever else they carry. The other branch also
        // disables this object's own renderer, which is why it is enabled again below.
        if (removeAllChildren)
            for (var i = t.ChildCount - 1; i >= 0; i--) Obj.Destroy(t.GetChild(i).GameObject);
        else
            foreach (var child in GetComponentsInChildren<MeshRenderer>(includeInactive: true)) child.Enabled = false;
        var own = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        (own.mesh, own.sharedMaterials) = (merged, [.. order]);
        own.Enabled = true;

        // The parent comes first: position and rotation were saved in world terms, and attaching
        // afterwards would shift them.
        t.SetParent(parent, worldPositionStays: false);
        (t.Position, t.Rotation, t.LocalScale) = (position, rotation, scale);
    }
}
