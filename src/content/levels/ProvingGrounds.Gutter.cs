namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float GutterYardDepth = 64f;
    const float TankPitDepth = 72f;

    /// <summary>
    /// Past the Mannequins' hall, through a side opening beside the altar: a long culvert where two Guttermen
    /// hold the far end, one behind its shield and one that has lost it. Breast-high walls across the floor
    /// break their line of fire, so that the gun winds down behind one and up again past it, and the open run
    /// between the walls is where the bash comes.
    /// </summary>
    static Room GutterYard(Level level, Room hall)
    {
        var centre = hall.root.Transform.Position + new Vector3(0f, 0f, hall.HalfDepth + 10f + GutterYardDepth / 2f);
        var yard = level.Room("Gutter yard", centre, new Vector3(GalleryBayWidth, 20f, GutterYardDepth));
        yard.Pilasters(12f, eastWest: true).GlowBands(14f);
        level.Connect(hall, Side.North, yard, 13f, door: false, width: 10f);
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
        return yard;
    }

    /// <summary>
    /// Past the culvert: a long, wide tank pit where a Guttertank holds the far end. The open run down the middle
    /// is rocket range; two slabs to duck behind stand across it, and the ground before the tank is clear, so that
    /// its mines lie where a player must cross and its fist meets whoever closes in.
    /// </summary>
    static Room TankPit(Level level, Room yard)
    {
        var centre = yard.root.Transform.Position + new Vector3(0f, 0f, yard.HalfDepth + 10f + TankPitDepth / 2f);
        var pit = level.Room("Tank pit", centre, new Vector3(GalleryBayWidth, 22f, TankPitDepth));
        pit.Pilasters(14f, eastWest: true).GlowBands(16f);
        level.Connect(yard, Side.North, pit, 0f, door: false, width: 12f);
        var back = TankPitDepth / 2f;
        pit.Platform(new Vector3(-8f, 1.2f, -8f), new Vector3(9f, 2.4f, 1.4f)).Platform(new Vector3(9f, 1.2f, 4f), new Vector3(9f, 2.4f, 1.4f))
            .Detail(new Vector3(0f, 0.05f, back - 14f), new Vector3(16f, 0.1f, 16f), ThemeSlot.Hazard);
        var tanks = EnemyBaySleepers(pit, "Tank pit enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Guttertank, pit, new Vector3(0f, 0f, back - 10f), tanks);
        EnemyBayShot(level, pit, new Vector3(-10f, 5f, -back + 8f), new Vector3(0f, 3f, back - 10f));
        return pit;
    }
}
