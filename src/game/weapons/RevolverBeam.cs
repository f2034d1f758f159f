/*
 * Resolves a shot in Start, then lives on only as a fading line. Start completes the layer masks
 * and records the line widths before Shoot, which chooses the single or piercing path by hitAmount
 * and draws last, because the line ends at shotHitPoint. The single path may trade a wall for an
 * enemy close to the line, then HitSomething either reflects the shot off a coin or executes it
 * and spawns the impact effect. Once fadeOut is set, Update thins the lines and destroys the
 * object. The deflected flag ends the sparing of enemies and changes whom some blasts can hurt.
 */
namespace Morvantic;

/// <summary>
/// The instant-hit shot: revolvers, the railcannon, coins and enemies fire it. The spawner sets its fields;
/// it resolves its hits when it starts, draws a line from the gun to the end point and fades away.
/// </summary>
public sealed partial class RevolverBeam : Behaviour
{
    const float NoHitDistance = 1000f;
    const float NearMissRadius = 0.4f, EnemyNearMissRadius = 0.1f;
    const float WidthFadePerSecond = 1.5f;
    const float LightFadePerSecond = 100f;
    const float RailgunShake = 2f, StrongAltShake = 0.25f;
    const float HeadshotComboSeconds = 3f;
    const int HeadshotComboPointsEach = 20;
    const int QuickDrawPoints = 50;
    const float ArmorRicochetDelay = 0.1f;
    const float EasyMaliciousBlastScale = 0.65f;

    public const float ForceBulletPropMulti = 0.005f;

    public BeamType beamType;
    public float damage;
    public float critDamageOverride;
    public HitterAttribute[] attributes = [];
    public int hitAmount = 1;
    public int maxHitsPerTarget;
    public float screenshakeMultiplier = 1f;
    public int bulletForce;
    public GameObject? sourceWeapon;
    public Vector3 alternateStartPoint;
    public int gunVariation;
    public bool quickDraw;
    public bool strongAlt;
    public bool canHitProjectiles;
    public int ricochetAmount;
    public bool hyperRicocheter = true;
    public bool hasBeenRicocheter;
    public EnemyType ignoreEnemyType;
    public bool deflected;
    public bool maliciousIgnorePlayer;
    public bool aimAssist;
    public bool intentionalRicochet;
    public Transform? previouslyHitTransform;
    public bool noMuzzleflash;
    public bool fake;
    public int enemyLayerMask;
    public int pierceLayerMask;
    public int ignoreEnemyTrigger;
    public GameObject? hitParticle;
    public GameObject? enemyHitSound;
    public GameObject? ricochetSound;

    public LineRenderer? lr;
    public Light? muzzleLight;
    public CameraController? cc;
    public GunControl? gc;
    public RaycastHit hit;
    public Vector3 shotHitPoint;
    public bool fadeOut;
    public bool chargeBacked;
    public bool hasHitProjectile;
    public int enemiesPierced;
    public int bodiesPierced;
    public int currentHits;

    static RaycastHit[] SphereCastBuffer => sphereCastBufferSlot.Value;
    /// <summary>
    /// One buffer per world, reused by every beam in it, so its contents hold only until the next
    /// cast. It takes at most 128 hits.
    /// </summary>
    static readonly PerWorld<RaycastHit[]> sphereCastBufferSlot = new(() => new RaycastHit[128]);

    // The core line and any glow lines among the children, with the widths they were made with.
    readonly List<(LineRenderer line, float start, float end)> lines = [];
    float widthMultiplier = 1f;

    protected override void Start()
    {
        // Comes before Shoot reads Transform.Forward, so a turn made here still counts for the
        // shot.
        if (aimAssist) RicochetAimAssist(GameObject, intentionalRicochet);
        hasBeenRicocheter = ricochetAmount > 0;
        muzzleLight = GetComponent<Light>();
        lr = GetComponent<LineRenderer>();
        // Update scales from these starting widths, not from the current ones, which would
        // compound the shrinking. DrawLine walks the same list, so it must be filled before Shoot.
        foreach (var line in GetComponentsInChildren<LineRenderer>(includeInactive: true)) lines.Add((line, line.startWidth, line.endWidth));
        cc = MonoSingleton<CameraController>.Instance;
        gc = MonoSingleton<GunControl>.Instance;
        // The masks are only added to, so layers the spawner chose stay in. Of the beam types,
        // only Enemy gains the player's layer here.
        if (beamType == BeamType.Enemy) enemyLayerMask |= 1 << Layers.Player;
        enemyLayerMask |= 1 << Layers.EnemyHitBox | 1 << Layers.BigEnemy;
        if (canHitProjectiles) enemyLayerMask |= 1 << Layers.Projectile;
        pierceLayerMask |= 1 << Layers.Environment | 1 << Layers.Outdoors | 1 << Layers.Armor;
        // Must follow the lines above, since it joins both finished masks: the first cast stops at
        // enemies and walls alike, while the near-miss sweep uses enemyLayerMask alone.
        ignoreEnemyTrigger = enemyLayerMask | pierceLayerMask;
        if (fake) fadeOut = true;
        else Shoot();
        if (maxHitsPerTarget == 0) maxHitsPerTarget = 99;
    }

