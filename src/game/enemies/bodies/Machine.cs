namespace Morvantic;

/// <summary>
/// The body of a machine-class enemy: its health, hit zones with gore and torn limbs, parries by punch,
/// knock-back and falling, symbiotic pairs that heal each other, and the death that turns it into a ragdoll
/// or hands it to its behaviour. The hit itself is in <c>Machine.Hits.cs</c>.
/// </summary>
// TODO: the hooks of the machine kinds that have none yet (Ferryman, Minotaur);
// each skips its step now.
public sealed partial class Machine : EnemyBody
{
    const float HealPerSecond = 10f;
    const int CanisterDamage = 50;
    const float CanisterBlastScale = 1.75f;
    static readonly Vector3 SpentCanisterPlace = new(9999f, 9999f, 9999f);

    public GameObject? chest;
    public float chestHP = 3f;
    public AudioClip?[] hurtSounds = [];
    public Material? deadMaterial;
    public Material? originalMaterial;
    public Renderer? smr;
    public Rigidbody[] rbs = [];
    public AudioClip? deathSound;
    public bool bigKill;
    public bool parryable;
    public bool partiallyParryable;
    public readonly List<Transform> parryables = [];
    public GameObject?[] destroyOnDeath = [];
    public Machine? symbiote;
    public bool symbiotic;
    public bool healing;
    public bool grounded;
    public bool overrideFalling;
    public bool dontDie;
    public bool dismemberment;
    public bool specialDeath;
    public SceneEvent onDeath = new();
    public MusicManager? muman;

    /// <summary>The Swordsmachine's behaviour, when this body is one.</summary>
    public SwordsMachine? sm;

    /// <summary>The robot boss's behaviour, when this body is its.</summary>
    public V2? v2;

    /// <summary>The Streetcleaner's behaviour, when this body is one: its canister, its flame and its dodge.</summary>
    public Streetcleaner? sc;

    /// <summary>The Mannequin's behaviour, when this body is one: it hands control back and forth with it in falls and knock-backs.</summary>
    public Mannequin? man;

    /// <summary>The Stalker's behaviour, when this body is one: however it dies, it bursts into sand.</summary>
    public Stalker? stalker;

    /// <summary>The Sentry's behaviour, when this body is one: dug in, it stands against all but the heaviest blows.</summary>
    public Turret? turret;

    /// <summary>The Mindflayer's behaviour, when this body is one: it stops acting at death, keeps its skin, and counts as killed though it flies.</summary>
    public Mindflayer? mf;

    /// <summary>The angel's behaviour, when this body is one: it flies, and a knock never hands it to gravity.</summary>
    public Vivovar? angel;
    public CancerousRodent? rodent;

    protected override string KindWord => bigKill ? "spider" : "machine";

    protected override float FallThreshold => -60f;

    protected override float NearFallDistance => 42f;

    // The robot and the rodent run by physics: their bodies stay dynamic after every knock and landing.
    protected override bool StaysDynamic => sm is { moveAtTarget: true } || v2.Exists() || rodent.Exists();

    protected override bool EndsKnockBackAtAnySpeed => v2.Exists();

    // A Mindflayer and the angel hang in the air by their own power: a knock that handed them to gravity would leave them on the floor for good.
    protected override bool KnockBackRefused => eid is { poise: true } || sm is { inAction: true } || sc is { dodging: true } || turret is { lodged: true } || mf.Exists() || angel.Exists();

    protected override bool MayTakeFallDamage => !(gc is { fallSuppressed: true }) || eid is { unbounceable: true };

    protected override void Awake()
    {
        FindBodyParts();
        sm ??= GetComponent<SwordsMachine>();
        v2 ??= GetComponent<V2>();
        sc ??= GetComponent<Streetcleaner>();
        man ??= GetComponent<Mannequin>();
        stalker ??= GetComponent<Stalker>();
        turret ??= GetComponent<Turret>();
        mf ??= GetComponent<Mindflayer>();
        angel ??= GetComponent<Vivovar>();
        rodent ??= GetComponent<CancerousRodent>();
    }

