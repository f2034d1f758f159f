/*
 * Stores the pose in local space, so a reset is relative to the parent and follows wherever the
 * parent has moved.
 */
namespace Morvantic;

/// <summary>Remembers where its object stood when it woke, and puts it back there when asked.</summary>
public sealed class ResetPosition : Behaviour
{
    public bool valueSet;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;

    protected override void Awake()
    {
        // A pose filled in beforehand with valueSet true survives waking.
        if (!valueSet) ChangeOriginalPositionAndRotation();
    }

    public void Activate()
    {
        Log.Info("Activating");
        Transform.SetLocalPositionAndRotation(originalPosition, originalRotation);
    }

    public void ChangeOriginalPositionAndRotation()
    {
        valueSet = true;
        originalPosition = Transform.LocalPosition;
        originalRotation = Transform.LocalRotation;
    }

    /// <summary>
    /// Does not set valueSet, so a position given before Awake is overwritten unless the flag is
    /// already true.
    /// </summary>
    public void ChangeOriginalPosition(Vector3 target) => originalPosition = target;

    public void ChangeOriginalRotation(Quaternion target) => originalRotation = target;

    public void ChangeOriginalRotation(Vector3 eulerDegrees) => originalRotation = MathX.Euler(eulerDegrees);
}
