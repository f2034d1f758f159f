/*
 * Runs a mine from the first touch to the blast. OnTriggerEnter decides who sets it off and calls
 * Activate, which starts the fuse; TryParry swaps that fuse for a longer one and fixes a flight
 * direction, which FixedUpdate then enforces until OnCollisionEnter ends the flight. All these
 * paths finish in Explode. The flags activated, parried and exploded only go from false to true,
 * and each stage checks them before acting. SetValues has to run before the body, sound or
 * renderers are used, so both Start and Activate call it.
 */
namespace Morvantic;

/// <summary>
/// A mine laid on the floor. The player, or any live enemy but the one that laid it, sets it off: it hops,
/// turns orange and blows up a second later, unless a punch sends it flying along the aim at 250 a second
/// until it meets something and blows up with the bigger blast.
/// </summary>
public sealed class Landmine : Behaviour
{
    /// <summary>
    /// Spins are in degrees a second and are turned into radians where they are applied: 360
    /// becomes about 6.28.
    /// </summary>
    const float HopSpeed = 20f, HopSpin = 360f;
    const float FuseSeconds = 1f, ParriedFuseSeconds = 3f;
    const float ParriedSpeed = 250f, ParriedSpin = 36000f;
    const float BeepPitch = 1.5f;
    const int OwnMineStyle = 150, ServeStyle = 75;
    public const string OwnMineStyleId = "LANDYOURS", ServeStyleId = "SERVE";

    static readonly Color Armed = new(1f, 0.66f, 0f), Punched = new(0f, 1f, 1f);

    /// <summary>
    /// Lets SetValues run from both Start and Activate while registering the mine with GrenadeList
    /// only once.
    /// </summary>
    public bool valuesSet;
    public Rigidbody? rb;
    public AudioSource? aud;
    public GameObject? lightCylinder;
    public Light? lit;
    public Renderer[] rends = [];
    public SpriteRenderer? sr;
    public MaterialPropertyBlock? block;
    public AudioClip? activatedBeep;
    public GameObject? explosion, superExplosion;
    public GameObject? parryZone;
    public bool activated, parried, exploded;
    /// <summary>
    /// Fixed at the moment of the parry, so the spin added there cannot bend the flight.
    /// </summary>
    public Vector3 movementDirection;
    public EnemyIdentifier? originEnemy;

    /// <summary>
    /// The parry window opens with the fuse and closes at the first parry or the blast.
    /// </summary>
    public bool CanBeParried => activated && !parried && !exploded;

    protected override void Start() => SetValues();

    void SetValues()
    {
        if (valuesSet) return;
        valuesSet = true;
        rb = GetComponent<Rigidbody>();
        aud = GetComponent<AudioSource>();
        if (lightCylinder.Exists())
        {
            lit = lightCylinder.GetComponentInChildren<Light>();
            sr = lightCylinder.GetComponentInChildren<SpriteRenderer>();
        }
        rends = [.. GetComponentsInChildren<Renderer>()];
        block = new MaterialPropertyBlock();
        GrenadeList.Instance?.AddLandmine(this);
    }

    protected override void OnDestroy() => GrenadeList.Instance?.RemoveLandmine(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (activated) return;
        // The player needs both the tag and a NewMovement on the same object, so another collider
        // that only carries the tag does nothing.
        if (other.GameObject.CompareTag(Tags.Player) && other.GameObject.GetComponent<NewMovement>() is not null || IsEnemyTarget(other))
            Activate(1f);
        // TODO: the platformer player's body sets it off too, once platformer mode exists.
    }

    bool IsEnemyTarget(Collider other)
    {
        // Without an existing originEnemy no enemy can set the mine off, only the player.
        if (!originEnemy.Exists() || other.GameObject.Layer is not (Layers.EnemyHitBox or Layers.BigEnemy)) return false;
        return other.GameObject.GetComponent<EnemyIdentifierIdentifier>() is { eid: { dead: false } eid } && eid.Exists() && eid != originEnemy;
    }

