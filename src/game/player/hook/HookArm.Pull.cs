/*
 * Handles the hook once it holds something: it waits on the caught target, then hauls the player
 * to it or it to the player. CaughtStep keeps hookPoint on the target while the button is held;
 * letting go leads through StartPull into PullStep. There lightTarget picks the direction:
 * DragTarget moves the target's body, PullPlayer moves the player, until Met reports contact and
 * Arrive settles both. The caught fields that steer this are filled by CatchAt during the throw.
 * Lost sight, a vanished target or an enemy that may not be hooked ends it through StopThrow.
 */
namespace Morvantic;

public sealed partial class HookArm
{
    const float PullSpeed = 60f;
    /// <summary>
    /// Met compares it with a squared distance, so it stands for a gap of 0.25 units (0.25 × 0.25 =
    /// 0.0625).
    /// </summary>
    const float MeetingSqr = 0.0625f;
    const float PopUpSpeed = 15f;
    const float WaterPopUpSpeed = 5f;
    /// <summary>
    /// Arriving with the arm 4 units below the hook point gives 15 + 3 × 4 = 27 units a second
    /// upward; level with it or above, 15.
    /// </summary>
    const float ArrivalLiftPerUnit = 3f;
    const float WhiplashRate = 66f;
    const float WhiplashCap = 50f;
    const float JumpOffMinRise = 1f;
    const float JumpOffMaxSpeed = 30f;
    const float JumpOffGroundReach = 1.5f;
    const float JumpOffKick = 15f;

    /// <summary>Where the hook holds on: the caught object's position and the offset of the catch.</summary>
    Vector3 TargetPoint => caughtTransform!.Position + caughtPoint;

    static bool PlayerInWater => UnderwaterController.Instance is { inWater: true } view && view.Exists();

    void CaughtStep()
    {
        // Set when a corpse has just become a plain held object, which excuses it from the sight
        // test for this one step. From the next step caughtEid is null and the full check applies
        // again.
        var skipGoneCheck = false;
        if (caughtEid.Exists())
        {
            if (caughtEid.dead)
            {
                if (!deadIgnoreTypes.Contains(caughtEid.enemyType))
                {
                    StopThrow(0f, false);
                    return;
                }
                SolveDeadIgnore();
                skipGoneCheck = true;
            }
            else if (caughtEid.hookIgnore || caughtEid.blessed)
            {
                StopThrow(0f, false);
                return;
            }
        }
        // The existence test has to come first, because SightBroken reads TargetPoint, which
        // dereferences caughtTransform.
        if (!skipGoneCheck && (!caughtTransform.Exists() || SightBroken(out _)))
        {
            StopThrow(0f, false);
            return;
        }
        if (!caughtTransform.Exists()) return;
        hookPoint = TargetPoint;
        var input = Input;
        // A missing input source counts as a released button, so the pull begins then too.
        if (input is not null && input.Hook.IsPressed) return;
        StartPull();
    }

    /// <summary>Whether the environment lies between the hand and the target; the hit says what it was.</summary>
    bool SightBroken(out RaycastHit hit)
    {
        var d = TargetPoint - hand.Position;
        return Physics.Raycast(hand.Position, d, out hit, d.Length(), enviroMask, QueryTriggerInteraction.Ignore);
    }

    void StartPull()
    {
        anim?.Play(PullState, -1, 0f);
        hand.LocalPosition = PullHandPose;
        state = HookState.Pulling;
        if (rumble.Exists()) rumble.SetVibrationTracked(RumbleProperties.WhiplashPull, GameObject);
        if (wooshSound.Exists()) currentWoosh = Obj.Instantiate(wooshSound, Transform.Position, Quaternion.Identity, Transform);
        Spawn(pullSound, hand.Position);
        PlayLoop(pullLoop, PullLoopPan);
        if (!lightTarget)
        {
            if (!forcingGroundCheck) ForceGroundCheck();
        }
        else if (!HoldLightTarget()) return;
        // The first step of the pull runs at once, so the ground sensors and the body to drag have
        // to be set up above it.
        PullStep();
    }

