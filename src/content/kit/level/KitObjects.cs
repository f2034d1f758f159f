namespace Morvantic.Content;

/// <summary>The object-making steps the kit's pieces share.</summary>
static class KitObjects
{
    /// <summary>An empty object at <paramref name="local"/> under <paramref name="parent"/>.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>An object under <paramref name="parent"/> holding a trigger box of <paramref name="size"/> centred at <paramref name="local"/>.</summary>
    public static GameObject Trigger(Transform parent, string name, Vector3 local, Vector3 size)
    {
        var go = Child(parent, name, local);
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, size);
        return go;
    }
}
