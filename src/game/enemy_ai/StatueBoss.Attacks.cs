/*
 * Turns moments of the Virazore's clips into hits, movement and shots. In a tackle, Dash loads
 * dashPower and frees the body, FixedUpdate spends that power as forward speed, and StopDash
 * clears it. In a throw, StopTracking fixes projectedPlayerPos, OrbSpawn fires at it and empties
 * the light, and OrbRespawn lets Update grow the light back. StopAction must close an attack:
 * until it clears inAction, no new attack is chosen and SlowUpdate sets no path. Enrage raises its
 * flag at once and leaves the visible change to EnrageNow.
 */
namespace Morvantic;

/// <summary>The Virazore's attack moments, called by its clips, and its rage.</summary>
public sealed partial class StatueBoss
{
    const float EnrageDelay = 1f;
    const int StompDamage = 25;
    const float StompSize = 100f;

    /// <summary>The stomp lands: the screen shakes and a shockwave runs out along the ground.</summary>
    public void StompHit()
    {
        cc?.CameraShake(1f);
        if (currentStompWave.Exists()) Obj.Destroy(currentStompWave);
        if (stompWave is null) return;
        var at = stompPos.Exists() ? stompPos.Position : Transform.Position;
        currentStompWave = Obj.Instantiate(stompWave, new Vector3(at.X, Transform.Position.Y, at.Z), Quaternion.Identity);
        if (!currentStompWave.TryGetComponent<PhysicalShockwave>(out var wave)) return;
        wave.speed = Pick<float>(StompSpeed) * M;
        wave.damage = MathX.RoundToInt(StompDamage * DamageModifier);
        wave.maxSize = StompSize;
        wave.enemy = true;
        wave.enemyType = EnemyType.Virazore;
    }

