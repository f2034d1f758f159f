#if DEBUG
using Morvantic;
using vrel;

namespace GameConsole.Commands;

/// <summary>Starts the remote inspection client, or has it start with every game; debug builds only.</summary>
public sealed class Vrel : CommandRoot
{
    public override string Name => "vrel";
    public override string Description => "vrel commands";

    protected override void BuildTree(Console con)
    {
        Leaf("connect", static () => VrelClient.StartClient(null));
        BuildBoolMenu("autostart", static () => PrefsManager.Required.GetBoolLocal(Console.VrelAutostartKey), on =>
        {
            PrefsManager.Required.SetBoolLocal(Console.VrelAutostartKey, on);
            if (on) con.StartVrel();
        });
    }
}
#endif
