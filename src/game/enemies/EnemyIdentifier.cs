/*
 * Holds what other code reads about an enemy and keeps it in step with the body component that
 * really owns the health. Awake sets defaults and spreads the periodic work over frames, Start
 * announces the enemy to the bestiary and the tracker and picks a target, and Update then
 * refreshes target, health, modifiers and burners. SlowUpdate is a separate timer that books
 * itself again and clears out lost drillers. The body is found through cached properties, and
 * BodyClass and Flyer tell callers which one to use.
 */
namespace Morvantic;

/// <summary>
/// The identity card every enemy carries on its root object: kind, class, health as seen from outside,
/// the current hit, buffs and target, and the single door through which damage enters the enemy.
/// </summary>
public sealed partial class EnemyIdentifier : Behaviour, IEnemyHealthDetails
{
    /// <summary>
    /// Both intervals must stay powers of two, because Awake uses interval - 1 as a bit mask: 16 -
    /// 1 = 15 keeps exactly the phases 0 to 15.
    /// </summary>
    public const int HealthSyncInterval = 16;
    public const int TargetSyncInterval = 4;
    const float SlowUpdateInterval = 1f;
    const float SpawnEffectHeight = 1.5f;

    /// <summary>
    /// Caches behind the properties Zombie, Machine, Statue and Spider. They may still be null
    /// before the first lookup, so read the properties instead.
    /// </summary>
    public Zombie? zombie;
    public Machine? machine;
    public Statue? statue;
    public SpiderBody? spider;

    public EnemyClass enemyClass;
    public EnemyType enemyType;
    public bool spawnIn;
    public GameObject? spawnEffect;
    public bool puppet;
    public bool attackEnemies;
    public bool prioritizePlayerOverFallback = true;
    public bool prioritizeEnemiesUnlessAttacked;
    public EnemyTarget? target;
    /// <summary>
    /// A copy for outside readers; the body owns the real value. A number written only here is lost
    /// at the next ForceGetHealth that finds a body.
    /// </summary>
    public float health = 999f;
    public string hitter = "";
    public readonly List<HitterAttribute> hitterAttributes = [];
    public readonly List<string> hitterWeapons = [];
    public string[] weaknesses = [];
    public float[] weaknessMultipliers = [];
    public float totalDamageTakenMultiplier = 1f;
    public GameObject? weakPoint;
    public Transform? overrideCenter;
    /// <summary>
    /// Separate from dead: a corpse can still be exploded, and an enemy can be dead without having
    /// been dismembered or flattened.
    /// </summary>
    public bool exploded;
    public bool dead;
    public DoorController? usingDoor;
    public bool ignoredByEnemies;
    /// <summary>
    /// Filled by Flatten, which needs the parts again after they have been detached.
    /// </summary>
    public EnemyIdentifierIdentifier[] limbs = [];
    public int nailsAmount;
    public readonly List<Nail?> nails = [];
    public bool useBrakes;
    public bool bigEnemy;
    public bool unbounceable;
    public bool poise;
    public bool beingZapped;
    public bool pulledByMagnet;
    /// <summary>
    /// The entries may be null or already destroyed; DestroyMagnets checks both.
    /// </summary>
    public readonly List<Magnet?> stuckMagnets = [];
    public readonly List<Harpoon?> drillers = [];
    public bool underwater;
    public bool checkingSpawnStatus = true;
    public bool flying;
    public bool dontCountAsKills;
    public bool dontUnlockBestiary;
    public bool specialOob;
    public GameObject?[] activateOnDeath = [];
    public SceneEvent onDeath = new();
    public BloodsplatterManager? bsm;
    public GroundCheckEnemy? gce;
    public GoreZone? gz;
    public EnemyIdentifier? buffTargeter;
    public int difficultyOverride = -1;
    public bool hooked;
    public readonly List<Flammable?> burners = [];
    public bool harpooned;
    public bool hookIgnore;
    public int healthSyncPhase;
    public int targetSyncPhase;
    public string overrideFullName = "";

