/*
 * Turns the console's bind names into enabled input actions and answers, frame by frame, whether
 * each was pressed or is held. Console calls Initialize first, which fills the registeredBinds
 * table from stored preferences or defaults; Rebind later swaps one entry, and Dispose disables
 * what the table holds. The pressed and held properties go through two lookups that answer false
 * while the table or the name is missing, so the console's Update can poll them without checks.
 */
using Morvantic;

namespace GameConsole;

/// <summary>
/// The console's eight rebindable keys. Each is an action of its own with one keyboard binding, stored as a
/// roaming preference "consoleBinding." + name; an absent preference means the default key.
/// </summary>
public sealed class Binds : IDisposable
{
    public const string Open = "open";
    public const string Submit = "submit";
    public const string CommandHistoryUp = "command_history_up";
    public const string CommandHistoryDown = "command_history_down";
    public const string ScrollUp = "scroll_up";
    public const string ScrollDown = "scroll_down";
    public const string ScrollToBottom = "scroll_to_bottom";
    public const string ScrollToTop = "scroll_to_top";
    const string Group = "Keyboard";

    public Dictionary<string, InputActionState>? registeredBinds;

    /// <summary>The binding path of each bind when none is stored, in this order.</summary>
    public readonly OrderedDictionary<string, string> defaultBinds = new(StringComparer.Ordinal)
    {
        [Open] = "/Keyboard/f8",
        [Submit] = "/Keyboard/enter",
        [CommandHistoryUp] = "/Keyboard/upArrow",
        [CommandHistoryDown] = "/Keyboard/downArrow",
        [ScrollUp] = "/Keyboard/pageUp",
        [ScrollDown] = "/Keyboard/pageDown",
        [ScrollToBottom] = "/Keyboard/home",
        [ScrollToTop] = "/Keyboard/end",
    };

    public void Initialize()
    {
        registeredBinds = new(StringComparer.Ordinal);
        var prefs = PrefsManager.Instance;
        // A missing preference, or no PrefsManager at all, gives null and falls to the default
        // path; a stored string is used as it stands.
        foreach (var (name, path) in defaultBinds)
            registeredBinds[name] = Make(name, prefs?.GetString(ConfigProperties.ConsoleBindPrefix + name, null) ?? path);
    }

    static InputActionState Make(string name, string path)
    {
        var action = new InputAction(name, InputActionType.Value);
        action.AddBinding(path, groups: Group);
        action.Enable();
        return new InputActionState(action);
    }

    public void Rebind(string name, string path)
    {
        // Only names in defaultBinds get through, so no preference is stored that Initialize would
        // not read back.
        if (!defaultBinds.ContainsKey(name))
        {
            Console.Instance?.PrintLine("Invalid console bind key: " + name);
            return;
        }
        PrefsManager.Instance?.SetString(ConfigProperties.ConsoleBindPrefix + name, path);
        registeredBinds ??= new(StringComparer.Ordinal);
        // The old action is about to leave the table, where Dispose could no longer reach it;
        // without this it would stay enabled.
        if (registeredBinds.TryGetValue(name, out var old)) old.Action.Disable();
        registeredBinds[name] = Make(name, path);
        // Comes after the table holds the new action, because the displayed open key is read from
        // there.
        Console.Instance?.UpdateDisplayString();
    }

    public bool OpenPressed => SafeWasPerformed(Open);
    public bool SubmitPressed => SafeWasPerformed(Submit);
    public bool CommandHistoryUpPressed => SafeWasPerformed(CommandHistoryUp);
    public bool CommandHistoryDownPressed => SafeWasPerformed(CommandHistoryDown);
    public bool ScrollUpPressed => SafeWasPerformed(ScrollUp);
    public bool ScrollDownPressed => SafeWasPerformed(ScrollDown);
    public bool ScrollToBottomPressed => SafeWasPerformed(ScrollToBottom);
    public bool ScrollToTopPressed => SafeWasPerformed(ScrollToTop);
    public bool ScrollUpHeld => SafeIsHeld(ScrollUp);
    public bool ScrollDownHeld => SafeIsHeld(ScrollDown);

    public bool SafeWasPerformed(string name) => registeredBinds is { } table && table.TryGetValue(name, out var state) && state.WasPerformedThisFrame;

    /// <summary>
    /// Stays true for as long as the key is down, which lets scrolling repeat; SafeWasPerformed
    /// answers for one frame only.
    /// </summary>
    public bool SafeIsHeld(string name) => registeredBinds is { } table && table.TryGetValue(name, out var state) && state.IsPressed;

    /// <summary>The path of a bind's first binding; empty for a bind without one.</summary>
    public string PathOf(string name) =>
        registeredBinds is { } table && table.TryGetValue(name, out var state) && state.Action.Bindings.Count > 0 ? state.Action.Bindings[0].Path : "";

    public void Dispose()
    {
        // Null when neither Initialize nor Rebind has made a table.
        if (registeredBinds is null) return;
        foreach (var state in registeredBinds.Values) state.Action.Disable();
    }
}
