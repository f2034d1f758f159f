namespace Morvantic;

/// <summary>
/// A level door that counts open requests, so that several openers can hold it open and it closes when the
/// last lets go. Arenas lock it (the blocker shows, the lights turn red); opening it can close the other
/// open doors and wake the rooms behind it.
/// </summary>
public sealed partial class Door : Behaviour
{
    public DoorType doorType;
    public Vector3 openPos;
    public float speed = 10f;
    public bool screenShake;
    public bool startOpen;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public AudioSource? aud;
    public AudioSource? aud2;

    /// <summary>The blocker shown while locked.</summary>
    public GameObject? noPass;
    public GameObject?[] activatedRooms = [];
    public GameObject?[] deactivatedRooms = [];
    public Light? openLight;
    public SceneEvent onFullyOpened = new();
    public bool reverseDirection;
    public bool dontCloseWhenAnotherDoorOpens;
    public bool dontCloseOtherDoorsWhenOpening;
    public bool openOnUnlock;
    public bool ignoreHookCheck;

    public int requests;
    public bool open;
    public bool locked;
    public bool gotPos;
    public Vector3 closedPos;
    public Vector3 openPosRelative;
    public Vector3 targetPos;
    public bool inPos = true;
    public BigDoor[] bdoors = [];
    public SubDoor[] subdoors = [];
    public DoorLock? thisLock;
    public List<DoorLock> locks = [];
    public int openLocks;
    public DoorController[] docons = [];
    public List<bool> origDoconStates = [];
    public bool doconless;
    public Collider? doconlessClosingCol;
    public List<MeshRenderer> lightsMeshRenderers = [];
    public Color defaultLightsColor = Color.White;
    public Color currentLightsColor = Color.White;
    public NavMeshObstacle? nmo;

    MaterialPropertyBlock? block;

    /// <summary>Every door of the loaded scenes, gathered on first need and dropped at every scene load.</summary>
    static ref Door[]? cachedAllDoors => ref cachedAllDoorsSlot.Value;
    static readonly PerWorld<Door[]?> cachedAllDoorsSlot = new();
    static ref Scene? cachedFor => ref cachedForSlot.Value;
    static readonly PerWorld<Scene?> cachedForSlot = new();

    /// <summary>Lets go of the last game's doors, which would otherwise stay in memory with its whole world.</summary>
    internal static void ResetRun() => (cachedAllDoors, cachedFor) = (null, null);

    protected override void Awake()
    {
        GatherParts();
        SetUpKind();
        if (noPass.Exists() && !aud2.Exists()) aud2 = FindLockSource();
        if (openLight.Exists() && !startOpen) openLight.Enabled = false;
        GatherLocks();
        GatherControllers();
        SetUpLights();
        if (startOpen) open = true;
    }

    void GatherParts()
    {
        GameObject.GetComponentsInChildren(lightsMeshRenderers, includeInactive: true);
        nmo ??= GetComponent<NavMeshObstacle>();
        // A door saved holding one request is a door that starts open.
        if (requests == 1)
        {
            startOpen = true;
            requests = 0;
        }
        if (nmo.Exists() && (startOpen || open)) nmo.Enabled = false;
    }

    void SetUpKind()
    {
        switch (doorType)
        {
            case DoorType.SubDoorController:
                subdoors = [.. GameObject.GetComponentsInChildren<SubDoor>(includeInactive: true)];
                if (!startOpen) break;
                foreach (var part in subdoors)
                {
                    part.SetValues();
                    if (part.Transform.LocalPosition.ApproxEquals(part.origPos)) part.Transform.LocalPosition = part.origPos + part.openPos;
                    part.Open();
                }
                break;
            case DoorType.BigDoorController:
                bdoors = [.. GameObject.GetComponentsInChildren<BigDoor>(includeInactive: true)];
                if (startOpen && !open)
                    foreach (var leaf in bdoors) leaf.open = true;
                break;
            default:
                aud ??= GetComponent<AudioSource>();
                if (gotPos)
                {
                    if (openPosRelative == Vector3.Zero) openPosRelative = Transform.LocalPosition + openPos;
                }
                else GetPos();
                break;
        }
    }

