namespace Morvantic.Content;

/// <summary>
/// One voice of a sound: a wave or noise, shaped by an envelope, swept through a filter, driven into
/// distortion and placed in the stereo field. Pitches are factors of the note played, so an instrument's
/// layer at 2 sounds an octave above the note; a sound effect is played at 1, so its pitches read as Hz.
/// </summary>
public sealed class SoundLayer
{
    /// <summary>The filter cutoff is worked out again this often (in samples); tuning costs a tangent.</summary>
    const int TuneEvery = 16;

    readonly Waveform wave;
    readonly Sweep pitch;
    Envelope envelope = Envelope.Hit(0.3f);
    float gain = 1f, pan, start;
    float pulseWidth = 0.5f, fmRatio = 2f;
    Sweep fmIndex = 0f;
    AudioFilterKind? filter;
    Sweep cutoff = 20000f;
    float resonance = 0.707f;
    bool cutoffFollowsPitch;
    float drive;
    int unison = 1;
    float detuneCents;
    float vibratoHz, vibratoCents;
    int seed = 1;

    SoundLayer(Waveform wave, Sweep pitch)
    {
        this.wave = wave;
        this.pitch = pitch;
    }

    public static SoundLayer Tone(Waveform wave, Sweep pitch) => new(wave, pitch);

    public static SoundLayer Noise(Waveform colour = Waveform.WhiteNoise, int seed = 1) => new(colour, 1f) { seed = seed };

    public SoundLayer Shape(Envelope shape)
    {
        envelope = shape;
        return this;
    }

    public SoundLayer Gain(float level)
    {
        gain = level;
        return this;
    }

    /// <summary>-1 is hard left, 1 hard right.</summary>
    public SoundLayer Pan(float side)
    {
        pan = Math.Clamp(side, -1f, 1f);
        return this;
    }

    /// <summary>Starts the layer this many seconds after the sound begins.</summary>
    public SoundLayer After(float seconds)
    {
        start = MathF.Max(0f, seconds);
        return this;
    }

    public SoundLayer LowPass(Sweep hz, float q = 0.707f) => Filter(AudioFilterKind.LowPass, hz, q);

    public SoundLayer HighPass(Sweep hz, float q = 0.707f) => Filter(AudioFilterKind.HighPass, hz, q);

    public SoundLayer BandPass(Sweep hz, float q = 2f) => Filter(AudioFilterKind.BandPass, hz, q);

    /// <summary>Makes the cutoff a factor of the note's pitch, so the tone stays the same up and down the keys.</summary>
    public SoundLayer CutoffFollowsPitch()
    {
        cutoffFollowsPitch = true;
        return this;
    }

    /// <summary>Waveshaping: 0 is clean, 1 warm, 5 and up crunchy, 20 a fuzz.</summary>
    public SoundLayer Drive(float amount)
    {
        drive = MathF.Max(0f, amount);
        return this;
    }

    /// <summary>For <see cref="Waveform.Fm"/>: the modulator's pitch as a factor of the carrier's, and how far it bends.</summary>
    public SoundLayer Fm(float ratio, Sweep index)
    {
        fmRatio = ratio;
        fmIndex = index;
        return this;
    }

    /// <summary>For <see cref="Waveform.Square"/>: the share of each cycle spent high.</summary>
    public SoundLayer Pulse(float width)
    {
        pulseWidth = Math.Clamp(width, 0.05f, 0.95f);
        return this;
    }

    /// <summary>Several copies spread in pitch: a thick, moving tone.</summary>
    public SoundLayer Unison(int voices, float cents)
    {
        unison = Math.Clamp(voices, 1, 8);
        detuneCents = cents;
        return this;
    }

    public SoundLayer Vibrato(float hz, float cents)
    {
        vibratoHz = hz;
        vibratoCents = cents;
        return this;
    }

    SoundLayer Filter(AudioFilterKind kind, Sweep hz, float q)
    {
        filter = kind;
        cutoff = hz;
        resonance = q;
        return this;
    }

    /// <summary>Seconds from the start of the sound until this layer is silent.</summary>
    public float End(float gate) => start + envelope.Length(gate);

    /// <summary>Adds the layer into a stereo pair of buffers.</summary>
    internal void Render(Span<float> left, Span<float> right, float baseFrequency, float gate, float velocity, int sampleRate)
    {
        var first = (int)(start * sampleRate);
        var count = Math.Min(left.Length - first, (int)MathF.Ceiling(envelope.Length(gate) * sampleRate));
        if (count <= 0) return;
        Span<Oscillator> voices = stackalloc Oscillator[unison];
        Span<float> detune = stackalloc float[unison];
        for (var v = 0; v < unison; v++)
        {
            voices[v] = new Oscillator(seed * 31 + v, unison == 1 ? 0.0 : v * 0.618 % 1.0);
            var spread = unison == 1 ? 0f : (v / (unison - 1f) * 2f - 1f) * detuneCents;
            detune[v] = MathF.Pow(2f, spread / 1200f);
        }
        var unisonGain = 1f / MathF.Sqrt(unison);
        var angle = (pan + 1f) * MathF.PI / 4f;
        var (gl, gr) = (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
        var shaped = drive > 0f ? MathF.Tanh(1f + drive) : 1f;
        var state = new StateVariableFilter();
        var amplitude = gain * velocity;

        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var level = envelope.Level(t, gate);
            var frequency = baseFrequency * pitch.At(t);
            if (vibratoHz > 0f) frequency *= MathF.Pow(2f, vibratoCents / 1200f * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            var index = fmIndex.At(t);
            var x = 0f;
            for (var v = 0; v < unison; v++) x += voices[v].Next(wave, frequency * detune[v], sampleRate, pulseWidth, fmRatio, index);
            x *= unisonGain;
            if (filter is { } kind)
            {
                if (i % TuneEvery == 0) state.Tune(cutoff.At(t) * (cutoffFollowsPitch ? baseFrequency : 1f), resonance, sampleRate);
                x = state.Process(x, kind);
            }
            if (drive > 0f) x = MathF.Tanh(x * (1f + drive)) / shaped;
            x *= level * amplitude;
            left[first + i] += x * gl;
            right[first + i] += x * gr;
        }
    }
}
