/*
 * Trigger and collision events only keep the books: Enter and Exit count the player's colliders in
 * hurtingPlayer and each enemy's limbs in three parallel lists. FixedUpdate does the repeated
 * hurting from those books, with one cooldown for the player and one timer per enemy; the
 * exception is an enemy's first hit, which Enter deals itself. Start fixes the difficulty
 * multiplier, which scales the player's damage and, unless an override is set, the enemies' too.
 * Enemies leave the lists when their last limb exits, or at the end of a step that found them
 * destroyed or finished.
 */
namespace Morvantic;

/// <summary>
/// A volume or solid that hurts whatever stays in it: the player once per cooldown, each enemy when it
/// enters and then every second, fire zones setting enemies alight. Gentler on the two easiest difficulties.
/// </summary>
public sealed class HurtZone : Behaviour, IAlterOptions<float>
{
    public const string AlterKey = "hurt_zone";
    const float EasyDamageLimit = 100f;
    const float EnemyInterval = 1f;
    const float AcidCorpseInterval = 0.1f;
    const float EnemyShare = 0.5f;
    const float FireHeat = 4f;
    static readonly float[] EasyMultipliers = [0.25f, 0.5f];

    public EnviroDamageType damageType;
    public bool trigger = true;
    public float hurtCooldown = 1f;
    public float setDamage;
    public float enemyDamageOverride;
    public int hurtingPlayer;
    public float playerHurtCooldown;
    /// <summary>
    /// Entry i of hurtList, limbsAmount and hurtTimes describes the same enemy, so whatever adds or
    /// removes one must do it in all three.
    /// </summary>
    public readonly List<EnemyIdentifier> hurtList = [];
    public readonly List<int> limbsAmount = [];
    public readonly List<float> hurtTimes = [];
    public readonly List<EnemyIdentifier> toRemove = [];
    public GameObject? hurtParticle;
    public int difficulty;
    public float damageMultiplier = 1f;

    public float damage => setDamage * damageMultiplier;

    public bool allowOnlyOne => true;
    public string alterKey => AlterKey;
    public string alterCategoryName => "Hurt Zone";

    /// <summary>
    /// The list is built afresh with the current values at each read, and the callbacks write
    /// straight to the fields. A new cooldown applies from the next hit on, as one already running
    /// is not shortened.
    /// </summary>
    public AlterOption<float>[] options =>
    [
        new() { key = "damage", name = "Damage", value = setDamage, callback = v => setDamage = v, constraints = new SliderConstraints { min = 0f, max = 200f, step = 1f } },
        new() { key = "hurt_cooldown", name = "Hurt Cooldown", value = hurtCooldown, callback = v => hurtCooldown = v, constraints = new SliderConstraints { min = 0f, max = 10f, step = 0.1f } },
    ];

    string Hitter => damageType switch
    {
        EnviroDamageType.Burn or EnviroDamageType.WeakBurn => HitTypes.Fire,
        EnviroDamageType.Acid => HitTypes.Acid,
        _ => HitTypes.Environment,
    };

    bool Burns => damageType is EnviroDamageType.Burn or EnviroDamageType.WeakBurn;

    /// <summary>
    /// An override is used as it stands, without the difficulty multiplier. Otherwise a setDamage
    /// of 40 on difficulty 1 gives a damage of 20 and 10 for enemies.
    /// </summary>
    float EnemyMultiplier => enemyDamageOverride != 0f ? enemyDamageOverride : damage * EnemyShare;

    protected override void Start()
    {
        difficulty = Difficulty.Current;
        // A setDamage of 40 becomes 10 on difficulty 0 and 20 on difficulty 1, while 100 or more
        // stays whole. Max keeps a negative difficulty from indexing outside the table.
        if (difficulty <= 1 && damage < EasyDamageLimit) damageMultiplier = EasyMultipliers[Math.Max(difficulty, 0)];
    }

