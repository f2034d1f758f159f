namespace Morvantic.Engine;

/// <summary>
/// A world's sound: one <see cref="AudioEngine"/> and the sources and listeners of its scenes. At the
/// end of each frame, after the late updates have moved cameras and emitters, it hands the engine the
/// listener's pose and each playing source's settings, then lets the engine's clocks move on by the
/// frame's unscaled time (or the device's demand; see <see cref="AudioEngine"/>).
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    readonly List<AudioSource> sources = [];
    readonly List<AudioListener> listeners = [];

    public readonly AudioEngine engine;

    /// <summary>Pauses every source that does not ignore the listener's pause, as a world at time scale 0 does.</summary>
    public bool listenerPaused;

    /// <summary>Where a source without a group of its own plays; none sends it straight to the output.</summary>
    public AudioMixerGroup? defaultOutput;

    public AudioSystem(int sampleRate = AudioEngine.DefaultSampleRate) => engine = new AudioEngine(sampleRate);

    /// <summary>The running world's sound, or null with no world.</summary>
    public static AudioSystem? Current => World.Current?.Audio;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Add(AudioListener listener) => listeners.Add(listener);

    internal void Remove(AudioListener listener) => listeners.Remove(listener);

    /// <summary>The listener that hears: the one enabled last.</summary>
    public AudioListener? ActiveListener => listeners.Count > 0 ? listeners[^1] : null;

    public void FrameEnd(World world)
    {
        if (ActiveListener is { } listener)
        {
            engine.listenerPosition = listener.Transform.Position;
            engine.listenerRotation = listener.Transform.Rotation;
            (engine.listenerLowPassCutoff, engine.listenerLowPassResonance) = AudioPassFilter.Setting(listener.GetComponent<AudioLowPassFilter>(), AudioVoice.LowPassOff);
        }
        else
        {
            engine.listenerLowPassCutoff = AudioVoice.LowPassOff;
        }
        engine.paused = listenerPaused || world.Clock.TimeScale == 0f;
        foreach (var source in sources) source.SyncIfPlaying();
        engine.Update(world.Clock.UnscaledDeltaTime);
    }
}
