namespace Morvantic.Engine;

/// <summary>One state machine of a controller, blended over the layers below it by weight and mask.</summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = [];
    internal readonly List<AnimatorTransition> anyState = [];
    AnimatorState? defaultState;

    public readonly string name;
    public readonly int index;

    /// <summary>The weight an animator starts with; the first layer always counts fully.</summary>
    public float defaultWeight;
    public LayerBlending blending;

    /// <summary>The bones this layer may move; none means all.</summary>
    public BoneMask? mask;

    internal AnimatorLayer(string name, int index, float weight, LayerBlending blending, BoneMask? mask)
    {
        this.name = name;
        this.index = index;
        defaultWeight = weight;
        this.blending = blending;
        this.mask = mask;
    }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked from whichever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state the layer starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set => defaultState = value;
    }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (Find(Animator.StringToHash(name)) is not null) throw new ArgumentException($"Layer \"{this.name}\" already has a state \"{name}\".");
        var s = new AnimatorState(this, name, motion);
        states.Add(s);
        return s;
    }

    /// <summary>A transition that may be taken from any state of this layer.</summary>
    public AnimatorTransition FromAny(AnimatorState destination)
    {
        if (destination.layer != this) throw new ArgumentException($"\"{destination.name}\" is not on layer \"{name}\".");
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? Find(int nameHash)
    {
        foreach (var s in states)
            if (s.nameHash == nameHash || s.fullPathHash == nameHash) return s;
        return null;
    }

    public AnimatorState? Find(string name) => Find(Animator.StringToHash(name));
}
