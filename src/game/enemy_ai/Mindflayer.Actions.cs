namespace Morvantic;

public sealed partial class Mindflayer
{
    const float FlashScale = 8f;
    const int CloseLow = 5, CloseHigh = 7, FarLow = 8, FarHigh = 14;
    const float TeleportLift = 1f;
    const float WallBackOff = 3f;
    const float HeadroomProbe = 5f;
    const float NarrowestGap = 7f;
    const int HoverLow = 5, HoverHigh = 9;
    const float SpotRadius = 0.1f;
    const int LastTry = 10;
    const float FrozenSeconds = 0.25f;
    const float SecondTeleportChance = 0.1f;
    const float SecondTeleportDelay = 0.2f;
    const float EnragedBeamTeleportChance = 0.5f;
    const float ShotSpeed = 10f;
    const float VolleyLifetime = 10f;
    const float CooldownLow = 4f, CooldownHigh = 5f;
    const float LeadAhead = 2.5f;
    const float AimDrop = 1.5f;
    const float FallLead = 3f;
    const float BeamWindUpPitch = 1.5f;
    const float DeathShake = 2f;

    /// <summary>
    /// Away to a free spot above the target, leaving an after-image where it was. A drill stuck in it holds it
    /// in place. Up to eleven tries are made; after a teleport that found no spot at all, each later one has a
    /// single try and leaves no after-image until one succeeds.
    /// </summary>
    public void Teleport(bool closeRange)
    {
        outOfSightTime = 0f;
        if (eid is { drillers.Count: > 0 }) return;
        while (true)
        {
            if (teleportAttempts == 0) SpawnDecoy();
            if (TryTeleport(closeRange)) return;
            teleportAttempts++;
            if (teleportAttempts > LastTry) return;
        }
    }

    bool TryTeleport(bool closeRange)
    {
        if (!target.Exists()) return false;
        var direction = Rng.OnUnitSphere;
        direction = new Vector3(direction.X, MathF.Abs(direction.Y), direction.Z).Normalized();
        var distance = closeRange ? Rng.Range(CloseLow, CloseHigh + 1) : Rng.Range(FarLow, FarHigh + 1);
        var from = target.Position + Vector3.UnitY * TeleportLift;
        var spot = Physics.Raycast(from, direction, out var wall, distance, environmentMask, QueryTriggerInteraction.Ignore)
            ? wall.point - direction * WallBackOff
            : from + direction * distance;
        var ceiling = Physics.Raycast(spot, Vector3.UnitY, out var up, HeadroomProbe, environmentMask, QueryTriggerInteraction.Ignore);
        var floor = Physics.Raycast(spot, -Vector3.UnitY, out var down, HeadroomProbe, environmentMask, QueryTriggerInteraction.Ignore);
        if (ceiling && floor)
        {
            if (Vector3.Distance(up.point, down.point) <= NarrowestGap) return false;
            spot = (up.point + down.point) * 0.5f;
        }
        else if (ceiling) spot = up.point - Vector3.UnitY * Rng.Range(HoverLow, HoverHigh + 1);
        else if (floor) spot = down.point + Vector3.UnitY * Rng.Range(HoverLow, HoverHigh + 1);
        if (Physics.CheckSphere(spot, SpotRadius, environmentMask, QueryTriggerInteraction.Ignore)) return false;
        if (eid is { hooked: true }) HookArm.Instance?.StopThrow(1f, true);
        Place(spot);
        teleportAttempts = 0;
        if (teleportSound.Exists()) Obj.Instantiate(teleportSound, spot, Quaternion.Identity);
        goingLeft = !goingLeft;
        return true;
    }

    /// <summary>An after-image of its body in the pose it holds now, frozen there to fade.</summary>
    void SpawnDecoy()
    {
        if (!decoy.Exists() || Transform.ChildCount == 0) return;
        var pose = Transform.GetChild(0);
        var image = Obj.Instantiate(decoy, pose.Position, pose.Rotation, GoreZone.ResolveGoreZone(Transform).Transform);
        if (anim.Exists() && image.GetComponentInChildren<Animator>() is { } frozen)
        {
            var state = anim.GetCurrentAnimatorStateInfo(0);
            if (state.IsValid) frozen.Play(state.fullPathHash, 0, state.normalizedTime);
            frozen.speed = 0f;
        }
        if (!enraged) return;
        foreach (var d in image.GetComponentsInChildren<MindflayerDecoy>()) d.enraged = true;
    }

