namespace Morvantic.Engine;

/// <summary>
/// Drives the audio source on its object into a soft clip: 0 leaves it clean, towards 1 it is crushed into a
/// growl whose peaks never pass full scale.
/// </summary>
public sealed class AudioDistortionFilter : Behaviour
{
    public float distortionLevel = 0.5f;

    protected override void OnEnable()
    {
        if (TryGetComponent<AudioSource>(out var source)) source.Attach(this);
    }

    /// <summary>The gain of the soft clip, 0 when off: a level of 0.5 drives by 2, 0.9 by 18.</summary>
    internal static float Drive(AudioDistortionFilter? filter)
    {
        if (filter is not { IsActiveAndEnabled: true }) return 0f;
        var level = Math.Clamp(filter.distortionLevel, 0f, 0.99f);
        return 2f * level / (1f - level);
    }

    /// <summary>One sample through the soft clip of a drive.</summary>
    internal static float Shape(float x, float drive) => (1f + drive) * x / (1f + drive * MathF.Abs(x));
}
