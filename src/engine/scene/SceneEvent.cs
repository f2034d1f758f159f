namespace Morvantic.Engine;

/// <summary>
/// An event that lives in a scene: a list of calls, each a target object and a static method to call on it.
/// Because the targets are data, a cloned object's events point at the clone's own objects. Listeners added
/// at run time with <see cref="AddListener"/> are not copied by a clone.
/// </summary>
[Serializable]
public sealed class SceneEvent
{
    public List<SceneCall> calls = [];

    // Replaced, never edited, when a listener comes or goes, so that calling them allocates nothing.
    [NonSerialized] Action[]? listeners;

    /// <summary>Adds a call of a static method on a scene object: <c>onClick.Add(door, static d => d.Open())</c>.</summary>
    public void Add<T>(T target, Action<T> call) where T : EngineObject =>
        calls.Add(new SceneCall { target = target, call = o => call((T)o) });

    public void AddListener(Action listener) => listeners = [.. listeners ?? [], listener];

    public void RemoveListener(Action listener)
    {
        if (listeners is null) return;
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Drops every call and listener for this one: a copied button given a job of its own.</summary>
    public void ReplaceWith(Action listener)
    {
        calls.Clear();
        listeners = [listener];
    }

    public int Count => calls.Count + (listeners?.Length ?? 0);

    /// <summary>Calls every live target, then every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.target.Exists() || c.call is null) continue;
            try
            {
                c.call(c.target);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"An event call on \"{c.target.name}\"");
            }
        }
        if (listeners is not { } current) return;
        foreach (var l in current)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Exception(e, "An event listener");
            }
        }
    }
}

/// <summary>One call of a <see cref="SceneEvent"/>.</summary>
[Serializable]
public sealed class SceneCall
{
    public EngineObject? target;
    public Action<EngineObject>? call;
}

/// <summary>A <see cref="SceneEvent"/> that passes a value, such as a slider's new value.</summary>
[Serializable]
public sealed class SceneEvent<TValue>
{
    public List<SceneCall<TValue>> calls = [];

    [NonSerialized] Action<TValue>[]? listeners;

    public void Add<T>(T target, Action<T, TValue> call) where T : EngineObject =>
        calls.Add(new SceneCall<TValue> { target = target, call = (o, v) => call((T)o, v) });

    public void AddListener(Action<TValue> listener) => listeners = [.. listeners ?? [], listener];

    public void RemoveListener(Action<TValue> listener)
    {
        if (listeners is null) return;
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(TValue value)
    {
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.target.Exists() || c.call is null) continue;
            try
            {
                c.call(c.target, value);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"An event call on \"{c.target.name}\"");
            }
        }
        if (listeners is not { } current) return;
        foreach (var l in current)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "An event listener");
            }
        }
    }
}

[Serializable]
public sealed class SceneCall<TValue>
{
    public EngineObject? target;
    public Action<EngineObject, TValue>? call;
}
