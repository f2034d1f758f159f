/*
 * Walks typed words down a command tree and runs the action they end at. Execute takes one word
 * per level while it names a child, then hands the rest to PerformAction, which checks their
 * number, converts them in order and invokes the delegate. Both work on one queue, so a word once
 * taken is gone for the later steps. False means that cheats were refused or only usage was
 * printed, while a wrong argument count, a failed conversion or an error inside the action leaves
 * as an exception.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace GameConsole.Commands;

/// <summary>
/// One node of a command tree: an optional action of up to four typed parameters, its sub-commands by exact
/// name in declaration order, and whether entering or running it needs cheats.
/// </summary>
public sealed class CommandBranch
{
    public Delegate? action;
    public readonly OrderedDictionary<string, CommandBranch> children = new(StringComparer.Ordinal);
    public bool requireCheats;

    public CommandBranch() { }

    public CommandBranch(Delegate? action, bool requireCheats) => (this.action, this.requireCheats) = (action, requireCheats);

    ParameterInfo[] Parameters => action?.Method.GetParameters() ?? [];

    /// <summary>Walks the words down from this node; <paramref name="fullName"/> is the parent's path, "" at the root.</summary>
    public bool Execute(string fullName, string currentName, Console con, Queue<string> words)
    {
        if (words.Count > 0)
        {
            // The gate stands before the lookup, so a branch that needs cheats also guards
            // children that were declared without the flag.
            if (requireCheats && con.CheatBlocker()) return false;
            if (children.TryGetValue(words.Peek(), out var child))
            {
                var word = words.Dequeue();
                // The path grows by one name per level: for "prefs set int", the node "set"
                // receives "prefs" as its fullName and "int" receives "prefs set".
                return child.Execute(fullName.Length == 0 ? currentName : fullName + " " + currentName, word, con, words);
            }
        }
        return PerformAction(fullName, currentName, con, words);
    }

    public bool PerformAction(string fullName, string name, Console con, Queue<string> words)
    {
        var path = fullName.Length == 0 ? name : fullName + " " + name;
        if (action is null)
        {
            PrintUsage(path, con);
            return false;
        }
        if (requireCheats && con.CheatBlocker()) return false;
        var parameters = Parameters;
        var takesRest = parameters.Length > 0 && parameters[^1].ParameterType == typeof(string[]);
        // A final string[] parameter takes one word or more, so an action with (string, string[])
        // accepts two words or five, but not one.
        if (words.Count != parameters.Length && !(takesRest && words.Count > parameters.Length))
        {
            PrintUsage(path, con);
            throw new ArgumentException(string.Format("<b>'{0}'</b> has <i>{1}</i> parameters, but <i>{2}</i> arguments were given", name, parameters.Length, words.Count));
        }
        var values = new object?[parameters.Length];
        // Conversion consumes the queue from left to right and ends before the call, so a bad last
        // word throws before the action has had any effect.
        for (var i = 0; i < parameters.Length; i++) values[i] = Convert(name, parameters[i].ParameterType, words);
        try
        {
            action.DynamicInvoke(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            // DynamicInvoke wraps what the action throws; rethrowing the inner exception this way
            // gives callers its real type and keeps its stack trace.
            ExceptionDispatchInfo.Capture(inner).Throw();
        }
        return true;
    }

    static object Convert(string name, Type type, Queue<string> words)
    {
        if (type == typeof(string[]))
        {
            var rest = words.ToArray();
            words.Clear();
            return rest;
        }
        var word = words.Dequeue();
        if (type == typeof(bool)) return bool.Parse(word);
        if (type == typeof(int)) return int.Parse(word, CultureInfo.CurrentCulture);
        if (type == typeof(float)) return float.Parse(word, CultureInfo.CurrentCulture);
        if (type == typeof(string)) return word;
        if (type.IsEnum) return Enum.Parse(type, word, ignoreCase: false);
        throw new NotSupportedException(string.Format("{0} has an unsupported parameter type: {1}", name, type.Name));
    }

    public void PrintUsage(string path, Console con)
    {
        if (action is not null)
        {
            var parts = new List<string>();
            foreach (var p in Parameters) parts.Add("<" + p.Name + ": " + p.ParameterType.Name + ">");
            con.PrintLine("Usage: " + path + " " + string.Join(" ", parts));
        }
        con.PrintLine("Usage: " + path + " <subcommand>");
        if (children.Count == 0) return;
        con.PrintLine("Subcommands:");
        foreach (var child in children.Keys) con.PrintLine(" - " + child);
    }
}
