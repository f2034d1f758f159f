namespace Morvantic;

/// <summary>An on-and-off switch shared by several users: on with the first of them, off after the last.</summary>
public sealed class RefCountedEvent : Behaviour
{
    public int m_RefCount;
    public SceneEvent m_Activate = new();
    public SceneEvent m_Deactivate = new();

    public void AddRef()
    {
        if (m_RefCount == 0) m_Activate.Invoke();
        m_RefCount++;
    }

    public void Release()
    {
        if (m_RefCount == 0) throw new InvalidOperationException($"{GameObject.name} was released more often than it was held.");
        if (m_RefCount == 1) m_Deactivate.Invoke();
        m_RefCount--;
    }
}
