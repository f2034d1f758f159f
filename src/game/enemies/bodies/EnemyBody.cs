using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// What every body of the enemy core shares: health, the hit zones and their gore, the style of a hit,
/// knock-back and braking, falling and fall damage, the battle-music request and the kill bookkeeping.
/// Each body runs these steps in its own order with its own values.
/// </summary>
public abstract partial class EnemyBody : Behaviour
{
    const float HeadZone = 1f;
    const float LimbZone = 0.5f;
    const int BigSplatterHeal = 3;
    const int NailSplatterHeal = 1;
    const float NailSplatterVolume = 0.8f;

    public float health;
    public bool limp;
    public EnemyIdentifier? eid;
    public BloodsplatterManager? bsm;
    public GoreZone? gz;

    /// <summary>Gore of later hits is not made ready, so that it heals nobody.</summary>
    public bool noheal;
    public StyleCalculator? scalc;
    public GroundCheckEnemy? gc;
    public Rigidbody? rb;
    public NavMeshAgent? nma;
    public Animator? anim;

    /// <summary>The word the style calculator is told for this body: "machine", "zombie" and so on.</summary>
    protected abstract string KindWord { get; }

    protected string Hitter => eid.Exists() ? eid.hitter : "";

    /// <summary>Dies and goes limp, once.</summary>
    public abstract void GoLimp();

    /// <summary>A hit with zone damage, zone gore and style; the body goes limp when its health runs out.</summary>
    protected void ZoneHit(GameObject target, float multiplier, float critMultiplier, GameObject? sourceWeapon)
    {
        var wasAlive = !limp;
        var damage = ZoneDamage(target, multiplier, critMultiplier, out var zone);
        if (ZoneGore(target, damage, zone) is { } gore) SpawnGore(gore, target);
        var dead = health <= 0f;
        if (dead && wasAlive) GoLimp();
        HitStyle(wasAlive, damage, dead, ZoneWord(target, wasAlive), sourceWeapon);
    }

    /// <summary>Fetches the parts these steps use; bodies call it when they wake.</summary>
    protected void FindBodyParts()
    {
        eid ??= GetComponent<EnemyIdentifier>();
        rb ??= GetComponent<Rigidbody>();
        nma ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponentInChildren<Animator>();
        gc ??= GetComponentInChildren<GroundCheckEnemy>(includeInactive: true);
        aud ??= GetComponent<AudioSource>();
    }

    protected GoreZone GoreZoneNow() => gz.Exists() ? gz : gz = GoreZone.ResolveGoreZone(Transform);

    /// <summary>Zone damage: heads take the full critical factor, limbs half of it, anything else none.</summary>
    /// <returns>The damage dealt; health loses it unless the enemy is blessed or invincible.</returns>
    protected float ZoneDamage(GameObject target, float multiplier, float critMultiplier, out float zoneFactor)
    {
        var damage = ZoneDamageOf(target, multiplier, critMultiplier, out zoneFactor);
        if (!Untouchable) health -= damage;
        return damage;
    }

    /// <summary>The zone damage of a hit, for a body that has its own rules before health takes it.</summary>
    /// <summary>
    /// The ground sensor's body, which a ragdoll leaves kinematic: it carries only a trigger, so that once
    /// loose it would fall through the floor for ever.
    /// </summary>
    protected static bool IsGroundSensor(Rigidbody body) => body.GetComponent<GroundCheckEnemy>() is not null;

