namespace Morvantic.Content;

/// <summary>
/// Where the heart's pit lets out: the beast's heart, still now, a hollow of dark muscle round the empty nest,
/// where the intermission that closes Act I is typed while the player stands held. When it is read, a light
/// opens where the angel's gold once fell, and stepping into it returns to the main menu, the next act shut.
/// </summary>
public static class ActOneEnd
{
    public const string SceneName = Layer3.IntermissionScene;

    static readonly Vector3 HallSize = new(32f, 24f, 44f);

    /// <summary>Where the light at the hall's end stands, room-local.</summary>
    public static readonly Vector3 EndAt = new(0f, 0f, 15f);

    /// <summary>Where the player stands as the hall opens, room-local.</summary>
    public static readonly Vector3 SpawnAt = new(0f, 2f, -15f);

    // "▼" waits for the player to read on; "}" opens the light at the hall's end.
    public const string Text =
        "ACT I /// THE DESCENT: CLEARED\n\n" +
        "The heart has stopped. What nested in it fell as gold falls, and in the dark the beast under the city breathes once, slowly, and is still.▼\n\n" +
        "Above it the sun-stained spires, the drowned court and the chains of the giant king lie quiet. Every gate you broke stays broken.▼\n\n" +
        "But an angel does not come alone, and the gold it bled runs on downward, through the floor of the heart, into places that were never meant to be walked.▼\n\n" +
        "}The next act is not open to you yet. Rest, machine.";

    public static Task Prepare() => Level3_2.Heart.PrepareTextures();

    public static void Build(Scene scene)
    {
        var setup = new LevelSetup { levelNumber = 0, layerName = "ACT I /// " + Layer3.Name, levelName = "INTERMISSION" };
        var level = new Level(SceneName, Level3_2.Heart, setup);
        var hall = level.Room("Hollow heart", Vector3.Zero, HallSize).Roof();
        foreach (var z in (ReadOnlySpan<float>)[-16f, -6f, 4f, 14f])
            hall.Rib(z, 3f, HallSize.Y - 0.6f, 1.6f);
        hall.HangingFlesh([new(-8f, HallSize.Y, -10f), new(9f, HallSize.Y, -4f), new(-6f, HallSize.Y, 6f), new(7f, HallSize.Y, 10f)], 6f);
        // The empty nest: a ring of bone where the angel's gold fell, the light rising in its middle once the text is read.
        hall.Shape(ThemeSlot.Trim, m => m.Torus(4f, 0.5f, 24, 6, at: MeshBuilder.At(EndAt + new Vector3(0f, 0.3f, 0f))));
        hall.Lamp(new Vector3(0f, HallSize.Y - 4f, 0f), Level3_2.Heart.keyLight, 40f, 1.2f)
            .Lamp(EndAt + new Vector3(0f, 8f, 0f), AngelKit.Bone.keyLight, 18f, 1.2f);

        // Act I ends here: the light goes back to the main menu, where the next act stays shut until its levels exist.
        var end = StoryKit.WayOn(hall, EndAt, SceneNames.MainMenu).GameObject;
        end.SetActive(false);

        level.Shot("Hollow heart", SpawnAt + new Vector3(6f, 4f, -4f), EndAt + new Vector3(0f, 4f, 0f));
        LevelTemplate.Place(level, SpawnAt, 0f);
        StoryScreens.ShowIntermission(Text, end);
        level.Finish();
    }
}
