/*
 * Start picks a song and hands it to Speaker to play from a random point; after that Update
 * watches for its end and calls NextSong, which steps on and wraps round.
 */
namespace Morvantic;

/// <summary>Plays its songs in order for ever, from a random song and point.</summary>
public sealed class Radio : Behaviour
{
    const float EndSlack = 0.01f;

    public List<AudioClip> songs = [];
    AudioSource? aud;
    public int currentSong;
    FramePhase phase;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        phase = new FramePhase(this);
        if (!aud.Exists() || songs.Count == 0) return;
        currentSong = Rng.Range(0, songs.Count);
        Speaker.PlayFromAnywhere(aud, songs[currentSong]);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !aud.Exists() || aud.clip is not { } clip) return;
        // A paused source does not count as ended unless it stands within EndSlack of the clip's
        // end.
        if (aud.Time >= clip.Length - EndSlack || !aud.IsPlaying && !aud.IsPaused) NextSong();
    }

    public void NextSong()
    {
        if (!aud.Exists() || songs.Count == 0) return;
        // With three songs, index 2 gives (2 + 1) % 3 = 0.
        currentSong = (currentSong + 1) % songs.Count;
        aud.clip = songs[currentSong];
        aud.Time = 0f;
        aud.Play();
    }
}