    /// <summary>
    /// An override that is null or empty falls back to the name of the kind.
    /// </summary>
    public string fullName => string.IsNullOrEmpty(overrideFullName) ? EnemyTypes.GetEnemyName(enemyType) : overrideFullName;

    string IEnemyHealthDetails.FullName => fullName;
    float IEnemyHealthDetails.Health => health;
    bool IEnemyHealthDetails.Dead => dead;
    bool IEnemyHealthDetails.Blessed => blessed;

    /// <summary>The point that counts as the enemy's centre.</summary>
    public Vector3 Center => (overrideCenter.Exists() ? overrideCenter : Transform).Position;

    protected override void Awake()
    {
        // Replaces any preset value. The 999 remains only if ForceGetHealth finds no matching
        // body.
        health = 999f;
        if (!overrideCenter.Exists()) overrideCenter = Transform;
        // Gives each enemy its own frame within the interval, so that a crowd does not do its
        // checks all at once. An InstanceId of 53 gives 53 & 15 = 5, so health is copied on frames
        // 11, 27 and so on.
        healthSyncPhase = InstanceId & (HealthSyncInterval - 1);
        // Shifting by 4 skips the bits already used for the health phase, so enemies that share
        // one phase can differ in the other. For 53, 53 >> 4 is 3 and the target is checked on
        // frames 1, 5, 9 and so on.
        targetSyncPhase = (InstanceId >> 4) & (TargetSyncInterval - 1);
        ForceGetHealth();
        UpdateModifiers();
    }

    protected override void Start()
    {
        SpawnInEffect();
        if (!dontUnlockBestiary) BestiaryData.Instance?.SetEnemy(enemyType, BestiaryData.Seen);
        bsm = BloodsplatterManager.Instance;
        ApplySpawnStatus();
        // The tracker may already list this enemy, and adding it again would make a duplicate.
        if (EnemyTracker.Instance is { } tracker && !tracker.GetCurrentEnemies().Contains(this)) tracker.AddEnemy(this);
        gce = GetComponentInChildren<GroundCheckEnemy>(includeInactive: true);
        if (MarkedForDeath.InScene) PlayerMarkedForDeath();
        UpdateTarget();
        // The first call starts the timer; from then on the method books its own next run.
        SlowUpdate();
    }

    void SpawnInEffect()
    {
        // spawnIn is cleared only after the effect has been made, so it appears once; without an
        // effect object the flag is left as it was.
        if (!spawnIn || spawnEffect is null) return;
        // The middle of the root's own collider is preferred; without one the effect appears 1.5
        // units above the root.
        var at = GetComponent<Collider>() is { } own ? own.Bounds.center : Transform.Position + Vector3.UnitY * SpawnEffectHeight;
        Obj.Instantiate(spawnEffect, at, Transform.Rotation);
        spawnIn = false;
    }

    protected override void Update()
    {
        var frame = Time.FrameCount;
        if ((frame + targetSyncPhase) % TargetSyncInterval == 0) UpdateTarget();
        if ((frame + healthSyncPhase) % HealthSyncInterval == 0) ForceGetHealth();
        // The tests against 1 keep the recalculation going after a buff has ended, for as long as
        // a modifier is still off its neutral value.
        if (Buffed || totalSpeedModifier != 1f || totalHealthModifier != 1f || totalDamageModifier != 1f) UpdateModifiers();
        if (burners.Count > 0) CheckBurners();
    }

    // Booked again every second for as long as the enemy lives: one delegate for all of its calls.
    Action? slowUpdate;

    void SlowUpdate()
    {
        After(SlowUpdateInterval, slowUpdate ??= SlowUpdate);
        // Drops entries that are null, destroyed or inactive. Walking backwards matters because
        // RemoveAt shifts only the later entries, which have been looked at already.
        for (var k = drillers.Count - 1; k >= 0; k--)
            if (drillers[k] is not { } d || !d.Exists() || !d.GameObject.ActiveInHierarchy) drillers.RemoveAt(k);
    }

