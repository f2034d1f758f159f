namespace Morvantic;

/// <summary>Fires its event each time its sound plays to the end; a pause halfway does not count.</summary>
public sealed class ActivateOnSoundEnd : Behaviour
{
    public MorvanticEvent events = new();
    public AudioSource? aud;
    public bool hasStarted;

    protected override void Start() => aud = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (!aud.Exists()) return;
        if (aud.IsPlaying)
        {
            hasStarted = true;
            return;
        }
        if (!hasStarted || aud.Time != 0f) return;
        hasStarted = false;
        events.Invoke();
    }
}
