using System.Reflection;

namespace Morvantic.Engine;

/// <summary>
/// Plays a controller on the rig below its object. The animation system advances it after updates and
/// routines and writes the pose before late updates, so a late update may edit the pose. Clip events are
/// sent as messages to this object: playing from a time fires no earlier event, a long frame skips none
/// (also across a loop), a state that is cut off fires no more, and an event may start another state.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [CloneKeep] AnimatorController? controller;
    [CloneKeep] RestPose rest = new();

    /// <summary>Multiplies every state's speed; negative plays the whole rig backwards.</summary>
    public float speed = 1f;

    /// <summary>Keeps states, parameters and pose through a disable; otherwise an enabled animator starts over.</summary>
    public bool keepStateOnDisable;

    public AnimatorUpdateMode updateMode;

    readonly AnimatorValues values = new();
    readonly HashSet<int> warned = [];
    AnimatorBinding? binding;
    AnimatorController? boundController;
    LayerRuntime[] layers = [];

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            // A template is still being put together, and its bones may come after it; copies bind on first use.
            if (GameObject.IsTemplate) binding = null;
            else Bind();
        }
    }

    /// <summary>The id of a state or parameter name; the same for the same name in every run.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and processes, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public int LayerCount
    {
        get
        {
            EnsureBound();
            return layers.Length;
        }
    }

    public string GetLayerName(int layer) => Layer(layer)?.layer.name ?? "";

    public int GetLayerIndex(string name)
    {
        EnsureBound();
        for (var i = 0; i < layers.Length; i++)
            if (layers[i].layer.name == name) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.weight ?? 0f;

    /// <summary>Layer 0 always counts fully, whatever its weight says.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { } l && Guard.Finite(weight, "a layer weight")) l.weight = MathX.Clamp01(weight);
    }

    public bool HasState(int layer, int stateHash) => Layer(layer)?.layer.Find(stateHash) is not null;

    public bool HasState(int layer, string stateName) => HasState(layer, StringToHash(stateName));

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        Layer(layer) is { current.state: not null } l ? Info(l.current) : default;

    /// <summary>
    /// Fills the list with the clips that the layer's current state plays: the state's clip, or the children of
    /// its blend tree that weigh anything now, in the tree's order. Empty for a layer that plays nothing.
    /// </summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (Layer(layer) is { current.state.motion: { } motion }) AddClips(motion, 1f, clips);
    }

    void AddClips(Motion motion, float weight, List<AnimatorClipInfo> into)
    {
        if (weight <= 0f) return;
        switch (motion)
        {
            case AnimationClip clip:
                into.Add(new AnimatorClipInfo(clip, weight));
                break;
            case BlendTree { Children.Count: > 0 } tree:
                var (i, toNext) = tree.Pair(values.floats[tree.parameter.index]);
                AddClips(tree.Children[i].motion, weight * (1f - toNext), into);
                if (toNext > 0f) AddClips(tree.Children[i + 1].motion, weight * toNext, into);
                break;
        }
    }

    /// <summary>The state a cross-fade leads to, or an invalid info when the layer is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        Layer(layer) is { inTransition: true, next.state: not null } l ? Info(l.next) : default;

    public bool IsInTransition(int layer) => Layer(layer)?.inTransition ?? false;

    /// <summary>How far a cross-fade has come, 0 to 1; 0 when the layer is not fading.</summary>
    public float GetTransitionProgress(int layer) => Layer(layer)?.FadeWeight ?? 0f;

    // Parameters

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
    public void SetTrigger(int id) => SetTrigger(id, null);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);
    public void ResetTrigger(int id) => ResetTrigger(id, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);
    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int id) => GetInteger(id, null);
    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int id) => GetBool(id, null);

    void SetFloat(int id, float value, string? name)
    {
        if (Find(id, AnimatorParameterType.Float, name) is { } p && Guard.Finite(value, "an animator float")) values.floats[p.index] = value;
    }

    void SetInteger(int id, int value, string? name)
    {
        if (Find(id, AnimatorParameterType.Int, name) is { } p) values.ints[p.index] = value;
    }

    void SetBool(int id, bool value, string? name)
    {
        if (Find(id, AnimatorParameterType.Bool, name) is { } p) values.bools[p.index] = value;
    }

    void SetTrigger(int id, string? name)
    {
        if (Find(id, AnimatorParameterType.Trigger, name) is { } p) values.bools[p.index] = true;
    }

    void ResetTrigger(int id, string? name)
    {
        if (Find(id, AnimatorParameterType.Trigger, name) is { } p) values.bools[p.index] = false;
    }

    float GetFloat(int id, string? name) => Find(id, AnimatorParameterType.Float, name) is { } p ? values.floats[p.index] : 0f;

    int GetInteger(int id, string? name) => Find(id, AnimatorParameterType.Int, name) is { } p ? values.ints[p.index] : 0;

    bool GetBool(int id, string? name) => Find(id, AnimatorParameterType.Bool, name) is { } p && values.bools[p.index];

    /// <summary>The parameter of that id and kind; a trigger also reads and writes as a bool.</summary>
    AnimatorParameter? Find(int id, AnimatorParameterType type, string? name)
    {
        EnsureBound();
        var p = controller?.Parameter(id);
        if (p is not null && (p.type == type || type == AnimatorParameterType.Bool && p.type == AnimatorParameterType.Trigger)) return p;
        if (controller is not null && warned.Add(id))
            Log.Warning(p is null
                ? $"Animator on \"{GameObject.name}\" has no parameter {(name is null ? $"#{id}" : $"\"{name}\"")}."
                : $"Animator on \"{GameObject.name}\": {p} is not a {type}.");
        return null;
    }

    LayerRuntime? Layer(int layer)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length ? layers[layer] : null;
    }

    /// <summary>Bone paths and properties that the controller's clips name but the rig lacks, for wiring checks.</summary>
    public IReadOnlyList<string> MissingBindings
    {
        get
        {
            EnsureBound();
            return binding?.missing ?? [];
        }
    }

    /// <summary>Event functions of the controller's clips that no behaviour on this object has a method for, for wiring checks.</summary>
    public List<string> UnreceivedEvents()
    {
        var missing = new List<string>();
        if (controller is null) return missing;
        foreach (var clip in controller.Clips())
            foreach (var e in clip.Events)
                if (!missing.Contains(e.function) && !Receives(e.function)) missing.Add(e.function);
        return missing;
    }

    bool Receives(string function)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var b in GameObject.GetComponents<Behaviour>())
            for (var t = b.GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var m in t.GetMethods(Declared))
                    if (m.Name == function && m.GetParameters().Length <= 1) return true;
        return false;
    }

    AnimatorStateInfo Info(Playback p) => new(p.state!, p.normalizedTime, LengthOf(p.state!), Multiplier(p.state!));

    protected override void OnEnable() => World.Current?.Animation.Add(this);

    protected override void OnDisable()
    {
        World.Current?.Animation.Remove(this);
        if (keepStateOnDisable || binding is null) return;
        // Put back the rest pose now and start over from the default states on the next use, as a weapon
        // that is holstered and drawn again expects its draw clip to play from the start.
        binding.RestoreDefaults(Transform);
        binding = null;
    }
}
