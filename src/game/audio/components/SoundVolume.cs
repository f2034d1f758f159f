namespace Morvantic;

/// <summary>Glides its sound's volume toward a target.</summary>
public sealed class SoundVolume : Behaviour
{
    public float targetVolume = 1f;

    /// <summary>Volume per second.</summary>
    public float speed = 1f;
    public bool notOnEnable;
    AudioSource? aud;
    bool activated;
    FramePhase phase;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        phase = new FramePhase(this);
        activated = !notOnEnable;
    }

    public void Activate() => activated = true;

    public void Deactivate() => activated = false;

    public void ChangeVolume(float newVolume) => targetVolume = newVolume;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;

    protected override void Update()
    {
        if (!phase.IsThisFrame || !activated || !aud.Exists()) return;
        if (!MathX.Approximately(aud.volume, targetVolume)) aud.volume = MathX.MoveTowards(aud.volume, targetVolume, 2f * Time.DeltaTime * speed);
    }
}
