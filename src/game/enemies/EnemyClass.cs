namespace Morvantic;

/// <summary>Which body component an enemy's hits are routed to.</summary>
public enum EnemyClass
{
    Husk = 0,
    Machine = 1,
    Demon = 2,
    Divine = 3,
    Other = 4,
}
