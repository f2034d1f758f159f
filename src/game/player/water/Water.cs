namespace Morvantic;

/// <summary>
/// Turns the trigger colliders of its object and children into water: bodies inside sink slowly and are
/// held up against gravity, crossings splash, submerged things bubble, sound muffled and fires go out, and
/// the player's camera going under switches the underwater view on. Air pockets inside count as outside.
/// A water built of several child colliders carries a kinematic body on its own object: trigger events of a
/// collider reach only its object and its body's object, so without one the children's would never get here.
/// </summary>
public sealed partial class Water : Behaviour
{
    public const string CameraChecker = "CameraCollisionChecker";
    public const string UnderwaterChecker = "UnderwaterChecker";
    public const string UnderwaterKeyword = "ISUNDERWATER";
    const float SlowUpdateFirst = 5f;

    public GameObject? bubblesParticle;
    public GameObject? splash;
    public GameObject? smallSplash;
    public Color clr = new(0f, 0.5f, 1f, 1f);
    public bool notWet;
    public FishDB? fishDB;
    public Transform? overrideFishingPoint;
    public FishObject[] attractFish = [];

    public Collider[] colliders = [];
    public readonly List<Rigidbody> rbs = [];
    public readonly List<int> rbCalls = [];
    public readonly List<Rigidbody> rbsToRemove = [];
    public readonly List<Collider> enemiesToCheck = [];
    public readonly List<int> enemyCalls = [];
    public readonly List<Collider> enemiesToRemove = [];
    public readonly List<Collider> contSplashables = [];
    public readonly List<Collider> contSplashColliders = [];
    public readonly List<GameObject> continuousSplashes = [];
    public readonly List<GameObject> bubblesEffects = [];
    public readonly List<Collider> enteredColliders = [];
    public bool inWater;
    public int waterRequests;
    public UnderwaterController? currentUwc;

    static readonly Quaternion FacingUp = MathX.LookRotation(Vector3.UnitY);

    protected override void Start()
    {
        After(SlowUpdateFirst, SlowUpdate);
        colliders = [.. GetComponentsInChildren<Collider>(includeInactive: true)];
        MonoSingleton<DryZoneController>.Instance?.waters.Add(this);
        if (fishDB is { } fish) fish.SetupWater(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InAirPocket(other)) Enter(other);
        enteredColliders.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!InAirPocket(other)) Exit(other);
        enteredColliders.Remove(other);
    }

    static bool InAirPocket(Collider other) =>
        MonoSingleton<DryZoneController>.Instance is { colliders.Count: > 0 } dry && dry.colliders.Contains(other);

    public void EnterDryZone(Collider other)
    {
        if (enteredColliders.Contains(other)) Exit(other);
    }

    public void ExitDryZone(Collider other)
    {
        if (enteredColliders.Contains(other)) Enter(other);
    }

    public void Enter(Collider other)
    {
        if (other.GameObject.name == CameraChecker) CameraGoesUnder();
        if (other.isTrigger || !other.TryGetComponent<Rigidbody>(out var body)) return;
        var index = rbs.IndexOf(body);
        if (other.GameObject.Layer != Layers.EnemyBody || index >= 0)
        {
            if (index < 0) AddRigidbody(body, other);
            else rbCalls[index]++;
            return;
        }
        // An enemy body is tracked only once the physics step finds it under the surface.
        var root = other.GetComponent<Collider>()!;
        var known = enemiesToCheck.IndexOf(root);
        if (known >= 0)
        {
            enemyCalls[known]++;
            return;
        }
        enemiesToCheck.Add(root);
        enemyCalls.Add(1);
        contSplashables.Add(root);
    }

    public void Exit(Collider other)
    {
        if (other.GameObject.name == CameraChecker) CameraSurfaces();
        if (!other.TryGetComponent<Rigidbody>(out var body)) return;
        var index = rbs.IndexOf(body);
        if (other.GameObject.Layer != Layers.EnemyBody)
        {
            if (index >= 0) RemoveRigidbody(body, other);
            return;
        }
        var known = enemiesToCheck.IndexOf(other);
        if (known < 0) return;
        if (enemyCalls[known] > 1)
        {
            enemyCalls[known]--;
            return;
        }
        enemiesToCheck.RemoveAt(known);
        enemyCalls.RemoveAt(known);
        contSplashables.Remove(other);
        if (index < 0) return;
        rbCalls[index] = 1;
        RemoveRigidbody(body, other);
        // An enemy that leaps clear is no longer under water, whatever the last step found.
        if (body.TryGetComponent<EnemyIdentifier>(out var eid)) eid.underwater = false;
    }

    void CameraGoesUnder()
    {
        var view = MonoSingleton<UnderwaterController>.Instance;
        // A new view controller means a new scene: the old count means nothing to it.
        if (currentUwc.Exists() && currentUwc != view) waterRequests = 0;
        RenderSettings.EnableKeyword(UnderwaterKeyword);
        inWater = true;
        if (bubblesParticle is { } bubbles && MonoSingleton<PlayerTracker>.Instance?.GetPlayer() is { } player)
            bubblesEffects.Add(Obj.Instantiate(bubbles, player.Position, FacingUp, player));
        waterRequests++;
        view?.InWater(clr);
        currentUwc = view;
    }

    void CameraSurfaces()
    {
        // The keyword is the whole screen's: leaving any water clears it, even inside another.
        RenderSettings.DisableKeyword(UnderwaterKeyword);
        waterRequests--;
        if (waterRequests <= 0)
        {
            waterRequests = 0;
            inWater = false;
        }
        MonoSingleton<UnderwaterController>.Instance?.OutWater();
    }

    void SlowUpdate()
    {
        bubblesEffects.RemoveAll(static b => !b.Exists());
        enteredColliders.RemoveAll(static c => !c.Exists());
        After(Rng.Range(0.5f, 1f), SlowUpdate);
    }

    protected override void OnDisable()
    {
        foreach (var bubbles in bubblesEffects)
            if (bubbles.Exists()) Obj.Destroy(bubbles);
        bubblesEffects.Clear();
        ReleaseEveryBody();
        rbs.Clear();
        rbCalls.Clear();
        contSplashables.Clear();
        enemiesToCheck.Clear();
        enemyCalls.Clear();
        foreach (var wading in continuousSplashes)
            if (wading.Exists()) Obj.Destroy(wading);
        continuousSplashes.Clear();
        contSplashColliders.Clear();
        if (!inWater) return;
        inWater = false;
        waterRequests = 0;
        RenderSettings.DisableKeyword(UnderwaterKeyword);
        MonoSingleton<UnderwaterController>.Instance?.OutWater();
    }

    void ReleaseEveryBody()
    {
        var bodies = rbs.ToArray();
        var seen = new HashSet<Rigidbody>();
        foreach (var body in bodies)
        {
            if (!body.Exists() || !seen.Add(body)) continue;
            if (body.GetComponentInChildren<Collider>(includeInactive: true) is { } first) RemoveRigidbody(body, first);
        }
    }

    protected override void OnDestroy()
    {
        RenderSettings.DisableKeyword(UnderwaterKeyword);
        if (GameObject.Scene is { IsLoaded: false }) return;
        if (inWater) MonoSingleton<UnderwaterController>.Instance?.OutWater();
        if (Obj.FindFirst<DryZoneController>() is { } dry) dry.waters.Remove(this);
    }
}