    protected static float ZoneDamageOf(GameObject target, float multiplier, float critMultiplier, out float zoneFactor)
    {
        if (target.CompareTag(Tags.Head))
        {
            zoneFactor = HeadZone;
            return multiplier + multiplier * critMultiplier;
        }
        if (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb))
        {
            zoneFactor = LimbZone;
            return multiplier + 0.5f * multiplier * critMultiplier;
        }
        zoneFactor = 0f;
        return multiplier;
    }

    /// <summary>Blessed enemies and the invincible-enemies cheat take no health loss; all else of a hit runs.</summary>
    protected bool Untouchable => (eid.Exists() && eid.blessed) || InvincibleEnemies.Enabled;

    /// <summary>The gore a zone hit leaves, or none.</summary>
    protected GoreType? ZoneGore(GameObject target, float damage, float zoneFactor)
    {
        var hitter = Hitter;
        if (damage <= 0f || hitter == HitTypes.Fire) return null;
        var heavy = damage >= 1f || health <= 0f;
        var explosion = hitter == HitTypes.Explosion;
        if (zoneFactor == HeadZone && heavy) return GoreType.Head;
        if (heavy && !explosion || explosion && target.CompareTag(Tags.EndLimb))
            return target.CompareTag(Tags.Body) ? GoreType.Body : GoreType.Limb;
        return explosion ? null : GoreType.Small;
    }

    /// <summary>Takes gore from the pool and places it on the struck part; nothing when the pool is dry.</summary>
    protected GameObject? SpawnGore(GoreType type, GameObject target)
    {
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        var gore = pool?.GetGore(type, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false);
        if (gore is null) return null;
        PlaceGore(gore, target);
        return gore;
    }

    /// <summary>Moves gore onto the struck part, into the room's zone, and tunes its blood to the hit.</summary>
    protected void PlaceGore(GameObject gore, GameObject target)
    {
        var zone = GoreZoneNow();
        var hitter = Hitter;
        gore.Transform.Position = target.Transform.Position;
        if (hitter == HitTypes.Drill) gore.Transform.LocalScale *= 2f;
        if (zone.goreZone.Exists()) gore.Transform.SetParent(zone.goreZone, true);
        gore.SetActive(true);
        if (!gore.TryGetComponent<Bloodsplatter>(out var bs)) return;
        if (hitter is HitTypes.Shotgun or HitTypes.ShotgunZone or HitTypes.Explosion)
        {
            bs.hpAmount = BigSplatterHeal;
            if (Rng.Value > 0.5f && gore.TryGetComponent<ParticleSystem>(out var spray)) spray.collision.enabled = false;
        }
        else if (hitter == HitTypes.Nail)
        {
            bs.hpAmount = NailSplatterHeal;
            if (gore.TryGetComponent<AudioSource>(out var sound)) sound.volume *= NailSplatterVolume;
        }
        if (!noheal) bs.GetReady();
    }

    /// <summary>Places a loose chunk on the struck part, under the room's gib container.</summary>
    public virtual void ReadyGib(GameObject tempGib, GameObject target)
    {
        var zone = GoreZoneNow();
        tempGib.Transform.SetPositionAndRotation(target.Transform.Position, Rng.Rotation);
        if (zone.gibZone.Exists()) tempGib.Transform.SetParent(zone.gibZone, true);
        tempGib.SetActive(true);
    }

    /// <summary>Takes a number of chunks from the pool and places them; a dry pool gives fewer.</summary>
    protected void SpawnGibs(GibType type, int count, GameObject target)
    {
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        for (var k = 0; k < count; k++)
            if (pool?.GetGib(type) is { } gib) ReadyGib(gib, target);
    }

    /// <summary>The style of a hit on a living body, with the bonus for a kill in the air unless the body says it earns none.</summary>
    protected void HitStyle(bool wasAlive, float damage, bool dead, string zoneWord, GameObject? sourceWeapon, bool airKill = true)
    {
        var hitter = Hitter;
        if (!wasAlive || damage == 0f || hitter == HitTypes.Enemy) return;
        if (!scalc.Exists()) scalc = StyleCalculator.Instance;
        if (scalc is null) return;
        if (airKill && dead && gc.Exists() && !gc.onGround && AirKillAward(hitter) is var (points, id) && scalc.shud is { } shud)
            shud.AddPoints(points, id, sourceWeapon, eid);
        if (hitter != HitTypes.Secret) scalc.HitCalculator(hitter, KindWord, zoneWord, dead, eid, sourceWeapon);
    }

    public static (int points, string id)? AirKillAward(string hitter) => hitter switch
    {
        HitTypes.Explosion or HitTypes.FriendlyFireExplosion or HitTypes.Railcannon => (120, "morvantic.fireworks"),
        HitTypes.GroundSlam => (160, "morvantic.airslam"),
        HitTypes.DeathZone => null,
        _ => (50, "morvantic.airshot"),
    };

    /// <summary>The word for the struck zone; a hit on a limp body has none.</summary>
    protected static string ZoneWord(GameObject target, bool wasAlive)
    {
        if (!wasAlive) return "";
        if (target.CompareTag(Tags.Head)) return "head";
        if (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb)) return "limb";
        return target.CompareTag(Tags.Body) ? "body" : target.tag.ToLowerInvariant();
    }

    /// <summary>The kill, the wave and the enemy's materials, once, when the body dies.</summary>
    protected void CountKill(bool countKill, bool countWave)
    {
        var zone = GoreZoneNow();
        if (countKill)
        {
            if (zone.checkpoint.Exists())
            {
                zone.AddDeath();
                if (zone.checkpoint.sm.Exists()) zone.checkpoint.sm.kills++;
            }
            else if (StatsManager.Instance is { } stats) stats.kills++;
        }
        if (countWave) GetComponentInParent<ActivateNextWave>(includeInactive: true)?.AddDeadEnemy();
        foreach (var simplifier in GetComponentsInChildren<EnemySimplifier>(includeInactive: true)) simplifier.Begone();
    }
}
