namespace Morvantic;

/// <summary>Carries the player's motion from one level into the next, across the scene load.</summary>
public sealed class PlayerPosInfo : Behaviour
{
    /// <summary>The next level keeps its own spawn position.</summary>
    public bool noPosition;
    public Vector3 velocity;
    public Vector3 position;

    /// <summary>Where the falling wind was, so that it plays on seamlessly.</summary>
    public float wooshTime;

    protected override void Start() => Obj.KeepAcrossLoads(GameObject);
}
