namespace Morvantic.Engine;

/// <summary>A state of a layer's state machine: a motion at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = [];

    public readonly string name;
    public readonly int nameHash;

    /// <summary>Hash of "Layer.State", as <see cref="AnimatorStateInfo.fullPathHash"/> reports it.</summary>
    public readonly int fullPathHash;

    public readonly AnimatorLayer layer;
    public Motion? motion;

    /// <summary>Playback speed; negative plays backwards, from the end when the state starts at 0.</summary>
    public float speed = 1f;

    /// <summary>A float parameter that multiplies the speed, or none.</summary>
    public AnimatorParameter? speedMultiplier;

    public string tag = "";

    internal AnimatorState(AnimatorLayer layer, string name, Motion? motion)
    {
        this.layer = layer;
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layer.name + "." + name);
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition To(AnimatorState destination)
    {
        if (destination.layer != layer) throw new ArgumentException($"\"{name}\" and \"{destination.name}\" are on different layers.");
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>A transition back to the layer's default state.</summary>
    public AnimatorTransition ToExit()
    {
        var t = new AnimatorTransition(null);
        transitions.Add(t);
        return t;
    }

    public AnimatorState Speed(float speed, AnimatorParameter? multiplier = null)
    {
        if (multiplier is { type: not AnimatorParameterType.Float }) throw new ArgumentException($"State \"{name}\" needs a float speed multiplier, not {multiplier}.");
        this.speed = speed;
        speedMultiplier = multiplier;
        return this;
    }

    public AnimatorState Tag(string tag)
    {
        this.tag = tag;
        return this;
    }

    public override string ToString() => $"{layer.name}.{name}";
}
