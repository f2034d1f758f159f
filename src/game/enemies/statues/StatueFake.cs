namespace Morvantic;

/// <summary>
/// An inert statue that cracks and awakens into an enemy. The first one a scene shows takes its time;
/// once that has been seen, later ones wake at once and quicker.
/// </summary>
public sealed class StatueFake : Behaviour
{
    const float SlowStartDelay = 3f;
    const float QuickSpeed = 1.5f;
    const float QuickStart = 0.33f;
    public const string AwakenState = "Awaken";

    public Animator? anim;
    public AudioSource? aud;
    public ParticleSystem? part;
    public GameObject?[] toDeactivate = [];
    public GameObject?[] toActivate = [];
    public GameObject? enemyObject;
    public bool spawn;
    public bool quickSpawn;
    public bool beingActivated;

    protected override void Start()
    {
        anim ??= GetComponentInChildren<Animator>();
        aud ??= GetComponentInChildren<AudioSource>();
        part ??= GetComponentInChildren<ParticleSystem>();
        if (StatueIntroChecker.Instance is { } checker)
        {
            if (checker.beenSeen) quickSpawn = true;
            else if (!quickSpawn) checker.beenSeen = true;
        }
        if (quickSpawn && anim.Exists()) anim.speed = QuickSpeed;
        if (beingActivated) Activate();
    }

    public void Activate()
    {
        beingActivated = true;
        anim ??= GetComponentInChildren<Animator>();
        if (!quickSpawn) After(SlowStartDelay, SlowStart);
        else if (anim.Exists()) anim.Play(AwakenState, 0, QuickStart);
    }

    public void SlowStart()
    {
        anim ??= GetComponentInChildren<Animator>();
        anim?.SetTrigger(AwakenState);
    }

    /// <summary>The stone splits: dust and a crack.</summary>
    public void Crack()
    {
        aud?.Play();
        part?.Play();
    }

    /// <summary>The end of the awakening: the statue gives way to what it held.</summary>
    public void Done()
    {
        foreach (var go in toDeactivate) go?.SetActive(false);
        foreach (var go in toActivate) go?.SetActive(true);
        if (spawn && enemyObject is not null)
            Obj.Instantiate(enemyObject, Transform.Position + Transform.Forward * 4f, Transform.Rotation, Transform.Parent);
        Obj.Destroy(this);
    }
}

/// <summary>Awakens the fake statue beside it as soon as it starts, then goes.</summary>
public sealed class StatueActivator : Behaviour
{
    protected override void Start()
    {
        var root = Transform.Parent ?? Transform;
        root.GetComponentInChildren<StatueFake>()?.Activate();
        Obj.Destroy(GameObject);
    }
}

/// <summary>Remembers, for a scene, whether a long awakening has been seen.</summary>
public sealed class StatueIntroChecker : MonoSingleton<StatueIntroChecker>
{
    public bool beenSeen;

    public void BeenSeen() => beenSeen = true;
}
