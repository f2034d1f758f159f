namespace Morvantic.Engine;

/// <summary>
/// Motions placed along one float parameter; the two around the parameter's value blend by distance, and
/// all children share one normalised time, so that a walk and a run keep their feet in step.
/// </summary>
public sealed class BlendTree : Motion
{
    readonly List<(Motion motion, float threshold)> children = [];

    public readonly AnimatorParameter parameter;

    public BlendTree(string name, AnimatorParameter parameter)
    {
        if (parameter.type != AnimatorParameterType.Float) throw new ArgumentException($"Blend tree \"{name}\" needs a float parameter, not {parameter.type} \"{parameter.name}\".");
        this.name = name;
        this.parameter = parameter;
    }

    public IReadOnlyList<(Motion motion, float threshold)> Children => children;

    /// <summary>Adds a child at a parameter value; children keep threshold order.</summary>
    public BlendTree Add(Motion motion, float threshold)
    {
        var at = children.Count;
        while (at > 0 && children[at - 1].threshold > threshold) at--;
        children.Insert(at, (motion, threshold));
        return this;
    }

    /// <summary>Loops when every child does.</summary>
    public override bool IsLooping
    {
        get
        {
            foreach (var c in children)
                if (!c.motion.IsLooping) return false;
            return children.Count > 0;
        }
    }

    public override IEnumerable<AnimationClip> Clips()
    {
        foreach (var c in children)
            foreach (var clip in c.motion.Clips())
                yield return clip;
    }

    /// <summary>The weighted mean of the children's lengths.</summary>
    internal override float LengthWith(ReadOnlySpan<float> floats)
    {
        if (children.Count == 0) return 1f;
        var (i, w) = Pair(floats[parameter.index]);
        var a = children[i].motion.LengthWith(floats);
        if (w <= 0f || i + 1 >= children.Count) return a;
        return a + (children[i + 1].motion.LengthWith(floats) - a) * w;
    }

    /// <summary>The child below the value and how far the value lies toward the next one (0 to 1).</summary>
    internal (int index, float toNext) Pair(float value)
    {
        if (children.Count < 2 || value <= children[0].threshold) return (0, 0f);
        var last = children.Count - 1;
        if (value >= children[last].threshold) return (last, 0f);
        var i = 0;
        while (children[i + 1].threshold < value) i++;
        var span = children[i + 1].threshold - children[i].threshold;
        return (i, span > 0f ? (value - children[i].threshold) / span : 1f);
    }
}
