namespace Morvantic.Engine;

/// <summary>Fades, and switches off the input of, everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>Ignores the groups above it, as a popup over a faded screen does.</summary>
    public bool ignoreParentGroups;
}
