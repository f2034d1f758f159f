using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>The ranged husk's attacks, each driven by its clip's events, and the soldier's block.</summary>
public sealed partial class ZombieProjectiles
{
    const float HeightForHighThrow = 5f;
    const float AttackRunning = 99f;
    const float BlockPush = 500f;

    /// <summary>Speed factor of a thrown projectile by difficulty, and of a shot one.</summary>
    static readonly float[] ThrowSpeeds = [0.5f, 0.75f, 1f, 1.35f];
    static readonly float[] ShotSpeeds = [0.5f, 0.75f, 1f, 1.25f];

    /// <summary>A thrown spread's angle on the lower difficulties; from 3 up the template's own stays.</summary>
    static readonly float[] SpreadAngles = [2f, 3f, 5f];
    const int EasySpreadCount = 3;

    /// <summary>The ranged wind-up: the husk plants its feet, faces the target and raises its charge.</summary>
    public void Swing()
    {
        swinging = true;
        seekingPlayer = false;
        if (nma.Exists()) nma.updateRotation = false;
        if (Target is { } target) FaceAt(target.Position);
        Halt();
        var high = Target is { } t && MathF.Abs(t.Position.Y - Transform.Position.Y) > HeightForHighThrow;
        anim?.SetFloat("AttackType", high ? 1 : Rng.Range(0, 2));
        anim?.SetTrigger(swingHash);
        coolDown = AttackRunning;
    }

    public void Melee()
    {
        swinging = true;
        seekingPlayer = false;
        if (nma.Exists()) nma.updateRotation = false;
        if (Target is { } target) FaceAt(target.Position);
        Halt();
        tr ??= GetComponentInChildren<TrailRenderer>();
        if (tr.Exists() && tr.GetComponent<AudioSource>() is { } whoosh) whoosh.Play();
        anim?.SetTrigger(meleeHash);
    }

    /// <summary>Clip event: the attack is committed and the parry window opens.</summary>
    public void DamageStart()
    {
        if (!hasMelee && tr.Exists()) tr.emitting = true;
        if (zmb.Exists()) zmb.attacking = true;
        if (!aimer.Exists()) return;
        origRotation = aimer.Rotation;
        aiming = true;
    }

    /// <summary>Clip event: the charge appears in the hand or at the muzzle, and is the enemy's weak point meanwhile.</summary>
    public void SpawnProjectile()
    {
        if (!swinging || !decProjectileSpawner.Exists() || !decProjectile.Exists()) return;
        var at = decProjectileSpawner.Transform;
        currentDecProjectile = Obj.Instantiate(decProjectile, at.Position, at.Rotation, at);
        if (currentDecProjectile.GetComponentInChildren<Breakable>() is { } charge) charge.interruptEnemy = eid;
        if (eid.Exists()) eid.weakPoint = currentDecProjectile;
    }

    /// <summary>Clip event of the thrower: the charge leaves the hand toward the target's aim point.</summary>
    public void ThrowProjectile()
    {
        if (!shootPos.Exists() || !projectile.Exists()) return;
        RemoveCharge();
        currentProjectile = Obj.Instantiate(projectile, shootPos.Position, Transform.Rotation);
        if (AimPoint() is { } aim) currentProjectile.Transform.LookAt(aim, Vector3.UnitY);
        Tune(currentProjectile, EnemyType.Stray, EnemyDifficulty.Pick<float>(ThrowSpeeds, difficulty));
        if (currentProjectile.GetComponent<ProjectileSpread>() is { } spread && difficulty < SpreadAngles.Length)
        {
            spread.spreadAmount = SpreadAngles[difficulty];
            spread.projectileAmount = EasySpreadCount;
        }
    }

    Vector3? AimPoint()
    {
        if (Target is not { } target || !target.Exists()) return null;
        if (TargetIsPlayer && camObj.Exists()) return camObj.Transform.Position;
        return target.GetComponentInChildren<EnemyIdentifierIdentifier>() is { } box ? box.Transform.Position : target.Position;
    }

