namespace Morvantic;

/// <summary>A component that carries state from a placeholder over to the object that replaces it.</summary>
public interface IPlaceholdableComponent
{
    /// <summary>Called on the placeholder's components (<paramref name="isSelfBeingReplaced"/> true), then on the replacement's.</summary>
    void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced);
}
