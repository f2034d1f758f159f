namespace Morvantic;

/// <summary>A point the grappling hook can catch.</summary>
// TODO: the point's kinds, its look and what a catch does; here only what the aim assist reads.
public sealed class HookPoint : Behaviour
{
    public bool active = true;
}
