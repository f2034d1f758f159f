/*
 * Turns a hit on one part of the husk into lost health, gore, sound and points, and into death at
 * zero health. GetHurt takes the hit, HitZone sends it by tag to the head, limb or body handler,
 * and the handler lowers health and calls GoLimp on a kill; GetHurt then severs the struck part.
 * Without a chest burst GoLimp makes the ragdoll at once, while a burst sets chestExploding and
 * the fall waits for ChestExplodeEnd. BodyHit must therefore call ChestExplosion before GoLimp,
 * since limp rules out the burst pose.
 */
namespace Morvantic;

/// <summary>The husk's hit zones: heads burst, limbs tear off, the chest bursts or is cut, and the husk dies.</summary>
public sealed partial class Zombie
{
    const float ParryCost = 5f;
    const float FastPlayerSpeed = 18f;
    const float HitPush = 10f;
    const float ChestGoreHeal = 10;
    const float HeadCutLift = 250f;
    const float PartCutLift = 25f;
    const float HurtPitchLow = 0.85f;
    const float HurtPitchHigh = 1.35f;
    const int HurtPriority = 12;
    const int DeathPriority = 11;
    const float FireDeathVolume = 0.5f;
    const float StopHealingDelay = 1f;
    const int FinishedOffPoints = 50;
    const int HalfOffPoints = 50;
    public const string FinishedOffId = "morvantic.finishedoff";
    public const string HalfOffId = "morvantic.halfoff";
    static readonly int ChestExplosionId = Animator.StringToHash("ChestExplosion");

    /// <summary>
    /// FollowGround raises this on touchdown and StartFalling clears it, so the agent's speed is
    /// restored once per landing and not at every step.
    /// </summary>
    public bool grounded;

