/*
 * Shifts the player's position in one step, without setting a velocity, then has any KeepInBounds
 * on the moved object accept the jump.
 */
namespace Morvantic;

/// <summary>Throws the player who walks in forward and up.</summary>
public sealed class TeleportFinalPit : Behaviour
{
    const float Throw = 20f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        // Moving the body's transform carries the whole player even when a child collider entered.
        var target = other.AttachedRigidbody?.Transform ?? other.Transform;
        target.Position += Transform.Forward * Throw + Vector3.UnitY * Throw;
        if (target.GetComponent<KeepInBounds>() is { } guard) guard.ForceApproveNewPosition();
    }
}
