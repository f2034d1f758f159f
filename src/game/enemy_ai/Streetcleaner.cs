using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The flamethrower machine. It runs at the player, slows close to them, flashes a warning and then sprays
/// fire from its hose; the flame volume under the nozzle scalds while <see cref="damaging"/> is set. It
/// side-steps shots and the hook, and bats grenades back. Its body keeps the fuel canister on its back.
/// </summary>
public sealed class Streetcleaner : EnemyBehaviour
{
    const float NearRange = 6f;
    const float FireReach = 16f;
    const float WalkingAbove = 2f;
    const float FlashScale = 8f;
    const float IgniteSeconds = 0.15f;
    const float DodgeStartSpeed = 60f;
    const float DodgeFade = 0.95f;
    const float DodgeCooldownLow = 2f;
    const float DodgeCooldownHigh = 4f;
    const float DodgeWallReach = 5f;
    const float DodgeRayLift = 1f;
    const float LandingMeshReach = 4f;
    const float GroundProbeLift = 0.1f;
    const float GroundProbeDepth = 20f;
    const float NearThink = 0.25f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const int NoTimedStopFrom = 3;
    const int CooldownUpTo = 2;
    const int SlapLayer = 1;

    // The agent's speed far from and near the player, and the speed above which it runs, by difficulty.
    static readonly float[] FarSpeed = [10f, 14f, 16f];
    static readonly float[] NearSpeed = [1f, 7f, 16f];
    static readonly float[] RunningAbove = [4f, 10f, 12f];
    static readonly float[] WarningSeconds = [1f, 1f, 0.5f];
    static readonly float[] BurstSeconds = [0.5f, 1f, 1f];
    static readonly float[] Cooldowns = [2f, 1.5f, 1f];

    public const string DodgeTrigger = "Dodge";
    public const string DeflectTrigger = "Deflect";
    static readonly int RunningId = Animator.StringToHash("Running");
    static readonly int WalkingId = Animator.StringToHash("Walking");

    public Transform? target;
    public Rigidbody? rb;
    public bool dead;
    public TrailRenderer? handTrail;
    public int enviroMask;
    public bool dodging;
    public float dodgeSpeed;
    public float dodgeCooldown;
    public GameObject? dodgeSound;
    public Transform? hose;
    public Transform? hoseTarget;
    public GameObject? canister;
    public GameObject? explosion;
    public bool canisterHit;
    public GameObject? firePoint;
    public Transform? warningFlame;
    public ParticleSystem? firePart;
    public Light? fireLight;
    public AudioSource? fireAud;
    public GameObject? fireStopSound;

    /// <summary>The flame jet is on: the flame volume under it scalds the player and lights what it licks.</summary>
    public bool damaging;
    public bool attacking;
    public GameObject? warningFlash;
    public float cooldown;
    public RaycastHit rhit;
    public GroundCheck? playergc;
    public bool playerInAir;
    public GroundCheckEnemy? gc;

    Action? think, startFire, startDamaging, stopFire;
    bool started;

    Action Think => think ??= SlowUpdate;
    Action StartFireCall => startFire ??= StartFire;
    Action StartDamagingCall => startDamaging ??= StartDamaging;
    Action StopFireCall => stopFire ??= StopFire;

    protected override void Awake() => FindParts();

    protected override void FindParts()
    {
        base.FindParts();
        rb ??= GetComponent<Rigidbody>();
        gc ??= GetComponentInChildren<GroundCheckEnemy>();
    }

    protected override void Start()
    {
        if (dead) return;
        FindParts();
        target = PlayerTracker.Instance?.GetPlayer();
        handTrail ??= GetComponentInChildren<TrailRenderer>();
        if (firePoint.Exists())
        {
            fireAud ??= firePoint.GetComponent<AudioSource>();
            firePart ??= firePoint.GetComponentInChildren<ParticleSystem>();
            fireLight ??= firePoint.GetComponentInChildren<Light>();
        }
        if (warningFlame.Exists()) warningFlame.LocalScale = Vector3.Zero;
        if (fireLight.Exists()) fireLight.Enabled = false;
        if (handTrail.Exists()) handTrail.emitting = false;
        ReadDifficulty();
        started = true;
        thinking = true;
        SlowUpdate();
    }

