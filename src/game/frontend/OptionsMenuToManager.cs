namespace Morvantic;

/// <summary>The options object's own handlers.</summary>
// TODO: the game-pad freeze around pad menus, the look and camera preferences and the weapon hold position.
public sealed class OptionsMenuToManager : MonoSingleton<OptionsMenuToManager>
{
    public const int ClassicHoldPosition = 1;

    /// <summary>Weapons held in the classic place under an alternative HUD make the player's jumps sound as of old.</summary>
    public void CheckEasterEgg()
    {
        if (MonoSingleton<NewMovement>.Instance is not { } player) return;
        var prefs = PrefsManager.Required;
        player.quakeJump = prefs.GetInt(ConfigProperties.WeaponHoldPosition) == ClassicHoldPosition && prefs.GetInt(ConfigProperties.HudType) > 1;
    }
}
