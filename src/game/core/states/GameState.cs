namespace Morvantic;

/// <summary>
/// One owner's opinion on the locks of player input, camera and cursor and on the level timer. A tracked
/// state lapses by itself once none of its objects is active any more, so a menu that is simply switched off
/// needs no explicit pop.
/// </summary>
public sealed class GameState
{
    public readonly string key;
    public readonly bool tracked;
    public LockMode playerInputLock;
    public LockMode cameraInputLock;
    public LockMode cursorLock;
    public float? timerModifier;

    /// <summary>Higher decides; among equals the state registered last.</summary>
    public int priority = 1;

    /// <summary>A state that lasts until it is popped.</summary>
    public GameState(string key) => this.key = key;

    /// <summary>A state that lasts while the object does; untracked when the object is already gone.</summary>
    public GameState(string key, GameObject? trackedObject)
    {
        this.key = key;
        this.trackedObject = trackedObject;
        tracked = trackedObject.Exists();
    }

    /// <summary>A state that lasts while any of the objects does; an empty array lapses at once.</summary>
    public GameState(string key, GameObject?[]? trackedObjects)
    {
        this.key = key;
        this.trackedObjects = trackedObjects;
        tracked = trackedObjects is not null;
    }

    public GameObject? trackedObject { get; }

    public GameObject?[]? trackedObjects { get; }

    public bool IsValid()
    {
        if (!tracked) return true;
        if (trackedObjects is { } all)
        {
            foreach (var go in all)
                if (go.Exists() && go.ActiveInHierarchy) return true;
            return false;
        }
        return trackedObject.Exists() && trackedObject.ActiveInHierarchy;
    }
}
