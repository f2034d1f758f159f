/*
 * Controls the style meter and weapon freshness from the console. Hud and CurrentWeapon are
 * evaluated when a leaf runs, because the meter, the gun control and the held weapon can each be
 * missing. Reading freshness is open to anyone, while changing or locking it needs cheats.
 */
using Morvantic;

namespace GameConsole.Commands;

public sealed class Style : CommandRoot
{
    public override string Name => "Style";
    public override string Description => "Modify your style score";
    public override string Command => "style";

    static StyleHUD Hud => StyleHUD.Instance ?? throw new InvalidOperationException("There is no style meter in this scene.");

    static GameObject? CurrentWeapon => GunControl.Instance is { } guns && guns.Exists() ? guns.currentWeapon : null;

    protected override void BuildTree(Console con)
    {
        BuildBoolMenu("meter", static () => Hud.forceMeterOn, static on => Hud.forceMeterOn = on);
        Branch("freshness", () =>
        {
            // Without a held weapon this prints -1 and never asks for the meter.
            Leaf("get", () => con.PrintLine(string.Format("Current weapon freshness is {0}", CurrentWeapon is { } weapon && weapon.Exists() ? Hud.GetFreshness(weapon) : -1f)));
            Leaf("set", (float amt) =>
            {
                con.PrintLine(string.Format("Set current weapon freshness to {0}", amt));
                if (CurrentWeapon is not { } weapon || !weapon.Exists()) throw new InvalidOperationException("No weapon is held.");
                Hud.SetFreshness(weapon, amt);
            }, requireCheats: true);
            // The state word must match a member name of StyleFreshnessState in case too, as
            // CommandBranch parses enums case-sensitively.
            Leaf("lock_state", (int slot, StyleFreshnessState state) =>
            {
                con.PrintLine(string.Format("Locking slot {0} to {1}", slot, state));
                // The state is passed as the lower bound alone; null leaves the upper one unset.
                Hud.LockFreshness(slot, minState: state, maxState: null);
            }, requireCheats: true);
            Leaf("unlock", (int slot) =>
            {
                con.PrintLine(string.Format("Unlocking slot {0}", slot));
                Hud.UnlockFreshness(slot);
            }, requireCheats: true);
        });
    }
}