    static bool BloodOn => PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled) ?? false;

    /// <summary>
    /// With no tracker the speed counts as 0, so the answer is false; exactly 18 is not fast
    /// either.
    /// </summary>
    bool PlayerIsFast => (PlayerTracker.Instance?.GetPlayerVelocity().Length() ?? 0f) > FastPlayerSpeed;

    public void GetHurt(GameObject target, Vector3 force, float multiplier, float critMultiplier, GameObject? sourceWeapon = null)
    {
        eid ??= GetComponent<EnemyIdentifier>();
        var hitter = Hitter;
        // Raised before HitZone, so the critical share grows too: a multiplier of 1 becomes 1.5,
        // and with a critMultiplier of 2 a head hit costs 4.5 instead of 3.
        if (gc.Exists() && !gc.onGround && hitter != HitTypes.Fire) multiplier *= AirborneDamageFactor;
        if (force != Vector3.Zero && !limp)
        {
            KnockBack(force / 100f);
            SetBrakesFor(hitter);
        }
        var blood = BloodOn;
        // A husk still posing in its chest burst is dead but has no ragdoll yet. A further hit on
        // a limb ends the pose early, so that the bodies are loose before the limb handler and
        // Sever work on them.
        if (chestExploding && health <= 0f && (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb))
            && target.GetComponentInParent<EnemyIdentifier>() is not null)
            ChestExplodeEnd();
        bsm ??= BloodsplatterManager.Instance;
        if (hitter == HitTypes.Punch && attacking)
        {
            // The parry's cost falls before the zone damage and adds to it: with 8 health, a
            // parried body punch of 3 brings the husk to 0 and kills it. Clearing attacking stops
            // a second parry of the same attack.
            if (!Untouchable) health -= ParryCost;
            attacking = false;
            FistControl.Instance?.LivePunch?.Parry(false, eid);
        }
        // Read before HitZone, because a kill in there sets limp.
        var wasAlive = !limp;
        var (gore, word, zoned) = HitZone(target, force, multiplier, critMultiplier, hitter, blood);
        if (gore is { } g) SpawnGore(g, target);
        if (health <= 0f) AfterKillingHit(target, hitter);
        PlayHurtSound(hitter);
        if (!zoned) return;
        var dead = health <= 0f;
        HitStyle(wasAlive, multiplier, dead, word, sourceWeapon);
        if (dead && hitter != HitTypes.Fire && GetComponentInChildren<Flammable>() is { burning: true } && scalc?.shud is { } shud)
            shud.AddPoints(FinishedOffPoints, FinishedOffId, sourceWeapon, eid);
    }

    (GoreType? gore, string word, bool zoned) HitZone(GameObject target, Vector3 force, float m, float k, string hitter, bool blood)
    {
        if (target.CompareTag(Tags.Head)) return HeadHit(target, force, m, k, hitter, blood);
        if (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb)) return LimbHit(target, m, k, hitter, blood);
        // Parts without a zone tag count as body for a sawblade, or for a shotgun zone hit on an
        // attacking husk while the player is fast. Otherwise zoned comes back false and GetHurt
        // stops before the style points.
        var bodyLike = target.CompareTag(Tags.Body) || hitter == HitTypes.Sawblade
            || attacking && hitter == HitTypes.ShotgunZone && PlayerIsFast;
        return bodyLike ? BodyHit(target, force, m, hitter) : (null, "", false);
    }

    (GoreType?, string, bool) HeadHit(GameObject target, Vector3 force, float m, float k, string hitter, bool blood)
    {
        var d = m + m * k;
        Lose(d);
        // Lose has to come first, since SmallOr picks the big splatter once health has reached 0.
        var gore = SmallOr(GoreType.Head, d, hitter);
        if (health <= 0f)
        {
            if (!limp) GoLimp();
            if (hitter is not (HitTypes.Fire or HitTypes.Sawblade))
            {
                var a = hitter switch
                {
                    HitTypes.Shotgun or HitTypes.ShotgunZone => 0.5f,
                    HitTypes.Explosion => 0.25f,
                    _ => 1f,
                };
                if (target.Transform.Parent is { } parent && parent.GetComponentInParent<Rigidbody>() is { } body)
                    body.AddForce(force * HitPush);
                if (blood && hitter != HitTypes.Harpoon) BurstHead(target, a);
            }
        }
        return (gore, "head", true);
    }

    /// <summary>
    /// Rounding up keeps at least one gib of each kind: an a of 1 asks for 6 skull, 4 brain, 2 eye
    /// and 2 jaw gibs, while 0.25 asks for 2, 1, 1 and 1.
    /// </summary>
    void BurstHead(GameObject target, float a)
    {
        SpawnGibs(GibType.Skull, MathX.CeilToInt(6f * a), target);
        SpawnGibs(GibType.Brain, MathX.CeilToInt(4f * a), target);
        for (var k = MathX.CeilToInt(2f * a); k > 0; k--)
        {
            SpawnGibs(GibType.Eye, 1, target);
            SpawnGibs(GibType.Jaw, 1, target);
        }
    }

    (GoreType?, string, bool) LimbHit(GameObject target, float m, float k, string hitter, bool blood)
    {
        // The critical share counts half of what it does on a head: m of 1 and k of 2 give 1 + 0.5
        // * 1 * 2 = 2, against 3 there.
        var d = m + 0.5f * m * k;
        Lose(d);
        var gore = ZoneGore(target, d, 0.5f);
        if (health <= 0f)
        {
            if (!limp) GoLimp();
            if (hitter == HitTypes.Sawblade)
            {
                // A sawblade through a limb of a dead husk takes the chest too if the limb sits
                // high enough: with the chest at height 3, a limb at 2.5 does it and one at 2 does
                // not.
                if (!chestExploded && chest.Exists() && target.Transform.Position.Y > chest.Transform.Position.Y - 1f) ChestExplosion(true);
            }
            else if (hitter is not (HitTypes.Fire or HitTypes.Harpoon))
            {
                // A scale of zero hides the part but keeps its object in the hierarchy. End limbs,
                // and limbs with blood off, get this in place of gibs.
                if (blood && target.CompareTag(Tags.Limb))
                {
                    if (hitter == HitTypes.Explosion) target.Transform.LocalScale = Vector3.Zero;
                    else SpawnGibs(GibType.Gib, hitter is HitTypes.Shotgun or HitTypes.ShotgunZone ? 2 : 4, target);
                }
                else target.Transform.LocalScale = Vector3.Zero;
            }
        }
        return (gore, "limb", true);
    }

    (GoreType?, string, bool) BodyHit(GameObject target, Vector3 force, float m, string hitter)
    {
        var isChest = target == chest;
        var d = m;
        if (hitter == HitTypes.ShotgunZone)
        {
            // Against an attack, this hit parries and doubles if it meets the chest or the player
            // is fast, and otherwise costs plain m. Outside an attack it costs nothing unless it
            // would kill through the chest: at 2 health an m of 3 counts in full and an m of 1
            // becomes 0.
            if (attacking && (isChest || PlayerIsFast))
            {
                d = 2f * m;
                attacking = false;
                FistControl.Instance?.LivePunch?.Parry(false, eid);
            }
            else if (!attacking) d = isChest && health - m <= 0f ? m : 0f;
        }
        Lose(d);
        var gore = SmallOr(GoreType.Body, d, hitter);
        // The chest wears down from hits that leave the husk at 0 health, the killing one
        // included: from 3, a kill with d of 2 leaves 1, and a later chest hit of 1 or more bursts
        // it. A harpoon wears it down too but does not set off the burst.
        if (health <= 0f && isChest && hitter != HitTypes.Fire)
        {
            if (hitter is HitTypes.ShotgunZone or HitTypes.Sawblade) chestHP = 0f;
            else chestHP -= d;
            if (chestHP <= 0f && hitter != HitTypes.Harpoon) ChestExplosion(hitter == HitTypes.Sawblade);
        }
        if (health <= 0f)
        {
            if (!limp) GoLimp();
            if (hitter != HitTypes.Sawblade && target.GetComponentInParent<Rigidbody>() is { } body) body.AddForce(force * HitPush);
        }
        return (gore, "body", true);
    }

    /// <summary>
    /// An untouchable husk keeps its health, but the handlers still use the damage figure to choose
    /// the gore.
    /// </summary>
    void Lose(float damage)
    {
        if (!Untouchable) health -= damage;
    }

    /// <summary>Heads and bodies bleed big on a real hit or a kill, explosions included, and small otherwise.</summary>
    GoreType? SmallOr(GoreType big, float damage, string hitter)
    {
        // A hit of 0.4 that leaves the husk alive gives the small splatter, while the same 0.4 as
        // a killing hit gives the big one.
        if (damage <= 0f || hitter == HitTypes.Fire) return null;
        return damage >= 1f || health <= 0f ? big : GoreType.Small;
    }

    /// <summary>A killing hit severs what it struck: sawblades cut, other blows tear off or crush the part.</summary>
    void AfterKillingHit(GameObject target, string hitter)
    {
        if (hitter == HitTypes.Sawblade)
        {
            Cut(target);
            return;
        }
        if (hitter is HitTypes.Harpoon or HitTypes.Fire) return;
        if (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.Head))
        {
            // Sever needs a first child to hang the part on, and must run before the scale goes to
            // zero: children still under the part would shrink with it.
            if (target.Transform.ChildCount > 0) Sever(target);
            if (target.TryGetComponent<Collider>(out var col)) Obj.Destroy(col);
            target.Transform.LocalScale = Vector3.Zero;
        }
        else if (target.CompareTag(Tags.EndLimb)) target.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Frees what hangs below the struck part. Jointed pieces go to the gore zone, the first child
    /// goes to the gib zone, and the struck part is then moved onto that child and parented to it.
    /// </summary>
    void Sever(GameObject target)
    {
        var zone = GoreZoneNow();
        var c = target.Transform.GetChild(0);
        foreach (var joint in target.GetComponentsInChildren<CharacterJoint>())
        {
            if (joint.GameObject == target) continue;
            if (zone.goreZone.Exists()) joint.Transform.SetParent(zone.goreZone, true);
            Obj.Destroy(joint);
        }
        if (target.TryGetComponent<CharacterJoint>(out var own))
        {
            own.connectedBody = null;
            Obj.Destroy(own);
        }
        // The limb's end leaves the body first, so that the struck part can hang from it.
        c.SetParent(zone.gibZone.Exists() ? zone.gibZone : null, true);
        target.Transform.Position = c.Position;
        target.Transform.SetParent(c, true);
        if (target.TryGetComponent<Rigidbody>(out var body)) Obj.Destroy(body);
    }

    void PlayHurtSound(string hitter)
    {
        // GetHurt calls this after HitZone, so a killing hit returns here. Otherwise a new clip
        // would replace the death sound that GoLimp has just started on the same source.
        if (health <= 0f || limp || hurtSounds.Length == 0 || eid is { blessed: true } || hitter == HitTypes.Blocked) return;
        aud ??= GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        aud.clip = hurtSounds[Rng.Range(0, hurtSounds.Length)];
        aud.volume = hurtSoundVol;
        aud.pitch = Rng.Range(HurtPitchLow, HurtPitchHigh);
        aud.priority = HurtPriority;
        aud.Play();
    }

    /// <summary>Bursts or cuts off the chest, once.</summary>
    public void ChestExplosion(bool cut)
    {
        // A corpse goes on taking hits, so calls can repeat; chestExploded, set on the last line,
        // lets one through.
        if (chestExploded || !chest.Exists()) return;
        var zone = GoreZoneNow();
        if (!cut) BurstChest();
        if (BloodOn)
        {
            foreach (var type in ChestGibs) SpawnGibs(type, 1, chest);
            // This hangs on the chest's parent, as the chest itself is about to shrink or be cut
            // away.
            if (chestExplosionStuff.Exists() && !(eid is { sandified: true }) && chest.Transform.Parent is { } parent)
                Obj.Instantiate(chestExplosionStuff, parent.Position, parent.Rotation, parent);
        }
        // The spray reads the chest's position and the hit boxes under it, so it runs before Cut
        // moves the chest to the gib zone.
        SprayFromChest(zone);
        if (cut)
        {
            if (!limp) StyleHUD.Instance?.AddPoints(HalfOffPoints, HalfOffId, null, eid);
            Cut(chest);
        }
        else chest.Transform.LocalScale = Vector3.Zero;
        chestExploded = true;
    }

    static readonly GibType[] ChestGibs = [GibType.Jaw, GibType.Jaw, GibType.Gib, GibType.Gib, GibType.Gib, GibType.Gib];

    void BurstChest()
    {
        var chestTransform = chest!.Transform;
        foreach (var joint in chest.GetComponentsInChildren<CharacterJoint>())
        {
            // Takes the joints exactly two levels below the chest. Deeper joints stay, so what
            // they hold together falls in one piece.
            if (joint.GameObject == chest || joint.Transform.Parent?.Parent != chestTransform) continue;
            foreach (var body in joint.GetComponentsInChildren<Rigidbody>()) MakeLoose(body);
            Obj.Destroy(joint);
        }
        if (chest.TryGetComponent<CharacterJoint>(out var own))
        {
            if (chest.TryGetComponent<Collider>(out var col)) Obj.Destroy(col);
            Obj.Destroy(own);
        }
        if (chest.TryGetComponent<Rigidbody>(out var chestBody)) Obj.Destroy(chestBody);
        // What follows is the burst pose. A husk that is limp, exploded or dead by now skips it
        // and leaves chestExploding false, so no fall is put off.
        if (limp || eid is { exploded: true } or { dead: true }) return;
        if (gc is { onGround: true } && rb.Exists())
        {
            rb.IsKinematic = true;
            knockedBack = false;
        }
        anim ??= GetComponentInChildren<Animator>();
        if (anim.Exists())
        {
            // SetSpeed and FollowGround scale the animator's speed, so the pose needs it back at
            // 1.
            anim.speed = 1f;
            anim.SetTrigger(ChestExplosionId);
        }
        // GoLimp reads this to keep the animator and put off the ragdoll until ChestExplodeEnd.
        chestExploding = true;
    }

    void SprayFromChest(GoreZone zone)
    {
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        if (pool is null) return;
        foreach (var box in chest!.GetComponentsInChildren<EnemyIdentifierIdentifier>())
        {
            var type = box.CompareTag(Tags.Head) ? GoreType.Head
                : box.CompareTag(Tags.EndLimb) || box.CompareTag(Tags.Limb) ? GoreType.Limb : GoreType.Body;
            if (pool.GetGore(type, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is not { } gore) continue;
            gore.Transform.Position = chest.Transform.Position;
            if (zone.goreZone.Exists()) gore.Transform.SetParent(zone.goreZone, true);
            gore.SetActive(true);
            if (!gore.TryGetComponent<Bloodsplatter>(out var bs)) continue;
            bs.hpAmount = (int)ChestGoreHeal;
            // StopHealing sets noheal a second after GoLimp; from then on the splatter still
            // appears, but GetReady is left out.
            if (!noheal) bs.GetReady();
        }
    }

    /// <summary>The chest-burst pose is over: the dying husk falls as a ragdoll.</summary>
    public void ChestExplodeEnd()
    {
        if (anim.Exists())
        {
            // The animator goes before the bodies come loose, since it would go on posing the
            // bones that physics is to move.
            anim.Enabled = false;
            Obj.Destroy(anim);
            anim = null;
        }
        rbs = [.. GetComponentsInChildren<Rigidbody>()];
        // The ground sensor is a trigger: loose, it would fall through every floor for ever.
        foreach (var body in rbs) if (!IsGroundSensor(body)) MakeLoose(body);
        chestExploding = false;
    }

    /// <summary>A sawblade takes the part clean off, flinging it up.</summary>
    public void Cut(GameObject target)
    {
        // A part without a joint of its own is left alone. Joints further down stay, so the cut
        // piece flies off whole.
        if (!target.TryGetComponent<CharacterJoint>(out var joint)) return;
        Obj.Destroy(joint);
        if (GoreZoneNow().gibZone is { } gibs && gibs.Exists()) target.Transform.SetParent(gibs, true);
        var lift = target.CompareTag(Tags.Head) ? HeadCutLift : PartCutLift;
        foreach (var body in target.GetComponentsInChildren<Rigidbody>())
        {
            MakeLoose(body);
            body.AngularDrag = 0.001f;
            // Old motion is cleared and VelocityChange ignores mass, so the bodies under the part
            // all leave at the same upward speed: 250 for a head, 25 for the rest.
            body.Velocity = Vector3.Zero;
            body.AddForce(Vector3.UnitY * lift, ForceMode.VelocityChange);
            body.AddTorque(target.Transform.Right, ForceMode.VelocityChange);
        }
    }

    static void MakeLoose(Rigidbody body)
    {
        body.IsKinematic = false;
        body.UseGravity = true;
    }

    /// <summary>The husk's death, once: the kill is counted, the attack ends, and the body falls as a ragdoll.</summary>
    public override void GoLimp()
    {
        if (limp) return;
        var zone = GoreZoneNow();
        attacking = false;
        After(StopHealingDelay, StopHealing);
        // Overkill is levelled, so -4 becomes 0, and a husk sent limp with health left reads as
        // dead to later hits.
        health = 0f;
        // Kill and wave are counted apart: a friendly husk adds no kill but still counts for its
        // wave further down, while dontCountAsKills turns off both.
        CountKill(countKill: !friendly && !(eid is { dontCountAsKills: true }), countWave: false);
        if (smr.Exists())
        {
            if (deadMaterial is not null) smr.SharedMaterial = deadMaterial;
            else if (originalMaterial is not null) smr.SharedMaterial = originalMaterial;
        }
        EndBehaviours();
        if (nma.Exists()) Obj.Destroy(nma);
        nma = null;
        // The burst pose still needs the animator; ChestExplodeEnd destroys it later.
        if (anim.Exists() && !chestExploding)
        {
            Obj.Destroy(anim);
            anim = null;
        }
        if (TryGetComponent<Collider>(out var own)) Obj.Destroy(own);
        if (rb.Exists()) Obj.Destroy(rb);
        rb = null;
        PlayDeathSound();
        // A husk killed in its chest burst falls when the burst ends, but its wave counts it now, or the arena never ends.
        if (!(eid is { dontCountAsKills: true })) CountKill(countKill: false, countWave: true);
        if (!chestExploding)
        {
            rbs = [.. GetComponentsInChildren<Rigidbody>()];
            foreach (var body in rbs) if (body != rb && !IsGroundSensor(body)) MakeLoose(body);
            if (zone.gibZone.Exists()) Transform.SetParent(zone.gibZone, true);
        }
        if (musicRequested) ReleaseBattleMusic();
        limp = true;
        // Start switches the scanner off on husks that are not friendly, so the search has to
        // include inactive objects.
        if (GetComponentInChildren<EnemyScanner>(includeInactive: true) is { } scanner) Obj.Destroy(scanner.GameObject);
    }

    /// <summary>The behaviour's attack ends with the body: hit boxes and the thinking component go.</summary>
    void EndBehaviours()
    {
        // Destroying zm or zp removes just that component, so the trail, the hit box and a
        // projectile still under the husk are dealt with one by one.
        if (zm.Exists())
        {
            zm.track = false;
            if (zm.tr.Exists()) zm.tr.emitting = false;
            if (GetComponentInChildren<SwingCheck2>() is { } swing) Obj.Destroy(swing.GameObject);
            Obj.Destroy(zm);
        }
        if (zp.Exists())
        {
            zp.DamageEnd();
            if (zp.hasMelee) zp.MeleeDamageEnd();
            Obj.Destroy(zp);
            if (GetComponentInChildren<Projectile>() is { } shot) Obj.Destroy(shot.GameObject);
        }
    }

    void PlayDeathSound()
    {
        if (deathSound is null) return;
        aud ??= GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        // Takes over the source that the hurt sounds use, so a hurt cry still playing gives way to
        // the death sound.
        aud.clip = deathSound;
        aud.volume = Hitter == HitTypes.Fire ? FireDeathVolume : deathSoundVol;
        aud.pitch = Rng.Range(HurtPitchLow, HurtPitchHigh);
        aud.priority = DeathPriority;
        aud.Play();
    }
}
