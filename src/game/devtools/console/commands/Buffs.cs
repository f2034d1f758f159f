/*
 * Builds the "buffs" command tree over two static options, forceRadiance and radianceTier; each
 * setter stores its value and then refreshes the enemies.
 */
using Morvantic;

namespace GameConsole.Commands;

public sealed class Buffs : CommandRoot
{
    public override string Name => "Buffs";
    public override string Description => "Modify buffs for enemies";
    public override string Command => "buffs";

    protected override void BuildTree(Console con)
    {
        BuildBoolMenu("forceradiance", static () => OptionsManager.forceRadiance, static on =>
        {
            OptionsManager.forceRadiance = on;
            RefreshEnemies();
        });
        Branch("radiancetier", () =>
        {
            Leaf("get", () => con.PrintLine(string.Format("Current radiance tier is {0}", OptionsManager.radianceTier)));
            // Only changing the tier asks for cheats here; "get" does not. Setting 2 prints 2,
            // stores it and refreshes.
            Leaf("set", (float amt) =>
            {
                con.PrintLine(string.Format("Set current radiance tier to {0}", amt));
                OptionsManager.radianceTier = amt;
                RefreshEnemies();
            }, requireCheats: true);
        });
    }

    /// <summary>
    /// Call it after storing an option, so that UpdateBuffs runs with the new value in place.
    /// </summary>
    static void RefreshEnemies()
    {
        foreach (var enemy in Obj.FindAll<EnemyIdentifier>()) enemy.UpdateBuffs(true);
    }
}
