namespace Morvantic;

/// <summary>The rich-presence client: what the player is doing, sent only when it changes.</summary>
// TODO: the presence connection; for now it only keeps what it would send.
public sealed class DiscordController : MonoSingleton<DiscordController>
{
    public int lastStyle = -1;
    public int lastRank = -1;

    public static void UpdateStyle(int points)
    {
        if (Instance is { } dc && dc.lastStyle != points) dc.lastStyle = points;
    }

    public static void UpdateRank(int rank)
    {
        if (Instance is { } dc) dc.lastRank = rank;
    }
}
