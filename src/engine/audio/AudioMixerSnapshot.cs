namespace Morvantic.Engine;

/// <summary>A stored set of mixer values; properties it does not set go back to their defaults.</summary>
public sealed class AudioMixerSnapshot
{
    readonly Dictionary<AudioMixerProperty, float> values = [];

    public string name { get; }
    public AudioMixer audioMixer { get; }

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        audioMixer = mixer;
        this.name = name;
    }

    public AudioMixerSnapshot Set(AudioMixerProperty property, float value)
    {
        if (!audioMixer.Owns(property)) throw new ArgumentException($"{property.name} does not belong to the mixer {audioMixer.name}.");
        values[property] = property.Clamp(value);
        return this;
    }

    internal float ValueOf(AudioMixerProperty property) => values.GetValueOrDefault(property, property.defaultValue);

    /// <summary>Blends every value of the mixer to this snapshot over real seconds; 0 switches at once.</summary>
    public void TransitionTo(float seconds) => audioMixer.StartTransition(this, seconds);

    public override string ToString() => $"{audioMixer.name}/{name}";
}
