/*
 * Compares the velocity saved in LateUpdate with the one found during a collision, and puts the
 * saved one back if an animated object changed it by more than the cap. A change from 10 to 45
 * along one axis is 35, above 30, and is undone.
 */
namespace Morvantic;

/// <summary>Undoes a sudden velocity change that contact with an animated scene object gave the body.</summary>
[ExecutionOrder(1000)]
public sealed class PlayerMovementLimiter : Behaviour
{
    public float animatorInteractionSpeedCap = 30f;

    Rigidbody? body;
    Vector3 lastVel;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void LateUpdate()
    {
        if (body.Exists()) lastVel = body.Velocity;
    }

    protected override void OnCollisionEnter(Collision collision) => Limit(collision);

    protected override void OnCollisionStay(Collision collision) => Limit(collision);

    void Limit(Collision collision)
    {
        if (!body.Exists()) return;
        var other = collision.GameObject;
        // Looks at the object and its direct parent only, not further up.
        var animated = other.GetComponent<Animator>().Exists() || other.Transform.Parent.Exists() && other.Transform.Parent.GetComponent<Animator>().Exists();
        var change = lastVel - body.Velocity;
        if (animated && change.Length() > animatorInteractionSpeedCap) StartRoutine(Restore(lastVel, change));
    }

    IEnumerator<Wait?> Restore(Vector3 velocity, Vector3 change)
    {
        Log.Info($"Player Animator Push Cancelled. {change.Length()}");
        body!.Velocity = velocity;
        yield return Wait.Step;
        // Set a second time because contact during the physics step can push the body again.
        if (body.Exists()) body.Velocity = velocity;
    }
}
