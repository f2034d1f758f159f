namespace Morvantic;

/// <summary>
/// The trigger under an enemy's feet: whether it stands on ground, whether all that ground is soft (no
/// fall damage), and a counted way for attacks to hold it off the ground while they jump or cling.
/// </summary>
public sealed class GroundCheckEnemy : Behaviour
{
    const float RefreshInterval = 0.1f;
    const float ClosestPointBoundSqr = 998001f;

    public bool onGround;
    public bool fallSuppressed;
    public bool touchingGround;
    public readonly List<Collider?> cols = [];
    readonly List<Collider?> toRemove = [];

    /// <summary>On the solid layers any tag counts; sensor volumes still need a standable tag.</summary>
    public bool dontCheckTags;

    /// <summary>A wall sensor: only what is tagged a wall counts, never a floor or the top of a low block.</summary>
    public bool wallsOnly;
    public int forcedOff;
    public List<Collider> toIgnore = [];
    // The refresh calls itself again ten times a second: one delegate for all of them.
    Action? checkCols;

    protected override void Awake()
    {
        cols.Clear();
        toRemove.Clear();
        // Switched off and on, so that colliders already inside are reported anew.
        if (GetComponent<CapsuleCollider>() is { } capsule)
        {
            capsule.Enabled = false;
            capsule.Enabled = true;
        }
        CheckCols();
    }

    protected override void OnEnable()
    {
        cols.Clear();
        toRemove.Clear();
    }

    public static bool TaggedAsStandable(GameObject obj) =>
        obj.CompareTag(Tags.Floor) || obj.CompareTag(Tags.Wall) || obj.CompareTag(Tags.GlassFloor)
        || obj.CompareTag(Tags.Moving) || obj.CompareTag(Tags.Breakable) || obj.CompareTag(Tags.SoftFloor);

    static bool OnGroundLayer(int layer) => layer is Layers.Environment or Layers.Outdoors or Layers.Sensor;

    bool Passes(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Slippery) || !OnGroundLayer(go.Layer)) return false;
        if (wallsOnly) return go.CompareTag(Tags.Wall);
        return dontCheckTags && go.Layer != Layers.Sensor || TaggedAsStandable(go);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Passes(other) || toIgnore.Contains(other)) return;
        cols.Add(other);
        touchingGround = true;
        UpdateFallSuppressed();
        if (forcedOff <= 0) onGround = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Passes(other) || !cols.Remove(other)) return;
        UpdateFallSuppressed();
    }

    public void CheckCols()
    {
        CheckColsOnce();
        onGround = forcedOff <= 0 && touchingGround;
        After(RefreshInterval, checkCols ??= CheckCols);
    }

    public void CheckColsOnce()
    {
        var counted = false;
        foreach (var col in cols)
        {
            if (!col.Exists() || !col.GameObject.ActiveInHierarchy || toIgnore.Contains(col)) toRemove.Add(col);
            else if (Passes(col)) counted = true;
        }
        touchingGround = counted;
        UpdateFallSuppressed();
        foreach (var gone in toRemove) cols.Remove(gone);
        toRemove.Clear();
    }

    public void ForceOff()
    {
        onGround = false;
        forcedOff++;
    }

    public void StopForceOff()
    {
        forcedOff--;
        if (forcedOff <= 0) onGround = touchingGround;
    }

    public void UpdateFallSuppressed()
    {
        foreach (var col in cols)
        {
            if (col.Exists() && col.CompareTag(Tags.SoftFloor)) continue;
            fallSuppressed = false;
            return;
        }
        fallSuppressed = cols.Count > 0;
    }

    /// <summary>The nearest point on the touched colliders, or the sensor's own position.</summary>
    public Vector3 ClosestPoint()
    {
        CheckColsOnce();
        var from = Transform.Position;
        var best = from;
        var bestSqr = ClosestPointBoundSqr;
        foreach (var col in cols)
        {
            if (!col.Exists() || toIgnore.Contains(col)) continue;
            var p = col.ClosestPoint(from);
            var sqr = Vector3.DistanceSquared(p, from);
            if (sqr >= bestSqr) continue;
            bestSqr = sqr;
            best = p;
        }
        return best;
    }
}