    /// <summary>Takes hold of a light target's ground sensor and body; false when there is nothing to drag.</summary>
    bool HoldLightTarget()
    {
        if (caughtEid.Exists())
        {
            // The sensor held off by an earlier catch is freed before the field is overwritten;
            // afterwards this reference to it is gone.
            if (enemyGroundCheck.Exists()) enemyGroundCheck.StopForceOff();
            enemyGroundCheck = caughtEid.gce;
            if (enemyGroundCheck.Exists()) enemyGroundCheck.ForceOff();
            // An enemy without a body still yields true, and PullStep ends the throw when it finds
            // nothing to drag. A plain object without one is turned away below.
            enemyRigidbody = caughtEid.GetComponent<Rigidbody>();
        }
        else
        {
            enemyRigidbody = caughtTransform.Exists() ? caughtTransform.GetComponent<Rigidbody>() : null;
            if (!enemyRigidbody.Exists())
            {
                StopThrow(0f, false);
                return false;
            }
        }
        // An airborne player loses sideways speed and is popped upward, at 15 or in water at 5, as
        // the target is drawn in.
        if (nmov.Exists() && !nmov.gc.touchingGround)
            nmov.rb.Velocity = new Vector3(0f, PlayerInWater ? WaterPopUpSpeed : PopUpSpeed, 0f);
        return true;
    }

    void PullStep()
    {
        if (!caughtTransform.Exists() || !caughtCollider.Exists())
        {
            StopThrow(1f, false);
            return;
        }
        // A blessed enemy is the one blocker that does not cut the rope. The ray reports its
        // nearest hit, so whatever lies behind that enemy is not looked at.
        if (SightBroken(out var blocker) && !(blocker.collider.GetComponent<EnemyIdentifier>() is { blessed: true }))
        {
            StopThrow(1f, false);
            return;
        }
        if (caughtEid.Exists())
        {
            if (caughtEid.dead)
            {
                if (!deadIgnoreTypes.Contains(caughtEid.enemyType))
                {
                    StopThrow(1f, false);
                    return;
                }
                SolveDeadIgnore();
            }
            else if (caughtEid.hookIgnore || caughtEid.blessed)
            {
                StopThrow(1f, false);
                return;
            }
        }
        if (!nmov.Exists()) return;
        DealWhiplashHardDamage();
        // Contact is tested before new velocities are set, and with the hookPoint last stored,
        // since PullPlayer and DragTarget refresh it further down.
        if (Met())
        {
            Arrive();
            return;
        }
        // A drone can change sides in mid-pull: with a kinematic body it draws the player in,
        // otherwise it is dragged itself. The next lines switch the player's forced ground sensors
        // to match.
        if (caughtEid is { enemyType: EnemyType.Drone } drone && drone.Exists() && drone.GetComponent<Rigidbody>() is { } droneBody)
            lightTarget = !droneBody.IsKinematic;
        if (lightTarget && forcingGroundCheck) StopForceGroundCheck();
        else if (!lightTarget && !forcingGroundCheck) ForceGroundCheck();
        if (!lightTarget) PullPlayer();
        else if (enemyRigidbody.Exists()) DragTarget(enemyRigidbody);
        else StopThrow(1f, false);
    }

    /// <summary>Hard damage builds at 66 a second while an enemy drags the player, but the hook never raises it past 50.</summary>
    void DealWhiplashHardDamage()
    {
        // The test is on caughtEid and not on lightTarget, so the charge also runs while the enemy
        // is the one being dragged.
        if (!caughtEid.Exists() || PlayerInWater) return;
        if (AssistController.Instance is { majorEnabled: true, disableWhiplashHardDamage: true } assist && assist.Exists()) return;
        var a = Time.FixedDeltaTime * WhiplashRate;
        // With a physics step of 0.02 s, a is 1.32: 40 becomes 41.32, 49 would pass the cap and is
        // set to 50, and 60 matches neither branch and stays.
        if (nmov!.antiHp + a <= WhiplashCap) nmov.ForceAddAntiHP(a, true, true, true);
        else if (nmov.antiHp <= WhiplashCap) nmov.ForceAntiHP(WhiplashCap, true, true, true);
    }

