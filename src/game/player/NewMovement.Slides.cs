/*
 * StartOrStopSlide turns input into a slide, SlideStep drives its velocity on the fixed time step,
 * and TestSlideTooSlow ends it when it loses speed. StartSlam, GrowSlam and SweepSlamLanding carry
 * the slam, whose slamForce feeds both the next jump and the next slide. StartDash pays from
 * boostCharge, DashStep uses up boostLeft, and RefillStamina restores the charge. Both slide and
 * dash raise boost, so sliding has to be tested to tell them apart. Body height goes through GoLow
 * or ForceCrouch on the way down and TryStandUp on the way up, with UpdateCrouch moving the camera
 * after it.
 */
namespace Morvantic;

// The fast moves: the slide, the ground slam, the dash with its stamina, and crouching under low ceilings.
public sealed partial class NewMovement
{
    const float LowHeight = 1.25f;
    const float HeightDrop = 1.125f;
    const float LowCameraDrop = 0.625f;
    const float SlideSpeedFactor = 4f;
    const float SlideSafetyDecay = 5f;
    const float SlideTooSlow = 10f;
    const float SlideTooSlowTime = -0.1f;
    const float SlideSteer = 5f;
    const float SlideShake = 0.1f;
    const float SlideBoostSpeed = 24f;
    const float MaxSlideBoost = 3f;
    const float SlideBoostHold = 0.2f;
    const float SlideReachBelow = 2f;
    const float SlamReachBelow = 3f;
    const float SlamFallTime = 0.5f;
    const float SlamBreakReach = 5f;
    const float SlamGrowth = 5f;
    const float SlamSweepRadius = 0.35f;
    const float SlamSweepDrop = 1.5f;
    const float DashFactor = 3f;
    const float DashCost = 100f;
    /// <summary>
    /// Taken from boostLeft at each fixed step, so a full dash of 100 lasts 25 steps. Stamina is
    /// the separate boostCharge.
    /// </summary>
    const float DashStepCost = 4f;
    const float FullDash = 100f;
    public const float MaxStamina = 300f;
    const float StaminaRefill = 70f;
    const float HeadRoomReach = 2.25f;
    const float HeadRoomSweep = 2f;
    const float HeadRoomRadius = 0.5f;
    const float CameraEaseRate = 10f;
    const float CameraSlideRate = 20f;
    const float CameraRiseGuardSqr = 100f;
    static readonly Vector3 ParkedAway = new(5000f, 5000f, 5000f);

    public bool sliding;
    public bool boost;
    public Vector3 dodgeDirection;
    public float boostLeft;
    public float dashStorage;
    public float boostCharge = MaxStamina;
    /// <summary>
    /// Starts at 1 and falls by 5 a second, so a new slide has 0.2 s before it can be ended for
    /// slowness. Below 0 it serves TestSlideTooSlow as a timer.
    /// </summary>
    public float slideSafety;
    public float slideLength;
    public float longestSlide;
    /// <summary>
    /// A multiplier for slide speed, not a speed: the body's speed over 24, or the slam force after
    /// a landing. SlideStep uses it only above 1 and caps it at 3.
    /// </summary>
    public float preSlideSpeed;
    public float preSlideDelay;
    /// <summary>
    /// Raised by StopSlide and lowered by DashStep, so that the first dash step after a slide can
    /// keep the slide's momentum.
    /// </summary>
    public bool slideEnding;
    public float slamForce;
    public bool slamStorage;
    public bool stillHolding;
    public bool crouching;
    /// <summary>
    /// Stays false after a slide until the camera is back up too, not just the collider.
    /// </summary>
    public bool standing = true;
    public bool rising;
    public bool slowMode;

    GameObject? currentFallParticle, currentSlideParticle, slideScrape;

    public void EmptyStamina() => boostCharge = 0f;

    public void FullStamina() => boostCharge = MaxStamina;

    bool InfiniteStamina => AssistController.Instance is { majorEnabled: true, infiniteStamina: true };

    void StartOrStopSlide()
    {
        var slide = Input?.Slide;
        if (slide is null) return;
        if (slide.WasPerformedThisFrame && activated && !InputLocked && !sliding)
        {
            if (gc.onGround)
            {
                if (!slowMode || crouching) StartSlide();
            }
            else if (!jumping && !slowMode && GroundWithin(SlideReachBelow))
            {
                StartSlide();
            }
        }
        // Tested after the start, so a press and release within one frame starts the slide and
        // ends it again.
        if (sliding && (slide.WasCanceledThisFrame || slowMode && !crouching)) StopSlide();
    }

