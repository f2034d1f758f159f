namespace Morvantic;

/// <summary>
/// Keeps a fast object from tunnelling: after each move it traces a line from the last accepted position
/// and puts the object back when that line passes through the environment.
/// </summary>
public sealed class KeepInBounds : Behaviour
{
    public enum UpdateMode { None = 0, Frame = 1, PhysicsStep = 2, LateFrame = 3 }

    public bool useColliderCenter;

    /// <summary>A longer move between two checks is a teleport and is accepted untested; 0 means no limit.</summary>
    public float maxConsideredDistance;
    public UpdateMode updateMode = UpdateMode.Frame;

    Vector3 previousTracedPosition;
    Vector3 previousRealPosition;
    float maxConsideredDistanceSqr;
    Collider? col;

    public Vector3 CurrentPosition => useColliderCenter && col.Exists() ? col.Bounds.center : Transform.Position;

    protected override void Awake()
    {
        if (useColliderCenter) col = GetComponent<Collider>();
        maxConsideredDistanceSqr = maxConsideredDistance * maxConsideredDistance;
        ForceApproveNewPosition();
    }

    protected override void Update()
    {
        if (updateMode == UpdateMode.Frame) ValidateMove();
    }

    protected override void FixedUpdate()
    {
        if (updateMode == UpdateMode.PhysicsStep) ValidateMove();
    }

    protected override void LateUpdate()
    {
        if (updateMode == UpdateMode.LateFrame) ValidateMove();
    }

    public void ValidateMove()
    {
        var now = CurrentPosition;
        if (maxConsideredDistance != 0f && Vector3.DistanceSquared(previousTracedPosition, now) > maxConsideredDistanceSqr)
        {
            ForceApproveNewPosition();
            return;
        }
        if (Physics.Linecast(previousTracedPosition, now, out _, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore))
            Transform.Position = previousRealPosition;
        ForceApproveNewPosition();
    }

    /// <summary>Accepts the current position untested, after code has placed the object.</summary>
    public void ForceApproveNewPosition()
    {
        previousTracedPosition = CurrentPosition;
        previousRealPosition = Transform.Position;
    }

    /// <summary>Puts an object somewhere by code (a respawn, a teleporter), which its guard must not undo.</summary>
    public static void Place(Transform target, Vector3 position)
    {
        target.Position = position;
        if (target.GetComponent<KeepInBounds>() is { } guard) guard.ForceApproveNewPosition();
    }
}
