/*
 * Carries out the attacks that the stance logic starts: each method here spawns or switches
 * something at one moment of a clip. Shots go through Arm, and the shockwaves, spear and crazy
 * shots also apply the speed modifier M and, for damage, DamageModifier. The spear runs through
 * ReadySpear, ShootSpear and SpearReturned in that order, and its flags inSemiAction and spearShot
 * hold back the stance changes and attacks meanwhile. CrazyReady hands over to a loop that books
 * itself until death.
 */
namespace Morvantic;

/// <summary>The moments its clips call: the shots from the arms, the slam and the swing, the tail's spear, the crazy chains and the enrage.</summary>
public sealed partial class Mass
{
    const float HomingLaunch = 5f;
    const float ExplosiveLaunch = 50f;
    const float SwingWaveSpeed = 100f;
    /// <summary>
    /// The swing's wave stops at this size below difficulty 2; from 2 up it grows to the full 100.
    /// </summary>
    const float SmallSwingWave = 10f;
    const float WaveMaxSize = 100f;
    const float SwingWavePitch = 1.5f;
    const float SwingWaveVolume = 0.5f;
    const float FirstCrazyShot = 0.5f;
    const float SecondCrazyShot = 1.5f;

    static readonly float[] SlamHeights = [1.5f, 2f, 2.5f];
    static readonly float[] SlamSpeeds = [15f, 20f, 25f];

    float DamageModifier => eid.Exists() ? eid.totalDamageModifier : 1f;

    Transform GoreParent => GoreZone.ResolveGoreZone(Transform).Transform;

    /// <summary>
    /// An index out of range or an empty slot gives null, and the shot is skipped rather than
    /// thrown as an error.
    /// </summary>
    Transform? Point(int k) => k >= 0 && k < shootPoints.Length && shootPoints[k].Exists() ? shootPoints[k] : null;

    public void ShootHoming(int arm)
    {
        if (dead || homingProjectile is null || Point(arm) is not { } at) return;
        var shot = Obj.Instantiate(homingProjectile, at.Position, at.Rotation);
        if (shot.GetComponent<Rigidbody>() is { } rb) rb.Velocity = at.Up * HomingLaunch;
        Arm(shot);
    }

    public void ShootExplosive(int arm)
    {
        if (dead || explosiveProjectile is null || Point(arm) is not { } at) return;
        var shot = Obj.Instantiate(explosiveProjectile, at.Position, at.Rotation, GoreParent);
        // VelocityChange ignores mass, so the shot leaves at 50 along the arm's up axis however
        // heavy it is.
        shot.GetComponent<Rigidbody>()?.AddForce(at.Up * ExplosiveLaunch, ForceMode.VelocityChange);
        // Names its own kind as the one the shot spares.
        if (shot.GetComponent<Projectile>() is { } p) p.safeEnemyType = EnemyType.HideousMass;
        Arm(shot);
    }

    /// <summary>A shot from an arm seeks the target and takes on the Mass's speed and strength.</summary>
    void Arm(GameObject shot)
    {
        if (shot.GetComponent<Projectile>() is not { } p) return;
        p.target = target;
        // Multiplies the prefab's own values, so the base speed and damage are tuned there.
        p.speed *= M;
        p.damage *= DamageModifier;
    }