    /// <summary>
    /// The ray starts one unit above the ground check, so a reach of 2 looks only 1 unit below it.
    /// </summary>
    bool GroundWithin(float reach) =>
        Physics.Raycast(gc.Transform.Position + Transform.Up, -Transform.Up, reach, lmask, QueryTriggerInteraction.Ignore);

    public void StartSlide()
    {
        DestroySlideEffects();
        if (modNoDashSlide)
        {
            StopSlide();
            return;
        }
        // Leaves the velocity to the hook while it pulls the player; SlideStep makes the same test
        // during a slide.
        if (HookArm.Instance is { beingPulled: true } hook && hook.Exists()) return;
        if (groundProperties is { canSlide: false } ground)
        {
            // Called here for its stop sound and camera reset, even if no slide was running.
            if (!ground.silentSlideFail) StopSlide();
            return;
        }
        // A crouching body is already low; dropping it again would sink it into the floor.
        if (!crouching) GoLow();
        slideSafety = 1f;
        sliding = true;
        boost = true;
        dodgeDirection = movementDirection == Vector3.Zero ? Transform.Forward : movementDirection;
        var look = MathX.LookRotation(-dodgeDirection);
        currentSlideParticle = Spawn(slideParticle, Transform.Position + dodgeDirection * 10f, look);
        slideScrape = Spawn(slideScrapePrefab, Transform.Position + dodgeDirection * 2f, look);
        if (cc.Exists()) cc.dodgeDirection = DodgeKind(dodgeDirection);
        RumbleManager.Instance?.SetVibration(SlideRumble);
    }

    /// <summary>
    /// 0 is forward, 1 is backward and 2 is anything else, diagonals included.
    /// </summary>
    int DodgeKind(Vector3 direction) =>
        direction.ApproxEquals(Transform.Forward) ? 0 : direction.ApproxEquals(-Transform.Forward) ? 1 : 2;

    void GoLow()
    {
        if (playerCollider.Exists()) playerCollider.Height = LowHeight;
        // The collider shrinks around its middle, so the body moves down to stay on the ground,
        // and the ground check moves up by the same amount to make up for it.
        Transform.Position -= Transform.Up * HeightDrop;
        if (gc.Exists()) gc.Transform.LocalPosition = groundCheckPos + Vector3.UnitY * HeightDrop;
    }

    public void StopSlide()
    {
        DestroySlideEffects();
        Spawn(slideStopSound, Transform.Position, Quaternion.Identity);
        CameraController.Instance?.ResetToDefaultPos();
        sliding = false;
        // boost is left raised here; the next DashStep lowers it if boostLeft has run out.
        slideEnding = true;
        if (slideLength > longestSlide) longestSlide = slideLength;
        slideLength = 0f;
        // Makes enemy bodies solid to the player again, unless a slam is still under way.
        if (gc.Exists() && !gc.heavyFall && World.Current is not null) Physics.IgnoreLayerCollision(Layers.Player, Layers.EnemyBody, false);
        RumbleManager.Instance?.StopVibration(SlideRumble);
    }

    void DestroySlideEffects()
    {
        if (currentSlideParticle.Exists()) Obj.Destroy(currentSlideParticle);
        if (slideScrape.Exists()) Obj.Destroy(slideScrape);
        currentSlideParticle = slideScrape = null;
    }

    void UpdateCrouch(float dt)
    {
        if (sliding)
        {
            if (activated) WhileSliding(dt);
            return;
        }
        if (groundProperties is { forceCrouch: true })
        {
            ForceCrouch(dt);
        }
        else if (activated && !standing)
        {
            // Standing up takes two stages: the collider first, when there is room, then the
            // camera over the following calls.
            if (playerCollider.Exists() && playerCollider.Height != StandingHeight) TryStandUp();
            else EaseCameraUp(dt);
        }
        if (activated && standing && rising && cc.Exists())
        {
            // The step grows with the distance, and the extra 0.5 keeps it from stalling near the
            // end: 2 units away the camera moves at 25 a second, 0.1 away at 6.
            cc.defaultPos = MathX.MoveTowards(cc.defaultPos, cc.originalPos, (Vector3.Distance(cc.defaultPos, cc.originalPos) + 0.5f) * dt * CameraEaseRate);
            if (cc.defaultPos == cc.originalPos) rising = false;
        }
        DestroySlideEffects();
    }

