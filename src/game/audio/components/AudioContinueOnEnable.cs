namespace Morvantic;

/// <summary>Lets a sound go on about where it stopped when its object is switched off and on again.</summary>
public sealed class AudioContinueOnEnable : Behaviour
{
    public bool autoStartIfNotPlaying = true;
    public AudioSource? aud;
    bool wasPlaying;
    float currentTime;
    FramePhase phase;

    protected override void OnEnable()
    {
        phase = new FramePhase(this);
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        if (!aud.Exists() || aud.IsPlaying || !(autoStartIfNotPlaying || wasPlaying)) return;
        aud.Play();
        aud.Time = currentTime;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !aud.Exists()) return;
        wasPlaying = aud.IsPlaying;
        if (wasPlaying) currentTime = aud.Time;
    }
}
