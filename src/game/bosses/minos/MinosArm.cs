using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// A giant's arm reaching up out of the ground on its own. It slams down, to its left or to its right, a few
/// times in a row and then rests, never the same slam twice running; each slam sends a shockwave along the
/// floor and shakes rubble from above. Hurt to three quarters and to two fifths it flinches and strikes faster
/// and longer. When its body dies it sinks back into the ground.
/// </summary>
public sealed class MinosArm : Behaviour
{
    public const string SlamDownTrigger = "SlamDown";
    public const string SlamLeftTrigger = "SlamLeft";
    public const string SlamRightTrigger = "SlamRight";
    public const string FlinchTrigger = "Flinch";
    public const string RetreatBool = "Retreat";

    /// <summary>The slam kinds of <see cref="Slam"/>.</summary>
    public const int Down = 0, Left = 1, Right = 2;

    const int HardDifficulty = 3;
    const int HardSlams = 3;
    const float RestSeconds = 5f;
    const float StateSpeedUp = 0.25f;
    const float FirstStateHealth = 0.75f, SecondStateHealth = 0.4f;
    const float FirstStateSpeed = 1.25f, SecondStateSpeed = 1.5f;
    const float ShakeAmount = 0.25f;
    const float ImpactShake = 2f;
    const float RayLength = 100f;
    const float DownWaveHeight = 3f, SideWaveHeight = 7f;
    const float WaveDamage = 35f;
    const float WaveMaxSize = 350f;
    static readonly float[] BaseSpeeds = [0.65f, 0.85f, 1f];
    static readonly float[] WaveSpeeds = [30f, 60f, 90f];

    public bool introOver;
    public float attackCooldown = 1.5f;
    public bool inAction;
    public Animator? anim;
    public int previousSlam;
    public int maxSlams = 2;
    public int currentSlams;
    public Transform? hand;
    public GameObject? slamWave;
    public ObjectSpawner? rubbleSpawner;
    public bool shaking;
    public GameObject? shakeEffect;
    public GameObject? impactSound, hurtSound, bigHurtSound;
    public Statue? stat;
    public float originalHealth;
    public float speedState;
    public SceneEvent encounterStart = new(), encounterEnd = new();
    public int difficulty = -1;
    public float originalAnimSpeed = 1f;
    public EnemyIdentifier? eid;

    static int EnvironmentMask => LayerMaskDefaults.Get(LMD.Environment);

    float M => eid.Exists() ? eid.totalSpeedModifier : 1f;

    protected override void Start()
    {
        stat = GetComponent<Statue>();
        if (stat.Exists()) originalHealth = stat.health;
        SetSpeed();
    }

    public void SetSpeed()
    {
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        eid ??= GetComponent<EnemyIdentifier>();
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
        if (difficulty >= HardDifficulty) maxSlams = HardSlams;
        originalAnimSpeed = EnemyDifficulty.Pick<float>(BaseSpeeds, difficulty) * M;
        if (anim.Exists()) anim.speed = originalAnimSpeed * (1f + StateSpeedUp * speedState);
    }

    public void UpdateBuff() => SetSpeed();

    protected override void Update()
    {
        // Once it fights, the blind cheat holds it still entirely: no slam, no shake, and no flinch until it is off.
        if (introOver && BlindEnemies.Blind) return;
        // A beaten arm only sinks: the blow that killed it must not also count as one that hurt it to a flinch.
        var alive = !(eid is { dead: true });
        if (introOver && alive) Attack();
        if (shaking) CameraController.Instance?.CameraShake(ShakeAmount);
        if (alive) SpeedStates();
    }

    void Attack()
    {
        if (attackCooldown > 0f)
        {
            attackCooldown = MathX.MoveTowards(attackCooldown, 0f, M * Time.DeltaTime);
            return;
        }
        if (inAction) return;
        var kind = Rng.Range(0, 3);
        while (kind == previousSlam) kind = Rng.Range(0, 3);
        previousSlam = kind;
        switch (kind)
        {
            case Right: SlamRight(); break;
            case Left: SlamLeft(); break;
            default: SlamDown(); break;
        }
        currentSlams++;
        if (currentSlams < maxSlams) return;
        currentSlams = 0;
        attackCooldown = RestSeconds - speedState;
    }

