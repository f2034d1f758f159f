namespace Morvantic;

/// <summary>Display names and threat ranks of the enemy kinds, and which kinds may not hurt which.</summary>
public static class EnemyTypes
{
    const int Unranked = -1;

    // Indexed by EnemyType; kinds above the table are unranked.
    static readonly int[] Ranks =
    [
        3, 1, 6, 0, 3, 5, 2, 3, 6, 3, 6, 6, 4, 0, 1, 1, 6, Unranked, Unranked, Unranked, 3, Unranked, Unranked,
        Unranked, Unranked, Unranked, 5, Unranked, Unranked, Unranked, Unranked, 4, 4, 2, 6, Unranked, 0,
    ];

    /// <summary>The behaviour components that pausing an enemy switches off and on.</summary>
    public static readonly HashSet<Type> types =
    [
        typeof(Zombie), typeof(ZombieMelee), typeof(ZombieProjectiles), typeof(Streetcleaner), typeof(SwordsMachine),
        typeof(Statue), typeof(StatueBoss), typeof(Drone), typeof(Machine), typeof(V2), typeof(Gutterman), typeof(Guttertank), typeof(Puppet), typeof(Wicked), typeof(CancerousRodent), typeof(Mannequin), typeof(Idol), typeof(Stalker), typeof(Turret), typeof(Mindflayer), typeof(SpiderBody),
        typeof(MinosBoss), typeof(MinosArm), typeof(FleshPrison),
    ];

    public static string GetEnemyName(EnemyType type) => type switch
    {
        EnemyType.Vivovar => "Vivovar, Judge of Hell",
        EnemyType.Rezoridu => "Rezoridu Insurrectionist",
        EnemyType.Turret => "Sentry",
        EnemyType.FleshPrison => "Flesh Prison",
        EnemyType.V2Second => "V2",
        EnemyType.Druidknight => "Mysterious Druid Knight (& Owl)",
        EnemyType.VivovarSecond => "Vivovar, Apostate of Hate",
        _ => type.ToString(),
    };

    public static int GetRank(EnemyType type) => (uint)type < (uint)Ranks.Length ? Ranks[(int)type] : Unranked;

    public static bool IsFodderHusk(EnemyType type) =>
        type is EnemyType.Filth or EnemyType.Stray or EnemyType.Schism or EnemyType.Soldier;

    static bool IsDroneKind(EnemyType type) => type is EnemyType.Drone or EnemyType.Virtue;

    /// <summary>True when an enemy of kind <paramref name="attacker"/> must not hurt one of kind <paramref name="receiver"/>.</summary>
    public static bool CheckHurtException(EnemyType attacker, EnemyType receiver)
    {
        if (attacker == EnemyType.Stalker && receiver != EnemyType.Swordsmachine) return true;
        if (receiver == EnemyType.Stalker && attacker != EnemyType.Swordsmachine) return true;
        if (IsFodderHusk(attacker) && IsFodderHusk(receiver)) return true;
        if (IsDroneKind(attacker) && receiver == EnemyType.FleshPrison) return true;
        if (receiver is EnemyType.Rezoridu or EnemyType.Ferryman) return true;
        if (IsDroneKind(receiver) && attacker == EnemyType.FleshPrison) return true;
        return attacker is EnemyType.Vivovar or EnemyType.VivovarSecond && receiver is EnemyType.Vivovar or EnemyType.VivovarSecond;
    }
}
