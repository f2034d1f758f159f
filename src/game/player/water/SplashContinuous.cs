namespace Morvantic;

/// <summary>
/// The splash a water keeps where a wader cuts its surface: thicker and with a wading sound while the wader
/// moves, faster waders heard more often.
/// </summary>
public sealed class SplashContinuous : Behaviour
{
    public const float MoveThresholdSqr = 0.0025f;
    const float AgentMovingSpeed = 4f;
    const float PitchSpread = 0.05f;
    const float SoundCooldown = 0.75f;
    const float DistanceHastens = 5f;
    const float FadeSeconds = 2f;

    public bool active = true;
    public float cooldown;
    public ParticleSystem? particles;
    public GameObject? wadingSound;
    public AudioClip[] wadingSounds = [];
    public float wadingSoundPitch = 0.8f;
    public Vector3 previousPosition;
    public float movingEmissionRate = 20f;
    public float stillEmissionRate = 2f;
    public NavMeshAgent? nma;

    protected override void FixedUpdate()
    {
        if (!active) return;
        var now = Transform.Position;
        var moved = Vector3.Distance(previousPosition, now);
        // A wading enemy's own speed counts, so that its splash churns even while the surface point barely moves.
        var moving = nma.Exists() && nma.Velocity.Length() > AgentMovingSpeed || Vector3.DistanceSquared(previousPosition, now) > MoveThresholdSqr;
        if (moving)
        {
            if (particles.Exists()) particles.rateOverTime = movingEmissionRate;
            if (cooldown == 0f) Wade();
        }
        else if (particles.Exists())
        {
            particles.rateOverTime = stillEmissionRate;
        }
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.FixedDeltaTime * (DistanceHastens * moved + 1f));
        previousPosition = now;
    }

    void Wade()
    {
        cooldown = SoundCooldown;
        if (wadingSound is null) return;
        var sound = Obj.Instantiate(wadingSound, Transform.Position, Quaternion.Identity, Transform);
        if (!sound.TryGetComponent<AudioSource>(out var source) || wadingSounds.Length == 0) return;
        source.clip = Rng.Pick(wadingSounds);
        source.pitch = Rng.Range(wadingSoundPitch - PitchSpread, wadingSoundPitch + PitchSpread);
        source.Play();
    }

    public void DestroySoon()
    {
        if (particles.Exists()) particles.Stop(clear: false);
        active = false;
        After(FadeSeconds, DestroyNow);
    }

    public void DestroyNow() => Obj.Destroy(GameObject);
}
