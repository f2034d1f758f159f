namespace Morvantic;

/// <summary>A room's container and cap of gore, and the checkpoint whose restart rebuilds it.</summary>
// TODO: the blood and gib containers, the caps and their clean-up.
public sealed class GoreZone : Behaviour
{
    public CheckPoint? checkpoint;

    /// <summary>A kill in this room: the checkpoint gives it back at a restart.</summary>
    public void AddDeath()
    {
        if (checkpoint.Exists()) checkpoint.restartKills++;
    }

    public void AddKillHitterTarget(int id)
    {
        if (checkpoint.Exists() && !checkpoint.succesfulHitters.Contains(id)) checkpoint.succesfulHitters.Add(id);
    }

    public static GoreZone ResolveGoreZone(Transform target) =>
        target.GameObject.GetComponentInParent<GoreZone>(includeInactive: true) ?? new GameObject("Gore Zone").AddComponent<GoreZone>();
}
