namespace Morvantic;

public sealed partial class Vivovar
{
    const float JuggleSlowDown = 0.25f;
    const float JuggleLift = 35f;
    const float JuggleSeconds = 5f;
    const float JuggleEndsAfterDamage = 15f;
    const float LiftPerDamage = 5f;
    const float LandingProbe = 3.6f;
    const float DeathZoneDamage = 15f;

    /// <summary>
    /// Knocked into the air at its phase change: whatever it held goes, time slows a moment, its wings fold and
    /// it falls unless hits keep it up. Every hit lifts it by what it cost.
    /// </summary>
    public void JuggleStart()
    {
        if (rightHandWeapon.Exists()) DamageStopRight(0);
        if (leftHandWeapon.Exists()) DamageStopLeft(0);
        TimeController.Instance?.SlowDown(JuggleSlowDown);
        voice?.BigHurt();
        inAction = true;
        DisableWeapon();
        CancelCalls();
        dashing = spearing = false;
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.AddForce(Vector3.UnitY * JuggleLift, ForceMode.VelocityChange);
            rb.UseGravity = true;
        }
        SetWings(0f);
        FaceTargetFlat();
        overrideRotation = false;
        stopRotation = true;
        juggled = true;
        juggleHp = mach.Exists() ? mach.health : 0f;
        juggleLength = JuggleSeconds;
        juggleEndHp = juggleHp - JuggleEndsAfterDamage;
        juggleFalling = false;
        SpawnAt(juggleEffect, Transform.Position, Transform.Rotation);
        particles?.SetActive(false);
        particlesEnraged?.SetActive(false);
        ResetAnimSpeed();
        Play(JuggleState);
    }

    void JuggleUpdate(float dt, float m)
    {
        var health = mach.Exists() ? mach.health : 0f;
        if (health < juggleHp)
        {
            if (rb.Exists())
            {
                if (rb.Velocity.Y < 0f) rb.Velocity = rb.Velocity with { Y = 0f };
                rb.AddForce(Vector3.UnitY * ((juggleHp - health) * LiftPerDamage), ForceMode.VelocityChange);
            }
            Play(JuggleState);
            juggleHp = health;
            FaceTargetFlat();
            voice?.Hurt();
            if (health < juggleEndHp || juggleLength <= 0f)
            {
                JuggleStop(true);
                return;
            }
        }
        juggleLength = MathX.MoveTowards(juggleLength, 0f, dt * m);
    }

    void JuggleStep()
    {
        var v = rb!.Velocity;
        rb.Velocity = new Vector3(0f, MathF.Min(v.Y, JuggleLift), 0f);
        if (juggleFalling && Physics.SphereCast(Transform.Position, BodyRadius, -Vector3.UnitY, out _, LandingProbe, environmentAndBigEnemies))
        {
            JuggleStop(false);
            return;
        }
        if (v.Y < 0f) juggleFalling = true;
    }

    /// <summary>Falling into a death zone during its juggle costs it a head's worth and puts it back in the arena; the level's challenge counts it.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!juggleFalling || other.GameObject.Layer != Layers.Default) return;
        var owner = other.AttachedRigidbody.Exists() ? other.AttachedRigidbody.GameObject : other.GameObject;
        if (owner.GetComponent<DeathZone>() is not { } zone) return;
        voice?.BigHurt();
        Place(zone.respawnTarget);
        if (eid.Exists() && head.Exists()) eid.DeliverDamage(head.GameObject, Vector3.Zero, head.Position, DeathZoneDamage, false);
        juggleFalling = false;
        JuggleStop(false);
        ChallengeManager.Instance?.ChallengeDone();
    }

    /// <summary>The juggle's end: its wings open and it speaks; past its phase-change health it enrages, else it blinks away and fights on.</summary>
    public void JuggleStop(bool enrage)
    {
        if (rb.Exists()) rb.UseGravity = false;
        burstLength = Math.Max(difficulty, 1);
        voice?.PhaseChange();
        SetWings(1f);
        stopRotation = juggled = false;
        (enraged ? particlesEnraged : particles)?.SetActive(true);
        Play(IdleState);
        spearing = false;
        if ((enrage || (mach.Exists() && mach.health <= phaseChangeHealth)) && !currentEnrageEffect.Exists())
        {
            Enrage();
            return;
        }
        inAction = false;
        attackCooldown = 1f;
        Teleport(false, false, true, false, false);
    }

    /// <summary>Plays its rage; it stays in action until the rage's own clip lets it go, and the clip's moment brings <see cref="EnrageNow"/>.</summary>
    public void Enrage() => Play(EnrageState);

    /// <summary>The rage shows on its body and wings, and round it; on the hard difficulties its ring of swords comes.</summary>
    public void EnrageNow()
    {
        SwapMaterials(origBody, enrageBody);
        SwapMaterials(origWing, enrageWing);
        eid?.UpdateBuffs(true);
        if (!currentEnrageEffect.Exists() && DefaultReferenceManager.Instance?.enrageEffect is { } effect && effect.Exists())
            currentEnrageEffect = Obj.Instantiate(effect, Transform.Position, Transform.Rotation, Transform);
        if (difficulty > 2) SpawnSummonedSwords();
        if (particles is { ActiveSelf: true })
        {
            particles.SetActive(false);
            particlesEnraged?.SetActive(true);
        }
        attackCooldown = 0f;
        readyTaunt = false;
        burstLength = Math.Max(difficulty, 1);
    }

    public void UnEnrage()
    {
        SwapMaterials(enrageBody, origBody);
        SwapMaterials(enrageWing, origWing);
        enraged = false;
        if (particlesEnraged is { ActiveSelf: true })
        {
            particlesEnraged.SetActive(false);
            particles?.SetActive(true);
        }
        if (currentEnrageEffect.Exists()) Obj.Destroy(currentEnrageEffect);
        currentEnrageEffect = null;
    }

    /// <summary>Every part of the figure drawn in <paramref name="from"/> is drawn in <paramref name="to"/>.</summary>
    void SwapMaterials(Material? from, Material? to)
    {
        if (from is null || to is null) return;
        foreach (var r in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var mats = r.sharedMaterials;
            var changed = false;
            for (var k = 0; k < mats.Length; k++)
                if (ReferenceEquals(mats[k], from)) (mats[k], changed) = (to, true);
            if (changed) r.sharedMaterials = mats;
        }
    }

    protected override void OnEnable()
    {
        if (!valuesSet) return;
        if (juggled) JuggleStop(false);
        currentSwords?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (!valuesSet) return;
        CancelCalls();
        if (rightHandWeapon.Exists() || leftHandWeapon.Exists()) DisableWeapon();
        DamageStopLeft(0);
        DamageStopRight(0);
        if (!juggled) inAction = false;
        ResetAnimSpeed();
        overrideRotation = spearing = dashing = false;
        spearAttacks = 0;
        currentSwords?.SetActive(false);
    }

    /// <summary>The body has died. The boss version stops here and leaves the rest to the level's outro.</summary>
    public void Death()
    {
        // A dead body makes no more moves, whoever ends its story.
        active = false;
        DisableWeapon();
        if (currentSwords.Exists()) Obj.Destroy(currentSwords);
        if (currentEnrageEffect.Exists()) Obj.Destroy(currentEnrageEffect);
        if (bossVersion) return;
        if (genericOutro.Exists())
        {
            var facing = Transform.Forward.WithY(0f);
            var ending = Obj.Instantiate(genericOutro, Transform.Position, facing.LengthSquared() > MathX.Epsilon ? MathX.LookRotation(facing) : Quaternion.Identity);
            // No arena names a middle for a plain angel: its ending plays out where it fell.
            if (ending.GetComponent<VivovarOutro>() is { } outro) outro.middlePosition = Transform.Position;
        }
        Obj.Destroy(GameObject);
    }
}
