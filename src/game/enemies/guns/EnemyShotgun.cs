namespace Morvantic;

/// <summary>
/// A shotgun held by an enemy: one blast is a spread of pellets, the first straight and the rest turned at
/// random within the spread, slower on the easy difficulties and scaled by its owner's buffs. The gun's
/// own recoil clip readies it again.
/// </summary>
// TODO: the other held guns and the robot boss's gun messages (prepare, alternate fire, charge).
public sealed class EnemyShotgun : Behaviour
{
    public const int Pellets = 12;
    static readonly float[] PelletSpeed = [0.5f, 0.75f, 1f];

    public GameObject? bullet;
    public Transform? shootPoint;
    public float spread = 8f;
    public bool gunReady = true;
    public EnemyType safeEnemyType;
    public Animator? anim;
    public AudioSource? gunAud;
    public AudioClip? shootSound;
    public float speedMultiplier = 1f;
    public float damageMultiplier = 1f;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        gunAud ??= GetComponent<AudioSource>();
    }

    public void UpdateBuffs(EnemyIdentifier owner)
    {
        speedMultiplier = owner.totalSpeedModifier;
        damageMultiplier = owner.totalDamageModifier;
    }

    public void Fire()
    {
        gunReady = false;
        anim?.SetTrigger("Shoot");
        if (bullet is null || !shootPoint.Exists()) return;
        if (gunAud.Exists() && shootSound is not null)
        {
            gunAud.clip = shootSound;
            gunAud.Play();
        }
        var from = shootPoint;
        var group = new GameObject("Shotgun blast").AddComponent<ProjectileSpread>();
        group.spreadAmount = 0f;
        var factor = EnemyDifficulty.Pick<float>(PelletSpeed, EnemyDifficulty.FromPrefs()) * speedMultiplier;
        for (var k = 0; k < Pellets; k++)
        {
            var turn = k == 0 ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(
                Rng.Range(-spread, spread) * MathX.Deg2Rad, Rng.Range(-spread, spread) * MathX.Deg2Rad, 0f);
            var pellet = Obj.Instantiate(bullet, from.Position, from.Rotation * turn, group.Transform);
            if (!pellet.TryGetComponent<Projectile>(out var p)) continue;
            p.safeEnemyType = safeEnemyType;
            p.speed *= factor;
            p.damage *= damageMultiplier;
        }
    }

    /// <summary>The end of the recoil clip.</summary>
    public void ReadyGun() => gunReady = true;
}
