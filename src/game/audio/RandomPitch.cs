namespace Morvantic;

/// <summary>Plays its object's sound at a pitch a little off its base, so repeated sounds never drone.</summary>
public sealed class RandomPitch : Behaviour
{
    const float UnsetLow = 0.8f, UnsetHigh = 1.2f;

    public float defaultPitch = 1f;

    /// <summary>How far either way of <see cref="defaultPitch"/>; 0 draws from 0.8 to 1.2.</summary>
    public float pitchVariation;
    public bool oneTime = true;
    public bool playOnEnable = true;

    /// <summary>Acts on the first frame instead of when enabled, so that a spawner may change the base pitch first.</summary>
    public bool nailgunOverheatFix;

    AudioSource? aud;
    bool beenPlayed;

    protected override void OnEnable()
    {
        if (!nailgunOverheatFix) Activate();
    }

    protected override void Start()
    {
        if (nailgunOverheatFix) Activate();
    }

    public void Activate()
    {
        if (oneTime && beenPlayed) return;
        beenPlayed = true;
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        aud.pitch = pitchVariation == 0f ? Rng.Range(UnsetLow, UnsetHigh) : Rng.Range(defaultPitch - pitchVariation, defaultPitch + pitchVariation);
        if (playOnEnable) aud.Play();
    }
}
