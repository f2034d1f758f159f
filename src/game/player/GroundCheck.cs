/*
 * Collects trigger contacts into touchingGround, canJump and the ground properties handed to
 * NewMovement; Update then derives onGround from touchingGround and the forcedOff count. Entering
 * ground can also attach the player to a moving platform or large enemy through
 * PlayerMovementParenting, and leaving it detaches them. While heavyFall is set, an entered
 * collider goes through LandSlam, which damages enemies, breaks weak floors and starts a timer.
 * Update runs that timer down, spawning a shockwave if Slide is held and later clearing
 * NewMovement.slamForce. It also drops ground and enemies that vanished without an exit callback.
 */
namespace Morvantic;

/// <summary>
/// The trigger under the player's feet: whether the body stands on ground, which ground, whether an
/// enemy underfoot can be jumped off, and the landing of a ground slam.
/// </summary>
// The sensor settles its ground state before the body reads it in the same frame.
[ExecutionOrder(-1)]
public sealed class GroundCheck : Behaviour
{
    /// <summary>
    /// Squared, like the water limit below, to match DistanceSquared: 1600 means 40 units and 0.01
    /// means 0.1 unit.
    /// </summary>
    const float EnemyJumpMaxSqr = 1600f;
    const float WaterSurfaceMaxSqr = 0.01f;
    /// <summary>
    /// Seconds. The extra window opens when this one runs out, so slamForce is cleared about 0.075
    /// + 0.15 = 0.225 s after the landing.
    /// </summary>
    const float SuperJumpWindow = 0.075f;
    const float ExtraJumpWindow = 0.15f;
    const float ShockwaveSlamFactor = 2.25f;
    const float ShockwaveShake = 0.75f;
    const float WaterBounceSpeed = 10f;
    const float WaterSkipVolume = 0.65f;
    const float SlamForce = 5000f;
    const float SlamDamage = 2f;
    public const string SlamHitter = "ground slam";

    /// <summary>A slope sensor attaches no platforms and never bounces on water.</summary>
    public bool slopeCheck;

    /// <summary>Accept only ground tagged as floor, wall or glass floor.</summary>
    public bool enemy;

    /// <summary>Spawned when a slam lands with Slide still held; carries a <see cref="PhysicalShockwave"/>.</summary>
    public GameObject? shockwave;

    public bool onGround;
    /// <summary>
    /// Raw contact, kept up to date even while forcedOff holds onGround false, so the true state is
    /// at hand when the hold ends.
    /// </summary>
    public bool touchingGround;
    public bool canJump;
    /// <summary>
    /// Makes the next entered collider count as a slam hit; it stays set through exploded enemies
    /// and weak floors, so one slam can pass through several.
    /// </summary>
    public bool heavyFall;
    public float superJumpChance;
    public float extraJumpChance;
    /// <summary>
    /// A count rather than a flag, so overlapping holds do not release each other; each ForceOff
    /// needs its own StopForceOff.
    /// </summary>
    public int forcedOff;
    public Collider? currentCol;
    public Collider? currentEnemyCol;
    public int waterMask;

    NewMovement? nmov;
    PlayerMovementParenting? pmov;

