namespace Morvantic.Engine;

/// <summary>Creating, copying, finding and destroying scene objects.</summary>
public static class Obj
{
    /// <summary>Destroys an object or a single component at the end of the frame, or after a delay.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.Exists()) return;
        if (target is GameObject { isTemplate: true } or Component { GameObject.isTemplate: true })
        {
            target.destroyed = true;
            return;
        }
        World.Require().RequestDestroy(target, delay);
    }

    /// <summary>
    /// Destroys an object or component now rather than at the end of the frame: for stripping a fresh copy
    /// before it wakes, never for something other code may still be using this frame.
    /// </summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.Exists()) return;
        World.Require().DestroyNow(target);
    }

    /// <summary>
    /// Readies, in the background, what is worked out once for each kind of component in these assemblies (how
    /// it is copied, which callbacks it has), so that objects made later do not wait for it.
    /// </summary>
    public static void PrepareKinds(params System.Reflection.Assembly[] assemblies) => Cloner.Prepare(assemblies);

    /// <summary>A deep copy, named with "(Clone)", joining the active scene and waking at once if active.</summary>
    public static GameObject Instantiate(GameObject original) => Place(Cloner.Clone(original), null, null, null, worldPositionStays: false);

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false) =>
        Place(Cloner.Clone(original), parent, null, null, worldPositionStays);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Place(Cloner.Clone(original), parent, position, rotation, worldPositionStays: false);

    /// <summary>Copies a component's whole object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var index = original.GameObject.components.IndexOf(original);
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        return (T)copy.components[index];
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var index = original.GameObject.components.IndexOf(original);
        var copy = Instantiate(original.GameObject, parent);
        return (T)copy.components[index];
    }

    static GameObject Place(GameObject copy, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        if (parent is { GameObject.isTemplate: true })
        {
            // A copy made into a template while it is built becomes part of it: it stays a template, with the
            // template's kind of ids, and comes alive with each copy of the template, never in the world at hand.
            copy.Transform.SetParent(parent, worldPositionStays);
            Pose(copy, position, rotation);
            return copy;
        }
        var world = World.Require();
        Release(copy);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
        else world.AdoptRoot(copy);
        Pose(copy, position, rotation);
        world.ActiveChanged(copy, copy.ActiveInHierarchy);
        return copy;
    }

    static void Pose(GameObject copy, Vector3? position, Quaternion? rotation)
    {
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
    }

    /// <summary>Turns a freshly copied tree from a template into a live one, with the world's ids, in the order the copy made them.</summary>
    static void Release(GameObject go)
    {
        go.isTemplate = false;
        go.InstanceId = World.NextInstanceId();
        foreach (var c in go.components) c.InstanceId = World.NextInstanceId();
        foreach (var child in go.Transform.children) Release(child.GameObject);
    }

    public static void KeepAcrossLoads(GameObject go) => World.Require().Scenes.KeepAcrossLoads(go);

    /// <summary>The first component of a type in the loaded scenes, in scene order, depth first.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in World.Require().Scenes.LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (root.destroyed) continue;
                var found = includeInactive || root.ActiveSelf ? root.GetComponentInChildren<T>(includeInactive) : null;
                if (found is not null) return found;
            }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in World.Require().Scenes.LoadedScenes())
            foreach (var root in scene.roots)
                if (!root.destroyed) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => FindWhere(name, static (go, n) => go.name == n);

    /// <summary>The first active object with that tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => FindWhere(tag, static (go, t) => go.CompareTag(t));

    static GameObject? FindWhere(string key, Func<GameObject, string, bool> match)
    {
        foreach (var scene in World.Require().Scenes.LoadedScenes())
            foreach (var root in scene.roots)
                if (FindIn(root, key, match) is { } found) return found;
        return null;
    }

    static GameObject? FindIn(GameObject go, string key, Func<GameObject, string, bool> match)
    {
        if (!go.ActiveSelf || go.destroyed) return null;
        if (match(go, key)) return go;
        foreach (var c in go.Transform.children)
            if (FindIn(c.GameObject, key, match) is { } found) return found;
        return null;
    }
}
