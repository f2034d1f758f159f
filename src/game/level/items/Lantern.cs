namespace Morvantic;

/// <summary>Marks a carried lantern for the scenes that look for one; it does nothing itself.</summary>
public sealed class Lantern : Behaviour
{
}