    AudioSource? FindLockSource()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<AudioSource>() is { } first) return first;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<AudioSource>(includeInactive: true) is { } any) return any;
        return null;
    }

    void GatherLocks()
    {
        locks.Clear();
        foreach (var doorLock in GameObject.GetComponentsInChildren<DoorLock>(includeInactive: true))
        {
            if (doorLock.GameObject == GameObject)
            {
                thisLock = doorLock;
                continue;
            }
            locks.Add(doorLock);
            doorLock.parentDoor = this;
        }
    }

    void GatherControllers()
    {
        var owner = doorType == DoorType.Normal ? Transform.Parent : Transform;
        docons = owner is null ? [] : [.. owner.GameObject.GetComponentsInChildren<DoorController>(includeInactive: true)];
        if (locks.Count > 0 && docons.Length > 0)
        {
            // A door with locks on its child doors is opened by those locks, not by walking up to it.
            origDoconStates.Clear();
            foreach (var docon in docons)
            {
                origDoconStates.Add(docon.GameObject.ActiveSelf);
                docon.GameObject.SetActive(false);
            }
        }
        else if (docons.Length == 0) SetUpClosingBarrier();
    }

    void SetUpClosingBarrier()
    {
        // A door that is part of the solid world is its own wall already.
        if (GameObject.Layer is Layers.Environment or Layers.Outdoors) return;
        if (GetComponent<Collider>() is not { isTrigger: false } col) return;
        doconlessClosingCol = col;
        doconless = true;
        var hasMovers = doorType switch
        {
            DoorType.BigDoorController => bdoors.Length > 0,
            DoorType.SubDoorController => subdoors.Length > 0,
            _ => true,
        };
        col.Enabled = hasMovers && !open && !startOpen;
    }

    void SetUpLights()
    {
        foreach (var r in lightsMeshRenderers)
        {
            if (!IsLightRenderer(r)) continue;
            defaultLightsColor = r.SharedMaterial!.emission;
            if (noPass.Exists() && noPass.ActiveInHierarchy) Paint(r, Color.Red);
        }
        currentLightsColor = defaultLightsColor;
    }

    static bool IsLightRenderer(MeshRenderer r) => r.SharedMaterial is { } m && m.emission != Color.Black;

    void Paint(MeshRenderer r, Color color)
    {
        block ??= new MaterialPropertyBlock();
        block.emission = color;
        r.SetPropertyBlock(block);
    }

    /// <summary>Notes the closed and open local positions; a door that starts open goes to its open one.</summary>
    public void GetPos()
    {
        gotPos = true;
        closedPos = Transform.LocalPosition;
        openPosRelative = closedPos + openPos;
        if (startOpen) Transform.LocalPosition = openPosRelative;
    }

    protected override void Update()
    {
        if (doorType != DoorType.Normal || inPos) return;
        Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, targetPos, speed * Time.DeltaTime);
        if (screenShake) Shake();
        if ((Transform.LocalPosition - targetPos).Length() >= 0.1f) return;
        Arrive();
    }

    void Arrive()
    {
        Transform.LocalPosition = targetPos;
        inPos = true;
        onFullyOpened.Invoke();
        var atClosed = targetPos == closedPos;
        if (atClosed && openLight.Exists()) openLight.Enabled = false;
        if (closeSound is not null && aud.Exists())
        {
            aud.loop = false;
            aud.clip = closeSound;
            aud.Play();
        }
        if (nmo.Exists()) nmo.Enabled = atClosed;
    }

    internal static void Shake()
    {
        if (CameraController.Instance is { } cc && cc.Exists()) cc.CameraShake(0.05f);
    }

    static Door[] AllDoors()
    {
        var scene = World.Require().Scenes.Active;
        if (cachedAllDoors is null || cachedFor != scene)
        {
            cachedAllDoors = [.. Obj.FindAll<Door>(includeInactive: true)];
            cachedFor = scene;
        }
        return cachedAllDoors;
    }

    /// <summary>The first controller of this door, as the closing of other doors looks for it.</summary>
    DoorController? FirstController()
    {
        var owner = doorType == DoorType.Normal ? Transform.Parent : Transform;
        return owner?.GameObject.GetComponentInChildren<DoorController>(includeInactive: true);
    }

    public void SimpleOpenOverride() => Open(false, true);

    public void ForceStartOpen(bool force) => startOpen = force;
}
