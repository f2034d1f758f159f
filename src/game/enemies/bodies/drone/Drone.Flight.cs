/*
 * Each physics step runs at most one of three modes: the dive once crashing is set, distance
 * keeping while the player is spotted, or the search after sight is lost. The modes mostly push
 * along Transform.Forward, so a drone is steered by turning it: sight and search write viewTarget,
 * and TurnToView swings the body towards it. Outside a dive the step ends by capping speed and
 * letting kib check the move.
 */
namespace Morvantic;

public sealed partial class Drone
{
    const float TopSpeed = 50f;
    const float DroneDrag = 0.95f;
    const float VirtueDrag = 0.975f;
    const float DroneThrust = 50f;
    const float VirtueThrust = 10f;
    const float VirtueHoldDistance = 15f;
    const float TooClose = 5f;
    const float PlatformerBackOff = 0.1f;
    const float SearchThrust = 10f;
    /// <summary>
    /// Taken off both search cooldowns once per physics step, not per second: a checkCooldown of
    /// 0.1 lasts about ten steps, a blockCooldown of 1.5 about 150.
    /// </summary>
    const float SearchStep = 0.01f;
    const float SearchCheckInterval = 0.1f;
    const float SearchArrival = 3f;
    const float DetourReach = 100f;
    const float TurnRate = 0.00025f;
    const float TurnFloor = 0.075f;
    const float ParriedDroneSpeed = 50f;
    const float ParriedVirtueSpeed = 120f;
    const float PlainRoll = 10f;

    /// <summary>How far into the water a drone's middle goes before it shorts out.</summary>
    const float DrownReach = 0.2f;
    const float ParriedRoll = 50f;

    bool Platformer => PlayerTracker.Instance is { playerType: PlayerType.Platformer };

    protected override void FixedUpdate()
    {
        if (rb is not { } body || !body.Exists()) return;
        // A machine of the air shorts out under water: one knocked into a pool dies there, and its dive bursts on
        // the water, rather than hanging under the surface out of every shot's reach.
        if (eid is { dead: false } drowned && !Virtue && (drowned.underwater || Physics.CheckSphere(body.Position, DrownReach, 1 << Layers.Water, QueryTriggerInteraction.Use)))
            drowned.InstaKill();
        // The engine sweeps every body that moves farther than its own size in a step, so a hit that flings
        // the drone needs no switch to continuous collision, nor a switch back once it slows.
        if (crashing) ProcessCrashing(body);
        else if (playerSpotted) ProcessTargeting(body);
        else if (toLastKnownPos && !stationary && !lockPosition && !Blind) ProcessSearching(body);
        // A dive leaves before the turn and the speed cap, which would otherwise cut a parried
        // Virtue from 120 to 50 and swing the body off its crash line.
        if (crashing) return;
        if (!lockRotation && !Blind) TurnToView();
        var cap = TopSpeed * SpeedModifier;
        if (body.Velocity.LengthSquared() > cap * cap) body.Velocity = body.Velocity.Normalized() * cap;
        if (kib.Exists()) kib.ValidateMove();
    }

    void TurnToView()
    {
        var to = viewTarget - Transform.Position;
        if (to.LengthSquared() < MathX.Epsilon) return;
        var look = MathX.LookRotation(to);
        var angle = MathX.Angle(Transform.Rotation, look);
        // The slerp fraction grows with the angle but keeps a floor, so small errors still close:
        // at modifier 1 an angle of 100 gives 0.025 + 0.075 = 0.1 of the turn per step.
        Transform.Rotation = Transform.Rotation.SlerpTo(look, angle * TurnRate * SpeedModifier + TurnFloor);
    }

