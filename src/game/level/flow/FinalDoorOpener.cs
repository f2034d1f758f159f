/*
 * Begin opens the parent FinalDoor and schedules GoTime after the same one-second delay the doors
 * use, so the timer and music start as the doors open. Close cancels a pending start and sets
 * closed, which lets the next enable run the sequence again.
 */
namespace Morvantic;

/// <summary>Opens the door group above it when it wakes, and can start the level timer and music a second later.</summary>
public sealed class FinalDoorOpener : Behaviour
{
    const float GoDelay = 1f;

    public bool startTimer;
    public bool startMusic;

    public bool opened;
    public bool opening;
    public bool closed;
    public FinalDoor? fd;

    protected override void Awake()
    {
        fd = GameObject.GetComponentInParent<FinalDoor>(includeInactive: true);
        Begin();
    }

    protected override void OnEnable()
    {
        // The first enable follows Awake, which has already begun the sequence; only one after
        // Close begins it again.
        if (!closed) return;
        closed = false;
        Begin();
    }

    void Begin()
    {
        if (!fd.Exists())
        {
            GoTime();
            return;
        }
        fd.Open();
        opening = true;
        After(GoDelay, GoTime);
    }

    public void GoTime()
    {
        // Drops the pending call when GoTime is called early.
        CancelCalls(GoTime);
        if (opened) return;
        opened = true;
        opening = false;
        if (startTimer && StatsManager.Instance is { } stats && stats.Exists()) stats.StartTimer();
        if (startMusic) MusicManager.Instance?.StartMusic();
        OutdoorLightMaster.Instance?.FirstDoorOpen();
    }

    public void Close()
    {
        if (!opened && !opening) return;
        opened = false;
        opening = false;
        closed = true;
        CancelCalls(GoTime);
        if (fd.Exists()) fd.Close();
    }
}
