namespace Morvantic;

/// <summary>Calls its event when a clip event named <see cref="TriggerTheEvent"/> reaches its object.</summary>
public sealed class AnimationEventRelay : Behaviour
{
    public SceneEvent onEvent = new();

    public void TriggerTheEvent() => onEvent.Invoke();
}
