#if DEBUG
using MORVANTIC.Cheats;
#endif

namespace Morvantic;

public sealed partial class CheatsManager
{
#if DEBUG
    partial void RegisterDebugCheats()
    {
        RegisterCheats([new NonConvexJumpDebug(), new HideCheatsStatus(), new PlayerParentingDebug(), new StateDebug(), new GunControlDebug()], "debug");
        RegisterCheat(new PauseTimedBombs(), "debug");
    }
#endif
}
