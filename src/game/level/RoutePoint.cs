namespace Morvantic;

/// <summary>
/// What the autopilot does on its way to a route point. At a Take point it takes the nearest item into the
/// hand, at a Place point it sets what it holds in the nearest socket, before a Cross point it waits
/// until the crusher between it and the point has just drawn back, and at a Zap point it fires the
/// railcannon at the nearest switch that only a beam sets off. A Hook point stands on a hook point: within its
/// radius the autopilot throws the hook at it and is pulled across. At a Hole point it launches a black hole at the
/// nearest enemy, hidden or not, and arms it, until the enemies near are dead.
/// </summary>
public enum RouteMove { Walk, Jump, Slide, Dash, Slam, WallJump, Fight, Take, Place, Cross, Zap, Hook, Hole }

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
