/*
 * Runs the harpoon's life from launch to removal: timers, facing, collision routing and the
 * drill's grinding. Start sets the damage and hit counters and the deadlines, then OnTriggerEnter
 * hands enemies to HitEnemy and walls to HitWall until stopped is set. From then on FixedUpdate
 * grinds the target if drilling is on. Enabling, disabling and destroying keep the enemy's
 * drillers list in step, and OnDestroy also takes the magnet off its stuckMagnets.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// A heavy spike: the magnet gun's harpoon, which holds its magnet where it sticks with a time bomb counting
/// down, or the railcannon's drill, which bores into an enemy and grinds it with small hits until it breaks.
/// Both pass through what they kill with the damage left over, pin a corpse's limb and carry it to a wall,
/// and stick to doors, moving floors and scrolling surfaces so that they ride along.
/// </summary>
public sealed partial class Harpoon : Behaviour
{
    const float NotHitSeconds = 5f, MasterSeconds = 30f, CorpseSeconds = 1f;
    /// <summary>
    /// The stray limit is a squared distance, 999 times 999, so CheckStray needs no square root.
    /// </summary>
    const float StrayCheckSeconds = 2f, StraySqr = 998_001f;
    /// <summary>
    /// The drill strikes once more than drillHits: with 2, the first two hits count down to 0 and
    /// the third finds 0 and destroys the drill, 0.1875 damage in all.
    /// </summary>
    const float DrillInterval = 0.05f, DrillDamage = 0.0625f;
    const float DrillSpin = 14400f;
    const float PunchSpeed = 150f, PunchDamage = 4f;
    const float HitVolume = 0.4f;
    const float MinimumFacingSpeed = 1f;

    public Magnet? magnet;
    public bool drill;
    public bool drilling;
    public float drillCooldown;
    public bool hit;
    public bool stopped;
    public bool punched;
    public float damage = 1f;
    public float damageLeft;
    public AudioSource? aud;
    public AudioClip? environmentHitSound, enemyHitSound;
    public Rigidbody? rb;
    public EnemyIdentifierIdentifier? target;
    public GameObject? drillSound;
    public AudioSource? currentDrillSound;
    public int drillHits;
    public int drillHitsLeft;
    public Vector3 startPosition;
    public GameObject? breakEffect;
    public FixedJoint? fj;
    public TrailRenderer? tr;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        aud ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        tr = GetComponent<TrailRenderer>();
        damageLeft = damage;
        if (drill) drillHitsLeft = drillHits;
        After(NotHitSeconds, DestroyIfNotHit);
        After(MasterSeconds, MasterDestroy);
        startPosition = Transform.Position;
        Repeat(StrayCheckSeconds, StrayCheckSeconds, CheckStray);
    }

    void CheckStray()
    {
        if (Vector3.DistanceSquared(Transform.Position, startPosition) > StraySqr) Obj.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        // Only a drill already stuck registers again; one still in flight is added by HitEnemy
        // when it strikes.
        if (drill && stopped && target is { eid: { } eid } && eid.Exists() && !eid.drillers.Contains(this)) eid.drillers.Add(this);
    }

    protected override void OnDisable()
    {
        if (drill && target is { eid: { } eid } && eid.Exists()) eid.drillers.Remove(this);
    }

    protected override void Update()
    {
        // Slow movement gives no dependable direction, so the harpoon keeps its last facing. A
        // punched drill keeps its facing too, since punched stays set.
        if (!stopped && !punched && rb.Exists() && rb.Velocity.Length() > MinimumFacingSpeed)
        {
            Transform.LookAt(Transform.Position + rb.Velocity);
            return;
        }
        if (drilling) Transform.Rotate(Vector3.UnitZ * (DrillSpin * Time.DeltaTime));
    }

    protected override void FixedUpdate()
    {
        if (!stopped || !drilling || !target.Exists()) return;
        // MoveTowards ends exactly on 0, which makes this comparison reliable. With a step of 0.02
        // the wait runs 0.05, 0.03, 0.01, 0, and the hit falls on the step after.
        if (drillCooldown != 0f)
        {
            drillCooldown = MathX.MoveTowards(drillCooldown, 0f, Time.FixedDeltaTime);
            return;
        }
        drillCooldown = DrillInterval;
        if (target.eid is { } eid && eid.Exists())
        {
            eid.hitter = HitTypes.Drill;
            eid.DeliverDamage(target.GameObject, Vector3.Zero, Transform.Position, DrillDamage, false, 0f, null);
        }
        // Rises from 1 with all hits left to 1.5 with none. The check on drillHits guards the
        // division.
        if (currentDrillSound.Exists() && drillHits > 0) currentDrillSound.pitch = 1.5f - 0.5f * drillHitsLeft / drillHits;
        if (drillHitsLeft > 0) drillHitsLeft--;
        else if (!PauseTimedBombs.Paused) Obj.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A stuck harpoon ignores contacts; Punched opens this again.
        if (stopped) return;
        var layer = other.GameObject.Layer;
        // Walls are not held back by hit, so a harpoon carrying a limb past its first enemy can
        // still stick in one.
        if (!hit && layer is Layers.EnemyHitBox or Layers.BigEnemy && IsHarpoonTarget(other.GameObject)) HitEnemy(other);
        else if (layer is Layers.Environment or Layers.Outdoors) HitWall(other);
    }

    static bool IsHarpoonTarget(GameObject go) => go.tag is Tags.Armor or Tags.Head or Tags.Body or Tags.Limb or Tags.EndLimb;

    public void DestroyIfNotHit()
    {
        if (!hit && !PauseTimedBombs.Paused) Obj.Destroy(GameObject);
    }

    public void MasterDestroy()
    {
        if (!PauseTimedBombs.Paused) Obj.Destroy(GameObject);
    }

    /// <summary>Called for every driller when its enemy dies: the drill leaves the corpse a second later.</summary>
    public void DelayedDestroyIfOnCorpse() => After(CorpseSeconds, DestroyIfOnCorpse);

    public void DestroyIfOnCorpse()
    {
        // A living target spares the drill. A missing or destroyed one counts as a corpse.
        if (target is not { eid: { } eid } || !eid.Exists() || eid.dead) Obj.Destroy(GameObject);
    }

    void PlayHit(AudioClip? clip)
    {
        if (!aud.Exists() || clip is null) return;
        aud.clip = clip;
        aud.pitch = Rng.Range(0.9f, 1.1f);
        aud.volume = HitVolume;
        aud.Play();
    }

    protected override void OnDestroy()
    {
        if (magnet.Exists() && target is { eid: { } eid } && eid.Exists()) eid.stuckMagnets.Remove(magnet);
        if (drill && target is { eid: { } driller } && driller.Exists()) driller.drillers.Remove(this);
        // The scene check keeps the break effect from being spawned while the scene is being
        // unloaded.
        if (drill && breakEffect.Exists() && GameObject.Scene is { IsLoaded: true }) Obj.Instantiate(breakEffect, Transform.Position, Transform.Rotation);
    }
}
