namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float PuppetHallDepth = 56f;
    const float RodentWarrenDepth = 48f;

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

    /// <summary>
    /// Past the Puppets: a low warren where four small rodents creep out across the floor and a big one with
    /// its glowing sac waits behind a low wall at the back, so that its shots come only once the player steps
    /// into its line. A narrow door at its back opens on the Wicked's corridor.
    /// </summary>
    static Room RodentWarren(Level level, Room hall)
    {
        var warren = NorthBay(level, hall, "Rodent warren", RodentWarrenDepth, 16f, 11f);
        var back = RodentWarrenDepth / 2f;
        warren.Platform(new Vector3(0f, 1.25f, back - 16f), new Vector3(14f, 2.5f, 1.2f));
        var rodents = EnemyBaySleepers(warren, "Rodent warren enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-12f, 4f), (-5f, 8f), (6f, 6f), (13f, 2f)])
            EnemyBayPlace(EnemyTemplates.CancerousRodent, warren, new Vector3(x, 0.1f, z), rodents);
        EnemyBayPlace(EnemyTemplates.VeryCancerousRodent, warren, new Vector3(0f, 0.1f, back - 8f), rodents);
        EnemyBayShot(level, warren, new Vector3(-10f, 4f, -back + 8f), new Vector3(0f, 1f, back - 12f));
        // Behind a narrow door at the warren's back, the Wicked walks its corridor.
        var corridor = WickedKit.Build(level, warren, Side.North, "Wicked corridor", offset: 14f);
        level.Shot(corridor.room.name, corridor.room.World(new Vector3(0f, 2f, -WickedKit.Length / 2f + 3f)) - Level.ArrivalPoint,
            corridor.room.World(new Vector3(0f, 2f, WickedKit.Length / 2f - 4f)) - Level.ArrivalPoint);
        return warren;
    }
}
