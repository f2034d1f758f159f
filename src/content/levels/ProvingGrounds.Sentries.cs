namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float SentryPostDepth = 64f;

    /// <summary>
    /// Beyond the Stalker den: a long firing range where one Sentry guards a raised post at the far end and
    /// another walks the floor. Thick pillars give cover to break an aim behind, and the floor is open enough
    /// for the walker to find a line of fire.
    /// </summary>
    static Room SentryPost(Level level, Room den)
    {
        var range = NorthBay(level, den, "Sentry post", SentryPostDepth, 22f, 16f);
        var back = SentryPostDepth / 2f;
        range.Pillar(new Vector3(-9f, 0f, -6f), 8f, solid: true).Pillar(new Vector3(9f, 0f, 4f), 8f, solid: true)
            .Pillar(new Vector3(-4f, 0f, 14f), 8f, solid: true)
            .Platform(new Vector3(0f, 1.5f, back - 6f), new Vector3(14f, 3f, 8f))
            .Stairs(new Vector3(10f, 0f, back - 14f), 4f, 3f, 6f, 6);
        var guards = EnemyBaySleepers(range, "Sentry post enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Sentry, range, new Vector3(0f, 3f, back - 6f), guards).GetComponent<Turret>()!.stationary = true;
        EnemyBayPlace(EnemyTemplates.Sentry, range, new Vector3(6f, 0f, 6f), guards);
        EnemyBayShot(level, range, new Vector3(-12f, 6f, -back + 6f), new Vector3(0f, 3f, back - 8f));
        return range;
    }
}
