namespace Morvantic.Content;

/// <summary>
/// Where the prelude's pit lets out: a dark hall under the ring, where an intermission is typed over the
/// screen while the player stands held. When the text is read, a light opens at the hall's far end, its
/// song swells, and stepping into it goes on to the first act's first level, or, while the act is not in the game, ends it.
/// </summary>
public static class PreludeEnd
{
    public const string SceneName = "Intermission 1";

    static readonly Vector3 HallSize = new(30f, 22f, 44f);

    /// <summary>Where the light at the hall's end stands, room-local.</summary>
    public static readonly Vector3 EndAt = new(0f, 0f, 16f);

    /// <summary>Where the player stands as the hall opens, room-local.</summary>
    public static readonly Vector3 SpawnAt = new(0f, 2f, -16f);

    // "▼" waits for the player to read on; "}" opens the light at the hall's end.
    public const string Text =
        "LAYER 0 /// PRELUDE: CLEARED\n\n" +
        "The court is quiet. The pair that slept on its plinths will not wake again, and the orb in the stone hand has gone dark.▼\n\n" +
        "Under the ring the shaft runs on, down past the last lamp, toward layers no machine has mapped.▼\n\n" +
        "}Somewhere ahead, a light.";

    public static Task Prepare() => Themes.Foundation.PrepareTextures();

    public static void Build(Scene scene)
    {
        var setup = new LevelSetup { levelNumber = 0, layerName = "LAYER 0 /// PRELUDE", levelName = "INTERMISSION" };
        var level = new Level(SceneName, Themes.Foundation, setup);
        var hall = level.Room("Hall", Vector3.Zero, HallSize);
        hall.Pilasters(11f).GlowBands(18f).Beams(8f).Feature(Landmark.Gate, new Vector3(0f, 0f, 19f), 0.7f);

        // Once the first act is in the game, the light leads on to it; until then it ends the game.
        var end = SceneManager.Exists(Level1_1.SceneName) ? StoryKit.WayOn(hall, EndAt, Level1_1.SceneName).GameObject : StoryKit.Ending(hall, EndAt).GameObject;
        end.SetActive(false);

        level.Shot("Hall", SpawnAt + new Vector3(6f, 4f, -4f), EndAt + new Vector3(0f, 4f, 0f));
        LevelTemplate.Place(level, SpawnAt, 0f);
        StoryScreens.ShowIntermission(Text, end);
        level.Finish();
    }
}
