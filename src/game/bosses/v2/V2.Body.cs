/*
 * Moves the robot each physics step and carries it through intro, knock-out, escape and refused
 * death. FixedUpdate sends an escaping robot to EscapeStep and otherwise lets Move pick one way of
 * moving: agent, dash, fixed slide, ground run or air steering. Agent and rigidbody take turns, so
 * a path that sets velocity first needs the agent off and the body not kinematic. The flags
 * active, inPattern, dodging and escaping decide whether a step runs at all, and the knock-out and
 * escape methods work mainly by changing them.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// How the robot's body moves in the physics step (by velocity on the ground, by force in the air, by its
/// agent when it cannot see the player, or along a fixed slide), and its life around the fight: the airborne
/// intro, the knock-out, the escape and the death it may refuse.
/// </summary>
public sealed partial class V2
{
    const float EscapeReach = 8f;
    const float EscapeClimb = 5f;
    const float EscapeLeap = 50f;
    const float EscapeDrop = 20f;
    const float SlideKeepAway = 10f;
    const float SlideOnlyTurn = 360f;
    const float SlideOnlyGrip = 75f;
    const float KnockOutAgentSpeed = 25f;
    const float DieMultiplier = 10f;

    /// <summary>
    /// True once EscapeStep has handed over to spawnOnDeath and cleared it, or from the start of
    /// the escape if there was nothing to hand over to.
    /// </summary>
    public bool Escaped => spawnOnDeath is null && escaping;

    protected override void FixedUpdate()
    {
        if (escaping)
        {
            EscapeStep();
            return;
        }
        // The escape is handled above this gate because KnockedOut clears all three flags and the
        // robot must still be able to leave.
        if (!(active || inPattern || dodging) || BlindEnemies.Blind) return;
        // Without an agent the player counts as seen, since there is no other way to move. With
        // one, it takes a target and no environment between it and a point one unit above the
        // robot's position.
        playerInSight = !nma.Exists() || target.Exists()
            && !Physics.Raycast(Transform.Position + Vector3.UnitY, target.Position - (Transform.Position + Vector3.UnitY),
                Vector3.Distance(target.Position, Transform.Position + Vector3.UnitY), LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore);
        // Landed in its long intro it stands for it: the intro holds it still, which a run here would undo.
        if (running && !(inIntro && introHitGround)) Move();
    }

    void EscapeStep()
    {
        if (!escapeTarget.Exists()) return;
        // While the agent carries the robot, the body is kinematic so that physics does not pull
        // against it. Neither the leap nor the handover below is reached until the agent is off or
        // has left the mesh.
        if (nma.Exists() && nma.Enabled && nma.IsOnNavMesh)
        {
            if (rb.Exists()) rb.IsKinematic = true;
            nma.SetDestination(escapeTarget.Position);
            return;
        }
        if (rb.Exists()) rb.IsKinematic = false;
        var goal = escapeTarget.Position;
        targetPos = goal.WithY(Transform.Position.Y);
        var flat = Vector3.Distance(targetPos, Transform.Position);
        // Runs until within 8 units on the flat if the goal is at least 5 higher, otherwise until
        // within 1. At 6 units away, a goal 12 above starts the leap, while one 2 above keeps it
        // running.
        if (flat > EscapeReach || goal.Y - Transform.Position.Y < EscapeClimb && flat > 1f)
        {
            aiming = inPattern = false;
            Transform.LookAt(targetPos);
            Model.LookAt(targetPos.WithY(Model.Position.Y));
            if (rb.Exists()) rb.Velocity = (Transform.Forward * movementSpeed).WithY(rb.Velocity.Y);
            // What stands in the way is jumped, as in the fight: a low wall must not hold it in the arena for good.
            if (OnGround && !jumping && !slideOnly && ObstacleAhead()) Jump();
        }
        else
        {
            if (!jumping && OnGround && !slideOnly) Jump();
            // The flat offset serves as velocity, so the pull towards the goal weakens as the
            // robot gets under it while it rises at 50. The collider is off so that geometry
            // overhead does not stop it.
            if (rb.Exists()) rb.Velocity = targetPos - Transform.Position + Vector3.UnitY * EscapeLeap;
            if (bodyCol.Exists()) bodyCol.Enabled = false;
        }
        // With the goal at height 60, the handover comes above 40. Clearing spawnOnDeath makes it
        // happen once.
        if (Transform.Position.Y > goal.Y - EscapeDrop && spawnOnDeath is { } left)
        {
            left.SetActive(true);
            left.Transform.Position = Transform.Position;
            spawnOnDeath = null;
        }
    }

    /// <summary>
    /// Rage cancels impatience, so an enraged robot does not get the chase factors below.
    /// </summary>
    bool Impatient => distancePatience > PatienceChase && !enraged;

    void Move()
    {
        if (BlindEnemies.Blind) return;
        RefreshTarget();
        if (nma.Exists())
        {
            // A link being crossed keeps the agent whatever else holds; otherwise the agent takes
            // over only on the ground, outside a dash or slide, with the player out of sight.
            if (nma.IsOnOffMeshLink || !dodging && !sliding && OnGround && !playerInSight)
            {
                nma.Enabled = true;
                if (target.Exists()) SetReachableDestination(target.Position);
                nma.speed = Impatient ? movementSpeed * 1.5f : movementSpeed;
                return;
            }
            nma.Enabled = false;
        }
        if (!rb.Exists()) return;
        rb.IsKinematic = false;
        var f = Transform.Forward;
        var s = movementSpeed;
        if (slideOnly && !dodging)
        {
            SlideOnlyStep(s);
            return;
        }
        if (dodging)
        {
            // The dash fades with dodgeLeft: at 1 it runs at five times movementSpeed, at 0.5 at
            // two and a half. Zero height speed keeps it level.
            rb.Velocity = (f * s * 5f * dodgeLeft).WithY(0f);
            return;
        }
        if (OnGround)
        {
            var factor = sliding ? Impatient ? 3f : 2f : Impatient ? 1.5f : GroundFactor();
            // Keeps the vertical speed, so that running does not cancel a fall.
            rb.Velocity = (f * s * factor).WithY(rb.Velocity.Y);
            return;
        }
        AirSteer(f, s);
    }

    /// <summary>
    /// Slows the run in the player's favour. At 33 health on difficulty 2, close by and with
    /// patience left, it gives 0.9 - 0.1 = 0.8, and slowMode brings that to 0.6.
    /// </summary>
    float GroundFactor()
    {
        var k = 1f;
        if (PlayerHp <= 33) k = difficulty <= 3 ? 0.9f : 1f;
        if (sqrDistToTargetPos < Sqr10 && difficulty <= 2 && distancePatience < PatienceChase) k -= 0.1f;
        if (slowMode) k *= 0.75f;
        return k;
    }

    /// <summary>
    /// Pushes an axis only while the speed along it is below a small wanted value. With s 20, a
    /// step of 0.02 seconds and a factor of 2.5, flying along X wants 1: at speed 0.5 it is pushed,
    /// at 5 it is neither pushed nor braked. The factor sets only this threshold; the strength
    /// comes from airAcceleration.
    /// </summary>
    void AirSteer(Vector3 f, float s)
    {
        var close = sqrDistToTargetPos < Sqr10 && difficulty < 3;
        float a;
        if (slowMode || close && PlayerHp <= 33 && !enraged) a = distancePatience < PatienceChase ? 1.25f : 2f;
        else if (close && distancePatience < PatienceChase) a = 2f;
        else a = Impatient ? 3f : 2.5f;
        var d = f * s * Time.DeltaTime * a;
        var v = rb!.Velocity;
        var x = d.X > 0f && v.X < d.X || d.X < 0f && v.X > d.X ? d.X : 0f;
        var z = d.Z > 0f && v.Z < d.Z || d.Z < 0f && v.Z > d.Z ? d.Z : 0f;
        rb.AddForce(new Vector3(x, 0f, z).Normalized() * airAcceleration);
    }

    void SlideOnlyStep(float s)
    {
        if (!target.Exists()) return;
        var dt = Time.DeltaTime;
        // The goal lies 10 units from the target on the robot's own side, so it closes in from
        // afar and backs off when nearer.
        var goal = target.Position + (Transform.Position - target.Position).Normalized() * SlideKeepAway;
        // The speed grows with difficulty only from 2 up: 1 / 1.75 is raised to 1, while 4 / 1.75
        // gives about 2.29.
        var wanted = (goal - Transform.Position).WithY(0f).Normalized() * s * MathF.Max(1f, difficulty / 1.75f);
        rb!.Velocity = MathX.MoveTowards(rb.Velocity, wanted, SlideOnlyGrip * dt);
        // A zero vector has no direction to look in, so the robot then keeps its facing.
        if (forceSlideDirection.LengthSquared() > MathX.Epsilon)
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(forceSlideDirection), SlideOnlyTurn * dt);
        if (difficulty < 2) return;
        // Fills in one second at a SpeedModifier of 1 while the target is near, and drains while
        // it is far.
        circleTimer = MathX.MoveTowards(circleTimer, sqrDistToTarget < Sqr8 ? 1f : 0f, dt * SpeedModifier);
        if (circleTimer < 1f) return;
        // Starting again from 0.65 makes the next dodge due after 0.35 seconds if the target stays
        // close.
        circleTimer = 0.65f;
        ForceDodge((Transform.Position - targetPos).Normalized() + Transform.Right * Rng.Range(-1f, 1f));
    }

    /// <summary>The intro while it plays: the landing, the shockwave, and the model turned to the player.</summary>
    void IntroStep()
    {
        if (OnGround)
        {
            if (longIntro)
            {
                if (rb.Exists()) rb.Velocity = rb.Velocity with { X = 0f, Z = 0f };
                // The long intro stays in this branch until IntroEnd, so the flag keeps the
                // landing effects to one time. FixedUpdate reads it too.
                if (!introHitGround)
                {
                    if (anim.Exists() && !Rud) anim.SetTrigger("Intro");
                    introHitGround = true;
                    SetLayers(0f, 0f);
                    if (shockwave is not null) Spawn(shockwave, Transform.Position, Quaternion.Identity);
                }
            }
            else
            {
                inIntro = false;
                active = true;
                ShowBar();
                if (shockwave is not null) Spawn(shockwave, Transform.Position, Quaternion.Identity);
            }
        }
        if (!staringAtPlayer) return;
        RefreshTarget();
        targetRot = MathX.LookRotation(targetPos - Transform.Position);
        // The turn rate is proportional to the angle left, so the model swings quickly at first
        // and settles gently.
        Model.Rotation = MathX.RotateTowards(Model.Rotation, targetRot, ModelTurnFactor * MathX.Angle(Model.Rotation, targetRot) * Time.DeltaTime);
    }

    public void IntroEnd()
    {
        inIntro = false;
        active = true;
        staringAtPlayer = false;
        SetHitBoxes(true);
        ShowBar();
        longIntro = false;
        if (StatueIntroChecker.Instance is { } checker) checker.beenSeen = true;
    }

    public void StareAtPlayer() => staringAtPlayer = true;

    /// <summary>
    /// Works on the list in eidids, so hit boxes added since it was last gathered are not switched.
    /// </summary>
    void SetHitBoxes(bool on)
    {
        foreach (var box in eidids)
            if (box.Exists() && box.GetComponent<Collider>() is { } col) col.Enabled = on;
    }

    public void KnockedOut(string triggerName)
    {
        // With these flags down and the dash ended below, FixedUpdate no longer moves the robot
        // until BeginEscape or Undie.
        inPattern = aiming = inIntro = active = false;
        // A dash under way ends here: its countdown runs only in the fight, so it would drive the body on for good.
        if (dodging)
        {
            (dodging, dodgeLeft) = (false, 0f);
            if (eid.Exists()) eid.hookIgnore = false;
        }
        if (target.Exists()) Model.LookAt(target.Position.WithY(Model.Position.Y));
        if (anim.Exists() && !Rud)
        {
            anim.SetTrigger(triggerName);
            SetLayers(0f, 0f);
        }
        // Die sets dead before calling here, so this is the final fall. The constraints must go
        // first or the body could not tumble, and without gravity it keeps drifting up.
        if (secondEncounter && dead)
        {
            if (rb.Exists())
            {
                rb.Constraints = RigidbodyConstraints.None;
                rb.Velocity = new Vector3(0f, 15f, 0f);
                rb.AddTorque(new Vector3(-180f, Rng.Range(-35, 35), Rng.Range(-35, 35)), ForceMode.VelocityChange);
                rb.UseGravity = false;
            }
        }
        else if (rb.Exists()) rb.Velocity = rb.Velocity with { X = 0f, Z = 0f };
        if (KoScream is not null) Spawn(KoScream, Transform.Position, Quaternion.Identity);
        TellGun(EnemyMessages.CancelAltCharge, required: false);
        chargingAlt = false;
        // Gathered afresh before switching off, so that Undie later switches on the same boxes.
        eidids = [.. GetComponentsInChildren<EnemyIdentifierIdentifier>()];
        SetHitBoxes(false);
        onKnockout.Invoke();
        Unenrage();
        if (nma.Exists())
        {
            if (mac.Exists()) mac.StopKnockBack();
            // EscapeStep sets no speed of its own, so this one carries over into the escape.
            nma.speed = KnockOutAgentSpeed;
        }
    }

    public void BeginEscape()
    {
        escaping = true;
        if (anim.Exists() && !Rud)
        {
            SetLayers(1f, 0f);
            anim.SetBool("RunningBack", false);
            anim.SetBool("InAir", false);
        }
        if (escapeTarget.Exists())
        {
            Transform.LookAt(escapeTarget.Position.WithY(Transform.Position.Y));
            Model.LookAt(escapeTarget.Position.WithY(Model.Position.Y));
        }
        // In the air or knocked back, the agent is not switched on here, and EscapeStep can drive
        // the body by velocity instead.
        if (OnGround && nma.Exists() && !(mac is { knockedBack: true })) nma.Enabled = true;
    }

    /// <summary>
    /// Going limp: a robot that may not die is knocked out instead, the boss with the music stopped, any
    /// other taken apart where it stands.
    /// </summary>
    public void Die()
    {
        // Acts only for a robot with dontDie set, and once. Setting dead before the damage below
        // makes a call that comes back here return at once.
        if (!dontDie || dead) return;
        dead = true;
        if (bossVersion)
        {
            if (MusicManager.Instance is { } music) music.off = true;
            KnockedOut(secondEncounter ? "Flailing" : "KnockedDown");
            return;
        }
        if (eid.Exists())
            foreach (var box in GetComponentsInChildren<EnemyIdentifierIdentifier>())
                eid.DeliverDamage(box.GameObject, Vector3.Zero, box.Transform.Position, DieMultiplier, false, 0f, null);
        GameObject.SetActive(false);
        Obj.Destroy(GameObject);
    }

    /// <summary>Back into the fight after a knock-out, hit boxes and all.</summary>
    public void Undie()
    {
        active = inPattern = aiming = true;
        if (eid.Exists()) eid.totalDamageTakenMultiplier = 1f;
        SetHitBoxes(true);
    }

    public void SlideOnly(bool value)
    {
        slideOnly = value;
        // Freezing the height holds the slide level, as SlideOnlyStep wants only flat speed.
        // Rotation stays frozen in both cases because the code turns the transform itself.
        if (rb.Exists()) rb.Constraints = value ? RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY : RigidbodyConstraints.FreezeRotation;
        if (value && anim.Exists()) anim.Play("Slide", 0, 0f);
    }
}
