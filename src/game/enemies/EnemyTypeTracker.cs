namespace Morvantic;

/// <summary>A count of enemies of one kind.</summary>
public sealed class EnemyTypeTracker(EnemyType type)
{
    public EnemyType type = type;
    public int amount;
}