    /// <summary>Re-acquires the player when the current target is gone; any valid target stays.</summary>
    public void UpdateTarget()
    {
        // Only a missing or invalid target is replaced, so an enemy busy with another enemy is not
        // pulled back to the player.
        if (target is { isValid: true }) return;
        target = EnemyTarget.TrackPlayerIfAllowed();
    }

    public void PlayerMarkedForDeath()
    {
        attackEnemies = false;
        prioritizePlayerOverFallback = true;
        prioritizeEnemiesUnlessAttacked = false;
    }

    /// <summary>Copies the body's health into <see cref="health"/>.</summary>
    public void ForceGetHealth()
    {
        // Flyers are recognised by kind and come first, whatever their class. If the Drone
        // component is missing, the class switch below is tried.
        if (Flyer && Drone is { } d)
        {
            health = d.health;
            return;
        }
        switch (BodyClass)
        {
            case EnemyClass.Machine when Machine is { } m: health = m.health; break;
            case EnemyClass.Husk when Zombie is { } z: health = z.health; break;
            case EnemyClass.Demon when Statue is { } st: health = st.health; break;
            // Reached only when no class body above matched, so a Malicious Face without such a
            // body takes its health from the spider. If nothing matches, health keeps its old
            // value.
            case var _ when enemyType == EnemyType.MaliciousFace && Spider is { } spider: health = spider.health; break;
        }
    }

    public void CheckBurners()
    {
        // Removes flames that are gone, secondary or no longer burning, from the back for the same
        // reason as in SlowUpdate.
        for (var k = burners.Count - 1; k >= 0; k--)
            if (burners[k] is not { } f || !f.Exists() || f.secondary || !f.burning) burners.RemoveAt(k);
    }

    public void ChangeDamageTakenMultiplier(float newMultiplier) => totalDamageTakenMultiplier = newMultiplier;

    /// <summary>
    /// The zone is looked up once and kept; if it has been destroyed, the next call resolves a new
    /// one.
    /// </summary>
    public GoreZone GetGoreZone() => gz.Exists() ? gz : gz = GoreZone.ResolveGoreZone(Transform);

    /// <summary>
    /// Exists also fails for a destroyed component, so a stale reference leads to a new search. An
    /// absent component is searched for on every read, since a null result is not remembered. The
    /// other body properties work the same way.
    /// </summary>
    public Machine? Machine => machine.Exists() ? machine : machine = GetComponent<Machine>();

    /// <summary>
    /// The class whose body takes the hits: the kind's own, except for a husk built on a machine's body (the
    /// Puppet), whose hurt, death and health are the machine's.
    /// </summary>
    public EnemyClass BodyClass => enemyClass == EnemyClass.Husk && Zombie is null && Machine is not null ? EnemyClass.Machine : enemyClass;

    /// <summary>The flying body of a Drone or a Virtue.</summary>
    public Drone? Drone => drone.Exists() ? drone : drone = GetComponent<Drone>();

    Drone? drone;

    /// <summary>
    /// Goes by kind, not class; Explode, InstaKill, Splatter and ForceGetHealth ask this before
    /// they look at the class.
    /// </summary>
    bool Flyer => enemyType is EnemyType.Drone or EnemyType.Virtue;

    public Zombie? Zombie => zombie.Exists() ? zombie : zombie = GetComponent<Zombie>();

    public Statue? Statue => statue.Exists() ? statue : statue = GetComponent<Statue>();

    public SpiderBody? Spider => spider.Exists() ? spider : spider = GetComponent<SpiderBody>();

    /// <summary>The first hit box in the enemy's active children, the root's own first.</summary>
    public EnemyIdentifierIdentifier? FirstHitBox(bool skipRoot)
    {
        // This search may return a box on the root itself. The loop below passes over boxes on the
        // root object and gives null if no other is found.
        if (!skipRoot) return GetComponentInChildren<EnemyIdentifierIdentifier>();
        foreach (var box in GetComponentsInChildren<EnemyIdentifierIdentifier>())
            if (box.GameObject != GameObject) return box;
        return null;
    }

    public override string ToString() => $"{fullName} ({name})";
}
