/*
 * Carries the Gutterman through its melee attack, its stagger, the loss of its shield and its
 * death. An attack runs ShieldBash, ShieldBashActive, ShieldBashStop and StopAction in that order,
 * passing its state on in flags that Update and FixedUpdate read to turn and drive the body. The
 * nav agent is off during an action, and StopAction gives it back only on the ground. A parry, or
 * the shield breaking, cuts the attack short and leaves a stagger that lasts until StopAction is
 * called. Death ends the behaviour, and FallOver then bursts the corpse.
 */
namespace Morvantic;

public sealed partial class Gutterman
{
    const float FlashAhead = 1f;
    const float FlashScale = 15f;
    const float ExplodeForce = 1000f;
    const float ExplodeDamage = 999f;

    /// <summary>With the shield a bash that a punch cannot stop; without it an arm's smack that it can.</summary>
    public void ShieldBash()
    {
        // FreeStep bashes only once this timer is past 5, so starting it at 3 keeps the next bash
        // at least two seconds away. From difficulty 3 up the timer is left alone.
        if (hasShield && difficulty <= 2) lastParried = 3f;
        anim?.Play(hasShield ? "ShieldBash" : "Smack", 0, 0f);
        var flashTemplate = hasShield ? DefaultReferenceManager.Instance?.unparryableFlash : DefaultReferenceManager.Instance?.parryableFlash;
        // The first shield part still places the flash after the shield is broken, since breaking
        // only deactivates it.
        if (flashTemplate.Exists() && shield.Length > 0 && shield[0] is { } first && first.Exists())
        {
            var flash = Obj.Instantiate(flashTemplate, first.Transform.Position + Transform.Forward * FlashAhead, Transform.Rotation);
            flash.Transform.LocalScale *= FlashScale;
        }
        inAction = true;
        attacking = true;
        if (nma.Exists()) nma.Enabled = false;
        firing = false;
        trackInAction = true;
        if (!hasShield && mach.Exists()) mach.parryable = true;
    }

    public void ShieldBashActive()
    {
        // A stagger or ShieldBashStop clears attacking, so a late call cannot reopen the hit box.
        if (!attacking) return;
        if (sc.Exists())
        {
            sc.DamageStart();
            sc.knockBackDirectionOverride = true;
            sc.knockBackDirection = Transform.Forward;
        }
        moveForward = true;
        // With this off and moveForward on, ActionStep turns the body at 90 degrees a second
        // instead of 360.
        trackInAction = false;
    }

    public void ShieldBashStop()
    {
        sc?.DamageStop();
        moveForward = false;
        if (mach.Exists()) mach.parryable = false;
        attacking = false;
        if (!rb.Exists()) return;
        // Only the sideways speed of the lunge is dropped; inAction stays set until StopAction.
        rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        rb.IsKinematic = true;
    }

    public void StopAction()
    {
        if (dead) return;
        inAction = false;
        moveForward = false;
        if (OnGround)
        {
            if (rb.Exists()) rb.IsKinematic = true;
            // In the air the agent stays off and the body turns non-kinematic, so physics can move
            // it.
            if (nma.Exists()) nma.Enabled = true;
        }
        else if (rb.Exists()) rb.IsKinematic = false;
    }

    /// <summary>A parried smack staggers it, and no bash comes for five seconds.</summary>
    public void GotParried()
    {
        if (dead) return;
        anim?.Play("ShieldBreak", 0, 0f);
        ShieldBashStop();
        StopAction();
        // Must follow StopAction, which would otherwise clear inAction and turn the agent back on.
        Stagger();
        lastParried = 0f;
        // Drops the aim speed gained while firing.
        trackingSpeed = defaultTrackingSpeed;
        if (bonkSound.Exists()) Obj.Instantiate(bonkSound, Transform.Position, Quaternion.Identity);
    }

