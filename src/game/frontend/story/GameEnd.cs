namespace Morvantic;

/// <summary>The game's last trigger: the ending song swells in, and the player walking in silences it and ends the game.</summary>
public sealed class GameEnd : Behaviour
{
    const float SongRise = 0.5f;
    const float QuitDelay = 0.1f;

    public AudioSource? aud;
    public AudioSource? endingSong;
    FramePhase phase;

    protected override void Awake()
    {
        phase = new FramePhase(this);
        endingSong = Obj.FindWithTag(RoomManager.EndingSongTag)?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !endingSong.Exists() || endingSong.volume >= 1f) return;
        endingSong.volume = MathF.Min(1f, endingSong.volume + SongRise * Time.DeltaTime * 2f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (endingSong.Exists()) endingSong.volume = 0f;
        if (aud.Exists()) aud.volume = 0f;
        After(QuitDelay, EndGame);
    }

    public void EndGame() => World.Require().Quit();
}
