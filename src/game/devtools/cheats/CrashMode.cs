using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Clash mode: the player plays the level in the third-person platformer body.</summary>
public sealed class CrashMode : Cheat
{
    public const string Id = "morvantic.clash-mode";

    public override string LongName => "Clash Mode";
    public override string Identifier => Id;
    public override string? Icon => "clash";

    public override void Enable()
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

    public override void Disable()
    {
        active = false;
        PlayerTracker.Instance?.ChangeToFPS();
    }
}
