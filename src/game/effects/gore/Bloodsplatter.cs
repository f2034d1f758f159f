/*
 * Start plays the sound and spray and sets two countdowns, which Update runs: the first removes
 * the healing trigger, the second the whole object. Healing comes through OnTriggerEnter, or
 * through OnParticleCollision when hpOnParticleCollision is set, and both need ready. A particle
 * that strikes a surface must pass a chance roll and a distance test before MakeStain leaves a
 * stain there. Particle collisions are switched off while the player is far away.
 */
namespace Morvantic;

/// <summary>
/// A short-lived blood burst: a spray with its hit sound, a small trigger that heals the player who runs
/// through it once it is ready, and particles that leave stains where they land.
/// </summary>
public sealed class Bloodsplatter : Behaviour
{
    /// <summary>
    /// Compared with a squared distance, which saves a square root: 2500 means 50 units.
    /// </summary>
    const float CollisionDistanceSqr = 2500f;
    const float OptimizationTickInterval = 0.25f;
    const int ParticleHeal = 3;
    /// <summary>
    /// All bursts of a world share this list, so its contents hold only within the call that filled
    /// it.
    /// </summary>
    static List<ParticleCollisionEvent> staticCollisionEvents => staticCollisionEventsSlot.Value;
    static readonly PerWorld<List<ParticleCollisionEvent>> staticCollisionEventsSlot = new(() => []);

    public GameObject? vudavStain;
    /// <summary>How many stain variants the stain texture holds side by side.</summary>
    public int spriteCount = 1;
    public int hpAmount;
    public bool hpOnParticleCollision;
    public bool halfChance;
    public bool underwater;
    public bool ready;

    public GameObject? bldstn;
    readonly MaterialPropertyBlock stainBlock = new();
    ParticleSystem? part;
    AudioSource? aud;
    SphereCollider? col;
    NewMovement? nmov;
    GoreZone? gz;
    float colliderTimer, destroyTimer, optimizationTickTimer;
    bool hasColTimer, hasDestroyTimer;

    /// <summary>Marks a placed burst ready: only a ready burst heals.</summary>
    public void GetReady() => ready = true;

