namespace Morvantic;

/// <summary>
/// What a scene component does to others when it fires: objects to switch off, objects to switch on, and
/// calls to make; its revert undoes the switching and makes the other calls.
/// </summary>
[Serializable]
public sealed class MorvanticEvent
{
    public GameObject?[] toActivateObjects = [];
    public GameObject?[] toDisActivateObjects = [];
    public SceneEvent onActivate = new();
    public SceneEvent onDisActivate = new();

    // Off before on, so that an object named in both lists ends up on.
    public void Invoke()
    {
        SetAll(toDisActivateObjects, false);
        SetAll(toActivateObjects, true);
        onActivate?.Invoke();
    }

    public void Revert()
    {
        SetAll(toDisActivateObjects, true);
        SetAll(toActivateObjects, false);
        onDisActivate?.Invoke();
    }

    /// <summary>Switches every live object of a list on or off, skipping missing ones.</summary>
    public static void SetAll(IReadOnlyList<GameObject?>? objects, bool active)
    {
        if (objects is null) return;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i] is { } go && go.Exists()) go.SetActive(active);
    }
}
