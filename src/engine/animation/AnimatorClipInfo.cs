namespace Morvantic.Engine;

/// <summary>One clip that a layer plays at the moment and how much of the pose it makes, as <see cref="Animator.GetCurrentAnimatorClipInfo"/> reports it.</summary>
public readonly struct AnimatorClipInfo(AnimationClip clip, float weight)
{
    public readonly AnimationClip clip = clip;

    /// <summary>0 to 1; the clips of one state add up to 1.</summary>
    public readonly float weight = weight;

    public override string ToString() => $"{clip.name} x {weight:0.###}";
}
