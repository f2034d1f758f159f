/*
 * Plays out the attacks that CheckToAttack picks. A starter such as Combo stops the agent, fires
 * an animator trigger and stores the damage; the later steps open and close the lunge, the parry
 * window and the hit boxes, and StopAction or SemiStopAction hands the body back to the agent. The
 * starters leave inAction alone, so the caller must set it. A thrown sword leaves in SwordSpawn
 * and returns in SwordCatch, by timer at the latest. The shot runs on animator layer 1 with its
 * own flags, shotgunning and gunDelay.
 */
namespace Morvantic;

/// <summary>
/// How the Swordsmachine's attacks play out: the starters, the moments its clips call (lunges, the heated
/// sword and its parry window, the hit boxes, the end of an action), the sword throws and the catch, and
/// the shotgun shot on its own layer.
/// </summary>
public sealed partial class SwordsMachine
{
    const int ComboDamage = 25;
    const int RunningSwingDamage = 40;
    const float ComboLunge = 60f;
    const float RunningLunge = 30f;
    const float CatchFallback = 5f;
    const float LedgeProbe = 22f;

    /// <summary>
    /// The agent is switched off because it would otherwise keep moving and turning the body
    /// against the lunge, which FixedUpdate drives through the rigidbody. AgentBack undoes this
    /// when the action ends.
    /// </summary>
    void AttackSetup()
    {
        if (target.Exists()) FaceAt(target.Position);
        if (nma.Exists())
        {
            nma.updatePosition = nma.updateRotation = false;
            nma.Enabled = false;
        }
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
    }

    public void Combo()
    {
        AttackSetup();
        anim?.SetTrigger("Combo");
        damage = ComboDamage;
        moveSpeed = moveSpeedMultiplier * ComboLunge;
    }

    public void RunningSwing()
    {
        AttackSetup();
        anim?.SetTrigger("RunningSwing");
        damage = RunningSwingDamage;
        moveSpeed = moveSpeedMultiplier * RunningLunge;
    }

    public void SwordThrow()
    {
        AttackSetup();
        anim?.SetBool(RunningId, false);
        anim?.SetTrigger("SwordThrow");
        damage = 0;
    }

    public void SwordSpiral()
    {
        // SwordSpawn picks the template and the aim by this number: 1 aims at where the target
        // stands, 2 uses the lead from StraightAim.
        throwType = 1;
        AttackSetup();
        anim?.SetTrigger("SwordSpiral");
        damage = 0;
        // Lets SwordCatch play the catch although the spiral still holds inAction, even at
        // difficulty 4 and up.
        waitingForSword = true;
    }

    public void StartMoving()
    {
        if (knockedDown || downed) return;
        if (target.Exists()) FaceAt(target.Position);
        if (rb.Exists())
        {
            rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
            rb.IsKinematic = false;
        }
        // The heading is taken once per call, so a lunge runs straight on even if the target
        // sidesteps or LookAt turns the body.
        moveTarget = Transform.Forward;
        moveAtTarget = true;
    }

    public void StopMoving()
    {
        moveAtTarget = false;
        if (!rb.Exists()) return;
        rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        // In the air the body stays dynamic, so that gravity can bring it down.
        if (OnGround) rb.IsKinematic = true;
    }

    public void LookAt()
    {
        if (target.Exists()) FaceAt(target.Position);
    }

