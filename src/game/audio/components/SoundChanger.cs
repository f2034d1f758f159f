namespace Morvantic;

/// <summary>Gives a source a new clip as it starts, optionally from where the old one had got to.</summary>
public sealed class SoundChanger : Behaviour
{
    public AudioSource target = null!;
    public AudioClip? newSound;
    public bool keepProgress;

    protected override void Start()
    {
        if (!target.Exists()) return;
        var progress = keepProgress ? target.Time : 0f;
        target.clip = newSound;
        target.Play();
        if (keepProgress) target.Time = progress;
    }
}
