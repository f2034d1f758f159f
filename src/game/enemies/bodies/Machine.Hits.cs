namespace Morvantic;

/// <summary>One hit on a machine, in the order the rules need, and the machine's death.</summary>
public sealed partial class Machine
{
    const float ParryCost = 5f;
    const float FastPlayerSpeed = 18f;
    const float PointBlankParryFactor = 1.5f;
    const float HurtVolume = 0.5f;
    const float HurtPitchLow = 0.9f;
    const float HurtPitchHigh = 1.1f;
    const float DeathPitchLow = 0.85f;
    const float DeathPitchHigh = 1.35f;
    const int HurtPriority = 12;
    const int DeathPriority = 11;
    const float StopHealingDelay = 1f;
    const float SymbioteHealDelay = 3f;
    const float CanisterFuse = 0.1f;
    const int CanisterStyle = 200;

    bool InParryWindow(GameObject target) => parryable || partiallyParryable && parryables.Contains(target.Transform);

    void CloseParryWindow()
    {
        parryable = partiallyParryable = false;
        parryables.Clear();
    }

    public void GetHurt(GameObject target, Vector3 force, float multiplier, float critMultiplier, GameObject? sourceWeapon = null)
    {
        eid ??= GetComponent<EnemyIdentifier>();
        var hitter = Hitter;
        // A Sentry dug in moves only for the heaviest blows, which tear its feet out and end its aim.
        var heavy = hitter is HitTypes.HeavyPunch or HitTypes.Railcannon or HitTypes.Cannonball;
        if (force != Vector3.Zero && turret is { lodged: true } && heavy && !limp)
        {
            turret.CancelAim(true);
            turret.Unlodge();
        }
        // A Swordsmachine stands its ground: hits never push it, nor the robot while it makes its entrance.
        if (force != Vector3.Zero && !limp && !sm.Exists() && !(v2 is { inIntro: true }) && !(turret is { lodged: true }))
        {
            KnockBack(force / 100f);
            SetBrakesFor(hitter);
        }
        if (turret is { aiming: true } && hitter is HitTypes.Revolver or HitTypes.Coin && turret.interruptables.Contains(target.Transform)) turret.Interrupt();
        if (hitter == HitTypes.HeavyPunch && v2 is { secondEncounter: true }) v2.InstaEnrage();
        if (CanisterShot(target, hitter, sourceWeapon)) return;
        if (hitter == HitTypes.Punch && InParryWindow(target))
        {
            CloseParryWindow();
            if (!Untouchable) health -= ParryCost;
            FistControl.Instance?.LivePunch?.Parry(false, eid);
            Parried();
        }
        var wasAlive = !limp;
        var d = ZoneDamageOf(target, multiplier, critMultiplier, out var zone);
        if (hitter == HitTypes.ShotgunZone && !IsEnd(target)) d = PointBlank(target, d);
        if (!Untouchable) health -= d;
        if (ZoneGore(target, d, zone) is { } gore) SpawnGore(gore, target);
        var word = ZoneWord(target, wasAlive);
        // A robot that may not die is knocked out by its own rules instead.
        var spared = v2 is { dontDie: true };
        if (health <= 0f && !spared) Killing(target, force, d, hitter);
        PlayHurtSound();
        var dead = health <= 0f && !symbiotic && !spared && (!(eid is { flying: true }) || mf.Exists());
        HitStyle(wasAlive, d, dead, word, sourceWeapon);
    }

    /// <summary>
    /// A revolver shot on a Streetcleaner's canister does no harm itself: it sets the canister off a tenth of a
    /// second later, once, with a flash the player feels.
    /// </summary>
    bool CanisterShot(GameObject target, string hitter, GameObject? sourceWeapon)
    {
        if (!sc.Exists() || target != sc.canister || sc.canisterHit || hitter != HitTypes.Revolver) return false;
        if (!Untouchable)
        {
            sc.canisterHit = true;
            if (!(eid is { dead: true })) StyleHUD.Instance?.AddPoints(CanisterStyle, StyleIds.Instakill, sourceWeapon, eid);
        }
        TimeController.Instance?.ParryFlash();
        After(CanisterFuse, CanisterExplosion);
        return true;
    }

