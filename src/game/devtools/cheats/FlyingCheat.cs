using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>What noclip and flight share: the player's body and camera, and the steering they read.</summary>
public abstract class FlyingCheat : Cheat
{
    public const float DodgeMultiplier = 2.5f;

    protected Rigidbody? rigidbody;
    protected Transform? camera;

    public override StatePersistenceMode PersistenceMode => StatePersistenceMode.NotPersistent;

    protected static NewMovement? Body => NewMovement.Instance is { } body && body.Exists() ? body : null;

    protected void CacheBodyAndCamera()
    {
        rigidbody = Body?.rb;
        camera = CameraController.Instance is { } cc && cc.Exists() ? cc.Transform : null;
    }

    protected static PlayerInput? Input => InputManager.Instance is { } input && input.Exists() ? input.InputSource : null;

    /// <summary>Faster while the dodge is held.</summary>
    protected static float Multiplier => Input is { Dodge.IsPressed: true } ? DodgeMultiplier : 1f;

    /// <summary>The move stick or keys, no longer than 1.</summary>
    protected static Vector2 Steer => Input is { } input ? MathX.ClampMagnitude(input.Move.ReadValue<Vector2>(), 1f) : Vector2.Zero;

    protected static bool Rising => Input is { Jump.IsPressed: true };

    protected static bool Sinking => Input is { Slide.IsPressed: true };

    protected static void DisableOthers(string first, string second)
    {
        if (CheatsManager.Instance is not { } cheats || !cheats.Exists()) return;
        cheats.DisableCheat(first);
        cheats.DisableCheat(second);
    }
}
