namespace Morvantic;

/// <summary>What the autopilot does on its way to a route point.</summary>
public enum RouteMove { Walk, Jump, Slide, Dash, Slam, WallJump, Fight }

/// <summary>
/// One point of a level's route from entry to exit, for the developers' autopilot: it heads for each point
/// in order of <see cref="order"/>, moving as told, and at a Fight point it stays until the arena is clear.
/// Players never see it.
/// </summary>
public sealed class RoutePoint : Behaviour
{
    public int order;
    public RouteMove move;

    /// <summary>Close enough counts as arrived.</summary>
    public float radius = 3f;
}