    protected override void Start()
    {
        part = GetComponent<ParticleSystem>();
        aud = GetComponent<AudioSource>();
        col = GetComponent<SphereCollider>();
        if (aud.Exists())
        {
            aud.pitch = Rng.Range(0.75f, 1.5f);
            aud.Play();
        }
        // The healing trigger lasts ten times as long under water.
        colliderTimer = underwater ? 2.5f : 0.25f;
        destroyTimer = Rng.Range(2.5f, 5f);
        hasColTimer = hasDestroyTimer = true;
        nmov = NewMovement.Instance;
        if (!part.Exists()) return;
        part.looping = false;
        // Halves the particle limit, rounding up, so that 5 becomes 3 and 1 stays 1.
        part.maxParticles = (part.maxParticles + 1) / 2;
        if (PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled, true) ?? true) part.Play();
        if (nmov.Exists()) part.collision.enabled = NearPlayer(Transform.Position);
    }

    /// <summary>
    /// With no player to measure from, every point counts as near, so stains are still made.
    /// </summary>
    bool NearPlayer(Vector3 point) => !nmov.Exists() || Vector3.DistanceSquared(point, nmov.Transform.Position) <= CollisionDistanceSqr;

    protected override void Update()
    {
        if (hasColTimer && (colliderTimer -= Time.DeltaTime) <= 0f)
        {
            hasColTimer = false;
            Obj.Destroy(col);
        }
        if (hasDestroyTimer && (destroyTimer -= Time.DeltaTime) <= 0f)
        {
            hasDestroyTimer = false;
            part?.Stop(withChildren: true, clear: true);
            Obj.Destroy(GameObject);
            return;
        }
        if (!nmov.Exists() || !part.Exists()) return;
        optimizationTickTimer += Time.DeltaTime;
        // The distance is measured about four times a second rather than each frame.
        if (optimizationTickTimer < OptimizationTickInterval) return;
        optimizationTickTimer = 0f;
        part.collision.enabled = NearPlayer(Transform.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ready || !other.CompareTag(Tags.Player) || !col.Exists() || !col.Enabled) return;
        // It heals once: the trigger goes with the first touch.
        Obj.Destroy(col);
        col = null;
        nmov?.GetHealth(hpAmount, false);
    }

    /// <summary>Sent by the spray for each object its particles strike.</summary>
    public void OnParticleCollision(GameObject other)
    {
        if (!IsSurface(other))
        {
            if (ready && hpOnParticleCollision && other.CompareTag(Tags.Player)) nmov?.GetHealth(ParticleHeal, false);
            return;
        }
        if (!part.Exists() || part.GetCollisionEvents(other, staticCollisionEvents) == 0) return;
        // Only the first event is used, so one call leaves at most one stain however many
        // particles struck.
        var hit = staticCollisionEvents[0];
        // The shared buffer names the surface struck; it lets go of it, so that it keeps no scene alive.
        staticCollisionEvents.Clear();
        if (!RollStain()) return;
        if (vudavStain is null || !NearPlayer(hit.intersection)) return;
        MakeStain(other, hit);
    }

    /// <summary>
    /// The child count applies to the two glass tags only, since &amp;&amp; binds tighter than ||:
    /// glass without children takes no stain.
    /// </summary>
    static bool IsSurface(GameObject other) =>
        other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Floor) || other.CompareTag(Tags.Moving)
        || (other.CompareTag(Tags.Glass) || other.CompareTag(Tags.GlassFloor)) && other.Transform.ChildCount > 0;

    bool RollStain()
    {
        var chance = OptionsManager.Instance?.bloodstainChance ?? OptionsManager.DefaultBloodstainChance;
        var roll = Rng.Range(0, 100);
        // The roll runs from 0 to 99, so a chance of 30 passes on 0 to 29, which is 30 percent.
        // With halfChance it is 15; a chance of 0 never passes.
        return (halfChance ? chance * 0.5f : chance) > roll;
    }

    void MakeStain(GameObject surface, ParticleCollisionEvent hit)
    {
        var stain = Obj.Instantiate(vudavStain!, hit.intersection, Transform.Rotation, Transform);
        bldstn = stain;
        // The stain's forward axis points into the surface, so the random turn about Z below spins
        // it flat against the wall or floor.
        stain.Transform.Rotation = MathX.LookRotation(-hit.normal, Vector3.UnitY);
        if (stain.GetComponent<Renderer>() is { } mr) ShowVariant(mr, Rng.Range(0, Math.Max(1, spriteCount)));
        stain.Transform.Rotate(new Vector3(0f, 0f, Rng.Range(0, 359)));
        // The stain starts as a child of the burst and must be moved out, or it would vanish when
        // destroyTimer destroys the burst. Passing true keeps its world placement.
        stain.Transform.SetParent(StainParent(surface, stain), true);
    }

    // The stain texture holds its variants side by side; each stain shows one of them.
    void ShowVariant(Renderer mr, int index)
    {
        var count = Math.Max(1, spriteCount);
        stainBlock.Clear();
        // Holds the texture's scale, then its offset: with 4 variants, index 2 gives a width of
        // 0.25 starting at 0.5. The Max above prevents division by zero.
        stainBlock.textureTransform = new Vector4(1f / count, 1f, (float)index / count, 0f);
        mr.SetPropertyBlock(stainBlock);
    }

    Transform? StainParent(GameObject surface, GameObject stain)
    {
        var scrolling = ComponentsDatabase.Instance?.scrollers.Contains(surface.Transform) ?? false;
        // A stain on a moving or scrolling surface becomes its child to travel with it, and is
        // also listed in the gore zone's outsideGore. A scroller gets it in attachedObjects as
        // well.
        if (surface.CompareTag(Tags.Moving) || scrolling)
        {
            gz ??= GoreZone.ResolveGoreZone(Transform);
            gz.outsideGore.Add(stain);
            if (scrolling && surface.TryGetComponent<ScrollingTexture>(out var scroller)) scroller.attachedObjects.Add(stain.Transform);
            return surface.Transform;
        }
        if (surface.CompareTag(Tags.Glass) || surface.CompareTag(Tags.GlassFloor)) return surface.Transform;
        // Elsewhere the stain becomes a sibling of the burst, and so outlives it.
        return Transform.Parent;
    }
}
