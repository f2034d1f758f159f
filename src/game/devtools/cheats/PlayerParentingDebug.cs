/*
 * Collects the scene's carriers on the periodic pass and turns that snapshot into label lines when
 * the overlay is drawn, so drawing needs no scene search of its own.
 */
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>An overlay of what carries the player: each carrier and the transforms it tracks.</summary>
public sealed class PlayerParentingDebug : SwitchCheat<PlayerParentingDebug>, ICheatGUI
{
    const string Separator = "------------------------------";

    public static bool Active => On;

    /// <summary>
    /// Empty until the first periodic pass, when the overlay shows just its title.
    /// </summary>
    PlayerMovementParenting[] pmp = [];

    public override string LongName => "Player Parenting Debug";
    public override string Identifier => "morvantic.debug.player-parent-debug";
    public override string? Icon => null;

    public override void PeriodicUpdate() => pmp = [.. Obj.FindAll<PlayerMovementParenting>()];

    public void DrawOverlay() => CheatOverlay.Draw(Lines());

    IEnumerable<string> Lines()
    {
        yield return "Player Parenting Debug";
        foreach (var carrier in pmp)
        {
            // A carrier can be destroyed between the pass that found it and this draw.
            if (!carrier.Exists()) continue;
            yield return carrier.GameObject.name;
            yield return "Attached to:";
            // A lost transform still gets its row, so the list shows how many entries the carrier
            // holds.
            foreach (var tracked in carrier.TrackedObjects) yield return tracked.Exists() ? "- " + tracked.name : "null";
            yield return Separator;
        }
    }
}