    bool Met()
    {
        // Takes the player's point nearest the hook, then the target's point nearest to that, so
        // large colliders meet at their surfaces and not at their centres.
        if (!playerCollider.Exists()) return false;
        var a = playerCollider.ClosestPoint(hookPoint);
        var b = caughtCollider!.ClosestPoint(a);
        return Vector3.DistanceSquared(a, b) < MeetingSqr;
    }

    void Arrive()
    {
        if (enemyRigidbody.Exists())
        {
            // The body stops dead if it has no ground sensor, touches the ground, is underwater or
            // belongs to a Mannequin; otherwise it is tossed up at 15.
            var settle = !enemyGroundCheck.Exists() || enemyGroundCheck.touchingGround
                || caughtEid.Exists() && (caughtEid.underwater || caughtEid.enemyType == EnemyType.Mannequin);
            enemyRigidbody.Velocity = settle ? Vector3.Zero : new Vector3(0f, PopUpSpeed, 0f);
        }
        var slingShot = false;
        if (caughtHook.Exists())
        {
            slingShot = caughtHook.slingShot;
            // The hook point gets the player's direction of travel before the velocity is replaced
            // below. slingShot is copied out because it is needed after StopThrow.
            caughtHook.Reached(nmov!.rb.Velocity.Normalized());
        }
        StopThrow(1f, false);
        // A slingshot point leaves the pull's momentum to the player, and a grounded player gets
        // no hop.
        if (slingShot || nmov!.gc.touchingGround) return;
        if (PlayerInWater)
        {
            nmov.rb.Velocity = Vector3.Zero;
            return;
        }
        // Arriving under a hook point gives a hop that grows with how far it was above the arm.
        var rise = Transform.Position.Y < hookPoint.Y ? PopUpSpeed + ArrivalLiftPerUnit * (hookPoint.Y - Transform.Position.Y) : PopUpSpeed;
        nmov.rb.Velocity = new Vector3(0f, rise, 0f);
    }

    void PullPlayer()
    {
        hookPoint = TargetPoint;
        beingPulled = true;
        // A boost that is not a slide keeps its own velocity for this step, while hookPoint and
        // beingPulled are still updated.
        if (nmov!.boost && !nmov.sliding) return;
        nmov.rb.Velocity = (hookPoint - nmov.Transform.Position).Normalized() * PullSpeed;
    }

    void DragTarget(Rigidbody body)
    {
        hookPoint = TargetPoint;
        var who = caughtEid.Exists() ? caughtEid.Transform : caughtTransform!;
        var camera = camCtrl.Exists() ? camCtrl.Transform.Position : nmov!.Transform.Position;
        // With a ground sensor the target is drawn to the player's position and turns about the
        // vertical axis only; without one it heads for the camera and faces it fully.
        if (enemyGroundCheck.Exists())
        {
            body.Velocity = (nmov!.Transform.Position - hookPoint).Normalized() * PullSpeed;
            var face = new Vector3(camera.X, who.Position.Y, camera.Z) - who.Position;
            if (face.LengthSquared() > 0f) who.Rotation = MathX.LookRotation(face);
            return;
        }
        body.Velocity = (camera - hookPoint).Normalized() * PullSpeed;
        var look = camera - who.Position;
        if (look.LengthSquared() > 0f) who.Rotation = MathX.LookRotation(look);
    }

