namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float StalkerDenDepth = 52f;

    /// <summary>
    /// Beyond the Idol's shrine: a sand-strewn den where a Stalker wakes among a Soldier, a Schism and two
    /// Filth and goes for the strongest of them to sand; low walls break the sight lines, so that the player
    /// can catch it before its canister is full. One Stalker only: another this near would be its first choice.
    /// </summary>
    static Room StalkerDen(Level level, Room shrine)
    {
        var den = NorthBay(level, shrine, "Stalker den", StalkerDenDepth, 20f, 14f);
        var back = StalkerDenDepth / 2f;
        // Drifts of sand across the floor, and the low walls to duck behind.
        den.Detail(new Vector3(-8f, 0.05f, 4f), new Vector3(14f, 0.1f, 20f), ThemeSlot.Hazard)
            .Detail(new Vector3(10f, 0.05f, -8f), new Vector3(12f, 0.1f, 12f), ThemeSlot.Hazard)
            .Platform(new Vector3(-12f, 0.9f, -6f), new Vector3(7f, 1.8f, 1.2f))
            .Platform(new Vector3(12f, 0.9f, 6f), new Vector3(7f, 1.8f, 1.2f))
            .Platform(new Vector3(0f, 0.9f, 14f), new Vector3(9f, 1.8f, 1.2f))
            .Lamp(new Vector3(0f, 12f, 0f), SandLight, 30f, 1.6f);
        var stalked = EnemyBaySleepers(den, "Stalker den enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Stalker, den, new Vector3(0f, 0f, back - 8f), stalked);
        EnemyBayPlace(EnemyTemplates.Soldier, den, new Vector3(-12f, 0f, 4f), stalked);
        EnemyBayPlace(EnemyTemplates.Schism, den, new Vector3(12f, 0f, 0f), stalked);
        EnemyBayPlace(EnemyTemplates.Filth, den, new Vector3(-4f, 0f, -4f), stalked);
        EnemyBayPlace(EnemyTemplates.Filth, den, new Vector3(4f, 0f, -2f), stalked);
        EnemyBayShot(level, den, new Vector3(-12f, 6f, -back + 6f), new Vector3(0f, 2f, back - 10f));
        return den;
    }

    static readonly Color SandLight = new(1f, 0.86f, 0.62f);
}
