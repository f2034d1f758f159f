namespace Morvantic;

/// <summary>The device's own date and time, for the few things that follow the player's calendar rather than the game clock.</summary>
public static class LocalClock
{
#pragma warning disable RS0030 // The player's calendar, not the game clock.
    static readonly Func<DateTime> Device = () => DateTime.Now;
#pragma warning restore RS0030

    // A flow that sets another source (a test, a replay) keeps it to itself and the worlds it runs.
    static readonly AsyncLocal<Func<DateTime>?> flowSource = new();

    /// <summary>Where the time is read from; a test sets another, for its own flow of work.</summary>
    public static Func<DateTime> source
    {
        get => flowSource.Value ?? Device;
        set => flowSource.Value = value;
    }

    public static DateTime Now => source();
}