    void WhileSliding(float dt)
    {
        standing = false;
        slideLength += dt;
        if (cc.Exists())
        {
            var low = cc.originalPos - Vector3.UnitY * LowCameraDrop;
            if (cc.defaultPos.Y != low.Y)
                cc.defaultPos = MathX.MoveTowards(cc.defaultPos, low, (Vector3.Distance(cc.defaultPos, low) + 0.5f) * dt * CameraSlideRate);
        }
        if (currentSlideParticle.Exists()) currentSlideParticle.Transform.Position = Transform.Position + dodgeDirection * 10f;
        if (slideSafety > 0f) slideSafety -= SlideSafetyDecay * dt;
        if (gc.onGround)
        {
            if (slideScrape.Exists()) slideScrape.Transform.Position = Transform.Position + dodgeDirection;
            CameraController.Instance?.CameraShake(SlideShake);
        }
        else if (slideScrape.Exists())
        {
            // Moved far off rather than destroyed, so the same effect can return when the slide
            // touches ground again.
            slideScrape.Transform.Position = ParkedAway;
        }
        if (rising && cc.Exists())
        {
            var low = cc.originalPos - Vector3.UnitY * LowCameraDrop;
            if (cc.defaultPos != low)
                cc.defaultPos = MathX.MoveTowards(cc.defaultPos, cc.originalPos, (Vector3.Distance(cc.defaultPos, cc.originalPos) + 0.5f) * dt * CameraEaseRate);
            else rising = false;
        }
    }

    void ForceCrouch(float dt)
    {
        if (playerCollider.Exists()) playerCollider.Height = LowHeight;
        crouching = true;
        // The test on standing makes the drop happen once, although this method runs again on each
        // update over such ground.
        if (standing)
        {
            standing = false;
            Transform.Position -= Transform.Up * HeightDrop;
            if (gc.Exists()) gc.Transform.LocalPosition = groundCheckPos + Vector3.UnitY * HeightDrop;
        }
        if (!cc.Exists()) return;
        var low = cc.originalPos - Vector3.UnitY * LowCameraDrop;
        cc.defaultPos = MathX.MoveTowards(cc.defaultPos, low, (Vector3.Distance(cc.defaultPos, low) + 0.5f) * dt * CameraEaseRate);
    }

    void TryStandUp()
    {
        var p = Transform.Position;
        // The ray checks straight overhead, and the sphere also finds edges up to half a unit to
        // the side. Either one blocks.
        var blocked = Physics.Raycast(p, Vector3.UnitY, HeadRoomReach, lmask, QueryTriggerInteraction.Ignore)
            || Physics.SphereCast(p, HeadRoomRadius, Vector3.UnitY, out _, HeadRoomSweep, lmask, QueryTriggerInteraction.Ignore);
        if (blocked)
        {
            // The collider keeps its low height, so UpdateCrouch tries again on its next call, and
            // slowMode holds the player to a crouch until there is room.
            crouching = true;
            slowMode = true;
            return;
        }
        playerCollider!.Height = StandingHeight;
        if (gc.Exists()) gc.Transform.LocalPosition = groundCheckPos;
        if (Physics.Raycast(p, -Vector3.UnitY, HeadRoomReach, lmask, QueryTriggerInteraction.Ignore))
        {
            // Gives back the drop made by GoLow or ForceCrouch. standing stays false so that
            // EaseCameraUp can bring the camera up gradually.
            Transform.Position = p + Vector3.UnitY * HeightDrop;
        }
        else
        {
            // Standing up in the air lowers the body instead, and the camera snaps rather than eases.
            Transform.Position = p - Vector3.UnitY * LowCameraDrop;
            if (cc.Exists()) cc.defaultPos = cc.originalPos;
            standing = true;
        }
        if (crouching)
        {
            crouching = false;
            slowMode = false;
        }
    }

    void EaseCameraUp(float dt)
    {
        if (!cc.Exists())
        {
            standing = true;
            return;
        }
        if (cc.defaultPos.Y != cc.originalPos.Y)
            cc.defaultPos = MathX.MoveTowards(cc.defaultPos, cc.originalPos, (cc.originalPos.Y - cc.defaultPos.Y + 0.5f) * dt * CameraEaseRate);
        else
            standing = true;
    }

    void GuardCameraRise()
    {
        if (!rising || !cc.Exists()) return;
        // Compares squares: if the camera is more than 10 units from its place, it snaps there
        // instead of easing.
        if (Vector3.DistanceSquared(cc.defaultPos, cc.originalPos) > CameraRiseGuardSqr)
        {
            rising = false;
            cc.defaultPos = cc.originalPos;
        }
    }

