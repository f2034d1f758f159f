using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The body of a demon-class enemy: health and hit zones with weak points that multiply what hits them,
/// a wounded skin below half health, parries by punch, falling, and the death that turns it into a
/// ragdoll, hands it to its behaviour or, for a big body, trembles, bleeds and bursts into gibs.
/// </summary>
public sealed partial class Statue : EnemyBody
{
    const float ParryCost = 5f;
    const float PointBlankParryFactor = 1.5f;
    const float FastPlayerSpeedSquared = 324f;
    const float HurtVolume = 0.75f;
    const float PitchLow = 0.85f;
    const float PitchHigh = 1.35f;
    const int HurtPriority = 12;
    const int DeathPriority = 11;
    const float StopHealingDelay = 1f;
    const float RagdollKick = 2.5f;
    static readonly int FallingHash = Animator.StringToHash("Falling");

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    public float originalHealth;
    public GameObject? chest;
    public AudioClip?[] hurtSounds = [];
    public Material? deadMaterial, woundedMaterial, woundedEnrageMaterial;
    public GameObject? woundedParticle;
    public Material? originalMaterial;
    public Renderer? smr;
    public Rigidbody[] rbs = [];
    public AudioClip? deathSound;
    public List<GameObject> extraDamageZones = [];
    public float extraDamageMultiplier = 1f;
    public StatueBoss? sb;
    public Mass? mass;
    public CancerousRodent? rodent;
    public Vector3 origPos;
    public readonly List<Transform?> transforms = [];
    public bool grounded;
    public bool affectedByGravity = true;
    public bool bigVudav;
    public bool massDeath;
    public bool massDying;
    public bool specialDeath;
    public bool parryable;
    public bool partiallyParryable;
    public readonly List<Transform> parryables = [];

    protected override string KindWord => "spider";

    protected override float FallThreshold => -50f;

    // A rodent creeps by physics, so a landing leaves its body dynamic.
    protected override bool StaysDynamic => rodent.Exists();

    protected override float NearFallDistance => 0f;

    protected override bool KnockBackRefused => !affectedByGravity || !sb.Exists() || sb.inAction;

    protected override bool BrakesFadeInAir => true;

    protected override float JuggleGrowth => 0.00025f;

    /// <summary>A demon's rise is braked along with its slide.</summary>
    protected override float BrakedRise(float vy) => vy > 0f ? brakes * (vy - juggleWeight) : vy - juggleWeight;

    protected override void Awake()
    {
        FindBodyParts();
        sb ??= GetComponent<StatueBoss>();
        mass ??= GetComponent<Mass>();
        rodent ??= GetComponent<CancerousRodent>();
        bsm ??= BloodsplatterManager.Instance;
        if (!gc.Exists()) affectedByGravity = false;
    }

