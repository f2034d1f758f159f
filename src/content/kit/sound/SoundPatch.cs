namespace Morvantic.Content;

/// <summary>
/// A sound made of layers, with echoes and a room after them: a gunshot, a door, or an instrument that
/// the sequencer plays at many pitches. Rendering is pure, so it may run on any thread.
/// </summary>
public sealed class SoundPatch
{
    public const int SampleRate = 44100;

    readonly List<SoundLayer> layers;
    float echoSeconds, echoFeedback, echoMix;
    float roomSeconds, roomMix, roomDamping;
    float drive;
    float peak = 0.9f;
    float holdSeconds = 0.25f;

    public readonly string name;

    public SoundPatch(string name, params SoundLayer[] layers)
    {
        this.name = name;
        this.layers = [.. layers];
    }

    /// <summary>Bouncing repeats: delay between them, how much each keeps of the last, and their level.</summary>
    public SoundPatch Echo(float seconds, float feedback = 0.35f, float mix = 0.3f)
    {
        (echoSeconds, echoFeedback, echoMix) = (seconds, Math.Clamp(feedback, 0f, 0.95f), mix);
        return this;
    }

    /// <summary>A room's tail: seconds until it falls by 60 dB, and its level against the dry sound.</summary>
    public SoundPatch Reverb(float seconds, float mix = 0.3f, float damping = 0.35f)
    {
        (roomSeconds, roomMix, roomDamping) = (seconds, mix, Math.Clamp(damping, 0f, 0.95f));
        return this;
    }

    /// <summary>Saturates the sum of the layers, gluing them into one sound.</summary>
    public SoundPatch Drive(float amount)
    {
        drive = MathF.Max(0f, amount);
        return this;
    }

    /// <summary>The loudest sample of a rendered sound effect, 0 to 1.</summary>
    public SoundPatch Peak(float level)
    {
        peak = Math.Clamp(level, 0.05f, 1f);
        return this;
    }

    /// <summary>How long a sound effect holds layers that sustain.</summary>
    public SoundPatch Hold(float seconds)
    {
        holdSeconds = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Seconds of tail that echoes and room add after the layers end.</summary>
    float TailSeconds
    {
        get
        {
            var tail = 0f;
            if (echoMix > 0f && echoSeconds > 0f) tail = echoSeconds * MathF.Log(0.001f) / MathF.Log(MathF.Max(0.05f, echoFeedback));
            if (roomMix > 0f) tail = MathF.Max(tail, roomSeconds);
            return MathF.Min(tail, 8f);
        }
    }

    public float Seconds(float gate)
    {
        var end = 0f;
        foreach (var layer in layers) end = MathF.Max(end, layer.End(gate));
        return end + TailSeconds;
    }

    /// <summary>The sound as a sound effect: played once at its own pitches, normalised to its peak.</summary>
    public AudioClip ToClip(int sampleRate = SampleRate)
    {
        var (left, right) = Render(1f, holdSeconds, 1f, sampleRate);
        SoundProcessing.Normalise(left, right, sampleRate, peak);
        return SoundProcessing.ToClip(name, left, right, sampleRate);
    }

    /// <summary>One note, un-normalised so that notes keep their levels against each other.</summary>
    internal (float[] left, float[] right) Render(float frequency, float gate, float velocity, int sampleRate)
    {
        var length = Math.Max(1, (int)MathF.Ceiling(Seconds(gate) * sampleRate));
        var left = new float[length];
        var right = new float[length];
        foreach (var layer in layers) layer.Render(left, right, frequency, gate, velocity, sampleRate);
        if (drive > 0f)
        {
            var norm = MathF.Tanh(1f + drive);
            for (var i = 0; i < length; i++)
            {
                left[i] = MathF.Tanh(left[i] * (1f + drive)) / norm;
                right[i] = MathF.Tanh(right[i] * (1f + drive)) / norm;
            }
        }
        if (echoMix > 0f && echoSeconds > 0f) SoundProcessing.Echo(left, right, sampleRate, echoSeconds, echoFeedback, echoMix);
        if (roomMix > 0f) SoundProcessing.Reverb(left, right, sampleRate, roomSeconds, roomMix, roomDamping);
        return (left, right);
    }
}