    protected override void Update()
    {
        if (!fadeOut) return;
        // The multiplier falls from 1 at 1.5 per second, so the beam lasts about 0.67 seconds. The
        // last step can overshoot, for example 0.01 - 0.03 = -0.02, hence the clamp for the width
        // below.
        widthMultiplier -= WidthFadePerSecond * Time.DeltaTime;
        var width = MathF.Max(widthMultiplier, 0f);
        foreach (var (line, start, end) in lines)
        {
            line.startWidth = start * width;
            line.endWidth = end * width;
        }
        if (muzzleLight.Exists()) muzzleLight.intensity = MathF.Max(muzzleLight.intensity - LightFadePerSecond * Time.DeltaTime, 0f);
        if (widthMultiplier <= 0f) Obj.Destroy(GameObject);
    }

    public void Shoot()
    {
        // Exactly 1 takes the single path; any other value, 0 included, goes to the piercing one.
        if (hitAmount == 1) ShootSingle();
        else ShootPiercing();
        DrawLine(shotHitPoint);
    }

    void ShootSingle()
    {
        fadeOut = true;
        if (beamType == BeamType.Railgun) Shake(screenshakeMultiplier * RailgunShake);
        else if (strongAlt) Shake(screenshakeMultiplier * StrongAltShake);
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (!FirstHit(origin, forward, out hit))
        {
            // A miss still needs an end point for the line, so it is set 1000 units ahead and
            // HitSomething is skipped.
            shotHitPoint = origin + forward * NoHitDistance;
            return;
        }
        if (IsEnvironment(hit.collider.GameObject.Layer))
        {
            // A near miss of an enemy standing before the wall still hits the enemy.
            var radius = beamType == BeamType.Enemy ? EnemyNearMissRadius : NearMissRadius;
            // The sweep goes no further than the wall's distance. An enemy whose surface lies 0.3
            // off the line is taken by a revolver beam (radius 0.4) but not by an enemy beam
            // (0.1). Only the sweep's first hit is tested: if that one is spared, the wall hit
            // stands.
            if (Physics.SphereCast(origin, radius, forward, out var near, hit.distance, enemyLayerMask) && !Spares(near.collider)) hit = near;
        }
        HitSomething(hit);
    }

    /// <summary>
    /// The first thing in the beam's way. An enemy's beam passes through the kinds it spares, the one that fired
    /// it among them: a beam fired from inside its owner's body would otherwise stop there.
    /// </summary>
    bool FirstHit(Vector3 origin, Vector3 forward, out RaycastHit first)
    {
        // Only an enemy beam that has not been deflected has anything to spare, so all others take
        // the plain nearest hit.
        if (beamType != BeamType.Enemy || deflected) return Physics.Raycast(origin, forward, out first, float.PositiveInfinity, ignoreEnemyTrigger);
        var buffer = SphereCastBuffer;
        var count = Physics.RaycastNonAlloc(origin, forward, buffer, float.PositiveInfinity, ignoreEnemyTrigger);
        first = default;
        // The nearest hit is searched for by distance, so the order of the buffer does not matter.
        // If there are no hits, or all are spared, best stays infinite and the method returns
        // false.
        var best = float.PositiveInfinity;
        for (var k = 0; k < count; k++)
            if (buffer[k].distance < best && buffer[k].collider.Exists() && !Spares(buffer[k].collider)) (first, best) = (buffer[k], buffer[k].distance);
        // Drops the collider references, so the shared buffer does not keep them after the shot.
        // Only the first count entries were written.
        Array.Clear(buffer, 0, count);
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// A collider with no enemy identifier above it, such as a wall, is never spared. Deflection
    /// switches sparing off, so a returned beam can hit the kind that fired it.
    /// </summary>
    bool Spares(Collider collider) =>
        beamType == BeamType.Enemy && !deflected && collider.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true) is { eid: { } eid } && eid.Exists()
        && (eid.enemyType == ignoreEnemyType || EnemyTypes.CheckHurtException(ignoreEnemyType, eid.enemyType));

    static bool IsEnvironment(int layer) => layer is Layers.Environment or Layers.Outdoors;

    /// <summary>Draws the line from the barrel (or the beam) to an end point and places the muzzle flash; the beam casts nothing.</summary>
    public void FakeShoot(Vector3 target) => DrawLine(target);