    /// <summary>
    /// Drag comes before the early returns, so a stationary, blinded or locked body still slows
    /// down. A Virtue only ever closes in, beyond 15 units, and never backs away.
    /// </summary>
    void ProcessTargeting(Rigidbody rb)
    {
        if (!target.Exists()) return;
        var distance = (target.Position - Transform.Position).Length();
        if (Virtue)
        {
            rb.Velocity *= VirtueDrag;
            if (!stationary && distance > VirtueHoldDistance && !Blind) rb.AddForce(Transform.Forward * VirtueThrust * SpeedModifier, ForceMode.Acceleration);
            return;
        }
        rb.Velocity *= DroneDrag;
        if (stationary || Blind || lockPosition) return;
        // Between TooClose and the preferred distance neither branch pushes and the drone coasts.
        // The retreat is an impulse, which is not scaled by step time, so it is far sharper than
        // the approach; in platformer play it drops from 50 to 5.
        if (distance > preferredDistanceToTarget) rb.AddForce(Transform.Forward * DroneThrust * SpeedModifier, ForceMode.Acceleration);
        else if (distance < TooClose)
            rb.AddForce(Transform.Forward * -DroneThrust * SpeedModifier * (Platformer ? PlatformerBackOff : 1f), ForceMode.Impulse);
    }

    void ProcessSearching(Rigidbody rb)
    {
        // A running blockCooldown means the drone is on a detour; when it reaches zero the view
        // returns to the last known position.
        if (blockCooldown != 0f)
        {
            blockCooldown = MathX.MoveTowards(blockCooldown, 0f, SearchStep);
            if (blockCooldown == 0f) viewTarget = lastKnownPos;
        }
        rb.AddForce(Transform.Forward * SearchThrust * SpeedModifier, ForceMode.Acceleration);
        var away = (lastKnownPos - Transform.Position).Length();
        if (checkCooldown == 0f && away > TooClose)
        {
            checkCooldown = SearchCheckInterval;
            // The cast starts one unit behind the drone and runs 4 towards viewTarget, so a drone
            // facing that way looks about 3 units ahead. A hit picks a random far point to steer
            // at for a while.
            var from = Transform.Position - Transform.Forward;
            if (Physics.BoxCast(from, Vector3.One, viewTarget - from, out _, Transform.Rotation, 4f, envBigMask, QueryTriggerInteraction.Ignore))
            {
                blockCooldown = Rng.Range(1.5f, 3f);
                viewTarget = Transform.Position + new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * DetourReach;
            }
        }
        else if (away <= SearchArrival && Physics.Raycast(Transform.Position, Rng.OnUnitSphere, out var hit, float.PositiveInfinity, envBigMask, QueryTriggerInteraction.Ignore))
        {
            // A ray that meets nothing leaves the search point where it was.
            lastKnownPos = hit.point;
        }
        checkCooldown = MathX.MoveTowards(checkCooldown, 0f, SearchStep);
    }

    /// <summary>
    /// A parried body has its velocity rewritten each step, so nothing else can bend its path. An
    /// unparried Virtue gets no push here and simply falls under the gravity that Death switches
    /// on.
    /// </summary>
    void ProcessCrashing(Rigidbody rb)
    {
        if (!Virtue)
        {
            if (parried) rb.Velocity = Transform.Forward * ParriedDroneSpeed;
            else rb.AddForce(Transform.Forward * EnemyDifficulty.Pick(Balance.Flyers.DiveAcceleration, difficulty) * SpeedModifier, ForceMode.Acceleration);
            // Only the model rolls; the body's own rotation sets the flight direction.
            if (modelTransform.Exists()) modelTransform.Rotate(new Vector3(0f, 0f, parried ? ParriedRoll : PlainRoll));
        }
        else if (parried)
        {
            rb.UseGravity = false;
            rb.Velocity = Transform.Forward * ParriedVirtueSpeed * SpeedModifier;
        }
    }

    public void RandomDodge()
    {
        // Difficulty 0 never dodges, and difficulty 1 does so only when the roll is within
        // EasyDodgeChance.
        if (difficulty == 0 || (difficulty == 1 && Rng.Value > Balance.Flyers.EasyDodgeChance) || !rb.Exists()) return;
        var push = Transform.Up * Rng.Range(-5f, 5f) + Transform.Right.Normalized() * Rng.Range(-5f, 5f);
        rb.AddForce(push * SpeedModifier * (Virtue ? Balance.Flyers.VirtueDodge : Balance.Flyers.DroneDodge), ForceMode.Impulse);
    }
}