    void SpeedStates()
    {
        if (!stat.Exists()) return;
        if (speedState == 1f && stat.health < originalHealth * SecondStateHealth)
        {
            speedState = 2f;
            if (anim.Exists()) anim.speed = originalAnimSpeed * SecondStateSpeed;
            Flinch();
        }
        else if (speedState == 0f && stat.health < originalHealth * FirstStateHealth)
        {
            speedState = 1f;
            if (anim.Exists()) anim.speed = originalAnimSpeed * FirstStateSpeed;
            Flinch();
        }
    }

    public void SlamDown() => Begin(SlamDownTrigger);

    public void SlamLeft() => Begin(SlamLeftTrigger);

    public void SlamRight() => Begin(SlamRightTrigger);

    void Begin(string trigger)
    {
        anim?.SetTrigger(trigger);
        inAction = true;
    }

    public void Flinch()
    {
        anim?.SetTrigger(FlinchTrigger);
        inAction = true;
        maxSlams++;
        currentSlams = 0;
        attackCooldown = 0f;
        if (!introOver)
        {
            if (shaking) StopShaking();
            encounterStart.Invoke();
            introOver = true;
        }
        if (hurtSound is not null) Obj.Instantiate(hurtSound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>The impact of a slam: a shockwave along the floor where the hand strikes, flat for a slam down and tall for a sweep.</summary>
    public void Slam(int type)
    {
        var direction = type switch { Down => -Vector3.UnitY, Left => Transform.Right, _ => -Transform.Right };
        var from = hand.Exists() ? hand.Position : Transform.Position;
        var at = Physics.Raycast(from, direction, out var hit, RayLength, EnvironmentMask, QueryTriggerInteraction.Ignore) ? hit.point : from;
        if (slamWave is not null)
        {
            var zone = GetComponentInParent<GoreZone>();
            var wave = Obj.Instantiate(slamWave, at, Quaternion.Identity, zone.Exists() ? zone.Transform : Transform);
            var scale = wave.Transform.LocalScale;
            wave.Transform.LocalScale = scale with { Y = scale.Y * (type == Down ? DownWaveHeight : SideWaveHeight) };
            if (wave.GetComponent<PhysicalShockwave>() is { } shock)
            {
                shock.speed = EnemyDifficulty.Pick<float>(WaveSpeeds, difficulty) * M;
                shock.damage = (int)MathF.Round(WaveDamage * (eid.Exists() ? eid.totalDamageModifier : 1f));
                shock.maxSize = WaveMaxSize;
            }
            if (type != Down) wave.Transform.Rotation = Quaternion.CreateFromAxisAngle(Transform.Forward, MathF.PI / 2f) * wave.Transform.Rotation;
        }
        Log.Info("SlamType: " + type);
        BigImpact(ImpactShake);
    }

    public void BigImpact(float shakeAmount)
    {
        CameraController.Instance?.CameraShake(ImpactShake);
        if (rubbleSpawner.Exists()) rubbleSpawner.SpawnObject(0);
        if (shakeAmount != ImpactShake && impactSound is not null) Obj.Instantiate(impactSound, Transform.Position, Transform.Rotation);
    }

    public void StartShaking()
    {
        shaking = true;
        if (rubbleSpawner.Exists()) rubbleSpawner.SpawnObject(0);
        if (shakeEffect.Exists()) shakeEffect.SetActive(true);
    }

    public void StopShaking()
    {
        shaking = false;
        if (shakeEffect.Exists()) shakeEffect.SetActive(false);
        BigImpact(1f);
    }

    /// <summary>In place of a death: the arm sinks back into the ground it came from.</summary>
    public void Retreat()
    {
        anim?.SetBool(RetreatBool, true);
        inAction = true;
        StartShaking();
        if (bigHurtSound is not null) Obj.Instantiate(bigHurtSound, Transform.Position, Quaternion.Identity);
    }

    public void IntroEnd() => introOver = true;

    public void StartEncounter() => encounterStart.Invoke();

    public void EndEncounter()
    {
        StopShaking();
        encounterEnd.Invoke();
        if (GetComponentInChildren<DoubleRender>(includeInactive: true) is { } radiant) radiant.RemoveEffect();
    }

    public void StopAction() => inAction = false;

    protected override void OnDisable() => CancelCalls();
}
