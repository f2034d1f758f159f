namespace Morvantic;

/// <summary>An integer gate that item sockets raise and that can hold an arena trigger closed.</summary>
public sealed class ArenaStatus : Behaviour
{
    public int currentStatus;

    public void SetStatus(int i) => currentStatus = i;

    public void AddToStatus(int i) => currentStatus += i;
}
