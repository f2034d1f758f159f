/*
 * Carries the player on the rocket, sharing fields and the physics step with the rest of Grenade.
 * FixedUpdate calls CatchCheck while nobody rides; once someone does, it sets the velocity and
 * then calls RideSweep, which reads it. Update takes the jump and slide presses, and LateUpdate
 * steers and then seats the rider by position, so the seat follows the new heading. The ways off
 * here go through PlayerRideEnd, which releases the ground and slope checks that PlayerRideStart
 * forced off.
 */
namespace Morvantic;

/// <summary>
/// Riding a rocket: a frozen or hooked rocket catches a player who drops onto its nose and carries them at
/// three quarters of its speed, sinking more with every ride beyond the third since the last landing. The
/// movement input steers it, a jump or a slide leaves it, and whatever the rider would hit ends the ride
/// and sets the rocket off right there.
/// </summary>
public sealed partial class Grenade
{
    /// <summary>
    /// Catching takes 2.25 units but letting go takes 3, so a player near the edge does not flip
    /// the state to and fro.
    /// </summary>
    const float CatchRangeSqr = 2.25f * 2.25f;
    const float LeaveRangeSqr = 3f * 3f;
    const float RideSpeedFactor = 0.75f;
    const float SinkSpeed = 100f;
    const float SinkGrowthPerSecond = 0.25f;
    const int FreeRides = 3;
    const float ExtraRideSink = 0.25f;
    const float SteerDegreesPerSecond = 165f;
    const float LeftBehindSlack = 5f;
    const float CeilingReach = 4f, CeilingDrop = 2f, SeatHeight = 2f;
    const float RideShake = 0.1f;
    const float RiderRadius = 0.5f, RiderSweepRadius = 0.499f;

    /// <summary>
    /// Scratch arrays: a query overwrites what the last one left, so results must be read before
    /// the next.
    /// </summary>
    static RaycastHit[] rocketRideCastBuffer => rocketRideCastBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> rocketRideCastBufferSlot = new(() => new RaycastHit[32]);
    static Collider[] rocketRideOverlapBuffer => rocketRideOverlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> rocketRideOverlapBufferSlot = new(() => new Collider[16]);

    public bool playerRiding;
    public bool playerInRidingRange = true;
    /// <summary>
    /// The share of sinking in the ride; RideVelocity treats a negative value as none. Level flight
    /// adds 0.25 a second, so a start at -0.5 gives two seconds before the sink begins.
    /// </summary>
    public float downpull = -0.5f;
    public GameObject? playerRideSound;
    /// <summary>
    /// FixedUpdate sets this when the rocket is frozen and leaves it set after the thaw, so a
    /// rocket in flight can still be caught.
    /// </summary>
    public bool rideable;
    public bool hasBeenRidden;
    public int rocketRideMask;

    public InputManager? inman;

    PlayerInput? Input => (inman ??= MonoSingleton<InputManager>.Instance) is { } manager && manager.Exists() ? manager.InputSource : null;

    /// <summary>Puts the player on this rocket.</summary>
    public void PlayerRideStart()
    {
        if (!nmov.Exists()) return;
        playerRiding = true;
        nmov.ridingRocket = GameObject;
        nmov.gc.heavyFall = false;
        nmov.gc.ForceOff();
        nmov.slopeCheck.ForceOff();
        if (playerRideSound.Exists()) Obj.Instantiate(playerRideSound, Transform.Position, Quaternion.Identity);
        // Mounting the same rocket again is not counted and adds no sink.
        if (hasBeenRidden) return;
        nmov.rocketRides++;
        hasBeenRidden = true;
        // From the default of -0.5, the fourth rocket starts at -0.25 and the fifth at 0, where
        // the sink begins at once.
        if (nmov.rocketRides > FreeRides) downpull += (nmov.rocketRides - FreeRides) * ExtraRideSink;
    }

