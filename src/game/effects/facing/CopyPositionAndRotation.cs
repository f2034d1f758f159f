namespace Morvantic;

/// <summary>Takes its target's pose first thing after the updates, before anything else moves it this frame.</summary>
[ExecutionOrder(int.MinValue)]
public sealed class CopyPositionAndRotation : Behaviour
{
    public Transform? m_Target;
    public bool m_CopyRotation = true;
    public bool m_CopyPosition = true;

    public Transform? target { get => m_Target; set => m_Target = value; }
    public bool copyRotation { get => m_CopyRotation; set => m_CopyRotation = value; }
    public bool copyPosition { get => m_CopyPosition; set => m_CopyPosition = value; }

    protected override void LateUpdate() => PoseCopy.Apply(Transform, m_Target, m_CopyRotation, m_CopyPosition);
}
