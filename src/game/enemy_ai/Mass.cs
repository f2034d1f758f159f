/*
 * Decides, frame by frame, where the Mass faces, which stance it holds and which attack it starts.
 * Update turns it, then runs the battle attacks, the closeness check, the stance timer and the
 * scouting volley in that order, so a later step sees what an earlier one began; LateUpdate aims
 * the tail after the animation has posed it. Starting an attack or a stance change sets inAction,
 * which stops turning and blocks further attacks until StopAction clears it. Cooldowns count down
 * to exactly 0, which is why they are compared with 0 directly.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Zovoziz Uroz: a heap of armoured flesh that never leaves its place. It turns on its feet toward its
/// target and moves between two stances on timers: scouting, it looses volleys from both arms; in battle it
/// swings, slams shockwaves along the ground and shoots the spear on its tail, which sticks in the player and
/// slows them until it is pulled back. Each stance bares its own weak zone. Below a share of its health it
/// goes back to scouting for good and fires bursting shots from both arms on two chains of its own. Its clips
/// call the attack moments (<c>Mass.Actions.cs</c>).
/// </summary>
public sealed partial class Mass : Behaviour
{
    public const string TransformFlag = "Transform";
    public const string CrazyFlag = "Crazy";
    public const string SlamTrigger = "Slam";
    public const string SwingTrigger = "Swing";
    public const string BattleSlamTrigger = "BattleSlam";
    public const string ExplosiveTrigger = "ExplosiveAttack";
    public const string HomingTrigger = "HomingAttack";
    public const string SpearTrigger = "ShootSpear";
    public const string SpearParriedTrigger = "SpearParried";
    public const string BattlePoseState = "BattlePose";

    /// <summary>Below this health it turns without playing its walk.</summary>
    public const float WalkingHealth = 35f;

    const float BattleTurn = 50f;
    const float ScoutTurn = 120f;
    const float WalkIn = 4f;
    const float WalkOut = 2f;
    const float HighAbove = 15f;
    const float LowBelow = -5f;
    /// <summary>
    /// Squares of 15 and, on the next line, 7 units, compared with squared distances.
    /// </summary>
    const float FarSquared = 225f;
    const float NearSquared = 49f;
    const float ClosenessFull = 3f;
    const float ScoutTransformRate = 1.5f;
    const float WindupVolume = 0.75f;
    const float SpearReadyAgain = 3f;
    const float BlockedSpearRetry = 0.1f;
    const float EnrageGlowScale = 2f;
    static readonly Vector3 EnrageGlowAt = new(-0.25f, 0f, 0f);

    static readonly float[] AnimSpeeds = [0.65f, 0.85f, 1f];

    static readonly int TransformId = Animator.StringToHash(TransformFlag);
    static readonly int CrazyId = Animator.StringToHash(CrazyFlag);
    static readonly int SlamId = Animator.StringToHash(SlamTrigger);
    static readonly int SwingId = Animator.StringToHash(SwingTrigger);
    static readonly int BattleSlamId = Animator.StringToHash(BattleSlamTrigger);
    static readonly int ExplosiveId = Animator.StringToHash(ExplosiveTrigger);
    static readonly int HomingId = Animator.StringToHash(HomingTrigger);
    static readonly int SpearId = Animator.StringToHash(SpearTrigger);
    static readonly int SpearParriedId = Animator.StringToHash(SpearParriedTrigger);

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    public Animator? anim;
    public Transform? target;
    /// <summary>
    /// True in battle and false while scouting; only ToBattle and ToScout change it here, along
    /// with the weak point.
    /// </summary>
    public bool battleMode;
    public Vector3 targetPos;
    public Quaternion targetRot = Quaternion.Identity;
    public float transformCooldown = 10f;
    public bool walking;
    public float walkWeight;
    public bool inAction;
    /// <summary>
    /// Held from the spear's wind-up to its shot; it blocks swings and stance changes but not
    /// turning.
    /// </summary>
    public bool inSemiAction;
    public Transform?[] shootPoints = [];
    public GameObject? homingProjectile;
    public float attackCooldown = 2f;
    public GameObject? explosiveProjectile;
    public GameObject? slamExplosion;
    public SwingCheck2[] swingChecks = [];
    public float swingCooldown = 2f;
    /// <summary>
    /// False on entering battle, which forces the first attack to be a swing.
    /// </summary>
    public bool attackedOnce;
    public float playerDistanceCooldown = 1.5f;
    public Transform? tailEnd;
    public GameObject? tailSpear;
    public float spearCooldown = 5f;
    public GameObject? spear;
    public bool spearShot;
    public GameObject? spearFlash;
    public GameObject? tempSpear;
    public List<GameObject> tailHitboxes = [];
    public GameObject? regurgitateSound, bigPainSound, windupSound;
    public bool dead;
    public bool crazyMode;
    /// <summary>
    /// Below this health the stance timer stops and the crazy animation is asked for.
    /// </summary>
    public float crazyModeHealth;
    public Statue? stat;
    public EnemyIdentifier? eid;
    public int crazyPoint;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public Material? enrageMaterial;
    public Material? highVisShockwave;
    public GameObject?[] activateOnEnrage = [];
    /// <summary>
    /// Negative means not read yet; SetSpeed fills it in once and a value set beforehand is kept.
    /// </summary>
    public int difficulty = -1;

    // One delegate for the crazy chains, which book themselves again and again.
    Action? crazyShoot;

    float M => eid.Exists() ? eid.totalSpeedModifier : 1f;

    /// <summary>
    /// Without a Statue health reads as 0, so the walk animation stays off.
    /// </summary>
    float Health => stat.Exists() ? stat.health : 0f;

    protected override void Awake()
    {
        eid ??= GetComponent<EnemyIdentifier>();
        anim ??= GetComponentInChildren<Animator>();
    }

    protected override void Start()
    {
        target = PlayerTracker.Instance?.GetTarget();
        transformCooldown = 10f;
        swingChecks = [.. GetComponentsInChildren<SwingCheck2>(includeInactive: true)];
        stat ??= GetComponent<Statue>();
        SetSpeed();
    }

    protected override void OnEnable()
    {
        // The stance outlives a disable, so the animator is put back into the matching pose.
        if (battleMode && anim.Exists()) anim.Play(BattlePoseState, 0, 0f);
    }

    protected override void OnDisable()
    {
        // A clip cut off by the disable never reaches its end, so the locks are released here;
        // otherwise it would come back unable to attack.
        inAction = inSemiAction = false;
        if (spearShot) SpearReturned();
        foreach (var swing in swingChecks)
            if (swing.Exists()) swing.DamageStop();
    }

    public void SetSpeed()
    {
        eid ??= GetComponent<EnemyIdentifier>();
        anim ??= GetComponentInChildren<Animator>();
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
        // Computed from the table each time, so calling it again after a buff does not compound
        // the modifier.
        if (anim.Exists()) anim.speed = EnemyDifficulty.Pick<float>(AnimSpeeds, difficulty) * M;
    }

    public void UpdateBuff() => SetSpeed();

    protected override void Update()
    {
        // With no target, or with enemies blinded, everything stops, cooldowns included.
        if (dead || BlindEnemies.Blind || !target.Exists()) return;
        var dt = Time.DeltaTime;
        var m = M;
        var own = Transform.Position;
        // Taken at its own height, so it turns only about the vertical and the distances below are
        // level ones.
        targetPos = target.Position with { Y = own.Y };
        // A target directly above or below gives no direction, so the last facing is kept.
        if ((targetPos - own).Flat().LengthSquared() > 1e-8f) targetRot = MathX.LookRotation(targetPos - own);
        Turn(dt, m);
        // The spear's cooldown stands still while the spear is out.
        if (spearCooldown != 0f && !spearShot) spearCooldown = MathX.MoveTowards(spearCooldown, 0f, dt * m);
        var d2 = Vector3.DistanceSquared(own, targetPos);
        BattleAttacks(dt, m, d2);
        Closeness(dt, m, d2);
        if (Health < crazyModeHealth)
        {
            // Battle is left first, even in the middle of an attack; a later frame, now scouting,
            // sets the crazy flag.
            if (battleMode) ToScout();
            else if (anim.Exists()) anim.SetBool(CrazyId, true);
        }
        else ModeTimer(dt, m);
        ScoutVolley(dt, m);
    }

    void Turn(float dt, float m)
    {
        var rot = Transform.Rotation;
        var turning = !inAction && MathX.Angle(rot, targetRot) > 0f;
        if (turning)
        {
            var g = battleMode || crazyMode ? BattleTurn : ScoutTurn;
            // The turn slows as it closes in but keeps a fixed minimum. Scouting at a modifier of
            // 1, 90 degrees off turns at 90 + 120 = 210 degrees a second; in battle it is 90 + 50
            // = 140.
            Transform.Rotation = MathX.RotateTowards(rot, targetRot, dt * MathX.Angle(rot, targetRot) + dt * g * m);
        }
        walking = turning && Health >= WalkingHealth;
        // The walk layer fades in over a quarter of a second and out over half a second.
        walkWeight = walking ? MathX.MoveTowards(walkWeight, 1f, dt * WalkIn) : MathX.MoveTowards(walkWeight, 0f, dt * WalkOut);
        anim?.SetLayerWeight(1, walkWeight);
    }

    void BattleAttacks(float dt, float m, float d2)
    {
        if (swingCooldown != 0f) swingCooldown = MathX.MoveTowards(swingCooldown, 0f, dt * m);
        // No new attack begins once the stance timer has run out, so that ModeTimer gets its turn
        // when the current one ends.
        if (swingCooldown != 0f || inAction || inSemiAction || !battleMode || transformCooldown <= 0f) return;
        // Snaps to the target now, because turning stops as soon as the attack sets inAction.
        Face();
        var h = target!.Position.Y - Transform.Position.Y;
        // A target 15 or more above, or 5 or more below, gets the swing. Otherwise distance
        // decides: beyond 15 units a slam, from 7 to 15 an even chance of either, and closer a
        // swing.
        if (h >= HighAbove || h <= LowBelow || !attackedOnce) SwingAttack();
        else if (d2 > FarSquared) BattleSlam();
        else if (d2 > NearSquared && Rng.Value > 0.5f) BattleSlam();
        else SwingAttack();
    }

    void Closeness(float dt, float m, float d2)
    {
        // Runs down while the target is within 7 units and back up to 3 when it leaves, so staying
        // close for up to 3 seconds brings on battle before the stance timer does.
        playerDistanceCooldown = MathX.MoveTowards(playerDistanceCooldown, d2 < NearSquared ? 0f : ClosenessFull, dt * m);
        if (playerDistanceCooldown > 0f || battleMode || crazyMode || inAction || inSemiAction || spearShot) return;
        Face();
        ToBattle();
    }

    void ModeTimer(float dt, float m)
    {
        // Scouting uses up the time one and a half times as fast: a draw of 9 lasts 6 seconds
        // scouting and 9 in battle.
        if (transformCooldown != 0f) transformCooldown = MathX.MoveTowards(transformCooldown, 0f, dt * m * (battleMode ? 1f : ScoutTransformRate));
        // A change that is due waits for the current attack to end and the spear to come back.
        if (transformCooldown != 0f || inAction || inSemiAction || spearShot) return;
        if (battleMode) ToScout();
        else
        {
            Face();
            ToBattle();
        }
    }

    void ScoutVolley(float dt, float m)
    {
        // Runs in battle as well, so a volley may be ready as soon as scouting resumes.
        if (attackCooldown != 0f) attackCooldown = MathX.MoveTowards(attackCooldown, 0f, dt * m);
        if (attackCooldown == 0f && !inAction && transformCooldown > 0f && Health >= crazyModeHealth && !battleMode) ExplosiveAttack();
    }

    void Face() => Transform.Rotation = targetRot;

    /// <summary>The tail follows the target, and the spear is readied once its time is up and its line is clear.</summary>
    protected override void LateUpdate()
    {
        if (dead || !(battleMode || crazyMode) || inAction || inSemiAction || !target.Exists() || !tailEnd.Exists()) return;
        tailEnd.LookAt(target.Position);
        if (spearCooldown != 0f || BlindEnemies.Blind) return;
        // A blocked line is tried again after 0.1 seconds instead of every frame.
        if (Physics.Linecast(tailEnd.Position, target.Position, EnvMask, QueryTriggerInteraction.Ignore))
        {
            spearCooldown = BlockedSpearRetry;
            return;
        }
        // Draws 2 or 3, the upper bound being exclusive. It is set before ReadySpear, which may do
        // nothing, so the next try is still spaced out.
        spearCooldown = Rng.Range(2, 4);
        ReadySpear();
    }

    public void ToBattle()
    {
        if (battleMode) return;
        anim?.SetBool(TransformId, false);
        // Between 8 and 11 seconds in the new stance, before the modifier.
        transformCooldown = Rng.Range(8, 12);
        inAction = true;
        // Battle opens with a slam, and the spear is held back for 3 seconds more.
        anim?.SetTrigger(SlamId);
        battleMode = true;
        spearCooldown = SpearReadyAgain;
        Windup(WindupVolume);
        // The second damage zone becomes the weak point in battle and the first while scouting;
        // with too few zones the old one stays.
        if (eid.Exists() && stat.Exists() && stat.extraDamageZones.Count > 1) eid.weakPoint = stat.extraDamageZones[1];
        attackedOnce = false;
    }

    public void ToScout()
    {
        if (!battleMode) return;
        transformCooldown = Rng.Range(8, 12);
        inAction = true;
        anim?.SetBool(TransformId, true);
        battleMode = false;
        if (eid.Exists() && stat.Exists() && stat.extraDamageZones.Count > 0) eid.weakPoint = stat.extraDamageZones[0];
    }

    public void SwingAttack()
    {
        inAction = true;
        anim?.SetTrigger(SwingId);
        // Drawn as 3 or 4 and counted from the start of the clip, not its end.
        swingCooldown = Rng.Range(3, 5);
        // Null keeps the pitch and volume the sound was made with.
        Windup(null);
        attackedOnce = true;
    }

    public void BattleSlam()
    {
        inAction = true;
        anim?.SetTrigger(BattleSlamId);
        swingCooldown = Rng.Range(3, 5);
        Windup(WindupVolume);
    }

    public void ExplosiveAttack()
    {
        inAction = true;
        anim?.SetTrigger(ExplosiveId);
        attackCooldown = Rng.Range(3, 5);
    }

    /// <summary>The homing volley; its clip is there for a scene that asks for it, the stances never choose it.</summary>
    public void HomingAttack()
    {
        inAction = true;
        anim?.SetTrigger(HomingId);
        attackCooldown = Rng.Range(3, 5);
    }

    /// <summary>
    /// Releases only the action lock; a spear wind-up keeps its own flag until ShootSpear.
    /// </summary>
    public void StopAction() => inAction = false;

    /// <summary>The wind-up heard from the slam point.</summary>
    void Windup(float? volume)
    {
        if (windupSound is null || SlamPoint is not { } at) return;
        var made = Obj.Instantiate(windupSound, at.Position, Quaternion.Identity);
        if (volume is { } v && made.GetComponent<AudioSource>() is { } s) (s.pitch, s.volume) = (1f, v);
    }

    /// <summary>
    /// The third shoot point, after the two arms at 0 and 1; null when it is missing, which skips
    /// the slam wave and the wind-up sound.
    /// </summary>
    Transform? SlamPoint => shootPoints.Length > 2 && shootPoints[2].Exists() ? shootPoints[2] : null;
}
