/*
 * Exposes two preference stores, the normal and the local one, through matching branches.
 * BuildTree calls Getters and Setters once for each store, and the local flag captured by their
 * lambdas decides which store a leaf uses. Numbers pass through RefuseOutOfRange before they are
 * reported and written, so a refused one leaves the store as it was. The remaining leaves delete a
 * key or list defaults, cached entries and the time since the last session.
 */
using System.Globalization;
using Morvantic;

namespace GameConsole.Commands;

/// <summary>Reads, writes and lists the preference stores; a value outside a key's range is refused.</summary>
public sealed class Prefs : CommandRoot
{
    public override string Name => "Prefs";
    public override string Description => "Interfaces with the PrefsManager.";
    public override string Command => "prefs";

    static PrefsManager Store => PrefsManager.Required;

    protected override void BuildTree(Console con)
    {
        // The callback runs while "get" is the current node, which is how the leaves declared in
        // Getters land under it.
        Branch("get", () => Getters(con, local: false));
        Branch("set", () => Setters(con, local: false));
        Branch("get_local", () => Getters(con, local: true));
        Branch("set_local", () => Setters(con, local: true));
        Leaf("delete", (string key) =>
        {
            con.PrintLine("Deleted " + key);
            Store.DeleteKey(key);
        });
        Leaf("list_defaults", () =>
        {
            con.PrintLine("<b>Default Prefs:</b>");
            foreach (var (key, value) in Store.Defaults) con.PrintLine(string.Format("{0} = {1}", key, value));
        });
        Leaf("list_cached", () => ListStore(con, "<b>Cached Prefs:</b>", local: false));
        Leaf("list_cached_local", () => ListStore(con, "<b>Local Cached Prefs:</b>", local: true));
        Leaf("last_played", () => con.PrintLine(string.Format("The game has been played {0} months ago last.\nThis is only valid per session.", PrefsManager.monthsSinceLastPlayed)));
    }

    static void ListStore(Console con, string heading, bool local)
    {
        con.PrintLine(heading);
        foreach (var (key, value) in Store.Entries(local)) con.PrintLine(string.Format("{0} = {1}", key, value));
    }

    /// <summary>
    /// Must run inside a Branch callback, since Leaf attaches to the current node. The flag is
    /// fixed at declaration, while Store is read again at each run.
    /// </summary>
    void Getters(Console con, bool local)
    {
        Leaf("bool", (string key) => con.PrintLine(string.Format("{0} = {1}", key, local ? Store.GetBoolLocal(key) : Store.GetBool(key))));
        Leaf("int", (string key) => con.PrintLine(string.Format("{0} = {1}", key, local ? Store.GetIntLocal(key) : Store.GetInt(key))));
        Leaf("float", (string key) => con.PrintLine(string.Format("{0} = {1}", key, local ? Store.GetFloatLocal(key) : Store.GetFloat(key))));
        Leaf("string", (string key) => con.PrintLine(key + " = " + (local ? Store.GetStringLocal(key) : Store.GetString(key))));
    }

    void Setters(Console con, bool local)
    {
        Leaf("bool", (string key, bool value) =>
        {
            con.PrintLine(string.Format("Set {0} to {1}", key, value));
            if (local) Store.SetBoolLocal(key, value);
            else Store.SetBool(key, value);
        });
        Leaf("int", (string key, int value) =>
        {
            // The check comes first because it throws: a refused value is neither announced as set
            // nor written. The int widens to float here, which is exact up to 16,777,216.
            RefuseOutOfRange(key, value);
            con.PrintLine(string.Format("Set {0} to {1}", key, value));
            if (local) Store.SetIntLocal(key, value);
            else Store.SetInt(key, value);
        });
        Leaf("float", (string key, float value) =>
        {
            RefuseOutOfRange(key, value);
            con.PrintLine(string.Format("Set {0} to {1}", key, value));
            if (local) Store.SetFloatLocal(key, value);
            else Store.SetFloat(key, value);
        });
        Leaf("string", (string key, string value) =>
        {
            con.PrintLine("Set " + key + " to " + value);
            if (local) Store.SetStringLocal(key, value);
            else Store.SetString(key, value);
        });
    }

    // A value the game would only clamp or index past a table's end never reaches the store.
    static void RefuseOutOfRange(string key, float value)
    {
        // A key without a known range passes. Both ends are allowed, so for a range of 0 to 1 the
        // value 1 passes and 1.5 throws; NaN fails both comparisons and is refused as well.
        if (!PrefsManager.TryGetRange(key, out var min, out var max) || (value >= min && value <= max)) return;
        throw new ArgumentOutOfRangeException(nameof(value), value,
            string.Format(CultureInfo.InvariantCulture, "{0} takes a value from {1} to {2}.", key, min, max));
    }
}
