/*
 * Contacts come from the trigger and, if asked for, from a check once a second for a player who is
 * lower than the zone without having touched it. Both end in GotHit, which sorts them by tag and
 * layer into player, enemy or coin. The player's path splits again: the platformer first, then the
 * outright kill, then the survivable hit that ends with a move to RespawnPoint. That method is
 * static and takes its override as an argument, so it depends on no particular zone.
 */
namespace Morvantic;

/// <summary>
/// A pit, grinder or saw. It kills the first-person player outright, or, set as not instant, costs health
/// without ever taking the last point and puts the player back; it kills enemies with style points, makes
/// the platformer player fall or burst, and deletes coins.
/// </summary>
public sealed class DeathZone : Behaviour
{
    public const string FallDeath = "fall";
    public const float RespawnLift = 1.25f;
    const int InstantDamage = 999999;
    const float SlowUpdateSeconds = 1f;
    const int LiveKillPoints = 80;
    const int CorpseKillPoints = 20;

    public NewMovement? pm;
    public GameObject? sawSound;
    public string deathType = "";
    public bool dontExplode;
    public bool aliveOnly;
    public AffectedSubjects affected;
    /// <summary>
    /// Start overwrites both flags for each named value of affected, so values set here beforehand
    /// last only until then.
    /// </summary>
    public bool playerAffected = true;
    public bool enemyAffected = true;
    public bool checkForPlayerOutsideTrigger;
    public bool notInstakill;
    /// <summary>
    /// Zero stands for no override, so the world origin itself cannot be picked as a target.
    /// </summary>
    public Vector3 respawnTarget;
    public bool dontChangeRespawnTarget;
    public int damage = 50;
    public Transform? player;
    public EnemyType[]? unaffectedEnemyTypes;

    protected override void Start()
    {
        unaffectedEnemyTypes ??= [];
        player = MonoSingleton<NewMovement>.Instance?.Transform;
        (playerAffected, enemyAffected) = affected switch
        {
            AffectedSubjects.All => (true, true),
            AffectedSubjects.PlayerOnly => (true, false),
            AffectedSubjects.EnemiesOnly => (false, true),
            _ => (playerAffected, enemyAffected),
        };
        After(SlowUpdateSeconds, SlowUpdate);
    }

    protected override void OnTriggerEnter(Collider other) => GotHit(other);

    void SlowUpdate()
    {
        // Rescheduling comes before the checks, so that an early return skips one look and does
        // not end the loop.
        After(SlowUpdateSeconds, SlowUpdate);
        if (!GameObject.ActiveInHierarchy || !checkForPlayerOutsideTrigger || !player.Exists()) return;
        if (player.Position.Y < Transform.Position.Y && player.GetComponent<Collider>() is { } body) GotHit(body);
    }

    public void GotHit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            if (playerAffected) HitPlayer(other);
            return;
        }
        if ((other.CompareTag(Tags.Enemy) || other.GameObject.Layer == Layers.EnemyHitBox) && enemyAffected)
        {
            HitEnemy(other);
            return;
        }
        if (other.CompareTag(Tags.Coin) && other.TryGetComponent<Coin>(out var coin)) coin.GetDeleted();
    }

    void HitPlayer(Collider other)
    {
        // This branch returns before notInstakill and damage are read, so even a forgiving zone
        // makes the platformer fall or burst.
        if (MonoSingleton<PlayerTracker>.Instance is { playerType: PlayerType.Platformer } tracker)
        {
            if (!tracker.pmov.Exists()) return;
            if (dontExplode || deathType.Equals(FallDeath, StringComparison.OrdinalIgnoreCase)) tracker.pmov.Fall();
            else tracker.pmov.Explode(ignoreInvincible: true);
            return;
        }
        pm ??= MonoSingleton<NewMovement>.Instance;
        if (!pm.Exists()) return;
        if (!notInstakill)
        {
            pm.GetHurt(InstantDamage, invincible: false, 1f, explosion: false, instablack: true);
            Saw(other);
            Enabled = false;
            return;
        }
        // With damage at 50, a player on 80 is charged 50, one on 50 is charged 49, and one on 1
        // gets only FakeHurt. A player already at 0 is neither hurt nor moved.
        if (pm.hp <= 0) return;
        // The forgiving kind never takes the last hit point.
        if (damage < pm.hp) pm.GetHurt(damage, invincible: true, 1f, explosion: false, instablack: false);
        else if (pm.hp >= 2) pm.GetHurt(pm.hp - 1, invincible: true, 1f, explosion: false, instablack: false);
        else pm.FakeHurt(silent: false);
        // The sound comes before the move because it is placed where the player is now. Clearing
        // the speed keeps the fall from carrying on at the respawn point.
        Saw(other);
        if (other.TryGetComponent<Rigidbody>(out var rb)) rb.Velocity = Vector3.Zero;
        KeepInBounds.Place(other.Transform, RespawnPoint(respawnTarget));
    }

    /// <summary>An override point, else the checkpoint, each 1.25 up; else exactly the spawn point.</summary>
    public static Vector3 RespawnPoint(Vector3 overridePoint)
    {
        if (overridePoint != Vector3.Zero) return overridePoint + Vector3.UnitY * RespawnLift;
        var stats = MonoSingleton<StatsManager>.Instance;
        if (stats?.currentCheckPoint is { } checkpoint && checkpoint.Exists()) return checkpoint.Transform.Position + Vector3.UnitY * RespawnLift;
        return stats?.spawnPos ?? Vector3.Zero;
    }

    void HitEnemy(Collider other)
    {
        // A collider within the enemy's hierarchy finds it through its parents; another is led
        // there by the link on its hit box.
        var eid = other.GetComponentInParent<EnemyIdentifier>() ?? other.GetComponent<EnemyIdentifierIdentifier>()?.eid;
        if (eid is null || !eid.Exists() || Array.IndexOf(unaffectedEnemyTypes ?? [], eid.enemyType) >= 0) return;
        var alive = !eid.dead;
        // A corpse counts only in a zone that explodes its victims, and only until it has
        // exploded, so it cannot score again and again.
        if (!alive && (dontExplode || aliveOnly || eid.exploded)) return;
        Saw(other);
        eid.hitter = HitTypes.DeathZone;
        if (MonoSingleton<StyleHUD>.Instance is { } style && style.Exists())
        {
            if (alive) style.AddPoints(LiveKillPoints, deathType, null, eid, -1, "", "");
            else style.AddPoints(CorpseKillPoints, "<color=grey>" + deathType + "</color>", null, eid, -1, "", "");
        }
        if (dontExplode) eid.InstaKill();
        else eid.Explode();
    }

    void Saw(Collider at)
    {
        if (sawSound is { } sound) Obj.Instantiate(sound, at.Transform.Position, Quaternion.Identity);
    }
}
