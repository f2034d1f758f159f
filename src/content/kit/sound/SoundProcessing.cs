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

    /// <summary>
    /// Runs each sample through the combs and then the all-passes before the next, in place: a song's room
    /// is tens of megabytes a side, and every stage only looks back along its own short line.
    /// </summary>
    static void Room(Span<float> signal, int sampleRate, float seconds, float mix, float damping, int spread, bool keepDry)
    {
        var combs = new float[CombMilliseconds.Length][];
        var feedback = new float[combs.Length];
        var low = new float[combs.Length];
        for (var c = 0; c < combs.Length; c++)
        {
            var delay = (int)(CombMilliseconds[c] * sampleRate / 1000f) + spread;
            combs[c] = new float[delay];
            feedback[c] = MathF.Pow(10f, -3f * delay / sampleRate / MathF.Max(0.05f, seconds));
        }
        var passes = new float[AllPassMilliseconds.Length][];
        for (var p = 0; p < passes.Length; p++) passes[p] = new float[(int)(AllPassMilliseconds[p] * sampleRate / 1000f) + spread / 3];
        var level = mix / CombMilliseconds.Length;
        for (var i = 0; i < signal.Length; i++)
        {
            var wet = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var k = i % line.Length;
                var y = line[k];
                low[c] = y * (1f - damping) + low[c] * damping;
                line[k] = signal[i] + low[c] * feedback[c];
                wet += y;
            }
            foreach (var line in passes)
            {
                var k = i % line.Length;
                var buffered = line[k];
                line[k] = wet + buffered * 0.5f;
                wet = buffered - wet;
            }
            signal[i] = (keepDry ? signal[i] : 0f) + wet * level;
        }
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

    public static AudioClip ToClip(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int sampleRate) =>
        AudioClip.CreateStereo(name, left, right, sampleRate);
}
