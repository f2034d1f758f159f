namespace Morvantic.Content;

public static partial class Level2_2
{
    /// <summary>Room-local, along the lines: the pylons either side of the gantry, which rise from the ground far below.</summary>
    static readonly float[] LinePylons = [-36f, 4f, 44f];
    const float LinePylonX = 21f, LinesSky = 30f;

    /// <summary>Room-local: the windows along both sides of the gantry, and how high their sills stand.</summary>
    static readonly float[] LineWindows = [-30f, -10f, 10f, 30f];
    const float WindowSill = 2.6f, WindowHeight = 9f, WindowWidth = 14f;

    /// <summary>Room-local: the two raised posts at the far end of the gantry where the Sentries stand.</summary>
    public static readonly Vector3[] SentryPosts = [new(-7f, 0f, 30f), new(7f, 0f, 30f)];
    const float SentryPostHeight = 5f;

    /// <summary>
    /// The lines: a gantry walk thirty-six units over the works, its walls cut by long windows on both sides, through
    /// which the pylons rise out of the dark below, strung with live lines that crackle along the walk. Two raised
    /// posts at its far end carry the Sentries.
    /// </summary>
    static Room Lines(Level level, OutdoorLightMaster storm)
    {
        var lines = level.Room("The lines", LinesAt, LinesSize, Yard).Outdoors().SkyAt(LinesSky);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var z in LineWindows)
                lines.Open(new Opening(side, side == Side.East ? -z : z, WindowWidth, WindowHeight, WindowSill));
        lines.Detail(new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, LinesSize.Z - 4f), ThemeSlot.Hazard);
        // Cable drums and junction boxes down the walk, staggered, the only cover from the posts.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-6f, -22f), (5f, -8f), (-5f, 8f), (6f, 18f)])
            lines.Solid(new Vector3(x, 1.4f, z), new Vector3(4f, 2.8f, 2.2f), ThemeSlot.Trim, Tags.Floor, "Junction box")
                .Detail(new Vector3(x, 2.9f, z), new Vector3(4.2f, 0.2f, 2.4f), ThemeSlot.Hazard)
                .Detail(new Vector3(x, 1.6f, z - 1.15f), new Vector3(1.2f, 0.8f, 0.1f), ThemeSlot.Glow);
        foreach (var at in SentryPosts)
            lines.Platform(at + new Vector3(0f, SentryPostHeight / 2f, 0f), new Vector3(5f, SentryPostHeight, 5f), ThemeSlot.Trim)
                .Stairs(at + new Vector3(0f, 0f, -7.5f), 3f, SentryPostHeight, 5f, 5);
        foreach (var x in (ReadOnlySpan<float>)[-LinePylonX, LinePylonX])
        {
            Vector3[]? previous = null;
            foreach (var z in LinePylons)
            {
                var tips = lines.Pylon(new Vector3(x, -Up, z), Up + 24f, 4f, Side.East);
                if (previous is not null)
                    for (var k = 0; k < tips.Length; k++) lines.LiveLine(previous[k], tips[k], 3f, ArcCyan);
                previous = tips;
            }
        }
        foreach (var z in (ReadOnlySpan<float>)[-30f, 0f, 30f])
            lines.Lamp(new Vector3(0f, 10f, z), SodiumAmber, 30f, 1.3f);
        SkyKit.OutdoorsZone(lines, storm, Vector3.Zero, LinesSize);
        SkyKit.Storm(lines, 12f, 24f);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-80f, 30f, 20f), new(90f, 40f, -30f), new(20f, 36f, 120f)])
            SkyKit.SkyFlash(lines, at, 60f, StormKey);
        return lines;
    }
}
