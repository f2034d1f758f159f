namespace Morvantic;

/// <summary>
/// Object templates by address. Content registers how to build each one at start-up; the first load builds
/// it and later loads reuse it. Placed in the start-up scene and kept for the whole run.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance | SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
public sealed class AssetHelper : MonoSingleton<AssetHelper>
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    /// <summary>Makes a template loadable by its address.</summary>
    public static void Register(string address, Func<GameObject> build)
    {
        lock (Builders)
        {
            Builders[address] = build;
            Built.Remove(address);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!RemovedAsDuplicate) Obj.KeepAcrossLoads(GameObject);
    }

    /// <summary>The template at an address; none, with an error logged, when there is none.</summary>
    public static GameObject? LoadPrefab(string address)
    {
        // The templates are the process's, shared by games side by side; one is built outside the lock, since
        // its build may load others, and the first one built is the one kept.
        GameObject? template;
        Func<GameObject>? build;
        lock (Builders)
        {
            if (Built.TryGetValue(address, out template) && template.Exists()) return template;
            Builders.TryGetValue(address, out build);
        }
        if (build is null)
        {
            Log.Error($"There is no template at \"{address}\".");
            return null;
        }
        try
        {
            template = build();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building the template at \"{address}\"");
            return null;
        }
        lock (Builders)
        {
            if (Built.TryGetValue(address, out var first) && first.Exists()) return first;
            Built[address] = template;
        }
        return template;
    }

    /// <summary>Loads a template and places a copy of it, on the running helper.</summary>
    public static void SpawnPrefabAsync(string address, Vector3 position, Quaternion rotation)
    {
        var helper = Instance;
        if (!helper.Exists())
        {
            Log.Error($"No asset helper runs to spawn \"{address}\".");
            return;
        }
        helper.StartRoutine(helper.Spawn(address, position, rotation));
    }

    IEnumerator<Wait?> Spawn(string address, Vector3 position, Quaternion rotation)
    {
        // Templates are built on the main thread; the copy joins the scene in the next frame, as after a load.
        yield return null;
        if (LoadPrefab(address) is { } template) Obj.Instantiate(template, position, rotation);
    }
}
