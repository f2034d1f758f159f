/*
 * Turns each weighted pick into a clone of the entry's template. RandomizeWithCount clears the
 * earlier clones, then the base class draws the entries and calls PerformTheAction for each. That
 * method places the clone and records it in createdObjects, which the next clearing relies on.
 */
namespace Morvantic;

/// <summary>Clones the picked objects at its own place, removing the previous pick's clones first.</summary>
public sealed class RandomInstantiate : RandomBase<RandomGameObjectEntry>
{
    public bool removePreviousOnRandomize = true;
    public InstantiateObjectMode mode = InstantiateObjectMode.Normal;
    public bool reParent = true;
    public bool useOwnPosition = true;
    public bool useOwnRotation = true;
    public List<GameObject> createdObjects = [];

    public override void RandomizeWithCount(int count)
    {
        if (removePreviousOnRandomize)
        {
            foreach (var created in createdObjects) Obj.Destroy(created);
            createdObjects.Clear();
        }
        base.RandomizeWithCount(count);
    }

    public override void PerformTheAction(RandomEntry entry)
    {
        // An entry without a living template creates nothing, yet still uses up one of the count's
        // draws.
        if (entry is not RandomGameObjectEntry { targetObject: { } template } || !template.Exists()) return;
        var clone = Obj.Instantiate(template);
        if (useOwnPosition) clone.Transform.Position = Transform.Position;
        if (useOwnRotation) clone.Transform.Rotation = Transform.Rotation;
        if (reParent)
        {
            // Keeping the world pose preserves whichever of position or rotation is not reset to
            // the parent's below.
            clone.Transform.SetParent(Transform, worldPositionStays: true);
            if (useOwnPosition) clone.Transform.LocalPosition = Vector3.Zero;
            if (useOwnRotation) clone.Transform.LocalRotation = Quaternion.Identity;
        }
        createdObjects.Add(clone);
        if (mode == InstantiateObjectMode.ForceEnable) clone.SetActive(true);
        else if (mode == InstantiateObjectMode.ForceDisable) clone.SetActive(false);
    }
}
