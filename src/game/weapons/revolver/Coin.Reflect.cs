/*
 * Resolves a coin hit by a friendly shot and holds the helpers that the coin's other hits share.
 * DelayedReflectRevolver freezes the coin, and a moment later ReflectRevolver looks for a target
 * in a fixed order: another coin, an explosive, an enemy, glass, then a random direction. Without
 * a carried beam, the coin draws a line and does the damage itself; with one in altBeam, the
 * searches just supply the aim and SendCarriedBeam releases it. Coins in a chain pass on power,
 * ricochets and the ccc cache, whose beenHit list keeps later shots off enemies and panes already
 * struck.
 */
namespace Morvantic;

public sealed partial class Coin
{
    const float ReflectDelay = 0.1f, SecondBeamDelay = 0.05f;
    /// <summary>
    /// Sight rays stop this far before the target, so the target's own surface does not count as an
    /// obstacle.
    /// </summary>
    const float ClearLineShortfall = 0.5f;
    /// <summary>
    /// The square of 100 units, compared with squared lengths to spare a square root.
    /// </summary>
    const float GrenadeReachSquared = 10000f;
    const float CoinForce = 10000f;
    const float RandomShotReach = 1000f;
    const float CarriedDamagePerPower = 0.25f;
    const int RicoshotPoints = 50, HyperRicoshotPoints = 100, CounterPoints = 50, PointsPerRicochet = 15;
    const int QuickDrawPoints = 50, InterruptionPoints = 100;
    const int MaxCarriedHits = 99;

    static List<EnemyIdentifier> trackedEnemiesFallback => trackedEnemiesFallbackSlot.Value;
    static readonly PerWorld<List<EnemyIdentifier>> trackedEnemiesFallbackSlot = new(() => []);
    static List<GameObject> glassTargetCache => glassTargetCacheSlot.Value;
    static readonly PerWorld<List<GameObject>> glassTargetCacheSlot = new(() => []);
    static ref int glassTargetCacheFrame => ref glassTargetCacheFrameSlot.Value;
    /// <summary>
    /// No frame has the number -1, so the first request gathers the panes.
    /// </summary>
    static readonly PerWorld<int> glassTargetCacheFrameSlot = new(-1);

    /// <summary>
    /// Tells SendCarriedBeam how to aim: None means a random direction, Enemy also earns credit,
    /// and Coin holds back the beam's growth.
    /// </summary>
    enum TargetKind { None, Coin, Object, Enemy }

    /// <summary>
    /// A friendly hit: the coin hangs in the air and fires the shot on a moment later. A beam of another kind,
    /// or a piercing one, arrives as a switched-off copy that the coin turns and lets go.
    /// </summary>
    public void DelayedReflectRevolver(Vector3 hitp, GameObject? beam = null)
    {
        if (!checkingSpeed) return;
        if (shotByEnemy) TakeOverFromEnemy();
        ricochets++;
        CancelWindows();
        // altBeam is stored further down, so this test sees the value from before this hit.
        if (!ccc.Exists() && !altBeam.Exists()) ccc = NewChainCache();
        Freeze();
        // The drawn line starts here rather than at the coin's centre, unless the point is exactly
        // zero.
        hitPoint = hitp;
        altBeam = beam;
        After(ReflectDelay, ReflectRevolver);
    }

    /// <summary>
    /// Either call may be the one pending, depending on how far the enemy's shot has come, so both
    /// are cancelled.
    /// </summary>
    void TakeOverFromEnemy()
    {
        CancelCalls(EnemyReflect);
        CancelCalls(ShootAtPlayer);
        shotByEnemy = false;
    }

    /// <summary>
    /// Stops the coin in the air and marks it used, which takes it out of the searches of other
    /// coins.
    /// </summary>
    void Freeze()
    {
        if (rb.Exists()) rb.IsKinematic = true;
        shot = true;
    }

