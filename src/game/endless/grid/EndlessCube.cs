namespace Morvantic;

/// <summary>
/// One column of the arena. It waits a moment, then rises or sinks to the height it was given, fast while far
/// and slowing as it closes in, and tells the grid when it is there.
/// </summary>
public sealed class EndlessCube : Behaviour
{
    const float MinSpeed = 9f, MaxSpeed = 11f;
    const float MaxDelay = 0.5f;
    const float SpeedPerUnitLeft = 1.75f;

    // Half the columns work on even frames and half on odd ones, each with twice the frame's time.
    const int OptInterval = 2;

    public MeshRenderer meshRenderer = null!;
    public (int row, int column) positionOnGrid;

    /// <summary>A jump pad or stairs stands on it this wave.</summary>
    public bool blockedByPrefab;

    public Vector3 targetPos;
    public float speed;
    public float delayTimer;
    public bool isWaiting;
    public bool active;
    public EndlessGrid? eg;

    int optPhase;

    public MeshRenderer MeshRenderer => meshRenderer;

    public Mesh? Mesh => meshRenderer.Exists() ? meshRenderer.mesh : null;

    protected override void Awake()
    {
        eg = GetComponentInParent<EndlessGrid>();
        optPhase = GameObject.InstanceId & 1;
    }

    /// <summary>Starts a move to a world height, after a short random delay.</summary>
    public void SetTarget(float target)
    {
        var at = Transform.Position;
        targetPos = new Vector3(at.X, target, at.Z);
        speed = Rng.Range(MinSpeed, MaxSpeed);
        delayTimer = Rng.Range(0f, MaxDelay);
        isWaiting = delayTimer > 0f;
        active = !isWaiting;
    }

    protected override void Update()
    {
        if (!isWaiting && !active) return;
        if ((Time.FrameCount + optPhase) % OptInterval != 0) return;
        var dt2 = Time.DeltaTime * OptInterval;
        if (isWaiting)
        {
            delayTimer -= dt2;
            if (delayTimer > 0f) return;
            isWaiting = false;
            active = true;
        }
        var at = Transform.Position;
        var next = MathX.MoveTowards(at, targetPos, dt2 * (MathF.Abs(at.Y - targetPos.Y) * SpeedPerUnitLeft + speed));
        Transform.Position = next;
        if (next != targetPos) return;
        active = false;
        if (eg.Exists()) eg.OneDone();
    }
}