    public void Dash()
    {
        // The body must stop being kinematic here, or the velocity FixedUpdate sets would not move
        // it.
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = false;
        }
        dashPower = DashStart;
        damaging = true;
        part?.Play();
        partAud?.Play();
        StartDamage();
    }

    public void StartDamage()
    {
        damaging = true;
        if (!swingCheck.Exists()) return;
        swingCheck.damage = damage;
        swingCheck.DamageStart();
    }

    public void StopDamage()
    {
        damaging = false;
        if (swingCheck.Exists()) swingCheck.DamageStop();
    }

    public void StopDash()
    {
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            // In the air the body stays non-kinematic, so a fall can go on; on the ground it is
            // held still for the agent.
            if (OnGround) rb.IsKinematic = true;
        }
        dashPower = 0f;
        damaging = false;
        partAud?.Stop();
        StopDamage();
    }

    public void ForceStopDashSound() => partAud?.Stop();

    protected override void FixedUpdate()
    {
        // A dash counts as spent at 1 or below. The first step that finds this stops the body and
        // zeroes the power; later steps leave the velocity alone, so a fall is not cancelled.
        if (dashPower <= 1f)
        {
            if (dashPower != 0f)
            {
                if (rb.Exists()) rb.Velocity = Vector3.Zero;
                dashPower = 0f;
                damaging = false;
            }
            return;
        }
        if (!rb.Exists()) return;
        // The ray starts one unit up and one ahead and reaches 12 down, so ground must lie within
        // 11 units below the root, or the slide halts at the edge. Enraged, it skips this test.
        var ahead = enraged || Physics.Raycast(Transform.Position + Vector3.UnitY + Transform.Forward, -Vector3.UnitY, 12f, EnvMask, QueryTriggerInteraction.Ignore);
        var v = rb.Velocity;
        var flat = ahead ? Transform.Forward * (Pick<float>(DashFactor) * dashPower * M) : Vector3.Zero;
        // Upward speed is cut, so a slope cannot throw it into the air, while falling speed is
        // kept.
        rb.Velocity = new Vector3(flat.X, MathF.Min(v.Y, 0f), flat.Z);
        dashPower /= Pick<float>(DashDecay);
    }

    /// <summary>The aim is fixed: it leads the player by a third of a second, short of walls and of itself.</summary>
    public void StopTracking()
    {
        tracking = false;
        if (!target.Exists()) return;
        var v = PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero;
        var t = target.Position;
        if (v == Vector3.Zero)
        {
            projectedPlayerPos = t;
            FaceAt(t);
            return;
        }
        // A player moving at 20 units a second is led by 7 units, or by 3.5 when M is 2, since M
        // also makes the orb faster.
        var lead = v.Length() * LeadSeconds / M;
        var dir = v.Normalized();
        // When the path ahead of the player meets this body first, leading would aim at itself, so
        // the aim stays on the player.
        if (Physics.Raycast(t, dir, out var own, lead, 1 << Layers.EnemyBody, QueryTriggerInteraction.Use) && own.collider == enemyCollider)
            projectedPlayerPos = t;
        else if (Physics.Raycast(t, dir, out var wall, lead, EnvBigMask, QueryTriggerInteraction.Use))
            projectedPlayerPos = wall.point;
        else
        {
            var ahead = t + v * LeadSeconds / M;
            // The height goes half the lead the other way: from 10, a rise to 14 gives an aim at
            // 8, and a fall to 6 gives 12.
            projectedPlayerPos = ahead.WithY(t.Y + (t.Y - ahead.Y) * 0.5f);
        }
        FaceAt(projectedPlayerPos);
    }

    public void OrbSpawn()
    {
        if (orbProjectile is null || !orbLight.Exists()) return;
        var from = orbLight.Transform.Position;
        var aim = projectedPlayerPos - from;
        var rot = aim.LengthSquared() > MathX.Epsilon ? MathX.LookRotation(aim) : Transform.Rotation;
        var orb = Obj.Instantiate(orbProjectile, from, rot);
        if (orb.TryGetComponent<Rigidbody>(out var orbBody)) orbBody.AddForce(orb.Transform.Forward * Pick<float>(OrbForce) * M);
        if (orb.TryGetComponent<Projectile>(out var shot))
        {
            if (difficulty < 3) shot.bigExplosion = false;
            shot.damage *= DamageModifier;
            shot.safeEnemyType = EnemyType.Virazore;
        }
        // Growth is switched off too, or Update could refill the light before OrbRespawn.
        orbLight.range = 0f;
        orbGrowing = false;
        part?.Play();
    }

    public void OrbRespawn() => orbGrowing = true;

    /// <summary>
    /// Ends an action whose clip a fall cut off, and with it the events still to come: the dash and the action
    /// end here, and an orb already thrown grows back, as the throw itself would have had it.
    /// </summary>
    public void EndCutAction()
    {
        StopDash();
        StopAction();
        if (orbLight.Exists() && orbLight.range < origRange) OrbRespawn();
    }

    public void StopAction()
    {
        // In the air the agent stays off, as it belongs on the mesh; the flags below are cleared
        // all the same.
        if (OnGround && nma.Exists())
        {
            nma.Enabled = true;
            nma.updatePosition = nma.updateRotation = true;
        }
        tracking = false;
        inAction = false;
    }

    public void Step()
    {
        if (stepSound is null) return;
        var step = Obj.Instantiate(stepSound, Transform.Position, Quaternion.Identity);
        if (step.TryGetComponent<AudioSource>(out var s)) s.pitch = Rng.Range(0.9f, 1.1f);
    }

    /// <summary>Another of its kind has fallen: after a second it rages until it dies.</summary>
    public void Enrage()
    {
        if (enraged) return;
        enraged = true;
        // The flag set above already blocks a second call. At a totalSpeedModifier of 2 the wait
        // is half a second.
        After(eid.Exists() ? EnrageDelay / eid.totalSpeedModifier : EnrageDelay, EnrageNow);
    }

    public void EnrageNow()
    {
        if (eid is { dead: true }) return;
        if (statueChargeSound2 is not null)
        {
            var roar = Obj.Instantiate(statueChargeSound2, Transform.Position, Quaternion.Identity);
            if (roar.TryGetComponent<AudioSource>(out var s)) s.pitch = 0.3f;
            if (roar.TryGetComponent<AudioDistortionFilter>(out var distortion)) distortion.distortionLevel = 0.5f;
        }
        SetSpeed();
        if (orbLight.Exists())
        {
            // Range and full range double together, so an orb halfway grown stays halfway. A
            // second run would double them again; the guard in Enrage prevents that.
            orbLight.range *= 2f;
            origRange *= 2f;
        }
        // SetSpeed skips an agent that an attack has switched off, so the speeds are set again
        // here.
        if (nma.Exists())
        {
            nma.speed = 25f * M;
            nma.acceleration = 120f * M;
            nma.angularSpeed = 6000f * M;
        }
        anim?.SetFloat(WalkSpeedHash, 1.5f);
        if (enrageEffect is not null && st.Exists() && st.chest.Exists())
        {
            currentEnrageEffect = Obj.Instantiate(enrageEffect, st.chest.Transform);
            currentEnrageEffect.Transform.LocalScale = Vector3.One * 0.4f;
            currentEnrageEffect.Transform.LocalPosition = new Vector3(-0.25f, 0f, 0f);
        }
        if (ensims.Length == 0) ensims = [.. GetComponentsInChildren<EnemySimplifier>()];
        foreach (var sim in ensims)
            if (sim.Exists()) sim.enraged = true;
    }
}