    public void SlamImpact()
    {
        if (dead || slamExplosion is null || SlamPoint is not { } at) return;
        // Takes the slam point's place on the level but the Mass's own height, so the wave starts
        // at its base wherever the arm is.
        var wave = Obj.Instantiate(slamExplosion, at.Position with { Y = Transform.Position.Y }, Quaternion.Identity, GoreParent);
        var scale = wave.Transform.LocalScale;
        // Only the height is stretched, by 1.5 to 2.5 with difficulty, which changes how high the
        // wave must be cleared but not its width.
        wave.Transform.LocalScale = scale with { Y = scale.Y * EnemyDifficulty.Pick<float>(SlamHeights, difficulty) };
        if (wave.GetComponent<PhysicalShockwave>() is { } sw)
        {
            sw.damage = MathX.RoundToInt(Balance.Mass.SlamWave * DamageModifier);
            sw.speed = EnemyDifficulty.Pick<float>(SlamSpeeds, difficulty) * M;
            (sw.maxSize, sw.enemy, sw.enemyType) = (WaveMaxSize, true, EnemyType.HideousMass);
        }
        // Swaps the look of every renderer in the wave, inactive ones included, when a
        // high-visibility material is set.
        if (highVisShockwave is not null)
            foreach (var r in wave.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.sharedMaterials = [highVisShockwave];
    }

    /// <summary>
    /// Opens the damage window on every swing check; SwingEnd closes it.
    /// </summary>
    public void SwingStart()
    {
        if (dead) return;
        foreach (var swing in swingChecks)
            if (swing.Exists()) swing.DamageStart();
    }

    public void SwingEnd()
    {
        if (dead) return;
        foreach (var swing in swingChecks)
            if (swing.Exists()) swing.DamageStop();
        if (slamExplosion is null || Point(0) is not { } right || Point(1) is not { } left) return;
        // The wave starts midway between the two arms and is tipped on its side, its up axis along
        // the Mass's right, so it stands upright instead of lying flat.
        var wave = Obj.Instantiate(slamExplosion, right.Position.LerpTo(left.Position, 0.5f), MathX.FromToRotation(Vector3.UnitY, Transform.Right), GoreParent);
        if (wave.GetComponent<PhysicalShockwave>() is { } sw)
        {
            sw.damage = MathX.RoundToInt(Balance.Mass.SwingWave * DamageModifier);
            sw.speed = SwingWaveSpeed * M;
            (sw.maxSize, sw.enemy, sw.enemyType) = (difficulty < 2 ? SmallSwingWave : WaveMaxSize, true, EnemyType.HideousMass);
        }
        if (wave.GetComponent<AudioSource>() is { } s) (s.pitch, s.volume) = (SwingWavePitch, SwingWaveVolume);
    }

    /// <summary>The tail draws back and the spear's tip flares: the shot comes on the clip's event.</summary>
    public void ReadySpear()
    {
        // The lowest difficulty has no spear attack.
        if (difficulty == 0) return;
        // Falls back to the tail's second child when no spear was assigned.
        if (!tailSpear.Exists() && tailEnd.Exists() && tailEnd.ChildCount > 1) tailSpear = tailEnd.GetChild(1).GameObject;
        if (!tailSpear.Exists()) return;
        // Set only once a spear is known to exist, because ShootSpear is what clears it; set
        // earlier, a missing spear would leave the attacks blocked.
        inSemiAction = true;
        if (spearFlash is not null) Obj.Instantiate(spearFlash, tailSpear.Transform.Position, tailSpear.Transform.Rotation, tailSpear.Transform);
        if (regurgitateSound is not null) Obj.Instantiate(regurgitateSound, tailSpear.Transform.Position, Quaternion.Identity, tailSpear.Transform);
        anim?.SetTrigger(SpearId);
    }

    public void ShootSpear()
    {
        if (difficulty == 0 || dead) return;
        // Cleared ahead of the checks below, so a target lost during the wind-up does not leave it
        // locked.
        inSemiAction = false;
        if (spear is null || !tailSpear.Exists() || !tailEnd.Exists() || !target.Exists()) return;
        // The tail turns first because the new spear takes its rotation; the spear is then aimed
        // again from its own tip, which sits elsewhere.
        tailEnd.LookAt(target.Position);
        var made = Obj.Instantiate(spear, tailSpear.Transform.Position, tailEnd.Rotation);
        made.Transform.LookAt(target.Position);
        tempSpear = made;
        if (made.GetComponent<MassSpear>() is { } ms)
        {
            ms.originPoint = tailSpear.Transform;
            ms.speedMultiplier = M;
            ms.damageMultiplier = DamageModifier;
        }
        // The spear on the tail is hidden while the thrown one is out, and SpearReturned shows it
        // again.
        tailSpear.SetActive(false);
        spearShot = true;
    }

    /// <summary>
    /// Also called from OnDisable. Clearing spearShot lets the spear's cooldown run and stance
    /// changes resume.
    /// </summary>
    public void SpearReturned()
    {
        if (tailSpear.Exists()) tailSpear.SetActive(true);
        spearShot = false;
    }

    public void SpearParried()
    {
        // The pain clip counts as an action, so attacks and turning wait until the flag is
        // cleared.
        inAction = true;
        anim?.SetTrigger(SpearParriedId);
        if (bigPainSound is not null && tailSpear.Exists()) Obj.Instantiate(bigPainSound, tailSpear.Transform);
    }

    /// <summary>At the end of the crazy turn: two chains of bursting shots begin, one a second after the other, and run to its death.</summary>
    public void CrazyReady()
    {
        inAction = inSemiAction = false;
        crazyMode = true;
        // Both chains share this one delegate.
        crazyShoot ??= CrazyShoot;
        // At a modifier of 1 the chains start after 0.5 and 1.5 seconds; at 2, after 0.25 and
        // 0.75.
        After(FirstCrazyShot / M, crazyShoot);
        After(SecondCrazyShot / M, crazyShoot);
    }

    void CrazyShoot()
    {
        // Returning before the next booking is what ends a chain at death.
        if (dead) return;
        ShootExplosive(crazyPoint);
        // Both chains flip the same index, so the arms alternate from shot to shot whichever chain
        // fires.
        crazyPoint = crazyPoint == 0 ? 1 : 0;
        After(Rng.Range(2f, 3f) / M, crazyShoot!);
    }

    public void Enrage()
    {
        // Each effect is checked by itself, so a missing one skips only its own step.
        if (enrageEffect is not null && stat.Exists() && stat.chest.Exists())
        {
            var glow = Obj.Instantiate(enrageEffect, stat.chest.Transform);
            glow.Transform.LocalScale = Vector3.One * EnrageGlowScale;
            glow.Transform.LocalPosition = EnrageGlowAt;
            currentEnrageEffect = glow;
        }
        if (enrageMaterial is not null && stat.Exists() && stat.smr.Exists()) stat.smr.SharedMaterial = enrageMaterial;
        if (GetComponentInChildren<EnemySimplifier>(includeInactive: true) is { } simplifier) simplifier.enraged = true;
        eid?.UpdateBuffs(visualsOnly: true);
        foreach (var go in activateOnEnrage)
            if (go.Exists()) go.SetActive(true);
        if (GetComponent<AudioSource>() is { } voice) voice.Play();
    }
}
