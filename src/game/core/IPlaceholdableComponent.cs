namespace Morvantic;

/// <summary>A component of a placeholder that the scene loader swaps for the real object, handing its settings over.</summary>
public interface IPlaceholdableComponent
{
    void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced);
}
