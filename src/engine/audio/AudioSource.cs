namespace Morvantic.Engine;

/// <summary>
/// Plays a clip from a scene object: flat or from the object's position, through a mixer group. The
/// playing state lives in an <see cref="AudioVoice"/> of the world's engine, so <see cref="IsPlaying"/>
/// and <see cref="Time"/> are true to the mix with or without a sound device. Disabling the source stops
/// it; enabling it plays again when <see cref="playOnAwake"/> is set; destroying it frees its voice.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;

    /// <summary>Playback rate: 0 freezes the sound and its clock.</summary>
    public float pitch = 1f;

    public bool loop;
    public bool playOnAwake = true;
    public bool mute;

    /// <summary>0 is heard flat everywhere, 1 fully from the object's position.</summary>
    public float spatialBlend;

    /// <summary>Where the flat part is heard: -1 in the left ear alone, 0 in both, 1 in the right alone.</summary>
    public float panStereo;

    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>The loudness over the distance range that <see cref="AudioRolloffMode.Custom"/> follows.</summary>
    public FloatCurve? customRolloff;
    public AudioMixerGroup? outputGroup;

    /// <summary>0 is the most important, 256 the least; decides who falls silent when too many play.</summary>
    public int priority = 128;

    /// <summary>Plays on while the world is paused (time scale 0) or the listener is.</summary>
    public bool ignoreListenerPause;

    /// <summary>Leaves out the filter components on the object.</summary>
    public bool bypassEffects;

    AudioVoice? voice;
    AudioSystem? system;
    AudioLowPassFilter? lowPass;
    AudioHighPassFilter? highPass;
    AudioDistortionFilter? distortion;

    public bool IsPlaying => voice is { IsPlaying: true };

    public bool IsPaused => voice is { IsPaused: true };

    /// <summary>The playback position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => voice?.Time ?? 0f;
        set
        {
            if (Voice() is { } v) v.Time = value;
        }
    }

    /// <summary>The playback position in sample frames of the clip; setting it seeks.</summary>
    public int TimeSamples
    {
        get => voice?.TimeSamples ?? 0;
        set
        {
            if (Voice() is { } v) v.TimeSamples = value;
        }
    }

    /// <summary>Starts from the current position, or from the start when already playing; a source that is switched off stays silent.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Voice() is not { } v) return;
        v.Play();
    }

    /// <summary>Plays a clip once beside whatever this source plays, with its settings; one-shots overlap.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || Voice() is not { } v || !IsActiveAndEnabled) return;
        system!.engine.PlayOneShot(v, shot, volumeScale);
    }

    public void Stop()
    {
        if (voice is null) return;
        voice.Stop();
        system?.engine.StopOneShots(voice);
    }

    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.UnPause();

    internal void Attach(AudioPassFilter filter)
    {
        if (filter is AudioLowPassFilter low) lowPass = low;
        if (filter is AudioHighPassFilter high) highPass = high;
    }

    internal void Attach(AudioDistortionFilter filter) => distortion = filter;

    protected override void OnEnable()
    {
        lowPass ??= GetComponent<AudioLowPassFilter>();
        highPass ??= GetComponent<AudioHighPassFilter>();
        distortion ??= GetComponent<AudioDistortionFilter>();
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    internal override void OnDestroyed()
    {
        if (voice is null) return;
        system?.engine.Release(voice);
        system?.Remove(this);
        voice = null;
    }

    /// <summary>The voice, made on first use and brought up to date with the fields; none on a template or without a world.</summary>
    AudioVoice? Voice()
    {
        if (voice is null)
        {
            if (GameObject.IsTemplate || destroyed || AudioSystem.Current is not { } current) return null;
            system = current;
            voice = current.engine.CreateVoice();
            current.Add(this);
        }
        Sync(voice);
        return voice;
    }

    internal void SyncIfPlaying()
    {
        if (voice is { IsPlaying: true }) Sync(voice);
    }

    void Sync(AudioVoice v)
    {
        if (v.clip != clip)
        {
            v.Stop();
            v.clip = clip;
        }
        v.volume = volume;
        v.pitch = pitch;
        v.loop = loop;
        v.mute = mute;
        v.spatialBlend = spatialBlend;
        v.panStereo = panStereo;
        v.position = Transform.Position;
        v.minDistance = minDistance;
        v.maxDistance = maxDistance;
        v.rolloffMode = rolloffMode;
        v.customRolloff = customRolloff;
        v.outputGroup = outputGroup ?? system?.defaultOutput;
        v.priority = priority;
        v.ignoreListenerPause = ignoreListenerPause;
        (v.lowPassCutoff, v.lowPassResonance) = AudioPassFilter.Setting(bypassEffects ? null : lowPass, AudioVoice.LowPassOff);
        (v.highPassCutoff, v.highPassResonance) = AudioPassFilter.Setting(bypassEffects ? null : highPass, AudioVoice.HighPassOff);
        v.distortionDrive = AudioDistortionFilter.Drive(bypassEffects ? null : distortion);
    }
}