    protected override void OnEnable()
    {
        if (started) ResumeThinking(Think);
    }

    protected override void OnDisable()
    {
        if (dodging) StopMoving();
    }

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    protected override void Update()
    {
        var m = SpeedModifier;
        if (dodgeCooldown != 0f) dodgeCooldown = MathX.MoveTowards(dodgeCooldown, 0f, Time.DeltaTime * m);
        if (difficulty <= CooldownUpTo && cooldown != 0f) cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime * m);
        if (BlindEnemies.Blind)
        {
            if (Steerable(nma))
            {
                nma!.IsStopped = true;
                nma.ResetPath();
            }
            return;
        }
        if (!target.Exists()) target = PlayerTracker.Instance?.GetPlayer();
        if (dead || !Steerable(nma) || !target.Exists()) return;
        nma!.IsStopped = false;
        Chase();
        var d = Vector3.Distance(target.Position, Transform.Position);
        if (d > (attacking ? FireReach : NearRange))
        {
            nma.speed = Pick<float>(FarSpeed) * m;
            if (attacking) StopFire();
        }
        else if (d < NearRange)
        {
            nma.speed = Pick<float>(NearSpeed) * m;
            if (!attacking && (difficulty > CooldownUpTo || cooldown == 0f)) Attack();
        }
        // The nozzle is kept on the player while it burns, though the walk round another machine would turn it away.
        nma.updateRotation = !attacking;
        if (attacking) TurnToward(target.Position, nma.angularSpeed);
        if (!anim.Exists()) return;
        var speed = nma.Velocity.Length();
        var running = speed > Pick<float>(RunningAbove) && !attacking;
        anim.SetBool(RunningId, running);
        anim.SetBool(WalkingId, running || speed > WalkingAbove);
    }

    // A player in the air is chased to the ground below them, which the think loop finds.
    void Chase()
    {
        playergc ??= NewMovement.Instance?.gc;
        if (!playergc.Exists() || playergc.onGround)
        {
            playerInAir = false;
            nma!.SetDestination(target!.Position);
        }
        else playerInAir = true;
    }

    void Attack()
    {
        attacking = true;
        if (warningFlash.Exists() && firePoint.Exists())
        {
            var flash = Obj.Instantiate(warningFlash, firePoint.Transform.Position, firePoint.Transform.Rotation);
            flash.Transform.LocalScale *= FlashScale;
            flash.Transform.SetParent(firePoint.Transform, true);
        }
        After(Pick<float>(WarningSeconds) / SpeedModifier, StartFireCall);
    }

    public void StartFire()
    {
        if (fireAud.Exists()) fireAud.Play();
        if (firePart.Exists()) firePart.Play();
        if (fireLight.Exists()) fireLight.Enabled = true;
        After(IgniteSeconds / SpeedModifier, StartDamagingCall);
        // From difficulty 3 the jet burns on until the player gets away, or a dodge, a fall or death stops it.
        if (difficulty < NoTimedStopFrom) After(Pick<float>(BurstSeconds) / SpeedModifier, StopFireCall);
    }

    public void StartDamaging() => damaging = true;

    public void StopFire()
    {
        if (fireAud.Exists() && fireAud.IsPlaying)
        {
            fireAud.Stop();
            if (fireStopSound.Exists() && firePoint.Exists()) Obj.Instantiate(fireStopSound, firePoint.Transform.Position, Quaternion.Identity);
        }
        attacking = false;
        CancelCalls(StartFireCall);
        CancelCalls(StartDamagingCall);
        if (firePart.Exists()) firePart.Stop();
        if (fireLight.Exists()) fireLight.Enabled = false;
        if (warningFlame.Exists()) warningFlame.LocalScale = Vector3.Zero;
        damaging = false;
        if (difficulty > CooldownUpTo) return;
        cooldown = Pick<float>(Cooldowns);
        CancelCalls(StopFireCall);
    }

    void SlowUpdate()
    {
        if (dead) return;
        After(ThinkDelay(), Think);
        if (!playerInAir || !Steerable(nma) || !target.Exists()) return;
        var from = target.Position + Vector3.UnitY * GroundProbeLift;
        nma!.SetDestination(Physics.Raycast(from, -Vector3.UnitY, out rhit, GroundProbeDepth, enviroMask, QueryTriggerInteraction.Ignore) ? rhit.point : target.Position);
    }

    /// <summary>A side-step away from an incoming shot, or from the hook.</summary>
    public void Dodge()
    {
        if (dead || dodgeCooldown != 0f) return;
        dodgeCooldown = Rng.Range(DodgeCooldownLow, DodgeCooldownHigh);
        dodgeSpeed = DodgeStartSpeed;
        if (nma.Exists()) nma.Enabled = false;
        if (rb.Exists()) rb.IsKinematic = false;
        if (eid.Exists()) eid.hookIgnore = true;
        StopFire();
        var left = DodgeLeft(Rng.Value > 0.5f);
        // It turns its back to the way it goes, and the slide runs backwards.
        Transform.Rotation = MathX.LookRotation(left ? Transform.Right : -Transform.Right);
        if (dodgeSound.Exists()) Obj.Instantiate(dodgeSound, Transform.Position, Quaternion.Identity);
        if (anim.Exists()) anim.SetTrigger(DodgeTrigger);
        dodging = true;
    }

    bool DodgeLeft(bool leftFirst)
    {
        if (leftFirst && Clear(-Transform.Right)) return true;
        return !Clear(Transform.Right);
    }

    bool Clear(Vector3 direction) =>
        !Physics.Raycast(Transform.Position + Vector3.UnitY * DodgeRayLift, direction, out _, DodgeWallReach, enviroMask, QueryTriggerInteraction.Ignore);

    protected override void FixedUpdate()
    {
        if (!dodging || dead || !rb.Exists()) return;
        var m = SpeedModifier;
        rb.Velocity = -Transform.Forward * dodgeSpeed * m;
        // The slide fades by a twentieth a step whatever the speed modifier: a factor above one would speed it up without end.
        dodgeSpeed *= MathF.Min(DodgeFade / m, DodgeFade);
    }

    /// <summary>The end of the dodge: back on the mesh where it stopped, or left to land first.</summary>
    public void StopMoving()
    {
        if (dead) return;
        dodging = false;
        if (nma.Exists()) nma.Enabled = false;
        if (eid.Exists()) eid.hookIgnore = false;
        if (gc.Exists() && gc.onGround)
        {
            if (rb.Exists()) rb.IsKinematic = true;
            if (nma.Exists() && NavMesh.SamplePosition(gc.Transform.Position, out var hit, LandingMeshReach, 1 << NavMeshAreas.Walkable))
            {
                nma.Warp(hit.position);
                nma.Enabled = true;
            }
        }
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
    }

    /// <summary>The arm swings round and bats the grenade away.</summary>
    public void DeflectShot()
    {
        if (dead) return;
        if (anim.Exists())
        {
            anim.SetLayerWeight(SlapLayer, 1f);
            anim.SetTrigger(DeflectTrigger);
        }
        if (handTrail.Exists()) handTrail.emitting = true;
    }

    public void SlapOver()
    {
        if (!dead && handTrail.Exists()) handTrail.emitting = false;
    }

    public void OverrideOver()
    {
        if (!dead && anim.Exists()) anim.SetLayerWeight(SlapLayer, 0f);
    }

    public void DodgeEnd()
    {
    }
}
