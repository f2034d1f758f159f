/*
 * Watches health and carries the machine through its falls and its rage. Update calls CheckPhases,
 * RageCountdown and IdleFailSafe even while active is false. The three kinds of fall,
 * EndFirstPhase, Knockdown and Down, share FallDown for the reset and then add their own clip,
 * gore and sound. Disappear ends a fall and hands control back, and IdleFailSafe calls it when a
 * fallen machine is found standing idle. Enrage and UnEnrage work from normalAnimSpeed and
 * normalMovSpeed, which SetSpeed writes.
 */
namespace Morvantic;

/// <summary>The Swordsmachine's phases, rage, knock-downs and the idle fail-safe.</summary>
public sealed partial class SwordsMachine
{
    const float ShotgunHealth = 110f;
    const float EagerShotgunHealth = 95f;
    const float HeavyKnockdownDamage = 20f;
    const float DownLoopDelay = 0.5f;
    const float DownLoopRepeat = 0.25f;
    public const string IdleState = "Idle";

    void CheckPhases()
    {
        if (!mach.Exists()) return;
        if (firstPhase && mach.health <= phaseChangeHealth)
        {
            // Cleared before EndFirstPhase, because the SetSpeed call inside FallDown picks the
            // speed table by it.
            firstPhase = false;
            phaseChangeHealth = 0f;
            if (bossVersion && NewMovement.Instance is { } nm)
            {
                nm.ResetHardDamage();
                nm.GetHealth(999, true);
            }
            EndFirstPhase();
        }
        // usingShotgun makes this a one-time step: the gun delay set in Start is lifted when
        // health first falls below 110 in the first phase, or at once with bothPhases.
        if ((firstPhase && mach.health < ShotgunHealth || bothPhases) && !usingShotgun)
        {
            usingShotgun = true;
            gunDelay = false;
        }
        // Below 95 the delay is cleared on every pass, so the waits booked after a shot no longer
        // hold the gun back.
        if (mach.health < EagerShotgunHealth) gunDelay = false;
    }

