using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The cheats' key binds: one key or mouse button a cheat, which switches it while cheat mode is on. Each is
/// stored as "cheatBinding." and the cheat's identifier: empty for the default, "blank" for none, else a path.
/// A row's bind button waits for the next key; Escape removes the bind, and the menu's keys cannot be taken.
/// </summary>
public sealed class CheatBinds : MonoSingleton<CheatBinds>
{
    public const string BindingPrefix = "cheatBinding.";
    public const string Unbound = "blank";
    const string KeyboardGroup = "Keyboard";
    const string AnyKeyPath = "/Keyboard/anyKey";
    const string EscapePath = "/Keyboard/escape";

    readonly Dictionary<string, InputActionState> registeredCheatBinds = [];
    public bool isRebinding;

    public readonly IReadOnlyDictionary<string, string> defaultBinds = new Dictionary<string, string>
    {
        ["morvantic.flight"] = "<Keyboard>/b",
        ["morvantic.noclip"] = "<Keyboard>/v",
        ["morvantic.blind-enemies"] = "<Keyboard>/m",
        ["morvantic.infinite-wall-jumps"] = "<Keyboard>/n",
        ["morvantic.no-weapon-cooldown"] = "<Keyboard>/c",
        ["morvantic.keep-enabled"] = "<Keyboard>/o",
        ["morvantic.teleport-menu"] = "<Keyboard>/l",
        ["morvantic.spawner-arm"] = "<Keyboard>/p",
        ["morvantic.disable-enemy-spawns"] = "<Keyboard>/i",
        ["morvantic.sandbox.physics"] = "<Keyboard>/j",
        ["morvantic.sandbox.snapping"] = "<Keyboard>/h",
    };

    /// <summary>The menu's own keys and the buttons that work the menu, which a bind may not take.</summary>
    public readonly string[] bannedBinds = ["/Keyboard/home", "/Keyboard/backquote", "/Mouse/press", "/Mouse/leftButton", "/Mouse/rightButton"];

    InputAction? rebindAction;
    ICheat? rebindCheat;

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>A rebind waits for a key; asked without making the binds where there are none.</summary>
    public static bool Rebinding => HasInstance && Instance!.isRebinding;

    public void RestoreBinds(Dictionary<string, List<ICheat>> cheats)
    {
        foreach (var list in cheats.Values)
            foreach (var cheat in list)
            {
                var id = cheat.Identifier;
                var stored = Prefs.GetString(BindingPrefix + id, "") ?? "";
                if (stored.Length == 0)
                {
                    if (defaultBinds.TryGetValue(id, out var path)) AddBinding(id, path);
                }
                else if (stored != Unbound) AddBinding(id, stored);
            }
    }

    public void AddBinding(string cheatIdentifier, string path)
    {
        var action = new InputAction(cheatIdentifier);
        action.AddBinding(path, groups: KeyboardGroup);
        registeredCheatBinds[cheatIdentifier] = new InputActionState(action);
        // The identifier travels with the action, as handlers on scene objects carry no captured state.
        action.performed.Add(this, static (binds, context) => binds.Fire(context.action.name));
        action.Enable();
    }

    void Fire(string cheatIdentifier)
    {
        if (CheatsManager.Instance is { } cheats && cheats.Exists()) cheats.HandleCheatBind(cheatIdentifier);
    }

    public void Rebind(string cheatIdentifier, string path)
    {
        RemoveBind(cheatIdentifier);
        AddBinding(cheatIdentifier, path);
        Prefs.SetString(BindingPrefix + cheatIdentifier, path);
    }

    public void ResetCheatBind(string cheatIdentifier)
    {
        if (isRebinding) CancelRebind();
        RemoveBind(cheatIdentifier);
        Prefs.DeleteKey(BindingPrefix + cheatIdentifier);
        if (defaultBinds.TryGetValue(cheatIdentifier, out var path)) AddBinding(cheatIdentifier, path);
    }

    void RemoveBind(string cheatIdentifier)
    {
        if (!registeredCheatBinds.Remove(cheatIdentifier, out var state)) return;
        state.Action.Disable();
    }

    /// <summary>The bound key as the input system shows it, or none.</summary>
    public string? ResolveCheatKey(string cheatIdentifier) =>
        registeredCheatBinds.TryGetValue(cheatIdentifier, out var state) && state.Action.Bindings.Count > 0 ? state.Action.GetBindingDisplayString(0) : null;

    public void SetupRebind(ICheat targetCheat)
    {
        isRebinding = true;
        if (OptionsManager.Instance is { } options && options.Exists()) options.dontUnpause = true;
        rebindCheat = targetCheat;
        rebindAction = new InputAction("");
        rebindAction.AddBinding("<Keyboard>/*");
        rebindAction.AddBinding("<Mouse>/<Button>");
        rebindAction.performed.Add(this, static (binds, context) => binds.OnRebindInput(context));
        rebindAction.Enable();
    }

    public void CancelRebind()
    {
        StopCapture();
        if (OptionsManager.Instance is { } options && options.Exists()) options.dontUnpause = false;
        isRebinding = false;
        RefreshRow();
    }

    void OnRebindInput(InputCallbackContext context)
    {
        if (!isRebinding || rebindCheat is not { } cheat || context.control is not { } control) return;
        var path = NormalPath(control);
        if (path == AnyKeyPath || Array.IndexOf(bannedBinds, path) >= 0) return;
        isRebinding = false;
        StopCapture();
        if (path == EscapePath)
        {
            Prefs.SetString(BindingPrefix + cheat.Identifier, Unbound);
            RemoveBind(cheat.Identifier);
        }
        else
        {
            Rebind(cheat.Identifier, InputControlPath.ToLayoutPath(control));
        }
        if (OptionsManager.Instance is { } options && options.Exists()) options.dontUnpause = false;
        RefreshRow();
    }

    /// <summary>A control's path by its device's layout, the same for every keyboard: "/Keyboard/escape".</summary>
    static string NormalPath(InputControl control) => "/" + control.Device.Layout + "/" + control.RelativePath;

    void StopCapture()
    {
        rebindAction?.Disable();
        rebindAction = null;
    }

    void RefreshRow()
    {
        if (rebindCheat is { } cheat && CheatsManager.Instance is { } cheats && cheats.Exists()) cheats.UpdateCheatState(cheat);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopCapture();
        foreach (var state in registeredCheatBinds.Values) state.Action.Disable();
        registeredCheatBinds.Clear();
    }
}
