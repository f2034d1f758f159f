namespace Morvantic;

/// <summary>Switches fixed when the game is built.</summary>
public static class Consts
{
    public const bool STEAM_SUPPORTED = true;
    public const bool DISCORD_SUPPORTED = true;
    public const bool LEADERBOARDS_SUPPORTED = true;
    public const bool ENGINE_MANAGED_SAVES = false;
    public const bool ENSURE_NO_FREEZE = false;
    public const bool AMAZON_LUNA_BUILD = false;
    public const bool GRELM_BUILD = false;

    /// <summary>The console shows an error badge in development builds only.</summary>
#if DEBUG
    public static bool CONSOLE_ERROR_BADGE => true;
#else
    public static bool CONSOLE_ERROR_BADGE => false;
#endif
}
