namespace Morvantic;

/// <summary>Makes a parry of this object count as a parry of another.</summary>
public sealed class ParryHelper : Behaviour
{
    public Transform? target;
}
