/*
 * Carries the head from its first wound to its corpse. GetHurt takes each hit, spills gore and may
 * call Parried, Wounded or Die. Die sets dead and falling and hands the body to physics; while
 * falling is set, TriggerHit crushes enemies and OnCollisionEnter looks for the ground, where Land
 * ends the fall. BreakCorpse can destroy the object from several of these steps, with corpseBroken
 * keeping it to one break. SpiderBodyTrigger is a separate object that follows the head and
 * reports the enemies it meets.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>The Malicious Face's hits, its parry, its wounds, and its death, fall and corpse.</summary>
public sealed partial class SpiderBody
{
    const float ParryCost = 5f;
    const int ParryBlastDamage = 50;
    const int FallStyle = 80;
    const string FallStyleId = "morvantic.mauriced";
    const float StuckRadius = 2f;
    const float LandingDrop = 1.5f;

    /// <summary>
    /// One array of 32 for each world, reused to avoid allocating on each query. It is only valid
    /// within ResolveStuckness, which clears it after each use so that it holds on to no colliders.
    /// </summary>
    static Collider[] stuckOverlapBuffer => stuckOverlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> stuckOverlapBufferSlot = new(() => new Collider[32]);

    static bool BloodOn => PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled, false) ?? false;

    /// <summary>
    /// Spares only the health: gore, parries and style points still go on for a blessed or
    /// invincible enemy.
    /// </summary>
    bool Untouchable => eid is { blessed: true } || InvincibleEnemies.Enabled;

    public void GetHurt(GameObject target, Vector3 force, Vector3 hitPoint, float multiplier, GameObject? sourceWeapon)
    {
        _ = target;
        _ = force;
        // Comes before the check for death, so a corpse bleeds too.
        HitGore(hitPoint, multiplier);
        var hitter = eid.Exists() ? eid.hitter : "";
        if (dead)
        {
            if (hitter == HitTypes.GroundSlam) BreakCorpse();
            return;
        }
        // Taken before any loss, so that the wound check below sees the hit and the parry cost
        // together.
        var before = health;
        if (!Untouchable) health -= multiplier;
        // The "or" joins the two hit types inside the pattern, so parryable is required for both.
        if (parryable && hitter is HitTypes.ShotgunZone or HitTypes.Punch) Parried();
        // Must follow the health loss, since it reports whether this hit was the killing one, and
        // precede Die. Hits with a multiplier of zero earn nothing.
        if (multiplier != 0f) StyleCalculator.Instance?.HitCalculator(hitter, "spider", "", health <= 0f, eid, sourceWeapon);
        // True only for the hit that crosses half: with a maximum of 10, going from 6 to 4 wounds,
        // while 4 to 3 does not.
        if (before >= maxHealth / 2f && health < maxHealth / 2f) Wounded();
        if (health <= 0f) Die();
    }

    void HitGore(Vector3 at, float multiplier)
    {
        var pool = BloodsplatterManager.Instance;
        if (pool is null) return;
        var blood = BloodOn;
        // Sanded and blessed enemies give only this dust, with no blood or drip.
        if (eid is { sandified: true } or { blessed: true })
        {
            if (pool.GetGore(GoreType.Small, false, eid.sandified, eid.blessed) is { } dust)
            {
                dust.Transform.Position = at;
                dust.SetActive(true);
            }
            return;
        }
        if (pool.GetGore(GoreType.Small, eid?.underwater ?? false, false, false) is { } gore)
        {
            gore.Transform.Position = at;
            if (gz.Exists() && gz.goreZone.Exists()) gore.Transform.SetParent(gz.goreZone, true);
            if (eid is { hitter: HitTypes.Drill }) gore.Transform.LocalScale *= 2f;
            // Switched on after it is placed, parented and scaled, so that it does not appear
            // elsewhere first.
            gore.SetActive(true);
            if (gore.TryGetComponent<Bloodsplatter>(out var bs))
            {
                if (!dead) bs.GetReady();
                if (multiplier >= 1f) bs.hpAmount = 30;
            }
            // The preference governs just the particles; the splatter object is placed either way.
            if (blood) gore.GetComponent<ParticleSystem>()?.Play();
        }
        if (dripVudav is null || eid is { hitter: HitTypes.Shotgun or HitTypes.Drill }) return;
        // A child of the body, so the drip keeps to the wound as the head moves, turned by the
        // lines below according to the direction to the centre.
        var drip = Obj.Instantiate(dripVudav, at, Quaternion.Identity, Transform);
        var inward = Transform.Position - at;
        if (inward.LengthSquared() > MathX.Epsilon) drip.Transform.Rotation = MathX.LookRotation(inward) * Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI, MathF.PI);
        if (blood) drip.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>A punch or point-blank blast in the aim window bursts the charge in its face.</summary>
    void Parried()
    {
        // Closed at once, so another hit cannot parry the same aim again.
        parryable = false;
        FistControl.Instance?.LivePunch?.Parry(false, eid);
        if (beamExplosion is not null)
        {
            currentExplosion = Obj.Instantiate(beamExplosion, Transform.Position, Quaternion.Identity);
            var dm = DamageModifier;
            foreach (var blast in currentExplosion.GetComponentsInChildren<Explosion>())
            {
                blast.speed *= dm;
                blast.maxSize *= dm * 1.75f;
                // A DamageModifier of 2 makes this 100, and the line above makes the blast 3.5
                // times as wide.
                blast.damage = MathX.RoundToInt(ParryBlastDamage * dm);
                blast.canHit = AffectedSubjects.EnemiesOnly;
                blast.friendlyFire = true;
            }
        }
        // Paid on top of the hit itself and shared out by the health modifier: with a modifier of
        // 2 the cost is 2.5.
        if (!Untouchable) health -= ParryCost / (eid.Exists() ? eid.totalHealthModifier : 1f);
        // An enraged head keeps its charge and its waiting shot, so the beam still comes after the
        // parry.
        if (enraged) return;
        CancelCalls(BeamFire);
        After(StopWaitingDelay, StopWaiting);
        if (currentCE.Exists()) Obj.Destroy(currentCE);
    }

    void Wounded()
    {
        if (woundedParticle is not null) Obj.Instantiate(woundedParticle, Transform.Position, Quaternion.Identity);
        foreach (var sim in Simplifiers())
        {
            if (sim.ignoreCustomColor) continue;
            // Both states are replaced, so the wounds still show if the head becomes enraged or
            // calms down later.
            sim.ChangeMaterialNew(EnemySimplifier.MaterialState.normal, woundedMaterial);
            sim.ChangeMaterialNew(EnemySimplifier.MaterialState.enraged, woundedEnrageMaterial);
        }
    }

    /// <summary>Death, once: the head drops as a rigid body, its legs go and it counts for its wave.</summary>
    public void Die()
    {
        if (dead) return;
        ReleaseBattleMusic();
        // Set early, so that delayed calls such as BeamFire stop and a second call to Die returns
        // at the top.
        dead = true;
        rb = GetComponentInChildren<Rigidbody>();
        foreach (var doubled in GetComponentsInChildren<DoubleRender>(includeInactive: true)) Obj.Destroy(doubled);
        falling = true;
        parryable = false;
        if (rb.Exists())
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        GameObject.Layer = Layers.BigEnemy;
        // This may already break the corpse; the steps below still run, so the kill is counted.
        ResolveStuckness();
        // Keeps the first and the last child of the parent: with five children, those at 3, 2 and
        // 1 are destroyed.
        if (Transform.Parent is { } root)
            for (var k = root.ChildCount - 2; k >= 1; k--)
                Obj.Destroy(root.GetChild(k).GameObject);
        if (currentCE.Exists()) Obj.Destroy(currentCE);
        if (nma.Exists()) Obj.Destroy(nma);
        nma = null;
        // Written as a negation so that a head without an identifier counts as a kill too.
        if (!(eid is { dontCountAsKills: true }))
        {
            // The kill is added in one place only: through the zone's checkpoint if there is one,
            // otherwise on StatsManager.
            if (gz.Exists() && gz.checkpoint.Exists())
            {
                gz.AddDeath();
                if (gz.checkpoint.sm.Exists()) gz.checkpoint.sm.kills++;
            }
            else if (StatsManager.Instance is { } stats) stats.kills++;
            GetComponentInParent<ActivateNextWave>(includeInactive: true)?.AddDeadEnemy();
        }
        // Takes the rage look off the corpse and drops its effect, since nothing would calm a dead
        // head.
        if (enraged)
        {
            if (mainMesh.Exists()) mainMesh.SharedMaterial = origMaterial;
            foreach (var mesh in GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.SharedMaterial = origMaterial;
            foreach (var sim in Simplifiers()) sim.enraged = false;
            Obj.Destroy(currentEnrageEffect);
            currentEnrageEffect = null;
        }
        foreach (var sim in GetComponentsInChildren<EnemySimplifier>(includeInactive: true)) sim.Begone();
        // The killing blow came in while dead was still false, so GetHurt's own corpse check
        // missed it; a slam that kills breaks the head here instead.
        if (eid is { hitter: HitTypes.GroundSlam or HitTypes.Breaker }) BreakCorpse();
    }

    /// <summary>A head killed inside a wall is pushed out of it, and broken when that fails.</summary>
    public void ResolveStuckness()
    {
        // Land destroys this collider, so after landing the method does nothing.
        if (!TryGetComponent<SphereCollider>(out var sphere)) return;
        var n = Physics.OverlapSphereNonAlloc(Transform.Position, StuckRadius, stuckOverlapBuffer, EnvMask, QueryTriggerInteraction.Ignore);
        for (var k = 0; k < n; k++)
        {
            if (stuckOverlapBuffer[k] is not { } wall) continue;
            // Pushes out by the depth plus 0.5. The position changes within the loop, so each wall
            // is measured from where the last push left the head.
            if (Physics.ComputePenetration(sphere, Transform.Position, Transform.Rotation, wall, wall.Transform.Position, wall.Transform.Rotation, out var dir, out var distance))
                Transform.Position += dir * (distance + 0.5f);
        }
        Array.Clear(stuckOverlapBuffer);
        // Looks again from the new position, as a push out of one wall can lead into another.
        if (Physics.OverlapSphereNonAlloc(Transform.Position, StuckRadius, stuckOverlapBuffer, EnvMask, QueryTriggerInteraction.Ignore) > 0) BreakCorpse();
        Array.Clear(stuckOverlapBuffer);
    }

    public void BreakCorpse()
    {
        if (corpseBroken) return;
        corpseBroken = true;
        if (breakParticle is not null)
        {
            var burst = Obj.Instantiate(breakParticle, Transform.Position, Transform.Rotation);
            if (gz.Exists() && gz.gibZone.Exists()) burst.Transform.SetParent(gz.gibZone, true);
        }
        Obj.Destroy(GameObject);
    }

    /// <summary>Whatever enemy the falling head comes down on is crushed, once a fall.</summary>
    public void TriggerHit(Collider other)
    {
        if (!falling) return;
        // Tries the enemy itself, then a body part that points to its enemy, then an idol whose
        // enemy is among its parents.
        var victim = other.GetComponent<EnemyIdentifier>()
            ?? other.GetComponent<EnemyIdentifierIdentifier>()?.eid
            ?? (other.GetComponent<IdolMauricer>() is not null ? other.GetComponentInParent<EnemyIdentifier>() : null);
        if (!victim.Exists() || victim == eid || fallEnemiesHit.Contains(victim)) return;
        FallKillEnemy(victim);
    }

    public void FallKillEnemy(EnemyIdentifier targetEid)
    {
        // Checked before the crush below, so that points go only for a victim that was still
        // alive.
        if (!targetEid.dead) StyleHUD.Instance?.AddPoints(FallStyle, FallStyleId, null, eid);
        targetEid.hitter = HitTypes.Maurice;
        fallEnemiesHit.Add(targetEid);
        // Lets the head fall on through the victim instead of resting on it; Land undoes this for
        // survivors.
        if (headCollider.Exists() && targetEid.TryGetComponent<Collider>(out var own)) Physics.IgnoreCollision(headCollider, own);
        EnemyIdentifier.FallOnEnemy(targetEid);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!falling) return;
        var other = collision.GameObject;
        // Anything tagged as moving breaks the head outright, so it never comes to rest there.
        if (other.CompareTag(Tags.Moving))
        {
            BreakCorpse();
            CameraController.Instance?.CameraShake(2f);
            return;
        }
        if (other.Layer is not (Layers.Environment or Layers.Outdoors)) return;
        // Only the floor ends the fall. Other scenery is broken if it can be, unless reserved for
        // the player, and the head falls on.
        if (other.CompareTag(Tags.Floor)) Land(collision);
        else if (other.TryGetComponent<Breakable>(out var breakable) && !breakable.playerOnly) breakable.Break();
    }

    void Land(Collision collision)
    {
        if (rb.Exists())
        {
            // Freezes the body, so that physics no longer moves the head once it has landed.
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        if (impactParticle is not null) Obj.Instantiate(impactParticle, Transform.Position, Quaternion.Identity);
        if (collision.contacts.Count > 0)
        {
            var contact = collision.contacts[0];
            var n = contact.normal;
            // A level floor with the normal (0, 1, 0) gives the angles (90, 1, 0), which lays the
            // mark almost flat.
            spriteRot = MathX.Euler(new Vector3(n.X + 90f, n.Y, n.Z));
            // Raised by 0.1 to keep the mark from lying exactly in the floor's surface.
            spritePos = contact.point + Vector3.UnitY * 0.1f;
        }
        else spritePos = Transform.Position;
        if (shockwave is not null)
        {
            var wave = Obj.Instantiate(shockwave, spritePos, Quaternion.Identity);
            // Removes the first audio source found on the wave, leaving the rest of the effect in
            // place.
            if (wave.GetComponentInChildren<AudioSource>() is { } loud) Obj.Destroy(loud);
        }
        if (impactSprite is not null) Obj.Instantiate(impactSprite, spritePos, spriteRot, gz.Exists() ? gz.goreZone : null);
        // Sinks the head along its own up axis, after the effects have been placed at the height
        // of the impact.
        Transform.Position -= Transform.Up * LandingDrop;
        falling = false;
        if (TryGetComponent<SphereCollider>(out var sphere)) Obj.Destroy(sphere);
        // The trigger is searched for from the parent, as it need not be under the head; with the
        // fall over it has nothing left to report.
        if (Transform.Parent?.GetComponentInChildren<SpiderBodyTrigger>(includeInactive: true) is { } trigger) Obj.Destroy(trigger.GameObject);
        if (rb.Exists() && rb.TryGetComponent<NavMeshObstacle>(out var obstacle)) obstacle.Enabled = true;
        CameraController.Instance?.CameraShake(2f);
        // Survivors collide with the head again, so the corpse is solid to them; dead or destroyed
        // victims are passed over.
        foreach (var victim in fallEnemiesHit)
            if (victim.Exists() && !victim.dead && headCollider.Exists() && victim.TryGetComponent<Collider>(out var own))
                Physics.IgnoreCollision(headCollider, own, false);
        fallEnemiesHit.Clear();
    }
}

/// <summary>Follows the falling head and hands it every enemy body it passes through.</summary>
public sealed class SpiderBodyTrigger : Behaviour
{
    public SpiderBody? spbody;

    protected override void Update()
    {
        // The trigger is its own object and would outlast a broken head, so it removes itself.
        if (!spbody.Exists())
        {
            Obj.Destroy(GameObject);
            return;
        }
        // Copies the head's place each frame instead of being its child.
        Transform.SetPositionAndRotation(spbody.Transform.Position, spbody.Transform.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == Layers.EnemyBody && spbody.Exists()) spbody.TriggerHit(other);
    }
}
