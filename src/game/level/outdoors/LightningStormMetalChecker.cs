namespace Morvantic;

/// <summary>
/// A storm that strikes metal in the open: now and then it marks every outdoor enemy with nails or magnets
/// in it, and every drill, with a warning that follows it, and three seconds later lightning falls on each
/// mark that is still outdoors.
/// </summary>
public sealed class LightningStormMetalChecker : Behaviour
{
    const float WarningSeconds = 3f;
    const float HeadRoom = 0.25f;

    public GameObject? lightningBolt, boltWarning;
    public List<GameObject> boltWarnings = [];
    public float frequencyMinimum = 10f, frequencyMaximum = 30f;
    public float damageMultiplier = 1f, enemyDamageMultiplier = 1f;

    protected override void Start() => After(Rng.Range(frequencyMinimum, frequencyMaximum), Check);

    public void Check()
    {
        After(Rng.Range(frequencyMinimum, frequencyMaximum), Check);
        if (EnemyTracker.Instance is { } tracker)
            foreach (var eid in tracker.GetCurrentEnemies())
            {
                if (!eid.Exists() || eid.dead || (eid.nailsAmount <= 0 && eid.stuckMagnets.Count == 0)) continue;
                if (OutdoorsChecker.CheckIfPositionOutdoors(eid.Transform.Position + new Vector3(0f, HeadRoom, 0f))) Warn(GetPositionFromEnemy(eid));
            }
        foreach (var harpoon in Obj.FindAll<Harpoon>())
            if (harpoon.drill) Warn(harpoon.Transform);
        if (boltWarnings.Count > 0) After(WarningSeconds, SummonLightning);
    }

    void Warn(Transform on)
    {
        if (!boltWarning.Exists()) return;
        var warning = Obj.Instantiate(boltWarning, on.Position, Quaternion.Identity);
        var follow = warning.AddComponent<Follow>();
        (follow.target, follow.destroyIfNoTarget) = (on, true);
        boltWarnings.Add(warning);
    }

    /// <summary>Where the bolt falls on an enemy: its first magnet, else its first nail, else the enemy.</summary>
    public Transform GetPositionFromEnemy(EnemyIdentifier eid)
    {
        foreach (var magnet in eid.stuckMagnets)
            if (magnet.Exists()) return magnet.Transform;
        foreach (var nail in eid.nails)
            if (nail.Exists()) return nail.Transform;
        return eid.Transform;
    }

    public void SummonLightning()
    {
        for (var i = boltWarnings.Count - 1; i >= 0; i--)
        {
            var warning = boltWarnings[i];
            if (!warning.Exists()) continue;
            if (lightningBolt.Exists() && OutdoorsChecker.CheckIfPositionOutdoors(warning.Transform.Position))
            {
                var bolt = Obj.Instantiate(lightningBolt, warning.Transform.Position, Quaternion.Identity);
                if ((damageMultiplier != 1f || enemyDamageMultiplier != 1f) && bolt.GetComponent<LightningStrikeExplosive>() is { } strike)
                    (strike.damageMultiplier, strike.enemyDamageMultiplier) = (damageMultiplier, enemyDamageMultiplier);
            }
            Obj.Destroy(warning);
        }
        boltWarnings.Clear();
    }
}