    void Stagger()
    {
        inAction = true;
        attacking = false;
        trackInAction = false;
        if (nma.Exists()) nma.Enabled = false;
        moveForward = false;
        windup = 0f;
    }

    /// <summary>The shield is gone for good; struck off by the player it pays like a parry.</summary>
    public void ShieldBreak(bool player, bool flash)
    {
        if (dead || !hasShield) return;
        anim?.Play("ShieldBreak", 0, 0f);
        anim?.SetBool(ShieldId, false);
        if (player && flash) FistControl.Instance?.LivePunch?.Parry(false, null);
        foreach (var part in shield) part?.SetActive(false);
        hasShield = false;
        if (bonkSound.Exists()) Obj.Instantiate(bonkSound, Transform.Position, Quaternion.Identity);
        if (shieldBreakEffect.Exists() && shield.Length > 0 && shield[0] is { } first && first.Exists())
            Obj.Instantiate(shieldBreakEffect, first.Transform.Position, Transform.Rotation);
        if (inAction)
        {
            // Closes the shield's hit box while sc still refers to it; after the swap below,
            // DamageStop would reach the other one.
            ShieldBashStop();
            StopAction();
        }
        if (shieldlessSwingcheck.Exists()) sc = shieldlessSwingcheck;
        Stagger();
        firing = false;
        slowMode = false;
    }

    /// <summary>
    /// The body's own death: the Gutterman is entered as killed first, and only then does the corpse count as
    /// a Stray for the rules keyed by kind. It falls over where it stands, or hangs frozen where it died in the air.
    /// </summary>
    public void Death()
    {
        if (dead) return;
        dead = true;
        if (eid.Exists())
        {
            eid.Death();
            eid.enemyType = EnemyType.Stray;
        }
        if (deathSound.Exists()) Obj.Instantiate(deathSound, Transform.Position, Quaternion.Identity);
        // StopAction is not used here, as it returns once dead is set.
        ShieldBashStop();
        firing = false;
        windupAud?.Stop();
        if (anim.Exists())
        {
            anim.SetBool(DeadId, true);
            // Update no longer runs to lower this layer.
            anim.SetLayerWeight(FireLayer, 0f);
            anim.Play("Death", 0, 0f);
        }
        if (TryGetComponent<Collider>(out var own)) own.Enabled = false;
        if (nma.Exists()) nma.Enabled = false;
        if (rb.Exists())
        {
            if (OnGround) rb.IsKinematic = true;
            else
            {
                rb.Velocity = Vector3.Zero;
                rb.AngularVelocity = Vector3.Zero;
                rb.Constraints = RigidbodyConstraints.FreezeAll;
            }
        }
        CancelCalls(slowUpdate);
        Enabled = false;
    }

    public void FallStart() => fallingKillTrigger?.SetActive(true);

    public void FallOver()
    {
        // Without a fall effect the corpse does not burst here.
        if (!fallEffect.Exists()) return;
        Obj.Instantiate(fallEffect, Transform.Position, Transform.Rotation);
        Explode();
    }

    public void DoneDying()
    {
        playerUnstucker?.SetActive(false);
        if (anim.Exists()) anim.Enabled = false;
    }

    /// <summary>The corpse bursts: every hit box of the body is struck to pieces and the object goes.</summary>
    public void Explode()
    {
        if (exploded) return;
        // Set before the hits, so a repeated call does nothing.
        exploded = true;
        if (corpseExplosion.Exists())
            Obj.Instantiate(corpseExplosion, torsoAimBone.Exists() ? torsoAimBone.Position : Transform.Position, Quaternion.Identity, GoreZone.ResolveGoreZone(Transform).Transform);
        if (mach.Exists())
            foreach (var part in GetComponentsInChildren<EnemyIdentifierIdentifier>())
                if (part.Exists())
                    mach.GetHurt(part.GameObject, (Transform.Position - part.Transform.Position).Normalized() * ExplodeForce, ExplodeDamage, 1f);
        Obj.Destroy(GameObject);
    }
}
