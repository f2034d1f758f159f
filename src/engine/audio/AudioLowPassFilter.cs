namespace Morvantic.Engine;

/// <summary>Muffles the audio source on its object: walls, water, a dying player's ears.</summary>
public sealed class AudioLowPassFilter : Behaviour
{
    public float cutoffFrequency = 5000f;
    public float lowpassResonanceQ = 1f;

    protected override void OnEnable()
    {
        if (TryGetComponent<AudioSource>(out var source)) source.lowPass = this;
    }
}
