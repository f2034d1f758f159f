/*
 * Registers on the level the numbered stops of a run from the first room to the pit, and a set of
 * named views of the rooms. Most points are a room's origin plus a room-local offset, so they
 * follow a room that moves. Some offsets repeat block and ledge sizes as plain numbers, and must
 * change with them.
 */
namespace Morvantic.Content;

/// <summary>The autopilot's way up the machine yard, and the developers' pictures of it.</summary>
public static partial class Level0_4
{
    static void Route(Level level)
    {
        // Stops are numbered in call order, so one put in between renumbers those after it.
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, YardAt + new Vector3(-8f, 0f, -12f), RouteMove.Fight, 20f);
        // Straight north over the pad and up the stack's face, then along the catwalk to the gallery.
        level.Route(order++, YardAt + YardPad + new Vector3(0f, 0f, -8f), RouteMove.Walk, 2f);
        level.Route(order++, YardAt + StackFoot + new Vector3(0f, StackSize.Y, 0f));
        // Keeping the stack's x holds the path on the catwalk, 6 wide; z 32 is 2 past its end, on
        // the gallery.
        level.Route(order++, YardAt + new Vector3(StackFoot.X, StackSize.Y, 32f));
        level.Route(order++, Checkpoints[0]);
        level.Route(order++, GantryAt, RouteMove.Fight, 18f);
        level.Route(order++, GantryAt + new Vector3(0f, 0f, 36f));
        level.Route(order++, ShaftAt + LowPad + new Vector3(0f, 0f, -4f), RouteMove.Walk, 2f);
        // Middle of the low block's top: it is 22 tall and centred on z 4. The next two stops are
        // on the tall block, at 44.
        level.Route(order++, ShaftAt + new Vector3(0f, 22f, 4f), RouteMove.Walk, 2.5f);
        level.Route(order++, ShaftAt + new Vector3(11f, 44f, 4f));
        level.Route(order++, ShaftAt + new Vector3(10f, 44f, 12f), RouteMove.Walk, 2f);
        level.Route(order++, Checkpoints[1]);
        level.Route(order++, WorksAt + new Vector3(0f, 0f, -12f), RouteMove.Fight, 20f);
        // The crucible stands at x 0, z 6, squarely between the stops at z -12 and z 30, so the
        // way bends round its west side.
        level.Route(order++, WorksAt + new Vector3(-16f, 0f, 20f));
        level.Route(order++, WorksAt + new Vector3(0f, 0f, 30f));
        level.Route(order++, Checkpoints[2]);
        level.Route(order++, CrownAt + new Vector3(0f, 0f, -8f), RouteMove.Fight, 20f);
        // Back through the ring's middle, whatever the fight left where, clear of the pads to the perches.
        level.Route(order++, CrownAt + new Vector3(0f, 0f, 4f), RouteMove.Walk, 4f);
        level.Route(order++, CrownAt + new Vector3(0f, 0f, 30f));
        level.Route(order, PitHeadAt + new Vector3(0f, -28f, 4f));
    }

    /// <summary>
    /// Each view takes the eye point first, then the point looked at. From the crown's perch, whose
    /// top is at 10, the eye is at 16, 6 above it.
    /// </summary>
    static void Shots(Level level)
    {
        level.Shot("Weighbridge", new Vector3(-7f, 8f, -6f), new Vector3(3f, 9f, 14f));
        level.Shot("Yard from the door", YardAt + new Vector3(-4f, 8f, -33f), YardAt + new Vector3(8f, 20f, 10f));
        level.Shot("Yard's crane", YardAt + new Vector3(-24f, 30f, 30f), YardAt + CraneAt + new Vector3(0f, 30f, 0f));
        level.Shot("Yard from the stack", YardAt + new Vector3(22f, 26f, 0f), YardAt + new Vector3(-16f, 6f, -8f));
        level.Shot("Gantry hall", GantryAt + new Vector3(-14f, 8f, -26f), GantryAt + new Vector3(4f, 6f, 20f));
        level.Shot("Gantry from the rail", GantryAt + new Vector3(15f, 20f, 26f), GantryAt + new Vector3(-6f, 2f, -14f));
        level.Shot("Lift shaft", ShaftAt + new Vector3(-6f, 6f, -12f), ShaftAt + new Vector3(4f, 30f, 6f));
        level.Shot("Lift shaft from the top", ShaftAt + new Vector3(10f, 50f, 12f), ShaftAt + new Vector3(-8f, 20f, -10f));
        level.Shot("Shaft's secret ledge", ShaftAt + new Vector3(-2f, 26f, 6f), ShaftAt + SecretAt);
        level.Shot("Scrap works", WorksAt + new Vector3(-18f, 10f, -28f), WorksAt + new Vector3(4f, 10f, 14f));
        level.Shot("Scrap works from the gallery", WorksAt + new Vector3(24f, 16f, 16f), WorksAt + new Vector3(-8f, 4f, -16f));
        level.Shot("Crown", CrownAt + new Vector3(-6f, 9f, -28f), CrownAt + new Vector3(4f, 6f, 18f));
        level.Shot("Crown from a perch", CrownAt + new Vector3(22f, 16f, 14f), CrownAt + new Vector3(-10f, 3f, -10f));
        level.Shot("Pit head", PitHeadAt + new Vector3(0f, 12f, -16f), PitHeadAt + new Vector3(0f, 2f, 12f));
    }
}
