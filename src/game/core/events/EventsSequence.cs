namespace Morvantic;

/// <summary>Fires a list of events one after another, a delay apart, once or in a loop.</summary>
public sealed class EventsSequence : Behaviour
{
    public float delay = 1f;
    public bool loop;
    public bool startOverOnEnable;
    public MorvanticEvent[] events = [];
    public bool active;
    public int currentEvent;

    // Set once the last event of a sequence that does not loop has fired: it then rests, still active, until disabled.
    [CloneKeep] bool finished;

    protected override void Start() => StartEvents();

    protected override void OnEnable() => StartEvents();

    protected override void OnDisable()
    {
        CancelCalls();
        (active, finished) = (false, false);
        if (startOverOnEnable) currentEvent = 0;
    }

    public void StartEvents()
    {
        if (events.Length == 0)
        {
            Log.Error($"No events set in EventsSequence on {GameObject.name}");
            return;
        }
        // A copy made mid-run (a checkpoint copies its rooms as they stand) is active but has none of the
        // original's pending calls: it takes the run up again instead of resting there for good.
        if (active && (finished || IsCalling(ActivateEvent))) return;
        active = true;
        After(delay, ActivateEvent);
    }

    public void ActivateEvent()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (currentEvent >= 0 && currentEvent < events.Length) events[currentEvent]?.Invoke();
        if (currentEvent < events.Length - 1)
        {
            currentEvent++;
            After(delay, ActivateEvent);
        }
        else if (loop)
        {
            currentEvent = 0;
            // A loop without a delay still waits a frame, so that it cannot spin within one.
            After(delay > 0f ? delay : Time.DeltaTime, ActivateEvent);
        }
        else finished = true;
    }

    public void ChangeDelay(float newDelay) => delay = newDelay;
}
