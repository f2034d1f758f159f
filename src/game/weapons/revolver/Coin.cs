namespace Morvantic;

/// <summary>
/// The coin gun's thrown coin: a small body that flies for at most five seconds and waits to be hit. A player
/// beam, a punch or an enemy shot turns it into a relay that fires the shot on at the nearest worthwhile
/// target. Its timed windows decide whether a hit makes one beam or two, and whether the fist can punch it.
/// </summary>
public sealed partial class Coin : Behaviour
{
    const float LifeSeconds = 5f;
    const float CheckingSpeedAt = 0.1f, TripleTimeAt = 0.35f, TripleTimeEndAt = 0.417f, DoubleTimeAt = 1f;
    const float StillSpeedSquared = 1f, StillnessDrainPerSecond = 10f;
    const float BounceSpeed = 25f;
    const float CollectorSeconds = 10f;
    const float ChainCacheSeconds = 5f;

    public GameObject? sourceWeapon;
    public Rigidbody? rb;
    public bool checkingSpeed;
    public float timeToDelete = 1f;
    public int lmask;
    public GameObject? refBeam;
    public Vector3 hitPoint;
    public Collider[] cols = [];
    public bool shot;
    public bool shotByEnemy;
    public bool wasShotByEnemy;
    public GameObject? coinBreak;
    public float power = Balance.Coins.Power;
    public EnemyIdentifier? eid;
    public bool quickDraw;
    public Material? uselessMaterial;
    public GameObject? altBeam;
    public GameObject? coinHitSound;
    public int hitTimes = 1;

    /// <summary>From 0.35 s after the throw: the fist punches only a coin with this set.</summary>
    public bool doubled;

    public GameObject? flash;
    public GameObject? enemyFlash;
    public GameObject? chargeEffect;
    public GameObject? currentCharge;
    public StyleHUD? shud;
    public CoinChainCache? ccc;
    public int ricochets;
    public int difficulty = -1;
    public bool dontDestroyOnPlayerRespawn;
    public bool ignoreBlessedEnemies;

    /// <summary>The sphere that beams and fists meet; it grows for the take-back shot of an enemy-shot coin.</summary>
    public SphereCollider? sphereCollider;

    public Transform? cachedTransform;
    public CoinList? coinList;

    bool registered;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        cachedTransform = Transform;
        if (!sphereCollider.Exists()) sphereCollider = GetComponent<SphereCollider>();
    }

    protected override void Start()
    {
        coinList = CoinList.Required;
        coinList.AddCoin(this);
        registered = true;
        shud = MonoSingleton<StyleHUD>.Instance;
        doubled = false;
        After(LifeSeconds, GetDeleted);
        After(CheckingSpeedAt, StartCheckingSpeed);
        After(TripleTimeAt, TripleTime);
        After(TripleTimeEndAt, TripleTimeEnd);
        After(DoubleTimeAt, DoubleTime);
        cols = [.. GetComponentsInChildren<Collider>(includeInactive: true)];
        foreach (var col in cols) col.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (registered && coinList.Exists()) coinList.RemoveCoin(this);
    }

    protected override void Update()
    {
        if (shot || !checkingSpeed || !rb.Exists()) return;
        if (rb.Velocity.LengthSquared() < StillSpeedSquared)
        {
            timeToDelete -= Time.DeltaTime * StillnessDrainPerSecond;
            if (timeToDelete <= 0f) GetDeleted();
        }
        else timeToDelete = 1f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer is not (Layers.Environment or Layers.Outdoors)) return;
        if (collision.collider.GetComponentInParent<GoreZone>() is { } zone && zone.gibZone.Exists())
            Transform.SetParent(zone.gibZone, worldPositionStays: true);
        GetDeleted();
    }

    public void StartCheckingSpeed()
    {
        foreach (var col in cols)
            if (col.Exists()) col.Enabled = true;
        checkingSpeed = true;
    }

    public void TripleTime()
    {
        if (shot) return;
        hitTimes = 2;
        doubled = true;
        AttachCharge(flash, Quaternion.Identity);
    }

    public void TripleTimeEnd()
    {
        if (shot) return;
        hitTimes = 1;
        doubled = true;
    }

    public void DoubleTime()
    {
        if (shot) return;
        hitTimes = 2;
        doubled = true;
        AttachCharge(chargeEffect, Transform.Rotation);
    }

    void AttachCharge(GameObject? template, Quaternion rotation)
    {
        DestroyCharge();
        if (!template.Exists()) return;
        currentCharge = Obj.Instantiate(template, Transform.Position, rotation);
        currentCharge.Transform.SetParent(Transform, worldPositionStays: true);
    }

    void DestroyCharge()
    {
        if (currentCharge.Exists()) Obj.Destroy(currentCharge);
        currentCharge = null;
    }

    void CancelWindows()
    {
        CancelCalls(TripleTime);
        CancelCalls(TripleTimeEnd);
        CancelCalls(DoubleTime);
    }

    /// <summary>Retires the coin where it is: it turns dull and silent, and its inert body goes five seconds later.</summary>
    public void GetDeleted()
    {
        if (GameObject.ActiveInHierarchy && coinBreak.Exists()) Obj.Instantiate(coinBreak, Transform.Position, Quaternion.Identity);
        if (GetComponent<MeshRenderer>() is { } look && uselessMaterial is not null) look.sharedMaterials = [uselessMaterial];
        foreach (var filter in GetComponentsInChildren<AudioLowPassFilter>(includeInactive: true)) Obj.Destroy(filter);
        if (GetComponent<AudioSource>() is { } aud) Obj.Destroy(aud);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<AudioSource>() is { } childAud) Obj.Destroy(childAud);
        if (GetComponent<TrailRenderer>() is { } trail) Obj.Destroy(trail);
        if (sphereCollider.Exists()) Obj.Destroy(sphereCollider);
        GameObject.AddComponent<RemoveOnTime>().time = LifeSeconds;
        DestroyCharge();
        Obj.Destroy(this);
    }

    /// <summary>The hook caught an unshot coin: a fresh copy of it leaps straight up.</summary>
    public void Bounce()
    {
        if (shot) return;
        DestroyCharge();
        var copy = Obj.Instantiate(GameObject, Transform.Position, Quaternion.Identity);
        copy.name = NewCoinName(power);
        copy.SetActive(false);
        copy.Transform.Position = Transform.Position;
        copy.SetActive(true);
        if (sphereCollider.Exists()) sphereCollider.Enabled = false;
        shot = true;
        if (copy.GetComponent<Coin>() is { } fresh) fresh.shot = false;
        Launch(copy);
        Retire();
    }

    static string NewCoinName(float power) => "NewCoin+" + (power - 2f).ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void Launch(GameObject copy)
    {
        if (copy.GetComponent<Rigidbody>() is not { } body) return;
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AddForce(Vector3.UnitY * BounceSpeed, ForceMode.VelocityChange);
    }

    /// <summary>Takes a spent coin out of play: hidden, and removed for good ten seconds later.</summary>
    void Retire()
    {
        // A hidden coin still runs its timers, so they go with it.
        CancelCalls();
        GameObject.SetActive(false);
        new GameObject("Coin Collector").AddComponent<CoinCollector>().coin = GameObject;
    }

    CoinChainCache NewChainCache()
    {
        var holder = new GameObject("Coin Chain Cache");
        holder.AddComponent<RemoveOnTime>().time = ChainCacheSeconds;
        return holder.AddComponent<CoinChainCache>();
    }

    internal static float CollectorDelay => CollectorSeconds;
}
