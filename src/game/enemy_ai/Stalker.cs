using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The sand-carrying machine. It never strikes: it charges its canister, walks to a chosen target and, once
/// charged and within 8 units, counts down and bursts in a cloud of sand that turns the enemies it reaches to
/// sand, and itself with them (on the two hardest difficulties it lives through the burst and charges again).
/// It prefers another enemy to sand, the most dangerous reachable one near it that no other Stalker has
/// claimed, and walks at the player only when there is none. The light and the canister show the charge.
/// </summary>
public sealed class Stalker : EnemyBehaviour
{
    const float NavigationInterval = 0.1f;
    const float ThinkInterval = 0.5f;
    const float FarPath = 10f;
    public const float NearTargetSqr = 10000f;
    public const float ExplodeRangeSqr = 64f;
    const int TopRank = 6;
    const float CountdownLength = 2f;
    const float BlinkInterval = 0.1f;
    const float RunningAbove = 5f;
    const float ExplosionLift = 2.5f;
    const float ChargedScale = 1.5f;
    const float MagnetScale = 0.75f;
    const float MagnetScaleStep = 0.125f;
    const float HealthFloor = 0.2f;

    public const string ExplodeTrigger = "Explode";
    static readonly int RunningId = Animator.StringToHash("Running");
    static readonly int WalkingId = Animator.StringToHash("Walking");
    static readonly int FallingId = Animator.StringToHash("Falling");
    static readonly int ExplodeSpeedId = Animator.StringToHash("ExplodeSpeed");
    const string EmissiveColorName = "_EmissiveColor";

    public Machine? mach;
    public float defaultMovementSpeed;

    /// <summary>The countdown runs; cleared by the countdown clip's <see cref="StopAction"/>.</summary>
    public bool inAction;
    public Transform? target;
    public float explosionCharge;
    public float countDownAmount;
    public bool exploding;
    public bool exploded;
    public GameObject? explosion;
    public float maxHp;
    public Light? lit;
    public Color currentColor;

    /// <summary>Charging, ready and counting down.</summary>
    public Color[] lightColors = [Color.Hex(0xFFC060), Color.Hex(0x60FF90), Color.Hex(0xFF3018)];
    public bool blinking;
    public float blinkTimer;
    public AudioSource? lightAud;

    /// <summary>Charging, ready (looped) and counting down.</summary>
    public AudioClip?[] lightSounds = [null, null, null];
    public Renderer? canRenderer;
    public MaterialPropertyBlock? canEmissiveBlock;
    public GameObject? stepSound;
    public GameObject? screamSound;
    public Transform? myTransform;
    public float explodeSpeed = 1f;
    public float prepareTime = 5f;
    public float prepareWarningTime = 3f;

    Action? navigate, think;

    Action NavigateCall => navigate ??= NavigationUpdate;
    Action ThinkCall => think ??= SlowUpdate;

    float HealthShare => mach.Exists() ? (mach.health + HealthFloor) / (maxHp + HealthFloor) : 1f;

    bool Grounded => !mach.Exists() || mach.grounded;

    protected override void Awake() => FindParts();

    protected override void FindParts()
    {
        base.FindParts();
        mach ??= GetComponent<Machine>();
    }

