using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The player-like robot boss. It runs, slides, jumps, wall-jumps and dodges the way the player does, in one
/// of three movement patterns shown by its wings (straight ahead, circling, chasing), and backs off from a
/// player who crowds it. A patience meter fills while the player keeps away or out of sight; full, the robot
/// enrages and runs at double speed. At a health set by the scene it is knocked out and escapes. This file
/// holds its state and its per-frame decisions; the guns are in <c>V2.Weapons.cs</c>, the body's motion,
/// the intro, the knock-out and the escape in <c>V2.Body.cs</c>.
/// </summary>
public sealed partial class V2 : EnemyBehaviour
{
    public const int UpperLayer = 1;
    public const int LookAwayLayer = 2;

    const float PatienceTop = 12f;
    const float PatienceChase = 4f;
    const float PatienceCalm = 10f;
    const float PatienceWide = 5f;
    const float PatienceAngry = 8f;
    const float DodgeMeterTop = 6f;
    const float CircleTimerRest = 5f;
    const float TurnRate = 350f;
    const float ModelTurnFactor = 10f;
    const float ObstacleRay = 4f;
    const float EffectHeight = 2f;
    const float JumpUnit = 1500f;
    const float NotJumpingDelay = 0.25f;
    const float FlashRate = 5f;

    // Squared distances the decisions compare.
    const float Sqr5 = 25f, Sqr8 = 64f, Sqr10 = 100f, Sqr15 = 225f, Sqr20 = 400f, Sqr25 = 625f, Sqr30 = 900f;

    static readonly float[] SpeedByDifficulty = [0.65f, 0.75f, 0.85f, 1f];
    static readonly Color PatienceOrange = new(1f, 0.35f, 0f, 1f);

    public Transform? target;
    public Rigidbody? targetRb;
    public Rigidbody? rb;
    public Renderer? smr;
    public Material? wingMaterial;
    public Texture2D?[] wingTextures = [];
    public GameObject? wingChangeEffect;
    public Color[] wingColors = [];
    public GameObject?[] weapons = [];
    public GameObject? currentWingChangeEffect;
    public TrailRenderer[] wingTrails = [];
    public DragBehind[] drags = [];
    public int currentPattern;
    public bool inPattern;
    public int environmentMask;
    public GroundCheckEnemy? gc;
    public GroundCheckEnemy? wc;
    public int pattern1direction = 1;
    public GameObject? jumpSound, dashJumpSound;
    public bool secondEncounter;
    public bool slowMode;
    public float movementSpeed;
    public float originalMovementSpeed;
    public float jumpPower, wallJumpPower, airAcceleration;
    public bool intro;
    public bool inIntro;
    public bool active;
    public bool running;
    public bool aiming;
    public bool sliding, dodging, jumping;
    public float patternCooldown;
    public float dodgeCooldown = 3f;
    public float dodgeLeft;
    public GameObject? dodgeEffect;
    public GameObject? slideEffect;
    public float slideStopTimer;
    public bool dontDie;
    public Transform? escapeTarget;
    public bool escaping;
    public bool dead;
    public bool longIntro;
    public bool staringAtPlayer;
    public bool introHitGround;
    public EnemyIdentifierIdentifier[] eidids = [];
    public BossHealthBar? bhb;
    public GameObject? shockwave;
    public GameObject? KoScream;
    public float distancePatience;
    public bool enraged;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public Machine? mac;
    public bool drilled;
    public float circleTimer = CircleTimerRest;
    public GameObject? spawnOnDeath;
    public bool playerInSight;
    public bool firstPhase = true;
    public float knockOutHealth;
    public bool slideOnly;
    public Vector3 forceSlideDirection;
    public bool cowardPattern;
    public MorvanticEvent onKnockout = new();
    public float flashTimer;
    public bool bossVersion = true;
    public Collider? bodyCol;
    public float sqrDistToTargetPos;
    public float sqrDistToTarget;
    public Vector3 targetPos;
    public Quaternion targetRot = Quaternion.Identity;

