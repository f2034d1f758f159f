namespace Morvantic;

/// <summary>Which body the player has now, and the point enemies aim at.</summary>
// TODO: the platformer body, the switch between bodies and the level start.
public sealed class PlayerTracker : MonoSingleton<PlayerTracker>
{
    public PlayerType playerType;

    public Transform? GetPlayer() => NewMovement.Instance is { } nm && nm.Exists() ? nm.Transform : null;

    public Rigidbody? GetRigidbody() => NewMovement.Instance?.GetComponent<Rigidbody>();

    public Vector3 GetPlayerVelocity() => GetRigidbody() is { } rb && rb.Exists() ? rb.Velocity : Vector3.Zero;

    public bool GetOnGround() => true;
}
