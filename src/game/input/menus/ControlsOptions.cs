using System.Globalization;

namespace Morvantic;

/// <summary>
/// The controls page of the options: it shows the key of each of the 19 bindings, captures the next key or
/// mouse button after a binding's button is clicked, stores the choice and re-applies the bindings, resets
/// them all, and sets how the mouse wheel switches weapons. Each key button is named after its rebinding
/// name and holds its key label as its child.
/// </summary>
public sealed partial class ControlsOptions : Behaviour
{
    /// <summary>The page's bindings in page order: the rebinding name and its default code.</summary>
    public static readonly (string name, LegacyKeyCode key)[] PageBindings =
    [
        ("W", LegacyKeyCode.W), ("S", LegacyKeyCode.S), ("A", LegacyKeyCode.A), ("D", LegacyKeyCode.D),
        ("Jump", LegacyKeyCode.Space), ("Dodge", LegacyKeyCode.LeftShift), ("Slide", LegacyKeyCode.LeftControl),
        ("Fire1", LegacyKeyCode.Mouse0), ("Fire2", LegacyKeyCode.Mouse1), ("Punch", LegacyKeyCode.F),
        ("LastUsedWeapon", LegacyKeyCode.Q), ("ChangeVariation", LegacyKeyCode.E), ("ChangeFist", LegacyKeyCode.G),
        ("Hook", LegacyKeyCode.R), ("Slot1", LegacyKeyCode.Alpha1), ("Slot2", LegacyKeyCode.Alpha2),
        ("Slot3", LegacyKeyCode.Alpha3), ("Slot4", LegacyKeyCode.Alpha4), ("Slot5", LegacyKeyCode.Alpha5),
    ];

    public InputManager? inman;
    public OptionsManager? opm;
    public List<Label> allTexts = [];

    public Label? wText, sText, aText, dText, jumpText, dodgeText, slideText, fire1Text, fire2Text, punchText,
        lastUsedWeaponText, changeVariation, changeFist, hook, slot1text, slot2text, slot3text, slot4text, slot5text;

    public Toggle? scrollWheel;

    /// <summary>What the wheel cycles: 0 weapons, 1 variants, 2 both.</summary>
    public Dropdown? variationWheel;

    public Toggle? reverseWheel;

    /// <summary>The key button waiting for a key; null while no capture runs.</summary>
    public GameObject? currentKey;

    public Color normalColor = Color.White;
    public Color pressedColor = Color.Red;

    /// <summary>Heard when a capture starts, when it takes a key, and when it is called off.</summary>
    public AudioSource? listenSound, boundSound, cancelSound;

    /// <summary>Set when a capture ends; the next late step releases the pause controller.</summary>
    public bool canUnpause;

    // The click that starts a capture is no choice of key: events of that frame are not captured.
    int captureStartFrame = -1;

    Label?[] Labels =>
    [
        wText, sText, aText, dText, jumpText, dodgeText, slideText, fire1Text, fire2Text, punchText,
        lastUsedWeaponText, changeVariation, changeFist, hook, slot1text, slot2text, slot3text, slot4text, slot5text,
    ];

