namespace Morvantic.Content;

/// <summary>Everything a designer made, made known to the engine: the scenes by name.</summary>
public static partial class GameContent
{
    static readonly Lock Gate = new();
    static bool registered;

    /// <summary>Registers every scene; safe to call more than once, and from games starting side by side.</summary>
    public static void Register()
    {
        lock (Gate) RegisterOnce();
    }

    static void RegisterOnce()
    {
        if (registered) return;
        registered = true;
        SceneHelper.preparing = Prepare;
        LevelSounds.Request();
        FirstLayerThemes.Score.Prefetch();
        RankBadges.Prepare();
        ResultsScreen.Prepare();
        PlayerTemplate.Prepare();
        TouchArt.Prepare();
        Label.defaultFont = GameFont.Font;
        InputStartup.Install();
        SaveDialogScreen.Install();
        ShotgunTemplates.Register();
        RocketTemplates.Register();
        RevolverTemplates.Register();
        CoinTemplates.Register();
        RailcannonTemplates.Register();
        ArsenalHud.Register();
        PickUpTemplates.Register();
        OffhandTemplates.Register();
        NailgunTemplates.Register();
        GoreTemplates.Register();
        ExplosionTemplates.Register();
        WorldPieceTemplates.Register();
        WaterTemplates.Register();
        ProjectileTemplates.Register();
        RegisterScene("Empty", static _ => { });
        EnemyLooks.Register();
        EnemyTemplates.Register();
        HookTemplates.Register();
        ArmTemplates.Register();
        ItemTemplates.Register();
        Soundtrack.Register();
        SecretTemplates.Register();
        StormTemplates.Register();
        EndlessTemplates.Register();
        TemplateCatalog.Register(PlayerTemplate.Name, PlayerTemplate.Build);
        RegisterScene(StartUp.SceneName, StartUp.Build);
        RegisterLevel(Intro.SceneName, Intro.Build, Intro.Prepare);
        RegisterLevel(Tutorial.SceneName, Tutorial.Build, Tutorial.Prepare);
        RegisterLevel(Level0_1.SceneName, Level0_1.Build, Level0_1.Prepare, 1, Level0_1.ChallengeText);
        RegisterLevel(Level0_2.SceneName, Level0_2.Build, Level0_2.Prepare, 2, Level0_2.ChallengeText);
        RegisterLevel(Level0_3.SceneName, Level0_3.Build, Level0_3.Prepare, 3, Level0_3.ChallengeText);
        RegisterLevel(Level0_4.SceneName, Level0_4.Build, Level0_4.Prepare, 4, Level0_4.ChallengeText);
        RegisterLevel(Level0_5.SceneName, Level0_5.Build, Level0_5.Prepare, 5, Level0_5.ChallengeText);
        RegisterLevel(PreludeEnd.SceneName, PreludeEnd.Build, PreludeEnd.Prepare);
        RegisterLevel1_1();
        RegisterLevel1_2();
        RegisterLevel1_3();
        RegisterLevel1_4();
        RegisterLevel2_1();
        RegisterLevel2_2();
        RegisterLevel2_3();
        RegisterLevel2_4();
        RegisterLevel3_1();
        RegisterLevel3_2();
        RegisterEndless();
        RegisterScene(ProvingGrounds.SceneName, ProvingGrounds.Build);
        RegisterScene(MainMenu.SceneName, MainMenu.Build);
        // The first level's build makes and copies hundreds of kinds of component: what each needs is worked
        // out behind what was asked for above.
        Obj.PrepareKinds(typeof(Component).Assembly, typeof(NewMovement).Assembly, typeof(GameContent).Assembly);
    }

    // Each level of a campaign layer registers itself from its own file; a level not yet built registers nothing.
    static partial void RegisterLevel1_1();
    static partial void RegisterLevel1_2();
    static partial void RegisterLevel1_3();
    static partial void RegisterLevel1_4();
    static partial void RegisterLevel2_1();
    static partial void RegisterLevel2_2();
    static partial void RegisterLevel2_3();
    static partial void RegisterLevel2_4();
    static partial void RegisterLevel3_1();
    static partial void RegisterLevel3_2();
    static partial void RegisterEndless();

    static readonly Dictionary<string, Func<Task>> Preparations = new(StringComparer.Ordinal);
    static readonly HashSet<string> Prepared = new(StringComparer.Ordinal);

    /// <summary>Registers a scene, whose build first gives the running world the game's layer rules.</summary>
    static void RegisterScene(string scene, Action<Scene> build) => SceneManager.Register(scene, loaded =>
    {
        Layers.KeepApart();
        build(loaded);
    });

    /// <summary>Registers a level: its scene, what it paints, renders or writes ahead of its build, and its challenge's words.</summary>
    static void RegisterLevel(string scene, Action<Scene> build, Func<Task> prepare, int mission = 0, string challenge = "")
    {
        RegisterScene(scene, build);
        Preparations[scene] = prepare;
        if (mission > 0) LevelChallenges.Register(mission, challenge);
    }

    /// <summary>
    /// Starts, on the thread pool, what a scene that is likely to come next will ask for (its surfaces and its
    /// music), once a run; any other name is ignored. A level's build finds the work done, or finishes it.
    /// </summary>
    public static void Prepare(string? scene)
    {
        Func<Task>? prepare;
        lock (Prepared)
            if (scene is null || !Preparations.TryGetValue(scene, out prepare) || !Prepared.Add(scene)) return;
        _ = prepare();
    }
}
