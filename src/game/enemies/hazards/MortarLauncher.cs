namespace Morvantic;

/// <summary>A launcher on an enemy that lobs a homing mortar at its target on a steady beat.</summary>
public sealed class MortarLauncher : Behaviour
{
    public EnemyIdentifier? eid;
    public Transform? shootPoint;
    public Projectile? mortar;
    public float cooldown = 1f;
    public float firingDelay;
    public float firstFireDelay = 1f;
    public float projectileForce;
    public MorvanticEvent onFire = new();
    public Animator? anim;
    public int difficulty;
    public float difficultySpeedModifier = 1f;

    protected override void Start()
    {
        eid = GetComponentInParent<EnemyIdentifier>(includeInactive: true);
        anim = GetComponent<Animator>();
        cooldown = firstFireDelay;
        difficulty = EnemyDifficulty.Of(eid);
        difficultySpeedModifier = difficulty switch { 0 => 0.6f, 1 => 0.8f, _ => 1f };
    }

    protected override void Update()
    {
        var speed = eid.Exists() ? eid.totalSpeedModifier : 1f;
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime * speed * difficultySpeedModifier);
        // The clock waits at zero while there is nothing to shoot at, and fires the moment there is. A launcher whose
        // enemy is dead fires no more, though its tube lies on among the wreck.
        if (cooldown != 0f || eid is { dead: true } || eid?.target is not { } target || !target.targetTransform.Exists()) return;
        cooldown = firingDelay;
        ShootHoming();
        onFire.Invoke();
    }

    public void ShootHoming()
    {
        if (mortar is null || !shootPoint.Exists() || eid?.target?.targetTransform is not { } aim) return;
        var shot = Obj.Instantiate(mortar, shootPoint.Position, shootPoint.Rotation);
        shot.target = aim;
        if (shot.TryGetComponent<Rigidbody>(out var rb)) rb.Velocity = shootPoint.Forward * projectileForce;
        shot.damage *= eid.totalDamageModifier;
        shot.safeEnemyType = eid.enemyType;
        shot.turningSpeedMultiplier *= difficultySpeedModifier;
        shot.GameObject.SetActive(true);
        anim?.Play("Shoot", 0, 0f);
    }
}
