/*
 * Lays out the walk through the level, from the loading bay down to the drain, and the named views
 * of its rooms. Route hands out its points in the order of its calls, while Shots stands apart
 * from it and shares only the rooms' positions. Nearly all coordinates are literals in level
 * space, so a room that is moved leaves its points and views behind unless they are edited too.
 */
namespace Morvantic.Content;

public static partial class Level0_2
{
    static void Route(Level level)
    {
        // One counter numbers the points from 0 to 19, so a point put in between renumbers those
        // after it.
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 8f));
        level.Route(order++, new Vector3(0f, 0f, 36f));
        level.Route(order++, new Vector3(0f, 0f, 50f), RouteMove.Fight, 6f);
        level.Route(order++, new Vector3(0f, 0f, 57f), RouteMove.Walk, 1.5f);
        level.Route(order++, new Vector3(0f, 0f, 72f), RouteMove.Cross, 2f);
        level.Route(order++, new Vector3(0f, 0f, 103f));
        level.Route(order++, new Vector3(0f, 0f, 130f), RouteMove.Fight, 6f);
        // SkullAt and AltarAt are local to the cold store, so its origin is added; the z offset
        // stops short, on the south side.
        level.Route(order++, ColdStoreAt + SkullAt + new Vector3(0f, 0f, -3f), RouteMove.Take, 1f);
        level.Route(order++, ColdStoreAt + AltarAt + new Vector3(0f, 0f, -3.5f), RouteMove.Place, 1f);
        level.Route(order++, new Vector3(0f, 0f, 158f), RouteMove.Walk, 2f);
        level.Route(order++, new Vector3(0f, 0f, 176f));
        level.Route(order++, WeighhouseAt + DaisAt, RouteMove.Walk, 1f);
        level.Route(order++, new Vector3(0f, 0f, 192f), RouteMove.Fight, 6f);
        level.Route(order++, new Vector3(0f, 0f, 224f));
        level.Route(order++, new Vector3(0f, 0f, 248f), RouteMove.Fight, 12f);
        // The grinder views aim at x 0, z 274; these two points pass it 16 units to the east.
        level.Route(order++, new Vector3(16f, 0f, 262f));
        level.Route(order++, new Vector3(16f, 0f, 284f));
        level.Route(order++, new Vector3(0f, 0f, 304f));
        level.Route(order++, new Vector3(0f, 0f, 318f));
        // The last point lies 20 below the floor level of the others.
        level.Route(order, new Vector3(0f, -20f, 336f));
    }

    static void Shots(Level level)
    {
        level.Shot("Loading bay", new Vector3(-12f, 9f, -12f), new Vector3(4f, 7f, 12f));
        level.Shot("Press hall from the door", new Vector3(-8f, 6f, 36f), new Vector3(0f, 10f, 64f));
        level.Shot("Press hall's presses", new Vector3(12f, 11f, 42f), new Vector3(-4f, 8f, 64f));
        level.Shot("Press hall from the far side", new Vector3(8f, 12f, 93f), new Vector3(-4f, 6f, 64f));
        level.Shot("Cold store", new Vector3(-6f, 6f, 113f), new Vector3(2f, 7f, 150f));
        level.Shot("Cold store's altar and skull", new Vector3(-2f, 4f, 141f), new Vector3(-3f, 2f, 158f));
        level.Shot("Cold store's shelf", new Vector3(-17.5f, 9f, 136f), new Vector3(-18f, 12.5f, 157f));
        level.Shot("Cold store's failing tube", new Vector3(4f, 6f, 138f), new Vector3(0f, 17f, 115f));
        level.Shot("Cold store's door to the weighhouse", new Vector3(1f, 4f, 157f), new Vector3(0f, 8f, 174f));
        level.Shot("Weighhouse", new Vector3(8f, 7f, 177f), new Vector3(-2f, 10f, 210f));
        level.Shot("Weighhouse's dais", new Vector3(7f, 6f, 189f), new Vector3(0f, 2.5f, 180f));
        // The second vector is the point looked at, here the clock itself.
        level.Shot("Weighhouse's clock", new Vector3(2f, 10f, 190f), Level0_2.WeighhouseAt + Level0_2.ClockAt);
        level.Shot("Mincer from the door", new Vector3(-10f, 9f, 233f), new Vector3(0f, 12f, 274f));
        level.Shot("Mincer's grinder", new Vector3(24f, 16f, 252f), new Vector3(0f, 10f, 274f));
        level.Shot("Mincer from the ledge", new Vector3(-29f, 17f, 262f), new Vector3(6f, 6f, 280f));
        level.Shot("Drain", new Vector3(10f, 9f, 313f), new Vector3(-2f, 7f, 340f));
    }
}
