namespace Morvantic.Content;

public static partial class Level1_4
{
    /// <summary>How far up the moon hangs over the tower, as the roof walk looks at it.</summary>
    const float MoonElevation = 16f;

    /// <summary>
    /// The night: the moon's silver light over the roofs and the crown, which it alone lights outdoors, and the
    /// night sky with the full moon over the tower, and the level's picture: the bell against it from the terrace.
    /// </summary>
    static void Night(Level level, Room walk, Room terrace)
    {
        var moon = SkyKit.OutdoorLights(level, TerraceCentre + new Vector3(-30f, 140f, 160f), new Color(0.58f, 0.68f, 1f), 520f, 1.1f);
        SkyKit.OutdoorsZone(walk, moon, Vector3.Zero, WalkSize);
        SkyKit.OutdoorsZone(terrace, moon, Vector3.Zero, TerraceSize);
        SkyBackdropKit.FullMoon(level, WalkCentre, Side.North, MoonElevation);
        level.Picture(TerraceCentre + new Vector3(18f, 5f, -22f), TerraceCentre + BellAt + new Vector3(0f, BellRim + BellHeight * 0.4f, 0f));
    }

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 6f));
        level.Route(order++, new Vector3(0f, 0f, 26f));
        level.Route(order++, WalkCentre + new Vector3(0f, 0f, 4f), RouteMove.Fight, 7f);
        level.Route(order++, new Vector3(0f, 0f, ChapterCentre.Z));
        level.Route(order++, ChapterCentre + new Vector3(-12f, 0f, 0f));
        level.Route(order++, ChapterCentre + new Vector3(2f, 0f, 0f), RouteMove.Fight, 13f);
        level.Route(order++, ChapterCentre + new Vector3(0f, 0f, 15f));
        level.Route(order++, WorksCheckpoint);
        level.Route(order++, WorksCentre + new Vector3(0f, 0f, -10f));
        level.Route(order++, WorksCentre + new Vector3(-2f, 0f, 0f), RouteMove.Fight, 10f);
        level.Route(order++, WorksCentre + new Vector3(StairCentre.X - WorksCentre.X, 0f, 12f));
        level.Route(order++, StairCentre + new Vector3(0f, 0f, -24f));
        level.Route(order++, StairCentre + new Vector3(0f, 14f, -4f));
        level.Route(order++, StairCentre + new Vector3(0f, CrownFloor, 22f));
        // Over the threshold first, so that the robot is awake before the fight is looked for.
        level.Route(order++, TerraceCentre + new Vector3(14f, 0f, -16f));
        level.Route(order++, TerraceCentre + new Vector3(0f, 0f, -6f), RouteMove.Fight, 22f);
        // Onto the centre plate, which sinks once the robot has gone, and down the bell shaft.
        level.Route(order++, new Vector3(BellAt.X, 4f, TerraceCentre.Z + BellAt.Z), radius: 4f);
        level.Route(order, new Vector3(BellAt.X, CrownFloor - 58f, TerraceCentre.Z + BellAt.Z), radius: 5f);
    }

    static void Shots(Level level)
    {
        level.Shot("Bellringers' loft", new Vector3(6f, 7f, -10f), new Vector3(-4f, 6f, 12f));
        level.Shot("Loft's moon window", new Vector3(-3f, 6f, 2f), new Vector3(-8.5f, 9f, 13f));
        level.Shot("Roof walk", WalkCentre + new Vector3(-5f, 7f, -36f), WalkCentre + new Vector3(0f, 5f, 10f));
        level.Shot("Roof walk's censers", WalkCentre + new Vector3(5f, 4f, -16f), WalkCentre + new Vector3(0f, 4f, -6f));
        level.Shot("Roof walk's far end", WalkCentre + new Vector3(3f, 6f, 20f), TerraceCentre + BellAt + new Vector3(0f, 24f, 0f));
        level.Shot("Chapter house", ChapterCentre + new Vector3(-15f, 8f, -12f), ChapterCentre + IdolAt + new Vector3(0f, 2f, 0f));
        level.Shot("Chapter house's vault", ChapterCentre + new Vector3(12f, 4f, 12f), ChapterCentre + new Vector3(-8f, 14f, -8f));
        level.Shot("Clockworks", WorksCentre + new Vector3(-10f, 6f, -12f), WorksCentre + new Vector3(4f, 16f, 10f));
        level.Shot("Clockworks' bay", WorksCentre + new Vector3(2f, 5f, -4f), WorksCentre + Bays[1] + new Vector3(0f, 4f, 0f));
        level.Shot("Clockworks from the beam", WorksCentre + SecretAt + new Vector3(-2f, 0f, -2f), WorksCentre + new Vector3(-6f, 4f, -10f));
        level.Shot("Tower stair", StairCentre + new Vector3(6f, 6f, -26f), StairCentre + new Vector3(0f, 20f, 10f));
        level.Shot("Landing below the terrace", StairCentre + new Vector3(-6f, CrownFloor + 6f, 20f), StairCentre + new Vector3(0f, CrownFloor + 4f, 28f));
        level.Shot("Moon terrace", TerraceCentre + new Vector3(20f, 6f, -24f), TerraceCentre + BellAt + new Vector3(0f, BellRim, 0f));
        level.Shot("Moon Bell", TerraceCentre + new Vector3(-12f, 4f, -8f), TerraceCentre + BellAt + new Vector3(0f, BellRim + BellHeight / 2f, 0f));
        level.Shot("Moon terrace's parapet", TerraceCentre + new Vector3(-20f, 10f, 20f), TerraceCentre + new Vector3(20f, 4f, -20f));
        level.Shot("Bell shaft", TerraceCentre + BellAt + new Vector3(0f, -20f, -5f), TerraceCentre + BellAt + new Vector3(0f, -58f, 0f));
    }
}
