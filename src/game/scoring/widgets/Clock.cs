/*
 * Turns two hands to the local time, setting them again whenever a countdown timer runs out, and
 * only on frames its FramePhase allows.
 */
namespace Morvantic;

/// <summary>A clock in the world whose hands show the player's own local time.</summary>
public sealed class Clock : Behaviour
{
    const float Refresh = 1f;

    public Transform? hour, minute;
    public float refreshTimer;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        refreshTimer = MathF.Max(refreshTimer - Time.DeltaTime * 2f, 0f);
        if (refreshTimer > 0f) return;
        refreshTimer = Refresh;
        SetHands(LocalClock.Now);
    }

    public void SetHands(DateTime now)
    {
        if (hour.Exists()) hour.LocalRotation = MathX.Euler(0f, HourAngle(now), 0f);
        // Seconds move the minute hand too: 15 minutes 30 seconds gives 93 degrees.
        if (minute.Exists()) minute.LocalRotation = MathX.Euler(0f, (now.Minute / 60f + now.Second / 3600f) * 360f, 0f);
    }

    /// <summary>
    /// Minutes carry the hand between hours: 15:30 gives 3.5 / 12 × 360 = 105 degrees.
    /// </summary>
    public static float HourAngle(DateTime now) => (now.Hour % 12 + now.Minute / 60f) / 12f * 360f;
}
