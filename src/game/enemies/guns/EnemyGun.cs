namespace Morvantic;

/// <summary>
/// What the guns that enemies hold share: the owner found among the parents, the difficulty read from the
/// preference, the owner's speed and damage handed over by "UpdateBuffs", the muzzle, the alternate-fire
/// charge, and the rule that moves the muzzle back to the owner so that a player standing close is never
/// shot past. The owner decides when to fire, by message or by call.
/// </summary>
public abstract class EnemyGun : Behaviour
{
    public int difficulty;
    public EnemyIdentifier? eid;
    public float speedMultiplier = 1f;
    public float damageMultiplier = 1f;
    public Transform? shootPoint;
    public float chargeAmount;
    public bool charging;

    protected override void Awake()
    {
        difficulty = EnemyDifficulty.FromPrefs();
        eid = GetComponentInParent<EnemyIdentifier>(includeInactive: true);
    }

    public abstract void PrepareFire();

    public abstract void Fire();

    public abstract void PrepareAltFire();

    public abstract void AltFire();

    public abstract void CancelAltCharge();

    public void UpdateBuffs(EnemyIdentifier owner)
    {
        speedMultiplier = owner.totalSpeedModifier;
        damageMultiplier = owner.totalDamageModifier;
    }

    protected T Pick<T>(ReadOnlySpan<T> table) => EnemyDifficulty.Pick(table, difficulty);

    /// <summary>The charge rate of the alternate fire per second at the owner's speed.</summary>
    protected float ChargeStep(float dt) => Pick(Balance.HeldGuns.ChargeRate) * speedMultiplier * dt;

    /// <summary>
    /// Where shots start: the muzzle, unless the gun stands farther from its owner than the player does;
    /// then level with the muzzle over the owner, or, when <paramref name="alongAim"/>, out from the owner
    /// along the gun's aim by the player's distance.
    /// </summary>
    protected Vector3 StartPoint(bool alongAim = false)
    {
        var muzzle = shootPoint.Exists() ? shootPoint.Position : Transform.Position;
        if (!eid.Exists() || PlayerTracker.Instance?.GetPlayer() is not { } player) return muzzle;
        var owner = eid.Transform.Position;
        var toPlayer = (player.Position - owner).LengthSquared();
        if ((Transform.Position - owner).LengthSquared() <= toPlayer) return muzzle;
        var at = alongAim ? owner + Transform.Forward * MathF.Sqrt(toPlayer) : owner;
        return at with { Y = Transform.Position.Y };
    }
}