    void MeleeAttack()
    {
        timeSinceMelee = 0f;
        inAction = true;
        anim?.SetTrigger(meleeId);
        Spawn(windUpSmall);
    }

    GameObject? Spawn(GameObject? sound)
    {
        if (!sound.Exists()) return null;
        return Obj.Instantiate(sound, Transform.Position, Transform.Rotation, Transform);
    }

    /// <summary>The swing's commit: from here a punch parries it.</summary>
    public void SwingStart()
    {
        if (mach.Exists()) mach.parryable = true;
        Flash(warningFlash);
    }

    void Flash(GameObject? template)
    {
        if (!template.Exists() || eid?.weakPoint is not { } at || !at.Exists()) return;
        var flash = Obj.Instantiate(template, at.Transform.Position, at.Transform.Rotation, at.Transform);
        flash.Transform.LocalScale *= FlashScale;
    }

    public void DamageStart()
    {
        sc?.DamageStart();
        goForward = true;
    }

    public void DamageEnd() => CloseSwing();

    void CloseSwing()
    {
        sc?.DamageStop();
        if (mach.Exists()) mach.parryable = false;
        goForward = false;
    }

    /// <summary>Enraged, it vanishes out of its own swing and hangs a moment where it lands.</summary>
    public void MeleeTeleport()
    {
        if (!enraged) return;
        Teleport(true);
        Freeze(cancelPending: true);
    }

    /// <summary>Hangs still a moment; the swing's blink puts off a thaw already due, the attacks' blink lets it come.</summary>
    void Freeze(bool cancelPending)
    {
        if (anim.Exists()) anim.speed = 0f;
        if (cancelPending) CancelCalls(ResetAnimSpeed);
        After(FrozenSeconds / SpeedModifier, ResetAnimSpeed);
    }

    void HomingAttack()
    {
        inAction = true;
        dontTeleport = true;
        if (chargeParticle.Exists()) chargeParticle.Play();
        anim?.SetTrigger(homingId);
        Spawn(windUp);
    }

    /// <summary>One homing shot from each tentacle, or from its middle where a wall stands between it and the tentacle.</summary>
    public void ShootProjectiles()
    {
        var gz = GoreZone.ResolveGoreZone(Transform).Transform;
        var group = new GameObject("Mindflayer volley");
        group.Transform.SetParent(gz, false);
        group.Transform.Position = Transform.Position;
        var spread = group.AddComponent<ProjectileSpread>();
        spread.dontSpawn = true;
        spread.timeUntilDestroy = VolleyLifetime;
        var p = Transform.Position;
        foreach (var tentacle in tentacles)
        {
            if (!homingProjectile.Exists() || !tentacle.Exists()) continue;
            var to = tentacle.Position - p;
            var from = Physics.Raycast(p, to.Normalized(), to.Length(), environmentMask) ? p : tentacle.Position;
            var facing = target.Exists() && (target.Position - from).LengthSquared() > MathX.Epsilon ? MathX.LookRotation(target.Position - from) : Transform.Rotation;
            var shot = Obj.Instantiate(homingProjectile, from, facing, group.Transform);
            if (!shot.TryGetComponent<Projectile>(out var projectile)) continue;
            projectile.target = target;
            projectile.speed = ShotSpeed * SpeedModifier;
            projectile.damage *= DamageModifier;
            projectile.safeEnemyType = EnemyType.Mindflayer;
        }
        if (chargeParticle.Exists()) chargeParticle.Stop(clear: true);
        cooldown = Rng.Range(CooldownLow, CooldownHigh);
    }

    void BeamAttack()
    {
        inAction = true;
        dontTeleport = true;
        if (chargeParticle.Exists()) chargeParticle.Play();
        beamCooldown = true;
        beamNext = false;
        // The last sweep calls its end on every frame until its clip ends; one left over would cut this beam off before it opens.
        anim?.ResetTrigger(stopBeamId);
        anim?.SetTrigger(beamId);
        if (Spawn(windUp) is { } sound && sound.GetComponent<AudioSource>() is { } source) source.pitch = BeamWindUpPitch;
    }

