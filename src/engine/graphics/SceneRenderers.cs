namespace Morvantic.Engine;

/// <summary>The enabled cameras, lights and renderers, kept in lists as they enable and disable.</summary>
static class SceneRenderers
{
    public static List<Camera> cameras => camerasSlot.Value;
    static readonly PerWorld<List<Camera>> camerasSlot = new(() => []);
    public static List<Light> lights => lightsSlot.Value;
    static readonly PerWorld<List<Light>> lightsSlot = new(() => []);
    public static List<Renderer> renderers => renderersSlot.Value;
    static readonly PerWorld<List<Renderer>> renderersSlot = new(() => []);

    public static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    // Scenes hold thousands of renderers and gore comes and goes all the time: each renderer keeps its
    // place in the list, so that it joins and leaves without a search.
    public static void Add(Renderer r)
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    public static void Remove(Renderer r)
    {
        var at = r.registryIndex;
        if (at < 0) return;
        var last = renderers[^1];
        renderers[at] = last;
        last.registryIndex = at;
        renderers.RemoveAt(renderers.Count - 1);
        r.registryIndex = -1;
    }
}
