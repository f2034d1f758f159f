/*
 * Carries a swing from release to aftermath. Impact starts ImpactRoutine, which first looks for
 * something to bat away and, finding it, ends there by way of SpawnHitscan. Otherwise a sphere
 * cast fills hitTarget, hitPosition and hitEnemy, a loaded pump goes off, and the swing ends in a
 * miss, a broken object or DeliverDamage followed by a hit stop. HandleRecoil, DeliverDamage,
 * ImpactEffects and PumpBlast take their input from those shared fields and from tier and
 * currentDirection, so the routine must set them before it calls any of these.
 */
namespace Morvantic;

public sealed partial class ShotgunHammer
{
    const float BatRadius = 1.5f, BatReach = 5f;
    const float StrikeRadius = 1.5f, StrikeReach = 9f, StrikeSetBack = 1f;
    const float BatStopTierTwo = 0.4f, BatStop = 0.2f;
    const float PumpAirReach = 4f;
    const int OverPumpDamage = 50;
    const float OverPumpSize = 1.5f;
    const float EmptySwingEffectReach = 2.5f;
    const float BattedShotSpeed = 250f;
    const float SteepSwingBelow = -0.45f;
    const int BlastingAwayPoints = 120, HeavyHitterPoints = 240, HeavyImpactPoints = 240, FullImpactPoints = 540;
    public const string BlastingAway = "BLASTING AWAY", HeavyHitter = "HEAVY HITTER", HeavyImpact = "HEAVY IMPACT", FullImpact = "FULL IMPACT";

    static RaycastHit[] projectileCastBuffer => projectileCastBufferSlot.Value;
    /// <summary>
    /// Each world reuses one array of 64 hits, so a swing allocates nothing unless FindBattable
    /// finds it full.
    /// </summary>
    static readonly PerWorld<RaycastHit[]> projectileCastBufferSlot = new(() => new RaycastHit[64]);
    static readonly int batMask = 1 << Layers.EnemyHitBox | 1 << Layers.Projectile;
    static readonly float[] HitStops = [0.05f, 0.25f, 0.5f];
    static readonly float[] TierMultipliers = [3f, 6f, 10f];
    static readonly (int damage, float size)[] PumpBlasts = [(15, 0.8f), (25, 1.1f), (25, 1.1f)];

    /// <summary>Swings now; a swing still waiting out its hit stop gives way.</summary>
    public void Impact()
    {
        // Only one swing may run at a time, because the routine keeps its results in fields that a
        // second one would overwrite.
        StopRoutine(impactRoutine);
        impactRoutine = StartRoutine(ImpactRoutine());
    }

    Vector3 Origin => cam.Exists() ? cam.GetDefaultPos() : Transform.Position;

    IEnumerator<Wait?> ImpactRoutine()
    {
        hitEnemy = null;
        hitTarget = null;
        hitPosition = Vector3.Zero;
        // Set before any branch, so a miss and a batted shot cost the same half second as a hit.
        hammerCooldown = SwingCooldown;
        var origin = Origin;
        currentDirection = cam.Exists() ? cam.Transform.Forward : Transform.Forward;
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists())
            currentDirection = (target.Bounds.center - origin).Normalized();

        if (FindBattable(origin, out var batted, out var batPoint))
        {
            PlayEnemySound();
            // Switched off before the wait, so the object can't collide with anything during the
            // hit stop; it is replaced only afterwards.
            if (batted.GetComponent<Collider>() is { } batCol) batCol.Enabled = false;
            hitPosition = batPoint;
            // Lets ImpactEffects show the real tier, as the flag may still be true from an earlier
            // miss.
            forceWeakHit = false;
            ImpactEffects();
            hitSound?.Play();
            var stop = tier == 2 ? BatStopTierTwo : BatStop;
            TimeController.Instance?.TrueStop(stop);
            yield return Wait.Realtime(stop);
            SpawnHitscan(batted);
            ClearPump();
            yield break;
        }

