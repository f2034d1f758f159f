namespace Morvantic;

/// <summary>
/// The options object's own handlers, and the options as the game applies them while it runs, for the code
/// that acts on them mid-fight. Each value comes from the stored preference, so that a change on the options
/// screens holds from the next read.
/// </summary>
// TODO: the game-pad freeze around pad menus, the look and camera preferences and the weapon hold position.
public sealed class OptionsMenuToManager : MonoSingleton<OptionsMenuToManager>
{
    public const int ClassicHoldPosition = 1;

    /// <summary>Blood and gore are on: gibs are placed and gore bursts play only while it is set.</summary>
    public static bool vudavEnabled => PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled, true) ?? true;

    /// <summary>Weapons held in the classic place under an alternative HUD make the player's jumps sound as of old.</summary>
    public void CheckEasterEgg()
    {
        if (MonoSingleton<NewMovement>.Instance is not { } player) return;
        var prefs = PrefsManager.Required;
        player.quakeJump = prefs.GetInt(ConfigProperties.WeaponHoldPosition) == ClassicHoldPosition && prefs.GetInt(ConfigProperties.HudType) > 1;
    }
}
