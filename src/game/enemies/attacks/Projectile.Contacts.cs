/*
 * Decides what a projectile does with a collider it meets, whether a trigger or the cast ahead of
 * its movement found it. Collided sorts the contact by tag and layer and hands it to one handler.
 * The handlers share `active`: once it is false further contacts are ignored, so a spent shot
 * cannot act again while its object awaits destruction. A hit on the player may end later, through
 * a delayed call, and hittingPlayer marks that wait.
 */
namespace Morvantic;

public sealed partial class Projectile
{
    const float PlayerBulletForce = 2500f;
    const float FriendlyForce = 10000f;
    const float UnfriendlyForce = 100f;
    const float PlayerBulletDamageFactor = 0.25f;
    const float EnemyDamageDivisor = 10f;
    const float HitStopSeconds = 0.005f;
    const int BoostStyle = 150;
    public const string BoostStyleId = "morvantic.projectileboost";
    const float LooseObjectPush = 1000f;
    const float BleedBodyUpTo = 10f;
    const float BleedLimbUpTo = 30f;

    /// <summary>Resolves one contact; the first case that matches wins.</summary>
    public void Collided(Collider other)
    {
        if (!active || !other.Exists()) return;
        var go = other.GameObject;
        // A second touch of the player during the wait fails this test and ends in
        // PushLooseObject, so the delay is not started twice.
        if (!friendly && go.CompareTag(Tags.Player) && !hittingPlayer) HitPlayer(other);
        else if (canHitCoin && go.CompareTag(Tags.Coin)) HitCoin(go);
        else if (Deflects(other)) Deflect(other);
        else if (IsHitZone(go)) HitEnemy(other);
        else if (hittingPlayer || !IsEnvironment(go.Layer)) PushLooseObject(go);
        else HitEnvironment(go);
    }

    static bool IsHitZone(GameObject go) =>
        go.CompareTag(Tags.Head) || go.CompareTag(Tags.Body) || go.CompareTag(Tags.Limb) || go.CompareTag(Tags.EndLimb);

    static bool IsEnvironment(int layer) => layer is Layers.Environment or Layers.Outdoors;

    void HitPlayer(Collider other)
    {
        if (PlayerTracker.Instance is { playerType: PlayerType.Platformer } tracker)
        {
            tracker.pmov?.Explode(false);
            Spend();
            return;
        }
        // A shot from a group that was just parried passes through the player: it stays active and
        // flies on.
        if (GroupParried) return;
        if (explosive)
        {
            Explode();
            return;
        }
        // The hurt waits a moment, so that a parry in between wins.
        hittingPlayer = true;
        // The stop holds because Update and FixedUpdate leave the velocity alone while
        // hittingPlayer is set.
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
        KeepTrail();
        var player = other.Transform.Position;
        // Follows the player in X and Z but keeps the shot's own height.
        Transform.Position = new Vector3(player.X, Transform.Position.Y, player.Z);
        nmov = other.GetComponentInParent<NewMovement>();
        // Clearing hittingPlayer within these 0.05 seconds calls the hurt off, since
        // RecheckPlayerHit then returns at once.
        After(PlayerHitDelay, RecheckPlayerHit);
    }

    void HitCoin(GameObject go)
    {
        // A coin that was already shot is not reflected again, yet it still uses up the
        // projectile.
        if (go.TryGetComponent<Coin>(out var coin) && !coin.shot)
        {
            if (friendly) coin.DelayedReflectRevolver(coin.Transform.Position);
            else coin.DelayedEnemyReflect();
        }
        Spend();
    }

