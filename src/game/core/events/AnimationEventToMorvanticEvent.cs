namespace Morvantic;

/// <summary>Invokes its event when a numbered clip event carries its number.</summary>
public sealed class AnimationEventToMorvanticEvent : Behaviour
{
    public int eventNumber;
    public MorvanticEvent onEvent = new();

    public void ToMorvanticEvent(int num)
    {
        if (num == eventNumber) onEvent.Invoke();
    }
}
