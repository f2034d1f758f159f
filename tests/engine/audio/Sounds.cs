/*
 * Builds test clips from formulas and measures rendered audio, so that expected levels can be
 * worked out by hand. The measuring methods expect interleaved stereo as Render returns it.
 */
namespace Morvantic.Engine.Tests.Audio;

/// <summary>Clips and measurements shared by the audio tests.</summary>
static class Sounds
{
    public const int Rate = 48000;

    public static AudioClip Sine(float seconds, float hz = 440f, float amplitude = 0.5f, int rate = Rate)
    {
        // A fractional sample count is cut down to whole samples.
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return AudioClip.Create("Sine", samples, 1, rate);
    }

    /// <summary>A full-scale square wave: the loudest thing a clip can hold.</summary>
    public static AudioClip Square(float seconds, float hz = 110f)
    {
        var samples = new float[(int)(seconds * Rate)];
        // The remainder is the position within the current period: the first half is 1, the second
        // -1.
        for (var i = 0; i < samples.Length; i++) samples[i] = (i * hz / Rate % 1f) < 0.5f ? 1f : -1f;
        return AudioClip.Create("Square", samples, 1, Rate);
    }

    /// <summary>
    /// Renders the next stretch, so a second call continues where the first one stopped.
    /// </summary>
    public static float[] Render(AudioEngine engine, float seconds)
    {
        var buffer = new float[(int)(seconds * engine.sampleRate) * 2];
        engine.Render(buffer);
        return buffer;
    }

    /// <summary>
    /// Steps over every second float and divides by the number of frames. An empty buffer gives
    /// NaN.
    /// </summary>
    public static float Rms(float[] stereo, int channel)
    {
        var sum = 0.0;
        for (var i = channel; i < stereo.Length; i += 2) sum += stereo[i] * stereo[i];
        return (float)Math.Sqrt(sum / (stereo.Length / 2));
    }

    /// <summary>
    /// Takes both channels together, so 0 means that neither made a sound.
    /// </summary>
    public static float Peak(float[] stereo)
    {
        var peak = 0f;
        foreach (var s in stereo) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
