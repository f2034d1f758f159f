namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>
    /// The dawn: its cold light over the open places, the storm's last lightning and thunder far off over the gorge,
    /// and the level's picture: the giant in its pit over the court, seen from inside its door.
    /// </summary>
    static void Sky(Level level, Room stair, Room bridge, Room court)
    {
        SkyKit.SkyFlash(stair, new Vector3(-60f, 90f, 120f), 70f, StormFlash);
        SkyKit.SkyFlash(bridge, new Vector3(80f, 80f, 30f), 60f, StormFlash);
        SkyKit.SkyFlash(court, new Vector3(-120f, 110f, 40f), 90f, StormFlash);
        // The storm moving off: its clouds light up over the court's far rim, rarely now, and the thunder rolls late.
        // Each bank of cloud stands low behind a far wall, so that its light shows over the wall and the cloud does not.
        SkyKit.Thunder(court, new Vector3(40f, CourtSize.Y - 30f, CourtSize.Z / 2f + 40f), new Vector2(160f, 50f), StormGlow, 260f, 16f, 6f, 8f);
        SkyKit.Thunder(stair, new Vector3(0f, StairSize.Y - 26f, StairSize.Z / 2f + 30f), new Vector2(60f, 40f), StormGlow, 200f, 12f, 5f, 4f);
        level.Picture(CourtAt + new Vector3(-18f, 5f, -CourtSize.Z / 2f + 8f), CourtAt + new Vector3(0f, 40f, CourtSize.Z / 2f - 16f));
    }

    static readonly Color StormFlash = new(0.8f, 0.92f, 1f), StormGlow = new(0.5f, 0.62f, 0.8f);

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 8f));
        level.Route(order++, StairAt + new Vector3(0f, StairTop, -34f));
        level.Route(order++, StairAt + new Vector3(0f, 16f, -13f), RouteMove.Fight, 10f);
        level.Route(order++, StairAt + new Vector3(0f, 8f, 5f));
        level.Route(order++, StairAt + new Vector3(0f, 0f, 28f), RouteMove.Fight, 14f);
        level.Route(order++, StairAt + new Vector3(0f, 0f, 38f));
        level.Route(order++, HallAt + new Vector3(0f, 0f, -26f));
        level.Route(order++, HallAt + new Vector3(0f, 0f, 6f), RouteMove.Fight, 16f);
        level.Route(order++, HallAt + new Vector3(0f, 0f, 29f));
        level.Route(order++, GalleryAt + new Vector3(0f, 0f, -25f));
        level.Route(order++, GalleryAt + new Vector3(0f, 0f, 0f), RouteMove.Fight, 14f);
        level.Route(order++, GalleryAt + new Vector3(0f, 0f, 25f));
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, -30f));
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, 4f), RouteMove.Fight, 16f);
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, 32f));
        level.Route(order++, RampCheckpoint);
        level.Route(order++, RampAt + new Vector3(0f, RampTop, -26f));
        level.Route(order++, RampAt + new Vector3(0f, 0f, 18f), RouteMove.Fight, 16f);
        level.Route(order++, RampAt + new Vector3(0f, 0f, 28f));
        // Down the shackle yard's west side, the arm fought from among the fallen blocks.
        level.Route(order++, YardCheckpoint);
        level.Route(order++, YardAt + new Vector3(YardWay, 0f, -18f), RouteMove.Fight, 4f);
        level.Route(order++, YardAt + new Vector3(YardWay, 0f, YardSize.Z / 2f - 4f));
        level.Route(order++, CourtCheckpoint);
        // Into the court past the plate, the giant fought from its middle, then back onto the plate as it sinks.
        level.Route(order++, CourtAt + new Vector3(0f, 0f, -CourtSize.Z / 2f + 6f));
        level.Route(order++, CourtAt + new Vector3(0f, 0f, -54f), RouteMove.Fight, 6f);
        level.Route(order++, CourtAt + new Vector3(PitCentre.X, 1f, PitCentre.Y), radius: 3f);
        level.Route(order, CourtAt + new Vector3(PitCentre.X, -58f, PitCentre.Y), radius: 5f);
    }

    static void Shots(Level level)
    {
        level.Shot("Ferry landing", new Vector3(9f, 6f, -9f), new Vector3(-4f, 5f, 12f));
        level.Shot("Bone litter", HallAt + new Vector3(-6f, 7f, -22f), HallAt + new Vector3(-13f, 0f, -16f));
        level.Shot("Drowned chains", GalleryAt + new Vector3(8f, 5f, -2f), GalleryAt + new Vector3(-2f, 1f, -12f));
        level.Shot("Landing's window", new Vector3(-6f, 6f, 4f), CourtAt + Chainstones[0] with { Y = ChainstoneHeight * 0.8f });
        level.Shot("Processional stair", StairAt + new Vector3(-6f, StairTop + 6f, -38f), StairAt + new Vector3(0f, 2f, 30f));
        level.Shot("Stair's foot", StairAt + new Vector3(8f, 4f, 14f), StairAt + new Vector3(0f, 2f, 38f));
        level.Shot("Cursed hall", HallAt + new Vector3(4f, 6f, -29f), HallAt + new Vector3(-2f, 4f, 20f));
        level.Shot("Bone pit", HallAt + BonePitAt + new Vector3(9f, 5f, -3f), HallAt + BonePitAt + new Vector3(0f, -2f, 0f));
        level.Shot("Hall's niche", HallAt + new Vector3(2f, 5f, -12f), HallAt + NicheSecretAt);
        level.Shot("Drowned gallery", GalleryAt + new Vector3(-4f, 6f, -25f), GalleryAt + new Vector3(4f, 1f, 20f));
        level.Shot("Bone bridge", BridgeAt + new Vector3(0f, 5f, -33f), BridgeAt + new Vector3(0f, 4f, 20f));
        level.Shot("Under the bridge", BridgeAt + new Vector3(3f, 3f, 0f), BridgeAt + LedgeSecretAt);
        level.Shot("Breach", BreachAt + new Vector3(0f, 4f, -2f), RampAt + new Vector3(0f, 0f, 20f));
        level.Shot("Crumbling wall", BreachAt + new Vector3(0f, 7f, 7f), BreachAt + new Vector3(0f, 2f, -2f), BreachAt + new Vector3(0f, 1f, -1f), 1.2f);
        level.Shot("Rubble ramp", RampAt + new Vector3(-8f, 4f, 26f), RampAt + new Vector3(4f, RampTop / 2f, -20f));
        level.Shot(YardName, YardAt + new Vector3(YardWay - 4f, 5f, -YardSize.Z / 2f + 5f), YardAt + ArmAt + new Vector3(0f, 18f, 0f));
        level.Shot("Court gateway", GatewayAt + new Vector3(3f, 4f, -5f), GatewayAt + new Vector3(0f, 5f, 6f));
        level.Shot("Chainstones", CourtAt + new Vector3(-20f, 4f, -30f), CourtAt + Chainstones[0] with { Y = ChainstoneHeight });
        level.Shot("Court plate", CourtAt + new Vector3(8f, 6f, PitCentre.Y - 12f), CourtAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
