namespace Morvantic;

/// <summary>Marks an enemy as a boss: style earned on it is worth more and stales weapons faster.</summary>
public sealed class BossIdentifier : Behaviour
{
}
