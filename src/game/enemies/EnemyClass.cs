namespace Morvantic;

public enum EnemyClass
{
    Husk = 0,
    Machine = 1,
    Demon = 2,
    Divine = 3,
    Other = 4,
}
