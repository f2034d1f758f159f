namespace Morvantic.Engine;

/// <summary>
/// A tree of groups under one master, with parameters exposed by name and snapshots to blend between.
/// A mixer is plain data, not a scene object: it keeps its values across scene loads until something
/// writes them again. Its transitions run on real time, so a snapshot still blends while the game is paused.
/// </summary>
public sealed class AudioMixer
{
    internal readonly List<AudioMixerGroup> groups = [];
    readonly List<AudioMixerProperty> properties = [];
    readonly Dictionary<string, AudioMixerProperty> exposed = [];
    readonly List<AudioMixerSnapshot> snapshots = [];
    float transitionElapsed, transitionSeconds;
    bool transitioning;

    public readonly string name;

    /// <summary>Everything routed here plays on while the world or the listener is paused: music under a pause menu, the menu's own sounds.</summary>
    public bool ignoreListenerPause;

    public readonly AudioMixerGroup master;
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;
    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>The snapshot last transitioned to; null before the first.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public AudioMixer(string name)
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null);
        Register(master);
    }

    internal void Register(AudioMixerGroup group)
    {
        groups.Add(group);
        Register([group.volume, group.pitch]);
    }

    internal void Register(IEnumerable<AudioMixerProperty> added) => properties.AddRange(added);

    /// <summary>Makes a property reachable by name through <see cref="SetFloat"/> and <see cref="GetFloat"/>.</summary>
    public AudioMixer Expose(string parameter, AudioMixerProperty property)
    {
        if (!properties.Contains(property)) throw new ArgumentException($"{property.name} does not belong to the mixer {name}.");
        exposed[parameter] = property;
        return this;
    }

    /// <summary>Pins an exposed parameter; snapshots leave it alone until <see cref="ClearFloat"/>. False for an unknown name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!exposed.TryGetValue(parameter, out var property)) return false;
        property.pinned = property.Clamp(value);
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        value = 0f;
        if (!exposed.TryGetValue(parameter, out var property)) return false;
        value = property.Value;
        return true;
    }

    /// <summary>Hands an exposed parameter back to the snapshots.</summary>
    public bool ClearFloat(string parameter)
    {
        if (!exposed.TryGetValue(parameter, out var property)) return false;
        property.pinned = null;
        return true;
    }

    public AudioMixerSnapshot AddSnapshot(string snapshotName)
    {
        var snapshot = new AudioMixerSnapshot(this, snapshotName);
        snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string snapshotName) => snapshots.Find(s => s.name == snapshotName);

    public AudioMixerGroup? FindGroup(string groupName) => groups.Find(g => g.name == groupName);

    internal bool Owns(AudioMixerProperty property) => properties.Contains(property);

    internal void StartTransition(AudioMixerSnapshot target, float seconds)
    {
        // The running world's engine moves transitions on, also for a mixer that nothing plays through yet.
        AudioSystem.Current?.engine.AddMixer(this);
        foreach (var p in properties)
        {
            p.transitionFrom = p.snapshotValue;
            p.transitionTo = target.ValueOf(p);
        }
        CurrentSnapshot = target;
        transitionElapsed = 0f;
        transitionSeconds = MathF.Max(0f, seconds);
        transitioning = true;
        Advance(0f);
    }

    /// <summary>Moves a snapshot transition on by real seconds.</summary>
    public void Advance(float seconds)
    {
        if (!transitioning) return;
        transitionElapsed += MathF.Max(0f, seconds);
        var t = transitionSeconds <= 0f ? 1f : MathF.Min(1f, transitionElapsed / transitionSeconds);
        foreach (var p in properties) p.Blend(t);
        transitioning = t < 1f;
    }

    public override string ToString() => name;
}
