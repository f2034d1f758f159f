namespace Morvantic;

/// <summary>Shows timed lines as its clip reaches them, from the first again each time the clip starts over.</summary>
public sealed class SubtitledAudioSource : Behaviour
{
    [Serializable]
    public sealed class SubtitleDataLine
    {
        public string subtitle = "";

        /// <summary>Seconds into the clip.</summary>
        public float time;
    }

    [Serializable]
    public sealed class SubtitleData
    {
        /// <summary>In order of time.</summary>
        public SubtitleDataLine[] lines = [];
    }

    public SubtitleData subtitles = new();

    /// <summary>The lines fade as the listener moves away from the source.</summary>
    public bool distanceAware;
    AudioSource? audioSource;
    public int currentVoiceLine;
    public float lastAudioTime;
    FramePhase phase;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        phase = new FramePhase(this);
    }

    protected override void OnEnable()
    {
        if (audioSource.Exists() && audioSource.playOnAwake) currentVoiceLine = 0;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !audioSource.Exists()) return;
        var t = audioSource.Time;
        if (t < lastAudioTime) currentVoiceLine = 0;
        if (!audioSource.IsPlaying || currentVoiceLine >= subtitles.lines.Length) return;
        var next = subtitles.lines[currentVoiceLine];
        if (t >= next.time)
        {
            SubtitleController.Instance?.DisplaySubtitle(next.subtitle, distanceAware ? audioSource : null);
            currentVoiceLine++;
        }
        lastAudioTime = audioSource.Time;
    }
}
