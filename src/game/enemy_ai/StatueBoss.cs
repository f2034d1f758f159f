/*
 * Runs two loops that share inAction. SlowUpdate rebooks itself and gives the agent its path;
 * Update, frame by frame, turns the body, regrows the orb's light, fills the recharge meters and
 * calls AttackCheck. AttackCheck empties a meter, sets inAction and starts Stomp, Tackle or Throw,
 * which switch the agent off through AttackPrep and set off a clip. StopAction later clears
 * inAction and frees both loops again. SetSpeed must run when the speed modifier or enraged
 * changes, since it copies their effect into the animator and the agent.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Virazore's mind: it walks at its target over the navigation mesh and picks among a stomp that sends
/// a ground shockwave, a tackle that dashes through the target, and an orb thrown where the player is
/// heading, by distance, height and two recharge meters. When another Virazore of its room dies it
/// enrages for good. Its clips call the attack moments.
/// </summary>
public sealed partial class StatueBoss : EnemyBehaviour
{
    const float NearThink = 0.15f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float StandNear = 3f;
    /// <summary>
    /// Compared with squared distances: 81 is 9 units, and the 225 below is 15.
    /// </summary>
    const float CloseRangeSquared = 81f;
    const float MeleeRangeSquared = 225f;
    const float BackUpHealth = 40f;
    const float LowHealth = 60f;
    const float OrbRegrowth = 20f;
    const float AttackCheckPause = 0.2f;
    const float TackleHeight = 5f;
    const int TackleDamage = 25;
    const float DashStart = 200f;
    const float LeadSeconds = 0.35f;

    // Animation speed by difficulty, normal and enraged.
    static readonly float[] AnimSpeed = [0.6f, 0.8f, 1f, 1.2f, 1f];
    static readonly float[] EnragedAnimSpeed = [0.72f, 0.96f, 1.2f, 1.25f, 1.2f];

    // The dash's strength and its decay per step, by difficulty.
    static readonly float[] DashFactor = [0.5f, 0.666f, 0.8f, 1f];
    /// <summary>
    /// Divides dashPower once per physics step. From 200 down to 1 takes 144 steps at 1.0375 and 74
    /// at 1.075, so the stronger dash is also the shorter one.
    /// </summary>
    static readonly float[] DashDecay = [1.0375f, 1.05625f, 1.065625f, 1.075f];
    static readonly float[] OrbForce = [10000f, 10000f, 15000f, 20000f];
    static readonly float[] StompSpeed = [15f, 25f, 35f, 50f];

    static readonly int WalkingHash = Animator.StringToHash("Walking");
    static readonly int WalkSpeedHash = Animator.StringToHash("WalkSpeed");
    static readonly int StompHash = Animator.StringToHash("Stomp");
    static readonly int TackleHash = Animator.StringToHash("Tackle");
    static readonly int ThrowHash = Animator.StringToHash("Throw");

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    static int EnvBigMask => LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);

    public GameObject? player;
    public Transform? target;
    public CameraController? cc;
    public Rigidbody? rb;
    public AudioSource? aud;
    public bool inAction;
    public bool friendly;
    public Transform? stompPos;
    public GameObject? stompWave;
    public bool tracking;
    public float dashPower;
    public GameObject? currentStompWave;
    /// <summary>
    /// AttackCooldowns stops filling this once it reaches 1. AttackCheck takes 1 as enough within
    /// 15 units if the heights fit, and 2 as enough at any distance.
    /// </summary>
    public float meleeRecharge = 1f;
    /// <summary>
    /// Moves between 0 and 1 by one a second while the melee meter fills; at 1 that meter fills
    /// faster.
    /// </summary>
    public float playerInCloseRange;
    public bool damaging;
    public bool launching;
    public int damage;
    /// <summary>
    /// A roll above this stomps, any other tackles. AttackCheck puts it back to 50 after a melee
    /// attack, so another value lasts for one.
    /// </summary>
    public int tackleChance = 50;
    public float rangedRecharge = 1f;
    public float attackCheckCooldown = 1f;
    public GameObject? orbProjectile;
    public Light? orbLight;
    public Vector3 projectedPlayerPos;
    public bool orbGrowing;
    /// <summary>
    /// Full range of the orb's light and the goal of its regrowth, read in Start and doubled by
    /// rage.
    /// </summary>
    public float origRange;
    public GameObject? stepSound;
    public ParticleSystem? part;
    public AudioSource? partAud;
    public Statue? st;
    public GameObject? backUp;
    public GameObject? statueChargeSound, statueChargeSound2, statueChargeSound3;
    public bool enraged;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public EnemySimplifier[] ensims = [];
    public SwingCheck2? swingCheck;
    public GroundCheckEnemy? gc;
    public Collider? enemyCollider;
    public float defaultNmaSpeed = 5f, defaultNmaAcceleration = 24f, defaultNmaAngularSpeed = 1200f;

    // The state that plays the clip of the action under way: each attack's state bears its trigger's name.
    int actionState;

    protected override Transform? Target => target;

    protected override bool Friendly => friendly;

    float M => SpeedModifier;

    bool OnGround => gc.Exists() && gc.onGround;

    protected override void Awake()
    {
        FindParts();
        st = body as Statue ?? GetComponent<Statue>();
        rb ??= GetComponentInChildren<Rigidbody>();
        aud ??= GetComponent<AudioSource>();
        orbLight ??= GetComponentInChildren<Light>();
        swingCheck ??= GetComponentInChildren<SwingCheck2>();
        gc ??= GetComponentInChildren<GroundCheckEnemy>();
        enemyCollider ??= GetComponent<Collider>();
        if (Transform.Find("DodgeParticle") is { } dodge)
        {
            part ??= dodge.GetComponent<ParticleSystem>();
            partAud ??= dodge.GetComponent<AudioSource>();
        }
        // Kept before Start calls SetSpeed, which overwrites the agent's speeds with scaled ones.
        if (nma.Exists())
        {
            defaultNmaSpeed = nma.speed;
            defaultNmaAcceleration = nma.acceleration;
            defaultNmaAngularSpeed = nma.angularSpeed;
        }
    }

    protected override void Start()
    {
        player = PlayerTracker.Instance?.GetPlayer()?.GameObject;
        cc = CameraController.Instance;
        if (!friendly) target = PlayerTracker.Instance?.GetTarget();
        if (orbLight.Exists()) origRange = orbLight.range;
        SetSpeed();
        if (inAction) StopAction();
        thinking = true;
        After(ThinkDelay(), SlowUpdate);
    }

    protected override void OnEnable()
    {
        if (!st.Exists()) return;
        // The events of a clip cut short by disabling may not come, so the action, the hit check
        // and the dash are ended here.
        StopAction();
        StopDamage();
        StopDash();
        ResumeThinking(SlowUpdate);
    }

    protected override void OnDisable()
    {
        if (currentStompWave.Exists()) Obj.Destroy(currentStompWave);
    }

    public void UpdateBuff() => SetSpeed();

    public void SetSpeed()
    {
        ReadDifficulty();
        if (anim.Exists())
        {
            anim.speed = (enraged ? Pick<float>(EnragedAnimSpeed) : Pick<float>(AnimSpeed)) * M;
            if (enraged) anim.SetFloat(WalkSpeedHash, 1.5f);
        }
        if (!nma.Exists() || !nma.Enabled) return;
        // Worked out from the stored defaults, so repeated calls do not compound.
        nma.speed = (enraged ? 25f : defaultNmaSpeed) * M;
        nma.acceleration = (enraged ? 120f : defaultNmaAcceleration) * M;
        nma.angularSpeed = (enraged ? 6000f : defaultNmaAngularSpeed) * M;
    }

    /// <summary>A Virazore thinks faster than most once near: every 0.15 s, from its very first think.</summary>
    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    public void SlowUpdate()
    {
        // Booked before the checks, so an early return does not end the loop.
        After(ThinkDelay(), SlowUpdate);
        if (inAction || !nma.Exists() || !nma.IsOnNavMesh || !target.Exists()) return;
        if (BlindEnemies.Blind)
        {
            nma.IsStopped = true;
            nma.ResetPath();
            anim?.SetBool(WalkingHash, false);
            return;
        }
        nma.IsStopped = false;
        // Within 3 units its own position becomes the goal, which makes it stand; Update turns it
        // there.
        if (Vector3.Distance(ToPlanePos(target.Position), Transform.Position) > StandNear) SetReachableDestination(target.Position);
        else nma.SetDestination(Transform.Position);
    }

    protected override void Update()
    {
        // Returning here freezes the attack pause, the meters and the orb's growth as well.
        if (BlindEnemies.Blind)
        {
            if (Steerable(nma))
            {
                nma!.IsStopped = true;
                nma.ResetPath();
            }
            anim?.SetBool(WalkingHash, false);
            return;
        }
        if (!target.Exists()) return;
        var p = ToPlanePos(target.Position);
        if (!inAction && nma.Exists() && nma.IsOnNavMesh)
        {
            if (Vector3.Distance(p, Transform.Position) < StandNear) FaceAt(p);
            anim?.SetBool(WalkingHash, nma.Velocity.Length() > 1f);
        }
        if (attackCheckCooldown > 0f) attackCheckCooldown = MathF.Max(0f, attackCheckCooldown - Time.DeltaTime);
        if (attackCheckCooldown <= 0f && !inAction && OnGround) AttackCheck(p);
        if (tracking) FaceAt(p);
        if (backUp.Exists() && st.Exists() && st.health < BackUpHealth)
        {
            backUp.SetActive(true);
            backUp = null;
        }
        if (orbGrowing && orbLight.Exists())
        {
            orbLight.range = MathX.MoveTowards(orbLight.range, origRange, OrbRegrowth * M * Time.DeltaTime);
            if (orbLight.range >= origRange) orbGrowing = false;
        }
        // Runs during attacks too, so the meter just spent refills while the clip plays.
        AttackCooldowns(p);
    }

    /// <summary>
    /// Without a Statue this is 0, which the meters treat as low health.
    /// </summary>
    float BodyHealth => st.Exists() ? st.health : 0f;

    /// <summary>The two recharge meters, every frame: the orb's, and the melee one that fills faster up close.</summary>
    void AttackCooldowns(Vector3 p)
    {
        var h2 = Vector3.DistanceSquared(Transform.Position, p);
        var dt = Time.DeltaTime;
        var easy = difficulty == 0 ? 0.35f : difficulty == 1 ? 0.2f : 0f;
        if (rangedRecharge < 1f)
        {
            // Being within 15 units halves the base rate. With M at 1, not enraged and health at
            // 60 or more, difficulty 2 fills the meter from afar in 1 / 0.275, about 3.6 s;
            // difficulty 0 up close gets (0.5 - 0.35) * 0.275, about 24 s.
            var a = (h2 < MeleeRangeSquared ? 0.5f : 1f) - easy;
            var b = enraged ? 0.4f : BodyHealth < LowHealth ? 0.15f : difficulty == 3 ? 0.285f : 0.275f;
            rangedRecharge = MathX.MoveTowards(rangedRecharge, 1f, M * a * b * dt);
        }
        if (meleeRecharge >= 1f) return;
        playerInCloseRange = MathX.MoveTowards(playerInCloseRange, h2 < CloseRangeSquared ? 1f : 0f, dt);
        // After a full second within 9 units the base rate doubles: at difficulty 2, in good
        // health, the meter takes about 1.3 s instead of 2.7 s.
        var close = (playerInCloseRange >= 1f ? 2f : 1f) - (difficulty == 0 ? 0.5f : difficulty == 1 ? 0.25f : 0f);
        // Rage on the two lowest difficulties takes 2.5 s whatever M is; above them the meter is
        // full at once.
        if (enraged && difficulty < 2) meleeRecharge = MathX.MoveTowards(meleeRecharge, 2f, 0.4f * dt);
        else if (enraged) meleeRecharge = 1f;
        else
        {
            var c = BodyHealth < LowHealth ? 0.25f : difficulty == 3 ? 0.385f : 0.375f;
            meleeRecharge = MathX.MoveTowards(meleeRecharge, 2f, M * close * c * dt);
        }
    }

    void AttackCheck(Vector3 p)
    {
        // Set first, so a blocked line of sight also costs the 0.2 s wait.
        attackCheckCooldown = AttackCheckPause;
        if (!target.Exists()) return;
        var from = st.Exists() && st.chest.Exists() ? st.chest.Transform.Position : Transform.Position + Vector3.UnitY;
        if (Physics.Linecast(from, target.Position, EnvMask, QueryTriggerInteraction.Ignore)) return;
        var h2 = Vector3.DistanceSquared(Transform.Position, p);
        var dy = MathF.Abs(Transform.Position.Y - (player.Exists() ? player.Transform.Position.Y : target.Position.Y));
        var vy = PlayerTracker.Instance?.GetPlayerVelocity().Y ?? 0f;
        // Melee is tried before the orb. With the meter at 1, a player near but 12 units up passes
        // when rising or falling faster than 2 and fails when standing there; from 9 units out the
        // orb may then be thrown instead.
        if (meleeRecharge >= 2f || h2 < MeleeRangeSquared && meleeRecharge >= 1f && (dy < 9f || dy < 19f && MathF.Abs(vy) > 2f))
        {
            meleeRecharge = 0f;
            inAction = true;
            // A target 5 or more units above gets the tackle without a roll.
            if (target.Position.Y - Transform.Position.Y < TackleHeight && Rng.Range(0, 100) > tackleChance) Stomp();
            else Tackle();
            tackleChance = 50;
        }
        else if (h2 >= CloseRangeSquared && rangedRecharge >= 1f)
        {
            rangedRecharge = 0f;
            inAction = true;
            Throw();
        }
    }

    /// <summary>
    /// Whether the clip of the action plays on, fading in or playing, so that its events will come and the last
    /// of them end the action. A fall that the animator took cuts it off: the fall's state plays instead.
    /// </summary>
    public bool ActionClipPlays
    {
        get
        {
            if (!anim.Exists()) return false;
            // During a blend the next state counts, so an attack fading in is already found. A
            // trigger acts when the animator next updates, so right after an attack starts this
            // can still be false.
            var playing = anim.IsInTransition(0) ? anim.GetNextAnimatorStateInfo(0) : anim.GetCurrentAnimatorStateInfo(0);
            return playing.shortNameHash == actionState;
        }
    }

    void AttackPrep(int state)
    {
        actionState = state;
        // The agent would otherwise steer the body against the dash; StopAction turns it on again.
        if (nma.Exists())
        {
            nma.updatePosition = nma.updateRotation = false;
            nma.Enabled = false;
        }
        if (target.Exists()) FaceAt(target.Position);
    }

    void Spawn(GameObject? sound)
    {
        if (sound is not null) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
    }

    public void Stomp()
    {
        // Sets no tracking, so the facing from AttackPrep holds through the stomp.
        AttackPrep(StompHash);
        anim?.SetTrigger(StompHash);
        launching = false;
        Spawn(statueChargeSound);
    }

    public void Tackle()
    {
        AttackPrep(TackleHash);
        tracking = true;
        anim?.SetTrigger(TackleHash);
        // StartDamage hands this to the swing check when the dash begins.
        damage = TackleDamage;
        launching = true;
        Spawn(statueChargeSound3);
    }

    public void Throw()
    {
        AttackPrep(ThrowHash);
        // Update turns it with the target until StopTracking fixes the point that OrbSpawn aims
        // at.
        tracking = true;
        anim?.SetTrigger(ThrowHash);
        Spawn(statueChargeSound2);
    }
}