    protected override void Start()
    {
        nmov = NewMovement.Instance;
        // The holder may be a separate object without the parenting component, in which case the
        // player body's own one is used.
        pmov = Transform.Parent.Exists() ? Transform.Parent.GetComponent<PlayerMovementParenting>() : null;
        if (!pmov.Exists() && nmov.Exists()) pmov = nmov.GetComponent<PlayerMovementParenting>();
        waterMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies) | 1 << Layers.Player;
    }

    protected override void OnEnable()
    {
        // The holder of the sensor stands at the root of the scene, so that nothing above the player can
        // carry it off; with the sensor straight under the body, that holder is the body itself.
        if (Transform.Parent is { Parent: not null } holder) holder.SetParent(null, worldPositionStays: true);
    }

    protected override void OnDisable()
    {
        // Contact is forgotten here because Update no longer polls for lost ground while disabled;
        // OnTriggerStay sets it again once contacts resume.
        touchingGround = false;
        if (nmov.Exists()) nmov.groundProperties = null;
        canJump = false;
    }

    public void ForceOff()
    {
        // Cleared at once, so code running before the next Update already sees the player as
        // airborne.
        onGround = false;
        forcedOff++;
    }

    public void StopForceOff()
    {
        forcedOff--;
        // After two ForceOff calls the first stop leaves a count of 1 and onGround false; the
        // second restores it from the current contact.
        if (forcedOff <= 0) onGround = touchingGround;
    }

    bool IsGround(Collider other)
    {
        // The Slippery tag overrides the layer, so such a surface never counts as ground, whatever
        // else it is.
        if (other.CompareTag(Tags.Slippery)) return false;
        var layer = other.GameObject.Layer;
        if (layer is not (Layers.Environment or Layers.Outdoors or Layers.BigEnemy or Layers.Armor)) return false;
        return !enemy || other.CompareTag(Tags.Floor) || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.GlassFloor);
    }

    /// <summary>
    /// EnemyBody is not among the ground layers, so such an enemy gives a jump through canJump
    /// without making the player grounded.
    /// </summary>
    static bool IsEnemyToJumpOff(Collider other) => !other.CompareTag(Tags.Slippery) && other.GameObject.Layer == Layers.EnemyBody;

    static bool Carries(Collider other) =>
        other.CompareTag(Tags.Moving) || other.GameObject.Layer is Layers.BigEnemy or Layers.Armor;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsGround(other))
        {
            // The newest ground entered takes over, and one without CustomGroundProperties sets
            // the player's to null, ending the previous surface's effects.
            currentCol = other;
            if (nmov.Exists()) nmov.groundProperties = other.GetComponent<CustomGroundProperties>();
            // The tracking check keeps one platform from being attached twice, for example when it
            // is entered again before being detached.
            if (!slopeCheck && Carries(other) && other.AttachedRigidbody.Exists() && pmov.Exists() && !pmov.IsObjectTracked(other.GameObject))
                pmov.AttachPlayer(other.GameObject);
        }
        if (heavyFall) LandSlam(other);
        if (!slopeCheck && other.GameObject.Layer == Layers.Water) TryBounceOnWater(other);
    }

    void LandSlam(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (layer is Layers.EnemyHitBox or Layers.BigEnemy && other.TryGetComponent<EnemyIdentifierIdentifier>(out var part) && part.eid is { } eid)
        {
            eid.hitter = SlamHitter;
            var at = other.Transform.Position;
            // The force points from the struck part toward the sensor and grows with their
            // distance: 1 unit directly above gives 5000 upward.
            eid.DeliverDamage(other.GameObject, (Transform.Position - at) * SlamForce, at, SlamDamage, tryForExplode: true);
            // An enemy that explodes leaves the way open, so the slam goes on to whatever lies
            // below; one that stays whole ends it.
            if (!eid.exploded) heavyFall = false;
            return;
        }
        if (other.CompareTag(Tags.Slippery) || layer is not (Layers.Environment or Layers.Outdoors)) return;
        if (other.TryGetComponent<Breakable>(out var breakable) && breakable.weak)
        {
            // A weak floor gives way and the slam carries on through it.
            breakable.Break();
        }
        else
        {
            heavyFall = false;
        }
        if (other.TryGetComponent<Bleeder>(out var bleeder)) bleeder.GetHit(other.Transform.Position, GoreType.Body);
        if (other.GetComponentInParent<Idol>() is { } idol) idol.Death();
        // Reached for a weak floor too, so breaking through one also starts the window; landing on
        // an enemy returns earlier and does not.
        superJumpChance = SuperJumpWindow;
    }

    void TryBounceOnWater(Collider water)
    {
        // A skip needs a slide and downward motion, so a player already rising from a bounce is
        // not bounced again.
        if (!nmov.Exists() || !nmov.sliding || nmov.rb.Velocity.Y >= 0f) return;
        if (MonoSingleton<UnderwaterController>.Instance is { inWater: true }) return;
        var closest = water.ClosestPoint(Transform.Position);
        var d2 = Vector3.DistanceSquared(Transform.Position, closest);
        // Beyond 0.1 unit from the surface, a downward ray of that length looks for something
        // solid in between, and a hit cancels the bounce.
        if (d2 >= WaterSurfaceMaxSqr && Physics.Raycast(Transform.Position, -Vector3.UnitY, MathF.Sqrt(d2), waterMask, QueryTriggerInteraction.Use))
            return;
        BounceOnWater(water);
    }

    /// <summary>Bounces a sliding player off a water surface.</summary>
    public void BounceOnWater(Collider water)
    {
        if (!nmov.Exists()) return;
        // Fall speed is removed first, so the bounce leaves at 10 upward however fast the player
        // came down; horizontal speed is kept.
        nmov.rb.Velocity = nmov.rb.Velocity.WithY(0f);
        nmov.rb.AddForce(Vector3.UnitY * WaterBounceSpeed, ForceMode.VelocityChange);
        var pool = water.GetComponentInParent<Water>();
        if (pool is { smallSplash: { } splash })
        {
            var made = Obj.Instantiate(splash, Transform.Position, MathX.LookRotation(Vector3.UnitY));
            if (made.TryGetComponent<AudioSource>(out var sound)) sound.volume = WaterSkipVolume;
        }
        if (pool.Exists() && pool.GetComponent<ChallengeTrigger>() is { MayCount: true } challenge) challenge.Entered();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsGround(other))
        {
            // Fills in only when the recorded ground is missing or destroyed, so standing on two
            // colliders does not swap properties each step.
            if (!currentCol.Exists())
            {
                currentCol = other;
                if (nmov.Exists()) nmov.groundProperties = other.GetComponent<CustomGroundProperties>();
            }
            // Set here and not on entry, so contact registers with the first stay callback; ground
            // also cancels the enemy jump.
            touchingGround = true;
            canJump = false;
        }
        else if (IsEnemyToJumpOff(other))
        {
            currentEnemyCol = other;
            canJump = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsGround(other))
        {
            // Leaving one of two touching grounds clears this as well, and the next stay callback
            // from the other sets it back.
            touchingGround = false;
            if (other == currentCol && nmov.Exists()) nmov.groundProperties = null;
            if (!slopeCheck && Carries(other) && pmov.Exists() && pmov.IsObjectTracked(other.GameObject))
                pmov.DetachPlayer(other.GameObject);
        }
        else if (IsEnemyToJumpOff(other))
        {
            canJump = false;
        }
    }

    protected override void Update()
    {
        onGround = forcedOff <= 0 && touchingGround;
        RunSlamWindows();
        DropLostGround();
        if (canJump && !EnemyStillUnderfoot()) canJump = false;
    }

    void RunSlamWindows()
    {
        var dt = Time.DeltaTime;
        if (superJumpChance > 0f)
        {
            superJumpChance = MathX.MoveTowards(superJumpChance, 0f, dt);
            if (superJumpChance == 0f)
            {
                // The wave must come before stillHolding is cleared and while slamForce still
                // holds the slam's strength.
                if (shockwave.Exists() && nmov.Exists() && nmov.stillHolding) SpawnShockwave();
                extraJumpChance = ExtraJumpWindow;
                if (nmov.Exists()) nmov.stillHolding = false;
            }
        }
        if (extraJumpChance > 0f)
        {
            extraJumpChance = MathX.MoveTowards(extraJumpChance, 0f, dt);
            if (extraJumpChance == 0f && nmov.Exists()) nmov.slamForce = 0f;
        }
    }

    void SpawnShockwave()
    {
        var wave = Obj.Instantiate(shockwave!, Transform.Position, Quaternion.Identity);
        // Scales the prefab's own force: a slamForce of 2 multiplies it by 4.5.
        if (wave.TryGetComponent<PhysicalShockwave>(out var physical)) physical.force *= nmov!.slamForce * ShockwaveSlamFactor;
        CameraController.Instance?.CameraShake(ShockwaveShake);
    }

    void DropLostGround()
    {
        if (!touchingGround) return;
        // Ground that is destroyed, disabled, deactivated or moved to the Inert or EnemyHitBox
        // layer no longer holds the player up, even if no exit callback matched it.
        if (currentCol.Exists() && currentCol.Enabled && currentCol.GameObject.ActiveInHierarchy
            && currentCol.GameObject.Layer is not (Layers.Inert or Layers.EnemyHitBox))
            return;
        touchingGround = false;
        if (nmov.Exists()) nmov.groundProperties = null;
    }

    /// <summary>
    /// Covers an enemy destroyed, deactivated or moved more than 40 units away while canJump was
    /// still set.
    /// </summary>
    bool EnemyStillUnderfoot() =>
        currentEnemyCol.Exists() && currentEnemyCol.GameObject.ActiveInHierarchy
        && Vector3.DistanceSquared(currentEnemyCol.Transform.Position, Transform.Position) <= EnemyJumpMaxSqr;
}
