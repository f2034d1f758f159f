namespace Morvantic;

/// <summary>A gate that holds activators back until something declares it ready.</summary>
public sealed class ObjectActivationCheck : Behaviour
{
    public bool readyToActivate;

    public void StateChange(bool state) => readyToActivate = state;
}
