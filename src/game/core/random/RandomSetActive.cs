/*
 * Reuses the weighted draw of the base class, which calls PerformTheAction for each chosen entry.
 */
namespace Morvantic;

/// <summary>Switches on the picked objects, switching every candidate off first.</summary>
public sealed class RandomSetActive : RandomBase<RandomGameObjectEntry>
{
    public bool resetStatesOnRandomize = true;

    public override void RandomizeWithCount(int count)
    {
        if (resetStatesOnRandomize)
            foreach (var entry in entries)
                if (entry.targetObject.Exists()) entry.targetObject.SetActive(false);
        // The draw must follow the reset, which would otherwise switch the picks off again;
        // without the reset, picks add up.
        base.RandomizeWithCount(count);
    }

    public override void PerformTheAction(RandomEntry entry)
    {
        if (entry is RandomGameObjectEntry { targetObject: { } target } && target.Exists()) target.SetActive(true);
    }
}