    /// <summary>How many dodges the robot has made, for the shot sensor's callers and the tests.</summary>
    public int dodges;

    /// <summary>The Blind Enemies cheat took the robot's running away, to be given back when it ends.</summary>
    public bool blindedByCheat;

    bool started;

    bool Rud => eid is { enemyType: EnemyType.RudEvuruzav };

    bool OnGround => gc.Exists() && gc.onGround;

    int PlayerHp => NewMovement.Instance?.hp ?? Balance.Player.Health;

    /// <summary>The visible model, turned apart from the root: the root faces where it runs, the model where it looks.</summary>
    Transform Model => anim.Exists() ? anim.Transform : Transform;

    protected override void Awake() => FindParts();

    protected override void Start()
    {
        FindParts();
        target = PlayerTracker.Instance?.GetTarget();
        targetRb = PlayerTracker.Instance?.GetRigidbody();
        rb ??= GetComponent<Rigidbody>();
        bodyCol ??= GetComponent<Collider>();
        gc ??= GetComponentInChildren<GroundCheckEnemy>();
        if (smr.Exists() && smr.Materials is { Length: > 1 } materials) wingMaterial = materials[1];
        bhb ??= GetComponent<BossHealthBar>();
        mac ??= GetComponent<Machine>();
        if (StatueIntroChecker.Instance is { beenSeen: true }) longIntro = false;
        if (intro)
        {
            inIntro = true;
            if (rb.Exists()) rb.AddForce(Transform.Forward * 20f, ForceMode.VelocityChange);
            SetInAir();
            if (longIntro)
            {
                eidids = [.. GetComponentsInChildren<EnemyIdentifierIdentifier>()];
                SetHitBoxes(false);
                // A bar switched off before its intro is gone for good: it stays off until the intro has ended.
                if (bhb.Exists()) bhb.Enabled = false;
            }
            else ShowBar();
        }
        else
        {
            active = true;
            ShowBar();
        }
        SetSpeed();
        running = aiming = inPattern = true;
        SetWingTexture(0);
        wingTrails = [.. GetComponentsInChildren<TrailRenderer>()];
        drags = [.. GetComponentsInChildren<DragBehind>()];
        ChangeDirection(Rng.Range(-90f, 90f));
        SwitchPattern(0);
        shootCooldown = 1f;
        altShootCooldown = 5f;
        if (currentWeapon >= 0 && currentWeapon < weapons.Length && weapons[currentWeapon] is { } gun && !gun.ActiveSelf) ShowOnlyWeapon(currentWeapon);
        if (!bhb.Exists()) bossVersion = false;
        started = true;
        if (secondEncounter) SlowUpdate();
    }

    protected override void OnEnable()
    {
        if (started && secondEncounter && !IsCalling(SlowUpdate)) SlowUpdate();
    }

    void ShowBar()
    {
        if (bhb.Exists()) bhb.Enabled = true;
    }

    public void UpdateBuff() => SetSpeed();

    /// <summary>
    /// The speed by difficulty and buffs. Every call scales the scene's own speed, never the speed a
    /// previous call already scaled, so buffs that come and go leave it where they found it.
    /// </summary>
    public void SetSpeed()
    {
        FindParts();
        ReadDifficulty();
        if (!baseSpeedKept)
        {
            baseMovementSpeed = movementSpeed;
            baseSpeedKept = true;
        }
        movementSpeed = baseMovementSpeed * Pick<float>(SpeedByDifficulty) * SpeedModifier;
        originalMovementSpeed = movementSpeed;
        if (enraged) movementSpeed = originalMovementSpeed * 2f;
        if (nma.Exists()) nma.speed = originalMovementSpeed;
        foreach (var gun in weapons)
            if (gun.Exists() && gun.Transform.ChildCount > 0 && eid.Exists()) gun.Transform.GetChild(0).GameObject.SendMessage(EnemyMessages.UpdateBuffs, eid);
    }

