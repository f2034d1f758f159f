namespace Morvantic;

/// <summary>
/// The handlers of the touch buttons. None calls gameplay: each presses or releases a key or button of
/// the virtual devices, which the game actions read like the real ones. A hold button presses on touch
/// and releases on lift; a tap presses and releases <see cref="ClickDelay"/> later.
/// </summary>
public sealed class MobileInterface : Behaviour
{
    /// <summary>The length of a tap, in game seconds: while the game is paused a tapped key stays down.</summary>
    public const float ClickDelay = 0.05f;

    static readonly Wait ClickWait = Wait.Seconds(ClickDelay);

    static readonly Key[] GameplayKeys = [Key.Space, Key.LeftShift, Key.LeftCtrl, Key.F, Key.G, Key.R, Key.Tab];
    static readonly Key[] WeaponKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    public InputEmulator? emulator;

    public static MobileInterface? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    static readonly PerWorld<MobileInterface?> instanceSlot = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void FireDown() => Mouse(MouseButton.Left, true);
    public void FireUp() => Mouse(MouseButton.Left, false);
    public void AltFireDown() => Mouse(MouseButton.Right, true);
    public void AltFireUp() => Mouse(MouseButton.Right, false);
    public void Jump() => Tap(Key.Space);
    public void DashDown() => KeyState(Key.LeftShift, true);
    public void DashUp() => KeyState(Key.LeftShift, false);
    public void SlideDown() => KeyState(Key.LeftCtrl, true);
    public void SlideUp() => KeyState(Key.LeftCtrl, false);
    public void PunchDown() => KeyState(Key.F, true);
    public void PunchUp() => KeyState(Key.F, false);
    public void ChangeFist() => Tap(Key.G);
    public void HookDown() => KeyState(Key.R, true);
    public void HookUp() => KeyState(Key.R, false);
    public void Weapon1() => Tap(WeaponKeys[0]);
    public void Weapon2() => Tap(WeaponKeys[1]);
    public void Weapon3() => Tap(WeaponKeys[2]);
    public void Weapon4() => Tap(WeaponKeys[3]);
    public void Weapon5() => Tap(WeaponKeys[4]);
    public void Weapon6() => Tap(WeaponKeys[5]);
    public void Pause() => Tap(Key.Escape);
    public void TabDown() => KeyState(Key.Tab, true);
    public void TabUp() => KeyState(Key.Tab, false);

    /// <summary>Presses a key, and releases it one tap later in game time.</summary>
    public IEnumerator<Wait?> ClickKey(Key key)
    {
        KeyState(key, true);
        yield return ClickWait;
        KeyState(key, false);
    }

    /// <summary>Opens the cheat menu over a paused game, or closes it and leaves the game paused; only while cheats are on.</summary>
    public void ToggleCheats()
    {
        if (MonoSingleton<CheatsController>.Instance is not { cheatsEnabled: true } cheats || !cheats.Exists()) return;
        var options = MonoSingleton<OptionsManager>.Instance;
        var menu = MonoSingleton<CheatsManager>.Instance;
        if (options.Exists() && options.paused)
        {
            if (MonoSingleton<SandboxHud>.Instance is { } sandbox && sandbox.Exists() && SandboxHud.SavesMenuOpen) sandbox.HideSavesMenu();
            if (menu.Exists()) menu.HideMenu();
            return;
        }
        if (options.Exists()) options.Pause();
        if (menu.Exists()) menu.ShowMenu();
    }

    /// <summary>Lets go of every held gameplay key and mouse button; weapon digits and Escape are left alone.</summary>
    public void ReleaseGameplayInputs()
    {
        if (!emulator.Exists()) return;
        emulator.SimulateMouse(MouseButton.Left, false);
        emulator.SimulateMouse(MouseButton.Right, false);
        emulator.SimulateMouse(MouseButton.Middle, false);
        foreach (var key in GameplayKeys) emulator.SimulateKey(key, false);
    }

    void Tap(Key key) => StartRoutine(ClickKey(key));

    void KeyState(Key key, bool pressed)
    {
        if (emulator.Exists()) emulator.SimulateKey(key, pressed);
    }

    void Mouse(MouseButton button, bool pressed)
    {
        if (emulator.Exists()) emulator.SimulateMouse(button, pressed);
    }
}
