namespace Morvantic;

/// <summary>
/// A room's blood and loose parts. Whoever spawns gore puts it under one of the two containers; once a
/// second the zone trims the oldest beyond its caps, and it hides both while the camera is far away.
/// </summary>
public sealed class GoreZone : Behaviour
{
    const string AutomaticName = "Automated Gore Zone";
    const int RenderCheckInterval = 8;
    const float TrimInterval = 1f;

    public Transform? goreZone;
    public Transform? gibZone;
    public CheckPoint? checkpoint;
    public float maxGore = OptionsManager.DefaultMaxGore;
    public readonly List<GameObject?> outsideGore = [];
    public int maxGibs;
    public bool endlessMode;

    /// <summary>Distance from the camera beyond which both containers are hidden; 0 never hides them.</summary>
    public float goreRenderDistance;
    public bool goreUnrendered;

    static ref GoreZone? globalRootAutomaticGz => ref globalRootAutomaticGzSlot.Value;
    static readonly PerWorld<GoreZone?> globalRootAutomaticGzSlot = new();

    /// <summary>Lets go of the last game's zone, which would otherwise stay in memory with its whole world.</summary>
    internal static void ResetRun() => globalRootAutomaticGz = null;

    float slowUpdateTimer;
    float sqrGoreRenderDistance;
    int renderCheckPhase;
    Transform? cameraTransform;

    protected override void Awake()
    {
        goreZone ??= MakeContainer("Gore Zone");
        gibZone ??= MakeContainer("Gib Zone");
        sqrGoreRenderDistance = goreRenderDistance * goreRenderDistance;
        renderCheckPhase = InstanceId & (RenderCheckInterval - 1);
    }

    Transform MakeContainer(string name)
    {
        var container = new GameObject(name).Transform;
        container.SetParent(Transform, worldPositionStays: true);
        return container;
    }

    protected override void Start()
    {
        maxGore = OptionsManager.Instance?.maxGore ?? maxGore;
        // TODO: endless mode once the endless arena's grid exists in a scene.
        maxGibs = GibCap(maxGore, endlessMode);
        cameraTransform = CameraController.Instance?.Transform;
        slowUpdateTimer = TrimInterval;
    }

    public static int GibCap(float maxGore, bool endless) => MathX.RoundToInt(maxGore / (endless ? 40f : 20f));

    protected override void Update()
    {
        if (goreRenderDistance != 0f && (Time.FrameCount + renderCheckPhase) % RenderCheckInterval == 0) CheckRenderDistance();
        slowUpdateTimer -= Time.DeltaTime;
        if (slowUpdateTimer > 0f) return;
        slowUpdateTimer = TrimInterval;
        Trim();
    }

    void CheckRenderDistance()
    {
        if (!cameraTransform.Exists()) return;
        var far = Vector3.DistanceSquared(cameraTransform.Position, Transform.Position) > sqrGoreRenderDistance;
        if (far == goreUnrendered) return;
        goreUnrendered = far;
        goreZone?.GameObject.SetActive(!far);
        gibZone?.GameObject.SetActive(!far);
    }

    /// <summary>Destroys the oldest blood, gibs and outside stains beyond the caps.</summary>
    public void Trim()
    {
        if (goreZone.Exists()) DestroyOldest(goreZone, goreZone.ChildCount - MathX.RoundToInt(maxGore));
        if (gibZone.Exists()) DestroyOldest(gibZone, gibZone.ChildCount - maxGibs);
        var excess = Math.Min(outsideGore.Count, outsideGore.Count - MathX.RoundToInt(maxGore / 5f));
        if (excess <= 0) return;
        for (var k = 0; k < excess; k++) Obj.Destroy(outsideGore[k]);
        outsideGore.RemoveRange(0, excess);
    }

    static void DestroyOldest(Transform container, int excess)
    {
        // Destruction is deferred, so the child indices hold for the whole pass.
        for (var k = 0; k < Math.Min(excess, container.ChildCount); k++) Obj.Destroy(container.GetChild(k).GameObject);
    }

    /// <summary>Counts a kill made in this room toward its checkpoint, so that a restart can take it back.</summary>
    public void AddDeath()
    {
        if (checkpoint.Exists()) checkpoint.restartKills++;
    }

    public void AddKillHitterTarget(int id)
    {
        if (checkpoint.Exists() && !checkpoint.succesfulHitters.Contains(id)) checkpoint.succesfulHitters.Add(id);
    }

    public void ResetVudav() => DestroyAll(goreZone);

    public void ResetGibs() => DestroyAll(gibZone);

    /// <summary>Hands the still blood of the room to the engine to draw as a few welded meshes; bound to scene events.</summary>
    public void Combine()
    {
        if (!goreZone.Exists()) return;
        foreach (var r in goreZone.GetComponentsInChildren<MeshRenderer>()) r.isStatic = true;
    }

    static void DestroyAll(Transform? container)
    {
        if (!container.Exists()) return;
        for (var k = container.ChildCount - 1; k >= 0; k--) Obj.Destroy(container.GetChild(k).GameObject);
    }

    /// <summary>The zone an object belongs to, placing the object under a zone when it has none above it.</summary>
    public static GoreZone ResolveGoreZone(Transform transform)
    {
        var parent = transform.Parent;
        if (parent is null) return GlobalZone(transform);
        if (transform.GetComponentInParent<GoreZone>() is { } above) return above;
        if (parent.GetComponentInChildren<GoreZone>() is { } beside)
        {
            transform.SetParent(beside.Transform, true);
            return beside;
        }
        var made = new GameObject(AutomaticName).AddComponent<GoreZone>();
        made.Transform.SetParent(parent, false);
        transform.SetParent(made.Transform, true);
        return made;
    }

    static GoreZone GlobalZone(Transform transform)
    {
        if (!globalRootAutomaticGz.Exists() || globalRootAutomaticGz.GameObject.Scene != transform.GameObject.Scene)
            globalRootAutomaticGz = new GameObject(AutomaticName).AddComponent<GoreZone>();
        transform.SetParent(globalRootAutomaticGz.Transform, true);
        return globalRootAutomaticGz;
    }
}
