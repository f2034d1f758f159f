using Quillfen;

namespace Morvantic;

/// <summary>
/// The scene's owner of the game actions: it makes them, adds the keyboard and mouse bindings, applies the
/// player's key choices, keeps the mouse-wheel options, remembers the device of the last button pressed and
/// hands each frame's menu input to the UI.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class InputManager : MonoSingleton<InputManager>
{
    readonly Dictionary<string, int> inputsDictionary = [];

    public bool ScrOn;
    public bool ScrWep;
    public bool ScrVar;
    public bool ScrRev;

    Action<InputControl>? anyButtonListener;
    BindingInfo[] bindings = [];
    MenuInput? menu;
    Action? feedMenus;

    public PlayerInput InputSource { get; private set; } = null!;

    /// <summary>The device of the most recent button press, never the legacy device; null until the first.</summary>
    public InputDevice? LastButtonDevice { get; private set; }

    /// <summary>The key code chosen for each rebinding name.</summary>
    public Dictionary<string, int> Inputs => inputsDictionary;

    protected override void Awake()
    {
        base.Awake();
        InputSource = new PlayerInput();
        AddKeyboardBindings(InputSource);
        InputSource.Enable();
        bindings = BuildBindings(InputSource);
        var prefs = PrefsManager.Required;
        ScrOn = prefs.GetBool(ConfigProperties.ScrollEnabled);
        ScrWep = prefs.GetBool(ConfigProperties.ScrollWeapons);
        ScrVar = prefs.GetBool(ConfigProperties.ScrollVariations);
        ScrRev = prefs.GetBool(ConfigProperties.ScrollReversed);
        UpdateBindings();
        menu = new MenuInput(InputSource);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        anyButtonListener = ButtonPressListener.Instance.OnNext;
        InputSystem.anyButtonPressed += anyButtonListener;
        feedMenus ??= FeedMenus;
        InputSystem.updated += feedMenus;
    }

    protected override void OnDisable()
    {
        if (anyButtonListener is not null) InputSystem.anyButtonPressed -= anyButtonListener;
        anyButtonListener = null;
        if (feedMenus is not null) InputSystem.updated -= feedMenus;
    }

    // The actions are the engine's for as long as they are enabled, whatever becomes of their scene: left on,
    // every level loaded in a running game would add its 27 to those that each key and mouse move wakes.
    protected override void OnDestroy()
    {
        menu?.Dispose();
        InputSource?.Disable();
    }

    void FeedMenus()
    {
        if (menu is not null && World.Current is { } world) menu.Feed(ref world.UI.input);
    }

    /// <summary>Re-reads every key choice and points each chosen binding at the legacy device's control.</summary>
    public void UpdateBindings()
    {
        var prefs = PrefsManager.Required;
        foreach (var info in bindings)
        {
            var index = info.Action.GetBindingIndex(group: PlayerInput.KeyboardGroup);
            var code = prefs.GetInt(info.PrefName, (int)info.DefaultKey);
            // A stored choice that names no key counts as none: the binding keeps its default.
            var chosen = prefs.HasKey(info.PrefName) && IsKeyCode(code);
            inputsDictionary[info.Name] = chosen ? code : (int)info.DefaultKey;
            // Once a choice is stored, even the default key, the binding reads the legacy device.
            if (index == -1 || !chosen) continue;
            if (LegacyInput.current?.GetButton(code) is not { } control) continue;
            info.Action.ChangeBinding(index + info.Offset).WithPath(control.Path);
        }
    }

    /// <summary>Whether a stored choice names a key; any other counts as none, and its binding keeps its default.</summary>
    public static bool IsKeyCode(int code) => code != 0 && Enum.IsDefined((LegacyKeyCode)code);

    /// <summary>
    /// The text of an action's binding on the last device used, for hints; null when the name is no action,
    /// or no binding reads that device.
    /// </summary>
    public string? GetBindingString(string action)
    {
        if (!InputSource.Actions.TryGetValue(action, out var state)) return null;
        var all = state.Action.Bindings;
        var head = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var binding = all[i];
            if (binding.IsComposite)
            {
                head = i;
                continue;
            }
            var control = InputSystem.FindControl(binding.EffectivePath);
            if (control is null || control.Device != LastButtonDevice) continue;
            return binding.IsPartOfComposite ? CompositeText(all, head) : control.displayName;
        }
        return null;
    }

    static string CompositeText(IReadOnlyList<InputBinding> all, int head)
    {
        var text = "";
        for (var i = head + 1; i < all.Count && all[i].IsPartOfComposite; i++)
        {
            if (i > head + 1) text += " + ";
            text += InputSystem.FindControl(all[i].EffectivePath)?.displayName ?? "?";
        }
        return text;
    }

    /// <summary>Whether the pad's cheat-menu combination is held, during which a "Fire1" press is ignored.</summary>
    public bool PerformingCheatMenuCombo()
    {
        if (MonoSingleton<CheatsController>.Instance is not { cheatsEnabled: true }) return false;
        if (LastButtonDevice is not Gamepad) return false;
        return Gamepad.Current is { } pad && pad.select.IsPressed;
    }

    /// <summary>Makes the device of each newly pressed control the last button device.</summary>
    public sealed class ButtonPressListener
    {
        public static readonly ButtonPressListener Instance = new();

        public void OnNext(InputControl control)
        {
            if (control.Device is LegacyInput) return;
            if (MonoSingleton<InputManager>.Instance is { } manager) manager.LastButtonDevice = control.Device;
        }
    }
}
