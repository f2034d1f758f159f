/*
 * Each physics step moves the object towards targetPosition, through the rigid body when one is in
 * use, and scales the sound's pitch by the share of full speed being used. No flag marks a journey
 * as begun or ended: changing the target is enough to set the object off again, and arrival places
 * it exactly on the target so that later steps can return early.
 */
namespace Morvantic;

/// <summary>Glides its object to a point at a steady speed, easing in over the last stretch if asked.</summary>
public sealed class MoveTowards : Behaviour
{
    /// <summary>
    /// Compared with a squared distance, so it means within 0.1 units.
    /// </summary>
    const float ArrivedSquared = 0.01f;
    const float TeleportHeight = 2f;

    public Vector3 targetPosition;
    public float speed;
    public float easeAtEnd;
    public bool useRigidBody;
    public Rigidbody? rb;
    public bool pitchAudioWithSpeed;
    public AudioSource? aud;
    public float originalPitch;
    public MorvanticEvent? onReachTarget;

    protected override void Start()
    {
        if (useRigidBody) UseRigidbody(true);
    }

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        // A target set where the object already stands ends here, so onReachTarget does not fire
        // for it.
        if (position.ApproxEquals(targetPosition))
        {
            if (pitchAudioWithSpeed && aud.Exists()) aud.pitch = 0f;
            return;
        }
        var stepSpeed = speed;
        // Slowing begins once the distance left is under speed * easeAtEnd / 2: with speed 10 and
        // easeAtEnd 4 that is 20 units, and with 5 units left the step speed is 2.5.
        if (easeAtEnd != 0f) stepSpeed = MathF.Min(speed, 2f * Vector3.Distance(position, targetPosition) / easeAtEnd);
        var next = MathX.MoveTowards(position, targetPosition, stepSpeed * Time.FixedDeltaTime);
        if (Vector3.DistanceSquared(next, targetPosition) < ArrivedSquared)
        {
            Place(targetPosition);
            onReachTarget?.Invoke();
        }
        else
        {
            Place(next);
        }
        // A still mover is silent; a mover without speed would otherwise divide by nothing.
        if (pitchAudioWithSpeed && aud.Exists()) aud.pitch = speed == 0f ? 0f : originalPitch * stepSpeed / speed;
    }

    void Place(Vector3 position)
    {
        if (useRigidBody && rb.Exists()) rb.MovePosition(position);
        else Transform.Position = position;
    }

    public void SnapToTarget() => Transform.Position = targetPosition;

    public void ChangeTarget(Vector3 target) => targetPosition = target;

    public void ChangeX(float x) => targetPosition.X = x;

    public void ChangeZ(float z) => targetPosition.Z = z;

    /// <summary>A big change of height is a jump: the object is put there at once, rather than flying.</summary>
    public void ChangeY(float y)
    {
        targetPosition.Y = y;
        // For a change of up to 2 units the new height is left for FixedUpdate to glide to.
        if (MathF.Abs(y - Transform.Position.Y) <= TeleportHeight) return;
        var jumped = Transform.Position.WithY(y);
        Transform.Position = jumped;
        if (useRigidBody && rb.Exists()) rb.MovePosition(jumped);
        if (PlayerMovementParenting.Instance is { } carry && carry.Exists()) carry.RefreshIfTrackingTransform(GameObject);
    }

    public void UseRigidbody(bool use)
    {
        if (use && !rb.Exists()) rb = GetComponent<Rigidbody>();
        useRigidBody = use;
    }

    public void PitchAudioWithSpeed(bool use)
    {
        if (use && !aud.Exists())
        {
            aud = GetComponent<AudioSource>();
            // Taken only when the source is found here; one assigned beforehand keeps the
            // originalPitch it came with.
            if (aud.Exists()) originalPitch = aud.pitch;
        }
        pitchAudioWithSpeed = use;
    }

    public void UpdateAudioOriginalPitch()
    {
        if (aud.Exists()) originalPitch = aud.pitch;
    }

    public void EaseAtEnd(float distance) => easeAtEnd = distance;
}