    /// <summary>Hit boxes off, the shot and the sword reset, the agent off and the body still, facing the target.</summary>
    void FallDown(bool showSword)
    {
        DamageStop();
        inAction = true;
        inSemiAction = waitingForSword = false;
        anim?.SetLayerWeight(1, 0f);
        shotgunning = false;
        gunDelay = true;
        if (showSword && swordMR.Exists()) swordMR.Enabled = true;
        if (swordTrail.Exists()) swordTrail.emitting = false;
        // If a rage is still running, SetSpeed below puts the enraged material and speeds back.
        SwordLook(origMat);
        if (swordAud.Exists()) swordAud.pitch = 1f;
        if (nma.Exists()) nma.Enabled = true;
        SetSpeed();
        moveAtTarget = false;
        if (nma.Exists())
        {
            nma.updatePosition = nma.updateRotation = false;
            nma.Enabled = false;
        }
        if (target.Exists()) FaceAt(target.Position);
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            // A body knocked down in the air stays dynamic and falls; on the ground it is pinned.
            rb.IsKinematic = OnGround;
        }
    }

    void EndFirstPhase()
    {
        knockedDown = true;
        FallDown(showSword: false);
        // Keeps Update from setting active again when the blinding cheat ends in the middle of the
        // fall.
        inPhaseChange = true;
        active = false;
        bsm ??= BloodsplatterManager.Instance;
        if (rightArm.Exists())
        {
            if (bsm?.GetGore(GoreType.Limb, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is { } gore)
            {
                gore.Transform.Position = rightArm.Position;
                gore.SetActive(true);
            }
            // Looked up before the loop below, which may carry the gun out of the arm along with
            // its piece.
            if (bossVersion && shotgunPickUp is not null && rightArm.GetComponentInChildren<EnemyShotgun>() is { } gun)
                Obj.Instantiate(shotgunPickUp, gun.Transform.Position, gun.Transform.Rotation);
            // Each jointed piece of the arm goes, hidden, into the room's gib container, or to the scene's root without one.
            var gibs = GetComponentInParent<GoreZone>(includeInactive: true)?.gibZone;
            foreach (var joint in rightArm.GetComponentsInChildren<CharacterJoint>(includeInactive: true))
            {
                var piece = joint.Transform;
                Obj.Destroy(joint);
                piece.SetParent(gibs.Exists() ? gibs : null, true);
                piece.LocalScale = Vector3.Zero;
                piece.GameObject.SetActive(false);
            }
        }
        shotgun = null;
        if (anim.Exists())
        {
            // The skeleton has just lost its arm, so the animator is bound again; the trigger
            // comes after, since a rebind resets the animator's state.
            anim.Rebind();
            anim.SetTrigger("Knockdown");
        }
        if (bossVersion) TimeController.Instance?.SlowDown(0.15f);
        PainSound(1f);
        if (secondPhasePosTarget.Exists() && MusicManager.Instance is { } music)
        {
            music.ArenaMusicEnd();
            music.PlayCleanMusic();
        }
        normalMovSpeed = nma.Exists() ? nma.speed : normalMovSpeed;
        // Not zero, because RageCountdown ignores a rage of zero: a frame of 0.016 seconds uses up
        // this sliver, and UnEnrage then runs.
        rageLeft = 0.01f;
    }

    void PainSound(float pitch)
    {
        if (bigPainSound is null) return;
        var pain = Obj.Instantiate(bigPainSound, Transform);
        if (pain.TryGetComponent<AudioSource>(out var s)) s.pitch = pitch;
    }

    /// <summary>A machine that stands idle for a second while it still counts as busy is let go.</summary>
    void IdleFailSafe()
    {
        var busy = inAction || !active || knockedDown || downed;
        if (idleFailsafe > 0f && busy && PlaysIdleClip())
        {
            // It takes an unbroken second of the idle clip to reach zero; a frame with another
            // clip, or with nothing to be busy about, refills the timer.
            idleFailsafe = MathX.MoveTowards(idleFailsafe, 0f, Time.DeltaTime);
            if (idleFailsafe > 0f) return;
            StopAction();
            // StopAction does not touch knockedDown or active, so a fall needs Disappear as well.
            if (knockedDown || downed) Disappear();
            return;
        }
        idleFailsafe = 1f;
    }

    /// <summary>The first clip of the base layer is the idle one, whatever state plays it.</summary>
    bool PlaysIdleClip()
    {
        if (!anim.Exists()) return false;
        anim.GetCurrentAnimatorClipInfo(0, idleClipInfo);
        return idleClipInfo.Count > 0 && idleClipInfo[0].clip.name == IdleState;
    }

    /// <summary>
    /// Calling it during a rage restarts the 10 seconds without stacking: speeds are worked out
    /// from the normal values, so 14 becomes 17.5 both times, and the effect is made only if none
    /// is there.
    /// </summary>
    public void Enrage()
    {
        if (bothPhases || eternalRage) return;
        enraged = true;
        rageLeft = RageSeconds;
        if (anim.Exists()) anim.speed = normalAnimSpeed * RageAnimFactor;
        if (nma.Exists()) nma.speed = normalMovSpeed * RageMoveFactor;
        RageLook(true);
        SwordLook(enragedSword);
        PainSound(2f);
        if (!currentEnrageEffect.Exists() && enrageEffect is not null && mach is { chest: { } chest })
        {
            currentEnrageEffect = Obj.Instantiate(enrageEffect, chest.Transform);
            enrageAud = currentEnrageEffect.GetComponent<AudioSource>();
        }
        if (enrageAud.Exists()) enrageAud.pitch = 1f;
    }

    /// <summary>Counts the rage down; it works whether or not the rage has a sound of its own.</summary>
    void RageCountdown()
    {
        if (eternalRage || rageLeft <= 0f) return;
        rageLeft = MathX.MoveTowards(rageLeft, 0f, Time.DeltaTime * SpeedModifier);
        // The sound winds down over the last 3 units: 1.5 left gives a pitch of 0.5.
        if (rageLeft < 3f && enrageAud.Exists()) enrageAud.pitch = rageLeft / 3f;
        if (rageLeft <= 0f) UnEnrage();
    }

    void UnEnrage()
    {
        enraged = false;
        RageLook(false);
        SwordLook(origMat);
        if (nma.Exists()) nma.speed = normalMovSpeed;
        if (anim.Exists()) anim.speed = normalAnimSpeed;
        if (currentEnrageEffect.Exists()) Obj.Destroy(currentEnrageEffect);
        currentEnrageEffect = null;
        enrageAud = null;
    }

    /// <summary>Down on the floor: lightly from a parry, heavily when its own sword comes back parried.</summary>
    public void Knockdown(bool light)
    {
        knockedDown = true;
        FallDown(showSword: true);
        anim?.Play(light ? "LightKnockdown" : "Knockdown", 0, 0f);
        var part = GetComponentInChildren<EnemyIdentifierIdentifier>()?.GameObject;
        // At 50 health the hit takes 20; at 12 it takes 11.9 and leaves 0.1.
        if (!light && mach.Exists() && part is not null && eid.Exists())
        {
            eid.hitter = HitTypes.Projectile;
            // The sword's return never kills: a low machine is left a tenth of a point.
            mach.GetHurt(part, Vector3.Zero, mach.health > HeavyKnockdownDamage ? HeavyKnockdownDamage : mach.health - 0.1f, 0f);
        }
        HeadGore(part);
        if (!light) PainSound(1f);
        Enrage();
    }

    void HeadGore(GameObject? part)
    {
        bsm ??= BloodsplatterManager.Instance;
        if (part is null || bsm?.GetGore(GoreType.Head, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is not { } gore) return;
        gore.Transform.Position = part.Transform.Position;
        gore.SetActive(true);
        if (gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.GetReady();
        gore.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>Out of fight while its symbiote lives: it lies still until the body's healing lifts it.</summary>
    public void Down()
    {
        downed = true;
        var wasDown = knockedDown;
        FallDown(showSword: true);
        knockedDown = wasDown;
        anim?.Play("Knockdown", 0, 0f);
        After(DownLoopDelay, CheckLoop);
        HeadGore(GetComponentInChildren<EnemyIdentifierIdentifier>()?.GameObject);
        PainSound(1f);
    }

    /// <summary>
    /// Puts the clip back to a quarter of its length four times a second, so the fall does not play
    /// out. The loop ends when it finds downed false, since it then books no further call.
    /// </summary>
    public void CheckLoop()
    {
        if (!downed) return;
        anim?.Play("Knockdown", 0, 0.25f);
        After(DownLoopRepeat, CheckLoop);
    }

    /// <summary>The end of a knock-down; after the first phase a boss may move to its second arena.</summary>
    public void Disappear()
    {
        var relocated = false;
        // A parry in the first phase ends here too, but the machine stays where it is; the move
        // waits for the phase change.
        if (secondPhasePosTarget.Exists() && !firstPhase)
        {
            var bar = GetComponent<BossHealthBar>();
            bar?.DisappearBar();
            if (eid is { spawnEffect: { } effect }) Obj.Instantiate(effect, Transform.Position + Vector3.UnitY * 1.5f, Transform.Rotation);
            // Switching the object off and on again runs OnDisable and OnEnable, which destroy a
            // sword in flight, end the old action and book the think loops if they are gone.
            GameObject.SetActive(false);
            // Must come before SetParent, or the search would find this machine under the target
            // and destroy it.
            foreach (var other in secondPhasePosTarget.GetComponentsInChildren<SwordsMachine>(includeInactive: true))
            {
                other.GameObject.SetActive(false);
                Obj.Destroy(other.GameObject);
            }
            if (nma.Exists())
            {
                nma.Enabled = true;
                nma.updatePosition = nma.updateRotation = true;
            }
            Transform.Position = secondPhasePosTarget.Position;
            Transform.SetParent(secondPhasePosTarget, true);
            nma?.Warp(secondPhasePosTarget.Position);
            if (eid.Exists()) eid.spawnIn = true;
            GameObject.SetActive(true);
            // Enabled again, the bar plays the boss music.
            if (bar.Exists()) bar.Enabled = true;
            relocated = true;
        }
        knockedDown = moveAtTarget = false;
        if (rb.Exists() && OnGround) rb.IsKinematic = true;
        inPhaseChange = false;
        active = true;
        if (OnGround && nma.Exists())
        {
            nma.Enabled = true;
            nma.updatePosition = nma.updateRotation = true;
        }
        inAction = inSemiAction = false;
        if (!firstPhase) activateOnPhaseChange?.SetActive(true);
        if (mach is { aud: { } voice }) voice.volume = 0f;
        if (!relocated) return;
        // Makes the move a single event: later falls find no target and end on the spot.
        secondPhasePosTarget = null;
        cpToReset?.UpdateRooms();
    }
}
