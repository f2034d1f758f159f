namespace Morvantic;

/// <summary>Carries the player's fall from a finished level into the next one.</summary>
public sealed class PlayerPosInfo : Behaviour
{
    public bool noPosition;
    public Vector3 velocity;
    public Vector3 position;

    /// <summary>Where the falling wind sound had got to, so that it carries on.</summary>
    public float wooshTime;
}
