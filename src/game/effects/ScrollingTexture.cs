namespace Morvantic;

/// <summary>A surface whose texture scrolls, such as a conveyor, and that may carry objects along.</summary>
// TODO: the scrolling itself and carrying the attached objects along with it.
public sealed class ScrollingTexture : Behaviour
{
    public bool scrollAttachedObjects;
    public readonly List<Transform> attachedObjects = [];

    protected override void Start()
    {
        if (scrollAttachedObjects) ComponentsDatabase.Required.scrollers.Add(Transform);
    }

    protected override void OnDestroy()
    {
        if (scrollAttachedObjects && ComponentsDatabase.Instance is { } database) database.scrollers.Remove(Transform);
    }
}
