namespace Morvantic.Engine;

/// <summary>
/// The last stage of the mix: catches peaks at once and lets go slowly, so that fifty guns firing
/// together get quieter instead of clipping. No output sample ever leaves [-ceiling, ceiling].
/// </summary>
public struct PeakLimiter
{
    public const float Ceiling = 0.98f;
    const float ReleaseSeconds = 0.25f;

    float gain;
    float release;

    public PeakLimiter(int sampleRate)
    {
        gain = 1f;
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>The gain now applied: 1 when nothing is being held down.</summary>
    public readonly float Gain => gain;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var l = stereo[i];
            var r = stereo[i + 1];
            if (!float.IsFinite(l)) l = 0f;
            if (!float.IsFinite(r)) r = 0f;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = MathF.Min(allowed, gain + (1f - gain) * release);
            stereo[i] = Math.Clamp(l * gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(r * gain, -Ceiling, Ceiling);
        }
    }
}
