/*
 * Launches the chunk in a random direction on waking, then watches it at two rates: Update runs a
 * time limit on alternate frames, and SlowTick re-arms itself each second to look for rest or
 * escape. The collision callbacks count touched surfaces and set goreOver, which both checks read.
 * With freezeGore off, just the distance and height checks in SlowTick have any effect.
 */
namespace Morvantic;

/// <summary>A flung chunk of gore: it flies off, and once it rests on a wall or floor it freezes as scenery.</summary>
public sealed class GoreSplatter : Behaviour
{
    const float SlowUpdateInterval = 1f;
    const int UpdateInterval = 2;
    const float RestLimit = 5f;
    /// <summary>
    /// Compared with a squared distance, so the limit is 1000 units from startPos.
    /// </summary>
    const float LostSqr = 1000000f;
    const float Ceiling = 666f;
    public const string FreezeGoreKey = "freezeGore";

    public Vector3 direction;
    public float force;
    public bool goreOver;
    public int touchedCollisions;
    public bool freezeGore;
    public Vector3 startPos;
    public bool isOptimizedAndStopped;
    Rigidbody? rb;
    Collider? myCollider;
    float stopGoreTimer;
    bool hasStopGoreTimer;
    int updatePhase;

    protected override void Awake()
    {
        // Phase 0 or 1 by instance spreads the chunks over odd and even frames.
        updatePhase = InstanceId & 1;
        rb = GetComponent<Rigidbody>();
        myCollider = GetComponent<Collider>();
        startPos = Transform.Position;
        // Not normalised, so launch speed can pass the force range: (1, 1, 1) at 60 gives about
        // 104.
        direction = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        force = Rng.Range(20f, 60f);
        rb?.AddForce(direction * force, ForceMode.VelocityChange);
        Transform.Rotation = Rng.Rotation;
        freezeGore = PrefsManager.Instance?.GetBoolLocal(FreezeGoreKey) ?? false;
        if (!freezeGore) return;
        stopGoreTimer = RestLimit;
        hasStopGoreTimer = true;
    }

    protected override void OnEnable()
    {
        if (!isOptimizedAndStopped) After(SlowUpdateInterval, SlowTick);
    }

    protected override void OnDisable() => CancelCalls(SlowTick);

    protected override void Update()
    {
        if (!hasStopGoreTimer || isOptimizedAndStopped || (Time.FrameCount + updatePhase) % UpdateInterval != 0) return;
        // Each step stands for two frames, since the other one is skipped.
        stopGoreTimer -= Time.DeltaTime * UpdateInterval;
        if (stopGoreTimer > 0f) return;
        hasStopGoreTimer = false;
        // A chunk touching a surface when the limit ends is kept, and SlowTick can still freeze it
        // later.
        if (freezeGore && !goreOver) Obj.Destroy(GameObject);
    }

    void SlowTick()
    {
        if (freezeGore && goreOver && rb.Exists() && rb.Velocity.Y is > -0.1f and < 0.1f)
        {
            StopGore();
            return;
        }
        if (Vector3.DistanceSquared(Transform.Position, startPos) > LostSqr)
        {
            Obj.Destroy(GameObject);
            return;
        }
        if (rb.Exists() && Transform.Position.Y > Ceiling && rb.Velocity.Y > 0f) rb.Velocity = rb.Velocity with { Y = 0f };
        After(SlowUpdateInterval, SlowTick);
    }

    /// <summary>
    /// The "or" belongs to the layer pattern, so a tag is required on either layer.
    /// </summary>
    static bool IsRestingSurface(GameObject go) =>
        go.Layer is Layers.Environment or Layers.Outdoors && (go.CompareTag(Tags.Wall) || go.CompareTag(Tags.Floor));

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!freezeGore || isOptimizedAndStopped || !IsRestingSurface(collision.GameObject)) return;
        goreOver = true;
        touchedCollisions++;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!freezeGore || isOptimizedAndStopped || !IsRestingSurface(collision.GameObject)) return;
        // Touching wall and floor makes the count 2; leaving one gives 1, so goreOver holds.
        if (--touchedCollisions <= 0) goreOver = false;
    }

    public void StopGore()
    {
        isOptimizedAndStopped = true;
        CancelCalls(SlowTick);
        if (rb.Exists())
        {
            rb.IsKinematic = true;
            rb.DetectCollisions = false;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        if (myCollider.Exists()) myCollider.Enabled = false;
        // Removes just this component; the object stays.
        Obj.Destroy(this);
    }
}