    void TestSlideTooSlow()
    {
        if (slideSafety > 0f) return;
        var limit = SlideTooSlow;
        // Slow ground lowers the limit, so a multiplier of 0.5 allows a speed of 5. Fast ground
        // does not raise it.
        if (groundProperties is { speedMultiplier: < 1f } ground) limit *= ground.speedMultiplier;
        var speed = rb.Velocity.Flat().Length();
        if (speed < limit && !rising)
        {
            // Ending the slide takes 0.1 s of slowness in a row, because one fast enough step puts
            // the timer back to 0.
            slideSafety = MathX.MoveTowards(slideSafety, SlideTooSlowTime, Time.FixedDeltaTime);
            if (slideSafety <= SlideTooSlowTime) StopSlide();
        }
        else
        {
            slideSafety = 0f;
        }
    }

    void SlideStep()
    {
        var dt = Time.FixedDeltaTime;
        // Ends the invincibility given by a hit or a dash, and with it the ban on healing after an
        // explosion, once neither is running.
        if (!hurting && boostLeft <= 0f)
        {
            GameObject.Layer = Layers.Player;
            exploded = false;
        }
        var s = 1f;
        if (preSlideSpeed > 1f)
        {
            if (preSlideSpeed > MaxSlideBoost) preSlideSpeed = MaxSlideBoost;
            s = preSlideSpeed;
            // The boost wears off only on the ground, in proportion to its size: at 3 it loses 3 a
            // second, at 1.5 it loses 1.5.
            if (gc.onGround) preSlideSpeed -= dt * preSlideSpeed;
            preSlideDelay = 0f;
        }
        if (modNoDashSlide || groundProperties is { canSlide: false })
        {
            StopSlide();
            return;
        }
        if (groundProperties.Exists()) s *= groundProperties.speedMultiplier;
        // The vertical speed is carried over so that a slide can still fall. A boost of 2 on
        // ground with multiplier 0.5 comes out at normal slide speed.
        var v = new Vector3(s * dodgeDirection.X * walkSpeed * dt * SlideSpeedFactor, rb.Velocity.Y, s * dodgeDirection.Z * walkSpeed * dt * SlideSpeedFactor)
            + GroundPush();
        // A dash carried into a slide does not drain through DashStep; instead dashStorage counts
        // down from 1, and boostLeft is dropped after a second.
        if (boostLeft > 0f)
        {
            dashStorage = MathX.MoveTowards(dashStorage, 0f, dt);
            if (dashStorage <= 0f) boostLeft = 0f;
        }
        var steer = Input?.Move.ReadValue<Vector2>().X ?? 0f;
        movementDirection = MathX.ClampMagnitude(steer * Transform.Right, 1f) * SlideSteer;
        // Comes before the velocity is written, so that the slide does not overwrite the hook's
        // pull.
        if (HookArm.Instance is { beingPulled: true } hook && hook.Exists())
        {
            StopSlide();
            return;
        }
        rb.Velocity = v + pushForce + movementDirection;
    }

    void TrackSlideBoost()
    {
        var dt = Time.FixedDeltaTime;
        var speed = rb.Velocity.Length();
        // A faster fall is taken at once and held for 0.2 s, so a slide begun just after landing
        // still profits from it. Falling at 48 gives 48 / 24 = 2.
        if (!boost && falling && speed / SlideBoostSpeed > preSlideSpeed)
        {
            preSlideSpeed = speed / SlideBoostSpeed;
            preSlideDelay = SlideBoostHold;
            return;
        }
        preSlideDelay = MathX.MoveTowards(preSlideDelay, 0f, dt);
        // Otherwise the value is refreshed from the present speed each time the hold runs out.
        if (preSlideDelay <= 0f)
        {
            preSlideDelay = SlideBoostHold;
            preSlideSpeed = speed / SlideBoostSpeed;
        }
    }

    void StartSlam()
    {
        if (sliding) StopSlide();
        boostLeft = 0f;
        boost = false;
        // The slide and dash above are ended even when the slam is then refused. A slam needs a
        // fall of over half a second and enough height, and it cannot restart while one is
        // running.
        if (fallTime <= SlamFallTime || GroundWithin(SlamReachBelow) || gc.heavyFall) return;
        stillHolding = true;
        rb.Velocity = new Vector3(0f, -MaxFallSpeed, 0f);
        falling = true;
        fallSpeed = -MaxFallSpeed;
        gc.heavyFall = true;
        slamForce = 1f;
        DestroyFallParticle();
        currentFallParticle = Spawn(fallParticle, Transform.Position, Transform.Rotation, Transform);
    }

