namespace Morvantic;

/// <summary>
/// Keeps one splash near every point where a chain of <see cref="SplashingElement"/> links crosses the water:
/// a splash already near a crossing is fed again, a new one is made where there is none, and one left unfed
/// stops at once and is gone a few seconds later.
/// </summary>
public sealed class ComplexSplasher : Behaviour
{
    const float SplashHeight = 3f;

    public ParticleCluster? splashParticles;
    public float maxSplashDistance = 80f;
    public float keepAliveFor = 3f;
    public List<SplashingElement> children = [];
    readonly Dictionary<ParticleCluster, TimeSince> currentSplashes = [];
    readonly List<ParticleCluster> expiredSplashes = [];
    float maxSplashDistanceSqr;
    int fixedUpdatePhase;
    int fixedUpdateTick;

    protected override void Awake()
    {
        fixedUpdatePhase = InstanceId & 1;
        maxSplashDistanceSqr = maxSplashDistance * maxSplashDistance;
        children = GetComponentsInChildren<SplashingElement>(includeInactive: true);
        for (var i = 0; i < children.Count; i++) children[i].previousElement = i > 0 ? children[i - 1] : null;
    }

    protected override void FixedUpdate()
    {
        if ((fixedUpdateTick++ + fixedUpdatePhase) % 2 != 0) return;
        DropStale();
        foreach (var link in children)
            if (link.Exists() && link.isSplashing) Feed(link.splashPosition);
    }

    void DropStale()
    {
        foreach (var (splash, fed) in currentSplashes)
        {
            if (fed > keepAliveFor) expiredSplashes.Add(splash);
            if (splash.Exists()) splash.EmissionOff();
        }
        foreach (var splash in expiredSplashes)
        {
            if (splash.Exists()) Obj.Destroy(splash.GameObject);
            currentSplashes.Remove(splash);
        }
        expiredSplashes.Clear();
    }

    void Feed(Vector3 at)
    {
        ParticleCluster? near = null;
        foreach (var (splash, _) in currentSplashes)
        {
            if (!splash.Exists() || Vector3.DistanceSquared(splash.Transform.Position, at) > maxSplashDistanceSqr) continue;
            near = splash;
            break;
        }
        if (near is null)
        {
            if (splashParticles is null) return;
            near = Obj.Instantiate(splashParticles.GameObject, at, Quaternion.Identity).GetComponent<ParticleCluster>()!;
            if (GoreZone.ResolveGoreZone(Transform) is { } zone) near.Transform.SetParent(zone.Transform, true);
        }
        currentSplashes[near] = 0f;
        near.EmissionOn();
        near.Transform.Position = at + Vector3.UnitY * SplashHeight;
    }
}
