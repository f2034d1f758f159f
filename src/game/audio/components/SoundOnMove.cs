namespace Morvantic;

/// <summary>Sounds while its body moves faster than <see cref="minSpeed"/>, and falls silent when it slows.</summary>
public sealed class SoundOnMove : Behaviour
{
    public float minSpeed = 2f;
    AudioSource? aud;
    Rigidbody? rb;
    float minSpeedSqr;
    FramePhase phase;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        rb = GetComponent<Rigidbody>();
        minSpeedSqr = minSpeed * minSpeed;
        phase = new FramePhase(this);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !aud.Exists() || !rb.Exists()) return;
        var speedSqr = rb.Velocity.LengthSquared();
        if (!aud.IsPlaying && speedSqr > minSpeedSqr) aud.Play();
        else if (aud.IsPlaying && speedSqr <= minSpeedSqr) aud.Stop();
    }
}
