namespace Morvantic;

/// <summary>
/// The game's low-resolution look: the main camera renders into a point-filtered texture whose short side
/// has a fixed number of lines, the weapon camera draws the first-person weapons into the same texture at a
/// fixed field of view, and the virtual camera shows the result on screen through the composite material.
/// </summary>
// A level places its own; one made on first access would hook every camera a second time and draw the weapons
// twice, into a picture that nothing shows.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class PostProcessV2_Handler : MonoSingleton<PostProcessV2_Handler>
{
    public const int WeaponViewLayer = 13;
    public const float WeaponViewFov = 90f;
    public const string VirtualResID = "_VirtualRes";
    public const string MainTexID = "_MainTex";
    public const string HudTexID = "_HudTex";
    public const string BuffTexID = "_BuffTex";
    public const string NoOutlines = "NOOUTLINES";
    public const string UseOutlines = "USEOUTLINES";
    const int WeaponMask = 1 << WeaponViewLayer;

    /// <summary>Lines of the short side by the pixelization option; 0 is the full screen.</summary>
    public static readonly float[] DownscaleLookup = [0f, 720f, 480f, 360f, 240f, 144f, 36f];

    public Material? postProcessV2_VSRM;
    public Texture? buffTex;
    public Material? radiantBuff;
    public int distance = 1;
    public Camera? mainCam;
    public Camera? hudCam;
    public Camera? virtualCam;
    public readonly RenderTexture?[] buffers = new RenderTexture?[1];
    public RenderTexture? mainTex;
    public int width, height;
    public int lastWidth, lastHeight;
    public bool reinitializeTextures;
    public bool mainCameraOnly;
    public bool enableJFA;
    float _downscaleResolution;

    // Cameras that draw to the screen before the main camera are backdrops behind its world (a distant sky
    // that moves with the view): they draw into the main camera's picture, at its field of view, and stand in
    // for its sky, so that it shows them wherever it draws nothing. A flat clear colour still covers them.
    readonly List<Camera> backdrops = [];
    int backdropFrame = -1;
    bool skyHeldBack;

    public float downscaleResolution
    {
        get => _downscaleResolution;
        set
        {
            if (MathF.Abs(value - _downscaleResolution) < 1e-5f) return;
            _downscaleResolution = value;
            reinitializeTextures = true;
        }
    }

    public static float PixelizationToDownscale(int pixelization) =>
        pixelization >= 0 && pixelization < DownscaleLookup.Length ? DownscaleLookup[pixelization] : 0f;

    public void ApplyDownscaleFromPrefs()
    {
        if (PrefsManager.Instance is { } prefs) downscaleResolution = PixelizationToDownscale(prefs.GetInt(ConfigProperties.Pixelization));
    }

    protected override void Start()
    {
        RenderSettings.EnableKeyword(NoOutlines);
        RenderSettings.DisableKeyword(UseOutlines);
        enableJFA = false;
        if (!mainCam.Exists()) mainCam = CameraController.Instance is { cam: { } cam } ? cam : null;
        if (!hudCam.Exists() && mainCam.Exists()) hudCam = ChildCamera(mainCam, "HUD Camera");
        if (!virtualCam.Exists() && mainCam.Exists()) virtualCam = ChildCamera(mainCam, "Virtual Camera");
        ApplyDownscaleFromPrefs();
        (lastWidth, lastHeight) = (Screen.Width, Screen.Height);
        reinitializeTextures = true;
        ReinitializeCameras();
        ConfigureWeaponOverlay();
        ApplyCameraSettings();
        EnsureBuffGlobals();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureBuffGlobals();
    }

    static Camera? ChildCamera(Camera parent, string name)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i);
            if (child.GameObject.name == name) return child.GetComponent<Camera>();
        }
        return null;
    }

    /// <summary>Registers the render hooks exactly once, however often it runs.</summary>
    public void ReinitializeCameras()
    {
        Camera.BeforeAnyRender -= OnPreRenderCallback;
        Camera.BeforeAnyRender += OnPreRenderCallback;
        Camera.AfterAnyRender -= OnPostRenderCallback;
        Camera.AfterAnyRender += OnPostRenderCallback;
    }

    public void EnsureBuffGlobals()
    {
        if (buffTex is not null) RenderSettings.SetGlobalTexture(BuffTexID, buffTex);
    }

    public void ConfigureWeaponOverlay()
    {
        if (!mainCam.Exists() || !hudCam.Exists()) return;
        mainCam.cullingMask &= ~WeaponMask;
        hudCam.cullingMask = WeaponMask;
        hudCam.Enabled = false;
        hudCam.fieldOfView = WeaponViewFov;
    }

    /// <summary>Only the virtual camera draws by itself; it lays the finished picture over the screen.</summary>
    public void ApplyCameraSettings()
    {
        if (hudCam.Exists()) hudCam.Enabled = false;
        if (virtualCam.Exists())
        {
            virtualCam.Enabled = true;
            virtualCam.clearFlags = CameraClearFlags.Depth;
        }
    }

    /// <summary>Rebuilds the target when the screen or the chosen lines changed.</summary>
    public void SetupRTs()
    {
        var (w, h) = (Screen.Width, Screen.Height);
        if (!reinitializeTextures && w == lastWidth && h == lastHeight) return;
        reinitializeTextures |= w != lastWidth || h != lastHeight;
        (lastWidth, lastHeight) = (w, h);
        (width, height) = (w, h);
        var d = downscaleResolution;
        if (d != 0f)
        {
            float shortSide = Math.Min(w, h);
            width = Math.Max(1, (int)(d * (w / shortSide)));
            height = Math.Max(1, (int)(d * (h / shortSide)));
        }
        postProcessV2_VSRM?.SetVector(VirtualResID, new Vector4(width, height, 0f, 0f));
        if (!reinitializeTextures) return;
        ReleaseRenderTexture(ref mainTex);
        mainTex = new RenderTexture(width, height, 24) { filterMode = FilterMode.Point };
        buffers[0] = mainTex;
        if (mainCam.Exists()) mainCam.targetTexture = mainTex;
        postProcessV2_VSRM?.SetTexture(MainTexID, mainTex);
        postProcessV2_VSRM?.SetTexture(HudTexID, mainTex);
        reinitializeTextures = false;
    }

    public static void ReleaseRenderTexture(ref RenderTexture? texture)
    {
        if (texture is null) return;
        texture.Release();
        texture = null;
    }

    public void OnPreRenderCallback(Camera camera)
    {
        if (camera == mainCam)
        {
            SetupRTs();
            KeepBackdropAsSky();
        }
        else if (IsBackdrop(camera)) DrawBackdropIntoMainPicture(camera);
    }

    void KeepBackdropAsSky()
    {
        skyHeldBack = backdropFrame == Time.FrameCount && mainCam!.clearFlags == CameraClearFlags.Skybox;
        if (skyHeldBack) mainCam!.clearFlags = CameraClearFlags.Depth;
    }

    bool IsBackdrop(Camera camera) =>
        mainCam.Exists() && camera != hudCam && camera != virtualCam && camera.depth < mainCam.depth
        && (camera.targetTexture is null || backdrops.Contains(camera));

    void DrawBackdropIntoMainPicture(Camera camera)
    {
        SetupRTs();
        if (!backdrops.Contains(camera)) backdrops.Add(camera);
        camera.targetTexture = mainTex;
        camera.fieldOfView = mainCam!.fieldOfView;
        backdropFrame = Time.FrameCount;
    }

    public void OnPostRenderCallback(Camera camera)
    {
        if (camera != mainCam) return;
        if (skyHeldBack) (mainCam!.clearFlags, skyHeldBack) = (CameraClearFlags.Skybox, false);
        RenderWeaponOverlay();
    }

    /// <summary>The weapons drawn over the world at the same low resolution, on a cleared depth buffer.</summary>
    public void RenderWeaponOverlay()
    {
        if (mainTex is not { IsCreated: true } || !hudCam.Exists()) return;
        hudCam.targetTexture = mainTex;
        var (clear, fov) = (hudCam.clearFlags, hudCam.fieldOfView);
        (hudCam.clearFlags, hudCam.fieldOfView) = (CameraClearFlags.Depth, WeaponViewFov);
        hudCam.Render();
        (hudCam.clearFlags, hudCam.fieldOfView) = (clear, fov);
    }

    public void ChangeCamera(bool hudless)
    {
        mainCameraOnly = hudless;
        if (mainCam.Exists()) mainCam.targetTexture = null;
        if (CameraController.Instance is { cam: { } cam } && cam.Exists())
        {
            if (mainCam.Exists()) cam.clearFlags = mainCam.clearFlags;
            mainCam = cam;
            virtualCam = ChildCamera(cam, "Virtual Camera");
        }
        ConfigureWeaponOverlay();
        reinitializeTextures = true;
        SetupRTs();
        ApplyCameraSettings();
    }

    protected override void OnDestroy()
    {
        Camera.BeforeAnyRender -= OnPreRenderCallback;
        Camera.AfterAnyRender -= OnPostRenderCallback;
        if (mainCam.Exists()) mainCam.targetTexture = null;
        if (hudCam.Exists()) hudCam.targetTexture = null;
        foreach (var backdrop in backdrops)
            if (backdrop.Exists()) backdrop.targetTexture = null;
        ReleaseRenderTexture(ref mainTex);
        base.OnDestroy();
    }
}
