namespace Morvantic;

/// <summary>
/// Carries the player with moving floors: a proxy rides the platform, and each physics step the body is
/// moved by the proxy's displacement and the view turned by its yaw.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class PlayerMovementParenting : MonoSingleton<PlayerMovementParenting>
{
    const float MaxTurnPerStep = 5f;
    const float MaxMovePerStep = 2f;
    public const string ProxyName = "Player Position Proxy";

    /// <summary>The object the platform moves; this component's own when unset.</summary>
    public GameObject? deltaReceiver;

    readonly List<GameObject> trackedObjects = [];
    GameObject? playerTracker;
    Vector3 lastTrackedPos;
    float lastAngle;

    public IReadOnlyList<GameObject> TrackedObjects => trackedObjects;

    /// <summary>The displacement applied in the last physics step; zero when not carried.</summary>
    public Vector3 currentDelta { get; private set; }

    // Registers only when enabled, so a copy that wakes disabled never takes over.
    protected override void Awake()
    {
        if (!deltaReceiver.Exists()) deltaReceiver = GameObject;
    }

    public bool IsPlayerTracking() => playerTracker.Exists();

    public bool IsObjectTracked(GameObject platform) => trackedObjects.Contains(platform);

    public void AttachPlayer(GameObject platform)
    {
        trackedObjects.Add(platform);
        var proxy = new GameObject(ProxyName);
        proxy.Transform.SetParent(platform.Transform, worldPositionStays: false);
        proxy.Transform.SetPositionAndRotation(deltaReceiver!.Transform.Position, deltaReceiver.Transform.Rotation);
        lastTrackedPos = proxy.Transform.Position;
        lastAngle = proxy.Transform.EulerAngles.Y;
        if (playerTracker.Exists()) Obj.Destroy(playerTracker);
        playerTracker = proxy;
        ClearNulls();
    }

    /// <summary>Stops carrying by one platform, or by all of them when none is given.</summary>
    public void DetachPlayer(GameObject? platform = null)
    {
        if (platform is null) trackedObjects.Clear();
        else trackedObjects.Remove(platform);
        ClearNulls();
        if (trackedObjects.Count > 0)
        {
            if (playerTracker.Exists()) playerTracker.Transform.SetParent(trackedObjects[0].Transform, worldPositionStays: true);
        }
        else
        {
            if (playerTracker.Exists()) Obj.Destroy(playerTracker);
            playerTracker = null;
        }
        ClearNulls();
    }

    public void ClearNulls()
    {
        for (var i = trackedObjects.Count - 1; i >= 0; i--)
            if (!trackedObjects[i].Exists()) trackedObjects.RemoveAt(i);
    }

    /// <summary>Re-bases on the proxy, so that a jump of the platform made by code is not passed on.</summary>
    public void RefreshIfTrackingTransform(GameObject? platform)
    {
        if (!playerTracker.Exists() || !platform.Exists()) return;
        foreach (var tracked in trackedObjects)
        {
            if (!tracked.Exists() || tracked != platform && !tracked.Transform.IsChildOf(platform.Transform)) continue;
            lastTrackedPos = playerTracker.Transform.Position;
            lastAngle = playerTracker.Transform.EulerAngles.Y;
            return;
        }
    }

    protected override void FixedUpdate()
    {
        currentDelta = Vector3.Zero;
        if (!playerTracker.Exists()) return;
        var proxy = playerTracker.Transform;
        var p = proxy.Position;
        var a = proxy.EulerAngles.Y;
        var delta = p - lastTrackedPos;
        lastTrackedPos = p;
        var turns = NewMovement.Instance?.groundProperties is not { dontRotateCamera: true };
        var d = MathF.Abs(a - lastAngle);
        if (d > 180f) d = 360f - d;
        var oldAngle = lastAngle;
        lastAngle = a;
        if (d > MaxTurnPerStep || delta.Length() > MaxMovePerStep)
        {
            // The platform jerked: the player is let go rather than thrown.
            DetachPlayer();
            return;
        }
        var receiver = deltaReceiver!.Transform;
        receiver.Position += delta;
        proxy.Position = receiver.Position;
        lastTrackedPos = proxy.Position;
        currentDelta = delta;
        if (turns && CameraController.Instance is { } camera) camera.rotationY += a - oldAngle;
    }
}
