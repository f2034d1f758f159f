namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float PuppetHallDepth = 56f;

    /// <summary>
    /// Beyond the flesh pit: a hall where three Puppets stand in a loose line at the far end and come at the
    /// player together as the player walks in. A raised walk along the west wall is where a player can stand
    /// over them while they gather on the floor below it.
    /// </summary>
    static Room PuppetHall(Level level, Room pit)
    {
        var hall = NorthBay(level, pit, "Puppet hall", PuppetHallDepth, 22f, 16f);
        var back = PuppetHallDepth / 2f;
        hall.Platform(new Vector3(-18f, 1.5f, 0f), new Vector3(4f, 3f, 30f)).Stairs(new Vector3(-14f, 0f, -18f), 4f, 3f, 6f, 5);
        var puppets = EnemyBaySleepers(hall, "Puppet hall enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        foreach (var x in (float[])[-8f, 0f, 8f])
            EnemyBayPlace(EnemyTemplates.Puppet, hall, new Vector3(x, 0f, back - 10f - MathF.Abs(x) * 0.4f), puppets);
        EnemyBayShot(level, hall, new Vector3(-12f, 5f, -back + 8f), new Vector3(0f, 2f, back - 10f));
        return hall;
    }
}
