namespace Morvantic;

/// <summary>The endless arena's crowd. It keeps its clips and stays silent.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CrowdReactions : MonoSingleton<CrowdReactions>
{
    public AudioSource? aud;
    public AudioClip? cheer, cheerLong, aww;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        if (aud.Exists()) aud.Enabled = false;
        Enabled = false;
    }

    /// <summary>The crowd makes no sound.</summary>
    public void React(AudioClip? clip) { }
}
