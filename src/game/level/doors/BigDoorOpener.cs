namespace Morvantic;

/// <summary>Opens a set of leaves directly while it is switched on.</summary>
public sealed class BigDoorOpener : Behaviour
{
    public BigDoor?[] bigDoors = [];
    public bool dontCloseOnDisable;

    protected override void OnEnable()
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
