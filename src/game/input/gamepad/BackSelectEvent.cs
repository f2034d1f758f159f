namespace Morvantic;

/// <summary>Runs its handlers when the player backs out of a page whose selection lies under this object.</summary>
public sealed class BackSelectEvent : Behaviour
{
    public SceneEvent? m_OnBack = new();

    public void InvokeOnBack() => m_OnBack?.Invoke();
}
