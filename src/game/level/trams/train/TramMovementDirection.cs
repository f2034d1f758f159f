/*
 * The sign of a tram's speed; a standing tram gives None.
 */
namespace Train;

public enum TramMovementDirection
{
    Forward = 0,
    Backward = 1,
    None = 2,
}
