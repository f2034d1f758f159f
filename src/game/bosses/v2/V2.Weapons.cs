/*
 * Drives the boss's attacks through cooldowns, flags and delayed calls. WeaponStep, called from
 * the fight frame, runs the cooldowns down, lets CoinTargeting claim a coin and, once
 * shootCooldown is at zero, has FiringDecision pick a gun and an attack. An attack sets its lead,
 * cooldown and aboutToShoot, tells the gun to prepare and books ShootWeapon or AltShootWeapon
 * through After; those aim again, send the fire message and clear the flags. Firing delays are
 * divided by the speed modifier and cooldowns run down multiplied by it, so a faster robot keeps
 * the same rhythm.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The robot's guns: which of them it holds by distance, when it fires, charges or throws coins, how it
/// leads its aim, and how in its second encounter it shoots coins, its own and the player's, to ricochet
/// its shots. It talks to the gun it holds only by messages.
/// </summary>
public sealed partial class V2
{
    const float CoinListInterval = 0.1f;
    const float CoinReach = 60f;
    const float CoinShotDelay = 0.4f;
    const float GunFlashScale = 20f;
    const float BreakDelay = 1f;
    const float CoinThrowInterval = 0.2f;

    static readonly float[] FireRate = [0.75f, 0.85f, 1f];
    static readonly float[] CoinReaction = [0.8f, 0.6f, 0.4f, 0.2f, 0f];
    static readonly float[] AltDelay = [1.5f, 1.25f, 1f];
    static readonly float[] ShotDelay = [1.25f, 1f, 0.75f];

    /// <summary>The rig's arms hang along −y: this turns that direction onto the line of an aim.</summary>
    static readonly Quaternion ArmAlongAim = MathX.FromToRotation(-Vector3.UnitY, Vector3.UnitZ);

    /// <summary>
    /// While this exists, UpdateAim aims at it instead of the target; CoinTargeting sets it and
    /// DropCoin clears it.
    /// </summary>
    public Transform? overrideTarget;
    public Rigidbody? overrideTargetRb;
    /// <summary>
    /// Slot 0 is the upper body and slot 1 the gun arm; UpdateAim skips whichever is missing.
    /// </summary>
    public Transform?[] aimAtTarget = [];
    public int currentWeapon;
    public float shootCooldown;
    public float altShootCooldown;
    public GameObject? gunFlash;
    /// <summary>
    /// True from the preparing of an attack until it fires; meanwhile FiringDecision keeps the gun
    /// in hand, because a booked shot goes to whichever gun is held when it goes off.
    /// </summary>
    public bool aboutToShoot;
    /// <summary>
    /// Dodge refuses to move the robot while this is set.
    /// </summary>
    public bool chargingAlt;
    /// <summary>
    /// Seconds of the target's velocity added to the aim point: 0.15 against a target moving at 10
    /// leads it by 1.5 units, and a negative value aims behind it.
    /// </summary>
    public float predictAmount;
    public bool aimAtGround;
    public RaycastHit rhit;
    public int coinsToThrow;
    public bool shootingForCoin;
    public GameObject? coin;
    public readonly List<Coin?> coins = [];
    public float coinsInSightCooldown;

    /// <summary>Shots, alternate fires and coins fired, for the tests and the bench.</summary>
    public int shotsFired, altShotsFired, coinsThrown;

    /// <summary>Takes the scene's coins again ten times a second.</summary>
    public void SlowUpdate()
    {
        // Books its own next run, so one call starts an endless loop; OnEnable checks IsCalling
        // first so that a second loop does not start beside it.
        After(CoinListInterval, SlowUpdate);
        coins.Clear();
        if (CoinList.Instance is { } list) coins.AddRange(list.revolverCoinsList);
    }

    /// <summary>The gun at an index in hand, the others put away.</summary>
    public void SwitchWeapon(int weapon)
    {
        if (weapon == currentWeapon) return;
        ShowOnlyWeapon(weapon);
    }

    /// <summary>
    /// Works even when the index is already current, which Start needs to show the first gun and
    /// SwitchWeapon would skip. An index outside the array leaves every gun hidden.
    /// </summary>
    void ShowOnlyWeapon(int weapon)
    {
        currentWeapon = weapon;
        foreach (var gun in weapons)
            if (gun.Exists()) gun.SetActive(false);
        if (weapon >= 0 && weapon < weapons.Length && weapons[weapon].Exists()) weapons[weapon]!.SetActive(true);
    }

    /// <summary>A command to the gun in hand; the commands that fire need a gun there to take them.</summary>
    void TellGun(string command, bool required = true)
    {
        var holder = currentWeapon >= 0 && currentWeapon < weapons.Length ? weapons[currentWeapon] : null;
        // The slot holds a holder object; the gun that takes the messages is its first child.
        var gun = holder.Exists() && holder.Transform.ChildCount > 0 ? holder.Transform.GetChild(0).GameObject : null;
        if (gun is null)
        {
            if (required) Log.Error($"{name} has no gun in hand to {command}.");
            return;
        }
        if (required && gun.GetComponent<EnemyGun>() is null) Log.Error($"{gun.name} cannot {command}.");
        gun.SendMessage(command);
    }

    float Rate => Pick<float>(FireRate);

    void WeaponStep(float dt, float m)
    {
        // Cooldowns are not plain seconds: 5 at a rate of 0.75 and a modifier of 1 lasts about 6.7
        // seconds.
        if (altShootCooldown > 0f) altShootCooldown = MathX.MoveTowards(altShootCooldown, 0f, Rate * m * dt);
        // Coins are left alone while a throw is still running, so the robot does not shoot its
        // first coin before the last is out.
        if (secondEncounter && !enraged && coinsToThrow < 1) CoinTargeting(dt, m);
        else if (overrideTarget.Exists() && enraged) DropCoin();
        // Refilled while there are no coins or a coin shot is pending, so the reaction time is
        // counted afresh for the next coin.
        if (secondEncounter && (coins.Count == 0 || aboutToShoot && shootingForCoin)) coinsInSightCooldown = Pick<float>(CoinReaction);
        if (shootCooldown > 0f)
        {
            // Backing off halves the rate, so a cooldown of 2 at rate 1 takes 4 seconds instead of
            // 2.
            shootCooldown = MathX.MoveTowards(shootCooldown, 0f, Rate * m * dt * (cowardPattern ? 0.5f : 1f));
            return;
        }
        if (aiming && (!nma.Exists() || playerInSight)) FiringDecision(m);
    }

    /// <summary>A coin shot waiting to go off is called off and the coin let go.</summary>
    void DropCoin()
    {
        // Only a shot meant for a coin is cancelled; an ordinary shot already booked still goes
        // off.
        if (shootingForCoin && aboutToShoot)
        {
            CancelCalls(ShootWeapon);
            aboutToShoot = false;
        }
        overrideTarget = null;
        overrideTargetRb = null;
        shootingForCoin = false;
    }

    /// <summary>
    /// The gun for the distance. Close in it takes gun 1, or its last gun when it holds fewer than two:
    /// a robot with one gun keeps shooting with it.
    /// </summary>
    public int ChooseWeapon()
    {
        var guns = weapons.Length;
        if (sqrDistToTarget > Sqr25) return 0;
        if (sqrDistToTarget > Sqr15 && guns < 2) return 0;
        // Between 15 and 25 units, three guns give gun 2, or gun 0 while magnets are stuck to the
        // robot. Exactly two guns fall through to the last line and give gun 1.
        if (sqrDistToTarget > Sqr15 && guns >= 3) return eid.Exists() && eid.stuckMagnets.Count > 0 ? 0 : 2;
        return Math.Min(1, Math.Max(guns - 1, 0));
    }

    void FiringDecision(float m)
    {
        if (!aboutToShoot) SwitchWeapon(ChooseWeapon());
        if (!target.Exists()) return;
        var from = Transform.Position + Vector3.UnitY * 2f;
        var to = target.Position - Transform.Position;
        // The ray runs parallel to the line between the two positions but 2 units higher, and
        // stops level with the target, so walls behind it do not count.
        var clear = !Physics.Raycast(from, to, out rhit, to.Length(), environmentMask, QueryTriggerInteraction.Ignore);
        var altReady = altShootCooldown <= 0f;
        // A patience of 8 or more lets gun 0 use its alternate attack before that cooldown has run
        // out.
        if (clear && (altReady || distancePatience >= PatienceAngry && currentWeapon == 0)) AlternateAttack(altReady, m);
        else if (clear) PrimaryAttack(m);
        else if (altReady && rhit.collider.Exists() && rhit.collider.CompareTag(Tags.Breakable)) BreakThrough(m);
    }

    void AlternateAttack(bool altReady, float m)
    {
        var lead = currentWeapon switch { 0 => 0.15f, 1 => 0.25f, _ => difficulty < 3 ? -0.25f : 0.25f };
        if (currentWeapon != 0 && altReady) aimAtGround = true;
        predictAmount = lead / m;
        shootCooldown = difficulty < 3 ? 2f : Rng.Range(1f, 2f);
        altShootCooldown = 5f;
        aboutToShoot = true;
        // Coins are thrown only in the second encounter, from at least 8 units away, when not
        // enraged, and then on half the rolls; otherwise the gun's alternate fire is charged.
        if (!secondEncounter || sqrDistToTarget < Sqr8 || Rng.Value < 0.5f || enraged)
        {
            chargingAlt = true;
            TellGun(EnemyMessages.PrepareAltFire);
            After(Pick<float>(AltDelay) / m, AltShootWeapon);
            return;
        }
        SwitchWeapon(0);
        coinsToThrow = difficulty < 2 ? 1 : 3;
        ThrowCoins();
    }

    void PrimaryAttack(float m)
    {
        var steady = difficulty < 3 ? 2f : Rng.Range(1.5f, 2f);
        switch (currentWeapon)
        {
            case 1:
                predictAmount = 0.15f / m;
                shootCooldown = steady;
                break;
            case 0:
                shootCooldown = distancePatience >= PatienceChase ? 1f : steady;
                break;
            default:
                if (difficulty >= 3)
                {
                    predictAmount = 0.15f / m;
                    shootCooldown = steady;
                }
                else
                {
                    predictAmount = -0.25f / m;
                    shootCooldown = 2f;
                }
                break;
        }
        // The message goes out before the delay, so the gun prepares while the shot is pending.
        TellGun(EnemyMessages.PrepareFire);
        aboutToShoot = true;
        if (currentWeapon != 0)
        {
            After(Pick<float>(ShotDelay) / m, ShootWeapon);
            return;
        }
        // The main gun fires a volley: one shot on the easiest difficulty, two on the next, three above.
        FlashGun();
        shootingForCoin = false;
        if (difficulty >= 2) After(0.75f / m, ShootWeapon);
        if (difficulty >= 1) After(0.95f / m, ShootWeapon);
        After(1.15f / m, ShootWeapon);
    }

    void BreakThrough(float m)
    {
        // No lead here: the shot has to follow the line to the target, where the breakable object
        // stands in the way.
        predictAmount = 0f;
        aimAtGround = false;
        shootCooldown = distancePatience >= PatienceChase ? 1f : difficulty >= 3 ? Rng.Range(1f, 2f) : 2f;
        altShootCooldown = 5f;
        TellGun(EnemyMessages.PrepareAltFire);
        aboutToShoot = chargingAlt = true;
        After(BreakDelay / m, AltShootWeapon);
    }

    void FlashGun()
    {
        if (gunFlash is null || GunArm is not { } arm || !target.Exists()) return;
        var flash = Spawn(gunFlash, arm.Position, MathX.LookRotation(target.Position - arm.Position));
        flash.Transform.LocalScale *= GunFlashScale;
    }

    Transform? GunArm => aimAtTarget.Length > 1 && aimAtTarget[1].Exists() ? aimAtTarget[1] : null;

    public void ShootWeapon()
    {
        if (!aiming) return;
        // Aims again at the moment of firing, since the target may have moved since the last
        // LateUpdate. AltShootWeapon does the same.
        UpdateAim();
        shootingForCoin = false;
        TellGun(EnemyMessages.Fire);
        shotsFired++;
        aboutToShoot = false;
        predictAmount = 0f;
        aimAtGround = false;
    }

    public void AltShootWeapon()
    {
        if (!aiming) return;
        UpdateAim();
        TellGun(EnemyMessages.AltFire);
        altShotsFired++;
        aboutToShoot = false;
        // An enraged robot keeps its lead after an alternate shot, until a later attack or
        // ShootWeapon changes it.
        if (!enraged) predictAmount = 0f;
        aimAtGround = false;
        chargingAlt = false;
    }

    /// <summary>Throws one coin of the throw at the player, the next after a moment.</summary>
    public void ThrowCoins()
    {
        if (coinsToThrow == 0) return;
        if (coin is not null)
        {
            var thrown = Spawn(coin, Transform.Position, Transform.Rotation);
            // The coin leaves at 20 towards the player plus 30 upwards, whatever its mass.
            if (thrown.GetComponent<Rigidbody>() is { } body && target.Exists())
                body.AddForce((target.Position - Model.Position).Normalized() * 20f + Vector3.UnitY * 30f, ForceMode.VelocityChange);
            if (thrown.GetComponent<Coin>() is { flash: { } flash })
            {
                var view = CameraController.Instance is { } cam ? cam.Transform.Rotation : Quaternion.Identity;
                var glint = Obj.Instantiate(flash, thrown.Transform.Position, view, thrown.Transform);
                glint.Transform.LocalScale *= 2f;
            }
            coinsThrown++;
        }
        // Counted down even with no coin template, so the throw still ends and aboutToShoot is
        // released.
        coinsToThrow--;
        if (coinsToThrow <= 0) aboutToShoot = false;
        else After(CoinThrowInterval / SpeedModifier, ThrowCoins);
    }

    void CoinTargeting(float dt, float m)
    {
        if (coins.Count == 0)
        {
            // If the coin aimed at is already gone, a booked shot is not cancelled: it goes off at
            // the ordinary target.
            if (overrideTarget.Exists()) DropCoin();
            else (overrideTarget, overrideTargetRb, shootingForCoin) = (null, null, false);
            return;
        }
        var arm = GunArm ?? Transform;
        Coin? best = null;
        var bestDistance = CoinReach;
        foreach (var c in coins)
        {
            // The list is up to a tenth of a second old, so a coin in it may have been destroyed
            // since.
            if (!c.Exists()) continue;
            if (eid.Exists() && eid.difficultyOverride >= 0) c.difficulty = eid.difficultyOverride;
            if (c.shot) continue;
            var distance = Vector3.Distance(c.Transform.Position, Transform.Position);
            if (distance >= bestDistance) continue;
            var toCoin = c.Transform.Position - arm.Position;
            // A coin behind scenery, seen from the gun arm, is passed over.
            if (Physics.Raycast(arm.Position, toCoin, toCoin.Length(), LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore)) continue;
            best = c;
            bestDistance = toCoin.Length();
        }
        if (best is null)
        {
            DropCoin();
            return;
        }
        if (coinsInSightCooldown > 0f)
        {
            coinsInSightCooldown = MathX.MoveTowards(coinsInSightCooldown, 0f, m * dt);
            return;
        }
        overrideTarget = best.Transform;
        overrideTargetRb = best.GetComponent<Rigidbody>();
        // A shot at a coin is already booked; only the aim is moved to the best coin, without
        // booking another.
        if (currentWeapon == 0 && aboutToShoot && shootingForCoin) return;
        if (!(currentWeapon == 0 && shootingForCoin && !aboutToShoot))
        {
            // A coin takes precedence over any attack being prepared, so booked shots and the
            // alternate charge are dropped before gun 0 is taken.
            CancelCalls(ShootWeapon);
            CancelCalls(AltShootWeapon);
            chargingAlt = false;
            TellGun(EnemyMessages.CancelAltCharge, required: false);
            SwitchWeapon(0);
        }
        // At a rate of at most 1 this outlasts the 0.4 second coin delay, so FiringDecision cannot
        // start another attack before the coin shot.
        shootCooldown = 1f;
        shootingForCoin = aboutToShoot = true;
        FlashGun();
        After(CoinShotDelay / m, ShootWeapon);
    }

    protected override void LateUpdate() => UpdateAim();

    /// <summary>The upper body and the gun arm turned onto the aim point, led along what is aimed at.</summary>
    public void UpdateAim()
    {
        if (BlindEnemies.Blind || !(active && aiming || escaping)) return;
        Vector3 p;
        Rigidbody? b = null;
        var d = 0f;
        if (escaping)
        {
            if (!escapeTarget.Exists()) return;
            p = escapeTarget.Position;
        }
        else if (overrideTarget.Exists())
        {
            p = overrideTarget.Position;
            b = overrideTargetRb;
            // The lead grows with distance: 0.05 seconds at 20 units, 0.1 at 40.
            d = Vector3.Distance(Transform.Position, p) / 20f * 0.05f;
        }
        else
        {
            if (!target.Exists()) return;
            p = target.Position;
            b = targetRb;
            d = difficulty < 2 ? 0f : predictAmount;
            // Within 8 units the lead shrinks to a fifth, 0.25 becoming 0.05.
            if (sqrDistToTargetPos < Sqr8) d *= 0.2f;
        }
        var v = b.Exists() ? b.Velocity : Vector3.Zero;
        if (aimAtTarget.Length > 0 && aimAtTarget[0] is { } upper && upper.Exists())
        {
            // The body's lead also scales with distance: it equals the arm's at 10 units and is
            // double at 20.
            upper.LookAt(p + v * (d / 10f * Vector3.Distance(p, upper.Position)));
            upper.Rotate(new Vector3(10f, 0f, 0f));
        }
        // Comes after the body has turned, so only the arm aims at the position of the target's
        // rigidbody.
        if (aimAtGround && b.Exists()) p = b.Transform.Position;
        if (GunArm is not { } arm) return;
        var aim = p + v * d;
        var line = aim - arm.Position;
        // ArmAlongAim applies first, bringing the arm's −y onto +z, which LookRotation then turns
        // onto the line. A line of almost no length has no direction and is skipped.
        if (line.LengthSquared() > MathX.Epsilon) arm.Rotation = MathX.LookRotation(line) * ArmAlongAim;
        // The wrist and the grip set the muzzle a little off the forearm's line: the arm turns that last
        // bit too, so that what leaves the muzzle goes where the robot aimed, a thrown coin included.
        if (HeldGun is { shootPoint: { } muzzle } && (aim - muzzle.Position).LengthSquared() > MathX.Epsilon)
            arm.Rotation = MathX.FromToRotation(muzzle.Forward, (aim - muzzle.Position).Normalized()) * arm.Rotation;
    }

    /// <summary>
    /// Looks the gun up as TellGun does, but gives null without logging, since aiming works without
    /// a gun.
    /// </summary>
    EnemyGun? HeldGun => currentWeapon >= 0 && currentWeapon < weapons.Length && weapons[currentWeapon] is { } holder && holder.Exists() && holder.Transform.ChildCount > 0
        ? holder.Transform.GetChild(0).GetComponent<EnemyGun>() : null;
}
