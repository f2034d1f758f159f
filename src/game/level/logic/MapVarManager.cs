namespace Logic;

/// <summary>The store of the level's named variables.</summary>
// TODO: the four typed stores, their listeners and the checkpoint stash.
public sealed class MapVarManager : Morvantic.MonoSingleton<MapVarManager>
{
    public int resets;

    public void ResetStores() => resets++;
}
