/*
 * Activate fixes the target rotation and raises the moving flag; Update or FixedUpdate, as
 * inFixedUpdate picks, then calls Move with its time step. Position and rotation advance
 * separately, and the one that arrives first waits for the other before the event fires.
 */
namespace Morvantic;

/// <summary>Moves and turns its object to a fixed pose at set speeds, then fires its event.</summary>
public sealed class Lerp : Behaviour
{
    const float SkipAmount = 99999f;

    public Vector3 position;
    public Vector3 rotation;
    public float moveSpeed;
    public float rotateSpeed;
    public bool onEnable = true;
    public bool inFixedUpdate;
    public bool inLocalSpace;
    public MorvanticEvent? onComplete;

    public Quaternion qRot;
    public bool moving;

    protected override void Start()
    {
        if (onEnable) Activate();
    }

    protected override void OnEnable()
    {
        if (onEnable) Activate();
    }

    public void Activate()
    {
        // Start and OnEnable can both get here, so a move under way is left alone; a changed
        // rotation counts only from the next activation, whereas position is read on each step.
        if (moving) return;
        qRot = MathX.Euler(rotation);
        moving = true;
    }

    public void Skip()
    {
        Activate();
        // Passed as if it were elapsed seconds: at speed 1 the step is 99999 units, while a speed
        // of 0 still goes nowhere.
        Move(SkipAmount);
    }

    protected override void Update()
    {
        if (moving && !inFixedUpdate) Move(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (moving && inFixedUpdate) Move(Time.FixedDeltaTime);
    }

    public void Move(float amount)
    {
        bool done;
        if (inLocalSpace)
        {
            Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, position, moveSpeed * amount);
            Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, qRot, rotateSpeed * amount);
            done = Transform.LocalPosition.ApproxEquals(position) && Transform.LocalRotation.ApproxEquals(qRot);
        }
        else
        {
            Transform.SetPositionAndRotation(MathX.MoveTowards(Transform.Position, position, moveSpeed * amount),
                MathX.RotateTowards(Transform.Rotation, qRot, rotateSpeed * amount));
            done = Transform.Position.ApproxEquals(position) && Transform.Rotation.ApproxEquals(qRot);
        }
        if (!done) return;
        // Cleared before the event, so a handler can call Activate to start another move.
        moving = false;
        onComplete?.Invoke();
    }
}
