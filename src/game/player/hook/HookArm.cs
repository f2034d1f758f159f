namespace Morvantic;

/// <summary>
/// The grappling hook on the player's left arm. The Hook action throws the tip along the aim; what it
/// catches is held while the button stays down and pulled on release: a light enemy comes to the player,
/// anything else pulls the player to it. This file holds the state, the frame, the return flight, letting
/// go and the rope; the throw and its catch rules, and the pull, have files of their own.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class HookArm : MonoSingleton<HookArm>
{
    const float ThrowCooldown = 0.5f;
    const float MinReturnDistance = 25f;
    const float ReturnBaseSpeed = 100f;
    const float WarpEase = 6.5f;
    const float WarpAmplitude = 3f;
    const float ItemLift = 0.2f;
    const float WideFov = 105f;
    const float ShakeOnError = 0.5f;
    const float LoopPitchMin = 0.9f;
    const float LoopPitchMax = 1.1f;

    /// <summary>The winch reels in on the left, where the arm is.</summary>
    const float PullLoopPan = -0.5f;
    public const int MaxCaughtObjects = 5;
    const float RideFromBelowDegrees = 45f;
    public const string ItemErrorMessage = "<color=red>ERROR: BLOCKING DOOR WOULD CLOSE</color>";

    static readonly Vector3 ThrowHandPose = new(0.09f, -0.051f, 0.045f);
    static readonly Vector3 ThrowHandWide = new(0.225f, -0.25f, 0.05f);
    static readonly Vector3 PullHandPose = new(-0.015f, 0.071f, 0.04f);
    static readonly Vector3 PullHandNarrow = new(0.05f, 0.075f, 0.125f);
    static readonly int ThrowState = Animator.StringToHash("Throw");
    static readonly int PullState = Animator.StringToHash("Pull");
    static readonly int CatchState = Animator.StringToHash("Catch");
    static readonly int IdleState = Animator.StringToHash("Idle");
    static readonly int InspectState = Animator.StringToHash("Inspect");

    /// <summary>The sweep's shared results; it allocates only when a step meets more than this many.</summary>
    static RaycastHit[] hookThrowBuffer => hookThrowBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> hookThrowBufferSlot = new(() => new RaycastHit[128]);
    static RaycastHit[] sweepBuffer => sweepBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> sweepBufferSlot = new(() => new RaycastHit[128]);
    static Collider[] overlapBuffer => overlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> overlapBufferSlot = new(() => new Collider[128]);
    static readonly int envAndBigMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);

    public bool equipped;
    public LineRenderer? lr;
    public Animator? anim;
    public Vector3 hookPoint;
    public Vector3 previousHookPoint;
    public HookState state;
    public bool returning;
    public GameObject? model;
    public CapsuleCollider? playerCollider;
    public Transform hand = null!;
    public Transform hook = null!;
    public GameObject? hookModel;
    public Vector3 throwDirection;
    public float returnDistance;

    /// <summary>What the sweep can hit; the hook's own layers are added when it starts.</summary>
    public int throwMask;

    /// <summary>What blocks the tip and the rope; the environment layers are added when it starts.</summary>
    public int enviroMask;

    public float throwWarp;
    public Transform? caughtTransform;
    public Vector3 caughtPoint;
    public Collider? caughtCollider;
    public EnemyIdentifier? caughtEid;
    public readonly List<EnemyType> deadIgnoreTypes = [];
    public readonly List<EnemyType> lightEnemies = [];
    public GroundCheckEnemy? enemyGroundCheck;
    public Rigidbody? enemyRigidbody;
    public HookPoint? caughtHook;
    public bool lightTarget;
    public LineRenderer? inspectLr;
    public bool forcingGroundCheck;
    public bool forcingFistControl;
    public AudioSource? aud;
    public GameObject? throwSound, hitSound, pullSound, pullDoneSound, catchSound, errorSound, wooshSound;
    public AudioClip? throwLoop, pullLoop;
    public GameObject? currentWoosh;
    public GameObject? clinkSparks, clinkObjectSparks;
    public float cooldown;
    public bool beingPulled;
    public readonly List<Rigidbody?> caughtObjects = [];

    /// <summary>The last rocket and the last ball put on the rope.</summary>
    public Grenade? caughtGrenade;
    public Cannonball? caughtCannonball;
    public readonly HashSet<Rigidbody> caughtObjectSet = [];
    public float semiBlocked;
    public CameraFrustumTargeter? targeter;

    OptionsManager? optman;
    FistControl? fist;
    InputManager? inman;
    NewMovement? nmov;
    CameraController? camCtrl;
    RumbleManager? rumble;

    PlayerInput? Input => inman.Exists() ? inman.InputSource : null;

    protected override void Start()
    {
        optman = OptionsManager.Instance;
        fist = FistControl.Instance;
        inman = InputManager.Instance;
        nmov = NewMovement.Instance;
        camCtrl = CameraController.Instance;
        rumble = RumbleManager.Instance;
        targeter = CameraFrustumTargeter.Instance;
        lr = GetComponent<LineRenderer>();
        if (lr.Exists()) lr.Enabled = false;
        anim ??= GetComponent<Animator>();
        aud ??= GetComponent<AudioSource>();
        if (nmov.Exists()) playerCollider = nmov.GetComponent<CapsuleCollider>();
        throwMask |= LayerBits(Layers.EnemyHitBox, Layers.BigEnemy, Layers.EnemyBody, Layers.Projectile, Layers.Sensor, Layers.Item, Layers.Armor);
        enviroMask |= LayerBits(Layers.Environment, Layers.Sensor, Layers.PlayerOnly, Layers.Outdoors);
        deadIgnoreTypes.Clear();
        deadIgnoreTypes.AddRange([EnemyType.Drone, EnemyType.MaliciousFace, EnemyType.Virtue]);
        lightEnemies.Clear();
        lightEnemies.AddRange([EnemyType.Drone, EnemyType.Filth, EnemyType.Schism, EnemyType.Soldier, EnemyType.Stray, EnemyType.Streetcleaner]);
        ShowModel(false);
    }

    static int LayerBits(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    bool InUse => state != HookState.Ready || returning;

    protected override void Update()
    {
        if (!optman.Exists() || optman.paused) return;
        if (equipped && (!fist.Exists() || !fist.shopping && fist.activated))
        {
            var input = Input;
            if (input is not null && input.Hook.WasPerformedThisFrame)
            {
                if (state == HookState.Pulling) StopThrow(0f, false);
                else if (cooldown <= 0f) Throw();
            }
            cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
            if (lr.Exists() && lr.Enabled) DrawRope();
            JumpOff();
            CarryItem();
            return;
        }
        if (InUse) Cancel();
        ShowModel(false);
    }

    protected override void LateUpdate()
    {
        if (InUse)
        {
            hook.Position = hookPoint;
            hook.Up = throwDirection;
            if (hookModel.Exists()) SetLayer(hookModel.Transform, Layers.Player);
        }
        else
        {
            // Home, the claw sits in the nozzle, pointing along the arm, wherever a cancel left it.
            hook.Position = hand.Position;
            hook.Up = Transform.Forward;
            if (hookModel.Exists()) SetLayer(hookModel.Transform, Layers.FirstPerson);
        }
    }

    static void SetLayer(Transform t, int layer)
    {
        if (t.GameObject.Layer == layer) return;
        t.GameObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    protected override void FixedUpdate()
    {
        if (caughtGrenade.Exists() && caughtGrenade.playerRiding) LetRiddenRocketGo(caughtGrenade);
        if (state == HookState.Ready && returning) ReturnStep();
        else if (state == HookState.Throwing) ThrowStep();
        else
        {
            if (state == HookState.Caught) CaughtStep();
            if (state == HookState.Pulling) PullStep();
        }
        if (state != HookState.Pulling) beingPulled = false;
    }

    float ReturnSpeed => returnDistance * 0.5f + ReturnBaseSpeed;

    void LetRiddenRocketGo(Grenade rocket)
    {
        if (rocket.rb is { } rb && caughtObjectSet.Contains(rb)) RemoveCaughtObject(rb);
        else ClearCaughtObjects();
        caughtGrenade = null;
    }

    void ReturnStep()
    {
        var start = hookPoint;
        hookPoint = MathX.MoveTowards(hookPoint, hand.Position, Time.FixedDeltaTime * ReturnSpeed);
        PlaceCaughtObjects(hookPoint);
        if (hookPoint != hand.Position) return;
        if (lr.Exists()) lr.Enabled = false;
        returning = false;
        anim?.Play(CatchState, -1, 0f);
        Spawn(catchSound, hand.Position);
        if (aud.Exists()) aud.Stop();
        for (var i = caughtObjects.Count - 1; i >= 0; i--)
        {
            if (caughtObjects[i] is not { } rb || !rb.Exists()) continue;
            if (rb.GetComponent<Grenade>() is { } g) BringHome(g, start);
            else rb.Velocity = Vector3.Zero;
        }
        ClearCaughtObjects();
        caughtGrenade = null;
        caughtCannonball = null;
    }

    // A rocket reeled in from below the player becomes a ride; anything else blows up in the player's face.
    void BringHome(Grenade g, Vector3 tipStart)
    {
        if (!nmov.Exists())
        {
            g.Explode();
            return;
        }
        var player = nmov.Transform.Position;
        g.Transform.Position = player;
        if (g.rocket && !nmov.ridingRocket.Exists() && MathX.Angle(-Vector3.UnitY, tipStart - player) < RideFromBelowDegrees) g.PlayerRideStart();
        else g.Explode(super: g.rocket && !nmov.gc.onGround);
    }

    /// <summary>Ends a throw or a pull and sends the tip home; enemies that vanish while hooked call it with sparks.</summary>
    public void StopThrow(float animationTime = 0f, bool sparks = false)
    {
        StopRumbles();
        if (animationTime != 0f) Spawn(pullDoneSound, hand.Position);
        else
        {
            Spawn(pullSound, hand.Position);
            PlayLoop(pullLoop, PullLoopPan);
        }
        if (forcingGroundCheck) StopForceGroundCheck();
        LetGoOfTarget();
        if (sparks && clinkSparks.Exists())
            Obj.Instantiate(clinkSparks, hookPoint, MathX.LookRotation(Transform.Position - hookPoint));
        state = HookState.Ready;
        anim?.Play(PullState, -1, animationTime);
        hand.LocalPosition = PullHandPose + PullHandOffset();
        returnDistance = MathF.Max(Vector3.Distance(Transform.Position, hookPoint), MinReturnDistance);
        returning = true;
        throwWarp = 0f;
        DestroyWoosh();
    }

    Vector3 PullHandOffset()
    {
        var fov = DefaultFov;
        if (fov > WideFov) return new Vector3((fov - WideFov) / 55f * 0.25f, 0f, (fov - WideFov) / 60f * 0.05f);
        if (fov < WideFov) return -(WideFov - fov) / 60f * PullHandNarrow;
        return Vector3.Zero;
    }

    float DefaultFov => camCtrl.Exists() ? camCtrl.defaultFov : WideFov;

    /// <summary>Stops everything at once, with no return flight: a punch, a respawn or a new arm.</summary>
    public void Cancel()
    {
        if (forcingGroundCheck) StopForceGroundCheck();
        if (forcingFistControl) ReleaseFist(itemToHandLayer: true);
        for (var i = caughtObjects.Count - 1; i >= 0; i--)
            if (caughtObjects[i] is { } rb && rb.Exists() && nmov.Exists())
                rb.Velocity = (nmov.Transform.Position - rb.Position).Normalized() * ReturnSpeed;
        if (caughtCannonball.Exists())
        {
            caughtCannonball.hitEnemies.Clear();
            caughtCannonball.forceMaxSpeed = false;
        }
        ClearCaughtObjects();
        caughtGrenade = null;
        caughtCannonball = null;
        LetGoOfTarget();
        state = HookState.Ready;
        anim?.Play(IdleState, -1, 0f);
        returning = false;
        throwWarp = 0f;
        if (lr.Exists()) lr.Enabled = false;
        hookPoint = hand.Position;
        if (aud.Exists()) aud.Stop();
        // The throw and pull rumbles never end by themselves.
        StopRumbles();
        if (HeldItem is not null) fist!.ResetHeldItemPosition();
        DestroyWoosh();
        ShowModel(false);
    }

    void StopRumbles()
    {
        if (!rumble.Exists()) return;
        rumble.StopVibration(RumbleProperties.WhiplashThrow);
        rumble.StopVibration(RumbleProperties.WhiplashPull);
    }

    /// <summary>The hold on a light target's ground sensor, the enemy's hooked flag and the hook point go.</summary>
    void LetGoOfTarget()
    {
        if (lightTarget)
        {
            if (enemyGroundCheck.Exists()) enemyGroundCheck.StopForceOff();
            lightTarget = false;
            enemyGroundCheck = null;
            enemyRigidbody = null;
        }
        if (caughtEid.Exists()) caughtEid.hooked = false;
        caughtEid = null;
        if (caughtHook.Exists()) caughtHook.Unhooked();
        caughtHook = null;
    }

    void ReleaseFist(bool itemToHandLayer)
    {
        if (fist.Exists()) fist.forceNoHold--;
        forcingFistControl = false;
        if (HeldItem is not { } item) return;
        if (itemToHandLayer) item.GameObject.Layer = Layers.FirstPerson;
        item.hooked = false;
    }

    /// <summary>The item in the fist's hand, if any.</summary>
    ItemIdentifier? HeldItem => fist.Exists() && fist.heldObject.Exists() ? fist.heldObject : null;

    /// <summary>While the hook is out, the carried item rides its tip on the item layer, so it meets sockets.</summary>
    void CarryItem()
    {
        if (!forcingFistControl || HeldItem is not { } item) return;
        item.Transform.Position = hook.Position + hook.Up * ItemLift;
        if (InUse)
        {
            item.hooked = true;
            if (item.GameObject.Layer != Layers.Item) Punch.SetLayerOfActive(item.Transform, Layers.Item);
        }
        else
        {
            item.hooked = false;
            if (item.GameObject.Layer != Layers.FirstPerson) Punch.SetLayerOfActive(item.Transform, Layers.FirstPerson);
        }
    }

    /// <summary>The carried item hears what the tip struck.</summary>
    void TellItem(GameObject struck) => HeldItem?.SendMessage(ItemIdentifier.HitWithMessage, struck);

    void DestroyWoosh()
    {
        if (currentWoosh.Exists()) Obj.Destroy(currentWoosh);
        currentWoosh = null;
    }

    /// <summary>The end of the catch clip: once the tip is home the fist may hold things fully again.</summary>
    public void CatchOver()
    {
        if (state != HookState.Ready || returning) return;
        if (forcingFistControl) ReleaseFist(itemToHandLayer: false);
        if (HeldItem is not null) fist!.ResetHeldItemPosition();
        // The hook's arm has dropped out of view; the fist comes back up in its place.
        if (fist.Exists() && fist.armHidden) fist.LivePunch?.EquipAnimation();
        ShowModel(false);
    }

    /// <summary>
    /// The hook's arm and the fist's are the same left arm, so only one of them is in view: the fist's is
    /// not drawn while the hook's is shown.
    /// </summary>
    void ShowModel(bool shown)
    {
        if (model.Exists()) model.SetActive(shown);
        if (fist.Exists()) fist.HideArm(shown);
    }

    /// <summary>Shows the arm turning the hook over, as when it is picked up.</summary>
    public void Inspect()
    {
        ShowModel(true);
        if (inspectLr.Exists()) inspectLr.Enabled = true;
        anim?.Play(InspectState, -1, 0f);
    }

    /// <summary>An item or socket that would shut a door in the player's way is refused, loudly.</summary>
    public void ItemGrabError(RaycastHit hit)
    {
        Spawn(errorSound, hit.point);
        if (camCtrl.Exists()) camCtrl.CameraShake(ShakeOnError);
        HudMessageReceiver.Instance?.SendHudMessage(ItemErrorMessage, "", "", 0, silent: true);
    }

    void DrawRope()
    {
        if (!lr.Exists()) return;
        throwWarp = MathX.MoveTowards(throwWarp, 0f, Time.DeltaTime * WarpEase);
        var count = lr.PositionCount;
        if (count < 2) return;
        var from = hand.Position;
        lr.SetPosition(0, from);
        lr.SetPosition(count - 1, hookPoint);
        var up = Transform.Up;
        for (var i = 1; i < count - 1; i++)
        {
            var side = i % 2 == 1 ? WarpAmplitude : -WarpAmplitude;
            lr.SetPosition(i, from.LerpTo(hookPoint, (float)i / count) + up * side * throwWarp / i);
        }
    }

    void PlayLoop(AudioClip? clip, float pan)
    {
        if (!aud.Exists()) return;
        aud.clip = clip;
        aud.panStereo = pan;
        aud.loop = true;
        aud.pitch = Rng.Range(LoopPitchMin, LoopPitchMax);
        aud.Play();
    }

    static void Spawn(GameObject? template, Vector3 at)
    {
        if (template.Exists()) Obj.Instantiate(template, at, Quaternion.Identity);
    }

    public void AddCaughtObject(Rigidbody? rb)
    {
        if (rb is null || !caughtObjectSet.Add(rb)) return;
        caughtObjects.Add(rb);
    }

    public void RemoveCaughtObject(Rigidbody rb)
    {
        caughtObjects.Remove(rb);
        caughtObjectSet.Remove(rb);
    }

    public void ClearCaughtObjects()
    {
        caughtObjects.Clear();
        caughtObjectSet.Clear();
    }

    /// <summary>The rope's objects, last first, ride at a point; those that are gone leave the rope.</summary>
    void PlaceCaughtObjects(Vector3 at)
    {
        for (var i = caughtObjects.Count - 1; i >= 0; i--)
        {
            var rb = caughtObjects[i];
            if (rb is null || !rb.Exists())
            {
                caughtObjects.RemoveAt(i);
                if (rb is not null) caughtObjectSet.Remove(rb);
                continue;
            }
            rb.Position = at;
            rb.Transform.Position = at;
        }
    }

    /// <summary>Sorts the first results by distance, nearest first; equal distances keep their order.</summary>
    public static void SortRaycastHitsByDistance(RaycastHit[] hits, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].distance > hit.distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
    }
}
