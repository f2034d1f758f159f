/*
 * Keeps one enemy blessed at a time and moves that blessing as enemies die, switch off or are
 * outranked. SlowUpdate reschedules itself and decides whom to hold; Update reacts between ticks
 * to a lost target or a ready override, and redraws the beam. Both hand over through ChangeTarget,
 * which strips blessing and buffs from the old enemy before giving them to the new. While an
 * override is set, it takes the place of the free search. Disabling and death both cancel the
 * pending tick and release the enemy.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Idol: a carved figure that never moves or attacks. It blesses one other enemy, so that nothing hurts
/// that enemy while the blessing lasts, joins the two with a beam and passes its own buffs on. It prefers the
/// most dangerous enemy nearest the player. Ordinary damage does not touch it: a punch, a slam or a hammer
/// breaks it, and so does a heavy body falling on it.
/// </summary>
public sealed class Idol : Behaviour
{
    public const float BeamHideDistance = 80f;
    public const float BeamHideDistanceSqr = BeamHideDistance * BeamHideDistance;
    const float NearThink = 0.2f;
    const float FarThink = 0.4f;
    const float NearPlayer = 30f;
    const int TopRank = 6;
    /// <summary>
    /// The search stops above its floor, so an Idol holding nobody tries ranks 6 down to 2.
    /// </summary>
    const int FreeFloor = 1;
    /// <summary>
    /// The least floor while holding someone: even an enemy of rank 0 is given up only for rank 3
    /// or higher.
    /// </summary>
    const int LowestSwitchFloor = 2;
    const int HeadGore = 3;

    public EnemyIdentifier? overrideTarget;
    public bool activeWhileWaitingForOverride;
    public EnemyIdentifier? target;
    public LineRenderer? beam;
    public Vector3 beamOffset;
    public GameObject? deathParticle;
    public bool dead;
    public EnemyIdentifier? eid;
    public bool damageBuffing;
    public bool speedBuffing;
    Transform? beamTransform;
    Transform? cachedTargetTransform;
    Transform? playerTransform;
    readonly Vector3[] beamPoints = new Vector3[2];
    Action? think;
    bool started;

    /// <summary>
    /// One stored delegate serves both After and CancelCalls, so a tick allocates no new one.
    /// </summary>
    Action Think => think ??= SlowUpdate;

    protected override void Awake()
    {
        eid = GetComponent<EnemyIdentifier>();
        beamTransform = beam.Exists() ? beam.Transform : Transform;
    }

    protected override void Start()
    {
        if (IsAlive(overrideTarget) && overrideTarget!.GameObject.ActiveInHierarchy) ChangeTarget(overrideTarget);
        started = true;
        SlowUpdate();
    }

    protected override void OnEnable()
    {
        if (dead) return;
        // SlowUpdate schedules its own successor, so a tick still pending would start a second
        // chain beside this one.
        CancelCalls(Think);
        // An Idol enabled by its scene before it started waits for its start, which runs the first tick.
        if (started) SlowUpdate();
    }

    protected override void OnDisable()
    {
        CancelCalls(Think);
        // Without this the enemy would stay blessed and buffed by an Idol that is switched off.
        ChangeTarget(null);
    }

    static bool IsAlive(EnemyIdentifier? e) => e.Exists() && !e.dead;

    /// <summary>
    /// Stricter than IsAlive: a living enemy whose object is inactive cannot be held, though as an
    /// override it may still be waited for.
    /// </summary>
    static bool Usable(EnemyIdentifier? e) => IsAlive(e) && e!.GameObject.ActiveInHierarchy;

    public void UpdateBuff()
    {
        // The two buffing flags record what was last passed on, so only a change reaches the
        // target and a repeated call does nothing. They are updated even with no target held, and
        // ChangeTarget then gives the buffs to the next one.
        if (!eid.Exists()) return;
        if (eid.damageBuff != damageBuffing)
        {
            damageBuffing = eid.damageBuff;
            if (target.Exists())
            {
                if (damageBuffing) target.DamageBuff(EnemyIdentifier.KeepStrength);
                else target.DamageUnbuff();
            }
        }
        if (eid.speedBuff != speedBuffing)
        {
            speedBuffing = eid.speedBuff;
            if (target.Exists())
            {
                if (speedBuffing) target.SpeedBuff(EnemyIdentifier.KeepStrength);
                else target.SpeedUnbuff();
            }
        }
    }

    /// <summary>A scene event hands the Idol a new enemy to hold, at once.</summary>
    public void ChangeOverrideTarget(EnemyIdentifier? newOverride)
    {
        // Null, or an enemy that is dead or inactive, leaves the Idol holding nobody for the
        // moment; after null the next tick searches freely.
        overrideTarget = newOverride;
        ChangeTarget(newOverride);
    }

    void ChangeTarget(EnemyIdentifier? newTarget)
    {
        // A destroyed target is skipped here, as there is nothing left to unbless, but its
        // references are still cleared below.
        if (target.Exists())
        {
            target.Unbless(false);
            if (speedBuffing) target.SpeedUnbuff();
            if (damageBuffing) target.DamageUnbuff();
        }
        target = null;
        cachedTargetTransform = null;
        // From here nobody is held, so passing null is the way to release.
        if (!Usable(newTarget)) return;
        target = newTarget;
        cachedTargetTransform = target!.Transform;
        target.Bless(false);
        if (speedBuffing) target.SpeedBuff(EnemyIdentifier.KeepStrength);
        if (damageBuffing) target.DamageBuff(EnemyIdentifier.KeepStrength);
        // Measured once, from the enemy's origin to its collider's centre, so the beam's end can
        // follow the transform alone. Without a collider it aims one unit above the origin.
        beamOffset = target.GetComponent<Collider>() is { } col ? col.Bounds.center - cachedTargetTransform.Position : Vector3.UnitY;
    }

    void SlowUpdate()
    {
        if (dead) return;
        var player = PlayerTracker.Instance?.GetPlayer();
        var delay = NearThink;
        // Only a free Idol with a known player lets distance choose the delay; otherwise the tick
        // keeps the 0.2 second rate.
        if (!overrideTarget.Exists() && player.Exists())
            delay = EnemyUpdateUtility.GetUpdateRateBySqrDistance(Vector3.DistanceSquared(Transform.Position, player.Position), NearThink, FarThink, NearPlayer);
        // Scheduled before the work, so that none of the early returns below ends the chain.
        After(delay, Think);
        if (BlindEnemies.Blind)
        {
            // Under the blind cheat a living override already held is kept, any other target is
            // released, and this tick picks no new one.
            if (!(target.Exists() && target == overrideTarget && IsAlive(target))) ChangeTarget(null);
            return;
        }
        if (target.Exists() && !Usable(target)) ChangeTarget(null);
        if (!overrideTarget.Exists())
        {
            PickNewTarget();
            return;
        }
        // A dead override is forgotten. An inactive one is forgotten only if
        // activeWhileWaitingForOverride is set; otherwise the Idol goes on waiting for it without
        // searching.
        if (overrideTarget.dead || activeWhileWaitingForOverride && !overrideTarget.GameObject.ActiveInHierarchy)
        {
            overrideTarget = null;
            // Released before the search, so that the floor falls back to that of a free Idol.
            ChangeTarget(null);
            PickNewTarget();
        }
        else if (overrideTarget.GameObject.ActiveInHierarchy && target != overrideTarget) ChangeTarget(overrideTarget);
    }

    /// <summary>
    /// The highest-ranked free enemy nearest the player. An Idol already holding one moves only to a kind of a
    /// strictly higher rank, so that it does not flicker between equals as they walk.
    /// </summary>
    void PickNewTarget()
    {
        if (EnemyTracker.Instance is not { } tracker) return;
        var enemies = tracker.GetCurrentEnemies();
        if (enemies.Count == 0) return;
        // Holding rank 4 leaves ranks 6 and 5 to try; holding rank 1 is raised to floor 2 and
        // leaves 6 to 3.
        var floor = target.Exists() && IsAlive(target) ? Math.Max(EnemyTracker.GetEnemyRank(target), LowestSwitchFloor) : FreeFloor;
        if (floor >= TopRank) return;
        // With no player to measure from, nearness is taken from the Idol itself.
        var playerPos = PlayerTracker.Instance?.GetPlayer() is { } p && p.Exists() ? p.Position : Transform.Position;
        // The first rank with a candidate wins, so distance decides only within a rank: a far rank
        // 5 beats a near rank 3.
        for (var rank = TopRank; rank > floor; rank--)
        {
            EnemyIdentifier? best = null;
            var nearest = float.MaxValue;
            foreach (var e in enemies)
            {
                if (!Usable(e) || e.enemyType == EnemyType.Idol || e.blessed && e != target) continue;
                var r = EnemyTracker.GetEnemyRank(e);
                // The pass for rank 2 also takes lower ranks as equals, so there a nearer rank 0
                // beats a farther rank 2. Only an Idol holding nobody gets down to this pass.
                if (r != rank && !(rank == LowestSwitchFloor && r < LowestSwitchFloor)) continue;
                var d = Vector3.DistanceSquared(e.Transform.Position, playerPos);
                if (d >= nearest) continue;
                nearest = d;
                best = e;
            }
            if (best is null) continue;
            ChangeTarget(best);
            return;
        }
    }

    protected override void Update()
    {
        if (dead) return;
        // Takes the override in the frame it becomes usable instead of at the next tick.
        if (overrideTarget.Exists() && target != overrideTarget && Usable(overrideTarget)) ChangeTarget(overrideTarget);
        // A target is lost in two ways: it exists but is dead or inactive, or it was destroyed,
        // when the reference is not null yet Exists is false.
        if (target.Exists() && !Usable(target)) ChangeTarget(null);
        else if (target is not null && !target.Exists()) ChangeTarget(null);
        var holding = target.Exists();
        if (beam.Exists() && beam.Enabled != holding) beam.Enabled = holding;
        if (!holding || !beam.Exists()) return;
        if (!playerTransform.Exists()) playerTransform = PlayerTracker.Instance?.GetPlayer();
        // Past 80 units only the beam goes; the blessing stays.
        if (playerTransform.Exists() && Vector3.DistanceSquared(playerTransform.Position, Transform.Position) > BeamHideDistanceSqr)
        {
            beam.Enabled = false;
            return;
        }
        beamPoints[0] = beamTransform!.Position;
        // ChangeTarget sets the cached transform together with the target, so it is present
        // whenever one is held.
        beamPoints[1] = cachedTargetTransform!.Position + beamOffset;
        beam.SetPositions(beamPoints);
    }

    /// <summary>The Idol breaks, once: it lets its enemy go, bursts into gilt and stone, and counts for its wave.</summary>
    public void Death()
    {
        if (dead) return;
        // Raised first, so that a second call arriving during the work below returns at once.
        dead = true;
        CancelCalls(Think);
        ChangeTarget(null);
        var gz = GoreZone.ResolveGoreZone(Transform);
        eid?.Death();
        var at = (beamTransform ?? Transform).Position;
        if (deathParticle.Exists() && gz.Exists())
            Obj.Instantiate(deathParticle, at, Quaternion.Identity, gz.gibZone.Exists() ? gz.gibZone : gz.Transform);
        Gore(gz, at);
        // An Idol with no identifier still counts for its wave; only an explicit dontCountAsKills
        // prevents it.
        if (!(eid is { dontCountAsKills: true })) GetComponentInParent<ActivateNextWave>(includeInactive: true)?.AddDeadEnemy();
        // Switching off runs OnDisable, which finds the target already released.
        GameObject.SetActive(false);
        Obj.Destroy(GameObject);
    }

    void Gore(GoreZone gz, Vector3 at)
    {
        if (BloodsplatterManager.Instance is not { } bsm || !eid.Exists()) return;
        for (var k = 0; k < HeadGore; k++)
        {
            // The first burst that cannot be had ends the loop, so fewer than three may appear.
            if (bsm.GetGore(GoreType.Head, eid.underwater, eid.sandified, eid.blessed) is not { } gore) return;
            gore.Transform.Position = at;
            if (gz.goreZone.Exists()) gore.Transform.SetParent(gz.goreZone, true);
            // Woken only after it has been placed and parented.
            gore.SetActive(true);
            if (gore.TryGetComponent<Bloodsplatter>(out var splatter)) splatter.GetReady();
        }
    }
}
