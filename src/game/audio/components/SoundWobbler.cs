/*
 * Update adds a steady slope to the pitch, while ChangeWobble flips its direction and books its
 * own next call through After, so the turns keep coming.
 */
namespace Morvantic;

/// <summary>Saws its sound's pitch up and down, turning each <see cref="wobbleTime"/> seconds.</summary>
public sealed class SoundWobbler : Behaviour
{
    public float wobbleTime = 1f;

    /// <summary>Pitch per second.</summary>
    public float wobbleSpeed = 0.2f;
    public bool wobbleUp;
    AudioSource? aud;
    FramePhase phase;

    protected override void Awake()
    {
        aud = GetComponentInChildren<AudioSource>();
        phase = new FramePhase(this);
        After(wobbleTime, ChangeWobble);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !aud.Exists()) return;
        // Doubled to make up for skipped frames: at speed 0.2 the pitch travels about 0.2 in a
        // second.
        aud.pitch += (wobbleUp ? 2f : -2f) * Time.DeltaTime * wobbleSpeed;
    }

    public void ChangeWobble()
    {
        wobbleUp = !wobbleUp;
        After(wobbleTime, ChangeWobble);
    }
}
