namespace Morvantic;

/// <summary>
/// The first-person camera: look turns the body (yaw) and the camera (pitch), strafing rolls it, dashes,
/// slides and zooms change the field of view, walking bobs it, and <see cref="CameraShake(float)"/> is the
/// one way to shake the screen. A platformer camera only keeps its field of view and shakes.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class CameraController : MonoSingleton<CameraController>
{
    const float PlatformerFov = 105f;
    const float LowestRestHeight = 0.5f;
    const float RaisedRestHeight = 1.4f;
    const float FovDegreesPerSecond = 300f;
    const float HudFov = 90f;
    const float ShakeFallPerSecond = 3f;
    const float BobDip = 0.1f;
    const float BobPace = 0.5f;
    const float BobFullSpeed = 15f;
    const float SixteenByNine = 1.778f;

    public float minimumX = -89f;
    public float maximumX = 89f;
    public OptionsManager? opm;
    public Vector3 originalPos;
    public Vector3 defaultPos;
    public Vector3 targetPos;
    public GameObject? player;
    public NewMovement? pm;
    public Camera? cam;
    public Camera? hudCamera;
    public bool activated;
    public int gamepadFreezeCount;

    /// <summary>Yaw in degrees, kept in −180..180.</summary>
    public float rotationY;

    /// <summary>Pitch in degrees, up positive, clamped to <see cref="minimumX"/>..<see cref="maximumX"/>.</summary>
    public float rotationX;

    public bool reverseX;
    public bool reverseY;
    public bool tilt;

    /// <summary>This frame's touch look, written by the touch controls and used up each frame.</summary>
    public Vector2 mobileDelta;

    public float cameraShaking;
    public float movementHor;
    public float movementVer;

    /// <summary>The current dash or slide relative to the body: 0 forward, 1 backward, 2 any other way.</summary>
    public int dodgeDirection;

    public float defaultFov;
    public bool zooming;
    public float zoomTarget;
    public AudioMixer?[] audmix = [];
    public float aspectRatio;
    public bool platformerCamera;
    public int lastScreenWidth;
    public int lastScreenHeight;

    bool cachedCameraTilt;
    bool cachedReverseX;
    bool cachedReverseY;
    bool controlPrefsCached;

    protected override void Awake()
    {
        audmix = AllMixers();
        base.Awake();
        pm = MonoSingleton<NewMovement>.Instance;
        if (pm.Exists()) player = pm.GameObject;
    }

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        originalPos = Transform.LocalPosition;
        if (originalPos.Y < LowestRestHeight)
        {
            originalPos = originalPos.WithY(RaisedRestHeight);
            Transform.LocalPosition = originalPos;
        }
        defaultPos = originalPos;
        targetPos = originalPos - new Vector3(0f, 0.2f, 0f);
        ApplyFieldOfView();
        if (!opm.Exists() && MonoSingleton<StatsManager>.Instance.Exists()) opm = MonoSingleton<OptionsManager>.Instance;
        foreach (var mixer in audmix) mixer?.SetFloat(AudioMixerController.PitchParameter, 1f);
        CheckAspectRatio();
        RecordScreen();
        RefreshControlPrefs();
    }

    protected override void OnEnable()
    {
        var options = MonoSingleton<OptionsManager>.Instance;
        if (options.Exists() && (options.frozen || options.paused))
        {
            var previous = Instance;
            if (previous.Exists()) previous.activated = true;
            activated = false;
        }
        base.OnEnable();
        CheckAspectRatio();
        RecordScreen();
        RefreshControlPrefs();
        ApplyFieldOfView();
    }

    void ApplyFieldOfView()
    {
        cam ??= GetComponent<Camera>();
        var fov = platformerCamera ? PlatformerFov : PrefsManager.Required.GetFloat(ConfigProperties.FieldOfView);
        if (cam.Exists()) cam.fieldOfView = fov;
        defaultFov = fov;
    }

    void RecordScreen()
    {
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
    }

    /// <summary>Squeezes the weapon and HUD view on screens narrower than 16:9.</summary>
    public void CheckAspectRatio()
    {
        cam ??= GetComponent<Camera>();
        if (!cam.Exists() || cam.Aspect == aspectRatio) return;
        aspectRatio = cam.Aspect;
        if (hudCamera.Exists()) hudCamera.Transform.LocalScale = new Vector3(MathF.Min(aspectRatio / SixteenByNine, 1f), 1f, 1f);
    }

    public void RefreshControlPrefs()
    {
        var prefs = PrefsManager.Required;
        var newTilt = prefs.GetBool(ConfigProperties.CameraTilt);
        var newReverseX = prefs.GetBool(ConfigProperties.MouseReverseX);
        var newReverseY = prefs.GetBool(ConfigProperties.MouseReverseY);
        if (controlPrefsCached && newTilt == cachedCameraTilt && newReverseX == cachedReverseX && newReverseY == cachedReverseY) return;
        tilt = cachedCameraTilt = newTilt;
        reverseX = cachedReverseX = newReverseX;
        reverseY = cachedReverseY = newReverseY;
        controlPrefsCached = true;
    }

    public void CheckTilt() => RefreshControlPrefs();

    public void CheckMouseReverse() => RefreshControlPrefs();

    /// <summary>Shakes the screen, scaled by the player's setting; a weaker request never cuts a stronger shake short.</summary>
    public void CameraShake(float shakeAmount)
    {
        var setting = PrefsManager.Required.GetFloat(ConfigProperties.ScreenShake);
        if (setting == 0f)
        {
            StopShake();
            return;
        }
        cameraShaking = MathF.Max(cameraShaking, setting * shakeAmount);
    }

    public void StopShake()
    {
        cameraShaking = 0f;
        if (Transform.Parent is not null) Transform.LocalPosition = defaultPos;
    }

    /// <summary>Sets the look angles, after a teleport or a change of body.</summary>
    public void ResetCamera(float degreesY, float degreesX)
    {
        rotationY = degreesY;
        rotationX = degreesX;
    }

    public void Zoom(float amount)
    {
        zooming = true;
        zoomTarget = amount;
    }

    public void StopZoom() => zooming = false;

    public void ResetToDefaultPos()
    {
        Transform.LocalPosition = defaultPos;
        targetPos = defaultPos - new Vector3(0f, BobDip, 0f);
    }

    /// <summary>The world point of the eye at rest, from which weapons aim.</summary>
    public Vector3 GetDefaultPos() => (Transform.Parent?.Position ?? Vector3.Zero) + defaultPos;

    static AudioMixer?[] AllMixers()
    {
        var mixers = MonoSingleton<AudioMixerController>.Instance;
        return mixers.Exists() ? [mixers.allSound, mixers.goreSound, mixers.musicSound, mixers.doorSound, mixers.unfreezeableSound] : [];
    }
}
