/*
 * Moves a sword each frame along one of two paths, picked by type, until it comes back to
 * returnTransform and destroys itself. SetPoints starts the flight and books a Return; Update then
 * carries the sword outward, and once returning is set FlyHome brings it back. Return, GetParried
 * and OnTriggerEnter steer the flight through the shared flags returning, calledReturn and
 * friendly. On arrival, friendly decides whether the thrower catches the sword or is knocked down.
 */
namespace Morvantic;

/// <summary>
/// The Swordsmachine's thrown sword. A straight one flies to a point, waits there and flies back to the
/// hand; a spiral one rides out on a spinning parent and then returns. Touching the player hurts; a punch
/// sends it back harmless to knock its thrower down, and a blast makes it stick to the next wall.
/// </summary>
public sealed class ThrownSword : Behaviour
{
    const int PlayerDamage = 30;
    const float StraightStay = 2f;
    const float SpiralStay = 1f;
    const float RestAtTarget = 1f;

    public Vector3 targetPos;
    public Transform? returnTransform;
    public bool active;
    public float speed = 45f;
    public bool returning;
    /// <summary>
    /// Set once the outward flight has ended at a point and its one-second Return is booked, so
    /// neither the arrival nor a wall touch can book it again.
    /// </summary>
    public bool calledReturn;

    /// <summary>0 straight, 1 spiral.</summary>
    public int type;
    public bool friendly;
    public bool deflected;
    public int difficulty;

    Collider? col;

    protected override void Start()
    {
        difficulty = EnemyDifficulty.FromPrefs();
        col = GetComponent<Collider>();
        if (type == 1 && difficulty <= 1 && Transform.Parent?.GetComponent<Spin>() is { } spin) spin.speed *= 0.5f;
    }

    public void SetPoints(Vector3 target, Transform origin)
    {
        targetPos = target;
        returnTransform = origin;
        active = true;
        // This is the longest outward time. At speed 45 a straight sword covers 90 units in its 2
        // seconds, so it turns back short of any farther target.
        After(type == 1 ? SpiralStay : StraightStay, Return);
    }

    /// <summary>
    /// With speed 45 this gives 22.5 at difficulty 0, 30 at difficulty 1 and 45 above.
    /// </summary>
    float FlightSpeed => difficulty switch { 0 => speed * 0.5f, 1 => speed / 1.5f, _ => speed };

    protected override void Update()
    {
        if (!active) return;
        if (type == 1)
        {
            if (!returning)
            {
                var parent = Transform.Parent;
                var outward = parent.Exists() ? parent.Forward : Transform.Forward;
                Transform.Position += outward * (difficulty <= 1 ? 50f : 25f) * Time.DeltaTime;
                return;
            }
            // Keeps the world position while letting go of the parent, whose spin would otherwise
            // go on swinging the sword as it flies home.
            if (Transform.Parent.Exists()) Transform.SetParent(null, true);
            FlyHome(speed * 3f);
            return;
        }
        if (type != 0) return;
        if (!returning && !Arrived(Transform.Position, targetPos))
        {
            Transform.Position = MathX.MoveTowards(Transform.Position, targetPos, FlightSpeed * Time.DeltaTime);
            if (Arrived(Transform.Position, targetPos) && !calledReturn)
            {
                calledReturn = true;
                // The Return booked by SetPoints must go first, or it could fire before the new
                // delay has run.
                CancelCalls(Return);
                After(RestAtTarget, Return);
            }
            return;
        }
        FlyHome(FlightSpeed);
    }

    void FlyHome(float rate)
    {
        if (!returnTransform.Exists())
        {
            Obj.Destroy(GameObject);
            return;
        }
        Transform.Position = MathX.MoveTowards(Transform.Position, returnTransform.Position, rate * Time.DeltaTime);
        if (!Arrived(Transform.Position, returnTransform.Position)) return;
        var thrower = returnTransform.GetComponentInParent<SwordsMachine>();
        if (thrower.Exists())
        {
            if (friendly) thrower.Knockdown(false);
            else thrower.SwordCatch();
        }
        Obj.Destroy(GameObject);
    }

    /// <summary>At the point, to within what a transform keeps of a position.</summary>
    static bool Arrived(Vector3 at, Vector3 point) => Vector3.DistanceSquared(at, point) < 1e-6f;

    public void Return()
    {
        // A parry leaves the booked Return pending, so a second call must do nothing.
        if (returning) return;
        returning = true;
        if (type == 1 && col.Exists()) col.Enabled = false;
        else if (type == 0 && returnTransform.Exists()) Transform.Rotation = MathX.LookRotation(returnTransform.Position - Transform.Position);
    }

    /// <summary>A punch sends it home harmless.</summary>
    public void GetParried()
    {
        friendly = true;
        if (col.Exists()) col.Enabled = false;
        Return();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            // The collider goes off before the damage, and nothing here turns it on again, so one
            // throw hurts the player once at most.
            if (col.Exists()) col.Enabled = false;
            NewMovement.Instance?.GetHurt(PlayerDamage, true, 1f, false, false);
            return;
        }
        if (!deflected || other.GameObject.Layer != Layers.Environment || calledReturn) return;
        var point = other.ClosestPoint(Transform.Position);
        // A closest point 9999 or more from the world's origin is not used; the sword then stops
        // where it is.
        if (point.Length() < 9999f)
        {
            targetPos = point;
            Transform.Position = point;
        }
        else targetPos = Transform.Position;
        if (TryGetComponent<Rigidbody>(out var body)) body.Velocity = Vector3.Zero;
        calledReturn = true;
        CancelCalls(Return);
        After(RestAtTarget, Return);
    }
}