        // The sweep starts one unit behind the origin and runs nine, so the sphere's centre gets
        // eight units past the origin.
        var struck = Physics.SphereCast(origin - currentDirection * StrikeSetBack, StrikeRadius, currentDirection, out var hit, StrikeReach, hitMask, QueryTriggerInteraction.Ignore);
        if (struck)
        {
            hitTarget = hit.Transform;
            hitPosition = hit.point;
            hitEnemy = hit.collider.GetComponentInParent<EnemyIdentifier>();
            // A collider with no enemy above it may still name its owner through eid.
            if (hitEnemy is null && hit.collider.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } owner }) hitEnemy = owner;
            // A corpse counts as scenery from here on: no damage, no hit stop and only the single
            // recoil.
            if (hitEnemy.Exists() && hitEnemy.dead) hitEnemy = null;
        }
        // Misses and scenery get the weak effects; the live branch clears this before
        // ImpactEffects runs.
        forceWeakHit = true;
        // Must follow the search for hitEnemy, which decides whether the heaviest blast is used. A
        // miss sets it off four units ahead.
        if (isPumped) PumpBlast(struck ? hit.point : origin + currentDirection * PumpAirReach);
        if (!struck)
        {
            hitSound?.Play();
            ImpactEffects();
            yield break;
        }
        // Noted before the blows land, since DeliverDamage may kill or destroy the enemy and the
        // recoil must still count it as live.
        var live = hitEnemy.Exists();
        if (live)
        {
            var stop = HitStops[tier];
            PlayEnemySound();
            DeliverDamage();
            forceWeakHit = false;
            hitSound?.Play();
            hitStopLoopSound?.Play();
            if (gc.Exists())
            {
                // ShotgunHammer.Update returns early while this is false, so no input, charge or
                // cooldown advances during the stop. The flag records that the hammer did it, so
                // OnDisable can undo it if the gun is put away before the wait ends.
                gc.activated = false;
                disabledGunControlForHitStop = true;
            }
            TimeController.Instance?.TrueStop(stop);
            yield return Wait.Realtime(stop);
            if (gc.Exists() && disabledGunControlForHitStop) gc.activated = true;
            disabledGunControlForHitStop = false;
            hitStopLoopSound?.Stop();
            hitStopExitSound?.Play();
        }
        else
        {
            hitSound?.Play();
            BreakWhatWasHit();
        }
        HandleRecoil(live);
        ImpactEffects();
    }

    bool FindBattable(Vector3 origin, out GameObject batted, out Vector3 point)
    {
        batted = null!;
        point = default;
        RaycastHit[] hits = projectileCastBuffer;
        var count = Physics.SphereCastNonAlloc(origin, BatRadius, currentDirection, hits, BatReach, batMask);
        // A full buffer may have left hits out, so the cast is repeated into an array sized to
        // fit.
        if (count == hits.Length)
        {
            hits = Physics.SphereCastAll(origin, BatRadius, currentDirection, BatReach, batMask);
            count = hits.Length;
        }
        for (var i = 0; i < count; i++)
        {
            if (!hits[i].collider.Exists()) continue;
            var t = hits[i].collider.Transform;
            // The collider may sit on a child of the projectile, so the parent is tried first and
            // the collider's own object second. A collider without a parent is its own owner.
            var owner = (t.Parent ?? t).GameObject;
            if (!IsBattable(owner) && !IsBattable(t.GameObject)) continue;
            batted = IsBattable(owner) ? owner : t.GameObject;
            point = hits[i].point;
            return true;
        }
        return false;
    }

    static bool IsBattable(GameObject go) =>
        go.GetComponent<Grenade>() is not null || go.GetComponent<Projectile>() is not null || go.GetComponent<Landmine>() is not null;

    /// <summary>
    /// Damage and size come from PumpBlasts by tier, except that tier 2 on a live enemy uses the
    /// other template with 50 damage and 1.5 times the size. Tier 2 without one gets 25 and 1.1,
    /// the same as tier 1. The pump is spent even when there is no template.
    /// </summary>
    void PumpBlast(Vector3 at)
    {
        var heaviest = tier == 2 && hitEnemy.Exists();
        var template = heaviest ? overPumpExplosion : pumpExplosion;
        if (template.Exists())
        {
            var blast = Obj.Instantiate(template, at, Quaternion.Identity);
            var (damage, size) = heaviest ? (OverPumpDamage, OverPumpSize) : PumpBlasts[tier];
            if (blast.GetComponentInChildren<Explosion>() is { } e)
            {
                e.damage = damage;
                e.maxSize *= size;
                e.hitterWeapon = HitTypes.Hammer;
                e.sourceWeapon = GameObject;
            }
        }
        ClearPump();
    }

    void BreakWhatWasHit()
    {
        if (!hitTarget.Exists()) return;
        if (hitTarget.GetComponent<Breakable>() is { precisionOnly: false, unbreakable: false } breakable) breakable.Break();
        else if (hitTarget.GetComponent<Glass>() is { broken: false } glass) glass.Shatter();
    }

    /// <summary>The blows of a strike on a live enemy: a body takes the zone blow too; then the style by tier.</summary>
    public void DeliverDamage()
    {
        if (!hitEnemy.Exists() || !hitTarget.Exists()) return;
        // Gives 50000, 100000 or 150000 for tiers 0, 1 and 2.
        var force = currentDirection * (tier * 50000f + 50000f);
        if (hitTarget.GameObject.CompareTag(Tags.Body))
        {
            hitEnemy.hitter = HitTypes.HammerZone;
            hitEnemy.DeliverDamage(hitTarget.GameObject, force, hitPosition, 4f, true, 0f, GameObject);
        }
        // The zone blow may have destroyed the enemy, so it is checked again before the main blow.
        if (!hitEnemy.Exists()) return;
        hitEnemy.hitter = HitTypes.Hammer;
        hitEnemy.DeliverDamage(hitTarget.GameObject, force, hitPosition, TierMultipliers[tier], true, 1f, GameObject);
        // An enemy destroyed by the blow counts as killed too, which picks the higher points and
        // the other style name.
        var died = !hitEnemy.Exists() || hitEnemy.dead;
        var style = StyleHUD.Instance;
        if (tier == 1) style?.AddPoints(died ? HeavyHitterPoints : BlastingAwayPoints, died ? HeavyHitter : BlastingAway, GameObject, hitEnemy);
        else if (tier == 2)
        {
            StartOverheat();
            style?.AddPoints(died ? FullImpactPoints : HeavyImpactPoints, died ? FullImpact : HeavyImpact, GameObject, hitEnemy);
        }
    }

    /// <summary>The blow throws the player back against the swing, or up off a floor struck steeply.</summary>
    public void HandleRecoil(bool fromEnemy)
    {
        if (!nmov.Exists()) return;
        var k = fromEnemy ? 2f : 1f;
        var rb = nmov.rb;
        // For a unit direction, -0.45 is about 27 degrees below level.
        if (currentDirection.Y < SteepSwingBelow)
        {
            // Falling speed is dropped first, or it would eat into the upward push. At tier 2 on a
            // live enemy that push is a launch of 2 * (50 + 35) = 170 plus a velocity change of 2
            // * (30 + 20) = 100.
            if (rb.Velocity.Y < 0f) rb.Velocity = rb.Velocity.WithY(0f);
            nmov.Launch(Vector3.UnitY * k * (tier * 25f + 35f));
            rb.AddForce(Vector3.UnitY * k * (tier * 15f + 20f), ForceMode.VelocityChange);
            return;
        }
        // All earlier motion is dropped, so the throw depends on tier and target alone: at tier 1,
        // 55 from scenery and 110 from a live enemy.
        rb.Velocity = Vector3.Zero;
        rb.AddForce(-currentDirection * k * (tier * 25f + 30f), ForceMode.VelocityChange);
    }

    /// <summary>Replaces a batted object with a fast shot toward what the player aims at.</summary>
    public void SpawnHitscan(GameObject oldProjectile)
    {
        var origin = Origin;
        // With nothing in the way, a point 1000 units out stands in for the aim. The shot flies
        // from the old object's place, not the camera's, so it needs a point to converge on.
        var aim = Physics.Raycast(origin, currentDirection, out var hit, float.PositiveInfinity, hitMask, QueryTriggerInteraction.Ignore)
            ? hit.point
            : origin + currentDirection * 1000f;
        var at = oldProjectile.Transform.Position;
        if (hitscan.Exists())
        {
            var shot = Obj.Instantiate(hitscan, at, MathX.LookRotation(aim - at));
            if (shot.GetComponent<Rigidbody>() is { } body) body.Velocity = (aim - at).Normalized() * BattedShotSpeed;
            if (shot.GetComponent<Projectile>() is { } p) p.sourceWeapon = GameObject;
        }
        // Deactivated as well as destroyed, so it is out of play at once beside its replacement.
        oldProjectile.SetActive(false);
        Obj.Destroy(oldProjectile);
        if (tier != 2) return;
        if (overPumpExplosion.Exists()) Obj.Instantiate(overPumpExplosion, at, Quaternion.Identity);
        StartOverheat();
    }

    public void ImpactEffects()
    {
        var weak = forceWeakHit || tier == 0;
        anim?.Play(weak ? "Fire" : tier == 1 ? "FireStrong" : "FireStrongest", 0, 0f);
        // A zero hitPosition means nothing was struck, as ImpactRoutine clears it at the start of
        // each swing; the effect then appears 2.5 units ahead.
        var at = hitPosition != Vector3.Zero ? hitPosition : Origin + currentDirection * EmptySwingEffectReach;
        var index = forceWeakHit ? 0 : tier;
        if (index < hitImpactParticle.Length && hitImpactParticle[index] is { } effect && effect.Exists())
            Obj.Instantiate(effect, at, cam.Exists() ? cam.Transform.Rotation : Quaternion.Identity);
    }

    /// <summary>
    /// The sound gets an object of its own under the camera, which removes itself a tenth of a
    /// second after the clip's length.
    /// </summary>
    public void PlayEnemySound()
    {
        if (enemyHitImpactSound is null) return;
        var go = new GameObject("HammerEnemyHit");
        if (cam.Exists()) go.Transform.SetParent(cam.Transform, worldPositionStays: false);
        var src = go.AddComponent<AudioSource>();
        src.clip = enemyHitImpactSound;
        Configure(src);
        src.Play();
        go.AddComponent<RemoveOnTime>().time = enemyHitImpactSound.Length + 0.1f;
    }
}
