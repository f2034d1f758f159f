namespace Morvantic.Engine;

/// <summary>The enabled cameras, lights and renderers, kept in lists as they enable and disable.</summary>
static class SceneRenderers
{
    public static readonly List<Camera> cameras = [];
    public static readonly List<Light> lights = [];
    public static readonly List<Renderer> renderers = [];

    /// <summary>Counts changes to the set of static renderers, so that their batches are made again.</summary>
    public static int staticVersion;

    public static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
