namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float CleanerYardDepth = 52f;
    const float IdolShrineDepth = 48f;
    const float GutterYardDepth = 64f;

    /// <summary>
    /// Beyond the hazard bay: a yard where two Streetcleaners come at the player between low walls to dodge
    /// round and crates that burn, and past it the Idol's shrine, where an Idol keeps a Streetcleaner and a
    /// Soldier from harm and a ledge above it is there to slam down from.
    /// </summary>
    static void CleanerYard(Level level, Room hazardBay)
    {
        var centre = hazardBay.root.Transform.Position + new Vector3(0f, 0f, 28f + 10f + CleanerYardDepth / 2f);
        var yard = level.Room("Cleaner yard", centre, new Vector3(GalleryBayWidth, 22f, CleanerYardDepth));
        yard.Pilasters(12f, eastWest: true).GlowBands(16f);
        level.Connect(hazardBay, Side.North, yard, 0f, door: false, width: 16f);
        var back = CleanerYardDepth / 2f;
        yard.Platform(new Vector3(-10f, 0.75f, 2f), new Vector3(8f, 1.5f, 1.2f)).Platform(new Vector3(10f, 0.75f, -4f), new Vector3(8f, 1.5f, 1.2f))
            .Platform(new Vector3(0f, 0.75f, 12f), new Vector3(10f, 1.5f, 1.2f));
        var cleaners = EnemyBaySleepers(yard, "Cleaner yard enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Streetcleaner, yard, new Vector3(-8f, 0f, back - 8f), cleaners);
        EnemyBayPlace(EnemyTemplates.Streetcleaner, yard, new Vector3(8f, 0f, back - 10f), cleaners);
        EnemyBayShot(level, yard, new Vector3(-12f, 6f, -back + 6f), new Vector3(0f, 2f, back - 9f));
        IdolShrine(level, yard);
    }

    static void IdolShrine(Level level, Room yard)
    {
        var centre = yard.root.Transform.Position + new Vector3(0f, 0f, CleanerYardDepth / 2f + 10f + IdolShrineDepth / 2f);
        var shrine = level.Room("Idol shrine", centre, new Vector3(GalleryBayWidth, 24f, IdolShrineDepth));
        shrine.Pilasters(12f, eastWest: true).GlowBands(18f);
        level.Connect(yard, Side.North, shrine, 0f, door: false, width: 16f);
        var back = IdolShrineDepth / 2f;
        // A ledge behind the Idol to drop on it from, reached by the stair at the side.
        shrine.Platform(new Vector3(0f, 3f, back - 4f), new Vector3(36f, 6f, 8f)).Stairs(new Vector3(-16f, 0f, back - 18f), 4f, 6f, 10f, 8);
        var guarded = EnemyBaySleepers(shrine, "Idol shrine enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Idol, shrine, new Vector3(0f, 0f, back - 12f), guarded);
        EnemyBayPlace(EnemyTemplates.Streetcleaner, shrine, new Vector3(-10f, 0f, 2f), guarded);
        EnemyBayPlace(EnemyTemplates.Soldier, shrine, new Vector3(12f, 0f, 4f), guarded);
        EnemyBayShot(level, shrine, new Vector3(10f, 7f, -back + 8f), new Vector3(0f, 3f, back - 12f));
        GutterYard(level, shrine);
    }

    /// <summary>
    /// Past the shrine, a long culvert where two Guttermen hold the far end: one behind its shield, one that
    /// has lost it. Breast-high walls across the floor break their line of fire, so that the gun winds down
    /// behind one and up again past it, and the open run between the walls is where the bash comes.
    /// </summary>
    static void GutterYard(Level level, Room shrine)
    {
        var centre = shrine.root.Transform.Position + new Vector3(0f, 0f, IdolShrineDepth / 2f + 10f + GutterYardDepth / 2f);
        var yard = level.Room("Gutter yard", centre, new Vector3(GalleryBayWidth, 20f, GutterYardDepth));
        yard.Pilasters(12f, eastWest: true).GlowBands(14f);
        level.Connect(shrine, Side.North, yard, 0f, door: false, width: 16f);
        var back = GutterYardDepth / 2f;
        // A drain channel down the middle, and the walls to duck behind, staggered so that no line runs clear.
        yard.Detail(new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, GutterYardDepth - 8f), ThemeSlot.Hazard)
            .Platform(new Vector3(-9f, 0.8f, -14f), new Vector3(10f, 1.6f, 1.2f)).Platform(new Vector3(9f, 0.8f, -4f), new Vector3(10f, 1.6f, 1.2f))
            .Platform(new Vector3(-7f, 0.8f, 6f), new Vector3(8f, 1.6f, 1.2f)).Platform(new Vector3(10f, 0.8f, 14f), new Vector3(8f, 1.6f, 1.2f));
        var gunners = EnemyBaySleepers(yard, "Gutter yard enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Gutterman, yard, new Vector3(-6f, 0f, back - 8f), gunners);
        var bare = EnemyBayPlace(EnemyTemplates.Gutterman, yard, new Vector3(8f, 0f, back - 12f), gunners);
        bare.GetComponent<Gutterman>()!.hasShield = false;
        EnemyBayShot(level, yard, new Vector3(-10f, 5f, -back + 8f), new Vector3(0f, 2.5f, back - 10f));
    }
}