    static bool IsEnd(GameObject target) => target.CompareTag(Tags.Head) || target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb);

    /// <summary>A point-blank blast on the frame hurts only a parryable machine, or one it kills through the chest.</summary>
    float PointBlank(GameObject target, float d)
    {
        if (!parryable && (target != chest || health - d > 0f)) return 0f;
        var fast = (PlayerTracker.Instance?.GetPlayerVelocity().Length() ?? 0f) > FastPlayerSpeed;
        if (parryable && (target == chest || fast) || partiallyParryable && parryables.Contains(target.Transform))
        {
            CloseParryWindow();
            FistControl.Instance?.LivePunch?.Parry(false, eid);
            d *= PointBlankParryFactor;
            Parried();
        }
        return d;
    }

    /// <summary>A parried Swordsmachine that survives is knocked down, or its rage refreshed; others hear of it.</summary>
    void Parried()
    {
        if (sm.Exists() && health > 0f)
        {
            if (sm.enraged) sm.Enrage();
            else sm.Knockdown(true);
            return;
        }
        GameObject.SendMessage(EnemyMessages.GotParried);
    }

    void Killing(GameObject target, Vector3 force, float d, string hitter)
    {
        if (symbiotic)
        {
            // A half that goes down while its partner lives waits; once both are down, the next hit ends it whole.
            if (symbiote.Exists() && symbiote.health > 0f)
            {
                if (sm.Exists() && !sm.downed)
                {
                    sm.downed = true;
                    sm.Down();
                    After(SymbioteHealDelay, StartHealing);
                }
                return;
            }
            symbiotic = false;
            if (!limp) GoLimp();
        }
        else
        {
            if (!limp) GoLimp();
            var blood = OptionsMenuToManager.vudavEnabled;
            if (blood && target.CompareTag(Tags.Limb))
                SpawnGibs(GibType.Gib, hitter is HitTypes.Shotgun or HitTypes.ShotgunZone or HitTypes.Explosion ? 2 : 4, target);
            if (dismemberment) Dismember(target, d, hitter, blood);
        }
        if (target.GetComponentInParent<Rigidbody>() is { } body && body.Exists()) body.AddForce(force);
    }

    void Dismember(GameObject target, float d, string hitter, bool blood)
    {
        if (target.CompareTag(Tags.Limb))
        {
            if (target.Transform.ChildCount > 0) TearOff(target);
            return;
        }
        if (target.CompareTag(Tags.Body))
        {
            // A Streetcleaner's chest bursts only with its canister.
            if (target != chest || sc.Exists()) return;
            chestHP -= d;
            if (chestHP > 0f && hitter != HitTypes.ShotgunZone) return;
            ReleaseChest(chest);
            if (blood) SpawnGibs(GibType.Gib, 2, target);
            SpawnGore(GoreType.Head, target);
            target.Transform.LocalScale = Vector3.Zero;
            return;
        }
        if (target.TryGetComponent<Collider>(out var col)) Obj.Destroy(col);
        target.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>What hangs from the chest (arms, head) comes away from it as the chest bursts.</summary>
    void ReleaseChest(GameObject part)
    {
        foreach (var joint in part.GetComponentsInChildren<CharacterJoint>())
            if (joint.Transform.Parent?.Parent == part.Transform)
            {
                Obj.Destroy(joint);
                joint.Transform.SetParent(null, true);
            }
    }

    void TearOff(GameObject target)
    {
        var c = target.Transform.GetChild(0);
        foreach (var joint in target.GetComponentsInChildren<CharacterJoint>())
            if (joint.GameObject != target) Obj.Destroy(joint);
        if (target.TryGetComponent<CharacterJoint>(out var own))
        {
            own.connectedBody = null;
            Obj.Destroy(own);
        }
        // The limb's end leaves the body first, so that the struck part can hang from it.
        var gibs = GoreZoneNow().gibZone;
        c.SetParent(gibs.Exists() ? gibs : null, true);
        target.Transform.Position = c.Position;
        target.Transform.SetParent(c, true);
        if (target.TryGetComponent<Rigidbody>(out var body)) Obj.Destroy(body);
    }

    /// <summary>A gib that cannot be shown, or has no room to lie in, is thrown away at once.</summary>
    public override void ReadyGib(GameObject tempGib, GameObject target)
    {
        if (!tempGib.Exists()) return;
        var shader = tempGib.GetComponentInChildren<Renderer>()?.SharedMaterial?.shader;
        if (shader is null || shader.Contains("InternalError") || shader.Contains("Hidden/"))
        {
            Obj.Destroy(tempGib);
            return;
        }
        if (!gz.Exists()) gz = GetComponentInParent<GoreZone>();
        if (!gz.Exists() || !gz.gibZone.Exists())
        {
            Obj.Destroy(tempGib);
            return;
        }
        base.ReadyGib(tempGib, target);
        // With blood switched off the gib is kept out of sight in the container.
        if (!OptionsMenuToManager.vudavEnabled) tempGib.SetActive(false);
    }

    void PlayHurtSound()
    {
        if (!(health > 0f || symbiotic) || hurtSounds.Length == 0 || eid is { blessed: true }) return;
        EnsureAud();
        if (!aud.Exists()) return;
        aud.clip = hurtSounds[Rng.Range(0, hurtSounds.Length)];
        aud.volume = HurtVolume;
        aud.pitch = Rng.Range(HurtPitchLow, HurtPitchHigh);
        aud.priority = HurtPriority;
        aud.Play();
    }

    /// <summary>The machine's death, once: counted, then a ragdoll or its behaviour's own end.</summary>
    public override void GoLimp()
    {
        if (limp) return;
        GoreZoneNow();
        onDeath.Invoke();
        if (health > 0f) health = 0f;
        After(StopHealingDelay, StopHealing);
        HideOnDeath();
        if (!dontDie) CountKill(countKill: !(eid is { dontCountAsKills: true }), countWave: !(eid is { dontCountAsKills: true }));
        if (mf.Exists()) mf.active = false;
        if (smr.Exists())
        {
            if (deadMaterial is not null) smr.SharedMaterial = deadMaterial;
            else if (originalMaterial is not null && !mf.Exists()) smr.SharedMaterial = originalMaterial;
        }
        if (v2.Exists())
        {
            v2.active = false;
            v2.Die();
        }
        if (nma.Exists()) Obj.Destroy(nma);
        nma = null;
        if (!specialDeath && !v2.Exists())
        {
            if (anim.Exists()) Obj.Destroy(anim);
            anim = null;
            if (TryGetComponent<Collider>(out var own)) Obj.Destroy(own);
            if (rb.Exists()) Obj.Destroy(rb);
            rb = null;
        }
        PlayDeathSound();
        if (sm.Exists()) SwordsmachineDeath(sm);
        if (sc.Exists()) StreetcleanerDeath(sc);
        if (turret.Exists())
        {
            turret.OnDeath();
            turret = null;
        }
        var burst = man.Exists() ? MannequinDeath(man) : null;
        if (specialDeath) GameObject.SendMessage(EnemyMessages.Death);
        else if (!v2.Exists())
        {
            rbs = [.. GetComponentsInChildren<Rigidbody>().Where(b => b.Exists())];
            foreach (var body in rbs)
            {
                if (IsGroundSensor(body)) continue;
                body.IsKinematic = false;
                body.UseGravity = true;
                if (burst.HasValue) BurstApart(body, burst.Value);
            }
            if (burst.HasValue) ScatterMannequin();
        }
        ReleaseBattleMusic();
        limp = true;
        if (GetComponentInChildren<EnemyScanner>(includeInactive: true) is { } scanner) Obj.Destroy(scanner.GameObject);
        // Counted and limp first, so that the burst it dies in neither counts it again nor kills it twice.
        if (stalker.Exists()) stalker.SandExplode(1);
    }

    void SwordsmachineDeath(SwordsMachine machine)
    {
        foreach (var swing in GetComponentsInChildren<SwingCheck2>(includeInactive: true)) Obj.Destroy(swing);
        machine.CoolSword();
        if (machine.currentEnrageEffect.Exists()) Obj.Destroy(machine.currentEnrageEffect);
        Obj.Destroy(machine);
        sm = null;
    }

    // The hose falls slack, the jet goes out for good and the canister stops hissing.
    void StreetcleanerDeath(Streetcleaner cleaner)
    {
        if (cleaner.anim.Exists()) cleaner.anim.speed = 0f;
        if (GetComponentInChildren<BulletCheck>(includeInactive: true) is { } sensor) Obj.Destroy(sensor.GameObject);
        if (cleaner.hose.Exists() && cleaner.hoseTarget.Exists())
        {
            cleaner.hose.SetParent(cleaner.hoseTarget, true);
            cleaner.hose.LocalPosition = Vector3.Zero;
            cleaner.hose.LocalScale = Vector3.Zero;
        }
        cleaner.StopFire();
        cleaner.dead = true;
        cleaner.damaging = false;
        if (GetComponentInChildren<FireZone>(includeInactive: true) is { } flame) Obj.Destroy(flame.GameObject);
        if (cleaner.canister is not { } canister || !canister.Exists()) return;
        if (canister.GetComponentInChildren<ParticleSystem>() is { } leak) leak.Stop();
        if (canister.GetComponentInChildren<AudioSource>() is { } hiss) Obj.Destroy(hiss);
    }

    /// <returns>Where the body bursts from, and the spray each part trails.</returns>
    (Vector3 centre, GameObject? spray)? MannequinDeath(Mannequin mannequin)
    {
        var centre = eid is { overrideCenter: { } c } && c.Exists() ? c.Position : Transform.Position;
        var spray = mannequin.vudavSpray;
        mannequin.OnDeath();
        foreach (var swing in GetComponentsInChildren<SwingCheck2>(includeInactive: true)) Obj.Destroy(swing);
        man = null;
        return (centre, spray);
    }

    // Each part of a dead Mannequin flies from its middle, spinning, with a spray of its fluid behind it.
    static void BurstApart(Rigidbody part, (Vector3 centre, GameObject? spray) burst)
    {
        var away = part.Transform.Position - burst.centre;
        part.AddForce((away.LengthSquared() > MathX.Epsilon ? away.Normalized() : Vector3.UnitY) * Rng.Range(20f, 30f), ForceMode.VelocityChange);
        part.AddTorque(Rng.OnUnitSphere * 360f, ForceMode.VelocityChange);
        if (!burst.spray.Exists()) return;
        var parent = part.Transform.Parent;
        var facing = parent is not null && parent.Position != part.Transform.Position ? MathX.LookRotation(parent.Position - part.Transform.Position) : Quaternion.Identity;
        Obj.Instantiate(burst.spray, part.Transform.Position, facing).Transform.SetParent(part.Transform, worldPositionStays: true);
    }

    void ScatterMannequin()
    {
        var zone = GoreZoneNow();
        if (!zone.Exists() || !zone.goreZone.Exists()) return;
        if (chest.Exists()) SpawnGore(GoreType.Head, chest);
        if (zone.gibZone.Exists()) Transform.SetParent(zone.gibZone, worldPositionStays: true);
    }

    void HideOnDeath()
    {
        foreach (var part in destroyOnDeath)
        {
            if (part is not { ActiveInHierarchy: true } || part.GetComponentInParent<Rigidbody>() is not { } body) continue;
            part.Transform.SetParent(body.Transform, true);
            part.Transform.Position = body.Transform.Position;
            part.Transform.LocalScale = Vector3.Zero;
        }
    }

    void PlayDeathSound()
    {
        EnsureAud();
        if (deathSound is null || !aud.Exists()) return;
        aud.clip = deathSound;
        aud.pitch = Rng.Range(DeathPitchLow, DeathPitchHigh);
        aud.priority = DeathPriority;
        aud.Play();
    }
}
