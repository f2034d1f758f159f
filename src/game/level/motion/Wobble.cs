/*
 * On each frame its phase allows, unless the distance gate calls it far, the object turns toward
 * the current entry in the list and steps the index, wrapping at the end, once within Close of it.
 */
namespace Morvantic;

/// <summary>Turns back and forth through a list of rotations, easing out of each and into the next.</summary>
public sealed class Wobble : Behaviour
{
    const float Close = 0.1f;
    const float GateSeconds = 0.6f;

    public Vector3[] rotations = [];
    public int targetRotation;
    public float speed;
    public DecorDistanceGate distanceGate;

    FramePhase _optPhase;

    protected override void Awake() => _optPhase = new FramePhase(this);

    protected override void Update()
    {
        if (rotations.Length == 0 || !_optPhase.IsThisFrame || distanceGate.IsFar(Transform.Position, GateSeconds)) return;
        var goal = MathX.Euler(rotations[targetRotation]);
        var previous = MathX.Euler(rotations[targetRotation == 0 ? rotations.Length - 1 : targetRotation - 1]);
        var left = MathX.Angle(Transform.Rotation, goal);
        var fromPrevious = MathX.Angle(Transform.Rotation, previous);
        // The smaller of the angles to both ends, capped by speed, eases the turn. At the previous
        // rotation that angle is 0, so without Close it would never leave. With speed 10, left 30
        // and fromPrevious 4, the rate is 2 * 4.1 = 8.2.
        var turn = Time.DeltaTime * 2f * (MathF.Min(speed, MathF.Min(left, fromPrevious)) + Close);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, goal, turn);
        if (MathX.Angle(Transform.Rotation, goal) < Close) targetRotation = (targetRotation + 1) % rotations.Length;
    }
}