    [CloneKeep] float baseMovementSpeed;
    [CloneKeep] bool baseSpeedKept;

    protected override void Update()
    {
        if (active && !escaping && FightFrame()) return;
        if (!active && inIntro) IntroStep();
        KnockOutCheck();
        SparedDeath();
        PatienceBar();
    }

    /// <returns>True when the Blind Enemies cheat cut the frame short, after its knock-out check.</returns>
    bool FightFrame()
    {
        var dt = Time.DeltaTime;
        var m = SpeedModifier;
        if (!sliding && slideOnly && OnGround && !dodging)
        {
            if (!Rud && anim.Exists()) anim.Play("Slide");
            Transform.LookAt(Transform.Position + forceSlideDirection);
            Slide();
        }
        RefreshTarget();
        if (!slideOnly) AnimationState();
        if (BlindEnemies.Blind)
        {
            if (running)
            {
                blindedByCheat = true;
                // It stops where it is, rather than coasting on for as long as the cheat lasts.
                if (rb.Exists() && !rb.IsKinematic) rb.Velocity = rb.Velocity with { X = 0f, Z = 0f };
            }
            running = false;
            KnockOutCheck();
            return true;
        }
        // The cheat took the running away; its end gives it back, or the robot would stand for the rest of the fight.
        if (blindedByCheat)
        {
            blindedByCheat = false;
            running = true;
        }
        Turning(dt, m);
        if (dodgeCooldown < DodgeMeterTop) dodgeCooldown = MathX.MoveTowards(dodgeCooldown, DodgeMeterTop, (difficulty >= 3 ? 0.5f : 0.1f) * dt * m);
        if (dodgeLeft > 0f)
        {
            dodgeLeft = MathX.MoveTowards(dodgeLeft, 0f, 3f * dt * m);
            if (dodgeLeft <= 0f) EndDodge();
        }
        patternCooldown = MathX.MoveTowards(patternCooldown, 0f, dt);
        if (inPattern)
        {
            ObstaclesAndWalls();
            Patience(dt, m);
        }
        if (!slideOnly) CloseRange(dt, m);
        WeaponStep(dt, m);
        if (eid.Exists() && eid.drillers.Count > 0) slowMode = drilled = true;
        else if (drilled) slowMode = drilled = false;
        return false;
    }

    void RefreshTarget()
    {
        if (!target.Exists()) target = PlayerTracker.Instance?.GetTarget();
        if (!target.Exists()) return;
        targetPos = target.Position.WithY(Transform.Position.Y);
        sqrDistToTargetPos = Vector3.DistanceSquared(targetPos, Transform.Position);
        sqrDistToTarget = Vector3.DistanceSquared(target.Position, Transform.Position);
    }

    void SetInAir()
    {
        if (!anim.Exists() || Rud) return;
        anim.SetBool("InAir", true);
        SetLayers(1f, 0f);
    }

    void SetLayers(float upper, float lookAway)
    {
        if (!anim.Exists() || Rud || anim.LayerCount <= LookAwayLayer) return;
        anim.SetLayerWeight(UpperLayer, upper);
        anim.SetLayerWeight(LookAwayLayer, lookAway);
    }

    void AnimationState()
    {
        if (dodging || !OnGround)
        {
            SetInAir();
            Drags(true);
        }
        else if (!running || sliding)
        {
            if (anim.Exists() && !Rud) anim.SetBool("InAir", false);
            SetLayers(0f, 0f);
            Drags(sliding);
        }
        else
        {
            var a = MathX.Angle(Model.Rotation, Transform.Rotation);
            if (anim.Exists() && !Rud)
            {
                anim.SetBool("InAir", false);
                anim.SetBool("RunningLeft", Model.EulerAngles.Y > Transform.EulerAngles.Y);
                anim.SetBool("RunningBack", a > 90f);
            }
            SetLayers(1f, a <= 90f ? a / 90f : MathF.Abs(a - 180f) / 90f);
            Drags(false);
        }
    }

