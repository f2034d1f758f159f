/*
 * Reads the game's managers afresh at each draw and keeps no state of its own. Lines yields the
 * labels lazily, and CheatOverlay.Draw runs it by enumerating.
 */
using System.Globalization;
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>An overlay of the game's state: pause, freeze, shop and weapon flags, and the rocket charges.</summary>
public sealed class StateDebug : Cheat, ICheatGUI
{
    public override string LongName => "Game State Debug";
    public override string Identifier => "morvantic.debug.game-state";
    public override string? Icon => null;

    public void DrawOverlay() => CheatOverlay.Draw(Lines());

    public static IEnumerable<string> Lines()
    {
        var options = OptionsManager.Instance;
        yield return "Game State:";
        // The property pattern is false for a null manager, so a missing one reads "False" instead
        // of throwing; the three flags below work alike.
        yield return "opman paused: " + (options is { paused: true });
        yield return "opman frozen: " + (options is { frozen: true });
        yield return "fc shopping: " + (FistControl.Instance is { shopping: true });
        yield return "gc activated: " + (GunControl.Instance is { activated: true });
        if (WeaponCharges.Instance is not { } charges || !charges.Exists()) yield break;
        yield return "rc: " + charges.rocketCount;
        // The timer row appears only with a nonzero rocket count and frozen rockets; the invariant
        // culture keeps its decimal point the same on every system.
        if (charges.rocketCount != 0 && charges.rocketFrozen)
            yield return "ts: " + ((float)charges.timeSinceIdleFrozen).ToString(CultureInfo.InvariantCulture);
    }
}
