namespace Morvantic;

/// <summary>
/// The melee husk: it chases the body's target over the mesh, turns to it, and swings when near. The
/// swing's clip calls <see cref="StopTracking"/>, <see cref="DamageStart"/>, <see cref="DamageEnd"/> and
/// <see cref="SwingEnd"/> in that order; the body owns health, speed, target and death.
/// </summary>
public sealed class ZombieMelee : HuskBehaviour
{
    const float CoolDownPerSecond = 0.4f;
    const float SwingReachSquared = 9f;
    const float LungeSpeed = 40f;
    const int PlayerDamage = 30;
    const int EnemyDamage = 10;
    const float BiteSeconds = 0.75f;

    /// <summary>Cooldown given to each new swing, by difficulty; 4 and 5 keep the construction value.</summary>
    static readonly float[] CoolDowns = [1f, 0.75f, 0.5f, 0.25f, 0.5f, 0.5f];

    /// <summary>Turning speed in degrees a second on the easy difficulties; from 2 on the husk faces at once.</summary>
    static readonly float[] TurnSpeeds = [360f, 720f];

    public bool harmless;
    public bool damaging;
    public TrailRenderer? tr;
    public bool track;
    public AudioSource? aud;
    public float coolDown;
    public float defaultCoolDown = 0.5f;
    public GameObject? swingSound;
    public int lmask = LayerMaskDefaults.Get(LMD.Environment);
    public Rigidbody? rb;
    public SwingCheck2? swingCheck;
    public EnemySimplifier? ensim;
    public Material? originalMaterial;
    public Material? biteMaterial;

    static readonly int runningHash = Animator.StringToHash("Running");
    static readonly int swingHash = Animator.StringToHash("Swing");

    protected override void OnEnable()
    {
        FindParts();
        RequestBattleMusic();
        CancelAttack();
        if (zmb is { grounded: true } && rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        ResumeThinking(TrackTick);
    }

    protected override void Start()
    {
        FindParts();
        rb ??= GetComponent<Rigidbody>();
        tr ??= GetComponentInChildren<TrailRenderer>();
        swingCheck ??= GetComponentInChildren<SwingCheck2>();
        if (swingCheck.Exists()) aud ??= swingCheck.GetComponent<AudioSource>();
        ensim ??= GetComponentInChildren<EnemySimplifier>();
        ReadDifficulty();
        defaultCoolDown = EnemyDifficulty.Pick<float>(CoolDowns, difficulty);
        RequestBattleMusic();
        thinking = true;
        TrackTick();
    }

    protected override void OnDisable() => ReleaseBattleMusic();

    // The think loop books itself again every tick: one delegate for all of them.
    Action? trackTick;

    /// <summary>The think loop: the next tick is booked first, so nothing below can stop it.</summary>
    public void TrackTick()
    {
        After(ThinkDelay(), trackTick ??= TrackTick);
        if (!GameObject.ActiveInHierarchy || zmb is not { grounded: true } || !nma.Exists() || !nma.Enabled
            || Target is not { } target || !target.Exists() || !nma.IsOnNavMesh)
            return;
        // A player in the air is chased to the ground below them.
        var destination = Physics.Raycast(target.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, out var below, float.PositiveInfinity, lmask)
            ? below.point
            : target.Position;
        nma.SetDestination(destination);
        nma.IsStopped = false;
    }

    protected override void Update()
    {
        if (damaging && rb.Exists())
        {
            rb.IsKinematic = false;
            rb.Velocity = Transform.Forward * LungeSpeed * (anim.Exists() ? anim.speed : 1f);
        }
        var target = Target;
        if (track && target.Exists())
        {
            if (difficulty >= TurnSpeeds.Length) FaceAt(target.Position);
            else TurnToward(target.Position, TurnSpeeds[Math.Max(0, difficulty)] * SpeedModifier);
        }
        if (coolDown > 0f) coolDown = MathX.MoveTowards(coolDown, 0f, CoolDownPerSecond * Time.DeltaTime * SpeedModifier);
        else if (target.Exists() && zmb is { grounded: true } && Vector3.DistanceSquared(target.Position, Transform.Position) < SwingReachSquared)
            Swing();
    }

    protected override void FixedUpdate()
    {
        if (zmb is not { grounded: true } || !Steerable(nma) || !Target.Exists() || !anim.Exists()) return;
        anim.SetBool(runningHash, !nma!.IsStopped && nma.Velocity != Vector3.Zero);
    }

    /// <summary>The wind-up: the husk plants its feet and keeps turning until the clip commits the blow.</summary>
    public void Swing()
    {
        if (harmless) return;
        if (!aud.Exists() && swingCheck.Exists()) aud = swingCheck.GetComponent<AudioSource>();
        if (zmb.Exists()) zmb.stopped = true;
        if (anim.Exists()) anim.speed = 1f;
        track = true;
        coolDown = defaultCoolDown;
        Halt();
        anim?.SetTrigger(swingHash);
        if (swingSound.Exists()) Obj.Instantiate(swingSound, Transform);
    }

    /// <summary>Clip event: the blow is committed and can be parried from here.</summary>
    public void StopTracking()
    {
        track = false;
        if (zmb.Exists()) zmb.attacking = true;
    }

    /// <summary>Clip event: the claws cut.</summary>
    public void DamageStart()
    {
        if (harmless) return;
        damaging = true;
        if (aud.Exists()) aud.Play();
        if (tr.Exists()) tr.emitting = true;
        if (swingCheck.Exists())
        {
            swingCheck.damage = PlayerDamage;
            swingCheck.enemyDamage = EnemyDamage;
            swingCheck.DamageStart();
        }
        MouthClose();
    }

    /// <summary>Clip event: the claws stop cutting and the lunge ends.</summary>
    public void DamageEnd()
    {
        damaging = false;
        if (zmb.Exists()) zmb.attacking = false;
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        if (tr.Exists()) tr.emitting = false;
        if (swingCheck.Exists()) swingCheck.DamageStop();
    }

    /// <summary>Clip event that ends every swing: the husk walks again.</summary>
    public void SwingEnd()
    {
        Resume();
        if (zmb.Exists()) zmb.stopped = false;
    }

    /// <summary>Drops a swing at any point: the body calls it when the husk starts to fall.</summary>
    public void CancelAttack()
    {
        damaging = false;
        if (zmb.Exists())
        {
            zmb.attacking = false;
            zmb.stopped = false;
        }
        if (tr.Exists()) tr.emitting = false;
        track = false;
        coolDown = defaultCoolDown;
        if (swingCheck.Exists()) swingCheck.DamageStop();
    }

    public void MouthClose()
    {
        if (eid is { puppet: true } || !ensim.Exists() || biteMaterial is null) return;
        ensim.ChangeMaterialNew(EnemySimplifier.MaterialState.normal, biteMaterial);
        CancelCalls(MouthOpen);
        After(BiteSeconds, MouthOpen);
    }

    public void MouthOpen()
    {
        if (eid is { puppet: true } || !ensim.Exists() || originalMaterial is null) return;
        ensim.ChangeMaterialNew(EnemySimplifier.MaterialState.normal, originalMaterial);
    }
}