    /// <summary>
    /// While the body is dynamic, this rewrites its horizontal velocity and leaves the vertical
    /// part to gravity. With no floor ahead a calm lunge stands still but stays armed, and goes on
    /// if floor appears; rage skips the probe.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!rb.Exists() || rb.IsKinematic) return;
        var v = rb.Velocity;
        if (!moveAtTarget)
        {
            rb.Velocity = new Vector3(0f, v.Y, 0f);
            return;
        }
        var ahead = enraged || LedgeAhead();
        var flat = ahead ? moveTarget * moveSpeed : Vector3.Zero;
        rb.Velocity = new Vector3(flat.X, v.Y, flat.Z);
    }

    /// <summary>A calm lunge stops at a ledge: it needs floor one unit ahead within a long drop.</summary>
    bool LedgeAhead()
    {
        var playerY = player.Exists() ? player.Transform.Position.Y : Transform.Position.Y;
        // The drop allowed grows with the height over the player: a machine 30 units above it
        // probes 32.5 units down and may leap after it, while on level ground the probe is 22.
        var reach = MathF.Max(LedgeProbe, Transform.Position.Y - playerY + 2.5f);
        return Physics.Raycast(Transform.Position + Vector3.UnitY + Transform.Forward, -Vector3.UnitY, reach, EnvMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>
    /// Opens the parry window along with the glow. CoolSword ends the glow but leaves the window
    /// alone; DamageStop, SwordSpawn and the two ends of an action close it.
    /// </summary>
    void Heat(GameObject? warning, bool atHead)
    {
        if (swordTrail.Exists()) swordTrail.emitting = true;
        SwordLook(heatMat);
        if (swordAud.Exists()) swordAud.pitch = 1.5f;
        if (warning is not null && head.Exists())
        {
            var at = atHead ? head.Transform.Position : head.Transform.Position + Vector3.UnitY + head.Transform.Forward;
            Obj.Instantiate(warning, at, head.Transform.Rotation, head.Transform);
        }
        if (mach.Exists()) mach.parryable = true;
    }

    /// <summary>The sword glows before a swing: the flash over the head opens the parry window.</summary>
    public void HeatSword() => Heat(flash, atHead: false);

    /// <summary>The glow before a throw; a straight throw fixes its lead on the target now.</summary>
    public void HeatSwordThrow()
    {
        Heat(gunFlash, atHead: true);
        if (throwType != 2 || !target.Exists()) return;
        var d = Vector3.Distance(Transform.Position, target.Position);
        if (targetingEnemy && target.TryGetComponent<NavMeshAgent>(out var agent)) targetFuturePos = target.Position + agent.Velocity;
        else
        {
            var v = PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero;
            var animSpeed = anim.Exists() && anim.speed > 0f ? anim.speed : 1f;
            // The lead grows with the square of the distance: at 20 units it is 20 / 80 * 20 *
            // 0.08 = 0.4 seconds of the player's velocity, at 40 units 1.6. A faster animator
            // shortens it, since the release comes sooner.
            targetFuturePos = target.Position + v * (d / 80f) * d * 0.08f / animSpeed;
        }
        FaceAt(targetFuturePos);
    }

    public void CoolSword()
    {
        if (swordTrail.Exists()) swordTrail.emitting = false;
        SwordLook(enraged ? enragedSword : origMat);
        if (swordAud.Exists()) swordAud.pitch = 1f;
    }

    SwingCheck2[] SwingChecks => swingChecks ??= [.. GetComponentsInChildren<SwingCheck2>()];

    /// <summary>
    /// The boxes get their damage here, so a starter must have set it before this call.
    /// </summary>
    public void DamageStart()
    {
        if (swingSound is not null && swordTrail.Exists()) Obj.Instantiate(swingSound, swordTrail.Transform);
        foreach (var box in SwingChecks)
        {
            box.damage = damage;
            box.DamageStart();
        }
    }

    public void DamageStop()
    {
        if (mach.Exists()) mach.parryable = false;
        foreach (var box in SwingChecks)
            if (box.Exists()) box.DamageStop();
    }

    public void PlayerBeenHit()
    {
        foreach (var box in SwingChecks) box.playerBeenHit = true;
    }

    void AgentBack()
    {
        if (!OnGround || !nma.Exists()) return;
        nma.Enabled = true;
        nma.updatePosition = nma.updateRotation = true;
    }

    public void StopAction()
    {
        if (mach.Exists()) mach.parryable = false;
        AgentBack();
        StopMoving();
        inAction = false;
        // Clears what is left of the 3 seconds CheckToAttack sets, so a running swing can be
        // rolled again as soon as an action ends.
        runningAttackCooldown = 0f;
    }

    /// <summary>
    /// Frees the machine to walk while its sword is in flight. inSemiAction stays set until the
    /// catch or a fall clears it and, below difficulty 4, keeps CheckToAttack from starting a close
    /// attack.
    /// </summary>
    public void SemiStopAction()
    {
        if (mach.Exists()) mach.parryable = false;
        AgentBack();
        inAction = false;
        inSemiAction = true;
        anim?.SetTrigger("AnimationCancel");
    }

    /// <summary>The sword leaves the hand toward its aim point; it will come back to be caught.</summary>
    public void SwordSpawn()
    {
        if (mach.Exists()) mach.parryable = false;
        if (target.Exists())
        {
            targetFuturePos = throwType == 1 ? target.Position : StraightAim();
            FaceAt(targetFuturePos);
        }
        var template = throwType >= 0 && throwType < thrownSword.Length ? thrownSword[throwType] : null;
        if (template is not null)
        {
            var hand = handTransform.Exists() ? handTransform : Transform;
            var at = Transform.Position.WithY(hand.Position.Y);
            currentThrownSword = Obj.Instantiate(template, at, throwType == 2 ? Transform.Rotation : Quaternion.Identity);
            var from = Transform.Position + Vector3.UnitY * 2f;
            // ThrownSword gets the first surface on the line as its far point; with nothing hit,
            // the aim direction scaled by 9999 serves instead.
            var destination = Physics.Raycast(from, targetFuturePos - from, out var hit, float.PositiveInfinity, swordThrowMask, QueryTriggerInteraction.Ignore)
                ? hit.point
                : (targetFuturePos - Transform.Position) * 9999f;
            currentThrownSword.GetComponentInChildren<ThrownSword>()?.SetPoints(destination, hand);
        }
        SwordLook(origMat);
        if (swordMR.Exists()) swordMR.Enabled = false;
        if (swordTrail.Exists()) swordTrail.emitting = false;
        if (swordAud.Exists()) swordAud.pitch = 0f;
        if (throwType == 2) SemiStopAction();
        // Whatever becomes of the sword, the hand has it back in five seconds.
        CancelCalls(SwordCatch);
        After(CatchFallback, SwordCatch);
    }

    Vector3 StraightAim()
    {
        var t = target!.Position;
        if (targetingEnemy)
        {
            var agentVelocity = target.TryGetComponent<NavMeshAgent>(out var agent) ? agent.Velocity : Vector3.Zero;
            return t + agentVelocity / (eid.Exists() ? eid.totalSpeedModifier : 1f);
        }
        var d = Vector3.Distance(Transform.Position, t);
        var vy = PlayerTracker.Instance?.GetPlayerVelocity().Y ?? 0f;
        // Keeps the X and Z that HeatSwordThrow fixed and takes a fresh height: a player 20 units
        // off and rising at 5 a second is aimed at 1 unit higher.
        var aim = targetFuturePos.WithY(t.Y + vy * d * 0.01f);
        // The lead never passes through a wall: it stops where the line from the target meets one.
        return Physics.Linecast(t, aim, out var wall, swordThrowMask, QueryTriggerInteraction.Ignore) ? wall.point : aim;
    }

    /// <summary>
    /// Takes the sword back whether it returned or the timer ran out. The catch clip is skipped for
    /// a machine on the floor, and from difficulty 4 also during another attack, which the clip
    /// would cut short; the sword reappears in the hand either way.
    /// </summary>
    public void SwordCatch()
    {
        if (mach.Exists()) mach.parryable = false;
        if (currentThrownSword.Exists()) Obj.Destroy(currentThrownSword);
        currentThrownSword = null;
        if (!knockedDown && !downed && (difficulty < 4 || !inAction || waitingForSword))
        {
            inAction = true;
            anim?.SetTrigger("SwordCatch");
        }
        inSemiAction = waitingForSword = false;
        if (swordMR.Exists()) swordMR.Enabled = true;
        if (swordAud.Exists()) swordAud.pitch = 1f;
        swordThrowCharge = 3f;
        CancelCalls(SwordCatch);
    }

    /// <summary>The warning flash before the shot.</summary>
    public void FlashGun()
    {
        if (gunFlash is null || !head.Exists()) return;
        Obj.Instantiate(gunFlash, head.Transform.Position + Vector3.UnitY + head.Transform.Forward, head.Transform.Rotation, head.Transform);
    }

    public void ShootGun()
    {
        if (!inAction) shotgun?.Fire();
    }

    public void StopShootAnimation()
    {
        if (mach.Exists()) mach.parryable = false;
        anim?.SetLayerWeight(1, 0f);
        shotgunning = false;
        gunDelay = true;
        CancelCalls(ShootDelay);
        // The roll of 5 to 19 seconds shrinks with the speed modifier: 10 becomes 5 at a modifier
        // of 2.
        After(Rng.Range(5, 20) / SpeedModifier, ShootDelay);
    }

    public void ShootDelay() => gunDelay = false;

    public void CancelShotgunShot()
    {
        anim?.SetLayerWeight(1, 0f);
        shotgunning = false;
        // A wait already running is kept, so repeated melee picks do not push the next shot
        // further away.
        if (gunDelay) return;
        gunDelay = true;
        CancelCalls(ShootDelay);
        After(Rng.Range(5, 10) / SpeedModifier, ShootDelay);
    }
}
