namespace Morvantic;

/// <summary>Whom a volume acts on.</summary>
public enum AffectedSubjects
{
    All = 0,
    PlayerOnly = 1,
    EnemiesOnly = 2,
}
