using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The state that lives for a whole run outside any scene object. A host that starts the game again in
/// the same process (the playtest harness) resets it, so that each start finds it as a new run does.
/// </summary>
public static class RunState
{
    public static void Reset()
    {
        SceneHelper.ResetRun();
        InitGame.hasInitialized = false;
        ProgressChecker.developerStart = false;
        GameProgressSaver.ResetRun();
        TouchLayer.Reset();
        GamepadObjectSelector.ResetStack();
        DebugUI.previewRumble = false;
        ControllerPointer.ResetRun();
        MenuEsc.current = null;
        OptionsMenuToManager.ResetRun();
        OptionsManager.ResetRun();
        HUDOptions.powerUpMeterEnabled = true;
        Explosion.globalSizeMulti = 1f;
        Coin.ResetRun();
        Door.ResetRun();
        GoreZone.ResetRun();
        billboard.cam = null;
        PlayerUtilities.detachedWhoosh = null;
        GameConsole.ConsoleLog.Reset();
        CheatsOff();
    }

    /// <summary>The cheats' switches hold for the run they were turned on in.</summary>
    static void CheatsOff()
    {
        InvincibleEnemies.ResetRun();
        BlindEnemies.ResetRun();
        NoWeaponCooldown.ResetRun();
        InfinitePowerUps.ResetRun();
        PauseTimedBombs.ResetRun();
        NonConvexJumpDebug.ResetRun();
        DisableEnemySpawns.ResetRun();
        HideCheatsStatus.ResetRun();
        GunControlDebug.ResetRun();
        PlayerParentingDebug.ResetRun();
    }
}
