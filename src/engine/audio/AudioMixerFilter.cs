namespace Morvantic.Engine;

/// <summary>A filter on a mixer group. Its mix is in decibels: -80 leaves the group dry, 0 filters it fully.</summary>
public sealed class AudioMixerFilter
{
    public readonly AudioFilterKind kind;
    public readonly AudioMixerProperty cutoff;
    public readonly AudioMixerProperty resonance;
    public readonly AudioMixerProperty mix;

    internal StateVariableFilter left, right;

    internal AudioMixerFilter(string groupName, AudioFilterKind kind, float cutoffHz, float q)
    {
        this.kind = kind;
        var prefix = $"{groupName}.{kind}";
        cutoff = new AudioMixerProperty(prefix + ".cutoff", cutoffHz, StateVariableFilter.MinCutoff, 22000f, logarithmic: true);
        resonance = new AudioMixerProperty(prefix + ".resonance", q, 0.1f, 10f);
        mix = new AudioMixerProperty(prefix + ".mix", 0f, Decibels.Silence, 0f);
    }

    internal IEnumerable<AudioMixerProperty> Properties => [cutoff, resonance, mix];
}
