namespace Morvantic;

/// <summary>Opens a set of leaves directly while it is switched on.</summary>
public sealed class BigDoorOpener : Behaviour
{
    public BigDoor?[] bigDoors = [];
    public bool dontCloseOnDisable;

    // Also at start: enabled while its scene is still waking, it may reach leaves that have not yet taken
    // their closed and open rotations.
    protected override void Start() => OpenAll();

    protected override void OnEnable() => OpenAll();

    void OpenAll()
    {
        foreach (var leaf in bigDoors)
            if (leaf.Exists()) leaf.Open();
    }

    protected override void OnDisable()
    {
        if (dontCloseOnDisable) return;
        foreach (var leaf in bigDoors)
            if (leaf.Exists()) leaf.Close();
    }
}