    /// <summary>
    /// The order of the branches is the priority: a nearby enemy is passed over while another coin
    /// is in sight. The target point is read before an enemy is struck, since the hit may change
    /// which part is aimed at.
    /// </summary>
    public void ReflectRevolver()
    {
        if (sphereCollider.Exists()) sphereCollider.Enabled = false;
        var kind = TargetKind.None;
        Vector3 aim = default;
        EnemyIdentifier? enemy = null;
        if (FindNextCoin() is { } next)
        {
            PassToCoin(next);
            kind = TargetKind.Coin;
            aim = next.Transform.Position;
        }
        else if (FindExplosive(out var explosive))
        {
            kind = TargetKind.Object;
            aim = explosive;
        }
        else if (FindEnemy() is { } found)
        {
            enemy = found;
            kind = TargetKind.Enemy;
            aim = TargetPoint(found);
            if (!altBeam.Exists()) StrikeEnemy(found, aim);
        }
        else if (FindGlass() is { } glass)
        {
            kind = TargetKind.Object;
            aim = glass.Transform.Position;
            if (!altBeam.Exists()) ShatterGlass(glass);
        }
        else if (!altBeam.Exists()) ShootAtRandom();
        if (altBeam.Exists()) SendCarriedBeam(kind, aim, enemy);
        hitTimes--;
        // Extra hits come as further passes 0.05 seconds apart: hitTimes of 2 gives two shots.
        // Each pass searches again, and beenHit sends it to another enemy. A carried beam leaves
        // once, so its coin retires after the first pass.
        if (hitTimes > 0 && !altBeam.Exists()) After(SecondBeamDelay, ReflectRevolver);
        else Retire();
    }

