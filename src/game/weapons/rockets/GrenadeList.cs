/*
 * Keeps registries of live grenades, cannonballs and landmines and finds the one that owns a given
 * transform. Objects enter and leave through the Add and Remove methods, while a self-renewing
 * timer sweeps out entries that no longer exist. Between sweeps the lists can hold such dead
 * entries, so Find tests for them and readers of the public lists must do the same.
 */
namespace Morvantic;

/// <summary>The live grenades, rockets, cannonballs and landmines, for coins, the hook and clean-ups to search.</summary>
public sealed class GrenadeList : MonoSingleton<GrenadeList>
{
    const float PruneSeconds = 30f;

    public readonly List<Grenade?> grenadeList = [];
    public readonly List<Cannonball?> cannonballList = [];
    public readonly List<Landmine?> landmineList = [];

    protected override void Start() => After(PruneSeconds, SlowUpdate);

    void SlowUpdate()
    {
        // Books the next run, so the sweep repeats at 30-second intervals; without this it would
        // happen once.
        After(PruneSeconds, SlowUpdate);
        Prune(grenadeList);
        Prune(cannonballList);
        Prune(landmineList);
    }

    static void Prune<T>(List<T?> list) where T : Behaviour
    {
        // Walks backwards because RemoveAt shifts later entries down; going forwards would skip
        // the one after a removal.
        for (var i = list.Count - 1; i >= 0; i--)
            if (!list[i].Exists()) list.RemoveAt(i);
    }

    static void Add<T>(List<T?> list, T item) where T : Behaviour
    {
        // With no second entry allowed, one Remove call, which takes out a single match, is
        // enough.
        if (!list.Contains(item)) list.Add(item);
    }

    public void AddGrenade(Grenade g) => Add(grenadeList, g);
    public void AddCannonball(Cannonball cb) => Add(cannonballList, cb);
    public void AddLandmine(Landmine lm) => Add(landmineList, lm);
    public void RemoveGrenade(Grenade g) => grenadeList.Remove(g);
    public void RemoveCannonball(Cannonball cb) => cannonballList.Remove(cb);
    public void RemoveLandmine(Landmine lm) => landmineList.Remove(lm);

    public Grenade? GetGrenade(Transform tf) => Find(grenadeList, tf);
    public Cannonball? GetCannonball(Transform tf) => Find(cannonballList, tf);
    public Landmine? GetLandmine(Transform tf) => Find(landmineList, tf);

    /// <summary>True when a live grenade, cannonball or landmine has this transform.</summary>
    public bool HasTransform(Transform tf) => GetGrenade(tf) is not null || GetCannonball(tf) is not null || GetLandmine(tf) is not null;

    static T? Find<T>(List<T?> list, Transform tf) where T : Behaviour
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] is { } item && item.Exists() && item.Transform == tf) return item;
        return null;
    }
}
