namespace Morvantic.Engine;

/// <summary>
/// One value of a mixer that snapshots blend and an exposed parameter can pin: a group's volume or pitch,
/// or a filter's cutoff, resonance or mix. A value set through <see cref="AudioMixer.SetFloat"/> wins over
/// snapshots until it is cleared.
/// </summary>
public sealed class AudioMixerProperty
{
    public readonly string name;
    public readonly float defaultValue;
    public readonly float min;
    public readonly float max;

    /// <summary>Frequencies blend on a log scale, so a sweep sounds even.</summary>
    public readonly bool logarithmic;

    internal float snapshotValue;
    internal float? pinned;
    internal float transitionFrom, transitionTo;

    internal AudioMixerProperty(string name, float defaultValue, float min, float max, bool logarithmic = false)
    {
        this.name = name;
        this.defaultValue = defaultValue;
        this.min = min;
        this.max = max;
        this.logarithmic = logarithmic;
        snapshotValue = transitionFrom = transitionTo = defaultValue;
    }

    public float Value => pinned ?? snapshotValue;

    internal float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, min, max) : defaultValue;

    internal void Blend(float t)
    {
        snapshotValue = logarithmic
            ? MathF.Exp(float.Lerp(MathF.Log(transitionFrom), MathF.Log(transitionTo), t))
            : float.Lerp(transitionFrom, transitionTo, t);
    }

    public override string ToString() => $"{name} = {Value}";
}
