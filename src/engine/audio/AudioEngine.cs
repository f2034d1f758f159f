namespace Morvantic.Engine;

/// <summary>
/// Mixes the playing voices of one game into stereo.
/// </summary>
/// <remarks>
/// Everything here runs on the main thread, and a voice's clock is its read position, which moves only
/// when the engine renders that voice or advances it. Once a frame <see cref="Update"/> does one of two
/// things. Without a device it advances every clock by the frame's real time, so a headless game still
/// sees sources play, loop and end on time. With a device it renders as many frames as the device asks
/// for and hands them over; the device queues them (SDL's audio stream is the ring buffer) and its own
/// thread plays them out. Clocks then follow what the device consumes, run ahead of the speakers by no
/// more than the queue, and no lock is shared with the audio thread. Both ways, what a source reports is
/// exactly where its sound is in the mix.
/// </remarks>
public sealed partial class AudioEngine
{
    public const int DefaultSampleRate = 48000;
    public const int DefaultMaxRealVoices = 64;

    readonly List<AudioVoice> voices = [];
    readonly List<AudioMixer> mixers = [];
    IAudioDevice? device;
    double pendingFrames;

    public readonly int sampleRate;

    /// <summary>Voices beyond this many are not mixed (the least important by priority, then loudness); their clocks still run.</summary>
    public int maxRealVoices = DefaultMaxRealVoices;

    public float masterVolume = 1f;

    /// <summary>While set, only voices that ignore the listener's pause play on; the others hold their place.</summary>
    public bool paused;

    public Vector3 listenerPosition;
    public Quaternion listenerRotation = Quaternion.Identity;

    /// <summary>A low-pass on the whole mix, from a filter on the listener's object; off at <see cref="AudioVoice.LowPassOff"/>.</summary>
    public float listenerLowPassCutoff = AudioVoice.LowPassOff;
    public float listenerLowPassResonance = 1f;

    public AudioEngine(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate is < AudioClip.MinFrequency or > AudioClip.MaxFrequency) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.sampleRate = sampleRate;
        limiter = new PeakLimiter(sampleRate);
    }

    public bool HasDevice => device is not null;

    /// <summary>Voices the engine holds, playing or not, one-shots included.</summary>
    public int VoiceCount => voices.Count;

    public void Attach(IAudioDevice output) => device = output;

    public void Detach(IAudioDevice output)
    {
        if (device == output) device = null;
    }

    /// <summary>A new voice, silent until played; release it when its owner goes away.</summary>
    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice();
        voices.Add(voice);
        return voice;
    }

    /// <summary>Stops a voice and its one-shots and forgets them.</summary>
    public void Release(AudioVoice voice)
    {
        voice.Stop();
        voice.released = true;
        foreach (var v in voices)
            if (v.owner == voice) v.released = true;
        voices.RemoveAll(v => v.released);
        voice.oneShots = 0;
    }

    /// <summary>Stops and forgets every one-shot that a voice started.</summary>
    public void StopOneShots(AudioVoice owner)
    {
        if (owner.oneShots == 0) return;
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].owner == owner) voices.RemoveAt(i);
        owner.oneShots = 0;
    }

    /// <summary>Plays a clip once alongside the voice, with its settings and position, scaled in volume; it ends by itself.</summary>
    public void PlayOneShot(AudioVoice owner, AudioClip clip, float volumeScale = 1f)
    {
        var shot = new AudioVoice { clip = clip, owner = owner, oneShotScale = volumeScale };
        shot.CopySettings(owner);
        shot.Play();
        owner.oneShots++;
        voices.Add(shot);
    }

    /// <summary>A mixer whose groups voices are routed to is known to the engine from then on; this adds one earlier.</summary>
    public void AddMixer(AudioMixer mixer)
    {
        if (!mixers.Contains(mixer)) mixers.Add(mixer);
    }

    public IReadOnlyList<AudioMixer> Mixers => mixers;

    /// <summary>Runs once a frame with the frame's real duration; see the class notes for what moves the clocks.</summary>
    public void Update(float unscaledDeltaTime)
    {
        var dt = float.IsFinite(unscaledDeltaTime) ? MathF.Max(0f, unscaledDeltaTime) : 0f;
        foreach (var mixer in mixers) mixer.Advance(dt);
        if (device is not null)
        {
            pendingFrames = 0.0;
            Pump(device);
            return;
        }
        pendingFrames += (double)dt * sampleRate;
        var frames = (int)Math.Floor(pendingFrames);
        pendingFrames -= frames;
        Advance(frames);
    }

    /// <summary>Moves every clock on by a number of output frames without mixing, as rendering would.</summary>
    public void Advance(int frames)
    {
        if (frames <= 0) return;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!Audible(voice)) continue;
            Sync(voice);
            voice.Move(Rate(voice) * frames);
        }
        DropFinishedOneShots();
    }

    void Pump(IAudioDevice output)
    {
        var wanted = Math.Min(output.FramesWanted(), MaxPumpFrames);
        if (wanted <= 0) return;
        if (pumpBuffer.Length < wanted * 2) pumpBuffer = new float[MaxPumpFrames * 2];
        var span = pumpBuffer.AsSpan(0, wanted * 2);
        Render(span);
        output.Write(span);
    }

    const int MaxPumpFrames = 16384;
    float[] pumpBuffer = [];

    /// <summary>Whether a voice's clock moves now.</summary>
    bool Audible(AudioVoice voice) =>
        voice.playing && voice.clip is not null && !voice.IsPaused
        && (!paused || voice.ignoreListenerPause || voice.outputGroup is { mixer.ignoreListenerPause: true });

    static void Sync(AudioVoice voice)
    {
        if (voice.owner is { } owner) voice.CopySettings(owner);
    }

    /// <summary>Clip frames per output frame.</summary>
    double Rate(AudioVoice voice)
    {
        var groupPitch = voice.outputGroup?.EffectivePitch ?? 1f;
        var rate = (double)voice.pitch * groupPitch * voice.clip!.Frequency / sampleRate;
        return double.IsFinite(rate) ? rate : 0.0;
    }

    void DropFinishedOneShots()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.owner is null || v.playing) continue;
            v.owner.oneShots = Math.Max(0, v.owner.oneShots - 1);
            voices.RemoveAt(i);
        }
    }
}