    protected override void Start()
    {
        FindManagers();
        var prefs = PrefsManager.Required;
        var labels = Labels;
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] is not { } label) continue;
            var (name, key) = PageBindings[i];
            var code = prefs.GetInt(ConfigProperties.BindPrefix + name, (int)key);
            // A stored code that names no key shows the default the binding falls back to.
            label.text = GetKeyName(InputManager.IsKeyCode(code) ? code : (int)key);
            allTexts.Add(label);
        }
        if (scrollWheel.Exists()) scrollWheel.IsOn = prefs.GetBool(ConfigProperties.ScrollEnabled);
        var variations = prefs.GetBool(ConfigProperties.ScrollVariations);
        if (variationWheel.Exists()) variationWheel.Value = variations && prefs.GetBool(ConfigProperties.ScrollWeapons) ? 2 : variations ? 1 : 0;
        // Switched on here when stored, never off.
        if (reverseWheel.Exists() && prefs.GetBool(ConfigProperties.ScrollReversed)) reverseWheel.IsOn = true;
    }

    void FindManagers()
    {
        if (!inman.Exists()) inman = MonoSingleton<InputManager>.Instance;
        if (!opm.Exists()) opm = MonoSingleton<OptionsManager>.Instance;
    }

    /// <summary>Starts waiting for a key for the clicked key button.</summary>
    public void ChangeKey(GameObject keyButton)
    {
        // Enter presses the selected button as it is taken: the wait goes on, and takes Enter.
        if (currentKey == keyButton) return;
        FindManagers();
        if (opm.Exists()) opm.dontUnpause = true;
        if (currentKey.Exists() && currentKey != keyButton) Tint(currentKey, normalColor);
        currentKey = keyButton;
        captureStartFrame = Time.FrameCount;
        Tint(keyButton, pressedColor);
        Play(listenSound);
    }

    /// <summary>Stores every binding of the page at its default, which also moves it to the legacy device.</summary>
    public void ResetKeys()
    {
        FindManagers();
        if (!inman.Exists()) return;
        var prefs = PrefsManager.Required;
        for (var i = 0; i < allTexts.Count; i++)
        {
            var label = allTexts[i];
            if (label.Transform.Parent is not { } parent) continue;
            var name = parent.GameObject.name;
            if (i < PageBindings.Length) inman.Inputs[name] = (int)PageBindings[i].key;
            if (!inman.Inputs.TryGetValue(name, out var code)) continue;
            prefs.SetInt(ConfigProperties.BindPrefix + name, code);
            label.text = GetKeyName(prefs.GetInt(ConfigProperties.BindPrefix + name));
            inman.UpdateBindings();
        }
    }

    public void ScrollOn(bool on)
    {
        FindManagers();
        PrefsManager.Required.SetBool(ConfigProperties.ScrollEnabled, on);
        if (inman.Exists()) inman.ScrOn = on;
    }

    public void ScrollVariations(int choice)
    {
        FindManagers();
        var (weapons, variations) = choice switch { 0 => (true, false), 1 => (false, true), _ => (true, true) };
        var prefs = PrefsManager.Required;
        prefs.SetBool(ConfigProperties.ScrollWeapons, weapons);
        prefs.SetBool(ConfigProperties.ScrollVariations, variations);
        if (!inman.Exists()) return;
        inman.ScrWep = weapons;
        inman.ScrVar = variations;
    }

    public void ScrollReverse(bool on)
    {
        FindManagers();
        PrefsManager.Required.SetBool(ConfigProperties.ScrollReversed, on);
        if (inman.Exists()) inman.ScrRev = on;
    }

    protected override void LateUpdate()
    {
        if (canUnpause)
        {
            canUnpause = false;
            FindManagers();
            if (opm.Exists()) opm.dontUnpause = false;
        }
        // The key capture comes after the late step, so the pause controller is released a frame after it ends.
        if (currentKey.Exists() && Time.FrameCount != captureStartFrame) Capture();
    }

    protected override void OnDisable()
    {
        if (!currentKey.Exists()) return;
        Tint(currentKey, normalColor);
        currentKey = null;
        FindManagers();
        if (opm.Exists()) opm.dontUnpause = false;
    }

    void EndCapture()
    {
        if (currentKey.Exists()) Tint(currentKey, normalColor);
        currentKey = null;
        canUnpause = true;
    }

    void Bind(int code)
    {
        FindManagers();
        var button = currentKey!;
        var name = button.name;
        if (inman.Exists()) inman.Inputs[name] = code;
        if (button.Transform.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.text = GetKeyName(code);
        PrefsManager.Required.SetInt(ConfigProperties.BindPrefix + name, code);
        if (inman.Exists()) inman.UpdateBindings();
        EndCapture();
        Play(boundSound);
    }

    static void Play(AudioSource? sound)
    {
        if (sound.Exists()) sound.Play();
    }

    static void Tint(GameObject button, Color color)
    {
        if (button.GetComponent<Image>() is { } image) image.color = color;
    }

    /// <summary>The page's name of a key code.</summary>
    public static string GetKeyName(int code) => code switch
    {
        >= 48 and <= 57 => ((char)('0' + code - 48)).ToString(),
        303 => "Right Shift",
        304 => "Left Shift",
        305 => "Right Control",
        306 => "Left Control",
        307 => "Right Alt",
        308 => "Left Alt",
        323 => "Left Mouse Button",
        324 => "Right Mouse Button",
        325 => "Middle Mouse Button",
        326 => "Mouse4",
        327 => "Mouse5",
        328 => "Mouse6",
        329 => "Mouse7",
        _ => Enum.IsDefined((LegacyKeyCode)code) ? ((LegacyKeyCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture),
    };
}
