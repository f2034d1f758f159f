/*
 * Shows and drives controller rumble from the console. The status, vibrate and stop leaves go
 * through Manager, which is looked up at each use and throws when there is none, while list and
 * toggle_preview work without it.
 */
using Morvantic;

namespace GameConsole.Commands;

public sealed class Rumble : CommandRoot
{
    public override string Name => "Rumble";
    public override string Description => "Command for managing MORVANTIC's controller rumble system";
    public override string Command => "rumble";

    static RumbleManager Manager => RumbleManager.Instance ?? throw new InvalidOperationException("There is no rumble manager.");

    protected override void BuildTree(Console con)
    {
        Leaf("status", () =>
        {
            // Held in a local so that the pending vibrations and the intensity below come from the
            // same manager.
            var manager = Manager;
            con.PrintLine(string.Format("Pending Vibrations ({0}):", manager.pendingVibrations.Count));
            foreach (var vibration in manager.pendingVibrations.Values)
                con.PrintLine(string.Format(" - {0} ({1}) for {2} seconds", vibration.key, vibration.Intensity, vibration.Duration));
            con.PrintLine("");
            con.PrintLine(string.Format("Current Intensity: {0}", manager.currentIntensity));
        });
        Leaf("list", () =>
        {
            con.PrintLine("Available Keys:");
            foreach (var key in RumbleProperties.All) con.PrintLine(" - " + key);
        });
        // The key is passed on exactly as typed; the list leaf prints the known ones.
        Leaf("vibrate", (string key) => Manager.SetVibration(key));
        Leaf("stop", (string key) => Manager.StopVibration(key));
        Leaf("stop_all", () => Manager.StopAllVibrations());
        Leaf("toggle_preview", () => DebugUI.previewRumble = !DebugUI.previewRumble);
    }
}