    void DrawLine(Vector3 end)
    {
        // A zero vector means that no barrel point was given.
        var start = alternateStartPoint != Vector3.Zero ? alternateStartPoint : Transform.Position;
        foreach (var (line, _, _) in lines)
        {
            if (line.PositionCount < 2) line.PositionCount = 2;
            line.useWorldSpace = true;
            line.SetPosition(0, start);
            line.SetPosition(1, end);
        }
        if (Transform.ChildCount == 0) return;
        // The first child is taken to be the muzzle flash, so the order of the beam's children
        // matters.
        var flash = Transform.GetChild(0);
        if (noMuzzleflash) flash.GameObject.SetActive(false);
        else
        {
            flash.Position = start;
            flash.Rotation = Transform.Rotation;
        }
    }

    void Shake(float amount)
    {
        if (cc.Exists()) cc.CameraShake(amount);
    }

    /// <summary>"revolver", "railcannon" or "enemy"; with the variation, the weapon id that style counts.</summary>
    public string GetHitterName(bool includeVariation)
    {
        var name = beamType switch
        {
            BeamType.Revolver => "revolver",
            BeamType.Railgun => "railcannon",
            BeamType.MaliciousFace or BeamType.Enemy => "enemy",
            _ => "",
        };
        // A railcannon beam with variation 1 gives "railcannon1". The invariant culture keeps the
        // id the same under every locale.
        return includeVariation ? name + gunVariation.ToString(System.Globalization.CultureInfo.InvariantCulture) : name;
    }

    // A copy of this beam waits, switched off, for the coin to fire it on as its reflection.
    void ReflectOffCoin(RaycastHit h, GameObject target)
    {
        var copy = Obj.Instantiate(GameObject, h.point, Transform.Rotation);
        // Has to happen before the copy's Start runs, because Start fires the beam at once.
        copy.SetActive(false);
        var beam = copy.GetComponent<RevolverBeam>()!;
        beam.bodiesPierced = 0;
        beam.noMuzzleflash = true;
        // Clears the gun's barrel point, so the reflected line starts at the copy's own position,
        // the point where the coin was hit.
        beam.alternateStartPoint = Vector3.Zero;
        if (beamType is BeamType.MaliciousFace or BeamType.Enemy) beam.deflected = true;
        if (target.GetComponent<Coin>() is { } coin)
        {
            if (beam.deflected) coin.ignoreBlessedEnemies = true;
            coin.DelayedReflectRevolver(h.point, copy);
        }
        fadeOut = true;
    }

    public void HitSomething(RaycastHit h)
    {
        var target = h.collider.GameObject;
        var coinReflected = false;
        if (IsEnvironment(target.Layer)) ExecuteHits(h);
        else if (beamType != BeamType.Revolver && target.CompareTag(Tags.Coin))
        {
            ReflectOffCoin(h, target);
            coinReflected = true;
        }
        else ExecuteHits(h);
        // Shoot draws the line to this point afterwards, also when a coin or armour suppresses the
        // impact effect below.
        shotHitPoint = h.point;
        if (coinReflected || target.CompareTag(Tags.Armor) || !hitParticle.Exists()) return;
        var effect = PooledEffect.Spawn(hitParticle, shotHitPoint, MathX.LookRotation(h.normal));
        ArmImpactExplosions(effect);
    }

    // The railcannon's blasts count for its weapon; the Malicious Face's hurt the player unless turned back,
    // and are smaller on the two easiest difficulties.
    void ArmImpactExplosions(GameObject effect)
    {
        if (beamType is not (BeamType.Railgun or BeamType.MaliciousFace)) return;
        var easy = beamType == BeamType.MaliciousFace && EnemyDifficulty.FromPrefs() <= 1;
        // Inactive children are included, so a blast that is still switched off is set up too.
        foreach (var explosion in effect.GetComponentsInChildren<Explosion>(includeInactive: true))
        {
            if (beamType == BeamType.Railgun)
            {
                if (sourceWeapon.Exists()) explosion.sourceWeapon = sourceWeapon;
                if (maliciousIgnorePlayer) explosion.canHit = AffectedSubjects.EnemiesOnly;
                // Skips the enemy flag and the difficulty scaling, which are for the Malicious
                // Face only.
                continue;
            }
            if (deflected || maliciousIgnorePlayer)
            {
                explosion.unblockable = true;
                explosion.canHit = AffectedSubjects.EnemiesOnly;
            }
            else explosion.enemy = true;
            // Speed and size shrink by the same factor: a maxSize of 10 becomes 6.5.
            if (easy) explosion.speed *= EasyMaliciousBlastScale;
            if (easy) explosion.maxSize *= EasyMaliciousBlastScale;
        }
    }
}