    /// <summary>Clip event of the shooter; shots marked with a positive argument are skipped on the easy difficulties.</summary>
    public void ShootProjectile(int skipOnEasy)
    {
        if (skipOnEasy > 0 && difficulty < 2 || !decProjectileSpawner.Exists() || !projectile.Exists()) return;
        swinging = true;
        RemoveCharge();
        var at = decProjectileSpawner.Transform;
        currentProjectile = Obj.Instantiate(projectile, at.Position, at.Rotation);
        Tune(currentProjectile, EnemyType.Schism, EnemyDifficulty.Pick<float>(ShotSpeeds, difficulty));
    }

    void Tune(GameObject shot, EnemyType safeType, float speedFactor)
    {
        if (shot.GetComponentInChildren<Projectile>() is not { } p) return;
        p.safeEnemyType = safeType;
        p.speed *= speedFactor * SpeedModifier;
        p.damage *= DamageModifier;
    }

    /// <summary>Clip event: the attack's commitment ends.</summary>
    public void DamageEnd()
    {
        if (!hasMelee && tr.Exists()) tr.emitting = false;
        RemoveCharge();
        if (zmb.Exists()) zmb.attacking = false;
        aiming = false;
        aimEase = 0f;
    }

    /// <summary>Clip event that ends every attack, melee and block: the husk walks again after a cooldown.</summary>
    public void SwingEnd()
    {
        swinging = false;
        Resume();
        coolDown = Rng.Range(1f, 2.5f) - coolDownReduce;
        if (wanderer)
        {
            Wander();
            coolDown = Rng.Range(0f, 2f) - coolDownReduce;
        }
        if (blocking) coolDown = 0f;
        blocking = false;
        if (tr.Exists()) tr.emitting = false;
    }

    /// <summary>Clip event: the melee blow is committed and can be parried.</summary>
    public void MeleePrep()
    {
        if (zmb.Exists()) zmb.attacking = true;
    }

    public void MeleeDamageStart()
    {
        if (tr.Exists()) tr.emitting = true;
        foreach (var check in swingChecks) check.DamageStart();
    }

    public void MeleeDamageEnd()
    {
        if (tr.Exists()) tr.emitting = false;
        foreach (var check in swingChecks) check.DamageStop();
        if (zmb.Exists()) zmb.attacking = false;
        Resume();
    }

    /// <summary>Some clips mark the end of turning; the ranged husk's aim is its own.</summary>
    public void StopTracking() { }

    /// <summary>Drops an attack when the husk starts to fall; the melee hit boxes are left as they are.</summary>
    public void CancelAttack()
    {
        swinging = blocking = aiming = false;
        coolDown = 0f;
        RemoveCharge();
        if (tr.Exists()) tr.emitting = false;
        if (zmb.Exists()) zmb.attacking = false;
    }

    void RemoveCharge()
    {
        if (!currentDecProjectile.Exists()) return;
        Obj.Destroy(currentDecProjectile);
        currentDecProjectile = null;
        if (eid.Exists()) eid.weakPoint = origWP;
    }

    /// <summary>Whether an explosion that reaches this husk is blocked rather than taken: soldiers from difficulty 2 up.</summary>
    public bool Blocks => zmb is { grounded: true } && eid is { enemyType: EnemyType.Soldier } && difficulty >= 2 && !BlindEnemies.Blind;

    /// <summary>The soldier turns into a blast and shrugs it off, pushed back, and may attack right after.</summary>
    public void Block(Vector3 attackPosition)
    {
        if (swinging) CancelAttack();
        swinging = blocking = true;
        aiming = seekingPlayer = false;
        if (nma.Exists()) nma.updateRotation = false;
        FaceAt(attackPosition);
        zmb?.KnockBack(-Transform.Forward * BlockPush);
        if (DefaultReferenceManager.Instance?.ineffectiveSound is { } sound) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
        Halt();
        anim?.Play("Block", 0, 0f);
    }
}
