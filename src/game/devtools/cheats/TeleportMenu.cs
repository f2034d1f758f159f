/*
 * Closes the cheats menu and lifts the pause, then has the cheats controller show its teleport
 * panel; each manager is skipped when absent.
 */
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Opens the list of the level's first room and checkpoints, to go to any of them.</summary>
public sealed class TeleportMenu : OneShotCheat
{
    public const string SandboxSpawnMenuState = "sandbox-spawn-menu";

    public override string LongName => "Teleport Menu";
    public override string Identifier => "morvantic.teleport-menu";
    public override string? ButtonDisabledOverride => "OPEN";
    public override string? Icon => "teleport";

    public override void Enable()
    {
        // While the sandbox spawn menu is active, the cheats menu and the pause are left as they
        // are. Without a state manager the block still runs.
        if (GameStateManager.Instance is not { } states || !states.IsStateActive(SandboxSpawnMenuState))
        {
            if (CheatsManager.Instance is { } cheats && cheats.Exists()) cheats.HideMenu();
            if (OptionsManager.Instance is { } options && options.Exists()) options.UnPause();
        }
        if (CheatsController.Instance is { } controller && controller.Exists()) controller.ShowTeleportPanel();
    }
}