    Coin? FindNextCoin()
    {
        var coins = coinList.Exists() ? coinList.revolverCoinsList : null;
        if (coins is not { Count: > 1 }) return null;
        Coin? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var other in coins)
        {
            // Coins already shot are skipped, unless an enemy's shot holds them: a friendly shot
            // may reach those and take them over.
            if (!other.Exists() || other == this || other.shot && !other.shotByEnemy) continue;
            var d = (other.Transform.Position - here).LengthSquared();
            if (d < bestDistance && ClearLine(other.Transform.Position))
            {
                best = other;
                bestDistance = d;
            }
        }
        return best;
    }

    void PassToCoin(Coin next)
    {
        next.power = power + 1f;
        // DelayedReflectRevolver adds one more on the next coin, so the count runs 1, 2, 3 along a
        // chain of fresh coins.
        next.ricochets += ricochets;
        if (quickDraw) next.quickDraw = true;
        if (next.shotByEnemy) next.TakeOverFromEnemy();
        // A carried beam is aimed at the next coin by SendCarriedBeam, so here that coin just gets
        // its values and no line is drawn.
        if (altBeam.Exists()) return;
        if (!ccc.Exists()) ccc = NewChainCache();
        next.ccc = ccc;
        next.DelayedReflectRevolver(next.Transform.Position);
        PitchUp(DrawBeam(next.Transform.Position));
    }

    // The nearest grenade, unridden rocket or cannonball within reach of the player: the drawn beam sets it off,
    // a rocket in a big blast and a shotgun core in a super one.
    bool FindExplosive(out Vector3 at)
    {
        at = default;
        if (MonoSingleton<GrenadeList>.Instance is not { } list) return false;
        var player = MonoSingleton<PlayerTracker>.Instance?.GetPlayer() is { } p ? p.Position : Transform.Position;
        // Both loops share this distance, so a cannonball replaces a grenade just when it is
        // nearer to the coin.
        var bestDistance = float.PositiveInfinity;
        Grenade? grenade = null;
        Cannonball? ball = null;
        foreach (var candidate in list.grenadeList)
            if (candidate.Exists() && !candidate.playerRiding && Reachable(candidate.Transform.Position, player, ref bestDistance))
                grenade = candidate;
        foreach (var candidate in list.cannonballList)
            if (candidate.Exists() && Reachable(candidate.Transform.Position, player, ref bestDistance))
            {
                ball = candidate;
                grenade = null;
            }
        if (grenade is null && ball is null) return false;
        // The position is taken before the explosion, as the caller still needs it for aiming.
        at = grenade is not null ? grenade.Transform.Position : ball!.Transform.Position;
        // A carried beam is merely told where to go; the coin sets nothing off.
        if (altBeam.Exists()) return true;
        DrawBeam(at);
        if (grenade is not null) grenade.Explode(big: grenade.rocket, harmless: false, super: !grenade.rocket);
        else ball!.Explode();
        return true;
    }

    /// <summary>
    /// Nearest is measured from the coin, but the 100-unit limit from the player. The best distance
    /// is lowered after all tests pass, so a hidden candidate does not shut out a visible one
    /// behind it.
    /// </summary>
    bool Reachable(Vector3 at, Vector3 player, ref float bestDistance)
    {
        var d = (at - Transform.Position).LengthSquared();
        if (d >= bestDistance || (at - player).LengthSquared() >= GrenadeReachSquared || !ClearLine(at)) return false;
        bestDistance = d;
        return true;
    }

    /// <summary>
    /// Takes the nearest enemy in sight that is alive and not yet hit by this chain. Blessed ones
    /// are passed over when ignoreBlessedEnemies is set.
    /// </summary>
    EnemyIdentifier? FindEnemy()
    {
        EnemyIdentifier? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var candidate in GetTrackedEnemies())
        {
            if (!candidate.Exists()) continue;
            var d = (candidate.Transform.Position - here).LengthSquared();
            if (d >= bestDistance || candidate.dead) continue;
            if (ccc.Exists() && ccc.beenHit.Contains(candidate.GameObject)) continue;
            if (candidate.blessed && ignoreBlessedEnemies) continue;
            if (!ClearLine(TargetPoint(candidate))) continue;
            best = candidate;
            bestDistance = d;
        }
        return best;
    }

    void StrikeEnemy(EnemyIdentifier target, Vector3 point)
    {
        // RicoshotPointsCheck takes the enemy from this field rather than a parameter, so it is
        // set for the length of the strike and cleared at the end.
        eid = target;
        // Entered before the damage, so later passes and coins sharing the cache choose someone
        // else.
        if (ccc.Exists()) ccc.beenHit.Add(target.GameObject);
        var beam = DrawBeam(point);
        var weak = ActiveWeakPoint(target);
        if (weak is not null && weak.GetComponent<EnemyIdentifierIdentifier>() is not null) StrikeWeakPoint(target, weak, point);
        else if (weak is not null && weak.GetComponentInChildren<Breakable>() is { } breakable)
        {
            RicoshotPointsCheck();
            Interrupt(target, breakable);
        }
        else
        {
            RicoshotPointsCheck();
            target.hitter = HitTypes.Revolver;
            if (FirstHitBox(target) is { } box) Deliver(target, box.GameObject, box.Transform.Position, point);
        }
        PitchUp(beam);
        eid = null;
    }

    /// <summary>
    /// Deals the weak point hit, unless a Streetcleaner has something of its own or another enemy
    /// in the way. A shielding part takes damage if it belongs to the target. The award is given
    /// either way, but not for a blessed enemy.
    /// </summary>
    void StrikeWeakPoint(EnemyIdentifier target, GameObject weak, Vector3 point)
    {
        var blocked = false;
        if (target.enemyType == EnemyType.Streetcleaner)
        {
            // The cleaner's body may shield its canister: the part in the way takes the hit instead.
            var toWeak = weak.Transform.Position - Transform.Position;
            if (Physics.Raycast(Transform.Position, toWeak, out var shield, toWeak.Length(), LayerMaskDefaults.Get(LMD.Enemies)) && shield.Transform != weak.Transform)
            {
                blocked = true;
                if (shield.collider.GetComponent<EnemyIdentifierIdentifier>() is { } part && part.eid == target)
                    Deliver(target, part.GameObject, part.Transform.Position, part.Transform.Position);
            }
        }
        if (!target.blessed)
        {
            RicoshotPointsCheck();
            if (quickDraw) shud?.AddPoints(QuickDrawPoints, StyleIds.Quickdraw, sourceWeapon, target);
        }
        target.hitter = HitTypes.Revolver;
        AddWeapon(target, "revolver1");
        if (!blocked) Deliver(target, weak, weak.Transform.Position, point);
    }

    /// <summary>
    /// A breakable marked precisionOnly also earns points and a parry flash, and blows up its enemy
    /// unless that enemy is blessed. It is broken last, after its link to the enemy has been read.
    /// </summary>
    void Interrupt(EnemyIdentifier target, Breakable breakable)
    {
        if (breakable.precisionOnly)
        {
            shud?.AddPoints(InterruptionPoints, StyleIds.Interruption, sourceWeapon, target);
            MonoSingleton<TimeController>.Instance?.ParryFlash();
            if (breakable.interruptEnemy.Exists() && !breakable.interruptEnemy.blessed) breakable.interruptEnemy.Explode();
        }
        breakable.Break();
    }

    /// <summary>
    /// Despite its name, from is the position of the struck part: the push runs from the coin
    /// toward it. The coin's power is passed on as the damage.
    /// </summary>
    void Deliver(EnemyIdentifier target, GameObject part, Vector3 from, Vector3 point) =>
        target.DeliverDamage(part, (from - Transform.Position).Normalized() * CoinForce, point, power, false, 1f, sourceWeapon);

    static void AddWeapon(EnemyIdentifier target, string weapon)
    {
        if (!target.hitterWeapons.Contains(weapon)) target.hitterWeapons.Add(weapon);
    }

    /// <summary>
    /// The list holds tagged objects while the glass component may sit on a child, so distance and
    /// sight use the tagged object but beenHit and the result use the pane.
    /// </summary>
    Glass? FindGlass()
    {
        var targets = GetGlassTargets();
        if (targets.Count == 0) return null;
        Glass? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var candidate in targets)
        {
            if (!candidate.Exists()) continue;
            var d = (candidate.Transform.Position - Transform.Position).LengthSquared();
            if (d >= bestDistance || candidate.GetComponentInChildren<Glass>() is not { broken: false } glass) continue;
            if (ccc.Exists() && ccc.beenHit.Contains(glass.GameObject)) continue;
            // A blocked line is still accepted when the first thing in the way is glass.
            if (!ClearLine(candidate.Transform.Position) && !FirstStruckIsGlass(candidate.Transform.Position)) continue;
            best = glass;
            bestDistance = d;
        }
        return best;
    }

    // Glass in the way of glass is no obstacle: the line may end on any pane.
    bool FirstStruckIsGlass(Vector3 to)
    {
        var d = to - Transform.Position;
        return Physics.Raycast(Transform.Position, d, out var h, d.Length() - ClearLineShortfall, lmask)
            && (h.GameObject.CompareTag(Tags.Glass) || h.GameObject.CompareTag(Tags.GlassFloor));
    }

    void ShatterGlass(Glass glass)
    {
        glass.Shatter();
        // Keeps the coin's next pass, and later coins of the chain, off this pane.
        if (ccc.Exists()) ccc.beenHit.Add(glass.GameObject);
        var beam = SpawnBeam();
        PitchUp(beam);
        if (beam.Exists()) SetLine(beam, glass.Transform.Position);
    }

    /// <summary>A new game counts its frames from 0 again: the panes gathered in a frame of the last one are not its own.</summary>
    internal static void ResetRun()
    {
        glassTargetCache.Clear();
        glassTargetCacheFrame = -1;
    }

    /// <summary>Every object tagged as glass or glass floor, gathered at most once a frame for all coins.</summary>
    public static List<GameObject> GetGlassTargets()
    {
        if (glassTargetCacheFrame == Time.FrameCount) return glassTargetCache;
        glassTargetCacheFrame = Time.FrameCount;
        glassTargetCache.Clear();
        foreach (var tag in (ReadOnlySpan<string>)[Tags.Glass, Tags.GlassFloor])
            foreach (var glass in Obj.FindAll<Glass>())
            {
                var tagged = Tagged(glass.Transform, tag);
                // Several panes under one tagged parent lead to the same object, which is listed
                // once.
                if (tagged is not null && !glassTargetCache.Contains(tagged)) glassTargetCache.Add(tagged);
            }
        return glassTargetCache;
    }

    // The pane's own object or the nearest parent with the tag: the glass component sits under it.
    static GameObject? Tagged(Transform? t, string tag)
    {
        for (; t is not null; t = t.Parent)
            if (t.GameObject.CompareTag(tag)) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Draws a line to the first surface in a random direction, or 1000 units out; nothing is
    /// damaged.
    /// </summary>
    void ShootAtRandom()
    {
        var direction = Rng.InsideUnitSphere.Normalized();
        var end = Physics.Raycast(Transform.Position, direction, out var h, float.PositiveInfinity, lmask) ? h.point : Transform.Position + direction * RandomShotReach;
        PitchUp(DrawBeam(end));
    }

    // The carried beam leaves from the coin toward the target and does its own work there.
    void SendCarriedBeam(TargetKind kind, Vector3 aim, EnemyIdentifier? enemy)
    {
        var carried = altBeam!;
        var sound = coinHitSound.Exists() ? Obj.Instantiate(coinHitSound, Transform.Position, Quaternion.Identity) : null;
        carried.Transform.Position = Transform.Position;
        var beam = carried.GetComponent<RevolverBeam>();
        // A strong alternate revolver beam gains one hit when the coin has more than one hit left.
        // From 98 it can still reach 99, and at 99 it stays. ReflectRevolver lowers hitTimes
        // afterwards, so this sees the full count.
        if (beam is not null && beam.beamType == BeamType.Revolver && hitTimes > 1 && beam.strongAlt && beam.hitAmount <= MaxCarriedHits - 1)
        {
            beam.hitAmount++;
            beam.maxHitsPerTarget = beam.hitAmount;
        }
        if (kind == TargetKind.None) carried.Transform.Rotation = MathX.LookRotation(Rng.InsideUnitSphere.Normalized());
        else carried.Transform.LookAt(aim);
        if (kind == TargetKind.Enemy && enemy is not null && beam is not null) CreditCarried(enemy, beam);
        // Passing to another coin brings no growth; the coin that sends the beam at something else
        // adds it.
        if (kind != TargetKind.Coin && beam is not null) GrowCarried(beam);
        if (sound.Exists()) PitchUp(sound);
        // Switched on last, so the beam starts with its place, direction and strength already set.
        carried.SetActive(true);
    }

    /// <summary>
    /// Awards points for an unblessed enemy and records which weapon gets the hit. Any beam type
    /// other than Revolver is credited to the railcannon.
    /// </summary>
    void CreditCarried(EnemyIdentifier enemy, RevolverBeam beam)
    {
        if (!enemy.blessed)
        {
            eid = enemy;
            RicoshotPointsCheck();
            if (quickDraw) shud?.AddPoints(QuickDrawPoints, StyleIds.Quickdraw, sourceWeapon, enemy);
            eid = null;
        }
        if (beam.beamType != BeamType.Revolver)
        {
            enemy.hitter = HitTypes.Railcannon;
            AddWeapon(enemy, "railcannon0");
        }
        else
        {
            enemy.hitter = HitTypes.Revolver;
            AddWeapon(enemy, "revolver" + beam.gunVariation.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Other beams, and revolver beams not marked hasBeenRicocheter, gain a quarter of the power as
    /// damage: power 2 adds 0.5. The rest gain two hits per target up to a cap: 1 becomes 3, and a
    /// strong one at 3 becomes 4. A value already above the cap is left alone.
    /// </summary>
    void GrowCarried(RevolverBeam beam)
    {
        if (beam.beamType != BeamType.Revolver || !beam.hasBeenRicocheter)
        {
            beam.damage += power * CarriedDamagePerPower;
            return;
        }
        var cap = beam.strongAlt ? 4 : 3;
        if (beam.maxHitsPerTarget < cap) beam.maxHitsPerTarget = Math.Min(beam.maxHitsPerTarget + 2, cap);
    }

    /// <summary>The ricochet award: more for hyper beams, for taking back an enemy's shot and for long chains.</summary>
    public void RicoshotPointsCheck()
    {
        var points = RicoshotPoints;
        var prefix = "";
        if (altBeam.Exists() && altBeam.GetComponent<RevolverBeam>() is { hyperRicocheter: true })
        {
            points = HyperRicoshotPoints;
            prefix = "<color=orange>HYPER</color>";
        }
        if (wasShotByEnemy)
        {
            prefix += "<color=red>COUNTER</color>";
            points += CounterPoints;
        }
        if (ricochets >= 2) points += PointsPerRicochet * ricochets;
        shud?.AddPoints(points, StyleIds.Ricoshot, sourceWeapon, eid, ricochets, prefix);
    }

    /// <summary>The coin's drawn beam, a line only: its damage, if any, is dealt by the coin itself.</summary>
    public GameObject? SpawnBeam()
    {
        // Without a beam prefab the result is null, which the helpers taking a beam accept, so the
        // hit still works without its line.
        if (!refBeam.Exists()) return null;
        var beam = Obj.Instantiate(refBeam, Transform.Position, Quaternion.Identity);
        if (beam.GetComponent<RevolverBeam>() is { } rb2) rb2.sourceWeapon = sourceWeapon;
        return beam;
    }

    GameObject? DrawBeam(Vector3 end)
    {
        var beam = SpawnBeam();
        if (beam.Exists()) SetLine(beam, end);
        return beam;
    }

    /// <summary>
    /// Both ends are world positions, hence useWorldSpace; a line with fewer than two points is
    /// extended before they are set.
    /// </summary>
    void SetLine(GameObject beam, Vector3 end)
    {
        var start = hitPoint != Vector3.Zero ? hitPoint : Transform.Position;
        foreach (var line in beam.GetComponentsInChildren<LineRenderer>(includeInactive: true))
        {
            if (line.PositionCount < 2) line.PositionCount = 2;
            line.useWorldSpace = true;
            line.SetPosition(0, start);
            line.SetPosition(1, end);
        }
    }

    // Each coin along a chain sings higher.
    void PitchUp(GameObject? target)
    {
        // Up to power 2 the sound is left as it is. Above that the pitch climbs by 0.2 for each
        // power: 3 gives 1.2 and 7 gives 2.
        if (!target.Exists() || power <= 2f) return;
        foreach (var aud in target.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            aud.pitch = (power - 2f) / 5f + 1f;
            aud.Play();
        }
    }

    /// <summary>
    /// True when nothing in lmask lies on the way, up to half a unit before the point: a target 10
    /// units off is tested over 9.5.
    /// </summary>
    bool ClearLine(Vector3 to)
    {
        var d = to - Transform.Position;
        return !Physics.Raycast(Transform.Position, d, d.Length() - ClearLineShortfall, lmask);
    }

    /// <summary>
    /// A weak point that is destroyed or switched off counts as none, so aiming and damage both
    /// fall back to a hit box.
    /// </summary>
    static GameObject? ActiveWeakPoint(EnemyIdentifier enemy) => enemy.weakPoint.Exists() && enemy.weakPoint.ActiveInHierarchy ? enemy.weakPoint : null;

    static EnemyIdentifierIdentifier? FirstHitBox(EnemyIdentifier enemy) => enemy.GetComponentInChildren<EnemyIdentifierIdentifier>();

    static Vector3 TargetPoint(EnemyIdentifier enemy) =>
        ActiveWeakPoint(enemy) is { } weak ? weak.Transform.Position : FirstHitBox(enemy) is { } box ? box.Transform.Position : enemy.Transform.Position;

    /// <summary>The live enemies: the tracker's, or without one every object tagged as an enemy.</summary>
    public static IReadOnlyList<EnemyIdentifier> GetTrackedEnemies()
    {
        // This list is returned without a check for dead enemies, so the searches test dead
        // themselves.
        if (MonoSingleton<EnemyTracker>.Instance is { } tracker) return tracker.GetCurrentEnemies();
        // The fallback reuses one list, so its contents hold until the next call.
        trackedEnemiesFallback.Clear();
        foreach (var found in Obj.FindAll<EnemyIdentifier>())
            if (found.GameObject.CompareTag(Tags.Enemy)) trackedEnemiesFallback.Add(found);
        return trackedEnemiesFallback;
    }
}
