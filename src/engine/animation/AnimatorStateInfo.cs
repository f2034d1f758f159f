namespace Morvantic.Engine;

/// <summary>What one layer plays at the moment, as <see cref="Animator.GetCurrentAnimatorStateInfo"/> reports it.</summary>
public readonly struct AnimatorStateInfo
{
    readonly AnimatorState? state;

    /// <summary>Passes of the motion since the state began: 0.5 is half way; it goes on past 1, also when the clip holds its end.</summary>
    public readonly float normalizedTime;

    /// <summary>Seconds of one pass at speed 1.</summary>
    public readonly float length;

    /// <summary>The state's own speed, before its multiplier and the animator's speed.</summary>
    public readonly float speed;
    public readonly float speedMultiplier;
    public readonly bool loop;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speedMultiplier)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.length = length;
        speed = state.speed;
        this.speedMultiplier = speedMultiplier;
        loop = state.motion?.IsLooping ?? false;
    }

    public bool IsValid => state is not null;
    public int shortNameHash => state?.nameHash ?? 0;
    public int fullPathHash => state?.fullPathHash ?? 0;
    public string Name => state?.name ?? "";

    /// <summary>True for the state's own name or for "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (state is null) return false;
        var hash = Animator.StringToHash(name);
        return hash == state.nameHash || hash == state.fullPathHash;
    }

    public bool IsTag(string tag) => state is not null && state.tag == tag;

    public override string ToString() => state is null ? "(none)" : $"{state} at {normalizedTime:0.###}";
}
