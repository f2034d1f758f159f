using Morvantic;

namespace Logic;

/// <summary>The store of named level variables.</summary>
// TODO: the four typed stores, their listeners and persistence across checkpoints.
public sealed class MapVarManager : MonoSingleton<MapVarManager>
{
    public int stashes;
    public int restores;

    public void StashStore() => stashes++;

    public void RestoreStashedStore() => restores++;

    public void ResetStores() { }
}
