/*
 * Moves the player by writing positions straight to the transform, with the rigidbody kinematic
 * and both the movement and bounds components switched off, so that nothing blocks the path;
 * Disable hands control back to them.
 */
using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>The player flies through walls and floors, along the view.</summary>
public sealed class Noclip : FlyingCheat
{
    public const string Id = "morvantic.noclip";
    /// <summary>
    /// At a steady 60 frames a second a step is about 0.67, and 30 passes a second make 20 units a
    /// second, or 50 with the dodge held.
    /// </summary>
    const float Speed = 40f;

    /// <summary>
    /// Kept from Enable so that Disable restores the same component that was switched off.
    /// </summary>
    KeepInBounds? kib;
    Transform? transform;

    public override string LongName => "Noclip";
    public override string Identifier => Id;
    public override string? Icon => "noclip";

    public override void Enable()
    {
        DisableOthers(Flight.Id, CrashMode.Id);
        CacheBodyAndCamera();
        kib = Body?.GetComponent<KeepInBounds>();
        transform = Body?.Transform;
        active = true;
        if (kib.Exists()) kib.Enabled = false;
    }

    public override void PeriodicUpdate()
    {
        if (!transform.Exists() || !camera.Exists()) return;
        // The frame's own time, though the step comes every second frame: half the speed it reads.
        var step = Speed * Time.DeltaTime * Multiplier;
        var move = Steer;
        var position = transform.Position + camera.Right * move.X * step + camera.Forward * move.Y * step;
        if (Rising) position += Vector3.UnitY * step;
        if (Sinking) position -= Vector3.UnitY * step;
        transform.Position = position;
        // Enable leaves the movement component and the rigidbody as they are; the first pass takes
        // them over.
        if (Body is { } body) body.Enabled = false;
        if (rigidbody.Exists())
        {
            rigidbody.IsKinematic = true;
            rigidbody.Position = position;
        }
    }

    public override void Disable()
    {
        active = false;
        if (Body is { } body) body.Enabled = true;
        if (kib.Exists())
        {
            kib.Enabled = true;
            kib.ForceApproveNewPosition();
        }
        if (rigidbody.Exists()) rigidbody.IsKinematic = false;
    }
}
