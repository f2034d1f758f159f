namespace Morvantic;

/// <summary>The player body's ground sensor.</summary>
// TODO: the trigger that finds ground, its forced-off requests and the ground's properties.
public sealed class GroundCheck : Behaviour
{
    public bool onGround;
}
