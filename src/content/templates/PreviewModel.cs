/*
 * Rebuilds the visible part of a registered template as a bare tree of mesh renderers: Of makes
 * the scaled root, and CopyLook walks the template's transforms, skipping inactive branches and
 * switched-off renderers.
 */
namespace Morvantic.Content;

/// <summary>A copy of a template's look and nothing else: its meshes in their pose, to be turned on a page.</summary>
public static class PreviewModel
{
    public static GameObject Of(string template, float scale)
    {
        var root = GameObject.Template(template + " preview");
        root.Transform.LocalScale = new Vector3(scale);
        // The template root's own position, rotation and scale are left behind, so scale alone
        // sets the size.
        CopyLook(TemplateCatalog.Get(template).Transform, root.Transform);
        return root;
    }

    static void CopyLook(Transform from, Transform to)
    {
        if (from.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer && from.GameObject.ActiveSelf)
        {
            var look = to.GameObject.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials) = (renderer.mesh, [.. renderer.sharedMaterials]);
        }
        // A root saved inactive loses only its own mesh: its active children are still copied.
        for (var i = 0; i < from.ChildCount; i++)
        {
            var child = from.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var copy = GameObject.Template(child.GameObject.name);
            copy.Transform.SetParent(to, worldPositionStays: false);
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
            CopyLook(child, copy.Transform);
        }
    }
}
