namespace Morvantic;

/// <summary>
/// Fades its sources out (stopping them at silence) or back in to their own volumes, when the player walks
/// in or when told; while not fading it can follow the player's distance instead.
/// </summary>
public sealed class FadeOut : Behaviour
{
    public bool fadeIn;

    /// <summary>While not fading, the volume follows the player's distance.</summary>
    public bool distance;

    /// <summary>Every source on the object when empty.</summary>
    public List<AudioSource> auds = [];

    /// <summary>Volume per second.</summary>
    public float speed = 0.1f;
    public float maxDistance = 50f;
    public bool activateOnEnable;
    public bool dontStopOnZero;
    public bool fadeEvenIfNotPlaying;

    public readonly List<float> origVol = [];
    public bool fading;
    Transform? playerTransform;
    float maxDistanceSqr, sqrtMaxDistance;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        if (auds.Count == 0) auds = GameObject.GetComponents<AudioSource>();
        // The volumes to fade in to, and the full volumes of the distance modes.
        foreach (var source in auds)
        {
            origVol.Add(source.Exists() ? source.volume : 0f);
            if (fadeIn && source.Exists()) source.volume = 0f;
        }
        if (NewMovement.Instance is { } body) playerTransform = body.Transform;
        maxDistanceSqr = maxDistance * maxDistance;
        sqrtMaxDistance = MathF.Sqrt(maxDistance);
        if (activateOnEnable) BeginFade();
    }

    /// <summary>Starts the fade, and takes the sources from the music volume's follower so that it alone drives them.</summary>
    public void BeginFade()
    {
        fading = true;
        foreach (var source in auds)
            if (source.Exists() && source.GetComponent<GetMusicVolume>() is { } follower) Obj.Destroy(follower);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) BeginFade();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var step = 2f * Time.DeltaTime * speed;
        if (fading && fadeIn) FadeIn(step);
        else if (fading) FadeDown(step);
        else if (distance) FollowDistance();
    }

    void FadeIn(float step)
    {
        var arrived = false;
        for (var i = 0; i < auds.Count; i++)
        {
            var source = auds[i];
            if (!source.Exists() || !source.IsPlaying || i >= origVol.Count) continue;
            if (source.volume == origVol[i]) arrived = true;
            else source.volume = MathX.MoveTowards(source.volume, origVol[i], step);
        }
        if (arrived) fading = false;
    }

    void FadeDown(float step)
    {
        foreach (var source in auds)
        {
            if (!source.Exists() || !(source.IsPlaying || fadeEvenIfNotPlaying)) continue;
            if (source.volume > 0f)
            {
                source.volume = MathF.Max(0f, source.volume - step);
                continue;
            }
            if (dontStopOnZero) fading = false;
            else source.Stop();
        }
    }

    void FollowDistance()
    {
        if (!playerTransform.Exists()) return;
        var d2 = Vector3.DistanceSquared(Transform.Position, playerTransform.Position);
        var d = MathF.Sqrt(d2);
        for (var i = 0; i < auds.Count && i < origVol.Count; i++)
        {
            if (!auds[i].Exists()) continue;
            if (fadeIn)
            {
                var closeness = d2 > maxDistanceSqr ? 0f : (sqrtMaxDistance - MathF.Sqrt(d)) / sqrtMaxDistance;
                auds[i].volume = origVol[i] * closeness * closeness;
            }
            // Quieter as the player comes closer, full at the edge; each source's own volume is its full one.
            else auds[i].volume = origVol[i] * MathF.Min(1f, d / maxDistance);
        }
    }
}
