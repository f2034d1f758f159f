namespace Morvantic.Engine;

/// <summary>
/// A bus in a mixer's tree. Sources routed here are summed, filtered, scaled by the volume and passed to
/// the parent; the pitch scales the playback rate of every source below, so a pitch of 0 freezes them.
/// </summary>
public sealed class AudioMixerGroup
{
    readonly List<AudioMixerGroup> children = [];
    internal readonly List<AudioMixerFilter> filters = [];

    public readonly string name;
    public readonly AudioMixer mixer;
    public readonly AudioMixerGroup? parent;
    public IReadOnlyList<AudioMixerGroup> Children => children;
    public IReadOnlyList<AudioMixerFilter> Filters => filters;

    /// <summary>Gain in decibels, -80 to 20.</summary>
    public readonly AudioMixerProperty volume;

    /// <summary>Playback-rate factor, 0 to 10.</summary>
    public readonly AudioMixerProperty pitch;

    internal float[] bus = [];
    internal float appliedGain = -1f;
    internal bool busUsed;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        this.mixer = mixer;
        this.name = name;
        this.parent = parent;
        volume = new AudioMixerProperty(name + ".volume", 0f, Decibels.Silence, 20f);
        pitch = new AudioMixerProperty(name + ".pitch", 1f, 0f, 10f);
    }

    public AudioMixerGroup AddGroup(string childName)
    {
        var child = new AudioMixerGroup(mixer, childName, this);
        children.Add(child);
        mixer.Register(child);
        return child;
    }

    public AudioMixerFilter AddFilter(AudioFilterKind kind, float cutoff, float resonance = 0.707f)
    {
        var filter = new AudioMixerFilter(name, kind, cutoff, resonance);
        filters.Add(filter);
        mixer.Register(filter.Properties);
        return filter;
    }

    /// <summary>The product of this group's pitch and all its parents'.</summary>
    public float EffectivePitch
    {
        get
        {
            var p = 1f;
            for (var g = this; g is not null; g = g.parent) p *= g.pitch.Value;
            return p;
        }
    }

    public override string ToString() => $"{mixer.name}/{name}";
}