    bool Deflects(Collider other)
    {
        var go = other.GameObject;
        // A friendly shot turns on any armour. An enemy's shot does not turn on armour whose
        // living owner is of its safeEnemyType; that contact goes on to the later cases of
        // Collided.
        if (go.CompareTag(Tags.Armor))
            return friendly || !(go.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } owner } && owner.Exists() && owner.enemyType == safeEnemyType);
        return boosted && go.Layer == Layers.BigEnemy && go.CompareTag(Tags.Body)
            && EnemyIdentifierIdentifier.Resolve(other) is { enemyType: EnemyType.MaliciousFace };
    }

    /// <summary>Armour turns the shot about the surface it struck; each armour piece does so once.</summary>
    void Deflect(Collider other)
    {
        if (alreadyDeflectedBy.Contains(other)) return;
        var forward = Transform.Forward;
        // The ray starts one unit behind the shot, so a surface it has just entered is still met
        // from outside. Without a hit the heading stays and the collider is not listed.
        if (!Physics.Raycast(Transform.Position - forward, forward, out var hit, float.PositiveInfinity, enemiesAndEnvironmentMask)) return;
        var turned = Vector3.Reflect(forward, hit.normal).Normalized();
        Transform.Rotation = MathX.LookRotation(turned);
        // Leaves the shot one unit off the surface along its new heading: flying along +Z into a
        // wall that faces -Z, it ends one unit in front of the wall, heading -Z.
        Transform.Position = hit.point + turned;
        if (DefaultReferenceManager.Instance?.ineffectiveSound is { } sound) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
        alreadyDeflectedBy.Add(other);
    }

    void HitEnemy(Collider other)
    {
        var eid = EnemyIdentifierIdentifier.Resolve(other);
        if (eid is null) return;
        // Returning before `active` is cleared lets an enemy's shot pass through its own kind and
        // carry on.
        if (!friendly && (eid.enemyType == safeEnemyType || EnemyTypes.CheckHurtException(safeEnemyType, eid.enemyType))) return;
        // Has to run before `active` is cleared, because Explode does nothing on an inactive
        // projectile.
        if (explosive) Explode();
        active = false;
        // Read before the damage, which may itself kill; the ending below depends on the state at
        // contact.
        var wasDead = eid.dead;
        WriteHitType(eid);
        if (boosted && !eid.dead && !eid.blessed) StyleHUD.Instance?.AddPoints(BoostStyle, BoostStyleId, sourceWeapon, eid);
        if (!explosive)
        {
            // A group member that is not the first on this enemy skips the damage but still shows
            // its impact and ends like the others.
            if (!spread.Exists() || !spreaded || spread.FirstHitOn(eid)) Damage(eid, other);
            CreateExplosionEffect();
        }
        if (keepTrail) KeepTrail();
        if (!wasDead)
        {
            TimeController.Instance?.HitStop(HitStopSeconds);
            Obj.Destroy(GameObject);
        }
        else if (other.GameObject.Layer == Layers.BigEnemy || boosted) Obj.Destroy(GameObject);
        // A corpse on the small layer lets the shot fly on, unless its blast has already spent it.
        else if (!explosive) active = true;
    }

    void WriteHitType(EnemyIdentifier eid)
    {
        if (playerBullet)
        {
            eid.hitter = bulletType;
            if (!eid.hitterWeapons.Contains(weaponType)) eid.hitterWeapons.Add(weaponType);
        }
        else eid.hitter = friendly ? HitTypes.Projectile : HitTypes.Enemy;
    }

    void Damage(EnemyIdentifier eid, Collider other)
    {
        var direction = rb.Exists() ? rb.Velocity.Normalized() : Transform.Forward;
        // With damage 30 a player bullet delivers 7.5 at force 2500, another friendly shot 7.5 at
        // force 10000, and an enemy's shot 3 at force 100, before enemyDamageMultiplier.
        // playerBullet is tested first, so it wins when friendly is set too.
        var (force, multiplier, tryForExplode) =
            playerBullet ? (PlayerBulletForce, damage * PlayerBulletDamageFactor, false)
            : friendly ? (FriendlyForce, damage * PlayerBulletDamageFactor, true)
            : (UnfriendlyForce, damage / EnemyDamageDivisor, false);
        eid.DeliverDamage(other.GameObject, direction * force, Transform.Position, multiplier * enemyDamageMultiplier, tryForExplode, 0f, sourceWeapon);
    }

    void PushLooseObject(GameObject go)
    {
        // The push does not spend the shot, which flies on.
        if (go.Layer != Layers.Default) return;
        go.GetComponentInParent<Rigidbody>()?.AddForce(Transform.Forward * LooseObjectPush);
    }

    void HitEnvironment(GameObject go)
    {
        if (go.TryGetComponent<Breakable>(out var breakable) && !breakable.precisionOnly && (breakable.weak || strong)) breakable.Break();
        // Only an enemy's own shot heeds ignoreTypes. The bounds are inclusive: damage 10 gives
        // Body, 30 gives Limb, and anything above gives Head.
        if (go.TryGetComponent<Bleeder>(out var bleeder) && (friendly || playerBullet || Array.IndexOf(bleeder.ignoreTypes, safeEnemyType) < 0))
            bleeder.GetHit(Transform.Position, damage <= BleedBodyUpTo ? GoreType.Body : damage <= BleedLimbUpTo ? GoreType.Limb : GoreType.Head);
        Spend();
    }
}
