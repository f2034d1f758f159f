namespace Morvantic;

/// <summary>
/// Blends one sound into another over a time. A blend that takes over a source another blend is still
/// moving picks it up where that one left it.
/// </summary>
public sealed class Crossfade : Behaviour
{
    public AudioSource? from, to;
    public float time = 1f;

    /// <summary>The incoming sound starts at the outgoing one's playback time.</summary>
    public bool match;
    public bool dontActivateOnStart;
    public bool oneTime;

    public float fadeAmount;
    float fromMaxVolume, toOriginalVolume, toMaxVolume, toMinVolume;
    public bool inProgress;
    bool activated;

    protected override void Awake()
    {
        if (to.Exists()) toOriginalVolume = to.volume;
    }

    protected override void Start() => AutoStart();

    protected override void OnEnable() => AutoStart();

    void AutoStart()
    {
        if (!dontActivateOnStart && !inProgress) StartFade();
    }

    public void StartFade()
    {
        if (activated && oneTime) return;
        activated = true;
        var tracker = CrossfadeTracker.Required;
        if (from.Exists())
        {
            tracker.StopAllUsing(from);
            fromMaxVolume = from.volume;
        }
        if (to.Exists())
        {
            if (tracker.StopAllUsing(to)) toMinVolume = to.volume;
            else to.volume = 0f;
            toMaxVolume = toOriginalVolume;
            if (!to.IsPlaying) to.Play();
            if (match && from.Exists()) to.Time = from.Time;
        }
        tracker.actives.Add(this);
        fadeAmount = 0f;
        inProgress = true;
    }

    protected override void Update()
    {
        if (!inProgress) return;
        fadeAmount = MathX.MoveTowards(fadeAmount, 1f, Time.DeltaTime / time);
        if (from.Exists()) from.volume = fromMaxVolume * (1f - fadeAmount);
        if (to.Exists()) to.volume = toMinVolume + (toMaxVolume - toMinVolume) * fadeAmount;
        if (fadeAmount >= 1f) StopFade();
    }

    /// <summary>Ends the blend where it stands; the outgoing sound plays on, silent.</summary>
    public void StopFade()
    {
        if (!inProgress) return;
        inProgress = false;
        CrossfadeTracker.Instance?.actives.Remove(this);
    }
}
