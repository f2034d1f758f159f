namespace Morvantic.Engine;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form: stable at every cutoff, and the cutoff can
/// move every sample without clicks, which sweeps and mixer transitions need. One filter runs one channel.
/// </summary>
public struct StateVariableFilter
{
    public const float MinCutoff = 10f;

    float a1, a2, a3, k;
    float ic1, ic2;

    /// <summary>Sets cutoff (Hz) and resonance (Q: 0.707 is flat, higher rings) for a sample rate.</summary>
    public void Tune(float cutoff, float resonance, float sampleRate)
    {
        var fc = Math.Clamp(cutoff, MinCutoff, sampleRate * 0.49f);
        var g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / MathF.Max(0.05f, resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input, AudioFilterKind kind)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        if (!float.IsFinite(ic1) || !float.IsFinite(ic2)) ic1 = ic2 = 0f;
        return kind switch
        {
            AudioFilterKind.LowPass => v2,
            AudioFilterKind.HighPass => input - k * v1 - v2,
            _ => v1,
        };
    }

    public void Reset() => ic1 = ic2 = 0f;
}