    protected override void Start()
    {
        FindBodyParts();
        bsm ??= BloodsplatterManager.Instance;
        rbs = [.. GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        smr ??= GetComponentInChildren<Renderer>();
        if (smr.Exists()) originalMaterial = smr.SharedMaterial;
        symbiotic = symbiote.Exists();
        GoreZoneNow();
        if (!(eid is { dead: true }) && !(sm is { friendly: true })) RequestBattleMusic();
        lmask |= LayerMaskDefaults.Get(LMD.Environment);
    }

    protected override void OnEnable()
    {
        parryable = false;
        partiallyParryable = false;
    }

    protected override void OnDisable()
    {
        if (!limp) ReleaseBattleMusic();
    }

    protected override void Update()
    {
        if (limp) return;
        RunDownKnockBackCharge();
        if (healing && symbiote.Exists())
        {
            health = MathX.MoveTowards(health, symbiote.health, HealPerSecond * Time.DeltaTime);
            if (eid.Exists()) eid.health = health;
            if (health >= symbiote.health)
            {
                healing = false;
                if (sm.Exists()) sm.downed = false;
            }
        }
        if (!overrideFalling && rb.Exists() && !(nma is { IsOnOffMeshLink: true })) FallFrame();
        else fallTime = 0f;
    }

    // A machine falls and lands only through its agent: one without an agent stays where it was put.
    protected override bool CanLand => nma.Exists();

    protected override void FixedUpdate()
    {
        if (limp || !gc.Exists() || overrideFalling) return;
        BrakeStep();
        grounded = gc.onGround;
        if (!nma.Exists() || falling) return;
        CheckFallStart();
        // A flame thrower that loses its footing stops spraying.
        if (falling && sc.Exists()) sc.StopFire();
        if (falling && turret.Exists()) turret.CancelAim(true);
    }

    /// <summary>A machine's knock-back ends only where its agent can take over again.</summary>
    public override void StopKnockBack()
    {
        knockBackCharge = 0f;
        if (nma.Exists()) base.StopKnockBack();
        else if (v2.Exists()) knockedBack = false;
    }

    const float LongFall = 0.2f;

    protected override bool PushedByKnockBack()
    {
        if (man.Exists())
        {
            man.inControl = false;
            if (man.clinging) man.Uncling();
        }
        return !overrideFalling;
    }

    protected override void KnockBackEnded()
    {
        if (!man.Exists()) return;
        if (man.jumping && rb.Exists()) rb.IsKinematic = false;
        man.inControl = true;
    }

    protected override void FallStarted()
    {
        if (man is { inAction: true, jumping: false, inControl: false }) man.CancelActions(true);
    }

    // A Mannequin in control lands on its feet; one that has fallen out of control for a moment can be parried.
    protected override void Falling()
    {
        if (!man.Exists()) return;
        noFallDamage = man.inControl;
        if (fallTime > LongFall && !man.inControl) parryable = true;
    }

    protected override void Landed(float seconds)
    {
        if (!man.Exists()) return;
        if (seconds > LongFall) man.Landing();
        else man.inControl = true;
        man.ResetMovementTarget();
    }

    public void StartHealing()
    {
        if (symbiotic && symbiote.Exists()) healing = true;
    }

    public void StopHealing() => noheal = true;

    public void EnsureAud()
    {
        if (aud.Exists()) return;
        aud = GetComponent<AudioSource>() ?? GetComponentInChildren<AudioSource>();
    }

    /// <summary>The fuel canister on a Streetcleaner's back bursts and takes the machine with it; a blessed one re-arms instead.</summary>
    public void CanisterExplosion()
    {
        if (!sc.Exists()) return;
        if (Untouchable)
        {
            sc.canisterHit = false;
            return;
        }
        eid?.Explode();
        if (sc.canister is not { } canister || !canister.Exists()) return;
        var at = canister.Transform.Position;
        if (sc.explosion.Exists())
            foreach (var blast in Obj.Instantiate(sc.explosion, at, Quaternion.Identity).GetComponentsInChildren<Explosion>())
            {
                blast.damage = CanisterDamage;
                blast.friendlyFire = true;
                blast.maxSize *= CanisterBlastScale;
            }
        if (chest.Exists()) ReleaseChest(chest);
        if (OptionsMenuToManager.vudavEnabled) SpawnGibs(GibType.Gib, 2, canister);
        SpawnGore(GoreType.Head, canister);
        if (chest.Exists()) chest.Transform.LocalScale = Vector3.Zero;
        if (canister.TryGetComponent<Collider>(out var col)) Obj.Destroy(col);
        canister.Transform.LocalScale = Vector3.Zero;
        var gibs = GoreZoneNow().gibZone;
        canister.Transform.SetParent(gibs.Exists() ? gibs : null, true);
        canister.Transform.Position = SpentCanisterPlace;
    }
}
