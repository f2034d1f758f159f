namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float FleshPitDepth = 72f;

    /// <summary>
    /// Beyond the Guttermen's culvert: a deep, high hall where a Zovoziz Uroz holds the far end, awake as the
    /// player comes in, and a second one lies asleep as a heap of meat along the east wall until the player walks
    /// past it. Two thick pillars halfway down break the tail's line, so that the spear waits behind them, and a
    /// ledge on the west side stands high enough above it that it can only swing at a player up there.
    /// </summary>
    static Room FleshPit(Level level, Room culvert)
    {
        var pit = NorthBay(level, culvert, "Flesh pit", FleshPitDepth, 30f, 22f);
        var back = FleshPitDepth / 2f;
        pit.Pillar(new Vector3(-9f, 0f, 2f), 30f, solid: true).Pillar(new Vector3(9f, 0f, 2f), 30f, solid: true)
            .Platform(new Vector3(-19f, 8f, back - 14f), new Vector3(6f, 16f, 10f));
        var awake = EnemyBaySleepers(pit, "Flesh pit enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Mass, pit, new Vector3(0f, 0f, back - 12f), awake);
        // The sleeper wakes when the player passes the pillars.
        var sleeper = EnemyBayPlace(EnemyTemplates.MassSleeping, pit, new Vector3(15f, 0f, -6f), awake, yaw: 270f);
        var wake = new GameObject("Flesh pit sleeper wake");
        wake.Transform.Position = pit.World(new Vector3(0f, 6f, 6f));
        var volume = wake.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(40f, 12f, 6f));
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [sleeper.Transform.Find("Waker")!.GameObject];
        EnemyBayShot(level, pit, new Vector3(-14f, 8f, -back + 8f), new Vector3(0f, 4f, back - 12f));
        return pit;
    }
}