    /// <summary>Hops the mine up and, the first time, arms its one-second fuse; a shockwave that reaches it bounces it again.</summary>
    public void Activate(float forceMultiplier)
    {
        // Activate is public and may be called before Start has fetched the components.
        SetValues();
        if (rb.Exists())
        {
            // A kinematic body ignores forces, so this must come before the push.
            rb.IsKinematic = false;
            rb.UseGravity = true;
            // VelocityChange ignores mass: a multiplier of 1 adds 20 units a second along the
            // mine's own up, 0.5 adds 10.
            rb.AddForce(Transform.Up * (HopSpeed * forceMultiplier), ForceMode.VelocityChange);
            rb.AddTorque(Transform.Right * (HopSpin * forceMultiplier * MathF.PI / 180f), ForceMode.VelocityChange);
        }
        // A repeated call has already added its hop above, but stops here so that the fuse is not
        // restarted.
        if (activated) return;
        activated = true;
        if (aud.Exists() && activatedBeep is not null)
        {
            aud.clip = activatedBeep;
            aud.pitch = BeepPitch;
            aud.Play();
        }
        if (parryZone.Exists())
        {
            SetLayerRecursive(parryZone.Transform, Layers.Projectile);
            parryZone.SetActive(true);
        }
        SetColor(Armed);
        After(FuseSeconds, Explode);
    }

    public bool TryParry()
    {
        if (!CanBeParried) return false;
        Parry();
        return true;
    }

    void Parry()
    {
        // The one-second fuse is still pending; left alone, it would end the flight early with the
        // ordinary blast.
        CancelCalls(Explode);
        parried = true;
        // The mine flies along its own forward, so a caller that wants a certain direction must
        // turn it before calling TryParry.
        movementDirection = Transform.Forward;
        if (rb.Exists())
        {
            rb.UseGravity = true;
            rb.AddTorque(Transform.Up * (ParriedSpin * MathF.PI / 180f), ForceMode.VelocityChange);
        }
        if (parryZone.Exists()) parryZone.SetActive(false);
        SetColor(Punched);
        // Ends a flight that hits nothing: 3 seconds at 250 a second is about 750 units, and this
        // path uses the ordinary blast.
        After(ParriedFuseSeconds, Explode);
    }

    protected override void FixedUpdate()
    {
        // Rewritten at each physics step, so gravity and drag do not slow or curve the flight.
        if (parried && rb.Exists()) rb.Velocity = movementDirection * ParriedSpeed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Touching the player neither scores nor detonates a punched mine, so it can leave the one
        // who punched it.
        if (!parried || exploded || collision.GameObject.GetComponent<NewMovement>() is not null) return;
        if (HitEnemy(collision.collider) is { dead: false } eid && StyleHUD.Instance is { } style)
        {
            // Hitting the enemy that laid the mine pays 150 points, another live enemy 75.
            if (eid == originEnemy) style.AddPoints(OwnMineStyle, OwnMineStyleId, null, eid);
            else style.AddPoints(ServeStyle, ServeStyleId, null, eid);
            if (eid.enemyType == EnemyType.Gutterman && eid.TryGetComponent<Gutterman>(out var gutterman) && gutterman.hasShield) gutterman.ShieldBreak(true, true);
        }
        // Reached for walls and dead enemies too; only the points need a live one.
        Explode(true);
    }

    static EnemyIdentifier? HitEnemy(Collider c)
    {
        // Armor is resolved through its ParryHelper, whose target leads to the enemy on that
        // object or one of its parents.
        if (c.GameObject.Layer == Layers.Armor && c.GameObject.GetComponent<ParryHelper>() is { target: { } t } && t.Exists())
            return t.GameObject.GetComponent<EnemyIdentifier>() ?? t.GameObject.GetComponentInParent<EnemyIdentifier>();
        return EnemyIdentifierIdentifier.Resolve(c) ?? c.GameObject.GetComponent<EnemyIdentifier>();
    }

    public void Explode() => Explode(false);

    public void Explode(bool super)
    {
        // Fuse and collision can both arrive here; the flag keeps the mine from spawning two
        // blasts.
        if (exploded) return;
        exploded = true;
        var blast = super ? superExplosion : explosion;
        if (blast.Exists()) Obj.Instantiate(blast, Transform.Position, Quaternion.Identity);
        Obj.Destroy(GameObject);
    }

    public void SetColor(Color newColor)
    {
        block ??= new MaterialPropertyBlock();
        foreach (var r in rends)
        {
            // The sprite is skipped because it is tinted through its own colour below, which keeps
            // its alpha.
            if (!r.Exists() || r == sr) continue;
            block.Clear();
            block.emission = newColor;
            // Property blocks are set per material slot; a renderer with no materials still gets
            // slot 0.
            for (var i = 0; i < Math.Max(1, r.sharedMaterials.Length); i++) r.SetPropertyBlock(block, i);
        }
        if (sr.Exists()) sr.color = newColor.WithAlpha(sr.color.a);
        if (lit.Exists()) lit.color = newColor;
    }

    public static void SetLayerRecursive(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayerRecursive(t.GetChild(i), layer);
    }
}
