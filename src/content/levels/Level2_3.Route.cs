/*
 * Lays out level 2-3's walkthrough as numbered points, and its set of named views. Both methods
 * turn room-local positions into level space by adding the room's origin; the valve gallery's need
 * no offset. Moving a room therefore carries its points and views along, while changing its inside
 * may leave them in the wrong place.
 */
namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>
    /// One running counter numbers the points, so the calls must stay in the order they are walked.
    /// </summary>
    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 8f));
        level.Route(order++, PenstockAt + new Vector3(0f, 0f, -28f));
        level.Route(order++, PenstockAt + new Vector3(0f, 0f, -12f), RouteMove.Fight, 6f);
        level.Route(order++, PenstockAt + new Vector3(0f, 0f, 32f));
        // The south landing, where the Sentries on their posts and the drones are fought from solid ground.
        level.Route(order++, BridgesAt + new Vector3(0f, 0f, -44f));
        level.Route(order++, BridgesAt + new Vector3(-6f, 0f, -38f), RouteMove.Fight, 3f);
        // Over the spans, one after another, keeping to their middle lines.
        foreach (var (from, to) in Spans)
        {
            // Each span takes two numbers, its from end and then its to end. Six points come
            // before, so the first span gets 6 and 7, the second 8 and 9; Spans must be listed in
            // crossing order.
            level.Route(order++, BridgesAt + from, radius: 1.5f);
            level.Route(order++, BridgesAt + to, radius: 1.5f);
        }
        level.Route(order++, BridgesAt + new Vector3(12f, 0f, 40f));
        level.Route(order++, BridgesAt + new Vector3(0f, 0f, 45f));
        level.Route(order++, CellAt + new Vector3(0f, 0f, -10f));
        // Eight units short of FlayerAt, whose z is 4.
        level.Route(order++, CellAt + new Vector3(0f, 0f, -4f), RouteMove.Fight, 4f);
        level.Route(order++, CellAt + new Vector3(0f, 0f, 12f));
        level.Route(order++, HeartAt + new Vector3(0f, 0f, -26f));
        // The hall's south-west quarter: in sight of the heart's watch on the west and south catwalks.
        level.Route(order++, HeartAt + new Vector3(-6f, 0f, -14f), RouteMove.Fight, 6f);
        level.Route(order++, HeartAt + new Vector3(-18f, 0f, 18f));
        level.Route(order++, HeartAt + new Vector3(0f, 0f, 26f));
        level.Route(order++, SluiceAt + new Vector3(0f, 0f, -14f));
        level.Route(order++, SluiceAt + new Vector3(0f, 0f, -4f), RouteMove.Fight, 4f);
        // The cradle hands out the cannon; a hole armed against the grating burns the locks.
        level.Route(order++, SluiceAt + CradleAt, RouteMove.Walk, 1.5f);
        // Must follow the cradle, which gives the cannon, and precede the gate, which unlocks only
        // when the last lock dies. At z 8 it lies 8.4 units before the grating at 16.4.
        level.Route(order++, SluiceAt + new Vector3(0f, 0f, 8f), RouteMove.Hole, 2f);
        level.Route(order++, SluiceAt + new Vector3(0f, 0f, 18f));
        level.Route(order++, OutfallAt + new Vector3(0f, 0f, -8f));
        // PitCentre is flat, so its Y serves as z. A point added after this one needs the counter
        // raised here.
        level.Route(order, OutfallAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }

    static void Shots(Level level)
    {
        level.Shot("Valve gallery", new Vector3(8f, 7f, -9f), new Vector3(-4f, 6f, 12f));
        level.Shot("Gallery's porthole", new Vector3(-4f, 6f, 2f), PortholeAt);
        level.Shot("Penstock", PenstockAt + new Vector3(-4f, 8f, -34f), PenstockAt + new Vector3(2f, 6f, 20f));
        level.Shot("Sump bridges", BridgesAt + new Vector3(2f, 12f, -46f), BridgesAt + new Vector3(2f, -6f, 6f));
        level.Shot("The spans from the north", BridgesAt + new Vector3(14f, 8f, 46f), BridgesAt + new Vector3(-10f, -4f, -20f));
        // Reads the third span, so Spans must hold at least three.
        level.Shot("Down into the sump", BridgesAt + Spans[2].from + new Vector3(3f, 4f, 2f), BridgesAt + new Vector3(0f, -SumpDepth, 10f));
        level.Shot("Flayer's cell", CellAt + new Vector3(0f, 8f, -13f), CellAt + new Vector3(2f, 3f, 8f));
        // HeartPictureFrom goes in without an offset, unlike HeartPictureAt, which is relative to
        // HeartAt.
        level.Shot("Heart hall", HeartPictureFrom, HeartAt + HeartPictureAt);
        level.Shot("The Heart's crown", HeartAt + new Vector3(-6f, HeartDrumHeight + 6f, -14f), HeartAt + new Vector3(0f, HeartDrumHeight, 2f));
        level.Shot("Heart hall's catwalk", HeartAt + new Vector3(-26f, CatwalkHeight + 3f, -4f), HeartAt + new Vector3(0f, 16f, 0f));
        level.Shot("Valve shafts", ShaftsAt + new Vector3(-6f, 4f, -18f), ShaftsAt + new Vector3(0f, 14f, 10f));
        level.Shot("Sluice", SluiceAt + new Vector3(8f, 6f, -18f), SluiceAt + new Vector3(0f, 8f, 18f));
        level.Shot("Sluice's locks", SluiceAt + new Vector3(-4f, 9f, 6f), SluiceAt + Locks[1]);
        level.Shot("Outfall", OutfallAt + new Vector3(5f, 7f, -13f), OutfallAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
