namespace Morvantic.Engine;

/// <summary>The stretch of a polygon's side that opens onto one neighbour. a and b run along the side in the
/// direction of growing x or z.</summary>
struct NavPortal
{
    public int target;
    public int side;
    public Vector3 a, b;
}
