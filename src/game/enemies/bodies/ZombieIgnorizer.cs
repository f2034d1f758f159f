namespace Morvantic;

/// <summary>Makes a set of enemies invisible to other enemies, so that friendly husks and turrets leave them be.</summary>
public sealed class ZombieIgnorizer : Behaviour
{
    public EnemyIdentifier?[] eids = [];

    protected override void Start()
    {
        foreach (var eid in eids)
            if (eid.Exists()) eid.ignoredByEnemies = true;
    }
}
