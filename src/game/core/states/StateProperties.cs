/*
 * Holds the strings under which GameStateManager files states; it refuses a key that is already
 * registered, so two values must never be equal, and a state is popped only by the exact key it
 * was registered with.
 */
namespace Morvantic;

/// <summary>The keys of the game states that menus, overlays and the level register.</summary>
public static class StateProperties
{
    public const string Game = "game";
    public const string Intro = "intro";
    public const string IntroHold = "intro-hold";
    public const string MainMenu = "main-menu";
    public const string Pause = "pause";
    public const string PitFalling = "pit-falling";
    public const string CheatsMenu = "cheats-menu";
    public const string TeleportMenu = "teleport-menu";
    public const string SandboxSpawnMenu = "sandbox-spawn-menu";
    /// <summary>
    /// The value has no "sandbox-" in front, unlike the spawn menu's key.
    /// </summary>
    public const string SandboxAlterMenu = "alter-menu";
    public const string WorkshopMapCredits = "workshop-map-credits";
    public const string UnlockMouseComponent = "unlock-mouse-component";
    public const string Console = "console";
    public const string WorkshopRateScreen = "workshop-rate-screen";
    public const string WeaponWheel = "weapon-wheel";
}
