namespace Morvantic.Content;

/// <summary>The story's pieces as a level places them: the title sequence around a revolver on a plinth, and the ending's light.</summary>
public static class StoryKit
{
    public const string PlinthName = "Title plinth";
    public const string WorldRevolverName = "World revolver";
    public const string TitleTriggerName = "Title trigger";
    public const string EndingSongName = "Ending song";
    public const string GameEndName = "Game end";

    static readonly Vector3 PlinthSize = new(3f, 1.5f, 3f);

    /// <summary>
    /// A revolver turning on a plinth at <paramref name="at"/> (room-local, on the floor). Walking into the
    /// <paramref name="reach"/> around it takes the revolver up and brings up <paramref name="title"/> over the
    /// view with the battle music; the plinth sinks into the floor while the title stands, and when the title
    /// goes, <paramref name="armed"/> comes on. A player who has finished the level before may skip the title
    /// with the pause key, which hides it and arms what it would arm at once.
    /// </summary>
    public static TitleScreen TitleSequence(Room room, Vector3 at, Vector3 reach, GameObject title, GameObject? armed)
    {
        var plinth = Piece(room, PlinthName, at + new Vector3(0f, PlinthSize.Y / 2f, 0f));
        var look = plinth.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Box(PlinthSize).Build(PlinthName);
        look.sharedMaterials = [RevolverModel.Dark];
        var revolver = Piece(room, WorldRevolverName, Vector3.Zero);
        revolver.Transform.SetParent(plinth.Transform, worldPositionStays: false);
        revolver.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        revolver.Transform.LocalRotation = MathX.Euler(0f, 90f, 90f);
        revolver.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var gun = revolver.AddComponent<MeshRenderer>();
        gun.mesh = RevolverModel.Frame;
        gun.sharedMaterials = [RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark];
        revolver.AddComponent<Spin>().speed = 40f;

        var trigger = Piece(room, TitleTriggerName, Vector3.Zero);
        trigger.Transform.SetParent(plinth.Transform, worldPositionStays: false);
        trigger.Transform.LocalPosition = new Vector3(0f, reach.Y / 2f - PlinthSize.Y / 2f, 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, reach);
        var sequence = trigger.AddComponent<TitleScreen>();
        (sequence.titleScreen, sequence.title, sequence.worldRevolver, sequence.arenaActivator) =
            (title, title.GetComponentInChildren<Label>(includeInactive: true), revolver, armed);

        // The title is the sequence: it offers the skip while it stands, and a skip ends it as its own end would.
        var skip = title.AddComponent<CutsceneSkip>();
        skip.addToTimer = TitleScreen.TitleSeconds;
        skip.onSkip.toDisActivateObjects = [title];
        if (armed is not null) skip.onSkip.toActivateObjects = [armed];
        room.Detail(at with { Y = 0.05f }, new Vector3(8f, 0.1f, 8f), ThemeSlot.Glow);
        return sequence;
    }

    /// <summary>
    /// The end of the game at <paramref name="at"/> (room-local, on the floor): a light whose song swells from
    /// silence while the scene stands, and stepping into it quits.
    /// </summary>
    public static GameEnd Ending(Room room, Vector3 at)
    {
        EndingSong(room, at, 0f);
        return Beam(room, at, GameEndName).AddComponent<GameEnd>();
    }

    public const string WayOnName = "Way on";

    /// <summary>
    /// The way on at <paramref name="at"/> (room-local, on the floor): the same light, its song playing once it is
    /// switched on, and stepping into it goes on to <paramref name="scene"/>, as a level's end does.
    /// </summary>
    public static AbruptLevelChanger WayOn(Room room, Vector3 at, string scene)
    {
        var light = Beam(room, at, WayOnName);
        EndingSong(room, at, 0.8f).Transform.SetParent(light.Transform, worldPositionStays: true);
        light.Layer = Layers.PlayerZone;
        var changer = light.AddComponent<AbruptLevelChanger>();
        var step = light.AddComponent<ObjectActivator>();
        step.oneTime = true;
        step.events.onActivate.Add(changer, c => c.NormalChangeLevel(scene));
        return changer;
    }

    static GameObject EndingSong(Room room, Vector3 at, float volume)
    {
        var song = Piece(room, EndingSongName, at + new Vector3(0f, 3f, 0f));
        song.tag = RoomManager.EndingSongTag;
        var music = ScreenKit.Sound(song, ScreenSounds.Clip(ScreenSounds.Ending), playOnAwake: true, volume: volume);
        (music.loop, music.spatialBlend, music.minDistance, music.maxDistance) = (true, 1f, 4f, 26f);
        music.outputGroup = GameMixers.Themes;
        return song;
    }

    /// <summary>A column of white light over a plate on the floor, with the volume that the player steps into.</summary>
    static GameObject Beam(Room room, Vector3 at, string name)
    {
        var end = Piece(room, name, at + new Vector3(0f, 1.5f, 0f));
        var volume = end.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(3f, 3f, 3f));
        var glow = end.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (Color.White, 10f, 2.5f);
        room.Detail(at + new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, 4f), ThemeSlot.Hazard);
        return end;
    }

    static GameObject Piece(Room room, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
