namespace Morvantic;

/// <summary>
/// A group of projectiles fired together: it spawns a ring of copies around its first, lets the group
/// hurt each enemy once, and makes the whole group harmless to the player for a moment after a parry.
/// </summary>
public sealed class ProjectileSpread : Behaviour
{
    const float DefaultLifetime = 5f;
    const float ParriedSeconds = 1f;
    const float RingLift = 0.1f;

    public GameObject? projectile;
    public float spreadAmount;
    public int projectileAmount;
    public float timeUntilDestroy;
    public bool parried;
    public bool dontSpawn;
    public readonly List<EnemyIdentifier> hitEnemies = [];

    protected override void Start()
    {
        if (!dontSpawn && spreadAmount > 0f) SpawnRing();
        if (timeUntilDestroy == 0f) timeUntilDestroy = DefaultLifetime;
        After(timeUntilDestroy, Remove);
    }

    void SpawnRing()
    {
        projectile = GetComponentInChildren<Projectile>()?.GameObject;
        if (projectile is null) return;
        var pivotRotation = Transform.Rotation;
        var step = projectileAmount == 0 ? 0 : 360 / projectileAmount;
        for (var k = 0; k <= projectileAmount; k++)
        {
            var copy = Obj.Instantiate(projectile, Transform.Position + Vector3.Transform(Vector3.UnitY, pivotRotation) * RingLift, pivotRotation);
            copy.Transform.Rotation = copy.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spreadAmount * MathF.PI / 180f);
            copy.Transform.SetParent(Transform, true);
            pivotRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * MathF.PI / 180f);
        }
    }

    /// <summary>True the first time a member reaches an enemy; later members leave it alone.</summary>
    public bool FirstHitOn(EnemyIdentifier eid)
    {
        if (hitEnemies.Contains(eid)) return false;
        hitEnemies.Add(eid);
        return true;
    }

    public void ParriedProjectile()
    {
        parried = true;
        CancelCalls(NoLongerParried);
        After(ParriedSeconds, NoLongerParried);
    }

    public void NoLongerParried() => parried = false;

    public void Remove() => Obj.Destroy(GameObject);
}
