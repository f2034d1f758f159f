namespace Morvantic.Engine;

/// <summary>A filter component on the object of an audio source; the source applies it while it is enabled.</summary>
public abstract class AudioPassFilter : Behaviour
{
    public float cutoffFrequency = 5000f;

    /// <summary>0.707 is flat; higher values ring at the cutoff.</summary>
    public float resonanceQ = 1f;

    protected override void OnEnable()
    {
        if (TryGetComponent<AudioSource>(out var source)) source.Attach(this);
    }

    internal static (float cutoff, float q) Setting(AudioPassFilter? filter, float off) =>
        filter is { IsActiveAndEnabled: true } ? (filter.cutoffFrequency, filter.resonanceQ) : (off, 1f);
}
