/*
 * Steps the rotation at a capped rate toward a goal chosen on each run, behind a distance gate
 * that can skip the work.
 */
namespace Morvantic;

/// <summary>Turns its object toward the aim assist's current target, every other frame; back to its parent's facing without one.</summary>
public sealed class RotateToFaceFrustumTarget : Behaviour
{
    const int OptInterval = 2;
    const float DistanceCheckSeconds = 0.6f;

    public CameraFrustumTargeter? targeter;
    public float maxDegreesDelta;

    int optPhase;
    DecorDistanceGate distanceGate;

    /// <summary>
    /// 0 or 1, so objects with odd ids turn on the frames that even ones skip.
    /// </summary>
    protected override void Awake() => optPhase = InstanceId & 1;

    protected override void Update()
    {
        if ((Time.FrameCount + optPhase) % OptInterval != 0) return;
        var dt = Time.DeltaTime;
        if (distanceGate.IsFar(Transform.Position, DistanceCheckSeconds)) return;
        var goal = Transform.Parent?.Rotation ?? Quaternion.Identity;
        if (targeter.Exists() && targeter.IsActiveAndEnabled && CameraFrustumTargeter.IsEnabled && targeter.CurrentTarget is { } target && target.Exists())
            goal = MathX.LookRotation(target.Bounds.center - Transform.Position);
        // One step covers both frames of the interval: at 0.01 s a frame and 90 degrees a second,
        // 2 * 0.01 * 90 = 1.8 degrees.
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, goal, OptInterval * dt * maxDegreesDelta);
    }
}