    /// <summary>
    /// Picks the aim point: where a moving target will be, or a little below it, and on the floor under a
    /// target that falls. The line shows it, and the flash warns that the beam cannot be parried.
    /// </summary>
    public void LockTarget()
    {
        if (difficulty >= 3 && enraged && Rng.Chance(EnragedBeamTeleportChance)) Teleport(false);
        if (!target.Exists()) return;
        overrideTarget = target.Position;
        if (target.GetComponentInParent<Rigidbody>() is { } body)
        {
            var v = body.Velocity;
            overrideTarget = target.Position + new Vector3(LeadAhead * v.X, v.Y < 0f ? FallLead * v.Y - AimDrop : -AimDrop, LeadAhead * v.Z);
            var below = target.Position.Y - overrideTarget.Y;
            if (v.Y < 0f && below > 0f && Physics.Raycast(overrideTarget, -Vector3.UnitY, out var ground, below, environmentMask))
                overrideTarget = ground.point + Vector3.UnitY;
        }
        Flash(warningFlashUnparriable);
        if (lr.Exists())
        {
            lr.SetPosition(0, Transform.Position);
            lr.SetPosition(1, overrideTarget);
            lr.Enabled = true;
        }
        overrideRotation = true;
    }

    /// <summary>The beam comes out of the hand aimed at the locked point and sweeps across the target to its mirror beyond.</summary>
    public void StartBeam()
    {
        if (beaming) return;
        if (lr.Exists()) lr.Enabled = false;
        beaming = true;
        if (beam.Exists() && rightHand.Exists())
        {
            tempBeam = Obj.Instantiate(beam, rightHand.Position, Transform.Rotation, rightHand);
            if (tempBeam.TryGetComponent<ContinuousBeam>(out var held)) held.damage *= DamageModifier;
        }
        if (target.Exists()) overrideTarget = target.Position * 2f - overrideTarget;
        var to = overrideTarget - Transform.Position;
        beamDistance = to.LengthSquared() > MathX.Epsilon ? MathX.Angle(Transform.Rotation, MathX.LookRotation(to)) : 0f;
    }

    public void StopBeam()
    {
        if (tempBeam.Exists()) Obj.Destroy(tempBeam);
        tempBeam = null;
        if (chargeParticle.Exists()) chargeParticle.Stop(clear: false);
        overrideRotation = false;
        anim?.SetTrigger(stopBeamId);
    }

    public void StopAction()
    {
        beaming = false;
        inAction = false;
        dontTeleport = false;
        goingLeft = Rng.Chance(0.5f);
    }

    /// <summary>Enraged, it blinks away in the middle of an attack, now and then twice.</summary>
    public void HighDifficultyTeleport()
    {
        if (!enraged || dontTeleport) return;
        Teleport(false);
        Freeze(cancelPending: false);
        if (Rng.Chance(SecondTeleportChance)) After(SecondTeleportDelay / SpeedModifier, TeleportAgain);
    }

    void TeleportAgain() => Teleport(false);

    /// <summary>The body's end: it shakes where it died while its charge gathers, then bursts.</summary>
    public void Death()
    {
        active = false;
        inAction = true;
        if (chargeParticle.Exists()) chargeParticle.Play();
        anim?.SetTrigger(deathId);
        After(DeathShake / SpeedModifier, DeathExplosion);
        origPos = Transform.Position;
        vibrate = true;
        dying = true;
        if (currentEnrageEffect.Exists()) Obj.Destroy(currentEnrageEffect);
        foreach (var tentacle in tentacles)
            if (tentacle.Exists() && tentacle.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (tempBeam.Exists()) Obj.Destroy(tempBeam);
        tempBeam = null;
        if (lr.Exists()) lr.Enabled = false;
    }

    public void DeathExplosion()
    {
        if (deathExplosion.Exists()) Obj.Instantiate(deathExplosion, Transform.Position, Quaternion.Identity, GoreZone.ResolveGoreZone(Transform).Transform);
        Obj.Destroy(GameObject);
    }
}
