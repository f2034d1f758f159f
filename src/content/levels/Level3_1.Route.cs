/*
 * Describes the way through the level and the views of it, both recorded on the level being built.
 * Route numbers its points in call order, from the throat through the fights to the prison's exit
 * shaft, while Shots pairs an eye position with a target under a name. Room-local offsets are
 * added to a room's level-space position, so they follow a room that is moved; the throat's points
 * carry no offset.
 */
namespace Morvantic.Content;

public static partial class Level3_1
{
    static void Route(Level level)
    {
        // Numbers the points from 0, so a line inserted midway renumbers those after it.
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 6f));
        level.Route(order++, GulletAt + new Vector3(0f, 0f, -30f));
        level.Route(order++, GulletAt + new Vector3(0f, 0f, -14f), RouteMove.Fight, 6f);
        level.Route(order++, GulletAt + new Vector3(0f, 0f, 32f));
        // The plinth hands out the launcher before the lesson wakes.
        level.Route(order++, CystAt + LauncherAt, RouteMove.Walk, 1.2f);
        level.Route(order++, CystAt + new Vector3(0f, 0f, -4f), RouteMove.Fight, 5f);
        level.Route(order++, CystAt + new Vector3(0f, 0f, 14f));
        level.Route(order++, CropAt + new Vector3(0f, 0f, -12f));
        level.Route(order++, CropAt + new Vector3(0f, 0f, -6f), RouteMove.Fight, 5f);
        level.Route(order++, CropAt + new Vector3(-5f, 0f, 11f));
        level.Route(order++, RibcageAt + new Vector3(0f, 0f, -36f));
        // Keeps east of the gas, which rises at x = -12.
        level.Route(order++, RibcageAt + new Vector3(4f, 0f, -22f), RouteMove.Fight, 6f);
        level.Route(order++, RibcageAt + new Vector3(0f, 0f, 36f));
        // The island's sleeper is fought from the pool's south shore, then the way goes round by the west walk.
        level.Route(order++, StomachAt + new Vector3(-4f, 0f, -18f));
        // The pool is 26 deep, so its south edge is at z = -13; z = -15 lies within the wake
        // trigger's span of -18 to -13.
        level.Route(order++, StomachAt + new Vector3(-8f, 0f, -15f), RouteMove.Fight, 3f);
        level.Route(order++, StomachAt + new Vector3(-16f, 0f, 18f));
        level.Route(order++, StomachAt + new Vector3(0f, 0f, 20f));
        level.Route(order++, PylorusAt + new Vector3(0f, 0f, -6f));
        level.Route(order++, PylorusAt + new Vector3(0f, 0f, 8f));
        // Measured from the shaft, so it follows the ring radius: 12 north of its centre is 7 past
        // the edge of the 10-wide pit.
        level.Route(order++, ChamberAt + new Vector3(0f, 0f, PitCentre.Y + 12f), RouteMove.Fight, 10f);
        // Takes the last number, 20, without advancing; a point added after it needs the increment
        // here.
        level.Route(order, ChamberAt + new Vector3(PitCentre.X, 0f, PitCentre.Y), RouteMove.Walk, 2f);
    }

    static void Shots(Level level)
    {
        level.Shot("Throat", new Vector3(9f, 6f, -9f), new Vector3(-4f, 6f, 10f));
        level.Shot("Throat's wound", new Vector3(-6f, 3f, 4f), WoundAt with { Y = ThroatSize.Y });
        level.Shot("Gullet", GulletAt + new Vector3(-4f, 7f, -34f), GulletAt + new Vector3(2f, 6f, 20f));
        level.Shot("Cyst", CystAt + new Vector3(-8f, 6f, -14f), CystAt + new Vector3(4f, 3f, 8f));
        level.Shot("Rocket launcher", CystAt + LauncherAt + new Vector3(3f, 2.5f, -5f), CystAt + LauncherAt + new Vector3(0f, 2f, 0f));
        level.Shot("Cyst's shelf", CystAt + new Vector3(2f, 7f, 2f), CystAt + CystSecretAt);
        level.Shot("Crop", CropAt + new Vector3(8f, 7f, -14f), CropAt + new Vector3(-2f, 3f, 8f));
        // The eye is already in level space; only the target is Ribcage-local.
        level.Shot("Ribcage", RibcagePictureFrom, RibcageAt + RibcagePictureAt);
        level.Shot("Ribcage's gas", RibcageAt + GasAt + new Vector3(10f, 5f, -12f), RibcageAt + GasAt + new Vector3(0f, 2f, 0f));
        level.Shot("Ribcage from the north", RibcageAt + new Vector3(12f, 14f, 36f), RibcageAt + new Vector3(-4f, 12f, -20f));
        level.Shot("Marrow hollow", HollowAt + new Vector3(-4f, 4f, -4f), HollowAt + new Vector3(3f, 1.5f, 2f));
        level.Shot("Stomach", StomachAt + new Vector3(-14f, 8f, -22f), StomachAt + IslandAt + new Vector3(0f, 2f, 0f));
        level.Shot("Stomach's fold", StomachAt + new Vector3(4f, 4f, -8f), StomachAt + FoldAt + new Vector3(3f, 3f, 0f));
        level.Shot("Pylorus", PylorusAt + new Vector3(-4f, 5f, -10f), PylorusAt + new Vector3(2f, 5f, 10f));
        level.Shot("Prison's plate", ChamberAt + new Vector3(10f, 9f, PitCentre.Y + 18f), ChamberAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
