/*
 * Steers the player by writing a velocity to the cached rigidbody on each periodic pass while the
 * normal movement component stays disabled, so physics still moves the body and resolves its
 * collisions.
 */
namespace MORVANTIC.Cheats;

/// <summary>The player flies along the view without gravity, still stopped by walls.</summary>
public sealed class Flight : FlyingCheat
{
    public const string Id = "morvantic.flight";
    const float Speed = 30f;

    public override string LongName => "Flight";
    public override string Identifier => Id;
    public override string? Icon => "flight";

    public override void Enable()
    {
        // Must come before the body is disabled: Noclip.Disable enables the movement component
        // again and would undo the next line.
        DisableOthers(Noclip.Id, CrashMode.Id);
        if (Body is { } body) body.Enabled = false;
        CacheBodyAndCamera();
        active = true;
    }

    public override void PeriodicUpdate()
    {
        if (!rigidbody.Exists() || !camera.Exists()) return;
        var move = Steer;
        var velocity = camera.Right * move.X + camera.Forward * move.Y;
        if (Rising) velocity += Vector3.UnitY;
        if (Sinking) velocity -= Vector3.UnitY;
        // Rising is added after the stick's clamp, so flying level and forward while rising gives
        // about 42 units a second, not 30.
        rigidbody.Velocity = velocity * Speed * Multiplier;
        if (Body is { } body) body.Enabled = false;
        rigidbody.IsKinematic = false;
        rigidbody.UseGravity = false;
    }

    public override void Disable()
    {
        active = false;
        if (Body is { } body) body.Enabled = true;
        if (rigidbody.Exists()) rigidbody.UseGravity = true;
    }
}