    void GrowSlam(float dt)
    {
        slamForce += SlamGrowth * dt;
        var origin = gc.Transform.Position + Transform.Up;
        var down = -Transform.Up;
        // The wider sphere is tried only when the ray misses. Looking ahead lets weak objects
        // break before the body reaches them.
        if (!Physics.Raycast(origin, down, out var hit, SlamBreakReach, lmask) && !Physics.SphereCast(origin, 1f, down, out hit, SlamBreakReach, lmask))
            return;
        var struck = hit.GameObject;
        if (struck.TryGetComponent<Breakable>(out var breakable) && breakable is { weak: true, precisionOnly: false, unbreakable: false })
        {
            Spawn(impactDust, hit.point, Quaternion.Identity);
            breakable.Break();
        }
        if (struck.TryGetComponent<Bleeder>(out var bleeder)) bleeder.GetHit(hit.point, GoreType.Head);
        if (struck.GetComponentInParent<Idol>() is { } idol) idol.Death();
    }

    void SweepSlamLanding()
    {
        // Set whether or not the sweep finds ground, so a slide out of the slam takes its boost
        // from the slam force.
        preSlideDelay = SlideBoostHold;
        preSlideSpeed = slamForce;
        // The distance that the body falls in one step: at a speed of 100 and a step of 0.02 s it
        // is 2 units. Looking that far ahead stops a fast slam from passing through a thin floor.
        var reach = Time.FixedDeltaTime * MathF.Abs(rb.Velocity.Y);
        var from = Transform.Position - Vector3.UnitY * SlamSweepDrop;
        if (!Physics.SphereCast(from, SlamSweepRadius, -Vector3.UnitY, out var hit, reach, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore))
            return;
        Transform.Position = hit.point + Vector3.UnitY * SlamSweepDrop;
        rb.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Leaves the velocity and slamForce as they are, so callers that need the body stopped must do
    /// that themselves.
    /// </summary>
    void CancelSlam()
    {
        fallSpeed = 0f;
        gc.heavyFall = false;
        DestroyFallParticle();
    }

    void StartDash()
    {
        if (groundProperties is { canDash: false } ground)
        {
            if (modNoDashSlide || !ground.silentDashFail) Spawn(staminaFailSound, Transform.Position, Quaternion.Identity);
            return;
        }
        // The charge must cover the full cost even with infinite stamina, which only skips the
        // spending below.
        if (modNoDashSlide || boostCharge < DashCost)
        {
            Spawn(staminaFailSound, Transform.Position, Quaternion.Identity);
            return;
        }
        if (sliding) StopSlide();
        boost = true;
        dodgeDirection = movementDirection == Vector3.Zero ? Transform.Forward : movementDirection;
        boostLeft = FullDash;
        dashStorage = 1f;
        Spawn(dodgeParticle, Transform.Position + dodgeDirection * 10f, MathX.LookRotation(-dodgeDirection));
        if (!InfiniteStamina) boostCharge -= DashCost;
        if (cc.Exists()) cc.dodgeDirection = DodgeKind(dodgeDirection);
        if (aud.Exists() && dodgeSound is not null)
        {
            aud.clip = dodgeSound;
            aud.volume = 1f;
            aud.pitch = 1f;
            aud.Play();
        }
        RumbleManager.Instance?.SetVibration(DashRumble);
        if (gc.heavyFall) CancelSlam();
    }

    void DashStep()
    {
        var dt = Time.FixedDeltaTime;
        var v = rb.Velocity;
        // Holding the vertical speed at 0 keeps the dash level against gravity. Just after a slide
        // the present fall or rise is kept.
        var y = slideEnding ? v.Y : 0f;
        movementDirection2 = new Vector3(dodgeDirection.X * walkSpeed * dt * MoveFactor, y, dodgeDirection.Z * walkSpeed * dt * MoveFactor);
        // If a slide has just ended in the air or in a jump, this step leaves the velocity alone
        // and the momentum survives.
        var keep = slideEnding && (!gc.onGround || jumping);
        if (!keep) rb.Velocity = movementDirection2 * DashFactor;
        GameObject.Layer = Layers.Invincible;
        boostLeft -= DashStepCost;
        if (boostLeft <= 0f)
        {
            boost = false;
            // A dash ending in the air drops to a third of its speed, so it does not fling the
            // body onwards.
            if (!gc.onGround && !slideEnding) rb.Velocity = movementDirection2;
        }
        slideEnding = false;
    }

    void RefillStamina(float dt)
    {
        if (boostCharge == MaxStamina || sliding || slowMode) return;
        // At 70 a second, one dash comes back in about 1.4 s and an empty bar in 4.3 s; difficulty
        // 0 halves both. Nothing refills during a slide or in slow mode.
        var m = difficulty switch { 0 => 2f, 1 => 1.5f, _ => 1f };
        boostCharge = MathX.MoveTowards(boostCharge, MaxStamina, dt * StaminaRefill * m);
    }
}
