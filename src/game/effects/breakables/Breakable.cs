namespace Morvantic;

/// <summary>
/// Something that breaks once, for good: a crate, a weak wall, an enemy's weak point. It knows what it
/// leaves behind; whoever strikes it reads its flags by their own rules before calling <see cref="Break"/>.
/// </summary>
public sealed class Breakable : Behaviour, IAlterOptions<bool>
{
    public const string AlterKey = "breakable";
    const float CoinSpread = 3f;
    const float SpringBack = 10f;
    const float SquashFactor = 0.25f;

    /// <summary>Nothing breaks it.</summary>
    public bool unbreakable;

    /// <summary>Light hits break it: the slam's shock and zones that break only weak things read this.</summary>
    public bool weak;

    /// <summary>Only precise hits break it.</summary>
    public bool precisionOnly;

    /// <summary>An enemy's weak point: breaking it interrupts <see cref="interruptEnemy"/>.</summary>
    public bool interrupt;
    public EnemyIdentifier? interruptEnemy;
    public bool playerOnly;

    /// <summary>A blast breaks it only when nothing lies between the blast and its surface.</summary>
    public bool accurateExplosionsOnly;
    public GameObject? breakParticle;
    public bool particleAtBoundsCenter;
    public bool crate;
    public int bounceHealth;
    public int originalBounceHealth;
    public GameObject? crateCoin;
    public int coinAmount;
    public float defaultHeight;
    public bool protectorCrate;
    public GameObject?[] activateOnBreak = [];
    public GameObject?[] destroyOnBreak = [];
    public MorvanticEvent destroyEvent = new();
    public bool broken;
    Collider? col;

    public bool allowOnlyOne => true;
    public string alterKey => AlterKey;
    public string alterCategoryName => "Breakable";

    public AlterOption<bool>[] options =>
    [
        new() { key = "weak", name = "Weak", value = weak, callback = v => weak = v },
        new() { key = "unbreakable", name = "Unbreakable", value = unbreakable, callback = v => unbreakable = v },
    ];

    Collider? Col => col.Exists() ? col : col = GetComponent<Collider>();

    protected override void Start()
    {
        defaultHeight = Transform.LocalScale.Y;
        originalBounceHealth = bounceHealth;
    }

    protected override void Update()
    {
        if (!crate) return;
        var scale = Transform.LocalScale;
        if (scale.Y != defaultHeight) Transform.LocalScale = scale with { Y = MathX.MoveTowards(scale.Y, defaultHeight, Time.DeltaTime * SpringBack) };
    }

    /// <summary>Breaks it once: what it leaves appears, what it holds falls free, and it is gone.</summary>
    public void Break()
    {
        if (unbreakable || broken) return;
        // TODO: a sandbox prop on a kinematic body marks the sandbox's navigation mesh out of date, once the sandbox has one.
        broken = true;
        if (breakParticle is not null)
        {
            var at = particleAtBoundsCenter && Col is { } c ? c.Bounds.center : Transform.Position;
            Obj.Instantiate(breakParticle, at, Transform.Rotation);
        }
        if (crate) DropCrateLoot();
        foreach (var go in activateOnBreak)
            if (go.Exists()) go.SetActive(true);
        foreach (var go in destroyOnBreak)
            if (go.Exists()) Obj.Destroy(go);
        destroyEvent.Invoke();
        FreeBodies();
        Obj.Destroy(GameObject);
    }

    void DropCrateLoot()
    {
        CrateCounter.Instance?.AddCrate();
        if (crateCoin is not null && coinAmount > 0 && Col is { } c)
        {
            var zone = GoreZone.ResolveGoreZone(Transform).Transform;
            for (var i = 0; i < coinAmount; i++)
            {
                var at = c.Bounds.center + new Vector3(Rng.Range(-CoinSpread, CoinSpread), 0f, Rng.Range(-CoinSpread, CoinSpread));
                Obj.Instantiate(crateCoin, at, Quaternion.Identity, zone);
            }
        }
        if (protectorCrate && PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { } platformer }) platformer.AddExtraHit(1);
    }

    // Whatever was held up by the object falls where it was.
    void FreeBodies()
    {
        var parent = Transform.Parent;
        foreach (var rb in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            rb.Transform.SetParent(parent, true);
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
    }

    /// <summary>The platformer body bounces on a crate: a coin each time, squashed flat, and broken on the last bounce.</summary>
    public void Bounce()
    {
        if (originalBounceHealth > 0 && crateCoin is not null && Col is { } c)
            Obj.Instantiate(crateCoin, c.Bounds.center, Quaternion.Identity, GoreZone.ResolveGoreZone(Transform).Transform);
        if (bounceHealth <= 1)
        {
            Break();
            return;
        }
        Transform.LocalScale = Transform.LocalScale with { Y = defaultHeight * SquashFactor };
        bounceHealth--;
    }
}
