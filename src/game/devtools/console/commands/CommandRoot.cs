/*
 * Builds a command's tree on its first run and reuses it afterwards. Execute sets the root as the
 * current node and calls BuildTree, where Branch moves the current node down for the length of its
 * callback and Leaf attaches actions to wherever it stands. After that the current node is
 * cleared, and CommandBranch does the walking and converting. BuildBoolMenu and BuildPrefsEditor
 * are ready-made groups of such declarations, so they too must be called from within BuildTree.
 */
using System.Globalization;
using Morvantic;

namespace GameConsole.Commands;

/// <summary>
/// A command that is a small tree of sub-commands, declared once in <see cref="BuildTree"/> with
/// <see cref="Branch"/> and <see cref="Leaf(string, Action, bool)"/>. Typed words walk down the tree; the words left
/// at a leaf are converted to its action's parameters.
/// </summary>
public abstract class CommandRoot : ICommand
{
    public const string KeyColor = "#db872c";
    public const string TypeColor = "#879fff";
    public const string ValueColor = "#4ac246";

    /// <summary>
    /// Null until the first Execute, which makes it the mark of whether the tree has been built.
    /// </summary>
    CommandBranch? rootNode;
    /// <summary>
    /// The node that new declarations attach to; Execute sets it before BuildTree and clears it
    /// once BuildTree returns.
    /// </summary>
    CommandBranch? currentNode;

    /// <summary>The console the tree was built for; its leaves print there.</summary>
    protected Console? console;

    public abstract string Name { get; }
    public abstract string Description { get; }
    /// <summary>
    /// The typed word, derived from the name: "MapVar" becomes "mapvar", and a space would become
    /// an underscore.
    /// </summary>
    public virtual string Command => Name.Replace(' ', '_').ToLowerInvariant();

    public virtual void Execute(Console con, string[] args)
    {
        if (rootNode is null)
        {
            rootNode = new CommandBranch();
            currentNode = rootNode;
            // This must be set before BuildTree, because BuildBoolMenu copies the field while
            // declaring. Later runs skip this block, so the actions stay bound to the first
            // console passed in.
            console = con;
            BuildTree(con);
            currentNode = null;
        }
        rootNode.Execute("", Command, con, new Queue<string>(args));
    }

    protected abstract void BuildTree(Console con);

    CommandBranch Current => currentNode ?? throw new InvalidOperationException("A tree is declared only inside BuildTree.");

    /// <summary>
    /// Nesting works through the call stack: each call remembers its parent in a local, makes the
    /// new node current while the callback declares children, and restores the parent even if the
    /// callback throws. Without the restore, later siblings would end up inside this branch.
    /// </summary>
    protected void Branch(string name, Action? buildChildren = null, bool requireCheats = false)
    {
        var node = new CommandBranch(null, requireCheats);
        var parent = Current;
        parent.children[name] = node;
        currentNode = node;
        try
        {
            buildChildren?.Invoke();
        }
        finally
        {
            currentNode = parent;
        }
    }

    /// <summary>Gives the current branch an action of its own, for when no sub-command follows.</summary>
    protected void Leaf(Delegate action, bool requireCheats = false) => (Current.action, Current.requireCheats) = (action, requireCheats);

