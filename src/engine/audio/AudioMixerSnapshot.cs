namespace Morvantic.Engine;

/// <summary>A stored set of mixer values; properties it does not set go back to their defaults.</summary>
public sealed class AudioMixerSnapshot
{
    readonly Dictionary<AudioMixerProperty, float> values = [];

    public readonly string name;
    public readonly AudioMixer mixer;

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        this.mixer = mixer;
        this.name = name;
    }

    public AudioMixerSnapshot Set(AudioMixerProperty property, float value)
    {
        if (!mixer.Owns(property)) throw new ArgumentException($"{property.name} does not belong to the mixer {mixer.name}.");
        values[property] = property.Clamp(value);
        return this;
    }

    internal float ValueOf(AudioMixerProperty property) => values.GetValueOrDefault(property, property.defaultValue);

    /// <summary>Blends every value of the mixer to this snapshot over real seconds; 0 switches at once.</summary>
    public void TransitionTo(float seconds) => mixer.StartTransition(this, seconds);

    public override string ToString() => $"{mixer.name}/{name}";
}
