namespace Morvantic;

/// <summary>Calls its event when destroyed on its own, but not when its parent or scene is torn down.</summary>
public sealed class EventOnDestroy : Behaviour
{
    public SceneEvent stuff = new();

    protected override void OnDestroy()
    {
        if (Transform.Parent is { } parent && parent.GameObject.ActiveInHierarchy) stuff.Invoke();
    }
}
