/*
 * Selects the branch by which Projectile.Update steers; None skips steering altogether.
 */
namespace Morvantic;

public enum HomingType
{
    None = 0,
    Gradual = 1,
    Loose = 2,
    HorizontalOnly = 3,
    Instant = 4,
}