    protected override void OnDisable() => hurtingPlayer = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        // A solid zone takes its contacts from collisions, but things on the ground sensor layer
        // are let in through trigger events for both kinds.
        if (trigger || other.GameObject.Layer == Layers.GroundSensor) Enter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (trigger || other.GameObject.Layer == Layers.GroundSensor) Exit(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!trigger) Enter(collision.collider);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!trigger) Exit(collision.collider);
    }

    public int FindHurtIndex(EnemyIdentifier eid) => hurtList.IndexOf(eid);

    public void Enter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            hurtingPlayer++;
            return;
        }
        if (HitBoxOf(other) is not { eid: { } eid } box) return;
        if (eid.dead && eid.enemyClass == EnemyClass.Demon) return;
        // A limb scaled to nothing counts as already gone; HitTarget passes over such limbs by the
        // same test.
        if (box.Transform.LocalScale == Vector3.Zero) return;
        if (damageType == EnviroDamageType.WeakBurn && eid.enemyType is EnemyType.Streetcleaner or EnemyType.Rezoridu) return;
        var index = FindHurtIndex(eid);
        // Further limbs of a listed enemy only raise its count. Two limbs in and one out leaves 1,
        // so the enemy stays listed and its timer runs on undisturbed.
        if (index >= 0)
        {
            limbsAmount[index]++;
            return;
        }
        hurtList.Add(eid);
        hurtTimes.Add(EnemyInterval);
        limbsAmount.Add(1);
        // The first hit lands at once and the timer set above holds the next one back for a
        // second. A disabled zone lists the enemy without hitting it.
        if (Enabled) Hit(eid, eid.GameObject, entering: true);
    }

    public void Exit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            // The count may have been reset to zero while the player was still inside. Without
            // this guard the late exit would make it -1, and the next entry would reach only 0 and
            // do no harm.
            if (hurtingPlayer > 0) hurtingPlayer--;
            return;
        }
        if (HitBoxOf(other) is not { eid: { } eid }) return;
        var index = FindHurtIndex(eid);
        if (index < 0) return;
        if (--limbsAmount[index] < 1) Unlist(index);
    }

    /// <summary>The hit box that leads a collider back to its enemy, by the layer the collider is on.</summary>
    static EnemyIdentifierIdentifier? HitBoxOf(Collider other)
    {
        var go = other.GameObject;
        return go.Layer switch
        {
            Layers.EnemyBody => go.GetComponentInChildren<EnemyIdentifierIdentifier>(),
            // A part whose hit box sits on its parent.
            Layers.GroundSensor => (go.Transform.Parent?.GameObject ?? go).GetComponentInChildren<EnemyIdentifierIdentifier>(),
            Layers.EnemyHitBox or Layers.BigEnemy => go.GetComponent<EnemyIdentifierIdentifier>(),
            _ => null,
        };
    }

    /// <summary>
    /// One hit. On entering, the effect marks a live arrival and fire takes even a corpse; each later hit
    /// marks and sets alight only what the hit has left alive.
    /// </summary>
    void Hit(EnemyIdentifier eid, GameObject target, bool entering)
    {
        // The hitter is set first so that it is already in place while DeliverDamage runs.
        eid.hitter = Hitter;
        if (entering && !eid.dead) Mark(eid);
        eid.DeliverDamage(target, Vector3.Zero, eid.Transform.Position, EnemyMultiplier, tryForExplode: false, critMultiplier: 0f, sourceWeapon: null);
        if (!entering && !eid.dead) Mark(eid);
        if (Burns && (entering || !eid.dead) && eid.GetComponentInChildren<Flammable>() is { } fire) fire.Burn(FireHeat);
    }

    void Mark(EnemyIdentifier eid)
    {
        if (hurtParticle is { } particle) Obj.Instantiate(particle, eid.Transform.Position, Quaternion.Identity);
    }

    protected override void FixedUpdate()
    {
        HurtPlayer();
        HurtEnemies();
    }

    void HurtPlayer()
    {
        // The cooldown is looked at before anything else and runs down even with nobody inside, so
        // stepping out and back in neither resets nor skips it.
        if (hurtingPlayer <= 0 || playerHurtCooldown > 0f || damage <= 0f)
        {
            if (playerHurtCooldown > 0f) playerHurtCooldown -= Time.FixedDeltaTime;
            return;
        }
        var tracker = MonoSingleton<PlayerTracker>.Instance;
        // Without a tracker the player is taken to be the first-person one.
        if (tracker is null || tracker.playerType == PlayerType.FPS) HurtFirstPerson();
        else HurtPlatformer(tracker.pmov);
        playerHurtCooldown = hurtCooldown;
    }

    void HurtFirstPerson()
    {
        var body = MonoSingleton<NewMovement>.Instance;
        if (!body.Exists() || body.dead || !body.GameObject.ActiveInHierarchy)
        {
            hurtingPlayer = 0;
            return;
        }
        // The cast drops the fraction: a setDamage of 10 at a quarter is 2.5 and costs 2.
        body.GetHurt((int)damage, invincible: false, 1f, explosion: false, instablack: false);
        if (hurtParticle is { } particle) Obj.Instantiate(particle, body.Transform.Position, Quaternion.Identity);
    }

    void HurtPlatformer(PlatformerMovement? body)
    {
        if (!body.Exists() || body.dead || !body.GameObject.ActiveInHierarchy)
        {
            hurtingPlayer = 0;
            return;
        }
        // The platformer takes no amount. Damage only has to be above zero, and the type decides
        // between burning and bursting.
        if (damageType != EnviroDamageType.Normal)
        {
            body.Burn();
            return;
        }
        body.Explode();
        if (hurtParticle is { } particle) Obj.Instantiate(particle, body.Transform.Position, Quaternion.Identity);
    }

    void HurtEnemies()
    {
        for (var i = 0; i < hurtList.Count; i++)
        {
            var eid = hurtList[i];
            if (!eid.Exists())
            {
                // Removal waits until after the loop, because taking an entry out here would shift
                // the later ones under i.
                toRemove.Add(eid);
                continue;
            }
            hurtTimes[i] -= Time.FixedDeltaTime;
            if (hurtTimes[i] > 0f) continue;
            var target = HitTarget(eid);
            if (eid.dead && StopsHurting(eid, target))
            {
                toRemove.Add(eid);
                break;
            }
            Hit(eid, target, entering: false);
            // An acid zone hits a corpse ten times as often as a living enemy, until StopsHurting
            // ends it.
            hurtTimes[i] = eid.dead && damageType == EnviroDamageType.Acid ? AcidCorpseInterval : EnemyInterval;
        }
        // A destroyed or finished enemy leaves all three lists at once, so that they stay in step.
        foreach (var gone in toRemove)
        {
            var index = hurtList.IndexOf(gone);
            if (index >= 0) Unlist(index);
        }
        toRemove.Clear();
    }

    /// <summary>The last limb still on the body that is not the torso, or the enemy itself.</summary>
    static GameObject HitTarget(EnemyIdentifier eid)
    {
        var boxes = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>();
        for (var i = boxes.Count - 1; i >= 0; i--)
            if (!boxes[i].CompareTag(Tags.Body) && boxes[i].Transform.LocalScale != Vector3.Zero) return boxes[i].GameObject;
        // For a corpse this result is also the signal that no limb is left, since StopsHurting
        // compares the target with the enemy's own object. With torso, arm and leg, the leg is
        // chosen first, the arm once the leg is scaled to zero, and then the enemy itself.
        return eid.GameObject;
    }

    /// <summary>A corpse stops being hurt once nothing more can come off it.</summary>
    static bool StopsHurting(EnemyIdentifier eid, GameObject target) =>
        target == eid.GameObject
        || eid.enemyClass == EnemyClass.Demon
        || eid.enemyClass == EnemyClass.Machine && eid.machine.Exists() && !eid.machine.dismemberment;

    void Unlist(int index)
    {
        hurtList.RemoveAt(index);
        limbsAmount.RemoveAt(index);
        hurtTimes.RemoveAt(index);
    }
}
