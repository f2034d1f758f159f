namespace Morvantic.Engine;

/// <summary>
/// The playing state of one sound in an <see cref="AudioEngine"/>: what a scene's audio source drives.
/// Its clock is the read position in the clip, which moves only when the engine renders or advances it.
/// </summary>
public sealed class AudioVoice
{
    public AudioClip? clip;
    public float volume = 1f;

    /// <summary>Playback rate: 2 plays an octave up, 0 freezes the clock, below 0 plays backwards.</summary>
    public float pitch = 1f;

    public bool loop;
    public bool mute;

    /// <summary>0 is heard flat wherever the listener is, 1 fully from <see cref="position"/>.</summary>
    public float spatialBlend;

    /// <summary>Balance of the flat part: -1 silences the right side, 1 the left, 0 leaves both.</summary>
    public float panStereo;

    public Vector3 position;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>The loudness over the distance range that <see cref="AudioRolloffMode.Custom"/> follows.</summary>
    public FloatCurve? customRolloff;
    public AudioMixerGroup? outputGroup;

    /// <summary>Cutoff in Hz of the voice's own low-pass; at or above 22 kHz it is off.</summary>
    public float lowPassCutoff = LowPassOff;
    public float lowPassResonance = 1f;

    /// <summary>Cutoff in Hz of the voice's own high-pass; at or below 10 Hz it is off.</summary>
    public float highPassCutoff = HighPassOff;
    public float highPassResonance = 1f;

    /// <summary>Gain of the voice's soft clip; 0 is clean.</summary>
    public float distortionDrive;

    /// <summary>0 is the most important; when too many voices play, the least important fall silent first (their clocks still run).</summary>
    public int priority = 128;

    /// <summary>Keeps playing while the listener is paused (menus, sounds that play through a frozen world).</summary>
    public bool ignoreListenerPause;

    public const float LowPassOff = 22000f;
    public const float HighPassOff = 10f;

    internal double readPosition;
    internal bool playing;
    internal bool released;
    internal AudioVoice? owner;
    internal float oneShotScale = 1f;
    internal int oneShots;
    internal StateVariableFilter lowPassLeft, lowPassRight, highPassLeft, highPassRight;
    internal float gainLL, gainLR, gainRL, gainRR;
    internal bool gainsSet;

    public bool IsPaused { get; private set; }

    /// <summary>True from Play until the clip ends or Stop, except while paused; also while a one-shot of it plays.</summary>
    public bool IsPlaying => playing && !IsPaused || oneShots > 0;

    /// <summary>The playback position in seconds.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(readPosition / clip.Frequency);
        set => Seek(clip is null ? 0.0 : (double)value * clip.Frequency);
    }

    /// <summary>The playback position in sample frames of the clip.</summary>
    public int TimeSamples
    {
        get => (int)readPosition;
        set => Seek(value);
    }

    /// <summary>Starts from the current position; restarts from the beginning when already playing.</summary>
    public void Play()
    {
        if (playing) readPosition = 0.0;
        playing = clip is not null;
        IsPaused = false;
        gainsSet = false;
    }

    public void Stop()
    {
        playing = false;
        IsPaused = false;
        readPosition = 0.0;
    }

    public void Pause()
    {
        if (playing || oneShots > 0) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    void Seek(double frames)
    {
        var last = clip is null ? 0.0 : Math.Max(0, clip.Samples - 1);
        readPosition = double.IsFinite(frames) ? Math.Clamp(frames, 0.0, last) : 0.0;
    }

    /// <summary>Moves the clock by a number of clip frames; the voice ends, or wraps when looping. False once it has ended.</summary>
    internal bool Move(double frames)
    {
        readPosition += frames;
        var length = clip!.Samples;
        if (readPosition >= 0.0 && readPosition < length) return true;
        if (loop)
        {
            readPosition %= length;
            if (readPosition < 0.0) readPosition += length;
            return true;
        }
        Stop();
        return false;
    }

    internal void CopySettings(AudioVoice from)
    {
        volume = from.volume * oneShotScale;
        pitch = from.pitch;
        mute = from.mute;
        spatialBlend = from.spatialBlend;
        position = from.position;
        minDistance = from.minDistance;
        maxDistance = from.maxDistance;
        rolloffMode = from.rolloffMode;
        customRolloff = from.customRolloff;
        outputGroup = from.outputGroup;
        lowPassCutoff = from.lowPassCutoff;
        lowPassResonance = from.lowPassResonance;
        highPassCutoff = from.highPassCutoff;
        highPassResonance = from.highPassResonance;
        priority = from.priority;
        ignoreListenerPause = from.ignoreListenerPause;
        IsPaused = from.IsPaused;
    }
}
