/*
 * Lays down the level's path as numbered points, and its named views as pairs of a place to look
 * from and a place to look at. Past the sump, the path's points are offsets from a room's middle,
 * so moving a room carries them along. They lead through coils, villi, valve, atrium and ventricle
 * to the sanctum's pit, leaving the vein out.
 */
namespace Morvantic.Content;

public static partial class Level3_2
{
    static void Route(Level level)
    {
        // One running counter numbers the points 0 to 17, so a point put in between shifts the
        // later ones by itself.
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 6f));
        level.Route(order++, CoilsAt + new Vector3(0f, 0f, -30f));
        level.Route(order++, CoilsAt + new Vector3(0f, 0f, -12f), RouteMove.Fight, 6f);
        level.Route(order++, CoilsAt + new Vector3(0f, 0f, 32f));
        level.Route(order++, VilliAt + new Vector3(0f, 0f, -12f));
        level.Route(order++, VilliAt + new Vector3(0f, 0f, -6f), RouteMove.Fight, 5f);
        level.Route(order++, VilliAt + new Vector3(0f, 0f, 14f));
        level.Route(order++, ValveAt + new Vector3(0f, 0f, -6f));
        level.Route(order++, ValveAt + new Vector3(-2f, 0f, 7f));
        level.Route(order++, AtriumAt + new Vector3(0f, 0f, -26f));
        level.Route(order++, AtriumAt + new Vector3(0f, 0f, -18f), RouteMove.Fight, 6f);
        level.Route(order++, AtriumAt + new Vector3(0f, 0f, 28f));
        level.Route(order++, VentricleAt + new Vector3(0f, 0f, -16f));
        level.Route(order++, VentricleAt + new Vector3(0f, 0f, -10f), RouteMove.Fight, 5f);
        level.Route(order++, VentricleAt + new Vector3(0f, 0f, 20f));
        level.Route(order++, SanctumAt + new Vector3(0f, 0f, -AngelKit.SanctumSize.Z / 2f + 8f));
        // PitCentre is a pair on the floor plan: its Y serves as Z here, which puts this point 6
        // short of the pit's middle.
        level.Route(order++, SanctumAt + new Vector3(0f, 0f, PitCentre.Y - 6f), RouteMove.Fight, 10f);
        level.Route(order, SanctumAt + new Vector3(PitCentre.X, 0f, PitCentre.Y), RouteMove.Walk, 2f);
    }

    static void Shots(Level level)
    {
        level.Shot("Sump", new Vector3(-3f, 7f, -6.5f), new Vector3(2f, 4f, 10f));
        level.Shot("Coils", CoilsAt + new Vector3(-4f, 7f, -34f), CoilsAt + new Vector3(2f, 6f, 20f));
        // Looks west down the vein's length, from 3 inside its east end to the secret 2.5 short of
        // its west end.
        level.Shot("Vein", VeinAt + new Vector3(WickedKit.Length / 2f - 3f, 3f, 0f), VeinAt + VeinSecretAt);
        level.Shot("Villi", VilliAt + new Vector3(-10f, 7f, -16f), VilliAt + new Vector3(4f, 3f, 10f));
        level.Shot("Valve", ValveAt + new Vector3(-5f, 4.5f, -4f), ValveAt + PuzzleAt);
        level.Shot("Atrium", AtriumPictureFrom, AtriumAt + AtriumPictureAt);
        level.Shot("Heartwall", AtriumAt + new Vector3(8f, 10f, 4f), AtriumAt + new Vector3(0f, 20f, AtriumSize.Z / 2f));
        level.Shot("Ventricle", VentricleAt + new Vector3(-12f, 8f, -18f), VentricleAt + new Vector3(4f, 3f, 14f));
        level.Shot("Sanctum's altar", SanctumAt + new Vector3(-12f, 7f, -33f), SanctumAt + new Vector3(0f, AngelKit.HoverHeight, 0f));
        // WoundAt is sanctum-local, so both ends need SanctumAt added.
        level.Shot("Heart's wound", SanctumAt + WoundAt + new Vector3(-12f, 8f, -12f), SanctumAt + WoundAt);
        level.Shot("Sanctum's plate", SanctumAt + new Vector3(8f, 6f, PitCentre.Y - 12f), SanctumAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
