namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float MannequinHallDepth = 56f;
    const float MannequinHallHeight = 16f;
    static readonly Color ShowroomLight = new(1f, 0.88f, 0.72f);

    /// <summary>
    /// Beyond the flyers' hall: a low, roofed showroom where figures stand in poses on plinths along the walls
    /// and one kneels at an altar at the back. Among them two Mannequins wake when the player comes in, and a
    /// third drops from above to the ceiling; the low roof and the balcony over the altar give them somewhere
    /// to leap to, the bare side walls somewhere to climb.
    /// </summary>
    static Room MannequinHall(Level level, Room flyerBay)
    {
        var centre = flyerBay.root.Transform.Position + new Vector3(0f, 0f, flyerBay.HalfDepth + 10f + MannequinHallDepth / 2f);
        var hall = level.Room("Mannequin hall", centre, new Vector3(GalleryBayWidth, MannequinHallHeight, MannequinHallDepth));
        hall.Roof().Beams(14f).GlowBands(MannequinHallHeight - 3f);
        level.Connect(flyerBay, Side.North, hall, 0f, door: false, width: 16f);
        var back = MannequinHallDepth / 2f;
        var side = GalleryBayWidth / 2f;
        // The altar under a balcony at the back, lit from either side.
        hall.Platform(new Vector3(0f, 0.6f, back - 5f), new Vector3(5f, 1.2f, 2.5f))
            .Platform(new Vector3(0f, 10.5f, back - 4f), new Vector3(30f, 1f, 8f))
            .Lamp(new Vector3(-5f, 3f, back - 5f), EnemyTemplates.MannequinGlow, 12f, 2.5f)
            .Lamp(new Vector3(5f, 3f, back - 5f), EnemyTemplates.MannequinGlow, 12f, 2.5f)
            // A warm light before the altar, so the kneeling figure is seen from the door.
            .Lamp(new Vector3(0f, 7f, back - 11f), ShowroomLight, 14f, 2f);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinAltarFigure), hall.World(new Vector3(0f, 0f, back - 8f)), Quaternion.Identity, hall.root.Transform);
        // Plinths of posed figures down both sides, each facing the aisle.
        for (var k = 0; k < 4; k++)
        {
            var z = -back + 10f + k * 10f;
            foreach (var x in new[] { -side + 4f, side - 4f })
            {
                hall.Platform(new Vector3(x, 0.5f, z), new Vector3(3f, 1f, 3f))
                    // Each figure is lit from the wall above it, as in a shop window.
                    .Lamp(new Vector3(x < 0f ? -side + 0.8f : side - 0.8f, 7f, z), ShowroomLight, 11f, 1.6f, sconce: true);
                var facing = MathX.Euler(0f, x < 0f ? 90f : -90f, 0f);
                Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinFigure), hall.World(new Vector3(x, 1f, z)), facing, hall.root.Transform);
            }
        }
        var live = EnemyBaySleepers(hall, "Mannequin hall enemies", new Vector3(0f, 6f, -back + 6f), new Vector3(40f, 12f, 10f));
        EnemyBayPlace(EnemyTemplates.Mannequin, hall, new Vector3(-8f, 0f, back - 14f), live);
        EnemyBayPlace(EnemyTemplates.Mannequin, hall, new Vector3(9f, 0f, 4f), live);
        EnemyBayPlace(EnemyTemplates.Mannequin, hall, new Vector3(0f, 9f, -2f), live);
        EnemyBayShot(level, hall, new Vector3(12f, 6f, -back + 6f), new Vector3(0f, 3f, back - 10f));
        return hall;
    }
}
