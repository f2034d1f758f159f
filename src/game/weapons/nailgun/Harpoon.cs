namespace Morvantic;

/// <summary>A magnet harpoon or railcannon drill.</summary>
// TODO: flight, drilling and pinning corpses.
public sealed class Harpoon : Behaviour
{
    /// <summary>A railcannon drill, which bores into what it strikes, rather than a magnet's harpoon.</summary>
    public bool drill;

    /// <summary>A punch launches a stuck harpoon out of its enemy again.</summary>
    // TODO: the relaunch at 150 with its damage, once harpoons fly.
    public void Punched() { }

    public void DelayedDestroyIfOnCorpse()
    {
        // TODO: the harpoon leaves a corpse a moment after it dies.
    }
}