    /// <summary>
    /// The type arguments come from the lambda's declared parameter types, and CommandBranch reads
    /// them back by reflection to convert the words, so a parameter type that its Convert doesn't
    /// know fails only when the command is run.
    /// </summary>
    protected void Leaf(string name, Action action, bool requireCheats = false) => Add(name, action, requireCheats);
    protected void Leaf<T1>(string name, Action<T1> action, bool requireCheats = false) => Add(name, action, requireCheats);
    protected void Leaf<T1, T2>(string name, Action<T1, T2> action, bool requireCheats = false) => Add(name, action, requireCheats);
    protected void Leaf<T1, T2, T3>(string name, Action<T1, T2, T3> action, bool requireCheats = false) => Add(name, action, requireCheats);
    protected void Leaf<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> action, bool requireCheats = false) => Add(name, action, requireCheats);

    /// <summary>
    /// Assigning by key means that a second declaration of the same name under one parent replaces
    /// the first, along with its children.
    /// </summary>
    void Add(string name, Delegate action, bool requireCheats) => Current.children[name] = new CommandBranch(action, requireCheats);

    /// <summary>
    /// With inverted set, the raw value true reads as "off" and false as "on".
    /// </summary>
    public static string GetStateName(bool value, bool inverted) => value != inverted ? "on" : "off";

    /// <summary>An on/off menu over a boolean: toggle, on, off and read, each needing cheats.</summary>
    protected void BuildBoolMenu(string commandKey, Func<bool> getter, Action<bool> setter, bool inverted = false, Action? continueBranch = null)
    {
        var con = console;
        void Said(string state) => con?.PrintLine("<color=" + KeyColor + ">" + commandKey + "</color> is now <color=" + ValueColor + ">" + state + "</color>");
        Branch(commandKey, () =>
        {
            Leaf("toggle", () =>
            {
                // The raw value is flipped and only its name is inverted: with inverted set and a
                // getter that returns false, shown as "on", the setter gets true and "off" is
                // printed.
                var value = !getter();
                setter(value);
                Said(GetStateName(value, inverted));
            }, requireCheats: true);
            Leaf("on", () =>
            {
                setter(!inverted);
                Said("on");
            }, requireCheats: true);
            Leaf("off", () =>
            {
                setter(inverted);
                Said("off");
            }, requireCheats: true);
            Leaf("read", () => con?.PrintLine("The current value is <color=" + ValueColor + ">" + GetStateName(getter(), inverted) + "</color>"), requireCheats: true);
            // Runs while the menu's own node is still current, so what it declares sits beside
            // toggle, on, off and read.
            continueBranch?.Invoke();
        });
    }

    /// <summary>One preference that <see cref="BuildPrefsEditor"/> lists.</summary>
    public readonly record struct PrefReference(string Key, Type Type, bool Local, string Default = "");

    /// <summary>A leaf "prefs" that lists the given preferences with their values.</summary>
    protected void BuildPrefsEditor(IReadOnlyList<PrefReference> prefs)
    {
        Leaf("prefs", () =>
        {
            // The leaf is declared without the cheat flag, so the action asks for itself and lists
            // nothing when blocked.
            if (console is not { } con || con.CheatBlocker()) return;
            con.PrintLine("Available prefs:");
            foreach (var pref in prefs) con.PrintLine(DescribePref(pref));
            con.PrintLine("You can use `<color=#7df59d>prefs set <type> <value></color>` to change a pref");
            con.PrintLine("or `<color=#7df59d>prefs set_local <type> <value></color>` to change a <color=" + KeyColor + ">local</color> pref. (it matters)");
        });
    }

    static string DescribePref(PrefReference pref)
    {
        var store = PrefsManager.Required;
        var tag = pref.Local ? "<color=red>LOCAL</color>" : "";
        var stored = store.HasKeyIn(pref.Key, pref.Local);
        // Shown for a number or boolean whose key is absent from the chosen store; an empty
        // Default means there is none to show.
        var missing = pref.Default.Length > 0 ? pref.Default : "<color=red>NOT SET</color>";
        string Line(string value, string type) =>
            "- <color=" + KeyColor + ">" + pref.Key + "</color>: <color=" + ValueColor + ">" + value + "</color>   [<color=" + TypeColor + ">" + type + "</color>] " + tag;
        if (pref.Type == typeof(int))
            return Line(stored ? (pref.Local ? store.GetIntLocal(pref.Key) : store.GetInt(pref.Key)).ToString(CultureInfo.InvariantCulture) : missing, "int");
        if (pref.Type == typeof(float))
            return Line(stored ? (pref.Local ? store.GetFloatLocal(pref.Key) : store.GetFloat(pref.Key)).ToString(CultureInfo.InvariantCulture) : missing, "float");
        if (pref.Type == typeof(bool))
            return Line(stored ? ((pref.Local ? store.GetBoolLocal(pref.Key) : store.GetBool(pref.Key)) ? "True" : "False") : missing, "bool");
        if (pref.Type == typeof(string))
        {
            // Strings go by content instead of presence: a null or empty value shows the default,
            // and with no default the quotes stay empty.
            var value = pref.Local ? store.GetStringLocal(pref.Key) : store.GetString(pref.Key);
            return Line("\"" + (string.IsNullOrEmpty(value) ? pref.Default : value) + "\"", "string");
        }
        return "Pref " + pref.Key + " is type " + pref.Type.Name + " (Unrecognized)";
    }
}
