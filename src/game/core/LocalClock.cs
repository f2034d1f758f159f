namespace Morvantic;

/// <summary>The device's own date and time, for the few things that follow the player's calendar rather than the game clock.</summary>
public static class LocalClock
{
    /// <summary>Where the time is read from; a test sets another.</summary>
#pragma warning disable RS0030 // The player's calendar, not the game clock.
    public static Func<DateTime> source = () => DateTime.Now;
#pragma warning restore RS0030

    public static DateTime Now => source();
}
