using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The giant bound in its pit. It never moves from its place: three zones of the court tell it which side the
/// player stands on, and it brings an arm down there, or through the middle high or low. From difficulty 2 it
/// conjures black holes. Below half health its eyes burst and the parasites grow out of them, and the first
/// becomes its weak point. Its death is a long fall whose clip tells the scene when it strikes and when it ends.
/// </summary>
public sealed partial class MinosBoss : Behaviour
{
    public const string SlamRightTrigger = "SlamRight";
    public const string SlamLeftTrigger = "SlamLeft";
    public const string SlamMiddleTrigger = "SlamMiddle";
    public const string SlamMiddleLowTrigger = "SlamMiddleLow";
    public const string BlackHoleTrigger = "SpawnBlackHole";
    public const string PhaseTrigger = "PhaseParasite";
    public const string ParryRightTrigger = "ParryRight";
    public const string ParryLeftTrigger = "ParryLeft";
    public const string DeathState = "Death";

    /// <summary>The zones of <see cref="PlayerInZone"/>, on the giant's own right, in the middle and on its left.</summary>
    public const int RightZone = 0, MiddleZone = 1, LeftZone = 2;

    const float FirstPhaseCooldown = 2f;
    const float SecondPhaseCooldown = 3f;
    const float PhaseChangeCooldown = 4f;
    const float BlackHoleRest = 5f;
    const float SlamDamage = 45;
    const float SlamShake = 2f;
    const float ImpactShake = 3f;
    const float DeathShake = 0.5f;
    const float DeathPitch = 0.75f;
    const int ParryStyle = 500;
    const string ParryStyleId = StyleIds.Prefix + "downtosize";
    const float ParryDamage = 35f;
    /// <summary>The warning flash is made for a man-sized blow; a fist the size of a door needs it many times over.</summary>
    const float FlashScale = 8f;
    const int GoresPerEye = 3;
    const float EyeGoreScale = 3f;
    static readonly float[] AnimationSpeeds = [0.65f, 0.85f, 1f];

    public Animator? anim;
    public EnemyIdentifier? eid;
    public Statue? stat;
    public Transform? head;
    public bool inAction;
    public bool inPhaseChange;
    public float cooldown = 3f;
    public int phase = 1;
    public Transform? rightArm, rightHand;
    public Transform[] rightHandBones = [];
    public SwingCheck2[] scRight = [];
    public bool attackingRight;
    public Transform? leftArm, leftHand;
    public Transform[] leftHandBones = [];
    public SwingCheck2[] scLeft = [];
    public bool attackingLeft;
    public GameObject? windupSound, bigHurtSound, punchExplosion;
    public bool onRight, onMiddle, onLeft;
    public float blackHoleCooldown = 10f;
    public GameObject? blackHole;
    public BlackHoleProjectile? currentBlackHole;
    public Transform? blackHoleSpawnPos;
    public float lowMiddleChance = 0.5f;
    public GameObject?[] eyes = [];
    public Material? eyeless;
    public Parasite?[] parasites = [];
    public float originalHealth;
    public SceneEvent onDeathImpact = new(), onDeathOver = new();
    public bool dead;
    public int difficulty = -1;
    public bool beenParried;
    public bool parryChallenge;

    /// <summary>The renderer of the body, whose first material shows the sockets once the second eye has shut.</summary>
    public Renderer? bodyRenderer;

    static int EnvironmentMask => LayerMaskDefaults.Get(LMD.Environment);

    float M => eid.Exists() ? eid.totalSpeedModifier : 1f;

    bool BlackHoleLives => currentBlackHole.Exists();

    protected override void Start()
    {
        stat = GetComponent<Statue>();
        if (stat.Exists()) originalHealth = stat.health;
        (rightHandBones, scRight) = ArmParts(rightArm);
        (leftHandBones, scLeft) = ArmParts(leftArm);
        SetSpeed();
    }

    static (Transform[] bones, SwingCheck2[] boxes) ArmParts(Transform? arm) => arm.Exists()
        ? ([.. arm.GetComponentsInChildren<Transform>(includeInactive: true)], [.. arm.GetComponentsInChildren<SwingCheck2>(includeInactive: true)])
        : ([], []);

    public void SetSpeed()
    {
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        eid ??= GetComponent<EnemyIdentifier>();
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
        if (anim.Exists()) anim.speed = EnemyDifficulty.Pick<float>(AnimationSpeeds, difficulty) * M;
        foreach (var p in parasites)
        {
            if (!p.Exists()) continue;
            p.speedMultiplier = M;
            p.damageMultiplier = eid.Exists() ? eid.totalDamageModifier : 1f;
        }
    }

    public void UpdateBuff() => SetSpeed();

    protected override void Update()
    {
        // A dead giant only holds its fall: one that dies in its first phase must not begin the second over its
        // own corpse, bursting its eyes and waking the parasites in a dead head.
        if (dead)
        {
            if (anim.Exists() && !anim.GetCurrentAnimatorStateInfo(0).IsName(DeathState)) anim.Play(DeathState);
            return;
        }
        var dt = Time.DeltaTime;
        if (!BlackHoleLives && blackHoleCooldown > 0f && (phase == 1 || difficulty >= 3))
            blackHoleCooldown = MathX.MoveTowards(blackHoleCooldown, 0f, M * dt);
        var transition = anim.Exists() && anim.IsInTransition(0);
        if (stat.Exists() && stat.health < originalHealth / 2f && phase <= 1 && !transition)
        {
            inPhaseChange = true;
            PhaseChange(2);
        }
        if (BlindEnemies.Blind || inAction || inPhaseChange) return;
        if (!BlackHoleLives && blackHoleCooldown == 0f && (difficulty >= 3 || difficulty == 2 && phase == 1))
        {
            BlackHole();
            return;
        }
        if (cooldown > 0f)
        {
            cooldown = MathX.MoveTowards(cooldown, 0f, (anim.Exists() ? anim.speed : 1f) * dt);
            return;
        }
        if (transition) return;
        cooldown = phase == 1 ? FirstPhaseCooldown : SecondPhaseCooldown;
        ChooseSlam();
    }

    void ChooseSlam()
    {
        if (onRight)
        {
            if (onMiddle && Rng.Value > 0.5f) SlamMiddle();
            else SlamRight();
        }
        else if (onLeft)
        {
            if (onMiddle && Rng.Value > 0.5f) SlamMiddle();
            else SlamLeft();
        }
        else SlamMiddle();
    }

    public void PlayerInZone(int zone) => SetZone(zone, true);

    public void PlayerExitZone(int zone) => SetZone(zone, false);

    void SetZone(int zone, bool inside)
    {
        switch (zone)
        {
            case RightZone: onRight = inside; break;
            case MiddleZone: onMiddle = inside; break;
            case LeftZone: onLeft = inside; break;
        }
    }

    void AtHead(GameObject? sound, float pitch = 1f)
    {
        if (sound is null || !head.Exists()) return;
        var made = Obj.Instantiate(sound, head);
        if (pitch != 1f && made.GetComponent<AudioSource>() is { } source) source.pitch = pitch;
    }

    protected override void OnDisable() => CancelCalls();
}
