/*
 * Holds the shared glide: a subclass says which setting to read and write and where it should end,
 * and Update moves it there while activated.
 */
namespace Morvantic;

/// <summary>Glides one setting of its object's sound toward a target, every second frame.</summary>
public abstract class SoundGlide : Behaviour
{
    /// <summary>How far the setting moves per second.</summary>
    public float speed = 1f;
    public bool notOnEnable;
    AudioSource? aud;
    bool activated;
    FramePhase phase;

    protected abstract float Target { get; }

    protected abstract float Setting(AudioSource source);

    protected abstract void Set(AudioSource source, float value);

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        phase = new FramePhase(this);
        activated = !notOnEnable;
    }

    public void Activate() => activated = true;

    public void Deactivate() => activated = false;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;

    protected override void Update()
    {
        if (!phase.IsThisFrame || !activated || !aud.Exists()) return;
        var now = Setting(aud);
        // The step is doubled because only every second frame gets here: at speed 1 and 0.02
        // seconds a frame, each run moves 0.04. MoveTowards stops at the target.
        if (!MathX.Approximately(now, Target)) Set(aud, MathX.MoveTowards(now, Target, 2f * Time.DeltaTime * speed));
    }
}
