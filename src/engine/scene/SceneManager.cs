using System.Collections.Concurrent;

namespace Morvantic.Engine;

/// <summary>
/// Scenes by name. Content registers a builder for each; loading one destroys the old scene (which reads
/// as not loaded from then on), builds every object, wakes and enables them all, and only then reads as loaded.
/// </summary>
public sealed class SceneManager
{
    static readonly ConcurrentDictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    // Builders that this world alone uses in place of the process's, such as a test's stand-in for a menu.
    readonly Dictionary<string, Action<Scene>> overrides = new(StringComparer.Ordinal);

    readonly World world;
    readonly Scene persistent = new("DontDestroyOnLoad") { IsLoaded = true };
    string? pendingLoad;

    internal SceneManager(World world)
    {
        this.world = world;
        Active = new Scene("Untitled") { IsLoaded = true };
    }

    /// <summary>Makes a scene loadable by name in every world; content calls this once per scene at start-up.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Builds the scene of this name with this builder, in this world only, whatever the process's builder.</summary>
    public void Override(string name, Action<Scene> build) => overrides[name] = build;

    public static bool Exists(string name) =>
        Builders.ContainsKey(name) || World.Current?.Scenes.overrides.ContainsKey(name) == true;

    public static IReadOnlyCollection<string> Names => [.. Builders.Keys];

    /// <summary>The scene that new objects join.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene being built, while a load runs.</summary>
    internal Scene? Building { get; private set; }

    /// <summary>Raised once a scene has loaded and all its objects are awake.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised once a scene's objects are gone, as a load replaces it or the world ends.</summary>
    public event Action<Scene>? Unloaded;

    public IEnumerable<Scene> LoadedScenes()
    {
        if (Building is not null) yield return Building;
        yield return Active;
        yield return persistent;
    }

    /// <summary>Loads a scene at the end of this frame; false, with an error logged, for an unknown name.</summary>
    public bool Load(string name)
    {
        if (!Exists(name))
        {
            Log.Error($"There is no scene \"{name}\". Scenes: {string.Join(", ", Names.Order())}.");
            return false;
        }
        pendingLoad = name;
        return true;
    }

    /// <summary>Whether a load has been asked for and not yet carried out.</summary>
    public bool LoadPending => pendingLoad is not null;

    internal void RunPendingLoad()
    {
        if (pendingLoad is not { } name) return;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Loads a scene at once; for start-up and tests, outside a frame.</summary>
    public bool LoadNow(string name)
    {
        if (!overrides.TryGetValue(name, out var build) && !Builders.TryGetValue(name, out build))
        {
            Log.Error($"There is no scene \"{name}\". Scenes: {string.Join(", ", Names.Order())}.");
            return false;
        }
        Unload(Active);
        var scene = new Scene(name);
        Active = scene;
        Building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building the scene \"{name}\"");
        }
        finally
        {
            Building = null;
        }
        world.WakeScene(scene);
        scene.IsLoaded = true;
        Loaded?.Invoke(scene);
        return true;
    }

    /// <summary>Keeps an object, and everything below it, across scene loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.scene == persistent) return;
        root.scene?.roots.Remove(root);
        SetSceneTree(root, persistent);
        persistent.roots.Add(root);
    }

    static void SetSceneTree(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.Transform.children) SetSceneTree(child.GameObject, scene);
    }

    void Unload(Scene scene)
    {
        scene.IsLoaded = false;
        foreach (var root in scene.roots.ToArray()) world.DestroyNow(root);
        scene.roots.Clear();
        world.SceneUnloaded(scene);
        Unloaded?.Invoke(scene);
    }

    internal void UnloadAll()
    {
        Unload(Active);
        Unload(persistent);
    }
}