    void Drags(bool on)
    {
        if (drags.Length == 0 || !drags[0].Exists() || drags[0].active == on) return;
        foreach (var drag in drags)
            if (drag.Exists()) drag.active = on;
    }

    void Turning(float dt, float m)
    {
        if (sliding)
        {
            if (slideOnly)
            {
                Model.LocalRotation = Quaternion.Identity;
                return;
            }
            if (nma.Exists() && !playerInSight)
            {
                StopSlide();
                return;
            }
            var off = MathX.Angle(Transform.Forward, targetPos - Transform.Position);
            if (off > 90f || off > 45f && distancePatience >= PatienceWide)
            {
                slideStopTimer = MathX.MoveTowards(slideStopTimer, 0f, dt * m);
                if (slideStopTimer <= 0f || enraged || difficulty <= 2 && PlayerHp < 50) StopSlide();
            }
            return;
        }
        targetRot = MathX.LookRotation(targetPos - Transform.Position);
        if (inPattern && currentPattern != 0)
        {
            if (cowardPattern)
                Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(Transform.Position - targetPos), TurnRate * dt * m);
            else if (currentPattern == 1 || sqrDistToTargetPos < Sqr10)
            {
                var g = sqrDistToTargetPos >= Sqr10 ? 80f : sqrDistToTargetPos < Sqr5 ? 100f : 90f;
                Transform.Rotation = MathX.AngleAxis(g * pattern1direction, Vector3.UnitY) * targetRot;
            }
            else if (currentPattern == 2)
            {
                Transform.Rotation = MathX.RotateTowards(Transform.Rotation, targetRot, TurnRate * dt * m);
                var far = difficulty >= 3 || PlayerHp < 51 ? Sqr20 : Sqr10;
                if (Transform.Rotation.ApproxEquals(targetRot) && playerInSight && OnGround && !jumping && sqrDistToTargetPos > far) Slide();
            }
        }
        if (sliding) return;
        var remaining = MathX.Angle(Model.Rotation, targetRot);
        Model.Rotation = MathX.RotateTowards(Model.Rotation, targetRot, ModelTurnFactor * remaining * dt * m);
    }

    void EndDodge()
    {
        dodging = false;
        if (eid.Exists()) eid.hookIgnore = false;
        inPattern = true;
        CheckPattern();
        if (currentPattern == 2 && !cowardPattern) KeepingModel(() => Transform.LookAt(targetPos));
    }

    /// <summary>Turns the root while the model keeps where it looks.</summary>
    void KeepingModel(Action turn)
    {
        var look = Model.Rotation;
        turn();
        Model.Rotation = look;
    }

    void ObstaclesAndWalls()
    {
        if (!playerInSight) return;
        if (OnGround && !jumping && !slideOnly && ObstacleAhead())
        {
            Jump();
            return;
        }
        if (!wc.Exists() || !wc.onGround) return;
        if (OnGround) ChangeDirection(Rng.Range(100, 260));
        else if (!jumping) WallJump();
    }

    /// <summary>
    /// Something to jump ahead: at waist height, and at the knee too, since a step too low for the waist's
    /// ray and too high to run up (a statue's plinth) would otherwise hold the robot against it for good.
    /// </summary>
    bool ObstacleAhead() =>
        Physics.Raycast(Transform.Position + Vector3.UnitY, Transform.Forward, ObstacleRay, environmentMask, QueryTriggerInteraction.Ignore)
        || Physics.Raycast(Transform.Position + Vector3.UnitY * KneeHeight, Transform.Forward, KneeRay, environmentMask, QueryTriggerInteraction.Ignore);

    const float KneeHeight = 0.35f;
    const float KneeRay = 1.5f;

    void Patience(float dt, float m)
    {
        if (sqrDistToTarget > Sqr15 || !playerInSight)
        {
            distancePatience = MathX.MoveTowards(distancePatience, PatienceTop, dt * m);
            if ((distancePatience >= PatienceChase || sqrDistToTarget > Sqr30) && currentPattern != 2) SwitchPattern(2);
            if (distancePatience == PatienceTop && !enraged) Enrage();
            return;
        }
        if (distancePatience <= 0f) return;
        distancePatience = MathX.MoveTowards(distancePatience, 0f, (enraged ? 1f : 2f) * dt * m);
        if (enraged && distancePatience < PatienceCalm) Unenrage();
    }

    void CloseRange(float dt, float m)
    {
        if (currentPattern == 1 && !cowardPattern || sqrDistToTarget < Sqr10)
        {
            circleTimer = MathX.MoveTowards(circleTimer, 0f, (currentPattern == 1 ? 1f : 1.5f) * dt * m);
            if (circleTimer > 0f || dodging || dodgeLeft > 0f || enraged || PlayerHp <= 33 && difficulty < 4) return;
            circleTimer = 1f;
            ForceDodge(Transform.Position - targetPos);
            if (!cowardPattern && currentPattern != 1)
            {
                cowardPattern = true;
                SwitchPattern(3);
            }
            return;
        }
        circleTimer = MathX.MoveTowards(circleTimer, CircleTimerRest, dt * m);
        if (circleTimer > 2f && cowardPattern)
        {
            cowardPattern = false;
            CheckPattern();
            SwitchPattern(currentPattern);
        }
    }

    void KnockOutCheck()
    {
        if (!mac.Exists() || mac.health > knockOutHealth || knockOutHealth == 0f || !firstPhase) return;
        firstPhase = false;
        KnockedOut("KnockedDown");
        if (eid.Exists()) eid.totalDamageTakenMultiplier = 0f;
    }

    /// <summary>
    /// Damage cannot kill a robot that may not die, yet at no health its identity is declared dead, and
    /// nothing else would ever end the fight (a death zone finds it dead already): the body goes limp,
    /// which knocks the robot out by its own rules, flailing in its second encounter.
    /// </summary>
    void SparedDeath()
    {
        if (dontDie && !dead && eid is { dead: true } && mac is { limp: false } body) body.GoLimp();
    }

    void PatienceBar()
    {
        if (!bhb.Exists() || BlindEnemies.Blind && active && !escaping) return;
        bhb.UpdateSecondaryBar(enraged ? (distancePatience - PatienceCalm) * 0.5f : distancePatience / PatienceTop);
        if (enraged)
        {
            flashTimer = MathX.MoveTowards(flashTimer, 1f, FlashRate * Time.DeltaTime);
            bhb.SetSecondaryBarColor(flashTimer < 0.5f ? Color.Red : Color.Black);
            if (flashTimer >= 1f) flashTimer = 0f;
        }
        else bhb.SetSecondaryBarColor(distancePatience < PatienceChase ? Color.Green : distancePatience < PatienceAngry ? Color.Yellow : PatienceOrange);
    }

    /// <summary>Turns the direction of travel about the world's up axis; the model keeps looking where it looked.</summary>
    public void ChangeDirection(float degrees) => KeepingModel(() => Transform.Rotation = MathX.AngleAxis(degrees, Vector3.UnitY) * Transform.Rotation);

    /// <summary>Shows the wings of a pattern: its texture, its colour in the trails and a flare of it.</summary>
    public void SwitchPattern(int pattern)
    {
        if (currentWingChangeEffect.Exists()) Obj.Destroy(currentWingChangeEffect);
        SetWingTexture(pattern);
        // The look of backing off is only a look: the pattern it shows over stays.
        if (pattern < 3) currentPattern = pattern;
        var colour = pattern >= 0 && pattern < wingColors.Length ? wingColors[pattern] : Color.White;
        if (wingChangeEffect is not null)
        {
            currentWingChangeEffect = Spawn(wingChangeEffect, Transform.Position + Vector3.UnitY * EffectHeight, Quaternion.Identity);
            if (currentWingChangeEffect.GetComponentInChildren<Light>() is { } light) light.color = colour;
            if (currentWingChangeEffect.GetComponentInChildren<AudioSource>() is { } sound && pattern <= 1) sound.pitch = pattern == 0 ? 1.5f : 1.25f;
            foreach (var particles in currentWingChangeEffect.GetComponentsInChildren<ParticleSystem>()) particles.startColor = colour;
        }
        foreach (var trail in wingTrails)
            if (trail.Exists()) trail.startColor = colour.WithAlpha(0.5f);
    }

    void SetWingTexture(int pattern)
    {
        if (wingMaterial is not null && pattern >= 0 && pattern < wingTextures.Length) wingMaterial.mainTexture = wingTextures[pattern];
    }

    /// <summary>Rolls a new pattern, unless one was rolled lately, the robot is out of patience or it is backing off.</summary>
    public void CheckPattern()
    {
        if (patternCooldown > 0f || distancePatience >= PatienceChase || cowardPattern) return;
        var next = Rng.Range(0, 3);
        int direction;
        if (next != currentPattern)
        {
            patternCooldown = Rng.Range(2, 5);
            SwitchPattern(next);
            direction = next == 1 && Rng.Value > 0.5f ? -1 : 1;
        }
        else
        {
            patternCooldown = Rng.Range(0.5f, 1f);
            if (currentPattern == 1)
            {
                circleTimer += 1f;
                direction = Rng.Value > 0.5f ? -1 : 1;
            }
            else direction = 1;
        }
        pattern1direction = direction;
    }

    public void Slide()
    {
        if (anim.Exists() && !Rud) anim.SetBool("Sliding", true);
        if (slideEffect.Exists()) slideEffect.SetActive(true);
        sliding = true;
        slideStopTimer = 0.2f;
    }

    public void StopSlide()
    {
        sliding = false;
        if (anim.Exists() && !Rud) anim.SetBool("Sliding", false);
        if (slideEffect.Exists()) slideEffect.SetActive(false);
        CheckPattern();
    }

    bool WeakJump => slowMode || sqrDistToTargetPos < Sqr10 && difficulty <= 2 && PlayerHp < 34 && !enraged;

    public void Jump()
    {
        jumping = true;
        if (anim.Exists() && anim.LayerCount > 1) SetLayers(1f, 0f);
        if (anim.Exists() && !Rud) anim.SetTrigger("Jump");
        After(NotJumpingDelay, NotJumping);
        var weak = WeakJump;
        float factor;
        if (sliding)
        {
            SpawnSound(jumpSound);
            if (rb.Exists()) rb.AddForce(Vector3.UnitY * jumpPower * JumpUnit * (weak ? 1f : 2f));
            StopSlide();
            return;
        }
        if (dodging)
        {
            SpawnSound(dashJumpSound);
            factor = weak ? 0.75f : 1.5f;
        }
        else
        {
            SpawnSound(jumpSound);
            factor = weak ? 1.25f : 2.5f;
        }
        if (rb.Exists()) rb.AddForce(Vector3.UnitY * jumpPower * JumpUnit * factor);
    }

    public void WallJump()
    {
        if (sliding) StopSlide();
        jumping = true;
        After(NotJumpingDelay, NotJumping);
        if (SpawnSound(jumpSound) is { } sound && sound.GetComponent<AudioSource>() is { } voice) voice.pitch = 2f;
        var n = wc.Exists() ? (Transform.Position - wc.ClosestPoint()).Normalized() : -Transform.Forward;
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
        var push = new Vector3(n.X * 3f, 0.75f, n.Z * 3f);
        CheckPattern();
        switch (currentPattern)
        {
            case 1:
                pattern1direction = pattern1direction < 0 ? 1 : -1;
                break;
            case 2:
                KeepingModel(() => Transform.LookAt(targetPos));
                break;
            case 0:
                KeepingModel(() => Transform.Rotation = MathX.LookRotation(new Vector3(n.X, 0f, n.Z)));
                ChangeDirection(Rng.Range(-90, 90));
                break;
        }
        var scale = WeakJump || difficulty == 1 ? 1000f : difficulty == 0 ? 500f : 2000f;
        if (rb.Exists()) rb.AddForce(push * wallJumpPower * scale);
    }

    public void NotJumping() => jumping = false;

    /// <summary>A shot coming at it: with meter enough it dashes aside, else it may jump or slide out of the way.</summary>
    public void Dodge(Transform projectile)
    {
        if (!active || dodgeLeft > 0f || chargingAlt || sqrDistToTarget <= Sqr15) return;
        if (sliding && !slideOnly) StopSlide();
        var cost = DodgeMeterTop - difficulty;
        if (dodgeCooldown >= cost)
        {
            dodgeLeft = 1f;
            dodgeCooldown -= cost;
            dodges++;
            BeginDash();
            var away = new Vector3(Transform.Position.X - projectile.Position.X, 0f, Transform.Position.Z - projectile.Position.Z);
            if (currentPattern == 2) away = away.Normalized() + (targetPos - Transform.Position).Normalized();
            if (away.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(away);
            ChangeDirection(Rng.Value < 0.5f ? 90f : -90f);
            if (!slideOnly && anim.Exists() && !Rud) anim.SetTrigger("Jump");
            return;
        }
        if (!OnGround || jumping || slideOnly) return;
        var r = Rng.Range(0f, difficulty < 3 ? 3f : 2f);
        if (r >= 1f) return;
        if (r > 0.75f || cowardPattern) Jump();
        else Slide();
    }

    /// <summary>A dash along a direction, whatever the meter, the distance or the shots.</summary>
    public void ForceDodge(Vector3 direction)
    {
        if (sliding && !slideOnly) StopSlide();
        dodgeLeft = 1f;
        BeginDash();
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(flat);
        if (!slideOnly && anim.Exists() && !Rud) anim.SetTrigger("Jump");
    }

    void BeginDash()
    {
        dodging = true;
        if (eid.Exists()) eid.hookIgnore = true;
        if (dodgeEffect is not null) Spawn(dodgeEffect, Transform.Position + Vector3.UnitY * EffectHeight, Transform.Rotation);
        inPattern = false;
    }

    public void Enrage()
    {
        if (enraged) return;
        enraged = true;
        if (enrageEffect is not null && mac.Exists() && mac.chest.Exists())
            currentEnrageEffect = Obj.Instantiate(enrageEffect, mac.chest.Transform.Position, Transform.Rotation, mac.chest.Transform);
        RageLook(true);
        movementSpeed = originalMovementSpeed * 2f;
    }

    public void Unenrage()
    {
        if (currentEnrageEffect.Exists()) Obj.Destroy(currentEnrageEffect);
        enraged = false;
        RageLook(false);
        movementSpeed = originalMovementSpeed;
    }

    public void InstaEnrage()
    {
        distancePatience = PatienceTop;
        Enrage();
    }

    void RageLook(bool on)
    {
        foreach (var look in GetComponentsInChildren<EnemySimplifier>())
            if (look.Exists()) look.enraged = on;
    }

    GameObject? SpawnSound(GameObject? sound) => sound is null ? null : Spawn(sound, Transform.Position, Quaternion.Identity);

    /// <summary>What the robot leaves in the world goes under its room's gore zone and spares its own kind.</summary>
    GameObject Spawn(GameObject template, Vector3 at, Quaternion rotation)
    {
        var zone = GoreZone.ResolveGoreZone(Transform);
        var made = Obj.Instantiate(template, at, rotation, zone.Transform);
        if (made.GetComponent<PhysicalShockwave>() is { } wave) wave.enemyType = EnemyType.V2;
        return made;
    }
}
