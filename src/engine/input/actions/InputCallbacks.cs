namespace Morvantic.Engine;

/// <summary>
/// The handlers of one action event. A handler is a target and a static method, so that a cloned object can
/// have its targets remapped; a plain delegate also works for code outside scenes.
/// </summary>
public sealed class InputCallbacks
{
    readonly record struct Entry(object? target, Delegate handler, Action<object?, Delegate, InputCallbackContext> invoke);

    Entry[] entries = [];

    public int Count => entries.Length;

    public void Add<T>(T target, Action<T, InputCallbackContext> handler) where T : class =>
        entries = [.. entries, new Entry(target, handler, static (t, h, c) => ((Action<T, InputCallbackContext>)h)((T)t!, c))];

    public void Add(Action<InputCallbackContext> handler) =>
        entries = [.. entries, new Entry(null, handler, static (_, h, c) => ((Action<InputCallbackContext>)h)(c))];

    public bool Remove<T>(T target, Action<T, InputCallbackContext> handler) where T : class => RemoveWhere(target, handler);

    public bool Remove(Action<InputCallbackContext> handler) => RemoveWhere(null, handler);

    /// <summary>Removes every handler of one target, as when the target is destroyed.</summary>
    public void RemoveAll(object target) => entries = Array.FindAll(entries, e => e.target != target);

    public void Clear() => entries = [];

    /// <summary>The targets in order, for whoever remaps references when objects are cloned.</summary>
    public object? TargetAt(int index) => entries[index].target;

    public void SetTargetAt(int index, object target) => entries[index] = entries[index] with { target = target };

    internal void Invoke(in InputCallbackContext context)
    {
        foreach (var entry in entries)
        {
            try { entry.invoke(entry.target, entry.handler, context); }
            catch (Exception exception) { InputSystem.callbackFailed(exception); }
        }
    }

    bool RemoveWhere(object? target, Delegate handler)
    {
        var index = Array.FindIndex(entries, e => e.target == target && e.handler.Equals(handler));
        if (index < 0) return false;
        entries = [.. entries[..index], .. entries[(index + 1)..]];
        return true;
    }
}
