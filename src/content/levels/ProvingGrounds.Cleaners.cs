namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float CleanerYardDepth = 52f;
    const float IdolShrineDepth = 48f;

    /// <summary>
    /// Beyond the hazard bay: a yard where two Streetcleaners come at the player between low walls to dodge
    /// round and crates that burn, and past it the Idol's shrine, where an Idol keeps a Streetcleaner and a
    /// Soldier from harm and a ledge above it is there to slam down from.
    /// </summary>
    static void CleanerYard(Level level, Room hazardBay)
    {
        var yard = NorthBay(level, hazardBay, "Cleaner yard", CleanerYardDepth, 22f, 16f);
        var back = CleanerYardDepth / 2f;
        yard.Platform(new Vector3(-10f, 0.75f, 2f), new Vector3(8f, 1.5f, 1.2f)).Platform(new Vector3(10f, 0.75f, -4f), new Vector3(8f, 1.5f, 1.2f))
            .Platform(new Vector3(0f, 0.75f, 12f), new Vector3(10f, 1.5f, 1.2f));
        var cleaners = EnemyBaySleepers(yard, "Cleaner yard enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Streetcleaner, yard, new Vector3(-8f, 0f, back - 8f), cleaners);
        EnemyBayPlace(EnemyTemplates.Streetcleaner, yard, new Vector3(8f, 0f, back - 10f), cleaners);
        EnemyBayShot(level, yard, new Vector3(-12f, 6f, -back + 6f), new Vector3(0f, 2f, back - 9f));
        MindflayerVault(level, SentryPost(level, StalkerDen(level, IdolShrine(level, yard))));
    }

    /// <summary>A bay of the gallery's width beyond another, 10 on past its north wall and open to it down the middle.</summary>
    static Room NorthBay(Level level, Room before, string name, float depth, float height, float bandsAt)
    {
        var centre = before.root.Transform.Position + new Vector3(0f, 0f, before.HalfDepth + 10f + depth / 2f);
        var bay = level.Room(name, centre, new Vector3(GalleryBayWidth, height, depth));
        bay.Pilasters(12f, eastWest: true).GlowBands(bandsAt);
        level.Connect(before, Side.North, bay, 0f, door: false, width: 16f);
        return bay;
    }

    static Room IdolShrine(Level level, Room yard)
    {
        var shrine = NorthBay(level, yard, "Idol shrine", IdolShrineDepth, 24f, 18f);
        var back = IdolShrineDepth / 2f;
        // A ledge behind the Idol to drop on it from, reached by the stair at the side.
        shrine.Platform(new Vector3(0f, 3f, back - 4f), new Vector3(36f, 6f, 8f)).Stairs(new Vector3(-16f, 0f, back - 18f), 4f, 6f, 10f, 8);
        var guarded = EnemyBaySleepers(shrine, "Idol shrine enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Idol, shrine, new Vector3(0f, 0f, back - 12f), guarded);
        EnemyBayPlace(EnemyTemplates.Streetcleaner, shrine, new Vector3(-10f, 0f, 2f), guarded);
        EnemyBayPlace(EnemyTemplates.Soldier, shrine, new Vector3(12f, 0f, 4f), guarded);
        EnemyBayShot(level, shrine, new Vector3(10f, 7f, -back + 8f), new Vector3(0f, 3f, back - 12f));
        return shrine;
    }
}
