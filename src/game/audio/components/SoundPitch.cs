namespace Morvantic;

/// <summary>Glides its sound's pitch toward a target.</summary>
public sealed class SoundPitch : Behaviour
{
    public float targetPitch = 1f;

    /// <summary>Pitch per second.</summary>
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

    public void ChangePitch(float newPitch) => targetPitch = newPitch;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;

    protected override void Update()
    {
        if (!phase.IsThisFrame || !activated || !aud.Exists()) return;
        if (!MathX.Approximately(aud.pitch, targetPitch)) aud.pitch = MathX.MoveTowards(aud.pitch, targetPitch, 2f * Time.DeltaTime * speed);
    }
}
