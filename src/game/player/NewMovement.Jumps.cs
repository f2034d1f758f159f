/*
 * JumpAndCling turns a jump press into Jump or, against a wall in the air, WallJump, and lets
 * Cling slow the slide down the wall. Jump clears the vertical speed and adds a force whose size
 * JumpFactor picks from the current move. Jumps and launches raise jumping and jumpCooldown, and
 * delayed calls to NotJumping and JumpReady lower them. currentWallJumps and clingFade carry over
 * from wall to wall until a jump from the ground or an enemy clears them. Launch, LaunchFromPoint
 * and Slamdown take pushes from outside, and an accepted push ends a running dash or slam first.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

// Jumps from the ground, an enemy, a slide or a dash; wall cling and wall jumps; and the pushes that the
// rest of the game applies to the body: launches and slam-downs.
public sealed partial class NewMovement
{
    const float JumpBase = 1500f;
    const float PlainJump = 2.6f;
    const float SlideJump = 2f;
    const float DashJump = 1.5f;
    const float CrouchJump = 1.25f;
    const float SlamJumpExtra = 2f;
    const float SlamJumpLimit = 5.5f;
    const float FullSlamJump = 12.5f;
    const float WallJumpBase = 2000f;
    const int WallJumpDebugBalls = 4;
    const float WallJumpDebugBallSize = 0.4f;
    const int MaxWallJumps = 3;
    const float ClingReach = 1f;
    const float ClingFadeRate = 4f;
    const float ClingFadeMax = 50f;
    const float JumpingSeconds = 0.25f;
    const float LaunchJumpingSeconds = 0.5f;
    const float JumpCooldownSeconds = 0.2f;
    const float WallJumpCooldownSeconds = 0.1f;
    const float MaxLaunchForce = 1000000f;

    void JumpAndCling(float dt)
    {
        var jump = Input?.Jump;
        var pressed = jump is { WasPerformedThisFrame: true } && !InputLocked;
        if (pressed && !jumpCooldown)
        {
            // True for ground as well as for an enemy in touch, because && binds tighter than ||.
            var enemyNear = gc.canJump || wc.Exists() && wc.CheckForEnemyCols();
            // While falling is not yet set, a jump goes ahead even with nothing underfoot, but the
            // wall counters are then left as they are.
            if (!falling || enemyNear)
            {
                if (enemyNear)
                {
                    currentWallJumps = 0;
                    clingFade = 0f;
                    rocketRides = 0;
                }
                Jump();
            }
        }
        if (!gc.onGround && wc.Exists() && wc.onWall)
        {
            Cling(dt);
            // A successful Jump above has already raised jumpCooldown, so one press cannot give
            // both a ground jump and a wall jump.
            if (pressed && !jumpCooldown && currentWallJumps < MaxWallJumps && wc.CheckForCols()) WallJump();
        }
        else if (scrapeParticle.Exists())
        {
            Obj.Destroy(scrapeParticle);
        }
    }

    void Cling(float dt)
    {
        // The ray follows the movement direction, so the body clings only while the player steers
        // into a wall within 1 unit.
        if (!Physics.Raycast(Transform.Position, movementDirection, out var hit, ClingReach, lmask, QueryTriggerInteraction.Ignore))
        {
            if (scrapeParticle.Exists()) Obj.Destroy(scrapeParticle);
            return;
        }
        var v = rb.Velocity;
        // Clinging brakes a fall that is faster than 1 and leaves a slam alone.
        if (v.Y >= -1f || gc.heavyFall) return;
        // The grip weakens as clingFade grows: at 0 the body is held still, at 2 it slides down at
        // 4. Sideways speed is held to 1 on each axis.
        rb.Velocity = new Vector3(Math.Clamp(v.X, -1f, 1f), -2f * clingFade, Math.Clamp(v.Z, -1f, 1f));
        if (!scrapeParticle.Exists()) scrapeParticle = Spawn(scrapePrefab, hit.point, Quaternion.Identity);
        if (scrapeParticle.Exists())
        {
            scrapeParticle.Transform.Position = hit.point + Vector3.UnitY;
            scrapeParticle.Transform.Rotation = MathX.LookRotation(hit.normal);
        }
        clingFade = MathX.MoveTowards(clingFade, ClingFadeMax, ClingFadeRate * dt);
    }

    /// <summary>A jump from the ground, an enemy, a slide or a dash.</summary>
    public void Jump()
    {
        // The refusals return before any state is set, so the cooldown does not run and the next
        // press is tried at once.
        if (modNoJump)
        {
            PlayJumpFail();
            return;
        }
        var a = JumpBase;
        if (groundProperties.Exists())
        {
            if (!groundProperties.canJump)
            {
                if (!groundProperties.silentJumpFail) PlayJumpFail();
                return;
            }
            a *= groundProperties.jumpForceMultiplier;
        }
        jumping = true;
        After(JumpingSeconds, NotJumping);
        falling = true;
        if (quakeJump && Spawn(quakeJumpSound, Transform.Position, Quaternion.Identity) is { } quake && quake.TryGetComponent<AudioSource>(out var quakeAudio))
            quakeAudio.pitch = 1f + Rng.Range(0f, 0.1f);
        var slamJump = gc.superJumpChance > 0f;
        PlayOnBody(jumpSound, slamJump ? 0.85f : 0.75f, slamJump ? 2f : 1f);
        // Without this, the height of a jump would depend on whether the body was rising or
        // falling.
        rb.Velocity = rb.Velocity.WithY(0f);
        // JumpFactor runs before the force is added, so the walking velocity it may write cannot
        // wipe out the push. It also ends slides and spends stamina and slam force, so call it
        // once a jump. A plain jump comes to 1500 * 2.6 = 3900 times jumpPower.
        rb.AddForce(Vector3.UnitY * jumpPower * a * JumpFactor());
        jumpCooldown = true;
        After(JumpCooldownSeconds, JumpReady);
        // Must follow JumpFactor, which reads boost to recognise a dash.
        boost = false;
    }

    float JumpFactor()
    {
        // Tested before boost because StartSlide raises boost too; the other way round, a slide
        // jump would be charged as a dash jump.
        if (sliding)
        {
            var factor = slowMode ? 1f : SlideJump;
            StopSlide();
            return factor;
        }
        if (boost)
        {
            // This comes on top of the 100 that StartDash took, so a dash and its jump cost 200
            // together.
            if (boostCharge >= DashCost)
            {
                if (!InfiniteStamina) boostCharge -= DashCost;
                Spawn(dashJumpSound, Transform.Position, Quaternion.Identity);
            }
            else
            {
                // Without the stamina for it the dash's momentum is lost, though the jump still goes.
                var dt = Time.DeltaTime;
                rb.Velocity = new Vector3(movementDirection.X * walkSpeed * dt * MoveFactor, 0f, movementDirection.Z * walkSpeed * dt * MoveFactor);
                Spawn(staminaFailSound, Transform.Position, Quaternion.Identity);
            }
            return slowMode ? DashJump * 0.5f : DashJump;
        }
        if (slowMode) return CrouchJump;
        if (gc.superJumpChance > 0f || gc.extraJumpChance > 0f)
        {
            // slamForce starts at 1 and grows by 5 a second. A force of 3 gives a factor of 5;
            // from 5.5, after 0.9 s of slamming, the factor jumps to 12.5.
            var factor = slamForce < SlamJumpLimit ? slamForce + SlamJumpExtra : FullSlamJump;
            // Spent by the jump: a second one on the same slam chance gets only 0 + 2, less than a
            // plain jump.
            slamForce = 0f;
            return factor;
        }
        return PlainJump;
    }

    void PlayJumpFail() => PlayOnBody(jumpSound, 0.75f, 0.25f);

    void PlayOnBody(AudioClip? clip, float volume, float pitch)
    {
        if (!aud.Exists() || clip is null) return;
        aud.clip = clip;
        aud.volume = volume;
        // The pitch stays on the source, and WallJump builds on it: after a plain jump at 1, three
        // wall jumps play at 1.25, 1.5 and 1.75 if nothing else uses the source in between.
        aud.pitch = pitch;
        aud.Play();
    }

    /// <summary>A jump off the wall point that the wall sensor last found.</summary>
    public void WallJump()
    {
        jumping = true;
        After(JumpingSeconds, NotJumping);
        boost = false;
        currentWallJumps++;
        // The slam is not cancelled here, so heavyFall stays set through the wall jump and
        // slamStorage records it.
        if (gc.heavyFall) slamStorage = true;
        if (quakeJump && Spawn(quakeJumpSound, Transform.Position, Quaternion.Identity) is { } quake && quake.TryGetComponent<AudioSource>(out var quakeAudio))
            quakeAudio.pitch = 1.1f + 0.05f * currentWallJumps;
        if (aud.Exists() && jumpSound is not null)
        {
            // Each wall jump before landing sounds higher than the last.
            PlayOnBody(jumpSound, 0.75f, aud.pitch + 0.25f);
        }
        if (currentWallJumps == MaxWallJumps && aud2.Exists() && finalWallJump is not null)
            aud2.PlayOneShot(finalWallJump, 0.75f);
        // Points from the wall to the body. wc is used unchecked, so a caller must make sure that
        // the wall sensor exists, as JumpAndCling does.
        wallJumpPos = Transform.Position - wc!.poc;
        if (NonConvexJumpDebug.Active) ShowWallJumpLine(Transform.Position, wc.poc);
        rb.Velocity = Vector3.Zero;
        var n = wallJumpPos.Normalized();
        // Only the horizontal part of the direction counts and the upward part is fixed at 1, so a
        // wall straight to the side gives a push at 45 degrees. The old velocity was cleared to
        // keep this the same at any fall speed.
        rb.AddForce(new Vector3(n.X, 1f, n.Z) * wallJumpPower * WallJumpBase);
        jumpCooldown = true;
        After(WallJumpCooldownSeconds, JumpReady);
    }

    // The debug balls from the body to the wall point the jump pushes off, a quarter of the way apart.
    static void ShowWallJumpLine(Vector3 from, Vector3 wall)
    {
        // The cast avoids integer division, which would put every ball at the body. The last one
        // sits at 0.75, short of the wall point.
        for (var i = 0; i < WallJumpDebugBalls; i++)
            NonConvexJumpDebug.CreateBall(Color.White, from.LerpTo(wall, i / (float)WallJumpDebugBalls), WallJumpDebugBallSize);
    }

    /// <summary>Pushes the body by a force; refused on ground that forbids it, and straight down while grounded.</summary>
    public void Launch(Vector3 direction)
    {
        if (groundProperties is { launchable: false }) return;
        if (direction == -Vector3.UnitY && gc.onGround) return;
        jumping = true;
        After(LaunchJumpingSeconds, NotJumping);
        jumpCooldown = true;
        After(JumpCooldownSeconds, JumpReady);
        boost = false;
        CancelSlam();
        // A zero push keeps the present velocity, though the dash and slam are cancelled and the
        // cooldown runs all the same.
        if (direction.LengthSquared() > 0f) rb.Velocity = Vector3.Zero;
        rb.AddForce(MathX.ClampMagnitude(direction, MaxLaunchForce));
    }

    /// <summary>Pushes the body away from a point, weaker with distance; the upward part ignores the direction.</summary>
    public void LaunchFromPoint(Vector3 position, float strength, float maxDistance)
    {
        if (groundProperties is { launchable: false }) return;
        var p = Transform.Position;
        // Normalizing a zero vector would give no usable direction, so a push from the body's own
        // position goes straight up.
        var n = p == position ? Vector3.UnitY : (p - position).Normalized();
        // During a jump the distance is ignored and the push is at full strength. Otherwise, with
        // maxDistance 10, distance 4 and strength 1, r is 6: 3000 upwards and up to 6000 sideways.
        var r = jumping ? maxDistance : maxDistance - Vector3.Distance(p, position);
        Launch(new Vector3(n.X * r * strength * 1000f, strength * 500f * r, n.Z * r * strength * 1000f));
    }

    /// <summary>Cancels a dash and a slam and drives the body straight down.</summary>
    public void Slamdown(float strength)
    {
        boost = false;
        boostLeft = 0f;
        CancelSlam();
        rb.Velocity = Vector3.Zero;
        // Sets a velocity, so strength is a speed here and not a force as in Launch, and neither
        // jumping nor the jump cooldown is touched.
        rb.Velocity = new Vector3(0f, -strength, 0f);
    }

    public void JumpReady() => jumpCooldown = false;

    public void NotJumping() => jumping = false;
}
