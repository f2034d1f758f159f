namespace Morvantic;

/// <summary>Which body the player is using now, and the point enemies aim at.</summary>
// TODO: the platformer body, the switch between bodies and the predicted aim point.
public sealed class PlayerTracker : MonoSingleton<PlayerTracker>
{
    public PlayerType playerType = PlayerType.FPS;

    /// <summary>The object of the body in use; none when the level has no player.</summary>
    public Transform? GetPlayer() => NewMovement.Instance is { } nm && nm.Exists() ? nm.Transform : null;

    /// <summary>The point enemies aim at: the camera when there is one, else the body.</summary>
    public Transform? GetTarget()
    {
        var cc = CameraController.Instance;
        return cc.Exists() ? cc.Transform : GetPlayer();
    }

    public void CheckPlayerType() { }

    public void ChangeToFPS() => playerType = PlayerType.FPS;
}
