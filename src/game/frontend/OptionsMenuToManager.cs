namespace Morvantic;

/// <summary>
/// The options bridge: it joins the pause panel's buttons and the options pages' controls to the pause
/// controller and the preference store. When the scene starts it hands its panels to the pause controller
/// and fills every control from the store; each control then has one handler, which stores the new value
/// and applies it at once. It also owns the dialogs that may guard restarting and quitting.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class OptionsMenuToManager : MonoSingleton<OptionsMenuToManager>
{
    /// <summary>Blood and gore are on: enemies spawn blood, gibs and gore bursts only while it is set.</summary>
    public static ref bool vudavEnabled => ref vudavEnabledSlot.Value;
    static readonly PerWorld<bool> vudavEnabledSlot = new(true);

    /// <summary>A nail caught by a magnet is tested only where each step leaves it, which is cheaper.</summary>
    public static ref bool simpleNailPhysics => ref simpleNailPhysicsSlot.Value;
    static readonly PerWorld<bool> simpleNailPhysicsSlot = new(true);

    /// <summary>A new run starts from the statics' initial values, until a bridge loads the stored ones.</summary>
    public static void ResetRun() => (vudavEnabled, simpleNailPhysics) = (true, true);

    public GameObject? pauseMenu;
    public GameObject? optionsMenu;
    public OptionsManager? opm;
    public CameraController? cc;
    public Camera? mainCam;
    public NewMovement? nmov;
    public BasicConfirmationDialog? quitDialog;
    public BasicConfirmationDialog? resetDialog;

    public readonly List<Resolution> availableResolutions = [];
    public readonly List<string> options = [];
    public IReadOnlyList<Resolution> resolutions = [];

    /// <summary>Set while the code itself moves the sensitivity slider, so that the move is not stored.</summary>
    public bool ignoreSensitivitySliderChange;

    /// <summary>A control was selected this frame; a menu page does not close in the same frame.</summary>
    public bool selectedSomethingThisFrame;

    public Toggle? reverseMouseX, reverseMouseY, simplifyEnemies, outlinesOnly, cameraTilt, discordIntegration, levelLeaderboards;
    public Toggle? seasonalEvents, restartWarning, fullScreen, simplerExplosions, simplerFire, simplerSpawns, noEnviroParts;
    public Toggle? simpleNailPhysicsToggle, vudavAndGore, freezeGore, subtitles, variationMemory;
    public Slider? mouseSensitivitySlider, simplifiedDistanceSlider, outlineThickness, screenShakeSlider, bloodstainChanceSlider;
    public Slider? maxGoreSlider, masterVolume, musicVolume, fovSlider;
    public Dropdown? resolutionDropdown, framerateLimiter, weaponPosDropdown;
    public GameObject? simplifiedDistanceGroup;

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>The live pause controller, resolved on first use.</summary>
    OptionsManager? Controller => opm.Exists() ? opm : opm = MonoSingleton<OptionsManager>.Instance;

    protected override void Start()
    {
        SetPauseMenu();
        LoadSettingsFromPrefs();
        Obj.FindFirst<HUDOptions>(includeInactive: true)?.ApplyStoredAlwaysOnTop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetPauseMenu();
    }

    protected override void LateUpdate() => selectedSomethingThisFrame = false;

    /// <summary>
    /// Makes this scene's pause and options panels the pause controller's, hiding any others it held. A
    /// bridge without panels of its own (one that only serves an options page) leaves the controller's alone.
    /// </summary>
    public void SetPauseMenu()
    {
        var controller = Controller;
        if (!controller.Exists() || !pauseMenu.Exists()) return;
        if (controller.pauseMenu.Exists())
        {
            if (controller.pauseMenu == pauseMenu) return;
            controller.pauseMenu.SetActive(false);
            if (controller.optionsMenu.Exists()) controller.optionsMenu.SetActive(false);
        }
        controller.pauseMenu = pauseMenu;
        controller.optionsMenu = optionsMenu;
    }

    public void Pause() => Controller?.Pause();

    public void UnPause() => Controller?.UnPause();

    public void CloseOptions() => Controller?.CloseOptions();

    public void OpenOptions()
    {
        SetPauseMenu();
        if (Controller is { } controller && controller.Exists() && pauseMenu.Exists() && optionsMenu.Exists()) controller.OpenOptions();
    }

    public void RestartCheckpoint()
    {
        if (Controller is { } controller && controller.Exists()) controller.RestartCheckpoint();
    }

    public void RestartMission()
    {
        if (ConfirmationsOn && resetDialog.Exists()) resetDialog.ShowDialog();
        else RestartMissionNoConfirm();
    }

    public void RestartMissionNoConfirm() => Controller?.RestartMission();

    public void QuitMission()
    {
        if (ConfirmationsOn && quitDialog.Exists()) quitDialog.ShowDialog();
        else QuitMissionNoConfirm();
    }

    public void QuitMissionNoConfirm() => Controller?.QuitMission();

    static bool ConfirmationsOn => Prefs.GetBool(ConfigProperties.PauseMenuConfirmationDialogs);

    public void QuitGame()
    {
        if (SceneHelper.IsPlayingCustom) return;
        World.Require().Quit();
    }

    public void ChangeLevel(string levelname)
    {
        Controller?.SetChangeLevelPosition(true);
        SceneHelper.LoadScene(levelname);
    }

    public void OpenGrelm() => SceneHelper.LoadScene(SceneNames.CustomContent);

    public void CheckIfTutorialBeaten()
    {
        if (!GameProgressSaver.GetTutorial()) SceneHelper.LoadScene(SceneNames.Tutorial);
    }

    public void SetSelected(Selectable selectable)
    {
        GamepadMenus.Select(selectable.GameObject);
        selectedSomethingThisFrame = true;
    }

    /// <summary>Moves the sensitivity slider without storing; the console's command stores first.</summary>
    public void UpdateSensitivitySlider(float value)
    {
        if (!mouseSensitivitySlider.Exists()) return;
        ignoreSensitivitySliderChange = true;
        mouseSensitivitySlider.Value = value;
        ignoreSensitivitySliderChange = false;
    }

    // Controls that use the stick themselves hold the look or the walk still while they are worked.
    public void DisableGamepadLook()
    {
        if (ResolveCamera() is { } camera) camera.gamepadFreezeCount++;
    }

    public void EnableGamepadLook()
    {
        if (ResolveCamera() is { } camera) camera.gamepadFreezeCount = Math.Max(0, camera.gamepadFreezeCount - 1);
    }

    public void DisableGamepadMove()
    {
        if (ResolveBody() is { } body) body.gamepadFreezeCount++;
    }

    public void EnableGamepadMove()
    {
        if (ResolveBody() is { } body) body.gamepadFreezeCount = Math.Max(0, body.gamepadFreezeCount - 1);
    }

    public void DisableGamepadLookAndMove()
    {
        DisableGamepadLook();
        DisableGamepadMove();
    }

    public void EnableGamepadLookAndMove()
    {
        EnableGamepadLook();
        EnableGamepadMove();
    }

    /// <summary>Holding the weapons up the middle with the classic HUD turns on the old jump sound.</summary>
    public void CheckEasterEgg()
    {
        const int MiddleHoldPosition = 1;
        if (ResolveBody() is not { } body) return;
        body.quakeJump = Prefs.GetInt(ConfigProperties.WeaponHoldPosition) == MiddleHoldPosition && Prefs.GetInt(ConfigProperties.HudType) > 1;
    }

    CameraController? ResolveCamera()
    {
        if (!cc.Exists()) cc = MonoSingleton<CameraController>.Instance;
        if (cc.Exists() && !mainCam.Exists()) mainCam = cc.GetComponent<Camera>();
        return cc.Exists() ? cc : null;
    }

    NewMovement? ResolveBody()
    {
        if (!nmov.Exists()) nmov = MonoSingleton<NewMovement>.Instance;
        return nmov.Exists() ? nmov : null;
    }
}
