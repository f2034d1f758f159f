namespace Morvantic;

/// <summary>
/// Raises a placed grid object out of its column as the wave is laid out, and sinks it again when the wave
/// ends. It tells the grid once, when it has risen.
/// </summary>
public sealed class EndlessPrefabAnimator : Behaviour
{
    const float RiseOffset = 8f;
    const float RiseSpeed = 32f;
    const float SinkSpeed = 48f;
    const float MoveThresholdSqr = 0.0001f;

    public Vector3 origPos;
    public bool moving;
    public bool reverse;

    /// <summary>Only sinks: it neither rises nor tells the grid.</summary>
    public bool reverseOnly;

    public EndlessGrid? eg;
    public EndlessPooledPrefab? pooledId;

    protected override void Awake() => eg = GetComponentInParent<EndlessGrid>();

    protected override void Start()
    {
        // A pooled jump pad was started by the grid as it was moved into place.
        if (!moving && !reverse) BeginSpawn();
    }

    /// <summary>Takes the present position as the resting one and starts rising to it from below.</summary>
    public void BeginSpawn()
    {
        if (!pooledId.Exists()) pooledId = GetComponent<EndlessPooledPrefab>();
        if (!eg.Exists()) eg = GetComponentInParent<EndlessGrid>();
        moving = false;
        reverse = false;
        origPos = Transform.Position;
        if (reverseOnly) return;
        Transform.Position = origPos - Vector3.UnitY * RiseOffset;
        moving = true;
    }

    protected override void Update()
    {
        if (moving) Rise();
        else if (reverse) Sink();
    }

    void Rise()
    {
        var at = MathX.MoveTowards(Transform.Position, origPos, RiseSpeed * Time.DeltaTime);
        if ((at - origPos).LengthSquared() > MoveThresholdSqr)
        {
            Transform.Position = at;
            return;
        }
        Transform.Position = origPos;
        moving = false;
        if (eg.Exists()) eg.OnePrefabDone();
    }

    void Sink()
    {
        var bottom = origPos - Vector3.UnitY * RiseOffset;
        var at = MathX.MoveTowards(Transform.Position, bottom, SinkSpeed * Time.DeltaTime);
        Transform.Position = at;
        if ((at - bottom).LengthSquared() > MoveThresholdSqr) return;
        reverse = false;
        if (pooledId.Exists()) GameObject.SetActive(false);
        else Obj.Destroy(GameObject);
    }
}
