namespace Morvantic;

/// <summary>A debug marker that rides on the player body and logs what enters its trigger.</summary>
public sealed class PlayerFollowTest : Behaviour
{
    protected override void LateUpdate()
    {
        if (NewMovement.Instance is { } body && body.Exists()) Transform.Position = body.Transform.Position;
    }

    protected override void OnTriggerEnter(Collider other) => Log.Info("Fuck");
}
