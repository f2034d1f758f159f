namespace Morvantic;

/// <summary>
/// The pause controller: it owns the pause key, shows the pause and options panels, holds time at 0 while
/// paused and stops the player meanwhile; it leaves, restarts and changes levels. It also keeps the run-time
/// copies of settings that the options bridge loads and that enemies, gore and the camera read.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class OptionsManager : MonoSingleton<OptionsManager>
{
    public const string PauseState = "pause";

    public bool mainMenu;
    public bool paused;
    public bool inIntro;
    public bool frozen;
    public GameObject? pauseMenu;
    public GameObject? optionsMenu;
    public GameObject? progressChecker;
    public NewMovement? nm;
    public GunControl? gc;
    public FistControl? fc;

    /// <summary>The look sensitivity; the camera multiplies the look value by a tenth of it.</summary>
    public float mouseSensitivity = 10f;
    public float simplifiedDistance;
    public bool simplifyEnemies;
    public bool outlinesOnly;

    /// <summary>Percent chance that a blood droplet leaves a stain.</summary>
    public const float DefaultMaxGore = 3000f;
    public const float DefaultBloodstainChance = 50f;
    public float bloodstainChance = DefaultBloodstainChance;
    public float maxGore = DefaultMaxGore;
    public GameObject? playerPosInfo;

    /// <summary>While set, the "Pause" action neither closes the options nor unpauses.</summary>
    public bool dontUnpause;
    public bool previousWeaponState;

    /// <summary>Every enemy counts as buffed; set from the console.</summary>
    public static ref bool forceRadiance => ref forceRadianceSlot.Value;
    static readonly PerWorld<bool> forceRadianceSlot = new();
    public static ref float radianceTier => ref radianceTierSlot.Value;
    static readonly PerWorld<float> radianceTierSlot = new(1f);

    protected override void Awake()
    {
        base.Awake();
        if (RemovedAsDuplicate) return;
        // The first pause controller of a run places the progress checker, which stays; its copy carries the tag.
        if (progressChecker.Exists() && Obj.FindWithTag(Tags.OptionsManager) is null) Obj.Instantiate(progressChecker);
        if (Transform.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
    }

    protected override void Start()
    {
        // The console's radiance settings outlast a scene change only while cheats are on.
        if (CheatsController.Instance is { cheatsEnabled: true } cheats && cheats.Exists()) return;
        ResetRun();
    }

    /// <summary>A new game starts without the console's radiance, whatever the last one had on.</summary>
    public static void ResetRun() => (forceRadiance, radianceTier) = (false, 1f);

    protected override void Update()
    {
        if (FullScreenPressed()) ToggleFullScreen();
        if (frozen) return;
        if (PausePressed() && !inIntro && !mainMenu)
        {
            if (!paused) Pause();
            else if (!dontUnpause)
            {
                // TODO: the first press closes the sandbox's saves window instead, once it exists.
                CloseOptions();
                UnPause();
            }
        }
        if (mainMenu && !paused) Pause();
        if (paused) Time.TimeScale = mainMenu ? 1f : 0f;
    }

    /// <summary>Either Alt key held and Return going down this frame.</summary>
    static bool FullScreenPressed() => Keyboard.Current is { } keyboard && keyboard[Key.Enter].WasPressedThisFrame && (keyboard[Key.LeftAlt].IsPressed || keyboard[Key.RightAlt].IsPressed);

    /// <summary>A full-screen display leaves full screen; a window fills the display at its largest size.</summary>
    static void ToggleFullScreen()
    {
        if (Screen.fullScreen) Screen.fullScreen = false;
        else if (Screen.Resolutions.Count > 0) Screen.SetResolution(Screen.Resolutions[^1].width, Screen.Resolutions[^1].height, fullScreen: true);
        else Screen.fullScreen = true;
    }

    static bool PausePressed() => InputManager.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame;

    void ResolvePlayer()
    {
        if (nm.Exists()) return;
        nm = NewMovement.Instance;
        if (!nm.Exists()) return;
        gc = nm.GetComponentInChildren<GunControl>(includeInactive: true) ?? GunControl.Instance;
        fc = nm.GetComponentInChildren<FistControl>(includeInactive: true) ?? FistControl.Instance;
    }

    public void Pause()
    {
        ResolvePlayer();
        if (!mainMenu)
        {
            if (nm.Exists()) nm.Enabled = false;
            SetAllPitch(0f);
            if (MusicManager.Instance is { } music && music.Exists()) music.FilterMusic();
        }
        GameStateManager.Instance?.RegisterState(new GameState(PauseState, [pauseMenu, optionsMenu])
        {
            cursorLock = LockMode.Unlock,
            playerInputLock = LockMode.Lock,
            cameraInputLock = LockMode.Lock,
            priority = 1,
        });
        if (CameraController.Instance is { } cc && cc.Exists()) cc.activated = false;
        if (gc.Exists()) gc.activated = false;
        paused = true;
        if (pauseMenu.Exists()) pauseMenu.SetActive(true);
        foreach (var video in GetVideoPlayers())
            if (video.Exists() && video.IsPlaying) video.Pause();
    }

    public void UnPause()
    {
        ResolvePlayer();
        CloseOptions();
        paused = false;
        var time = TimeController.Instance;
        Time.TimeScale = time.Exists() ? time.timeScale * time.timeScaleModifier : 1f;
        SetAllPitch(1f);
        if (MusicManager.Instance is { } music && music.Exists()) music.UnfilterMusic();
        if (nm.Exists() && !nm.dead)
        {
            nm.Enabled = true;
            if (CameraController.Instance is { } cc && cc.Exists()) cc.activated = true;
            if (!fc.Exists() || !fc.shopping)
            {
                if (gc.Exists() && !gc.stayUnarmed) gc.activated = true;
                if (fc.Exists()) fc.activated = true;
            }
        }
        if (pauseMenu.Exists()) pauseMenu.SetActive(false);
        foreach (var video in GetVideoPlayers())
            if (video.Exists() && video.IsPaused) video.Play();
    }

    /// <summary>The video players that pause and resume with the game; emptied on every scene load.</summary>
    static ref List<VideoPlayer> cachedVideoPlayers => ref cachedVideoPlayersSlot.Value;
    static readonly PerWorld<List<VideoPlayer>> cachedVideoPlayersSlot = new(() => []);
    static ref World? cacheWorld => ref cacheWorldSlot.Value;
    static readonly PerWorld<World?> cacheWorldSlot = new();

    /// <summary>The video players of the loaded scenes, found once after each scene load.</summary>
    public static IReadOnlyList<VideoPlayer> GetVideoPlayers()
    {
        if (cacheWorld != World.Current && World.Current is { } world)
        {
            cacheWorld = world;
            cachedVideoPlayers = [];
            world.Scenes.Loaded += static _ => cachedVideoPlayers = [];
        }
        if (cachedVideoPlayers.Count == 0) cachedVideoPlayers = [.. Obj.FindAll<VideoPlayer>()];
        return cachedVideoPlayers;
    }

    static void SetAllPitch(float pitch)
    {
        if (AudioMixerController.Instance is not { } mixers || !mixers.Exists()) return;
        mixers.allSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
        mixers.doorSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
    }

    public void OpenOptions()
    {
        if (pauseMenu.Exists()) pauseMenu.SetActive(false);
        if (optionsMenu.Exists()) optionsMenu.SetActive(true);
    }

    public void CloseOptions()
    {
        if (optionsMenu.Exists()) optionsMenu.SetActive(false);
        if (MonoSingleton<CheatsManager>.Instance is { } cheats && cheats.Exists()) cheats.HideMenu();
        if (pauseMenu.Exists()) pauseMenu.SetActive(true);
        // Time stands while the menu is up, and the slow tick with it: what was chosen is kept now, not once play resumes.
        PrefsManager.Instance?.CommitChanged();
    }

    /// <summary>Holds the player for an overlay menu, without pausing.</summary>
    public void Freeze()
    {
        frozen = true;
        ResolvePlayer();
        if (CameraController.Instance is { } cc && cc.Exists()) cc.activated = false;
        if (!gc.Exists()) return;
        previousWeaponState = !gc.noWeapons;
        gc.NoWeapon();
        gc.Enabled = false;
    }

    public void UnFreeze()
    {
        frozen = false;
        ResolvePlayer();
        if (CameraController.Instance is { } cc && cc.Exists()) cc.activated = true;
        if (!gc.Exists()) return;
        if (previousWeaponState) gc.YesWeapon();
        gc.Enabled = true;
    }
}
