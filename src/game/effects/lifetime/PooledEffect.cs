namespace Morvantic;

/// <summary>
/// Marks a short effect (an impact's sparks, flash and light) that is put out again rather than made anew. Every
/// impact goes through <see cref="Spawn"/>, which hands out a copy whose time is up, or makes one; the copy's
/// <see cref="RemoveOnTime"/> gives it back in place of destroying it. A fight's every hit then makes no objects
/// and leaves none for the collector. A template without the mark is copied as always.
/// </summary>
public sealed class PooledEffect : Behaviour
{
    // The template a copy was made from, which keys its pool; none on the template itself.
    GameObject? template;
    ParticleSystem[] systems = [];

    static readonly PerWorld<Dictionary<GameObject, Stack<PooledEffect>>> Free = new(static () => new(ReferenceEqualityComparer.Instance));

    protected override void Awake() => systems = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];

    // A copy put away is let go of as it goes (with its scene, mostly): a template no later scene spawns would
    // otherwise keep its last copies, and their whole scene, for the rest of the session.
    protected override void OnDestroy()
    {
        if (template is null || !Free.Value.TryGetValue(template, out var stack) || !stack.Contains(this)) return;
        var kept = stack.ToArray();
        stack.Clear();
        for (var i = kept.Length - 1; i >= 0; i--)
            if (kept[i] != this) stack.Push(kept[i]);
        if (stack.Count == 0) Free.Value.Remove(template);
    }

    /// <summary>The effect at a point: a copy put away before if there is one, or a new one.</summary>
    public static GameObject Spawn(GameObject template, Vector3 at, Quaternion rotation)
    {
        if (template.GetComponent<PooledEffect>() is null) return Obj.Instantiate(template, at, rotation);
        if (Free.Value.TryGetValue(template, out var stack))
            while (stack.TryPop(out var effect))
            {
                // A copy that went with its scene is dropped.
                if (!effect.Exists()) continue;
                effect.Transform.SetPositionAndRotation(at, rotation);
                effect.GameObject.SetActive(true);
                if (effect.GetComponent<RemoveOnTime>() is { } timer) timer.Arm();
                return effect.GameObject;
            }
        var copy = Obj.Instantiate(template, at, rotation);
        copy.GetComponent<PooledEffect>()!.template = template;
        return copy;
    }

    /// <summary>Puts the copy away for the next impact, its particles gone; false for one that <see cref="Spawn"/> did not make.</summary>
    public bool PutAway()
    {
        if (template is null) return false;
        foreach (var ps in systems)
            if (ps.Exists()) ps.Stop(withChildren: false, clear: true);
        GameObject.SetActive(false);
        var free = Free.Value;
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<PooledEffect>();
        stack.Push(this);
        return true;
    }
}
