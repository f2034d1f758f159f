namespace Morvantic;

/// <summary>
/// A blast: a trigger sphere that grows from its centre every physics step and acts once on everything it
/// touches while it grows. It hurts and launches the player, damages and pushes enemies, breaks, shatters and
/// lights what it reaches, shoves loose bodies and turns enemy shots around. Spawners copy a template and set
/// the fields that describe this blast in the same frame; the explosion reads them at its start.
/// </summary>
public sealed partial class Explosion : Behaviour
{
    const float GrowthPerStep = 0.05f;
    const float LightFadePerStep = 0.65f;
    const float AlphaFadePerStep = 0.02f;
    const float FadeSpeedFactor = 0.25f;
    const float FarSquared = 10000f;
    const float DebrisHalvedSquared = 2500f;
    const float ShakeReach = 85f;

    /// <summary>Multiplies every blast's growth speed and size.</summary>
    public static ref float globalSizeMulti => ref globalSizeMultiSlot.Value;
    static readonly PerWorld<float> globalSizeMultiSlot = new(1f);

    static RaycastHit[] staticRaycastBuffer => staticRaycastBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> staticRaycastBufferSlot = new(() => new RaycastHit[128]);
    static readonly int environmentMask = LayerMaskDefaults.Get(LMD.Environment);
    const int SightBlockers = 1 << Layers.Environment | 1 << Layers.BigEnemy | 1 << Layers.Outdoors | 1 << Layers.Armor;

    public GameObject? sourceWeapon;
    public string hitterWeapon = "";
    public bool enemy;
    public bool harmless;
    public bool lowQuality;
    public float speed;
    public float maxSize = 10f;

    /// <summary>The layers that shelter things from the blast; the environment and big enemies always do.</summary>
    public int lmask;
    public int damage;
    public float enemyDamageMultiplier = 1f;

    /// <summary>The damage to the player when 0 or more; otherwise <see cref="damage"/>.</summary>
    public int playerDamageOverride = -1;
    public GameObject? explosionChunk;
    public bool ignite;
    public bool friendlyFire;
    public AffectedSubjects canHit;

    /// <summary>A rocket's blast: repeated rocket jumps launch less, and it hits harder on the winged kind.</summary>
    public bool rocketExplosion;
    public List<EnemyType> toIgnore = [];
    public bool hyperbooster;
    public bool unblockable;
    public bool electric;

    CameraController? cc;
    Light? light;
    Renderer? mr;
    Color materialColor;
    MaterialPropertyBlock? fadeBlock;
    bool fading;
    readonly List<Collider> hitColliders = [];
    bool halved;
    SphereCollider? scol;
    bool hasHitPlayer;
    RaycastHit neoRhit;

    protected override void Start()
    {
        cc = CameraController.Instance;
        var p = Transform.Position;
        var distance = cc.Exists() ? Vector3.Distance(p, cc.Transform.Position) : float.PositiveInfinity;
        Shake(distance);
        scol = GetComponent<SphereCollider>();
        if (scol.Exists()) scol.Enabled = true;
        if (speed == 0f) speed = 1f;
        if (!lowQuality)
            lowQuality = (PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.SimpleExplosions) ?? false) || distance * distance > FarSquared;
        // A blast on a conveyor drifts along with it.
        CheckForScroller.AttachToScrollersNear(Transform, p, 1f);
        if (!lowQuality) ShowLightAndDebris(distance);
        lmask |= SightBlockers;
        speed *= globalSizeMulti;
        maxSize *= globalSizeMulti;
    }

    void Shake(float distance)
    {
        if (!cc.Exists()) return;
        var f = damage == 0 ? 0.25f : 1f;
        if (distance < 3f * maxSize) cc.CameraShake(f * 1.5f);
        else if (distance < ShakeReach) cc.CameraShake(f * ((distance - 20f) / -65f * 1.5f + 1.5f) / 6f * maxSize);
    }

    void ShowLightAndDebris(float distance)
    {
        light = GetComponentInChildren<Light>(includeInactive: true);
        if (light.Exists()) light.Enabled = true;
        if (explosionChunk is null) return;
        var n = Rng.Range(24, 30);
        if (distance * distance > DebrisHalvedSquared) n = Math.Max(8, n / 2);
        var p = Transform.Position;
        for (var i = 0; i < n; i++)
        {
            var offset = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            var chunk = Obj.Instantiate(explosionChunk, p + offset, Rng.Rotation);
            if (chunk.TryGetComponent<Rigidbody>(out var rb))
                rb.AddForce(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 2f), Rng.Range(-1f, 1f)) * 100f, ForceMode.VelocityChange);
            if (scol.Exists() && chunk.TryGetComponent<Collider>(out var col)) Physics.IgnoreCollision(col, scol);
        }
    }

    protected override void FixedUpdate()
    {
        var growth = GrowthPerStep * speed;
        Transform.LocalScale += Vector3.One * growth;
        if (light.Exists()) light.range += growth;
        var radius = Transform.LossyScale.X * (scol.Exists() ? scol.Radius : 1f);
        if (!fading && radius > maxSize) Fade();
        if (!halved && radius > maxSize / 2f)
        {
            halved = true;
            damage = (int)Math.Round(damage / 1.5);
        }
        if (fading) FadeStep();
    }

    void Fade()
    {
        harmless = true;
        mr = GetComponent<Renderer>();
        if (mr.Exists() && mr.SharedMaterial is { } material) materialColor = material.color;
        fading = true;
        speed *= FadeSpeedFactor;
    }

    void FadeStep()
    {
        materialColor.a -= AlphaFadePerStep;
        if (light.Exists()) light.intensity -= LightFadePerStep;
        if (mr.Exists())
        {
            fadeBlock ??= new MaterialPropertyBlock();
            fadeBlock.color = materialColor;
            mr.SetPropertyBlock(fadeBlock);
        }
        if (materialColor.a <= 0f) Obj.Destroy(GameObject);
    }

    /// <summary>Makes the blast act on nothing more; for scene events and clips.</summary>
    public void BecomeHarmless() => harmless = true;

    protected override void OnTriggerEnter(Collider other) => Collide(other);
}
