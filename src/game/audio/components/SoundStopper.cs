namespace Morvantic;

/// <summary>Stops a sound as it starts.</summary>
public sealed class SoundStopper : Behaviour
{
    public AudioSource? toStop;

    protected override void Start()
    {
        if (toStop.Exists()) toStop.Stop();
    }
}