    protected override void Start()
    {
        FindParts();
        myTransform = Transform;
        lit ??= GetComponentInChildren<Light>();
        if (lit.Exists()) lightAud ??= lit.GetComponent<AudioSource>();
        maxHp = mach.Exists() ? mach.health : 1f;
        currentColor = lightColors[0];
        LightSound(0, loop: false, pitch: 1f, volume: 0.35f, play: false);
        SetSpeed();
        NavigationUpdate();
        SlowUpdate();
    }

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, ThinkInterval, ThinkInterval, FarPath);

    public void UpdateBuff() => SetSpeed();

    public void SetSpeed()
    {
        ReadDifficulty();
        if (nma.Exists())
        {
            if (defaultMovementSpeed == 0f) defaultMovementSpeed = nma.speed;
            nma.speed = defaultMovementSpeed * SpeedModifier;
        }
        if (!anim.Exists()) return;
        anim.speed = SpeedModifier;
        anim.SetFloat(ExplodeSpeedId, explodeSpeed);
    }

    protected override void OnDisable()
    {
        if (!exploding) return;
        // Enabled again it is charged, and bursts once the extra second has run with a target in reach.
        exploding = inAction = blinking = false;
        explosionCharge = prepareTime;
    }

    void NavigationUpdate()
    {
        if (exploded) return;
        After(NavigationInterval, NavigateCall);
        if (!nma.Exists() || !nma.IsOnNavMesh) return;
        var blind = BlindEnemies.Blind;
        if (!blind && target.Exists() && !inAction && Grounded) SetReachableDestination(target.Position);
        else if (blind || Grounded && inAction) nma.SetDestination(Transform.Position);
    }

    /// <summary>Whether the agent has a whole path to the point.</summary>
    bool CheckForPath(Vector3 p)
    {
        if (!nma.Exists() || !nma.IsOnNavMesh) return false;
        targetPath ??= new NavMeshPath();
        return nma.CalculatePath(p, targetPath) && targetPath.status == NavMeshPathStatus.Complete;
    }

    /// <summary>A hovering enemy is reached at the ground under it.</summary>
    bool CheckForOffsetPath(EnemyIdentifier enemy)
    {
        if (!enemy.TryGetComponent<NavMeshAgent>(out var agent)) return false;
        var drop = agent.height * agent.baseOffset * enemy.Transform.LossyScale.Y;
        return CheckForPath(enemy.Transform.Position - Vector3.UnitY * drop);
    }

    void SlowUpdate()
    {
        if (exploded) return;
        After(ThinkDelay(), ThinkCall);
        if (inAction || !Grounded || nma.Exists() && !nma.IsOnNavMesh || BlindEnemies.Blind) return;
        if (EnemyTracker.Instance is not { } tracker) return;
        var enemies = tracker.GetCurrentEnemies();
        if (enemies.Count == 0) return;
        ChooseTarget(enemies);
    }

    void ChooseTarget(List<EnemyIdentifier> enemies)
    {
        var claims = StalkerController.Instance;
        var best = float.PositiveInfinity;
        Transform? chosen = null;
        var foundAny = false;
        var position = Transform.Position;
        for (var rank = TopRank; rank >= 0; rank--)
        {
            var foundNear = false;
            foreach (var enemy in enemies)
            {
                if (enemy == eid || enemy.flying || enemy.puppet || enemy.sandified || EnemyTracker.GetEnemyRank(enemy) < rank) continue;
                var candidate = enemy.Transform;
                var d = (candidate.Position - position).LengthSquared();
                if (d >= best) continue;
                var reachable = enemy.enemyType == EnemyType.MaliciousFace ? CheckForOffsetPath(enemy) : CheckForPath(candidate.Position);
                if (!reachable) continue;
                if (candidate == target)
                {
                    chosen = candidate;
                    if (d < NearTargetSqr) foundNear = true;
                    else foundAny = true;
                }
                else if (claims.Exists() && claims.CheckIfTargetTaken(candidate))
                {
                    if (foundNear) continue;
                    chosen = candidate;
                    foundNear = false;
                    foundAny = true;
                }
                else
                {
                    if (claims.Exists())
                    {
                        if (target.Exists()) claims.targets.Remove(target);
                        if (chosen.Exists()) claims.targets.Remove(chosen);
                        claims.targets.Add(candidate);
                    }
                    chosen = candidate;
                    if (d < NearTargetSqr) foundNear = true;
                    else foundAny = true;
                }
                best = d;
            }
            if (foundNear)
            {
                Take(chosen!);
                return;
            }
        }
        if (foundAny && chosen.Exists())
        {
            Take(chosen);
            return;
        }
        ReleaseTarget();
        target = PlayerTracker.Instance?.GetPlayer();
    }

    void Take(Transform chosen)
    {
        target = chosen;
        if (chosen.TryGetComponent<EnemyIdentifier>(out var other)) other.buffTargeter = eid;
    }

    /// <summary>Lets the current target go: its claim, and its record of this Stalker as the one after it.</summary>
    void ReleaseTarget()
    {
        if (!target.Exists()) return;
        if (StalkerController.Instance is { } claims) claims.targets.Remove(target);
        if (target.TryGetComponent<EnemyIdentifier>(out var other) && other.buffTargeter == eid) other.buffTargeter = null;
    }

    protected override void Update()
    {
        if (exploded) return;
        Charge();
        Lights();
        if (inAction || !anim.Exists()) return;
        anim.SetBool(RunningId, nma.Exists() && nma.speed > RunningAbove);
        anim.SetBool(WalkingId, nma.Exists() && nma.Enabled && nma.Velocity.LengthSquared() > 0f);
        anim.SetBool(FallingId, !Grounded);
    }

    void Charge()
    {
        var m = SpeedModifier;
        if (exploding)
        {
            if (countDownAmount < CountdownLength) countDownAmount = MathX.MoveTowards(countDownAmount, CountdownLength, Time.DeltaTime * explodeSpeed * m);
            if (countDownAmount >= CountdownLength)
            {
                exploding = false;
                SandExplode(0);
            }
            return;
        }
        if (explosionCharge < prepareTime)
        {
            explosionCharge = MathX.MoveTowards(explosionCharge, prepareTime, Time.DeltaTime * m);
            if (explosionCharge > prepareWarningTime) blinking = true;
            return;
        }
        // Ready: entered when the charge completes, and again whenever a hurt dims the light.
        if (lit.Exists() && lit.color != lightColors[1] * HealthShare) Ready();
        if (explosionCharge < prepareTime + 1f)
        {
            explosionCharge = MathX.MoveTowards(explosionCharge, prepareTime + 1f, Time.DeltaTime * m);
            return;
        }
        if (target.Exists() && (target.Position - Transform.Position).LengthSquared() < ExplodeRangeSqr && !exploding && !BlindEnemies.Blind)
        {
            exploding = true;
            Countdown();
        }
    }

    void Ready()
    {
        blinking = false;
        currentColor = lightColors[1];
        LightSound(1, loop: true, pitch: 0.5f, volume: 0.65f, play: true);
        if (lit.Exists()) lit.color = currentColor * HealthShare;
    }

    /// <summary>The two seconds before the burst: the light goes red and blinks, the machine screams and stands.</summary>
    public void Countdown()
    {
        inAction = true;
        blinking = true;
        currentColor = lightColors[2];
        LightSound(2, loop: false, pitch: 1f, volume: 0.65f, play: true);
        explosionCharge = 0f;
        countDownAmount = 0f;
        if (screamSound.Exists()) Obj.Instantiate(screamSound, Transform.Position, Transform.Rotation, Transform);
        if (anim.Exists()) anim.SetTrigger(ExplodeTrigger);
    }

    void LightSound(int index, bool loop, float pitch, float volume, bool play)
    {
        if (!lightAud.Exists()) return;
        lightAud.clip = lightSounds.Length > index ? lightSounds[index] : null;
        (lightAud.loop, lightAud.pitch, lightAud.volume) = (loop, pitch, volume);
        if (play && lightAud.clip is not null) lightAud.Play();
    }

    void Lights()
    {
        if (!lit.Exists()) return;
        var shown = currentColor * HealthShare;
        if (blinking)
        {
            blinkTimer = MathX.MoveTowards(blinkTimer, 0f, Time.DeltaTime);
            if (blinkTimer <= 0f)
            {
                blinkTimer = BlinkInterval;
                var dark = lit.color == Color.Black;
                lit.color = dark ? shown : Color.Black;
                if (dark) lightAud?.Play();
                else lightAud?.Stop();
            }
        }
        else lit.color = shown;
        if (!canRenderer.Exists()) return;
        canEmissiveBlock ??= new MaterialPropertyBlock();
        canRenderer.GetPropertyBlock(canEmissiveBlock);
        canEmissiveBlock.emission = lit.color;
        canEmissiveBlock.SetColor(EmissiveColorName, lit.color);
        canRenderer.SetPropertyBlock(canEmissiveBlock);
    }

    /// <summary>The countdown clip's end.</summary>
    public void StopAction() => inAction = false;

    public void Step()
    {
        if (stepSound.Exists()) Obj.Instantiate(stepSound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>
    /// The sand burst, at the countdown's end (0) or as the machine dies (1). The burst is smaller for each
    /// magnet stuck in the machine, down to nothing. On the hardest difficulties, while blessed or under the
    /// invincible-enemies cheat a countdown's burst leaves it standing to charge again.
    /// </summary>
    public void SandExplode(int onDeath)
    {
        if (exploded) return;
        if (explosion.Exists())
        {
            var burst = Obj.Instantiate(explosion, Transform.Position + Vector3.UnitY * ExplosionLift, Quaternion.Identity, GoreZone.ResolveGoreZone(Transform).Transform);
            if (onDeath != 1) burst.Transform.LocalScale *= ChargedScale;
            var magnets = eid.Exists() ? eid.stuckMagnets.Count : 0;
            // With seven magnets the burst has no size left; with more it stays at none.
            if (magnets >= 1) burst.Transform.LocalScale *= MathF.Max(0f, MagnetScale - MagnetScaleStep * (magnets - 1));
        }
        if (onDeath != 1 && (difficulty > 3 || eid is { blessed: true } || InvincibleEnemies.Enabled))
        {
            exploding = false;
            explosionCharge = countDownAmount = 0f;
            currentColor = lightColors[0];
            LightSound(0, loop: false, pitch: 1f, volume: 0.35f, play: false);
            blinking = false;
            return;
        }
        exploded = true;
        if (mach.Exists() && !mach.limp) mach.GoLimp();
        eid?.Death();
        ReleaseTarget();
        if (eid.Exists())
            for (var k = eid.drillers.Count - 1; k >= 0; k--)
                if (eid.drillers[k] is { } harpoon && harpoon.Exists()) Obj.Destroy(harpoon.GameObject);
        GameObject.SetActive(false);
        Obj.Destroy(GameObject);
    }
}
