namespace Morvantic;

/// <summary>Holds its sound while the game stands still and lets it go on after, never starting a stopped one.</summary>
public sealed class SoundPause : Behaviour
{
    AudioSource? aud;
    bool wasPlaying;
    FramePhase phase;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        phase = new FramePhase(this);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !aud.Exists()) return;
        if (aud.IsPlaying && Time.TimeScale == 0f)
        {
            aud.Pause();
            wasPlaying = true;
        }
        else if (Time.TimeScale != 0f && wasPlaying)
        {
            aud.UnPause();
            wasPlaying = false;
        }
    }
}
