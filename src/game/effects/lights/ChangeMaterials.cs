/*
 * Activate saves the renderer's current materials before putting the other set in, and Reverse
 * puts the saved ones back, doing nothing while none are saved. Each Activate saves whatever is on
 * the renderer at that moment, so pair it with a Reverse. With enemySimplifierOverride set, both
 * then report the slots that changed.
 */
namespace Morvantic;

/// <summary>Swaps a renderer's materials for another set, and back; an enemy's simplifier is told of the swap.</summary>
public sealed class ChangeMaterials : Behaviour
{
    public List<Material?> materials = [];
    public MeshRenderer? smr;
    public MeshRenderer? mr;
    public bool enemySimplifierOverride, enraged;

    public List<Material?> oldMaterials = [];

    /// <summary>
    /// An assigned smr wins over mr; the search through this object and its parents is the last
    /// resort.
    /// </summary>
    MeshRenderer? Target => smr.Exists() ? smr : mr.Exists() ? mr : GetComponentInParent<MeshRenderer>();

    public void Activate()
    {
        if (Target is not { } renderer) return;
        // Keeping the found renderer makes Reverse act on the same one, even under a new parent.
        if (!smr.Exists() && !mr.Exists()) mr = renderer;
        oldMaterials = [.. renderer.sharedMaterials];
        renderer.sharedMaterials = [.. materials];
        if (!enemySimplifierOverride || GetComponent<EnemySimplifier>() is not { } simplifier) return;
        var state = enraged ? EnemySimplifier.MaterialState.enraged : EnemySimplifier.MaterialState.normal;
        // The sets may differ in length: with three old materials and two new, only slots 0 and 1
        // are compared.
        for (var i = 0; i < renderer.sharedMaterials.Length && i < oldMaterials.Count; i++)
            if (oldMaterials[i] != renderer.sharedMaterials[i] && oldMaterials[i] is { } old) simplifier.ChangeMaterialNew(state, old);
    }

    public void Reverse()
    {
        if (oldMaterials.Count == 0 || Target is not { } renderer) return;
        renderer.sharedMaterials = [.. oldMaterials];
        if (!enemySimplifierOverride || GetComponent<EnemySimplifier>() is not { } simplifier) return;
        for (var i = 0; i < renderer.sharedMaterials.Length && i < materials.Count; i++)
            if (materials[i] != renderer.sharedMaterials[i] && materials[i] is { } was && renderer.sharedMaterials[i] is { } now)
                simplifier.ChangeMaterial(was, now);
    }
}