    /// <summary>Lets the player off this rocket.</summary>
    public void PlayerRideEnd()
    {
        playerRiding = false;
        if (!nmov.Exists()) return;
        // Cleared only if it is still this rocket, so ending an old ride does not drop a newer
        // one.
        if (nmov.ridingRocket == GameObject) nmov.ridingRocket = null;
        nmov.gc.StopForceOff();
        nmov.slopeCheck.StopForceOff();
    }

    // A rocket fired from under the player's feet must first leave the range before it can catch them.
    void CatchCheck()
    {
        if (!nmov.Exists() || nmov.gc is not { } feet) return;
        var offset = feet.Transform.Position - (Transform.Position + Transform.Forward);
        var falling = nmov.rb.Velocity.Y;
        if (offset.LengthSquared() < CatchRangeSqr && falling < 0f && !feet.onGround && !nmov.dead && rideable)
        {
            // The flag must already be false, so one approach starts at most one ride; rising
            // after a jump clears it for the next catch.
            if (!nmov.ridingRocket.Exists() && !playerInRidingRange) PlayerRideStart();
            playerInRidingRange = true;
        }
        else if (playerInRidingRange && (offset.LengthSquared() > LeaveRangeSqr || feet.onGround || falling > 0f)) playerInRidingRange = false;
    }

    void RideVelocity()
    {
        var level = Transform.Forward * rocketSpeed * RideSpeedFactor;
        var inWater = underwater.Exists() && underwater.inWater;
        if (MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown || inWater || wc.Exists() && wc.infiniteRocketRide)
        {
            // Water wipes out sink already built up but keeps any grace left below zero.
            if (inWater && downpull > 0f) downpull = 0f;
            rb!.Velocity = level;
            return;
        }
        var v = level.LerpTo(-Vector3.UnitY * SinkSpeed, MathF.Max(0f, downpull));
        rb!.Velocity = v;
        // Climbing makes the sink grow faster: a course 30 degrees up has a Y of 0.5 and a factor
        // of 1.5, while level or falling flight uses 1.
        downpull += Time.FixedDeltaTime * SinkGrowthPerSecond * MathF.Max(1f, v.Normalized().Y + 1f);
    }

    // The rider is carried by position: what their capsule would meet on this step ends the ride there.
    void RideSweep()
    {
        if (!nmov.Exists() || !nmov.playerCollider.Exists() || !rb.Exists()) return;
        nmov.rb.Velocity = Vector3.Zero;
        var capsule = nmov.playerCollider;
        var centre = nmov.Transform.Position + capsule.Center;
        var half = Vector3.UnitY * capsule.Height / 2f;
        var top = centre + half;
        var bottom = centre - half;
        Vector3 target;
        Collider? contact;
        // Something already inside the capsule ends the ride where the player is; only a clear
        // capsule is swept along the step.
        var inside = Physics.OverlapCapsuleNonAlloc(top, bottom, RiderRadius, rocketRideOverlapBuffer, rocketRideMask, QueryTriggerInteraction.Ignore);
        if (inside > 0)
        {
            target = nmov.Transform.Position;
            contact = rocketRideOverlapBuffer[0];
        }
        else if (!SweepRider(top, bottom, out target, out contact)) return;
        // The ride ends before the contact, so destroying the rocket finds no rider. The rocket is
        // moved to the target as well, because Explode spawns its blast at the rocket's position.
        PlayerRideEnd();
        nmov.rb.Position = target;
        nmov.Transform.Position = target;
        Transform.Position = target;
        Collision(contact!);
    }

