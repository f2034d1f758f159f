namespace Morvantic;

/// <summary>Takes its target's pose last of all after the updates, so that it ends the frame exactly on it.</summary>
[ExecutionOrder(int.MaxValue)]
public sealed class LateCopyPositionAndRotation : Behaviour
{
    public Transform? m_Target;
    public bool m_CopyRotation = true;
    public bool m_CopyPosition = true;

    public Transform? target { get => m_Target; set => m_Target = value; }
    public bool copyRotation { get => m_CopyRotation; set => m_CopyRotation = value; }
    public bool copyPosition { get => m_CopyPosition; set => m_CopyPosition = value; }

    protected override void LateUpdate() => PoseCopy.Apply(Transform, m_Target, m_CopyRotation, m_CopyPosition);
}
