/*
 * Alternates between waiting and an attack, with inAction as the switch. Update turns the turret
 * in both states, and once the cooldown is spent it calls Shoot1 or Shoot2, which set inAction and
 * trigger a clip. SpawnProjectile, ShootProjectile and StopAction are steps of that attack called
 * from outside Update; shootType, set by Begin, tells the first two which template to use. Until
 * StopAction clears inAction, no new attack starts.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// A fixed turret of flesh that keeps turning to the player's eye and spits at it: a glob shown in its
/// mouth while it winds up, then the real shot. It waits for its clip's first "StopAction" before its first.
/// </summary>
public sealed class Parasite : Behaviour
{
    const float Enlarge = 5f;
    const float FarShot = 65f;

    public Transform? projectileSpawnPos;
    public Animator? anim;
    public Transform? target;
    public GameObject?[] decProjectiles = [];
    public GameObject?[] projectiles = [];
    public GameObject? currentDecProjectile;
    public bool inAction = true;
    public float cooldown;
    public GameObject? windUpSound;
    public int shootType;
    public GoreZone? gz;
    public int difficulty;
    public float speedMultiplier = 1f;
    public float damageMultiplier = 1f;

    protected override void Start()
    {
        cooldown = Rng.Range(0, 3);
        anim ??= GetComponent<Animator>();
        target = CameraController.Instance?.Transform;
        gz = GoreZone.ResolveGoreZone(Transform);
        difficulty = EnemyDifficulty.FromPrefs();
    }

    protected override void Update()
    {
        // Blindness stops everything here, the turning and the cooldown included.
        if (BlindEnemies.Blind) return;
        var dt = Time.DeltaTime;
        if (target.Exists())
        {
            var look = MathX.LookRotation(target.Position - Transform.Position);
            // The turn rate grows with the angle left: at 90 degrees off it is 91 degrees a
            // second, at 10 it is 11, so the turret eases onto its aim. The added 1 keeps it from
            // crawling at the very end.
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, speedMultiplier * dt * (MathX.Angle(Transform.Rotation, look) + 1f));
        }
        if (inAction) return;
        if (cooldown > 0f)
        {
            cooldown = MathX.MoveTowards(cooldown, 0f, EnemyDifficulty.Pick(Balance.Hazards.ParasiteCooldownSpeed, difficulty) * dt * speedMultiplier);
            return;
        }
        // The cooldown is already spent, so the attack is only held back until the animator has
        // finished blending.
        if (anim.Exists() && anim.IsInTransition(0)) return;
        // Difficulties 0 and 1 use just the first attack; above them the two are equally likely.
        if (difficulty <= 1 || Rng.Value > 0.5f) Shoot1();
        else Shoot2();
    }

    public void Shoot1() => Begin(0, "Shoot1");

    public void Shoot2() => Begin(1, "Shoot2");

    void Begin(int type, string trigger)
    {
        if (windUpSound is not null && projectileSpawnPos.Exists()) Obj.Instantiate(windUpSound, projectileSpawnPos);
        inAction = true;
        // Set at the start of the attack, but it only begins to count down after StopAction,
        // because Update returns earlier while inAction holds.
        cooldown = Rng.Range(2, 4);
        shootType = type;
        anim?.SetTrigger(trigger);
    }

    public void SpawnProjectile()
    {
        if (currentDecProjectile.Exists()) Obj.Destroy(currentDecProjectile);
        if (Shot(decProjectiles) is not { } shown || !projectileSpawnPos.Exists()) return;
        // Parented to the spawn point, so the glob moves with the mouth until the shot replaces
        // it.
        currentDecProjectile = Obj.Instantiate(shown, projectileSpawnPos.Position, projectileSpawnPos.Rotation, projectileSpawnPos);
        currentDecProjectile.Transform.LocalScale *= Enlarge;
    }

    public void ShootProjectile()
    {
        if (currentDecProjectile.Exists()) Obj.Destroy(currentDecProjectile);
        if (Shot(projectiles) is not { } real || !projectileSpawnPos.Exists()) return;
        var from = projectileSpawnPos.Position;
        // Aimed afresh from the mouth, since the body may still be lagging behind the target;
        // without a target the mouth's own direction serves.
        var facing = target.Exists() ? MathX.LookRotation(target.Position - from) : projectileSpawnPos.Rotation;
        var shot = Obj.Instantiate(real, from, facing, (gz.Exists() ? gz : GoreZone.ResolveGoreZone(Transform)).Transform);
        shot.Transform.LocalScale *= Enlarge;
        if (shot.GetComponentInChildren<Projectile>() is { } p)
        {
            p.safeEnemyType = EnemyType.Minos;
            p.target = target;
            // A far target is met by a faster shot, so that it arrives in about a second.
            var distance = target.Exists() ? (target.Position - from).Length() : 0f;
            // At 100 units the speed becomes 100, and difficulty 0 then halves it to 50, doubling
            // the flight time. At 65 or less, or with no target, the projectile keeps its own
            // speed.
            if (distance > FarShot) p.speed = distance;
            p.speed *= difficulty switch { 0 => 0.5f, 1 => 0.75f, _ => 1f } * speedMultiplier;
            p.damage *= damageMultiplier;
        }
        if (shot.GetComponentInChildren<ProjectileSpread>() is { } spread) (spread.spreadAmount, spread.projectileAmount) = (3f, 8);
    }

    public void StopAction() => inAction = false;

    /// <summary>
    /// A type with no entry gives null, which makes the callers skip the shot.
    /// </summary>
    GameObject? Shot(GameObject?[] byType) => shootType < byType.Length ? byType[shootType] : null;
}
