/*
 * Steers a homing projectile once per frame. Update finds an aim point, then the branch for
 * homingType changes rotation, velocity or both. The straight-flight code in FixedUpdate runs only
 * for HomingType.None, so the two do not compete for the velocity. maxSpeed is shared with Start,
 * which sets it to the launch speed; Gradual and Loose raise it from there.
 */
namespace Morvantic;

public sealed partial class Projectile
{
    const float NearTargetSqr = 225f;
    const float LooseGrowth = 10f;
    const float LooseForce = 200f;
    static readonly float[] GradualGrowth = [10f, 17.5f, 25f];
    static readonly float[] TurnDegrees = [100f, 135f, 185f, 200f];
    static readonly float[] HorizontalRates = [5f, 10f, 15f, 25f];

    protected override void Update()
    {
        if (homingType == HomingType.None || !target.Exists() || hittingPlayer || !rb.Exists()) return;
        var aim = AimPoint();
        var dt = Time.DeltaTime;
        switch (homingType)
        {
            case HomingType.Gradual:
                // Here maxSpeed is the actual speed, and it grows for as long as the shot homes.
                maxSpeed += EnemyDifficulty.Pick<float>(GradualGrowth, difficulty) * dt;
                TurnToward(aim, dt);
                rb.Velocity = Transform.Forward * maxSpeed;
                break;
            case HomingType.Loose:
                maxSpeed += LooseGrowth * dt;
                // A zero velocity has no direction to look along, so the old rotation is kept.
                if (rb.Velocity != Vector3.Zero) Transform.Rotation = MathX.LookRotation(rb.Velocity);
                rb.AddForce((aim - Transform.Position).Normalized() * (speed * dt * LooseForce), ForceMode.Acceleration);
                // The pull may bend the path freely, but the speed stays under a cap that rises by
                // 10 each second.
                rb.Velocity = MathX.ClampMagnitude(rb.Velocity, maxSpeed);
                break;
            case HomingType.HorizontalOnly:
                SteerHorizontally(aim, dt);
                break;
            case HomingType.Instant:
                TurnToward(aim, dt);
                rb.Velocity = Transform.Forward * speed;
                break;
        }
    }

    /// <summary>The target, led along the player's motion unless the shot is already close.</summary>
    Vector3 AimPoint()
    {
        var at = target!.Position;
        // The limit is 15 units squared; nearer than that the shot aims at the target itself.
        var lead = Vector3.DistanceSquared(Transform.Position, at) < NearTargetSqr ? 0f : predictiveHomingMultiplier;
        return lead == 0f ? at : at + (PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero) * lead;
    }

    void TurnToward(Vector3 aim, float dt)
    {
        var wanted = MathX.LookRotation(aim - Transform.Position);
        // At 100 degrees per second and a 0.02 second frame, the shot turns by at most 2 degrees.
        var degrees = EnemyDifficulty.Pick<float>(TurnDegrees, difficulty) * turningSpeedMultiplier * dt;
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, wanted, degrees);
    }

    void SteerHorizontally(Vector3 aim, float dt)
    {
        var v = rb!.Velocity;
        Transform.Rotation = MathX.LookRotation(target!.Position + v - Transform.Position);
        var offset = aim - Transform.Position;
        var rate = EnemyDifficulty.Pick<float>(HorizontalRates, difficulty) * turningSpeedMultiplier * dt;
        // The offset is itself the wanted speed, limited to turnSpeed: 40 units off with turnSpeed
        // 10 asks for 10, and at rate 5 a 0.02 second frame moves X by 0.1. Y keeps its speed.
        var x = MathX.MoveTowards(v.X, Math.Clamp(offset.X, -turnSpeed, turnSpeed), rate);
        var z = MathX.MoveTowards(v.Z, Math.Clamp(offset.Z, -turnSpeed, turnSpeed), rate);
        rb.Velocity = new Vector3(x, v.Y, z);
    }
}
