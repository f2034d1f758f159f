/*
 * Shoots at once when called: Fire creates the pellets under one ProjectileSpread group, AltFire
 * throws a grenade, and both end in Bang for sound and flash. PrepareAltFire opens a charge that
 * Update advances and AltFire or CancelAltCharge closes. Both shots clear gunReady, which only
 * ReadyGun sets again. The shot, click and smack sounds share the single source gunAud, each
 * setting its own clip, volume and pitch before playing.
 */
namespace Morvantic;

/// <summary>An enemy's shotgun: a hiss and flash of warning, then twelve pellets; its alternate fire lobs a grenade.</summary>
public sealed class EnemyShotgun : EnemyGun
{
    const float ChargePitch = 1.25f;
    const float ShotVolume = 0.35f;

    public EnemyType safeEnemyType;
    public AudioSource? gunAud;
    public AudioClip? shootSound, clickSound, smackSound;
    public AudioSource? heatSinkAud;
    public int variation;
    public GameObject? bullet;
    public GameObject? grenade;
    public float spread;
    public Animator? anim;
    public bool gunReady = true;
    public GameObject? muzzleFlash;
    public ParticleSystem[] parts = [];
    public AudioSource? chargeSound;
    public GameObject? warningFlash;

    protected override void Awake()
    {
        base.Awake();
        // The field is scaled in place, so this must run once, and after base.Awake, which reads
        // the difficulty that Pick uses. A spread assigned later is taken as it is.
        spread *= Pick(Balance.HeldGuns.SpreadFactor);
        anim ??= GetComponentInChildren<Animator>();
        gunAud ??= GetComponent<AudioSource>();
        // A list filled beforehand is kept; only an empty one is replaced by the particle systems
        // found among the children.
        if (parts.Length == 0) parts = [.. GetComponentsInChildren<ParticleSystem>()];
    }

    protected override void Update()
    {
        if (!charging) return;
        chargeAmount = MathX.MoveTowards(chargeAmount, 1f, ChargeStep(Time.DeltaTime));
        if (ChargeSound is { } s) s.pitch = chargeAmount * ChargePitch;
    }

    /// <summary>
    /// Looks in the first child when the source is unset or destroyed, and stores what it finds.
    /// While nothing is found the field stays null and each use looks again.
    /// </summary>
    AudioSource? ChargeSound => chargeSound.Exists() ? chargeSound : chargeSound = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<AudioSource>() : null;

    public override void PrepareFire()
    {
        // The hiss falls back on the muzzle's own audio source, kept for later calls.
        if (!heatSinkAud.Exists() && shootPoint.Exists()) heatSinkAud = shootPoint.GetComponent<AudioSource>();
        if (heatSinkAud.Exists()) heatSinkAud.Play();
        if (warningFlash is null || !shootPoint.Exists()) return;
        var flash = Obj.Instantiate(warningFlash, shootPoint.Position, shootPoint.Rotation);
        flash.Transform.LocalScale *= 2f;
    }

    public override void Fire()
    {
        gunReady = false;
        // Triggered before the checks, so the animation plays even when there is no bullet or
        // muzzle to shoot from.
        anim?.SetTrigger("Shoot");
        if (bullet is null || !shootPoint.Exists()) return;
        var group = new GameObject("Shotgun Spread");
        group.Transform.Position = Transform.Position;
        group.AddComponent<ProjectileSpread>();
        // Worked out once, so that all pellets leave from the same point.
        var from = StartPoint();
        for (var k = 0; k < Balance.HeldGuns.Pellets; k++)
        {
            var pellet = Obj.Instantiate(bullet, from, shootPoint.Rotation);
            // The first pellet keeps the muzzle's rotation and flies straight; the others turn by
            // up to the full spread either way on each axis.
            if (k > 0) pellet.Transform.Rotate(new Vector3(Rng.Range(-spread, spread), Rng.Range(-spread, spread), Rng.Range(-spread, spread)));
            if (pellet.TryGetComponent<Projectile>(out var p))
            {
                p.safeEnemyType = safeEnemyType;
                p.speed *= Pick(Balance.HeldGuns.ShotSpeedFactor) * speedMultiplier;
                p.spreaded = true;
                p.damage *= damageMultiplier;
            }
            // The group stands at the gun while the pellets may start elsewhere, so their world
            // positions have to be kept when they are parented.
            pellet.Transform.SetParent(group.Transform, worldPositionStays: true);
        }
        Bang(Rng.Range(0.95f, 1.05f));
    }

    /// <summary>
    /// The sound and the flash are independent: either is left out if its parts are missing,
    /// without stopping the other.
    /// </summary>
    void Bang(float pitch)
    {
        if (gunAud.Exists() && shootSound is not null)
        {
            (gunAud.clip, gunAud.volume, gunAud.panStereo, gunAud.pitch) = (shootSound, ShotVolume, 0f, pitch);
            gunAud.Play();
        }
        if (muzzleFlash is not null && shootPoint.Exists()) Obj.Instantiate(muzzleFlash, shootPoint.Position, shootPoint.Rotation);
    }

    public override void PrepareAltFire()
    {
        charging = true;
        chargeAmount = 0f;
        if (ChargeSound is { } s) s.pitch = 0f;
    }

    public override void AltFire()
    {
        gunReady = false;
        if (grenade is not null && shootPoint.Exists())
        {
            // The grenade's rotation is random, so the throw below takes its direction from the
            // muzzle and not from the grenade.
            var lobbed = Obj.Instantiate(grenade, StartPoint(), Rng.Rotation);
            if (lobbed.TryGetComponent<Rigidbody>(out var rb))
                rb.AddForce(shootPoint.Forward * Pick(Balance.HeldGuns.GrenadeSpeed) * speedMultiplier, ForceMode.VelocityChange);
            // The grenade component may sit on a child, so the whole thrown object is searched;
            // each one found becomes the enemy's and able to hit the player.
            foreach (var g in lobbed.GetComponentsInChildren<Grenade>())
            {
                g.enemy = true;
                g.CanCollideWithPlayer(true);
            }
        }
        anim?.SetTrigger("Secondary Fire");
        // A lower pitch range than the pellet shot's 0.95 to 1.05 makes this the deeper bang.
        Bang(Rng.Range(0.75f, 0.85f));
        // Runs even when no grenade was thrown, so a charge does not outlast the call.
        CancelAltCharge();
    }

    public override void CancelAltCharge()
    {
        charging = false;
        chargeAmount = 0f;
        if (ChargeSound is { } s) s.pitch = 0f;
    }

    public void ReleaseHeat()
    {
        foreach (var p in parts)
            if (p.Exists()) p.Play();
    }

    public void ClickSound() => OneShot(clickSound, 0.5f, Rng.Range(0.95f, 1.05f));

    public void Smack() => OneShot(smackSound, 0.75f, Rng.Range(2f, 2.2f));

    public void ReadyGun() => gunReady = true;

    /// <summary>
    /// Does nothing without a source or clip. The settings it writes stay on gunAud until the next
    /// sound, which is why Bang sets them all again.
    /// </summary>
    void OneShot(AudioClip? clip, float volume, float pitch)
    {
        if (!gunAud.Exists() || clip is null) return;
        (gunAud.clip, gunAud.volume, gunAud.pitch) = (clip, volume, pitch);
        gunAud.Play();
    }
}
