/*
 * Inspects and changes map variables from the console. Its leaves go through Store, which finds
 * the manager anew at each use, so the tree can outlive any one manager. The leaves need cheats,
 * and the typed setters rely on CommandBranch to convert the value before the store is touched.
 */
using Logic;

namespace GameConsole.Commands;

public sealed class MapVar : CommandRoot
{
    public override string Name => "MapVar";
    public override string Description => "Map variables";

    /// <summary>
    /// Throws when there is no manager, which ends the command with an error instead of a silent
    /// no-op.
    /// </summary>
    static MapVarManager Store => MapVarManager.Instance ?? throw new InvalidOperationException("There is no map variable store.");

    protected override void BuildTree(Console con)
    {
        Leaf("reset", () =>
        {
            Store.ResetStores();
            con.PrintLine("Stores have been reset.");
        }, requireCheats: true);
        Leaf("stash_info", () => con.PrintLine("Stash exists: " + (Store.HasStashedStore ? "True" : "False")), requireCheats: true);
        Leaf("stash_stores", () =>
        {
            Store.StashStore();
            con.PrintLine("Stores have been stashed.");
        }, requireCheats: true);
        Leaf("restore_stash", () =>
        {
            Store.RestoreStashedStore();
            con.PrintLine("Stores have been restored.");
        }, requireCheats: true);
        Leaf("list", () =>
        {
            var all = Store.GetAllVariables();
            if (all.Count == 0) con.PrintLine("No map variables have been set.");
            foreach (var variable in all)
                con.PrintLine(string.Format("{0} ({1}) - <color=orange>{2}</color>", variable.name, GetFriendlyTypeName(variable.type), variable.value));
        }, requireCheats: true);
        // Works on a static member of MapVarManager, so this menu doesn't need a manager instance.
        BuildBoolMenu("logging", static () => MapVarManager.LoggingEnabled, static on => MapVarManager.LoggingEnabled = on);
        Leaf("set_int", (string variableName, int value) => Store.SetInt(variableName, value), requireCheats: true);
        Leaf("set_bool", (string variableName, bool value) => Store.SetBool(variableName, value), requireCheats: true);
        // GetBool gives null for a variable without a value; that counts as false, so the first
        // toggle sets it to true.
        Leaf("toggle_bool", (string variableName) => Store.SetBool(variableName, !(Store.GetBool(variableName) ?? false)), requireCheats: true);
        Leaf("set_float", (string variableName, float value) => Store.SetFloat(variableName, value), requireCheats: true);
        Leaf("set_string", (string variableName, string value) => Store.SetString(variableName, value), requireCheats: true);
    }

    /// <summary>
    /// Gives the C# keyword for the four types that the set leaves write; another type keeps its
    /// runtime name, such as Int64.
    /// </summary>
    public static string GetFriendlyTypeName(Type type) =>
        type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(string) ? "string" : type == typeof(bool) ? "bool" : type.Name;
}
