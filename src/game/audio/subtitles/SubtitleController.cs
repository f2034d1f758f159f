namespace Morvantic;

/// <summary>
/// The one place that shows spoken lines as subtitles: each caption becomes a line under the container that
/// fades in, holds for a time that grows with its length and fades out. Lines shown in quick succession form a
/// chain, in which a line starts fading out only after the one before it has. Lines may also wait a while and
/// be dropped when whoever speaks them is gone.
/// </summary>
public sealed class SubtitleController : MonoSingleton<SubtitleController>
{
    public bool subtitlesEnabled;
    public Transform? container;
    public Subtitle? subtitleLine;

    /// <summary>The newest line that has not yet started fading out; a new line chains behind it.</summary>
    public Subtitle? previousSubtitle;
    public readonly List<SubtitleData> delayedSubs = [];
    FramePhase phase;

    [Serializable]
    public sealed class SubtitleData(string caption, float time, GameObject? origin)
    {
        public string caption = caption;

        /// <summary>Seconds still to wait.</summary>
        public float time = time;
        public GameObject? origin = origin;
    }

    protected override void Start()
    {
        phase = new FramePhase(this);
        subtitlesEnabled = PrefsManager.Instance?.GetBool(ConfigProperties.SubtitlesEnabled) ?? false;
    }

    public void DisplaySubtitle(string caption, AudioSource? source = null)
    {
        if (!subtitlesEnabled || subtitleLine is null || !subtitleLine.Exists() || container is null) return;
        var line = Obj.Instantiate(subtitleLine.GameObject, container).GetComponent<Subtitle>()!;
        if (line.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } text) text.text = caption;
        if (source.Exists()) line.distanceCheckObject = source;
        line.GameObject.SetActive(true);
        if (previousSubtitle.Exists()) previousSubtitle.nextInChain = line;
        else line.ContinueChain();
        previousSubtitle = line;
    }

    /// <summary>Shows a line after some seconds, if whoever speaks it is still about by then.</summary>
    public void DisplaySubtitle(string caption, float time, GameObject origin) => delayedSubs.Add(new SubtitleData(caption, time, origin));

    public void CancelSubtitle(GameObject origin)
    {
        for (var i = delayedSubs.Count - 1; i >= 0; i--)
            if (delayedSubs[i].origin == origin) delayedSubs.RemoveAt(i);
    }

    /// <summary>Lines are shown in the one language they are written in.</summary>
    public void DisplaySubtitleTranslated(string translationKey) { }

    public void NotifyHoldEnd(Subtitle line)
    {
        if (previousSubtitle == line) previousSubtitle = null;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var dt = 2f * Time.DeltaTime;
        for (var i = delayedSubs.Count - 1; i >= 0; i--)
        {
            var entry = delayedSubs[i];
            if (entry is null || !entry.origin.Exists() || !entry.origin.ActiveInHierarchy)
            {
                delayedSubs.RemoveAt(i);
                continue;
            }
            entry.time = MathX.MoveTowards(entry.time, 0f, dt);
            if (entry.time > 0f) continue;
            delayedSubs.RemoveAt(i);
            DisplaySubtitle(entry.caption);
        }
    }
}