    protected override void Start()
    {
        if (limp) return;
        rbs = [.. GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        if (smr.Exists()) originalMaterial = smr.SharedMaterial;
        RequestBattleMusic();
        if (originalHealth == 0f) originalHealth = health;
        GoreZoneNow();
    }

    protected override void OnDisable()
    {
        if (!limp) ReleaseBattleMusic();
    }

    protected override void OnDestroy()
    {
        if (!massDying) return;
        massDying = false;
        DeathEnd();
    }

    protected override void Update()
    {
        if (massDying) Tremble();
    }

    protected override void FixedUpdate()
    {
        if (limp || !affectedByGravity) return;
        BrakeStep();
        grounded = gc.Exists() && gc.onGround;
        if (falling && grounded) LandStep();
        else CheckFallStart();
    }

    public override void StopKnockBack()
    {
        if (!nma.Exists()) return;
        lmask = EnvMask;
        base.StopKnockBack();
    }

    void LandStep()
    {
        if (fallSpeed <= FallThreshold && !InvincibleEnemies.Enabled && !(eid is { blessed: true }) && eid.Exists())
        {
            eid.Splatter();
            return;
        }
        fallSpeed = 0f;
        falling = false;
        anim?.SetBool(FallingHash, false);
        // A hop too short for the animator to see leaves the action's clip playing: the action keeps the body as
        // it had it, off its agent and, in a dash, moving by physics, until the clip's own events end it.
        var acting = sb.Exists() && sb.inAction && sb.ActionClipPlays;
        if (rb.Exists())
        {
            rb.IsKinematic = !(acting && sb!.dashPower > 0f) && !StaysDynamic;
            rb.UseGravity = false;
        }
        if (nma.Exists() && !acting)
        {
            nma.Enabled = true;
            nma.updatePosition = nma.updateRotation = true;
            nma.Warp(Transform.Position);
        }
        // A fall that the animator took cut off the clip of whatever the boss was doing, and with it the event
        // that ends it: without this it would stand busy for good, never to walk or attack again.
        if (sb.Exists() && sb.inAction && !acting) sb.EndCutAction();
    }

    bool InParryWindow(GameObject target) => parryable || partiallyParryable && parryables.Contains(target.Transform);

    void CloseParryWindow()
    {
        parryable = partiallyParryable = false;
        parryables.Clear();
    }

    /// <summary>One hit: zone damage with weak points, parries, gore, the hurt sound, style and the wounded look.</summary>
    public void GetHurt(GameObject target, Vector3 force, float multiplier, float critMultiplier, Vector3 hurtPos, GameObject? sourceWeapon = null)
    {
        eid ??= GetComponent<EnemyIdentifier>();
        if (massDying || !eid.Exists()) return;
        var h0 = health;
        var hitter = Hitter;
        var extra = extraDamageZones.Contains(target);
        var wasAlive = !limp;
        var zoned = true;
        float d;
        GoreType? gore;
        string word;
        if (target.CompareTag(Tags.Head))
        {
            d = (multiplier * critMultiplier + multiplier) * (extra ? extraDamageMultiplier : 1f);
            if (!Untouchable) health -= d;
            gore = d >= 1f || health <= 0f ? GoreType.Head : GoreType.Small;
            word = "head";
            if (health <= 0f && !limp) GoLimp();
        }
        else if (target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb))
        {
            d = (0.5f * multiplier * critMultiplier + multiplier) * (extra ? extraDamageMultiplier : 1f);
            if (!Untouchable) health -= d;
            gore = LimbGore(target, d, hitter, GoreType.Limb);
            word = "limb";
            if (health <= 0f && !limp) GoLimp();
        }
        else if (target.CompareTag(Tags.Body))
        {
            d = hitter == HitTypes.ShotgunZone ? PointBlank(target, multiplier) : multiplier;
            d *= extra ? extraDamageMultiplier : 1f;
            if (!Untouchable) health -= d;
            gore = LimbGore(target, d, hitter, GoreType.Body);
            word = "body";
            if (health <= 0f)
            {
                if (!limp) GoLimp();
                if (target.GetComponentInParent<Rigidbody>() is { } part && part.Exists()) part.AddForce(force);
            }
        }
        else
        {
            d = 0f;
            gore = null;
            word = "";
            zoned = false;
        }
        TailHit(target, d);
        if (gore is { } g) SpawnGoreAt(g, target, hurtPos);
        if (hitter == HitTypes.Punch && InParryWindow(target))
        {
            CloseParryWindow();
            if (!Untouchable)
            {
                health -= ParryCost;
                d = ParryCost;
            }
            FistControl.Instance?.LivePunch?.Parry(true, eid);
            GameObject.SendMessage(EnemyMessages.GotParried);
            // The parry's own cost can be what kills.
            if (health <= 0f && !limp) GoLimp();
        }
        if (extra && (d >= 1f || hitter == HitTypes.Shotgun && Rng.Value > 0.5f || hitter == HitTypes.Nail && Rng.Value > 0.85f))
            SpawnGoreAt(extraDamageMultiplier >= 2f ? GoreType.Head : GoreType.Limb, target, target.Transform.Position);
        PlayHurtSound();
        // A flying demon is still reported dead, but earns no air kill.
        if (multiplier != 0f) HitStyle(wasAlive && zoned, multiplier, health <= 0f, word, sourceWeapon, airKill: !(eid is { flying: true }));
        WoundCheck(h0);
    }

