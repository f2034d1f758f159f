namespace Morvantic;

/// <summary>A magnet harpoon or railcannon drill.</summary>
// TODO: flight, drilling and pinning corpses.
public sealed class Harpoon : Behaviour
{
    public void DelayedDestroyIfOnCorpse()
    {
        // TODO: the harpoon leaves a corpse a moment after it dies.
    }
}
