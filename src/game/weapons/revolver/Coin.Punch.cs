/*
 * Handles a coin struck by the player's fist and a coin struck by an enemy. A punch resolves at
 * once: Punchflection hits the nearest visible enemy or follows the player's aim, then launches a
 * copy of the coin from the landing point. An enemy hit runs on timers: DelayedEnemyReflect leads
 * to EnemyReflect, which passes the shot to another coin or schedules ShootAtPlayer. While those
 * timers run, shot and shotByEnemy are both set, which lets a punch or friendly shot take the coin
 * over and cancel them. Beams, sight tests and damage come from the helpers shared with the
 * friendly ricochet.
 */
namespace Morvantic;

public sealed partial class Coin
{
    const float EnemyReflectDelay = 0.1f, ShootAtPlayerDelay = 0.5f;
    const float TakeBackRadius = 20f;
    const float PunchMissReach = 1000f;
    const float MissPowerCap = 5f;
    const float PlayerDamagePerPower = 7.5f;
    const float CounterShotReach = 999f;
    const int FistfulPoints = 50;

    static readonly Color CounterRed = new(1f, 0f, 0f, 1f);

    /// <summary>The standard fist punched the coin: it fires at the nearest enemy and a stronger coin pops up where the shot lands.</summary>
    public void DelayedPunchflection()
    {
        // A coin already shot is refused, except one held by an enemy's shot, which the player may
        // still take back.
        if (!checkingSpeed || shot && !shotByEnemy) return;
        // The pending enemy calls must be cancelled first, or the coin would also go on to shoot
        // at the player.
        if (shotByEnemy) TakeOverFromEnemy();
        CancelWindows();
        ricochets++;
        DestroyCharge();
        Freeze();
        // An exception while striking an enemy is logged here and does not reach the caller that
        // threw the punch.
        try
        {
            Punchflection();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void Punchflection()
    {
        var copy = Obj.Instantiate(GameObject, Transform.Position, Quaternion.Identity);
        // The copy stays switched off until the landing point is known; a shot into open sky
        // destroys it unused.
        copy.SetActive(false);
        if (sphereCollider.Exists()) sphereCollider.Enabled = false;
        var landing = Transform.Position;
        var strengthened = false;
        if (NearestVisibleEnemy() is { } enemy)
        {
            landing = TargetPoint(enemy);
            var beam = DrawBeam(landing);
            // Hitting a blessed enemy still brings the coin back, but does not count as
            // strengthening it.
            strengthened = !enemy.blessed;
            shud?.AddPoints(FistfulPoints, StyleIds.FistfulOfDollar, sourceWeapon, enemy);
            PunchEnemy(enemy, landing);
            PitchUp(beam);
        }
        else if (!PunchAlongAim(ref landing))
        {
            Obj.Destroy(copy);
            copy = null;
        }
        if (copy.Exists()) SendBackCopy(copy, landing, strengthened);
        Retire();
    }

    /// <summary>
    /// Nearest is measured to the enemy's own position, while sight is tested to its weak point or
    /// hit box. The ray is cast after the cheaper tests, so farther and dead enemies cost none.
    /// </summary>
    EnemyIdentifier? NearestVisibleEnemy()
    {
        EnemyIdentifier? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var candidate in GetTrackedEnemies())
        {
            if (!candidate.Exists()) continue;
            var d = (candidate.Transform.Position - Transform.Position).LengthSquared();
            if (d < bestDistance && !candidate.dead && ClearLine(TargetPoint(candidate)))
            {
                best = candidate;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Picks one of three results: a weak point that is itself a hit box takes the damage, one
    /// holding a breakable is broken, and otherwise the first hit box is struck. With none of
    /// these, no damage is dealt.
    /// </summary>
    void PunchEnemy(EnemyIdentifier enemy, Vector3 point)
    {
        var weak = ActiveWeakPoint(enemy);
        if (weak is not null && weak.GetComponent<EnemyIdentifierIdentifier>() is not null)
        {
            enemy.hitter = HitTypes.Coin;
            AddWeapon(enemy, HitTypes.Coin);
            Deliver(enemy, weak, weak.Transform.Position, point);
        }
        else if (weak is not null && weak.GetComponentInChildren<Breakable>() is { } breakable) Interrupt(enemy, breakable);
        else if (FirstHitBox(enemy) is { } box)
        {
            enemy.hitter = HitTypes.Coin;
            Deliver(enemy, box.GameObject, box.Transform.Position, point);
        }
    }

    // With no enemy in sight the shot follows the player's aim; into open sky no coin comes back.
    bool PunchAlongAim(ref Vector3 landing)
    {
        var eye = MonoSingleton<CameraController>.Instance is { } cc ? cc.Transform : Transform;
        var forward = eye.Forward;
        if (Physics.Raycast(eye.Position, forward, out var h, float.PositiveInfinity, lmask))
        {
            PitchUp(DrawBeam(h.point));
            // The landing point is pulled back one unit along the aim, so the coin does not
            // reappear inside the surface it struck.
            landing = h.point - forward;
            return true;
        }
        PitchUp(DrawBeam(eye.Position + forward * PunchMissReach));
        return false;
    }

    void SendBackCopy(GameObject copy, Vector3 at, bool strengthened)
    {
        copy.Transform.Position = at;
        copy.SetActive(true);
        if (copy.GetComponent<Coin>() is { } fresh)
        {
            fresh.shot = false;
            // Strengthening hits add a power without limit here, others only below 5: after a wall
            // hit 4 becomes 5 and 5 stays 5, while an unblessed enemy turns 5 into 6.
            if (strengthened || fresh.power < MissPowerCap) fresh.power++;
            copy.name = NewCoinName(fresh.power);
        }
        Launch(copy);
    }

    /// <summary>An enemy shot touched the coin: a moment later it turns the shot on the player.</summary>
    public void DelayedEnemyReflect()
    {
        if (shot) return;
        shotByEnemy = true;
        // Outlives shotByEnemy, which is cleared when the player takes the coin over, so
        // RicoshotPointsCheck can still award the counter.
        wasShotByEnemy = true;
        CancelWindows();
        ricochets++;
        if (!ccc.Exists()) ccc = NewChainCache();
        // Sets shot as well, so a second enemy hit is turned away by the test at the top.
        Freeze();
        After(EnemyReflectDelay, EnemyReflect);
    }

    public void EnemyReflect()
    {
        if (NearestOpenCoin() is { } next)
        {
            next.power = power + 1f;
            // The next coin adds one more in its own DelayedEnemyReflect: a first coin with 1
            // gives a fresh one 1, which then becomes 2.
            next.ricochets += ricochets;
            if (quickDraw) next.quickDraw = true;
            if (!ccc.Exists()) ccc = NewChainCache();
            // The chain shares one cache, so later coins know what earlier ones have already hit.
            next.ccc = ccc;
            next.DelayedEnemyReflect();
            var beam = DrawBeam(next.Transform.Position);
            Redden(beam, 1f);
            PitchUp(beam);
            shotByEnemy = false;
            Retire();
            if (sphereCollider.Exists()) sphereCollider.Enabled = false;
            return;
        }
        // The warning: the coin grows into an easy target, so the player can shoot it back in time.
        After(ShootAtPlayerDelay, ShootAtPlayer);
        if (sphereCollider.Exists()) sphereCollider.Radius = TakeBackRadius;
        if (enemyFlash.Exists()) Obj.Instantiate(enemyFlash, Transform.Position, Quaternion.Identity).Transform.SetParent(Transform, worldPositionStays: true);
    }

    /// <summary>
    /// Skips coins that are already shot, including those waiting on an enemy's shot, so the shot
    /// cannot run back along its own chain. FindNextCoin, used for friendly shots, does accept the
    /// latter.
    /// </summary>
    Coin? NearestOpenCoin()
    {
        var coins = coinList.Exists() ? coinList.revolverCoinsList : null;
        if (coins is not { Count: > 1 }) return null;
        Coin? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var other in coins)
        {
            if (!other.Exists() || other == this || other.shot) continue;
            var d = (other.Transform.Position - Transform.Position).LengthSquared();
            if (d < bestDistance && ClearLine(other.Transform.Position))
            {
                best = other;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Fires at the camera position, or on difficulty 2 and below at a point behind a moving
    /// player: (3 - difficulty) / 1.5 units, so 2 units on 0 and about 0.67 on 2. A punch or
    /// friendly hit before this runs cancels it.
    /// </summary>
    public void ShootAtPlayer()
    {
        if (sphereCollider.Exists()) sphereCollider.Enabled = false;
        var aim = MonoSingleton<CameraController>.Instance is { } cc ? cc.GetDefaultPos() : Transform.Position;
        // A negative difficulty means it has not been read yet.
        if (difficulty < 0) difficulty = EnemyDifficulty.FromPrefs();
        // On the easier difficulties the shot trails a moving player.
        if (difficulty <= 2 && MonoSingleton<PlayerTracker>.Instance is { } tracker)
            aim -= tracker.GetPlayerVelocity().Normalized() * (3 - difficulty) / 1.5f;
        var here = Transform.Position;
        var toAim = aim - here;
        var wall = Physics.Raycast(here, toAim, out var h, float.PositiveInfinity, LayerMaskDefaults.Get(LMD.Environment));
        var end = wall ? h.point : here + toAim * CounterShotReach;
        var reach = wall ? h.distance : 0f;
        // When a wall was found, the player must be nearer than it to be hurt, so cover works.
        // Damage is power times 7.5, rounded: power 2 deals 15, and power 3 gives 22.5, which
        // rounds to the even 22.
        if (MonoSingleton<NewMovement>.Instance is { } body && body.GameObject.Layer != Layers.Invincible
            && Physics.Raycast(here, toAim, reach, 1 << Layers.Player))
            body.GetHurt((int)Math.Round(power * PlayerDamagePerPower), true, 1f, false, false);
        var beam = DrawBeam(end);
        Redden(beam, 2f);
        PitchUp(beam);
        Retire();
        shotByEnemy = false;
    }

    /// <summary>
    /// Recolours each line and scales its width: passes between coins keep their width, the shot at
    /// the player is twice as wide.
    /// </summary>
    static void Redden(GameObject? beam, float widthScale)
    {
        if (!beam.Exists()) return;
        foreach (var line in beam.GetComponentsInChildren<LineRenderer>(includeInactive: true))
        {
            line.startColor = CounterRed;
            line.endColor = CounterRed;
            line.startWidth *= widthScale;
            line.endWidth *= widthScale;
        }
    }
}
