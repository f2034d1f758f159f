namespace Morvantic;

/// <summary>A second copy of the weapon in hand, fired alongside it.</summary>
// TODO: the copy's own firing and its time limit.
public sealed class DualWield : Behaviour
{
}
