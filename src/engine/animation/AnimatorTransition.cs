namespace Morvantic.Engine;

/// <summary>
/// A way out of a state (or out of any state): taken when all its conditions hold and, if it has one, its
/// exit time has been reached; then the destination fades in over the duration.
/// <code>idle.To(run).If(running).Fade(0.1f);  swing.To(idle).AtExit(0.9f).Fade(0.15f);</code>
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = [];

    /// <summary>The state it leads to; null leaves to the layer's default state.</summary>
    public readonly AnimatorState? destination;

    public bool hasExitTime;

    /// <summary>The source's normalised time at which it may be taken; below 1 on a looping state, once a loop.</summary>
    public float exitTime = 1f;

    /// <summary>Cross-fade length: seconds when <see cref="fixedDuration"/>, else a fraction of the source's length.</summary>
    public float duration;
    public bool fixedDuration = true;

    /// <summary>The destination's normalised start time.</summary>
    public float offset;

    public TransitionInterruption interruption;

    /// <summary>For any-state transitions: whether one may restart the state it leads to.</summary>
    public bool canTransitionToSelf = true;

    internal AnimatorTransition(AnimatorState? destination) => this.destination = destination;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(AnimatorParameter parameter, ConditionMode mode, float threshold = 0f)
    {
        var numeric = mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equals or ConditionMode.NotEqual;
        if (numeric == parameter.IsBoolean)
            throw new ArgumentException($"{parameter} cannot be tested with {mode}.");
        if (parameter.type == AnimatorParameterType.Trigger && mode != ConditionMode.If)
            throw new ArgumentException($"{parameter} can only be tested as set.");
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool is true, or a trigger is set (and is then used up).</summary>
    public AnimatorTransition If(AnimatorParameter parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition IfNot(AnimatorParameter parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition Greater(AnimatorParameter parameter, float value) => When(parameter, ConditionMode.Greater, value);

    public AnimatorTransition Less(AnimatorParameter parameter, float value) => When(parameter, ConditionMode.Less, value);

    public AnimatorTransition Is(AnimatorParameter parameter, int value) => When(parameter, ConditionMode.Equals, value);

    public AnimatorTransition IsNot(AnimatorParameter parameter, int value) => When(parameter, ConditionMode.NotEqual, value);

    public AnimatorTransition AtExit(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over so many seconds.</summary>
    public AnimatorTransition Fade(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        fixedDuration = true;
        return this;
    }

    /// <summary>Cross-fades over a fraction of the source state's length.</summary>
    public AnimatorTransition FadeNormalized(float fraction)
    {
        duration = MathF.Max(0f, fraction);
        fixedDuration = false;
        return this;
    }

    public AnimatorTransition StartAt(float normalizedTime)
    {
        offset = normalizedTime;
        return this;
    }

    public AnimatorTransition InterruptibleBy(TransitionInterruption source)
    {
        interruption = source;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }

    internal bool ConditionsHold(AnimatorValues values)
    {
        foreach (var c in conditions)
            if (!c.Holds(values)) return false;
        return true;
    }

    /// <summary>Taking the transition uses up every trigger it tested.</summary>
    internal void ConsumeTriggers(AnimatorValues values)
    {
        foreach (var c in conditions)
            if (c.parameter.type == AnimatorParameterType.Trigger) values.bools[c.parameter.index] = false;
    }
}
