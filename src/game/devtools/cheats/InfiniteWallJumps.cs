using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>The wall-jump count goes back to nothing every other frame, so the limit is never reached.</summary>
public sealed class InfiniteWallJumps : Cheat
{
    public override string LongName => "Infinite Wall Jumps";
    public override string Identifier => "morvantic.infinite-wall-jumps";
    public override string? Icon => "infinite-wall-jumps";

    public override void PeriodicUpdate() => ResetWallJumps();

    public static void ResetWallJumps()
    {
        if (NewMovement.Instance is { } body && body.Exists()) body.currentWallJumps = 0;
    }
}