    /// <summary>A jump while the hook pulls the player lets go: near the ground a real jump, high up a kick upward.</summary>
    void JumpOff()
    {
        if (state != HookState.Pulling || lightTarget || !nmov.Exists()) return;
        var input = Input;
        if (input is null || !input.Jump.WasPerformedThisFrame) return;
        var v = nmov.rb.Velocity;
        // The minimum rise comes before the clamp and can shrink with it: a level pull of (60, 0,
        // 0) becomes (60, 1, 0), then about (30, 0.5, 0).
        if (v.Y < JumpOffMinRise) v.Y = JumpOffMinRise;
        nmov.rb.Velocity = MathX.ClampMagnitude(v, JumpOffMaxSpeed);
        var gc = nmov.gc;
        // The ray backs up touchingGround, since ForceGroundCheck holds that sensor off during the
        // pull.
        if (!gc.touchingGround && !Physics.Raycast(gc.Transform.Position, -Vector3.UnitY, JumpOffGroundReach, envAndBigMask, QueryTriggerInteraction.Ignore))
            nmov.rb.AddForce(new Vector3(0f, JumpOffKick, 0f), ForceMode.VelocityChange);
        else if (!nmov.jumping) nmov.Jump();
        StopThrow(1f, false);
    }

    /// <summary>Holds the player's ground sensors off the ground for a pull, ending a slide or a rocket ride.</summary>
    public void ForceGroundCheck()
    {
        if (!nmov.Exists()) return;
        if (nmov.sliding) nmov.StopSlide();
        if (nmov.ridingRocket.Exists() && nmov.ridingRocket.GetComponent<Grenade>() is { } rocket) rocket.PlayerRideEnd();
        // This flag keeps ForceOff and StopForceOff paired: StartPull and PullStep look at it
        // before calling either method.
        forcingGroundCheck = true;
        nmov.gc.ForceOff();
        nmov.slopeCheck.ForceOff();
    }

    public void StopForceGroundCheck()
    {
        forcingGroundCheck = false;
        if (!nmov.Exists()) return;
        nmov.gc.StopForceOff();
        nmov.slopeCheck.StopForceOff();
    }

    /// <summary>A corpse that still carries the hook is held as an object from now on.</summary>
    public void SolveDeadIgnore()
    {
        if (!caughtEid.Exists()) return;
        if (caughtEid.enemyType == EnemyType.MaliciousFace)
        {
            // The hold moves to the first part found on the BigEnemy layer. caughtPoint is kept,
            // so the target point becomes that part's position plus the old offset; with no such
            // part the old transform stays.
            foreach (var part in caughtEid.GetComponentsInChildren<EnemyIdentifierIdentifier>())
                if (part.GameObject.Layer == Layers.BigEnemy)
                {
                    caughtTransform = part.Transform;
                    break;
                }
        }
        else if (caughtEid.enemyType == EnemyType.Virtue)
        {
            lightTarget = true;
            enemyRigidbody = caughtEid.GetComponent<Rigidbody>();
        }
        // Without an enemy, later steps no longer stop over its death, hard damage ceases, and
        // DragTarget turns caughtTransform instead.
        caughtEid = null;
    }

    /// <summary>Lets go when a big enemy stands between the hand and the target for a whole second.</summary>
    public void SemiBlockCheck()
    {
        if (!caughtTransform.Exists()) return;
        var d = TargetPoint - hand.Position;
        // The caught collider's own object does not count as an obstacle, or a held big enemy
        // would block itself.
        if (Physics.Raycast(hand.Position, d, out var hit, d.Length(), 1 << Layers.BigEnemy, QueryTriggerInteraction.Ignore)
            && (!caughtCollider.Exists() || hit.GameObject != caughtCollider.GameObject))
        {
            // The count is in seconds and has to be unbroken: 0.9 s of blocking followed by one
            // clear step starts again from 0.
            semiBlocked = MathX.MoveTowards(semiBlocked, 1f, Time.FixedDeltaTime);
            if (semiBlocked >= 1f) StopThrow(0f, false);
        }
        else semiBlocked = 0f;
    }
}
