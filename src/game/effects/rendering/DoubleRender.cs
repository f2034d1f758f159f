namespace Morvantic;

/// <summary>
/// Draws its renderer a second time, in its own copy of the pipeline's radiant material, over the first:
/// the glow of a buffed enemy. The draw is recorded once into a buffer that stays on the player's camera
/// while the renderer shows, and follows the camera when the player's body changes.
/// </summary>
public sealed class DoubleRender : Behaviour
{
    public const string BufferName = "BuffRender";

    public List<int> subMeshesToIgnore = [];

    // The sub-meshes an adder asks to skip, read while the new component wakes: waking builds the buffer,
    // so a list set after AddComponent would come too late.
    [ThreadStatic] static List<int>? ignoredOnWake;

    public Material? radiantMat;
    Renderer? thisRend;
    CommandBuffer? cb;
    CameraController? cachedCamController;
    Camera? currentCam;
    bool bufferAttached;
    bool lastRendererEnabled;
    bool initialized;
    HashSet<int>? ignoredSubMeshes;

    public bool BufferAttached => bufferAttached;
    public Camera? CurrentCamera => currentCam;
    public CommandBuffer? Buffer => cb;

    /// <summary>Adds the glow to the object with these sub-meshes left out of its second drawing.</summary>
    public static DoubleRender AddTo(GameObject go, List<int> ignored)
    {
        ignoredOnWake = ignored;
        try
        {
            var glow = go.AddComponent<DoubleRender>();
            glow.subMeshesToIgnore = [.. ignored];
            return glow;
        }
        finally
        {
            ignoredOnWake = null;
        }
    }

    /// <summary>Removes every glow on the object and below it.</summary>
    public static void RemoveAllBelow(GameObject go)
    {
        foreach (var glow in go.GetComponentsInChildren<DoubleRender>(includeInactive: true)) glow.RemoveEffect();
    }

    protected override void Awake()
    {
        if (ignoredOnWake is { } ignored) subMeshesToIgnore = [.. ignored];
        thisRend = GetComponent<Renderer>();
        lastRendererEnabled = thisRend.Exists() && thisRend.Enabled;
        TryInitialize();
    }

    public bool TryInitialize()
    {
        if (initialized) return true;
        if (!thisRend.Exists()) return false;
        if (PostProcessV2_Handler.Instance is not { radiantBuff: { } template } pipeline) return false;
        radiantMat = template.Clone();
        radiantMat.name = template.name + " (Radiant)";
        if (pipeline.buffTex is { } buff) radiantMat.SetTexture(PostProcessV2_Handler.BuffTexID, buff);
        cb = new CommandBuffer { name = BufferName };
        if (thisRend is MeshRenderer { mesh: { } mesh })
        {
            ignoredSubMeshes ??= [.. subMeshesToIgnore];
            for (var i = 0; i < mesh.SubMeshCount; i++)
                if (!ignoredSubMeshes.Contains(i)) cb.DrawRenderer(thisRend, radiantMat, i);
        }
        cachedCamController = CameraController.Instance;
        initialized = true;
        SyncBuffer(true);
        return true;
    }

    protected override void LateUpdate()
    {
        if (!thisRend.Exists() || (!initialized && !TryInitialize()) || cb is null) return;
        var shown = thisRend.Enabled;
        var changed = shown != lastRendererEnabled;
        lastRendererEnabled = shown;
        if (changed || (cachedCamController.Exists() && cachedCamController.cam != currentCam)) SyncBuffer(false);
    }

    public void SyncBuffer(bool force)
    {
        if (!cachedCamController.Exists()) cachedCamController = CameraController.Instance;
        var camera = cachedCamController.Exists() ? cachedCamController.cam : null;
        if (camera != currentCam)
        {
            DetachBuffer();
            currentCam = camera;
            force = true;
        }
        var wanted = thisRend.Exists() && thisRend.Enabled && camera.Exists();
        if (!force && bufferAttached == wanted) return;
        if (wanted) AttachBuffer();
        else DetachBuffer();
    }

    public void AttachBuffer()
    {
        if (!currentCam.Exists() || cb is null || bufferAttached) return;
        currentCam.AddCommandBuffer(cb);
        bufferAttached = true;
    }

    public void DetachBuffer()
    {
        if (cb is null || !bufferAttached) return;
        // A camera destroyed meanwhile took the buffer with it.
        if (currentCam.Exists()) currentCam.RemoveCommandBuffer(cb);
        bufferAttached = false;
    }

    public void RemoveEffect()
    {
        DetachBuffer();
        Obj.Destroy(this);
    }

    protected override void OnDisable() => DetachBuffer();

    protected override void OnDestroy()
    {
        DetachBuffer();
        cb?.Clear();
        cb = null;
        radiantMat = null;
    }
}
