namespace Morvantic.Engine;

/// <summary>Thins the audio source on its object, taking out what lies below the cutoff.</summary>
public sealed class AudioHighPassFilter : Behaviour
{
    public float cutoffFrequency = 5000f;
    public float highpassResonanceQ = 1f;

    protected override void OnEnable()
    {
        if (TryGetComponent<AudioSource>(out var source)) source.highPass = this;
    }
}
