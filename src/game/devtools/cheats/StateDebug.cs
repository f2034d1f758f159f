using System.Globalization;
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>An overlay of the game's state: pause, freeze, shop and weapon flags, and the rocket charges.</summary>
public sealed class StateDebug : ICheat, ICheatGUI
{
    bool active;

    public string LongName => "Game State Debug";
    public string Identifier => "morvantic.debug.game-state";
    public string? ButtonEnabledOverride => null;
    public string? ButtonDisabledOverride => null;
    public string? Icon => null;
    public bool IsActive => active;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public void Enable() => active = true;

    public void Disable() => active = false;

    public void PeriodicUpdate() { }

    public void DrawOverlay() => CheatOverlay.Draw(Lines());

    public static IEnumerable<string> Lines()
    {
        var options = OptionsManager.Instance;
        yield return "Game State:";
        yield return "opman paused: " + (options is { paused: true });
        yield return "opman frozen: " + (options is { frozen: true });
        yield return "fc shopping: " + (FistControl.Instance is { shopping: true });
        yield return "gc activated: " + (GunControl.Instance is { activated: true });
        if (WeaponCharges.Instance is not { } charges || !charges.Exists()) yield break;
        yield return "rc: " + charges.rocketCount;
        if (charges.rocketCount != 0 && charges.rocketFrozen)
            yield return "ts: " + ((float)charges.timeSinceIdleFrozen).ToString(CultureInfo.InvariantCulture);
    }
}
