namespace Morvantic;

/// <summary>The lock over a locked colour slot of the gun-colour page; nothing is locked in this game.</summary>
public sealed class GunColorLock : Behaviour
{
    public void Unlock() { }
}
