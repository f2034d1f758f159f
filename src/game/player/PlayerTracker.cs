namespace Morvantic;

/// <summary>
/// Where the player is, whichever body is active: two proxy points that follow it (the player and the
/// point enemies aim at), its rigid body, its velocity cached per frame, a simple prediction and a ground
/// test; and the switch between the first-person and the platformer body.
/// </summary>
public sealed partial class PlayerTracker : MonoSingleton<PlayerTracker>
{
    /// <summary>How far above the platformer body its proxies sit.</summary>
    const float PlatformerProxyHeight = 2.5f;

    public PlayerType playerType;
    public bool initialized;
    public NewMovement? nmov;
    public CameraController? cc;
    public GameObject? platformerPlayerPrefab;
    public GameObject? currentPlatformerPlayerPrefab;
    public PlatformerMovement? pmov;
    public Transform? player;
    public Transform? target;
    public Rigidbody? playerRb;
    public int cachedVelocityFrame = -1;
    public Vector3 cachedVelocity;
    public bool levelStarted;
    public bool startAsPlatformer;
    public PlatformerCameraType cameraType;
    public GameObject?[] platformerFailSafes = [];

    protected override void Start()
    {
        if (!initialized) Initialize();
    }

    public Transform? GetPlayer()
    {
        if (!initialized) Initialize();
        return player;
    }

    public Transform? GetTarget()
    {
        if (!initialized) Initialize();
        return target;
    }

    public Rigidbody? GetRigidbody()
    {
        if (!initialized) Initialize();
        return playerRb;
    }

    public Vector3 GetPlayerVelocity()
    {
        if (!initialized) Initialize();
        if (cachedVelocityFrame == Time.FrameCount) return cachedVelocity;
        var velocity = playerRb.Exists() ? playerRb.Velocity : Vector3.Zero;
        // A dash moves the body three times as fast as an enemy should lead it.
        if (nmov.Exists() && nmov.boost && !nmov.sliding) velocity /= 3f;
        if (nmov.Exists() && nmov.ridingRocket.Exists() && nmov.ridingRocket.GetComponent<Rigidbody>() is { } rocket) velocity += rocket.Velocity;
        // A carrying platform moves the body by its transform, which the body's own velocity does not show;
        // its displacement per physics step is read as a speed.
        if (MonoSingleton<PlayerMovementParenting>.Instance is { } carrier) velocity += carrier.currentDelta / Time.FixedDeltaTime;
        cachedVelocity = velocity;
        cachedVelocityFrame = Time.FrameCount;
        return velocity;
    }

    /// <summary>Where the player will be after some seconds, stopped short by the level's walls.</summary>
    public Vector3 PredictPlayerPosition(float time)
    {
        var travel = GetPlayerVelocity() * time;
        var from = playerRb.Exists() ? playerRb.Position : player?.Position ?? Vector3.Zero;
        if (Physics.Raycast(from, travel, out var hit, travel.Length(), LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore)) return hit.point;
        return from + travel;
    }

    public bool GetOnGround()
    {
        if (!initialized) Initialize();
        return playerType == PlayerType.FPS
            ? nmov.Exists() && nmov.gc.Exists() && nmov.gc.onGround
            : pmov.Exists() && pmov.groundCheck.Exists() && pmov.groundCheck.onGround;
    }

    public void Initialize()
    {
        initialized = true;
        cachedVelocityFrame = -1;
        nmov = MonoSingleton<NewMovement>.Instance;
        cc = MonoSingleton<CameraController>.Instance;
        if (!nmov.Exists() || !cc.Exists()) return;
        var camera = cc.cam.Exists() ? cc.cam : cc.GetComponent<Camera>();
        if (playerType == PlayerType.Platformer && !levelStarted)
        {
            startAsPlatformer = true;
            playerType = PlayerType.FPS;
        }
        player = new GameObject("PlayerPosition").Transform;
        ChangeTargetParent(player, nmov.Transform, Vector3.Zero);
        playerRb = nmov.rb.Exists() ? nmov.rb : nmov.GetComponent<Rigidbody>();
        target = new GameObject("PlayerTarget").Transform;
        ChangeTargetParent(target, cc.Transform, Vector3.Zero);
        if (pmov.Exists() || platformerPlayerPrefab is null) return;
        currentPlatformerPlayerPrefab = Obj.Instantiate(platformerPlayerPrefab, player.Position, Quaternion.Identity);
        pmov = currentPlatformerPlayerPrefab.GetComponentInChildren<PlatformerMovement>(includeInactive: true);
        if (camera.Exists() && currentPlatformerPlayerPrefab.GetComponentInChildren<Camera>(includeInactive: true) is { } platformerView)
            platformerView.clearFlags = camera.clearFlags;
        // The platformer body's view shares the scene's tint.
        if (currentPlatformerPlayerPrefab.GetComponentInChildren<UnderwaterController>(includeInactive: true) is { } view)
            view.overlay = MonoSingleton<UnderwaterController>.Instance?.overlay;
    }

    /// <summary>Places a proxy at a parent's position plus an offset, then makes it the parent's child there.</summary>
    public static void ChangeTargetParent(Transform toMove, Transform newParent, Vector3 offset)
    {
        toMove.Position = newParent.Position + offset;
        toMove.SetParent(newParent, worldPositionStays: true);
    }
}
