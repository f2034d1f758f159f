using System.Diagnostics.CodeAnalysis;

namespace Morvantic.Engine;

/// <summary>
/// An object in a scene: a transform, components, a name, a tag and a layer. Created with <c>new</c>, it
/// joins the active scene and wakes inside the call; <see cref="Template"/> makes one that never runs.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    public string tag = Untagged;
    int layer;
    bool activeSelf = true;
    internal readonly List<Component> components = [];

    /// <summary>How many of the components are behaviours that hear every step of a trigger overlap.</summary>
    internal int stayListeners;
    internal Scene? scene;
    internal bool isTemplate;

    public Transform Transform { get; }

    /// <summary>A new active object in the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, template: false) { }

    GameObject(string name, bool template)
    {
        this.name = name;
        isTemplate = template;
        InstanceId = NextId();
        Transform = new Transform { InstanceId = NextId() };
        Transform.Attach(this);
        components.Add(Transform);
        if (!template) World.Require().AdoptRoot(this);
    }

    /// <summary>An object that lives in no scene and never runs; <see cref="Obj.Instantiate(GameObject)"/> copies it into one.</summary>
    public static GameObject Template(string name) => new(name, template: true);

    public Scene? Scene => scene;

    public bool IsTemplate => isTemplate;

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            foreach (var c in components) c.OnLayerChanged();
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active, and so are all its parents.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return !isTemplate && !destroyed;
        }
    }

    public bool CompareTag(string tag) => this.tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (ActiveInHierarchy != wasActive) World.Current?.ActiveChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (type == typeof(Transform)) throw new ArgumentException("Every object already has one Transform.");
        var component = (Component)Activator.CreateInstance(type)!;
        AddCreated(component);
        return component;
    }

    int NextId() => isTemplate ? World.NextTemplateId() : World.NextInstanceId();

    internal void AddCreated(Component component)
    {
        component.InstanceId = NextId();
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        if (component is Behaviour b)
        {
            b.kind = BehaviourKind.Of(b.GetType());
            if (b.kind.triggerStay) stayListeners++;
        }
        if (!isTemplate) World.Current?.ComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Self first, then children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !isTemplate) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var found = go.GetComponent<T>();
        if (found is not null) return found;
        foreach (var child in go.Transform.children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var inChild = FindInChildren<T>(child.GameObject, includeInactive);
            if (inChild is not null) return inChild;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Self first, then each parent in turn.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !isTemplate) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the named method, with at most one argument, on every behaviour of this object that has one.</summary>
    public void SendMessage(string message, object? argument = null) => Messages.Send(this, message, argument);
}
