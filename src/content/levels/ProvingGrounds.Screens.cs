namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string ScreensRoomName = "Story room";

    /// <summary>The story room, off the hook bay's east side, clear of the door bay to its north.</summary>
    public static readonly Vector3 ScreensRoomCentre = new(64f, 0f, -160f);

    public static readonly Vector3 ScreensRoomSize = new(52f, 26f, 60f);

    /// <summary>Where each station's floor plate lies, from the room's middle.</summary>
    public static readonly Vector3 TitlePlinthAt = new(-12f, 0f, 18f);
    public static readonly Vector3 CutscenePlateAt = new(12f, 0f, 18f);
    public static readonly Vector3 IntermissionPlateAt = new(-12f, 0f, -14f);
    public static readonly Vector3 GameEndAt = new(18f, 6f, -20f);
    public static readonly Vector3 BootPlateAt = new(0f, 0f, -14f);

    /// <summary>The cutscene's length, which a skip charges to the level timer.</summary>
    public const float CutsceneSeconds = 4f;

    /// <summary>The game state the intermission's screen holds the player with.</summary>
    public const string IntermissionState = StoryScreens.IntermissionState;

    public const string IntermissionText =
        "THE PROVING GROUNDS\n\n" +
        "Between two acts the screen goes dark and a text is typed out, a letter at a time.▼\n\n" +
        "}Here it stops and waits for you: fire, jump or press the pad's south button to read on.▼\n\n" +
        "Hold the dodge key and it runs straight through to the end.";

    /// <summary>
    /// The story's pieces, each on a glowing plate: the intro's boot text, the title sequence around a revolver on a plinth that sinks
    /// away, a cutscene on a wall screen that a returning player may skip, the intermission's typewriter, and,
    /// up a stair in the far corner, the trigger that ends the game.
    /// </summary>
    static partial void ScreensRoom(Level level, Room hookBay)
    {
        var room = level.Room(ScreensRoomName, ScreensRoomCentre, ScreensRoomSize);
        room.Pilasters(12f, eastWest: false).GlowBands(20f).Beams(10f)
            .Lamp(new Vector3(0f, 16f, 0f), Themes.Foundation.keyLight, 50f, 2f);
        level.Connect(hookBay, Side.East, room, 0f, door: false, width: 16f);

        var screens = GameObject.Template("Story screens");
        StoryScreens.Title(screens);
        StoryScreens.Intermission(screens, IntermissionText);
        StoryScreens.Boot(screens, BootFirstPage, BootReturningPage, BootLastPage);
        var placed = Obj.Instantiate(screens, room.root.Transform);
        TitleStation(room, placed.Transform.Find(StoryScreens.TitleName)!.GameObject);
        IntermissionStation(room, placed.Transform.Find(StoryScreens.IntermissionName)!.GameObject);
        StoryScreens.ViewOptions(placed);
        BootStation(room, placed.Transform.Find(StoryScreens.BootName)!.GameObject);
        CutsceneStation(room);
        GameEndStation(room);

        level.Shot("Story room", ScreensRoomCentre + new Vector3(-22f, 8f, -26f), ScreensRoomCentre + new Vector3(4f, 2f, 8f));
        level.Shot("Story room, cutscene screen", ScreensRoomCentre + CutscenePlateAt + new Vector3(0f, 4f, -4f), ScreensRoomCentre + new Vector3(12f, 6f, 29f));
    }

    static GameObject StationPiece(Room room, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static T Trigger<T>(GameObject go, Vector3 size) where T : Behaviour, new()
    {
        var volume = go.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, size);
        return go.AddComponent<T>();
    }

    /// <summary>A revolver on a plinth; walking up to it takes it, brings up the title, and the plinth sinks away.</summary>
    static void TitleStation(Room room, GameObject title)
    {
        var armed = StationPiece(room, "Arena armed", TitlePlinthAt + new Vector3(0f, 6f, 0f));
        var lamp = armed.AddComponent<Light>();
        (lamp.color, lamp.range, lamp.intensity) = (ScreenTheme.Edge, 18f, 3f);
        armed.SetActive(false);
        StoryKit.TitleSequence(room, TitlePlinthAt, new Vector3(6f, 5f, 6f), title, armed);
        MusicSign(room.root, "TITLE SEQUENCE", TitlePlinthAt + new Vector3(0f, 5f, 4.2f), 180f, 420f);
    }

    // The boot text's operators: § and # pause with dots, ½ pauses, β and δ name the yes and no keys, ~ asks,
    // Ä opens the calibration window, * + ^ ± open colours and _ closes them, @ triggers and & ends the intro.
    public const string BootFirstPage =
        "PROVING SYSTEM BOOT§\n" +
        "MEMORY ^4096 BLOCKS_ +OK_\n" +
        "AUDIO DEVICE# Ä\n" +
        "RUN THE DRILLS? [β/δ]~\n" +
        "±LOADING THE GROUNDS_#";

    public const string BootReturningPage =
        "PROVING SYSTEM WARM START#\n" +
        "AUDIO DEVICE# Ä\n" +
        "±LOADING THE GROUNDS_#";

    public const string BootLastPage = "*WAKE UP._½ THE GROUNDS ARE YOURS.&";

    /// <summary>A plate that types the intro's boot text over a black screen, with its volume calibration.</summary>
    static void BootStation(Room room, GameObject boot)
    {
        var plate = StationPiece(room, "Boot plate", BootPlateAt + new Vector3(0f, 1.5f, 0f));
        Trigger<ObjectActivator>(plate, new Vector3(4f, 3f, 4f)).events.toActivateObjects = [boot];
        room.Detail(BootPlateAt with { Y = 0.05f }, new Vector3(4f, 0.1f, 4f), ThemeSlot.Glow);
        MusicSign(room.root, "BOOT TEXT", BootPlateAt + new Vector3(0f, 3.2f, -2.2f), 0f, 300f);
    }

    /// <summary>A plate that plays a short film on the north wall; the pause key skips it without gaining time.</summary>
    static void CutsceneStation(Room room)
    {
        // Between two pilasters of the north wall.
        var wall = new Vector3(CutscenePlateAt.X, 6f, ScreensRoomSize.Z / 2f - 0.4f);
        room.Detail(wall + new Vector3(0f, 0f, 0.2f), new Vector3(9.8f, 5.8f, 0.4f), ThemeSlot.Trim, bevel: 0.1f);
        var (screen, player) = StoryScreens.CutsceneScreen("Cutscene", Videos.Transmission, wall + new Vector3(0f, 0f, -0.05f), 180f);
        player.playOnAwake = true;
        var skip = screen.AddComponent<CutsceneSkip>();
        skip.addToTimer = CutsceneSeconds;
        skip.onSkip.toDisActivateObjects = [screen];
        var end = GameObject.Template("Cutscene end");
        end.Transform.SetParent(screen.Transform, worldPositionStays: false);
        var ending = end.AddComponent<ObjectActivator>();
        (ending.delay, ending.reactivateOnEnable) = (CutsceneSeconds, true);
        ending.events.toDisActivateObjects = [screen];
        screen.SetActive(false);
        var placed = Obj.Instantiate(screen, room.root.Transform);
        placed.name = screen.name;

        var plate = StationPiece(room, "Cutscene plate", CutscenePlateAt + new Vector3(0f, 1.5f, 0f));
        Trigger<ObjectActivator>(plate, new Vector3(4f, 3f, 4f)).events.toActivateObjects = [placed];
        room.Detail(CutscenePlateAt with { Y = 0.05f }, new Vector3(4f, 0.1f, 4f), ThemeSlot.Glow);
        MusicSign(room.root, "CUTSCENE", CutscenePlateAt + new Vector3(0f, 3.2f, -2.2f), 0f, 300f);
    }

    /// <summary>
    /// A plate that darkens the screen for the intermission's text. While the screen is up it holds the
    /// player's movement, weapons and view through a game state of its own, which lapses when the screen
    /// goes; the pause key keeps working, and a pause stops the typing where it stands.
    /// </summary>
    static void IntermissionStation(Room room, GameObject screen)
    {
        var typer = screen.GetComponentInChildren<IntermissionController>(includeInactive: true)!;
        StoryScreens.HoldWhileShown(screen);
        var plate = StationPiece(room, "Intermission plate", IntermissionPlateAt + new Vector3(0f, 1.5f, 0f));
        Trigger<ObjectActivator>(plate, new Vector3(4f, 3f, 4f)).events.toActivateObjects = [screen];
        typer.onComplete.toDisActivateObjects = [screen];
        room.Detail(IntermissionPlateAt with { Y = 0.05f }, new Vector3(4f, 0.1f, 4f), ThemeSlot.Glow);
        MusicSign(room.root, "INTERMISSION", IntermissionPlateAt + new Vector3(0f, 3.2f, -2.2f), 0f, 300f);
    }

    /// <summary>
    /// Up a stair on a ledge in the south-east corner, where no one walks in by chance: the ending song swells
    /// as the player comes near, and stepping into the light ends the game.
    /// </summary>
    static void GameEndStation(Room room)
    {
        room.Platform(GameEndAt with { Y = GameEndAt.Y / 2f }, new Vector3(12f, GameEndAt.Y, 14f))
            .Stairs(GameEndAt + new Vector3(-10f, -GameEndAt.Y, 0f), 4f, GameEndAt.Y, 6f, 6);
        StoryKit.Ending(room, GameEndAt);
        MusicSign(room.root, "THE END: STEP IN TO QUIT", GameEndAt + new Vector3(0f, 4f, 2.4f), 180f, 520f);
    }
}
