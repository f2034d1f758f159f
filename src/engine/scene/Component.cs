namespace Morvantic.Engine;

/// <summary>A part of a scene object. Components that run code derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject gameObject)
    {
        owner = gameObject;
        name = gameObject.name;
    }

    public string Tag => GameObject.tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string message, object? argument = null) => GameObject.SendMessage(message, argument);

    /// <summary>Called when the component is added, before any behaviour of it runs. Engine parts hook in here.</summary>
    internal virtual void OnAttached() { }

    /// <summary>The object became active in the hierarchy or inactive; engine parts (colliders, renderers) follow it.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>The object moved to another layer.</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>The engine is destroying this component.</summary>
    internal virtual void OnDestroyed() { }

    /// <summary>Runs after a clone's fields have been copied, before it wakes.</summary>
    internal virtual void OnCloned() { }
}
