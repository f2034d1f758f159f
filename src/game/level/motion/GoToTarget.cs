/*
 * Each physics step sets the body's velocity straight at the target, so a moving target is
 * tracked, until one of two arrival tests calls Activate. That fires the event once and then
 * destroys, disables or halts the object, as onTargetReach says.
 */
namespace Morvantic;

/// <summary>Flies its body to a target, optionally easing into its speed, and fires its event on arrival.</summary>
public sealed class GoToTarget : Behaviour
{
    const float ArrivedSquared = 0.25f;

    public ToDo onTargetReach;
    public float speed;
    public bool easeIn;
    public float easeInSpeed;
    public float currentSpeed;
    public Transform? target;
    public Rigidbody? rb;
    public bool stopped;
    public bool activated;
    public MorvanticEvent events = new();

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (stopped || target is null || !target.Exists()) return;
        // The gain grows with the speed already reached, and the added 1 lets it leave zero: with
        // easeInSpeed 2 it is 2 per second at rest and 20 per second at speed 9.
        currentSpeed = easeIn ? MathX.MoveTowards(currentSpeed, speed, Time.FixedDeltaTime * MathF.Abs(currentSpeed + 1f) * easeInSpeed) : speed;
        var offset = target.Position - Transform.Position;
        var bodySpeed = rb.Exists() ? rb.Velocity.Length() : 0f;
        // It would pass the target within this step.
        if (offset.Length() < bodySpeed * Time.FixedDeltaTime) Activate();
        else if (rb.Exists()) rb.Velocity = offset.Normalized() * currentSpeed;
        // Arrival also counts within half a unit. Both tests may pass in one step; the activated
        // flag makes the second call do nothing.
        if (offset.LengthSquared() < ArrivedSquared) Activate();
    }

    public void Activate()
    {
        if (activated) return;
        activated = true;
        events.Invoke();
        switch (onTargetReach)
        {
            case ToDo.Destroy:
                Obj.Destroy(GameObject);
                break;
            case ToDo.Disable:
                GameObject.SetActive(false);
                break;
            default:
                stopped = true;
                if (rb.Exists()) rb.Velocity = Vector3.Zero;
                break;
        }
    }
}
