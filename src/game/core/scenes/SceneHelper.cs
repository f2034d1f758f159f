namespace Morvantic;

/// <summary>
/// The one way to change scenes. It shows the loading blocker, remembers the current, previous and pending
/// scene names, and after every load puts the game's own UI event system in place. Placed in the start-up
/// scene and kept for the whole run.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance | SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
public sealed class SceneHelper : MonoSingleton<SceneHelper>
{
    /// <summary>The extension that scene names saved by older tools carry.</summary>
    public const string SceneFileExtension = ".scene";
    const string ScenesFolderPrefix = "Assets/Scenes/";

    // A short breath before the load, so that the blocker is drawn first.
    const float BlockerSeconds = 0.1f;

    public string finalRoomPit = "";
    public GameObject? loadingBlocker;
    public Label? loadingBar;
    public GameObject? preloadingBadge;

    /// <summary>The UI event system that every scene gets a copy of.</summary>
    public GameObject? eventSystem;

    GameObject? spawnedEventSystem;

    /// <summary>The scene being or last loaded.</summary>
    public static string? CurrentScene { get => currentSceneSlot.Value; private set => currentSceneSlot.Value = value; }
    static readonly PerWorld<string?> currentSceneSlot = new();

    public static string? LastScene { get => lastSceneSlot.Value; private set => lastSceneSlot.Value = value; }
    static readonly PerWorld<string?> lastSceneSlot = new();

    /// <summary>The scene whose load is under way, as it was asked for.</summary>
    public static string? PendingScene { get => pendingSceneSlot.Value; private set => pendingSceneSlot.Value = value; }
    static readonly PerWorld<string?> pendingSceneSlot = new();

    public static int CurrentLevelNumber => StatsManager.Instance is { } stats && stats.Exists() ? stats.levelNumber : 0;

    public static bool IsPlayingCustom => false;

    internal static void ResetRun()
    {
        CurrentScene = null;
        LastScene = null;
        PendingScene = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (RemovedAsDuplicate) return;
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
        Obj.KeepAcrossLoads(GameObject);
        World.Require().Scenes.Loaded += SceneLoaded;
        if (string.IsNullOrEmpty(CurrentScene)) CurrentScene = World.Require().Scenes.Active.Name;
    }

    protected override void OnDisable()
    {
        if (World.Current is { } world) world.Scenes.Loaded -= SceneLoaded;
    }

    /// <summary>
    /// Told the name of a scene that is about to be asked for, so that what it needs can be made ahead (content
    /// paints its surfaces and renders its music); a scene that never comes costs only that work.
    /// </summary>
    public static Action<string>? preparing;

    /// <summary>Tells <see cref="preparing"/> that a scene is likely next.</summary>
    public static void PrepareAhead(string? sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName)) preparing?.Invoke(sceneName);
    }

    /// <summary>Asks for a scene change and returns at once; a second request for the pending scene is ignored.</summary>
    public static void LoadScene(string? sceneName, bool noBlocker = false)
    {
        if (sceneName == PendingScene && PendingScene is not null) return;
        var helper = Instance;
        // A game started without the start-up scene (a test, a developer's shortcut) still changes scenes.
        if (!helper.Exists()) helper = new GameObject(nameof(SceneHelper)).AddComponent<SceneHelper>();
        helper.StartRoutine(helper.Load(sceneName, noBlocker));
    }

    /// <summary>Loads the current scene again; a game started straight in a scene has not named it yet.</summary>
    public static void RestartScene() => LoadScene(string.IsNullOrEmpty(CurrentScene) ? World.Require().Scenes.Active.Name : CurrentScene);

    /// <summary>Loads a scene through the engine at once, without the blocker, still keeping the scene names true.</summary>
    public static void LoadSceneDirectly(string scene)
    {
        if (!SceneManager.Exists(scene)) return;
        if (CurrentScene != scene) LastScene = CurrentScene;
        CurrentScene = scene;
        World.Require().Scenes.Load(scene);
    }

    public static void LoadPreviousScene() => LoadScene(string.IsNullOrEmpty(LastScene) ? SceneNames.MainMenu : LastScene);

    IEnumerator<Wait?> Load(string? requested, bool noBlocker)
    {
        PendingScene = requested;
        var scene = SanitizeLevelPath(requested);
        if (!noBlocker) ShowLoadingBlocker();
        yield return Wait.Realtime(BlockerSeconds);
        if (!SceneManager.Exists(scene))
        {
            Log.Error($"The scene \"{scene}\" cannot be loaded; the game stays in \"{CurrentScene}\".");
            if (PendingScene == requested) PendingScene = null;
            DismissBlockers();
            yield break;
        }
        if (CurrentScene != scene) LastScene = CurrentScene;
        CurrentScene = scene;
        World.Require().Scenes.Load(scene);
    }

    public static string SanitizeLevelPath(string? scene)
    {
        if (string.IsNullOrEmpty(scene)) return SceneNames.MainMenu;
        if (scene.StartsWith(ScenesFolderPrefix, StringComparison.Ordinal)) scene = scene[ScenesFolderPrefix.Length..];
        if (scene.EndsWith(SceneFileExtension, StringComparison.Ordinal)) scene = scene[..^SceneFileExtension.Length];
        return scene;
    }

    void SceneLoaded(Scene scene)
    {
        PlaceEventSystem();
        DismissBlockers();
        PendingScene = null;
    }

    // The engine's UI takes its input from the world itself, so a scene brings no event system of its own to
    // replace: the game's template is copied into each scene that lacks its copy.
    void PlaceEventSystem()
    {
        if (eventSystem is null || spawnedEventSystem.Exists()) return;
        spawnedEventSystem = Obj.Instantiate(eventSystem);
    }

    public static void ShowLoadingBlocker()
    {
        var helper = Instance;
        if (helper.Exists() && helper.loadingBlocker.Exists()) helper.loadingBlocker.SetActive(true);
    }

    public static void DismissBlockers()
    {
        var helper = Instance;
        if (!helper.Exists()) return;
        if (helper.loadingBlocker.Exists()) helper.loadingBlocker.SetActive(false);
        if (helper.loadingBar.Exists()) helper.loadingBar.GameObject.SetActive(false);
    }

    public static void SetLoadingSubtext(string text)
    {
        var helper = Instance;
        if (helper.Exists() && helper.loadingBar.Exists()) helper.loadingBar.text = text;
    }

    public bool IsSceneSpecial(string name) => false;

    // Custom maps cannot be played yet; callers hear so instead of nothing happening.
    // TODO: load and play custom maps and workshop items.
    public static void LoadCustomMap(string path, CustomGameDetails gameDetails, Action? fail, bool isLocal) => CustomMapsUnavailable(fail);

    public IEnumerator<Wait?> LoadCustomMapAsync(string path, CustomGameDetails gameDetails, Action? fail)
    {
        CustomMapsUnavailable(fail);
        yield break;
    }

    public static void LoadWorkshopMap(object item, Action? fail) => CustomMapsUnavailable(fail);

    public static void SpawnFinalPitAndFinish() => Log.Warning("Custom maps have no final pit yet.");

    static void CustomMapsUnavailable(Action? fail)
    {
        Log.Warning("Custom maps cannot be played yet.");
        fail?.Invoke();
    }
}
