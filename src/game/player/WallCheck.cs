namespace Morvantic;

/// <summary>The player's wall sensor; it also carries the falling wind sound.</summary>
// TODO: touching walls for wall jumps and wall slides.
public sealed class WallCheck : Behaviour
{
    public bool onWall;
}
