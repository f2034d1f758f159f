using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// Cheat mode: ten keys in a row (or their pad twins) pause the game and ask the player to agree; agreeing
/// switches cheats on for the rest of the scene. While on, a marker and the list of active cheats show, and
/// Home or the key under Escape (select held and the right trigger on a pad) opens the cheat menu over the pause.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class CheatsController : MonoSingleton<CheatsController>
{
    public const string TeleportMenuState = "teleport-menu";

    public GameObject? spawnerArm;
    public GameObject? fullBrightLight;

    public static readonly Key[] Sequence = [Key.Q, Key.W, Key.Q, Key.W, Key.Z, Key.X, Key.Z, Key.X, Key.M, Key.N];

    /// <summary>Each key the sequence uses, and its twin on the pad: the directions, then the two lower face buttons.</summary>
    static readonly (Key key, GamepadButton button)[] Twins =
    [
        (Key.Q, GamepadButton.DpadUp),
        (Key.W, GamepadButton.DpadDown),
        (Key.Z, GamepadButton.DpadLeft),
        (Key.X, GamepadButton.DpadRight),
        (Key.M, GamepadButton.East),
        (Key.N, GamepadButton.South),
    ];

    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public GameObject? consentScreen;
    public GameObject? cheatsEnabledPanel;
    public GameObject? cheatsInfoPanel;
    public GameObject? cheatsTeleportPanel;
    public Label? cheatsInfo;
    public Label? overlay;
    public AudioSource? cheatEnabledSound;
    public AudioSource? cheatDisabledSound;

    public int sequenceIndex;

    /// <summary>The player has switched cheats on.</summary>
    public bool cheatsEnabled;
    public bool cheatsInfoVisible;

    protected override void Start()
    {
        if (CheatsManager.KeepCheatsEnabled) ActivateCheats();
    }

    public void ActivateCheats()
    {
        if (AssistController.Instance is { } assists && assists.Exists()) assists.cheatsEnabled = true;
        if (consentScreen.Exists()) consentScreen.SetActive(false);
        if (cheatsEnabledPanel.Exists()) cheatsEnabledPanel.SetActive(true);
        cheatsEnabled = true;
    }

    /// <summary>The consent screen's way back: cheat mode stays off and the game stays paused.</summary>
    public void Cancel()
    {
        if (consentScreen.Exists()) consentScreen.SetActive(false);
    }

    public void PlayToggleSound(bool newState)
    {
        var sound = newState ? cheatEnabledSound : cheatDisabledSound;
        if (sound.Exists()) sound.Play();
    }

    public void ShowTeleportPanel()
    {
        if (!cheatsTeleportPanel.Exists()) return;
        cheatsTeleportPanel.SetActive(true);
        GameStateManager.Instance?.RegisterState(new GameState(TeleportMenuState, cheatsTeleportPanel) { cursorLock = LockMode.Unlock });
        if (OptionsManager.Instance is { } options && options.Exists()) options.Freeze();
    }

    const float StatusMargin = 20f;

    /// <summary>Writes the status list; its panel grows to the lines and shows no plate while there are none.</summary>
    public void ShowStatus(string text)
    {
        if (!cheatsInfo.Exists()) return;
        cheatsInfo.text = text;
        if (!cheatsInfoPanel.Exists() || cheatsInfoPanel.GetComponent<UIRect>() is not { } panel || cheatsInfo.GetComponent<UIRect>() is not { } lines) return;
        var height = text.Length == 0 ? 0f : cheatsInfo.PreferredSize(lines.sizeDelta.X).Y;
        lines.sizeDelta = lines.sizeDelta with { Y = height };
        panel.sizeDelta = panel.sizeDelta with { Y = height + StatusMargin };
        if (cheatsInfoPanel.GetComponent<Image>() is { } plate) plate.Enabled = text.Length > 0;
    }

    /// <summary>Shows the debug overlays' labels, or hides them when none draws.</summary>
    public void ShowOverlay(string? text)
    {
        if (!overlay.Exists()) return;
        overlay.GameObject.SetActive(text is not null);
        if (text is not null) overlay.text = text;
    }

    public static bool TryGetKeyboardButton(int sequenceIndex, out ButtonControl? button)
    {
        button = null;
        if (Keyboard.Current is not { } keyboard || !TryGetTwin(sequenceIndex, out var twin)) return false;
        button = keyboard[twin.key];
        return true;
    }

    public static bool TryGetGamepadButton(int sequenceIndex, out ButtonControl? button)
    {
        button = null;
        if (Gamepad.Current is not { } pad || !TryGetTwin(sequenceIndex, out var twin)) return false;
        button = pad[twin.button];
        return true;
    }

    static bool TryGetTwin(int sequenceIndex, out (Key key, GamepadButton button) twin)
    {
        twin = default;
        if (sequenceIndex < 0 || sequenceIndex >= Sequence.Length) return false;
        foreach (var entry in Twins)
        {
            if (entry.key != Sequence[sequenceIndex]) continue;
            twin = entry;
            return true;
        }
        return false;
    }

    public static bool AnyGamepadButtonPressed()
    {
        if (Gamepad.Current is not { } pad) return false;
        foreach (var button in PadButtons)
            if (pad[button].WasPressedThisFrame) return true;
        return false;
    }

    static bool AnyKeyPressed()
    {
        if (Keyboard.Current is not { } keyboard) return false;
        foreach (var key in keyboard.Keys)
            if (key.WasPressedThisFrame) return true;
        return false;
    }

    public static bool GamepadCombo() => Gamepad.Current is { } pad && pad.select.IsPressed && pad.rightTrigger.WasPressedThisFrame;

    protected override void Update() => Step();

    /// <summary>The controller's frame: the sequence while off, the status panel, and the menu key while on.</summary>
    public void Step()
    {
        if (!cheatsEnabled) ProcessInput();
        var infoVisible = cheatsEnabled && !HideCheatsStatus.HideStatus;
        if (infoVisible != cheatsInfoVisible)
        {
            cheatsInfoVisible = infoVisible;
            if (cheatsInfoPanel.Exists()) cheatsInfoPanel.SetActive(infoVisible);
        }
        if (CheatBinds.Rebinding || !cheatsEnabled) return;
        if (MenuKeyPressed()) ToggleMenu();
        if (HideCheatsStatus.HideStatus && cheatsEnabledPanel.Exists() && cheatsEnabledPanel.ActiveSelf) cheatsEnabledPanel.SetActive(false);
    }

    void ProcessInput()
    {
        TryGetKeyboardButton(sequenceIndex, out var key);
        TryGetGamepadButton(sequenceIndex, out var button);
        if (key is { WasPressedThisFrame: true } || button is { WasPressedThisFrame: true })
        {
            if (++sequenceIndex < Sequence.Length) return;
            sequenceIndex = 0;
            if (OptionsManager.Instance is { } options && options.Exists()) options.Pause();
            if (consentScreen.Exists()) consentScreen.SetActive(true);
        }
        else if (AnyKeyPressed() || AnyGamepadButtonPressed())
        {
            sequenceIndex = 0;
        }
    }

    static bool MenuKeyPressed() =>
        Keyboard.Current is { } keyboard && (keyboard[Key.Home].WasPressedThisFrame || keyboard[Key.Backquote].WasPressedThisFrame) || GamepadCombo();

    void ToggleMenu()
    {
        var options = OptionsManager.Instance;
        var menu = CheatsManager.Instance;
        if (options is { paused: true })
        {
            Log.Info("Unpaused");
            if (MonoSingleton<SandboxHud>.HasInstance && SandboxHud.SavesMenuOpen) SandboxHud.Instance!.HideSavesMenu();
            if (menu.Exists()) menu.HideMenu();
            return;
        }
        if (options.Exists()) options.Pause();
        ShowMarkerInDevelopment();
        if (menu.Exists()) menu.ShowMenu();
    }

    // Development builds show the marker only where the status list shows.
    partial void ShowMarkerInDevelopment();

#if DEBUG
    partial void ShowMarkerInDevelopment()
    {
        if (cheatsEnabledPanel.Exists()) cheatsEnabledPanel.SetActive(cheatsInfoVisible);
    }
#endif
}
