/*
 * Teleports the player after a trigger touch or a scene event, both ending in
 * PerformTheTeleport(Transform). That method gives up on a dead player, ends a rocket ride, then
 * places, turns and stops the body as the flags ask. The effect and the event come last, so both
 * follow the move.
 */
namespace Morvantic;

/// <summary>Moves and turns the player, in either body, to a fixed or relative spot, then fires its event.</summary>
public sealed class TeleportPlayer : Behaviour
{
    public bool affectPosition = true;
    public Vector3 relativePosition;
    public bool notRelative;
    public bool relativeToCollider;
    public Vector3 objectivePosition;
    public bool affectRotation;
    public bool notRelativeRotation;
    public Vector2 rotationDelta;
    public Vector2 objectiveRotation;
    public bool resetPlayerSpeed;
    public GameObject? teleportEffect;
    public MorvanticEvent onTeleportPlayer = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) PerformTheTeleport(other.Transform);
    }

    /// <summary>Teleports the current body; for scene events.</summary>
    public void PerformTheTeleport()
    {
        if (MonoSingleton<PlayerTracker>.Instance?.GetPlayer() is not { } proxy) return;
        // The proxy's parent is moved when it has one, otherwise the proxy itself.
        PerformTheTeleport(proxy.Parent ?? proxy);
    }

    public void PerformTheTeleport(Transform target)
    {
        var tracker = MonoSingleton<PlayerTracker>.Instance;
        var platformer = tracker is { playerType: PlayerType.Platformer } ? tracker.pmov : null;
        var body = MonoSingleton<NewMovement>.Instance;
        // With the platformer active only its own death blocks the teleport; the other body's dead
        // flag is then ignored.
        if (platformer is not null ? platformer.dead : body.Exists() && body.dead) return;
        if (body.Exists() && body.ridingRocket.Exists() && body.ridingRocket.GetComponent<Grenade>() is { } rocket) rocket.PlayerRideEnd();
        if (affectPosition)
        {
            // With relativePosition.Y at 5, a trigger at height 10 and a player at 12, the height
            // asked for is 15 if relativeToCollider is set, else 17; notRelative ignores both.
            var reference = relativeToCollider ? Transform.Position : target.Position;
            KeepInBounds.Place(target, notRelative ? objectivePosition : reference + relativePosition);
        }
        if (affectRotation) Turn(target, platformer);
        if (resetPlayerSpeed && platformer is null && body.Exists()) body.StopMovement();
        if (teleportEffect is { } effect) Obj.Instantiate(effect, target.Position, Quaternion.Identity);
        onTeleportPlayer.Invoke();
    }

    void Turn(Transform target, PlatformerMovement? platformer)
    {
        var view = MonoSingleton<CameraController>.Instance;
        if (platformer is not null)
        {
            (platformer.rotationY, platformer.rotationX) = notRelativeRotation
                ? (objectiveRotation.Y, objectiveRotation.X)
                : (platformer.rotationY + rotationDelta.Y, platformer.rotationX + rotationDelta.X);
        }
        else if (view.Exists())
        {
            (view.rotationY, view.rotationX) = notRelativeRotation
                ? (objectiveRotation.Y, objectiveRotation.X)
                : (view.rotationY + rotationDelta.Y, view.rotationX + rotationDelta.X);
        }
        if (!view.Exists()) return;
        // The target takes only the yaw and the camera only the pitch, negated: a rotationX of 30
        // becomes a local X angle of -30.
        target.Rotation = MathX.Euler(0f, view.rotationY, 0f);
        view.Transform.LocalRotation = MathX.Euler(-view.rotationX, 0f, 0f);
    }
}
