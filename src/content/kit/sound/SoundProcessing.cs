namespace Morvantic.Content;

/// <summary>What a whole sound goes through after its layers: echoes, a room, and mastering.</summary>
static class SoundProcessing
{
    static readonly float[] CombMilliseconds = [29.7f, 37.1f, 41.1f, 43.7f];
    static readonly float[] AllPassMilliseconds = [5.0f, 1.7f];

    /// <summary>Right-channel delays are longer by this many samples, so the room is wide rather than centred.</summary>
    const int StereoSpread = 23;

    /// <summary>Repeats that bounce between the sides, each darker than the last.</summary>
    public static void Echo(Span<float> left, Span<float> right, int sampleRate, float seconds, float feedback, float mix)
    {
        var delay = Math.Max(1, (int)(seconds * sampleRate));
        var lineL = new float[delay];
        var lineR = new float[delay];
        float darkL = 0f, darkR = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            var k = i % delay;
            var (echoL, echoR) = (lineL[k], lineR[k]);
            darkL += (echoL - darkL) * 0.45f;
            darkR += (echoR - darkR) * 0.45f;
            lineL[k] = left[i] + darkR * feedback;
            lineR[k] = right[i] + darkL * feedback;
            left[i] += echoR * mix;
            right[i] += echoL * mix;
        }
    }

    /// <summary>
    /// A small room: parallel combs whose feedback sets the decay time, damped so highs die first,
    /// then all-passes that smear the echoes into a tail.
    /// </summary>
    public static void Reverb(Span<float> left, Span<float> right, int sampleRate, float seconds, float mix, float damping = 0.35f, bool keepDry = true)
    {
        Room(left, sampleRate, seconds, mix, damping, spread: 0, keepDry);
        Room(right, sampleRate, seconds, mix, damping, spread: StereoSpread, keepDry);
    }

    static void Room(Span<float> signal, int sampleRate, float seconds, float mix, float damping, int spread, bool keepDry)
    {
        var wet = new float[signal.Length];
        foreach (var ms in CombMilliseconds)
        {
            var delay = (int)(ms * sampleRate / 1000f) + spread;
            var feedback = MathF.Pow(10f, -3f * delay / sampleRate / MathF.Max(0.05f, seconds));
            var line = new float[delay];
            var low = 0f;
            for (var i = 0; i < signal.Length; i++)
            {
                var k = i % delay;
                var y = line[k];
                low = y * (1f - damping) + low * damping;
                line[k] = signal[i] + low * feedback;
                wet[i] += y;
            }
        }
        foreach (var ms in AllPassMilliseconds)
        {
            var delay = (int)(ms * sampleRate / 1000f) + spread / 3;
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var k = i % delay;
                var buffered = line[k];
                line[k] = wet[i] + buffered * 0.5f;
                wet[i] = buffered - wet[i];
            }
        }
        var level = mix / CombMilliseconds.Length;
        for (var i = 0; i < signal.Length; i++) signal[i] = (keepDry ? signal[i] : 0f) + wet[i] * level;
    }

    /// <summary>
    /// Takes out any DC offset that asymmetric shaping left, fades the last milliseconds (not for a loop,
    /// whose end runs on into its start), and scales the
    /// whole so that its loudest sample sits at <paramref name="peak"/>: layers can be stacked freely and
    /// the result never clips.
    /// </summary>
    public static void Normalise(Span<float> left, Span<float> right, int sampleRate, float peak, bool fadeOut = true)
    {
        RemoveDc(left, sampleRate);
        RemoveDc(right, sampleRate);
        var fade = fadeOut ? Math.Min(left.Length, sampleRate / 200) : 0;
        for (var i = 0; i < fade; i++)
        {
            var k = left.Length - 1 - i;
            var g = i / (float)fade;
            left[k] *= g;
            right[k] *= g;
        }
        var loudest = 0f;
        for (var i = 0; i < left.Length; i++) loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        if (loudest < 1e-9f) return;
        var scale = Math.Clamp(peak, 0f, 1f) / loudest;
        for (var i = 0; i < left.Length; i++)
        {
            left[i] *= scale;
            right[i] *= scale;
        }
    }

    static void RemoveDc(Span<float> signal, int sampleRate)
    {
        var r = 1f - 2f * MathF.PI * 12f / sampleRate;
        float lastIn = 0f, lastOut = 0f;
        for (var i = 0; i < signal.Length; i++)
        {
            var y = signal[i] - lastIn + r * lastOut;
            lastIn = signal[i];
            signal[i] = lastOut = y;
        }
    }

    public static AudioClip ToClip(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int sampleRate)
    {
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[2 * i + 1] = right[i];
        }
        return AudioClip.Create(name, interleaved, 2, sampleRate);
    }
}
