/*
 * Declares the console's own settings as leaves that act on the console given to BuildTree. The
 * badge, binds and window are looked up when a leaf runs, since each may be absent then.
 */
namespace GameConsole.Commands;

/// <summary>Configures the console itself: its badge, its binds and its window.</summary>
public sealed class ConsoleCmd : CommandRoot
{
    public override string Name => "Console";
    public override string Description => "Used for configuring the console";

    protected override void BuildTree(Console con)
    {
        // The menu speaks of hiding and SetEnabled of showing, hence the negation: "on" calls
        // SetEnabled(false). Without a live badge the getter reads as off and the setter does
        // nothing.
        BuildBoolMenu("hide_badge", () => con.errorBadge is { } badge && badge.Exists() && badge.hidden, hidden =>
        {
            if (con.errorBadge is { } badge && badge.Exists()) badge.SetEnabled(!hidden);
        });
        Leaf("change_bind", (string bind, string key) =>
        {
            // Only the bind's name is lowered for the lookup; the key is passed on as typed.
            var name = bind.ToLowerInvariant();
            var binds = con.binds ?? throw new InvalidOperationException("The console has no binds yet.");
            if (binds.defaultBinds.ContainsKey(name))
            {
                binds.Rebind(name, key);
                return;
            }
            con.PrintLine(bind + " is not a valid bind.\nListing valid binds:", ConsoleLogType.Error, "");
            foreach (var (valid, path) in binds.defaultBinds) con.PrintLine(valid + "  -  " + path);
        });
        Leaf("list_binds", () =>
        {
            con.PrintLine("Listing binds:");
            if (con.binds?.registeredBinds is not { } table) return;
            foreach (var name in table.Keys) con.PrintLine(name + "  -  " + con.binds.PathOf(name));
        });
        Leaf("reset", () => con.consoleWindow?.ResetWindow());
    }
}
