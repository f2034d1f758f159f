namespace Morvantic;

/// <summary>
/// A follower that takes its target's pose after the updates, the rotation first: the two kinds differ only in
/// whether they run before or after every other component of that phase.
/// </summary>
public abstract class PoseFollower : Behaviour
{
    public Transform? m_Target;
    public bool m_CopyRotation = true;
    public bool m_CopyPosition = true;

    public Transform? target { get => m_Target; set => m_Target = value; }
    public bool copyRotation { get => m_CopyRotation; set => m_CopyRotation = value; }
    public bool copyPosition { get => m_CopyPosition; set => m_CopyPosition = value; }

    protected override void LateUpdate()
    {
        if (!m_Target.Exists()) return;
        if (m_CopyRotation) Transform.Rotation = m_Target.Rotation;
        if (m_CopyPosition) Transform.Position = m_Target.Position;
    }
}
