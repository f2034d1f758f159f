/*
 * Produces one sample per Next call from a phase counted in cycles, then advances that phase by
 * frequency over sample rate. The noise waves ignore the phase and draw on White, which Pink and
 * Brown filter through their own running state. Next changes the struct, so call it on the stored
 * element, as SoundLayer.Render does, and not on a copy.
 */
namespace Morvantic.Content;

/// <summary>
/// The running state of one wave. Saw and square edges are smoothed over a sample (a polynomial step),
/// which keeps high notes from folding back as harsh, unrelated tones.
/// </summary>
struct Oscillator
{
    double phase, modPhase;
    uint noise;
    float pink0, pink1, pink2, brown;

    public Oscillator(int seed, double startPhase)
    {
        // The low bit is forced on because the shifts in White would turn a zero state into zero
        // forever.
        noise = (uint)seed * 2654435761u | 1u;
        phase = startPhase;
    }

    public float Next(Waveform wave, float frequency, float sampleRate, float pulseWidth, float fmRatio, float fmIndex)
    {
        // Half a cycle a sample is the limit, which also keeps Blep's two windows from
        // overlapping.
        var dt = Math.Clamp(frequency / sampleRate, 0f, 0.5f);
        var t = (float)phase;
        var value = wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            Waveform.Saw => 2f * t - 1f - Blep(t, dt),
            Waveform.Square => (t < pulseWidth ? 1f : -1f) + Blep(t, dt) - Blep(Wrap(t + 1f - pulseWidth), dt),
            Waveform.Fm => MathF.Sin(2f * MathF.PI * t + fmIndex * MathF.Sin(2f * MathF.PI * (float)modPhase)),
            Waveform.WhiteNoise => White(),
            Waveform.PinkNoise => Pink(),
            _ => Brown(),
        };
        phase += dt;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        if (wave == Waveform.Fm)
        {
            modPhase += dt * fmRatio;
            if (modPhase >= 1.0) modPhase -= Math.Floor(modPhase);
        }
        return value;
    }

    static float Wrap(float t) => t >= 1f ? t - 1f : t;

    /// <summary>
    /// Correction around a jump at phase 0, one sample wide on either side. At t = 0 it returns -1,
    /// so a saw there gives -1 + 1 = 0, the middle of its jump.
    /// </summary>
    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    float White()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / 2147483648f - 1f;
    }

    float Pink()
    {
        // One white sample feeds three smoothers of different memory, whose sum favours low
        // frequencies.
        var w = White();
        pink0 = 0.99765f * pink0 + w * 0.0990460f;
        pink1 = 0.96300f * pink1 + w * 0.2965164f;
        pink2 = 0.57000f * pink2 + w * 1.0526913f;
        return (pink0 + pink1 + pink2 + w * 0.1848f) * 0.3f;
    }

    float Brown()
    {
        // The division leaks a little each sample; without it the running sum could wander without
        // limit.
        brown = (brown + 0.04f * White()) / 1.02f;
        return brown * 3f;
    }
}
