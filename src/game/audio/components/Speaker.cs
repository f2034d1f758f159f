namespace Morvantic;

/// <summary>Plays one of its clips from a random point, so that speakers of one room never play in step.</summary>
public sealed class Speaker : Behaviour
{
    public List<AudioClip> sounds = [];

    protected override void Start()
    {
        if (GetComponent<AudioSource>() is not { } aud || sounds.Count == 0) return;
        PlayFromAnywhere(aud, sounds[Rng.Range(0, sounds.Count)]);
    }

    /// <summary>Plays a clip from a uniformly drawn point of it.</summary>
    public static void PlayFromAnywhere(AudioSource aud, AudioClip clip)
    {
        aud.clip = clip;
        aud.Play();
        aud.Time = Rng.Range(0f, clip.Length);
    }
}
