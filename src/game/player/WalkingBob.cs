/*
 * Moves the object's local position from rest to the right point, back to rest, to the left point
 * and back again while the player walks. Update advances one step towards the current goal and
 * picks the next on arrival; when walking stops, it eases back to rest.
 */
namespace Morvantic;

/// <summary>Sways a held weapon or arm in a figure of eight while the player walks, faster with speed.</summary>
public sealed class WalkingBob : Behaviour
{
    const int _optInterval = 2;
    const float FullSpeed = 15f;
    const float ReturnSpeed = 2f;
    static readonly Vector3 RightOffset = new(0.08f, -0.025f, 0f);

    public NewMovement? nmov;
    public Vector3 originalPos;
    public Vector3 rightPos;
    public Vector3 leftPos;
    public Vector3 target;
    public bool backToStart;
    public float speed;

    int _optPhase;

    protected override void Awake()
    {
        _optPhase = GameObject.InstanceId & 1;
        nmov = GetComponentInParent<NewMovement>();
        originalPos = Transform.LocalPosition;
        rightPos = originalPos + RightOffset;
        // Only X is mirrored, so both ends dip 0.025 below rest.
        leftPos = originalPos + new Vector3(-RightOffset.X, RightOffset.Y, 0f);
        target = rightPos;
    }

    protected override void Update()
    {
        // Every other frame: the sway doubles its rate to keep its speed, the return moves twice the frame time.
        if ((Time.FrameCount + _optPhase) % _optInterval != 0) return;
        var dt = Time.DeltaTime;
        var position = Transform.LocalPosition;
        if (nmov.Exists() && nmov.walking)
        {
            var bodySpeed = nmov.rb.Exists() ? nmov.rb.Velocity.Length() : 0f;
            // The pace is highest at rest (factor 2) and falls to about 1.75 at the ends, 0.084
            // away. At full body speed with dt 0.01, a step from rest is 2 * 0.01 * 2 * 0.25 =
            // 0.01; a body at 7.5 halves it.
            speed = _optInterval * dt * (2f - 3f * (position - originalPos).Length()) * (MathF.Min(bodySpeed, FullSpeed) / FullSpeed);
            position = MathX.MoveTowards(position, backToStart ? originalPos : target, speed * 0.25f);
            Transform.LocalPosition = position;
            // The side points already chose the opposite target, so arriving at rest only has to
            // release it.
            if (position.ApproxEquals(originalPos)) backToStart = false;
            else if (position.ApproxEquals(rightPos)) (target, backToStart) = (leftPos, true);
            else if (position.ApproxEquals(leftPos)) (target, backToStart) = (rightPos, true);
            return;
        }
        if (!position.ApproxEquals(originalPos)) Transform.LocalPosition = MathX.MoveTowards(position, originalPos, ReturnSpeed * dt);
    }
}
