namespace Morvantic;

/// <summary>Plays its object's sound at a pitch a little off its base, so repeated sounds never drone.</summary>
public sealed class RandomPitch : Behaviour
{
    const float UnsetSpread = 0.2f;

    public float defaultPitch = 1f;

    /// <summary>How far either way of <see cref="defaultPitch"/>; 0 means 0.2.</summary>
    public float pitchVariation;

    /// <summary>Plays when enabled; otherwise on the first frame, so a spawner may change the base pitch first.</summary>
    public bool playOnEnable;
    public bool oneTime = true;

    AudioSource? aud;
    bool played;

    protected override void OnEnable()
    {
        if (playOnEnable) Activate();
    }

    protected override void Start()
    {
        if (!playOnEnable) Activate();
    }

    void Activate()
    {
        if (oneTime && played) return;
        aud ??= GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        played = true;
        var spread = pitchVariation == 0f ? UnsetSpread : pitchVariation;
        aud.pitch = Rng.Range(defaultPitch - spread, defaultPitch + spread);
        aud.Play();
    }
}
