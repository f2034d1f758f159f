namespace Morvantic.Engine;

/// <summary>
/// What an animator plays: parameters and layers of state machines. Shared by every animator that uses it,
/// and never changed by playing; each animator keeps its own values and states.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorLayer> layers = [];
    readonly Dictionary<int, AnimatorParameter> byHash = [];
    int floats, ints, bools;

    public string name;

    public AnimatorController(string name = "Controller") => this.name = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    internal (int floats, int ints, int bools) Counts => (floats, ints, bools);

    public AnimatorParameter AddFloat(string name, float value = 0f) => Add(name, AnimatorParameterType.Float, value, ref floats);
    public AnimatorParameter AddInt(string name, int value = 0) => Add(name, AnimatorParameterType.Int, value, ref ints);
    public AnimatorParameter AddBool(string name, bool value = false) => Add(name, AnimatorParameterType.Bool, value ? 1f : 0f, ref bools);
    public AnimatorParameter AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f, ref bools);

    AnimatorParameter Add(string name, AnimatorParameterType type, float value, ref int count)
    {
        var p = new AnimatorParameter(name, type, value, count);
        if (!byHash.TryAdd(p.hash, p)) throw new ArgumentException($"Controller \"{this.name}\" already has a parameter \"{name}\".");
        count++;
        parameters.Add(p);
        return p;
    }

    public AnimatorParameter? Parameter(int hash) => byHash.GetValueOrDefault(hash);

    public AnimatorParameter? Parameter(string name) => Parameter(Animator.StringToHash(name));

    /// <summary>Adds a layer above the others; the first one is the base layer and always has full weight.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f, LayerBlending blending = LayerBlending.Override, BoneMask? mask = null)
    {
        var layer = new AnimatorLayer(name, layers.Count, layers.Count == 0 ? 1f : weight, blending, mask);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The base layer, made on first use.</summary>
    public AnimatorLayer Base => layers.Count > 0 ? layers[0] : AddLayer("Base Layer");

    /// <summary>Every clip any state may play, each once.</summary>
    public IEnumerable<AnimationClip> Clips()
    {
        var seen = new HashSet<AnimationClip>();
        foreach (var layer in layers)
            foreach (var state in layer.States)
                if (state.motion is not null)
                    foreach (var clip in state.motion.Clips())
                        if (seen.Add(clip)) yield return clip;
    }
}