    bool SweepRider(Vector3 top, Vector3 bottom, out Vector3 target, out Collider? contact)
    {
        target = default;
        contact = null;
        var v = rb!.Velocity;
        var distance = v.Length() * Time.FixedDeltaTime;
        if (distance <= 0f) return false;
        RaycastHit[] hits = rocketRideCastBuffer;
        var count = Physics.CapsuleCastNonAlloc(top, bottom, RiderSweepRadius, v, hits, distance, rocketRideMask, QueryTriggerInteraction.Ignore);
        // A full buffer may have cut hits off, so the cast is repeated with an array that holds
        // them all.
        if (count == hits.Length)
        {
            hits = Physics.CapsuleCastAll(top, bottom, RiderSweepRadius, v, distance, rocketRideMask, QueryTriggerInteraction.Ignore);
            count = hits.Length;
        }
        var player = nmov!.Transform.Position;
        var best = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            var c = hit.collider;
            if (!c.Exists() || c.isTrigger || c.GameObject.Layer is Layers.EnemyBody or Layers.Projectile || c.AttachedRigidbody == rb) continue;
            var p = ClosestOnSegment(top, bottom, hit.point);
            // Backs away from the hit, towards the capsule's axis, by the player's distance from
            // p. With the player at (0, 0, 0), p at (0, 1, 0) and a hit at (3, 1, 0) the candidate
            // is (2, 1, 0). The candidate nearest the player wins.
            var candidate = hit.point - (hit.point - p).Normalized() * (player - p).Length();
            var d = (candidate - player).LengthSquared();
            if (d >= best) continue;
            best = d;
            target = candidate;
            contact = c;
        }
        return contact is not null;
    }

    static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        // Clamping keeps the result on the segment: for ends at heights 0 and 2, a point at height
        // 3 gives 1.5, cut to 1, the upper end. A segment of almost no length yields a, which
        // avoids dividing by zero.
        var t = ab.LengthSquared() < 1e-8f ? 0f : MathX.Clamp01(Vector3.Dot(point - a, ab) / ab.LengthSquared());
        return a + ab * t;
    }

    protected override void Update()
    {
        if (!playerRiding || IsNet || Input is not { } input) return;
        if (input.Jump.WasPerformedThisFrame)
        {
            // The ride ends first, so the forced-off checks are released before the jump runs.
            PlayerRideEnd();
            nmov?.Jump();
        }
        else if (input.Slide.WasPerformedThisFrame) PlayerRideEnd();
    }

    protected override void LateUpdate()
    {
        if (!playerRiding || IsNet || !nmov.Exists()) return;
        // At 75 units a second and a 0.02 second frame the slack is 6.5. A wider gap ends the ride
        // instead of pulling the player back to the seat.
        var slack = (rb.Exists() ? rb.Velocity.Length() : 0f) * Time.DeltaTime + LeftBehindSlack;
        if ((Transform.Position - nmov.Transform.Position).LengthSquared() > slack * slack)
        {
            PlayerRideEnd();
            return;
        }
        if (Input is { } input) Steer(input.Move.ReadValue<Vector2>());
        SeatRider();
        nmov.cc?.CameraShake(RideShake);
    }

    /// <summary>Turns the rocket in its own space by a stick or movement input.</summary>
    public void Steer(Vector2 input)
    {
        var degrees = SteerDegreesPerSecond * Time.DeltaTime;
        Transform.Rotate(new Vector3(-input.Y * degrees, input.X * degrees, 0f));
    }

    // The rider sits two units above the nose, or lower under a ceiling.
    void SeatRider()
    {
        var nose = Transform.Position + Transform.Forward;
        Vector3 seat;
        if (Physics.Raycast(nose, Transform.Up, CeilingReach, environmentMask))
        {
            // A ceiling 1.5 above the nose puts the seat 1.5 below it; one beyond 2 units leaves
            // the seat at the nose.
            var room = Physics.Raycast(nose, Vector3.UnitY, out var above, CeilingDrop, environmentMask) ? above.distance : 0f;
            seat = nose - Vector3.UnitY * room;
        }
        else seat = nose + Transform.Up * SeatHeight;
        nmov!.Transform.Position = seat;
        nmov.rb.Position = seat;
    }
}
