namespace Morvantic;

/// <summary>A damageable object that is not an enemy but spills gore where it is struck.</summary>
public sealed class Bleeder : Behaviour
{
    public GoreZone? gz;
    public EnemyType[] ignoreTypes = [];

    public void GetHit(Vector3 point, GoreType type)
    {
        gz ??= GoreZone.ResolveGoreZone(Transform);
        var gore = BloodsplatterManager.Instance?.GetGore(type, false, false, false);
        if (gore is null) return;
        gore.Transform.Position = point;
        if (gz.goreZone.Exists()) gore.Transform.SetParent(gz.goreZone, true);
        gore.SetActive(true);
        if (gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.ready = true;
    }
}
