namespace Morvantic;

/// <summary>
/// Strange sounds that come and go: at each roll a silent player may start one, and a playing one may end,
/// drift to another pitch or swell, always gliding at a tenth a second.
/// </summary>
public sealed class RandomSoundPlayer : Behaviour
{
    const float Glide = 0.1f;
    const float DeadBand = 0.1f;

    public List<AudioClip> sounds = [];
    AudioSource? aud;

    /// <summary>The volume the sound glides to.</summary>
    public float volume;
    public bool playing;

    /// <summary>The volume now.</summary>
    public float fade;
    public float targetPitch = 1f;
    FramePhase updatePhase;

    protected override void Awake()
    {
        aud = GetComponent<AudioSource>();
        updatePhase = new FramePhase(this);
    }

    protected override void Update()
    {
        if (!updatePhase.IsThisFrame || !aud.Exists()) return;
        var step = 2f * Time.DeltaTime * Glide;
        if (playing)
        {
            if (fade < volume - DeadBand) fade += step;
            else if (fade > volume + DeadBand) fade -= step;
        }
        else if (fade > 0f) fade -= step;
        if (fade < 0f) fade = 0f;
        if (aud.volume != fade) aud.volume = fade;
        if (!playing) return;
        if (aud.pitch > targetPitch + DeadBand) aud.pitch -= step;
        else if (aud.pitch < targetPitch - DeadBand) aud.pitch += step;
    }

    public void RollForPlay()
    {
        var roll = Rng.Value;
        if (!playing)
        {
            if (roll >= 0.5f) PlayRandomSound();
            return;
        }
        if (Rng.Value >= 0.7f) PlayRandomSound();
        if (Rng.Value >= 0.7f) targetPitch = Rng.Range(0.2f, 3f);
        if (Rng.Value >= 0.7f) volume = Rng.Range(0.1f, 0.7f);
    }

    public void PlayRandomSound()
    {
        if (playing)
        {
            // The sound fades out while the source runs on silently.
            playing = false;
            return;
        }
        if (!aud.Exists() || sounds.Count == 0) return;
        playing = true;
        aud.clip = sounds[Rng.Range(0, sounds.Count)];
        volume = Rng.Range(0.1f, 0.5f);
        targetPitch = aud.pitch = Rng.Range(0.2f, 3f);
        aud.Play();
    }
}