    /// <summary>A blow on the Zovoziz Uroz's tail while its spear holds the player wears the spear out, and the wound bleeds.</summary>
    void TailHit(GameObject target, float d)
    {
        if (!mass.Exists() || !mass.spearShot || !mass.tempSpear.Exists() || !mass.tailHitboxes.Contains(target)) return;
        if (mass.tempSpear.GetComponent<MassSpear>() is not { hitPlayer: true } spear) return;
        spear.spearHealth -= d;
        if (d < 1f && spear.spearHealth > 0f || mass.tailEnd is not { ChildCount: > 0 } tail) return;
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        if (pool?.GetGore(GoreType.Head, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false) is { } gore)
            ReadyGib(gore, tail.GetChild(0).GameObject);
    }

    /// <summary>A limb or body part's gore: the zone's own for a heavy hit, small otherwise, none from a blast unless it tears an end.</summary>
    GoreType? LimbGore(GameObject target, float d, string hitter, GoreType zone)
    {
        var explosion = hitter == HitTypes.Explosion;
        if (d >= 1f && health > 0f || health <= 0f && !explosion || explosion && target.CompareTag(Tags.EndLimb)) return zone;
        return explosion ? null : GoreType.Small;
    }

    /// <summary>A point-blank blast hurts only a demon in a parry window, or one it kills through the chest.</summary>
    float PointBlank(GameObject target, float m)
    {
        var partial = partiallyParryable && parryables.Contains(target.Transform);
        if (!parryable && !partial && (target != chest || health - m > 0f)) return 0f;
        var v = PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero;
        if (!partial && !(parryable && (target == chest || v.LengthSquared() > FastPlayerSpeedSquared))) return m;
        CloseParryWindow();
        FistControl.Instance?.LivePunch?.Parry(false, eid);
        GameObject.SendMessage(EnemyMessages.GotParried);
        return m * PointBlankParryFactor;
    }

    GameObject? SpawnGoreAt(GoreType type, GameObject target, Vector3 at)
    {
        var pool = bsm.Exists() ? bsm : bsm = BloodsplatterManager.Instance;
        var gore = pool?.GetGore(type, eid?.underwater ?? false, eid?.sandified ?? false, eid?.blessed ?? false);
        if (gore is null) return null;
        ApplyGore(gore, target, at);
        return gore;
    }

    /// <summary>Places gore at the hit point (the part itself when there is none), doubled for drills and big bodies.</summary>
    public void ApplyGore(GameObject goreObj, GameObject target, Vector3 pos)
    {
        PlaceGore(goreObj, target);
        goreObj.Transform.Position = pos == Vector3.Zero ? target.Transform.Position : pos;
        if (bigVudav && Hitter != HitTypes.Drill) goreObj.Transform.LocalScale *= 2f;
    }

    public override void ReadyGib(GameObject tempGib, GameObject target)
    {
        if (!gz.Exists()) gz = GetComponentInParent<GoreZone>();
        base.ReadyGib(tempGib, target);
        if (!OptionsMenuToManager.vudavEnabled) tempGib.SetActive(false);
    }

    void PlayHurtSound()
    {
        if (health <= 0f || hurtSounds.Length == 0 || eid is { blessed: true }) return;
        aud ??= GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        aud.clip = hurtSounds[Rng.Range(0, hurtSounds.Length)];
        aud.volume = HurtVolume;
        aud.pitch = Rng.Range(PitchLow, PitchHigh);
        aud.priority = HurtPriority;
        aud.Play();
    }

    /// <summary>The wounded skin, once, when a hit carries the health across half of the full.</summary>
    void WoundCheck(float h0)
    {
        if (woundedMaterial is null || !(h0 >= originalHealth / 2f && health < originalHealth / 2f)) return;
        if (smr.Exists()) smr.SharedMaterial = woundedMaterial;
        if (woundedParticle is not null && chest.Exists()) Obj.Instantiate(woundedParticle, chest.Transform.Position, Quaternion.Identity);
        if (smr.Exists() && smr.TryGetComponent<EnemySimplifier>(out var sim))
        {
            sim.ChangeMaterialNew(EnemySimplifier.MaterialState.normal, woundedMaterial);
            sim.ChangeMaterialNew(EnemySimplifier.MaterialState.enraged, woundedEnrageMaterial);
        }
    }

    public void StopHealing() => noheal = true;

    public new void RequestBattleMusic()
    {
        if (limp) return;
        base.RequestBattleMusic();
    }
}
