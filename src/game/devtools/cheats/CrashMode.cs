using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Clash mode: the player plays the level in the third-person platformer body.</summary>
public sealed class CrashMode : ICheat
{
    public const string Id = "morvantic.clash-mode";

    bool active;

    public string LongName => "Clash Mode";
    public string Identifier => Id;
    public string? ButtonEnabledOverride => null;
    public string? ButtonDisabledOverride => null;
    public string? Icon => "clash";
    public bool IsActive => active;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public void Enable()
    {
        var tracker = PlayerTracker.Instance;
        if (tracker is { levelStarted: true } && CheatsManager.Instance is { } cheats && cheats.Exists())
        {
            cheats.DisableCheat(Flight.Id);
            cheats.DisableCheat(Noclip.Id);
        }
        active = true;
        // Before the level starts this only marks it to start in the platformer body.
        tracker?.ChangeToPlatformer();
    }

    public void Disable()
    {
        active = false;
        PlayerTracker.Instance?.ChangeToFPS();
    }

    public void PeriodicUpdate() { }
}
