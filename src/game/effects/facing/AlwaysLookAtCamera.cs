/*
 * Turns its object toward a target each frame after the updates. Start picks the override target
 * or else the camera and begins a half-second recheck that replaces a lost or inactive target.
 * LateUpdate either snaps straight to the target or works out a masked rotation and moves toward
 * it, then applies the parent limits and lastly the offset, so the offset can go beyond those
 * limits.
 */
namespace Morvantic;

/// <summary>
/// Keeps its object turned toward the player's camera (or another target), like a turret: per-axis masks,
/// a turning speed with an optional ease-in, an angle beyond which it gives up, clamps against its parent
/// and an offset.
/// </summary>
public sealed class AlwaysLookAtCamera : Behaviour
{
    const float RecheckSeconds = 0.5f;

    public bool faceScreenInsteadOfCamera;
    public float speed;
    public bool easeIn;
    public Transform? overrideTarget;
    public float maxAngle;
    public bool useXAxis = true, useYAxis = true, useZAxis = true;
    public Vector3 rotationOffset;
    public float maxXAxisFromParent, maxYAxisFromParent, maxZAxisFromParent;

    public Transform? cam;

    static Transform? CameraTransform => CameraController.Instance is { } c && c.Exists() ? c.Transform : null;

    protected override void Start()
    {
        cam = overrideTarget.Exists() ? overrideTarget : CameraTransform;
        SlowUpdate();
    }

    /// <summary>Falls back to the camera when a temporary target has gone out of play.</summary>
    public void SlowUpdate()
    {
        // Each call books the next, so the one call in Start keeps the check running.
        After(RecheckSeconds, SlowUpdate);
        if (!overrideTarget.Exists() && (!cam.Exists() || !cam.GameObject.ActiveInHierarchy)) cam = CameraTransform;
    }

    public void ChangeOverrideTarget(Transform newTarget) => cam = newTarget;

    public void SnapToTarget()
    {
        if (!cam.Exists()) cam = overrideTarget.Exists() ? overrideTarget : CameraTransform;
        if (cam.Exists()) Transform.Rotation = Wanted(cam);
    }

    Quaternion Wanted(Transform target)
    {
        var own = Transform.Position;
        var t = target.Position;
        // A masked axis takes the object's own coordinate and drops out of the direction: from the
        // origin, a target at (3, 4, 0) without Y gives (3, 0, 0), a level aim.
        var aim = new Vector3(useXAxis ? t.X : own.X, useYAxis ? t.Y : own.Y, useZAxis ? t.Z : own.Z);
        return MathX.LookRotation(aim - own);
    }

    protected override void LateUpdate()
    {
        if (!cam.Exists()) return;
        if (speed == 0f && useXAxis && useYAxis && useZAxis)
        {
            if (faceScreenInsteadOfCamera)
            {
                Transform.Rotation = cam.Rotation;
                // The camera's own rotation faces away from the viewer, so a half turn brings the
                // front round.
                Transform.Rotate(new Vector3(0f, 180f, 0f));
            }
            else
            {
                Transform.LookAt(cam.Position);
            }
        }
        else
        {
            var wanted = Wanted(cam);
            var off = MathX.Angle(Transform.Rotation, wanted);
            // Leaves the whole frame untouched, limits and offset included; 0 means no cut-off.
            if (maxAngle != 0f && off > maxAngle) return;
            if (speed == 0f) Transform.Rotation = wanted;
            else
            {
                // With the ease-in the step shrinks with the angle left: at speed 2 and 0.02 s, 90
                // gives 3.6 and 10 gives 0.4.
                var step = Time.DeltaTime * speed * (easeIn ? off : 1f);
                Transform.Rotation = MathX.RotateTowards(Transform.Rotation, wanted, step);
            }
        }
        Clamp();
        if (rotationOffset != Vector3.Zero) Transform.LocalEulerAngles += rotationOffset;
    }

    void Clamp()
    {
        if (maxXAxisFromParent == 0f && maxYAxisFromParent == 0f && maxZAxisFromParent == 0f) return;
        var e = Transform.LocalEulerAngles;
        if (maxXAxisFromParent != 0f) e.X = ClampSigned(e.X, maxXAxisFromParent);
        if (maxYAxisFromParent != 0f) e.Y = ClampSigned(e.Y, maxYAxisFromParent);
        if (maxZAxisFromParent != 0f) e.Z = ClampSigned(e.Z, maxZAxisFromParent);
        Transform.LocalEulerAngles = e;
    }

    /// <summary>An angle read as (−180, 180] and held within ±max.</summary>
    public static float ClampSigned(float degrees, float max)
    {
        // Without the signed reading a small negative turn would look huge: 350 becomes −10 and
        // passes a limit of 30, while 200 becomes −160 and is held at −30.
        var signed = MathX.Repeat(degrees, 360f);
        if (signed > 180f) signed -= 360f;
        return Math.Clamp(signed, -max, max);
    }
}
