/*
 * SetTarget works out the next bar line of the current track and arms the switch; Update reads the
 * playback time and calls Switch once that line is reached. Switch leaves only the target's object
 * active and makes it the current track. Initialize runs before either does its work, since the
 * bar lines rest on the change times that SetValues fills in.
 */
namespace Morvantic;

/// <summary>Switches between alternative music tracks on the next bar line of the one playing.</summary>
public sealed class SwitchOnBeat : Behaviour
{
    public List<BeatInfo> switches = [];
    public int target;
    public BeatInfo? currentBeatInfo;

    public float timer;
    public float nextMeasure;
    public bool switching;
    bool initialized;

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        if (!currentBeatInfo.Exists() && target >= 0 && target < switches.Count) currentBeatInfo = switches[target];
        foreach (var beat in switches) beat.SetValues();
        timer = PlaybackTime();
    }

    float PlaybackTime() => currentBeatInfo.Exists() && currentBeatInfo.aud.Exists() ? currentBeatInfo.aud.Time : 0f;

    protected override void Update()
    {
        timer = PlaybackTime();
        if (switching && timer >= nextMeasure) Switch();
    }

    public void SetTarget(int newTarget)
    {
        Initialize();
        target = newTarget;
        switching = true;
        nextMeasure = currentBeatInfo.Exists() ? NextMeasure(currentBeatInfo, timer) : 0f;
    }

    /// <summary>The first bar line at or after a time; 0, the next frame, when that lies at or past the clip's end.</summary>
    public static float NextMeasure(BeatInfo track, float timer)
    {
        var changes = track.timeSignatureChanges;
        float next;
        if (changes.Count == 0 || timer < changes[0].time)
        {
            next = Reach(0f, track.MeasureSeconds(track.timeSignature), timer);
        }
        else
        {
            var segment = changes[0];
            // The last change at or before the timer wins, which relies on the list being in
            // measure order.
            foreach (var change in changes)
                if (change.time <= timer) segment = change;
            next = Reach(segment.time, track.MeasureSeconds(segment.timeSignature), timer);
        }
        var length = track.aud.Exists() && track.aud.clip is { } clip ? clip.Length : float.PositiveInfinity;
        return next >= length ? 0f : next;
    }

    /// <summary>
    /// Rounds up to whole measures from start: with 2-second measures, 5 gives 6. The small
    /// subtraction lets a timer a hair past a line count as on it, instead of waiting one more
    /// measure.
    /// </summary>
    static float Reach(float start, float measure, float timer) => start + MathF.Ceiling((timer - start) / measure - 1e-4f) * measure;

    public void Switch()
    {
        Initialize();
        switching = false;
        for (var i = 0; i < switches.Count; i++)
            if (switches[i].Exists()) switches[i].GameObject.SetActive(i == target);
        // A target outside the list has by now turned the listed tracks off; the current track is
        // kept.
        if (target < 0 || target >= switches.Count) return;
        currentBeatInfo = switches[target];
        timer = PlaybackTime();
    }
}
